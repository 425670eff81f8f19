using Corvane.UI;
using Tessaroo.App;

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
        // The longest notices the game gives in the common dialog, the most frequent floating message and the longest one.
        game.Windows.OpenCommonDialog(I18N.T("UI_SAVE_TITLE"), I18N.T("UI_SAVE_RESTORED_DES"));
        stage.Shoot(game, "dialog", 1);
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);
        game.Windows.OpenCommonDialog(I18N.T("UI_SAVE_TITLE"), I18N.T("UI_SAVE_PART_DES"));
        stage.Shoot(game, "dialog_part", 1);
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);
        game.Windows.PushMessage(I18N.T("UI_RV_NOT_READY"));
        stage.Shoot(game, "message", 0.6);
        game.Seconds(2);
        game.Windows.PushMessage(I18N.T("UI_LEVEL_STANDIN_DES"));
        stage.Shoot(game, "message_standin", 0.6);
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
