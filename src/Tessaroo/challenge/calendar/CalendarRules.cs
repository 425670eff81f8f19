using System.Globalization;
using Corvane;

namespace VazoZero.Scripts.Game;

/// <summary>The calendar challenge's rules over plain dates and counts.</summary>
public static class CalendarRules
{
    /// <summary>The first month the calendar shows.</summary>
    public const int FirstYear = 2021;
    public const int FirstMonth = 10;

    /// <summary>Seconds that one purchase of extra time gives.</summary>
    public const int AddTimeSeconds = 60;

    /// <summary>The grid's cells: six rows of seven days, each row starting on Sunday.</summary>
    public const int CellCount = 42;

    /// <summary>Year, then month and day padded to two digits: 5 October 2021 is "20211005".</summary>
    public static string DateKey(int year, int month, int day) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1:D2}{2:D2}", year, month, day);

    /// <summary>The coins of the next extra time: 300 for the first purchase of an attempt, 400 for the second, 500 after.</summary>
    public static int AddTimeCoins(int addTimeCount) => addTimeCount switch
    {
        1 => 300,
        2 => 400,
        _ => 500,
    };

    /// <summary>Won dates needed for the first and second medal; the third needs every day of the month.</summary>
    public static (int First, int Second) MedalThresholds(int days) => ((int)(days * 0.17f), (int)(days * 0.5f));

    /// <summary>How many medals a month has reached, 0 to 3.</summary>
    public static int MedalsReached(int won, int days)
    {
        var (t1, t2) = MedalThresholds(days);
        return won >= days ? 3 : won >= t2 ? 2 : won >= t1 ? 1 : 0;
    }

    /// <summary>The medal that this win hands out (1 to 3), or 0: only the win that reaches a threshold exactly.</summary>
    public static int MedalWonAt(int won, int days)
    {
        var (t1, t2) = MedalThresholds(days);
        return won == t1 ? 1 : won == t2 ? 2 : won == days ? 3 : 0;
    }

    /// <summary>The cell index of a day: the month's first weekday (Sunday 0) plus the day less one.</summary>
    public static int CellIndex(int year, int month, int day) => TimeTool.GetWeekDay(year, month, 1) + day - 1;

    /// <summary>
    /// The day kept when the shown month changes: the remembered day cut to the month's length, or else, when
    /// it lies after today's day of the month, today's day of the month, in whichever month is shown. A day
    /// cut to the month's length in the current month is not let past today either.
    /// </summary>
    public static int DayAfterMonthChange(int rememberedDay, int year, int month, TimeTool.Date today)
    {
        var days = TimeTool.GetDays(year, month);
        if (rememberedDay > days)
            return year == today.Year && month == today.Month ? Math.Min(days, today.Day) : days;
        return Math.Min(rememberedDay, today.Day);
    }

    public static bool IsFirstMonth(int year, int month) => year < FirstYear || (year == FirstYear && month <= FirstMonth);

    public static bool IsCurrentMonth(int year, int month, TimeTool.Date today) =>
        year > today.Year || (year == today.Year && month >= today.Month);
}
