using Corvane;
using Tessaroo.Engine.Core;
using Tessaroo.Services.Analytics;

namespace Tessaroo.App;

/// <summary>
/// Hands app events and app activations to the social service. Events that arrive before the service is
/// initialised wait and are sent at the activation that follows.
/// </summary>
public sealed class FacebookManager : MonoSingleton<FacebookManager>
{
    public const string SERVICE = "facebook";

    /// <summary>App events that arrived before the service was initialised, in arrival order.</summary>
    public readonly List<FacebookEventData> saveEventData = [];

    private bool initialised;
    private bool initialising;


    public bool IsInitialized => initialised;

    /// <summary>Initialises the service when it is not yet, then activates; repeated on every return from a pause.</summary>
    public override void Init()
    {
        if (initialised)
        {
            ActivateFacebook();
            return;
        }

        if (initialising)
            return;
        initialising = true;
        AnalyticsServices.Current.CheckAsync(SERVICE).ContinueWith(
            check =>
            {
                var ready = check.IsCompletedSuccessfully && check.Result.Ready;
                MainThread.Post(() => OnInitialised(ready));
            },
            TaskScheduler.Default);
    }

    /// <summary>The application's pause stream: a return from a pause activates again; going into one does nothing.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            Init();
    }

    /// <summary>Reports the app activation with advertiser tracking on, then sends the waiting events.</summary>
    public void ActivateFacebook()
    {
        AnalyticsServices.Current.Send(new AnalyticsEvent(SERVICE, "activate", "activate_app", [new("advertiserTracking", true)]));
        SendSaveFacebookEvent();
    }

    public void FBLogEvent(string eventKey, float valueToSum, Dictionary<string, object?>? param)
    {
        if (!initialised)
        {
            saveEventData.Add(new FacebookEventData(eventKey, valueToSum, param ?? []));
            return;
        }

        if (string.IsNullOrEmpty(eventKey))
            return;
        AnalyticsServices.Current.Send(new AnalyticsEvent(SERVICE, "event", eventKey, AnalyticsValues.FromMap(param), valueToSum));
    }

    /// <summary>A purchase in dollars; dropped while the service is not initialised.</summary>
    public void FBLogPurchase(float cost, Dictionary<string, object?>? param)
    {
        if (!initialised)
            return;
        var parameters = AnalyticsValues.FromMap(param);
        parameters.Add(new("currency", "USD"));
        AnalyticsServices.Current.Send(new AnalyticsEvent(SERVICE, "purchase", "purchase", parameters, cost));
    }

    public void SendSaveFacebookEvent()
    {
        if (saveEventData.Count == 0)
            return;
        var waiting = saveEventData.ToArray();
        saveEventData.Clear();
        foreach (var e in waiting)
            FBLogEvent(e.eventKey, e.valueToSum, e.param);
    }

    private void OnInitialised(bool ready)
    {
        initialising = false;
        if (!ready)
            return;
        initialised = true;
        ActivateFacebook();
    }
}
