/*
 * Checks the challenge's rules by calling its static functions and generators directly, with no
 * game launched. The theories pin values per level at the points where they change. The generator
 * tests check properties that must hold whatever the shuffle or draw gives, by comparing sets and
 * sorted sequences instead of exact orders.
 */
using Corvane.UI;
using Tessaroo.Challenge;

namespace Tessaroo.Tests.Challenge;

public sealed class ColumnRules
{
    /// <summary>
    /// The rows sit on both sides of a step: level 2 drops from 6 to 5 between 4 and 5 losses, and
    /// level 1 gives 5 at 9 losses but 4 at 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 6)]
    [InlineData(2, 4, 6)]
    [InlineData(2, 5, 5)]
    [InlineData(1, 9, 5)]
    [InlineData(1, 10, 4)]
    [InlineData(3, 0, 11)]
    [InlineData(4, 12, 9)]
    [InlineData(5, 0, 13)]
    [InlineData(6, 7, 12)]
    public void ThePoolFollowsTheLevelAndShrinksAfterManyLosses(int level, int losses, int size) =>
        Assert.Equal(size, RowGenerator.PoolSize(level, losses));

    /// <summary>
    /// A shorter period is a faster rise, from 6.5 at level 1 to 4.5 at level 5. Level 6 gets back
    /// the 6 passed in, which is longer than level 5's period.
    /// </summary>
    [Theory]
    [InlineData(1, 6.5f)]
    [InlineData(3, 5.5f)]
    [InlineData(5, 4.5f)]
    [InlineData(6, 6f)]
    public void EachLevelRisesFasterThanTheOneBefore(int level, float period) => Assert.Equal(period, ChallengeGameManager.PeriodOf(level, 6f));

    /// <summary>
    /// The first box is open by level 3, the second by level 5 and the last, which has its own pair
    /// of sprites, at level 6.
    /// </summary>
    [Theory]
    [InlineData(1, "tex_node_box", "tex_node_box", "tex_final_box")]
    [InlineData(2, "tex_node_box", "tex_node_box", "tex_final_box")]
    [InlineData(3, "tex_box_open", "tex_node_box", "tex_final_box")]
    [InlineData(5, "tex_box_open", "tex_box_open", "tex_final_box")]
    [InlineData(6, "tex_box_open", "tex_box_open", "tex_box_final_open")]
    public void ABoxOpensOnceTheLevelAfterItIsReached(int level, string box1, string box2, string box3) =>
        Assert.Equal((box1, box2, box3), ChallengeEntryView.BoxSprites(level));

    /// <summary>
    /// The label has 10 characters, so 13 dashes are expected.
    /// </summary>
    [Fact]
    public void TheGiveUpUnderlineIsThreeLongerThanItsLabel() => Assert.Equal(13, ChallengeLoseView.Dashes("Aufgeben!!").Length);

    [Fact]
    public void NewRowsGoAPitchBelowTheStackOrOnAnEmptyBoardWhereTheLowestStartingRowWas()
    {
        Assert.Equal(-5f - ChallengeGameManager.Pitch, ChallengeGameManager.RowBelow(-5f), 4);
        // Null stands for a board with no lowest row, which has no stack to hang the new row from.
        Assert.Equal(ChallengeGameManager.RowY(-2), ChallengeGameManager.RowBelow(null), 4);
        Assert.Equal(-9.51f, ChallengeGameManager.RowY(-2), 2);
        Assert.False(ChallengeGameManager.InDanger(null));
        // The limit itself counts as danger: 2 is in, 1.99 is not.
        Assert.True(ChallengeGameManager.InDanger(2f));
        Assert.False(ChallengeGameManager.InDanger(1.99f));
    }

    [Theory]
    [InlineData(1, new[] { 12 }, 1, 1)]
    [InlineData(2, new[] { 12, 15 }, 2, 2)]
    [InlineData(3, new[] { 12, 15 }, 2, 3)]
    [InlineData(4, new[] { 12, 15, 18 }, 2, 3)]
    [InlineData(5, new[] { 9, 12, 15 }, 2, 3)]
    public void TargetsAreDistinctPoolTypesWithTheLevelsCounts(int level, int[] counts, int fewest, int most)
    {
        short[] pool = [3, 5, 8, 13, 17, 21];
        var generator = new TargetGenerator();
        var seen = new HashSet<int>();
        // Many draws are needed because the final check wants each listed count to turn up at
        // least once, as well as no count outside the list.
        for (var i = 0; i < 300; i++)
        {
            var targets = generator.GenTargets(level, pool);
            Assert.InRange(targets.Count, fewest, most);
            Assert.Equal(targets.Count, targets.Select(t => t.type).Distinct().Count());
            Assert.All(targets, t => Assert.Contains((short)t.type, pool));
            Assert.All(targets, t => Assert.Contains(t.num, counts));
            seen.UnionWith(targets.Select(t => t.num));
        }

        Assert.Equal(counts.Order(), seen.Order());
    }

    [Fact]
    public void AStoredLevelKeepsItsTargetTypesInThePoolAndRowsDealFromTheFrontOfTheQueue()
    {
        var generator = new RowGenerator(_ => 0) { CurLevel = 1 };
        generator.GenRandomTypeList([new TargetSt(4, 12), new TargetSt(9, 12), new TargetSt(16, 12)]);
        var pool = generator.RandomTypeList;
        Assert.Equal(6, pool.Count);
        // The three target types come first and in the order given; the other three places are
        // filled with types that differ from them and from each other.
        Assert.Equal([4, 9, 16], pool.Take(3).Select(t => (int)t));
        Assert.Equal(6, pool.Distinct().Count());

        // Two shuffled copies of the pool are queued; a row takes seven from the front and queues two more.
        generator.PreGenerateTypes(2);
        var first = generator.GenerateRow().ToList();
        Assert.Equal(7, first.Count);
        Assert.All(first, t => Assert.Contains(t, pool));
        var second = generator.GenerateRow().ToList();
        Assert.Equal(7, second.Count);
        // Two copies of six make 12 queued types. The first row takes 7 and leaves 5, so the first
        // five of the second row must complete both copies. Both sides are sorted because the
        // copies are shuffled.
        Assert.Equal(pool.Concat(pool).Order(), first.Concat(second.Take(5)).Order());
    }
}
