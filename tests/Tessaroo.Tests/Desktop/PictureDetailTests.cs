using Raylib_cs;
using Tessaroo.Desktop;

namespace Tessaroo.Tests.Desktop;

public sealed class PictureDetailTests
{
    // Framebuffer pixels to a logical pixel: 540x960 is a half, a 1080p monitor's default window a little less.
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.645f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.4833f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.14f, 2)]
    public void APictureLeavesOutOnlyTheLevelsTheWindowNeverSamples(float scale, int levels) =>
        Assert.Equal(levels, TextureCache.LevelsOutOfSight(scale));

    [Fact]
    public void AChainOfLevelsRunsDownToAPixelEachLevelMadeAsTheNext()
    {
        // 4x2, then 2x1, then 1x1: the graphics library's own sizes, one after the other in one block.
        var image = Raylib.GenImageColor(4, 2, new Color(200, 100, 50, 255));
        Raylib.ImageDrawPixel(ref image, 0, 0, new Color(0, 0, 0, 0));
        var chain = Mipmaps.WithMipmaps(image);
        try
        {
            Assert.Equal((4, 2, 3), (chain.Width, chain.Height, chain.Mipmaps));
            unsafe
            {
                var pixels = new ReadOnlySpan<Color>(chain.Data, 4 * 2 + 2 + 1);
                Assert.Equal([new Color(150, 75, 38, 191), new Color(200, 100, 50, 255)], pixels.Slice(8, 2).ToArray());
                Assert.Equal(new Color(175, 88, 44, 223), pixels[10]);
            }
        }
        finally
        {
            Raylib.UnloadImage(chain);
        }
    }

    [Fact]
    public void TheNextLevelIsTheMeanOfEachSquareOfFour()
    {
        // 5x3: the odd last column and row fall away, as the graphics library's own levels do.
        var image = Raylib.GenImageColor(5, 3, Color.Blank);
        Color[] top = [new(0, 0, 0, 0), new(255, 255, 255, 255), new(10, 20, 30, 40), new(20, 30, 40, 50), new(99, 99, 99, 99)];
        Color[] middle = [new(255, 255, 255, 255), new(0, 0, 0, 0), new(30, 40, 50, 60), new(41, 50, 60, 70), new(99, 99, 99, 99)];
        for (var x = 0; x < 5; x++)
        {
            Raylib.ImageDrawPixel(ref image, x, 0, top[x]);
            Raylib.ImageDrawPixel(ref image, x, 1, middle[x]);
            Raylib.ImageDrawPixel(ref image, x, 2, new Color(99, 99, 99, 99));
        }

        var half = Mipmaps.HalfSize(image);
        try
        {
            Assert.Equal((2, 1), (half.Width, half.Height));
            Assert.Equal(new Color(128, 128, 128, 128), Raylib.GetImageColor(half, 0, 0));
            Assert.Equal(new Color(25, 35, 45, 55), Raylib.GetImageColor(half, 1, 0));
        }
        finally
        {
            Raylib.UnloadImage(half);
        }
    }
}
