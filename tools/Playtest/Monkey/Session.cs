using System.Numerics;
using System.Text.Json;
using Corvane.UI;
using Tessaroo.Challenge;
using Tessaroo.Engine;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// One run of the game, played by a mix of a careful player and a monkey: sensible taps on tiles and
/// buttons, bursts of random taps and drags, pauses, clock changes, failing ads and purchases, until the
/// frames run out or the run ends in a restart. Every frame is checked; the first fault ends the run.
/// </summary>
public sealed partial class Session
{
    private const int CheckEvery = 60;
    private const int RecoverEvery = 60 * 60 * 3;
    private const double RecoverSeconds = 120;
    private const int QuietSampleEvery = 60 * 2;
    private const int PlaySampleEvery = 60 * 5;

    private readonly SessionPlan plan;
    private readonly Random random;
    private readonly GameDriver game;
    private readonly ShiftedClock clock;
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
    private readonly List<Renderable> hits = [];
    private const int WindowFaultChecks = 5;
    private readonly Queue<string> trace = new();
    private HashSet<string> shown = [];
    private readonly bool verbose = Environment.GetEnvironmentVariable("MONKEY_VERBOSE") == "1";
    private readonly HashSet<string> skipped = [.. (Environment.GetEnvironmentVariable(SkipVariable) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>The checks left out of a run (goods, life, order), set by the monkey's --skip for every process it starts.</summary>
    public const string SkipVariable = "MONKEY_SKIP";
    private readonly double wildness;
    private readonly Intent intent;
    private readonly bool steady;
    private int frames;
    private int windowsBuilt;
    private bool awaySinceSample = true;
    private int longestWatch;
    private object? lastStoreSheet;
    private bool storeSheetUp;
    private int purchases;
    private int windowFaults;
    private int dealt = -1;
    private int lastQuietSample = -QuietSampleEvery;
    private int lastRecover;
    private bool homeward = true;
    private GameState lastState;
    private int wins;
    private int losses;
    private int taps;
    private string? failure;

    private Session(SessionPlan plan, GameDriver game)
    {
        this.plan = plan;
        this.game = game;
        random = new Random(plan.Seed);
        paidLevels = [.. plan.PaidLevels ?? []];
        // A damaged save must not hold the player: the careful player tries the way back soon.
        if (DamagedSave.Applied != null)
            lastRecover = -RecoverEvery + 60 * 20;
        clock = new ShiftedClock(game.Clock);
        wildness = random.NextDouble() switch { < 0.4 => 0.85, < 0.8 => 1.0, _ => 1.15 };
        intent = random.NextDouble() switch { < 0.5 => Intent.Levels, < 0.7 => Intent.Calendar, < 0.9 => Intent.Column, _ => Intent.Wander };
        // The kill trial wants wins to kill in the middle of: its players are mostly steady.
        steady = random.NextDouble() < (plan.Kills == KillMode.Trial ? 0.7 : 0.3);
        Engine.Core.Clock.Provider = clock;
        order.Listen();
    }

    /// <summary>Runs the plan given as JSON inside a fresh game, and writes its result where the plan says.</summary>
    public static void Run(string planJson) => Run(planJson, mayKill: false);

    /// <summary>Runs a plan in this process, which is killed when the run ends in a kill: nothing of the quit runs.</summary>
    public static void RunToKill(string planJson) => Run(planJson, mayKill: true);

    private static void Run(string planJson, bool mayKill)
    {
        var plan = JsonSerializer.Deserialize<SessionPlan>(planJson)!;
        R3.ObservableTracker.EnableTracking = true;
        GameDriver? game = null;
        SessionResult result;
        try
        {
            game = Launch(plan);
            result = new Session(plan, game).Play();
        }
        catch (Exception e)
        {
            result = new SessionResult(0, false, plan.StartUnix, "the game failed to start" + (DamagedSave.Applied is var (d, _) ? $" from a save with its {d}" : "") + ": " + e, [], 0, 0, 0, [], 0);
        }

        if (mayKill && result.Killed)
        {
            File.WriteAllText(plan.ResultFile, JsonSerializer.Serialize(result));
            System.Diagnostics.Process.GetCurrentProcess().Kill();
        }

        try
        {
            game?.Dispose();
        }
        catch (Exception e) when (result.Failure == null)
        {
            result = result with { Failure = "at the end of the run: " + e.Message };
        }
        catch (Exception)
        {
        }

        File.WriteAllText(plan.ResultFile, JsonSerializer.Serialize(result));
    }

    private static GameDriver Launch(SessionPlan plan)
    {
        var player = plan.Stage >= 0 ? Stage.All[plan.Stage].Make(plan.DataFolder, new Random(plan.Seed)) : Player.Returning(plan.DataFolder);
        if (plan.StartUnix > 0)
            player.On(DateTimeOffset.FromUnixTimeSeconds(plan.StartUnix));
        player.SettingsFile = OfflineSettings(plan.DataFolder);
        return player.Launch(plan.Seed);
    }

    // The shipped settings with every server address one the game refuses at once: a failed call then comes
    // back on the frame it was made, not after a lookup that takes as long as the machine likes, so a seed
    // replays the same game.
    private static string OfflineSettings(string folder)
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        var offline = System.Text.RegularExpressions.Regex.Replace(shipped, "https?://", "offline://");
        var path = Path.Combine(Path.GetDirectoryName(folder)!, "settings.json");
        File.WriteAllText(path, offline);
        return path;
    }

    private SessionResult Play()
    {
        var restart = false;
        try
        {
            lastState = game.Board.GameState;
            if (DamagedSave.Applied is var (damage, written) && plan.Kills != KillMode.Trial)
            {
                Trace($"started from a save with its {damage}");
                failure = DamagedSave.OnlyItself(damage, written, game.User.userData, game.User.settingData);
            }

            while (failure == null && frames < plan.Frames && !restart)
                restart = Act();
        }
        catch (Exception e)
        {
            failure ??= $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}";
        }

        string? memory = null;
        if (killed && failure == null)
        {
            // The kill comes once the frame's commit is on disk; the trial judges what it leaves half-way.
            Engine.Storage.SaveFile.Current?.Flush();
            memory = Memory();
            if (plan.Kills == KillMode.Trial && goods.Open is { } open)
                failure = "killed with the ledger half-way: " + open;
        }

        if (failure != null)
            failure = $"{failure}\n  at {frames / 60.0:F0} s of this run; {Describe()}\n  before: {string.Join(" | ", trace)}";
        return new SessionResult(frames, restart && failure == null && !killed, clock.GetUtcNow().ToUnixTimeSeconds(), failure, [.. reached],
            wins, losses, taps, [.. WindowCatalog.Pairs.Select(p => p.ClassName)], longestWatch, killed && failure == null, memory, [.. paidLevels]);
    }

    // One action of the player; true asks for a restart of the game.
    private bool Act()
    {
        if (frames - lastRecover >= RecoverEvery)
        {
            Recover();
            return false;
        }

        if (EdgeDue && GameLoop.Sheet == null)
            return AtEdge();

        // A steady player keeps to the tiles while a level runs, and plays on after a loss when it can.
        if (steady && (PlayingNormal() || PlayingColumn()))
        {
            Sensible();
            return false;
        }

        // A run is calm, restless or wild: the share of actions that are not the careful player's.
        var roll = random.NextDouble() * wildness;
        switch (roll)
        {
            case < 0.80: Sensible(); break;
            case < 0.90: Burst(); break;
            case < 0.93: Pause(); break;
            case < 0.95: JumpClock(); break;
            case < 0.97: SwitchAdFailures(); break;
            case < 0.99: SwitchStoreFailures(); break;
            case < 0.999: Wait(random.Next(30, 600)); break;
            default: return true;
        }

        return false;
    }

    // What a careful player does next: a tile that makes a triple in a level, else a button in sight.
    private void Sensible()
    {
        if (GameLoop.Sheet != null)
        {
            Wait(random.Next(20, 200));
            TapSheet();
            return;
        }

        if (PlayingNormal() && (steady || random.NextDouble() < 0.85))
        {
            if (!game.Board.CantUseItem() && game.CarefulPick() is { } tile)
            {
                var at = GameDriver.ShownPoint(tile);
                TapAt(at);
            }

            Wait(random.Next(8, 30));
            return;
        }

        if (PlayingColumn() && (steady || random.NextDouble() < 0.85))
        {
            if (game.PlainColumnPick() is { } tile)
            {
                TapAt(GameDriver.CentreOf(tile.Node));
                if (edgeAt < 0 && random.NextDouble() < 0.03)
                    (edgeAt, edgeWhat) = (frames + random.Next(0, 90), "a column tile taken");
            }

            Wait(random.Next(10, 30));
            return;
        }

        var buttons = ReachableButtons();
        if (buttons.Count == 0)
        {
            Wait(30);
            return;
        }

        var wanted = Wanted().Where(b => b != null && buttons.Contains(b)).ToList();
        var pick = wanted.Count > 0 && (steady || random.NextDouble() < 0.6) ? wanted[0]! : buttons[random.Next(buttons.Count)];
        TapAt(GameDriver.CentreOf(pick.Node));
        Wait(random.Next(20, 90));
    }

    // The buttons on the way to what this run means to play, nearest first.
    private IEnumerable<Button?> Wanted() => intent switch
    {
        Intent.Calendar =>
        [
            game.Window<CalendarChallengeGameLoseRevive>()?.reviveButton, game.Window<CalendarChallengeGameLose>()?.reviveButton,
            game.Window<CalendarChallengeView>()?.startBtn, game.Window<HomePageUI>()?.calendarBtn,
        ],
        Intent.Column =>
        [
            game.Window<ChallengeWinView>()?.nextBtn, game.Window<ChallengeLoseView>()?.againBtn, game.Window<ChallengeTargetTipsView>()?.startBtn, game.Window<ChallengeEntryView>()?.startChallengeBtn,
            game.Window<HomePageUI>()?.challengeButton,
        ],
        Intent.Levels => [game.Window<GameWinUI>()?.nextButton, game.Window<HomePageUI>()?.startGameButton],
        _ => [],
    };

    // Random taps and drags anywhere, at up to twenty a second.
    private void Burst()
    {
        var length = random.Next(60, 360);
        var rate = 2 + random.NextDouble() * 18;
        for (var i = 0; i < length && failure == null; i++)
        {
            if (random.NextDouble() < rate / 60)
            {
                if (random.NextDouble() < 0.2)
                {
                    Drag();
                    continue;
                }

                var at = RandomPoint();
                Pointer.QueuePress(at);
                Pointer.QueueRelease(at);
                taps++;
                if (verbose)
                {
                    hits.Clear();
                    Pointer.RaycastAll(at, hits);
                    Trace($"random tap {(hits.Count > 0 ? hits[0].Node.Name : "-")} bar {game.Board.InSlotTiles.Count} tiles {game.Board.GetAllLeftTilesNum()} {game.Board.GameState}");
                }
                else if (trace.Count == 0 || !trace.Last().EndsWith("random taps", StringComparison.Ordinal))
                {
                    Trace("random taps");
                }
            }

            Step();
        }
    }

    private void Drag()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        var steps = random.Next(3, 20);
        Pointer.QueuePress(from);
        for (var s = 1; s <= steps; s++)
        {
            Pointer.QueueMove(Vector2.Lerp(from, to, s / (float)steps));
            Step();
        }

        Pointer.QueueRelease(to);
        Step();
    }

    // Mostly anywhere on the screen; sometimes near a button, where the taps that matter land.
    private Vector2 RandomPoint()
    {
        if (random.NextDouble() < 0.4 && ReachableButtons() is { Count: > 0 } buttons)
        {
            var centre = GameDriver.CentreOf(buttons[random.Next(buttons.Count)].Node);
            return centre + new Vector2(random.Next(-30, 31), random.Next(-30, 31));
        }

        return new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
    }

    private void Pause()
    {
        Trace("pause");
        GameLoop.SetPaused(true);
        Step(random.Next(1, 120));
        if (random.NextDouble() < 0.5)
            JumpClock();
        GameLoop.SetPaused(false);
        Step();
    }

    // Minutes to weeks, forward or (a third of the time) back.
    private void JumpClock()
    {
        var minutes = Math.Pow(10, random.NextDouble() * 4.3);
        var span = TimeSpan.FromMinutes(minutes) * (random.NextDouble() < 0.33 ? -1 : 1);
        clock.Offset += span;
        Trace($"clock {span.TotalHours:+0.0;-0.0} h");
        Step();
    }

    private void SwitchAdFailures()
    {
        if (Services.Ads.AdServices.Local is not { } ads)
            return;
        foreach (var format in Enum.GetValues<Services.Ads.AdFormat>())
        {
            Toggle(ads.FailingLoads, format, 0.3);
            Toggle(ads.FailingShows, format, 0.2);
        }
    }

    private void Toggle<T>(ISet<T> set, T item, double chance)
    {
        if (random.NextDouble() < chance)
            set.Add(item);
        else
            set.Remove(item);
    }

    private void SwitchStoreFailures()
    {
        if (Services.Store.StoreServices.Local is not { } store)
            return;
        var reasons = Enum.GetValues<Services.Store.PurchaseFailureReason>();
        store.Failing = random.NextDouble() < 0.5 ? reasons[random.Next(reasons.Length)] : null;
        store.FailingRestore = random.NextDouble() < 0.3;
    }

    // Closes a sheet over the game as a player does: an ad once it may be closed, a store sheet by either
    // button, the review sheet by Not now or by stars and Submit.
    private void TapSheet()
    {
        switch (GameLoop.Sheet)
        {
            case Services.Ads.SampleAdCard card when card.CloseButton.Node.ActiveInHierarchy:
                TapIfReachable(random.NextDouble() < 0.1 ? card.LearnMoreButton : card.CloseButton);
                break;
            case Services.Store.LocalStoreSheet sheet:
                TapIfReachable(random.NextDouble() < 0.6 ? sheet.BuyButton : sheet.CancelButton);
                break;
            case Services.Review.SampleReviewSheet review when review.Rating == 0 && random.NextDouble() < 0.5:
                TapIfReachable(review.Star(random.Next(1, Services.Review.SampleReviewSheet.StarCount + 1)).GetComponent<Button>()!);
                break;
            case Services.Review.SampleReviewSheet review:
                TapIfReachable(review.Rating > 0 && random.NextDouble() < 0.7 ? review.SubmitButton : review.NotNowButton);
                break;
        }
    }

    private void TapIfReachable(Button button)
    {
        if (button.Node.ActiveInHierarchy && Reaches(button))
            TapAt(GameDriver.CentreOf(button.Node));
        else
            Step();
    }

    /// <summary>
    /// The careful player's way back, by taps alone: to a level in play (close what covers the game, go home,
    /// start a level), or every other time to the home page with nothing over it. A run that cannot get
    /// there in time is stuck.
    /// </summary>
    private void Recover()
    {
        lastRecover = frames;
        var home = homeward = !homeward;
        var limit = frames + (int)(RecoverSeconds * 60);
        while (failure == null && frames < limit)
        {
            if (home ? QuietHome() : (PlayingNormal() || PlayingColumn()) && OnlyGameWindows())
                return;
            if (GameLoop.Sheet != null)
            {
                TapSheet();
                Wait(30);
                continue;
            }

            var buttons = ReachableButtons();
            var next = home ? PickWayHome(buttons) : PickWayBack(buttons);
            if (next != null)
                TapAt(GameDriver.CentreOf(next.Node));
            Wait(45);
        }

        failure ??= $"a careful player could not get back to {(home ? "the home page" : "a level in play")} within {RecoverSeconds} s";
    }

    private bool QuietHome() => game.Window<HomePageUI>() is { windowStatus: UIWindowBase.WindowStatus.Open } && GameLoop.Sheet == null
        && game.Windows.GetOPenedUIs().All(w => w is HomePageUI or GameNaviBarUI or GameViewUI or ChallengeGameViewUI || w.windowStatus == UIWindowBase.WindowStatus.Hide);

    // Out of a level by its pause and Quit or its back and yes; out of a window by its close.
    private Button? PickWayHome(List<Button> buttons)
    {
        string[] ways = ["quit", "home", "yes", "giveup", "close", "back", "btn_pause", "later", "ok", "continue", "collect", "claim", "nextButton"];
        foreach (var way in ways)
        {
            var named = buttons.Where(b => b.Node.Name.Contains(way, StringComparison.OrdinalIgnoreCase)).ToList();
            if (named.Count > 0)
                return named[random.Next(named.Count)];
        }

        return buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)];
    }

    private Button? PickWayBack(List<Button> buttons)
    {
        if (buttons.Count == 0)
            return null;
        string[] ways = ["startGameButton", "nextButton", "close", "back", "ok", "later", "continue", "collect", "claim", "retry", "home", "giveup", "play", "start"];
        foreach (var way in ways)
        {
            var named = buttons.Where(b => b.Node.Name.Contains(way, StringComparison.OrdinalIgnoreCase)).ToList();
            if (named.Count > 0)
                return named[random.Next(named.Count)];
        }

        return buttons[random.Next(buttons.Count)];
    }

    private bool PlayingNormal() => game.Window<GameViewUI>() != null && game.Board.GameState == GameState.Running;

    private bool PlayingColumn() => game.Window<ChallengeGameViewUI>() != null && ChallengeGameManager.Instance.GameState == GameState.Running;

    // No window over the level but the play screen's own.
    private bool OnlyGameWindows() =>
        game.Windows.GetOPenedUIs().All(w => w is GameViewUI or ChallengeGameViewUI or GameNaviBarUI or GuideLevel1ViewUI or GuideViewUI || !w.Node.ActiveInHierarchy
            || w.uiType == UIType.GameUI);

    private List<Button> ReachableButtons()
    {
        var found = new List<Button>();
        foreach (var root in World.Roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            foreach (var button in root.GetComponentsInChildren<Button>())
            {
                if (button.Interactable && button.Enabled && Reaches(button))
                    found.Add(button);
            }
        }

        return found;
    }

    private bool Reaches(Button button)
    {
        var at = GameDriver.CentreOf(button.Node);
        if (at.X < 0 || at.Y < 0 || at.X > Screen.Width || at.Y > Screen.Height)
            return false;
        hits.Clear();
        Pointer.RaycastAll(at, hits);
        return hits.Count > 0 && (hits[0].Node == button.Node || hits[0].Node.IsChildOf(button.Node));
    }

    private void TapAt(Vector2 at)
    {
        hits.Clear();
        Pointer.RaycastAll(at, hits);
        Trace("tap " + (hits.Count > 0 ? hits[0].Node.Name : $"({at.X:F0}, {at.Y:F0})"));
        Pointer.QueuePress(at);
        Pointer.QueueRelease(at);
        taps++;
        Step();
    }

    private void Wait(int n) => Step(n);

    // The kill trial judges the ledger at its kills, not each frame's order of payment.
    private string? PerFrame(string? fault) => plan.Kills == KillMode.Trial ? null : fault;

    // A check can be left out while another kind of fault is looked for.
    // The kill trial counts the faults of the ledger alone.
    private string? Unless(string check, string? fault) => skipped.Contains(check) || plan.Kills == KillMode.Trial && check != "goods" ? null : fault;

    // The last moments before a fault, to tell how it came about.
    private void Trace(string what)
    {
        trace.Enqueue($"{frames / 60.0:F1}s {what}");
        while (trace.Count > (verbose ? 400 : 40))
            trace.Dequeue();
    }

    // The windows that opened or closed since the last frame, traced; answers how many.
    private int TraceWindows()
    {
        var now = game.Windows.GetOPenedUIs().Where(w => w.windowStatus != UIWindowBase.WindowStatus.Hide)
            .Select(w => w.UIClassName.Replace("Corvane.UI.", "") + (verbose ? $"#{w.GetHashCode() % 1000}:{w.windowStatus}" : "")).ToHashSet();
        foreach (var opened in now.Except(shown))
        {
            Trace("+" + opened);
            awaySinceSample |= !opened.StartsWith("HomePageUI", StringComparison.Ordinal);
        }

        var changes = 0;
        foreach (var closed in shown.Except(now))
        {
            Trace("-" + closed);
            changes++;
        }

        changes += now.Except(shown).Count();
        shown = now;
        return changes;
    }

    private void Step(int n = 1)
    {
        for (var i = 0; i < n && failure == null; i++)
        {
            game.Step();
            frames++;
            Check();
        }
    }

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

    /// <summary>What a run means to play; the careful player heads for it from the home page.</summary>
    private enum Intent
    {
        Levels,
        Calendar,
        Column,
        Wander,
    }

    private string Describe()
    {
        var windows = game.Windows.GetOPenedUIs().Select(w => $"{w.UIClassName.Replace("Corvane.UI.", "")}({w.windowStatus})");
        return $"windows: {string.Join(", ", windows)}; touch locks {game.Windows.LockTouchCount}; sheet {GameLoop.Sheet?.GetType().Name ?? "none"}; "
            + $"board {game.Board.GameState}, bar {game.Board.InSlotTiles.Count}; level {game.User.CurLevel}; clock {clock.GetUtcNow():u}";
    }
}
