namespace Tessaroo.Engine.Rendering;

/// <summary>
/// Every texture the game has loaded, by file. The engine only needs a texture's size (read from the PNG
/// header); the desktop uploads the pixels the first time a texture is drawn.
/// </summary>
public static class TextureStore
{
    private static readonly Dictionary<string, Texture> byPath = new(StringComparer.Ordinal);
    private static readonly List<Texture> byId = [];

    /// <summary>The name of the small white texture that flat colours are drawn with.</summary>
    public const string WhiteName = "<white>";

    public static IReadOnlyList<Texture> All => byId;

    /// <summary>Raised on the main thread for each texture of a file when it is first asked for, before it is drawn.</summary>
    public static event Action<Texture>? Added;

    /// <summary>A sprite of pure white, for flat colours; the renderer makes its pixels itself.</summary>
    public static Sprite White { get; } = new("white", Make(WhiteName, 4, 4), new RectangleF(1, 1, 2, 2),
        new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector4.Zero, 1f);

    /// <summary>
    /// The texture of a PNG file, made on first use (with <paramref name="fullDetail"/>, which only the first
    /// use sets, before the renderer hears of it); null when the file is missing or no PNG.
    /// </summary>
    public static Texture? Get(string path, bool fullDetail = false)
    {
        if (byPath.TryGetValue(path, out var texture))
            return texture;
        if (!TryReadPngSize(path, out var width, out var height))
            return null;
        texture = new Texture(byId.Count, path, width, height) { FullDetail = fullDetail };
        byId.Add(texture);
        byPath[path] = texture;
        Added?.Invoke(texture);
        return texture;
    }

    /// <summary>A texture made in memory (for example the renderer's white pixel), registered under a name.</summary>
    public static Texture Make(string name, int width, int height)
    {
        if (byPath.TryGetValue(name, out var texture))
            return texture;
        texture = new Texture(byId.Count, name, width, height);
        byId.Add(texture);
        byPath[name] = texture;
        return texture;
    }

    internal static bool TryReadPngSize(string path, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var stream = File.OpenRead(path);
            if (stream.Read(head) < 24 || head[0] != 0x89 || head[1] != (byte)'P' || head[12] != (byte)'I')
                return false;
            width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            return width > 0 && height > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
