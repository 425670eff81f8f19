using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Core;
using Tessaroo.Game;

namespace VazoZero.Scripts.Ads;

/// <summary>
/// The game's rules for the three ad formats over <see cref="AdsManager"/>: when an interstitial may show,
/// what a finished rewarded ad pays out to (<see cref="RvPlacements"/>), and when the bottom banner is up.
/// Screens ask for ads only here, with a placement (rewarded) or a position (interstitial).
/// </summary>
public sealed class GameAdsManager : Singleton<GameAdsManager>
{
    /// <summary>The no-rewarded-ad hook is called at most once in this many seconds.</summary>
    public const double NoRvLogThrottleSeconds = 30;

    public string rvPlayPos = "";
    public DateTime lastShowInterAdsTime = DateTime.MinValue;
    public DateTime lastNoRvLoadLogTime = DateTime.MinValue;

    /// <summary>The windows over which no banner is shown, by full class name.</summary>
    public readonly List<string> mHideBannerUIName =
    [
        "Corvane.UI.HomePageUI",
        "Corvane.UI.ChallengeEntryView",
        "Corvane.UI.GameMapUI",
        "Corvane.UI.DailyGiftView",
        "Corvane.UI.ScreenTransitionCircle",
        "Corvane.UI.GameWinUI",
        "Corvane.UI.GameLoseUI",
        "Corvane.UI.CalendarChallengeView",
    ];

    private GameAdsManager()
    {
        var ads = AdsManager.Instance;
        ads.OnRewardedAdCompleted += OnRvAdCompleted;
        ads.OnRewardedAdClicked += OnRvAdClicked;
        ads.OnInterstitialAdClosed += OnInterAdCompleted;
    }

    /// <summary>Raised after each completed rewarded ad, once its placement has been paid.</summary>
    public event Action? OnRvAdCompletedCallback;

    /// <summary>Whether a rewarded ad has played since the game last came back to the front.</summary>
    public bool IsRvPlayed { get; set; }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    /// <summary>Asks for an interstitial at a position; the caller goes on at once whether one shows or not.</summary>
    public void ShowInterAds(string pos)
    {
        var user = User;
        var now = Clock.UtcNow.UtcDateTime;
        var elapsed = (now - lastShowInterAdsTime).TotalSeconds;
        if (InterAdRule.MayShow(user.CurLevel, elapsed, user.CanInterAdsShow, user.HasPurchasedRemoveAds))
        {
            if (AdsManager.Instance.IsInterstitialAdReady())
            {
                user.InterAdWatched = Saturating.Add(user.InterAdWatched, 1);
                GameLogManager.Instance.SendAdStepLog("imp", "inter", pos);
                lastShowInterAdsTime = now;
                AdsManager.Instance.ShowInterstitialAd();
            }
            else
            {
                GameLogManager.Instance.SendNoAdsLoadLog("NoAdsLoad_Inter", pos);
            }
        }

        // The gate above is asked first, so the start that turns interstitials on shows none itself.
        if (pos == "gamestart" && user.CurLevel >= ConstDefine.AD_ENABLE_LEVEL && !user.CanInterAdsShow)
            user.CanInterAdsShow = true;
    }

    /// <summary>Asks for a rewarded ad for a placement: true when it started. Its payout comes later, by the placement's notification.</summary>
    public bool ShowRvAds(string pos)
    {
        if (AdsManager.Instance.IsRewardedAdReady())
        {
            GameLogManager.Instance.SendAdStepLog("imp", "rv", pos);
            rvPlayPos = pos;
            IsRvPlayed = true;
            AdsManager.Instance.ShowRewardedAd();
            return true;
        }

        UIManager.Instance?.PushMessage(I18N.T("UI_RV_NOT_READY"));
        var now = Clock.UtcNow.UtcDateTime;
        if ((now - lastNoRvLoadLogTime).TotalSeconds > NoRvLogThrottleSeconds)
        {
            GameLogManager.Instance.SendNoAdsLoadLog("NoAdsLoad_Rv", pos);
            lastNoRvLoadLogTime = now;
        }

        return false;
    }

    /// <summary>The base window's open step: hides the banner over a listed window, else shows it from level 6 without ad removal.</summary>
    public void ShowBanner(string uiName)
    {
        if (mHideBannerUIName.Contains(uiName))
        {
            HideBanner();
            return;
        }

        if (TileFacade.Instance.UserProxy is { HasPurchasedRemoveAds: false } user && user.CurLevel >= ConstDefine.BANNER_ENABLE_LEVEL)
            AdsManager.Instance.ShowBannerAd();
    }

    /// <summary>True exactly when at least one listed window is open and every open window is a listed one.</summary>
    public bool NeedHideBanner()
    {
        var windows = UIManager.Instance;
        if (windows == null)
            return false;
        var others = windows.GetOpenUICount(mHideBannerUIName);
        foreach (var name in mHideBannerUIName)
        {
            if (windows.GetUI(name) != null && others == 0)
                return true;
        }

        return false;
    }

    public void HideBanner() => AdsManager.Instance.HideBannerAd();

    /// <summary>The ad removal was bought or restored: no interstitial and no banner from now on.</summary>
    public void PurchaseRemoveAds()
    {
        User.HasPurchasedRemoveAds = true;
        HideBanner();
    }

    public void OnRvAdCompleted()
    {
        User.RvAdWatched = Saturating.Add(User.RvAdWatched, 1);
        GameLogManager.Instance.SendRvWatchedLog();
        if (RvPlacements.For(rvPlayPos) is { } payout)
        {
            if (payout.Notification == null)
                EventManager.Send(new GameEvents.SlotExtend());
            else
                TileFacade.Instance.SendNotification(payout.Notification, payout.Body);
        }

        rvPlayPos = "";
        OnRvAdCompletedCallback?.Invoke();
    }

    public void OnRvAdClicked() => GameLogManager.Instance.SendAdStepLog("click", "rv", "noUse");

    /// <summary>The cooldown runs from the closing of the last interstitial.</summary>
    public void OnInterAdCompleted() => lastShowInterAdsTime = Clock.UtcNow.UtcDateTime;
}
