/*
 * A game driven step by step downloads from an HttpListener that runs in the same process. Run
 * starts that server, points the version manager at it, and then steps the game through RunUntil
 * until a completion or failure callback sets the local string `ended`. A failed first pass is
 * retried once. Answer serves each request on its own task and decides by path and attempt number
 * whether to fail, stall or deliver, so the attempt counts must outlive the first pass. The
 * callbacks and the time-out are set before the download starts.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Corvane;
using Tessaroo.Engine.Core;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Runs the bundle download layer against a server on loopback that fails some files, lets one stall past
/// the time-out, and prints the run as it goes: failures, the stop, the retry and the end.
/// </summary>
public static class NetRun
{
    public static Command Command()
    {
        var files = new Option<int>("--files") { DefaultValueFactory = _ => 10, Description = "Bundle files in the package" };
        var command = new Command("net-run", "Download a package of bundles from a flaky server on loopback") { files };
        command.SetAction(parse => Run(parse.GetValue(files)));
        return command;
    }

    public static int Run(int files)
    {
        // HttpListener needs a definite port in its prefix, so a socket bound to port 0 lets the
        // system pick a free one. The probe is stopped before the server takes over that port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        probe.Stop();
        using var server = new HttpListener();
        server.Prefixes.Add(address);
        server.Start();
        var attempts = new Dictionary<string, int>();
        // Each answer runs on its own task, so the 200 ms delay and the long stall of one file do
        // not hold up requests for the others.
        _ = Task.Run(async () =>
        {
            while (server.IsListening)
            {
                var context = await server.GetContextAsync();
                _ = Task.Run(() => Answer(context, attempts));
            }
        });

        var data = Directory.CreateTempSubdirectory("netrun").FullName;
        using var game = Player.AtLevel(data, 3).Launch();
        var clock = Stopwatch.StartNew();
        void Say(string line) => Console.WriteLine($"{clock.Elapsed.TotalSeconds,6:0.00} s  {line}");
        EngineLog.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                Say(text);
        };
        var versions = AssetBundleVersionManager.Instance;
        versions.downloadURL = address + "ota";
        for (var i = 1; i <= files; i++)
            versions.DownloadPkg.AddOneAsset($"set{i}.bundle", 48000);
        var ended = "";
        var shown = 0;
        versions.onDownloadProgress = p =>
        {
            // `shown` holds the last tenth printed, so each tenth appears at most once: 0.37
            // prints 30 %, 0.39 then prints nothing, and a jump to 0.62 prints 60 % alone.
            if ((int)(p * 10) > shown)
                Say($"progress {(shown = (int)(p * 10)) * 10} %");
        };
        versions.onDownloadCompleted = () => ended = "completed";
        versions.onDownloadFail = () => ended = "failed";
        // One second lies between the server's normal delay of 0.2 s and its stall of 3 s, so only
        // the stalled answer should run out of time.
        DownloadFileManager.Instance!.RequestTimeout = TimeSpan.FromSeconds(1);
        versions.DownLoad();
        Say($"started {files} files, at most {DownloadFileManager.Instance.MaxParallelQuantity} at a time, time-out 1 s");
        if (!RunUntil(game, () => ended != "", 30))
            return 1;
        Say($"run {ended} after {DownloadFileManager.Instance.failCount} failures; {DownloadFileManager.Instance.taskQueues.Count} files wait");
        if (ended == "failed")
        {
            // Cleared before the retry; otherwise the old "failed" would satisfy the next wait
            // before a single step.
            ended = "";
            versions.RetryDownloadWhenFailed();
            Say("retry");
            if (!RunUntil(game, () => ended != "", 30))
                return 1;
            Say($"run {ended}");
        }

        var folder = Path.Combine(data, "AssetBundles", AssetBundleManager.PlatformFolder);
        var arrived = Directory.GetFiles(folder).Length;
        // The first count covers the top folder alone. The recursive count minus it gives the
        // files in subfolders: 12 in all with 10 on top leaves 2 others.
        Say($"{arrived} of {files} files in the bundle folder, {Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Length - arrived} others");
        server.Stop();
        return ended == "completed" && arrived == files ? 0 : 1;
    }

    /// <summary>
    /// Steps the game until the condition holds or the real-time limit passes. The last check comes
    /// after the loop, so a condition met by the final step still counts as success.
    /// </summary>
    private static bool RunUntil(GameDriver game, Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < seconds)
        {
            game.Step();
            Thread.Sleep(1);
        }

        return condition();
    }

    // set2, set5 and set7 fail their first attempt; set4 sends half and stalls on its first.
    private static async Task Answer(HttpListenerContext context, Dictionary<string, int> attempts)
    {
        var path = context.Request.Url!.AbsolutePath;
        int attempt;
        // Answers run at the same time and share the dictionary, so reading and raising the count
        // must be one locked step. The first request for a path gets 1.
        lock (attempts)
            attempts[path] = attempt = attempts.GetValueOrDefault(path) + 1;
        var body = new byte[48000];
        Random.Shared.NextBytes(body);
        try
        {
            await Task.Delay(200);
            if (attempt == 1 && (path.EndsWith("/set2.bundle", StringComparison.Ordinal) || path.EndsWith("/set5.bundle", StringComparison.Ordinal) || path.EndsWith("/set7.bundle", StringComparison.Ordinal)))
            {
                context.Response.StatusCode = 503;
                context.Response.Close();
                return;
            }

            // The full length is announced even for the stalled answer, so a client that has
            // received 24000 of 48000 bytes knows that the body is incomplete.
            context.Response.ContentLength64 = body.Length;
            if (attempt == 1 && path.EndsWith("/set4.bundle", StringComparison.Ordinal))
            {
                await context.Response.OutputStream.WriteAsync(body.AsMemory(0, body.Length / 2));
                // Flushed so that the first half leaves before the stall.
                await context.Response.OutputStream.FlushAsync();
                await Task.Delay(3000);
                context.Response.Abort();
                return;
            }

            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
        catch (HttpListenerException)
        {
            // The game gave up on this answer.
        }
    }
}
