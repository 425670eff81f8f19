namespace Tessaroo.LevelDesigner.Shapes;

/// <summary>A tile's place in half tiles (50 file units), x rightwards and y upwards.</summary>
public readonly record struct Cell(int X, int Y);
