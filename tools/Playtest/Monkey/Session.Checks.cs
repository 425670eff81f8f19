using Corvane.UI;
using Tessaroo.Challenge;
using Tessaroo.Engine;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// The checks of every frame, and those of every second: problems the game reports, the ledgers, the life of
/// a level, the windows' order, the tiles, and the counts that must not keep growing.
/// </summary>
public sealed partial class Session
{
    /// <summary>The checks left out of a run (goods, life, order), set by the monkey's --skip for every process it starts.</summary>
    public const string SkipVariable = "MONKEY_SKIP";

    private const int CheckEvery = 60;
    private const int QuietSampleEvery = 60 * 2;
    private const int PlaySampleEvery = 60 * 5;
    private readonly HashSet<string> reached = [];
    private readonly RewardLedger ledger = new();
    private readonly GoodsLedger goods = new();
    private readonly LevelLife life = new();
    private readonly WindowOrder order = new();
    private readonly Liveness liveness = new();
    private readonly GrowthWatch playRoutines = new("routines in play");
    private readonly GrowthWatch playSubscriptions = new("subscriptions in play");
    private int lastPlaySample = -PlaySampleEvery;
    private int windowsBuiltInPlay;
    private readonly GrowthWatch nodes = new("nodes");
    private readonly GrowthWatch tweens = new("tweens");
    private readonly GrowthWatch routines = new("routines");
    private readonly GrowthWatch subscriptions = new("subscriptions");
    private const int WindowFaultChecks = 5;
    private readonly HashSet<string> skipped = [.. (Environment.GetEnvironmentVariable(SkipVariable) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)];
    private int windowsBuilt;
    private bool awaySinceSample = true;
    private int longestWatch;
    private object? lastStoreSheet;
    private bool storeSheetUp;
    private int purchases;
    private int windowFaults;
    private int dealt = -1;
    private int lastQuietSample = -QuietSampleEvery;
    private GameState lastState;
    private int wins;
    private int losses;

    // The kill trial judges the ledger at its kills, not each frame's order of payment.
    private string? PerFrame(string? fault) => plan.Kills == KillMode.Trial ? null : fault;

    // A check can be left out while another kind of fault is looked for.
    // The kill trial counts the faults of the ledger alone.
    private string? Unless(string check, string? fault) => skipped.Contains(check) || plan.Kills == KillMode.Trial && check != "goods" ? null : fault;

    private void Check()
    {
        if (game.Problems.Count > 0)
        {
            failure = game.Problems[0];
            return;
        }

        var windowChanges = TraceWindows();
        var user = game.User.userData;
        var storeAnswered = storeSheetUp && GameLoop.Sheet is not Services.Store.LocalStoreSheet;
        storeSheetUp = GameLoop.Sheet is Services.Store.LocalStoreSheet;
        if (GameLoop.Sheet is Services.Store.LocalStoreSheet sheet && sheet != lastStoreSheet)
        {
            lastStoreSheet = sheet;
            purchases++;
        }

        order.Track(game.Windows);
        WatchEdges(windowChanges, storeAnswered);
        failure = Invariants.Balances(user) ?? ledger.Frame(game.Windows, user, purchases) ?? Unless("goods", PerFrame(goods.Frame(user, storeAnswered)))
            ?? Unless("life", life.Frame(game.Windows, game.Board.GameState, ChallengeGameManager.Instance.GameState))
            ?? liveness.Frame(game.Board, !GameLoop.Paused && game.Window<GameViewUI>() != null && OnlyGameWindows() && game.Windows.LockTouchCount == 0);
        var state = game.Board.GameState;
        failure ??= WatchWinPay(state, lastState);
        if (state != lastState)
        {
            if (state == GameState.Win)
                wins++;
            else if (state == GameState.Lose)
                losses++;
            else if (state == GameState.Init)
                dealt = -1;
            lastState = state;
        }

        if (failure != null || frames % CheckEvery != 0)
            return;
        foreach (var window in game.Windows.GetOPenedUIs())
        {
            if (window.windowStatus is UIWindowBase.WindowStatus.Open or UIWindowBase.WindowStatus.OpenAnim)
                reached.Add(window.UIClassName);
        }

        if (game.Windows.FloatMessageCount > 0)
            reached.Add(typeof(CommonFloatTipsUI).FullName!);

        // A window may be caught mid-way through a change of screens; a fault is one that stays.
        var windows = Invariants.Windows(game.Windows);
        windowFaults = windows == null ? 0 : windowFaults + 1;
        failure = (windowFaults >= WindowFaultChecks ? windows : null) ?? Invariants.Tiles(game.Board, ref dealt, OnlyGameWindows() && GameLoop.Sheet == null)
            ?? Unless("order", order.Check(game.Windows, GameLoop.Sheet == null)) ?? SampleWhenQuiet() ?? SampleInPlay();
    }

    // On the home page with nothing else up and nothing locked, back from somewhere else, the counts should
    // hold level from one visit to the next.
    private string? SampleWhenQuiet()
    {
        if (!awaySinceSample || frames - lastQuietSample < QuietSampleEvery || game.Window<HomePageUI>() is not { windowStatus: UIWindowBase.WindowStatus.Open }
            || game.Windows.LockTouchCount != 0 || GameLoop.Sheet != null
            || game.Windows.GetOPenedUIs().Any(w => w is not (HomePageUI or GameNaviBarUI) && w.windowStatus != UIWindowBase.WindowStatus.Hide))
            return null;
        lastQuietSample = frames;
        awaySinceSample = false;
        // Each window class keeps what it builds and subscribes to once made; trends are judged between such steps.
        var built = game.Windows.uiRootNode?.GetComponentsInChildren<UIWindowBase>(includeInactive: true).Count ?? 0;
        if (built != windowsBuilt)
        {
            windowsBuilt = built;
            foreach (var watch in new[] { nodes, tweens, routines, subscriptions })
                watch.Clear();
        }

        var active = 0;
        R3.ObservableTracker.ForEachActiveTask(_ => active++);
        longestWatch = Math.Max(longestWatch, nodes.Count + 1);
        return nodes.Add(Invariants.CountNodes()) ?? tweens.Add(Engine.Tweening.Tweens.RunningCount) ?? routines.Add(Engine.Timing.Routines.Count)
            ?? subscriptions.Add(active);
    }

    // With a level in play at rest and nothing over it, every five seconds: what runs and listens should not
    // climb as the levels go by, so that every run is watched, not only those that come home often.
    private string? SampleInPlay()
    {
        if (frames - lastPlaySample < PlaySampleEvery || !PlayingNormal() || !OnlyGameWindows() || GameLoop.Sheet != null || game.Board.CantUseItem()
            || game.Windows.LockTouchCount != 0)
            return null;
        lastPlaySample = frames;
        var built = game.Windows.uiRootNode?.GetComponentsInChildren<UIWindowBase>(includeInactive: true).Count ?? 0;
        if (built != windowsBuiltInPlay)
        {
            windowsBuiltInPlay = built;
            playRoutines.Clear();
            playSubscriptions.Clear();
        }

        var active = 0;
        R3.ObservableTracker.ForEachActiveTask(_ => active++);
        longestWatch = Math.Max(longestWatch, playRoutines.Count + 1);
        return playRoutines.Add(Engine.Timing.Routines.Count) ?? playSubscriptions.Add(active);
    }
}
