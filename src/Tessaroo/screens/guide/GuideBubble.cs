using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Tessaroo.Screens;

/// <summary>The guide's speech bubble with its text, and the pointing hand, shared by both tutorial windows.</summary>
public static class GuideBubble
{
    /// <summary>
    /// The speech bubble, its tail at the lower left, or at the lower right for a speaker standing there (the art
    /// mirrored, the text not); the text keeps clear of its rim and tail.
    /// </summary>
    public static Image Bubble(out Label text, float width = 760, float height = 260, float rim = 120, float size = 44, bool tailRight = false)
    {
        var bubble = Kit.Sliced("guide_bubble", width, height);
        text = Kit.Body("", width - rim, height - 90, size).In(bubble.Node).At(10, 20);
        if (tailRight)
        {
            bubble.Node.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
            text.Node.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        }

        return bubble;
    }

    /// <summary>The pointing hand: its fingertip at its node's place, drawn above the lifted tiles.</summary>
    public static Corvane.SpineHelper Hand()
    {
        var node = Tessaroo.Engine.Animation.FigureFile.Build(Tessaroo.Engine.Animation.FigureDocument.AddressOf("hand")) ?? Kit.Box("hand", 10, 10);
        var canvas = node.AddComponent<Tessaroo.Engine.Rendering.Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Tessaroo.App.Boot.Layers.Tile;
        canvas.SortingOrder = 100;
        foreach (var image in node.GetComponentsInChildren<Image>(true))
            image.RaycastTarget = false;
        return node.AddComponent<Corvane.SpineHelper>();
    }
}
