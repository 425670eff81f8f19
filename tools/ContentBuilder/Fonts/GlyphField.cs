namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>A glyph's distance field box: its placement from the pen (pixels, y up) and its field bytes, row by row.</summary>
internal sealed record GlyphField(int Left, int Top, int Width, int Height, byte[] Field)
{
    public static GlyphField Empty { get; } = new(0, 0, 0, 0, []);
}
