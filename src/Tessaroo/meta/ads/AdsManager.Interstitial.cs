/*
 * Keeps an interstitial loaded and shows it on request. Once the service has started, the handlers
 * are attached and the first load begins; a failed load is retried after a growing wait, and a
 * closed or undisplayable ad is replaced by a new load. Revenue callbacks feed AdRevenueHandler.
 */
using Tessaroo.Services.Ads;
using VazoZero.Scripts.Ads;

namespace Corvane;

public sealed partial class AdsManager
{
    /// <summary>Whether an interstitial is ready; when not, a load starts and the answer is false.</summary>
    public bool IsInterstitialAdReady()
    {
        if (sdk.IsInterstitialReady(interstitialAdUnitId))
            return true;
        LoadInterstitialAd();
        return false;
    }

    public void ShowInterstitialAd()
    {
        // Without a ready ad no event follows, so a caller waiting for OnInterstitialAdClosed
        // checks IsInterstitialAdReady first.
        if (!sdk.IsInterstitialReady(interstitialAdUnitId))
            return;
        isShowAdPausedGame = true;
        sdk.ShowInterstitial(interstitialAdUnitId);
    }

    public void LoadInterstitialAd()
    {
        if (isMaxAdInited)
            sdk.LoadInterstitial(interstitialAdUnitId);
    }

    private void InitializeInterstitialAds()
    {
        // Handlers go on before the first load so that its result is heard; running this twice
        // would count revenue twice.
        sdk.InterstitialLoaded += OnInterstitialLoadedEvent;
        sdk.InterstitialLoadFailed += OnInterstitialFailedEvent;
        sdk.InterstitialDisplayFailed += OnInterstitialDisplayFailedEvent;
        sdk.InterstitialHidden += OnInterstitialHiddenEvent;
        sdk.InterstitialRevenuePaid += OnInterstitialRevenuePaidEvent;
        LoadInterstitialAd();
    }

    private void OnInterstitialLoadedEvent(string adUnitId) => retryAttemptInterstitial = 0;

    private void OnInterstitialFailedEvent(string adUnitId, AdError error)
    {
        // Counted before the wait is worked out: the first failure waits 2 s, the second 4 s, the
        // sixth and later 64 s.
        retryAttemptInterstitial++;
        CommonUtils.DealyExec((float)RetryDelaySeconds(retryAttemptInterstitial), LoadInterstitialAd);
    }

    private void OnInterstitialDisplayFailedEvent(string adUnitId, AdError error) => LoadInterstitialAd();

    private void OnInterstitialHiddenEvent(string adUnitId)
    {
        // The load is requested before listeners run, so an exception in one cannot prevent it.
        LoadInterstitialAd();
        OnInterstitialAdClosed?.Invoke();
    }

    private void OnInterstitialRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        LogManager.LogError("插屏广告收益: ", adInfo.Revenue);
        AdRevenueHandler.Instance.HandleInterRevenue(adInfo.Revenue);
    }
}
