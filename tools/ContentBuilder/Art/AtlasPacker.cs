using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Art;

/// <summary>Lays baked sprites out on pages of at most <see cref="MaxPage"/> pixels a side.</summary>
public static class AtlasPacker
{
    public const int MaxPage = 2048;

    /// <summary>Edge pixels repeated round each sprite, so bilinear filtering and mipmaps read only its own colours.</summary>
    public const int Extrude = 2;

    /// <summary>Empty pixels between two sprites' extruded borders.</summary>
    public const int Gap = 2;

    /// <summary>
    /// A copy lies where its sprite lies in its own atlas, modulo this many pixels, so that the mipmap levels
    /// that a sprite drawn at a quarter of its size or more reads (the window's own halving included) hold the
    /// same texels in both.
    /// </summary>
    public const int CopyAlignment = 16;

    public sealed record Sprite(string Name, SvgSource Source, Raster Raster);

    /// <summary>A sprite of the atlas <paramref name="Home"/> carried here too, with its place (X, Y) on its page there.</summary>
    public sealed record Copy(Sprite Sprite, string Home, int X, int Y);

    public sealed record Result(IReadOnlyList<Raster> Pages, SortedDictionary<string, AtlasSprite> Sprites);

    /// <summary>
    /// Packs the atlas's own sprites, then its <paramref name="copies"/> in the room they left: the own sprites
    /// lie where they would without the copies.
    /// </summary>
    public static Result Pack(IReadOnlyList<Sprite> sprites, int maxPage = MaxPage, IReadOnlyList<Copy>? copies = null)
    {
        copies ??= [];
        // Tallest first, then widest, then by name: a stable order gives the same pages for the same sources.
        var order = sprites.OrderByDescending(s => s.Raster.Height).ThenByDescending(s => s.Raster.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        var cell = Extrude * 2 + Gap;
        foreach (var sprite in order)
        {
            if (sprite.Raster.Width + cell > maxPage || sprite.Raster.Height + cell > maxPage)
                throw new ContentException(sprite.Source.Path, 0,
                    $"{sprite.Raster.Width}x{sprite.Raster.Height} px is too large for a {maxPage} px atlas page");
        }

        var packers = new List<MaxRectsPacker>();
        var placed = new List<(Sprite Sprite, int Page, MaxRectsPacker.Rect Rect, string? Home)>();
        foreach (var sprite in order)
            Place(sprite, null, 1, 0, 0);
        foreach (var copy in copies)
        {
            // The cell's corner lies one border out from the sprite.
            if (Place(copy.Sprite, copy.Home, CopyAlignment, copy.X - Extrude, copy.Y - Extrude) == null)
                throw new ContentException(copy.Sprite.Source.Path, 0, $"the copy of {copy.Sprite.Name} finds no room on a {maxPage} px atlas page");
        }

        MaxRectsPacker.Rect? Place(Sprite sprite, string? home, int modulus, int x, int y)
        {
            var (w, h) = (sprite.Raster.Width + cell, sprite.Raster.Height + cell);
            MaxRectsPacker.Rect? rect = null;
            var page = 0;
            for (; page < packers.Count && rect == null; page++)
                rect = packers[page].Insert(w, h, modulus, x, y);
            if (rect == null)
            {
                packers.Add(new MaxRectsPacker(maxPage, maxPage));
                page = packers.Count;
                rect = packers[^1].Insert(w, h, modulus, x, y);
            }

            if (rect != null)
                placed.Add((sprite, page - 1, rect.Value, home));
            return rect;
        }

        // Each page shrinks to the smallest power of two that holds what was put on it.
        var pages = new List<Raster>();
        for (var page = 0; page < packers.Count; page++)
        {
            var onPage = placed.Where(p => p.Page == page).ToList();
            pages.Add(new Raster(PowerOfTwo(onPage.Max(p => p.Rect.Right - Gap)), PowerOfTwo(onPage.Max(p => p.Rect.Bottom - Gap))));
        }

        var entries = new SortedDictionary<string, AtlasSprite>(StringComparer.Ordinal);
        foreach (var (sprite, page, rect, home) in placed)
        {
            var x = rect.X + Extrude;
            var y = rect.Y + Extrude;
            sprite.Raster.BlitExtruded(pages[page], x, y, Extrude);
            var source = sprite.Source;
            var s = source.Scale;
            entries[sprite.Name] = new AtlasSprite(page, x, y, sprite.Raster.Width, sprite.Raster.Height,
                [source.Pivot.X, source.Pivot.Y],
                [Baked(source.Slice.Left, s), Baked(source.Slice.Top, s), Baked(source.Slice.Right, s), Baked(source.Slice.Bottom, s)], s, home);
        }

        return new Result(pages, entries);
    }

    private static int Baked(float designPixels, float scale) => (int)MathF.Round(designPixels * scale);

    private static int PowerOfTwo(int size)
    {
        var power = 1;
        while (power < size)
            power *= 2;
        return power;
    }
}
