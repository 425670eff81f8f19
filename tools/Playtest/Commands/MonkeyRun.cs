/*
 * Spreads hours of headless play over worker threads, each running one episode after another in
 * child processes. Command sends a call with both worker and case to Replay and any other to Run.
 * Run's threads call RunChild, which starts this same tool with the machine option; there Replay
 * plays the episode and prints its outcome as a marked JSON line, which RunChild reads back. Seed,
 * worker, case, length and kill mode, with the skip and stage settings held in environment
 * variables, identify an episode, so a failure line can name the command that repeats it.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Tessaroo.Playtest.Monkey;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Plays the game headless on every core for a number of hours of game time: each worker runs episodes in
/// processes of their own, from saves at every stage of the game. Shows progress, lists the windows reached,
/// those never reached and those nothing in play opens, prints each failure with the options that replay it, and exits non-zero on any.
/// </summary>
public static class MonkeyRun
{
    /// <summary>
    /// Replay writes this before the JSON and RunChild searches for it, so that the result can be
    /// told from other lines on standard output.
    /// </summary>
    private const string Marker = "episode-result ";

    public static Command Command()
    {
        var hours = new Option<double>("--hours") { Description = "Hours of game time to play in all", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "Seed of the whole run", DefaultValueFactory = _ => 1 };
        var workers = new Option<int>("--workers") { Description = "Games played at once", DefaultValueFactory = _ => Environment.ProcessorCount };
        var worker = new Option<int?>("--worker") { Description = "Replays one episode: the worker it ran on" };
        var @case = new Option<int?>("--case") { Description = "Replays one episode: its number on that worker" };
        var length = new Option<int?>("--length") { Description = "Replays one episode: its length in frames" };
        var kills = new Option<KillMode>("--kills")
        {
            Description = "Kills of the game's process at edges: None, Sometimes (with every check on), or Trial (often, judging the ledger each kill leaves)",
            DefaultValueFactory = _ => KillMode.Sometimes,
        };
        var trial = new Option<int?>("--kill-trial")
        {
            Description = "The kill trial: play episodes that kill the game often until this many kills (or the hours given), and count the ledger faults",
        };
        var skip = new Option<string?>("--skip") { Description = "Checks to leave out while another kind of fault is looked for, by name: goods, life, order (comma-separated)" };
        var stage = new Option<string?>("--stage") { Description = "Start every episode from this stage (by its name) instead of one drawn at random" };
        var machine = new Option<bool>("--machine") { Hidden = true };
        var command = new Command("monkey", "Play headless for hours of game time, mixing careful play with random input, and check every frame")
        {
            hours, seed, workers, worker, @case, length, kills, trial, skip, stage, machine,
        };
        command.SetAction(parse =>
        {
            // Skip and stage are stored in the environment before either path starts: Run reads
            // them back for its failure lines, and RunChild does not pass them as arguments, since
            // a child process inherits the environment by default.
            var s = parse.GetValue(seed);
            if (parse.GetValue(skip) is { } left)
                Environment.SetEnvironmentVariable(Session.SkipVariable, left);
            if (parse.GetValue(stage) is { } from)
                Environment.SetEnvironmentVariable(Episode.StageVariable, from);
            // Giving a kill count forces Trial mode, whatever the kills option says.
            var mode = parse.GetValue(trial) != null ? KillMode.Trial : parse.GetValue(kills);
            // Both numbers are needed to name an episode; with only one of them the whole run is
            // played.
            if (parse.GetValue(worker) is { } w && parse.GetValue(@case) is { } c)
                return Replay(s, w, c, parse.GetValue(length), mode, parse.GetValue(machine), Console.Out);
            // At least one worker, because the frame budget is divided by this number and an array
            // is sized by it.
            return Run(parse.GetValue(hours), s, Math.Max(1, parse.GetValue(workers)), mode, parse.GetValue(trial), Console.Out);
        });

        var plan = new Option<string>("--plan") { Required = true };
        var session = new Command("session", "Play one run of an episode in this process, which the run may kill (used by monkey)") { plan };
        session.Hidden = true;
        // The option holds the path of a plan file; the session gets the file's text.
        session.SetAction(parse => Session.RunToKill(File.ReadAllText(parse.GetValue(plan)!)));
        command.Subcommands.Add(session);
        return command;
    }

    /// <summary>Runs one episode in this process; the machine form ends with its outcome as one line of JSON.</summary>
    public static int Replay(int seed, int worker, int @case, int? length, KillMode kills, bool machine, TextWriter log)
    {
        // Without a length the episode's own is worked out from its seed. Run may have cut an
        // episode short to fit its budget, which is why its failure lines state the length.
        var frames = length ?? Episode.LengthOf(Episode.SeedOf(seed, worker, @case));
        var outcome = Episode.Run(seed, worker, @case, frames, kills);
        if (machine)
        {
            // Exit code 0 here means only that the episode was reported; a failure travels inside
            // the JSON.
            log.WriteLine(Marker + JsonSerializer.Serialize(outcome));
            return 0;
        }

        log.WriteLine($"episode from \"{outcome.Stage}\": {outcome.Frames / 60.0 / 60:F1} min of game time, {outcome.Restarts} restarts, {outcome.Kills} kills, "
            + $"{outcome.Wins} wins, {outcome.Losses} losses, {outcome.Taps} taps");
        log.WriteLine("windows reached: " + string.Join(" ", outcome.Windows.Order().Select(Short)));
        log.WriteLine(outcome.Failure == null ? "no failure" : "FAILURE: " + outcome.Failure);
        return outcome.Failure == null ? 0 : 1;
    }

    public static int Run(double hours, int seed, int workers, KillMode kills, int? killTrial, TextWriter log)
    {
        // The kill trial stops at its count of kills, or at the hours given if it gets there first.
        var budget = (long)(hours * 3600 * 60 / workers);
        var killCount = 0;
        // Only settings that differ from the defaults are added, so that a failure line stays
        // short yet still repeats the episode.
        var options = (kills == KillMode.Sometimes ? "" : $" --kills {kills}")
            + (Environment.GetEnvironmentVariable(Session.SkipVariable) is { Length: > 0 } left ? $" --skip {left}" : "")
            + (Environment.GetEnvironmentVariable(Episode.StageVariable) is { Length: > 0 } from ? $" --stage \"{from}\"" : "");
        var clock = Stopwatch.StartNew();
        var outcomes = new ConcurrentBag<(int Worker, int Case, int Length, Episode.Outcome Outcome)>();
        var played = new long[workers];
        var threads = Enumerable.Range(0, workers).Select(w => new Thread(() =>
        {
            // Both limits are checked between episodes only, so episodes under way finish and the
            // kills can end above the count asked for.
            for (var c = 0; played[w] < budget && (killTrial == null || Volatile.Read(ref killCount) < killTrial); c++)
            {
                // The last episode is cut to what is left. One hour on 8 workers is 216,000 / 8 =
                // 27,000 frames each, so after 26,000 an episode gets at most 1,000.
                var length = (int)Math.Min(Episode.LengthOf(Episode.SeedOf(seed, w, c)), budget - played[w]);
                var outcome = RunChild(seed, w, c, length, kills);
                // A child that hung or crashed reports 0 frames; charging at least the length
                // asked for keeps the loop moving towards its budget instead of failing for ever.
                Interlocked.Add(ref played[w], Math.Max(outcome.Frames, length));
                Interlocked.Add(ref killCount, outcome.Kills);
                outcomes.Add((w, c, length, outcome));
                if (outcome.Failure != null)
                {
                    // The workers and the progress loop share the log, and the lock keeps their
                    // lines from mixing.
                    lock (log)
                        log.WriteLine($"FAILURE: monkey --seed {seed} --worker {w} --case {c} --length {length}{options}\n  {outcome.Failure}");
                }
            }
        })
        { IsBackground = true }).ToList();
        threads.ForEach(t => t.Start());
        while (threads.Any(t => t.IsAlive))
        {
            // Waits on one living thread for up to five seconds, so progress appears at least that
            // often and sooner when that thread ends.
            threads.First(t => t.IsAlive).Join(TimeSpan.FromSeconds(5));
            lock (log)
                log.WriteLine(Progress(outcomes, played.Sum(), clock.Elapsed, hours) + (killTrial != null ? $", {Volatile.Read(ref killCount)}/{killTrial} kills" : ""));
        }

        var all = outcomes.ToList();
        // The known windows are gathered from the episodes' own reports; an episode that hung or
        // crashed adds none.
        var catalogue = all.SelectMany(o => o.Outcome.Catalogue).ToHashSet();
        var reached = all.SelectMany(o => o.Outcome.Windows).ToHashSet();
        var failures = all.Count(o => o.Outcome.Failure != null);
        // Windows listed in OutOfPlay are left out here, so they count neither as missed nor in
        // the reached/playable figure below.
        var playable = catalogue.Where(c => !OutOfPlay.Windows.ContainsKey(c)).ToHashSet();
        log.WriteLine("windows reached: " + string.Join(" ", reached.Order().Select(Short)));
        var missed = playable.Except(reached).Order().Select(Short).ToList();
        log.WriteLine("windows never reached: " + (missed.Count == 0 ? "none" : string.Join(" ", missed)));
        log.WriteLine("not reachable in play: " + string.Join("; ", OutOfPlay.Windows.Where(w => catalogue.Contains(w.Key))
            .OrderBy(w => w.Key).Select(w => $"{Short(w.Key)} ({w.Value})")));
        // Shows entries of the OutOfPlay list that play has disproved. It does not affect the exit
        // code.
        if (OutOfPlay.Windows.Keys.Where(reached.Contains).ToList() is { Count: > 0 } opened)
            log.WriteLine("reached although listed as not reachable in play: " + string.Join(" ", opened.Order().Select(Short)));
        log.WriteLine("stages: " + string.Join(", ", all.GroupBy(o => o.Outcome.Stage).OrderBy(g => g.Key).Select(g => $"{g.Key} {g.Count()}")));
        // 216,000 is one hour at 60 frames a second. Frames and taps are summed as long because a
        // Sum over int throws when it overflows.
        log.WriteLine($"monkey: {all.Sum(o => (long)o.Outcome.Frames) / 216000.0:F2} h of game time in {clock.Elapsed.TotalMinutes:F1} min on {workers} workers, "
            + $"{all.Count} episodes, {all.Sum(o => o.Outcome.Restarts)} restarts, {all.Sum(o => o.Outcome.Wins)} wins, "
            + $"{all.Sum(o => o.Outcome.Losses)} losses, {all.Sum(o => (long)o.Outcome.Taps)} taps, windows {reached.Count(playable.Contains)}/{playable.Count}, "
            + $"{all.Sum(o => o.Outcome.LeakWatches)} runs watched for growth, {all.Sum(o => o.Outcome.Kills)} kills, {failures} failures (seed {seed})");
        if (killTrial != null)
            log.WriteLine($"kill trial: {all.Sum(o => o.Outcome.Kills)} kills, {failures} ledger faults (seed {seed})");
        return failures == 0 ? 0 : 1;
    }

    private static string Progress(IEnumerable<(int, int, int, Episode.Outcome Outcome)> outcomes, long frames, TimeSpan wall, double hours)
    {
        // Workers keep adding while this runs, so one copy is taken and all the counts come from
        // it.
        var list = outcomes.ToList();
        var windows = list.SelectMany(o => o.Outcome.Windows).Distinct().Count();
        return $"{frames / 216000.0:F2}/{hours:F2} h, {list.Count} episodes, {windows} windows reached, "
            + $"{list.Count(o => o.Outcome.Failure != null)} failures, {wall:hh\\:mm\\:ss}";
    }

    // An episode in a process of its own, so that the copies of the game it loads go with it.
    private static Episode.Outcome RunChild(int seed, int worker, int @case, int length, KillMode kills)
    {
        // The child gets the kill mode but not the trial's count, which Run keeps across all
        // workers.
        var info = ThisTool.StartInfo(redirectErrors: true,
            "monkey", "--seed", $"{seed}", "--worker", $"{worker}", "--case", $"{@case}", "--length", $"{length}", "--kills", $"{kills}", "--machine");
        using var process = Process.Start(info)!;
        var lines = new List<string>();
        var errors = new List<string>();
        // Both streams are read as they arrive, since a child blocks once a pipe nobody reads is
        // full. The handlers run on other threads, hence the locks, and null data marks the end of
        // a stream.
        process.OutputDataReceived += (_, e) => { lock (lines) if (e.Data != null) lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (errors) if (e.Data != null) errors.Add(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Headless play runs some fifty times faster than real time; a run far slower than that has hung.
        var allowed = TimeSpan.FromSeconds(120 + length / 60.0);
        // The limit is 120 seconds plus real-time speed at 60 frames a second: 18,000 frames may
        // take 420 seconds.
        if (!process.WaitForExit(allowed))
        {
            // The whole tree is killed because an episode may have session processes of its own
            // running.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new Episode.Outcome("?", 0, 0, $"the episode took more than {allowed.TotalSeconds:F0} s of wall time: the game hung", [], 0, 0, 0, [], 0);
        }

        // The wait with a timeout can return before the output handlers have finished; this one
        // also waits for them, so the result line is not missed.
        process.WaitForExit();
        var result = lines.LastOrDefault(l => l.StartsWith(Marker, StringComparison.Ordinal));
        if (result != null)
            return JsonSerializer.Deserialize<Episode.Outcome>(result[Marker.Length..])!;
        // No marked line means the process ended before reporting, so the end of its output and
        // errors becomes the failure text.
        var tail = string.Join("\n", lines.TakeLast(10).Concat(errors.TakeLast(20)));
        return new Episode.Outcome("?", 0, 0, $"the episode's process ended with code {process.ExitCode}:\n{tail}", [], 0, 0, 0, [], 0);
    }

    /// <summary>
    /// Keeps what follows the last dot: "A.B.Map" gives "Map". Without a dot LastIndexOf is -1, so
    /// the name is kept from index 0, whole.
    /// </summary>
    private static string Short(string className) => className[(className.LastIndexOf('.') + 1)..];
}
