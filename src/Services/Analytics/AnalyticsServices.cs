using Tessaroo.Engine.Core;

namespace Tessaroo.Services.Analytics;

/// <summary>The analytics service the game talks to; the local log in the data folder unless the host sets another.</summary>
public static class AnalyticsServices
{
    private static IAnalyticsService? current;

    public static IAnalyticsService Current
    {
        get => current ??= new LocalAnalyticsService(HostPaths.DataFolder);
        set => current = value;
    }

    /// <summary>Writes what is still queued and lets the service go, as the game quits; nothing when none was made.</summary>
    public static void Close()
    {
        (current as IDisposable)?.Dispose();
        current = null;
    }
}
