using System.Collections.Concurrent;
using Tessaroo.Game;
using Tessaroo.LevelDesigner.Play;
using Tessaroo.LevelDesigner.Shapes;

namespace Tessaroo.LevelDesigner.Design;

/// <summary>
/// The table's last pass: every level is measured again on many fresh deals, and a row that such a
/// measurement shows near a figure's edge moves to the nearest row that keeps clear of it. Tuning picks
/// rows on few deals, so without this a later measurement on other deals can find a level under its
/// floor, deals outside the score window, or a hard level followed by one as hard.
/// </summary>
public static class Settler
{
    public const int Deals = 400;

    /// <summary>The share of deals in the score window a settled row keeps at least.</summary>
    public const double MinWindow = 0.985;

    /// <summary>How far above its stretch's floor a settled level (and its variant) is won at least.</summary>
    public const double FloorMargin = 0.12;

    /// <summary>How far above the floor after five losses a settled level is won at least.</summary>
    public const double SuperEasyMargin = 0.1;

    /// <summary>A level within this of the hard mark (its stretch's mean less 0.1) is treated as hard.</summary>
    public const double HardMargin = 0.07;

    /// <summary>How much more often than a hard level the level after it is won at least.</summary>
    public const double ReliefStep = 0.10;

    /// <summary>The most passes of the sawtooth over the table.</summary>
    public const int SawtoothRounds = 5;

    /// <summary>The outcome: how many rows moved for the figures, for the sawtooth, and the levels left unsettled.</summary>
    public sealed record Outcome(int ForFigures, int ForSawtooth, int VariantsChanged, IReadOnlyList<int> Unsettled);

    public static Outcome Settle(List<Designer.Plan> plans, Tuner.Tuned[] tuned, IReadOnlyDictionary<int, List<Board>> candidates, int seed)
    {
        var count = plans.Count;
        var boards = new List<BoardModel>[count + 1];
        var measured = new Tuner.Measure[count + 1];
        Parallel.ForEach(plans, plan =>
        {
            boards[plan.Level] = ModelsOf(plan);
            measured[plan.Level] = Twice(plan.Level, boards[plan.Level], tuned[plan.Level].Row, seed);
        });

        // Rows whose own figures are near an edge: the nearest easier row that keeps clear of them all, or
        // else another variant beside the level's board.
        var forFigures = 0;
        var variants = 0;
        var unsettled = new ConcurrentBag<int>();
        Parallel.ForEach(plans, plan =>
        {
            var level = plan.Level;
            if (Clear(level, measured[level]))
                return;
            if (Find(level, boards[level], tuned[level].Row, seed, m => Clear(level, m)) is { } found)
            {
                (tuned[level], measured[level]) = (tuned[level] with { Row = found.Row, Measured = found.Measured }, found.Measured);
                Interlocked.Increment(ref forFigures);
                return;
            }

            if (plan.Variant is not null)
            {
                foreach (var other in candidates[level].Where(b => b.Key() != plan.Board.Key() && b.Key() != plan.Variant.Key()))
                {
                    var models = new List<BoardModel> { boards[level][0], new(LevelFiles.ToLevel(other), false) };
                    var retuned = Tuner.Tune(level, models, Designer.TuningDeals, seed * 7919 + level);
                    var m = Measure(level, models, retuned.Row, seed);
                    var row = retuned.Row;
                    if (!Clear(level, m) && Find(level, models, row, seed, x => Clear(level, x)) is { } moved)
                        (row, m) = moved;
                    if (!Clear(level, m))
                        continue;
                    lock (plans)
                        plans[plans.FindIndex(p => p.Level == level)] = plan with { Variant = other };
                    boards[level] = models;
                    (tuned[level], measured[level]) = (retuned with { Row = row, Measured = m }, m);
                    Interlocked.Increment(ref variants);
                    return;
                }
            }

            unsettled.Add(level);
        });

        // The sawtooth, in order and again until nothing moves (at most a few rounds), as the moves raise the
        // stretches' means and with them the hard mark: a level near the mark is made easier when the hard
        // level of the tooth follows it, else its follower is made easier, else it is.
        var forSawtooth = 0;
        var stuck = new HashSet<int>();
        for (var round = 0; round < SawtoothRounds; round++)
        {
            stuck.Clear();
            var before = forSawtooth;
            var means = Curve.Bands.Where(b => b.First <= count).ToDictionary(b => b, b => Enumerable.Range(b.First, Math.Min(b.Last, count) - b.First + 1).Average(l => measured[l].LevelWin));
            for (var level = 11; level < count; level++)
            {
                var mark = means[Curve.BandOf(level)] - 0.1 + HardMargin;
                var here = measured[level].LevelWin;
                var next = level + 1;
                if (here >= mark || measured[next].LevelWin >= here + ReliefStep)
                    continue;
                var moved = Curve.IsHard(next) && !Curve.IsHard(level)
                    ? Relieve(level, mark) || Follow(next, here)
                    : Follow(next, here) || Relieve(level, mark);
                if (moved)
                    forSawtooth++;
                else
                    stuck.Add(level);
            }

            if (forSawtooth == before)
                break;
        }

        bool Follow(int next, double here) => Move(next, m => Clear(next, m) && m.LevelWin >= here + ReliefStep);
        bool Relieve(int level, double mark) => Move(level, m => Clear(level, m) && m.LevelWin >= mark + 0.02);
        bool Move(int level, Func<Tuner.Measure, bool> wanted)
        {
            if (Find(level, boards[level], tuned[level].Row, seed, wanted) is not { } found)
                return false;
            (tuned[level], measured[level]) = (tuned[level] with { Row = found.Row, Measured = found.Measured }, found.Measured);
            return true;
        }

        return new Outcome(forFigures, forSawtooth, variants, [.. unsettled.Concat(stuck).Distinct().Order()]);
    }

    private static List<BoardModel> ModelsOf(Designer.Plan plan)
    {
        var models = new List<BoardModel> { new(LevelFiles.ToLevel(plan.Board), false) };
        if (plan.Variant is not null)
            models.Add(new BoardModel(LevelFiles.ToLevel(plan.Variant), false));
        return models;
    }

    private static Tuner.Measure Measure(int level, IReadOnlyList<BoardModel> boards, LevelRow row, int seed, int round = 0) =>
        Tuner.Evaluate(level, boards, row, Deals, seed * 104729 + level * 13 + 5 + round * 7727);

    /// <summary>A row measured on twice the deals, for a closer figure.</summary>
    private static Tuner.Measure Twice(int level, IReadOnlyList<BoardModel> boards, LevelRow row, int seed) =>
        Mean(Measure(level, boards, row, seed, 2), Measure(level, boards, row, seed, 3));

    private static Tuner.Measure Mean(Tuner.Measure a, Tuner.Measure b) =>
        new((a.Win + b.Win) / 2, (a.LevelWin + b.LevelWin) / 2, (a.MinWin + b.MinWin) / 2, (a.SuperEasyWin + b.SuperEasyWin) / 2, Math.Min(a.Window, b.Window));

    /// <summary>Whether a measure keeps clear of the figures a level is held to on its own.</summary>
    private static bool Clear(int level, Tuner.Measure m)
    {
        var floor = Curve.BandOf(level).Floor;
        return m.Window >= MinWindow && m.MinWin >= floor + Math.Min(FloorMargin, (1 - floor) / 2) && m.SuperEasyWin >= Curve.SuperEasyFloor + SuperEasyMargin;
    }

    /// <summary>
    /// The first row, from the level's own number of types downwards and from the middle placement of the
    /// score window outwards, whose fresh measure meets <paramref name="wanted"/>. Of many rows tried, the
    /// first to pass has often passed by luck: it must pass again on other deals, and keeps the mean of both.
    /// </summary>
    private static (LevelRow Row, Tuner.Measure Measured)? Find(int level, IReadOnlyList<BoardModel> boards, LevelRow from, int seed, Func<Tuner.Measure, bool> wanted)
    {
        var tuning = seed * 7919 + level;
        for (var types = from.Typecount; types >= 3; types--)
        {
            var spread = Tuner.SpreadOf(boards[0], types, tuning);
            foreach (var knob in Tuner.KnobsFromMiddle)
            {
                var row = new LevelRow(types, Tuner.FullRange, Tuner.TargetScore(spread, knob));
                if (row == from)
                    continue;
                var m = Measure(level, boards, row, seed);
                if (!wanted(m))
                    continue;
                var again = Measure(level, boards, row, seed, 1);
                var both = Mean(m, again);
                if (wanted(again) && wanted(both))
                    return (row, both);
            }
        }

        return null;
    }
}
