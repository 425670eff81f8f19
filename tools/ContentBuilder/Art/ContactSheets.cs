/*
 * Draws PNG sheets from sprites whose rasters are already baked; it reads the rasters and does not
 * change them. Write is the entry point: it handles the atlases in parallel, giving each a sheet
 * of its sprites, and an atlas whose name matches the theme pattern three more sheets, one per
 * look. Those threads share the tile sprite and the lazily found label typeface. Both kinds of
 * sheet lay out a grid, draw into a surface of their own and end in Save.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tessaroo.ContentBuilder.Art;

/// <summary>
/// Pictures for a person to look over: every atlas's sprites with their names, and each tile theme's
/// tiles as the board shows them at a small size, plain, covered (dimmed) and in greyscale.
/// </summary>
public static partial class ContactSheets
{
    /// <summary>A tile's width on the sheets, in screen pixels: about what a phone-sized window shows.</summary>
    public const int TileScreenPixels = 55;

    /// <summary>The brightness of a covered tile.</summary>
    public const float DimBrightness = 0.56f;

    private const string TileAtlas = "atlas_common";
    private const string TileBackground = "tileBg";
    private const float TileFaceDesignPixels = 128;

    private static readonly SKColor SheetBackground = new(0x4A, 0x8C, 0xD6);

    // Skia's bare build may come without a font manager; then any installed font will do for the labels.
    private static readonly Lazy<SKTypeface> LabelTypeface = new(() =>
    {
        // A typeface without glyphs would leave the labels blank, so the default counts only if it
        // has some.
        if (SKTypeface.Default.GlyphCount > 0)
            return SKTypeface.Default;
        string[] folders = ["/usr/share/fonts", "/usr/local/share/fonts", "/System/Library/Fonts",
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts)];
        // False sorts before true, so files with "Sans" in their name come first; the ordinal path
        // order then makes the pick repeatable on one machine.
        var file = folders.Where(f => f.Length > 0 && Directory.Exists(f))
            .SelectMany(f => Directory.EnumerateFiles(f, "*.ttf", SearchOption.AllDirectories))
            .OrderBy(f => !Path.GetFileName(f).Contains("Sans", StringComparison.OrdinalIgnoreCase)).ThenBy(f => f, StringComparer.Ordinal)
            .FirstOrDefault();
        return (file == null ? null : SKTypeface.FromFile(file)) ?? SKTypeface.Default;
    });

    [GeneratedRegex(@"^atlas_tiles_(\d+)$")]
    private static partial Regex ThemeAtlas();

    [GeneratedRegex(@"^icon(\d+)$")]
    private static partial Regex IconName();

    public static void Write(string folder, IReadOnlyDictionary<string, List<AtlasPacker.Sprite>> atlases)
    {
        // Sheets already in the folder stay unless one of the same name is written, so those of a
        // removed atlas linger.
        Directory.CreateDirectory(folder);
        // Without the common atlas or its background sprite, tile is null and the theme sheets
        // show the icons alone.
        atlases.TryGetValue(TileAtlas, out var common);
        var tile = common?.FirstOrDefault(s => s.Name == TileBackground);
        Parallel.ForEach(atlases, pair =>
        {
            WriteAtlasSheet(Path.Combine(folder, $"{pair.Key}.png"), pair.Value);
            var theme = ThemeAtlas().Match(pair.Key);
            if (!theme.Success)
                return;
            // Sorting by the parsed number puts icon2 before icon10, which name order would not.
            // Sprites with other names are left out.
            var icons = pair.Value.Select(s => (Sprite: s, Match: IconName().Match(s.Name))).Where(s => s.Match.Success)
                .OrderBy(s => int.Parse(s.Match.Groups[1].Value)).Select(s => s.Sprite).ToList();
            foreach (var (suffix, filter) in Looks())
            {
                using (filter)
                    WriteThemeSheet(Path.Combine(folder, $"theme_{theme.Groups[1].Value}_{suffix}.png"), tile, icons, filter);
            }
        });
    }

    /// <summary>
    /// Creates new filters at each enumeration, and the caller disposes them; null means the
    /// colours stay as they are.
    /// </summary>
    private static IEnumerable<(string Suffix, SKColorFilter? Filter)> Looks()
    {
        yield return ("plain", null);
        var d = DimBrightness;
        // Each row of five gives one output channel from R, G, B, A and an offset: red 200 becomes
        // 112, while alpha is kept.
        yield return ("dim", SKColorFilter.CreateColorMatrix([d, 0, 0, 0, 0, 0, d, 0, 0, 0, 0, 0, d, 0, 0, 0, 0, 0, 1, 0]));
        float r = 0.299f, g = 0.587f, b = 0.114f;
        // The three weights add up to 1, so white stays white; pure green 255 becomes about 150.
        yield return ("grey", SKColorFilter.CreateColorMatrix([r, g, b, 0, 0, r, g, b, 0, 0, r, g, b, 0, 0, 0, 0, 0, 1, 0]));
    }

    private static void WriteThemeSheet(string path, AtlasPacker.Sprite? tile, List<AtlasPacker.Sprite> icons, SKColorFilter? filter)
    {
        const int columns = 6, pad = 10, label = 14;
        // Screen pixels per design pixel, 55 / 128 = 0.43; the float constant keeps this from
        // being an integer division, which would give 0.
        var scale = TileScreenPixels / TileFaceDesignPixels;
        var tileHeight = tile == null ? TileFaceDesignPixels : tile.Raster.Height / tile.Source.Scale;
        var cellW = TileScreenPixels + pad;
        var cellH = (int)MathF.Ceiling(tileHeight * scale) + label + pad;
        // Rounds up, so 7 icons take 2 rows; with no icons one blank row remains.
        var rows = Math.Max(1, (icons.Count + columns - 1) / columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * cellW + pad, rows * cellH + pad));
        var canvas = surface.Canvas;
        canvas.Clear(SheetBackground);
        using var paint = new SKPaint { ColorFilter = filter, IsAntialias = true };
        using var font = new SKFont(LabelTypeface.Value, 11);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var tileImage = tile == null ? null : SvgRasterizer.ToImage(tile.Raster);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (var i = 0; i < icons.Count; i++)
        {
            var left = pad + i % columns * cellW;
            var top = pad + i / columns * cellH;
            // Icon and tile meet at their pivots: the pivot of the tile's picture is the centre of its face.
            var pivotX = left + TileScreenPixels / 2f;
            var pivotY = top + TileScreenPixels / 2f;
            if (tile != null && tileImage != null)
            {
                // Placed subtracts this same pivot share of the drawn height, so the tile's upper
                // edge lands exactly on top.
                pivotY = top + tile.Source.Pivot.Y * tileHeight * scale;
                canvas.DrawImage(tileImage, Placed(tile, pivotX, pivotY, scale), sampling, paint);
            }

            using var iconImage = SvgRasterizer.ToImage(icons[i].Raster);
            canvas.DrawImage(iconImage, Placed(icons[i], pivotX, pivotY, scale), sampling, paint);
            canvas.DrawText(icons[i].Name, left, top + cellH - pad - 2, SKTextAlign.Left, font, text);
        }

        Save(surface, path);
    }

    /// <summary>
    /// Dividing by the bake scale first returns to design pixels, so sprites baked at different
    /// scales keep their relative sizes. A 256 px raster baked at 2 is 128 design pixels, hence 55
    /// on the sheet, and a pivot of 0.5 starts it 27.5 left of pivotX.
    /// </summary>
    private static SKRect Placed(AtlasPacker.Sprite sprite, float pivotX, float pivotY, float scale)
    {
        var w = sprite.Raster.Width / sprite.Source.Scale * scale;
        var h = sprite.Raster.Height / sprite.Source.Scale * scale;
        var x = pivotX - sprite.Source.Pivot.X * w;
        var y = pivotY - sprite.Source.Pivot.Y * h;
        return new SKRect(x, y, x + w, y + h);
    }

    private static void WriteAtlasSheet(string path, List<AtlasPacker.Sprite> sprites)
    {
        const int box = 256, pad = 12, label = 18, maxWidth = 2048;
        // At most 2048 / 268 = 7 columns, fewer for a small atlas; the minimum of 1 keeps the
        // division below valid when there are no sprites.
        var columns = Math.Max(1, Math.Min(sprites.Count, maxWidth / (box + pad)));
        var rows = (sprites.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * (box + pad) + pad, rows * (box + label + pad) + pad));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x80, 0x80, 0x88));
        using var font = new SKFont(LabelTypeface.Value, 13);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var cellPaint = new SKPaint { Color = new SKColor(0x9A, 0x9A, 0xA2) };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var ordered = sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var left = pad + i % columns * (box + pad);
            var top = pad + i / columns * (box + label + pad);
            canvas.DrawRect(left, top, box, box, cellPaint);
            var raster = ordered[i].Raster;
            // Shrinks to fit but never enlarges: 512x128 gets 0.5 and is drawn 256x64, centred 96
            // below the box's top.
            var fit = Math.Min(1f, Math.Min((float)box / raster.Width, (float)box / raster.Height));
            var w = raster.Width * fit;
            var h = raster.Height * fit;
            using var image = SvgRasterizer.ToImage(raster);
            canvas.DrawImage(image, SKRect.Create(left + (box - w) / 2, top + (box - h) / 2, w, h), sampling);
            canvas.DrawText(ordered[i].Name, left, top + box + label - 4, SKTextAlign.Left, font, text);
        }

        Save(surface, path);
    }

    /// <summary>
    /// Replaces a file of the same name; the folder must exist, which Write sees to before any
    /// sheet is drawn.
    /// </summary>
    private static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
