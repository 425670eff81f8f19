using Tessaroo.Game;

namespace Tessaroo.Tests.Levels;

public class DifficultyScoreTests
{
    public static TheoryData<short[][], float> Boards => new()
    {
        { [[1, 1, 2], [1, 2, 2]], 6 },
        { [[1, 2, 1, 2, 1, 2]], 0 },
        { [[1], [], [], [], [1], [], [], [], [1]], 96 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Triples_score_by_how_far_apart_their_layers_lie(short[][] layers, float score) =>
        Assert.Equal(score, TileHepler.ComputeDiffcultyScore(LevelFixtures.Typed(layers)));

    [Fact]
    public void Scoring_ends_with_the_score_reached_at_an_incomplete_triple()
    {
        // Types 1 1 2 1 | 2: the triple of 1 scores 1.5 + 0 + 1.5 = 3; the pair of 2 cannot complete.
        Assert.Equal(3, TileHepler.ComputeDiffcultyScore(LevelFixtures.Typed([1, 1, 2], [1, 2])));
    }

    [Fact]
    public void A_single_step_scores_the_first_triple_and_removes_it()
    {
        var tiles = LevelFixtures.Typed([1, 2, 1], [1, 2, 2]).SelectMany(l => l.layerTiles).ToList();

        Assert.Equal(3, TileHepler.SingleCompute(tiles));
        Assert.Equal([2, 2, 2], tiles.Select(t => t.mType));
        Assert.Equal(0, TileHepler.SingleCompute([tiles[0]]));
    }
}
