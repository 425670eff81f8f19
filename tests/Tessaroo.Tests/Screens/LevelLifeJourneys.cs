using System.Numerics;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Challenge;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Screens;
using Tessaroo.Tests.Calendar;
using VazoZero.Scripts.Game;

namespace Tessaroo.Tests.Screens;

/// <summary>
/// A level lives from its start until it is won, lost or left. Once the player has left it nothing of it
/// goes on, and once it has ended nothing that acts on a level in play (pause, tools, the tutorial, the
/// give-up question) answers or stays open.
/// </summary>
public sealed class LevelLifeJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("life").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>What belongs to a level in play, and what a level opens when it ends.</summary>
    private static readonly Type[] LevelWindows =
    [
        typeof(GameViewUI), typeof(PauseViewUI), typeof(GuideLevel1ViewUI), typeof(GuideViewUI), typeof(GameWinUI),
        typeof(GameLoseUI), typeof(PiggyGetCoinUI), typeof(CalendarChallengGameWin), typeof(CalendarChallengeGameLose),
        typeof(CalendarChallengeGameLoseRevive),
    ];

    // Each case reaches the edge of a level, taps pause and, when the pause window opens, quits at once.
    [Theory]
    [InlineData("win")] // between the tap that empties the board and the win
    [InlineData("loss")] // right after the tap that fills the bar
    [InlineData("revive")] // while a revive brings tiles back and shuffles the board
    [InlineData("tutorial")] // while the level-1 tutorial points at its tiles
    [InlineData("calendar")] // between a calendar level's last tap and its win
    public void ALevelQuitAtItsEdgeLeavesNothingOfItBehind(string when) => Isolated.Run(QuitAtTheEdge, data + "|" + when);

    [Theory]
    [InlineData("shuffle")] // tapped between the last clear and the win
    [InlineData("slot")] // the extra slot, tapped between the last clear and the win
    [InlineData("pause at a calendar win")] // opened while a calendar level's last triple clears
    [InlineData("pause at a loss")] // tapped while the full bar greys
    [InlineData("give-up at a column win")] // open when the last star lands
    [InlineData("slot offer at a time-up")] // the extra slot's ad offer, opened in a calendar level's last second
    public void WhatActsOnALevelInPlayIsGoneOnceTheLevelHasEnded(string what) => Isolated.Run(AfterTheEnd, data + "|" + what);

    [Theory]
    [InlineData("win")]
    [InlineData("loss")]
    public void PauseAndResumeNeverBringBackAColumnLevelThatHasEnded(string end) => Isolated.Run(NoComingBack, data + "|" + end);

    private static (string Folder, string Case) Split(string arg) => (arg[..arg.IndexOf('|')], arg[(arg.IndexOf('|') + 1)..]);

    private static void QuitAtTheEdge(string arg)
    {
        var (folder, when) = Split(arg);
        var player = when == "tutorial" ? Player.Fresh(folder) : Player.AtLevel(folder, when == "calendar" ? 25 : 7).WithCoins(2000);
        using var game = player.With(u => u.hasPurchasedRemoveAds = true).Launch();
        switch (when)
        {
            case "win":
                game.StartNormalLevel();
                PlayToTheLastTap(game);
                break;
            case "loss":
                game.StartNormalLevel();
                TapUntilTheBarIsFull(game);
                break;
            case "revive":
                game.StartNormalLevel();
                game.FillTheBar();
                game.Tap<GameLoseUI>(l => l.reviveButton);
                game.RunUntil(() => game.Board.GameState == GameState.Init, 5, "the revive");
                game.Seconds(0.5);
                break;
            case "tutorial":
                game.WaitFor<GuideLevel1ViewUI>();
                game.Seconds(1);
                break;
            case "calendar":
                CalendarJourneys.StartToday(game, CalendarJourneys.OpenCalendar(game));
                PlayToTheLastTap(game);
                break;
        }

        var (level, coins, guide) = (game.User.CurLevel, game.User.Coins, GuideManager.Instance.CurGuideId);
        var quit = QuitIfThePauseAnswers(game);
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            game.Step();
            var home = when == "calendar" ? game.Window<CalendarChallengeView>() : (UIWindowBase?)game.Window<HomePageUI>();
            if (!quit || home == null || game.Window<ScreenTransitionCircle>() != null)
                continue;
            var shown = LevelWindows.Where(t => game.Windows.GetUI(t.FullName!) != null).Select(t => t.Name).ToList();
            Assert.True(shown.Count == 0, $"{string.Join(", ", shown)} open {frame} frames after quitting");
            Assert.False(game.Board.GameState is GameState.Running or GameState.Init, $"the level runs on {frame} frames after quitting");
            Assert.False(ScreenFigures.Guide?.ActiveSelf ?? false, "the guide still shows");
        }

        if (!quit)
        {
            // A level that had already ended takes no pause: it goes on to its end window.
            Assert.Equal("loss", when);
            Assert.NotNull(game.Window<GameLoseUI>());
            return;
        }

        Assert.NotNull(when == "calendar" ? game.Window<CalendarChallengeView>() : game.Window<HomePageUI>());
        Assert.Equal((level, coins, guide, 0), (game.User.CurLevel, game.User.Coins, GuideManager.Instance.CurGuideId, game.Board.GetAllLeftTilesNum()));
        Assert.Equal(0, game.Board.GameView!.bottomBarTransform.Layer);
        Assert.False(GuideManager.Instance.IsGuiding);
        if (when == "calendar")
            Assert.False(CalendarChallengeManager.Instance.TodayIsCompleted());

        // The level left is played again from its start, with its tutorial when it had one.
        if (when == "calendar")
            return;
        game.StartNormalLevel();
        if (when == "tutorial")
            game.WaitFor<GuideLevel1ViewUI>();
    }

    private static void AfterTheEnd(string arg)
    {
        var (folder, what) = Split(arg);
        var level = what switch { "pause at a calendar win" or "slot offer at a time-up" => 25, "give-up at a column win" => 14, _ => 7 };
        var player = Player.AtLevel(folder, level).WithCoins(2000)
            .With(u => (u.hasPurchasedRemoveAds, u.spaceItemNum, u.ticketItemNum) = (true, what == "slot offer at a time-up" ? (ushort)0 : (ushort)2, 5));
        using var game = player.Launch();
        switch (what)
        {
            case "shuffle" or "slot":
                game.StartNormalLevel();
                var play = game.Window<GameViewUI>()!;
                PlayToTheLastTap(game);
                game.RunUntil(() => game.TilesInBar == 0, 3, "the last clear");
                Assert.Null(game.Window<GameWinUI>());
                var items = (game.User.AgainItemNum, game.User.SpaceItemNum);
                game.Tap(what == "shuffle" ? play.againButton.Node : game.Board.GameView!.mExtendPlusSprite.Node);
                game.WaitFor<GameWinUI>();
                game.Seconds(3);
                Assert.Equal((items, GameState.Win), ((game.User.AgainItemNum, game.User.SpaceItemNum), game.Board.GameState));
                break;
            case "pause at a calendar win":
                CalendarJourneys.StartToday(game, CalendarJourneys.OpenCalendar(game));
                PlayToTheLastTap(game);
                game.Tap(game.Window<GameViewUI>()!.pauseButton);
                game.WaitFor<CalendarChallengGameWin>();
                for (var frame = 0; frame < 4 * 60; frame++)
                {
                    Assert.Null(game.Window<PauseViewUI>());
                    game.Step();
                }

                break;
            case "slot offer at a time-up":
                CalendarJourneys.StartToday(game, CalendarJourneys.OpenCalendar(game));
                game.Tap(game.Board.GameView!.mExtendPlusSprite.Node);
                game.WaitFor<ExtSlotNumViewUI>();
                CalendarChallengeManager.Instance.HasEnterTimer = 1;
                // The offer covers the board, so the countdown stands still under it: the level cannot end there.
                game.Seconds(3);
                Assert.Equal((null, 1), (game.Window<CalendarChallengeGameLose>(), CalendarChallengeManager.Instance.HasEnterTimer));
                game.Tap<ExtSlotNumViewUI>(o => o.closeButton);
                game.WaitFor<CalendarChallengeGameLose>();
                Assert.Null(game.Window<ExtSlotNumViewUI>());
                break;
            case "pause at a loss":
                game.StartNormalLevel();
                TapUntilTheBarIsFull(game);
                game.Tap(game.Window<GameViewUI>()!.pauseButton);
                game.WaitFor<GameLoseUI>();
                Assert.Null(game.Window<PauseViewUI>());
                game.Tap<GameLoseUI>(l => l.closeButton);
                game.WaitUntilPlaying();
                game.Seconds(1);
                Assert.Null(game.Window<PauseViewUI>());
                break;
            case "give-up at a column win":
                StartColumnLevel(game);
                LaunchTheWinningStars(game);
                game.Tap<ChallengeGameViewUI>(v => v.backBtn);
                game.WaitFor<ChallengeGiveUpConfirmUI>();
                game.WaitFor<ChallengeWinView>();
                Assert.Null(game.Window<ChallengeGiveUpConfirmUI>());
                game.RunUntil(() => game.Windows.LockTouchCount == 0, 5, "the win's lock");
                game.Tap<ChallengeWinView>(w => w.nextBtn);
                game.WaitFor<ChallengeEntryView>();
                for (var frame = 0; frame < 10 * 60; frame++)
                {
                    Assert.Null(game.Window<ChallengeGiveUpConfirmUI>());
                    Assert.Null(game.Window<ChallengeLoseView>());
                    Assert.Equal(GameState.Win, game.Column.GameState);
                    game.Step();
                }

                Assert.Equal(2, game.User.CurChallengeLevel);
                Assert.Equal(0, game.Column.GetLoseCountInCurLevel(2));
                break;
        }
    }

    private static void NoComingBack(string arg)
    {
        var (folder, end) = Split(arg);
        using var game = Player.AtLevel(folder, 14).With(u => u.ticketItemNum = 5).Launch();
        StartColumnLevel(game);
        if (end == "win")
        {
            LaunchTheWinningStars(game);
            game.WaitFor<ChallengeWinView>();
        }
        else
        {
            EventManager.Send(new GameEvents.ChallengeGameLose());
            game.WaitFor<ChallengeLoseView>();
        }

        var state = game.Column.GameState;
        var heights = game.ColumnTiles.Select(t => t.Node.Position.Y).ToList();

        // What the give-up question sends as it opens and as it is dismissed.
        EventManager.Send(new GameEvents.PauseChallenge());
        EventManager.Send(new GameEvents.ResumeChallenge());
        game.Seconds(8);
        Assert.Equal(state, game.Column.GameState);
        Assert.Equal(heights, game.ColumnTiles.Select(t => t.Node.Position.Y));
        Assert.Equal(end == "win", game.Window<ChallengeLoseView>() == null);
    }

    /// <summary>Taps pause and, when its window opens, quit as soon as it takes the tap; answers whether it quit.</summary>
    private static bool QuitIfThePauseAnswers(GameDriver game)
    {
        game.Tap(game.Window<GameViewUI>()!.pauseButton);
        if (game.Window<PauseViewUI>() is not { } pause)
            return false;
        game.Step(3);
        TapWhereSeen(game, pause.quitButton.Node);
        return true;
    }

    /// <summary>Taps a node where it shows on top: the tiles the level-1 tutorial lifts may hang over part of it.</summary>
    private static void TapWhereSeen(GameDriver game, Node node)
    {
        var box = RenderQueue.ScreenBox(node, node.GetComponent<Renderable>()!.LocalBounds);
        var hits = new List<Renderable>();
        for (var fy = 0.5f; fy < 1; fy += 0.1f)
        {
            foreach (var fx in (float[])[0.5f, 0.3f, 0.7f, 0.15f, 0.85f])
            {
                var at = new Vector2(box.X + box.Width * fx, box.Y + box.Height * fy);
                hits.Clear();
                Pointer.RaycastAll(at, hits);
                if (hits.Count > 0 && (hits[0].Node == node || hits[0].Node.IsChildOf(node)))
                {
                    game.Tap(at);
                    return;
                }
            }
        }

        game.Tap(node);
    }

    /// <summary>Careful play up to the tap that empties the board, starting again from the lose screen or dialog when lost.</summary>
    private static void PlayToTheLastTap(GameDriver game)
    {
        for (var frames = 0; game.Board.GetAllLeftTilesNum() > 0; frames++)
        {
            Assert.True(frames < 60 * 600, "ten minutes without emptying the board");
            if (game.Board.GameState == GameState.Lose)
            {
                StartAgain(game);
                continue;
            }

            if (game.Board.GameState == GameState.Running && !game.Board.CantUseItem() && game.CarefulPick() is { } tile)
            {
                game.TapTile(tile);
                game.Step();
                continue;
            }

            game.Step();
        }
    }

    /// <summary>A normal level lost starts again; a calendar level, long and timed, is revived or given time for coins.</summary>
    private static void StartAgain(GameDriver game)
    {
        game.User.Coins = Math.Max(game.User.Coins, 2000);
        game.RunUntil(() => game.Window<GameLoseUI>() != null || game.Window<CalendarChallengeGameLoseRevive>() != null
            || game.Window<CalendarChallengeGameLose>() != null, 10, "a lose window");
        if (game.Window<GameLoseUI>() != null)
            game.Tap<GameLoseUI>(l => l.closeButton);
        else if (game.Window<CalendarChallengeGameLoseRevive>() != null)
            game.Tap<CalendarChallengeGameLoseRevive>(l => l.reviveButton);
        else
            game.Tap<CalendarChallengeGameLose>(l => l.reviveButton);
        game.WaitUntilPlayingPastAds(15);
    }

    /// <summary>Taps tiles that make no triple until one of them fills the bar.</summary>
    private static void TapUntilTheBarIsFull(GameDriver game)
    {
        game.WaitUntilSettled();
        while (game.Board.GameState != GameState.Lose)
        {
            var inBar = game.Board.InSlotTiles.GroupBy(t => t.Type).ToDictionary(g => g.Key, g => g.Count());
            var pick = game.Board.GetAllTouchableTiles().Where(t => t.State == TileState.GameZone && inBar.GetValueOrDefault(t.Type) < 2)
                .OrderBy(t => inBar.GetValueOrDefault(t.Type)).First();
            game.TapTile(pick);
            if (game.Board.GameState != GameState.Lose)
                game.Step(12);
        }
    }

    private static void StartColumnLevel(GameDriver game)
    {
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        game.RunUntil(() => game.Column.GameState == GameState.Running, 15, "the column level to run");
    }

    /// <summary>Leaves one target three short and taps three of its tiles: their stars are on their way to win.</summary>
    private static void LaunchTheWinningStars(GameDriver game)
    {
        foreach (var other in game.Column.CurTargets!.Skip(1))
            other.num = 0;
        var target = game.Column.CurTargets![0];
        target.num = 3;
        var tiles = game.ColumnTiles.Where(t => t.Type == target.type && t.Node.Position.Y >= ChallengeGameManager.TouchFloorY + 0.1f)
            .OrderByDescending(t => t.Node.Position.Y).Take(3).ToList();
        Assert.Equal(3, tiles.Count);
        foreach (var tile in tiles)
            game.TapColumnTile(tile);
    }
}
