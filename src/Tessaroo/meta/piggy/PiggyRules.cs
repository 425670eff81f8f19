using System.Globalization;

namespace VazoZero.Scripts.Piggy;

/// <summary>
/// The piggy bank's rules as functions of plain data. A period [a, b] counts in days and covers the days d
/// with a &lt; d &lt;= b; periods are asked in table order and the first that holds wins.
/// </summary>
public static class PiggyRules
{
    public const int SecondsPerDay = 86400;

    /// <summary>With fewer seconds than this left, the countdown shows as urgent.</summary>
    public const int UrgentSeconds = 7201;

    public static bool Covers(IReadOnlyList<int> period, long day) => period[0] < day && day <= period[1];

    /// <summary>The first period that covers the day count, or null.</summary>
    public static List<int>? PeriodOfDay(IEnumerable<List<int>> periods, long day) =>
        periods.FirstOrDefault(p => Covers(p, day));

    /// <summary>The first period that covers a count of seconds (a x 86400 &lt; s &lt;= b x 86400), or null.</summary>
    public static List<int>? PeriodOfSeconds(IEnumerable<List<int>> periods, long seconds) =>
        periods.FirstOrDefault(p => (long)p[0] * SecondsPerDay < seconds && seconds <= (long)p[1] * SecondsPerDay);

    public static SaveCoinLevel LevelOf(int coins, int lower, int upper) =>
        coins >= upper ? SaveCoinLevel.Max : coins >= lower ? SaveCoinLevel.CanBuy : SaveCoinLevel.CantBuy;

    /// <summary>The saved coins after a deposit: never below 0 nor above the upper limit.</summary>
    public static int Deposit(int saved, int coins, int upper) => (int)Math.Clamp((long)saved + coins, 0, Math.Max(0, upper));

    /// <summary>
    /// Whether a win offers the piggy-bank window: once when the saved coins stand exactly at the lower
    /// limit, and once a period at the upper limit (the caller records that offer).
    /// </summary>
    public static (bool Offer, bool MarkOpenedOnWin) OfferOnWin(bool purchased, bool opened, int saved, int lower, int upper, bool openedOnWin)
    {
        if (purchased || !opened)
            return (false, false);
        if (saved == lower)
            return (true, false);
        if (saved == upper && !openedOnWin)
            return (true, true);
        return (false, false);
    }

    /// <summary>
    /// The countdown's text for the seconds left (clamped at 0): hours, minutes and seconds, led by the
    /// whole days when a day or more is left, written with <paramref name="daysFormat"/> ({0} days, {1} the rest).
    /// </summary>
    public static string TimerText(long remaining, string daysFormat)
    {
        var left = Math.Max(0, remaining);
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left / 3600 % 24, left / 60 % 60, left % 60);
        var days = left / SecondsPerDay;
        return days > 0 ? string.Format(CultureInfo.InvariantCulture, daysFormat, days, clock) : clock;
    }

    public static bool IsUrgent(long remaining) => remaining < UrgentSeconds;

    /// <summary>
    /// The open periods from the table's texts "a|b"; an entry that does not start with two whole numbers
    /// is left out and named in <paramref name="rejected"/>.
    /// </summary>
    public static List<List<int>> ParsePeriods(IEnumerable<string> entries, List<string> rejected)
    {
        var periods = new List<List<int>>();
        foreach (var entry in entries)
        {
            var parts = entry.Split('|');
            if (parts.Length >= 2 && int.TryParse(parts[0].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var a)
                && int.TryParse(parts[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var b))
                periods.Add([a, b]);
            else
                rejected.Add(entry);
        }

        return periods;
    }
}
