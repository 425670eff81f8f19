using Tessaroo.ContentBuilder.Art;

namespace Tessaroo.ContentBuilder.Tests.Art;

public sealed class SvgRasterizerTests
{
    private static (byte R, byte G, byte B, byte A) Pixel(Raster raster, int x, int y)
    {
        var i = (y * raster.Width + x) * 4;
        return (raster.Pixels[i], raster.Pixels[i + 1], raster.Pixels[i + 2], raster.Pixels[i + 3]);
    }

    // A scene blurred as a whole, as the in-level backgrounds are: a white ground and, in a moved group,
    // a blue bar clipped to a square in the middle.
    private const string BlurredScene = """
        <svg xmlns="http://www.w3.org/2000/svg" width="80" height="80" viewBox="0 0 160 160">
          <defs>
            <filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="4"/></filter>
            <clipPath id="square"><rect x="-40" y="-40" width="80" height="80"/></clipPath>
          </defs>
          <g filter="url(#soft)">
            <rect x="-10" y="-10" width="180" height="180" fill="#FFFFFF"/>
            <g transform="translate(80 80)">
              <g clip-path="url(#square)"><path d="M-80 0H80" stroke="#0000FF" stroke-width="16"/></g>
            </g>
          </g>
          <rect x="0" y="150" width="160" height="10" fill="#FF0000"/>
        </svg>
        """;

    [Fact]
    public void ABlurredSceneKeepsItsClipPathsItsBlurAndItsEdges()
    {
        var raster = SvgRasterizer.Render(SvgSource.Parse("scene.svg", BlurredScene));

        // The bar stops at the clip: far out along its line the ground is white.
        Assert.True(Pixel(raster, 2, 40) is { R: > 250, G: > 250, B: > 250, A: 255 }, $"past the clip the bar shows: {Pixel(raster, 2, 40)}");
        Assert.True(Pixel(raster, 40, 40).B > 200 && Pixel(raster, 40, 40).R < 80, $"the bar's middle is {Pixel(raster, 40, 40)}");

        // 2 design pixels of blur soften the bar's edge (4 user units at half scale).
        var edge = Pixel(raster, 40, 44);
        Assert.True(edge.R is > 40 and < 215, $"the bar's edge is {edge}, not soft");

        // What lies past the picture's edge blurs in: the corners stay opaque.
        Assert.Equal(255, Pixel(raster, 0, 0).A);

        // What follows the blurred group is drawn sharp and on top.
        Assert.Equal((255, 0, 0, 255), Pixel(raster, 40, 78));
    }
}
