using System.CommandLine;
using Corvane.UI;

namespace Tessaroo.Playtest.Commands;

/// <summary>Photographs the pictures the project's front page shows: the home page, a board in play, the win screen and the world map.</summary>
public static class DocShots
{
    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var command = new Command("doc-shots", "Photograph the home page, a board in play, the win screen and the world map for the documentation")
        {
            output, size,
        };
        command.SetAction(parse =>
        {
            var parts = parse.GetValue(size)!.Split('x');
            return Run(parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]));
        });
        return command;
    }

    public static int Run(string folder, int width, int height)
    {
        Directory.CreateDirectory(folder);
        using var camera = new Camera(width, height);
        var data = Directory.CreateTempSubdirectory("doc-shots").FullName;
        void Shoot(string name) => camera.Shoot(Path.Combine(folder, $"{name}.png"));

        // A player some way in, who has bought the game free of ads so that no sample banner covers the board.
        using var game = Player.AtLevel(data, 12).WithCoins(1250).WithStars(31).With(u => u.hasPurchasedRemoveAds = true).Launch(onFrame: _ => { });
        game.WaitFor<HomePageUI>();
        game.Seconds(1.5);
        Shoot("home");

        game.Tap<HomePageUI>(h => h.mapProgress);
        game.Seconds(1.2);
        Shoot("map");
        game.Tap<GameMapUI>(m => m.closeButton);
        game.Seconds(1);

        game.StartNormalLevel();
        for (var i = 0; i < 5 && game.CarefulPick() is { } pick; i++)
        {
            game.TapTile(pick);
            game.Step(20);
        }

        game.Seconds(1);
        Shoot("board");

        while (game.PlayCarefully() != Tessaroo.Game.GameState.Win)
        {
            game.Tap<GameLoseUI>(l => l.closeButton);
            game.WaitUntilPlaying(10);
        }

        game.WaitFor<GameWinUI>();
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the star show");
        game.Seconds(0.5);
        Shoot("win");
        Console.WriteLine($"doc-shots: 4 pictures at {width}x{height} in {folder}");
        return 0;
    }
}
