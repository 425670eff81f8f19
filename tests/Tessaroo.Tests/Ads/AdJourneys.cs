/*
 * Plays whole ad scenarios in a launched game: rewarded ads, interstitials, the banner, load
 * retries and revenue. Each test hands a static scenario and a temporary data folder to
 * Isolated.Run, and the scenario launches a player at a chosen level. From there it moves game
 * time on, taps the ad's close button or calls the ad managers, then reads the result from the
 * user's data and the local ad mediation. Within a scenario the steps build on each other, as
 * cooldowns, counters and levels carry over.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;
using VazoZero.Scripts.Ads;

namespace Tessaroo.Tests.Ads;

public sealed class AdJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("ads").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ARewardedAdClosedEarlyPaysNothingAndOneWatchedToTheEndPaysItsPlacement() => Isolated.Run(Rewarded, data);

    [Fact]
    public void InterstitialsWaitForTheLevelTenStartAndKeepTheirCooldown() => Isolated.Run(Interstitials, data);

    [Fact]
    public void TheBannerFollowsTheWindowsAndTheLevel() => Isolated.Run(Banner, data);

    [Fact]
    public void FailedLoadsRetryAfterTwoFourAndEightSecondsThenReset() => Isolated.Run(Retries, data);

    [Fact]
    public void RevenueAddsUpPerDayAndLifetimeAndTheDayStartsAfresh() => Isolated.Run(Revenue, data);

    private static void Rewarded(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        var heard = new Heard(NotiName.GET_1_ITEM);
        // Registered before an ad plays, so that a reward wrongly sent for the early close would
        // be heard too.
        TileFacade.Instance.RegisterMediator(heard);
        var local = AdServices.Local!;
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");

        Assert.True(GameAdsManager.Instance.ShowRvAds(ConstDefine.GET_1_TIPS_ID));
        Assert.True(GameLoop.Paused);
        // Closing after one second comes before the reward time is up, so neither the watch count
        // nor the notification may follow.
        game.Seconds(1);
        game.Tap(local.Card!.CloseButton);
        Assert.False(GameLoop.Paused);
        Assert.Null(local.Card);
        Assert.Equal((0, 0), (game.User.RvAdWatched, heard.Bodies.Count));

        // The next ad is loading; until it has, the player is told and nothing starts.
        Assert.False(GameAdsManager.Instance.ShowRvAds(ConstDefine.GET_1_TIPS_ID));
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "the next rewarded ad");
        Assert.True(GameAdsManager.Instance.ShowRvAds(ConstDefine.GET_1_TIPS_ID));
        // Waits out the full reward time before closing; this is the only difference from the
        // first ad, and it makes the placement pay.
        game.Seconds(LocalAdMediation.RewardSeconds);
        game.Tap(local.Card!.CloseButton);
        Assert.Equal(1, game.User.RvAdWatched);
        Assert.Equal([ItemType.Tips], heard.Bodies);
        Assert.Equal("", GameAdsManager.Instance.rvPlayPos);
        // Coming back from an ad shows no "resume" interstitial, and the flag starts afresh.
        Assert.Equal(0, game.User.InterAdWatched);
        Assert.False(AdsManager.Instance.IsShowAdPausedGame());
    }

    private static void Interstitials(string folder)
    {
        // A lifetime count kept near the top of its range stops there.
        using var game = Player.AtLevel(folder, 10).With(u => u.interAdWatched = int.MaxValue - 1).Launch();
        var ads = GameAdsManager.Instance;
        // Waits until an ad is loaded, so that the missing card after "gamestart" comes from the
        // rules and not from an empty slot.
        game.RunUntil(() => AdServices.Local!.IsInterstitialReady(AdsManager.Instance.interstitialAdUnitId), 5, "an interstitial");
        ads.ShowInterAds("gamestart");
        Assert.Null(AdServices.Local!.Card);
        Assert.True(game.User.CanInterAdsShow);

        ads.ShowInterAds("gamewin");
        var card = AdServices.Local.Card!;
        Assert.Equal(AdFormat.Interstitial, card.Format);
        // It closes at once: the first frame that draws it takes the tap.
        game.Step();
        game.Tap(card.CloseButton);
        // The count started one below int.MaxValue, so this ad brings it to the limit. The second
        // ad below must leave it there instead of wrapping to a negative number.
        Assert.Equal(int.MaxValue, game.User.InterAdWatched);

        // 100 seconds fall short of the 120-second cooldown at this level; the 21 added below make
        // 121 and let the next ad through.
        game.Seconds(100);
        ads.ShowInterAds("gamewin");
        Assert.Null(AdServices.Local.Card);
        game.Seconds(21);
        ads.ShowInterAds("gamewin");
        Assert.NotNull(AdServices.Local.Card);
        game.Step();
        game.Tap(AdServices.Local.Card!.CloseButton);
        Assert.Equal(int.MaxValue, game.User.InterAdWatched);

        ads.PurchaseRemoveAds();
        // Longer than the cooldown, so only the purchase can be what holds the ad back.
        game.Seconds(200);
        ads.ShowInterAds("gamewin");
        Assert.Null(AdServices.Local.Card);
    }

    private static void Banner(string folder)
    {
        using var game = Player.AtLevel(folder, 5).Launch();
        // The home page keeps the banner away; these steps look at windows over an empty screen.
        game.Windows.CloseUIWindow<HomePageUI>(false, null, []);
        game.Seconds(1);
        var banner = AdServices.Local!.Banner!;
        // Opened at level 5, where the banner stays hidden; the same dialog at level 6 brings it
        // up, which puts the level limit between the two.
        game.Windows.OpenCommonDialog("A", "B");
        game.Seconds(1);
        Assert.False(banner.Visible);
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);

        game.User.CurLevel = 6;
        game.Windows.OpenCommonDialog("A", "B");
        game.Seconds(1);
        Assert.True(banner.Visible);
        // With the dialog closed and no banner-free window open, the banner stays.
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);
        Assert.True(banner.Visible);
        // Choosing another language relabels the banner on show.
        game.User.Language = 15;
        // Reads the label on the banner already showing, so the new text has to arrive without the
        // banner being opened again.
        Assert.Equal("Beispielbanner, keine echte Werbung", banner.Root.FindDeep("Note")!.GetComponent<Tessaroo.Engine.Text.Label>()!.Text);
        // The circle transition is banner-free: opening it hides the banner, and it stays hidden once only it is open.
        game.Windows.OpenUIWindow<ScreenTransitionCircle>(null, true, []);
        Assert.False(banner.Visible);
        Assert.True(GameAdsManager.Instance.NeedHideBanner());
        game.Seconds(3);

        GameAdsManager.Instance.PurchaseRemoveAds();
        // The same dialog showed the banner before the purchase; now it must not.
        game.Windows.OpenCommonDialog("A", "B");
        game.Seconds(1);
        Assert.False(banner.Visible);
    }

    private static void Retries(string folder)
    {
        var local = new LocalAdMediation();
        local.FailingLoads.Add(AdFormat.Interstitial);
        // Set before the launch, so that the game's very first load already goes to this mediation
        // and fails.
        AdServices.Current = local;
        var failures = new List<double>();
        // Takes the time from the game loop's timers, the time that the simulated seconds move,
        // not from the wall clock.
        local.InterstitialLoadFailed += (_, _) => failures.Add(GameLoop.Timers.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0);
        using var game = Player.AtLevel(folder, 12).Launch();
        game.RunUntil(() => failures.Count == 4, 30, "four failed loads");
        // Pairs each failure with the next, so four failures give three gaps. Rounding to a tenth
        // hides the length of a frame.
        var gaps = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a, 1)).ToList();
        // Each gap is the retry wait plus the load's own second.
        Assert.Equal([2 + LocalAdMediation.LoadSeconds, 4 + LocalAdMediation.LoadSeconds, 8 + LocalAdMediation.LoadSeconds], gaps);
        Assert.Equal(4, AdsManager.Instance.retryAttemptInterstitial);

        local.FailingLoads.Clear();
        // The wait after a fourth failure is 16 seconds plus the load itself, which fits into the
        // limit of 20. The counter returns to 0 only when a load succeeds.
        game.RunUntil(() => AdsManager.Instance.retryAttemptInterstitial == 0, 20, "a load that succeeds");
        Assert.True(AdsManager.Instance.IsInterstitialAdReady());
    }

    private static void Revenue(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        var user = game.User;
        Assert.True(user.LastAdRecordTime > 0);
        var revenue = AdRevenueHandler.Instance;
        revenue.HandleRvRevenue(0.004);
        // Two payments make 0.008, under the reporting step of 0.01, so nothing is marked as
        // logged yet. The third brings 0.012, and the whole sum is marked, not just the step.
        revenue.HandleRvRevenue(0.004);
        Assert.Equal(0, user.LastLogRvDayRevenue);
        revenue.HandleRvRevenue(0.004);
        Assert.Equal(0.012, user.LastLogRvDayRevenue, 9);
        Assert.Equal(0.012, user.LastLogTotalLCRevenue, 9);
        revenue.HandleInterRevenue(0.0345);
        Assert.Equal(0.0345, user.LastLogInterDayRevenue, 9);

        // Kept to show that the change of day in the ad records leaves the challenge's own time
        // stamp alone.
        var challengeStamp = user.LastChallengeTime;
        game.Clock.Advance(TimeSpan.FromDays(1));
        // The new day takes effect with this call: the rewarded sum drops to 0 and the day's total
        // holds just this 0.001. The lifetime sum goes on: 0.012 + 0.0345 + 0.001 = 0.0475.
        revenue.HandleBannerRevenue(0.001);
        Assert.Equal((0.0, 0.001), (user.RvDayRevenue, user.TotalDayRevenue));
        Assert.Equal(0.0475, user.TotalLCRevenue, 9);
        Assert.Equal(challengeStamp, user.LastChallengeTime);
    }

    /// <summary>Listens for one notification and keeps its bodies.</summary>
    private sealed class Heard(string name) : Mediator("AdJourneys.Heard")
    {
        /// <summary>
        /// Keeps null bodies as well, so the count equals the number of notifications heard.
        /// </summary>
        public List<object?> Bodies { get; } = [];

        public override IReadOnlyList<string> ListNotificationInterests() => [name];

        public override void HandleNotification(INotification notification) => Bodies.Add(notification.Body);
    }
}
