using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Corvane.UI;

/// <summary>
/// The level-1 tutorial over the running board: the guide slides in, says what to do, and a hand points at
/// each marked tile in turn. Taps pass through it to the board; the board closes it when the marked tiles clear.
/// </summary>
public sealed partial class GuideLevel1ViewUI : UIWindowBase, ILevelWindow
{
    public const float SlideSeconds = 0.5f;
    public const float BubbleDelay = 0.3f;
    public const float BubbleFadeSeconds = 0.1f;
    public const float HandDelay = 0.4f;
    public const float NpcRestX = -150;

    /// <summary>World offset of the guide figure from its anchor node.</summary>
    public static readonly Vector3 FigureOffset = new(0, -3, -10);

    public Node npc = null!;
    public Image bubble = null!;
    public Label tipsContent = null!;
    public SpineHelper hand = null!;

    private static Node? Figure => ScreenFigures.Guide;

    private bool mCovered;

    public override void OnClose()
    {
        base.OnClose();
        UISystemEvent.RemoveAllUIEvent(UIEvent.OnOpen, OnWindowsChanged);
        UISystemEvent.RemoveAllUIEvent(UIEvent.OnStartExitAnim, OnWindowsChanged);
        UISystemEvent.RemoveAllUIEvent(UIEvent.OnClosed, OnWindowsChanged);
        mCovered = false;
    }

    // A window opened over the tutorial (the pause window) stands over what the tutorial lifted above itself.
    private void OnWindowsChanged(UIWindowBase ui, object[] objs)
    {
        var covered = UIManager.Instance!.GetOPenedUIs().Any(w => w != this && w is not GameViewUI && w.TakesPointer);
        if (covered == mCovered)
            return;
        mCovered = covered;
        VazoZeroManager.Instance.CoverGuideLift(covered);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnOpen, OnWindowsChanged);
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnStartExitAnim, OnWindowsChanged);
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnClosed, OnWindowsChanged);
        GuideManager.Instance.IsGuiding = true;
        tipsContent.Text = I18N.T(GuideStep.Of(1)!.TextKey);
        GameLogManager.Instance.SendGuideLog(GuideStep.Of(1)!.LogEvent);
        if (Figure != null)
            Figure.LocalScale = new Vector3(-1, 1, 1);
    }

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        hand.Node.SetActive(false);
        bubble.Node.TransparentChildren();
        Figure?.SetActive(true);
        bgMask?.FadeTo(0.55f, SlideSeconds);
        ScreenFigures.Play(Figure, "introduction", true, false);
        var anchor = npc;
        Tweens.Sequence()
            .Append(anchor.AnchorMoveTo(new Vector2(NpcRestX, anchor.Rect?.AnchoredPosition.Y ?? 0), SlideSeconds).Ease(Ease.OutCubic).OnUpdate(FollowNpc))
            .Wait(BubbleDelay)
            .Append(bubble.Node.FadeToChildren(1, new AnimationParam(Curve.Linear, BubbleFadeSeconds), null))
            .Then(() =>
            {
                SetHandPos();
                hand.Play("Singletap", null, true, true);
                animComplete(this, callBack, objs);
                CommonUtils.DealyExec(HandDelay, () => hand.Node.SetActive(VazoZeroManager.Instance.Level1Last3Tiles.Count > 0));
            })
            .SetTarget(this);
    }

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        // Marked tiles cleared before the guide had walked in end the entry where it stands.
        Tweens.Kill(this);
        var fade = CustomParam.Instance!.windowFadeToParam;
        bgMask?.FadeTo(0, fade.Duration).Ease(fade.AnimationCurve);
        uiRoot.FadeToChildren(0, fade, () =>
        {
            animComplete(this, callBack, objs);
            GuideManager.Instance.IncreaseGuideId();
            GuideManager.Instance.IsGuiding = false;
            Figure?.SetActive(false);
        });
    }

    /// <summary>
    /// The level was left (or ended) with the step under way: the guide goes at once with its hand and the
    /// lifted bar, and the step is not done, so that it comes again when level 1 is played again.
    /// </summary>
    public void LevelOver()
    {
        Tweens.Kill(this);
        hand.Node.SetActive(false);
        UIManager.Instance!.CloseUIWindow(this, false, null, []);
        GuideManager.Instance.IsGuiding = false;
        Figure?.SetActive(false);
    }

    /// <summary>The hand goes to the first marked tile not yet tapped, or hides when none is left.</summary>
    public void SetHandPos()
    {
        var tiles = VazoZeroManager.Instance.Level1Last3Tiles;
        if (tiles.Count == 0)
        {
            hand.Node.SetActive(false);
            return;
        }

        var at = tiles[0].Node.Position;
        hand.Node.Position = new Vector3(at.X, at.Y, hand.Node.Position.Z);
    }

    private void FollowNpc()
    {
        if (Figure != null)
            Figure.Position = npc.Position + FigureOffset;
    }
}
