/*
 * Checks how the renderer finds quads that need not be drawn, because a later opaque quad covers
 * them or because they lie outside the window. MarkHidden takes the quads in drawing order, an
 * offset and scale from logical units to pixels, and the window's bounds; it fills one flag per
 * quad and returns whether a single cover hides the whole view. The two case tables test the flags
 * and the return value separately. The remaining tests check the opacity scan of a picture, on
 * which such a cover depends, and the colour of the side bands.
 */
using System.Numerics;
using Raylib_cs;
using Tessaroo.Desktop;
using Tessaroo.Engine.Rendering;
using Color = Raylib_cs.Color;
using Material = Tessaroo.Engine.Rendering.Material;

namespace Tessaroo.Tests.Desktop;

public sealed class HiddenQuadTests
{
    // Texture 0 has no transparent texel, texture 1 has some; the window is 540x960, half the logical screen.
    private const int Solid = 0, Cut = 1;
    /// <summary>
    /// Indexed by a quad's Texture, so Solid (0) reads true and Cut (1) reads false.
    /// </summary>
    private static readonly bool[] OpaqueTextures = [true, false];
    private static readonly Vector4 Window = new(0, 0, 540, 960);

    /// <summary>
    /// Corners run from the top left by way of the top right. The alpha is copied into all four
    /// bytes of the colour: 255 gives 0xFFFFFFFF and 254 gives 0xFEFEFEFE, so a faded quad is
    /// dimmed evenly in each channel.
    /// </summary>
    private static Quad Rect(float x, float y, float w, float h, int texture = Solid, uint alpha = 255, Material material = Material.Sprite, short clip = -1) => new()
    {
        P0 = new(x, y),
        P1 = new(x + w, y),
        P2 = new(x + w, y + h),
        P3 = new(x, y + h),
        Texture = texture,
        Color = (alpha << 24) | (alpha * 0x010101u),
        Material = material,
        Clip = clip,
        Style = -1,
    };

    /// <summary>
    /// Rotates about the midpoint of the P0 to P2 diagonal, which is the centre only while the quad
    /// is still a rectangle or another parallelogram.
    /// </summary>
    private static Quad Turned(Quad q, float degrees)
    {
        var (centre, turn) = ((q.P0 + q.P2) / 2, Matrix3x2.CreateRotation(degrees * MathF.PI / 180));
        Vector2 Turn(Vector2 p) => Vector2.Transform(p - centre, turn) + centre;
        return q with { P0 = Turn(q.P0), P1 = Turn(q.P1), P2 = Turn(q.P2), P3 = Turn(q.P3) };
    }

    private static readonly Quad Screen = Rect(0, 0, 1080, 1920);
    /// <summary>
    /// Spans x from -180 to 1260 and y from -281 to 2201, so it overlaps the 1080x1920 screen on
    /// all four sides.
    /// </summary>
    private static readonly Quad Wide = Rect(-180, -281, 1440, 2482);
    private static readonly Quad Button = Rect(400, 1500, 280, 120, Cut);

    /// <summary>
    /// Each row holds the failure message, the quads in drawing order and the flag expected for
    /// each, true meaning left out. At scale 0.5 the quad at x 1100 starts at pixel 550, past the
    /// window's 540, so it goes without any cover.
    /// </summary>
    public static TheoryData<string, Quad[], bool[]> Cases => new()
    {
        { "an opaque page hides the page under it", [Screen, Wide], [true, false] },
        { "parts beyond the window do not count", [Wide, Screen], [true, false] },
        { "what is drawn after the cover stays", [Wide, Button], [false, false] },
        { "a button under the page goes too", [Screen, Button, Wide], [true, true, false] },
        { "a cover with holes in its picture hides nothing", [Screen, Wide with { Texture = Cut }], [false, false] },
        { "a faded cover hides nothing", [Screen, Rect(-180, -281, 1440, 2482, alpha: 254)], [false, false] },
        { "a greyed cover hides nothing", [Screen, Wide with { Material = Material.Grey }], [false, false] },
        { "a clipped cover hides nothing", [Screen, Wide with { Clip = 0 }], [false, false] },
        { "a turned cover hides nothing", [Button, Turned(Rect(0, 0, 1080, 1920), 10)], [false, false] },
        { "a quad reaching past the cover's edge stays", [Screen, Rect(0, 0, 1080, 1900)], [false, false] },
        { "a quad wholly outside the window goes", [Rect(-500, 0, 400, 400, Cut), Rect(1100, 1900, 50, 50, Cut), Button], [true, true, false] },
        { "a turned quad inside the cover goes", [Turned(Button, 30), Wide], [true, false] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AQuadIsLeftOutOnlyWhereALaterOneHidesEveryPixelOfIt(string because, Quad[] quads, bool[] expected)
    {
        var hidden = new bool[quads.Length];
        RaylibRenderer.MarkHidden(quads, OpaqueTextures, Vector2.Zero, 0.5f, Window, hidden);
        Assert.True(expected.SequenceEqual(hidden), because);
    }

    [Fact]
    public void InAWideWindowOnlyTheScreensOwnPixelsCount()
    {
        // 1920x1080: the screen spans pixels 657 to 1262; a page that covers the screen but not the window
        // still hides the page under it and the colour cleared under the list, since the side bands take
        // their own colour whatever lies there.
        Quad[] quads = [Rect(-17, 0, 1114, 1920), Wide];
        var hidden = new bool[2];
        // At 0.5625 pixels a unit, Wide runs from pixel 555 to 1365: past the screen's 657 to 1263
        // on both sides, yet far short of the 1920 pixels of the window.
        Assert.True(RaylibRenderer.MarkHidden(quads, OpaqueTextures, new Vector2(656.25f, 0), 0.5625f, new Vector4(657, 0, 1263, 1080), hidden));
        Assert.Equal([true, false], hidden);
    }

    /// <summary>
    /// The flag here is MarkHidden's return value. A height of 1919 ends at pixel 959.5, half a
    /// pixel short of 960, and the two half pages fill the view only together, which does not
    /// count.
    /// </summary>
    public static TheoryData<string, Quad[], bool> Clears => new()
    {
        { "a page over the whole screen", [Button, Screen], true },
        { "a page reaching past the screen", [Wide, Button], true },
        { "a page short of the bottom row", [Rect(0, 0, 1080, 1919)], false },
        { "a faded page", [Rect(-180, -281, 1440, 2482, alpha: 254)], false },
        { "a page with holes", [Wide with { Texture = Cut }], false },
        { "two pages side by side", [Rect(0, 0, 540, 1920), Rect(540, 0, 540, 1920)], false },
        { "nothing", [], false },
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void TheClearUnderTheListIsHiddenOnlyByOneCoverOfTheWholeView(string because, Quad[] quads, bool covered) =>
        Assert.True(covered == RaylibRenderer.MarkHidden(quads, OpaqueTextures, Vector2.Zero, 0.5f, Window, new bool[quads.Length]), because);

    [Theory]
    [InlineData(255, true)]
    [InlineData(254, false)]
    [InlineData(0, false)]
    public void APictureIsOpaqueOnlyWithFullAlphaEverywhere(int alpha, bool opaque)
    {
        var image = Raylib.GenImageColor(8, 4, new Color(10, 20, 30, 255));
        // Only the very last pixel differs, so a scan that stops early would miss the 254 and call
        // the picture opaque.
        Raylib.ImageDrawPixel(ref image, 7, 3, new Color(10, 20, 30, alpha));
        try
        {
            Assert.Equal(opaque, Mipmaps.IsOpaque(image));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void TheSideBandsAreTheDarkShadeOverTheClearColour() =>
        Assert.Equal(new Color(9, 5, 3, 255), RaylibRenderer.SideColour(Tessaroo.Engine.Rendering.Color.Black));
}
