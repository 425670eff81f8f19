namespace Tessaroo.Engine.Rendering;

/// <summary>
/// The shading of distance-field glyphs: the face colour is the quad's, with an outline of
/// <see cref="OutlineWidth"/> (fraction of the field's spread) and a shadow offset in screen pixels.
/// For <see cref="Material.CircleCut"/> quads, <see cref="OutlineWidth"/> carries the wipe's radius (0 to 1).
/// </summary>
public readonly record struct TextStyle(
    uint OutlineRgba, float OutlineWidth, uint ShadowRgba, float ShadowX, float ShadowY, float Softness);
