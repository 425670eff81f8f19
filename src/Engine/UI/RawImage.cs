using System.Numerics;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.UI;

/// <summary>A texture over the node's rectangle with a free texture rectangle (fractions, y downwards), e.g. to scroll it.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The shown part of the texture: x, y, width, height as fractions; may pass 1 to repeat.</summary>
    public RectangleF UvRect { get; set; } = new(0, 0, 1, 1);

    public Material Material { get; set; } = Material.Sprite;

    /// <summary>The style index a special material reads (the wipe's radius); set each frame by its owner.</summary>
    public TextStyle? Style { get; set; }

    internal override void Emit(DrawList list, in Matrix3x2 toScreen, short clip)
    {
        if (Texture == null || Color.A <= 0.001f)
            return;
        var r = LocalBounds;
        var style = Style is { } s ? list.AddStyle(s) : (short)-1;
        SpriteMesh.Rect(list, toScreen, Texture, r.X, r.Y, r.Right, r.Bottom, UvRect.X, UvRect.Y, UvRect.Right, UvRect.Bottom,
            Color.ToPremultipliedRgba(), clip, Material, style);
    }
}
