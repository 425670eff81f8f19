namespace Tessaroo.Services.Analytics;

/// <summary>The answer of a service's readiness check: ready, or not with the reason.</summary>
public sealed record AnalyticsStatus(bool Ready, string Detail)
{
    public static readonly AnalyticsStatus Available = new(true, "Available");

    public override string ToString() => Detail;
}
