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
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(source.Text);
        }
        catch (Exception e) when (e is not ContentException)
        {
            throw new ContentException(source.Path, 0, $"the picture cannot be drawn: {e.Message}");
        }

        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            throw new ContentException(source.Path, 0, "the picture cannot be drawn");

        var (width, height) = source.PixelSize;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(source.Width * source.Scale / picture.CullRect.Width, source.Height * source.Scale / picture.CullRect.Height);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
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

    public static void WritePng(Raster raster, string path)
    {
        var info = new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pin = GCHandle.Alloc(raster.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(PngOptions)
                ?? throw new ContentException(path, 0, "the picture cannot be encoded as PNG");
            using var file = File.Create(path);
            data.SaveTo(file);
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
