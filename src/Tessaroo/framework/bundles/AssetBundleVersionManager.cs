using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tessaroo.App.Boot;
using Tessaroo.Engine.Core;
using Tessaroo.Services.Net;

namespace Corvane;

/// <summary>
/// The bundle update layer: the local version and bundle lists, which bundle holds which asset, and the
/// download of a package of bundle files into the data folder. Nothing in the game starts an update.
/// </summary>
public sealed class AssetBundleVersionManager
{
    public const string VERSION = "versions.txt";
    public const string OTA_VERSION_LIST = "otaversion.json";
    public const string OTA_INPACKAGE_LIST = "inpackageversion.json";

    private static readonly TimeSpan TextTimeout = TimeSpan.FromSeconds(20);
    private static AssetBundleVersionManager? instance;

    public Action? onDownloadCompleted;
    public Action<float>? onDownloadProgress;
    public Action? onDownloadFail;

    /// <summary>The download server's base address, from the settings.</summary>
    public string downloadURL = GameSettings.Current.DownloadServerUrl;

    public List<BundleFamily> bundleFamiliesInPackage = [];
    public List<BundleFamily> bundleFamiliesOta = [];
    public string localVersion = "1";
    public string serverVersion = "";
    private readonly DownloadPkgInfo downloadPkg = new();

    public static AssetBundleVersionManager Instance => instance ??= new AssetBundleVersionManager();

    public DownloadPkgInfo DownloadPkg => downloadPkg;

    public IEnumerator Init()
    {
        yield return LoadLocalVersion();
        yield return LoadLocalBundleFamilyOtaVersion();
        yield return LoadBundleFamilyInPackageVersion();
    }

    public IEnumerator LoadLocalVersion() =>
        LoadTextAssetObject<string>(AssetBundleManager.GetFilePath(VERSION), v => localVersion = v, () => "1");

    public IEnumerator LoadLocalBundleFamilyOtaVersion() =>
        LoadTextAssetObject<List<BundleFamily>>(AssetBundleManager.GetFilePath(OTA_VERSION_LIST), v => bundleFamiliesOta = v, () => []);

    public IEnumerator LoadBundleFamilyInPackageVersion() =>
        LoadTextAssetObject<List<BundleFamily>>(AssetBundleManager.GetFilePath(OTA_INPACKAGE_LIST), v => bundleFamiliesInPackage = v, () => []);

    /// <summary>
    /// Reads a JSON file, or fetches it when the path is a web address, into a T. A missing file, a failed fetch
    /// or text that is no such JSON gives the default (the last two also an error line on the console).
    /// </summary>
    public IEnumerator LoadTextAssetObject<T>(string path, Action<T>? loadCallBack, Func<T> defaultCreator)
    {
        string? text = null;
        if (path.Contains("://", StringComparison.Ordinal))
        {
            using var request = WebRequest.Get(path, TextTimeout);
            while (!request.IsDone)
                yield return null;
            if (request.Result == WebResult.Success)
                text = request.Text;
        }
        else if (File.Exists(path))
        {
            text = File.ReadAllText(path);
        }
        else
        {
            loadCallBack?.Invoke(defaultCreator());
            yield break;
        }

        var value = text == null ? default : Read<T>(text);
        if (value == null)
        {
            loadCallBack?.Invoke(defaultCreator());
            EngineLog.Error("read asset fail : " + path);
            yield break;
        }

        loadCallBack?.Invoke(value);
    }

    /// <summary>GETs a text; the failure action hears a connection error or an error status.</summary>
    public IEnumerator DownloadText(string url, Action<string>? downloadCompleted, Action? downloadFail)
    {
        using var request = WebRequest.Get(url, TextTimeout);
        while (!request.IsDone)
            yield return null;
        if (request.Result == WebResult.Success)
            downloadCompleted?.Invoke(request.Text);
        else
            downloadFail?.Invoke();
    }

    /// <summary>Stands in for asking the server: the server's version is taken to be the local one.</summary>
    public void SimServerVersion() => serverVersion = localVersion;

    public bool CheckNeedUpdate() => localVersion != serverVersion;

    /// <summary>Would fetch the server's bundle list; does nothing.</summary>
    public void DownloadOtaVersionList(Action downloadSucceed, Action downloadFailed)
    {
    }

    /// <summary>Would keep the server's bundle list; does nothing.</summary>
    public void SaveVersions(string otaBundleList)
    {
    }

    /// <summary>Asset path to bundle name over the received bundles; a later family wins an asset listed twice.</summary>
    public Dictionary<string, string> RetrieveAsset2BundleList()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var family in bundleFamiliesOta)
        {
            foreach (var asset in family.assets)
                map[asset] = family.bundleName;
        }

        return map;
    }

    public string GetDownloadURL(string filename) => BundlePath.JoinUrl(downloadURL, AssetBundleManager.PlatformFolder, filename);

    /// <summary>
    /// Starts downloading the package's files into the data folder's bundle folder. A package with a name that
    /// would lead outside that folder downloads nothing and fails at once.
    /// </summary>
    public void DownLoad()
    {
        var manager = DownloadFileManager.Instance!;
        manager.Reset();
        var folder = Path.Combine(HostPaths.DataFolder, "AssetBundles", AssetBundleManager.PlatformFolder);
        var tasks = new List<DownLoadFileTask>(downloadPkg.assetsList.Count);
        foreach (var name in downloadPkg.assetsList)
        {
            if (BundlePath.Resolve(folder, name) is not { } target)
            {
                EngineLog.Error("download [" + name + "] refused : the name leads outside the bundle folder");
                manager.onDownloadFail = null;
                onDownloadFail?.Invoke();
                return;
            }

            tasks.Add(new DownLoadFileTask(GetDownloadURL(name), target));
        }

        foreach (var task in tasks)
            manager.AddTask(task);
        manager.onDownloadCompleted = () => onDownloadCompleted?.Invoke();
        manager.onDownloadFail = onDownloadFail;
        manager.onDownloadProgress = onDownloadProgress;
    }

    public void RetryDownloadWhenFailed() => DownloadFileManager.Instance!.RetryWhenFailed();

    private static T? Read<T>(string text)
    {
        var type = BundleJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
            ?? throw new NotSupportedException("No JSON contract for " + typeof(T).Name);
        try
        {
            return JsonSerializer.Deserialize(text, type);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
