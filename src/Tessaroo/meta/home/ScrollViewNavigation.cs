using System.Numerics;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>Scrolls its scroll view so that a chosen item comes to the middle of the viewport, then reports back.</summary>
public sealed class ScrollViewNavigation : Component
{
    public const float NavigateSeconds = 0.8f;

    public ScrollRect? scrollRect;
    public Node? viewport;
    public Node? content;

    protected override void Start() => Init();

    /// <summary>Fills the references the template left empty from the scroll view's own object.</summary>
    public void Init()
    {
        scrollRect ??= Node.GetComponent<ScrollRect>();
        viewport ??= Node.Find("Viewport");
        content ??= Node.FindPath("Viewport/Content");
    }

    /// <summary>Scrolls <paramref name="item"/> to the viewport's centre in 0.8 s, then calls <paramref name="callback"/>.</summary>
    public void Navigate(Node item, Action? callback)
    {
        Init();
        if (scrollRect == null || viewport == null || content == null)
        {
            callback?.Invoke();
            return;
        }

        var a = ToScrollFrame(ConvertLocalPosToWorldPos(item));
        var b = ToScrollFrame(ConvertLocalPosToWorldPos(viewport));
        var room = content.RectSize - viewport.RectSize;
        var now = scrollRect.NormalizedPosition;
        // An axis on which the content fits the viewport keeps its position.
        var target = new Vector2(
            room.X > 0 ? Math.Clamp(now.X - (b.X - a.X) / room.X, 0, 1) : now.X,
            room.Y > 0 ? Math.Clamp(now.Y - (b.Y - a.Y) / room.Y, 0, 1) : now.Y);
        scrollRect.StopMovement();
        Tweens.To(() => scrollRect.NormalizedPosition, v => scrollRect.NormalizedPosition = v, target, NavigateSeconds)
            .OnComplete(() => callback?.Invoke())
            .SetTarget(Node);
    }

    /// <summary>The world position of the centre of the node's rectangle.</summary>
    public static Vector3 ConvertLocalPosToWorldPos(Node target)
    {
        var centre = target.LocalToWorld(target.RectMin + target.RectSize / 2);
        return new Vector3(centre, target.Position.Z);
    }

    // A world offset seen in the scroll view's own frame: rotation and scale, no translation.
    private Vector2 ToScrollFrame(Vector3 world) => Node.WorldToLocal(new Vector2(world.X, world.Y)) - Node.WorldToLocal(Vector2.Zero);
}
