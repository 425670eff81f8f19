/*
 * Turns the character list and the packaged font into a PNG page, a JSON description and a copy of
 * the licence, and maps the description and licence to their game addresses. Run looks up a glyph
 * per character, has GlyphRasterizer bake the fields in parallel, packs them with PackPage and
 * copies them into one page. Glyph ids, advances, outlines, fields and places are parallel arrays
 * in the order of the baked list, so none may be sorted or filtered alone. KerningTable then adds
 * the pair adjustments, and FontPreview draws a sheet if the context asks for one.
 */
using System.Text;
using System.Text.Json;
using SkiaSharp;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>
/// Bakes the game's typeface into a distance-field atlas: one page of glyph fields (white, the field in alpha),
/// a description of glyphs, metrics and kerning, and the typeface's licence notice.
/// </summary>
public sealed class FontStage : IStage
{
    public const string Address = "Assets/VazoZero/GameRes/Fonts/inter_bold.font";
    public const string LicenceAddress = "Assets/VazoZero/GameRes/Fonts/LICENSE-Inter.txt";
    /// <summary>
    /// FontPreview measures text with this constant but draws with the description's Em, so both
    /// must stay the same value.
    /// </summary>
    public const int Em = 64;
    public const int Spread = 14;
    /// <summary>
    /// Outlines are taken at 4 * 64 = 256 pixels per em and reduced to the baked grid by
    /// GlyphRasterizer.
    /// </summary>
    private const int Supersample = 4;
    private const int Gap = 2;
    /// <summary>
    /// In pixels at the baked size; in a typeface of 2048 units per em it would equal 8 units.
    /// Smaller adjustments are dropped.
    /// </summary>
    private const float LeastKerning = 0.25f;
    private const string FontResource = "/Assets/Inter-Bold.ttf";
    private const string BakedName = "inter_bold";

    // Smallest first; the first that holds every glyph is the page.
    private static readonly (int W, int H)[] PageSizes = [(512, 512), (1024, 512), (1024, 1024), (2048, 1024), (2048, 2048)];

    public string Name => "fonts";

    /// <summary>
    /// Names the files Run reads, whether or not they exist; a new input to Run belongs here too.
    /// </summary>
    public IEnumerable<string> Inputs(string sourceRoot) =>
        [CharsetPath(sourceRoot), LicencePath(sourceRoot), FontPackage.AssemblyPath()];

    public void Run(StageContext context)
    {
        var charsetPath = CharsetPath(context.SourceRoot);
        var licencePath = LicencePath(context.SourceRoot);
        if (!File.Exists(charsetPath))
            throw new ContentException(charsetPath, 0, "missing: the characters to bake");
        if (!File.Exists(licencePath))
            throw new ContentException(licencePath, 0, "missing: the typeface's licence notice ships with the game");

        var chars = Charset.Parse(File.ReadAllText(charsetPath, Encoding.UTF8), charsetPath);
        var packagePath = FontPackage.AssemblyPath();
        var fontData = FontPackage.ReadFont(packagePath, FontResource);
        using var typeface = SKTypeface.FromData(SKData.CreateCopy(fontData))
            ?? throw new ContentException(packagePath, 0, $"{FontResource} is not a font Skia can read");
        // The font at the baked size supplies glyph ids, advances and metrics; the larger one
        // supplies just the outlines.
        using var font = NewFont(typeface, Em);
        using var sampleFont = NewFont(typeface, Em * Supersample);

        var baked = new List<(int Char, int DrawnAs, ushort Glyph)>();
        foreach (var c in chars)
        {
            var (drawnAs, glyph) = FindGlyph(font, c);
            if (glyph == 0)
            {
                // Worded so that build logs take it for a note, not a failure.
                Console.WriteLine($"  fonts warning - U+{c:X4} is not in the typeface and is left out");
            }
            else
            {
                baked.Add((c, drawnAs, glyph));
            }
        }

        var glyphIds = baked.Select(b => b.Glyph).ToArray();
        var advances = font.GetGlyphWidths(glyphIds);
        // A glyph without a path, such as a space, gets an empty one, which Bake turns into an
        // empty field.
        var outlines = glyphIds.Select(g => sampleFont.GetGlyphPath(g) ?? new SKPath()).ToArray();
        var fields = new GlyphField[baked.Count];
        // Each iteration writes its own slot and reads its own outline, so no lock is needed. The
        // outlines may be disposed only after the loop has finished.
        Parallel.For(0, baked.Count, i => fields[i] = GlyphRasterizer.Bake(outlines[i], Supersample, Spread));
        foreach (var outline in outlines)
            outline.Dispose();

        var boxes = fields.Select(f => (f.Width, f.Height)).ToArray();
        var (pageWidth, pageHeight, places) = PackPage(boxes, charsetPath);
        // Starts as zeros, so the gaps between boxes stay fully transparent in the page.
        var page = new byte[pageWidth * pageHeight];
        for (var i = 0; i < fields.Length; i++)
        {
            // Rows are copied one at a time because the page is wider than the box: row 3 of a box
            // at (100, 50) in a 1024-wide page starts at 53 * 1024 + 100 = 54372.
            var f = fields[i];
            for (var row = 0; row < f.Height; row++)
                f.Field.AsSpan(row * f.Width, f.Width).CopyTo(page.AsSpan((places[i].Y + row) * pageWidth + places[i].X));
        }

        // A blank glyph keeps its advance but gets a zero box. Sorting by code point comes last,
        // since i indexes the arrays in baked order.
        var glyphs = baked.Select((b, i) => fields[i].Width == 0
                ? new FontGlyph(b.Char, 0, 0, 0, 0, 0, 0, 0, Sixtyfourths(advances[i]))
                : new FontGlyph(b.Char, 0, places[i].X, places[i].Y, fields[i].Width, fields[i].Height,
                    fields[i].Left, fields[i].Top, Sixtyfourths(advances[i])))
            .OrderBy(g => g.C)
            .ToArray();

        // KerningTable shapes every ordered pair, so its work grows with the square of this list:
        // 200 characters make 40,000 pairs.
        var kerned = baked.Where(b => IsKerned(b.Char)).Select(b => (b.Char, b.DrawnAs)).ToArray();
        var kerning = KerningTable.Build(fontData, kerned, Em, LeastKerning);

        // Skia's y runs down, so Ascent is negative; the signs are turned to make up positive.
        // Ascent -62, Descent 15.5 and no Leading become 62, -15.5 and a line height of 77.5.
        var metrics = font.Metrics;
        var pageName = $"{BakedName}_0.png";
        var description = new FontFile(Em, Spread,
            Sixtyfourths(-metrics.Ascent), Sixtyfourths(-metrics.Descent),
            Sixtyfourths(metrics.Descent - metrics.Ascent + metrics.Leading),
            [pageName], glyphs, kerning);

        WritePage(context.OutPath($"Fonts/{pageName}"), page, pageWidth, pageHeight);
        File.WriteAllText(context.OutPath($"Fonts/{BakedName}.json"), JsonSerializer.Serialize(description, FontJson.Default.FontFile));
        File.Copy(licencePath, context.OutPath("Fonts/LICENSE-Inter.txt"), overwrite: true);
        context.Map(Address, $"Fonts/{BakedName}.json");
        context.Map(LicenceAddress, "Fonts/LICENSE-Inter.txt");

        if (context.WriteSheets)
        {
            Directory.CreateDirectory(context.SheetRoot);
            FontPreview.Write(Path.Combine(context.SheetRoot, "fonts_preview.png"), description, page, pageWidth);
        }
    }

    private static string CharsetPath(string sourceRoot) => Path.Combine(sourceRoot, "fonts", "charset.txt");

    private static string LicencePath(string sourceRoot) => Path.Combine(sourceRoot, "fonts", "LICENSE-Inter.txt");

    /// <summary>
    /// Without hinting and with linear metrics, shapes and advances scale evenly, so outlines taken
    /// at four times the size still fit the advances of the baked size.
    /// </summary>
    private static SKFont NewFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true, Edging = SKFontEdging.Antialias };

    // A character the typeface lacks may still be drawn as its compatibility form (a full-width comma as a comma).
    private static (int DrawnAs, ushort Glyph) FindGlyph(SKFont font, int c)
    {
        // Glyph 0 is the font's missing-glyph entry, so it stands for "not found" here and in Run.
        var glyph = font.GetGlyph(c);
        if (glyph != 0)
            return (c, glyph);
        var folded = char.ConvertFromUtf32(c).Normalize(NormalizationForm.FormKC);
        // A form of several characters, such as the ligature U+FB01 folding to "fi", cannot be
        // drawn as one glyph and counts as missing.
        if (folded.EnumerateRunes().Count() != 1)
            return (c, 0);
        var single = Rune.GetRuneAt(folded, 0).Value;
        return (single, font.GetGlyph(single));
    }

    // Pairs that meet in running text: letters, digits and punctuation.
    private static bool IsKerned(int c)
    {
        // Spaces and symbols such as the euro sign fail both tests and are left unkerned.
        var rune = new Rune(c);
        return Rune.IsLetterOrDigit(rune) || Rune.IsPunctuation(rune);
    }

    /// <summary>
    /// Multiples of 1/64 are exact in binary floating point and short in JSON: 10.3 becomes 659 /
    /// 64 = 10.296875.
    /// </summary>
    private static float Sixtyfourths(float pixels) => MathF.Round(pixels * 64f) / 64f;

    private static (int W, int H, (int X, int Y)[] Places) PackPage((int W, int H)[] boxes, string charsetPath)
    {
        foreach (var (w, h) in PageSizes)
        {
            if (ShelfPacker.Pack(boxes, w, h, Gap) is { } places)
                return (w, h, places);
        }

        // The size in the message is the last entry of PageSizes and must change along with it.
        throw new ContentException(charsetPath, 1, $"{boxes.Length} glyphs do not fit one 2048x2048 page");
    }

    private static void WritePage(string path, byte[] field, int width, int height)
    {
        // Unpremultiplied, so the colour stays white where alpha is low; premultiplied pixels
        // could not hold 255 beside a smaller alpha.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < field.Length; i++)
        {
            pixels[i * 4] = 255;
            pixels[i * 4 + 1] = 255;
            pixels[i * 4 + 2] = 255;
            pixels[i * 4 + 3] = field[i];
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
