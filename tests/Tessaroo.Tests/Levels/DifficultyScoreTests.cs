/*
 * Checks the difficulty score, which grows as the tiles of a triple lie on layers further apart.
 */
using Tessaroo.Game;

namespace Tessaroo.Tests.Levels;

public class DifficultyScoreTests
{
    /// <summary>
    /// In the first board each triple spans two neighbouring layers and scores 3, making 6; a
    /// triple within one layer adds nothing.
    /// </summary>
    public static TheoryData<short[][], float> Boards => new()
    {
        { [[1, 1, 2], [1, 2, 2]], 6 },
        { [[1, 2, 1, 2, 1, 2]], 0 },
        { [[1], [], [], [], [1], [], [], [], [1]], 96 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void TriplesScoreByHowFarApartTheirLayersLie(short[][] layers, float score) =>
        Assert.Equal(score, TileHepler.ComputeDiffcultyScore(LevelFixtures.Typed(layers)));

    [Fact]
    public void ScoringEndsWithTheScoreReachedAtAnIncompleteTriple()
    {
        // Types 1 1 2 1 | 2: the triple of 1 scores 1.5 + 0 + 1.5 = 3; the pair of 2 cannot complete.
        Assert.Equal(3, TileHepler.ComputeDiffcultyScore(LevelFixtures.Typed([1, 1, 2], [1, 2])));
    }

    [Fact]
    public void ASingleStepScoresTheFirstTripleAndRemovesIt()
    {
        var tiles = LevelFixtures.Typed([1, 2, 1], [1, 2, 2]).SelectMany(l => l.layerTiles).ToList();

        // SingleCompute changes the list it is given, so the tiles left over can only be checked
        // after this call.
        Assert.Equal(3, TileHepler.SingleCompute(tiles));
        Assert.Equal([2, 2, 2], tiles.Select(t => t.mType));
        Assert.Equal(0, TileHepler.SingleCompute([tiles[0]]));
    }
}
