using System.Numerics;

namespace Tessaroo.Screens;

/// <summary>Layout touches for the level screens' templates.</summary>
internal static class NodeLayout
{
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
