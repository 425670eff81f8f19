using SkiaSharp;

namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>Turns a glyph outline into a distance field box on the baked em's pixel grid.</summary>
internal static class GlyphRasterizer
{
    /// <summary>
    /// <paramref name="outline"/> is the glyph at <paramref name="factor"/> times the baked size (y down, pen at the
    /// origin); the box reaches <paramref name="spread"/> pixels beyond the outline's bounds on every side.
    /// </summary>
    public static GlyphField Bake(SKPath outline, int factor, int spread)
    {
        var bounds = outline.TightBounds;
        if (outline.IsEmpty || bounds.Width <= 0 || bounds.Height <= 0)
            return GlyphField.Empty;

        var left = (int)MathF.Floor(bounds.Left / factor) - spread;
        var top = (int)MathF.Floor(bounds.Top / factor) - spread;
        var right = (int)MathF.Ceiling(bounds.Right / factor) + spread;
        var bottom = (int)MathF.Ceiling(bounds.Bottom / factor) + spread;
        var width = right - left;
        var height = bottom - top;

        var sampleWidth = width * factor;
        var sampleHeight = height * factor;
        var info = new SKImageInfo(sampleWidth, sampleHeight, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            canvas.Translate(-left * factor, -top * factor);
            canvas.DrawPath(outline, paint);
        }

        var coverage = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var inside = new bool[sampleWidth * sampleHeight];
        for (var y = 0; y < sampleHeight; y++)
        {
            for (var x = 0; x < sampleWidth; x++)
                inside[y * sampleWidth + x] = coverage[y * rowBytes + x] >= 128;
        }

        // Skia's y runs down; the glyph's top is measured up from the baseline.
        return new GlyphField(left, -top, width, height, DistanceField.Build(inside, sampleWidth, sampleHeight, factor, spread));
    }
}
