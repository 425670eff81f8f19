using System.Numerics;

namespace Tessaroo.Engine.Scenes;

/// <summary>
/// The anchored rectangle of a UI node: anchors as fractions of the parent's rectangle, a pivot as a
/// fraction of its own, and a position and size delta in the parent's units (UI pixels).
/// </summary>
public sealed class RectLayout
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The size this rectangle takes inside a parent rectangle of size <paramref name="parentSize"/>.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>
    /// The local position of the node's pivot inside a parent whose rectangle starts at <paramref name="parentMin"/>
    /// (relative to the parent's pivot) with size <paramref name="parentSize"/>.
    /// </summary>
    public Vector2 PositionIn(Vector2 parentMin, Vector2 parentSize)
    {
        var anchorMin = parentMin + parentSize * AnchorMin;
        var anchorMax = parentMin + parentSize * AnchorMax;
        return Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
    }

    /// <summary>Stretches the rectangle over its whole parent.</summary>
    public void Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }
}
