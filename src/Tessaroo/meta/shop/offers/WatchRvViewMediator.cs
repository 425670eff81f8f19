using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>Wires the ad-bonus window, and pays the bonus when its ad completes, also after the window has closed.</summary>
public sealed class WatchRvViewMediator(WatchRvView view) : Mediator(NAME, view)
{
    public const string NAME = "WatchRvViewMediator";

    public WatchRvView View => (WatchRvView)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.REWARD_AFTER_RV_ADS];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == NotiName.REWARD_AFTER_RV_ADS)
            RewardWindow.Open(AdBonus.Draw(CommonUtils.GetRandom), "bonus_rv", () => { });
    }

    public override void OnRegister()
    {
        base.OnRegister();
        // The button still shows while the window fades out: an ad started from there would pay a bonus
        // the player has already turned down or been given.
        View.watchRvButton.OnClickWhileOpenAsObservable(View).Subscribe(_ =>
        {
            if (GameAdsManager.Instance.ShowRvAds(View.openPos ?? ""))
                UIManager.Instance!.CloseUIWindow(View, true, null, []);
        });
        View.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
    }
}
