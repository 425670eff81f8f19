/*
 * Plays the column challenge from its entry map to a loss, a retry and a win, photographing each
 * window on the way, and photographs the challenge's entry on an ordinary win screen. The two
 * parts need separate games, so the command plays the first itself and starts its own program
 * again with the win-screen option for the second. Both parts get their settings as one joined
 * string, which a shared helper splits into a camera, a naming function and the language.
 */
using System.CommandLine;
using Corvane.UI;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Commands;

/// <summary>Photographs the column challenge's windows and its board in play in the real renderer.</summary>
public static class ChallengeShots
{
    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var language = new Option<int>("--lang") { DefaultValueFactory = _ => 10, Description = "Language code: 10 English, 14 French, 15 German, 28 Portuguese" };
        var winScreen = new Option<bool>("--win-screen") { Description = "Only the win screen's challenge entry (a game of its own)" };
        var command = new Command("challenge-shots", "Photograph the column challenge: entry map, help, start, countdown, board, dialogs, the win screen's entry")
        {
            output, size, language, winScreen,
        };
        command.SetAction(parse =>
        {
            var parts = parse.GetValue(size)!.Split('x');
            // Folder, width, height and language in this order, for example "shots|540|960|10".
            // The helper reads them back by position, so the order must match there and the
            // folder's path must hold no bar sign.
            var args = string.Join('|', parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]), parse.GetValue(language));
            // The second process takes this branch and returns, which keeps it from starting a
            // further process.
            if (parse.GetValue(winScreen))
            {
                WinScreen(args);
                return 0;
            }

            Board(args);
            // The win screen needs a game of its own, and so a process of its own.
            using var second = System.Diagnostics.Process.Start(Environment.ProcessPath!,
                [typeof(ChallengeShots).Assembly.Location, "challenge-shots", "--out", parse.GetValue(output)!.FullName,
                    "--size", parse.GetValue(size)!, "--lang", parse.GetValue(language).ToString(System.Globalization.CultureInfo.InvariantCulture), "--win-screen"]);
            // Waited for, so that the closing message comes after the last picture and the second
            // process's exit code can be passed on as this command's own.
            second.WaitForExit();
            Console.WriteLine($"challenge-shots: pictures at {parse.GetValue(size)}_{parse.GetValue(language)} in {parse.GetValue(output)!.FullName}");
            return second.ExitCode;
        });
        return command;
    }

    /// <summary>
    /// The caller owns the camera and must dispose it. The language goes out separately because it
    /// is set on the game, which does not exist yet here.
    /// </summary>
    private static (Camera Camera, Action<string> Shoot) Open(string args, out int language)
    {
        var parts = args.Split('|');
        var (folder, width, height) = (parts[0], int.Parse(parts[1]), int.Parse(parts[2]));
        language = int.Parse(parts[3]);
        var camera = new Camera(width, height);
        // Size first, then language: the entry map in English becomes
        // challenge_entry_540x960_10.png.
        var tag = $"{width}x{height}_{language}";
        return (camera, name => camera.Shoot(Path.Combine(folder, $"challenge_{name}_{tag}.png")));
    }

    private static void Board(string args)
    {
        var (camera, Shoot) = Open(args, out var language);
        // Takes over the camera's disposal. Declared before the game, it is disposed after it, so
        // the camera outlasts the game that draws to it.
        using var _ = camera;
        var data = Directory.CreateTempSubdirectory("challenge-shots").FullName;
        using var game = Player.AtLevel(data, 14).WithCoins(1250).Launch(onFrame: _ => { });
        game.WaitFor<HomePageUI>();
        game.User.Language = language;
        game.Seconds(1);
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Seconds(1.5);
        Shoot("entry");
        game.Tap<ChallengeEntryView>(e => e.helpBtn);
        // The help plays by itself, and the pictures are timed against it: this one 6.4 seconds
        // after the tap, the next 3.6 seconds later, at 10 seconds.
        game.Seconds(2 + 4.4);
        Shoot("help_tapping");
        game.Seconds(3.6);
        Shoot("help_dropped");
        game.Tap<ChallengeHelpView>(h => h.close);
        game.Seconds(1);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.Seconds(1);
        Shoot("start");
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        game.Seconds(1.6);
        Shoot("countdown");
        // The countdown must run out first, as the taps that follow need a running board.
        game.RunUntil(() => game.Column.GameState == GameState.Running, 15);
        game.PlayColumnLevel(2.5, 3);
        // Each pick is made on the board as it stands, so the second is looked for only after the
        // first tap. With no plain pick the tap is left out and the picture is taken anyway.
        if (game.PlainColumnPick() is { } first)
            game.TapColumnTile(first);
        if (game.PlainColumnPick() is { } second)
            game.TapColumnTile(second);
        game.Seconds(0.3);
        Shoot("board");
        // Left alone, the stack climbs into the danger zone.
        game.RunUntil(() => game.Column.GameView!.TipsShowing, 90);
        game.Seconds(0.3);
        Shoot("board_danger");
        game.Tap<ChallengeGameViewUI>(v => v.backBtn);
        game.Seconds(1);
        Shoot("give_up");
        // Answering no returns to the same board, which is then left untapped until it is lost;
        // the lose window needs that real loss.
        game.Tap<ChallengeGiveUpConfirmUI>(g => g.noBtn);
        game.RunUntil(() => game.Column.GameState == GameState.Lose, 90);
        game.Seconds(1.5);
        Shoot("lose");
        game.Seconds(2);
        game.Tap<ChallengeLoseView>(l => l.againBtn);
        // The retry is played on to its end, and the picture half a second later catches the sweep
        // before the win window is waited for.
        game.PlayColumnLevel(2.5, 300);
        game.Seconds(0.5);
        Shoot("win_sweep");
        game.WaitFor<ChallengeWinView>();
        game.Seconds(1);
        Shoot("win");
        game.Seconds(2);
        game.Tap<ChallengeWinView>(w => w.nextBtn);
        game.Seconds(2.5);
        Shoot("entry_walk");

        // Lowered before the ticket window opens, so that the window is drawn with this balance
        // and not with what the play above left.
        game.User.Coins = 300;
        game.Windows.OpenUIWindow<ChallengeTicketGetView>(null, true, []);
        game.Seconds(1);
        Shoot("ticket");
    }

    /// <summary>The first win from level 10 offers the challenge on the win screen.</summary>
    private static void WinScreen(string args)
    {
        var (camera, Shoot) = Open(args, out var language);
        using var _ = camera;
        using var winner = Player.AtLevel(Directory.CreateTempSubdirectory("challenge-shots").FullName, 10).Launch(onFrame: _ => { });
        winner.User.Language = language;
        winner.StartNormalLevel();
        winner.PlayCarefully();
        var win = winner.WaitFor<GameWinUI>(15);
        // The button may appear while the win show still locks touches, so both are waited for:
        // the entry visible and no lock left.
        winner.RunUntil(() => win.challengeBtn!.Node.ActiveSelf && winner.Windows.LockTouchCount == 0, 20, "the challenge entry");
        winner.Seconds(2);
        Shoot("win_screen_entry");
    }
}
