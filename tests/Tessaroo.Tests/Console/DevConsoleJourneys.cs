/*
 * Drives the developer console inside a running game, through the screen corner, typed text and
 * taps, and checks the effect on the player's data. Each test runs one static journey through
 * Isolated.Run with its own temporary folder. Console covers the window and its input line,
 * Commands covers what the commands change, and NoConsole covers a launch without the developer
 * option. The steps within a journey build on each other's balances and levels, so their order
 * matters.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;
using Tessaroo.Playtest;
using VazoZero.Scripts.Utils;

namespace Tessaroo.Tests.Console;

public sealed class DevConsoleJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("console").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheCornerOpensTheConsoleWhichRunsTypedAndTappedCommandsAndAnswersMistakes() => Isolated.Run(Console, data);

    [Fact]
    public void TheCommandsJumpLevelsSetProgressAndHandOutResources() => Isolated.Run(Commands, data);

    [Fact]
    public void WithoutTheDeveloperOptionThereIsNoConsole() => Isolated.Run(NoConsole, data);

    private static void Console(string folder)
    {
        using var game = Player.AtLevel(folder, 8).WithCoins(100).AsDeveloper().Launch();
        game.WaitFor<HomePageUI>();
        var console = DevConsole.Current!;
        Assert.False(console.IsOpen);
        game.Tap(World.FindFirst<FPS>()!.Corner!);
        Assert.True(console.IsOpen);

        game.Type("ac 250\n");
        Assert.Equal((350, "Done: AddCoins(250)"), (game.User.Coins, console.Message.Text));
        game.Type("ac lots\n");
        // A refused argument leaves the balance at the 350 reached by 100 + 250.
        Assert.Equal((350, "\"ac\": \"lots\" is not a whole number from -2147483648 to 2147483647."), (game.User.Coins, console.Message.Text));
        game.Type("acc 5\n");
        Assert.StartsWith("Unknown command \"acc\"", console.Message.Text);

        // A tapped row writes its alias; typing finishes the line; Up brings back the last one.
        game.Tap(console.Rows.Single(r => r.Command.Alias == "as").Row);
        Assert.Equal("as ", console.Line);
        game.Type("700\n");
        Assert.Equal(700, game.User.SaveCoins);
        // The key is only queued here; the step after it lets the game read it.
        Engine.Input.Keyboard.QueueKey(Engine.Input.EditKey.Up);
        game.Step();
        Assert.Equal("as 700", console.Line);
        game.Tap(console.RunButton);
        // Running the recalled line adds 700 a second time, which shows that it is a working
        // command and not just displayed text.
        Assert.Equal(1400, game.User.SaveCoins);

        // Closed, the console hears no typing and the corner opens it again.
        game.Tap(console.CloseButton);
        Assert.False(console.IsOpen);
        game.Type("ac 1\n");
        Assert.Equal(350, game.User.Coins);
        game.Tap(World.FindFirst<FPS>()!.Corner!);
        // The answer names just "x", so neither the non-ASCII character nor the control character
        // got into the line, and nothing remained of the text typed while the console was closed.
        game.Type("\u4e2d\u0007x\n");
        Assert.StartsWith("Unknown command \"x\"", console.Message.Text);
    }

    private static void Commands(string folder)
    {
        using var game = Player.AtLevel(folder, 8).With(u => (u.tipsItemNum, u.undoItemNum) = (500, 1)).AsDeveloper().Launch();
        game.WaitFor<HomePageUI>();
        var console = DevConsole.Current!;
        console.Open();
        game.StartNormalLevel();
        var restarts = 0;
        // Counts restarts from here on, after the normal level has started, so the jump to level
        // 25 must account for exactly one.
        using var _ = EventManager.Register<GameEvents.GameRestart>().Subscribe(_ => restarts++);

        game.Type("l 25\n");
        game.WaitUntilPlaying(15);
        Assert.Equal((25, 1), (game.User.CurLevel, restarts));

        // No level below the first, and balances that neither wrap past the largest int nor go below nothing.
        foreach (var (line, start, level, coins, piggy) in new[]
        {
            ("ac 2147483647\nac 5\nas 2147483647\nas 1", 0, 25, int.MaxValue, int.MaxValue),
            ("ac -2147483648\nas -200", 100, 25, 0, 0),
            ("l 0", 7, 1, 7, 7), ("l -7", 7, 1, 7, 7),
        })
        {
            (game.User.Coins, game.User.SaveCoins) = (start, start);
            // An entry can hold several commands separated by newlines; the one added here runs
            // the last of them.
            game.Type(line + "\n");
            // From 0, adding the largest int and then 5 stays at the largest int. From 100, taking
            // away 200 stops at 0. Levels 0 and -7 both land on level 1 and leave the balances at
            // 7.
            Assert.Equal((level, coins, piggy), (game.User.CurLevel, game.User.Coins, game.User.SaveCoins));
        }

        // The loop ends on level 1, so the journey goes back to level 25 and waits until it can be
        // played before the win commands below.
        game.Type("l 25\n");
        game.WaitUntilPlaying(15);

        game.Type("s 100\nci 3\nab 4\ncp 3\nai 3\n");
        Assert.Equal((100, 3, 4, (byte)3), (game.User.Stars, game.User.MapIndex, game.User.CurBoxProgress, game.User.CurChallengeLevel));
        // The count is added to each tool's own balance: undo goes from 1 to 4 and tips from 500
        // to 503.
        Assert.Equal((4, 503, 3, 3), ((int)game.User.UndoItemNum, (int)game.User.TipsItemNum, (int)game.User.SpaceItemNum, (int)game.User.ReviveItemNum));
        game.Type("s 100\n");
        // Setting the stars also sets the map, so the same "s 100" replaces the 3 that "ci 3" had
        // stored. That is why "s" comes before "ci" in the batch above.
        Assert.Equal(2, game.User.MapIndex);

        // "wt" without a timer does nothing; "w" hints the level to its win, and on a won level starts nothing.
        game.Type("wt\n");
        Assert.False(GMCommand.IsWinning);
        game.Type("w\nw\n");
        // The win is played out over time, so the journey waits for the board's state instead of
        // checking it straight after typing.
        game.RunUntil(() => game.Board.GameState == GameState.Win, 120, "the win");
        game.Type("wt\n");
        Assert.False(GMCommand.IsWinning);
        game.Type("w\n");
        Assert.False(GMCommand.IsWinning);
    }

    private static void NoConsole(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        game.WaitFor<HomePageUI>();
        // Both the corner object and the console must be missing, since the corner is what opens
        // the console.
        Assert.Null(World.FindFirst<FPS>());
        Assert.Null(DevConsole.Current);
    }
}
