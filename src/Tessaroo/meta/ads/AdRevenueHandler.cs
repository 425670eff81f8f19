using Corvane;
using Tessaroo.App;

namespace VazoZero.Scripts.Ads;

/// <summary>
/// Adds up the revenue of every ad impression per format and in total, for the local day and for the
/// player's lifetime, in the player record; each sum that has grown by <see cref="LOG_REVENUE_GAP"/> since its
/// last report is reported whole, in cents.
/// </summary>
public sealed class AdRevenueHandler : Singleton<AdRevenueHandler>
{
    /// <summary>The reporting step, and the divisor that turns a sum into cents; single precision, as the totals have always used it.</summary>
    public const float LOG_REVENUE_GAP = 0.01f;

    private AdRevenueHandler()
    {
    }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void Init()
    {
        base.Init();
        SpanADayHandler();
    }

    /// <summary>After a local midnight the day sums start again from 0; lifetime sums are never cleared.</summary>
    public void SpanADayHandler()
    {
        var user = User;
        if (!TimeTool.SpanADay(user.LastAdRecordTime, TimeTool.GetCurTimeStamp()))
            return;
        LogManager.LogError("跨天了，清空当日广告收益...");
        user.InterDayRevenue = 0;
        user.LastLogInterDayRevenue = 0;
        user.RvDayRevenue = 0;
        user.LastLogRvDayRevenue = 0;
        user.BannerDayRevenue = 0;
        user.LastLogBannerDayRevenue = 0;
        user.TotalDayRevenue = 0;
        user.LastLogTotalDayRevenue = 0;
        user.LastAdRecordTime = TimeTool.GetCurTimeStamp();
    }

    public void HandleInterRevenue(double revenue)
    {
        SpanADayHandler();
        var user = User;
        user.InterDayRevenue += revenue;
        user.InterLCRevenue += revenue;
        AddToTotals(revenue);
        LogManager.LogError("Inter 当日: ", user.InterDayRevenue, " 累计: ", user.InterLCRevenue, " 总当日: ", user.TotalDayRevenue, " 总累计: ", user.TotalLCRevenue);
        if (Report(user.InterDayRevenue, user.LastLogInterDayRevenue, "Inter", day: true))
            user.LastLogInterDayRevenue = user.InterDayRevenue;
        if (Report(user.InterLCRevenue, user.LastLogInterLCRevenue, "Inter", day: false))
            user.LastLogInterLCRevenue = user.InterLCRevenue;
        ReportTotals();
    }

    public void HandleRvRevenue(double revenue)
    {
        SpanADayHandler();
        var user = User;
        user.RvDayRevenue += revenue;
        user.RvLCRevenue += revenue;
        AddToTotals(revenue);
        LogManager.LogError("Rv 当日: ", user.RvDayRevenue, " 累计: ", user.RvLCRevenue, " 总当日: ", user.TotalDayRevenue, " 总累计: ", user.TotalLCRevenue);
        if (Report(user.RvDayRevenue, user.LastLogRvDayRevenue, "Rv", day: true))
            user.LastLogRvDayRevenue = user.RvDayRevenue;
        if (Report(user.RvLCRevenue, user.LastLogRvLCRevenue, "Rv", day: false))
            user.LastLogRvLCRevenue = user.RvLCRevenue;
        ReportTotals();
    }

    public void HandleBannerRevenue(double revenue)
    {
        SpanADayHandler();
        var user = User;
        user.BannerDayRevenue += revenue;
        user.BannerLCRevenue += revenue;
        AddToTotals(revenue);
        LogManager.LogError("Banner 当日: ", user.BannerDayRevenue, " 累计: ", user.BannerLCRevenue, " 总当日: ", user.TotalDayRevenue, " 总累计: ", user.TotalLCRevenue);
        if (Report(user.BannerDayRevenue, user.LastLogBannerDayRevenue, "Banner", day: true))
            user.LastLogBannerDayRevenue = user.BannerDayRevenue;
        if (Report(user.BannerLCRevenue, user.LastLogBannerLCRevenue, "Banner", day: false))
            user.LastLogBannerLCRevenue = user.BannerLCRevenue;
        ReportTotals();
    }

    public void DayTotalRevenueHandler()
    {
        var user = User;
        if (Report(user.TotalDayRevenue, user.LastLogTotalDayRevenue, "Total", day: true))
            user.LastLogTotalDayRevenue = user.TotalDayRevenue;
    }

    public void LCTotalRevenueHandler()
    {
        var user = User;
        if (Report(user.TotalLCRevenue, user.LastLogTotalLCRevenue, "Total", day: false))
            user.LastLogTotalLCRevenue = user.TotalLCRevenue;
    }

    /// <summary>Whether a sum is due for a report: grown by the step since the last one.</summary>
    public static bool IsDue(double sum, double lastReported) => sum - lastReported >= LOG_REVENUE_GAP;

    /// <summary>A sum in whole cents, truncated towards zero.</summary>
    public static int ToCents(double sum) => (int)(sum / LOG_REVENUE_GAP);

    private static void AddToTotals(double revenue)
    {
        var user = User;
        user.TotalDayRevenue += revenue;
        user.TotalLCRevenue += revenue;
    }

    private void ReportTotals()
    {
        DayTotalRevenueHandler();
        LCTotalRevenueHandler();
    }

    private static bool Report(double sum, double lastReported, string adFormat, bool day)
    {
        if (!IsDue(sum, lastReported))
            return false;
        var cents = ToCents(sum);
        if (day)
            GameLogManager.Instance.SendDayRevenueLog(adFormat, cents);
        else
            GameLogManager.Instance.SendLCRevenueLog(adFormat, cents);
        LogManager.LogError(adFormat, day ? " 当日收益上报(分): " : " 累计收益上报(分): ", cents);
        return true;
    }
}
