using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Art;

/// <summary>Rasterises SVG sources at their bake scale, and encodes pictures as PNG.</summary>
public static class SvgRasterizer
{
    // A lighter deflate than the default: the files grow by a few percent and encode about twice as fast.
    private static readonly SKPngEncoderOptions PngOptions = new(SKPngEncoderFilterFlags.AllFilters, 4);

    public static Raster Render(SvgSource source)
    {
        var (width, height) = source.PixelSize;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var layer in SvgLayers.Split(source))
            {
                if (layer.Blur > 0)
                    DrawBlurred(canvas, source, layer);
                else
                    Draw(canvas, source, layer.Text, source.Width, source.Height);
            }
        }

        var raster = new Raster(width, height);
        var straight = info.WithAlphaType(SKAlphaType.Unpremul);
        var pin = GCHandle.Alloc(raster.Pixels, GCHandleType.Pinned);
        try
        {
            if (!bitmap.PeekPixels().ReadPixels(straight, pin.AddrOfPinnedObject(), straight.RowBytes, 0, 0))
                throw new ContentException(source.Path, 0, "the picture's pixels cannot be read");
        }
        finally
        {
            pin.Free();
        }

        return raster;
    }

    // Draws a layer onto a canvas the size of its width and height at the bake scale.
    private static void Draw(SKCanvas canvas, SvgSource source, string text, float width, float height)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(text);
        }
        catch (Exception e) when (e is not ContentException)
        {
            throw new ContentException(source.Path, 0, $"the picture cannot be drawn: {e.Message}");
        }

        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            throw new ContentException(source.Path, 0, "the picture cannot be drawn");

        canvas.Save();
        canvas.Scale(width * source.Scale / picture.CullRect.Width, height * source.Scale / picture.CullRect.Height);
        canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    // Draws a blurred layer sharp into a bitmap with a margin all round, then blurs it onto the canvas.
    private static void DrawBlurred(SKCanvas canvas, SvgSource source, SvgLayers.Layer layer)
    {
        float width = source.Width + 2 * layer.Margin, height = source.Height + 2 * layer.Margin;
        var info = new SKImageInfo((int)MathF.Ceiling(width * source.Scale), (int)MathF.Ceiling(height * source.Scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var sharp = new SKBitmap(info);
        using (var layerCanvas = new SKCanvas(sharp))
        {
            layerCanvas.Clear(SKColors.Transparent);
            Draw(layerCanvas, source, layer.Text, width, height);
        }

        var sigma = layer.Blur * source.Scale;
        using var paint = new SKPaint();
        paint.ImageFilter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Decal);
        using var image = SKImage.FromBitmap(sharp);
        canvas.DrawImage(image, -layer.Margin * source.Scale, -layer.Margin * source.Scale, SKSamplingOptions.Default, paint);
    }

    public static void WritePng(Raster raster, string path)
    {
        using var file = File.Create(path);
        file.Write(EncodePng(raster, path));
    }

    /// <summary>The picture as a PNG file's bytes; <paramref name="name"/> names it in an error.</summary>
    public static byte[] EncodePng(Raster raster, string name)
    {
        var info = new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pin = GCHandle.Alloc(raster.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(PngOptions)
                ?? throw new ContentException(name, 0, "the picture cannot be encoded as PNG");
            return data.ToArray();
        }
        finally
        {
            pin.Free();
        }
    }

    /// <summary>Wraps a straight-alpha raster as a Skia image, for drawing contact sheets.</summary>
    public static SKImage ToImage(Raster raster)
    {
        var info = new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, raster.Pixels, info.RowBytes);
    }
}
