namespace Tessaroo.Engine.Animation;

/// <summary>A named event at a time of its clip.</summary>
public sealed record FigureEventData(float Time, string Name);
