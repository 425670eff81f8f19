/*
 * Checks the shop's rules as plain calls, without launching a game: what a product grants, what
 * the catalogue registers, when the ad removal offer opens, how failures read, what an ad bonus
 * draws and how prices are written. Most are theories whose rows are worked examples of a rule, so
 * a changed price, pack or limit shows up as a changed row. The journeys play some of the same
 * rules through the windows.
 */
using Corvane;
using Corvane.Payment;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Services.Store;
using VazoZero.Scripts.Game;

namespace Tessaroo.Tests.Shop;

public sealed class ShopRuleTests
{
    /// <summary>
    /// After the product come coins, undo, tips, again, space and revive, then the position named
    /// by the reward window and whether the purchase closes the refill window.
    /// </summary>
    [Theory]
    [InlineData(ConstDefine.PRODUCT_COIN3, 3200, 0, 0, 0, 0, 0, "shop", false)]
    [InlineData(ConstDefine.PRODUCT_PACKAGE3, 1800, 5, 5, 5, 0, 0, "shop", false)]
    [InlineData(ConstDefine.PRODUCT_SPECIAL_TIPS, 0, 0, 7, 0, 0, 0, "refill", false)]
    [InlineData(ConstDefine.PRODUCT_EXTRA_AGAIN, 0, 0, 0, 15, 0, 0, "refill", false)]
    [InlineData(ConstDefine.PRODUCT_SURVIVAL, 0, 0, 0, 0, 8, 8, "shop", true)]
    [InlineData(ConstDefine.PRODUCT_HALLOWEEN_PACK2, 900, 0, 25, 25, 0, 0, "shop", true)]
    public void EachProductGrantsItsGoodsAtItsPosition(string product, int coins, int undo, int tips, int again, int space, int revive, string position, bool closesRefill)
    {
        var grant = PurchaseGrants.For(product)!;
        // The last false is CanDouble: a bought bundle cannot be doubled by an ad, while an ad
        // bonus can. The casts to int give both tuples the same type to compare.
        Assert.Equal((coins, undo, tips, again, space, revive, position, closesRefill, false),
            (grant.Coins, (int)grant.Undo, (int)grant.Tips, (int)grant.Again, (int)grant.Space, (int)grant.Revive, grant.Position, grant.ClosesRefill, grant.Bundle().CanDouble));
    }

    [Theory]
    [InlineData(ConstDefine.ANDROID_REMOVE_ADS, true)]
    [InlineData(ConstDefine.IOS_DISCOUNT_REMOVE_ADS, true)]
    [InlineData(ConstDefine.PRODUCT_FIRST_CHARGE, false)]
    [InlineData(ConstDefine.PRODUCT_PIGGY, false)]
    [InlineData("com.example.unknown", false)]
    public void OnlyTheAdRemovalsRemoveAdsAndTheOneTimeOffersAreNotThisGrantsToGive(string product, bool removesAds)
    {
        var grant = PurchaseGrants.For(product);
        // A product without a grant counts as not removing ads. The null check after it makes sure
        // that false comes from there being no grant, and not from a grant that merely keeps the
        // ads.
        Assert.Equal(removesAds, grant?.RemovesAds ?? false);
        if (!removesAds)
            Assert.Null(grant);
    }

    [Fact]
    public void TheCatalogueRegistersEveryProductTheScreensSellAndEachHasAGrant()
    {
        var catalogue = ShopCatalogue.Build();
        // A product added to or taken from the catalogue has to change this number too.
        Assert.Equal(20, catalogue.Count);
        Assert.Equal([StoreProductEntity.GooglePlay], catalogue[ConstDefine.ANDROID_REMOVE_ADS].IapStoreNameList);
        Assert.Equal(StoreProductType.NonConsumable, catalogue[ConstDefine.IOS_REMOVE_ADS].IapProductType);
        // The first-charge and piggy products are left out because PurchaseGrants.For returns null
        // for them, as the theory above demands.
        foreach (var id in catalogue.Keys.Where(id => id is not (ConstDefine.PRODUCT_FIRST_CHARGE or ConstDefine.PRODUCT_PIGGY)))
            Assert.NotNull(PurchaseGrants.For(id));
    }

    /// <summary>
    /// The times are in seconds and three hours are 10800. At level 21, 20000 - 10000 = 10000 is
    /// too soon, while 20800 - 10000 = 10800 is just enough. Level 16 opens even one second after
    /// the last offer, levels 11, 17 and 20 do not open however long ago it was, and removed ads
    /// rule the offer out.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 0, false, true)]
    [InlineData(16, 100, 99, false, true)]
    [InlineData(21, 20000, 10000, false, false)]
    [InlineData(21, 20800, 10000, false, true)]
    [InlineData(26, 20800, 10000, false, true)]
    [InlineData(17, 90000, 0, false, false)]
    [InlineData(20, 90000, 0, false, false)]
    [InlineData(11, 90000, 0, false, false)]
    [InlineData(16, 0, 0, true, false)]
    [InlineData(31, 90000, 0, true, false)]
    public void TheAdRemovalOfferFollowsLevelSixteenThenEveryFifthLevelAtMostOnceInThreeHours(int level, long now, long last, bool removed, bool opens) =>
        Assert.Equal(opens, NoAdsRule.ShouldOpen(level, now, last, removed));

    /// <summary>
    /// All rows get the same store details. Some reasons append them to their text, Unknown has a
    /// fixed text that ignores them, and a null means that no text is shown. The escaped character
    /// in the Unknown text is a full-width comma, so an ordinary one would not match.
    /// </summary>
    [Theory]
    [InlineData(PurchaseFailureReason.PaymentDeclined, "Payment Declined. errorCode: PaymentDeclined desc:The card was declined.")]
    [InlineData(PurchaseFailureReason.PurchasingUnavailable, "Purchasing Unavailable. errorCode: PaymentDeclined desc:The card was declined.")]
    [InlineData(PurchaseFailureReason.Unknown, "Oops\uFF0Clost internet connection, please try again later.")]
    [InlineData(PurchaseFailureReason.UserCancelled, null)]
    [InlineData(PurchaseFailureReason.ProductUnavailable, null)]
    [InlineData(PurchaseFailureReason.DuplicateTransaction, null)]
    public void AFailureShowsItsTextWithTheStoresDetailsWhereItTakesThem(PurchaseFailureReason reason, string? text) =>
        Assert.Equal(text, PurchaseFailureTexts.Compose(reason, new StoreFailureDetails("PaymentDeclined", "The card was declined.")));

    [Fact]
    public void WithoutTheStoresDetailsADeclineShowsItsPlainText() =>
        Assert.Equal("Payment Declined.", PurchaseFailureTexts.Compose(PurchaseFailureReason.PaymentDeclined, null));

    /// <summary>
    /// A first draw of 1 gives 30 coins and a tool picked by the second draw, 0 for Undo and 2 for
    /// Again. A first draw of 0 gives coins only, with the second draw cut down to a multiple of
    /// ten: 139 becomes 130 and 151 becomes 150.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0 }, 30, ItemType.Undo)]
    [InlineData(new[] { 1, 2 }, 30, ItemType.Again)]
    [InlineData(new[] { 0, 100 }, 100, ItemType.None)]
    [InlineData(new[] { 0, 139 }, 130, ItemType.None)]
    [InlineData(new[] { 0, 151 }, 150, ItemType.None)]
    public void TheAdBonusIsThirtyCoinsAndAToolOrARoundSumOfCoins(int[] draws, int coins, ItemType tool)
    {
        var queue = new Queue<int>(draws);
        // Ignores the range asked for and hands out the prepared numbers in order; a third draw
        // would throw on the empty queue.
        var bundle = AdBonus.Draw((_, _) => queue.Dequeue());
        var tools = bundle.GetRewardTupples().Where(t => t.Item1 != ItemType.Coin).ToList();
        Assert.Equal(coins, bundle.coinNum);
        Assert.Equal(tool == ItemType.None ? [] : [(tool, 1)], tools.Select(t => (t.Item1, t.Item2)));
        Assert.True(bundle.CanDouble);
    }

    /// <summary>
    /// Tool rows show a bare number with a thousands separator, store rows a dollar sign and two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(true, 150f, "150")]
    [InlineData(true, 1400f, "1,400")]
    [InlineData(false, 2.99f, "$2.99")]
    [InlineData(false, 7.99f, "$7.99")]
    public void ToolRowsPriceInCoinsAndStoreRowsInDollars(bool tool, float price, string text) =>
        Assert.Equal(text, ShopItemViewUI.PriceText(tool, price));
}
