using Microsoft.Extensions.Time.Testing;
using Tessaroo.Engine.Core;

namespace Tessaroo.Tests.Framework;

/// <summary>Sets the host clock to a local wall-clock time in a zone of a fixed offset, and puts it back.</summary>
internal sealed class ClockScope : IDisposable
{
    private readonly TimeProvider previous = Clock.Provider;

    public ClockScope(string offset, string localTime = "2021-12-05 12:00:00")
    {
        Offset = ParseOffset(offset);
        Zone = TimeZoneInfo.CreateCustomTimeZone("UTC" + offset, Offset, "UTC" + offset, "UTC" + offset);
        Provider = new FakeTimeProvider(new DateTimeOffset(DateTime.Parse(localTime), Offset));
        Provider.SetLocalTimeZone(Zone);
        Clock.Provider = Provider;
    }

    public ClockScope(TimeZoneInfo zone, DateTimeOffset now)
    {
        Zone = zone;
        Provider = new FakeTimeProvider(now);
        Provider.SetLocalTimeZone(zone);
        Clock.Provider = Provider;
    }

    public TimeSpan Offset { get; }

    public TimeZoneInfo Zone { get; }

    public FakeTimeProvider Provider { get; }

    /// <summary>The Unix seconds of a local wall-clock time in this scope's fixed-offset zone.</summary>
    public long Stamp(string localTime) => new DateTimeOffset(DateTime.Parse(localTime), Offset).ToUnixTimeSeconds();

    public void Dispose() => Clock.Provider = previous;

    private static TimeSpan ParseOffset(string offset)
    {
        var sign = offset[0] == '-' ? -1 : 1;
        var parts = offset[1..].Split(':');
        var span = new TimeSpan(int.Parse(parts[0]), parts.Length > 1 ? int.Parse(parts[1]) : 0, 0);
        return sign * span;
    }
}
