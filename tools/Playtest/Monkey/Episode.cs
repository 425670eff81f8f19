using System.Text.Json;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// One episode: a save at a stage drawn at random, played for a span of game time across restarts of the
/// game over the same data folder. Everything it draws comes from the run's seed, the worker and the case,
/// so those three and the length replay it.
/// </summary>
public static class Episode
{
    /// <summary>The outcome of an episode.</summary>
    public sealed record Outcome(string Stage, int Frames, int Restarts, string? Failure, List<string> Windows, int Wins, int Losses,
        int Taps, List<string> Catalogue, int LeakWatches, int Kills = 0);

    /// <summary>The stage every episode starts from, when set (the monkey's --stage, for every process it starts).</summary>
    public const string StageVariable = "MONKEY_STAGE";

    /// <summary>The seed of one case of one worker.</summary>
    public static int SeedOf(int seed, int worker, int @case)
    {
        // A fixed mix (not the per-process string hash), so that a seed means the same in every process.
        var x = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)worker * 0xC2B2AE3D27D4EB4FUL ^ (ulong)(uint)@case * 0x165667B19E3779F9UL;
        x ^= x >> 29;
        x *= 0xBF58476D1CE4E5B9UL;
        x ^= x >> 32;
        return (int)(x & int.MaxValue);
    }

    /// <summary>The game time an episode of that seed would take, in frames.</summary>
    public static int LengthOf(int episodeSeed) => new Random(episodeSeed ^ 0x5EED).Next(5 * 3600, 30 * 3600);

    public static Outcome Run(int seed, int worker, int @case, int frames, KillMode kills = KillMode.None)
    {
        var episodeSeed = SeedOf(seed, worker, @case);
        var random = new Random(episodeSeed);
        var stage = random.Next(Stage.All.Count);
        if (Environment.GetEnvironmentVariable(StageVariable) is { Length: > 0 } only)
            stage = Stage.All.ToList().FindIndex(s => s.Name == only) is >= 0 and var i ? i : throw new ArgumentException($"No stage \"{only}\"");
        var root = Directory.CreateTempSubdirectory("monkey").FullName;
        var folder = Path.Combine(root, "data");
        var windows = new HashSet<string>();
        List<string> catalogue = [];
        int done = 0, restarts = 0, wins = 0, losses = 0, taps = 0, watches = 0, killed = 0;
        List<int> paid = [];
        string? failure = null;
        long startUnix = 0;
        try
        {
            for (var run = 0; done < frames && failure == null; run++)
            {
                var plan = new SessionPlan(folder, run == 0 ? stage : -1, random.Next(), startUnix, frames - done, Path.Combine(root, "run.json"), kills, paid);
                File.Delete(plan.ResultFile);
                if (kills == KillMode.None)
                    Isolated.Run(Session.Run, JsonSerializer.Serialize(plan));
                else
                    RunInProcess(plan);
                if (!File.Exists(plan.ResultFile))
                {
                    failure = $"run {run + 1} of the episode (from \"{Stage.All[stage].Name}\"): its process ended with no result";
                    break;
                }

                var result = JsonSerializer.Deserialize<SessionResult>(File.ReadAllText(plan.ResultFile))!;
                paid = result.PaidLevels ?? paid;
                done += Math.Max(result.Frames, 1);
                windows.UnionWith(result.Windows);
                (wins, losses, taps) = (wins + result.Wins, losses + result.Losses, taps + result.Taps);
                if (result.QuietSamples >= GrowthWatch.MinSamples)
                    watches++;
                if (result.Catalogue.Count > 0)
                    catalogue = result.Catalogue;
                if (result.Killed && result.Memory is { } memory)
                {
                    killed++;
                    var disk = Session.CompareWithDisk(Path.Combine(folder, Tessaroo.App.Boot.GameHost.SaveFileName), memory);
                    result = result with { Failure = result.Failure ?? disk };
                    startUnix = result.EndUnix + random.Next(1, 120);
                }

                failure = result.Failure is { } f ? $"run {run + 1} of the episode (from \"{Stage.All[stage].Name}\"): {f}" : null;
                if (!result.Restart)
                    continue;
                restarts++;
                startUnix = result.EndUnix + NextLaunchGap(random);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        return new Outcome(Stage.All[stage].Name, done, restarts, failure, [.. windows], wins, losses, taps, catalogue, watches, killed);
    }

    // A run in a process of its own, which the run may kill; the result file says how it ended.
    private static void RunInProcess(SessionPlan plan)
    {
        var planFile = plan.ResultFile + ".plan";
        File.WriteAllText(planFile, JsonSerializer.Serialize(plan));
        var info = ThisTool.StartInfo(redirectErrors: true, "monkey", "session", "--plan", planFile);
        using var process = System.Diagnostics.Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
    }

    // Between two launches: mostly moments, sometimes days; now and then the clock was set back.
    private static long NextLaunchGap(Random random) => random.NextDouble() switch
    {
        < 0.6 => random.Next(1, 600),
        < 0.9 => random.Next(600, 86400 * 9),
        _ => -random.Next(60, 86400 * 3),
    };
}
