namespace Tessaroo.Game;

/// <summary>One layer of a level file: its offset and its tile points, in hundredths of a tile.</summary>
public sealed class Layer
{
    /// <summary>The layer's offset [x, y].</summary>
    public List<int>? LayerPoint { get; set; }

    /// <summary>One entry per tile: [x, y] and optional further integers.</summary>
    public List<List<int>>? TilePoints { get; set; }
}
