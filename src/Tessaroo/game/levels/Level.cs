namespace Tessaroo.Game;

/// <summary>
/// One level file: the board's geometry (layers of tile points, bottom layer first) and the few settings
/// that go with it. Tile types are never stored; they are dealt for every play.
/// </summary>
public sealed class Level
{
    /// <summary>The layers, bottom layer first; a higher index lies above and covers lower ones.</summary>
    public List<Layer>? Layers { get; set; }

    /// <summary>The whole board's offset [x, y] in hundredths of a tile.</summary>
    public List<int>? LayerPoint { get; set; }

    /// <summary>Kept by the format; nothing reads it.</summary>
    public int GenType { get; set; }

    /// <summary>The level's own board scale.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Kept by the format; nothing reads it.</summary>
    public int Diff { get; set; } = 1;

    /// <summary>Seconds on a calendar level's timer when it starts; ignored for normal levels.</summary>
    public int CalendarTime { get; set; }

    /// <summary>0 deals types by the difficulty search; any other value deals them in waves (2: waves of at least four layers).</summary>
    public int Strategy { get; set; }

    /// <summary>The number of tile points over all layers.</summary>
    public int TileCount() => Layers?.Sum(l => l.TilePoints?.Count ?? 0) ?? 0;
}
