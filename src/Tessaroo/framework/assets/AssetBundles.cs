using System.Collections;
using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Audio;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Timing;

namespace Corvane;

/// <summary>
/// The asset-bundle manager: loads a baked asset by path and type, at once or in a later frame. An atlas
/// loads as a <see cref="SpriteAtlas"/>, a picture (a ".bytes" texture address) as a <see cref="TextAsset"/>
/// or a <see cref="Sprite"/>, a template address as a <see cref="Template"/>, a sound asked for as an
/// <see cref="AudioClip"/> as one (its file is not read), anything else as a <see cref="TextAsset"/>.
/// </summary>
public static class AssetBundles
{
    private static readonly Dictionary<string, AssetRequest> requests = new(StringComparer.Ordinal);

    /// <summary>Reads the manifest; a routine, so callers can wait on it across frames.</summary>
    public static IEnumerator Initialize()
    {
        yield return null;
        if (AssetStore.Manifest == null)
            AssetStore.Open(Tessaroo.Engine.Core.HostPaths.ContentFolder);
    }

    public static object? Load(string path, Type type)
    {
        if (type == typeof(Template) || (type == typeof(object) && Templates.Exists(path)))
            return Templates.Exists(path) ? new Template(path) : null;
        if (type == typeof(SpriteAtlas) || (type == typeof(object) && path.EndsWith(".spriteatlas", StringComparison.Ordinal)))
            return AtlasFile.Load(path);
        if (type == typeof(Sprite))
            return AtlasFile.LoadPicture(path);
        if (type == typeof(AudioClip))
            return AudioClip.Find(path);
        if (type == typeof(UI.UIAssetPathConfig))
            return path == UI.UIAssetPathConfig.AssetPath ? UI.UIAssetPathConfig.Build() : null;
        return AssetStore.LoadBytes(path) is { } bytes ? new TextAsset(path, bytes) : null;
    }

    /// <summary>Starts (or joins) the asynchronous load of a path; its handlers run in a later frame.</summary>
    public static AssetRequest LoadAsync(string path, Type type)
    {
        if (requests.TryGetValue(path, out var existing))
        {
            if (existing.IsDone)
                Routines.Start(Deliver(existing));
            return existing;
        }

        var request = new AssetRequest(path);
        requests[path] = request;
        Routines.Start(Complete(request, type));
        return request;
    }

    private static IEnumerator Complete(AssetRequest request, Type type)
    {
        yield return null;
        request.Asset = Load(request.Path, type);
        request.Error = request.Asset == null ? $"asset not found: {request.Path}" : "";
        request.IsDone = true;
        Run(request);
    }

    // A join after completion still hears the result in a later frame, never inside the call.
    private static IEnumerator Deliver(AssetRequest request)
    {
        yield return null;
        Run(request);
    }

    private static void Run(AssetRequest request)
    {
        var handlers = request.Completed.ToArray();
        request.Completed.Clear();
        foreach (var handler in handlers)
            handler(request);
    }
}
