namespace Tessaroo.Engine.Rendering;

/// <summary>A picture the renderer can draw from: an id in the draw list, its pixel size and its file.</summary>
public sealed class Texture(int id, string path, int width, int height)
{
    public int Id { get; } = id;

    /// <summary>The baked file the pixels come from.</summary>
    public string Path { get; } = path;

    public int Width { get; } = width;

    public int Height { get; } = height;
}
