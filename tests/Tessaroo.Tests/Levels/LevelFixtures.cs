using Tessaroo.Game;

namespace Tessaroo.Tests.Levels;

/// <summary>Small boards for the level rules' tests.</summary>
internal static class LevelFixtures
{
    /// <summary>A level whose layers (bottom first) hold the given numbers of tiles, laid in rows of six.</summary>
    public static Level WithLayers(params int[] counts) => new()
    {
        LayerPoint = [0, 0],
        Layers = [.. counts.Select(n => new Layer
        {
            LayerPoint = [0, 0],
            TilePoints = [.. Enumerable.Range(0, n).Select(i => new List<int> { i % 6 * 100, -(i / 6) * 100 })],
        })],
    };

    /// <summary>Mirror layers with the given types, bottom layer first.</summary>
    public static List<TileLayerData> Typed(params short[][] layers)
    {
        var result = new List<TileLayerData>();
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = new TileLayerData(i + 1);
            foreach (var type in layers[i])
                layer.AddTile(new TileData(default, layer, type));
            result.Add(layer);
        }

        return result;
    }
}
