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
        for (var row = -extrude; row < Height + extrude; row++)
        {
            var sourceRow = Math.Clamp(row, 0, Height - 1);
            var targetY = y + row;
            if (targetY < 0 || targetY >= page.Height)
                continue;
            for (var column = -extrude; column < Width + extrude; column++)
            {
                var targetX = x + column;
                if (targetX < 0 || targetX >= page.Width)
                    continue;
                var source = (sourceRow * Width + Math.Clamp(column, 0, Width - 1)) * 4;
                Array.Copy(Pixels, source, page.Pixels, (targetY * page.Width + targetX) * 4, 4);
            }
        }
    }
}
