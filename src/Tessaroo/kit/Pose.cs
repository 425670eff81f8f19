using System.Numerics;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Widgets;

/// <summary>
/// A node's resting pose as its template lays it out: anchored position (design pixels), scale and tilt.
/// A reused window records it once and puts it back before a showing moves the node, so that no showing
/// starts where the last one left off.
/// </summary>
public readonly record struct Pose(Node Node, Vector2 Anchored, Vector3 Scale, Vector3 Euler)
{
    /// <summary>The pose the node has now.</summary>
    public static Pose Of(Node node) => new(node, node.Rect!.AnchoredPosition, node.LocalScale, node.LocalEulerAngles);

    /// <summary>The resting place moved by <paramref name="by"/> design pixels.</summary>
    public Vector2 Off(Vector2 by) => Anchored + by;

    /// <summary>The same pose at another resting place.</summary>
    public Pose At(Vector2 anchored) => this with { Anchored = anchored };

    /// <summary>Puts the node back at its resting place, size and tilt.</summary>
    public void Restore()
    {
        Node.Rect!.AnchoredPosition = Anchored;
        Node.LocalScale = Scale;
        Node.LocalEulerAngles = Euler;
    }

    /// <summary>Puts the node back at its resting size and tilt, <paramref name="by"/> design pixels off its place.</summary>
    public void RestoreOff(Vector2 by)
    {
        Restore();
        Node.Rect!.AnchoredPosition = Off(by);
    }
}
