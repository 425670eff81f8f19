namespace Tessaroo.ContentBuilder.Art;

/// <summary>A baked picture: straight (non-premultiplied) RGBA, 4 bytes a pixel, rows from the top.</summary>
public sealed class Raster(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Copies this picture into <paramref name="page"/> at (x, y) and repeats its outermost pixels
    /// <paramref name="extrude"/> times outwards, so that filtering at the sprite's edge samples its own colours.</summary>
    public void BlitExtruded(Raster page, int x, int y, int extrude)
    {
        var left = Math.Max(0, x - extrude);
        var right = Math.Min(page.Width, x + Width + extrude);
        if (left >= right)
            return;
        for (var row = -extrude; row < Height + extrude; row++)
        {
            var targetY = y + row;
            if (targetY < 0 || targetY >= page.Height)
                continue;
            var source = Math.Clamp(row, 0, Height - 1) * Width * 4;
            var target = targetY * page.Width * 4;
            for (var targetX = left; targetX < right; targetX++)
            {
                // Runs of the row's own pixels are copied whole; only the extruded ends repeat one pixel.
                var column = targetX - x;
                if (column >= 0 && column < Width)
                {
                    var run = Math.Min(Width, right - x) - column;
                    Buffer.BlockCopy(Pixels, source + column * 4, page.Pixels, target + targetX * 4, run * 4);
                    targetX += run - 1;
                    continue;
                }

                Buffer.BlockCopy(Pixels, source + Math.Clamp(column, 0, Width - 1) * 4, page.Pixels, target + targetX * 4, 4);
            }
        }
    }
}
