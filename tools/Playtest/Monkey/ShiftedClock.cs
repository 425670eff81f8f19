namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// The game's wall clock as a player who sets the device's clock sees it: the driver's clock moved by an
/// offset that may go back as well as forward.
/// </summary>
public sealed class ShiftedClock(TimeProvider inner) : TimeProvider
{
    public TimeSpan Offset { get; set; }

    public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + Offset;

    public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

    public override long GetTimestamp() => inner.GetTimestamp();

    public override long TimestampFrequency => inner.TimestampFrequency;
}
