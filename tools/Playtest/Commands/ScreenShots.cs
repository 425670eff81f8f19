using System.CommandLine;
using Corvane.UI;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Commands;

/// <summary>Photographs the level screens in the real renderer: play, pause, tutorial, win, level box, lose and reward.</summary>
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
            var parts = parse.GetValue(size)!.Split('x');
            return Run(parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]), parse.GetValue(lang));
        });
        return command;
    }

    public static int Run(string folder, int width, int height, int language)
    {
        Directory.CreateDirectory(folder);
        using var camera = new Camera(width, height);
        var tag = $"{language}_{width}x{height}";
        var data = Directory.CreateTempSubdirectory("screens").FullName;
        using var game = Player.AtLevel(data, 21).WithCoins(1250).Launch(onFrame: _ => { });
        game.User.Language = language;
        void Shoot(string name) => camera.Shoot(Path.Combine(folder, $"{name}_{tag}.png"));
        var board = VazoZeroManager.Instance;
        board.GameState = GameState.Running;
        ScoreComputer.CurLevelStars = 2;
        ScoreComputer.Rate = 0.7f;

        game.Windows.OpenUIWindow<GameViewUI>(null, true, []);
        game.Seconds(1);
        Shoot("play");

        game.Windows.OpenUIWindow<PauseViewUI>(null, true, []);
        game.Seconds(1);
        Shoot("pause");
        game.Windows.CloseUIWindow<PauseViewUI>(false, null, []);

        game.Windows.OpenUIWindow<PauseVertBar>(null, true, []);
        game.Seconds(1);
        Shoot("pause_bar");
        game.Windows.CloseUIWindow<PauseVertBar>(false, null, []);

        game.User.CurLevel = 1;
        var marked = new Tessaroo.Engine.Scenes.Node("marked") { Position = new System.Numerics.Vector3(1.2f, 1.5f, 0) }.AddComponent<Tile>();
        board.mLevel1Last3Tiles.Add(marked);
        Tessaroo.Screens.GuideManager.Instance.CheckGuide();
        game.Seconds(1.5);
        Shoot("guide_level1");
        game.Windows.CloseUIWindow<GuideLevel1ViewUI>(true, null, []);
        game.Seconds(1);
        board.mLevel1Last3Tiles.Clear();

        game.User.CurLevel = 3;
        game.Windows.OpenUIWindow<GuideViewUI>(null, true, []);
        game.Seconds(1.5);
        Shoot("guide_tool");
        game.Windows.CloseUIWindow<GuideViewUI>(false, null, []);
        game.User.CurLevel = 21;

        game.Windows.CloseUIWindow<GameViewUI>(false, null, []);
        ScoreComputer.CurLevelStars = 3;
        board.SingleUseData.earnCoins = 30;
        game.User.CurBoxProgress = 6;
        game.Windows.OpenUIWindow<GameWinUI>(null, true, []);
        game.Seconds(1.6);
        Shoot("win");
        game.Seconds(3);
        Shoot("win_box");
        var win = game.Window<GameWinUI>()!;
        game.Tap(win.boxBg!);
        game.Seconds(2.5);
        Shoot("reward_box");
        game.Windows.CloseUIWindow<ChapRewardUI>(false, null, []);
        game.Windows.CloseUIWindow<GameWinUI>(false, null, []);

        game.Windows.OpenUIWindow<GameLoseUI>(null, true, []);
        game.Seconds(1.5);
        Shoot("lose");
        game.Windows.CloseUIWindow<GameLoseUI>(false, null, []);

        var reward = game.Windows.OpenUIWindow<ChapRewardUI>(null, true, []);
        reward.Refresh([new RewardDataWrapper(true, 100, 1, 1, 1, 0, 0, 0, true), "chapter_bonus"]);
        game.Seconds(1.5);
        Shoot("reward_chapter");
        foreach (var problem in game.Problems)
            Console.WriteLine(problem);
        Console.WriteLine($"screens: pictures at {tag} in {folder}");
        return 0;
    }
}
