using System.Numerics;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.Rendering;

/// <summary>Where a renderable stands in the one drawing and hit order.</summary>
public readonly record struct SortInfo(int Layer, int Order, float Z);

/// <summary>
/// A component that draws and may be hit. One order (camera pass, sorting layer, order, depth, tree order)
/// serves both: what is seen on top is what is hit.
/// </summary>
public abstract class Renderable : Component
{
    /// <summary>Passes draw one after another; a higher pass is over everything of a lower one.</summary>
    public int CameraPass { get; set; }

    /// <summary>Whether pointer hits stop at this renderable.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// The layer, order and depth this renderable sorts by, given the canvas it is drawn in (or none), its
    /// node's world depth <paramref name="z"/> and the canvas node's <paramref name="canvasZ"/>.
    /// </summary>
    internal abstract SortInfo SortIn(Canvas? canvas, float z, float canvasZ);

    /// <summary>Adds this renderable's quads; <paramref name="toScreen"/> maps its local space to screen pixels.</summary>
    internal abstract void Emit(DrawList list, in Matrix3x2 toScreen, short clip);

    /// <summary>Whether a point of the node's local space lies on what this renderable shows.</summary>
    public abstract bool ContainsLocal(Vector2 local);

    /// <summary>The rectangle (in local space) that this renderable covers, for measuring and hit boxes.</summary>
    public abstract RectangleF LocalBounds { get; }
}
