/*
 * Turns rich text into positioned glyphs inside a box. Run settles the font size, probing several
 * when auto-sizing, then calls Measure, which parses the text into chars and breaks it into lines,
 * and finally Place, which walks those lines and fills Glyphs. The two private lists are working
 * state that each measurement overwrites, so Place is valid only straight after a Measure at the
 * chosen size. Measuring and placing both step by Advance, which keeps line widths in agreement
 * with where the glyphs land.
 */
using System.Numerics;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.Text;

/// <summary>A glyph placed by the layout: its box in the text's local space (y up) and its atlas box.</summary>
public readonly record struct PlacedGlyph(RectangleF Box, Glyph Glyph, Color? Color, bool Bold, float Size);

/// <summary>What a layout settles on: the size used, the space the text takes and whether it overflows its box.</summary>
public readonly record struct LayoutResult(float FontSize, Vector2 Size, bool Overflows, int Lines);

/// <summary>Lays out styled text in a box: word wrapping, explicit line breaks, kerning, alignment and auto-sizing.</summary>
public sealed class TextLayout
{
    private readonly List<StyledChar> chars = [];
    /// <summary>
    /// Start and End index into chars, End exclusive, so a line means nothing once chars has been
    /// parsed again.
    /// </summary>
    private readonly List<(int Start, int End, float Width, float Height, float Ascent, float Descent)> lines = [];

    /// <summary>
    /// The same list is cleared and refilled by each Run, so read it before the next one. Measure
    /// alone leaves it untouched.
    /// </summary>
    public List<PlacedGlyph> Glyphs { get; } = [];

    /// <summary>
    /// Lays out <paramref name="text"/> in a box of <paramref name="box"/> size (x, bottom, width, height; y up).
    /// With auto-sizing the largest size in [min, max] that fits is taken.
    /// </summary>
    public LayoutResult Run(string text, Font font, RectangleF box, float fontSize, bool autoSize, float minSize, float maxSize,
        TextAlign align, bool wrap, float lineSpacing, float characterSpacing)
    {
        var size = fontSize;
        if (autoSize)
        {
            size = maxSize;
            if (!Fits(text, font, box, size, wrap, lineSpacing, characterSpacing))
            {
                // Bisection between a size taken as the floor and one known not to fit. From 18 to
                // 72 the first probe is 45, and nine halvings narrow the gap of 54 to about 0.1.
                // If no probe fits, lo stays at minSize and the result's Overflows tells whether
                // that is still too large.
                float lo = minSize, hi = maxSize;
                for (var i = 0; i < 9; i++)
                {
                    var mid = (lo + hi) / 2;
                    if (Fits(text, font, box, mid, wrap, lineSpacing, characterSpacing))
                        lo = mid;
                    else
                        hi = mid;
                }

                size = MathF.Floor(lo);
            }
        }

        // After auto-sizing, chars and lines still hold the last size probed, so the text is
        // measured again at the size chosen before Place reads them.
        var measured = Measure(text, font, box.Width, size, wrap, lineSpacing, characterSpacing);
        Place(font, box, align, size, characterSpacing);
        var overflows = measured.X > box.Width + 0.5f || measured.Y > box.Height + 0.5f;
        return new LayoutResult(size, measured, overflows, lines.Count);
    }

    /// <summary>The size text takes at a font size, wrapped to <paramref name="width"/> when wrapping.</summary>
    public Vector2 Measure(string text, Font font, float width, float size, bool wrap, float lineSpacing, float characterSpacing)
    {
        // The size goes into the parse as the base, so untagged characters and percentage sizes
        // scale with it while sizes tagged in pixels do not.
        RichText.Parse(text, size, chars);
        BreakLines(font, wrap ? width : float.PositiveInfinity, lineSpacing, characterSpacing);
        var w = 0f;
        var h = 0f;
        foreach (var line in lines)
        {
            w = MathF.Max(w, line.Width);
            h += line.Height;
        }

        return new Vector2(w, h);
    }

    private bool Fits(string text, Font font, RectangleF box, float size, bool wrap, float lineSpacing, float characterSpacing)
    {
        var m = Measure(text, font, box.Width, size, wrap, lineSpacing, characterSpacing);
        // Half a pixel of slack absorbs rounding; the overflow test in Run uses the same margin,
        // so a size accepted here is not reported as overflowing.
        return m.X <= box.Width + 0.5f && m.Y <= box.Height + 0.5f;
    }

    private void BreakLines(Font font, float maxWidth, float lineSpacing, float characterSpacing)
    {
        lines.Clear();
        var start = 0;
        var width = 0f;
        // Index in chars of the latest place this line may be broken, or -1 when there is none;
        // widthAtBreak goes with it.
        var lastBreak = -1;
        var widthAtBreak = 0f;
        var maxSize = 0f;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c.Code == '\n')
            {
                EndLine(start, i, width, maxSize, font, lineSpacing);
                start = i + 1;
                width = 0;
                maxSize = 0;
                lastBreak = -1;
                continue;
            }

            var advance = Advance(font, i, characterSpacing);
            maxSize = MathF.Max(maxSize, c.Size);
            if (c.Code == ' ')
            {
                lastBreak = i;
                widthAtBreak = width;
            }

            // A space may run past the edge without forcing a break. Requiring i > start leaves at
            // least one character on a line, even in a box narrower than that character.
            if (width + advance > maxWidth && i > start && c.Code != ' ')
            {
                if (lastBreak > start)
                {
                    // With a width of 100 and advances of 20, "aaa bbb" overflows at the second b:
                    // the first line ends before the space at width 60, and the next starts at the
                    // first b.
                    EndLine(start, lastBreak, widthAtBreak, maxSize, font, lineSpacing);
                    start = lastBreak + 1;
                    width = 0;
                    // Characters after the break were already counted on the old line, so their
                    // width is summed again for the new one. The current character is added below.
                    for (var j = start; j < i; j++)
                        width += Advance(font, j, characterSpacing);
                }
                else
                {
                    // A word longer than the line is cut where it reaches the edge.
                    EndLine(start, i, width, maxSize, font, lineSpacing);
                    start = i;
                    width = 0;
                }

                lastBreak = -1;
            }

            width += advance;
            if (c.Code == '-' || c.Code == '\u2013')
            {
                lastBreak = i;
                widthAtBreak = width;
            }
        }

        EndLine(start, chars.Count, width, maxSize, font, lineSpacing);
    }

    private void EndLine(int start, int end, float width, float maxSize, Font font, float lineSpacing)
    {
        var size = maxSize;
        for (var i = start; i < end; i++)
            size = MathF.Max(size, chars[i].Size);
        // A blank line has no characters to size it, so it borrows the size of the line break at
        // its start, or of the last character when the text ends in a break. Empty text gives one
        // line of zero height.
        if (size <= 0)
            size = chars.Count > 0 ? chars[Math.Min(start, chars.Count - 1)].Size : 0;
        // Trailing spaces do not count toward the line's width.
        var e = end;
        while (e > start && chars[e - 1].Code == ' ')
            e--;
        var k = size / font.Em;
        // Font metrics are in em pixels and k scales them: at an em of 48 and a size of 24, a line
        // height of 60 becomes 30. The descender is negated to be stored as a depth below the
        // baseline.
        lines.Add((start, end, width - TrailingSpaces(font, e, end), font.LineHeight * k * lineSpacing, font.Ascender * k, -font.Descender * k));
    }

    private float TrailingSpaces(Font font, int from, int to)
    {
        var w = 0f;
        for (var i = from; i < to; i++)
            w += Advance(font, i, 0);
        return w;
    }

    private float Advance(Font font, int i, float characterSpacing)
    {
        var c = chars[i];
        var k = c.Size / font.Em;
        // A character with no glyph takes no room, here and in Place alike.
        if (!font.TryGetGlyph(c.Code, out var g))
            return 0;
        var advance = g.Advance * k + characterSpacing * k;
        if (i + 1 < chars.Count)
            advance += font.Kerning(c.Code, chars[i + 1].Code) * k;
        return advance;
    }

    private void Place(Font font, RectangleF box, TextAlign align, float size, float characterSpacing)
    {
        Glyphs.Clear();
        var total = 0f;
        foreach (var line in lines)
            total += line.Height;
        // With y up, box.Y is the lower edge and lines are placed downward from top. For a box at
        // 0 of height 100 and 60 of text, centring starts at 80 and bottom alignment at 60.
        var top = align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.Bottom,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.Y + total,
            _ => box.Y + (box.Height + total) / 2,
        };
        var y = top;
        foreach (var line in lines)
        {
            var x = align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => box.X,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.Right - line.Width,
                _ => box.X + (box.Width - line.Width) / 2,
            };
            // The baseline sits an ascent below the line's top, with the line's leading split above and below.
            var leading = line.Height - (line.Ascent + line.Descent);
            // For a height of 60, ascent 40 and descent 12, the leading is 8 and the baseline lies
            // 44 below the line's top.
            var baseline = y - leading / 2 - line.Ascent;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                if (c.Code == '\n')
                    continue;
                var s = c.Size / font.Em;
                // Glyphs without width, such as a typical space, draw nothing but still move x
                // below.
                if (font.TryGetGlyph(c.Code, out var g) && g.W > 0)
                {
                    var gx = x + g.Left * s;
                    var gy = baseline + g.Top * s;
                    // gy is the glyph's top edge, while the box is given by its lower edge, hence
                    // the height taken off.
                    Glyphs.Add(new PlacedGlyph(new RectangleF(gx, gy - g.H * s, g.W * s, g.H * s), g, c.Color, c.Bold, c.Size));
                }

                x += Advance(font, i, characterSpacing);
            }

            y -= line.Height;
        }
    }
}
