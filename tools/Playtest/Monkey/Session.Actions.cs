using System.Numerics;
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
/// What the player does: the careful player's taps on tiles and buttons and its way back, bursts of random
/// taps and drags, pauses, clock jumps and the switches of failing ads and purchases.
/// </summary>
public sealed partial class Session
{
    private const int RecoverEvery = 60 * 60 * 3;
    private const double RecoverSeconds = 120;
    private readonly List<Renderable> hits = [];
    private readonly double wildness;
    private readonly Intent intent;
    private readonly bool steady;
    private readonly bool slowOnTheClock;
    private int lastRecover;
    private bool homeward = true;
    private int taps;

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

            // A slow player thinks long over each tile, and a calendar level's time can run out on them.
            Wait(slowOnTheClock && RootGameView.CurrentGameType == GameType.Calendar ? random.Next(300, 900) : random.Next(8, 30));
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
}
