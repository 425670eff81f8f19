using Corvane;
using R3;
using Tessaroo.Engine;
using VazoZero.Scripts.Ads;

namespace Tessaroo.App;

public sealed partial class TileFacade
{
    public const string START_UP = "start.up";
    public const string INIT_PROXIES = "init.proxies";

    private TileFacade()
    {
        RegisterCommand(START_UP, static () => new StartupCommand());
        RegisterCommand(INIT_PROXIES, static () => new InitProxyCommand());
        GameLoop.PauseStream.Subscribe(paused =>
        {
            if (paused)
                OnApplicationPaused();
            else
                OnApplicationResumed();
        });
    }

    /// <summary>Starts the application from the loading page: its mediator, then the proxies, then the start-up chain.</summary>
    public void Launch(LoadingPage loadingPage)
    {
        RegisterMediator(new LoadingPageMediator(loadingPage));
        SendNotification(INIT_PROXIES);
        SendNotification(START_UP);
    }

    /// <summary>
    /// Back in front: an interstitial at "resume", unless it was an ad or a purchase that covered the game; then the ad flags
    /// start afresh and the waiting reminders go.
    /// </summary>
    private void OnApplicationResumed()
    {
        if (AdsManager.IsCreated)
        {
            var ads = AdsManager.Instance;
            if (!ads.IsShowAdPausedGame() && !PaymentManager.Instance.IsProcessingPurchase && UserProxy != null)
                GameAdsManager.Instance.ShowInterAds("resume");
            GameAdsManager.Instance.IsRvPlayed = false;
            ads.ResetShowAdPausedGame();
        }

        NativeManager.Instance.RemoveLocalNoti();
    }

    private void OnApplicationPaused()
    {
        if (UserProxy is { PopNoti: true } && NativeManager.Instance.AreNotificationsEnabled())
            NativeManager.Instance.AddLocalNoti();
    }
}
