/*
 * Runs the measurements in child processes of this same tool and judges the figures they print.
 * Command serves both sides: without --part it calls Run, the parent; with it, one BenchScenes or
 * BenchMoments part runs and its exit code is returned. Run collects figures through RunPart and
 * BenchDesktop into two dictionaries that share their keys, one for values and one for machine
 * load. Rows turns these into judged rows, Table prints them, and the rows decide the exit code.
 * Numbers travel as invariant text, so writer and reader must keep to the same culture and the
 * same key names.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Measures the game's speed, memory and idle cost against its targets, in Release: frames in the real
/// window against a bare loop, the step alone, dealing the largest board, first window openings,
/// allocation in idle frames, launch to the first screen, resident memory and processor use while
/// minimised. Each part runs in a process of its own; the table comes last, and a missed target fails.
/// </summary>
public static class Bench
{
    /// <summary>
    /// These names are passed to --part, so each needs its case in the switch in Command. They run
    /// in this order within a round.
    /// </summary>
    private static readonly string[] Parts = ["scenes", "column", "windows", "moments", "openings"];

    public static Command Command()
    {
        var output = new Option<FileInfo?>("--out") { Description = "Also write the table to this file (Markdown)" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var rounds = new Option<int>("--rounds") { DefaultValueFactory = _ => 3, Description = "Runs of each timing, of which the median counts" };
        var game = new Option<FileInfo?>("--game") { Description = "The desktop game's Tessaroo.Desktop.dll (default: its Release build in this tree)" };
        // Set by RunPart when it starts a child; hidden because the parent is the normal way in.
        var part = new Option<string?>("--part") { Hidden = true };
        var command = new Command("bench", "Measure frames, dealing, window openings, allocation, launch, memory and idle processor use against their targets")
        {
            output, size, rounds, game, part,
        };
        command.SetAction(parse =>
        {
            var parts = parse.GetValue(size)!.Split('x');
            var (w, h) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            // A child returns from one of the named cases without touching the game file or the
            // table. The null case is the parent, which raises a --rounds of 0 or less to 1.
            return parse.GetValue(part) switch
            {
                "scenes" => BenchScenes.Scenes(w, h),
                "column" => BenchScenes.Column(w, h),
                "windows" => BenchScenes.Windows(),
                "moments" => BenchMoments.Moments(w, h),
                "openings" => BenchMoments.Openings(w, h),
                null => Run(parse.GetValue(size)!, Math.Max(1, parse.GetValue(rounds)), parse.GetValue(game) ?? DefaultGame(), parse.GetValue(output)),
                var other => throw new ArgumentException($"no bench part '{other}'"),
            };
        });
        return command;
    }

    /// <summary>
    /// Returns 2 when the game is not built, 1 when a row misses its target and 0 when all pass. A
    /// part that fails throws out of here, so no table is printed from half the figures.
    /// </summary>
    private static int Run(string size, int rounds, FileInfo game, FileInfo? output)
    {
        if (!game.Exists)
        {
            Console.Error.WriteLine($"bench: the desktop game is not built at {game.FullName} (dotnet build -c Release)");
            return 2;
        }

        var figures = new Dictionary<string, List<string>>();
        var loads = new Dictionary<string, List<double>>();
        // Adds one value and the load it was measured under to lists of the same key, so the two
        // lists stay equally long. Values stay text because some figures are only shown, not
        // calculated with.
        void Keep(string key, string value, double load)
        {
            if (!figures.TryGetValue(key, out var list))
                figures[key] = list = [];
            list.Add(value);
            if (!loads.TryGetValue(key, out var l))
                loads[key] = l = [];
            l.Add(load);
        }

        var desktop = new BenchDesktop(game, size);
        // With 3 rounds, scenes, column and moments run three times each, windows and openings
        // once: 11 child processes, besides the three launches.
        for (var round = 1; round <= rounds; round++)
        {
            foreach (var part in Parts)
            {
                // One opening of each window class is enough: the first opening is what is measured.
                if (part is "windows" or "openings" && round > 1)
                    continue;
                // Read before the part starts, so that the part's own work is not counted in it.
                // The load does not affect a verdict; it helps a reader judge whether a poor
                // figure came from a busy machine.
                var load = Load();
                Console.WriteLine($"bench: round {round}/{rounds}: {part} (load {load:0.00})");
                foreach (var (key, value) in RunPart(part, size))
                    Keep(key, value, load);
            }

            var launchLoad = Load();
            Console.WriteLine($"bench: round {round}/{rounds}: launch (load {launchLoad:0.00})");
            Keep("launch.ms", Format(desktop.LaunchMs()), launchLoad);
        }

        // Idle cost is measured once, after the rounds, when no child process of a part is running
        // any more.
        var idleLoad = Load();
        Console.WriteLine($"bench: minimised (load {idleLoad:0.00})");
        // NaN stands for "not measured". It survives Format and parsing, and any comparison with a
        // target is false for it, which is how a missing figure fails its row.
        var (shown, minimised) = (double.NaN, double.NaN);
        try
        {
            (shown, minimised) = desktop.CpuPercent();
        }
        catch (InvalidOperationException e)
        {
            // Minimising needs a window manager on the display; without one the figure is missing, and so failed.
            Console.Error.WriteLine("bench: processor use while minimised not measured: " + e.Message);
        }

        Keep("shown.cpu", Format(shown), idleLoad);
        Keep("minimised.cpu", Format(minimised), idleLoad);

        var rows = Rows(figures, loads, size);
        var table = Table(rows);
        Console.WriteLine();
        Console.Write(table);
        if (output != null)
        {
            // WriteAllText does not create folders, so a path into a new folder needs this first.
            // An existing file is replaced.
            Directory.CreateDirectory(output.DirectoryName!);
            File.WriteAllText(output.FullName, table);
        }

        return rows.All(r => r.Pass) ? 0 : 1;
    }

    /// <summary>
    /// Pass is settled when the row is built, from the unrounded number; Measured and Target are
    /// only text for the table. A figure shown as 1.50 can therefore still miss a limit of 1.5.
    /// </summary>
    private sealed record Row(string Figure, string Measured, string Target, bool Pass, double Load);

    /// <summary>
    /// Builds the table from the collected texts. Repeated timings are mostly judged by their
    /// median over the rounds, while dealing, allocation, the busy moments' peaks and resident
    /// memory take the largest value, because one bad run there already counts.
    /// </summary>
    private static List<Row> Rows(Dictionary<string, List<string>> figures, Dictionary<string, List<double>> loads, string size)
    {
        // Takes the middle of the rounds' values, so one disturbed run does not decide: 2.0, 2.4
        // and 9.0 give 2.4.
        double Median(string key)
        {
            var s = new Samples();
            foreach (var v in figures.GetValueOrDefault(key) ?? [])
                s.Add(double.Parse(v, CultureInfo.InvariantCulture));
            return s.Median;
        }

        // The highest load under which any of the keys was measured, or NaN when none of them was
        // recorded.
        double LoadOf(params string[] keys) => keys.SelectMany(k => loads.GetValueOrDefault(k) ?? []).DefaultIfEmpty(double.NaN).Max();
        // The value of the first run, for counts and names that are shown as they came; a question
        // mark when the key is missing.
        string Text(string key) => figures.GetValueOrDefault(key)?.FirstOrDefault() ?? "?";

        // These names are also key prefixes, as in "home.frame" and "home.bare", so they must
        // match what the parts print.
        var scenes = new[] { "home", "map", "board", "win", "column" };
        var rows = new List<Row>();
        // Divides the median frame by the median bare loop: 3.0 ms against 2.5 ms is 1.20. A ratio
        // depends less on the machine's speed than milliseconds do.
        var ratios = scenes.Select(s => (Scene: s, Ratio: Median($"{s}.frame") / Median($"{s}.bare"), Frame: Median($"{s}.frame"), Bare: Median($"{s}.bare"))).ToList();
        // NaN is ranked as the largest value here, because the default ordering puts it below
        // every number and MaxBy would pass over a scene that has no figures. Chosen as worst, it
        // then fails the comparison.
        var worstRatio = ratios.MaxBy(r => double.IsNaN(r.Ratio) ? double.MaxValue : r.Ratio);
        rows.Add(new Row("frame in the window / bare loop, worst scene", $"{worstRatio.Ratio:0.00} ({worstRatio.Scene}: {worstRatio.Frame:0.00} / {worstRatio.Bare:0.00} ms)",
            "at most 1.5", worstRatio.Ratio <= 1.5, LoadOf(scenes.Select(s => $"{s}.frame").ToArray())));
        foreach (var r in ratios)
            rows.Add(new Row($"  {r.Scene}: frame / bare ({Text($"{r.Scene}.quads")} quads, {Text($"{r.Scene}.drawn")} drawn in {Text($"{r.Scene}.batches")} batches)", $"{r.Ratio:0.00} ({r.Frame:0.00} / {r.Bare:0.00} ms)", "at most 1.5", r.Ratio <= 1.5, LoadOf($"{r.Scene}.frame")));

        // The bare loop draws every quad of the list, hidden or not, each sprite from its own atlas: a frame that
        // leaves out what is not seen, and draws from as few textures as it can, beats it where the picture allows.
        var pages = ratios.Where(r => r.Scene is "home" or "map").MaxBy(r => double.IsNaN(r.Ratio) ? double.MaxValue : r.Ratio);
        rows.Add(new Row("home page and map: frame / bare loop, worst", $"{pages.Ratio:0.00} ({pages.Scene})", "at most 0.75", pages.Ratio <= 0.75, LoadOf("home.frame", "map.frame")));
        var board = ratios.First(r => r.Scene == "board");
        rows.Add(new Row($"largest board: frame / bare loop", $"{board.Ratio:0.00} (bare loop with the tiles' faces from their copies beside the icons: {Median("board.bare.copies"):0.00} ms)",
            "at most 0.55", board.Ratio <= 0.55, LoadOf("board.frame")));
        // Only windows wider than the 9:16 shape get the extra row: 540x960 gives 0.5625, under
        // the limit of 0.5725, while 960x540 gives about 1.78.
        var dimensions = size.Split('x').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        if (dimensions[0] / dimensions[1] > 1080 / 1920.0 + 0.01)
        {
            rows.Add(new Row($"wide window ({size}): frame / bare loop, worst scene", $"{worstRatio.Ratio:0.00} ({worstRatio.Scene})", "at most 1.05",
                worstRatio.Ratio <= 1.05, LoadOf(scenes.Select(s => $"{s}.frame").ToArray())));
        }

        var medians = scenes.Select(s => (Scene: s, Value: Median($"{s}.step.median"))).MaxBy(x => x.Value);
        var p99 = scenes.Select(s => (Scene: s, Value: Median($"{s}.step.p99"))).MaxBy(x => x.Value);
        rows.Add(new Row("frame without drawing, median (worst scene)", $"{medians.Value:0.000} ms ({medians.Scene})", "0.5 ms", medians.Value <= 0.5, LoadOf($"{medians.Scene}.step.median")));
        rows.Add(new Row("frame without drawing, 99th percentile (worst scene)", $"{p99.Value:0.000} ms ({p99.Scene})", "2 ms", p99.Value <= 2, LoadOf($"{p99.Scene}.step.p99")));

        // The slowest deal of all the runs counts, not the median, which is only shown beside it.
        // Without figures this is NaN and the row fails.
        var deal = figures.GetValueOrDefault("deal.max")?.Select(v => double.Parse(v, CultureInfo.InvariantCulture)).Max() ?? double.NaN;
        rows.Add(new Row($"dealing and building level {Text("largest.level")} ({Text("largest.tiles")} tiles), slowest of every run",
            $"{deal:0.0} ms (median {Median("deal.median"):0.0})", "under 50 ms", deal < 50, LoadOf("deal.max")));
        var window = Median("window.first.max");
        // Names the four slowest windows for the reader. The key's first 10 characters,
        // "window.ms.", are cut off to leave the name, and the first value suffices because this
        // part runs in round one only.
        var slowest = string.Join(", ", figures.Where(f => f.Key.StartsWith("window.ms.", StringComparison.Ordinal))
            .Select(f => (Name: f.Key[10..], Ms: double.Parse(f.Value[0], CultureInfo.InvariantCulture)))
            .OrderByDescending(w => w.Ms).Take(4).Select(w => $"{w.Name} {w.Ms:0}"));
        rows.Add(new Row($"a window's first opening, slowest of {Text("window.first.count")} classes", $"{window:0.0} ms ({slowest})",
            "under 50 ms", window < 50, LoadOf("window.first.max")));
        foreach (var scene in new[] { "home", "board" })
        {
            // Takes the worst round, and the target is exactly zero: a single allocated byte in a
            // frame fails the row.
            var bytes = figures.GetValueOrDefault($"{scene}.alloc.perframe")?.Select(v => double.Parse(v, CultureInfo.InvariantCulture)).Max() ?? double.NaN;
            rows.Add(new Row($"allocation in a frame of the idle {(scene == "home" ? "home page" : "board")}",
                $"{bytes:0.#} bytes ({Text($"{scene}.alloc.frames")} of 600 frames allocate)", "0 bytes", bytes == 0, LoadOf($"{scene}.alloc.perframe")));
        }

        // The busy moments, each the first time it happens in a process: the slowest frame of all the rounds.
        double Most(string key) => figures.GetValueOrDefault(key)?.Select(v => double.Parse(v, CultureInfo.InvariantCulture)).Max() ?? double.NaN;
        // Gathers each moment's worst values over the rounds. Ratio sets the slowest frame against
        // the moment's own median: a peak of 12 ms over a median of 4 ms is 3.0 and would miss the
        // limit of 2.
        var moments = BenchMoments.Names.Select(m => (Name: m, Gap: Most($"moment.{m}.gap"), Ratio: Most($"moment.{m}.max") / Median($"moment.{m}.median"),
            Alloc: Most($"moment.{m}.alloc"), AllocMax: Most($"moment.{m}.allocmax"), First: Most($"moment.{m}.alloc.first"), Jit: Most($"moment.{m}.jit"))).ToList();
        string[] momentKeys = [.. BenchMoments.Names.Select(m => $"moment.{m}.max")];
        // Joins the openings measured on their own with the map and win screen as they open in
        // play, so that one row covers both. The 11 characters cut off are "opening.ms.".
        var openings = figures.Where(f => f.Key.StartsWith("opening.ms.", StringComparison.Ordinal))
            .Select(f => (Name: f.Key[11..], Ms: double.Parse(f.Value[0], CultureInfo.InvariantCulture)))
            .Concat(moments.Where(m => m.Name is "map.open" or "win").Select(m => (Name: $"{m.Name} in play", Ms: m.Gap)))
            .OrderByDescending(w => w.Ms).ToList();
        var longest = openings.Count > 0 ? openings[0].Ms : double.NaN;
        rows.Add(new Row($"first opening of any window ({Text("opening.count")} classes, the map and the win screen in play): longest time without a new picture",
            $"{longest:0} ms ({string.Join(", ", openings.Take(4).Select(w => $"{w.Name} {w.Ms:0}"))})", "under 50 ms", longest < 50, LoadOf([.. momentKeys, "opening.gap.max"])));
        // The first opening of the map is a window's opening, its frames held to the row above.
        var busyMoments = moments.Where(m => m.Name is not ("rest" or "map.open")).ToList();
        // Judges the moment with the highest ratio, while the row's text lists the others too, so
        // a reader sees how close they come.
        var busy = busyMoments.MaxBy(m => m.Ratio);
        var compiled = Median("compiled.ahead") == 1 ? "compiled ahead" : "compiled as it runs";
        rows.Add(new Row($"busy moments: slowest frame / the moment's median, worst ({compiled})", $"{busy.Ratio:0.0} ({busy.Name}, compiling {busy.Jit:0} ms in a frame; "
            + string.Join(", ", busyMoments.Select(m => $"{m.Name} {m.Ratio:0.0}")) + ")", "at most 2", busy.Ratio <= 2, LoadOf(momentKeys)));
        // The last item of each tuple is the limit in bytes. A limit of 0 asks for exactly
        // nothing, since "less than 0" could not be met; 1024 and 4096 are strict upper limits,
        // shown as 1 KB and 4 KB.
        foreach (var (what, names, most) in new[] { ("at rest (home page)", new[] { "rest" }, 0.0), ("in play (map scroll, clears, win screen)", ["map.scroll", "clears", "win"], 1024),
            ("in a fly-in or a shuffle", ["flyin", "shuffle"], 4096) })
        {
            var worst = moments.Where(m => names.Contains(m.Name)).MaxBy(m => m.Alloc);
            rows.Add(new Row($"allocation a frame {what}, after the first, worst", $"{worst.Alloc:0} bytes ({worst.Name}, most in a frame {worst.AllocMax:0}, the first {worst.First:0})",
                most == 0 ? "0 bytes" : $"under {most / 1024:0} KB", most == 0 ? worst.Alloc == 0 : worst.Alloc < most, LoadOf(momentKeys)));
        }

        // Kept and compared in milliseconds, shown in seconds: 2500 passes and reads 2.50 s.
        var launch = Median("launch.ms");
        rows.Add(new Row("from launch to the first screen (fresh install)", $"{launch / 1000:0.00} s", "2.5 s", launch <= 2500, LoadOf("launch.ms")));
        var rss = figures.GetValueOrDefault("rss.mb")?.Select(v => double.Parse(v, CultureInfo.InvariantCulture)).Max() ?? double.NaN;
        rows.Add(new Row("resident memory after the scenes, software renderer", $"{rss:0} MB (textures {Median("textures.mb"):0} MB, managed heap {Median("managed.mb"):0} MB)", "450 MB", rss <= 450, LoadOf("rss.mb")));
        var cpu = Median("minimised.cpu");
        rows.Add(new Row("processor use while minimised", $"{cpu:0.00} % of a core (shown: {Median("shown.cpu"):0} %)", "under 2 %", cpu < 2, LoadOf("minimised.cpu")));
        return rows;
    }

    /// <summary>
    /// Writes Markdown, so a vertical bar inside a figure's text would split its cell.
    /// </summary>
    private static string Table(List<Row> rows)
    {
        var text = new StringBuilder();
        text.AppendLine("| figure | measured | target | pass | load |");
        text.AppendLine("|---|---|---|---|---|");
        foreach (var r in rows)
            text.AppendLine(CultureInfo.InvariantCulture, $"| {r.Figure} | {r.Measured} | {r.Target} | {(r.Pass ? "yes" : "NO")} | {r.Load:0.00} |");
        return text.ToString();
    }

    /// <summary>
    /// Starts this tool again for one part and picks the figures out of what it prints. The list is
    /// returned only after a clean exit, so a failing child adds nothing to the parent's figures.
    /// </summary>
    private static IEnumerable<(string Key, string Value)> RunPart(string part, string size)
    {
        var start = ThisTool.StartInfo(redirectErrors: false, "bench", "--part", part, "--size", size);
        using var process = Process.Start(start)!;
        var results = new List<(string, string)>();
        // Reads to the end of the output before waiting for the exit; the other way round, a child
        // that fills the pipe would block and neither process would go on.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // Splitting into at most three pieces lets a value contain spaces: "figure home.frame
            // 3.2" gives the key home.frame and the value 3.2. Other lines are dropped.
            var words = line.Split(' ', 3);
            if (words.Length == 3 && words[0] == "figure")
                results.Add((words[1], words[2]));
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"bench: the {part} part failed with exit code {process.ExitCode}");
        return results;
    }

    // The desktop game's Release build, found from this tool's own folder upwards.
    private static FileInfo DefaultGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = new FileInfo(Path.Combine(dir.FullName, "src", "Desktop", "bin", "Release", "net10.0", "Tessaroo.Desktop.dll"));
            if (candidate.Exists)
                return candidate;
        }

        // Nothing was found up to the root, so this falls back to a path in the current folder;
        // Run reports it and returns 2 if it does not exist either.
        return new FileInfo("Tessaroo.Desktop.dll");
    }

    /// <summary>
    /// The first field of /proc/loadavg is the average over the last minute, so it lags behind
    /// sudden changes. The file exists on Linux only; elsewhere the read throws.
    /// </summary>
    private static double Load() => double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps up to three decimals and a point whatever the system's language, as the parsing in
    /// Rows expects: 16.6667 becomes 16.667.
    /// </summary>
    private static string Format(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
