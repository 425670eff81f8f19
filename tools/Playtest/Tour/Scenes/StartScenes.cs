using Corvane.UI;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>The start-up and the framework's own windows: the loading page, the common dialog, floating messages, the wipes and the spinner.</summary>
public static class StartScenes
{
    public static readonly SceneGroup Group = new("start", "the loading page, the common dialog, floating messages, the wipes and the spinner", Play);

    private static void Play(Stage stage)
    {
        var frame = 0;
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 4), onFrame: g =>
        {
            if (++frame == 40)
                stage.Shoot(g, "loading");
        });
        game.Windows.OpenCommonDialog("Connection lost", "The game could not reach the store\uFF0C please try again later.");
        stage.Shoot(game, "dialog", 1);
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);
        game.Windows.PushMessage("No video is ready yet, try again soon");
        game.Windows.PushMessage("Saved!");
        stage.Shoot(game, "message", 0.6);
        game.Seconds(2);
        game.Windows.OpenUIWindow<ScreenTransitionCircle>(null, true, []);
        stage.Shoot(game, "wipe", 0.55);
        game.Seconds(2);
        game.Windows.OpenUIWindow<ScreenTransitionUI>(null, true, []);
        stage.Shoot(game, "fade_in", 0.5);
        game.Seconds(1.5);
        game.Windows.ShowLoading();
        stage.Shoot(game, "spinner", 0.5);
        game.Windows.HideLoading();
    }
}
