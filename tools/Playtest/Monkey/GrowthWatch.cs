namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// Counts sampled at quiet moments on the home page. Caches that fill up step and then stay; a leak climbs
/// on: it is a fault when each quarter of the samples lies above the one before, the last quarter still
/// rises, and the last is well above the first.
/// </summary>
public sealed class GrowthWatch(string what)
{
    /// <summary>Samples needed before a trend is judged.</summary>
    public const int MinSamples = 12;
    private readonly List<int> samples = [];

    public int Count => samples.Count;

    /// <summary>Starts the trend over: what the counts are compared with has changed.</summary>
    public void Clear() => samples.Clear();

    /// <summary>Adds a sample; answers the fault, or null.</summary>
    public string? Add(int value)
    {
        samples.Add(value);
        if (samples.Count < MinSamples)
            return null;
        var quarter = samples.Count / 4;
        if (quarter < 3)
            return null;
        var medians = Enumerable.Range(0, 4).Select(q => Median(samples.Skip(q * quarter).Take(quarter))).ToArray();
        // Still climbing at the end: a cache that has filled is flat there.
        var last = samples.Skip(3 * quarter).ToList();
        var climbing = medians[0] < medians[1] && medians[1] < medians[2] && medians[2] < medians[3] && last[^1] > last[0];
        if (climbing && medians[3] > medians[0] * 1.2 + 20)
            return $"{what} climb without end: {string.Join(", ", samples)}";
        return null;
    }

    private static int Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
