using System.Numerics;

namespace Tessaroo.Engine.Rendering;

/// <summary>
/// One textured quad of the draw list, in logical screen pixels (1080 x 1920, y downwards). Corners run
/// top-left, top-right, bottom-right, bottom-left of the texture rectangle.
/// </summary>
public struct Quad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;

    /// <summary>Premultiplied RGBA.</summary>
    public uint Color;

    public int Texture;
    public Material Material;

    /// <summary>Index into the draw list's styles, for text and wipes; -1 for none.</summary>
    public short Style;

    /// <summary>Index into the draw list's clip rectangles; -1 for none.</summary>
    public short Clip;
}
