using System.Numerics;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.Tests;

public sealed class SlicedSpriteTests
{
    // A pill button's art: 220x150 with rounded ends, sliced 72 left and right, 56 top, 70 bottom.
    private static readonly Sprite Pill = new("pill", new Texture(1, "atlas", 512, 512), new RectangleF(10, 20, 220, 150),
        new Vector2(0.5f, 0.5f), new Vector4(72, 56, 72, 70), 1f);

    [Theory]
    [InlineData(400, 130)] // shorter than the art: its centre band would be squeezed six times
    [InlineData(230, 120)]
    [InlineData(150, 150)] // narrower than the art
    [InlineData(600, 210)] // larger both ways: corners at their own size
    public void NoSliceIsSqueezedMoreOneWayThanTheOther(float width, float height)
    {
        var list = new DrawList();
        SpriteMesh.Sliced(list, Matrix3x2.Identity, Pill, new RectangleF(0, 0, width, height), 0xffffffff, -1);

        Assert.Equal(9, list.Count);
        var covered = 0f;
        foreach (var q in list.Quads)
        {
            var (w, h) = (q.P1.X - q.P0.X, q.P0.Y - q.P3.Y);
            var (texelsX, texelsY) = ((q.Uv1.X - q.Uv0.X) * 512 / w, (q.Uv2.Y - q.Uv1.Y) * 512 / h);
            covered += w * h;
            // A slice may be stretched (fewer texels a pixel), but never shrunk further than the whole picture is.
            var shrink = MathF.Max(1, MathF.Max(220 / width, 150 / height));
            Assert.True(texelsX <= shrink + 1e-3f && texelsY <= shrink + 1e-3f, $"{w}x{h}: {texelsX} x {texelsY} texels a pixel");
        }

        Assert.Equal(width * height, covered, 0.5f);
    }
}
