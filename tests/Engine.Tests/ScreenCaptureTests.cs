/*
 * Checks how a screen area becomes a box of whole pixels and what reaches the host that takes the
 * picture. ScreenCapture.Take turns the area into a PixelBox, has the camera's current view drawn
 * into a DrawList and passes both to the static Host. It returns null without a host, with the
 * area off the screen or with the camera disabled. The recording host keeps what it was given so
 * the test can compare it.
 */
using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.Tests;

[Collection(EngineState.Name)]
public sealed class ScreenCaptureTests : IDisposable
{
    private readonly Camera camera;

    public ScreenCaptureTests()
    {
        EngineState.Reset();
        camera = new Node("camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        // The host is static and would otherwise stay set for later tests.
        ScreenCapture.Host = null;
        EngineState.Reset();
    }

    /// <summary>
    /// Edges are rounded outwards, then cut to the 1080x1920 screen. In the first row x runs from
    /// 10.2 to 110.2, giving 10 to 111 and a width of 101. In the third, 1000 to 1500 is cut at
    /// 1080, leaving 80.
    /// </summary>
    [Theory]
    [InlineData(10.2f, 20.7f, 100f, 50f, 10, 20, 101, 51)]
    [InlineData(-30f, -40f, 100f, 100f, 0, 0, 70, 60)]
    [InlineData(1000f, 1900f, 500f, 500f, 1000, 1900, 80, 20)]
    [InlineData(0f, 0f, 1080f, 1920f, 0, 0, 1080, 1920)]
    public void AnAreaIsTakenInWholePixelsOnTheScreen(float x, float y, float w, float h, int bx, int by, int bw, int bh) =>
        Assert.Equal(new PixelBox(bx, by, bw, bh), ScreenCapture.PixelsOf(new RectangleF(x, y, w, h)));

    /// <summary>
    /// Touching an edge is not enough: the first area starts at the right edge and the second ends
    /// at the left one.
    /// </summary>
    [Theory]
    [InlineData(1080f, 0f, 10f, 10f)]
    [InlineData(-20f, 100f, 20f, 10f)]
    [InlineData(100f, 100f, 0f, 10f)]
    public void AnAreaOffTheScreenTakesNothing(float x, float y, float w, float h) =>
        Assert.Null(ScreenCapture.PixelsOf(new RectangleF(x, y, w, h)));

    [Fact]
    public void TheHostDrawsWhatTheCameraShowsNowAndOnlyWhereAsked()
    {
        var node = new Node("tile");
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.Sprite = TextureStore.White;
        sprite.SlicedSize = new Vector2(1, 1);
        Assert.Null(ScreenCapture.Take(camera, new RectangleF(0, 0, 10, 10)));

        var host = new RecordingHost();
        ScreenCapture.Host = host;
        node.LocalPosition = new Vector3(2, 0, 0);
        var shot = ScreenCapture.Take(camera, new RectangleF(500, 900, 80.5f, 120));

        Assert.Same(host.Made, shot);
        Assert.Equal(new PixelBox(500, 900, 81, 120), host.Box);
        // The tile as it stands when the picture is taken, not as the last frame drew it.
        Assert.Equal(1, host.Quads);
        // Half the screen width, plus 2 units at 100 pixels each, minus half the one-unit tile:
        // 690.
        Assert.Equal(540 + 200 - 50, host.FirstLeft, 3);
        Assert.Null(ScreenCapture.Take(camera, new RectangleF(2000, 0, 10, 10)));
        camera.Enabled = false;
        Assert.Null(ScreenCapture.Take(camera, new RectangleF(0, 0, 10, 10)));
    }

    private sealed class RecordingHost : IScreenCapture
    {
        public Texture Made { get; } = TextureStore.Make("<shot under test>", 81, 120);

        public PixelBox Box { get; private set; }

        public int Quads { get; private set; }

        public float FirstLeft { get; private set; }

        public Texture Capture(DrawList list, PixelBox box)
        {
            (Box, Quads) = (box, list.Count);
            var q = list.Quads[0];
            // Takes the smallest x of the four corners, so the result does not depend on their
            // order.
            FirstLeft = MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X));
            return Made;
        }
    }
}
