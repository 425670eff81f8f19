/*
 * Pins down the ad rules that can be checked without launching a game, as plain calls from input
 * to result. They cover the retry wait, the banner's screen shape, the interstitial gate, what a
 * placement pays and when revenue is reported. Rows sit on both sides of a limit, so moving a
 * limit breaks the row next to it.
 */
using Corvane;
using Tessaroo.App;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;

namespace Tessaroo.Tests.Ads;

public sealed class AdRuleTests
{
    /// <summary>
    /// The wait is 2 to the power of the failures, held at 64 from the sixth on; the row with 40
    /// shows that the power does not run away.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 8)]
    [InlineData(6, 64)]
    [InlineData(7, 64)]
    [InlineData(40, 64)]
    public void FailedLoadsWaitTwiceAsLongEachTimeUpToSixtyFourSeconds(int failures, double seconds) =>
        Assert.Equal(seconds, AdsManager.RetryDelaySeconds(failures));

    /// <summary>
    /// The ratio must exceed 1.6: 1600 by 1000 is refused, 1601 passes. A tablet passes at 2048 by
    /// 1536, about 1.33. A width of 0 gives no banner.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, true)]
    [InlineData(1536, 2048, false, false)]
    [InlineData(1536, 2048, true, true)]
    [InlineData(1000, 1600, false, false)]
    [InlineData(1000, 1601, false, true)]
    [InlineData(0, 1920, false, false)]
    public void TheBannerShowsOnTabletsAndOnScreensTallerThanOnePointSix(int width, int height, bool tablet, bool shows) =>
        Assert.Equal(shows, AdsManager.BannerFits(width, height, tablet));

    /// <summary>
    /// The cooldown is 120 seconds at level 19 and about 40 from level 20. The last two rows use a
    /// huge wait, so only the switch or the removal can refuse.
    /// </summary>
    [Theory]
    [InlineData(19, 100, true, false, false)]
    [InlineData(19, 120, true, false, true)]
    [InlineData(20, 41, true, false, true)]
    [InlineData(20, 39.9, true, false, false)]
    [InlineData(30, 1e9, false, false, false)]
    [InlineData(30, 1e9, true, true, false)]
    public void TheInterstitialGateHoldsItsCooldownSwitchAndRemoval(int level, double since, bool enabled, bool removed, bool may) =>
        Assert.Equal(may, InterAdRule.MayShow(level, since, enabled, removed));

    /// <summary>
    /// Names match by exact case, so "get.1.tips" pays nothing while "get.1.TIPS" does. "extslot"
    /// is known but sends no notification, which is why paying has a column of its own.
    /// </summary>
    public static TheoryData<string, string?, object?, bool> Placements => new()
    {
        { "gamelose", NotiName.REVIVE_RV_ADS, null, true },
        { "DT_gameRevive", NotiName.REVIVE_RV_ADS, null, true },
        { "gamewin", NotiName.REWARD_AFTER_RV_ADS_GAME_WIN, null, true },
        { "homebonus", NotiName.REWARD_AFTER_RV_ADS, null, true },
        { "shoprv", NotiName.REWARD_AFTER_RV_ADS_SHOP, null, true },
        { "extslot", null, null, true },
        { "get.1.TIPS", NotiName.GET_1_ITEM, ItemType.Tips, true },
        { "get.1.undo", NotiName.GET_1_ITEM, ItemType.Undo, true },
        { "get.1.shuffle", NotiName.GET_1_ITEM, ItemType.Again, true },
        { "twice.reward.in.reward", NotiName.JUST_RECEIVE_BY_CHAP_REWARD, null, true },
        { "DT_passDate", NotiName.WATCH_RV_COMPLETE_TO_CALENDAR, null, true },
        { "spin_wheel_rv", NotiName.FREE_SPIN_RV, null, true },
        { "get.1.tips", null, null, false },
        { "GameLose", null, null, false },
        { "", null, null, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void EachPlacementPaysItsOwnNotificationAndUnknownOnesNothing(string placement, string? notification, object? body, bool pays)
    {
        var payout = RvPlacements.For(placement);
        Assert.Equal(pays, payout != null);
        Assert.Equal(notification, payout?.Notification);
        Assert.Equal(body, payout?.Body);
    }

    /// <summary>
    /// Cuts off and does not round: 0.0099 gives 0 cents, not 1.
    /// </summary>
    [Theory]
    [InlineData(0.012, 1)]
    [InlineData(0.0345, 3)]
    [InlineData(0.0099, 0)]
    [InlineData(1.0, 100)]
    public void SumsAreReportedInWholeCentsTruncated(double sum, int cents) => Assert.Equal(cents, AdRevenueHandler.ToCents(sum));

    /// <summary>
    /// Growth counts from the last reported sum: 0.021 is only 0.009 above 0.012, while 0.0221 is
    /// 0.0101 above it and due.
    /// </summary>
    [Theory]
    [InlineData(0.008, 0, false)]
    [InlineData(0.012, 0, true)]
    [InlineData(0.021, 0.012, false)]
    [InlineData(0.0221, 0.012, true)]
    [InlineData(-0.5, 0, false)]
    public void ASumIsDueOnceItGrewByTheStep(double sum, double last, bool due) => Assert.Equal(due, AdRevenueHandler.IsDue(sum, last));
}
