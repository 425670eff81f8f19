using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Tessaroo.Screens;

public sealed partial class BoxHandler
{
    /// <summary>The box at the right end of the box bar; it flies over <paramref name="backdrop"/> when the bar fills.</summary>
    public static BoxHandler Build(Image backdrop, Node bar)
    {
        var layer = backdrop.Node.Parent!;
        var node = Kit.Box("box", 220, 210).In(layer);
        var barPos = bar.Rect!.AnchoredPosition;
        node.MakeRect().AnchoredPosition = new System.Numerics.Vector2(barPos.X + 290, barPos.Y);
        // Wired before it wakes: its enabling hides the backdrop.
        var box = new BoxHandler();
        box.bg = backdrop;
        box.rootTransform = node;
        box.boxImage = Kit.Picture("level_box").Size(220, 210).In(node);
        box.layer = layer.GetComponent<Tessaroo.Engine.Rendering.Canvas>()!;
        box.item1 = Kit.Picture("tool_hint").In(node).At(-50, 90);
        box.item2 = Kit.Picture("coin").In(node).At(50, 90);
        // Under the landed box: it waits for a tap.
        box.tapHint = Kit.Title("UI_BOX_TAP", 700, 90, 60).In(layer);
        box.tapHint.Node.MakeRect().AnchoredPosition = FlyTarget + new System.Numerics.Vector2(0, -200);
        box.tapHint.Node.SetActive(false);
        return node.AddComponent(box);
    }
}
