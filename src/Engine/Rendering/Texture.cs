namespace Tessaroo.Engine.Rendering;

/// <summary>A picture the renderer can draw from: an id in the draw list, its pixel size and its file.</summary>
public sealed class Texture(int id, string path, int width, int height)
{
    public int Id { get; } = id;

    /// <summary>The baked file the pixels come from.</summary>
    public string Path { get; } = path;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Whether texture coordinates beyond 0..1 repeat the picture (for scrolling fills); set before first drawn.</summary>
    public bool Repeat { get; set; }

    /// <summary>
    /// Whether the renderer must keep every pixel however small the window (distance-field glyphs, whose
    /// edges are measured in the page's own pixels); other pictures may lose detail the window cannot show.
    /// </summary>
    public bool FullDetail { get; init; }
}
