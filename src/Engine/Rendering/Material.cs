namespace Tessaroo.Engine.Rendering;

/// <summary>How the renderer shades a quad.</summary>
public enum Material : byte
{
    /// <summary>A premultiplied texture times the quad's colour.</summary>
    Sprite,

    /// <summary>A distance-field glyph with the outline and shadow of its text style.</summary>
    Text,

    /// <summary>The texture shown only outside a circle of the style's radius (the screen wipe).</summary>
    CircleCut,

    /// <summary>The texture in shades of grey.</summary>
    Grey,
}
