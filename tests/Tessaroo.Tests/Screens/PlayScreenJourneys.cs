using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Screens;

public sealed class PlayScreenJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("play").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheFirstEntryMeasuresTheBoardsBandAndLaterOnesKeepIt() => Isolated.Run(Band, data);

    [Fact]
    public void AToolTapUsesOneToolAndTheNextTapWithinASecondOnlyClicks() => Isolated.Run(ToolGuard, data);

    [Fact]
    public void ALockedToolTakesNoTapAndTheFreeToolShowsItsMark() => Isolated.Run(Locks, data);

    [Fact]
    public void PauseSwitchesTheMusicAndReplayAndQuitActOnceItHasClosed() => Isolated.Run(Pause, data);

    private static void Pause(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        var (restarts, clears) = (0, 0);
        using var a = EventManager.Register<GameEvents.GameRestart>().Subscribe(_ => restarts++);
        using var b = EventManager.Register<GameEvents.ClearGame>().Subscribe(_ => clears++);
        game.Windows.OpenUIWindow<GameViewUI>(null, true, []);
        game.Seconds(1);
        game.Tap<GameViewUI>(p => p.pauseButton);
        var pause = game.WaitFor<PauseViewUI>();

        game.Tap(pause.vibrateToggle!);
        Assert.False(game.User.MusicOpened);
        Assert.True(pause.vibOffState!.Node.ActiveSelf);
        game.Tap(pause.vibrateToggle!);
        Assert.True(game.User.MusicOpened);

        game.Tap(pause.regameButton!);
        Assert.Equal(0, restarts);
        game.RunUntil(() => restarts == 1, 2, "the replay");

        game.Tap<GameViewUI>(p => p.pauseButton);
        game.Tap<PauseViewUI>(p => p.quitButton);
        game.RunUntil(() => clears == 1, 5, "the quit's wipe");
        Assert.Null(game.Window<GameViewUI>());
        Assert.Contains("backhome", Tessaroo.Meta.GameAdsManager.Instance.Requests);
    }

    private static void Band(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        var play = game.Windows.OpenUIWindow<GameViewUI>(null, true, []);
        game.Seconds(1);
        var param = CustomParam.Instance!;
        Assert.Equal(Tessaroo.Game.BoardFrame.Top, param.TopBorderPosY, 2);
        var barY = play.tipsButton!.Node.Position.Y + GameViewUI.SlotBarAboveHint;
        Assert.Equal(Tessaroo.Game.BoardFrame.Bottom, barY + GameViewUI.BottomBorderAboveBar, 2);

        game.Windows.CloseUIWindow(play, true, null, []);
        game.Seconds(1);
        var first = (param.TopBorderPosY, param.BottomBorderPosY);
        play.mTopOriginalPos += new System.Numerics.Vector2(0, 40);
        game.Windows.OpenUIWindow<GameViewUI>(null, true, []);
        game.Seconds(1);
        Assert.Equal(first, (param.TopBorderPosY, param.BottomBorderPosY));
    }

    private static void ToolGuard(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        var board = VazoZeroManager.Instance;
        (board.GameState, board.SlotTiles) = (GameState.Running, 2);
        var undos = 0;
        using var _ = EventManager.Register<GameEvents.Undo>().Subscribe(_ => undos++);
        game.Windows.OpenUIWindow<GameViewUI>(null, true, []);
        game.Seconds(1);
        var before = game.User.UndoItemNum;

        game.Tap<GameViewUI>(p => p.undoButton);
        game.Tap<GameViewUI>(p => p.undoButton);
        Assert.Equal((1, before - 1), (undos, (int)game.User.UndoItemNum));
        Assert.Equal("4", game.Window<GameViewUI>()!.undoItemNumText!.Text);

        game.Seconds(1);
        board.TilesMoving = true;
        game.Tap<GameViewUI>(p => p.undoButton);
        Assert.Equal(1, undos);
        board.TilesMoving = false;
        game.Tap<GameViewUI>(p => p.undoButton);
        Assert.Equal((2, before - 2), (undos, (int)game.User.UndoItemNum));
    }

    private static void Locks(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var board = VazoZeroManager.Instance;
        (board.GameState, board.SlotTiles) = (GameState.Running, 2);
        var undos = 0;
        using var _ = EventManager.Register<GameEvents.Undo>().Subscribe(_ => undos++);
        var play = game.Windows.OpenUIWindow<GameViewUI>(null, true, []);
        game.Seconds(1);

        game.Tap(play.undoButton!);
        Assert.Equal((0, 5), (undos, (int)game.User.UndoItemNum));

        // The hint is free on its first level: its mark shows and its count badge does not.
        Assert.True(play.tipsItemInfinite!.Node.ActiveInHierarchy);
        Assert.False(play.tipsItemNumText!.Node.ActiveInHierarchy);
        Assert.False(play.tipsLock!.Node.ActiveInHierarchy);

        // A count change of a locked tool still shows on it.
        ItemManager.Instance.AddItem(ItemType.Undo, 1);
        Assert.True(play.undoItemNumText!.Node.ActiveInHierarchy);
        Assert.Equal("6", play.undoItemNumText.Text);
    }
}
