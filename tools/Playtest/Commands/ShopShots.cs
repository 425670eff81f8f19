/*
 * A single game runs from the first-purchase offer through the shop, a trial purchase that is made
 * to fail twice, the smaller offer windows and finally a lost level. Run drives the order, its
 * local Shoot names and counts the pictures, and Open handles windows that need nothing more than
 * an optional refresh. Windows are closed after their picture so that they do not cover the next
 * one. The failures come from the local store, whose Failing value is set before the buy button on
 * its sheet is tapped.
 */
using System.CommandLine;
using System.Numerics;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Services.Store;

namespace Tessaroo.Playtest.Commands;

/// <summary>Photographs the shop at its three groups, the offer windows, the store's sheet and its failure dialog in the real renderer.</summary>
public static class ShopShots
{
    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var language = new Option<int>("--lang") { DefaultValueFactory = _ => 10, Description = "Language code: 10 English, 14 French, 15 German, 28 Portuguese" };
        var command = new Command("shop-shots", "Photograph the shop, the offer windows and the store's sheet") { output, size, language };
        command.SetAction(parse =>
        {
            var parts = parse.GetValue(size)!.Split('x');
            return Run(parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]), parse.GetValue(language));
        });
        return command;
    }

    /// <summary>
    /// Returns 0 after the last picture. Names carry the size and then the language, as in
    /// home_540x960_10.png.
    /// </summary>
    public static int Run(string folder, int width, int height, int language = 10)
    {
        Directory.CreateDirectory(folder);
        using var camera = new Camera(width, height);
        var tag = $"{width}x{height}_{language}";
        var data = Directory.CreateTempSubdirectory("shop-shots").FullName;
        var count = 0;
        void Shoot(string name)
        {
            camera.Shoot(Path.Combine(folder, $"{name}_{tag}.png"));
            count++;
        }

        using var game = Player.AtLevel(data, 14).WithCoins(1250).With(u => u.firstPurchased = false).Launch(onFrame: _ => { });
        game.User.Language = language;
        // Nothing here opens this window: it comes up by itself for a player whose first purchase
        // is still to be made, which is why that value is set before the launch.
        game.WaitFor<FirstPurchaseViewUI>();
        game.Seconds(1);
        Shoot("first_purchase");
        game.Windows.CloseUIWindow<FirstPurchaseViewUI>(false, null, []);
        game.Seconds(0.5);
        Shoot("home");

        var shop = game.Windows.OpenUIWindow<ShopViewUI>(null, true, []);
        // Walks the enum itself, so a new position gets its own picture, named after the member,
        // without a change here.
        foreach (var pos in Enum.GetValues<ShopPosType>())
        {
            shop.Refresh([pos]);
            game.Seconds(1);
            Shoot("shop_" + pos);
        }

        // The free coins have no position of their own in this loop, so the content is moved by
        // hand to bring them into view.
        shop.scrollContent!.Rect!.AnchoredPosition = new Vector2(0, 2350);
        game.Seconds(0.3);
        Shoot("shop_free_coins");
        // Brings the coin group back into view after the manual scroll, so that the buy button
        // tapped next is on the screen.
        shop.Refresh([ShopPosType.BuyCoinsPos]);
        game.Seconds(0.3);
        game.Tap(shop.coinItemList[1].buyButton!);
        // Short on purpose: 0.2 s catches the sheet on its way up, and another 0.5 s shows it at
        // rest.
        game.Seconds(0.2);
        Shoot("store_sheet_rising");
        game.Seconds(0.5);
        Shoot("store_sheet");
        StoreServices.Local!.Failing = PurchaseFailureReason.Unknown;
        game.Tap(StoreServices.Local.Sheet!.BuyButton);
        game.Seconds(1);
        Shoot("store_failed_lost_connection");
        // The failure dialog has to go before the shop below it can be tapped for the second
        // purchase.
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);
        StoreServices.Local.Failing = PurchaseFailureReason.PaymentDeclined;
        game.Tap(shop.coinItemList[1].buyButton!);
        game.Seconds(0.5);
        // The sheet is read from the store again because the second tap on the item opened a new
        // purchase.
        game.Tap(StoreServices.Local.Sheet!.BuyButton);
        game.Seconds(1);
        Shoot("store_failed_declined");
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);
        game.Windows.CloseUIWindow<ShopViewUI>(false, null, []);

        Open<NoAdsViewUI>(game, []);
        Shoot("no_ads");
        game.Windows.CloseUIWindow<NoAdsViewUI>(false, null, []);
        foreach (var tool in new[] { ItemType.Undo, ItemType.Tips, ItemType.Again })
        {
            Open<RefillItemView>(game, [tool]);
            Shoot("refill_" + tool);
            game.Windows.CloseUIWindow<RefillItemView>(false, null, []);
        }

        Open<Get1ItemView>(game, [ItemType.Undo]);
        Shoot("get_1_item");
        game.Windows.CloseUIWindow<Get1ItemView>(false, null, []);
        Open<ExtSlotNumViewUI>(game, []);
        Shoot("ext_slot");
        game.Windows.CloseUIWindow<ExtSlotNumViewUI>(false, null, []);
        // This window takes its argument on opening and not through Refresh, so Open does not fit
        // it.
        game.Windows.OpenUIWindow<WatchRvView>(null, true, [WatchRvView.GamePlayBonus]);
        game.Seconds(1);
        Shoot("watch_rv");
        game.Windows.CloseUIWindow<WatchRvView>(false, null, []);

        // The play screen with its bonus button.
        game.Windows.CloseUIWindow<HomePageUI>(false, null, []);
        // The home page is closed first, so that the level stands alone in the picture.
        game.StartNormalLevel();
        game.Seconds(1);
        Shoot("play_bonus_button");
        // Fills the bar to lose at once; the longer wait of 2 s lets the lose window finish its
        // entry.
        game.FillTheBar();
        game.WaitFor<GameLoseUI>();
        game.Seconds(2);
        Shoot("lose_coin_button");
        Console.WriteLine($"shop-shots: {count} pictures at {tag} in {folder}");
        return 0;
    }

    /// <summary>
    /// Opens a window, passes it the refresh arguments and gives it a second to settle. An empty
    /// array skips Refresh altogether, for windows that need no arguments. Closing the window is
    /// left to the caller.
    /// </summary>
    private static void Open<T>(GameDriver game, object[] refresh)
        where T : UIWindowBase
    {
        var window = game.Windows.OpenUIWindow<T>(null, true, []);
        if (refresh.Length > 0)
            window.Refresh(refresh);
        game.Seconds(1);
    }
}
