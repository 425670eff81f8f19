using System.Numerics;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.UI;

/// <summary>
/// A UI element drawn over its node's rectangle, at its canvas's sorting layer and order, in tree order.
/// Pointer hits stop at it unless <see cref="Renderable.RaycastTarget"/> is off.
/// </summary>
public abstract class Graphic : Renderable
{
    protected Graphic() => RaycastTarget = true;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public override RectangleF LocalBounds
    {
        get
        {
            var min = Node.RectMin;
            var size = Node.RectSize;
            return new RectangleF(min.X, min.Y, size.X, size.Y);
        }
    }

    internal override SortInfo SortIn(Canvas? canvas, float z, float canvasZ) => canvas == null
        ? new SortInfo(0, 0, z)
        : new SortInfo(SortingLayers.IndexOf(canvas.SortingLayerName), canvas.SortingOrder, canvasZ);

    public override bool ContainsLocal(Vector2 local)
    {
        var b = LocalBounds;
        return local.X >= b.X && local.X <= b.Right && local.Y >= b.Y && local.Y <= b.Bottom;
    }
}
