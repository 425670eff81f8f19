/*
 * Drives one game through a fixed route and saves a picture at each stop. Command parses the
 * options and Run does the rest: it opens a camera, launches a game from a prepared save, then
 * taps buttons or opens windows directly, waits and shoots. The steps share one running game, so
 * each relies on the state the step before left behind. The waits are in game seconds and decide
 * which moment of an animation a picture catches.
 */
using System.CommandLine;
using Corvane.UI;

namespace Tessaroo.Playtest.Commands;

/// <summary>Photographs the home page, the world map and the tile-theme windows in the real renderer.</summary>
public static class HomeShots
{
    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var language = new Option<int>("--lang") { DefaultValueFactory = _ => 10, Description = "Language code: 10 English, 14 French, 15 German, 28 Portuguese" };
        var command = new Command("home-shots", "Photograph the home page, the world map, the theme window, the theme pop-up and the tab bar") { output, size, language };
        command.SetAction(parse =>
        {
            // The size must be two whole numbers around a lower-case x: "540x960" gives 540 and
            // 960, and anything int.Parse rejects throws.
            var parts = parse.GetValue(size)!.Split('x');
            return Run(parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]), parse.GetValue(language));
        });
        return command;
    }

    public static int Run(string folder, int width, int height, int language = 10)
    {
        using var camera = new Camera(width, height);
        // Size and language go into each file name, as in home_540x960_10.png, so runs with other
        // settings can share a folder.
        var tag = $"{width}x{height}_{language}";
        var data = Directory.CreateTempSubdirectory("home-shots").FullName;
        var count = 0;
        void Shoot(string name)
        {
            camera.Shoot(Path.Combine(folder, $"{name}_{tag}.png"));
            count++;
        }

        // The save fixes level, coins, unlocked themes and stars, so the pages have the same
        // content to show on each run.
        using var game = Player.AtLevel(data, 14).WithCoins(1250)
            .With(u => u.curUnlockThemes = [1, 2, 3]).WithStars(70).Launch(onFrame: _ => { });
        game.WaitFor<HomePageUI>();
        // Set once the home page is up; the second that follows gives the page time to show the
        // language before the first picture.
        game.User.Language = language;
        game.Seconds(1);
        Shoot("home");
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Seconds(0.4);
        // Played by hand so that the calendar's bubble is in the same picture as whatever the tap
        // on the challenge button brought up 0.4 seconds earlier.
        game.Windows.GetUI<HomePageUI>()!.PlayBubble(game.Windows.GetUI<HomePageUI>()!.calendarBubble!, () => { });
        game.Seconds(0.4);
        Shoot("home_bubbles");
        game.Seconds(2);

        game.Tap<HomePageUI>(h => h.mapProgress);
        game.Seconds(1);
        Shoot("map");
        var map = game.Windows.GetUI<GameMapUI>()!;
        // A vertical position of 1 is the top end of the scroll range.
        map.scrollRect!.VerticalNormalizedPosition = 1;
        game.Seconds(0.2);
        Shoot("map_top");
        game.Tap<GameMapUI>(m => m.closeButton);
        game.Seconds(1);

        game.Windows.OpenUIWindow<TileThemeView>(null, true, []);
        game.Seconds(1);
        Shoot("themes");
        game.Windows.CloseUIWindow<TileThemeView>(false, null, []);
        game.Windows.OpenUIWindow<ThemeUnlockView>(null, true, []);
        game.Seconds(1);
        Shoot("theme_unlock");
        game.Windows.CloseUIWindow<ThemeUnlockView>(false, null, []);

        // A chapter change: the map opens on the new city and its lock fades.
        Tessaroo.Game.VazoZeroManager.Instance.SingleUseData.isNeedMoveNextMap = true;
        // The stars rise from the save's 70 to 137 before the map index is computed, since the
        // index has to be worked out from the new total before the map opens.
        game.User.Stars = 137;
        VazoZero.Scripts.Map.MapManager.Instance.ComputeCurrentMapIndex();
        game.Windows.OpenUIWindow<GameMapUI>((_, _) => Tessaroo.App.TileFacade.Instance.SendNotification(Tessaroo.App.NotiName.UNLOCK_NEW_MAP), true, []);
        // The two pictures fall 1.0 and 1.75 seconds after the map is opened, so changing either
        // wait moves both the second picture and what it shows.
        game.Seconds(1.0);
        Shoot("map_unlock_scroll");
        game.Seconds(0.75);
        Shoot("map_unlock_fade");
        game.Seconds(4);
        game.Windows.CloseUIWindow<ThemeUnlockView>(false, null, []);

        game.Windows.OpenUIWindow<TabPagesUI>(null, false, []);
        game.Windows.OpenUIWindow<GameNaviBarUI>(null, false, []);
        game.Seconds(0.5);
        Shoot("navibar");
        game.Windows.CloseUIWindow<GameNaviBarUI>(false, null, []);
        game.Windows.CloseUIWindow<TabPagesUI>(false, null, []);

        // Play: the wipe closes over the home page before the level starts.
        game.Tap<HomePageUI>(h => h.startGameButton);
        // Short enough to catch the wipe while it is still on screen.
        game.Seconds(0.8);
        Shoot("play_wipe");
        Console.WriteLine($"home-shots: {count} pictures at {tag} in {folder}");
        return 0;
    }
}
