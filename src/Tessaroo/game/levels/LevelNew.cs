namespace Tessaroo.Game;

/// <summary>An older shape of the level format, kept with it; loading never reads it.</summary>
public sealed class LevelNew
{
    public int UniqueTiles { get; set; }

    /// <summary>Layers, each a list of points, each point a list of integers.</summary>
    public List<List<List<int>>>? Layers { get; set; }

    public int LevelDiff { get; set; }
}
