using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Tessaroo.Widgets;

public static partial class Kit
{
    /// <summary>
    /// A row with a label on the left and an on/off switch on the right. The switch is a toggle whose on and
    /// off pictures the window shows by its value.
    /// </summary>
    public static Node SwitchRow(string key, float y, out Toggle toggle, out Image on, out Image off, float width = 800)
    {
        var row = Box("row_" + key, width, 120).At(0, y);
        var label = Text(key, width - 320, 80, 48).In(row).At(-150, 0);
        label.Color = Palette.Cocoa;
        label.Align = Engine.Text.TextAlign.Left;
        label.AutoSize = true;
        label.MinSize = 30;
        var node = Box("switch", 200, 100).In(row).At(width / 2 - 120, 0);
        node.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        node.Tag = Corvane.UI.Tags.IgnoreFadeAnim;
        toggle = node.AddComponent<Toggle>();
        on = Picture("switch_on").In(node);
        off = Picture("switch_off").In(node);
        Picture("switch_knob").In(on.Node).Anchor(1, 0.5f, -46, 0);
        Picture("switch_knob").In(off.Node).Anchor(0, 0.5f, 46, 0);
        return row;
    }
}
