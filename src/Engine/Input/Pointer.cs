using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.Input;

/// <summary>
/// The pointer (the left mouse button is the touch): the host queues presses, releases, moves and wheel
/// turns as they happen, and each frame's pointer phase delivers them in order to the topmost element hit,
/// bubbling up to the nearest node that handles them. No press or release is lost, however short.
/// </summary>
public static class Pointer
{
    /// <summary>Screen pixels a press must travel before it becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private static readonly Queue<(Kind Kind, Vector2 At, float Wheel)> queue = new();
    private static readonly List<Renderable> hits = [];
    private static readonly PointerEvent current = new();
    private static Component? pressHandler;
    private static Component? clickHandler;
    private static Component? dragHandler;
    private static Component? hovered;

    private enum Kind
    {
        Press,
        Release,
        Move,
        Wheel,
    }

    /// <summary>The pointer's last known place on the logical screen.</summary>
    public static Vector2 Position { get; private set; }

    public static bool IsPressed { get; private set; }

    /// <summary>When false, queued input is dropped (the game is paused or covered).</summary>
    public static bool Enabled { get; set; } = true;

    public static void QueuePress(Vector2 at) => queue.Enqueue((Kind.Press, at, 0));

    public static void QueueRelease(Vector2 at) => queue.Enqueue((Kind.Release, at, 0));

    public static void QueueMove(Vector2 at) => queue.Enqueue((Kind.Move, at, 0));

    public static void QueueWheel(Vector2 at, float notches) => queue.Enqueue((Kind.Wheel, at, notches));

    /// <summary>The renderables under a screen point, topmost first (the last frame's order).</summary>
    public static void RaycastAll(Vector2 screen, List<Renderable> into) => RenderQueue.HitTest(screen, into);

    /// <summary>Whether any UI element (a graphic that takes hits) lies under the screen point.</summary>
    public static bool IsOverUI(Vector2 screen)
    {
        hits.Clear();
        RenderQueue.HitTest(screen, hits);
        foreach (var h in hits)
        {
            if (h is UI.Graphic)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Delivers the queued input; runs first in a frame. A frame delivers input up to its first release: the
    /// hit test reads the last frame's order, so a second tap in the same frame would land on what the first
    /// one covered or closed (a window it opened is not in that order yet). The rest waits for the next frame.
    /// </summary>
    public static void Dispatch()
    {
        if (!Enabled)
        {
            queue.Clear();
            ReleaseAll();
            return;
        }

        var released = false;
        while (!released && queue.TryDequeue(out var input))
        {
            released = input.Kind == Kind.Release;

            var delta = input.At - Position;
            Position = input.At;
            current.Position = input.At;
            current.Delta = delta;
            current.ScrollDelta = input.Wheel;
            try
            {
                switch (input.Kind)
                {
                    case Kind.Press: Press(); break;
                    case Kind.Release: Release(); break;
                    case Kind.Move: Move(); break;
                    case Kind.Wheel: Find<IScrollHandler>(Top())?.OnScroll(current); break;
                }
            }
            catch (Exception e)
            {
                World.Report(e);
            }
        }
    }

    /// <summary>Forgets a press in progress (ends its drag), as when the game loses the pointer.</summary>
    public static void ReleaseAll()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        current.EligibleForClick = false;
        if (current.Dragging && dragHandler is IEndDragHandler end && Alive(dragHandler))
            end.OnEndDrag(current);
        if (pressHandler is IPointerUpHandler up && Alive(pressHandler))
            up.OnPointerUp(current);
        pressHandler = clickHandler = dragHandler = null;
        current.Dragging = false;
    }

    private static void Press()
    {
        if (IsPressed)
            Release();
        IsPressed = true;
        current.PressPosition = current.Position;
        current.EligibleForClick = true;
        current.Dragging = false;
        var top = Top();
        pressHandler = FindComponent<IPointerDownHandler>(top) ?? FindComponent<IPointerUpHandler>(top);
        clickHandler = FindComponent<IPointerClickHandler>(top);
        dragHandler = FindComponent<IDragHandler>(top);
        (pressHandler as IPointerDownHandler)?.OnPointerDown(current);
    }

    private static void Release()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        if (pressHandler is IPointerUpHandler up && Alive(pressHandler))
            up.OnPointerUp(current);
        if (current.EligibleForClick && clickHandler != null && Alive(clickHandler) &&
            FindComponent<IPointerClickHandler>(Top()) == clickHandler)
            ((IPointerClickHandler)clickHandler).OnPointerClick(current);
        if (current.Dragging && dragHandler is IEndDragHandler end && Alive(dragHandler))
            end.OnEndDrag(current);
        current.Dragging = false;
        pressHandler = clickHandler = dragHandler = null;
    }

    private static void Move()
    {
        if (IsPressed && dragHandler != null && Alive(dragHandler))
        {
            if (!current.Dragging && Vector2.Distance(current.Position, current.PressPosition) >= DragThreshold)
            {
                current.Dragging = true;
                current.EligibleForClick = false;
                (dragHandler as IBeginDragHandler)?.OnBeginDrag(current);
            }

            if (current.Dragging)
                ((IDragHandler)dragHandler).OnDrag(current);
        }

        var over = FindComponent<IPointerEnterHandler>(Top());
        if (over == hovered)
            return;
        if (hovered is IPointerExitHandler exit && Alive(hovered))
            exit.OnPointerExit(current);
        hovered = over;
        (over as IPointerEnterHandler)?.OnPointerEnter(current);
    }

    private static Node? Top()
    {
        hits.Clear();
        RenderQueue.HitTest(current.Position, hits);
        return hits.Count > 0 ? hits[0].Node : null;
    }

    private static bool Alive(Component c) => c.IsActiveAndEnabled;

    private static T? Find<T>(Node? node)
        where T : class => FindComponent<T>(node) as T;

    /// <summary>Whether pointer input may reach the node: no gate on it or above it refuses.</summary>
    public static bool Reaches(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerGate { TakesPointer: false } && components[i].IsActiveAndEnabled)
                    return false;
            }
        }

        return true;
    }

    private static Component? FindComponent<T>(Node? node)
        where T : class
    {
        if (node == null || !Reaches(node))
            return null;
        for (var n = node; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                    return c;
            }
        }

        return null;
    }
}
