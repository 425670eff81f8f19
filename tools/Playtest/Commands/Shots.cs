/*
 * The command has two separate paths. Without a level, Run photographs the start-up from inside
 * the frame callback and then opens the framework's windows one after another. With a level, Board
 * starts that level and takes a single picture once it is in play. Each path creates its own
 * camera, temporary save folder and game.
 */
using System.CommandLine;
using Corvane.UI;

namespace Tessaroo.Playtest.Commands;

/// <summary>Photographs the start-up and the framework's windows in the real renderer at a window size.</summary>
public static class Shots
{
    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        // Nullable, so that leaving the option out can be told from any level number; the action
        // below picks Board only when a value is given.
        var level = new Option<int?>("--level") { Description = "Photograph this level's board instead" };
        var command = new Command("shots", "Photograph the loading page, the common dialog, a floating message and the circle wipe, or a level's board")
        {
            output, size, level,
        };
        command.SetAction(parse =>
        {
            var parts = parse.GetValue(size)!.Split('x');
            var (w, h) = (int.Parse(parts[0]), int.Parse(parts[1]));
            return parse.GetValue(level) is { } l ? Board(parse.GetValue(output)!.FullName, w, h, l) : Run(parse.GetValue(output)!.FullName, w, h);
        });
        return command;
    }

    /// <summary>
    /// Takes four pictures and returns 0. The first comes from the frame callback, the other three
    /// from the steps after the launch.
    /// </summary>
    public static int Run(string folder, int width, int height)
    {
        // Created before the launch because the frame callback already uses it while the game
        // starts.
        using var camera = new Camera(width, height);
        var tag = $"{width}x{height}";
        var data = Directory.CreateTempSubdirectory("shots").FullName;
        var frame = 0;
        using var game = Player.AtLevel(data, 4).Launch(onFrame: _ =>
        {
            // The counter equals 40 just once, so later frames add no further loading picture
            // although the callback keeps running.
            if (++frame == 40)
                camera.Shoot(Path.Combine(folder, $"loading_{tag}.png"));
        });
        game.Windows.OpenCommonDialog("Connection lost", "The game could not reach the store\uFF0C please try again later.");
        game.Seconds(1);
        camera.Shoot(Path.Combine(folder, $"dialog_{tag}.png"));
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);
        game.Windows.PushMessage("No video is ready yet, try again soon");
        // Pushed straight after the first message, so that both are under way when the picture is
        // taken 0.6 s later.
        game.Windows.PushMessage("Saved!");
        game.Seconds(0.6);
        camera.Shoot(Path.Combine(folder, $"message_{tag}.png"));
        // Gives the messages time to leave before the wipe is photographed.
        game.Seconds(2);
        game.Windows.OpenUIWindow<ScreenTransitionCircle>(null, true, []);
        // The wipe is a moving effect, so this wait decides how far the circle has come in the
        // picture.
        game.Seconds(0.55);
        camera.Shoot(Path.Combine(folder, $"wipe_{tag}.png"));
        Console.WriteLine($"shots: 4 pictures at {tag} in {folder}");
        return 0;
    }

    /// <summary>Photographs level <paramref name="level"/>'s board in play.</summary>
    public static int Board(string folder, int width, int height, int level)
    {
        using var camera = new Camera(width, height);
        var data = Directory.CreateTempSubdirectory("shots").FullName;
        // Level 1 needs a fresh player and gets no start call below. For any other number, such as
        // 12, the player is set up at that level and the level is then started.
        using var game = (level == 1 ? Player.Fresh(data) : Player.AtLevel(data, level)).Launch(onFrame: _ => { });
        // A returning player starts the level from the home page, as the play button does.
        if (level != 1)
            game.StartNormalLevel();
        // Play must have begun before the picture; the extra half second lets the board settle.
        game.WaitUntilPlaying(20);
        game.Seconds(0.5);
        camera.Shoot(Path.Combine(folder, $"board_{level}_{width}x{height}.png"));
        Console.WriteLine($"shots: level {level} at {width}x{height} in {folder}");
        return 0;
    }
}
