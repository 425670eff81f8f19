namespace VazoZero.Pool;

/// <summary>Loaded sprite atlases by path; entries are overwritten, never removed.</summary>
public static class ResPool
{
    private static readonly Dictionary<string, object?> mResDict = new(StringComparer.Ordinal);

    public static void Push(string assetPath, object? asset) => mResDict[assetPath] = asset;

    /// <summary>The entry when present and of type T; a path never pushed is logged as a warning (a normal first miss).</summary>
    public static T? Get<T>(string assetPath)
        where T : class
    {
        if (mResDict.TryGetValue(assetPath, out var asset))
            return asset as T;
        Corvane.LogManager.LogWarning("当前资源(路径:", assetPath, ") 没有在资源字典中加载...");
        return null;
    }

    public static bool Contains(string assetPath) => mResDict.ContainsKey(assetPath);

    public static void LoadAsync(Action? onCompleted) => onCompleted?.Invoke();

    public static void OnOneAssetLoadComplete(string assetPath, object? obj) => Push(assetPath, obj);
}
