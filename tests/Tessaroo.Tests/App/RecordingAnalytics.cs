using Tessaroo.Services.Analytics;

namespace Tessaroo.Tests.App;

/// <summary>An analytics service that keeps what it is sent, with the thread that sent it, and answers its readiness check when told.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public readonly List<(AnalyticsEvent Event, int Thread)> Sent = [];

    public Func<string, Task<AnalyticsStatus>> Check { get; set; } = _ => Task.Run(() => AnalyticsStatus.Available);

    public IEnumerable<string> Names(string service) => Sent.Where(s => s.Event.Service == service).Select(s => s.Event.Name);

    public AnalyticsEvent Last(string name) => Sent.Last(s => s.Event.Name == name).Event;

    public Task<AnalyticsStatus> CheckAsync(string service) => Check(service);

    public void Send(AnalyticsEvent analyticsEvent) => Sent.Add((analyticsEvent, Environment.CurrentManagedThreadId));
}
