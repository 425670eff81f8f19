using Tessaroo.Engine.Rendering;

namespace Tessaroo.Services.Ads;

/// <summary>
/// The ad mediation service: started once with its key, it loads, checks and shows interstitial and rewarded
/// ads per ad unit, keeps one bottom banner, and reports what happens through its events, always on the main
/// thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>Raised once, when the service is ready to load ads.</summary>
    event Action? Initialized;

    event Action<string>? InterstitialLoaded;

    event Action<string, AdError>? InterstitialLoadFailed;

    event Action<string, AdError>? InterstitialDisplayFailed;

    /// <summary>The player closed the interstitial.</summary>
    event Action<string>? InterstitialHidden;

    event Action<string, AdInfo>? InterstitialRevenuePaid;

    event Action<string>? RewardedLoaded;

    event Action<string, AdError>? RewardedLoadFailed;

    event Action<string, AdError>? RewardedDisplayFailed;

    event Action<string>? RewardedDisplayed;

    event Action<string>? RewardedClicked;

    /// <summary>The player closed the rewarded ad, whether or not it paid.</summary>
    event Action<string>? RewardedHidden;

    /// <summary>The player earned the reward; the only sign that a rewarded ad pays.</summary>
    event Action<string, AdReward>? RewardReceived;

    event Action<string, AdInfo>? RewardedRevenuePaid;

    event Action<string, AdInfo>? BannerRevenuePaid;

    /// <summary>Whether the device counts as a tablet (the banner's shape rule asks).</summary>
    bool IsTablet { get; }

    void SetSdkKey(string key);

    /// <summary>Starts the service; <see cref="Initialized"/> follows when it is up.</summary>
    void Initialize();

    void LoadInterstitial(string unitId);

    bool IsInterstitialReady(string unitId);

    void ShowInterstitial(string unitId);

    void LoadRewarded(string unitId);

    bool IsRewardedReady(string unitId);

    void ShowRewarded(string unitId);

    void CreateBanner(string unitId, BannerPosition position);

    void SetBannerExtraParameter(string unitId, string key, string value);

    void SetBannerBackgroundColor(string unitId, Color color);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);
}
