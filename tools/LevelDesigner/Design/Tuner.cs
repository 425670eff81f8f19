using Tessaroo.Game;
using Tessaroo.LevelDesigner.Play;

namespace Tessaroo.LevelDesigner.Design;

/// <summary>Sets a level's row by measuring: the number of types and the target score that bring a plain player nearest the level's aim.</summary>
public static class Tuner
{
    public const int FullRange = 24;

    /// <summary>Where the target score puts the normal window in the spread of draws, from easiest (-3) to hardest (4).</summary>
    public static int TargetScore(float[] spread, int knob)
    {
        float At(double q) => spread[Math.Clamp((int)(q * spread.Length), 0, spread.Length - 1)];
        var a = knob switch
        {
            -3 => At(0.18) / 1.1,
            -2 => At(0.32) / 1.1,
            -1 => At(0.5) / 1.1,
            0 => At(0.5) / 0.95,
            1 => At(0.5) / 0.8,
            2 => At(0.68) / 0.8,
            3 => At(0.82) / 0.8,
            _ => At(0.9) / 0.8,
        };
        return (int)Math.Round(a);
    }

    /// <summary>Mean win rate over the boards, the level's own, the lowest of any one board, the lowest after five losses, and the lowest share of deals in the window.</summary>
    public sealed record Measure(double Win, double LevelWin, double MinWin, double SuperEasyWin, double Window);

    /// <summary>A row with what it measured, and the other admissible rows of the level, best first.</summary>
    public sealed record Tuned(LevelRow Row, Measure Measured, IReadOnlyList<(LevelRow Row, Measure Measured)> Admissible);

    public static Measure Evaluate(int level, IReadOnlyList<BoardModel> boards, LevelRow row, int deals, int seed)
    {
        double win = 0, minWin = 1, super = 1, window = 1, levelWin = 0;
        for (var b = 0; b < boards.Count; b++)
        {
            var normal = Trials.Run(boards[b], level, new DealSettings(row), deals, seed);
            var easy = Trials.Run(boards[b], level, new DealSettings(row) { LoseCount = 5 }, deals / 2, seed + 1);
            win += normal.WinRate / boards.Count;
            if (b == 0)
                levelWin = normal.WinRate;
            minWin = Math.Min(minWin, normal.WinRate);
            super = Math.Min(super, easy.WinRate);
            window = Math.Min(window, normal.WindowRate);
        }

        return new Measure(win, levelWin, minWin, super, window);
    }

    /// <summary>How far a measure lies from the aim: the level's own board counts fully, a variant (of two boards) half.</summary>
    public static double Miss(Measure m, double target) => Math.Abs(m.LevelWin - target) + 0.5 * Math.Abs(2 * m.Win - m.LevelWin - target);

    /// <summary>The score spread a row with <paramref name="types"/> types is placed in, as tuning draws it.</summary>
    public static float[] SpreadOf(BoardModel board, int types, int seed) => Trials.ScoreSpread(board, types, 160, seed + types);

    /// <summary>The knobs from the middle placement of the window outwards.</summary>
    public static readonly int[] KnobsFromMiddle = [0, -1, 1, -2, 2, -3, 3, 4];

    public static Tuned Tune(int level, IReadOnlyList<BoardModel> boards, int deals, int seed)
    {
        var tiles = boards.Min(b => b.Count);
        if (level == 1)
        {
            var spread1 = Trials.ScoreSpread(boards[0], 3, 120, seed);
            var row1 = new LevelRow(3, 3, TargetScore(spread1, 0));
            var m1 = Evaluate(level, boards, row1, deals, seed);
            return new Tuned(row1, m1, [(row1, m1)]);
        }

        var target = Curve.Target(level);
        var tMax = Math.Min(18, tiles / 3);
        var spreads = new Dictionary<int, float[]>();
        float[] Spread(int t) => spreads.TryGetValue(t, out var s) ? s : spreads[t] = SpreadOf(boards[0], t, seed);
        LevelRow RowOf(int t, int knob) => new(t, FullRange, TargetScore(Spread(t), knob));
        var cache = new Dictionary<(int, int), Measure>();
        Measure Eval(int t, int knob)
        {
            if (!cache.TryGetValue((t, knob), out var m))
                cache[(t, knob)] = m = Evaluate(level, boards, RowOf(t, knob), deals, seed + 31 * t + knob);
            return m;
        }

        // The win rate falls as types are added: find the last count that still reaches the aim.
        int lo = 3, hi = tMax;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Eval(mid, 0).Win >= target)
                lo = mid;
            else
                hi = mid - 1;
        }

        // Around that count, every placement of the window: the nearest to the aim that keeps the deals in
        // the window, the relief after five losses, and every board (level and variant) above the floor.
        var options = new List<(int T, int Knob)>();
        for (var t = Math.Max(3, lo - 1); t <= Math.Min(tMax, lo + 1); t++)
        {
            for (var knob = -3; knob <= 4; knob++)
                options.Add((t, knob));
        }

        var floor = Curve.BandOf(level).Floor + 0.06;
        var ranked = options
            .Select(o => (o, m: Eval(o.T, o.Knob)))
            .Where(x => x.m.Window >= 0.99 && x.m.SuperEasyWin >= Curve.SuperEasyFloor + 0.1 && x.m.MinWin >= floor)
            .OrderBy(x => Miss(x.m, target))
            .Take(6)
            .ToList();

        // The admissible rows are measured again on twice the fresh deals, so that one lucky run does not decide.
        var admissible = ranked
            .Select(x => (Row: RowOf(x.o.T, x.o.Knob), Measured: Evaluate(level, boards, RowOf(x.o.T, x.o.Knob), 2 * deals, seed + 977 + 31 * x.o.T + x.o.Knob)))
            .Where(x => x.Measured.Window >= 0.98 && x.Measured.MinWin >= floor - 0.03 && x.Measured.SuperEasyWin >= Curve.SuperEasyFloor + 0.06)
            .OrderBy(x => Miss(x.Measured, target))
            .ToList();
        if (admissible.Count > 0)
            return new Tuned(admissible[0].Row, admissible[0].Measured, admissible);

        var fallback = ranked.Count > 0 ? RowOf(ranked[0].o.T, ranked[0].o.Knob) : RowOf(Math.Max(3, lo - 1), -2);
        var measured = Evaluate(level, boards, fallback, 2 * deals, seed + 977);
        return new Tuned(fallback, measured, []);
    }
}
