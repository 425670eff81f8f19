using System.Numerics;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.UI;

/// <summary>
/// An invisible box in the world that takes pointer hits (a 2D collider with touch callbacks). It sorts
/// with the sprite on its node, so the tile seen on top is the one touched.
/// </summary>
public sealed class TouchArea : Renderable
{
    public TouchArea() => RaycastTarget = true;

    /// <summary>The box's size in the node's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public override RectangleF LocalBounds => new(Offset.X - Size.X / 2, Offset.Y - Size.Y / 2, Size.X, Size.Y);

    internal override SortInfo SortIn(Canvas? canvas, float z, float canvasZ)
    {
        if (Node.GetComponent<SpriteRenderer>() is { } sprite)
            return new SortInfo(SortingLayers.IndexOf(sprite.SortingLayerName), sprite.SortingOrder, z);
        return canvas == null ? new SortInfo(0, 0, z)
            : new SortInfo(SortingLayers.IndexOf(canvas.SortingLayerName), canvas.SortingOrder, canvasZ);
    }

    internal override void Emit(DrawList list, in Matrix3x2 toScreen, short clip)
    {
    }

    public override bool ContainsLocal(Vector2 local)
    {
        var b = LocalBounds;
        return local.X >= b.X && local.X <= b.Right && local.Y >= b.Y && local.Y <= b.Bottom;
    }
}
