/*
 * Draws a UI rectangle through SpriteMesh, in the shape that Type selects. Emit takes the bounds
 * from Graphic, shrinks them with Fit when proportions are kept, and passes a premultiplied colour
 * on. Only the plain shape receives Material.
 */
using System.Numerics;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.UI;

/// <summary>A sprite over the node's rectangle: plain, nine-sliced or filled; without a sprite, a flat colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set; } = 1f;

    /// <summary>Fill from the far end (right, top, or anticlockwise).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public Material Material { get; set; } = Material.Sprite;

    /// <summary>Sizes the rectangle to the sprite's design size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null && Node.Rect != null)
        {
            var r = Node.Rect;
            // RectSize less SizeDelta is the share the anchors give, so stretched rectangles come
            // out right: size 300 with delta 100 and a 250 sprite gives delta 50.
            r.SizeDelta = Sprite.Size - Node.RectSize + r.SizeDelta;
        }
    }

    internal override void Emit(DrawList list, in Matrix3x2 toScreen, short clip)
    {
        if (Color.A <= 0.001f)
            return;
        var sprite = Sprite ?? TextureStore.White;
        var rect = LocalBounds;
        if (PreserveAspect && Sprite != null)
            rect = Fit(rect, Sprite.Size);
        var color = Color.ToPremultipliedRgba();
        switch (Type)
        {
            // Slicing needs a real sprite; without one this case falls through to the plain quad.
            case ImageType.Sliced when Sprite != null:
                SpriteMesh.Sliced(list, toScreen, sprite, rect, color, clip);
                break;
            case ImageType.Filled:
                SpriteMesh.Filled(list, toScreen, sprite, rect, color, clip, FillMethod, FillAmount, FillFromEnd);
                break;
            default:
                SpriteMesh.Simple(list, toScreen, sprite, rect, color, clip, Material);
                break;
        }
    }

    private static RectangleF Fit(RectangleF r, Vector2 size)
    {
        // An empty sprite size would divide by zero below.
        if (size.X <= 0 || size.Y <= 0)
            return r;
        // The smaller ratio fits both axes: a 50x50 sprite in 200x100 scales by 2 to 100x100,
        // centred 50 in from the left.
        var k = MathF.Min(r.Width / size.X, r.Height / size.Y);
        var w = size.X * k;
        var h = size.Y * k;
        return new RectangleF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }
}
