/*
 * Runs the art stage of the content builder on small SVG sources and checks what it writes. Each
 * test puts its sources under content/art with Write and Rect, calls Run, then reads back the
 * atlas JSON, the baked PNGs or the contact sheets, or the ContentException that stopped the
 * stage. One test calls AtlasPacker directly, to set a small page size. Each test has a temporary
 * root of its own, which Dispose deletes.
 */
using System.Text.Json;
using SkiaSharp;
using Tessaroo.ContentBuilder.Art;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Tests.Art;

public sealed class ArtStageTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("art-stage-").FullName;

    private string Source => Path.Combine(root, "content");
    private string Out => Path.Combine(root, "GameRes");

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// The path is relative to content/art, and its folders matter: atlases/&lt;name&gt; decides
    /// the atlas, and textures/Backgrounds brings the opacity check.
    /// </summary>
    private void Write(string relative, string svg)
    {
        var path = Path.Combine(Source, "art", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, svg);
    }

    /// <summary>
    /// The attributes go on the svg element, where the tests put the stage's data-* settings;
    /// fill-opacity set there is inherited by the rect.
    /// </summary>
    private static string Rect(int w, int h, string fill, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" {attributes}><rect width="{w}" height="{h}" fill="{fill}"/></svg>""";

    /// <summary>
    /// Contact sheets go to a folder beside the output, and only when asked for. An exception of
    /// the stage passes through to the test.
    /// </summary>
    private StageContext Run(bool sheets = false)
    {
        var context = new StageContext(Source, Out, Path.Combine(root, "sheets"), sheets);
        new ArtStage().Run(context);
        return context;
    }

    private static SKBitmap Decode(string path)
    {
        using var codec = SKCodec.Create(path);
        // Unpremultiplied pixels are asked for so that a translucent colour reads back as stored;
        // premultiplying would round its channels and spoil the exact comparisons. The caller
        // disposes of the bitmap.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, bitmap.GetPixels()));
        return bitmap;
    }

    [Fact]
    public void BakesAtlasesAndTexturesAndMapsTheirAddresses()
    {
        Write("atlases/atlas_t/half.svg", Rect(10, 6, "#FF0000", "fill-opacity=\"0.5\""));
        Write("atlases/atlas_t/panel.svg", Rect(20, 20, "#0000FF", "data-slice=\"4 3 2 1\" data-scale=\"2\" data-pivot=\"0 1\""));
        Write("textures/Backgrounds/bg.svg", Rect(8, 8, "#00FF00"));

        var entries = Run().Entries;

        // Each entry maps a game address to a file relative to the output folder. The extensions
        // differ on purpose: an atlas is addressed as .spriteatlas but stored as .json, a texture
        // as .bytes but stored as .png.
        Assert.Equal("Atlas/atlas_t.json", entries["Assets/VazoZero/GameRes/Atlas/atlas_t.spriteatlas"]);
        Assert.Equal("Textures/Backgrounds/bg.png", entries["Assets/VazoZero/GameRes/Textures/Backgrounds/bg.bytes"]);
        Assert.Equal(2, entries.Count);

        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(Out, "Atlas/atlas_t.json")));
        Assert.Equal("atlas_t_0.png", json.RootElement.GetProperty("pages")[0].GetString());
        // A data-scale of 2 bakes the 20 by 20 source at 40 by 40 and doubles the slice from 4 3 2
        // 1 to 8 6 4 2. The pivot is a fraction of the size and stays 0 1.
        var panel = json.RootElement.GetProperty("sprites").GetProperty("panel");
        Assert.Equal((40, 40, 2f), (panel.GetProperty("w").GetInt32(), panel.GetProperty("h").GetInt32(), panel.GetProperty("scale").GetSingle()));
        Assert.Equal([8, 6, 4, 2], panel.GetProperty("slice").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal([0f, 1f], panel.GetProperty("pivot").EnumerateArray().Select(e => e.GetSingle()));

        using var texture = Decode(Path.Combine(Out, "Textures/Backgrounds/bg.png"));
        Assert.Equal((8, 8, new SKColor(0, 255, 0, 255)), (texture.Width, texture.Height, texture.GetPixel(4, 4)));
    }

    [Fact]
    public void SpritesKeepStraightAlphaAndRepeatTheirEdgesOutwards()
    {
        Write("atlases/atlas_t/half.svg", Rect(10, 6, "#FF0000", "fill-opacity=\"0.5\""));
        Write("atlases/atlas_t/solid.svg", Rect(12, 12, "#2040FF"));
        Run();

        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(Out, "Atlas/atlas_t.json")));
        using var page = Decode(Path.Combine(Out, "Atlas/atlas_t_0.png"));
        // Half opacity is 127.5 of 255, so alpha may be off by one, while the colour channels must
        // match exactly: red darkened to about 128 would mean that the alpha had been multiplied
        // in.
        foreach (var (name, colour) in new[] { ("half", new SKColor(255, 0, 0, 128)), ("solid", new SKColor(0x20, 0x40, 0xFF)) })
        {
            var sprite = json.RootElement.GetProperty("sprites").GetProperty(name);
            int x = sprite.GetProperty("x").GetInt32(), y = sprite.GetProperty("y").GetInt32();
            int w = sprite.GetProperty("w").GetInt32(), h = sprite.GetProperty("h").GetInt32();
            // The samples are two opposite corners of the sprite, the same corners moved out by
            // the full margin, and a pixel just left of the left edge. Since the sprites are of
            // one colour, the margin must show that colour too.
            var e = AtlasPacker.Extrude;
            foreach (var (px, py) in new[] { (x, y), (x + w - 1, y + h - 1), (x - e, y - e), (x + w - 1 + e, y + h - 1 + e), (x - 1, y + h / 2) })
            {
                var pixel = page.GetPixel(px, py);
                Assert.True(Math.Abs(pixel.Alpha - colour.Alpha) <= 1 && pixel.Red == colour.Red && pixel.Green == colour.Green && pixel.Blue == colour.Blue,
                    $"{name} at ({px}, {py}) is {pixel}, not {colour}");
            }
        }
    }

    [Fact]
    public void SpritesOverflowOntoFurtherPagesAndAnOversizedOneIsRefused()
    {
        var sprites = Enumerable.Range(0, 5)
            .Select(i => new AtlasPacker.Sprite($"s{i}", SvgSource.Parse($"s{i}.svg", Rect(30, 30, "red")), new Raster(30, 30))).ToList();

        // Two sprites side by side take 60 of the 64 pixels before their margins are counted, so
        // each of the five ends up on a page of its own.
        var result = AtlasPacker.Pack(sprites, maxPage: 64);

        Assert.Equal(5, result.Pages.Count);
        Assert.All(result.Sprites.Values, s => Assert.True(s.X + s.W + AtlasPacker.Extrude <= result.Pages[s.Page].Width));
        // At 60 wide it is narrower than the page, but not with its margin on both sides, so the
        // packer must refuse it and name its source.
        var big = new AtlasPacker.Sprite("big", SvgSource.Parse("big.svg", Rect(60, 10, "red")), new Raster(60, 10));
        Assert.Equal("big.svg", Assert.Throws<ContentException>(() => AtlasPacker.Pack([big], maxPage: 64)).File);
    }

    [Fact]
    public void ASpriteAlsoInOtherAtlasesIsCopiedThereAtItsOwnPlaceModuloTheAlignmentAndMovesNoSpriteOfTheirs()
    {
        Write("atlases/atlas_a/big.svg", Rect(37, 21, "#2040FF"));
        // The data-also value lists atlas names separated by spaces, and a trailing * matches any
        // ending: atlas_t* takes in atlas_t1 and atlas_t2, but not atlas_u.
        Write("atlases/atlas_a/face.svg", Rect(11, 13, "#FF8000", "data-pivot=\"0.5 0.25\" data-also=\"atlas_t* atlas_c\""));
        foreach (var atlas in new[] { "atlas_t1", "atlas_t2", "atlas_c" })
        {
            Write($"atlases/{atlas}/icon1.svg", Rect(29, 17, "#00FF00"));
            Write($"atlases/{atlas}/icon2.svg", Rect(23, 31, "#FF00FF"));
        }

        // The control: atlas_u has the same two icons but gets no copy, so it shows where they lie
        // when undisturbed.
        Write("atlases/atlas_u/icon1.svg", Rect(29, 17, "#00FF00"));
        Write("atlases/atlas_u/icon2.svg", Rect(23, 31, "#FF00FF"));
        Run();

        JsonElement Sprites(string atlas) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Out, $"Atlas/{atlas}.json"))).RootElement.GetProperty("sprites");
        var home = Sprites("atlas_a").GetProperty("face");
        using var homePage = Decode(Path.Combine(Out, "Atlas/atlas_a_0.png"));
        foreach (var atlas in new[] { "atlas_t1", "atlas_t2", "atlas_c" })
        {
            var sprites = Sprites(atlas);
            var copy = sprites.GetProperty("face");
            foreach (var key in new[] { "w", "h", "pivot", "scale", "page" })
                Assert.Equal(home.GetProperty(key).GetRawText(), copy.GetProperty(key).GetRawText());
            // A copy names the atlas it came from, while the sprite in its home atlas has no such
            // property at all.
            Assert.Equal(("atlas_a", false), (copy.GetProperty("home").GetString(), home.TryGetProperty("home", out _)));
            int x = copy.GetProperty("x").GetInt32(), y = copy.GetProperty("y").GetInt32();
            int hx = home.GetProperty("x").GetInt32(), hy = home.GetProperty("y").GetInt32();
            // The copy may lie elsewhere on its page, but its x and y must leave the same
            // remainders as at home when divided by the alignment.
            Assert.Equal((hx % AtlasPacker.CopyAlignment, hy % AtlasPacker.CopyAlignment), (x % AtlasPacker.CopyAlignment, y % AtlasPacker.CopyAlignment));
            using var page = Decode(Path.Combine(Out, $"Atlas/{atlas}_0.png"));
            var e = AtlasPacker.Extrude;
            // Goes over the 11 by 13 face and its margin on all sides, so the copy must match its
            // home pixel for pixel, borders included.
            for (var dy = -e; dy < 13 + e; dy++)
            {
                for (var dx = -e; dx < 11 + e; dx++)
                    Assert.Equal(homePage.GetPixel(hx + dx, hy + dy), page.GetPixel(x + dx, y + dy));
            }

            // The atlas's own sprites lie where they lie in an atlas without the copy.
            foreach (var icon in new[] { "icon1", "icon2" })
                Assert.Equal(Sprites("atlas_u").GetProperty(icon).GetRawText(), sprites.GetProperty(icon).GetRawText());
        }

        Assert.False(Sprites("atlas_u").TryGetProperty("face", out _));
    }

    // The face of atlas_a goes to atlas_t and atlas_b, and atlas_b's own sprite to atlas_t: a chain, refused
    // unless a name clash in atlas_t is found first.
    [Theory]
    [InlineData(true, "atlas_t has a sprite of its own named face")]
    [InlineData(false, "atlas_b carries copies itself")]
    public void ACopyThatCannotBeMadeStopsTheStageWithItsSource(bool clash, string message)
    {
        Write("atlases/atlas_a/face.svg", Rect(8, 8, "red", "data-also=\"atlas_t atlas_b\""));
        Write("atlases/atlas_b/other.svg", Rect(8, 8, "red", "data-also=\"atlas_t\""));
        // Only this file differs between the cases: named face.svg it takes the copy's name in
        // atlas_t, named icon.svg it leaves the chain as the only fault.
        Write(clash ? "atlases/atlas_t/face.svg" : "atlases/atlas_t/icon.svg", Rect(8, 8, "blue"));

        var error = Assert.Throws<ContentException>(() => Run());

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ABrokenSourceStopsTheStageWithItsPath()
    {
        Write("atlases/atlas_t/good.svg", Rect(4, 4, "red"));
        Write("atlases/atlas_t/broken.svg", "<svg width=\"4\" height=\"4\">\n<rect</svg>");

        var error = Assert.Throws<ContentException>(() => Run());

        Assert.Equal((Path.Combine(Source, "art", "atlases/atlas_t/broken.svg"), 2), (error.File, error.Line));
    }

    // A blur over a layer that ends just past the picture's edge fades its outermost rows: harmless for a
    // picture drawn over others, a fault for a background, which must hide what lies under it.
    [Theory]
    [InlineData("textures/Backgrounds/bg.svg", true)]
    [InlineData("textures/Loading/splash.svg", false)]
    public void ABackgroundWithTranslucentEdgesStopsTheStage(string file, bool refused)
    {
        Write(file, """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
            <filter id="b" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="3"/></filter>
            <rect x="-2" y="-2" width="44" height="44" fill="#3060C0" filter="url(#b)"/></svg>
            """);

        // Records the exception instead of asserting one, since the same picture must be refused
        // in one folder and pass in the other.
        var error = Record.Exception(() => Run());

        if (!refused)
        {
            Assert.Null(error);
            return;
        }

        // IsType accepts this exact type only, so a null or another kind of failure does not pass
        // as a refusal.
        var content = Assert.IsType<ContentException>(error);
        Assert.Equal(Path.Combine(Source, "art", file), content.File);
        Assert.Contains("a background must be opaque", content.Message, StringComparison.Ordinal);
        // The corner fades along both edges, and the message reports it as the first translucent
        // pixel.
        Assert.Contains("(the first at 0, 0)", content.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ContactSheetsShowEachAtlasAndEachThemeThreeWays()
    {
        // The theme sheets take their 3 from atlas_tiles_3, and this sprite in atlas_common
        // supplies the tile behind the icons.
        Write("atlases/atlas_common/tileBg.svg", Rect(128, 151, "#FFF6E0", "data-pivot=\"0.5 0.4238\""));
        Write("atlases/atlas_tiles_3/icon1.svg", Rect(128, 128, "#F0564A"));
        Write("atlases/atlas_tiles_3/icon2.svg", Rect(128, 128, "#3F8FE0"));

        Run(sheets: true);

        // Sorted because the file system promises no order; the exact list also shows that
        // atlas_common gets no theme sheets.
        var sheets = Directory.GetFiles(Path.Combine(root, "sheets")).Select(f => Path.GetFileName(f)!).Order().ToArray();
        Assert.Equal(["atlas_common.png", "atlas_tiles_3.png", "theme_3_dim.png", "theme_3_grey.png", "theme_3_plain.png"], sheets);
        using var plain = Decode(Path.Combine(root, "sheets", "theme_3_plain.png"));
        using var dim = Decode(Path.Combine(root, "sheets", "theme_3_dim.png"));
        using var grey = Decode(Path.Combine(root, "sheets", "theme_3_grey.png"));
        // The middle of the first tile's face shows icon 1: plain, at 56 %, and as its luminance.
        var (cx, cy) = (10 + ContactSheets.TileScreenPixels / 2, 10 + ContactSheets.TileScreenPixels / 2);
        // The plain sheet must show icon 1's colour unchanged. On the dim one red 0xF0 is 240, and
        // 240 × 0.56 is 134.4, so 133 to 136 pass.
        Assert.Equal(new SKColor(0xF0, 0x56, 0x4A), plain.GetPixel(cx, cy));
        Assert.InRange(dim.GetPixel(cx, cy).Red, 0xF0 * 0.56 - 2, 0xF0 * 0.56 + 2);
        var g = grey.GetPixel(cx, cy);
        Assert.True(g.Red == g.Green && g.Green == g.Blue, $"{g} is not grey");
    }
}
