/*
 * Runs the win screen's entrance and exit as a chain in which each stage starts the next.
 * EnterAnim locks touch, sets the hidden start poses and slides everything in; the end of the
 * npc's slide starts PlaySpineAnim, whose star sequence leads to the fireworks and the
 * animComplete callback. The box bar follows 0.6 s later, and DelayUnlockTouch gives the touch
 * lock back 0.4 s after that. ExitAnim slides the npc out first, fades the rest, and calls
 * animComplete last. The moves in both directions aim at or away from the same resting places,
 * mNpcPos and mTopBarPos.
 */
using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;

namespace Corvane.UI;

public sealed partial class GameWinUI
{
    /// <summary>
    /// OfType drops null entries, so a star that was never assigned is skipped instead of failing
    /// in the caller.
    /// </summary>
    private IEnumerable<Node> AllStars =>
        new[] { middleStarRectTrans, leftStarRectTrans, rightStarRectTrans, leftStarRectTrans2, rightStarRectTrans2 }.OfType<Node>();

    private IEnumerable<Image> AllVfx =>
        new[] { middleComoutVFX, middleStarBgVFX, leftComoutStarVFX, leftStarBgVFX, rightComoutStarVFX, rightStarBgVFX,
            leftComoutStarVFX2, leftStarBgVFX2, rightComoutStarVFX2, rightStarBgVFX2 }.OfType<Image>();

    /// <summary>The stars of a layout, left to right, with their burst and glow.</summary>
    private (Node Star, Image Burst, Image Glow)[] LayoutStars(int layout) => layout switch
    {
        3 => [(leftStarRectTrans, leftComoutStarVFX, leftStarBgVFX), (middleStarRectTrans, middleComoutVFX, middleStarBgVFX), (rightStarRectTrans, rightComoutStarVFX, rightStarBgVFX)],
        2 => [(leftStarRectTrans2, leftComoutStarVFX2, leftStarBgVFX2), (rightStarRectTrans2, rightComoutStarVFX2, rightStarBgVFX2)],
        _ => [(middleStarRectTrans, middleComoutVFX, middleStarBgVFX)],
    };

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var cp = CustomParam.Instance!;
        UIManager.Instance!.LockTouch();
        fadeinNode.TransparentChildren();
        bgMask?.Node.TransparentChildren();
        fadeinNode.LocalScale = Vector3.Zero;
        // Offset starts for the slides below, which end at mNpcPos and mTopBarPos.
        mNpcRest.RestoreOff(new Vector2(-SlideOffset, 0));
        mBarRest.RestoreOff(new Vector2(0, SlideOffset));
        foreach (var vfx in AllVfx)
            vfx.Node.SetActive(false);
        // StarPart leaves collected stars at zero scale, and PlaySpineAnim reads each star's scale
        // as the size to pop to, so the restore has to come before the show.
        foreach (var star in mStarRest)
        {
            star.Restore();
            star.Node.SetActive(false);
        }

        topBar.AnchorMoveTo(mTopBarPos, cp.windowFadeToParam.Duration).Ease(Ease.OutCubic).SetTarget(this);
        fadeinNode.ScaleTo(1, cp.winWindowAnimParam.Duration).Ease(cp.winWindowAnimParam.AnimationCurve).SetTarget(this);
        bgMask?.FadeTo(0.7f, cp.winWindowAnimParam.Duration).Ease(cp.winWindowAnimParam.AnimationCurve);
        fadeinNode.FadeToChildren(1, cp.winWindowAnimParam, null);
        ScreenFigures.Play(Figure, "win", true, false);
        // This slide paces the entrance: the star show starts when it completes, and animComplete
        // is only handed on here, to run once the fireworks have started.
        npc.AnchorMoveTo(mNpcPos, cp.winWindowAnimParam.Duration).Ease(Ease.OutCubic).Delay(0.1f).SetTarget(this)
            .OnStart(() => Figure?.SetActive(true))
            .OnUpdate(FollowNpc)
            .OnComplete(() => PlaySpineAnim(() => animComplete(this, callBack, objs)));
    }

    /// <summary>
    /// The figure does not move with npc by itself, so both slides call this on each update to
    /// place it at npc plus FigureOffset. Without a figure, npc slides alone.
    /// </summary>
    private void FollowNpc()
    {
        if (Figure != null)
            Figure.Position = npc.Position + FigureOffset;
    }

    /// <summary>
    /// The star show: each star of the layout pops in with its chime, burst and glow; then the fireworks, and
    /// 0.6 s later the box bar advances and the screen takes taps.
    /// </summary>
    private void PlaySpineAnim(Action entered)
    {
        var layout = Layout(starNum);
        var stars = LayoutStars(layout);
        var show = Tweens.Sequence().SetTarget(this);
        for (var i = 0; i < stars.Length; i++)
        {
            var (star, burst, glow) = stars[i];
            // A copy for each pass: the callback runs after the loop has ended, when i already
            // equals stars.Length.
            var n = i + 1;
            // Read before the callback sets the scale to zero; read inside it after that step, the
            // pop would grow from 0 to 0.
            var scale = star.LocalScale;
            // Stars start 0.3 s apart: with three, at 0.15, 0.45 and 0.75 s. The star is zeroed
            // and shown in the same callback, so it does not flash at full size.
            show.InsertCallback(0.15f + 0.3f * i, () =>
            {
                star.SetActive(true);
                star.OpaqueChildren();
                glow.Node.SetActive(false);
                star.LocalScale = Vector3.Zero;
                star.ScaleTo(scale, 0.35f).Ease(Ease.OutBack).SetTarget(this);
                SendNotification(NotiName.PLAY_SOUND, ScreenSounds.WinStar(n));
                burst.Node.SetActive(true);
                burst.Node.LocalScale = new Vector3(0.4f, 0.4f, 1);
                burst.Alpha = 1;
                burst.Node.ScaleTo(1.3f, 0.5f).SetTarget(this);
                burst.FadeTo(0, 0.5f).SetTarget(this);
            });
            // The glow comes 0.2 s after its own star, while the 0.35 s pop is still running: at
            // 0.35, 0.65 and 0.95 s for three stars.
            show.InsertCallback(0.35f + 0.3f * i, () =>
            {
                glow.Node.SetActive(true);
                glow.Alpha = 0.85f;
            });
        }

        show.Wait(0.4f).Then(() =>
        {
            FakeRandomFireworks();
            entered();
            // The entrance already counts as complete here, but touch stays locked through this
            // 0.6 s and the 0.4 s in DelayUnlockTouch.
            CommonUtils.DealyExec(0.6f, () =>
            {
                PlayBoxProgress();
                DelayUnlockTouch();
            });
        });
    }

    /// <summary>
    /// Row i holds the candidate places for fireworks[i]. The first row's heights are all positive
    /// and the second's all negative, so the two fireworks cannot land on the same spot.
    /// </summary>
    private static readonly Vector2[][] FireworkSpots =
    [
        [new(0, 300), new(-300, 630), new(307, 719)],
        [new(-206, -500), new(-296, -417), new(302, -686)],
    ];

    private void FakeRandomFireworks()
    {
        // The 2 matches the number of rows in FireworkSpots; raising it without adding a row would
        // index past the end. With fewer firework nodes, only those are played.
        for (var i = 0; i < Math.Min(2, fireworks.Count); i++)
        {
            var firework = fireworks[i];
            var spots = FireworkSpots[i];
            firework.Rect!.AnchoredPosition = spots[Tessaroo.Engine.Core.Chance.Range(0, spots.Length)];
            firework.SetActive(true);
            firework.LocalScale = new Vector3(0.3f, 0.3f, 1);
            firework.ScaleTo(1.1f, 0.5f).Ease(Ease.OutCubic).SetTarget(this);
            CommonUtils.DealyExec(0.4f, () => SendNotification(NotiName.PLAY_SOUND, ScreenSounds.Firework));
        }
    }

    /// <summary>
    /// 0.4 s after the box bar moves: the challenge entries, at most one feature pop-up, then the screen takes
    /// taps again. A level box in flight holds the screen above every window, and its reward window has no
    /// backdrop, so the pop-up waits until the box's reward is collected (<see cref="OpenPopupAfterBox"/>).
    /// </summary>
    private void DelayUnlockTouch() => CommonUtils.DealyExec(0.4f, () =>
    {
        ShowChallengeEntry();
        ShowCalendarEntry();
        // PlayBoxProgress ran 0.4 s earlier and set BoxStepped. The progress still reads 7 because
        // GetReward empties it only after the box has landed, and the bar's fill and the flight
        // take 1.5 s.
        if (mShow.BoxStepped && Player.CurBoxProgress == FullStep)
            mShow.PopupAfterBox = true;
        else
            WinPopupChain.OpenFirst();
        // Pairs with the LockTouch in EnterAnim. A step that fills the bar takes a lock of its own
        // in PlayBoxProgress, which GetReward gives back.
        UIManager.Instance!.UnlockTouch();
    });

    /// <summary>Opens the pop-up that waited for the level box, once its reward has been collected.</summary>
    public void OpenPopupAfterBox()
    {
        if (!mShow.PopupAfterBox)
            return;
        // Cleared before opening, so a second call opens nothing.
        mShow.PopupAfterBox = false;
        WinPopupChain.OpenFirst();
    }

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var cp = CustomParam.Instance!;
        var fade = cp.windowFadeToParam;
        // The npc leaves alone for 0.3 s; the bar, content and mask start only when it is gone.
        npc.AnchorMoveTo(new Vector2(mNpcPos.X - SlideOffset, mNpcPos.Y), 0.3f).Ease(Ease.InCubic).SetTarget(this)
            .OnUpdate(FollowNpc)
            .OnComplete(() =>
            {
                Figure?.SetActive(false);
                topBar.AnchorMoveTo(new Vector2(mTopBarPos.X, mTopBarPos.Y + 400), fade.Duration).Ease(Ease.InCubic).SetTarget(this);
                fadeinNode.ScaleTo(0, fade.Duration).Ease(fade.AnimationCurve).SetTarget(this);
                bgMask?.FadeTo(0, fade.Duration).Ease(fade.AnimationCurve);
                fadeinNode.FadeToChildren(0, fade, () =>
                {
                    // Recycled once the content has faded out, and before animComplete returns
                    // control to the caller.
                    topBarUIScript.RecycleResource();
                    animComplete(this, callBack, objs);
                });
            });
    }
}
