using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Tessaroo.Widgets;

public static partial class Kit
{
    /// <summary>
    /// A dialog: the cream panel in its wooden frame, a ribbon with the title over its top edge and the round
    /// close button at its top right; the children are placed from the panel's centre.
    /// </summary>
    public static Node Dialog(string titleKey, float height, out Button closeButton, params object[] children)
    {
        var node = Dialog(titleKey, height, out Label _, children);
        closeButton = CloseButton().In(node).Anchor(1, 1, -34, -30);
        return node;
    }

    /// <summary>A dialog without a close button; <paramref name="title"/> is its title text.</summary>
    public static Node Dialog(string titleKey, float height, out Label title, params object[] children)
    {
        var panel = Sliced("panel", DialogWidth, height);
        panel.RaycastTarget = true;
        panel.Node.Name = "panel";
        foreach (var child in children)
        {
            switch (child)
            {
                case Component c: c.In(panel.Node); break;
                case Node n: n.In(panel.Node); break;
            }
        }

        var ribbon = Sliced("ribbon", 720, 190).In(panel.Node).Anchor(0.5f, 1, 0, 20);
        title = Title(titleKey, 600, 90, Fonts.Title).In(ribbon.Node).At(0, 22);
        return panel.Node;
    }
}
