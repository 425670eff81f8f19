using Corvane.UI;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>The pictures the project's front page shows: the home page, the world map, a board in play and the win screen.</summary>
public static class FrontPageScenes
{
    public static readonly SceneGroup Group = new("front-page", "the home page, the world map, a board in play and the win screen, with no banner", Play);

    private static void Play(Stage stage)
    {
        // A player some way in, who has bought the game free of ads so that no sample banner covers the board.
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 12).WithCoins(1250).WithStars(31)
            .With(u => u.hasPurchasedRemoveAds = true));
        game.WaitFor<HomePageUI>();
        game.Seconds(1.5);
        stage.Shoot(game, "home");

        game.Tap<HomePageUI>(h => h.mapProgress);
        game.Seconds(1.2);
        stage.Shoot(game, "map");
        game.Tap<GameMapUI>(m => m.closeButton);
        game.Seconds(1);

        game.StartNormalLevel();
        for (var i = 0; i < 5 && game.CarefulPick() is { } pick; i++)
        {
            game.TapTile(pick);
            game.Step(20);
        }

        game.Seconds(1);
        stage.Shoot(game, "board");

        while (game.PlayCarefully() != Tessaroo.Game.GameState.Win)
        {
            game.Tap<GameLoseUI>(l => l.closeButton);
            game.WaitUntilPlaying(10);
        }

        game.WaitFor<GameWinUI>();
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the star show");
        game.Seconds(0.5);
        stage.Shoot(game, "win");
    }
}
