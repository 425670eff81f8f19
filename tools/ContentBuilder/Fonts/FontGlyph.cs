namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>
/// One baked glyph. All lengths are pixels at the baked em size; the box (x, y, w, h) in the page includes the field's
/// margin, y from the page's top; left and top place the box's top-left corner from the pen on the baseline.
/// </summary>
public sealed record FontGlyph(int C, int Page, int X, int Y, int W, int H, int Left, int Top, float Advance);
