using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>
/// A vertical pause bar that unfolds from the pause button with replay, sound and quit; a tap beside it or
/// on its button folds it away. Nothing in the game opens it yet.
/// </summary>
public sealed partial class PauseVertBar : UIWindowBase
{
    /// <summary>Heights of the bar's stages, folded to unfolded; only the first and the last are used.</summary>
    public static readonly float[] StageHeights = [180, 340, 500, 660];

    public Image pauseViewBg = null!;
    public Button settingButton = null!, regameButton = null!, quitButton = null!;
    public Toggle soundToggle = null!;
    public bool mIsAnimExtending;
    private Node? mBgRectTrans;

    public override void OnOpen()
    {
        base.OnOpen();
        soundToggle.SetWithoutNotify(TileFacade.Instance.UserProxy!.SoundOpened);
        mBgRectTrans = pauseViewBg.Node;
        if (bgMask != null)
            bgMask.Color = bgMask.Color.WithAlpha(0);
        ExtendAnim();
    }

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) => animComplete(this, callBack, objs);

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) => animComplete(this, callBack, objs);

    private void SetHeight(float h)
    {
        if (mBgRectTrans?.Rect is { } rect)
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, h);
    }

    private float Height => mBgRectTrans?.Rect?.SizeDelta.Y ?? 0;

    public void ExtendAnim()
    {
        mIsAnimExtending = true;
        SetHeight(StageHeights[0]);
        // The folded bar holds the replay button as it is; the sound switch and quit come in as it grows.
        foreach (var n in Folding.Skip(1))
            n.LocalScale = Vector3.Zero;
        bgMask?.FadeTo(0.7f, 0.2f).Ease(Ease.Linear);
        var seq = Tweens.Sequence().SetTarget(this)
            .Append(Tweens.To(() => Height, SetHeight, StageHeights[^1], 0.4f).Ease(Ease.OutCubic));
        var at = 0.15f;
        foreach (var n in Folding)
        {
            seq.Insert(at, n.ScaleTo(1, 0.15f).Ease(Ease.OutBounce));
            at += 0.05f;
        }

        seq.OnComplete(() => mIsAnimExtending = false);
    }

    /// <summary>Folds the bar, closes it, then runs <paramref name="then"/>; refused while it unfolds.</summary>
    public void RecoverAnim(Action? then)
    {
        if (mIsAnimExtending)
            return;
        var seq = Tweens.Sequence().SetTarget(this)
            .Append(Tweens.To(() => Height, SetHeight, StageHeights[0], 0.4f).Ease(Ease.InCubic));
        var at = 0.1f;
        foreach (var n in Folding.Reverse())
        {
            seq.Insert(at, n.ScaleTo(0, 0.1f).Ease(Ease.InCubic));
            at += 0.1f;
        }

        if (bgMask != null)
            seq.Insert(0.25f, bgMask.FadeTo(0, 0.2f).Ease(Ease.Linear));
        seq.OnComplete(() =>
        {
            UIManager.Instance!.CloseUIWindow(this, false, null, []);
            then?.Invoke();
        });
    }

    private IEnumerable<Node> Folding => new Component?[] { regameButton, soundToggle, quitButton }.OfType<Component>().Select(c => c.Node);
}
