/*
 * Walks the column challenge from the home page to its win in one game, and shows the win screen's
 * offer of it in another. Play moves mostly by real taps, so each window must be open before the
 * next tap; it passes through help, countdown, a round that is lost, a replay that is won, and the
 * ticket window. Waits on game state are used where the length of play varies, and fixed seconds
 * where an animation is to be caught midway.
 */
using Corvane.UI;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>The column challenge: its entry map, help, start, countdown, board in play, dialogs, and the win screen's entry.</summary>
public static class ChallengeScenes
{
    public static readonly SceneGroup Group = new("challenge", "the column challenge: entry, help, start, countdown, board, give-up, lose, win, ticket", Play);

    public static readonly SceneGroup WinGroup = new("challenge-win", "the win screen offering the column challenge", Win);

    private static void Play(Stage stage)
    {
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 14).WithCoins(1250));
        game.WaitFor<HomePageUI>();
        game.Seconds(1);
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Seconds(1.5);
        stage.Shoot(game, "entry");
        game.Tap<ChallengeEntryView>(e => e.helpBtn);
        // The help moves on by itself, so its two pictures are timed from the tap that opens it:
        // 6.4 seconds in, then 10.
        game.Seconds(2 + 4.4);
        stage.Shoot(game, "help_tapping");
        game.Seconds(3.6);
        stage.Shoot(game, "help_dropped");
        game.Tap<ChallengeHelpView>(h => h.close);
        game.Seconds(1);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.Seconds(1);
        stage.Shoot(game, "start");
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        game.Seconds(1.6);
        stage.Shoot(game, "countdown");
        // Tiles can be played only once the countdown has given way to a running game.
        game.RunUntil(() => game.Column.GameState == GameState.Running, 15);
        game.PlayColumnLevel(2.5, 3);
        if (game.PlainColumnPick() is { } first)
            game.TapColumnTile(first);
        // Asks for a new pick, as the first tap has changed the columns; a null pick skips the
        // tap.
        if (game.PlainColumnPick() is { } second)
            game.TapColumnTile(second);
        game.Seconds(0.3);
        stage.Shoot(game, "board");
        stage.Film(game, "board_rising", 6, null, 12);
        // Left alone, the stack climbs into the danger zone.
        game.RunUntil(() => game.Column.GameView!.TipsShowing, 90);
        game.Seconds(0.3);
        stage.Shoot(game, "board_danger");
        game.Tap<ChallengeGameViewUI>(v => v.backBtn);
        game.Seconds(1);
        stage.Shoot(game, "give_up");
        // Declining to give up keeps this round going, so that the same stack can climb on to the
        // loss waited for next.
        game.Tap<ChallengeGiveUpConfirmUI>(g => g.noBtn);
        game.RunUntil(() => game.Column.GameState == GameState.Lose, 90);
        game.Seconds(1.5);
        stage.Shoot(game, "lose");
        game.Seconds(2);
        game.Tap<ChallengeLoseView>(l => l.againBtn);
        // The replay gets 300 as its second argument, against 3 in the first round, and is carried
        // through to the win.
        game.PlayColumnLevel(2.5, 300);
        game.Seconds(0.5);
        stage.Shoot(game, "win_sweep");
        game.WaitFor<ChallengeWinView>();
        game.Seconds(1);
        stage.Shoot(game, "win");
        game.Seconds(2);
        game.Tap<ChallengeWinView>(w => w.nextBtn);
        game.Seconds(2.5);
        stage.Shoot(game, "entry_walk");

        // Set before the window opens, so that it opens on this balance.
        game.User.Coins = 300;
        game.Windows.OpenUIWindow<ChallengeTicketGetView>(null, true, []);
        game.Seconds(1);
        stage.Shoot(game, "ticket");
    }

    /// <summary>The first win from level 10 offers the challenge on the win screen.</summary>
    private static void Win(Stage stage)
    {
        var winner = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 10));
        winner.StartNormalLevel();
        // The result is not read here; the wait for the win screen below is what shows that the
        // level was won.
        winner.PlayCarefully();
        // The win's stars pop in, then the fireworks' confetti and sparkles fly and fall.
        winner.RunUntil(() => winner.Window<GameWinUI>() != null, 5, "the win screen");
        // Filming starts as soon as the window exists, because the stars pop in at once.
        stage.Film(winner, "win_stars_confetti", 4, null, 18);
        var win = winner.WaitFor<GameWinUI>(15);
        // The entry must be active and no touch lock held, so that the picture shows the settled
        // screen.
        winner.RunUntil(() => win.challengeBtn.Node.ActiveSelf && winner.Windows.LockTouchCount == 0, 20, "the challenge entry");
        winner.Seconds(2);
        stage.Shoot(winner, "win_screen_entry");
    }
}
