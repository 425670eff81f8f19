using System.Collections;
using System.Text.Json;
using Tessaroo.Engine.Core;
using Tessaroo.Services.Net;

namespace Corvane;

/// <summary>
/// Knows the bundle lists: those shipped with the game (in the content folder) and those received over the
/// air (in the data folder's "ota" folder). Whether an update is due is never asked.
/// </summary>
public sealed class AssetBundleManager : Tessaroo.Engine.Scenes.Component
{
    public const string IN_PACKAGE_NAME = "inpackageversion.json";
    public const string OTA_PACKAGE_NAME = "otaversion.json";

    public List<BundleFamily> bundleFamiliesInPackage = [];
    public List<BundleFamily> bundleFamiliesOta = [];

    /// <summary>The folder, below the download address and the bundle folder, that holds this platform's bundles.</summary>
    public static string PlatformFolder => BasePlatform.Instance().GetPlatformName();

    /// <summary>Where received bundles and their list are kept.</summary>
    public static string OtaFolder => Path.Combine(HostPaths.DataFolder, "ota");

    /// <summary>A version file of the update folder when it is there, else of the shipped content.</summary>
    public static string GetFilePath(string fileName)
    {
        var received = Path.Combine(OtaFolder, fileName);
        return File.Exists(received) ? received : Path.Combine(HostPaths.ContentFolder, fileName);
    }

    public IEnumerator LoadBundleFamilyInPackageVersion()
    {
        var path = Path.Combine(HostPaths.ContentFolder, IN_PACKAGE_NAME);
        string text;
        if (path.Contains("://", StringComparison.Ordinal))
        {
            using var request = WebRequest.Get(path, TimeSpan.FromSeconds(20));
            while (!request.IsDone)
                yield return null;
            text = request.Text;
        }
        else
        {
            text = File.Exists(path) ? File.ReadAllText(path) : "";
        }

        bundleFamiliesInPackage = ReadFamilies(text, path);
    }

    public void LoadLocalBundleFamilyOtaVersion()
    {
        var path = Path.Combine(OtaFolder, OTA_PACKAGE_NAME);
        bundleFamiliesOta = ReadFamilies(File.Exists(path) ? File.ReadAllText(path) : "", path);
    }

    /// <summary>Would compare the lists with the server's; the game never updates its bundles.</summary>
    public void CheckNeedUpdate(string timeBreaker)
    {
    }

    /// <summary>Would fetch the server's list; does nothing.</summary>
    public void DownloadOtaFamilyVersion()
    {
    }

    // A missing, empty or unreadable list is an empty one.
    private static List<BundleFamily> ReadFamilies(string text, string path)
    {
        if (text.Length == 0)
            return [];
        try
        {
            return JsonSerializer.Deserialize(text, BundleJson.Default.ListBundleFamily) ?? [];
        }
        catch (JsonException e)
        {
            EngineLog.Error("read asset fail : " + path + " " + e.Message);
            return [];
        }
    }
}
