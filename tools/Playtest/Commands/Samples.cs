namespace Tessaroo.Playtest.Commands;

/// <summary>Timings of one kind, in milliseconds, with their median and upper percentiles.</summary>
internal sealed class Samples
{
    // Room for a run of frames from the start, so that keeping a sample allocates nothing while frames are measured.
    private readonly List<double> values = new(4096);

    public int Count => values.Count;

    public void Add(double ms) => values.Add(ms);

    public double Median => Percentile(50);

    public double Max => values.Count == 0 ? double.NaN : values.Max();

    /// <summary>The nearest-rank percentile: the smallest sample that at least <paramref name="p"/> per cent of samples do not exceed.</summary>
    public double Percentile(double p)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(p / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>Milliseconds since <paramref name="start"/>, a <see cref="System.Diagnostics.Stopwatch"/> timestamp.</summary>
    public static double Since(long start) => System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
