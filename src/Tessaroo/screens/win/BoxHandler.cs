using System.Numerics;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Widgets;

namespace Tessaroo.Screens;

/// <summary>
/// The level box at the end of the win screen's box bar: when a win fills the bar it flies to the middle of
/// the screen over a dark backdrop, and a tap opens it into the reward window.
/// </summary>
public sealed partial class BoxHandler : Component
{
    public const float FlySeconds = 1;
    public static readonly Vector2 FlyTarget = new(0, 100);

    public Image bg = null!;

    /// <summary>Lifts the backdrop and the box above the touch shield while the box waits to be opened.</summary>
    public Tessaroo.Engine.Rendering.Canvas layer = null!;
    public Node rootTransform = null!;
    public Image boxImage = null!;
    public Image item1 = null!, item2 = null!;

    /// <summary>"Tap to open!" under the landed box, gently pulsing until the tap.</summary>
    public Tessaroo.Engine.Text.Label tapHint = null!;
    public bool mOpenBoxAnimCompleted;

    /// <summary>Seconds of one swell (or shrink) of the tap hint's pulse.</summary>
    public const float HintPulseSeconds = 0.6f;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public Vector2 GetOriPos() => rootTransform.Rect?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnEnable() => bg.Node.SetActive(false);

    /// <summary>Puts the closed box back at the end of the bar.</summary>
    public void ShowBox(float x, float y)
    {
        Tweens.Kill(this);
        mOpenBoxAnimCompleted = false;
        rootTransform.Rect!.AnchoredPosition = new Vector2(x, y);
        rootTransform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        rootTransform.LocalEulerAngles = Vector3.Zero;
        rootTransform.SetActive(true);
        rootTransform.OpaqueChildren();
        boxImage.Sprite = KitSprites.Get("level_box");
        item1.Node.SetActive(false);
        item2.Node.SetActive(false);
        bg.Node.SetActive(false);
        tapHint.Node.SetActive(false);
        layer.OverrideSorting = false;
    }

    /// <summary>The box grows and flies to the middle over the darkening backdrop, then wobbles until tapped.</summary>
    public void PlayBoxFly()
    {
        item1.Node.SetActive(false);
        item2.Node.SetActive(false);
        bg.Alpha = 0;
        layer.OverrideSorting = true;
        Tweens.Sequence()
            .Append(bg.FadeTo(0.7f, FlySeconds).Ease(Ease.OutQuint).OnStart(() => bg.Node.SetActive(true)))
            .Join(rootTransform.ScaleTo(1, FlySeconds).Ease(Ease.OutQuint))
            .Join(rootTransform.AnchorMoveTo(FlyTarget, FlySeconds).Ease(Ease.InBack))
            .Then(() =>
            {
                mOpenBoxAnimCompleted = true;
                rootTransform.RotateTo(new Vector3(0, 0, 6), 0.25f).Ease(Ease.InOutSine).Loops(-1, LoopType.Yoyo).SetTarget(this);
                ShowTapHint();
            })
            .SetTarget(this);
    }

    /// <summary>
    /// Opens a landed box once: what was inside is credited in the frame of the tap, with the box counted
    /// and the bar emptied; then the box fades and the reward window shows it.
    /// </summary>
    public void GetReward()
    {
        if (!mOpenBoxAnimCompleted)
            return;
        GameLogManager.Instance.SendGetLevelBoxLog(User.CurLevel);
        User.OpenBoxNum = (ushort)Math.Min(User.OpenBoxNum + 1, ushort.MaxValue);
        Tweens.Kill(this);
        PlayOpenBoxSound();
        boxImage.Sprite = KitSprites.Get("level_box_open");
        mOpenBoxAnimCompleted = false;
        tapHint.Node.SetActive(false);
        User.CurBoxProgress = 0;
        var reward = GetRandomReward(User.OpenBoxNum, User.CurLevel, CommonUtils.GetRandom());
        ItemManager.Instance.CreditReward(reward, ChapRewardUI.LevelBox);
        rootTransform.FadeToChildren(0, 0.3f, Ease.Linear, () =>
        {
            var window = UIManager.Instance!.OpenUIWindow<ChapRewardUI>(null, true, []);
            window.Refresh([reward, ChapRewardUI.LevelBox]);
            UIHelper.PopOnWinUIHandler(window, 500, 0);
            UIManager.Instance.UnlockTouch();
            layer.OverrideSorting = false;
        });
    }

    private void ShowTapHint()
    {
        tapHint.Node.SetActive(true);
        tapHint.Alpha = 0;
        tapHint.Node.LocalScale = Vector3.One;
        tapHint.FadeTo(1, 0.3f).SetTarget(this);
        tapHint.Node.ScaleTo(1.08f, HintPulseSeconds).Ease(Ease.InOutSine).Loops(-1, LoopType.Yoyo).SetTarget(this);
    }

    public void PlayOpenBoxSound() => TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, ScreenSounds.OpenLevelBox);

    public void PlayItemFly() => GetReward();

    /// <summary>The third box before level 25 holds one ticket; else half the boxes one tool and 100 coins, half two tools.</summary>
    public static RewardDataWrapper GetRandomReward(int openBoxNum, int level, double r)
    {
        if (openBoxNum == 3 && level < 25)
            return new RewardDataWrapper(false, 0, 0, 0, 0, 0, 0, 1, false);
        var reward = new RewardDataWrapper();
        var canDouble = openBoxNum >= 4;
        if (r < 0.5)
            reward.GenerateRandomItems(1, 1, 100, canDouble);
        else
            reward.GenerateRandomItems(2, 1, 0, canDouble);
        return reward;
    }
}
