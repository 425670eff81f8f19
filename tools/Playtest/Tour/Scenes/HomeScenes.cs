using Corvane.UI;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>The home page, the world map with a chapter change, the tile-theme windows and the tab bar.</summary>
public static class HomeScenes
{
    public static readonly SceneGroup Group = new("home", "the home page, the world map, the theme windows, the tab bar and the wipe into play", Play);

    private static void Play(Stage stage)
    {
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 14).WithCoins(1250)
            .With(u => u.curUnlockThemes = [1, 2, 3]).WithStars(70));
        game.WaitFor<HomePageUI>();
        game.Seconds(1);
        stage.Shoot(game, "home");
        var home = game.Window<HomePageUI>()!;
        home.PlayBubble(home.challengeBubble, () => { });
        home.PlayBubble(home.calendarBubble, () => { });
        game.Seconds(0.4);
        stage.Shoot(game, "home_bubbles");
        game.Seconds(2);

        game.Tap<HomePageUI>(h => h.mapProgress);
        game.Seconds(1);
        stage.Shoot(game, "map");
        var map = game.Windows.GetUI<GameMapUI>()!;
        map.scrollRect.VerticalNormalizedPosition = 1;
        game.Seconds(0.2);
        stage.Shoot(game, "map_top");
        game.Tap<GameMapUI>(m => m.closeButton);
        game.Seconds(1);

        game.Windows.OpenUIWindow<TileThemeView>(null, true, []);
        game.Seconds(1);
        stage.Shoot(game, "themes");
        // A locked theme's card answers with a floating message.
        var themes = game.Window<TileThemeView>()!;
        if (themes.themeItems.FirstOrDefault(i => !i.isUnlock && i.index < TileThemeItem.FirstComingSoonPosition) is { } locked)
            stage.Film(game, "float_message", 1.5, () => game.Tap(locked.Node), 12);
        game.Windows.CloseUIWindow<TileThemeView>(false, null, []);
        game.Windows.OpenUIWindow<ThemeUnlockView>(null, true, []);
        game.Seconds(1);
        stage.Shoot(game, "theme_unlock");
        game.Windows.CloseUIWindow<ThemeUnlockView>(false, null, []);

        // A chapter change: the map opens on the new city and its lock fades.
        Tessaroo.Game.VazoZeroManager.Instance.SingleUseData.isNeedMoveNextMap = true;
        game.User.Stars = 137;
        VazoZero.Scripts.Map.MapManager.Instance.ComputeCurrentMapIndex();
        game.Windows.OpenUIWindow<GameMapUI>((_, _) => Tessaroo.App.TileFacade.Instance.SendNotification(Tessaroo.App.NotiName.UNLOCK_NEW_MAP), true, []);
        game.Seconds(1.0);
        stage.Shoot(game, "map_unlock_scroll");
        game.Seconds(0.75);
        stage.Shoot(game, "map_unlock_fade");
        // The finished city's reward, then the new city's tile theme.
        var chapter = game.WaitFor<ChapRewardUI>(8);
        stage.Shoot(game, "map_chapter_reward", 1);
        game.Tap(chapter.normalGetButton is { Node.ActiveInHierarchy: true } collect ? collect : chapter.normalMidGetButton);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 8, "the chapter reward's close");
        game.Seconds(2);
        if (game.Window<ThemeUnlockView>() is { } theme)
        {
            stage.Shoot(game, "map_theme_unlock", 0.5);
            game.Windows.CloseUIWindow(theme, false, null, []);
            game.Seconds(0.5);
        }

        if (game.Window<GameMapUI>() != null)
            game.Tap<GameMapUI>(m => m.closeButton);
        game.Seconds(1);

        game.Windows.OpenUIWindow<TabPagesUI>(null, false, []);
        game.Windows.OpenUIWindow<GameNaviBarUI>(null, false, []);
        // The game opens neither; the home page they would page through shows no banner.
        VazoZero.Scripts.Ads.GameAdsManager.Instance.HideBanner();
        game.Seconds(0.5);
        stage.Shoot(game, "navibar");
        game.Windows.CloseUIWindow<GameNaviBarUI>(false, null, []);
        game.Windows.CloseUIWindow<TabPagesUI>(false, null, []);

        // Play: the wipe closes over the home page before the level starts.
        game.Tap<HomePageUI>(h => h.startGameButton);
        game.Seconds(0.8);
        stage.Shoot(game, "play_wipe");
    }
}
