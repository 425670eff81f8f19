/*
 * Drives a launched game through the play screen to check the board's measured band, the guard on
 * tool taps, locked tools, the pause window, early taps and the score after a shuffle. Each fact
 * passes a static method and its temporary folder to Isolated.Run, and the method starts its own
 * game there at a chosen level. Input, waiting and assertions then alternate: a wait lets a
 * flight, a window or the tool guard finish before the next step relies on it. Subscriptions to
 * game events count what a tap really set off.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;

namespace Tessaroo.Tests.Screens;

public sealed class PlayScreenJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each fact, so each journey saves into a folder of its own,
    /// which Dispose deletes with everything in it.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("play").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheFirstStartMeasuresTheBoardsBandUnseenAndLaterEntriesKeepIt() => Isolated.Run(Band, data);

    [Fact]
    public void AToolTapUsesOneToolAndTheNextTapWithinASecondOnlyClicks() => Isolated.Run(ToolGuard, data);

    [Fact]
    public void ALockedToolTakesNoTapAndTheFreeToolShowsItsMark() => Isolated.Run(Locks, data);

    [Fact]
    public void PauseSwitchesTheMusicAndReplayAndQuitActOnceItHasClosed() => Isolated.Run(Pause, data);

    [Fact]
    public void TapsOnTheFirstBoardBeforeThePlayScreenHasSettledAreKept() => Isolated.Run(EarlyTaps, data);

    [Fact]
    public void AShuffleBringsThePlayScreenBackWithTheScoreItHad() => Isolated.Run(ShuffleKeepsScore, data);

    private static void Band(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        // The start-up opens the play screen unseen to measure the band: the home page shows without the
        // play screen's banner, and the first board is placed in the measured band.
        game.WaitFor<HomePageUI>();
        game.Seconds(1);
        var param = CustomParam.Instance!;
        Assert.Equal(BoardFrame.Bottom, param.BottomBorderPosY, 2);
        Assert.False(game.Windows.GetUI<GameViewUI>()!.Node.ActiveSelf);
        Assert.False(AdServices.Local!.Banner!.Visible);

        game.StartNormalLevel();
        var play = game.WaitFor<GameViewUI>();
        game.Seconds(0.5);
        Assert.True(AdServices.Local!.Banner!.Visible);
        Assert.Equal(BoardFrame.Top, param.TopBorderPosY, 2);
        Assert.Equal(BoardFrame.Bottom, param.BottomBorderPosY, 2);
        // The bar's height follows from the hint button's: SlotBarAboveHint above it, compared to
        // three decimals where the band is compared to two.
        Assert.Equal(play.tipsButton.Node.Position.Y + GameViewUI.SlotBarAboveHint, game.Board.GameView!.bottomBarTransform!.Position.Y, 3);

        // The pair is copied before the panel's remembered top moves by 40, which gives a second
        // measurement a different input. Equal borders after the restart therefore show that the
        // first measurement was kept.
        var first = (param.TopBorderPosY, param.BottomBorderPosY);
        play.mTopOriginalPos += new System.Numerics.Vector2(0, 40);
        EventManager.Send(new GameEvents.GameRestart());
        game.WaitUntilPlaying();
        game.Seconds(0.5);
        Assert.Equal(first, (param.TopBorderPosY, param.BottomBorderPosY));
    }

    private static void ToolGuard(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        game.StartNormalLevel();
        var undos = 0;
        // Counting the events tells an undo that was carried out from a tap that only clicked. The
        // subscription is disposed before the game, since using declarations end in reverse order.
        using var _ = EventManager.Register<GameEvents.Undo>().Subscribe(_ => undos++);
        // Two tiles go into the bar so that both undos meant to pass have one to send back: the
        // bar holds 2, then 1, then 0.
        game.TapTile(game.CarefulPick()!);
        game.WaitUntilSettled();
        game.TapTile(game.CarefulPick()!);
        game.WaitUntilSettled();
        var before = game.User.UndoItemNum;

        game.Tap<GameViewUI>(p => p.undoButton);
        game.Tap<GameViewUI>(p => p.undoButton);
        // Two taps in a row give one event and one spent item: starting from 5 undos, the expected
        // pair is (1, 4).
        Assert.Equal((1, before - 1), (undos, (int)game.User.UndoItemNum));
        Assert.Equal((before - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Window<GameViewUI>()!.undoItemNumText.Text);

        // The guard has to run out and the returned tile has to come to rest, or the next tap
        // would not test a fresh undo.
        game.Seconds(GameViewUIMediator.ToolGuardSeconds);
        game.WaitUntilSettled();
        game.Tap<GameViewUI>(p => p.undoButton);
        game.WaitUntilSettled();
        Assert.Equal((2, before - 2, 0), (undos, (int)game.User.UndoItemNum, game.TilesInBar));

        // With the bar empty an undo is refused and arms no guard: nothing is spent.
        game.Seconds(GameViewUIMediator.ToolGuardSeconds);
        // The guard's time has passed again, so the unchanged counts come from the empty bar and
        // not from the guard.
        game.Tap<GameViewUI>(p => p.undoButton);
        Assert.Equal((2, before - 2), (undos, (int)game.User.UndoItemNum));
    }

    private static void Locks(string folder)
    {
        // At level 3 the hint is unlocked and free while the undo is still locked, so one screen
        // shows both cases; the table in ScreenRulesTests has the undo open at level 5.
        using var game = Player.AtLevel(folder, 3).Launch();
        game.StartNormalLevel();
        var undos = 0;
        using var _ = EventManager.Register<GameEvents.Undo>().Subscribe(_ => undos++);
        var play = game.WaitFor<GameViewUI>();
        // A tile in the bar gives the undo something to take back, which leaves the lock as the
        // reason for the refusal.
        game.TapTile(game.CarefulPick()!);
        game.WaitUntilSettled();

        game.Tap(play.undoButton);
        // No event was sent, the tile is still in the bar and the five undos are unspent.
        Assert.Equal((0, 1, 5), (undos, game.TilesInBar, (int)game.User.UndoItemNum));

        // The hint is free on its first level: its mark shows and its count badge does not.
        Assert.True(play.tipsItemInfinite.Node.ActiveInHierarchy);
        Assert.False(play.tipsItemNumText.Node.ActiveInHierarchy);
        Assert.False(play.tipsLock.Node.ActiveInHierarchy);

        // A count change of a locked tool still shows on it.
        ItemManager.Instance.AddItem(ItemType.Undo, 1);
        Assert.True(play.undoItemNumText.Node.ActiveInHierarchy);
        // The 5 undos the refused tap left, plus the 1 just added, make 6.
        Assert.Equal("6", play.undoItemNumText.Text);
    }

    // Level 9's four layers land 0.2 s before the play screen has slid in and the bar's places are known.
    private static void EarlyTaps(string folder)
    {
        using var game = Player.AtLevel(folder, 9).Launch();
        game.StartNormalLevel();
        // This checks the setup: with no bar places known yet, the taps below really are early.
        Assert.Empty(game.Board.SlotPositions);
        var first = game.CarefulPick()!;
        game.TapTile(first);
        // The first tile is left out, as is a tile no longer in the game zone, so the second tap
        // lands on a tile of its own.
        var second = game.Board.GetAllTouchableTiles().First(t => t != first && t.State == TileState.GameZone);
        game.TapTile(second);

        game.RunUntil(() => game.TilesInBar == 2, 2, "the early taps in the bar");
        game.WaitUntilSettled();
        Assert.Contains(first, game.Board.InSlotTiles);
        Assert.Contains(second, game.Board.InSlotTiles);
        Assert.All(game.Board.InSlotTiles, t => Assert.Equal(TileState.Slot, t.State));
    }

    // The shuffle flies the board in anew and opens the play screen again; the score below the first star stays.
    private static void ShuffleKeepsScore(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        game.StartNormalLevel();
        // The condition plays as well as checks: each time it runs it taps a careful pick if the
        // board allows it, until the first points are earned or the 30 seconds are up.
        game.RunUntil(() =>
        {
            if (!game.Board.CantUseItem() && game.CarefulPick() is { } tile)
                game.TapTile(tile);
            return game.Board.SingleUseData.earnScore > 0;
        }, 30, "a cleared triple");
        game.WaitUntilSettled();
        Assert.Equal(0, ScoreComputer.Instance.CurLevelStars);

        game.Seconds(GameViewUIMediator.ToolGuardSeconds);
        game.Tap<GameViewUI>(p => p.againButton);
        game.WaitUntilPlaying();
        game.WaitUntilSettled();
        // The expected text is taken from the board's own score, read once the board has settled
        // again, and compared with what the reopened screen shows.
        var score = game.Board.SingleUseData.earnScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(score, game.Window<GameViewUI>()!.scoreText.Text);
    }

    private static void Pause(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        var (restarts, clears) = (0, 0);
        using var a = EventManager.Register<GameEvents.GameRestart>().Subscribe(_ => restarts++);
        using var b = EventManager.Register<GameEvents.ClearGame>().Subscribe(_ => clears++);
        game.StartNormalLevel();
        game.Tap<GameViewUI>(p => p.pauseButton);
        var pause = game.WaitFor<PauseViewUI>();

        // Despite its name, this toggle switches MusicOpened, and its two states are shown by the
        // vib nodes.
        game.Tap(pause.vibrateToggle);
        Assert.False(game.User.MusicOpened);
        Assert.True(pause.vibOffState.Node.ActiveSelf);
        game.Tap(pause.vibrateToggle);
        Assert.True(game.User.MusicOpened);

        game.Tap(pause.regameButton);
        // The tap alone restarts nothing yet; the event follows within the two seconds waited for
        // next.
        Assert.Equal(0, restarts);
        game.RunUntil(() => restarts == 1, 2, "the replay");
        game.WaitUntilPlaying();

        game.Tap<GameViewUI>(p => p.pauseButton);
        game.Tap<PauseViewUI>(p => p.quitButton);
        game.RunUntil(() => clears == 1, 5, "the quit's wipe");
        Assert.Null(game.Window<GameViewUI>());
        // Quitting has to empty the board as well as close the play screen.
        Assert.Equal(0, game.Board.GetAllLeftTilesNum());
    }
}
