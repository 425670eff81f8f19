using Corvane;
using Tessaroo.Engine.Core;
using Tessaroo.Services.Analytics;

namespace Tessaroo.App;

/// <summary>
/// Hands every analytics event to the main analytics service. Until the service's readiness check has
/// answered, events wait in two queues and are sent, in a fixed order, once it has.
/// </summary>
public sealed class FirebaseManager : MonoSingleton<FirebaseManager>
{
    public const string SERVICE = "firebase";

    /// <summary>The service reported itself ready; touched on the main thread only.</summary>
    public bool isFirebaseInitSucceed;

    /// <summary>Events without parameters that arrived before readiness, in arrival order.</summary>
    public readonly List<string> saveLogName = [];

    /// <summary>Events with parameters that arrived before readiness: per name (names in first-arrival order), the arrays in arrival order.</summary>
    public readonly OrderedDictionary<string, List<FirebaseParameterWrapper[]>> saveLogNameWithParam = [];

    // A check started by an earlier Init that answers late must not mark the service ready.
    private int checkGeneration;


    /// <summary>Starts the readiness check; its answer is handled on the main thread.</summary>
    public override void Init()
    {
        isFirebaseInitSucceed = false;
        var generation = ++checkGeneration;
        AnalyticsServices.Current.CheckAsync(SERVICE).ContinueWith(
            check =>
            {
                var status = check.IsCompletedSuccessfully
                    ? check.Result
                    : new AnalyticsStatus(false, check.Exception?.GetBaseException().Message ?? "Cancelled");
                MainThread.Post(() => OnDependenciesChecked(generation, status));
            },
            TaskScheduler.Default);
    }

    public void LogFirebaseEvent(string name)
    {
        if (!isFirebaseInitSucceed)
        {
            saveLogName.Add(name);
            return;
        }

        AnalyticsServices.Current.Send(new AnalyticsEvent(SERVICE, "event", name, []));
    }

    public void LogFirebaseEvent(string name, FirebaseParameterWrapper[] zqParameters)
    {
        if (!isFirebaseInitSucceed)
        {
            if (saveLogNameWithParam.TryGetValue(name, out var arrays))
                arrays.Add(zqParameters);
            else
                saveLogNameWithParam.Add(name, [zqParameters]);
            return;
        }

        var parameters = new List<AnalyticsParameter>(zqParameters.Length);
        foreach (var wrapper in zqParameters)
        {
            if (wrapper.Parameter is { } parameter)
                parameters.Add(parameter);
        }

        AnalyticsServices.Current.Send(new AnalyticsEvent(SERVICE, "event", name, parameters));
    }

    /// <summary>Sends and clears both queues: the events without parameters first, then the others name by name.</summary>
    public void SendSaveFirebaseLog()
    {
        foreach (var name in saveLogName)
            LogFirebaseEvent(name);
        saveLogName.Clear();
        foreach (var (name, arrays) in saveLogNameWithParam)
        {
            foreach (var parameters in arrays)
                LogFirebaseEvent(name, parameters);
        }

        saveLogNameWithParam.Clear();
    }

    private void OnDependenciesChecked(int generation, AnalyticsStatus status)
    {
        if (generation != checkGeneration)
            return;
        if (!status.Ready)
        {
            EngineLog.Error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }

        isFirebaseInitSucceed = true;
        SendSaveFirebaseLog();
    }
}
