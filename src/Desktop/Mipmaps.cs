using Raylib_cs;

namespace Tessaroo.Desktop;

/// <summary>
/// A picture's mipmap levels, made on the processor with no graphics call, so that any thread may make them:
/// each level the mean of squares of four of the one above, as the graphics library makes its own.
/// </summary>
internal static unsafe class Mipmaps
{
    /// <summary>Whether every pixel of the picture's first level (four bytes a pixel, alpha last) has full alpha.</summary>
    public static bool IsOpaque(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            return false;
        var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
        foreach (var p in pixels)
        {
            if (p < 0xFF000000)
                return false;
        }

        return true;
    }

    /// <summary>
    /// The next mipmap level of a premultiplied picture: each pixel the mean of a square of four, as the
    /// graphics library makes its levels, so that what is drawn is the same as from the whole picture.
    /// </summary>
    public static Image HalfSize(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var half = Raylib.GenImageColor(Math.Max(1, image.Width / 2), Math.Max(1, image.Height / 2), Color.Blank);
        Halve((uint*)image.Data, image.Width, image.Height, (uint*)half.Data);
        Raylib.UnloadImage(image);
        return half;
    }

    /// <summary>
    /// The picture with every mipmap level down to a pixel after it, made here as <see cref="HalfSize"/> makes
    /// one: on a worker thread, where the software renderer would make them on the main thread.
    /// </summary>
    public static Image WithMipmaps(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var (count, pixels) = (1, (long)image.Width * image.Height);
        for (var (w, h) = (image.Width, image.Height); w > 1 || h > 1; count++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            pixels += (long)w * h;
        }

        var data = (uint*)Raylib.MemAlloc((uint)(pixels * 4));
        var bytes = (long)image.Width * image.Height * 4;
        Buffer.MemoryCopy(image.Data, data, bytes, bytes);
        var level = data;
        for (var (w, h) = (image.Width, image.Height); w > 1 || h > 1; (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2)))
        {
            var next = level + (long)w * h;
            Halve(level, w, h, next);
            level = next;
        }

        var chain = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.UnloadImage(image);
        return chain;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Halve(uint* from, int width, int height, uint* to)
    {
        var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var (dx, dy) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        for (var y = 0; y < h; y++)
        {
            var row = from + (long)y * 2 * width;
            var output = to + (long)y * w;
            for (var x = 0; x < w; x++)
            {
                var p = row + x * 2;
                output[x] = Mean(p[0], p[dx], p[dy], p[dx + dy]);
            }
        }
    }

    // The rounded mean of four pixels, two channels at a time in the halves of a word.
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF;
        var low = (a & Even) + (b & Even) + (c & Even) + (d & Even) + 0x00020002;
        var high = ((a >> 8) & Even) + ((b >> 8) & Even) + ((c >> 8) & Even) + ((d >> 8) & Even) + 0x00020002;
        return ((low >> 2) & Even) | (((high >> 2) & Even) << 8);
    }
}
