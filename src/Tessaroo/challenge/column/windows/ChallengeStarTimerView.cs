using System.Numerics;
using Corvane.Pool;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>Counts 3, 2, 1 and the start before the columns move; then runs the start it was given.</summary>
public sealed partial class ChallengeStarTimerView : UIWindowBase
{
    /// <summary>Alpha of the dimming behind the countdown (80 of 255).</summary>
    private const float MaskAlpha = 80f / 255f;

    /// <summary>Seconds between the explosions: a little quicker than the numbers, so they lead the beat.</summary>
    private const float BurstGap = 0.8f;

    public Image numImage = null!;

    /// <summary>The images of 1, 2 and 3 at 0, 1 and 2, the closing image at 3.</summary>
    public List<Sprite?> sprites = new(4);
    public Image circle = null!;
    private Action? mCloseCallback;

    public override void OnOpen()
    {
        base.OnOpen();
        circle.Color = Color.White;
    }

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) => animComplete(this, callBack, objs);

    public override void OnRefresh(object[] args)
    {
        base.OnRefresh(args);
        if (args.Length > 0)
            mCloseCallback = args[0] as Action;
        Play();
    }

    /// <summary>The start runs once the window has fully closed: after its exit animation and its own close step.</summary>
    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) =>
        base.ExitAnim(animComplete, (window, args) =>
        {
            callBack?.Invoke(window, args);
            var callback = mCloseCallback;
            mCloseCallback = null;
            callback?.Invoke();
        }, objs);

    private void Play()
    {
        uiRoot.OpaqueChildren();
        uiRoot.LocalScale = Vector3.One;
        if (bgMask != null)
            bgMask.Color = Color.Black.WithAlpha(MaskAlpha);
        var seq = Tweens.Sequence().SetTarget(this);
        for (var k = 3; k >= 0; k--)
        {
            // Each step lasts as long as its longest animation, the number's one second.
            var step = k;
            var at = (float)(3 - k);
            seq.InsertCallback(at, () => ShowStep(step));
            seq.Insert(at, circle.Node.ScaleTo(0.7f, 0.4f).Ease(Ease.OutExpo));
            seq.Insert(at, numImage.Node.ScaleTo(0.8f, 1f).Ease(Ease.OutExpo)
                .OnStart(() => TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND,
                    step > 0 ? VazoZeroConst.Res.SND_COUNT_DOWN : VazoZeroConst.Res.SND_COUNT_DOWN_COMPL)));
        }

        for (var i = 0; i < 4; i++)
            seq.InsertCallback(0.1f + BurstGap * i, Burst);
        seq.Then(() =>
        {
            circle.FadeTo(0, 0.3f).Ease(Ease.InOutCubic);
            numImage.FadeTo(0, 0.3f).Ease(Ease.InOutCubic)
                .OnComplete(() => UIManager.Instance!.CloseUIWindow(this, true, null, []));
        });
    }

    private void ShowStep(int k)
    {
        circle.Node.LocalScale = new Vector3(1.1f, 1.1f, 1);
        numImage.Sprite = sprites.Count > (k > 0 ? k - 1 : 3) ? sprites[k > 0 ? k - 1 : 3] : null;
        numImage.SetNativeSize();
        var scale = k > 0 ? 1.5f : 1.2f;
        numImage.Node.LocalScale = new Vector3(scale, scale, 1);
    }

    private void Burst()
    {
        var fx = PoolManager.Instance!.Take(VazoZeroConst.Res.PREFAB_EXPLODE_TIMER, 1);
        fx.SetParent(Node, worldPositionStays: false);
        fx.LocalScale = Vector3.One;
        fx.Position = circle.Node.Position with { Z = fx.Position.Z };
        fx.SetAsLastSibling();
        Corvane.CommonUtils.DealyExec(1f, () => PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_EXPLODE_TIMER, fx));
    }
}
