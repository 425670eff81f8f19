using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Corvane;

/// <summary>Keeps a panel clear of the rounded corners of two tall phone screens (1125 x 2436 either way round).</summary>
public sealed class AutoSetAnchorPosForIphonex : Component
{
    /// <summary>The reference height of the canvas the panel is in.</summary>
    public float referenceHeight = 1920;

    // On the first frame: templates set the fields after adding the component.
    protected override void Start()
    {
        if (Node.Rect is not { } rect)
            return;
        var h = referenceHeight;
        if (Screen.Width == 1125 && Screen.Height == 2436)
        {
            var inset = h * 132 / 2436;
            Offsets(rect, new System.Numerics.Vector2(0, inset), new System.Numerics.Vector2(0, -inset));
        }
        else if (Screen.Width == 2436 && Screen.Height == 1125)
        {
            var side = h / 1125 * 132;
            Offsets(rect, new System.Numerics.Vector2(side, h * 0.056f), new System.Numerics.Vector2(-side, 0));
        }
    }

    // Sets the lower-left and upper-right offsets of a rectangle from its anchors.
    private static void Offsets(RectLayout rect, System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        rect.SizeDelta = max - min;
        rect.AnchoredPosition = min + (max - min) * rect.Pivot;
    }
}
