namespace Tessaroo.LevelDesigner.Design;

/// <summary>The shape of the game: how big each level's board is and how often a plain player should win it.</summary>
public static class Curve
{
    /// <summary>A stretch of levels with its mean band and its floor.</summary>
    public sealed record Band(int First, int Last, double MeanLow, double MeanHigh, double Floor);

    public static readonly IReadOnlyList<Band> Bands =
    [
        new(1, 10, 0.98, 1.0, 0.95),
        new(11, 50, 0.80, 0.95, 0.60),
        new(51, 300, 0.60, 0.80, 0.35),
        new(301, 1500, 0.45, 0.65, 0.25),
    ];

    /// <summary>
    /// The sawtooth: three levels that stay clearly easier than a hard one, then the hardest, then relief.
    /// The level before the hard one is kept well clear of it, so that a measurement on other deals does not
    /// find two hard levels in a row.
    /// </summary>
    private static readonly double[] Tooth = [0.3, 0.2, 0.3, -1.1, 0.55];

    /// <summary>The floor for any level after five losses.</summary>
    public const double SuperEasyFloor = 0.5;

    public static Band BandOf(int level) => Bands.First(b => level >= b.First && level <= b.Last);

    /// <summary>Where in the sawtooth a level lies; 3 is a hard level.</summary>
    public static int ToothIndex(int level) => (level - 1) % Tooth.Length;

    public static bool IsHard(int level) => level > 10 && ToothIndex(level) == 3;

    /// <summary>The first-try win rate a level aims at.</summary>
    public static double Target(int level)
    {
        if (level <= 10)
            return 0.995;
        var (centre, amplitude) = level switch
        {
            <= 50 => (0.83, 0.09),
            <= 300 => (0.61, 0.15),
            _ => (0.46, 0.16),
        };
        return Math.Min(0.98, centre + amplitude * Tooth[ToothIndex(level)]);
    }

    /// <summary>The tile count a level's board aims at (the board builder comes as near as its shape allows).</summary>
    public static int TargetTiles(int level, Random random)
    {
        if (level <= 10)
            return 18 + 3 * (level - 1);
        double n = level switch
        {
            <= 50 => 45 + (level - 10) * 1.15,
            <= 300 => 92 + (level - 50) * 0.24,
            _ => 178 + 42 * Math.Sin(level / 37.0) + 10 * Math.Sin(level / 7.3),
        };
        n *= 1 + (random.NextDouble() - 0.5) * 0.2;
        if (IsHard(level))
            n *= 1.08;
        return (int)Math.Round(level > 300 ? Math.Clamp(n, 126, 234) : n);
    }
}
