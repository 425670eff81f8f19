namespace Tessaroo.Engine.Animation;

/// <summary>
/// One part of a figure in its setup pose: a node at <see cref="Path"/> below the figure's root, turned
/// about its sprite's pivot. Parts come parents first; siblings draw in the order they come.
/// </summary>
/// <param name="Sprite">The sprite the part shows, or null for a part that only carries others.</param>
/// <param name="Tag">A node tag, for parts that window fades must leave alone.</param>
public sealed record FigurePartData(string Name, string Path, string? Sprite, float X, float Y, float Rotation,
    float ScaleX, float ScaleY, float Alpha, bool Active, string? Tag);
