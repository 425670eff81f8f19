/*
 * One game is played from the level-1 guide to a loss, and the camera is called at chosen stops.
 * Most screens are reached by tapping; the pause bar and the chapter reward are opened directly.
 * Each step relies on the screen the previous one left, so the order cannot be changed freely.
 * Waits for a window or a state come first, and short fixed waits then let the animation settle
 * before the picture.
 */
using System.CommandLine;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Photographs the level screens in the real renderer, reached by playing: the level-1 tutorial, a tool
/// step, the play screen, the pause window and bar, a win with its level box and reward, a loss and the
/// chapter reward.
/// </summary>
public static class ScreenShots
{
    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var lang = new Option<int>("--language") { DefaultValueFactory = _ => 10, Description = "Language code: 10 English, 14 French, 15 German, 28 Portuguese" };
        var command = new Command("screens", "Photograph the level screens") { output, size, lang };
        command.SetAction(parse =>
        {
            // The size needs a lower-case x between two whole numbers: "540x960" gives width 540
            // and height 960.
            var parts = parse.GetValue(size)!.Split('x');
            return Run(parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]), parse.GetValue(lang));
        });
        return command;
    }

    /// <summary>
    /// Returns 0 once the sequence has run through. Names put the language before the size, as in
    /// play_10_540x960.png.
    /// </summary>
    public static int Run(string folder, int width, int height, int language)
    {
        Directory.CreateDirectory(folder);
        using var camera = new Camera(width, height);
        var tag = $"{language}_{width}x{height}";
        var data = Directory.CreateTempSubdirectory("screens").FullName;
        using var game = Player.AtLevel(data, 1).WithCoins(1250).With(u => u.curBoxProgress = 6).Launch(onFrame: _ => { });
        game.User.Language = language;
        void Shoot(string name) => camera.Shoot(Path.Combine(folder, $"{name}_{tag}.png"));

        game.StartNormalLevel();
        game.WaitFor<GuideLevel1ViewUI>();
        game.Seconds(1.2);
        Shoot("guide_level1");
        // The list is copied because taps change the board while the loop is still walking through
        // the tiles.
        foreach (var tile in game.Board.Level1Last3Tiles.ToList())
        {
            game.TapTile(tile);
            game.Step(15);
        }

        game.RunUntil(() => game.Window<GuideLevel1ViewUI>() == null, 5, "the level-1 guide's end");

        // The level is set before the restart event, so that the restart brings up level 3 and its
        // tool guide.
        game.User.CurLevel = 3;
        EventManager.Send(new GameEvents.GameRestart());
        var tool = game.WaitFor<GuideViewUI>();
        game.Seconds(1.2);
        Shoot("guide_tool");
        // Taps the button the guide asks for, which lets the step end before the next level is
        // loaded.
        game.Tap(tool.tipsBtn!);
        game.Seconds(1);

        game.User.CurLevel = 21;
        EventManager.Send(new GameEvents.GameRestart());
        game.WaitUntilPlayingPastAds();
        // Makes up to four moves so that the play picture shows a game under way; it stops sooner
        // when no careful pick is left.
        for (var i = 0; i < 4 && game.CarefulPick() is { } pick; i++)
        {
            game.TapTile(pick);
            game.Step(20);
        }

        game.Seconds(1);
        Shoot("play");

        game.Tap<GameViewUI>(p => p.pauseButton);
        game.Seconds(1);
        Shoot("pause");
        game.Tap<PauseViewUI>(p => p.continueButton);
        game.Seconds(0.5);
        game.Windows.OpenUIWindow<PauseVertBar>(null, true, []);
        game.Seconds(1);
        Shoot("pause_bar");
        game.Windows.CloseUIWindow<PauseVertBar>(false, null, []);

        // Plays until a win, however many tries it takes. After any other result the lose window
        // is closed and play resumes, because the pictures below need the win screen.
        while (game.PlayCarefully() != GameState.Win)
        {
            game.Tap<GameLoseUI>(l => l.closeButton);
            game.WaitUntilPlayingPastAds();
        }

        var win = game.WaitFor<GameWinUI>();
        game.Seconds(1.6);
        Shoot("win");
        // The box can be tapped for its reward only after its flight has ended, so the animation's
        // own flag is awaited instead of a fixed time.
        game.RunUntil(() => win.boxHandler!.mOpenBoxAnimCompleted, 10, "the box's flight");
        game.Seconds(0.5);
        Shoot("win_box");
        game.Tap(win.boxBg!);
        var reward = game.WaitFor<ChapRewardUI>();
        game.Seconds(1);
        Shoot("reward_box");
        game.Tap(reward.normalMidGetButton!);
        // The reward lies over the win screen and must be gone before the next button below it is
        // tapped.
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 5, "the reward's close");
        game.Tap(win.nextButton!);
        game.WaitUntilPlayingPastAds(15);

        // Forces the loss instead of waiting for one to happen in play.
        game.FillTheBar();
        game.WaitFor<GameLoseUI>(5);
        game.Seconds(1);
        Shoot("lose");
        game.Tap<GameLoseUI>(l => l.closeButton);
        game.WaitUntilPlayingPastAds();

        var chapter = game.Windows.OpenUIWindow<ChapRewardUI>(null, true, []);
        chapter.Refresh([new RewardDataWrapper(true, 100, 1, 1, 1, 0, 0, 0, true), "chapter_bonus"]);
        game.Seconds(1.5);
        Shoot("reward_chapter");
        // Problems the driver collected are printed for the reader and do not change the exit
        // code.
        foreach (var problem in game.Problems)
            Console.WriteLine(problem);
        Console.WriteLine($"screens: pictures at {tag} in {folder}");
        return 0;
    }
}
