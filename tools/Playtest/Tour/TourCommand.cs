/*
 * Turns the chosen scene groups and languages into runs and starts this tool again, as the hidden
 * tour-scene command, for each one. A child process plays its group through a Stage, and the
 * parent learns the outcome from the result file in the shared output folder, not from the exit
 * code. Once the last child has ended, the parent reads those files into one TourReport, which
 * supplies the contact sheets, the printed failures and the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Tessaroo.Playtest.Tour;

/// <summary>
/// Plays every scene group in every language in the real renderer, each in a process of its own and many at
/// once, then gathers the pictures into captioned contact sheets and fails on what the stages found, on a
/// group that did not finish, and on a window class that no scene opened.
/// </summary>
public static class TourCommand
{
    /// <summary>The kinds of failure, in the order the figures list them.</summary>
    private static readonly string[] Kinds =
        ["missing sprite", "missing sound", "missing glyph", "missing text key", "exception", "overflow", "unreachable", "unopened", "scene", "ads"];

    /// <summary>
    /// Limits one group in one language, not the whole tour; Play kills the process tree when it
    /// runs out.
    /// </summary>
    private static readonly TimeSpan GroupTimeout = TimeSpan.FromMinutes(10);

    public static Command Command()
    {
        var only = new Option<string?>("--only")
        {
            Description = "Play only these scene groups (comma-separated): " + string.Join(", ", SceneBook.All.Select(g => g.Name)),
        };
        // Half the logical processors, but at least one: 8 gives 4, and 1 gives 1 although 1 / 2
        // is 0.
        var jobs = new Option<int>("--jobs") { DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2), Description = "Games at once" };
        var command = new Command("tour", "Photograph the loading page, the boards and every window in every language, and check each picture");
        ShotOptions.AddTo(command);
        command.Options.Add(only);
        command.Options.Add(jobs);
        command.SetAction(parse =>
        {
            var groups = parse.GetValue(only) is { } names
                ? names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(SceneBook.Named).ToList()
                : SceneBook.All;
            // A tour narrowed by --only skips the unopened window check, since the groups left out
            // may open those windows. The job count is raised to at least 1 because
            // ParallelOptions rejects 0 and takes -1 as no limit.
            return Run(ShotOptions.Read(parse), groups, parse.GetValue(only) == null, Math.Max(1, parse.GetValue(jobs)));
        });
        return command;
    }

    /// <summary>The command a tour starts for each group and language: plays one group in this process.</summary>
    public static Command SceneCommand()
    {
        var group = new Argument<string>("group") { Description = "The scene group" };
        var command = new Command("tour-scene", "Play one scene group in one language (the tour runs this)") { Hidden = true };
        command.Arguments.Add(group);
        ShotOptions.AddTo(command);
        command.SetAction(parse =>
        {
            var options = ShotOptions.Read(parse);
            var scenes = SceneBook.Named(parse.GetValue(group)!);
            // Single throws unless exactly one language is given, which is what Play passes.
            using var stage = new Stage(options, scenes.Name, options.Languages.Single());
            try
            {
                scenes.Play(stage);
            }
            catch (Exception e)
            {
                // Keeps the first line of the message only, because TourReport reads one record
                // per line; the full exception goes to the error stream and so into the log.
                stage.Fail("scene", $"{e.GetType().Name}: {e.Message.Split('\n')[0]}");
                Console.Error.WriteLine(e);
            }

            Console.WriteLine($"{scenes.Name} {stage.Language}: {stage.Pictures} pictures, {stage.Strips} strips, {stage.Failures} failures");
            // Zero even after a failure, as the parent takes the verdict from the result file.
            return 0;
        });
        return command;
    }

    public static int Run(ShotOptions options, IReadOnlyList<SceneGroup> groups, bool everyGroup, int jobs)
    {
        var clock = Stopwatch.StartNew();
        Directory.CreateDirectory(options.Folder);
        var runs = groups.SelectMany(g => options.Languages.Select(l => (Group: g.Name, Language: l))).ToList();
        var done = 0;
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, run =>
        {
            var seconds = Play(options, run.Group, run.Language);
            // Runs finish on several threads at once, so the counter needs an atomic increment; it
            // shows the order of finishing, not of the list.
            Console.WriteLine($"[{Interlocked.Increment(ref done)}/{runs.Count}] {run.Group} {run.Language} in {seconds:0} s");
        });

        var report = TourReport.Read(options.Folder, runs);
        // Adds to the failures, so it must come before they are listed and counted.
        if (everyGroup)
            report.FailUnopenedWindows();
        var sheets = ContactSheets.Write(options, report.Shots);

        // IndexOf gives -1 for a kind missing from Kinds, so such failures print first.
        foreach (var failure in report.Failures.OrderBy(f => Array.IndexOf(Kinds, f.Kind)).ThenBy(f => f.What, StringComparer.Ordinal))
            Console.WriteLine($"FAIL {failure.Kind}: {failure.What} [{failure.Where}]");
        // Listed kinds appear even at zero, and unlisted ones follow once each.
        var byKind = Kinds.Concat(report.Failures.Select(f => f.Kind).Except(Kinds))
            .Select(k => $"{report.Failures.Count(f => f.Kind == k)} {k}");
        Console.WriteLine($"tour: {groups.Count} scene groups x {options.Languages.Count} languages = {runs.Count} runs at {options.SizeTag}, "
            + $"{report.Shots.Count} pictures, {sheets} contact sheets, in {clock.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)} s");
        Console.WriteLine($"windows: {report.Toured.Count} of {report.Catalogue.Count} window classes toured");
        Console.WriteLine($"failures: {report.Failures.Count} ({string.Join(", ", byKind)})");
        return report.Failures.Count == 0 ? 0 : 1;
    }

    // Plays one group in one language in a process of its own, its output kept in a log beside the pictures.
    private static double Play(ShotOptions options, string group, string language)
    {
        var logs = Path.Combine(options.Folder, "logs");
        Directory.CreateDirectory(logs);
        var start = ThisTool.StartInfo(redirectErrors: true, "tour-scene", group, "--out", options.Folder,
            "--size", options.SizeTag, "--languages", language);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // Both streams are drained while the child runs; if one were left unread, its full pipe
        // would block the child until the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(GroupTimeout))
            process.Kill(entireProcessTree: true);
        // Kill only requests the end, so this waits until the process is really gone.
        process.WaitForExit();
        // TourReport names this same path when a run has no result file, so the two must change
        // together.
        File.WriteAllText(Path.Combine(logs, $"{language}_{group}.log"), output.Result + errors.Result);
        return clock.Elapsed.TotalSeconds;
    }
}
