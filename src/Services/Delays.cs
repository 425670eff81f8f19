namespace Tessaroo.Services;

/// <summary>The one-shot waits of the local services, on the clock each was given.</summary>
internal static class Delays
{
    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> from now on <paramref name="time"/>.</summary>
    public static void After(this TimeProvider time, double seconds, Action action)
    {
        ITimer? timer = null;
        timer = time.CreateTimer(_ =>
        {
            timer?.Dispose();
            action();
        }, null, TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan);
    }
}
