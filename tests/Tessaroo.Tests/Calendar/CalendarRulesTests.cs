/*
 * Checks the calendar's arithmetic on fixed inputs: the price of extra time, medal thresholds,
 * date keys, grid cells and the day chosen after a month change. The tests call CalendarRules
 * directly and share no state. Today's date is passed in, so the results don't depend on the
 * machine's clock.
 */
using Corvane;
using VazoZero.Scripts.Game;

namespace Tessaroo.Tests.Calendar;

public sealed class CalendarRulesTests
{
    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 400)]
    [InlineData(3, 500)]
    [InlineData(7, 500)]
    public void ExtraTimeCostsMoreEachTimeUpToFiveHundred(int count, int coins) =>
        Assert.Equal(coins, CalendarRules.AddTimeCoins(count));

    [Theory]
    [InlineData(28, 4, 14)]
    [InlineData(29, 4, 14)]
    [InlineData(30, 5, 15)]
    [InlineData(31, 5, 15)]
    public void MedalThresholdsFollowTheMonthsLength(int days, int first, int second) =>
        Assert.Equal((first, second), CalendarRules.MedalThresholds(days));

    /// <summary>
    /// A 30-day month has thresholds 5, 15 and 30. Five wins reach medal 1 and hand it out; six
    /// still count one medal reached but hand out 0, so no medal is given twice.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(5, 1, 1)]
    [InlineData(6, 1, 0)]
    [InlineData(15, 2, 2)]
    [InlineData(29, 2, 0)]
    [InlineData(30, 3, 3)]
    public void OnlyTheWinThatReachesAThresholdHandsOutItsMedal(int won, int reached, int handedOut)
    {
        Assert.Equal(reached, CalendarRules.MedalsReached(won, 30));
        Assert.Equal(handedOut, CalendarRules.MedalWonAt(won, 30));
    }

    [Theory]
    [InlineData(2021, 10, 5, "20211005")]
    [InlineData(2026, 3, 12, "20260312")]
    [InlineData(2024, 12, 31, "20241231")]
    public void ADateKeyIsEightDigits(int y, int m, int d, string key) => Assert.Equal(key, CalendarRules.DateKey(y, m, d));

    [Fact]
    public void OctoberTwentyTwentyOneStartsOnAFriday()
    {
        // Cells count from Sunday as 0, seven to a row: the 1st, a Friday, is cell 5, and the 31st
        // is 5 + 30 = 35, the first cell of the sixth row.
        Assert.Equal(5, CalendarRules.CellIndex(2021, 10, 1));
        Assert.Equal(35, CalendarRules.CellIndex(2021, 10, 31));
    }

    [Theory]
    [InlineData(31, 2024, 2, 29)] // a leap February takes the 29th
    [InlineData(31, 2023, 2, 28)]
    [InlineData(20, 2026, 3, 5)] // the current month never past today
    [InlineData(3, 2026, 3, 3)]
    [InlineData(31, 2026, 1, 5)] // a past month: a day after today's day number takes today's
    [InlineData(31, 2026, 2, 28)] // cut to the month's length, the day stays there
    public void AMonthChangeKeepsTheDayWithinTheMonthAndNotPastToday(int remembered, int year, int month, int day) =>
        Assert.Equal(day, CalendarRules.DayAfterMonthChange(remembered, year, month, new TimeTool.Date(2026, 3, 5)));

    /// <summary>
    /// Both limits apply: 31 is over February's 28 days, and 28 is still past today, the 5th.
    /// </summary>
    [Fact]
    public void ADayCutToTheCurrentMonthsLengthStillStopsAtToday() =>
        Assert.Equal(5, CalendarRules.DayAfterMonthChange(31, 2026, 2, new TimeTool.Date(2026, 2, 5)));
}
