/*
 * Checks the piggy bank's arithmetic on plain values, with no game running: which period covers a
 * day or a second, deposits and fill levels, the offer after a win, the countdown's text, the
 * parsing of periods and the split of coins into groups. The limits are passed in as 1500 and
 * 3000, so the cases do not depend on the game's table.
 */
using Corvane.UI;
using VazoZero.Scripts.Piggy;

namespace Tessaroo.Tests.Piggy;

public sealed class PiggyRulesTests
{
    /// <summary>
    /// Two periods with a gap: a start is left out and an end taken in, so days 57 to 63 belong to
    /// neither.
    /// </summary>
    private static readonly List<List<int>> Periods = [[0, 56], [63, 119]];

    // day since the first run -> the period that covers it (start of it, or -1 for none)
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(56, 0)]
    [InlineData(57, -1)]
    [InlineData(63, -1)]
    [InlineData(64, 63)]
    [InlineData(119, 63)]
    [InlineData(120, -1)]
    public void APeriodLeavesOutItsFirstDayAndTakesInItsLast(int day, int start) =>
        Assert.Equal(start, PiggyRules.PeriodOfDay(Periods, day)?[0] ?? -1);

    /// <summary>
    /// The same edges in seconds: 56 × 86400 is the last second of the first period, and one more
    /// falls into the gap. A missing period becomes -1 because 0 is a real start.
    /// </summary>
    [Theory]
    [InlineData(0L, -1)]
    [InlineData(1L, 0)]
    [InlineData(56L * 86400, 0)]
    [InlineData(56L * 86400 + 1, -1)]
    [InlineData(63L * 86400 + 1, 63)]
    public void TheCountdownsPeriodGoesBySeconds(long seconds, int start) =>
        Assert.Equal(start, PiggyRules.PeriodOfSeconds(Periods, seconds)?[0] ?? -1);

    // saved, deposit -> saved after, fill level (limits 1500 and 3000)
    [Theory]
    [InlineData(0, 100, 100, SaveCoinLevel.CantBuy)]
    [InlineData(1400, 100, 1500, SaveCoinLevel.CanBuy)]
    [InlineData(2950, 100, 3000, SaveCoinLevel.Max)]
    [InlineData(3000, 100, 3000, SaveCoinLevel.Max)]
    [InlineData(50, -100, 0, SaveCoinLevel.CantBuy)]
    public void ADepositStopsAtTheUpperLimit(int saved, int coins, int after, SaveCoinLevel level)
    {
        // The sum is held between 0 and the upper limit: 2950 + 100 gives 3000, and 50 - 100 gives
        // 0. The level is taken from the held sum, and each limit belongs to the level it opens.
        var result = PiggyRules.Deposit(saved, coins, 3000);
        Assert.Equal((after, level), (result, PiggyRules.LevelOf(result, 1500, 3000)));
    }

    // purchased, open at start, saved, offered at the upper limit already -> offered, the upper offer recorded
    [Theory]
    [InlineData(false, true, 1500, false, true, false)]
    [InlineData(false, true, 1500, true, true, false)]
    [InlineData(false, true, 3000, false, true, true)]
    [InlineData(false, true, 3000, true, false, false)]
    [InlineData(false, true, 1600, false, false, false)]
    [InlineData(true, true, 1500, false, false, false)]
    [InlineData(false, false, 1500, false, false, false)]
    public void AWinOffersThePiggyBankAtTheLowerLimitAndOnceAPeriodAtTheUpper(bool purchased, bool opened, int saved, bool openedOnWin, bool offer, bool mark) =>
        Assert.Equal((offer, mark), PiggyRules.OfferOnWin(purchased, opened, saved, 1500, 3000, openedOnWin));

    // seconds left -> text, urgent; a day or more shows the days before the clock
    [Theory]
    [InlineData(-5L, "00:00:00", true)]
    [InlineData(7200L, "02:00:00", true)]
    [InlineData(7201L, "02:00:01", false)]
    [InlineData(86399L, "23:59:59", false)]
    [InlineData(26L * 3600, "1d 02:00:00", false)]
    [InlineData(55L * 86400 + 61, "55d 00:01:01", false)]
    public void TheCountdownReadsTheTimeLeftAndTurnsUrgentInTheLastTwoHours(long remaining, string text, bool urgent) =>
        Assert.Equal((text, urgent), (PiggyRules.TimerText(remaining, "{0}d {1}"), PiggyRules.IsUrgent(remaining)));

    [Fact]
    public void PeriodsThatAreNotTwoWholeNumbersAreLeftOutAndNamed()
    {
        var rejected = new List<string>();
        // The first two numbers count, so the third in "63|119|7" is ignored, and blanks around a
        // number are dropped. An entry without two whole numbers goes to the rejected list as it
        // was written.
        var periods = PiggyRules.ParsePeriods(["0|56", "63|119|7", "x|9", "12", " 130 | 180 "], rejected);
        Assert.Equal([[0, 56], [63, 119], [130, 180]], periods);
        Assert.Equal(["x|9", "12"], rejected);
    }

    /// <summary>
    /// 100 = 8 × 12 + 4, so the first four groups carry one coin more and the sum stays 100.
    /// </summary>
    [Fact]
    public void TheWinsCoinsFlyInEightGroupsTheRemainderFirst() =>
        Assert.Equal([13, 13, 13, 13, 12, 12, 12, 12], PiggyGetCoinUI.SplitIntoGroups(100, 8));
}
