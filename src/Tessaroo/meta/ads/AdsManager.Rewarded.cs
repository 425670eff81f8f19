/*
 * Runs the rewarded ad's cycle of load, show and reload, and passes its outcome on through the
 * manager's own events. A listener learns of the reward from OnRewardedAdCompleted and of the end
 * of the showing from OnRewardedAdClosed, which are raised independently. Failed loads are retried
 * on a count separate from the interstitial's.
 */
using Tessaroo.Services.Ads;
using VazoZero.Scripts.Ads;

namespace Corvane;

public sealed partial class AdsManager
{
    /// <summary>Whether a rewarded ad is ready; when not, a load starts and the answer is false.</summary>
    public bool IsRewardedAdReady()
    {
        if (sdk.IsRewardedReady(rewardedAdUnitId))
            return true;
        LoadRewardedAd();
        return false;
    }

    public void ShowRewardedAd()
    {
        // Returns without raising OnRewardedAdShowFailed, which is kept for an ad the service
        // tried and failed to display.
        if (!sdk.IsRewardedReady(rewardedAdUnitId))
            return;
        // Raised only when an ad is about to show, and before the call, so code running during the
        // showing already sees it; ResetShowAdPausedGame lowers it.
        isShowAdPausedGame = true;
        sdk.ShowRewarded(rewardedAdUnitId);
    }

    public void LoadRewardedAd()
    {
        // Requests made before the service has started are dropped, not queued;
        // InitializeRewardedAds makes the first load afterwards.
        if (isMaxAdInited)
            sdk.LoadRewarded(rewardedAdUnitId);
    }

    private void InitializeRewardedAds()
    {
        sdk.RewardedLoaded += OnRewardedAdLoadedEvent;
        sdk.RewardedLoadFailed += OnRewardedAdFailedEvent;
        sdk.RewardedDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        sdk.RewardedDisplayed += OnRewardedAdDisplayedEvent;
        sdk.RewardedClicked += OnRewardedAdClickedEvent;
        sdk.RewardedHidden += OnRewardedAdDismissedEvent;
        sdk.RewardReceived += OnRewardedAdReceivedRewardEvent;
        sdk.RewardedRevenuePaid += OnRewardedAdRevenuePaidEvent;
        LoadRewardedAd();
    }

    /// <summary>
    /// A successful load ends the run of failures, so the next failure waits 2 s again.
    /// </summary>
    private void OnRewardedAdLoadedEvent(string adUnitId) => retryAttemptRewarded = 0;

    private void OnRewardedAdFailedEvent(string adUnitId, AdError error)
    {
        retryAttemptRewarded++;
        CommonUtils.DealyExec((float)RetryDelaySeconds(retryAttemptRewarded), LoadRewardedAd);
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error)
    {
        OnRewardedAdShowFailed?.Invoke();
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId)
    {
    }

    private void OnRewardedAdClickedEvent(string adUnitId) => OnRewardedAdClicked?.Invoke();

    /// <summary>
    /// Closing says nothing about the reward: this is raised for an ad left early too, so grant
    /// only on OnRewardedAdCompleted.
    /// </summary>
    private void OnRewardedAdDismissedEvent(string adUnitId)
    {
        OnRewardedAdClosed?.Invoke();
        LoadRewardedAd();
    }

    /// <summary>The reward is this callback alone, whatever label and amount it carries.</summary>
    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward) => OnRewardedAdCompleted?.Invoke();

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        LogManager.LogError("激励广告收益: ", adInfo.Revenue);
        // Adds to the rewarded and total sums, for the day and the lifetime, after clearing the
        // day sums if a new day has begun.
        AdRevenueHandler.Instance.HandleRvRevenue(adInfo.Revenue);
    }
}
