/*
 * Checks how tile types are dealt onto a board: sharing out triples, choosing types, searching for
 * a fitting difficulty, and the special deals. Randomness comes from SeededRandom, so a seed
 * repeats its deal, and rules that must hold for any draw are tried over many seeds. The generated
 * list runs from the bottom layer to the top, which is why tests of the top layers look at its
 * end.
 */
using Tessaroo.Game;

namespace Tessaroo.Tests.Levels;

public class TileGeneratorTests
{
    private static List<short> Deal(Level level, DealSettings settings, int seed = 1) =>
        [.. new TileGenerator(new SeededRandom(seed)).Generate(30, level, settings)];

    /// <summary>
    /// The remainder goes one triple each to the first types: 36 tiles are 12 triples, two for each
    /// of 5 types with two over. When triples run short, the last types get none.
    /// </summary>
    [Theory]
    [InlineData(36, 5, new[] { 3, 3, 2, 2, 2 })]
    [InlineData(18, 4, new[] { 2, 2, 1, 1 })]
    [InlineData(9, 4, new[] { 1, 1, 1, 0 })]
    public void TriplesAreSharedOutBetweenTheTypes(int tiles, int types, int[] groups) =>
        Assert.Equal(groups, TileGenerator.GetTypeGroup(tiles, types));

    [Theory]
    [InlineData(36, 5, new[] { 9, 9, 6, 6, 6 })]
    [InlineData(9, 4, new[] { 3, 3, 3 })]
    public void ALooseDealGivesEachKindItsTriplesShuffled(int tiles, int kinds, int[] counts)
    {
        var deals = Enumerable.Range(0, 6).Select(seed => new TileGenerator(new SeededRandom(seed)).Generate(tiles, kinds)).ToList();
        foreach (var deal in deals)
        {
            Assert.Equal(tiles, deal.Count);
            Assert.All(deal, t => Assert.InRange(t, 1, kinds));
            Assert.Equal(counts, deal.GroupBy(t => t).Select(g => g.Count()).OrderDescending());
        }

        Assert.True(deals.Select(d => string.Join(',', d)).Distinct().Count() > 1, "every seed dealt the same order");
    }

    /// <summary>
    /// The remainder of a type by 6 is its colour class. Adding 5 first puts class 1 at the front
    /// and class 0 at the end, the order in which types are drawn.
    /// </summary>
    [Fact]
    public void TypesSpreadOverTheColourClassesInClassOrder()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var five = TileGenerator.GetRandomTypes(new SeededRandom(seed), 5, 24, null, null);
            Assert.Equal(5, five.Select(t => t % 6).Distinct().Count());
            Assert.True(five.Select(t => (t + 5) % 6).SequenceEqual(five.Select(t => (t + 5) % 6).Order()));

            // Eight types need more than the six classes, so the order starts over: 1 to 5, 0,
            // then 1 and 2 again.
            var eight = TileGenerator.GetRandomTypes(new SeededRandom(seed), 8, 12, null, null);
            Assert.Equal([1, 2, 3, 4, 5, 0, 1, 2], eight.Select(t => t % 6));
            Assert.All(eight, t => Assert.InRange(t, 1, 12));

            var theme1 = TileGenerator.GetRandomTypes(new SeededRandom(seed), 12, 24, TileGenerator.GetMutexTypes(1), null);
            Assert.False(theme1.Contains(1) && theme1.Contains(19));
            Assert.False(theme1.Contains(5) && theme1.Contains(23));
        }
    }

    /// <summary>
    /// In normal mode the row's range counts but theme 7 stops at 18; outside it the range of 12 is
    /// ignored and only the theme sets the limit.
    /// </summary>
    [Theory]
    [InlineData(20, true, 7, 18)]
    [InlineData(15, true, 7, 15)]
    [InlineData(24, true, 6, 24)]
    [InlineData(12, false, 6, 24)]
    [InlineData(12, false, 7, 18)]
    public void TheHighestTypeFollowsRangeModeAndTheme(int range, bool normal, int theme, int max) =>
        Assert.Equal(max, TileGenerator.GetTypeMaxRange(new LevelRow(8, range, 0), normal, theme));

    [Fact]
    public void ADealGivesEveryTileATypeInTriplesAndTheCountsOfTheGroups()
    {
        var types = Deal(LevelFixtures.WithLayers(18, 12, 6), new DealSettings(new LevelRow(5, 24, 30)) { ThemeIndex = 3 });

        Assert.Equal(36, types.Count);
        Assert.Equal([6, 6, 6, 9, 9], types.GroupBy(t => t).Select(g => g.Count()).Order());
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 4)]
    public void FiveLossesTakeOneTypeAway(int losses, int kinds) =>
        Assert.Equal(kinds, Deal(LevelFixtures.WithLayers(18, 12, 6), new DealSettings(new LevelRow(5, 24, 30)) { LoseCount = losses }).Distinct().Count());

    [Fact]
    public void TheSearchKeepsADrawInsideTheWindowOrTheNearest()
    {
        var level = LevelFixtures.WithLayers(18, 12, 9, 6, 3);
        var inside = new TileGenerator(new SeededRandom(4));
        // A window from 0 to 1e9 takes in practically any score, so this search must succeed.
        inside.Generate(30, level, new DealSettings(new LevelRow(6, 24, 100)) { Tuning = GenerationTuning.Default with { LevelNormalDiffLimitRate = new(0, 1e9f) } });
        Assert.True(inside.LastDrawInWindow);

        var outside = new TileGenerator(new SeededRandom(4));
        outside.Generate(30, level, new DealSettings(new LevelRow(6, 24, 1)));
        Assert.False(outside.LastDrawInWindow);
        // The layers kept must be the ones the reported score belongs to, not those of some later
        // draw.
        Assert.Equal(outside.LastScore, TileHepler.ComputeDiffcultyScore(outside.mTileLayerDatas));
    }

    [Fact]
    public void ASparseTopAlwaysOffersATriple()
    {
        var level = LevelFixtures.WithLayers(31, 18, 5, 3);
        for (var seed = 0; seed < 60; seed++)
        {
            var types = Deal(level, new DealSettings(new LevelRow(8, 24, 50)), seed);
            // Skipping 49 passes the two lower layers, 31 + 18, and leaves the 5 + 3 tiles on top,
            // where three of a kind must be found.
            Assert.Contains(types.Skip(49).GroupBy(t => t), g => g.Count() >= 3);
        }
    }

    [Fact]
    public void TheFirstTutorialStepPutsType3OnTheLastThreeTiles()
    {
        var level = LevelFixtures.WithLayers(12, 6);
        List<short> types = [.. new TileGenerator(new SeededRandom(9)).Generate(1, level, new DealSettings(new LevelRow(3, 3, 6)) { GuideStep1 = true })];

        Assert.Equal(18, types.Count);
        Assert.Equal([3, 3, 3], types[^3..]);
        // Three types share 18 tiles, six each, so the tutorial's three are part of type 3's
        // normal share, not extra tiles.
        Assert.Equal(6, types.Count(t => t == 3));
    }

    /// <summary>
    /// Each row gives layer sizes from the top, the type limit, the strategy, the expected layers
    /// per wave, and the kinds in the first wave. Strategy 1 cuts five layers into 3 and 2, while
    /// strategy 2 keeps them as one wave. The last row shows a type limit of 2 holding the first
    /// wave below its usual 4.
    /// </summary>
    public static TheoryData<int[], int, int, int[], int> Waves => new()
    {
        { [8, 8, 8, 6, 6], 9, 1, [3, 2], 4 },
        { [8, 8, 8, 6, 6], 9, 2, [5], 6 },
        { [12, 12, 3, 3, 3], 9, 1, [3, 2], 4 },
        { [8, 8, 8, 6, 6], 2, 1, [3, 2], 2 },
    };

    [Theory]
    [MemberData(nameof(Waves))]
    public void WavesCutTheLayersFromTheTop(int[] topFirst, int typeNum, int strategy, int[] waves, int firstWaveKinds)
    {
        var level = LevelFixtures.WithLayers([.. topFirst.Reverse()]);
        level.Strategy = strategy;
        var generator = new TileGenerator(new SeededRandom(2));
        var types = generator.Generate(30, level, new DealSettings(new LevelRow(typeNum, 24, 0)) { NormalMode = false });

        Assert.Equal(waves, generator.TileGenGroupList);
        Assert.Equal(topFirst.Sum(), types.Count);
        Assert.All(types.GroupBy(t => t), g => Assert.Equal(0, g.Count() % 3));
        // Tiles below the first wave are skipped: for 8, 8, 8, 6, 6 cut after three layers, that
        // is 36 - 24 = 12.
        var firstWave = types.Skip(topFirst.Sum() - topFirst.Take(waves[0]).Sum()).Distinct().Count();
        Assert.Equal(firstWaveKinds, firstWave);
    }
}
