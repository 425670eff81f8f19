using System.Numerics;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.UI;

/// <summary>
/// Stacks the active children of its node from the top down, centred across, <see cref="Spacing"/> apart,
/// after a top padding; it places them each late update and sets no sizes.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    /// <summary>Places the children now.</summary>
    public void Layout()
    {
        var y = -PaddingTop;
        // By index: the children are a read-only list, whose enumerator a foreach would box every frame.
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.Rect is not { } rect)
                continue;
            var h = child.RectSize.Y;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = new Vector2(0, y - h / 2);
            y -= h + Spacing;
        }

    }

    protected internal override void LateUpdate() => Layout();
}
