using System.Numerics;

namespace Tessaroo.Engine.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot and nine-slice borders. Sizes are in baked pixels; the design
/// size (UI pixels, hundredths of a world unit) is the baked size divided by <see cref="Scale"/>.
/// </summary>
public sealed class Sprite(string name, Texture texture, RectangleF rect, Vector2 pivot, Vector4 border, float scale)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    /// <summary>The pixel rectangle in the texture, y from the top.</summary>
    public RectangleF Rect { get; } = rect;

    /// <summary>The pivot as fractions of the sprite, x rightwards and y downwards from the top-left.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>Nine-slice borders in baked pixels: left, top, right, bottom.</summary>
    public Vector4 Border { get; } = border;

    /// <summary>Baked pixels per design pixel.</summary>
    public float Scale { get; } = scale;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The size at design scale, in UI pixels (one hundredth of a world unit each).</summary>
    public Vector2 Size => new(Rect.Width / Scale, Rect.Height / Scale);

    /// <summary>Texture coordinates of the rectangle's corners: left, top, right, bottom.</summary>
    public Vector4 Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height,
        (Rect.X + Rect.Width) / Texture.Width, (Rect.Y + Rect.Height) / Texture.Height);

    public override string ToString() => Name;
}

/// <summary>A rectangle of floats, y downwards.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public RectangleF Intersect(RectangleF o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var r = MathF.Min(Right, o.Right);
        var b = MathF.Min(Bottom, o.Bottom);
        return new RectangleF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}
