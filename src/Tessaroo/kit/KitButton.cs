using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Tessaroo.Widgets;

/// <summary>The kit's button look: the face presses down onto its lip, and the label goes down with it.</summary>
public sealed class KitButton : Component
{
    /// <summary>Design pixels the label sinks when the button is pressed.</summary>
    public const float PressDepth = 10;

    public Image? Face { get; set; }
    public Sprite? Up { get; set; }
    public Sprite? Down { get; set; }
    public Node? Content { get; set; }
    public Label? Label { get; set; }

    protected override void Awake()
    {
        if (Node.GetComponent<Button>() is { } button)
            button.StateChanged += Show;
    }

    private void Show(SelectableState state)
    {
        var pressed = state == SelectableState.Pressed;
        if (Face != null && Up != null)
            Face.Sprite = pressed && Down != null ? Down : Up;
        if (Content?.Rect is { } rect)
            rect.AnchoredPosition = new Vector2(0, pressed ? 0 : PressDepth);
        if (Face != null)
            Face.Color = state == SelectableState.Disabled ? new Color(0.7f, 0.7f, 0.7f) : Color.White;
    }
}
