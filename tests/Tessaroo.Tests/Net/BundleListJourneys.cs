/*
 * Checks how the version manager reads its version and bundle lists: absent, present in the ota
 * folder, broken, or fetched over HTTP. The loading methods are coroutines, so each scenario
 * launches a game and passes them to RunToEnd, which keeps the game running until the routine has
 * finished. Files for the received case are written before the launch and read by Init. Results
 * land in the shared manager's fields or, for single fetches, in a list that keeps the order of
 * the calls.
 */
using System.Collections;
using Corvane;
using Tessaroo.Engine.Core;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Net;

/// <summary>The bundle update layer's version and bundle lists, read from files and from a server on loopback.</summary>
public sealed class BundleListJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("bundle-lists").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void MissingListsGiveVersionOneAndNoBundles() => Isolated.Run(Missing, data);

    [Fact]
    public void ReceivedListsMapEachAssetToTheLastBundleThatHoldsIt() => Isolated.Run(Received, data);

    [Fact]
    public void AListAtAWebAddressIsFetchedAndAFailedFetchGivesTheDefault() => Isolated.Run(Fetched, data);

    /// <summary>
    /// Starts the routine inside a wrapper that sets a flag at its end, then runs the game until
    /// the flag is set. Calls made one after another therefore never overlap.
    /// </summary>
    private static void RunToEnd(GameDriver game, IEnumerator routine)
    {
        var done = false;
        CommonUtils.StartCoroutine(Then(routine, () => done = true));
        RealTime.RunUntil(game, () => done, what: "the routine");
    }

    /// <summary>
    /// Yielding the inner routine makes the wrapper wait for it, so the action runs after its last
    /// step.
    /// </summary>
    private static IEnumerator Then(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }

    private static void Missing(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var versions = AssetBundleVersionManager.Instance;
        // A value that no default gives, so the "1" below proves that Init wrote the field.
        versions.localVersion = "stale";
        RunToEnd(game, versions.Init());
        Assert.Equal("1", versions.localVersion);
        Assert.Empty(versions.bundleFamiliesOta);
        Assert.Empty(versions.bundleFamiliesInPackage);
        // With no lists present, the simulated server version must not ask for an update.
        versions.SimServerVersion();
        Assert.False(versions.CheckNeedUpdate());
    }

    private static void Received(string folder)
    {
        var ota = Path.Combine(folder, "ota");
        Directory.CreateDirectory(ota);
        // The version file is JSON too, so the 7 stands in quotes and is read back without them.
        File.WriteAllText(Path.Combine(ota, AssetBundleVersionManager.VERSION), "\"7\"");
        // rio.bytes is listed in both bundles. The map is expected to give late.bundle, the later
        // entry, while paris.bytes stays with early.bundle.
        File.WriteAllText(Path.Combine(ota, AssetBundleVersionManager.OTA_VERSION_LIST), """
            [ { "bundleName": "early.bundle", "hashValue": "a1", "assets": [ "Textures/Bg/paris.bytes", "Textures/Bg/rio.bytes" ] },
              { "bundleName": "late.bundle", "hashValue": "b2", "assets": [ "Textures/Bg/rio.bytes" ] } ]
            """);
        File.WriteAllText(Path.Combine(ota, AssetBundleVersionManager.OTA_INPACKAGE_LIST), "[ { \"bundleName\": broken");
        using var game = Player.AtLevel(folder, 3).Launch();
        var versions = AssetBundleVersionManager.Instance;
        RunToEnd(game, versions.Init());

        Assert.Equal("7", versions.localVersion);
        Assert.Equal(new Dictionary<string, string>
        {
            ["Textures/Bg/paris.bytes"] = "early.bundle",
            ["Textures/Bg/rio.bytes"] = "late.bundle",
        }, versions.RetrieveAsset2BundleList());
        Assert.True(versions.bundleFamiliesOta[0].Contains("Textures/Bg/paris.bytes"));
        // A list that is no JSON is an empty one, not a crash.
        Assert.Empty(versions.bundleFamiliesInPackage);
    }

    private static void Fetched(string folder)
    {
        // One path answers with a JSON string; others get a 404 whose body, gone, must not be
        // taken for a result.
        using var server = new LoopbackServer(context => context.Request.Url!.AbsolutePath == "/versions.txt"
            ? LoopbackServer.Send(context, "\"12\""u8.ToArray())
            : LoopbackServer.Send(context, "gone"u8.ToArray(), 404));
        using var game = Player.AtLevel(folder, 3).Launch();
        var errors = new List<string>();
        EngineLog.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
        var versions = AssetBundleVersionManager.Instance;
        var got = new List<string>();
        RunToEnd(game, versions.LoadTextAssetObject<string>(server.BaseUrl + "/versions.txt", got.Add, () => "1"));
        RunToEnd(game, versions.LoadTextAssetObject<string>(server.BaseUrl + "/missing.txt", got.Add, () => "1"));
        // Only http and https are fetched: another scheme reads nothing.
        RunToEnd(game, versions.LoadTextAssetObject<string>("file:///etc/hostname", got.Add, () => "1"));
        RunToEnd(game, versions.DownloadText(server.BaseUrl + "/versions.txt", t => got.Add("text " + t), () => got.Add("fail")));
        RunToEnd(game, versions.DownloadText(server.BaseUrl + "/missing.txt", t => got.Add("text " + t), () => got.Add("fail")));
        // Nothing is expected to listen on port 1, so this covers a connection that fails before
        // there is any HTTP status.
        RunToEnd(game, versions.DownloadText("http://127.0.0.1:1/refused", t => got.Add("text " + t), () => got.Add("refused")));

        // LoadTextAssetObject parses the JSON and gives 12, or the default 1 on failure.
        // DownloadText hands over the raw text, so its quotes remain.
        Assert.Equal(["12", "1", "1", "text \"12\"", "fail", "refused"], got);
        // The exact list also shows that the failed DownloadText calls log no error; they report
        // through their callback alone.
        Assert.Equal(["read asset fail : " + server.BaseUrl + "/missing.txt", "read asset fail : file:///etc/hostname"], errors);
    }
}
