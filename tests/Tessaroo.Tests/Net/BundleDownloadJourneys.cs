/*
 * Runs bundle downloads in a launched game against a loopback server and checks files, callbacks,
 * request counts and retries, with two plain checks of path and address building beside them. Each
 * fact hands a static scenario and this instance's temporary folder to Isolated.Run. A scenario
 * starts its server, launches the game, lets Package fill the shared version manager and hook its
 * callbacks, and then calls DownLoad. Nothing moves on until RealTime runs the game, so the
 * assertions come after RunUntil has seen the log grow or a fixed wait has passed. The handlers
 * shape the timing with delays, failures or stalls.
 */
using System.Net;
using System.Text;
using Corvane;
using Tessaroo.Engine.Core;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Net;

/// <summary>Download runs of the bundle update layer against a server on loopback, in a running game.</summary>
public sealed class BundleDownloadJourneys : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so the cases share no
    /// downloaded files, and Dispose removes the folder with whatever a run left in it.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("bundles").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TenFilesArriveSixAtATimeAndTheRunEndsWithTheTenth() => Isolated.Run(TenFiles, data);

    [Fact]
    public void TheThirdFailureStopsTheRunOnceTheOthersHaveEndedAndARetryFinishesIt() => Isolated.Run(ThreeFailures, data);

    [Fact]
    public void ATimedOutFileLeavesNoPartialFileAndArrivesOnItsRetry() => Isolated.Run(TimeOut, data);

    [Fact]
    public void ANewRunStopsTheDownloadsOfTheOldOne() => Isolated.Run(Restart, data);

    [Fact]
    public void APackageWithANameLeadingOutOfTheFolderDownloadsNothing() => Isolated.Run(Escape, data);

    [Theory]
    [InlineData("ui.bundle", true)]
    [InlineData("atlases/common.bundle", true)]
    [InlineData("../ui.bundle", false)]
    [InlineData("atlases/../../ui.bundle", false)]
    [InlineData("/etc/ui.bundle", false)]
    [InlineData("..\\ui.bundle", false)]
    [InlineData("./ui.bundle", false)]
    [InlineData("atlases//ui.bundle", false)]
    [InlineData("", false)]
    public void ABundleFileAlwaysLiesInsideItsFolder(string name, bool allowed)
    {
        // Nothing creates this folder, so Resolve has to judge a name from its text, without the
        // directory being there.
        var folder = Path.Combine(data, "AssetBundles", "Linux");
        var path = BundlePath.Resolve(folder, name);
        Assert.Equal(allowed, path != null);
        // The separator at the end matters: without it a sibling such as Linux2 would pass as
        // lying inside Linux.
        if (path != null)
            Assert.StartsWith(folder + Path.DirectorySeparatorChar, path);
    }

    /// <summary>
    /// The base address ends in a slash and the result has no double one. Slashes within the name
    /// stay as separators, while the space becomes %20 and # becomes %23; a bare # would start a
    /// fragment and cut the name off.
    /// </summary>
    [Fact]
    public void ADownloadAddressEscapesEachPartOfTheName() =>
        Assert.Equal("https://bundles.example.invalid/ota/Linux/atlases/tile%20set%231.bundle",
            BundlePath.JoinUrl("https://bundles.example.invalid/ota/", "Linux", "atlases/tile set#1.bundle"));

    /// <summary>
    /// The content repeats the request path, so a file saved under another file's name, or cut
    /// short, differs from what the test expects.
    /// </summary>
    private static byte[] Body(string path) => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(path + ";", 4000)));

    /// <summary>
    /// Call this after the launch and before DownLoad. It empties the shared package list first,
    /// then gives each name the same nominal size of 16000, which is not the length of Body. Both
    /// end callbacks write to one log, so a run that ended twice or in both ways would show there.
    /// </summary>
    private static (AssetBundleVersionManager Versions, List<string> Log) Package(LoopbackServer server, params string[] names)
    {
        var versions = AssetBundleVersionManager.Instance;
        versions.downloadURL = server.BaseUrl + "/ota";
        versions.DownloadPkg.assetsList.Clear();
        foreach (var name in names)
            versions.DownloadPkg.AddOneAsset(name, 16000);
        var log = new List<string>();
        versions.onDownloadCompleted = () => log.Add("completed");
        versions.onDownloadFail = () => log.Add("failed");
        return (versions, log);
    }

    /// <summary>
    /// Rebuilds the path where a download should land, using the running game's data folder and
    /// platform folder, so it belongs inside a scenario.
    /// </summary>
    private static string Target(string name) =>
        Path.Combine(HostPaths.DataFolder, "AssetBundles", AssetBundleManager.PlatformFolder, name);

    private static void TenFiles(string folder)
    {
        // The first six answers wait for one another, so a busy machine cannot make the run look less parallel
        // than it is; a client that asked for fewer at once would leave them waiting out the 5 s and show it.
        var arrived = 0;
        using var firstSix = new CountdownEvent(6);
        using var server = new LoopbackServer(async context =>
        {
            // Arrivals 1 to 6 signal and wait; later ones skip this, since a seventh Signal on a
            // countdown of six would throw.
            if (Interlocked.Increment(ref arrived) <= 6)
            {
                firstSix.Signal();
                await Task.Run(() => firstSix.Wait(TimeSpan.FromSeconds(5)));
            }

            // Holds each answer open a while longer, so that a seventh request sent too early
            // would overlap the six and push MaxInFlight to 7.
            await Task.Delay(400);
            await LoopbackServer.Send(context, Body(context.Request.Url!.AbsolutePath));
        });
        using var game = Player.AtLevel(folder, 3).Launch();
        var names = Enumerable.Range(1, 10).Select(i => $"set{i}.bundle").ToArray();
        var (versions, log) = Package(server, names);
        var progress = new List<float>();
        versions.onDownloadProgress = progress.Add;
        // Replaces Package's callback to count the files at the moment of completion, which shows
        // that the tenth was already on disk when the callback ran.
        versions.onDownloadCompleted = () => log.Add("completed with " + names.Count(n => File.Exists(Target(n))) + " files");
        versions.DownLoad();
        RealTime.RunUntil(game, () => log.Count > 0, what: "the end of the run");
        // Runs on a little after the first log entry, so a second completion would be caught by
        // the exact comparison below.
        RealTime.Run(game, 0.2);

        Assert.Equal(["completed with 10 files"], log);
        Assert.Equal(6, server.MaxInFlight);
        Assert.Equal(10, server.Requests.Count);
        Assert.All(names, n => Assert.Equal(Body($"/ota/{AssetBundleManager.PlatformFolder}/{n}"), File.ReadAllBytes(Target(n))));
        // Equal to its own sorted copy means the progress never went backwards; repeated values
        // are allowed.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, progress[^1]);
    }

    private static void ThreeFailures(string folder)
    {
        // Three different files fail once each: the run stops on the third, whichever comes last.
        var failOnce = new HashSet<string>(new[] { "b", "c", "d" }.Select(n => $"/ota/{AssetBundleManager.PlatformFolder}/{n}.bundle"));
        using var server = new LoopbackServer(async context =>
        {
            var path = context.Request.Url!.AbsolutePath;
            bool fail;
            lock (failOnce)
                fail = failOnce.Remove(path);
            if (fail)
            {
                await LoopbackServer.Send(context, "busy"u8.ToArray(), (int)HttpStatusCode.ServiceUnavailable);
                return;
            }

            // The failures answer at once while a and e take 400 ms, so the third failure can come
            // while both are still under way. The run must let them finish before it reports.
            await Task.Delay(400);
            await LoopbackServer.Send(context, Body(path));
        });
        using var game = Player.AtLevel(folder, 3).Launch();
        var names = new[] { "a", "b", "c", "d", "e" }.Select(n => n + ".bundle").ToArray();
        var (versions, log) = Package(server, names);
        var downloads = DownloadFileManager.Instance!;
        // Reads the state inside the callback, because the retry later changes the counters and
        // the files.
        versions.onDownloadFail = () => log.Add($"failed after {downloads.failCount} with {downloads.downLoadWorkers.Count} running, a {File.Exists(Target("a.bundle"))}, e {File.Exists(Target("e.bundle"))}");
        versions.DownLoad();
        RealTime.RunUntil(game, () => log.Count > 0, what: "the end of the run");
        // Stopped: what failed waits in the queue and nothing new starts.
        var asked = server.Requests.Count;
        RealTime.Run(game, 0.5);
        Assert.Equal(["failed after 3 with 0 running, a True, e True"], log);
        Assert.Equal(asked, server.Requests.Count);
        Assert.NotEmpty(downloads.taskQueues);
        Assert.All(downloads.taskQueues, t => Assert.False(File.Exists(t.targetPath)));

        versions.RetryDownloadWhenFailed();
        RealTime.RunUntil(game, () => log.Count > 1, what: "the retried run");
        Assert.Equal("completed", log[1]);
        // Five first requests plus one retry each for b, c and d make eight; a and e are not
        // fetched again.
        Assert.Equal(8, server.Requests.Count);
        Assert.All(names, n => Assert.True(File.Exists(Target(n))));
    }

    private static void TimeOut(string folder)
    {
        var stalled = 0;
        using var server = new LoopbackServer(async context =>
        {
            var path = context.Request.Url!.AbsolutePath;
            var body = Body(path);
            // The path test comes first, so quick.bundle never raises the counter. Request 1 for
            // slow.bundle stalls and request 2 gets the whole body, which gives the 2 asserted
            // below.
            if (path.EndsWith("slow.bundle", StringComparison.Ordinal) && Interlocked.Increment(ref stalled) == 1)
            {
                // Half the body, then silence past the time-out.
                context.Response.ContentLength64 = body.Length;
                await context.Response.OutputStream.WriteAsync(body.AsMemory(0, body.Length / 2));
                await context.Response.OutputStream.FlushAsync();
                // Three seconds is well past the 0.6 s time-out set below, so the client gives up
                // before the server aborts.
                await Task.Delay(3000);
                context.Response.Abort();
                return;
            }

            await LoopbackServer.Send(context, body);
        });
        using var game = Player.AtLevel(folder, 3).Launch();
        var errors = new List<string>();
        EngineLog.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                lock (errors)
                    errors.Add(text);
        };
        var (versions, log) = Package(server, "slow.bundle", "quick.bundle");
        var partial = new List<bool>();
        // Set before DownLoad so that the first requests already run under the short limit.
        DownloadFileManager.Instance!.RequestTimeout = TimeSpan.FromSeconds(0.6);
        versions.DownLoad();
        // Hooked up after DownLoad and before the game runs again. The single false expected later
        // means that it fired once and that no half-written file was there at that moment.
        DownloadFileManager.Instance.taskProgressDic[0].downFailCallBack = () => partial.Add(File.Exists(Target("slow.bundle")));
        RealTime.RunUntil(game, () => log.Count > 0, what: "the run to end");

        Assert.Equal(["completed"], log);
        Assert.Equal([false], partial);
        Assert.Equal(2, stalled);
        Assert.Equal(Body($"/ota/{AssetBundleManager.PlatformFolder}/slow.bundle"), File.ReadAllBytes(Target("slow.bundle")));
        Assert.Equal(1, DownloadFileManager.Instance.failCount);
        Assert.Contains(errors, e => e.StartsWith("download [" + server.BaseUrl, StringComparison.Ordinal) && e.EndsWith("error : Request timeout", StringComparison.Ordinal));
    }

    private static void Restart(string folder)
    {
        using var server = new LoopbackServer(async context =>
        {
            var path = context.Request.Url!.AbsolutePath;
            if (path.EndsWith("old.bundle", StringComparison.Ordinal))
                await Task.Delay(1000);
            await LoopbackServer.Send(context, Body(path));
        });
        using var game = Player.AtLevel(folder, 3).Launch();
        var (versions, log) = Package(server, "old.bundle");
        versions.DownLoad();
        // Waits until the server has the old request, so the second DownLoad interrupts a transfer
        // in flight and not one still queued.
        RealTime.RunUntil(game, () => !server.Requests.IsEmpty, what: "the old file's request");

        versions.DownloadPkg.assetsList.Clear();
        versions.DownloadPkg.AddOneAsset("new.bundle", 16000);
        versions.DownLoad();
        RealTime.RunUntil(game, () => log.Count > 0, what: "the new run");
        // Outlasts the old answer's 1 s delay. A download that had survived the restart would by
        // then have written old.bundle or added a log entry.
        RealTime.Run(game, 1.5);

        Assert.Equal(["completed"], log);
        Assert.True(File.Exists(Target("new.bundle")));
        Assert.False(File.Exists(Target("old.bundle")));
        Assert.Empty(DownloadFileManager.Instance!.downLoadWorkers);
    }

    private static void Escape(string folder)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Send(context, Body("x")));
        using var game = Player.AtLevel(folder, 3).Launch();
        // Three steps up from AssetBundles and the platform folder lead out of the data folder.
        // The one bad name fails the whole package, so good.bundle is not requested either.
        var (versions, log) = Package(server, "good.bundle", "../../../escaped.bundle");
        versions.DownLoad();
        RealTime.Run(game, 0.5);

        Assert.Equal(["failed"], log);
        Assert.Empty(server.Requests);
        Assert.Empty(Directory.GetFiles(folder, "*.bundle", SearchOption.AllDirectories));
    }
}
