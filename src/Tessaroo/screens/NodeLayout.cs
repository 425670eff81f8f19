using System.Numerics;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Screens;

/// <summary>Anchoring for plain nodes of the level screens' templates.</summary>
internal static class NodeLayout
{
    /// <summary>Anchors a node to a point of its parent given as fractions, offset by (x, y).</summary>
    public static Node Anchor(this Node node, float ax, float ay, float x = 0, float y = 0)
    {
        var rect = node.MakeRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(ax, ay);
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Keeps a kit button's label clear of the pictures at its ends.</summary>
    public static void NarrowLabel(this Tessaroo.Engine.UI.Button button, float x, float width)
    {
        if (button.Node.GetComponent<Tessaroo.Widgets.KitButton>()?.Label is { } label)
        {
            var rect = label.Node.MakeRect();
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2(x, 0);
        }
    }
}
