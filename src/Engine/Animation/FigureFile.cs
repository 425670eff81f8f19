using System.Numerics;
using System.Text.Json;
using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Tessaroo.Engine.Animation;

/// <summary>
/// Builds figures (cut-out puppets) from their baked files: a tree of UI nodes with images, and on its
/// root a <see cref="ClipPlayer"/> holding the figure's clips. Every clip sets every property that any
/// clip of the figure animates, so a clip always starts from a whole pose whatever played before it.
/// </summary>
public static class FigureFile
{
    private static readonly Dictionary<string, Loaded?> cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SpriteAtlas?> atlases = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Task<(Loaded?, string?)>> preloading = new(StringComparer.Ordinal);

    /// <summary>The figure at a baked address, or null (and an error line) when it is missing or unreadable.</summary>
    public static FigureDocument? Load(string address) => Get(address)?.Document;

    /// <summary>A new copy of the figure as UI nodes, for a place inside a window; null when it cannot be loaded.</summary>
    public static Node? Build(string address)
    {
        if (Get(address) is not { } loaded)
            return null;
        var atlas = Atlas(loaded.Document.Atlas);
        return Build(loaded, name =>
        {
            if (atlas?.GetSprite(name) is { } sprite)
                return sprite;
            EngineLog.Error($"figure {loaded.Document.Name}: no sprite {name} in {loaded.Document.Atlas}");
            return null;
        });
    }

    /// <summary>
    /// A new copy of the figure for the world: the same UI tree under a canvas of its own at world scale
    /// (a UI pixel is 0.01 units), drawn at the given sorting layer and order.
    /// </summary>
    public static Node? BuildInWorld(string address, string sortingLayer, int sortingOrder)
    {
        var root = Build(address);
        if (root == null)
            return null;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = sortingOrder;
        root.LocalScale = new Vector3(0.01f, 0.01f, 1);
        return root;
    }

    /// <summary>Builds a figure from a document, taking each sprite from <paramref name="sprites"/>.</summary>
    public static Node Build(FigureDocument document, Func<string, Sprite?> sprites) => Build(new Loaded(document, Clips(document)), sprites);

    /// <summary>The clips of a document as a player plays them: absolute values, every animated property set by every clip.</summary>
    public static Clip[] Clips(FigureDocument document)
    {
        var parts = document.Parts.ToDictionary(p => p.Path, StringComparer.Ordinal);
        var animated = document.Clips.SelectMany(c => c.Tracks).Select(t => (t.Path, t.Property)).Distinct().ToList();
        var result = new Clip[document.Clips.Length];
        for (var i = 0; i < result.Length; i++)
        {
            var data = document.Clips[i];
            var tracks = data.Tracks.Select(t => new ClipTrack(t.Path, t.Property, t.Keys.Select(k => new ClipKey(k.Time, k.Value, k.Ease)).ToArray())).ToList();
            foreach (var (path, property) in animated)
            {
                if (tracks.Any(t => t.Path == path && t.Property == property) || !parts.TryGetValue(path, out var part))
                    continue;
                tracks.Add(new ClipTrack(path, property, [new ClipKey(0, SetupValue(document, part, property), Ease.Linear)]));
            }

            result[i] = new Clip(data.Name, data.Length, tracks, data.Events.Select(e => (e.Time, e.Name)).ToArray(), data.Loop);
        }

        return result;
    }

    private static float SetupValue(FigureDocument document, FigurePartData part, ClipProperty property) => property switch
    {
        ClipProperty.X => part.X,
        ClipProperty.Y => part.Y,
        ClipProperty.Rotation => part.Rotation,
        ClipProperty.ScaleX => part.ScaleX,
        ClipProperty.ScaleY => part.ScaleY,
        ClipProperty.Alpha => part.Alpha,
        ClipProperty.Active => part.Active ? 1 : 0,
        ClipProperty.Sprite => part.Sprite == null ? -1 : Array.IndexOf(document.Sprites, part.Sprite),
        _ => 0,
    };

    private static Node Build(Loaded loaded, Func<string, Sprite?> sprites)
    {
        var document = loaded.Document;
        var root = new Node(document.Name);
        root.MakeRect().SizeDelta = Vector2.Zero;
        var nodes = new Dictionary<string, Node>(StringComparer.Ordinal) { [""] = root };
        foreach (var part in document.Parts)
        {
            var cut = part.Path.LastIndexOf('/');
            var parent = nodes[cut < 0 ? "" : part.Path[..cut]];
            var node = new Node(part.Name, parent);
            var rect = node.MakeRect();
            // A part hangs from its parent's pivot, the joint it turns about.
            rect.AnchorMin = rect.AnchorMax = parent.Rect!.Pivot;
            rect.SizeDelta = Vector2.Zero;
            if (part.Sprite != null && sprites(part.Sprite) is { } sprite)
            {
                var image = node.AddComponent<Image>();
                image.Sprite = sprite;
                image.RaycastTarget = false;
                image.Alpha = part.Alpha;
                rect.SizeDelta = sprite.Size;
                rect.Pivot = new Vector2(sprite.Pivot.X, 1 - sprite.Pivot.Y);
            }

            rect.AnchoredPosition = new Vector2(part.X, part.Y);
            node.LocalScale = new Vector3(part.ScaleX, part.ScaleY, 1);
            node.LocalEulerAngles = new Vector3(0, 0, part.Rotation);
            if (part.Tag != null)
                node.Tag = part.Tag;
            if (!part.Active)
                node.SetActive(false);
            nodes[part.Path] = node;
        }

        var player = root.AddComponent<ClipPlayer>();
        foreach (var name in document.Sprites)
            player.Sprites.Add(sprites(name) ?? TextureStore.White);
        foreach (var clip in loaded.Clips)
            player.Add(clip);
        return root;
    }

    /// <summary>
    /// Reads every figure of the manifest on a worker thread, so that none costs its first window a read: the
    /// first parse of a figure is mostly one-time work of the serialiser. Each figure is taken from here when
    /// first asked for, waiting for it if it is not ready yet.
    /// </summary>
    public static void PreloadAll()
    {
        if (AssetStore.Manifest is not { } manifest)
            return;
        foreach (var address in manifest.Addresses)
        {
            if (address.EndsWith(FigureDocument.Extension, StringComparison.Ordinal) && !cache.ContainsKey(address) && !preloading.ContainsKey(address))
                preloading[address] = Task.Run(() => Read(address));
        }
    }

    private static Loaded? Get(string address)
    {
        if (cache.TryGetValue(address, out var known))
            return known;
        var (loaded, error) = preloading.Remove(address, out var read) ? read.GetAwaiter().GetResult() : Read(address);
        if (error != null)
            EngineLog.Error(error);
        cache[address] = loaded;
        return loaded;
    }

    // Touches nothing but the file and its own objects, so that any thread may run it; the error is logged by the caller.
    private static (Loaded? Loaded, string? Error) Read(string address)
    {
        if (AssetStore.LoadText(address) is not { } text)
            return (null, $"figure not found: {address}");
        try
        {
            var document = JsonSerializer.Deserialize(text, FigureJson.Default.FigureDocument);
            return document is { Version: FigureDocument.CurrentVersion }
                ? (new Loaded(document, Clips(document)), null)
                : (null, $"figure {address}: not a figure of version {FigureDocument.CurrentVersion}");
        }
        catch (JsonException e)
        {
            return (null, $"figure {address}: {e.Message}");
        }
    }

    private static SpriteAtlas? Atlas(string address)
    {
        if (!atlases.TryGetValue(address, out var atlas))
            atlases[address] = atlas = AtlasFile.Load(address);
        return atlas;
    }

    private sealed record Loaded(FigureDocument Document, Clip[] Clips);
}
