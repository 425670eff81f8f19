/*
 * Renders a PNG sheet of sample text straight from the baked page, glyph description and kerning
 * that FontStage hands over. Write lays out the lines, wrapping the title samples with Wrap and
 * sizing the sheet with Measure, then walks a pen along each line and calls DrawGlyph. DrawGlyph
 * reads the field through Sample and gathers fill, outline and shadow coverage in arrays shared by
 * all lines. Only after the last glyph does Write blend those layers over the background and
 * encode the image.
 */
using SkiaSharp;

namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>
/// Draws sample lines from the baked atlas on the CPU, the way the game's text shader does: a smooth step at the edge,
/// an outline band below it and a soft shadow, so that a person can judge the atlas at several sizes.
/// </summary>
internal static class FontPreview
{
    /// <summary>
    /// Wrap splits at ordinary spaces only, so the no-break spaces near the end keep the number and
    /// its currency sign on one line.
    /// </summary>
    private const string SampleText = "Level 12 Größe été ÀÉÎÕÜ ß œ 0123456789 – “Quote” … 1\u202F000\u00A0€";
    private const string KerningSample = "AV To Wa";
    private const int Margin = 24;
    private const int MaxWidth = 2600;

    // Titles: white with a dark outline of about 11% of the font size. Body: cocoa on cream, no outline.
    private const float OutlineShare = 0.11f;
    private static readonly SKColor Sky = new(0x3F, 0x8F, 0xE0);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE0);
    private static readonly SKColor Cocoa = new(0x5D, 0x3F, 0x25);
    private static readonly SKColor OutlineColour = new(0x2A, 0x1A, 0x0E);

    /// <summary>
    /// Title selects the sky background with outline and shadow; Kern lets the same text be shown
    /// with and without pair adjustments.
    /// </summary>
    private sealed record Line(string Text, float Size, bool Title, bool Kern);

    public static void Write(string path, FontFile font, byte[] page, int pageWidth)
    {
        var glyphs = font.Glyphs.ToDictionary(g => g.C);
        // Kerning rows hold both code points as floats; code points lie below 2^24, so the cast
        // back to int is exact.
        var kerning = font.Kerning.ToDictionary(k => ((int)k[0], (int)k[1]), k => k[2]);
        var lines = new List<Line>();
        foreach (var size in new[] { 24f, 36f, 64f, 120f })
        {
            foreach (var text in Wrap(SampleText, size, glyphs, kerning))
                lines.Add(new Line(text, size, true, true));
        }

        foreach (var size in new[] { 36f, 64f })
            lines.Add(new Line(SampleText, size, false, true));
        foreach (var size in new[] { 64f, 120f })
        {
            lines.Add(new Line(KerningSample + "   (kerned)", size, true, true));
            lines.Add(new Line(KerningSample + "   (not kerned)", size, true, false));
        }

        // The body lines are not passed through Wrap, so the longest line sets the width, whatever
        // MaxWidth is.
        var width = (int)lines.Max(l => Measure(l.Text, l.Size, l.Kern, glyphs, kerning)) + Margin * 2;
        var tops = new List<int>();
        var height = Margin;
        foreach (var line in lines)
        {
            tops.Add(height);
            height += (int)MathF.Ceiling(font.LineHeight * line.Size / font.Em) + Margin;
        }

        // Coverage from 0 to 1 per output pixel, gathered for the whole sheet before any colour is
        // chosen, so the order in which glyphs are drawn does not matter.
        var fill = new float[width * height];
        var outline = new float[width * height];
        var shadow = new float[width * height];
        var body = new bool[height];
        for (var n = 0; n < lines.Count; n++)
        {
            var line = lines[n];
            var scale = line.Size / font.Em;
            var baseline = tops[n] + font.Ascender * scale;
            var lineBottom = n + 1 < lines.Count ? tops[n + 1] : height;
            // A background band runs from half a margin above its line to half a margin above the
            // next, so neighbouring bands meet without a gap.
            for (var y = Math.Max(0, tops[n] - Margin / 2); y < Math.Min(height, lineBottom - Margin / 2); y++)
                body[y] = !line.Title;

            var pen = (float)Margin;
            var previous = -1;
            foreach (var rune in line.Text.EnumerateRunes())
            {
                // A character that was not baked is skipped and leaves previous alone, so kerning
                // is looked up across it. Measure follows the same rule, and the two must agree or
                // the sheet gets the wrong width.
                if (!glyphs.TryGetValue(rune.Value, out var glyph))
                    continue;
                // The starting value -1 is no code point, so the first glyph of a line finds no
                // pair.
                if (line.Kern && kerning.TryGetValue((previous, rune.Value), out var adjust))
                    pen += adjust * scale;
                // A blank glyph has a zero box and just moves the pen; Sample would throw on it,
                // as its clamp would get a maximum of -1.
                if (glyph.W > 0)
                    DrawGlyph(glyph, page, pageWidth, font.Em, font.Spread, pen, baseline, scale, line.Title, width, height, fill, outline, shadow);
                pen += glyph.Advance * scale;
                previous = rune.Value;
            }
        }

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                // Painted from back to front: background, shadow at no more than 35%, outline,
                // then fill.
                var colour = Mix(body[y] ? Cream : Sky, SKColors.Black, shadow[i] * 0.35f);
                colour = Mix(colour, OutlineColour, outline[i]);
                colour = Mix(colour, body[y] ? Cocoa : SKColors.White, fill[i]);
                pixels[i * 4] = colour.Red;
                pixels[i * 4 + 1] = colour.Green;
                pixels[i * 4 + 2] = colour.Blue;
                pixels[i * 4 + 3] = 255;
            }
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static void DrawGlyph(FontGlyph glyph, byte[] page, int pageWidth, int em, int spread, float pen, float baseline,
        float scale, bool title, int width, int height, float[] fill, float[] outline, float[] shadow)
    {
        // One output pixel in field units (the field spans 2 * spread pixels at the baked size).
        var pixel = 1f / (scale * 2 * spread);
        // The field spans 2 * spread baked pixels, so an outline of 0.11 * 64 = 7.04 pixels with
        // spread 14 ends at 0.5 - 7.04 / 28, about 0.249. An outline wider than spread would fall
        // off the field.
        var outlineEdge = 0.5f - OutlineShare * em / (2f * spread);
        // In output pixels: 3.2 at size 64. The right and bottom limits below grow by it so that
        // the shifted shadow is not cut off.
        var shadowShift = title ? 0.05f * em * scale : 0;

        var left = pen + glyph.Left * scale;
        var top = baseline - glyph.Top * scale;
        var x0 = Math.Max(0, (int)MathF.Floor(left));
        var y0 = Math.Max(0, (int)MathF.Floor(top));
        var x1 = Math.Min(width, (int)MathF.Ceiling(left + glyph.W * scale + shadowShift));
        var y1 = Math.Min(height, (int)MathF.Ceiling(top + glyph.H * scale + shadowShift));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Takes the centre of the output pixel back to baked pixels within the glyph's
                // box.
                var u = (x + 0.5f - left) / scale;
                var v = (y + 0.5f - top) / scale;
                var d = Sample(glyph, page, pageWidth, u, v);
                var i = y * width + x;
                // The edge is softened over 0.7 output pixel to either side: at size 64 pixel is
                // 1/28, so the step runs from 0.475 to 0.525. Max keeps a neighbour's ink where
                // the boxes' margins overlap.
                fill[i] = MathF.Max(fill[i], SmoothStep(0.5f - pixel * 0.7f, 0.5f + pixel * 0.7f, d));
                if (!title)
                    continue;
                outline[i] = MathF.Max(outline[i], SmoothStep(outlineEdge - pixel * 0.7f, outlineEdge + pixel * 0.7f, d));
                // Sampling up and to the left by the shift moves the shadow down and to the right.
                var s = Sample(glyph, page, pageWidth, u - shadowShift / scale, v - shadowShift / scale);
                shadow[i] = MathF.Max(shadow[i], SmoothStep(outlineEdge - 0.12f, outlineEdge + 0.02f, s));
            }
        }
    }

    // Bilinear sample of the glyph's field, clamped to its own box; u and v are pixels at the baked size.
    private static float Sample(FontGlyph glyph, byte[] page, int pageWidth, float u, float v)
    {
        var fx = Math.Clamp(u - 0.5f, 0, glyph.W - 1);
        var fy = Math.Clamp(v - 0.5f, 0, glyph.H - 1);
        // Stops one short of the last column so that ix + 1 stays in the box: with W = 40 and fx =
        // 39, ix is 38 and tx is 1, which yields column 39 itself.
        var ix = Math.Min((int)fx, glyph.W - 2);
        var iy = Math.Min((int)fy, glyph.H - 2);
        var tx = fx - ix;
        var ty = fy - iy;
        float At(int x, int y) => page[(glyph.Y + y) * pageWidth + glyph.X + x] / 255f;
        var top = At(ix, iy) + (At(ix + 1, iy) - At(ix, iy)) * tx;
        var bottom = At(ix, iy + 1) + (At(ix + 1, iy + 1) - At(ix, iy + 1)) * tx;
        return top + (bottom - top) * ty;
    }

    private static float SmoothStep(float from, float to, float x)
    {
        // Needs from below to, as equal ends would divide by zero. A point a quarter of the way
        // along gives 0.0625 * 2.5 = 0.15625.
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// An amount of 0 leaves under and 1 gives over; anything outside that range could overflow the
    /// byte casts.
    /// </summary>
    private static SKColor Mix(SKColor under, SKColor over, float amount) => new(
        (byte)MathF.Round(under.Red + (over.Red - under.Red) * amount),
        (byte)MathF.Round(under.Green + (over.Green - under.Green) * amount),
        (byte)MathF.Round(under.Blue + (over.Blue - under.Blue) * amount));

    private static float Measure(string text, float size, bool kern, Dictionary<int, FontGlyph> glyphs,
        Dictionary<(int, int), float> kerning)
    {
        var pen = 0f;
        var previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!glyphs.TryGetValue(rune.Value, out var glyph))
                continue;
            if (kern && kerning.TryGetValue((previous, rune.Value), out var adjust))
                pen += adjust;
            pen += glyph.Advance;
            previous = rune.Value;
        }

        // The pen is summed in baked pixels and scaled once: 640 baked pixels at size 24 make 240.
        return pen * size / FontStage.Em;
    }

    // Breaks at spaces so that no line is wider than the sheet allows.
    private static IEnumerable<string> Wrap(string text, float size, Dictionary<int, FontGlyph> glyphs,
        Dictionary<(int, int), float> kerning)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            // A break needs something already on the line, so a single word that is too wide still
            // gets a line to itself.
            if (line.Length > 0 && Measure(tried, size, true, glyphs, kerning) > MaxWidth)
            {
                yield return line;
                line = word;
            }
            else
            {
                line = tried;
            }
        }

        if (line.Length > 0)
            yield return line;
    }
}
