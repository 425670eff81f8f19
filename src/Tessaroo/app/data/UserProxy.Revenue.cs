/*
 * Exposes the revenue fields of the user record, with each setter passing its field by reference
 * to StoreUser. The totals come for interstitial, rewarded and banner ads and for all together,
 * once for the day and once for the lifetime, and each has a LastLog partner. Nothing here adds,
 * resets or compares: callers do that through the setters.
 */
namespace Tessaroo.App;

/// <summary>The ad revenue totals of the day and of the player's lifetime, with their last reported values.</summary>
public sealed partial class UserProxy
{
    public double InterDayRevenue { get => userData.interDayRevenue; set => StoreUser(ref userData.interDayRevenue, value); }
    /// <summary>
    /// Independent of the total beside it: setting one leaves the other unchanged, so a caller that
    /// reports a total has to set this as well.
    /// </summary>
    public double LastLogInterDayRevenue { get => userData.lastLogInterDayRevenue; set => StoreUser(ref userData.lastLogInterDayRevenue, value); }
    public double RvDayRevenue { get => userData.rvDayRevenue; set => StoreUser(ref userData.rvDayRevenue, value); }
    public double LastLogRvDayRevenue { get => userData.lastLogRvDayRevenue; set => StoreUser(ref userData.lastLogRvDayRevenue, value); }
    public double BannerDayRevenue { get => userData.bannerDayRevenue; set => StoreUser(ref userData.bannerDayRevenue, value); }
    public double LastLogBannerDayRevenue { get => userData.lastLogBannerDayRevenue; set => StoreUser(ref userData.lastLogBannerDayRevenue, value); }
    /// <summary>
    /// Stored on its own and not summed from the three kinds, so a caller that raises one of them
    /// must raise this too.
    /// </summary>
    public double TotalDayRevenue { get => userData.totalDayRevenue; set => StoreUser(ref userData.totalDayRevenue, value); }
    public double LastLogTotalDayRevenue { get => userData.lastLogTotalDayRevenue; set => StoreUser(ref userData.lastLogTotalDayRevenue, value); }
    /// <summary>
    /// Setting a day total does not touch the lifetime one.
    /// </summary>
    public double InterLCRevenue { get => userData.interLCRevenue; set => StoreUser(ref userData.interLCRevenue, value); }
    public double LastLogInterLCRevenue { get => userData.lastLogInterLCRevenue; set => StoreUser(ref userData.lastLogInterLCRevenue, value); }
    public double RvLCRevenue { get => userData.rvLCRevenue; set => StoreUser(ref userData.rvLCRevenue, value); }
    public double LastLogRvLCRevenue { get => userData.lastLogRvLCRevenue; set => StoreUser(ref userData.lastLogRvLCRevenue, value); }
    public double BannerLCRevenue { get => userData.bannerLCRevenue; set => StoreUser(ref userData.bannerLCRevenue, value); }
    public double LastLogBannerLCRevenue { get => userData.lastLogBannerLCRevenue; set => StoreUser(ref userData.lastLogBannerLCRevenue, value); }
    public double TotalLCRevenue { get => userData.totalLCRevenue; set => StoreUser(ref userData.totalLCRevenue, value); }
    public double LastLogTotalLCRevenue { get => userData.lastLogTotalLCRevenue; set => StoreUser(ref userData.lastLogTotalLCRevenue, value); }
}
