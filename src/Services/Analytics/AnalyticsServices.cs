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
}
