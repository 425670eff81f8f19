/*
 * Walks one launched game through its purchase windows and photographs each state through the
 * stage. Play runs top to bottom on that single game, so what one step leaves open or set carries
 * into the next; windows are therefore closed before the following one is opened. Open shows a
 * window and lets it settle, while closing it stays with the caller. The last part leaves the home
 * page for a level and loses it on purpose.
 */
using System.Numerics;
using Corvane.UI;
using Tessaroo.Game;
using Tessaroo.Services.Store;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>The shop at its three groups, the offer windows, the store's sheet and its failure dialogs.</summary>
public static class ShopScenes
{
    public static readonly SceneGroup Group = new("shop", "the first-purchase offer, the shop, the store's sheet and failures, the offer windows", Play);

    private static void Play(Stage stage)
    {
        // With firstPurchased false the offer comes up without being opened here; the next line
        // only waits for it.
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 14).WithCoins(1250).With(u => u.firstPurchased = false));
        game.WaitFor<FirstPurchaseViewUI>();
        game.Seconds(1);
        stage.Shoot(game, "first_purchase");
        game.Windows.CloseUIWindow<FirstPurchaseViewUI>(false, null, []);
        game.Seconds(0.5);
        stage.Shoot(game, "home");

        var shop = game.Windows.OpenUIWindow<ShopViewUI>(null, true, []);
        foreach (var pos in Enum.GetValues<ShopPosType>())
        {
            shop.Refresh([pos]);
            game.Seconds(1);
            stage.Shoot(game, "tab_" + pos);
        }

        shop.scrollContent.Rect!.AnchoredPosition = new Vector2(0, 2350);
        game.Seconds(0.3);
        stage.Shoot(game, "shop_free_coins");
        // The scroll position was set by hand above, so the list is brought back to the coin group
        // before one of its buttons is tapped.
        shop.Refresh([ShopPosType.BuyCoinsPos]);
        game.Seconds(0.3);
        game.Tap(shop.coinItemList[1].buyButton);
        // This short wait catches the sheet on its way up; the next picture comes 0.5 s later, 0.7
        // s after the tap.
        game.Seconds(0.2);
        stage.Shoot(game, "store_sheet_rising");
        game.Seconds(0.5);
        stage.Shoot(game, "store_sheet");
        // The reason must be set before the sheet's buy button is tapped, and it holds until
        // another replaces it.
        StoreServices.Local!.Failing = PurchaseFailureReason.Unknown;
        game.Tap(StoreServices.Local.Sheet!.BuyButton);
        game.Seconds(1);
        stage.Shoot(game, "store_failed_lost_connection");
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);
        StoreServices.Local.Failing = PurchaseFailureReason.PaymentDeclined;
        game.Tap(shop.coinItemList[1].buyButton);
        game.Seconds(0.5);
        game.Tap(StoreServices.Local.Sheet!.BuyButton);
        game.Seconds(1);
        stage.Shoot(game, "store_failed_declined");
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);
        game.Windows.CloseUIWindow<ShopViewUI>(false, null, []);

        Open<NoAdsViewUI>(game, []);
        stage.Shoot(game, "no_ads");
        game.Windows.CloseUIWindow<NoAdsViewUI>(false, null, []);
        foreach (var tool in new[] { ItemType.Undo, ItemType.Tips, ItemType.Again })
        {
            Open<RefillItemView>(game, [tool]);
            stage.Shoot(game, "refill_" + tool);
            game.Windows.CloseUIWindow<RefillItemView>(false, null, []);
        }

        Open<Get1ItemView>(game, [ItemType.Undo]);
        stage.Shoot(game, "get_1_item");
        game.Windows.CloseUIWindow<Get1ItemView>(false, null, []);
        Open<ExtSlotNumViewUI>(game, []);
        stage.Shoot(game, "ext_slot");
        game.Windows.CloseUIWindow<ExtSlotNumViewUI>(false, null, []);
        // GamePlayBonus goes in as an opening argument, which Open cannot pass: it hands its
        // values to Refresh.
        game.Windows.OpenUIWindow<WatchRvView>(null, true, [WatchRvView.GamePlayBonus]);
        game.Seconds(1);
        stage.Shoot(game, "watch_rv");
        game.Windows.CloseUIWindow<WatchRvView>(false, null, []);

        // The play screen with its bonus button.
        game.Windows.CloseUIWindow<HomePageUI>(false, null, []);
        game.StartNormalLevel();
        game.Seconds(1);
        stage.Shoot(game, "play_bonus_button");
        game.FillTheBar();
        game.WaitFor<GameLoseUI>();
        game.Seconds(2);
        stage.Shoot(game, "lose_coin_button");
    }

    /// <summary>
    /// An empty array skips Refresh, leaving the window as it opened.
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
