/*
 * Drives LocalAdMediation on a fake clock and compares the events it raises, in order, with an
 * expected log. Each fact hands one static scenario to Isolated.Run, and all scenarios but NoKey
 * begin with Up, which returns a service that has finished its start-up together with its clock
 * and its log. Loads, start-up and banner refreshes move when the clock is advanced, while the ad
 * on screen moves only when the scenario calls Tick on its Card. GameLoop is static, so a scenario
 * reads the pause state there and not from the service.
 */
using Microsoft.Extensions.Time.Testing;
using R3;
using Tessaroo.Engine;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;

namespace Tessaroo.Tests.Ads;

/// <summary>The sample ad service alone, on a clock of its own; each case in a fresh copy of the engine, since it pauses the game loop.</summary>
public sealed class LocalAdMediationTests
{
    /// <summary>
    /// 86 characters long. NoKey cuts it to 85, so a change of length here must be matched there,
    /// or the short key would no longer be the only difference between the two set-ups.
    /// </summary>
    private const string Key = "k0123456789_abcdefghijklmnopqrstuvwxyz-ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_abcdefghij";
    private const string Unit = "3fd6379c5cbbc5ed";

    [Fact]
    public void AServiceWithoutAWellFormedKeyNeverComesUp() => Isolated.Run(NoKey, "");

    [Fact]
    public void AdsLoadAfterTheDelayAndFailingLoadsReportNoFill() => Isolated.Run(Loads, "");

    [Fact]
    public void ARewardedAdPausesTheGameAndPaysOnlyAfterThreeSeconds() => Isolated.Run(Rewarded, "");

    [Fact]
    public void AFailingShowSpendsTheAdAndShowsNothing() => Isolated.Run(FailingShow, "");

    [Fact]
    public void TheBannerEarnsWhileShownAndNotWhileHidden() => Isolated.Run(Banner, "");

    [Fact]
    public void AWindowRestoredUnderAnAdLeavesTheGamePausedUntilTheAdCloses() => Isolated.Run(RestoredUnderAd, "");

    /// <summary>
    /// Plays a window that is minimised and restored while an interstitial covers the game: the
    /// restore asks for a resume, but the ad still holds the pause.
    /// </summary>
    private static void RestoredUnderAd(string _)
    {
        var (ads, time, _) = Up();
        ads.LoadInterstitial(Unit);
        time.Advance(TimeSpan.FromSeconds(LocalAdMediation.LoadSeconds));
        var resumes = 0;
        // Adds one for each false and nothing for a true. Two steps below ask for a resume,
        // SetPaused(false) and Close, yet only one may be seen.
        using var watch = GameLoop.PauseStream.Subscribe(paused => resumes += paused ? 0 : 1);
        ads.ShowInterstitial(Unit);
        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);
        Assert.True(GameLoop.Paused);
        ads.Card!.Close();
        Assert.False(GameLoop.Paused);
        Assert.Equal(1, resumes);
    }

    /// <summary>
    /// The handlers are attached before Initialize, so "init" is the first entry of each log. The
    /// clock is moved by exactly InitSeconds, which means the service must be up at that moment and
    /// not a tick later.
    /// </summary>
    private static (LocalAdMediation Ads, FakeTimeProvider Time, List<string> Log) Up()
    {
        var time = new FakeTimeProvider();
        var ads = new LocalAdMediation(time);
        var log = new List<string>();
        ads.Initialized += () => log.Add("init");
        ads.InterstitialLoaded += u => log.Add("inter loaded");
        ads.InterstitialLoadFailed += (u, e) => log.Add($"inter failed {e.Code}");
        ads.RewardedLoaded += u => log.Add("rv loaded");
        ads.RewardedDisplayFailed += (u, e) => log.Add("rv display failed");
        ads.RewardedDisplayed += u => log.Add("rv displayed");
        // Writes down the pause state at the moment of the reward, so the log shows whether the
        // game was running again before the player was paid.
        ads.RewardReceived += (u, r) => log.Add($"reward paused={GameLoop.Paused}");
        ads.RewardedHidden += u => log.Add("rv hidden");
        ads.RewardedRevenuePaid += (u, i) => log.Add($"rv revenue {i.Revenue}");
        ads.BannerRevenuePaid += (u, i) => log.Add($"banner revenue {i.Revenue}");
        ads.SetSdkKey(Key);
        ads.Initialize();
        time.Advance(TimeSpan.FromSeconds(LocalAdMediation.InitSeconds));
        return (ads, time, log);
    }

    private static void NoKey(string _)
    {
        var time = new FakeTimeProvider();
        var ads = new LocalAdMediation(time);
        // One character short of the full key. Initialize and LoadRewarded are still called, and
        // both must end quietly with nothing ready, however far the clock moves.
        ads.SetSdkKey(Key[..85]);
        ads.Initialize();
        time.Advance(TimeSpan.FromMinutes(1));
        ads.LoadRewarded(Unit);
        time.Advance(TimeSpan.FromMinutes(1));
        Assert.False(ads.IsInitialized);
        Assert.False(ads.IsRewardedReady(Unit));
    }

    private static void Loads(string _)
    {
        var (ads, time, log) = Up();
        ads.LoadInterstitial(Unit);
        // Stops a tenth of a second short and then goes the rest of the way, which pins the load
        // to LoadSeconds from both sides.
        time.Advance(TimeSpan.FromSeconds(LocalAdMediation.LoadSeconds - 0.1));
        Assert.False(ads.IsInterstitialReady(Unit));
        time.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(ads.IsInterstitialReady(Unit));
        // The same unit id was loaded as an interstitial only, so readiness has to be kept per
        // format.
        Assert.False(ads.IsRewardedReady(Unit));

        // Set after the first load has succeeded, so only the second load fails. The first ad is
        // shown and closed before that, because an unspent ad would keep IsInterstitialReady true
        // and hide the failure.
        ads.FailingLoads.Add(AdFormat.Interstitial);
        ads.ShowInterstitial(Unit);
        ads.Card!.Close();
        ads.LoadInterstitial(Unit);
        time.Advance(TimeSpan.FromSeconds(LocalAdMediation.LoadSeconds));
        Assert.False(ads.IsInterstitialReady(Unit));
        Assert.Equal(["init", "inter loaded", $"inter failed {AdError.NoFill}"], log);
    }

    private static void Rewarded(string _)
    {
        var (ads, time, log) = Up();
        ads.LoadRewarded(Unit);
        time.Advance(TimeSpan.FromSeconds(LocalAdMediation.LoadSeconds));
        ads.ShowRewarded(Unit);
        Assert.True(GameLoop.Paused);
        Assert.Same(ads.Card, GameLoop.Sheet);
        Assert.False(ads.IsRewardedReady(Unit));
        // 170 ticks of 1/60 s are about 2.83 s, just under the three seconds, so closing now gives
        // "rv hidden" with no reward. Revenue is logged all the same, because it belongs to the
        // display and not to the reward.
        for (var i = 0; i < 170; i++)
            ads.Card!.Tick(1 / 60f);
        ads.Card!.Close();
        Assert.False(GameLoop.Paused);
        Assert.Null(ads.Card);
        Assert.Equal(["init", "rv loaded", "rv displayed", $"rv revenue {LocalAdMediation.RewardedRevenue}", "rv hidden"], log);

        log.Clear();
        ads.LoadRewarded(Unit);
        time.Advance(TimeSpan.FromSeconds(LocalAdMediation.LoadSeconds));
        ads.ShowRewarded(Unit);
        // 180 ticks are 3 s, the limit itself, which must already count as earned.
        for (var i = 0; i < 180; i++)
            ads.Card!.Tick(1 / 60f);
        Assert.True(ads.Card!.RewardEarned);
        ads.Card.Close();
        // The reward comes after the game has resumed, hence paused=False, and before "rv hidden".
        // Code that hands out rewards can rely on that order.
        Assert.Equal(["rv loaded", "rv displayed", $"rv revenue {LocalAdMediation.RewardedRevenue}", "reward paused=False", "rv hidden"], log);
    }

    private static void FailingShow(string _)
    {
        var (ads, time, log) = Up();
        ads.LoadRewarded(Unit);
        time.Advance(TimeSpan.FromSeconds(LocalAdMediation.LoadSeconds));
        // The load has already succeeded, so only the show fails. The ad is spent even so: no
        // card, no pause, and a new load is needed before the next try.
        ads.FailingShows.Add(AdFormat.Rewarded);
        ads.ShowRewarded(Unit);
        Assert.Null(ads.Card);
        Assert.False(GameLoop.Paused);
        Assert.False(ads.IsRewardedReady(Unit));
        Assert.Equal(["init", "rv loaded", "rv display failed"], log);
    }

    private static void Banner(string _)
    {
        var (ads, time, log) = Up();
        ads.CreateBanner(Unit, BannerPosition.BottomCenter);
        ads.ShowBanner(Unit);
        // A second show of a visible banner must not start a second run of payments.
        ads.ShowBanner(Unit);
        time.Advance(TimeSpan.FromSeconds(LocalAdMediation.BannerRefreshSeconds * 2));
        ads.HideBanner(Unit);
        time.Advance(TimeSpan.FromSeconds(LocalAdMediation.BannerRefreshSeconds * 3));
        Assert.False(ads.Banner!.Visible);
        // Three payments: one for showing and one for each of the two refresh periods. The three
        // periods spent hidden add nothing.
        Assert.Equal(3, log.Count(l => l.StartsWith("banner revenue", StringComparison.Ordinal)));
    }
}
