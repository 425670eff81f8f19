namespace Tessaroo.LevelDesigner.Shapes;

/// <summary>A designed board: its family, how it was stacked, and its layers of cells, bottom layer first.</summary>
public sealed record Board(string Family, string Style, IReadOnlyList<IReadOnlyList<Cell>> Layers)
{
    public int TileCount => Layers.Sum(l => l.Count);

    /// <summary>A text that two boards share exactly when their layers are the same.</summary>
    public string Key() => string.Join("|", Layers.Select(l => string.Join(";", l.OrderBy(c => c.Y).ThenBy(c => c.X).Select(c => $"{c.X},{c.Y}"))));
}
