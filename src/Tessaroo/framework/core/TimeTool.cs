using System.Globalization;
using Tessaroo.Engine.Core;

namespace Corvane;

/// <summary>
/// Conversions, local day boundaries, countdown texts and the fixed event windows, all read off the host
/// clock. Moments are Unix seconds; days are the local zone's, on its offset from UTC in whole hours.
/// </summary>
public static partial class TimeTool
{
    public const long MS_PER_DAY = 86400000;
    public const long SEC_PER_DAY = 86400;

    private const long SecondsPerHour = 3600;
    private const long FourOClock = 4 * SecondsPerHour;
    private const long ChrisStart = 1640016000;
    private const long ChrisEnd = 1640448000;
    private const long HalloweenStart = 1635523200;
    private const long HalloweenLength = 3 * 86400;

    private static TimeZoneInfo Zone => Clock.Provider.LocalTimeZone;

    public static long GetCurTimeStamp() => Clock.UnixSeconds;

    /// <summary>The local wall-clock time of an instant, under the zone's rules at that instant.</summary>
    public static DateTime UnixTimeStampToDateTime(long unixTimeStamp) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixTimeStamp), Zone).DateTime;

    /// <summary>The local epoch plus <paramref name="timeStamp"/> seconds: the 1970 offset serves every instant.</summary>
    public static DateTime StampToDateTime(long timeStamp) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.UnixEpoch, Zone).DateTime.AddSeconds(timeStamp);

    public static bool IsSameDay(long timeStamp) => StampToDateTime(timeStamp).Date == LocalNow().Date;

    public static int GetYear() => LocalNow().Year;

    public static int GetMonth() => LocalNow().Month;

    public static int GetDay() => LocalNow().Day;

    public static Date GetDate()
    {
        var now = LocalNow();
        return new Date(now.Year, now.Month, now.Day);
    }

    public static int GetDays(int year, int month) => DateTime.DaysInMonth(year, month);

    /// <summary>Sunday 0 to Saturday 6.</summary>
    public static int GetWeekDay(int year, int month, int day) => (int)new DateTime(year, month, day).DayOfWeek;

    /// <summary>Reads an eight-digit key (year, month, day); a shorter text logs an error and gives null.</summary>
    public static Date? ParseString(string? dateStr)
    {
        if (string.IsNullOrEmpty(dateStr) || dateStr.Length < 8)
        {
            LogManager.LogError("Date ParseString String Error!");
            return null;
        }

        var digits = CultureInfo.InvariantCulture;
        return new Date(int.Parse(dateStr[..4], digits), int.Parse(dateStr[4..6], digits), int.Parse(dateStr[6..8], digits));
    }

    public static int ComputeDiffDaysFromTimeStamp(long ts1, long ts2) => (int)Math.Ceiling(WallClockSpan(ts1, ts2).TotalDays);

    public static int ComputeDiffHoursFromTimeStamp(long ts1, long ts2) => (int)Math.Ceiling(WallClockSpan(ts1, ts2).TotalHours);

    public static long ComputeDiffSecsFromTimeStamp(long ts1, long ts2) => (int)Math.Ceiling(WallClockSpan(ts1, ts2).TotalSeconds);

    /// <summary>The whole hours of the local offset from UTC, truncated toward zero (+5:30 gives 5).</summary>
    public static int GetTimeZoneInteger() => Clock.LocalOffset.Hours;

    /// <summary>Whether <paramref name="backTimeStamp"/> lies strictly after the first local midnight that follows <paramref name="preTimeStamp"/>.</summary>
    public static bool SpanADay(long preTimeStamp, long backTimeStamp)
    {
        var passed = (preTimeStamp + GetTimeZoneInteger() * SecondsPerHour) % SEC_PER_DAY;
        return backTimeStamp - preTimeStamp + passed > SEC_PER_DAY;
    }

    /// <summary>Whether 04:00 local of <paramref name="backTimeStamp"/>'s day lies strictly between the two stamps.</summary>
    public static bool SpanADayAt4(long preTimeStamp, long backTimeStamp)
    {
        var fourOClock = FourOClockOfDay(backTimeStamp, GetTimeZoneInteger());
        return preTimeStamp < fourOClock && fourOClock < backTimeStamp;
    }

    /// <summary>Time left until the next local midnight, "hh:mm:ss".</summary>
    public static string GetTimerFromTodayEnd()
    {
        var now = UnixTimeStampToDateTime(GetCurTimeStamp());
        var seconds = (long)(now.Date.AddDays(1) - now).TotalSeconds;
        return FormatMS2HMS(seconds * 1000);
    }

    /// <summary>Time left until the next local 04:00, "hh:mm:ss".</summary>
    public static string GetTimerFrom4ClockEnd()
    {
        var now = GetCurTimeStamp();
        var fourOClock = FourOClockOfDay(now, GetTimeZoneInteger());
        var left = fourOClock - now > 0 ? fourOClock - now : fourOClock + SEC_PER_DAY - now;
        return FormatMS2HMS(left * 1000);
    }

    /// <summary>Hours (whole days dropped), minutes and seconds of a span in milliseconds.</summary>
    public static string FormatMS2HMS(long time) =>
        $"{time / 3600000 % 24:D2}:{time / 60000 % 60:D2}:{time / 1000 % 60:D2}";

    /// <summary>Minutes (hours dropped) and seconds of a span in milliseconds.</summary>
    public static string FormatMS2MS(long time) => $"{time / 60000 % 60:D2}:{time / 1000 % 60:D2}";

    public static bool IsInChris()
    {
        var now = GetCurTimeStamp();
        return now >= ChrisStart && now <= ChrisEnd;
    }

    public static bool IsOutChris() => GetCurTimeStamp() > ChrisEnd;

    public static bool InHalloween()
    {
        var now = GetCurTimeStamp();
        return now >= HalloweenStart && now < HalloweenStart + HalloweenLength;
    }

    public static string GetTimerFromHalloweenEnd()
    {
        var seconds = (long)(new DateTime(2021, 11, 2) - LocalNow()).TotalSeconds;
        return FormatMS2HMS(seconds * 1000);
    }

    private static DateTime LocalNow() => UnixTimeStampToDateTime(GetCurTimeStamp());

    private static TimeSpan WallClockSpan(long ts1, long ts2) => UnixTimeStampToDateTime(ts2) - UnixTimeStampToDateTime(ts1);

    /// <summary>04:00 local of the local day of <paramref name="stamp"/>, on a whole-hour offset.</summary>
    private static long FourOClockOfDay(long stamp, int tz) =>
        (stamp + tz * SecondsPerHour) / SEC_PER_DAY * SEC_PER_DAY - tz * SecondsPerHour + FourOClock;
}
