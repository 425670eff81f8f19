using System.Globalization;

namespace Tessaroo.Engine.Rendering;

/// <summary>A straight (not premultiplied) RGBA colour with components in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
            throw new FormatException($"Not a colour: {hex}");
        float Part(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Part(0), Part(2), Part(4), s.Length == 8 ? Part(6) : 1f);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Packs the colour premultiplied by its alpha into RGBA bytes, as the renderer draws it.</summary>
    public uint ToPremultipliedRgba()
    {
        var a = Math.Clamp(A, 0, 1);
        static uint Byte(float v) => (uint)MathF.Round(Math.Clamp(v, 0, 1) * 255f);
        return Byte(R * a) | (Byte(G * a) << 8) | (Byte(B * a) << 16) | (Byte(a) << 24);
    }
}
