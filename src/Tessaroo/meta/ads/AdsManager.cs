using Tessaroo.App.Boot;
using Tessaroo.Engine.Rendering;
using Tessaroo.Services.Ads;
using VazoZero.Scripts.Ads;

namespace Corvane;

/// <summary>
/// The game's one connection to the ad service: it starts the service, keeps one interstitial and one rewarded
/// ad loaded (retrying failed loads with a growing delay), creates the bottom banner, shows ads on request and
/// turns the service's callbacks into a few events of its own. The rules of when and what for belong to
/// <see cref="GameAdsManager"/>.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    /// <summary>The longest retry wait is 2^6 = 64 s.</summary>
    public const int MaxRetryExponent = 6;

    public string interstitialAdUnitId;
    public string rewardedAdUnitId;
    public string bannerAdUnitId;
    public bool isShowAdPausedGame;
    public bool isMaxAdInited;
    public int retryAttemptInterstitial;
    public int retryAttemptRewarded;

    private readonly IAdMediation sdk;

    private AdsManager()
    {
        IsCreated = true;
        sdk = AdServices.Current;
        var settings = GameSettings.Current;
        interstitialAdUnitId = settings.AdUnits.Interstitial;
        rewardedAdUnitId = settings.AdUnits.Rewarded;
        bannerAdUnitId = settings.AdUnits.Banner;
        sdk.Initialized += OnSdkInitialized;
        sdk.SetSdkKey(settings.AdsKey);
        sdk.Initialize();
    }

    /// <summary>Whether the manager exists, so that the service has been started; start-up creates it once the assets are ready.</summary>
    public static bool IsCreated { get; private set; }

    public event Action? OnInterstitialAdClosed;

    public event Action? OnRewardedAdShowFailed;

    public event Action? OnRewardedAdClicked;

    public event Action? OnRewardedAdCompleted;

    public event Action? OnRewardedAdClosed;

    /// <summary>The wait before the next load after <paramref name="attempt"/> failures in a row: 2, 4, 8 ... 64 s.</summary>
    public static double RetryDelaySeconds(int attempt) => Math.Pow(2, Math.Min(MaxRetryExponent, attempt));

    /// <summary>The banner's shape rule: on a tablet, or on a screen more than 1.6 times as tall as wide.</summary>
    public static bool BannerFits(int widthPixels, int heightPixels, bool isTablet) =>
        isTablet || (widthPixels > 0 && (float)heightPixels / widthPixels > 1.6f);

    public void InitAdUnits(string interUnitId, string rewardedUnitId, string bannerUnitId)
    {
        interstitialAdUnitId = interUnitId;
        rewardedAdUnitId = rewardedUnitId;
        bannerAdUnitId = bannerUnitId;
    }

    public bool IsShowAdPausedGame() => isShowAdPausedGame;

    public void SetShowAdPausedGame() => isShowAdPausedGame = true;

    public void ResetShowAdPausedGame() => isShowAdPausedGame = false;

    public void ShowBannerAd()
    {
        if (BannerFits(Screen.Width, Screen.Height, sdk.IsTablet))
            sdk.ShowBanner(bannerAdUnitId);
    }

    public void HideBannerAd() => sdk.HideBanner(bannerAdUnitId);

    private void OnSdkInitialized()
    {
        isMaxAdInited = true;
        InitializeBannerAds();
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    private void InitializeBannerAds()
    {
        sdk.CreateBanner(bannerAdUnitId, BannerPosition.BottomCenter);
        sdk.SetBannerExtraParameter(bannerAdUnitId, "adaptive_banner", "false");
        sdk.SetBannerBackgroundColor(bannerAdUnitId, new Color(1, 1, 1, 0));
        sdk.BannerRevenuePaid += OnBannerAdRevenuePaidEvent;
    }

    private void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        LogManager.LogError("Banner 广告收益: ", adInfo.Revenue);
        AdRevenueHandler.Instance.HandleBannerRevenue(adInfo.Revenue);
    }
}
