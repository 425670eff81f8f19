using Corvane.UI;
using VazoZero.Scripts.Piggy;
using VazoZero.Scripts.Utils;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>The piggy bank's coin window and piggy-bank window in their states, its entries, and the developer console.</summary>
public static class PiggyScenes
{
    public static readonly SceneGroup Group = new("piggy", "the piggy coin window, the piggy bank in its states, its entries and the developer console", Play);

    private static void Play(Stage stage)
    {
        var now = new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 20).WithCoins(2480)
            .With(u => (u.saveCoinNum, u.tipsItemNum, u.firstPiggyOpenTime) = (1400, 500, now - 3 * 86400))
            .AsDeveloper());
        game.WaitFor<HomePageUI>();
        game.Seconds(1);

        // The coin window: the coins dropping, then the win screen with the piggy's entry in its bar.
        game.StartNormalLevel();
        GMCommand.WinLevel();
        game.RunUntil(() => game.Window<PiggyGetCoinUI>() != null, 120, "the coin window");
        GMCommand.WinLevelStop();
        game.Seconds(1.3);
        stage.Shoot(game, "coins_drop");
        game.Seconds(1.1);
        stage.Shoot(game, "coins_in");
        // At the lower limit the win screen's chain offers the piggy bank; closed, the bar's entry stays.
        game.RunUntil(() => game.Window<PiggyViewUI>() != null, 20, "the piggy bank's offer over the win screen");
        game.Seconds(1.5);
        stage.Shoot(game, "over_win");
        game.Tap(game.Window<PiggyViewUI>()!.closeButton);
        game.Seconds(1);
        stage.Shoot(game, "win_entry");
        // Closed as the game closes it: the exit animation takes the fox along.
        game.Windows.CloseUIWindow<GameWinUI>(true, null, []);
        game.Seconds(1.5);

        // The piggy-bank window saving, for sale, full, nearly over and bought.
        Window(game, 900, now - 3 * 86400, false, () => stage.Shoot(game, "saving"));
        Window(game, 1500, now - 3 * 86400, false, () =>
        {
            stage.Shoot(game, "for_sale");
            game.Tap(game.Window<PiggyViewUI>()!.buyButton);
            game.RunUntil(() => Tessaroo.Services.Store.StoreServices.Local?.Sheet != null, 3, "the store's sheet");
            game.Seconds(0.5);
            stage.Shoot(game, "store_sheet");
            game.Tap(Tessaroo.Services.Store.StoreServices.Local!.Sheet!.CancelButton);
            game.Seconds(1.2);
        });
        Window(game, 3000, now - 56 * 86400 + 5000, false, () => stage.Shoot(game, "full_urgent"));
        Window(game, 2100, now - 3 * 86400, true, () => stage.Shoot(game, "bought"));

        // A full piggy takes the win's coins with its own dance.
        PiggyVisibleHandler.Instance.PiggyHasPurchased = false;
        game.User.SaveCoins = 3000;
        game.User.FirstPiggyOpenTime = now - 3 * 86400;
        game.Windows.OpenUIWindow<PiggyGetCoinUI>(null, true, []);
        game.Seconds(1.0);
        stage.Shoot(game, "full_in");
        game.Seconds(1.6);
        stage.Shoot(game, "full_move");
        game.RunUntil(() => game.Window<GameWinUI>() != null, 20, "the win screen after the full piggy");
        // Closed as the game closes it: the exit animation takes the fox along.
        game.Windows.CloseUIWindow<GameWinUI>(true, null, []);
        game.Seconds(1.5);
        game.Seconds(0.5);

        game.Windows.OpenUIWindow<HomePageUI>(null, false, []);
        game.User.CurLevel = 21;
        game.Windows.GetUI<HomePageUI>()!.RefreshPurchaseButtons();
        game.Seconds(1);
        stage.Shoot(game, "home_entry");

        var console = DevConsole.Current!;
        console.Open();
        game.Type("ac 250\ncp 300\n");
        game.Type("as ");
        game.Seconds(0.2);
        stage.Shoot(game, "console");
    }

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
