namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>
/// The baked font's description: metrics in pixels at <see cref="Em"/>, the distance field's <see cref="Spread"/>
/// (a distance of that many pixels maps to 0 or 1, the edge is 0.5), its pages and glyphs, and kerning pairs as
/// [first code point, second code point, pen adjustment in pixels].
/// </summary>
public sealed record FontFile(
    int Em,
    int Spread,
    float Ascender,
    float Descender,
    float LineHeight,
    IReadOnlyList<string> Pages,
    IReadOnlyList<FontGlyph> Glyphs,
    IReadOnlyList<float[]> Kerning);
