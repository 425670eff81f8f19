/*
 * A developer player with a partly filled piggy bank is driven through one fixed sequence, and a
 * picture is taken at each stop. Run first wins a level to reach the coin window and the win
 * screen, then uses Window to show the bank in chosen states, and ends with the home page and the
 * console. The stages share one game and its save, so each sets the values it depends on instead
 * of trusting what the last one left. The waits between steps choose which moment of an animation
 * is caught.
 */
using System.CommandLine;
using Corvane.UI;
using Tessaroo.Game;
using VazoZero.Scripts.Piggy;
using VazoZero.Scripts.Utils;

namespace Tessaroo.Playtest.Commands;

/// <summary>Photographs the piggy bank's two windows, its entries, and the developer console in the real renderer.</summary>
public static class PiggyShots
{
    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var language = new Option<int>("--lang") { DefaultValueFactory = _ => 10, Description = "Language code: 10 English, 14 French, 15 German, 28 Portuguese" };
        var command = new Command("piggy-shots", "Photograph the piggy coin window, the piggy-bank window in its states, its entries and the developer console")
        {
            output, size, language,
        };
        command.SetAction(parse =>
        {
            var parts = parse.GetValue(size)!.Split('x');
            return Run(parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]), parse.GetValue(language));
        });
        return command;
    }

    /// <summary>
    /// Takes the pictures in a fixed order and returns 0 at the end. File names carry the size and
    /// then the language, as in piggy_saving_540x960_10.png.
    /// </summary>
    public static int Run(string folder, int width, int height, int language = 10)
    {
        using var camera = new Camera(width, height);
        var tag = $"{width}x{height}_{language}";
        var data = Directory.CreateTempSubdirectory("piggy-shots").FullName;
        var count = 0;
        void Shoot(string name)
        {
            camera.Shoot(Path.Combine(folder, $"{name}_{tag}.png"));
            count++;
        }

        // One fixed instant in Unix seconds, from which the piggy's opening times are counted
        // back; 3 * 86400 is three days.
        var now = new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        using var game = Player.AtLevel(data, 20).WithCoins(2480)
            .With(u => (u.saveCoinNum, u.tipsItemNum, u.firstPiggyOpenTime) = (1400, 500, now - 3 * 86400))
            .AsDeveloper().Launch(onFrame: _ => { });
        game.WaitFor<HomePageUI>();
        game.User.Language = language;
        game.Seconds(1);

        // The coin window: the coins dropping, then the win screen with the piggy's entry in its bar.
        game.StartNormalLevel();
        GMCommand.WinLevel();
        // The winning command is stopped only after the coin window has appeared, since the
        // pictures that follow depend on that window.
        game.RunUntil(() => game.Window<PiggyGetCoinUI>() != null, 120, "the coin window");
        GMCommand.WinLevelStop();
        game.Seconds(1.3);
        Shoot("piggy_coins_drop");
        // Counted from the window's appearance, the first picture comes after 1.3 s and the second
        // after about 2.4 s, so a change to the first wait also moves the second.
        game.Seconds(1.1);
        Shoot("piggy_coins_in");
        // At the lower limit the win screen's chain offers the piggy bank; closed, the bar's entry stays.
        game.RunUntil(() => game.Window<PiggyViewUI>() != null, 20, "the piggy bank's offer over the win screen");
        game.Seconds(1.5);
        Shoot("piggy_over_win");
        game.Tap(game.Window<PiggyViewUI>()!.closeButton!);
        game.Seconds(1);
        Shoot("piggy_win_entry");
        // The win screen is closed by hand so that it does not stay open under the windows
        // photographed next.
        game.Windows.CloseUIWindow<GameWinUI>(false, null, []);

        // The piggy-bank window saving, for sale, full, nearly over and bought.
        Window(game, 900, now - 3 * 86400, false, () => Shoot("piggy_saving"));
        // The purchase steps run inside the callback because the piggy window is open only then.
        // The sheet is cancelled, not bought, and 1.2 s pass before Window closes the piggy
        // window.
        Window(game, 1500, now - 3 * 86400, false, () =>
        {
            Shoot("piggy_for_sale");
            game.Tap(game.Window<PiggyViewUI>()!.buyButton!);
            game.RunUntil(() => Tessaroo.Services.Store.StoreServices.Local?.Sheet != null, 3, "the store's sheet");
            game.Seconds(0.5);
            Shoot("piggy_store_sheet");
            game.Tap(Tessaroo.Services.Store.StoreServices.Local!.Sheet!.CancelButton);
            game.Seconds(1.2);
        });
        // The opening time lies 5000 seconds, or 1 h 23 min 20 s, short of 56 days back, which
        // gives the picture its nearly expired state.
        Window(game, 3000, now - 56 * 86400 + 5000, false, () => Shoot("piggy_full_urgent"));
        Window(game, 2100, now - 3 * 86400, true, () => Shoot("piggy_bought"));

        // A full piggy takes the win's coins with its own dance.
        PiggyVisibleHandler.Instance.PiggyHasPurchased = false;
        game.User.SaveCoins = 3000;
        game.User.FirstPiggyOpenTime = now - 3 * 86400;
        game.Windows.OpenUIWindow<PiggyGetCoinUI>(null, true, []);
        game.Seconds(1.0);
        Shoot("piggy_full_in");
        game.Seconds(1.6);
        Shoot("piggy_full_move");
        game.RunUntil(() => game.Window<GameWinUI>() != null, 20, "the win screen after the full piggy");
        game.Windows.CloseUIWindow<GameWinUI>(false, null, []);
        game.Seconds(0.5);

        game.Windows.OpenUIWindow<HomePageUI>(null, false, []);
        game.User.CurLevel = 21;
        // Refreshed after the level changes, so that the buttons are worked out from level 21 and
        // the piggy values left by the stage before.
        game.Windows.GetUI<HomePageUI>()!.RefreshPurchaseButtons();
        game.Seconds(1);
        Shoot("piggy_home_entry");

        var console = DevConsole.Current!;
        console.Open();
        game.Type("ac 250\ncp 300\n");
        // No line break follows, so this text stays in the input line and is photographed there,
        // after two commands that were entered.
        game.Type("as ");
        game.Seconds(0.2);
        Shoot("console");
        Console.WriteLine($"{count} pictures in {folder}");
        return 0;
    }

    /// <summary>
    /// Writes the three values first, so that the window opens on them, waits 1.5 s for it to
    /// settle and calls `shoot` while it is still open. The values stay in the save after the
    /// window closes.
    /// </summary>
    private static void Window(GameDriver game, int saved, long firstOpen, bool bought, Action shoot)
    {
        game.User.SaveCoins = saved;
        game.User.FirstPiggyOpenTime = firstOpen;
        PiggyVisibleHandler.Instance.PiggyHasPurchased = bought;
        game.Windows.OpenUIWindow<PiggyViewUI>(null, true, []);
        game.Seconds(1.5);
        shoot();
        game.Windows.CloseUIWindow<PiggyViewUI>(false, null, []);
        game.Seconds(0.2);
    }
}
