namespace Tessaroo.Game;

/// <summary>A window of factors (lower, upper) on a level's target score.</summary>
public readonly record struct ScoreWindow(float Lower, float Upper);
