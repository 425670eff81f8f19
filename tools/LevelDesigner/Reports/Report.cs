/*
 * Loads the committed boards and tables, puts them through a series of pass or miss checks and
 * turns the result into an exit code. Run checks the boards, the table, simulated play and the
 * calendar boards in that order, and draws pictures last if a folder was given. A local function
 * logs each check and collects the misses, so one miss does not stop the rest, while a missing or
 * unparsable board file throws. Trials supplies the win rates from parallel loops, with seeds that
 * come from the arguments and not from thread order.
 */
using System.Collections.Concurrent;
using Tessaroo.Game;
using Tessaroo.LevelDesigner.Design;
using Tessaroo.LevelDesigner.Play;
using Tessaroo.LevelDesigner.Shapes;

namespace Tessaroo.LevelDesigner.Reports;

/// <summary>
/// Measures the committed levels with the game's own parser, layout, coverage and dealer, prints the
/// figures, and fails when one is missed.
/// </summary>
public static class Report
{
    /// <summary>
    /// Rates from 0 to 1 for one level. The variant figures are null where a level has no variant.
    /// </summary>
    private sealed record Measured(int Level, double Win, double SuperEasy, double Window, double? VariantWin, double? VariantWindow);

    public static int Run(string repo, int deals, int seed, string? sheets, bool quick, TextWriter log)
    {
        // Only lowers the count: 800 becomes 60, while 20 stays 20.
        if (quick)
            deals = Math.Min(deals, 60);
        var folder = Path.Combine(repo, "content", "levels", "LevelConfigs");
        var rows = ReadRows(Path.Combine(repo, "content", "tables", "levelconfig.csv"));
        var failures = new List<string>();
        // Adds to a plain list, so call it outside the parallel loops; those leave their results
        // to be checked afterwards.
        void Check(bool ok, string what)
        {
            log.WriteLine($"  {(ok ? "ok  " : "MISS")} {what}");
            if (!ok)
                failures.Add(what);
        }

        var levels = new Dictionary<int, Level>();
        var variants = new Dictionary<int, Level>();
        var parser = new LevelParser(_ => null, () => null);
        for (var n = 1; n <= LevelParser.LevelFileCount; n++)
        {
            levels[n] = parser.ParseLevel(File.ReadAllText(Path.Combine(folder, $"{n}.json"))) ?? throw new InvalidDataException($"level {n}");
            if (n < LevelParser.VariantLimit)
                variants[n] = parser.ParseLevel(File.ReadAllText(Path.Combine(folder, "Diffculty", $"{n}.json"))) ?? throw new InvalidDataException($"variant {n}");
        }

        var calendar = Enumerable.Range(1, LevelParser.CalendarLevelCount)
            .Select(id => parser.ParseCalendarLevel(File.ReadAllText(Path.Combine(folder, "DailyTiming", $"{id}.json"))) ?? throw new InvalidDataException($"calendar {id}"))
            .ToList();

        log.WriteLine("boards");
        // The columns used are number, kind and family; the header and rows of other kinds are
        // skipped, and a repeated level number throws.
        var families = File.ReadAllLines(Path.Combine(repo, "content", "levels", Designer.CatalogueName)).Skip(1)
            .Select(l => l.Split(',')).Where(c => c[1] == "level").ToDictionary(c => int.Parse(c[0]), c => c[2]);
        Check(families.Values.Distinct().Count() >= 40, $"{families.Values.Distinct().Count()} families (at least 40)");
        Check(Enumerable.Range(2, LevelParser.LevelFileCount - 1).All(n => families[n] != families[n - 1]), "neighbours are of different families");
        var keys = levels.Values.Select(Key).ToList();
        Check(keys.Distinct().Count() == keys.Count, $"{keys.Distinct().Count()} different boards of {keys.Count}");
        var problems = new ConcurrentBag<string>();
        Parallel.ForEach(levels.Select(l => (Name: $"level {l.Key}", l.Value, false))
            .Concat(variants.Select(v => (Name: $"variant {v.Key}", v.Value, false)))
            .Concat(calendar.Select((c, i) => (Name: $"calendar {i + 1}", c, true))), b =>
        {
            foreach (var p in BoardChecks.Problems(b.Item2, b.Item3))
                problems.Add($"{b.Name}: {p}");
        });
        // Prints ten problems at most, in no fixed order since several threads fill the bag; the
        // check below fails on even one.
        foreach (var p in problems.Take(10))
            log.WriteLine("       " + p);
        var shown = levels.Values.Concat(variants.Values).Select(l => BoardChecks.Shown(l, false)).Concat(calendar.Select(c => BoardChecks.Shown(c, true))).ToList();
        log.WriteLine($"       boards show from y {shown.Min(s => s.Bottom):0.00} to {shown.Max(s => s.Top):0.00} and x {shown.Min(s => s.Left):0.00} to {shown.Max(s => s.Right):0.00} " +
                      $"(the band: y {BoardFrame.Bottom:0.00} to {BoardFrame.Top:0.00}, x ±{BoardFrame.Width / 200 - BoardLayout.SideMargin / 100f:0.00})");
        Check(problems.IsEmpty, "every board: a multiple of 3, no overlap, centred, resting, fits at scale 0.85 or more, nothing hidden by a stack");
        Check(levels[1].TileCount() == 18, $"level 1 has {levels[1].TileCount()} tiles (18)");
        var late = Enumerable.Range(1001, 500).Select(n => levels[n].TileCount()).ToList();
        Check(late.All(c => c is >= 120 and <= 240), $"levels 1001 to 1500 hold {late.Min()} to {late.Max()} tiles (120 to 240)");
        Check(levels[1].Layers![^1].TilePoints!.Count >= 3, "level 1's top layer has at least three tiles");
        // Range takes a start and a count, so this is levels 3, 4 and 5.
        Check(Enumerable.Range(3, 3).All(n => levels[n].Layers!.Count >= 2 && levels[n].Layers![^1].TilePoints!.Count >= 6),
            "levels 3 to 5 are stacked and show at least six tiles on top for their tool's lesson");

        log.WriteLine("table");
        Check(Enumerable.Range(1, LevelParser.LevelFileCount).All(rows.ContainsKey), "every level has a row");
        var unserved = Enumerable.Range(1, LevelParser.LevelFileCount).Where(n => !Served(rows[n], levels[n].TileCount())).ToList();
        Check(unserved.Count == 0, $"every row's types can be served under every theme, also one fewer{(unserved.Count > 0 ? $" (not: {string.Join(",", unserved.Take(8))})" : "")}");

        // The quick sample steps by 7, so that it meets every place in the five-level sawtooth alike.
        var sample = quick
            ? Enumerable.Range(1, 10).Concat(Enumerable.Range(0, LevelParser.LevelFileCount / 7).Select(i => 11 + i * 7)).Where(n => n <= LevelParser.LevelFileCount).ToList()
            : [.. Enumerable.Range(1, LevelParser.LevelFileCount)];
        log.WriteLine($"play: {sample.Count} levels, {deals} deals each, seed {seed}");
        var measured = new ConcurrentDictionary<int, Measured>();
        var guideDealt = 0;
        // Levels are independent, and each pass writes only its own key. guideDealt needs no lock
        // because just the pass for level 1 sets it, and it is read after the loop.
        Parallel.ForEach(sample, n =>
        {
            var row = rows[n];
            var model = new BoardModel(levels[n], false);
            // The runs that follow use other settings or the variant board; their offsets of 5, 9
            // and 3 on the seed give each its own series of deals.
            var normal = Trials.Run(model, n, new DealSettings(row), deals, seed);
            var easy = Trials.Run(model, n, new DealSettings(row) { LoseCount = 5 }, deals, seed + 5);
            double? vWin = null, vWindow = null;
            if (variants.TryGetValue(n, out var v))
            {
                var variant = Trials.Run(new BoardModel(v, false), n, new DealSettings(row), deals, seed + 9);
                (vWin, vWindow) = (variant.WinRate, variant.WindowRate);
            }

            if (n == 1)
                guideDealt = Trials.Run(model, 1, new DealSettings(row) { GuideStep1 = true }, deals, seed + 3).GuideTypeDealt;
            measured[n] = new Measured(n, normal.WinRate, easy.WinRate, normal.WindowRate, vWin, vWindow);
        });

        Check(guideDealt == deals, $"level 1 deals type 3 in {guideDealt} of {deals} tutorial deals");
        // A missing variant is ignored, as null < 0.95 is false; a level at 0.97 with a variant at
        // 0.94 is listed.
        var lowWindow = measured.Values.Where(m => m.Window < 0.95 || m.VariantWindow < 0.95).Select(m => m.Level).Order().ToList();
        Check(lowWindow.Count == 0, $"the target score puts at least 95% of deals in the normal window{(lowWindow.Count > 0 ? $" (not: {string.Join(",", lowWindow.Take(8))})" : "")}");
        foreach (var band in Curve.Bands)
        {
            // Average throws on an empty list, so every band must hold at least one sampled level,
            // in the quick sample too.
            var inBand = measured.Values.Where(m => m.Level >= band.First && m.Level <= band.Last).ToList();
            var mean = inBand.Average(m => m.Win);
            var min = inBand.MinBy(m => m.Win)!;
            // The 1e-9 keeps rounding in the average from failing a mean that sits on a limit.
            Check(mean >= band.MeanLow - 1e-9 && mean <= band.MeanHigh + 1e-9, $"levels {band.First} to {band.Last}: mean {mean:P1} ({band.MeanLow:P0} to {band.MeanHigh:P0})");
            Check(min.Win >= band.Floor, $"levels {band.First} to {band.Last}: lowest {min.Win:P1} at level {min.Level} (floor {band.Floor:P0})");
            var withVariant = inBand.Where(m => m.VariantWin is not null).ToList();
            if (withVariant.Count > 0)
            {
                var vMean = withVariant.Average(m => m.VariantWin!.Value);
                var vMin = withVariant.MinBy(m => m.VariantWin!.Value)!;
                // Variants get 0.02 of slack on the mean, so limits of 60% and 70% would accept
                // 58% to 72%; the floor gets none.
                Check(vMean >= band.MeanLow - 0.02 && vMean <= band.MeanHigh + 0.02 && vMin.VariantWin >= band.Floor,
                    $"variants {band.First} to {Math.Min(band.Last, LevelParser.VariantLimit - 1)}: mean {vMean:P1}, lowest {vMin.VariantWin:P1} at {vMin.Level}");
            }
        }

        // Needs the next level's result as well, which the quick sample, stepping by 7, mostly
        // lacks.
        if (!quick)
        {
            // Hard means more than 0.1 below the band's mean: with a mean of 0.60, a level at 0.48
            // is listed if the next is at 0.48 or less. The last level is left out because nothing
            // follows it.
            var notRelieved = measured.Values.Where(m => m.Level > 10 && m.Level < LevelParser.LevelFileCount &&
                                                         m.Win < Mean(measured, m.Level) - 0.1 && measured[m.Level + 1].Win <= m.Win)
                .Select(m => m.Level).ToList();
            Check(notRelieved.Count == 0, $"a hard level is followed by an easier one{(notRelieved.Count > 0 ? $" (not after: {string.Join(",", notRelieved.Take(8))})" : "")}");
        }

        var superMin = measured.Values.MinBy(m => m.SuperEasy)!;
        Check(superMin.SuperEasy >= Curve.SuperEasyFloor, $"after five losses the lowest is {superMin.SuperEasy:P1} at level {superMin.Level} (50%)");

        log.WriteLine("calendar");
        // Every type count in use from level 20 to the last, once each and ascending.
        var typeCounts = Enumerable.Range(20, LevelParser.LevelFileCount - 19).Select(n => rows[n].Typecount).Distinct().Order().ToList();
        var calendarWorst = new ConcurrentDictionary<int, (double Win, int Types)>();
        // Each calendar board is played with all those type counts and keeps its lowest win rate;
        // on a tie MinBy takes the first, so the smallest count.
        Parallel.For(0, calendar.Count, i =>
        {
            var model = new BoardModel(calendar[i], true);
            calendarWorst[i + 1] = typeCounts.Select(t => (Trials.Run(model, 30, new DealSettings(new LevelRow(t, Tuner.FullRange, 0)) { NormalMode = false }, deals, seed + 17).WinRate, t))
                .MinBy(x => x.Item1);
        });
        var worstCalendar = calendarWorst.MinBy(c => c.Value.Win);
        Check(worstCalendar.Value.Win >= 0.4, $"every calendar board is won 40% or more with type counts {typeCounts.Min()} to {typeCounts.Max()}: lowest {worstCalendar.Value.Win:P1} (board {worstCalendar.Key}, {worstCalendar.Value.Types} types)");
        // For 120 tiles the time must lie within 12 of 180, so from 168 to 192.
        Check(calendar.All(c => Math.Abs(c.CalendarTime - 1.5 * c.TileCount()) <= 0.1 * c.TileCount() && c.Strategy != 0),
            "calendar boards deal in waves and allow about 1.5 s a tile");

        // Runs whether or not checks were missed, and does not change the exit code.
        if (sheets is not null)
        {
            Directory.CreateDirectory(sheets);
            Drawing.Curve(Path.Combine(sheets, "curve.png"), measured.ToDictionary(m => m.Key, m => m.Value.Win), measured.ToDictionary(m => m.Key, m => m.Value.SuperEasy));
            // Each sheet looks up a full hundred levels, so LevelFileCount has to be a multiple of
            // 100 or the last sheet throws.
            for (var start = 1; start <= LevelParser.LevelFileCount; start += 100)
            {
                Drawing.Sheet(Path.Combine(sheets, $"levels-{start:0000}.png"),
                    [.. Enumerable.Range(start, 100).Select(n => ($"{n} {families[n]}", levels[n], false))]);
            }

            Drawing.Sheet(Path.Combine(sheets, "variants.png"), [.. variants.Where(v => v.Key <= 100).Select(v => ($"{v.Key}v", v.Value, false))]);
            Drawing.Sheet(Path.Combine(sheets, "calendar.png"), [.. calendar.Select((c, i) => ($"cal {i + 1}", c, true))], 8);
            var figures = new System.Text.StringBuilder("Level,Family,Tiles,Layers,FreeAtStart,Typecount,Avgscore,Win,SuperEasyWin,Window,VariantWin,VariantWindow\n");
            foreach (var m in measured.Values.OrderBy(m => m.Level))
            {
                var model = new BoardModel(levels[m.Level], false);
                // The invariant culture keeps the decimal point a dot, since a decimal comma would
                // split a column; a missing variant leaves its two fields empty. The order must
                // match the header above.
                figures.Append(System.Globalization.CultureInfo.InvariantCulture,
                    $"{m.Level},{families[m.Level]},{model.Count},{levels[m.Level].Layers!.Count},{model.Coverers.Count(c => c == 0)},{rows[m.Level].Typecount},{rows[m.Level].Avgscore},{m.Win:0.000},{m.SuperEasy:0.000},{m.Window:0.000},{m.VariantWin:0.000},{m.VariantWindow:0.000}\n");
            }

            File.WriteAllText(Path.Combine(sheets, "levels.csv"), figures.ToString());
            log.WriteLine($"pictures and figures in {sheets}");
        }

        log.WriteLine(failures.Count == 0 ? "report: every figure met" : $"report: {failures.Count} figures missed");
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Averages the measured levels of the level's band, the level itself included, as the
    /// yardstick for a hard level.
    /// </summary>
    private static double Mean(IReadOnlyDictionary<int, Measured> measured, int level)
    {
        var band = Curve.BandOf(level);
        return measured.Values.Where(m => m.Level >= band.First && m.Level <= band.Last).Average(m => m.Win);
    }

    /// <summary>
    /// Each layer's offset is summed with the level's, so 2 + 3 and 0 + 5 read the same, and its
    /// tile points follow. The order of layers and tiles counts: the same tiles listed in another
    /// order give a different key.
    /// </summary>
    private static string Key(Level level) => string.Join("|", level.Layers!.Select(l =>
        $"{l.LayerPoint![0] + level.LayerPoint![0]},{l.LayerPoint[1] + level.LayerPoint[1]}:" + string.Join(";", l.TilePoints!.Select(p => $"{p[0]},{p[1]}"))));

    /// <summary>Whether the dealer gives the row's full count of types (and one fewer) under every theme.</summary>
    private static bool Served(LevelRow row, int tiles)
    {
        // One type fewer must still leave one, and each type needs three tiles: 18 tiles allow 2
        // to 6 types.
        if (row.Typecount - 1 < 1 || row.Typecount > tiles / 3)
            return false;
        for (var theme = 1; theme <= 7; theme++)
        {
            var max = TileGenerator.GetTypeMaxRange(row, true, theme);
            foreach (var count in (ReadOnlySpan<int>)[row.Typecount, row.Typecount - 1])
            {
                // The pick is random, so one full list proves little; twelve fixed seeds for each
                // theme and count make a repeatable sample, and the first wrong count rejects the
                // row.
                for (var draw = 0; draw < 12; draw++)
                {
                    var types = TileGenerator.GetRandomTypes(new SeededRandom(draw * 31 + theme), count, max, TileGenerator.GetMutexTypes(theme), null);
                    if (types.Count != count)
                        return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Skips the header and blank lines. Every column must be a whole number and each level number
    /// unique, or the read throws; the first column is the key and the next three go to LevelRow in
    /// order.
    /// </summary>
    private static Dictionary<int, LevelRow> ReadRows(string path) =>
        File.ReadAllLines(path).Skip(1).Where(l => l.Length > 0).Select(l => l.Split(',').Select(int.Parse).ToArray())
            .ToDictionary(c => c[0], c => new LevelRow(c[1], c[2], c[3]));
}
