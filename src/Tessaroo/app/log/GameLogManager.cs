using Corvane;

namespace Tessaroo.App;

/// <summary>
/// The one place where the game's analytics events are named and composed. Every event carries its own
/// parameters followed by the four base parameters "userID", "registerTime", "curCoins" and "verion".
/// </summary>
public sealed partial class GameLogManager : Singleton<GameLogManager>
{
    /// <summary>The base parameters, taken at creation; only "curCoins" is refreshed afterwards.</summary>
    public readonly FirebaseParameterWrapper[] firebaseBaseParam;

    /// <summary>The parameters of the attribution service's registration event.</summary>
    public readonly Dictionary<string, object?> kochavaBaseParam;

    private GameLogManager()
    {
        var user = TileFacade.Instance.UserProxy;
        firebaseBaseParam =
        [
            new("userID", user?.UserId ?? ""),
            new("registerTime", user?.RegTimeStamp ?? 0),
            new("curCoins", (long)(user?.Coins ?? 0)),
            new("verion", GlobalInfo.versionName),
        ];
        kochavaBaseParam = new()
        {
            ["userID"] = user?.UserId ?? "",
            ["registerTime"] = user?.RegTimeStamp ?? 0L,
            ["version"] = GlobalInfo.versionName,
        };
    }

    /// <summary>The date of the calendar level being played, as "year-month-day".</summary>
    private static string CalendarDateText() => VazoZero.Scripts.Game.CalendarChallengeManager.Instance.HasEnterDate?.ToString() ?? "";

    /// <summary>The undo, hint and shuffle uses of the current level, as the level controller counts them.</summary>
    private static (int Undo, int Tips, int Shuffle) LevelToolUses()
    {
        var data = Tessaroo.Game.VazoZeroManager.Instance.SingleUseData;
        return (data.useUndoNum, data.useTipsNum, data.useShuffleNum);
    }

    /// <summary>Whether this run was opened by tapping a reminder, as the start-up found it.</summary>
    private static bool FromNotificationClickLaunch() => CustomParam.Exists && CustomParam.Instance!.fromNotificationClickLaunch;

    /// <summary>Set-up at start-up: everything was done at creation.</summary>
    public override void Init()
    {
    }

    /// <summary>Carries the current coin balance into the base parameters.</summary>
    public void UpdateCoinsPraram()
    {
        if (firebaseBaseParam.Length > 2)
            firebaseBaseParam[2] = new("curCoins", (long)(User?.Coins ?? 0));
    }

    private static UserProxy? User => TileFacade.Instance.UserProxy;

    private static long Flag(bool value) => value ? 1 : 0;

    private static FirebaseParameterWrapper CurLevelParam() => new("levelID", (long)(User?.CurLevel ?? 0));

    /// <summary>Logs an event of its own parameters followed by the base parameters.</summary>
    private void Log(string name, params FirebaseParameterWrapper[] own)
    {
        if (own.Length == 0)
        {
            // An event of base parameters only hands over the shared array itself, so one still waiting
            // for the service carries the balance of the moment it is sent.
            FirebaseManager.Instance!.LogFirebaseEvent(name, firebaseBaseParam);
            return;
        }

        var all = new FirebaseParameterWrapper[own.Length + firebaseBaseParam.Length];
        own.CopyTo(all, 0);
        firebaseBaseParam.CopyTo(all, own.Length);
        FirebaseManager.Instance!.LogFirebaseEvent(name, all);
    }

    private static void LogSocial(string eventKey, float valueToSum) =>
        FacebookManager.Instance!.FBLogEvent(eventKey, valueToSum, null);
}
