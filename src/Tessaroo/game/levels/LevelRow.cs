namespace Tessaroo.Game;

/// <summary>A level's row of the level table: how many tile types, the highest type, and the target score.</summary>
public sealed record LevelRow(int Typecount, int Typerange, int Avgscore);
