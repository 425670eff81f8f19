/*
 * Checks the random helpers by seeding the shared Chance generator and then either counting
 * outcomes over many draws or replaying the same seed. Because Chance is process-wide state, the
 * class joins the host-state collection, whose tests do not run in parallel with one another. Each
 * test that depends on the sequence seeds it first, so a result does not depend on which test ran
 * before.
 */
using Corvane;
using Tessaroo.Engine.Core;

namespace Tessaroo.Tests.Framework;

[Collection(HostStateCollection.Name)]
public sealed class RandomPickTests
{
    private const int Draws = 60_000;

    [Theory]
    [InlineData(new[] { 1, 0, 3 }, new[] { 0.25, 0, 0.75 })]
    [InlineData(new[] { 5 }, new[] { 1.0 })]
    [InlineData(new[] { 0, 2, 2, 0, 4 }, new[] { 0, 0.25, 0.25, 0, 0.5 })]
    public void AWeightedPickFollowsTheWeightsAndNeverPicksAZero(int[] weights, double[] shares)
    {
        // With a fixed seed the counts are the same on each run, so the tolerance below cannot
        // fail by chance from one run to the next.
        Chance.Seed(11);
        var counts = new int[weights.Length];
        var list = weights.ToList();

        for (var i = 0; i < Draws; i++)
            counts[list.GetRandomWithWeight()]++;

        for (var i = 0; i < weights.Length; i++)
        {
            // A zero weight must give exactly no picks; the 0.01 tolerance used for the others
            // would let up to 600 of the 60,000 draws through.
            if (weights[i] == 0)
                Assert.Equal(0, counts[i]);
            else
                Assert.InRange(counts[i] / (double)Draws, shares[i] - 0.01, shares[i] + 0.01);
        }
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    public void AWeightedPickWithNothingToChooseLogsAndGivesMinusOne(int[] weights)
    {
        using var log = new LogCapture(enabled: true);

        Assert.Equal(-1, weights.ToList().GetRandomWithWeight());
        Assert.Equal((LogLevel.Error, "权值计算有误..."), Assert.Single(log.Lines));
    }

    [Fact]
    public void AWeightedKeyPickTakesTheKeysInInsertionOrder()
    {
        Chance.Seed(12);
        var weights = new Dictionary<int, int> { [0] = 100, [1] = 200 };

        // Weights 100 and 200 sum to 300, so key 1 is due 200/300 of the draws: about 40,000 of
        // 60,000, give or take 600.
        var ones = Enumerable.Range(0, Draws).Count(_ => weights.GetRandomWithWeight() == 1);

        Assert.InRange(ones / (double)Draws, 2 / 3.0 - 0.01, 2 / 3.0 + 0.01);
    }

    [Fact]
    public void EveryOrderOfAShuffleIsEquallyLikely()
    {
        Chance.Seed(13);
        var orders = new Dictionary<string, int>();

        for (var i = 0; i < Draws; i++)
        {
            List<int> list = [1, 2, 3];
            list.Shuffle();
            var key = string.Join("", list);
            orders[key] = orders.GetValueOrDefault(key) + 1;
        }

        // Three items have 3! = 6 orders, each due about 10,000 of the 60,000 shuffles.
        Assert.Equal(6, orders.Count);
        Assert.All(orders.Values, n => Assert.InRange(n / (double)Draws, 1 / 6.0 - 0.01, 1 / 6.0 + 0.01));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    public void AShuffleDrawsOncePerSlotAfterTheFirst(int count, int draws)
    {
        Chance.Seed(14);
        Enumerable.Range(0, count).ToList().Shuffle();
        // The next draw shows how far the shuffle advanced the generator: it matches the replay
        // below when both consumed the same number of draws, so five items must use four.
        var after = Chance.Range(0, 1_000_000);

        Chance.Seed(14);
        for (var i = 0; i < draws; i++)
            Chance.Range(0, 2);

        Assert.Equal(Chance.Range(0, 1_000_000), after);
    }

    [Fact]
    public void ARandomElementIsDrawnFromTheSharedGenerator()
    {
        List<string> list = ["a", "b", "c", "d"];
        Chance.Seed(15);
        // ToList runs the picks now; left lazy, the query would run only after the reseeding
        // below.
        var picks = Enumerable.Range(0, 20).Select(_ => list.GetRandom()).ToList();

        Chance.Seed(15);
        Assert.Equal(picks, Enumerable.Range(0, 20).Select(_ => list.GetRandom()));
        Assert.Equal(4, picks.Distinct().Count());
    }

    [Fact]
    public void PerCallRandomNumbersLeaveTheSharedGeneratorAlone()
    {
        Chance.Seed(16);
        var values = Enumerable.Range(0, 1000).Select(_ => CommonUtils.GetRandom(0, 2)).ToList();
        var reals = Enumerable.Range(0, 1000).Select(_ => CommonUtils.GetRandom()).ToList();
        var next = Chance.Range(0, 1_000_000);
        Chance.Seed(16);

        Assert.Equal(Chance.Range(0, 1_000_000), next);
        Assert.Equal([0, 1], values.Distinct().Order());
        // InRange includes both ends, so the upper bound sits just under 1 to keep 1 itself out.
        Assert.All(reals, r => Assert.InRange(r, 0, 0.9999999999));
        Assert.Equal(3, CommonUtils.GetRandom(3, 3));
    }
}
