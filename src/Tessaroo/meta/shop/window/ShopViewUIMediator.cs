/*
 * Connects the shop window to the player's balance, the purchase services and the ad bonus.
 * OnRegister fills the rows from the three tables and subscribes the home button and each row's
 * buy button; after that, notifications refresh the coins, the ad-removal row or the row texts. A
 * click goes through Buy, which starts a store payment for a row with a product and otherwise
 * spends coins. ShopManager's HasBuy flag is read and then cleared by Close, so it covers one
 * visit to the shop.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>Fills the shop's rows, wires its buttons, and keeps its balance and ad-removal row current.</summary>
public sealed class ShopViewUIMediator(ShopViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "ShopViewUIMediator";

    /// <summary>Coins of the free-coins row's ad, which may be doubled.</summary>
    public const int FreeCoins = 150;

    /// <summary>The rows' contents in page order: (tool row, price, undo, hints, shuffles, coins, name key).</summary>
    public static readonly (bool Tool, float Price, ushort Undo, ushort Tips, ushort Again, int Coins, string Name)[] ToolRows =
    [
        (true, 150, 1, 0, 0, 0, ""),
        (true, 150, 0, 1, 0, 0, ""),
        (true, 150, 0, 0, 1, 0, ""),
        (true, 1400, 10, 0, 0, 0, ""),
        (true, 1400, 0, 10, 0, 0, ""),
        (true, 1400, 0, 0, 10, 0, ""),
    ];

    public static readonly (bool Tool, float Price, ushort Undo, ushort Tips, ushort Again, int Coins, string Name)[] PackRows =
    [
        (false, 2.99f, 2, 2, 2, 1000, "UI_SHOP_PACK1"),
        (false, 5.99f, 2, 2, 2, 1300, "UI_SHOP_PACK2"),
        (false, 9.99f, 5, 5, 5, 1800, "UI_SHOP_PACK3"),
    ];

    /// <summary>
    /// Tables and view lists are matched by position, so a row's order here decides which card
    /// shows it.
    /// </summary>
    public static readonly (bool Tool, float Price, ushort Undo, ushort Tips, ushort Again, int Coins, string Name)[] CoinRows =
    [
        (false, 1.99f, 0, 0, 0, 500, ""),
        (false, 4.99f, 0, 0, 0, 1500, ""),
        (false, 7.99f, 0, 0, 0, 3200, ""),
    ];

    public ShopViewUI View => (ShopViewUI)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() =>
        [NotiName.UPDATE_SHOP_COIN, NotiName.UPDATE_HOMEPAGE_ICON, NotiName.REWARD_AFTER_RV_ADS_SHOP, NotiName.UPDATE_CODE_TEXT];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotiName.UPDATE_SHOP_COIN: View.UpdateCoinUI(); break;
            case NotiName.UPDATE_HOMEPAGE_ICON: View.UpdateNoAdsAndRestore(); break;
            case NotiName.REWARD_AFTER_RV_ADS_SHOP:
                RewardWindow.Open(new RewardDataWrapper(ItemType.Coin, FreeCoins, true), "shoprv", () => { });
                break;
            // Names are translated while the rows are filled, so a change of the code texts needs
            // a full refill.
            case NotiName.UPDATE_CODE_TEXT: InitAllItemData(); break;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        InitAllItemData();
        View.homeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Close());
        foreach (var row in View.toolItemList.Concat(View.packageItemList).Concat(View.coinItemList).Append(View.noAdsItem))
            row.buyButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Buy(row));
    }

    /// <summary>Fills each group whose list has its rows.</summary>
    public void InitAllItemData()
    {
        // A group needs at least as many rows as its table, six tools or three packs; a shorter
        // list is skipped whole instead of being partly filled.
        if (View.toolItemList.Count > 5)
            Fill(View.toolItemList, ToolRows);
        if (View.packageItemList.Count > 2)
            Fill(View.packageItemList, PackRows);
        if (View.coinItemList.Count > 2)
            Fill(View.coinItemList, CoinRows);
    }

    private static void Fill(List<ShopItemViewUI> rows, (bool Tool, float Price, ushort Undo, ushort Tips, ushort Again, int Coins, string Name)[] data)
    {
        for (var i = 0; i < data.Length && i < rows.Count; i++)
        {
            var d = data[i];
            rows[i].SetItemData(d.Tool, d.Price, d.Undo, d.Tips, d.Again, d.Coins, d.Name.Length > 0 ? I18N.T(d.Name) : "");
        }
    }

    private static void Buy(ShopItemViewUI row)
    {
        // The product id decides first: a row that has one is paid through the store and never
        // reaches the coin branch below.
        if (ShopViewUI.ProductOf(row) is { Length: > 0 } product)
        {
            PaymentManager.Instance.InitiatePurchase(product, info => ShopManager.Instance.BuyItemSuccess(info.productId), null, "");
            return;
        }

        if (row.shopItemType != ShopItemType.Item)
            return;
        // One click sells one kind of tool, the first with a count above zero in the order undo,
        // tips, shuffle. The fourth tool row, with 10 undos at 1400, becomes (Undo, 10).
        var (tool, count) = row.undoCount > 0 ? (ItemType.Undo, row.undoCount)
            : row.tipsCount > 0 ? (ItemType.Tips, row.tipsCount)
            : (ItemType.Again, row.shuffleCount);
        ShopManager.Instance.BuyItemByCoins((int)row.price, tool, count);
    }

    // Leaving without a purchase offers the ad bonus, over the win or lose screen when one is open.
    private void Close()
    {
        UIManager.Instance!.CloseUIWindow(View, true, null, []);
        // The bonus needs both a loaded rewarded ad and a visit without a purchase, so HasBuy has
        // to be tested before the reset below.
        if (AdsManager.Instance.IsRewardedAdReady() && !ShopManager.Instance.HasBuy)
        {
            var bonus = UIManager.Instance.OpenUIWindow<WatchRvView>(null, true, [WatchRvView.AfterShopBonus]);
            UIHelper.PopOnWinOrLoseHandler(bonus, 500, 0);
        }

        // Cleared on every close, with or without the bonus, or a purchase in this visit would
        // suppress the offer after the next one.
        ShopManager.Instance.HasBuy = false;
    }
}
