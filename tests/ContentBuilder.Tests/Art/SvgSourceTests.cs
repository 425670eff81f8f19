/*
 * Feeds short SVG texts to SvgSource.Parse and checks what it derives from the root element: size,
 * scale, pivot, slice and extra atlas folders. Good texts are compared value by value. Bad ones
 * must throw a ContentException carrying the file name passed to Parse and the line of the fault.
 */
using Tessaroo.ContentBuilder.Art;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Tests.Art;

public sealed class SvgSourceTests
{
    [Fact]
    public void ReadsSizeFromTheViewBoxAndTheBakeAttributes()
    {
        var source = SvgSource.Parse("a.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 40" data-slice="10 8 12 6" data-pivot="0 1" data-scale="1.5"/>""");

        Assert.Equal((120f, 40f), (source.Width, source.Height));
        Assert.Equal((0f, 1f), source.Pivot);
        Assert.Equal((10f, 8f, 12f, 6f), source.Slice);
        // Width and Height stay unscaled; only PixelSize applies the scale: 120 x 1.5 = 180 and 40
        // x 1.5 = 60.
        Assert.Equal((180, 60), source.PixelSize);
    }

    [Fact]
    public void AlsoNamesAtlasFoldersWholeOrByTheirStart()
    {
        var source = SvgSource.Parse("a.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" data-also="atlas_tiles_* atlas_shop"/>""");

        // A trailing star matches by prefix, so atlas_tiles_12 is in but atlas_tile, which lacks
        // the rest of the prefix, is not. Without a star the whole name must match, which leaves
        // out atlas_shop_2.
        Assert.Equal([true, true, true, false, false],
            new[] { "atlas_tiles_1", "atlas_tiles_12", "atlas_shop", "atlas_shop_2", "atlas_tile" }.Select(source.AlsoIn));
        Assert.Empty(SvgSource.Parse("b.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""").Also);
    }

    [Fact]
    public void WidthAndHeightWinOverTheViewBoxAndPivotDefaultsToTheCentre()
    {
        var source = SvgSource.Parse("a.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="64px" height="32" viewBox="0 0 8 4"/>""");

        Assert.Equal((64f, 32f, 1f), (source.Width, source.Height, source.Scale));
        Assert.Equal((0.5f, 0.5f), source.Pivot);
    }

    [Theory]
    [InlineData("<svg width=\"10\" height=\"10\">\n<g>\n</svg>", 3)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"/>", 1)]
    [InlineData("<svg width=\"0\" height=\"10\"/>", 1)]
    [InlineData("<svg width=\"ten\" height=\"10\"/>", 1)]
    [InlineData("<svg width=\"10\" height=\"10\"\n data-pivot=\"0.5\"/>", 2)]
    [InlineData("<svg width=\"10\" height=\"10\"\n data-pivot=\"0.5 1.5\"/>", 2)]
    [InlineData("<svg width=\"10\" height=\"10\"\n\n data-slice=\"6 0 6 0\"/>", 3)]
    [InlineData("<svg width=\"10\" height=\"10\" data-slice=\"1 1 -1 1\"/>", 1)]
    [InlineData("<svg width=\"10\" height=\"10\" data-scale=\"0\"/>", 1)]
    [InlineData("<svg width=\"10\" height=\"10\" data-scale=\"NaN\"/>", 1)]
    [InlineData("<svg width=\"10\" height=\"10\">\n<g>\n<text>Hi</text></g></svg>", 3)]
    [InlineData("<svg width=\"10\" height=\"10\">\n<image href=\"x.png\"/></svg>", 2)]
    [InlineData("<g width=\"10\" height=\"10\"/>", 1)]
    [InlineData("<svg width=\"10\" height=\"10\"\n data-also=\"atlas_tiles_* *\"/>", 2)]
    [InlineData("<svg width=\"10\" height=\"10\" data-also=\"atlas_*_1\"/>", 1)]
    public void ASourceThatCannotBeBakedNamesItsFileAndLine(string text, int line)
    {
        var error = Assert.Throws<ContentException>(() => SvgSource.Parse("bad.svg", text));

        Assert.Equal(("bad.svg", line), (error.File, error.Line));
    }
}
