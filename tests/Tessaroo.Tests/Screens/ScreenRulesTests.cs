/*
 * Checks the screens' rules by calling them directly, with no game launched: when a tool is
 * unlocked and how its count is shown, the chapter bar's text and fill, which reward slots fly,
 * and one box's reward. The theories compare a result, or a tuple of results, with a table row.
 */
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Tessaroo.Tests.Screens;

public sealed class ScreenRulesTests
{
    // level, tool -> unlocked, shown as free, badge with 3 left
    [Theory]
    [InlineData(2, ItemType.Tips, false, false, false)]
    [InlineData(3, ItemType.Tips, true, true, false)]
    [InlineData(3, ItemType.Undo, false, false, true)]
    [InlineData(4, ItemType.Again, true, true, false)]
    [InlineData(4, ItemType.Tips, true, false, true)]
    [InlineData(5, ItemType.Undo, true, true, true)]
    [InlineData(6, ItemType.Undo, true, false, true)]
    public void ToolsUnlockOnTheirLevelAndShowTheirCountPastTheirThreshold(int level, ItemType tool, bool unlocked, bool free, bool badge) =>
        Assert.Equal((unlocked, free, badge), (ToolLock.IsUnlocked(tool, level), ToolLock.IsShownFree(tool, level), ToolLock.ShowsBadge(tool, level, 3)));

    /// <summary>
    /// The rows stand on both sides of each step: 9 keeps 40 and 10 drops to 36, 99 keeps 36 and
    /// 100 drops to 27, so the size follows the number of digits.
    /// </summary>
    [Theory]
    [InlineData(0, 40f)]
    [InlineData(9, 40f)]
    [InlineData(10, 36f)]
    [InlineData(99, 36f)]
    [InlineData(100, 27f)]
    public void ACountShrinksAsItGrows(int count, float size) => Assert.Equal(size, ToolLock.CountFontSize(count));

    /// <summary>
    /// A need of -1 stands for having no next chapter: 40 stars then read "40" with a full bar,
    /// while 7 of 15 fill it to about 0.467.
    /// </summary>
    [Theory]
    [InlineData(7, 15, "7 / 15", 7 / 15f)]
    [InlineData(15, 15, "15 / 15", 1f)]
    [InlineData(40, -1, "40", 1f)]
    public void TheChapterBarShowsTheStarsTowardTheNextChapterAndIsFullOnTheLast(int shown, int need, string text, float fill) =>
        Assert.Equal((text, fill), (GameEndTopBarUI.ProgressText(shown, need), GameEndTopBarUI.Fill(shown, need)), new FillComparer());

    // items, all entries -> flying slots (left, middle, right), matching the window's layout
    [Theory]
    [InlineData(1, 1, false, true, false)]
    [InlineData(1, 2, true, false, false)]
    [InlineData(2, 2, true, false, true)]
    [InlineData(2, 3, true, true, false)]
    [InlineData(3, 4, true, true, true)]
    public void TheSlotsThatFlyAreTheOnesHoldingItems(int items, int all, bool left, bool middle, bool right) =>
        Assert.Equal((left, middle, right), RewardSlot.FlyingSlots(items, all));

    [Fact]
    public void TheThirdBoxBeforeLevel25HoldsOneTicketThatCannotDouble()
    {
        // Level 24 is the last one below the limit of 25.
        var reward = BoxHandler.GetRandomReward(3, 24, 0.2);
        Assert.Equal([(ItemType.Ticket, 1)], reward.GetRewardTupples());
        Assert.False(reward.CanDouble);
    }

    /// <summary>
    /// The text must match exactly, but the fill is a float quotient and may differ by less than
    /// 0.00001.
    /// </summary>
    private sealed class FillComparer : IEqualityComparer<(string, float)>
    {
        public bool Equals((string, float) x, (string, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-5f;

        /// <summary>
        /// The hash leaves the fill out, because two fills that Equals accepts as the same could
        /// otherwise hash differently.
        /// </summary>
        public int GetHashCode((string, float) obj) => obj.Item1.GetHashCode(StringComparison.Ordinal);
    }
}
