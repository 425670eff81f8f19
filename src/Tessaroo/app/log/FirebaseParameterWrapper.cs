using Tessaroo.Services.Analytics;

namespace Tessaroo.App;

/// <summary>One parameter of an analytics event, fixed at construction.</summary>
public sealed class FirebaseParameterWrapper
{
    /// <summary>An empty parameter; it is left out when the event is sent.</summary>
    public FirebaseParameterWrapper()
    {
    }

    public FirebaseParameterWrapper(string key, string value) => Parameter = new AnalyticsParameter(key, value);

    public FirebaseParameterWrapper(string key, long value) => Parameter = new AnalyticsParameter(key, value);

    public FirebaseParameterWrapper(string key, double value) => Parameter = new AnalyticsParameter(key, value);

    /// <summary>A float parameter, stored widened to double.</summary>
    public FirebaseParameterWrapper(string key, float value) => Parameter = new AnalyticsParameter(key, (double)value);

    /// <summary>The service's parameter; null for an empty wrapper.</summary>
    public AnalyticsParameter? Parameter { get; }
}
