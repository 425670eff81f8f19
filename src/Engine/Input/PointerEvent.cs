using System.Numerics;

namespace Tessaroo.Engine.Input;

/// <summary>What a pointer handler hears: where the pointer is on the logical screen and how it moved.</summary>
public sealed class PointerEvent
{
    /// <summary>The pointer on the logical screen (pixels, y downwards).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches, positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Whether the release still counts as a click (no drag began).</summary>
    public bool EligibleForClick { get; internal set; }

    public bool Dragging { get; internal set; }
}
