/*
 * Pins the static time helpers and the Date type to exact results. Tests that depend on the clock
 * or the zone open a ClockScope first and call the helpers while it lives, since the helpers take
 * neither as an argument; the using declaration ends the scope with the test. Stamps are Unix
 * seconds, while most expected values are wall-clock readings. The tests on printing, date order,
 * parsing and month lengths open no clock.
 */
using Tessaroo.Engine.Core;
using static Corvane.TimeTool;

namespace Tessaroo.Tests.Framework;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the clock set
/// here reaches static helpers.
/// </summary>
[Collection(HostStateCollection.Name)]
public sealed class TimeToolTests
{
    /// <summary>
    /// Truncation shows on the negative half hour: -3:30 gives -3, where rounding down would give
    /// -4.
    /// </summary>
    [Theory]
    [InlineData("+8", 8)]
    [InlineData("-5", -5)]
    [InlineData("+5:30", 5)]
    [InlineData("-3:30", -3)]
    [InlineData("+5:45", 5)]
    [InlineData("+0", 0)]
    public void TheZoneCountsInWholeHoursTruncatedTowardZero(string offset, int hours)
    {
        using var clock = new ClockScope(offset);

        Assert.Equal(hours, GetTimeZoneInteger());
    }

    /// <summary>
    /// At +5:30 the zone counts as 5, so the day turns at 19:00 UTC. The -5 rows separate local
    /// days from UTC days: 19:30 to 04:30 stays within one UTC day yet spans, while 01:00 to 22:00
    /// crosses UTC midnight and does not.
    /// </summary>
    [Theory]
    [InlineData("+8", "2021-12-05 23:59:59", "2021-12-06 00:00:00", false)]
    [InlineData("+8", "2021-12-05 23:59:59", "2021-12-06 00:00:01", true)]
    [InlineData("+8", "2021-12-05 00:00:00", "2021-12-05 23:59:59", false)]
    [InlineData("+8", "2021-12-05 08:00:00", "2021-12-07 07:00:00", true)]
    [InlineData("+8", "2021-12-06 10:00:00", "2021-12-06 09:00:00", false)]
    [InlineData("-5", "2021-12-05 23:59:59", "2021-12-06 00:00:00", false)]
    [InlineData("-5", "2021-12-05 23:59:59", "2021-12-06 00:00:01", true)]
    [InlineData("-5", "2021-12-05 19:30:00", "2021-12-06 04:30:00", true)]
    [InlineData("-5", "2021-12-05 01:00:00", "2021-12-05 22:00:00", false)]
    // Days turn on whole-hour offsets: at +5:30 the day turns at 00:30 local.
    [InlineData("+5:30", "2021-12-05 12:00:00", "2021-12-06 00:15:00", false)]
    [InlineData("+5:30", "2021-12-05 12:00:00", "2021-12-06 00:31:00", true)]
    public void ANewDayBeginsStrictlyAfterTheNextLocalMidnight(string offset, string pre, string back, bool spans)
    {
        using var clock = new ClockScope(offset);

        Assert.Equal(spans, SpanADay(clock.Stamp(pre), clock.Stamp(back)));
    }

    [Theory]
    [InlineData("+8")]
    [InlineData("-5")]
    public void ADayNeverRecordedHasAlwaysPassed(string offset)
    {
        using var clock = new ClockScope(offset);

        Assert.True(SpanADay(0, clock.Stamp("2021-12-05 12:00:00")));
    }

    /// <summary>
    /// The four o'clock that decides is the one on the later stamp's own date, and it must be
    /// passed, not just reached. Noon on the 2nd to 03:00 on the 5th gives false; to 05:00 it gives
    /// true.
    /// </summary>
    [Theory]
    [InlineData("+8", "2021-12-05 03:59:00", "2021-12-05 04:00:01", true)]
    [InlineData("+8", "2021-12-05 03:59:00", "2021-12-05 04:00:00", false)]
    [InlineData("+8", "2021-12-02 12:00:00", "2021-12-05 03:00:00", false)]
    [InlineData("+8", "2021-12-02 12:00:00", "2021-12-05 05:00:00", true)]
    [InlineData("+8", "2021-12-05 04:30:00", "2021-12-05 23:00:00", false)]
    [InlineData("-5", "2021-12-05 03:59:00", "2021-12-05 04:00:01", true)]
    [InlineData("-5", "2021-12-05 03:59:00", "2021-12-05 04:00:00", false)]
    [InlineData("-5", "2021-12-04 22:00:00", "2021-12-05 03:59:59", false)]
    [InlineData("-5", "2021-12-04 22:00:00", "2021-12-05 06:00:00", true)]
    public void TheChallengeDayTurnsAtFourInTheMorning(string offset, string pre, string back, bool turns)
    {
        using var clock = new ClockScope(offset);

        Assert.Equal(turns, SpanADayAt4(clock.Stamp(pre), clock.Stamp(back)));
    }

    /// <summary>
    /// On the turn itself a countdown reads zero, not 24 hours. An hour past four it already aims
    /// at the next day and reads 23:00:00.
    /// </summary>
    [Theory]
    [InlineData("+8", "2021-12-05 23:00:00", "01:00:00", "05:00:00")]
    [InlineData("+8", "2021-12-05 00:00:00", "00:00:00", "04:00:00")]
    [InlineData("-5", "2021-12-05 04:00:00", "20:00:00", "00:00:00")]
    [InlineData("-5", "2021-12-05 05:00:00", "19:00:00", "23:00:00")]
    [InlineData("-5", "2021-12-05 03:59:30", "20:00:30", "00:00:30")]
    public void CountdownsRunToMidnightAndToFour(string offset, string now, string toMidnight, string toFour)
    {
        using var clock = new ClockScope(offset, now);

        Assert.Equal((toMidnight, toFour), (GetTimerFromTodayEnd(), GetTimerFrom4ClockEnd()));
    }

    /// <summary>
    /// Each row's UTC date differs from its local one. The last is already 1 January 2022 in UTC,
    /// so year, month and day would all differ there.
    /// </summary>
    [Theory]
    [InlineData("+8", "2021-12-06 07:00:00", 2021, 12, 6)]
    [InlineData("-5", "2021-12-05 19:00:00", 2021, 12, 5)]
    [InlineData("-5", "2021-12-31 23:59:59", 2021, 12, 31)]
    public void TodayIsTheLocalDate(string offset, string now, int year, int month, int day)
    {
        using var clock = new ClockScope(offset, now);

        Assert.Equal((year, month, day), (GetYear(), GetMonth(), GetDay()));
        Assert.True(GetDate() == new Date(year, month, day));
    }

    [Fact]
    public void DifferencesCountWallClockTimeAndRoundUp()
    {
        using var clock = new ClockScope(SummerZone(), DateTimeOffset.Parse("2021-06-01T00:00:00Z"));
        // Midnight UTC is 01:00 on the wall, an hour before the clocks jump from 02:00 to 03:00;
        // three hours later the wall shows 05:00. Each stamp must take the offset of its own
        // moment, not that of the pinned June clock.
        var beforeChange = DateTimeOffset.Parse("2021-03-28T00:00:00Z").ToUnixTimeSeconds();

        // Three real hours across the spring change are four hours on the wall.
        Assert.Equal(4, ComputeDiffHoursFromTimeStamp(beforeChange, beforeChange + 3 * 3600));
        // One second already counts as a full day. Negative spans round up too, so half a day back
        // gives 0 and not -1.
        Assert.Equal(1, ComputeDiffDaysFromTimeStamp(beforeChange, beforeChange + 1));
        Assert.Equal(0, ComputeDiffDaysFromTimeStamp(beforeChange, beforeChange));
        Assert.Equal(0, ComputeDiffDaysFromTimeStamp(beforeChange, beforeChange - 12 * 3600));
        Assert.Equal(-5L, ComputeDiffSecsFromTimeStamp(beforeChange, beforeChange - 5));
    }

    [Fact]
    public void StampToDateTimeKeepsTheOffsetOf1970()
    {
        using var clock = new ClockScope(SummerZone(), DateTimeOffset.Parse("2021-06-01T00:00:00Z"));
        // In 1970 the zone stood at +1, as its summer rule starts in 2000, so noon UTC becomes
        // 13:00 with that offset and 14:00 with the one in force. The clock is pinned in summer,
        // so 13:00 cannot come from the current offset.
        var summer = DateTimeOffset.Parse("2021-07-01T12:00:00Z").ToUnixTimeSeconds();

        Assert.Equal(new DateTime(2021, 7, 1, 14, 0, 0), UnixTimeStampToDateTime(summer));
        Assert.Equal(new DateTime(2021, 7, 1, 13, 0, 0), StampToDateTime(summer));
    }

    /// <summary>
    /// The two ends lie 432,000 seconds, five days, apart. Before the window both answers are
    /// false, so not being inside does not mean that it is over.
    /// </summary>
    [Theory]
    [InlineData(1640015999, false, false)]
    [InlineData(1640016000, true, false)]
    [InlineData(1640448000, true, false)]
    [InlineData(1640448001, false, true)]
    public void TheHolidayWindowIncludesBothEnds(long now, bool inside, bool after)
    {
        using var clock = new ClockScope(TimeZoneInfo.Utc, DateTimeOffset.FromUnixTimeSeconds(now));

        Assert.Equal((inside, after), (IsInChris(), IsOutChris()));
    }

    /// <summary>
    /// Here the end is exclusive: 1635782400 is exactly 259,200 seconds after the start and already
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(1635523199, false)]
    [InlineData(1635523200, true)]
    [InlineData(1635782399, true)]
    [InlineData(1635782400, false)]
    public void TheAutumnWindowLastsThreeDays(long now, bool inside)
    {
        using var clock = new ClockScope(TimeZoneInfo.Utc, DateTimeOffset.FromUnixTimeSeconds(now));

        Assert.Equal(inside, InHalloween());
    }

    /// <summary>
    /// The first span is 25 hours, one minute and one second: the hour form drops the whole day,
    /// the minute form the hours as well. Fractions of a second are cut off, not rounded.
    /// </summary>
    [Theory]
    [InlineData(((24 + 1) * 60 + 1) * 60_000L + 1000, "01:01:01", "01:01")]
    [InlineData((75 * 60 + 30) * 1000L, "01:15:30", "15:30")]
    [InlineData(999, "00:00:00", "00:00")]
    public void SpansPrintWithTheirLargerPartsDropped(long milliseconds, string hms, string ms)
    {
        Assert.Equal((hms, ms), (FormatMS2HMS(milliseconds), FormatMS2MS(milliseconds)));
    }

    [Theory]
    [InlineData(2021, 12, 5, 2021, 11, 30, 1)]
    [InlineData(2021, 12, 5, 2021, 12, 5, 0)]
    [InlineData(2020, 12, 31, 2021, 1, 1, -1)]
    [InlineData(2021, 2, 1, 2021, 1, 31, 1)]
    public void DatesOrderByYearThenMonthThenDay(int y1, int m1, int d1, int y2, int m2, int d2, int order)
    {
        var a = new Date(y1, m1, d1);
        var b = new Date(y2, m2, d2);

        Assert.Equal((order > 0, order < 0, order == 0, order != 0), (a > b, a < b, a == b, a != b));
        Assert.Equal(order == 0, a.Equals(b));
        if (order == 0)
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }

    /// <summary>
    /// Unlike plain C# references, two empty dates are unequal, so == cannot detect a missing date;
    /// a pattern such as "is null" can.
    /// </summary>
    [Fact]
    public void AnEmptyDateEqualsNothing()
    {
        Date? empty = null;
        Date? alsoEmpty = null;
        var date = new Date(2021, 12, 5);

        Assert.False(date == empty);
        Assert.False(empty == alsoEmpty);
        Assert.True(empty != alsoEmpty);
        Assert.False(date.Equals(null));
        Assert.False(date > empty || date < empty);
    }

    [Fact]
    public void DatesPrintWithoutLeadingZerosAndParseFromEightDigits()
    {
        Assert.Equal("2021-1-7", new Date(2021, 1, 7).ToString());
        Assert.True(ParseString("20211205") == new Date(2021, 12, 5));
        // Characters after the eighth are ignored, but letters among the first eight throw instead
        // of taking the logged null path of short keys.
        Assert.True(ParseString("20211205xyz") == new Date(2021, 12, 5));
        Assert.Throws<FormatException>(() => ParseString("2021ab05"));
    }

    [Theory]
    [InlineData("2021120")]
    [InlineData("")]
    [InlineData(null)]
    public void AShortDateKeyLogsAnErrorAndGivesNothing(string? key)
    {
        using var log = new LogCapture(enabled: true);

        Assert.Null(ParseString(key));
        Assert.Equal((LogLevel.Error, "Date ParseString String Error!"), Assert.Single(log.Lines));
    }

    /// <summary>
    /// Monday counts as 1: 1 February 2021 was a Monday and 1 February 2024 a Thursday.
    /// </summary>
    [Theory]
    [InlineData(2021, 2, 28, 1)]
    [InlineData(2024, 2, 29, 4)]
    [InlineData(2021, 12, 31, 3)]
    public void MonthLengthsAndWeekDays(int year, int month, int days, int weekDayOfThe1st)
    {
        Assert.Equal((days, weekDayOfThe1st), (GetDays(year, month), GetWeekDay(year, month, 1)));
    }

    /// <summary>+1, with summer time (+2) from the last Sunday of March to the last Sunday of October since 2000.</summary>
    private static TimeZoneInfo SummerZone()
    {
        // Week 5 means the last such Sunday of the month. Transition times are wall-clock readings
        // before the change, hence 02:00 in spring and 03:00 in autumn; both fall at 01:00 UTC.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        return TimeZoneInfo.CreateCustomTimeZone("Summer+1", TimeSpan.FromHours(1), "Summer+1", "Summer+1", "Summer+2", [rule]);
    }
}
