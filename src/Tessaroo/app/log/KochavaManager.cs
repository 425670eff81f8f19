using Corvane;
using Tessaroo.Services.Analytics;

namespace Tessaroo.App;

/// <summary>Hands events to the attribution service, which takes only flags, real numbers and text as values.</summary>
public sealed class KochavaManager : MonoSingleton<KochavaManager>
{
    public const string SERVICE = "kochava";


    public void SendKochavaCustomEvent(string name, Dictionary<string, object?>? param) =>
        AnalyticsServices.Current.Send(new AnalyticsEvent(SERVICE, "event", name, Convert(param)));

    public void SendKochavaStandardEvent(KochavaEventType type, Dictionary<string, object?>? param) =>
        AnalyticsServices.Current.Send(new AnalyticsEvent(SERVICE, "standard", type.ToString(), Convert(param)));

    public void SendKochavaPurchaseEvent(string productName, double price) =>
        AnalyticsServices.Current.Send(new AnalyticsEvent(SERVICE, "purchase", productName, [new("price", price)]));

    /// <summary>Flags as flags, 32-bit whole numbers and doubles as real numbers, text as text; any other entry is left out.</summary>
    public static List<AnalyticsParameter> Convert(Dictionary<string, object?>? param)
    {
        var list = new List<AnalyticsParameter>();
        if (param is null)
            return list;
        foreach (var (key, value) in param)
        {
            AnalyticsParameter? parameter = value switch
            {
                bool b => new(key, b),
                int i => new(key, (double)i),
                double d => new(key, d),
                string s => new(key, s),
                _ => null,
            };
            if (parameter is { } p)
                list.Add(p);
        }

        return list;
    }
}
