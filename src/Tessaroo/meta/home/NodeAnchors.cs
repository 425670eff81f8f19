using System.Numerics;
using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>Anchoring for plain layout nodes in the home and map templates.</summary>
internal static class NodeAnchors
{
    /// <summary>Anchors a node to a point of its parent given as fractions, offset by (x, y).</summary>
    public static Node AnchorNode(this Node node, float ax, float ay, float x = 0, float y = 0)
    {
        var rect = node.MakeRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(ax, ay);
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }
}
