namespace Tessaroo.Services.Analytics;

/// <summary>One parameter of an event: a key and a value that is text, a whole number, a real number or a flag.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string key, string value) => (Key, Value) = (key, value);

    public AnalyticsParameter(string key, long value) => (Key, Value) = (key, value);

    public AnalyticsParameter(string key, double value) => (Key, Value) = (key, value);

    public AnalyticsParameter(string key, bool value) => (Key, Value) = (key, value);

    public string Key { get; }

    /// <summary>A string, long, double or bool.</summary>
    public object Value { get; }
}
