using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Tweening;
using VazoZero.Scripts.Activity;

namespace Corvane.UI;

public sealed partial class ChrisActivityView
{
    /// <summary>Seconds the box takes to come forward, and its contents to fade when the gift is out.</summary>
    public const float ComeForwardSeconds = 1f, FadeSeconds = 0.3f;

    /// <summary>The opened box's size while in front.</summary>
    public const float FrontScale = 3f;

    /// <summary>The backdrop's alpha behind a box that opens.</summary>
    public const float BackdropAlpha = 0.88f;

    public const string RewardPosition = "chris_box";

    /// <summary>Opens box <paramref name="n"/> when it can be opened: it comes forward over a dark backdrop and opens.</summary>
    public void OpenBox(int n)
    {
        if (mCurOpenBox != 0 || !ChrisManager.Instance.CanOpenBox(n) || Box(n) is not { } box || BoxImage(n) is not { } image)
            return;
        UIManager.Instance!.LockTouch();
        GameLogManager.Instance.SendUserClickLog(ChrisManager.ClickLog(n));
        box.PlayIdle();
        boxOpenBg.Alpha = 0;
        boxOpenBg.Node.SetActive(true);
        boxOpenBg.FadeTo(BackdropAlpha, ComeForwardSeconds).Ease(Ease.OutCirc).SetTarget(this);

        box.IncreaseLayer();
        mCurOpenBox = n;
        image.Node.ScaleTo(FrontScale, ComeForwardSeconds).Ease(Ease.OutCirc).SetTarget(this);
        image.Node.MoveTo(new Vector3(0, 0, image.Node.Position.Z), ComeForwardSeconds).Ease(Ease.OutCirc).SetTarget(this)
            .OnComplete(box.PlayOpen);
    }

    /// <summary>
    /// The box's animation has handed out the gift: it is recorded and credited in the same frame, the box
    /// fades, and the reward window shows it.
    /// </summary>
    public void CompleteOpen()
    {
        var n = mCurOpenBox;
        if (n == 0 || Box(n) is not { } box || BoxImage(n) is not { } image)
            return;
        var reward = ChrisManager.Reward(n);
        ChrisManager.MarkOpened(n);
        Tessaroo.Game.ItemManager.Instance.CreditReward(reward, RewardPosition);
        SendNotification(NotiName.CHRIS_BOX_RED_TIP_UPDATE, null);
        boxOpenBg.FadeTo(0, FadeSeconds).Ease(Ease.Linear).SetTarget(this).OnComplete(() => boxOpenBg.Node.SetActive(false));
        box.Node.FadeToChildren(0, FadeSeconds, Ease.Linear, () =>
        {
            var window = UIManager.Instance!.OpenUIWindow<ChapRewardUI>(null, true, []);
            window.Refresh([reward, RewardPosition]);
            UIHelper.PopOnChrisUIHandler(window, 500, 0);
            box.PlayOpenedState();
            box.ResetLayer();
            box.Node.OpaqueChildren();
            BoxRest(n).Restore();
            mCurOpenBox = 0;
            UIManager.Instance.CloseUIWindow(this, true, null, []);
            UIManager.Instance.UnlockTouch();
        });
    }
}
