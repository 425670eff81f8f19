using R3;
using Tessaroo.Engine.Rendering;
using VazoZero.Pool;

namespace Corvane;

/// <summary>Loading by project path, at once or in a later frame, and sprite look-up by name across atlases.</summary>
public static class AssetLoader
{
    /// <summary>The five atlases preloaded at start, in search order.</summary>
    public static readonly string[] AtlasSprites =
    [
        "Assets/VazoZero/GameRes/Atlas/atlas_common.spriteatlas",
        "Assets/VazoZero/GameRes/Atlas/atlas_tiles_1.spriteatlas",
        "Assets/VazoZero/GameRes/Atlas/atlas_game_homepage.spriteatlas",
        "Assets/VazoZero/GameRes/Atlas/atlas_daily_gift.spriteatlas",
        "Assets/VazoZero/GameRes/Atlas/atlas_wheel.spriteatlas",
    ];

    /// <summary>Raised with a sprite name that no atlas holds; journeys fail on it.</summary>
    public static event Action<string>? MissingSprite;

    public static object? LoadAsset(string assetPath, Type type) => AssetBundles.Load(assetPath, type);

    public static T? LoadAsset<T>(string assetPath)
        where T : class => AssetBundles.Load(assetPath, typeof(T)) as T;

    public static void LoadAssetAsync(string assetPath, Type type, Action<object?>? loadCallback)
    {
        var request = AssetBundles.LoadAsync(assetPath, type);
        request.Completed.Add(r => loadCallback?.Invoke(r.Asset));
    }

    public static void LoadAssetAsync<T>(string assetPath, Action<T?>? loadCallback)
        where T : class
    {
        var request = AssetBundles.LoadAsync(assetPath, typeof(T));
        request.Completed.Add(r => loadCallback?.Invoke(r.Asset as T));
    }

    /// <summary>The sprite of that name (".png" removed) in the named atlas, else in the five preloaded ones in order; null when none has it.</summary>
    public static Sprite? LoadSprite(string spriteName, string? spriteAtlas)
    {
        var name = spriteName.Replace(".png", "", StringComparison.Ordinal);
        if (!string.IsNullOrEmpty(spriteAtlas) && Atlas(spriteAtlas)?.GetSprite(name) is { } found)
            return found;
        foreach (var path in AtlasSprites)
        {
            if (Atlas(path)?.GetSprite(name) is { } sprite)
                return sprite;
        }

        CorvaneLog.LogError("没有找到名为", name, "的图片...");
        MissingSprite?.Invoke(name);
        return null;
    }

    /// <summary>Loads the five atlases into the cache in the background; calls back 0.8 s after the last has arrived.</summary>
    public static void PreloadSpriteAtlas(Action? callback)
    {
        var count = 0;
        void Arrived()
        {
            if (++count == AtlasSprites.Length)
                Observable.Timer(TimeSpan.FromSeconds(0.8)).Subscribe(_ => callback?.Invoke());
        }

        foreach (var path in AtlasSprites)
        {
            if (ResPool.Contains(path) && ResPool.Get<SpriteAtlas>(path) != null)
            {
                Arrived();
                continue;
            }

            LoadAssetAsync<SpriteAtlas>(path, atlas =>
            {
                ResPool.Push(path, atlas);
                Arrived();
            });
        }
    }

    public static void ReleaseAsset(string assetPath)
    {
    }

    public static void DelayReleaseAsset(string assetPath) =>
        Observable.Timer(TimeSpan.FromSeconds(10)).Subscribe(_ => ReleaseAsset(assetPath));

    // A cache miss (absent or empty entry) costs one synchronous load; the first miss is logged by the cache.
    private static SpriteAtlas? Atlas(string path)
    {
        if (ResPool.Get<SpriteAtlas>(path) is { } cached)
            return cached;
        var atlas = LoadAsset<SpriteAtlas>(path);
        ResPool.Push(path, atlas);
        return atlas;
    }
}
