/*
 * Checks which events reach the Firebase, Kochava and Facebook managers, with which parameters and
 * on which thread. Events go in through GameLogManager or a manager, and come out in the recording
 * service that AppState installs, where they are read back by service name. The managers are
 * reached through static instances and can already be up from an earlier test, so tests that need
 * them call MakeReady first. Readiness arrives through the MainThread queue, which the test thread
 * empties itself with RunPending.
 */
using Tessaroo.App;
using Tessaroo.Engine.Core;
using Tessaroo.Services.Analytics;

namespace Tessaroo.Tests.App;

[Collection(AppStateCollection.Name)]
public sealed class AnalyticsTests
{
    /// <summary>
    /// Compared as a sequence, so both order and spelling count, "verion" included. These keys
    /// close the parameter list of each event checked against them.
    /// </summary>
    private static readonly string[] baseKeys = ["userID", "registerTime", "curCoins", "verion"];

    [Fact]
    public void EveryEventEndsWithTheBaseParametersAndCarriesTheCurrentBalance()
    {
        using var app = new AppState();
        MakeReady(app);

        GameLogManager.Instance.SendStartLevelLog(3);
        // Changed between two events, so the 250 found in Click_Map shows that the balance is read
        // when the event is sent.
        app.User.Coins = 250;
        GameLogManager.Instance.SendUserClickLog("Click_Map");
        GameLogManager.Instance.SendChallengeWinLevelLog(2, 41.5f, 3);

        Assert.Equal(
            ["levelID", "curUndo", "curTip", "curShuffle", "isSoundOn", "isVibrateOn", .. baseKeys],
            Keys(app.Analytics.Last("StartLevel")));
        Assert.Equal(baseKeys, Keys(app.Analytics.Last("Click_Map")));
        Assert.Equal(250L, Value(app.Analytics.Last("Click_Map"), "curCoins"));
        Assert.Equal("1.9.2", Value(app.Analytics.Last("Click_Map"), "verion"));
        var win = app.Analytics.Last("WinChLevel");
        // The casts unbox, which works only for the exact type: the float 41.5f must have been
        // stored as a double and the int 3 as a long.
        Assert.Equal((41.5, 3L), ((double)Value(win, "chSpendTime"), (long)Value(win, "chLastColumn")));
    }

    [Fact]
    public void ReadinessIsHandedToTheMainThreadAndTheWaitingEventsFollowIt()
    {
        using var app = new AppState();
        // With this option the code waiting for the answer does not run inside SetResult on the
        // worker thread but is queued elsewhere.
        var answer = new TaskCompletionSource<AnalyticsStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        app.Analytics.Check = _ => answer.Task;
        var main = Environment.CurrentManagedThreadId;
        FirebaseManager.Instance!.Init();

        GameLogManager.Instance.SendStartLevelLog(1);
        GameLogManager.Instance.SendUserClickLog("Click_Map");
        GameLogManager.Instance.SendStartLevelLog(2);
        var worker = new Thread(() => answer.SetResult(AnalyticsStatus.Available));
        worker.Start();
        worker.Join();
        // Gives the continuation time to put its work on the main thread's queue. Without the
        // wait, RunPending could find the queue still empty and the later checks would fail now
        // and then.
        Thread.Sleep(50);

        // The answer is known by now, but nothing may change until the main thread takes it up.
        Assert.False(FirebaseManager.Instance!.isFirebaseInitSucceed);
        Assert.Empty(app.Analytics.Names(FirebaseManager.SERVICE));
        MainThread.RunPending();

        Assert.True(FirebaseManager.Instance!.isFirebaseInitSucceed);
        // Waiting events are kept by name, so they leave grouped: both StartLevel events first,
        // then Click_Map, though Click_Map was sent between them. Within one name the order of
        // sending holds, as the level ids 1 and 2 show.
        Assert.Equal(["StartLevel", "StartLevel", "Click_Map"], app.Analytics.Names(FirebaseManager.SERVICE));
        Assert.All(app.Analytics.Sent, s => Assert.Equal(main, s.Thread));
        Assert.Equal([1L, 2L], app.Analytics.Sent.Where(s => s.Event.Name == "StartLevel").Select(s => (long)Value(s.Event, "levelID")));
    }

    [Fact]
    public void AServiceThatIsNotAvailableKeepsItsEventsAndSaysSoOnce()
    {
        using var app = new AppState();
        app.Analytics.Check = _ => Task.Run(() => new AnalyticsStatus(false, "UnavailableOther"));
        FirebaseManager.Instance!.Init();
        // The failed check finishes on a pool thread, so the test waits for its error line before
        // it sends anything.
        RunUntil(() => app.Lines.Any(l => l.Level == LogLevel.Error));

        GameLogManager.Instance.SendUserClickLog("Click_Map");

        Assert.Contains(app.Lines, l => l.Text == "Could not resolve all Firebase dependencies: UnavailableOther");
        Assert.Empty(app.Analytics.Names(FirebaseManager.SERVICE));
        // The event is neither sent nor lost; it stays in the waiting list under its name.
        Assert.Contains("Click_Map", FirebaseManager.Instance!.saveLogNameWithParam.Keys);
    }

    [Fact]
    public void RegistrationIsSentOncePerPlayerToAllThreeServices()
    {
        using var app = new AppState();
        MakeReady(app);

        GameLogManager.Instance.SendGuideLog("NewRegister");
        GameLogManager.Instance.SendGuideLog("NewRegister");
        // The second send is stopped by the player's own record. A new proxy loaded from the save
        // shows that the mark was stored too, since the third send must also be stopped.
        app.Register();
        GameLogManager.Instance.SendGuideLog("NewRegister");

        // The same registration has a different name in each service.
        Assert.Single(app.Analytics.Names(FirebaseManager.SERVICE), "NewRegister");
        Assert.Single(app.Analytics.Names(KochavaManager.SERVICE), "RegistrationComplete");
        Assert.Single(app.Analytics.Names(FacebookManager.SERVICE), "fb_mobile_complete_registration");
    }

    /// <summary>
    /// A count between two marks, such as 11, sends nothing at all, and a marked count goes to both
    /// Firebase and Facebook.
    /// </summary>
    [Theory]
    [InlineData(10, "Rv_Watch10")]
    [InlineData(11, null)]
    [InlineData(100, "Rv_Watch100")]
    public void OnlyTheMarkedCountsOfRewardedAdsAreSent(int watched, string? name)
    {
        using var app = new AppState();
        MakeReady(app);
        app.User.RvAdWatched = watched;

        GameLogManager.Instance.SendRvWatchedLog();

        var expected = name is null ? [] : new[] { name };
        Assert.Equal(expected, app.Analytics.Names(FirebaseManager.SERVICE).Where(n => n.StartsWith("Rv_")));
        Assert.Equal(expected, app.Analytics.Names(FacebookManager.SERVICE).Where(n => n.StartsWith("Rv_")));
    }

    /// <summary>
    /// The two times are one second apart, and the later one is the first that counts, so the limit
    /// itself is included.
    /// </summary>
    [Theory]
    [InlineData(1647442799, false)]
    [InlineData(1647442800, true)]
    public void TheDailySessionIsSentOnlyForPlayersRegisteredSinceItBegan(long registered, bool sent)
    {
        using var app = new AppState();
        app.User.RegTimeStamp = registered;
        // Zero stands for a session never logged, so the first call is free to send. The second
        // call falls on the same day of the fake clock and must add nothing.
        app.User.LastKochavaLogTime = 0;
        app.Analytics.Sent.Clear();

        GameLogManager.Instance.SendKochavaSessionStart();
        GameLogManager.Instance.SendKochavaSessionStart();

        Assert.Equal(sent ? 1 : 0, app.Analytics.Names(KochavaManager.SERVICE).Count(n => n == "SessionStart"));
    }

    [Fact]
    public void SocialEventsWaitForTheActivationAndAnEmptyKeyIsDroppedThere()
    {
        using var app = new AppState();
        var social = FacebookManager.Instance!;
        social.saveEventData.Clear();
        // Once the service is up, events no longer wait, so the queue can be filled only if no
        // earlier test has started it. The activation checks below hold in both cases.
        if (!social.IsInitialized)
        {
            social.FBLogEvent("", 0, null);
            social.FBLogEvent("WinLevel", 120, null);
        }

        social.Init();
        RunUntil(() => social.IsInitialized);
        // Going to the background and coming back must report an activation again, which together
        // with the one from Init makes two.
        Tessaroo.Engine.Scenes.World.BroadcastPause(true);
        Tessaroo.Engine.Scenes.World.BroadcastPause(false);

        Assert.DoesNotContain("", app.Analytics.Names(FacebookManager.SERVICE));
        Assert.Equal(2, app.Analytics.Sent.Count(s => s.Event.Kind == "activate"));
        Assert.Empty(social.saveEventData);
    }

    [Fact]
    public void TheAttributionServiceTakesOnlyFlagsRealNumbersAndText()
    {
        // The long, the float and the null are left out, while text, int and bool stay in their
        // order. The int 3 comes out as the double 3.0.
        var converted = KochavaManager.Convert(new() { ["userID"] = "u1", ["registerTime"] = 1647442800L, ["n"] = 3, ["f"] = 1.5f, ["on"] = true, ["none"] = null });
        Assert.Equal(["userID", "n", "on"], converted.Select(p => p.Key));
        Assert.Equal(3.0, converted[1].Value);
    }

    // Both services that these tests read must be up, whichever test of the run happens to come first.
    private static void MakeReady(AppState app)
    {
        FirebaseManager.Instance!.Init();
        FacebookManager.Instance!.Init();
        RunUntil(() => FirebaseManager.Instance!.isFirebaseInitSucceed && FacebookManager.Instance!.IsInitialized);
        // Drops what start-up itself sent, such as events that had been waiting, so a test counts
        // only its own.
        app.Analytics.Sent.Clear();
    }

    /// <summary>
    /// Empties the main thread's queue on each turn, because the conditions waited for are set by
    /// work queued there. A plain wait would never see them change. After five seconds the
    /// assertion fails instead of hanging the run.
    /// </summary>
    private static void RunUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                MainThread.RunPending();
                return condition();
            },
            TimeSpan.FromSeconds(5)));

    private static IEnumerable<string> Keys(AnalyticsEvent e) => e.Parameters.Select(p => p.Key);

    /// <summary>
    /// Fails when the key is missing and also when it appears twice.
    /// </summary>
    private static object Value(AnalyticsEvent e, string key) => e.Parameters.Single(p => p.Key == key).Value;
}
