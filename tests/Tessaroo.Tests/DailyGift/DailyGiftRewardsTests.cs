/*
 * Checks which gift each day of the week gives and what state a day's box shows. The first two
 * tests call DailyGiftRewards.For with a function that stands in for chance, so the test itself
 * decides the draw. The last one gives DailyGiftView.StateOf a day, the next day to take and a
 * midnight flag.
 */
using Corvane.UI;
using Tessaroo.Game;
using VazoZero.Scripts.DailyGift;

namespace Tessaroo.Tests.DailyGift;

public sealed class DailyGiftRewardsTests
{
    [Theory]
    [InlineData(1, 30, 0, 0, 0, false)]
    [InlineData(2, 50, 0, 0, 0, false)]
    [InlineData(3, 0, 0, 0, 1, true)]
    [InlineData(4, 100, 0, 0, 0, true)]
    [InlineData(5, 0, 1, 0, 0, true)]
    [InlineData(6, 30, 0, 1, 0, true)]
    [InlineData(0, 30, 0, 0, 0, false)]
    [InlineData(-4, 30, 0, 0, 0, false)]
    public void EachDayGivesItsGiftAndAnIndexOutsideTheWeekIsClamped(int index, int coins, int undo, int hint, int shuffle, bool canDouble)
    {
        // Indexes 0 and -4 must give the same 30 coins as day 1, the lower end of the clamp.
        var gift = DailyGiftRewards.For(index, _ => 0);
        Assert.Equal((coins, undo, hint, shuffle, canDouble), (gift.coinNum, (int)gift.undoNum, (int)gift.tipsNum, (int)gift.againNum, gift.CanDouble));
        Assert.False(gift.isChapReward);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    public void TheSeventhDayGivesTwoDifferentToolsOneEach(int first, int second)
    {
        var picks = new Queue<int>([first, second]);
        foreach (var index in (int[])[7, 12])
        {
            // Refilled for each index, since a gift uses up its draws; Dequeue throws on an empty
            // queue, so a third draw would fail the test. Equal draws such as (1, 1) must still
            // end in two different tools, and index 12 must act as day 7.
            picks = new Queue<int>([first, second]);
            var gift = DailyGiftRewards.For(index, _ => picks.Dequeue());
            var tools = gift.GetRewardTupples();
            Assert.Equal(2, tools.Count);
            Assert.All(tools, t => Assert.Equal(1, t.Item2));
            Assert.Equal(2, tools.Select(t => t.Item1).Distinct().Count());
            Assert.All(tools, t => Assert.Contains(t.Item1, (ItemType[])[ItemType.Again, ItemType.Tips, ItemType.Undo]));
            Assert.True(gift.CanDouble);
        }
    }

    [Theory]
    [InlineData(1, 3, true, BoxState.HasGotten)]
    [InlineData(3, 3, true, BoxState.CanGet)]
    [InlineData(3, 3, false, BoxState.HasGotten)]
    [InlineData(4, 3, true, BoxState.CantGet)]
    [InlineData(7, 3, false, BoxState.CantGet)]
    public void ABoxIsTakenBeforeTheNextDayReadyOnItAfterMidnightAndNotYetAfterIt(int day, int next, bool midnight, BoxState state) =>
        Assert.Equal(state, DailyGiftView.StateOf(day, next, midnight));
}
