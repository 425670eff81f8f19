namespace Tessaroo.Engine.Core;

/// <summary>The wall clock, given by the host so that tests and playtests can set the date and move it.</summary>
public static class Clock
{
    /// <summary>The source of the current time and the local time zone.</summary>
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public static long UnixSeconds => UtcNow.ToUnixTimeSeconds();

    /// <summary>The local time zone's offset from UTC at the current moment.</summary>
    public static TimeSpan LocalOffset => Provider.LocalTimeZone.GetUtcOffset(UtcNow);
}
