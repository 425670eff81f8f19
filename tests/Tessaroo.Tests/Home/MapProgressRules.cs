/*
 * Pins the arithmetic that turns a star total and a table of map costs into the current map, the
 * stars inside it and the next cost, and the choice of atlas for a card picture.
 */
using VazoZero.Scripts.Map;

namespace Tessaroo.Tests.Home;

public sealed class MapProgressRules
{
    /// <summary>
    /// Summed up, the maps are reached at 0, 30, 70 and 132 stars. So 131 stars are map 2 with 131
    /// - 70 = 61 inside, and past the last map the next cost is -1.
    /// </summary>
    private static readonly int[] Costs = [0, 30, 40, 62];

    [Theory]
    [InlineData(0, 0, 0, 30)]
    [InlineData(29, 0, 29, 30)]
    [InlineData(30, 1, 0, 40)]
    [InlineData(62, 1, 32, 40)]
    [InlineData(70, 2, 0, 62)]
    [InlineData(131, 2, 61, 62)]
    [InlineData(132, 3, 0, -1)]
    [InlineData(500, 3, 368, -1)]
    public void StarsGiveTheMapTheStarsInsideItAndTheNextCost(int stars, int index, int inside, int next)
    {
        var map = MapProgress.IndexFor(stars, Costs);
        Assert.Equal((index, inside, next), (map, stars - MapProgress.StarsUpTo(map, Costs), MapProgress.NextMapCost(map, Costs)));
    }

    [Fact]
    public void AFirstMapThatCostsStarsIsStillTheMapOfAPlayerWithout() =>
        Assert.Equal(0, MapProgress.IndexFor(3, [5, 10]));

    /// <summary>
    /// In 32 bits, 50 + int.MaxValue wraps to a negative sum, which 100 stars would seem to cover.
    /// </summary>
    [Fact]
    public void HugeTableCostsDoNotWrapIntoAReachableMap() =>
        Assert.Equal(1, MapProgress.IndexFor(100, [0, 50, int.MaxValue, int.MaxValue]));

    [Theory]
    [InlineData("tex_map_6.png", "altas_maps_1")]
    [InlineData("tex_map_7.png", "altas_maps_2")]
    [InlineData("tex_map_10.png", "altas_maps_2")]
    [InlineData("tex_map_11.png", "altas_maps_3")]
    [InlineData("tex_map_14", "altas_maps_3")]
    public void ACardPictureComesFromTheAtlasOfItsNumber(string picture, string atlas) =>
        Assert.Contains("/" + atlas + ".spriteatlas", MapProgress.CardAtlas(picture), StringComparison.Ordinal);
}
