/*
 * Turns a baked JSON description and its page textures into named sprites. Load finds the JSON
 * through AssetStore, fetches the pages from TextureStore and cuts one sprite per usable entry,
 * while LoadPicture skips the JSON and wraps one texture whole. AssetStore.Open must run first:
 * until then no address resolves and both methods return null.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.Assets;

/// <summary>Reads a baked atlas description and its pages into a <see cref="SpriteAtlas"/>.</summary>
public static class AtlasFile
{
    public static SpriteAtlas? Load(string address)
    {
        if (AssetStore.PathOf(address) is not { } path || !File.Exists(path))
            return null;
        AtlasDocument? doc;
        try
        {
            doc = JsonSerializer.Deserialize(File.ReadAllText(path), AtlasJson.Default.AtlasDocument);
        }
        catch (JsonException)
        {
            return null;
        }

        if (doc == null)
            return null;
        var folder = Path.GetDirectoryName(path)!;
        // Page names are relative to the description's own folder. Their order must stay, because
        // each sprite picks its page by index.
        var pages = doc.Pages.Select(p => TextureStore.Get(Path.Combine(folder, p))).ToArray();
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (name, s) in doc.Sprites)
        {
            // An entry with a bad page index or a null texture is dropped alone, so the other
            // sprites still load.
            if (s.Page < 0 || s.Page >= pages.Length || pages[s.Page] is not { } page)
                continue;
            // Anything but exactly two numbers falls back to the centre.
            var pivot = s.Pivot is { Length: 2 } p ? new Vector2(p[0], p[1]) : new Vector2(0.5f, 0.5f);
            var slice = s.Slice is { Length: 4 } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
            // A scale left out of the JSON arrives as 0 and so becomes 1.
            sprites[name] = new Sprite(name, page, new RectangleF(s.X, s.Y, s.W, s.H), pivot, slice, s.Scale <= 0 ? 1 : s.Scale);
        }

        return new SpriteAtlas(address, sprites);
    }

    /// <summary>A single baked picture as a sprite of the whole texture with its pivot in the centre.</summary>
    public static Sprite? LoadPicture(string address)
    {
        if (AssetStore.PathOf(address) is not { } path || TextureStore.Get(path) is not { } texture)
            return null;
        return new Sprite(Path.GetFileNameWithoutExtension(path), texture, new RectangleF(0, 0, texture.Width, texture.Height),
            new Vector2(0.5f, 0.5f), Vector4.Zero, 1f);
    }
}

internal sealed record AtlasDocument(string[] Pages, Dictionary<string, AtlasSprite> Sprites);

internal sealed record AtlasSprite(int Page, float X, float Y, float W, float H, float[]? Pivot, float[]? Slice, float Scale);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AtlasDocument))]
internal sealed partial class AtlasJson : JsonSerializerContext;
