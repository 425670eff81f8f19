using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;

namespace VazoZero.Scripts.Game;

/// <summary>
/// The store catalogue and the grants: it registers the products with the purchase service at start-up and,
/// when a purchase succeeds, credits it through the reward window, switches ads off, or marks a one-time offer
/// bought. It also sells tools for coins.
/// </summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    public const string PiggyViewUI = "Corvane.UI.PiggyViewUI";

    private bool mHasBuy;
    private bool mGrantsReady;

    private ShopManager()
    {
    }

    /// <summary>A bundle was shown at "shop" during this visit of the shop.</summary>
    public bool HasBuy { get => mHasBuy; set => mHasBuy = value; }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    private static UIManager Windows => UIManager.Instance!;

    public override void Init()
    {
        base.Init();
        PaymentManager.Instance.InitProducts([ShopCatalogue.Build()]);
        if (PaymentManager.Instance.Provider is StorePayment store)
            store.UnclaimedArrived += () =>
            {
                if (mGrantsReady)
                    GrantUnclaimedPurchases();
            };
    }

    /// <summary>
    /// Grants the paid purchases that no screen awaited (one that cleared late, or one from an earlier run), now
    /// and whenever another arrives; called once the main scene's windows can show them.
    /// </summary>
    public void GrantUnclaimedPurchases()
    {
        mGrantsReady = true;
        if (PaymentManager.Instance.Provider is StorePayment store)
            store.GrantUnclaimed(Grant);
    }

    /// <summary>Any product's grant, chosen by its identifier.</summary>
    public void Grant(string productId)
    {
        switch (productId)
        {
            case ConstDefine.PRODUCT_FIRST_CHARGE: OnFirstPurchaseComplete(productId); break;
            case ConstDefine.PRODUCT_PIGGY: PurchasePiggyCompleted(productId); break;
            default: BuyItemSuccess(productId); break;
        }
    }

    /// <summary>The coin, pack, tool, survival and ad-removal grant.</summary>
    public void BuyItemSuccess(string productId)
    {
        LogManager.Log("购买", productId, "成功...");
        if (PurchaseGrants.For(productId) is not { } grant)
            return;
        if (grant.RemovesAds)
        {
            GameAdsManager.Instance.PurchaseRemoveAds();
            if (Windows.GetUI<NoAdsViewUI>() is { } offer)
                Windows.CloseUIWindow(offer, true, null, []);
            TileFacade.Instance.SendNotification(NotiName.UPDATE_HOMEPAGE_ICON, null);
            return;
        }

        RewardWindow.Open(grant.Bundle(), grant.Position, () => { });
        if (grant.ClosesRefill)
            Windows.CloseUIWindow<RefillItemView>(true, null, []);
        if (grant.Discount is { } discount)
            User.CurBuyDiscount = discount;
    }

    /// <summary>The first-purchase grant: 200 coins and two of each tool, once.</summary>
    public void OnFirstPurchaseComplete(string productId)
    {
        LogManager.Log("购买首充成功...");
        RewardWindow.Open(new RewardDataWrapper(false, 200, 2, 2, 2, 0, 0, 0, false), "first_purchase", () => { });
        User.FirstPurchased = true;
        TileFacade.Instance.SendNotification(NotiName.UPDATE_HOMEPAGE_ICON, null);
        if (Windows.GetUI<FirstPurchaseViewUI>() is { } offer)
            Windows.CloseUIWindow(offer, true, null, []);
    }

    /// <summary>The piggy grant: the saved coins through the reward window; the period's reset empties the bank later.</summary>
    public void PurchasePiggyCompleted(string productId)
    {
        LogManager.Log("小猪购买成功...");
        MetaCrossings.SetPiggyPurchased();
        TileFacade.Instance.SendNotification(NotiName.UPDATE_PIGGY_DISPLAY, null);
        if (Windows.GetUI(PiggyViewUI) is { } piggy)
            Windows.CloseUIWindow(piggy, true, null, []);
        RewardWindow.Open(new RewardDataWrapper(ItemType.Coin, User.SaveCoins, false), "piggy", () => { });
    }

    /// <summary>The first-purchase offer's start-up rule: it opens while the offer has not been bought.</summary>
    public static bool TryOpenFirstPurchase()
    {
        if (User.FirstPurchased)
            return false;
        Windows.OpenUIWindow<FirstPurchaseViewUI>(null, true, []);
        return true;
    }

    /// <summary>Buys a tool for coins; with too few coins the item manager opens the shop at the packs and nothing is bought.</summary>
    public void BuyItemByCoins(int consumeCoins, ItemType earnItemType, ushort earnItemCount)
    {
        if (!ItemManager.Instance.ConsumeCoin(consumeCoins))
            return;
        if (earnItemType is ItemType.Undo or ItemType.Tips or ItemType.Again)
            RewardWindow.Open(new RewardDataWrapper(earnItemType, earnItemCount, false), PurchaseGrant.Shop, () => { });
    }
}
