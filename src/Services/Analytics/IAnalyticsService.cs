namespace Tessaroo.Services.Analytics;

/// <summary>Where the game's analytics events go.</summary>
public interface IAnalyticsService
{
    /// <summary>The readiness check of one service; it completes on another thread than the caller's.</summary>
    Task<AnalyticsStatus> CheckAsync(string service);

    /// <summary>Takes one event, fire and forget; it never blocks on the disk.</summary>
    void Send(AnalyticsEvent analyticsEvent);
}
