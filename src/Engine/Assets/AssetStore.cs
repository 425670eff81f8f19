namespace Tessaroo.Engine.Assets;

/// <summary>
/// Raw access to baked assets by address. Typed loading (sprites, atlases, sounds, templates) and the
/// loading requests build on this.
/// </summary>
public static class AssetStore
{
    private static Manifest? manifest;

    /// <summary>The manifest in use; null until <see cref="Open"/>.</summary>
    public static Manifest? Manifest => manifest;

    /// <summary>Reads the manifest of the content folder <paramref name="root"/> and serves assets from it.</summary>
    public static void Open(string root) => manifest = Manifest.Read(root);

    public static bool Exists(string address) => manifest?.Resolve(address) is { } path && File.Exists(path);

    /// <summary>The baked file's full path, or null when the address is unknown.</summary>
    public static string? PathOf(string address) => manifest?.Resolve(address);

    /// <summary>The asset's bytes, or null when it is unknown or cannot be read.</summary>
    public static byte[]? LoadBytes(string address)
    {
        if (PathOf(address) is not { } path)
            return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The asset as UTF-8 text, or null when it is unknown or cannot be read.</summary>
    public static string? LoadText(string address) =>
        LoadBytes(address) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;
}
