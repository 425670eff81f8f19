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

    /// <summary>The face of a button that does not answer; without one the face is only darkened.</summary>
    public Sprite? Off { get; set; }
    public Node? Content { get; set; }
    public Label? Label { get; set; }

    protected override void Awake()
    {
        if (Node.GetComponent<Button>() is { } button)
        {
            button.StateChanged += Show;
            Show(button.State);
        }
    }

    private void Show(SelectableState state)
    {
        var pressed = state == SelectableState.Pressed;
        var off = state == SelectableState.Disabled;
        if (Face != null && Up != null)
            Face.Sprite = off && Off != null ? Off : pressed && Down != null ? Down : Up;
        if (Content?.Rect is { } rect)
            rect.AnchoredPosition = new Vector2(0, pressed ? 0 : PressDepth);
        if (Face != null)
            Face.Color = off && Off == null ? new Color(0.7f, 0.7f, 0.7f) : Color.White;
    }
}
