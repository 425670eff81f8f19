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

    private static readonly RevenueSum InterDay = new(
        "Inter", Day: true,
        u => u.InterDayRevenue, (u, v) => u.InterDayRevenue = v,
        u => u.LastLogInterDayRevenue, (u, v) => u.LastLogInterDayRevenue = v);

    private static readonly RevenueSum InterLifetime = new(
        "Inter", Day: false,
        u => u.InterLCRevenue, (u, v) => u.InterLCRevenue = v,
        u => u.LastLogInterLCRevenue, (u, v) => u.LastLogInterLCRevenue = v);

    private static readonly RevenueSum RvDay = new(
        "Rv", Day: true,
        u => u.RvDayRevenue, (u, v) => u.RvDayRevenue = v,
        u => u.LastLogRvDayRevenue, (u, v) => u.LastLogRvDayRevenue = v);

    private static readonly RevenueSum RvLifetime = new(
        "Rv", Day: false,
        u => u.RvLCRevenue, (u, v) => u.RvLCRevenue = v,
        u => u.LastLogRvLCRevenue, (u, v) => u.LastLogRvLCRevenue = v);

    private static readonly RevenueSum BannerDay = new(
        "Banner", Day: true,
        u => u.BannerDayRevenue, (u, v) => u.BannerDayRevenue = v,
        u => u.LastLogBannerDayRevenue, (u, v) => u.LastLogBannerDayRevenue = v);

    private static readonly RevenueSum BannerLifetime = new(
        "Banner", Day: false,
        u => u.BannerLCRevenue, (u, v) => u.BannerLCRevenue = v,
        u => u.LastLogBannerLCRevenue, (u, v) => u.LastLogBannerLCRevenue = v);

    private static readonly RevenueSum TotalDay = new(
        "Total", Day: true,
        u => u.TotalDayRevenue, (u, v) => u.TotalDayRevenue = v,
        u => u.LastLogTotalDayRevenue, (u, v) => u.LastLogTotalDayRevenue = v);

    private static readonly RevenueSum TotalLifetime = new(
        "Total", Day: false,
        u => u.TotalLCRevenue, (u, v) => u.TotalLCRevenue = v,
        u => u.LastLogTotalLCRevenue, (u, v) => u.LastLogTotalLCRevenue = v);

    /// <summary>The day sums, in the order in which a new day clears them.</summary>
    private static readonly RevenueSum[] DaySums = [InterDay, RvDay, BannerDay, TotalDay];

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
        foreach (var sum in DaySums)
            sum.Clear(user);
        user.LastAdRecordTime = TimeTool.GetCurTimeStamp();
    }

    public void HandleInterRevenue(double revenue) => HandleRevenue(InterDay, InterLifetime, revenue);

    public void HandleRvRevenue(double revenue) => HandleRevenue(RvDay, RvLifetime, revenue);

    public void HandleBannerRevenue(double revenue) => HandleRevenue(BannerDay, BannerLifetime, revenue);

    public void DayTotalRevenueHandler() => TotalDay.Report(User);

    public void LCTotalRevenueHandler() => TotalLifetime.Report(User);

    /// <summary>Whether a sum is due for a report: grown by the step since the last one.</summary>
    public static bool IsDue(double sum, double lastReported) => sum - lastReported >= LOG_REVENUE_GAP;

    /// <summary>A sum in whole cents, truncated towards zero.</summary>
    public static int ToCents(double sum) => (int)(sum / LOG_REVENUE_GAP);

    /// <summary>One impression of a format: its two sums and the two totals grow, then each is reported when due.</summary>
    private void HandleRevenue(RevenueSum day, RevenueSum lifetime, double revenue)
    {
        SpanADayHandler();
        var user = User;
        day.Add(user, revenue);
        lifetime.Add(user, revenue);
        TotalDay.Add(user, revenue);
        TotalLifetime.Add(user, revenue);
        LogManager.LogError(day.Format, " 当日: ", day.Sum(user), " 累计: ", lifetime.Sum(user), " 总当日: ", user.TotalDayRevenue, " 总累计: ", user.TotalLCRevenue);
        day.Report(user);
        lifetime.Report(user);
        DayTotalRevenueHandler();
        LCTotalRevenueHandler();
    }

    /// <summary>One running sum of the player record and its value at its last report, through the record's properties.</summary>
    private sealed record RevenueSum(
        string Format,
        bool Day,
        Func<UserProxy, double> Sum,
        Action<UserProxy, double> SetSum,
        Func<UserProxy, double> LastReported,
        Action<UserProxy, double> SetLastReported)
    {
        public void Add(UserProxy user, double revenue) => SetSum(user, Sum(user) + revenue);

        public void Clear(UserProxy user)
        {
            SetSum(user, 0);
            SetLastReported(user, 0);
        }

        /// <summary>Reports the whole sum in cents once it has grown by the step, and remembers it as reported.</summary>
        public void Report(UserProxy user)
        {
            var sum = Sum(user);
            if (!IsDue(sum, LastReported(user)))
                return;
            var cents = ToCents(sum);
            if (Day)
                GameLogManager.Instance.SendDayRevenueLog(Format, cents);
            else
                GameLogManager.Instance.SendLCRevenueLog(Format, cents);
            LogManager.LogError(Format, Day ? " 当日收益上报(分): " : " 累计收益上报(分): ", cents);
            SetLastReported(user, sum);
        }
    }
}
