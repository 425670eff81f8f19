namespace Tessaroo.Engine.Animation;

/// <summary>A baked clip: its length in seconds, whether it is meant to loop, its tracks and its named events.</summary>
public sealed record FigureClipData(string Name, float Length, bool Loop, FigureTrackData[] Tracks, FigureEventData[] Events);
