/*
 * Builds tone buttons and the round close button, and lines elements up in a centred row. A button
 * node carries its face Image, the Button itself and a KitButton that listens to the Button's
 * state. The builders set the resting look, and KitButton swaps sprites and moves the label as the
 * state changes.
 */
using Tessaroo.Engine.UI;

namespace Tessaroo.Widgets;

public static partial class Kit
{
    /// <summary>A button of a tone with a label (a "UI_" key or a text), at least 110 design pixels tall.</summary>
    public static Button Button(string keyOrText, Tone tone, float width = 380, float height = 150)
    {
        // "UI_OK" names this node "btn_UI_OK"; the label's own node keeps the bare key, by which
        // Finish collects it.
        var node = Box(keyOrText.StartsWith("UI_", StringComparison.Ordinal) ? "btn_" + keyOrText : "button", width, height);
        var face = node.AddComponent<Image>();
        var up = KitSprites.Get(KitSprites.ButtonName(tone));
        face.Sprite = up;
        face.Type = Engine.Rendering.ImageType.Sliced;
        var button = node.AddComponent<Button>();
        var content = Fill("content", node);
        content.MakeRect().AnchoredPosition = new System.Numerics.Vector2(0, KitButton.PressDepth);
        // The default 380 by 150 leaves 320 by 94 for the words, which shrink from 52 to no less
        // than 28.
        var label = Title(keyOrText, width - 60, height - 56, Fonts.Button).In(content);
        label.AutoSize = true;
        label.MinSize = 28;
        label.MaxSize = Fonts.Button;
        // Added after the Button, because KitButton's Awake looks for one on this node and
        // subscribes only if it finds it.
        var look = node.AddComponent<KitButton>();
        look.Face = face;
        look.Up = up;
        look.Down = KitSprites.Get(KitSprites.ButtonName(tone) + "_pressed");
        look.Off = KitSprites.Get(KitSprites.OffButton);
        look.Content = content;
        look.Label = label;
        return button;
    }

    /// <summary>The round coral close button.</summary>
    public static Button CloseButton()
    {
        var node = Box("btn_close", 124, 132);
        var face = node.AddComponent<Image>();
        face.Sprite = KitSprites.Get("btn_close");
        var button = node.AddComponent<Button>();
        // With Off left null, a disabled close button keeps its Up sprite, darkened to 0.7.
        var look = node.AddComponent<KitButton>();
        look.Face = face;
        look.Up = face.Sprite;
        look.Down = KitSprites.Get("btn_close_pressed");
        return button;
    }

    /// <summary>Lays elements out side by side, centred, <paramref name="gap"/> apart, with their row's centre at height <paramref name="y"/>.</summary>
    public static Engine.Scenes.Node Row(float y, params Engine.Scenes.Component[] items) => Row(y, 40, items);

    public static Engine.Scenes.Node Row(float y, float gap, params Engine.Scenes.Component[] items)
    {
        // Math.Max keeps an empty row at width 0 instead of -gap.
        var width = items.Sum(i => i.Node.RectSize.X) + gap * Math.Max(0, items.Length - 1);
        var row = Box("row", width, items.Length == 0 ? 0 : items.Max(i => i.Node.RectSize.Y));
        row.At(0, y);
        // Two 380-wide items 40 apart make 800, so x starts at -400 and the centres land at -210
        // and 210.
        var x = -width / 2;
        foreach (var item in items)
        {
            item.In(row);
            var w = item.Node.RectSize.X;
            item.At(x + w / 2, 0);
            x += w + gap;
        }

        return row;
    }
}
