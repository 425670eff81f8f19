using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Tessaroo.Game;
using Tessaroo.LevelDesigner.Play;
using Tessaroo.LevelDesigner.Shapes;

namespace Tessaroo.LevelDesigner.Design;

/// <summary>Makes every level file and the level table from one seed: the same files from the same seed.</summary>
public static class Designer
{
    public const int TuningDeals = 80;

    /// <summary>The list of which family and style each board comes from, beside the level files.</summary>
    public const string CatalogueName = "boards.csv";

    public sealed record Plan(int Level, Board Board, Board? Variant);

    public static int Generate(string repo, int seed, int? onlyLevels, TextWriter log)
    {
        var levelCount = onlyLevels ?? LevelParser.LevelFileCount;
        var random = new Random(seed);
        var order = new List<Family>();
        var sizes = new int[levelCount + 1];
        for (var level = 1; level <= levelCount; level++)
            sizes[level] = Curve.TargetTiles(level, random);

        // Families in shuffled rounds, never the same as one of the last three.
        var families = Families.All;
        var queue = new List<Family>();
        var familyOf = new Family[levelCount + 1];
        for (var level = 1; level <= levelCount; level++)
        {
            if (queue.Count == 0)
                queue = [.. families.OrderBy(_ => random.Next())];
            var recent = Enumerable.Range(Math.Max(1, level - 3), level - Math.Max(1, level - 3)).Select(l => familyOf[l].Name).ToHashSet();
            var pick = queue.FindIndex(f => !recent.Contains(f.Name));
            if (pick < 0)
                pick = 0;
            familyOf[level] = queue[pick];
            queue.RemoveAt(pick);
        }

        log.WriteLine($"boards for {levelCount} levels...");
        var candidates = new ConcurrentDictionary<int, List<Board>>();
        Parallel.For(1, levelCount + 1, level =>
        {
            var list = new List<Board>();
            var needs = NeedsOf(level);
            for (var shift = 0; shift < families.Count && list.Count < 3; shift++)
            {
                var family = shift == 0 ? familyOf[level] : families[(IndexOf(families, familyOf[level]) * 7 + shift * 11) % families.Count];
                list.AddRange(BoardSearch.Candidates(family, sizes[level], false, needs, 12));
            }

            candidates[level] = list;
        });

        var used = new HashSet<string>();
        var plans = new List<Plan>();
        for (var level = 1; level <= levelCount; level++)
        {
            var list = candidates[level];
            var previous = level > 1 ? plans[^1].Board.Family : "";
            var board = list.FirstOrDefault(b => b.Family != previous && !used.Contains(b.Key()));
            for (var f = 0; board is null && f < 3 * families.Count; f++)
            {
                // A shape that cannot reach the size is tried smaller.
                var size = (int)(sizes[level] * (1 - f / families.Count * 0.15));
                var fallback = level > 300 ? NeedsOf(level) with { MaxFreeShare = LateMaxFreeShare + f / families.Count * 0.05 } : new BoardSearch.Needs(MinLayers: 3);
                var more = BoardSearch.Candidates(families[(level + f) % families.Count], size, false, fallback, 12);
                list.AddRange(more);
                board = more.FirstOrDefault(b => b.Family != previous && !used.Contains(b.Key()));
            }

            if (board is null)
                throw new InvalidOperationException($"level {level}: no board");
            used.Add(board.Key());
            Board? variant = null;
            if (level < LevelParser.VariantLimit)
            {
                // The variant shares the level's row, so its draws must score like the level's: else the
                // row's target score would put the variant's deals outside the window.
                // It should also play about as hard, and the share of tiles a board shows decides that most.
                var median = MedianScore(board, seed + level);
                var free = BoardSearch.FreeShare(board, false);
                variant = list.Where(b => b.Key() != board.Key())
                    .Select(b => (b, cost: 8 * Math.Abs(Math.Log(MedianScore(b, seed + level) / median)) + 6 * Math.Abs(Math.Log(BoardSearch.FreeShare(b, false) / free)) +
                                           (b.Family == board.Family ? 0 : 0.3) + Math.Abs(b.TileCount - board.TileCount) / (double)board.TileCount))
                    .OrderBy(x => x.cost)
                    .First().b;
            }

            plans.Add(new Plan(level, board, variant));
        }

        log.WriteLine("tuning...");
        var tuned = new Tuner.Tuned[levelCount + 1];
        Parallel.ForEach(plans, plan =>
        {
            var models = new List<BoardModel> { new(LevelFiles.ToLevel(plan.Board), false) };
            if (plan.Variant is not null)
                models.Add(new BoardModel(LevelFiles.ToLevel(plan.Variant), false));
            tuned[plan.Level] = Tuner.Tune(plan.Level, models, TuningDeals, seed * 7919 + plan.Level);
        });
        // A variant whose draws score too unlike its level's leaves no row that serves both: try the next ones.
        for (var i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            if (plan.Variant is null || tuned[plan.Level].Admissible.Count > 0)
                continue;
            var level = LevelFiles.ToLevel(plan.Board);
            foreach (var other in candidates[plan.Level].Where(b => b.Key() != plan.Board.Key() && b.Key() != plan.Variant.Key()).Take(8))
            {
                var retry = Tuner.Tune(plan.Level, [new BoardModel(level, false), new BoardModel(LevelFiles.ToLevel(other), false)], TuningDeals, seed * 7919 + plan.Level);
                if (retry.Admissible.Count == 0)
                    continue;
                tuned[plan.Level] = retry;
                plans[i] = plan with { Variant = other };
                break;
            }
        }

        var relieved = Relieve(tuned, levelCount);
        log.WriteLine($"{relieved} levels made easier to follow a hard one; {tuned.Skip(1).Count(t => t.Admissible.Count == 0)} levels without an admissible row");
        log.WriteLine($"settling on {Settler.Deals} fresh deals a level...");
        var settled = Settler.Settle(plans, tuned, candidates, seed);
        log.WriteLine($"{settled.ForFigures} rows moved clear of a figure's edge, {settled.VariantsChanged} variants changed, {settled.ForSawtooth} rows moved for the sawtooth" +
                      (settled.Unsettled.Count > 0 ? $"; unsettled: {string.Join(",", settled.Unsettled)}" : ""));
        var rows = tuned.Select(t => t?.Row).ToArray();

        var folder = Path.Combine(repo, "content", "levels", "LevelConfigs");
        Directory.CreateDirectory(Path.Combine(folder, "Diffculty"));
        Directory.CreateDirectory(Path.Combine(folder, "DailyTiming"));
        foreach (var plan in plans)
        {
            File.WriteAllText(Path.Combine(folder, $"{plan.Level}.json"), LevelFiles.ToJson(LevelFiles.ToLevel(plan.Board)));
            if (plan.Variant is not null)
                File.WriteAllText(Path.Combine(folder, "Diffculty", $"{plan.Level}.json"), LevelFiles.ToJson(LevelFiles.ToLevel(plan.Variant)));
        }

        var catalogue = new StringBuilder("Level,Board,Family,Style\n");
        foreach (var plan in plans)
        {
            catalogue.Append(CultureInfo.InvariantCulture, $"{plan.Level},level,{plan.Board.Family},{plan.Board.Style}\n");
            if (plan.Variant is not null)
                catalogue.Append(CultureInfo.InvariantCulture, $"{plan.Level},variant,{plan.Variant.Family},{plan.Variant.Style}\n");
        }

        File.WriteAllText(Path.Combine(repo, "content", "levels", CatalogueName), catalogue.ToString());

        var typeCounts = rows.Skip(20).Where(r => r is not null).Select(r => r!.Typecount).Distinct().Order().ToList();
        if (typeCounts.Count == 0)
            typeCounts = [.. rows.Skip(1).Select(r => r!.Typecount).Distinct()];
        log.WriteLine($"calendar boards for type counts {string.Join(",", typeCounts)}...");
        var calendar = CalendarBoards(seed, used, typeCounts);
        for (var id = 1; id <= calendar.Count; id++)
            File.WriteAllText(Path.Combine(folder, "DailyTiming", $"{id}.json"), LevelFiles.ToJson(calendar[id - 1]));

        var table = new StringBuilder("Id,Typecount,Typerange,Avgscore\n");
        for (var level = 1; level <= levelCount; level++)
            table.Append(CultureInfo.InvariantCulture, $"{level},{rows[level]!.Typecount},{rows[level]!.Typerange},{rows[level]!.Avgscore}\n");
        Directory.CreateDirectory(Path.Combine(repo, "content", "tables"));
        File.WriteAllText(Path.Combine(repo, "content", "tables", "levelconfig.csv"), table.ToString());
        log.WriteLine($"wrote {plans.Count} levels, {plans.Count(p => p.Variant is not null)} variants, {calendar.Count} calendar levels");
        return 0;
    }

    /// <summary>
    /// The sawtooth: a level clearly harder than its stretch's mean is followed by an easier one. Where the
    /// measured rows do not give that, the follower takes its nearest admissible row that is easier.
    /// </summary>
    private static int Relieve(Tuner.Tuned[] tuned, int levelCount)
    {
        var changed = 0;
        for (var level = 11; level < levelCount; level++)
        {
            var band = Curve.BandOf(level);
            var mean = Enumerable.Range(band.First, Math.Min(band.Last, levelCount) - band.First + 1).Average(l => tuned[l].Measured.LevelWin);
            var here = tuned[level].Measured.LevelWin;
            var next = tuned[level + 1];
            if (here >= mean - ReliefGap || next.Measured.LevelWin > here + ReliefMargin)
                continue;
            var easier = next.Admissible.Where(a => a.Measured.LevelWin > here + ReliefMargin).OrderBy(a => a.Measured.LevelWin).FirstOrDefault();
            if (easier.Row is null)
                continue;
            tuned[level + 1] = next with { Row = easier.Row, Measured = easier.Measured };
            changed++;
        }

        return changed;
    }

    /// <summary>A level this far below its stretch's mean counts as hard (the report's rule, with room for the measuring).</summary>
    private const double ReliefGap = 0.05;

    /// <summary>How much easier the follower of a hard level is made at least.</summary>
    private const double ReliefMargin = 0.08;

    /// <summary>The median score of random draws of a board, with as many types as a mid-game row gives it.</summary>
    private static double MedianScore(Board board, int seed)
    {
        var model = new BoardModel(LevelFiles.ToLevel(board), false);
        var spread = Trials.ScoreSpread(model, Math.Clamp(model.Count / 9, 3, 14), 41, seed);
        return Math.Max(1, spread[spread.Length / 2]);
    }

    private static int IndexOf(IReadOnlyList<Family> families, Family family)
    {
        for (var i = 0; i < families.Count; i++)
        {
            if (families[i] == family)
                return i;
        }

        return 0;
    }

    /// <summary>Late boards hold this many tiles at least.</summary>
    public const int LateMinTiles = 120;

    /// <summary>Late boards hold this many tiles at most.</summary>
    public const int LateMaxTiles = 240;

    /// <summary>
    /// Late boards show at most this share of their tiles at the start: measured, boards that show a fifth
    /// are won nine times in ten even with the most types every theme can serve.
    /// </summary>
    public const double LateMaxFreeShare = 0.15;

    public static BoardSearch.Needs NeedsOf(int level) => level switch
    {
        1 => new BoardSearch.Needs(MinLayers: 2, MinTopLayer: 3, MaxLayers: 2),
        <= 5 => new BoardSearch.Needs(MinLayers: 2, MinTopLayer: 6),
        <= 20 => new BoardSearch.Needs(MinLayers: 3),
        <= 100 => new BoardSearch.Needs(MinLayers: 4),
        <= 300 => new BoardSearch.Needs(MinLayers: 5),
        _ => new BoardSearch.Needs(MinLayers: 5, MaxLayers: 11, MinTiles: LateMinTiles, MaxTiles: LateMaxTiles, MaxFreeShare: LateMaxFreeShare),
    };

    /// <summary>The calendar boards: no stagger, waves of layers, many modest layers so each wave stays small.</summary>
    private static List<Level> CalendarBoards(int seed, HashSet<string> used, List<int> typeCounts)
    {
        var random = new Random(seed + 24);
        var families = Families.All.OrderBy(_ => random.Next()).ToList();
        var result = new Level[LevelParser.CalendarLevelCount];
        Parallel.For(0, LevelParser.CalendarLevelCount, i =>
        {
            var strategy = i % 2 == 0 ? 1 : 2;
            var target = 96 + i % 6 * 12;
            for (var f = 0; f < families.Count && result[i] is null; f++)
            {
                var family = families[(i * 2 + f) % families.Count];
                foreach (var board in BoardSearch.Candidates(family, target, true, new BoardSearch.Needs(MinLayers: 5, MaxMeanLayer: 22, MaxLayers: 12), 3))
                {
                    var level = BoardSearch.ToLevel(board, true, strategy);
                    var model = new BoardModel(level, true);
                    var worst = typeCounts.Min(t => Trials.Run(model, 30, new DealSettings(new LevelRow(t, Tuner.FullRange, 0)) { NormalMode = false },
                        TuningDeals, seed + i).WinRate);
                    if (worst >= 0.5)
                    {
                        result[i] = level;
                        break;
                    }
                }
            }

            if (result[i] is null)
                throw new InvalidOperationException($"calendar level {i + 1}: no board is won often enough");
        });
        return [.. result];
    }
}
