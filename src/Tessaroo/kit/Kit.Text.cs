using Tessaroo.Engine.Text;

namespace Tessaroo.Widgets;

public static partial class Kit
{
    /// <summary>White bold words with a thick round dark outline: titles. A key starting "UI_" is localised by the window.</summary>
    public static Label Title(string keyOrText, float width = 760, float height = 96, float size = Fonts.Title)
    {
        var label = Text(keyOrText, width, height, size);
        label.Color = Engine.Rendering.Color.White;
        label.OutlineColor = Palette.Outline;
        label.OutlineWidth = Fonts.TitleOutline;
        label.ShadowColor = Palette.Outline.WithAlpha(0.45f);
        label.ShadowOffset = new System.Numerics.Vector2(0, -5);
        return label;
    }

    /// <summary>Cocoa words on cream: the body of a dialog.</summary>
    public static Label Body(string keyOrText, float width = 800, float height = 220, float size = Fonts.Body)
    {
        var label = Text(keyOrText, width, height, size);
        label.Color = Palette.Cocoa;
        label.AutoSize = true;
        label.MinSize = 30;
        label.MaxSize = size;
        return label;
    }

    /// <summary>A text of the given colour; the node is named by the key so that the window localises it.</summary>
    public static Label Text(string keyOrText, float width, float height, float size)
    {
        var isKey = keyOrText.StartsWith("UI_", StringComparison.Ordinal);
        var label = Box(isKey ? keyOrText : "text", width, height).AddComponent<Label>();
        label.Text = isKey ? "" : keyOrText;
        label.FontSize = size;
        label.MaxSize = size;
        label.MinSize = MathF.Min(size, 24);
        return label;
    }
}
