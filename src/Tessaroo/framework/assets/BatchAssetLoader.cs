using Corvane;

namespace VarrowGame;

/// <summary>Loads a list of paths in the background and reports progress, each arrival and the end.</summary>
public sealed class BatchAssetLoader
{
    private Action<string, object?>? onAssetLoadComplete;
    private Action? onLoadCompleted;
    private Action<float>? onProgress;

    public BatchAssetLoader LoadAsync(List<string> assetPathList)
    {
        var loadTaskCount = assetPathList.Count;
        var loadedCount = 0;
        foreach (var path in assetPathList)
        {
            var request = AssetBundles.LoadAsync(path, typeof(object));
            request.Completed.Add(r =>
            {
                loadedCount++;
                onProgress?.Invoke(loadedCount / (float)loadTaskCount);
                onAssetLoadComplete?.Invoke(path, r.Asset);
                if (loadedCount == loadTaskCount)
                    onLoadCompleted?.Invoke();
            });
        }

        return this;
    }

    public BatchAssetLoader SetOnProgress(Action<float>? progressCallback)
    {
        onProgress = progressCallback;
        return this;
    }

    public BatchAssetLoader SetAssetLoadComplete(Action<string, object?>? assetLoadComplete)
    {
        onAssetLoadComplete = assetLoadComplete;
        return this;
    }

    public BatchAssetLoader SetOnComplete(Action? loadCompleted)
    {
        onLoadCompleted = loadCompleted;
        return this;
    }
}
