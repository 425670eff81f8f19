using Tessaroo.Services.Analytics;

namespace Tessaroo.App;

/// <summary>Turns the loosely typed parameter maps of the analytics managers into service parameters.</summary>
internal static class AnalyticsValues
{
    /// <summary>Every entry whose value is text, a number or a flag; other entries are left out.</summary>
    public static List<AnalyticsParameter> FromMap(Dictionary<string, object?>? map)
    {
        var list = new List<AnalyticsParameter>();
        if (map is null)
            return list;
        foreach (var (key, value) in map)
        {
            AnalyticsParameter? parameter = value switch
            {
                string s => new(key, s),
                bool b => new(key, b),
                int i => new(key, (long)i),
                long l => new(key, l),
                float f => new(key, (double)f),
                double d => new(key, d),
                _ => null,
            };
            if (parameter is { } p)
                list.Add(p);
        }

        return list;
    }
}
