namespace Tessaroo.Engine.Animation;

/// <summary>The keys of one property of one part, by the part's path.</summary>
public sealed record FigureTrackData(string Path, ClipProperty Property, FigureKeyData[] Keys);
