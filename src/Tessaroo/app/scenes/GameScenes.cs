/*
 * Registers the window sets, the board's templates and the two scene builders under their names.
 * The builders are passed as methods and not run here, so Register has to come before a scene is
 * requested by name.
 */
using Corvane.UI;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.App.Boot;

/// <summary>The game's two scenes: the loading page, then the main scene that carries the windows.</summary>
public static class GameScenes
{
    public const string Loading = "LoadingScene";
    public const string Main = GameEntry.MainScene;

    public static void Register()
    {
        FrameworkWindows.Register();
        HomeWindows.Register();
        Tessaroo.Game.BoardScene.RegisterTemplates();
        ScreenWindows.Register();
        CalendarWindows.Register();
        SettingWindows.Register();
        RateWindows.Register();
        WheelWindows.Register();
        DailyGiftWindows.Register();
        HolidayWindows.Register();
        ShopWindows.Register();
        ChallengeWindows.Register();
        World.RegisterScene(Loading, LoadingScene.Build);
        World.RegisterScene(Main, MainScene.Build);
    }
}
