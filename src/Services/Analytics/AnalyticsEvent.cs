namespace Tessaroo.Services.Analytics;

/// <summary>
/// What the game hands to one analytics service: the service's name, the kind of call ("event", "standard",
/// "activate", "purchase"), the event's name, its parameters in order, and an optional value to sum.
/// </summary>
public sealed record AnalyticsEvent(
    string Service,
    string Kind,
    string Name,
    IReadOnlyList<AnalyticsParameter> Parameters,
    double? ValueToSum = null);
