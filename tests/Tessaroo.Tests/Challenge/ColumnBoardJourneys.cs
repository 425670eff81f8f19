/*
 * Plays the column challenge through its windows and checks its timing, selection, tickets and end
 * states. Each fact hands a static scenario and a folder to Isolated.Run; the scenario builds a
 * player at level 14, launches a GameDriver, and taps from the home page to the map, the target
 * tips and the board. Running walks that path for the scenarios that need a live level. They then
 * step the driver and compare tile and frame counts with set moments, and some send events or set
 * fields directly to reach a state sooner.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Challenge;
using Tessaroo.Game;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Challenge;

public sealed class ColumnBoardJourneys : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share this folder,
    /// and Dispose removes it with whatever the game saved there.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("column-board").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void AnotherTypeResetsTheSelectionAndATileBeingClearedTakesNoTap() => Isolated.Run(Selection, data);

    [Fact]
    public void StarsStillFlyingWhenTheLevelIsLostDoNotWinIt() => Isolated.Run(LostStaysLost, data);

    [Fact]
    public void TwoQuickTapsOnTheLostDialogsButtonsActOnce() => Isolated.Run(LostDialogTaps, data);

    [Fact]
    public void EveryAttemptAddsItsFirstRowsTwoPeriodsAfterTheRiseStarts() => Isolated.Run(RowsTimer, data);

    [Fact]
    public void ARestartAfterTheProgressWasWipedDrawsNewTargets() => Isolated.Run(RestartWithoutRecord, data);

    [Fact]
    public void TheWarningFlashesOnceTheStackReachesTheDangerLine() => Isolated.Run(Danger, data);

    [Fact]
    public void TheHelpsTilesFallIntoTheGapsItsThreeTapsLeave() => Isolated.Run(Help, data);

    [Fact]
    public void TheMapsBarSellsATicketForExactlyItsPriceAndFollowsTheCounts() => Isolated.Run(BuyTicket, data);

    [Fact]
    public void TheCountdownBeatsOnceASecondAndTheTilesRiseSoonAfterItsLastBeat() => Isolated.Run(Countdown, data);

    [Fact]
    public void TheWinSweepTakesATenthAndAHalfOfASecondARow() => Isolated.Run(Sweep, data);

    [Fact]
    public void AMapOnItsWayHomeStartsNoLevel() => Isolated.Run(StartAsTheMapLeaves, data);

    // Back and then start in quick succession: the level must not start over the home page, where it would
    // rise unseen and be lost under whatever the player does next.
    private static void StartAsTheMapLeaves(string folder)
    {
        using var game = Player.AtLevel(folder, 14).With(u => u.ticketItemNum = 5).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        var entry = game.WaitFor<ChallengeEntryView>();
        game.Tap(entry.backBtn);
        // Two steps are enough to begin the closing animation but not to end it, which the next
        // check confirms; the taps that follow must land in that state.
        game.Step(2);
        Assert.Equal(UIWindowBase.WindowStatus.CloseAnim, entry.windowStatus);
        game.Tap(GameDriver.CentreOf(entry.startChallengeBtn.Node));
        game.Tap(GameDriver.CentreOf(entry.helpBtn.Node));
        game.Seconds(2);
        Assert.Null(game.Window<ChallengeTargetTipsView>());
        Assert.Null(game.Window<ChallengeHelpView>());
        Assert.Null(game.Window<ChallengeEntryView>());
        // No ticket was spent and no touch lock is left behind. A leftover lock would block the
        // home page, so the way to the map and the start is then walked once more.
        Assert.Equal(5, game.User.TicketItemNum);
        Assert.Equal(0, game.Windows.LockTouchCount);
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.WaitFor<ChallengeTargetTipsView>();
    }

    // The four beats come a second apart, the last one the start's own sound; the tiles move once its second
    // has passed and the window has faded and closed.
    private static void Countdown(string folder)
    {
        using var game = Player.AtLevel(folder, 14).With(u => u.ticketItemNum = 5).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        var beats = new Beats();
        // Registered before the start tap, since the first beat may sound during the tap itself,
        // before the loop sets a frame.
        TileFacade.Instance.RegisterMediator(beats);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        var frame = 0;
        for (; frame < 15 * 60 && game.Column.GameState != GameState.Running; frame++)
        {
            // The frame is stored before the step, so a beat sent within the step is stamped with
            // that step's number.
            beats.Frame = frame;
            game.Step();
        }

        TileFacade.Instance.RemoveMediator(beats.MediatorName);
        var sounds = beats.Heard.Select(b => b.Sound).ToList();
        Assert.Equal([VazoZeroConst.Res.SND_COUNT_DOWN, VazoZeroConst.Res.SND_COUNT_DOWN, VazoZeroConst.Res.SND_COUNT_DOWN, VazoZeroConst.Res.SND_COUNT_DOWN_COMPL], sounds);
        var at = beats.Heard.Select(b => b.Frame).ToList();
        // A second is 60 frames, and two frames either way are allowed.
        for (var i = 1; i < at.Count; i++)
            Assert.InRange(at[i] - at[i - 1], 58, 62);
        // One second for the last beat, 0.3 s more and the window's fade, turned into frames at 60
        // a second. With a fade of 0.2 s, say, that makes 90 frames, and four either way are
        // allowed.
        var close = (1 + 0.3f + CustomParam.Instance!.windowFadeToParam.Duration) * 60;
        Assert.InRange(frame - at[^1], close - 4, close + 4);
    }

    /// <summary>
    /// Listens to the sound notifications and keeps the two countdown sounds with the frame they
    /// came in. Other sounds are dropped, so they can't upset the count or the spacing.
    /// </summary>
    private sealed class Beats() : Tessaroo.Engine.Messaging.Mediator("ColumnBoardJourneys.Beats")
    {
        public int Frame { get; set; }

        public List<(int Frame, string Sound)> Heard { get; } = [];

        public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.PLAY_SOUND];

        public override void HandleNotification(Tessaroo.Engine.Messaging.INotification notification)
        {
            if (notification.Body is string s && (s == VazoZeroConst.Res.SND_COUNT_DOWN || s == VazoZeroConst.Res.SND_COUNT_DOWN_COMPL))
                Heard.Add((Frame, s));
        }
    }

    // A fresh board has four rows above the touch floor: 4 × 0.15 s, nine empty rows of 0.05 s and 0.2 s more.
    private static void Sweep(string folder)
    {
        using var game = Running(folder);
        var target = game.Column.CurTargets![0];
        // With one left to collect, a single UpdateTarget for the type meets the target and wins
        // at once, so the sweep is timed from this point.
        target.num = 1;
        game.Column.UpdateTarget(target.type);
        Assert.Equal(GameState.Win, game.Column.GameState);
        var frames = 0;
        // Stops when the win window exists in a state other than Close. A missing window or a
        // closed one keeps the loop going, up to ten seconds.
        for (; frames < 10 * 60 && game.Window<ChallengeWinView>() is not { windowStatus: not UIWindowBase.WindowStatus.Close }; frames++)
            game.Step();
        // 0.6 + 0.45 + 0.2 = 1.25 s, which is 75 frames, with two allowed either way.
        Assert.InRange(frames, 73, 77);
        Assert.All(game.ColumnTiles.Where(t => t.Node.LocalPosition.Y >= ChallengeGameManager.TouchFloorY), t => Assert.Equal(0, t.Node.LocalScale.X, 3));
    }

    private static void BuyTicket(string folder)
    {
        // One coin short of the price, so the first buy must change neither count and must open
        // the shop while the ticket window stays.
        using var game = Player.AtLevel(folder, 14).WithCoins(ConstDefine.CHALLENGE_TICKET_PRICE - 1).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        var entry = game.WaitFor<ChallengeEntryView>();
        game.Seconds(1);
        game.Tap(entry.barUI.addTicketBtn);
        game.WaitFor<ChallengeTicketGetView>();
        game.Tap<ChallengeTicketGetView>(t => t.buyBtn);
        Assert.Equal((ConstDefine.CHALLENGE_TICKET_PRICE - 1, 2), (game.User.Coins, (int)game.User.TicketItemNum));
        Assert.NotNull(game.Window<ChallengeTicketGetView>());
        game.WaitFor<ShopViewUI>();
        game.Windows.CloseUIWindow<ShopViewUI>(false, null, []);
        game.Seconds(1);

        game.User.Coins = ConstDefine.CHALLENGE_TICKET_PRICE;
        game.Tap<ChallengeTicketGetView>(t => t.buyBtn);
        Assert.Equal((0, 3), (game.User.Coins, (int)game.User.TicketItemNum));
        Assert.Equal(("0", "3"), (entry.barUI.coinNum.Text, entry.barUI.ticketNum.Text));
        game.Seconds(1);
        Assert.Null(game.Window<ChallengeTicketGetView>());

        // Two quick taps buy one ticket.
        game.User.Coins = 2 * ConstDefine.CHALLENGE_TICKET_PRICE;
        // There are coins for two tickets, so the purse alone would not stop a second purchase:
        // that would leave 0 coins and 5 tickets instead of one price and 4.
        game.Tap(entry.barUI.addTicketBtn);
        var dialog = game.WaitFor<ChallengeTicketGetView>();
        game.Tap(dialog.buyBtn);
        game.Tap(dialog.buyBtn);
        game.Seconds(1);
        Assert.Equal((ConstDefine.CHALLENGE_TICKET_PRICE, 4), (game.User.Coins, (int)game.User.TicketItemNum));
    }

    /// <summary>
    /// Returns a game whose level has just begun to run, so callers can measure time from that
    /// moment. The caller owns the driver and must dispose it. The player has no coins and five
    /// tickets, so the start is paid by ticket.
    /// </summary>
    private static GameDriver Running(string folder)
    {
        var game = Player.AtLevel(folder, 14).WithCoins(0).With(u => u.ticketItemNum = 5).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        game.RunUntil(() => game.Column.GameState == GameState.Running, 15, "the level to run");
        return game;
    }

    /// <summary>
    /// Takes the tiles of one type that lie at least 0.1 above the touch floor, highest first. The
    /// list is fixed when the call is made, so it doesn't follow tiles that move or clear later.
    /// </summary>
    private static List<ChallengeTile> Tappable(GameDriver game, int type) =>
        [.. game.ColumnTiles.Where(t => t.Type == type && t.Node.LocalPosition.Y >= ChallengeGameManager.TouchFloorY + 0.1f).OrderByDescending(t => t.Node.LocalPosition.Y)];

    private static void Selection(string folder)
    {
        using var game = Running(folder);
        var target = game.Column.CurTargets![0];
        var mine = Tappable(game, target.type);
        var other = game.ColumnTiles.First(t => t.Type != target.type && t.Node.LocalPosition.Y > ChallengeGameManager.TouchFloorY + 0.1f);
        // Three of the type must lie above the floor, or the indices below would be out of range.
        Assert.True(mine.Count >= 3);

        game.TapColumnTile(mine[0]);
        game.TapColumnTile(mine[1]);
        game.TapColumnTile(other);
        // Tapping another type drops the two held tiles and keeps just the new one; a second tap
        // on that one lets it go and hides its mark.
        Assert.Equal([other], game.Column.SelectedTiles);
        Assert.False(mine[0].IsSelected || mine[1].IsSelected);
        game.TapColumnTile(other);
        Assert.Empty(game.Column.SelectedTiles);
        Assert.False(other.tileSelected.Node.ActiveSelf);

        // A tap on a tile that is shrinking away neither selects it nor counts it twice.
        game.TapColumnTile(mine[0]);
        game.TapColumnTile(mine[1]);
        game.TapColumnTile(mine[2]);
        // The third tile has completed the set and emptied the selection; this extra tap on it
        // must not put it back.
        game.TapColumnTile(mine[2]);
        Assert.Empty(game.Column.SelectedTiles);
        game.Seconds(2);
        // Five rows of seven less the three cleared tiles: 35 - 3 = 32. The two seconds waited end
        // well before the first new rows come, so those can't blur the count.
        Assert.Equal(ConstDefine.CHALLENGE_MAX_COL * 5 - 3, game.ColumnTiles.Count());
        Assert.Equal(12 - 3, target.num);
        Assert.Equal("9", game.Column.GameView!.challengeTargets[0].targetNum.Text);
    }

    private static void LostStaysLost(string folder)
    {
        using var game = Running(folder);
        var target = game.Column.CurTargets![0];
        // Lowered to 3 so that the three tiles tapped next would be enough to win.
        target.num = 3;
        foreach (var tile in Tappable(game, target.type).Take(3))
            game.TapColumnTile(tile);
        // The loss is sent 0.3 s after the last tap, while the stars are in flight and before
        // their arrival could finish the target. The three seconds after it give them time to
        // land.
        game.Seconds(0.3);
        EventManager.Send(new GameEvents.ChallengeGameLose());
        game.Seconds(3);
        Assert.Equal(GameState.Lose, game.Column.GameState);
        Assert.NotNull(game.Window<ChallengeLoseView>());
        Assert.Null(game.Window<ChallengeWinView>());
    }

    private static void LostDialogTaps(string folder)
    {
        using var game = Running(folder);
        var restarts = 0;
        var exits = 0;
        using var r = EventManager.Register<GameEvents.ChallengeGameRestart>().Subscribe(_ => restarts++);
        using var x = EventManager.Register<GameEvents.ExitChallenge>().Subscribe(_ => exits++);
        // Round 0 taps the retry and round 1 the give-up. The counters run on across both rounds,
        // so the expected pairs are (1, 0) and then (1, 1); a double tap that acted twice would
        // make one of them 2.
        for (var round = 0; round < 2; round++)
        {
            EventManager.Send(new GameEvents.ChallengeGameLose());
            var lost = game.WaitFor<ChallengeLoseView>();
            game.Seconds(3);
            game.CloseAd();
            game.Seconds(0.5);
            var button = round == 0 ? lost.againBtn : lost.giveupBtn;
            game.Tap(button);
            game.Tap(button);
            game.Seconds(2);
            Assert.Equal((1, round), (restarts, exits));
            // The next loss needs a running level, so the first round waits for the retry to get
            // there.
            if (round == 0)
                game.RunUntil(() => game.Column.GameState == GameState.Running, 15, "the retry");
        }
    }

    private static void RowsTimer(string folder)
    {
        using var game = Running(folder);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            // 35 tiles are five rows of seven, and two more rows make 49. They must arrive between
            // 12.9 and 13.1 s, so one period is about 6.5 s.
            Assert.Equal(35, game.ColumnTiles.Count());
            game.Seconds(12.9);
            Assert.Equal(35, game.ColumnTiles.Count());
            game.Seconds(0.2);
            Assert.Equal(49, game.ColumnTiles.Count());
            if (attempt == 1)
                break;

            // Ten seconds into the next two periods the player gives up and starts over.
            game.Seconds(10);
            // If the abandoned attempt's ten seconds were carried over, the next one would get its
            // rows after about 3 s and fail the check at 12.9 s.
            game.Tap<ChallengeGameViewUI>(v => v.backBtn);
            game.Tap<ChallengeGiveUpConfirmUI>(g => g.yesBtn);
            game.WaitFor<ChallengeEntryView>();
            game.Seconds(1);
            game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
            game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
            game.RunUntil(() => game.Column.GameState == GameState.Running, 15, "the level to run again");
        }
    }

    private static void RestartWithoutRecord(string folder)
    {
        using var game = Running(folder);
        // Wiping the progress also empties the targets the board holds, so the restart has nothing
        // to reuse and must draw again.
        EventManager.Send(new GameEvents.ClearChallenge());
        Assert.Empty(game.Column.CurTargets!);
        EventManager.Send(new GameEvents.ChallengeGameRestart());
        game.RunUntil(() => game.Column.GameState == GameState.Running, 15, "the restart");
        Assert.Single(game.Column.CurTargets!);
        Assert.Equal(12, game.Column.CurTargets![0].num);
        Assert.True(game.Column.GameView!.challengeTargets[0].Node.ActiveSelf);
        // The new draw must be recorded for level 1 as well, not just held by the board.
        Assert.NotNull(game.Column.GetTargetsInCurLevel(1));
    }

    private static void Danger(string folder)
    {
        using var game = Running(folder);
        var view = game.Column.GameView!;
        Assert.False(view.TipsShowing);
        game.RunUntil(() => view.TipsShowing, 60, "the warning");
        Assert.True(game.ColumnTiles.Max(t => t.Node.LocalPosition.Y) >= ConstDefine.CHALLENGE_Y_TIP_LOSE);

        // Tiles over the line that are still shrinking from a clear keep the warning on: they can still lose.
        var top = game.ColumnTiles.Where(t => t.Node.LocalPosition.Y >= ConstDefine.CHALLENGE_Y_TIP_LOSE).ToList();
        foreach (var t in top)
            t.clear = true;
        // The other tiles must be clearly below the line. Without this gap a live tile could keep
        // the warning on, and the check would prove nothing about the clearing ones.
        Assert.True(game.ColumnTiles.Except(top).Max(t => t.Node.LocalPosition.Y) < ConstDefine.CHALLENGE_Y_TIP_LOSE - 0.5f);
        game.Seconds(2.1);
        Assert.True(view.TipsShowing);
        game.RunUntil(() => game.Column.GameState == GameState.Lose, 60, "the loss");
        Assert.False(view.TipsShowing);
    }

    private static void Help(string folder)
    {
        using var game = Player.AtLevel(folder, 14).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Tap<ChallengeEntryView>(e => e.helpBtn);
        var help = game.WaitFor<ChallengeHelpView>();
        // The heights of the rows before anything falls, lowest first; the last check compares
        // each column with them.
        var rows = help.allTiles.Select(t => t.LocalPosition.Y).Distinct().OrderBy(y => y).ToList();

        // Closed within a second, no run starts at all.
        game.Seconds(0.5);
        game.Tap<ChallengeHelpView>(h => h.close);
        game.Seconds(4);
        Assert.False(help.Running);

        // The checks below still read the help object from the first opening, so they rely on the
        // window being reused when it opens again.
        game.Tap<ChallengeEntryView>(e => e.helpBtn);
        game.Seconds(2 + 7.9);
        Assert.All(new[] { help.tile1, help.tile2, help.tile3 }, t => Assert.Equal(0, t.LocalScale.X, 3));
        var shown = help.allTiles.Where(t => t.LocalScale.X > 0.5f).ToList();
        Assert.Equal(12, shown.Count);
        // X is rounded because positions are floats. A column of n tiles must fill the n lowest
        // rows: with two left, their heights must match rows 0 and 1 within 0.5, so a gap left
        // unfilled fails.
        foreach (var column in shown.GroupBy(t => MathF.Round(t.LocalPosition.X)))
        {
            var ys = column.Select(t => t.LocalPosition.Y).OrderBy(y => y).ToList();
            Assert.Equal(rows.Take(ys.Count), ys, (a, b) => MathF.Abs(a - b) < 0.5f);
        }
    }
}
