using System.Numerics;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Timing;

namespace Tessaroo.Engine.UI;

/// <summary>
/// A scroll view: drags, flicks and the mouse wheel move its content inside its viewport, held within
/// the content's bounds. The content is anchored to the viewport's top-left corner with its pivot there;
/// the normalised position runs 0 (left, bottom) to 1 (right, top) on each axis.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Share of a flick's speed kept after one second.</summary>
    public const float Deceleration = 0.135f;

    /// <summary>UI pixels a wheel notch scrolls.</summary>
    public const float WheelStep = 120f;

    private Vector2 velocity;
    private bool dragging;

    public Node? Content { get; set; }

    public Node? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>The content's travel on each axis; zero where it is no larger than the viewport.</summary>
    public Vector2 Travel
    {
        get
        {
            if (Content == null)
                return Vector2.Zero;
            var view = (Viewport ?? Node).RectSize;
            return Vector2.Max(Vector2.Zero, Content.RectSize - view);
        }
    }

    /// <summary>Where the view lies over the content, 0 to 1 on each axis; an axis without travel reads 0.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content?.Rect is not { } rect)
                return Vector2.Zero;
            var travel = Travel;
            var p = rect.AnchoredPosition;
            return new Vector2(travel.X > 0 ? -p.X / travel.X : 0, travel.Y > 0 ? 1 - p.Y / travel.Y : 0);
        }
        set
        {
            if (Content?.Rect is not { } rect)
                return;
            var travel = Travel;
            var p = rect.AnchoredPosition;
            var x = travel.X > 0 ? -Math.Clamp(value.X, 0, 1) * travel.X : p.X;
            var y = travel.Y > 0 ? (1 - Math.Clamp(value.Y, 0, 1)) * travel.Y : p.Y;
            rect.AnchoredPosition = new Vector2(x, y);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>Stops a flick in progress.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        var move = Axes(new Vector2(e.Delta.X, -e.Delta.Y));
        MoveBy(move);
        velocity = move / GameTime.DeltaTime;
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        velocity = Vector2.Zero;
        MoveBy(Axes(new Vector2(0, -e.ScrollDelta * WheelStep)));
    }

    protected internal override void Update()
    {
        if (dragging || velocity == Vector2.Zero)
            return;
        MoveBy(velocity * GameTime.DeltaTime);
        velocity *= MathF.Pow(Deceleration, GameTime.DeltaTime);
        if (velocity.Length() < 5f)
            velocity = Vector2.Zero;
    }

    private Vector2 Axes(Vector2 move) => new(Horizontal ? move.X : 0, Vertical ? move.Y : 0);

    // Moves the content in UI pixels (y up), held inside its travel.
    private void MoveBy(Vector2 move)
    {
        if (Content?.Rect is not { } rect)
            return;
        var travel = Travel;
        var p = rect.AnchoredPosition + move;
        p = new Vector2(Math.Clamp(p.X, -travel.X, 0), Math.Clamp(p.Y, 0, travel.Y));
        rect.AnchoredPosition = p;
    }
}
