/*
 * Drives real-money purchases through PaymentManager and the local test store, from opening the
 * sheet to the goods, the failure dialogs and the state after a restart. Scenarios run through
 * Isolated.Run on a temporary folder; facts with several runs pass saves and unfinished purchases
 * from one to the next, so their order counts. Within a run, Answer pays or cancels on the store's
 * sheet, and Store is set up beforehand to hold, fail or refuse purchases. Several scenarios also
 * watch IsProcessingPurchase, which outlasts a purchase by ProcessingTailSeconds.
 */
using Corvane;
using Corvane.Payment;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;
using Tessaroo.Services.Store;
using VazoZero.Scripts.Game;
using static Tessaroo.Tests.Shop.StoreSteps;

namespace Tessaroo.Tests.Shop;

public sealed class PurchaseJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("shop").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void EveryProductBoughtArrivesOnceAndIsThereAfterARestart()
    {
        Isolated.Run(BuyEverything, data);
        Isolated.Run(AfterRestart, data);
    }

    [Fact]
    public void ACancelledOrFailedPurchaseGivesNothingAndShowsTheTextOfItsReason() => Isolated.Run(Failures, data);

    /// <summary>
    /// The three runs form a chain over one folder: the first leaves a paid but unreported
    /// purchase, the second receives it, and the third proves that it does not arrive again.
    /// </summary>
    [Fact]
    public void APaymentThatClearsLateIsGrantedOnceAtTheNextStart()
    {
        Isolated.Run(HoldAPurchase, data);
        Isolated.Run(GrantedAtStart, data);
        Isolated.Run(NotAgain, data);
    }

    [Fact]
    public void AResultReachesItsOwnPurchaseAndTheFlagClearsAfterEveryEnd() => Isolated.Run(OwnCallbacks, data);

    [Fact]
    public void APurchaseBeforeTheStoreIsUpDoesNothingAndClearsItsFlag() => Isolated.Run(StoreDown, data);

    [Fact]
    public void RestoreRemovesAdsOnlyWhenTheStoreSaysTheyAreOwned() => Isolated.Run(Restore, data);

    [Fact]
    public void ComingBackFromTheStoresSheetShowsNoInterstitial() => Isolated.Run(NoResumeAd, data);

    [Fact]
    public void NeitherAnAdNorTheStoresSheetShowsOverTheOther() => Isolated.Run(OneSheetAtATime, data);

    // A tap can open the store's sheet in the frame in which a level's restart asks for an interstitial. The
    // second sheet took the first's place, and once it closed the first stayed on screen over a running game.
    private static void OneSheetAtATime(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(0).Launch();
        var ads = AdServices.Local!;
        var unit = AdsManager.Instance.interstitialAdUnitId;
        // Without a loaded ad the missing card below would prove nothing, since there would be
        // nothing to show.
        game.RunUntil(() => ads.IsInterstitialReady(unit), 5, "an interstitial");
        game.Windows.OpenUIWindow<ShopViewUI>(null, true, []).Refresh([ShopPosType.BuyCoinsPos]);
        game.Seconds(1);
        game.Tap<ShopViewUI>(shop => shop.coinItemList[0].buyButton);
        // Asks for the ad while the store's sheet is up. The request must be dropped: no card
        // appears, and the loop's sheet is still the store's.
        ads.ShowInterstitial(unit);
        Assert.Null(ads.Card);
        Assert.Same(Store.Sheet, GameLoop.Sheet);
        Answer(game, buy: false);
        Assert.Null(GameLoop.Sheet);

        game.RunUntil(() => ads.IsInterstitialReady(unit), 10, "another interstitial");
        ads.ShowInterstitial(unit);
        var card = ads.Card!;
        // Goes straight to the store, past PaymentManager, so that the store's own refusal to open
        // over an ad is what gets checked.
        Store.InitiatePurchase(ConstDefine.PRODUCT_COIN1);
        Assert.Null(Store.Sheet);
        Assert.Same(card, GameLoop.Sheet);
        game.Step();
        game.Tap(card.CloseButton);
        // Closing the card must both resume the game and empty the loop's sheet; a sheet left
        // behind would lie over a running game.
        Assert.False(GameLoop.Paused);
        Assert.Null(GameLoop.Sheet);
    }

    private static void NoResumeAd(string folder)
    {
        using var game = Player.AtLevel(folder, 12).With(u => u.canInterAdsShow = true).Launch();
        // An interstitial has to be ready before the purchase, so that its absence afterwards
        // comes from the purchase and not from a missing ad. The pause and resume at the end show
        // that this player does get one.
        game.RunUntil(() => Tessaroo.Services.Ads.AdServices.Local!.IsInterstitialReady(AdsManager.Instance.interstitialAdUnitId), 5, "an interstitial");
        PaymentManager.Instance.InitiatePurchase(ConstDefine.PRODUCT_COIN1, info => ShopManager.Instance.BuyItemSuccess(info.productId), null, "");
        Answer(game, buy: true);
        Assert.Null(Tessaroo.Services.Ads.AdServices.Local!.Card);
        Collect(game);

        // Once the purchase is over, a return to the game shows one as usual.
        Assert.False(PaymentManager.Instance.IsProcessingPurchase);
        // Pausing and resuming by hand stands for leaving the game and coming back, which is the
        // moment that asks for an interstitial.
        Tessaroo.Engine.GameLoop.SetPaused(true);
        Tessaroo.Engine.GameLoop.SetPaused(false);
        Assert.NotNull(Tessaroo.Services.Ads.AdServices.Local.Card);
        game.CloseAd();
    }

    // The expected change of the goods for each product of the catalogue, bought through the store's sheet.
    private static readonly (string Product, (int, int, int, int, int, int) Delta)[] Expected =
    [
        (ConstDefine.PRODUCT_COIN1, (500, 0, 0, 0, 0, 0)),
        (ConstDefine.PRODUCT_COIN2, (1500, 0, 0, 0, 0, 0)),
        (ConstDefine.PRODUCT_COIN3, (3200, 0, 0, 0, 0, 0)),
        (ConstDefine.PRODUCT_PACKAGE1, (1000, 2, 2, 2, 0, 0)),
        (ConstDefine.PRODUCT_PACKAGE2, (1300, 2, 2, 2, 0, 0)),
        (ConstDefine.PRODUCT_PACKAGE3, (1800, 5, 5, 5, 0, 0)),
        (ConstDefine.PRODUCT_FIRST_CHARGE, (200, 2, 2, 2, 0, 0)),
        (ConstDefine.PRODUCT_PIGGY, (1500, 0, 0, 0, 0, 0)),
        (ConstDefine.PRODUCT_EXTRA_TIPS, (0, 0, 15, 0, 0, 0)),
        (ConstDefine.PRODUCT_EXTRA_UNDO, (0, 15, 0, 0, 0, 0)),
        (ConstDefine.PRODUCT_EXTRA_AGAIN, (0, 0, 0, 15, 0, 0)),
        (ConstDefine.PRODUCT_SPECIAL_TIPS, (0, 0, 7, 0, 0, 0)),
        (ConstDefine.PRODUCT_SPECIAL_UNDO, (0, 7, 0, 0, 0, 0)),
        (ConstDefine.PRODUCT_SPECIAL_AGAIN, (0, 0, 0, 7, 0, 0)),
        (ConstDefine.PRODUCT_STANDARD_TIPS, (0, 0, 2, 0, 0, 0)),
        (ConstDefine.PRODUCT_STANDARD_UNDO, (0, 2, 0, 0, 0, 0)),
        (ConstDefine.PRODUCT_STANDARD_AGAIN, (0, 0, 0, 2, 0, 0)),
        (ConstDefine.PRODUCT_SURVIVAL, (0, 0, 0, 0, 8, 8)),
        (ConstDefine.ANDROID_REMOVE_ADS, (0, 0, 0, 0, 0, 0)),
    ];

    // What the first run ends with, for the second run to compare.
    private static string GoodsFile(string folder) => Path.Combine(folder, "goods.expected");

    private static void BuyEverything(string folder)
    {
        using var game = Player.AtLevel(folder, 30).With(u =>
        {
            // The first-charge pack is among the products bought below, so the player starts
            // without it. The saved 1500 coins match what the piggy product is expected to pay.
            u.firstPurchased = false;
            u.saveCoinNum = 1500;
        }).Launch();
        // With no first purchase made the welcome offer opens by itself. It is closed here so that
        // the purchases below start without it on screen.
        game.WaitFor<FirstPurchaseViewUI>();
        game.Windows.CloseUIWindow<FirstPurchaseViewUI>(false, null, []);
        foreach (var (product, delta) in Expected)
        {
            // Taken anew in each round, because the goods pile up over the loop and only the
            // change made by this product is compared.
            var before = Goods(game);
            // Uses Grant because the list also holds the first-charge and piggy products, for
            // which PurchaseGrants.For returns null.
            PaymentManager.Instance.InitiatePurchase(product, info => ShopManager.Instance.Grant(info.productId), null, "");
            Answer(game, buy: true);
            // The ad removal shows no reward window, so there is nothing to collect.
            if (product != ConstDefine.ANDROID_REMOVE_ADS)
                Collect(game, product);
            var after = Goods(game);
            // The six numbers are coins, undo, tips, again, space and revive. PRODUCT_PACKAGE3,
            // for example, must move them by (1800, 5, 5, 5, 0, 0), whatever the player held
            // before.
            Assert.Equal(delta, (after.Coins - before.Coins, after.Undo - before.Undo, after.Tips - before.Tips,
                after.Again - before.Again, after.Space - before.Space, after.Revive - before.Revive));
            // A product still pending would be handed out again at a later start, so each purchase
            // has to be settled with the store before the next one begins.
            Assert.Empty(Store.Pending);
        }

        Assert.True(game.User.FirstPurchased);
        Assert.True(game.User.HasPurchasedRemoveAds);
        // Written after the last purchase, as text, for AfterRestart to compare with its own
        // Goods. Over the whole list the coins alone grow by 11000.
        File.WriteAllText(GoodsFile(folder), Goods(game).ToString());
        game.Seconds(PaymentManager.ProcessingTailSeconds + 0.1);
        Assert.False(PaymentManager.Instance.IsProcessingPurchase);
    }

    private static void AfterRestart(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        // Leaves time for a late grant to show up before the goods are compared.
        game.Seconds(1);
        Assert.Equal(File.ReadAllText(GoodsFile(folder)), Goods(game).ToString());
        Assert.True(game.User.FirstPurchased && game.User.HasPurchasedRemoveAds);
        // Nothing was left with the store, so nothing more arrives.
        Assert.Null(game.Window<ChapRewardUI>());
        Assert.Empty(Store.Pending);
    }

    private static void Failures(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(0).Launch();
        // Collects the callbacks in the order they come. The exact list at the end therefore also
        // proves that no "paid" entry slipped in and that the reasons without a text stayed
        // silent.
        var results = new List<string>();
        void Start() => PaymentManager.Instance.InitiatePurchase(ConstDefine.PRODUCT_COIN1, info => results.Add("paid " + info.productId),
            info => results.Add("failed " + info.errorMsg), "");

        // Cancel: no dialog, no callback, no coins.
        Start();
        Answer(game, buy: false);
        game.Seconds(1.1);
        Assert.Null(game.Window<CommonTipsDialog>());
        Assert.False(PaymentManager.Instance.IsProcessingPurchase);

        // Runs over the whole enum, so a new failure reason is covered at once; if it reaches the
        // failure callback, the list at the end has to grow with it.
        foreach (var reason in Enum.GetValues<PurchaseFailureReason>())
        {
            // Must be set before the purchase starts: the sheet is then answered with a buy, and
            // the store ends it with this reason all the same.
            Store.Failing = reason;
            Start();
            Answer(game, buy: true);
            // Composed by the game's own code, so the loop checks only that the dialog shows this
            // text, or that none opens when it is null. The wording itself is pinned by the
            // literal strings further down.
            var text = PurchaseFailureTexts.Compose(reason, new StoreFailureDetails(LocalStore.ErrorCodeName(reason), LocalStore.FailureMessage(reason)));
            if (text == null)
                Assert.Null(game.Window<CommonTipsDialog>());
            else
                Assert.Equal(text, CloseDialog(game));
        }

        Assert.Equal(0, game.User.Coins);
        // Four reasons reach the callback, in the order of the enum's values. The others, such as
        // a cancel by the user, have no text and add no entry.
        Assert.Equal(["failed Purchasing Unavailable. errorCode: BillingUnavailable desc:The test store is not available.",
            "failed Existing PurchasePending. errorCode: ItemPending desc:Another test purchase is still open.",
            "failed Payment Declined. errorCode: PaymentDeclined desc:The test payment was declined.",
            "failed " + PurchaseFailureTexts.LostConnection], results);
        Assert.Empty(Store.Pending);
    }

    private static void HoldAPurchase(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(0).Launch();
        // Set before the purchase, so that the store takes the payment but keeps it pending; the
        // next run depends on that entry.
        Store.HoldPurchases = true;
        game.Windows.OpenUIWindow<ShopViewUI>(null, true, []).Refresh([ShopPosType.BuyCoinsPos]);
        game.Seconds(1);
        game.Tap<ShopViewUI>(shop => shop.coinItemList[0].buyButton);
        Answer(game, buy: true);
        game.Seconds(1);
        // Paid, but the store has not reported it yet: nothing arrives now.
        Assert.Equal(0, game.User.Coins);
        Assert.Null(game.Window<ChapRewardUI>());
        Assert.Single(Store.Pending);
    }

    private static void GrantedAtStart(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        // Nothing is bought in this run: the reward comes from the purchase that the previous run
        // left pending. The coins go from 0 to 500, and the store's list must be empty afterwards.
        Collect(game);
        Assert.Equal(500, game.User.Coins);
        Assert.Empty(Store.Pending);
    }

    private static void NotAgain(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        game.Seconds(2);
        // Still 500; a second grant of the same purchase would make it 1000.
        Assert.Equal(500, game.User.Coins);
        Assert.Null(game.Window<ChapRewardUI>());
    }

    private static void OwnCallbacks(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(0).Launch();
        var heard = new List<string>();
        PaymentManager.Instance.InitiatePurchase(ConstDefine.PRODUCT_COIN1, info => heard.Add("first " + info.productId), null, "");
        // A second purchase while the first sheet is up fails on its own; the first's result stays the first's.
        PaymentManager.Instance.InitiatePurchase(ConstDefine.PRODUCT_COIN2, info => heard.Add("second " + info.productId), null, "");
        Assert.StartsWith("Existing PurchasePending.", CloseDialogWhileSheetIsUp(game));
        Answer(game, buy: true);
        // Exactly one entry: the second purchase was refused and must neither be reported as paid
        // nor take over the first one's callback.
        Assert.Equal(["first " + ConstDefine.PRODUCT_COIN1], heard);
        // The flag is still on right after the result and goes off only once the tail has passed.
        Assert.True(PaymentManager.Instance.IsProcessingPurchase);
        game.Seconds(PaymentManager.ProcessingTailSeconds + 0.1);
        Assert.False(PaymentManager.Instance.IsProcessingPurchase);
    }

    // The dialog opens under the sheet; it is answered once the sheet has gone.
    private static string CloseDialogWhileSheetIsUp(GameDriver game)
    {
        // The sheet has to be up still, or the dialog would not be the one from the refused second
        // purchase. The text is only read and nothing is tapped, as the caller has yet to answer
        // the sheet.
        Assert.NotNull(Store.Sheet);
        var dialog = game.Windows.GetUI<CommonTipsDialog>()!;
        return dialog.content.Text;
    }

    private static void StoreDown(string folder)
    {
        // Set before the launch, because the game brings the store up while it starts.
        Store.FailingInit = InitializationFailureReason.PurchasingUnavailable;
        using var game = Player.AtLevel(folder, 12).WithCoins(0).Launch();
        game.Seconds(1);
        game.Windows.OpenUIWindow<ShopViewUI>(null, true, []).Refresh([ShopPosType.BuyCoinsPos]);
        game.Seconds(1);
        game.Tap<ShopViewUI>(shop => shop.coinItemList[0].buyButton);
        Assert.Null(Store.Sheet);
        Assert.Null(game.Window<CommonTipsDialog>());
        // The attempt raises the flag although no sheet opens, so it has to clear by the tail
        // alone; no result will ever come to end it.
        Assert.True(PaymentManager.Instance.IsProcessingPurchase);
        game.Seconds(PaymentManager.ProcessingTailSeconds + 0.1);
        Assert.False(PaymentManager.Instance.IsProcessingPurchase);
    }

    private static void Restore(string folder)
    {
        // The store of the other platform sells the ad removal for good, so it can be restored.
        Store.Name = StoreProductEntity.AppleAppStore;
        using var game = Player.AtLevel(folder, 12).Launch();
        game.Seconds(1);
        // Nothing is owned yet, so this restore must leave the flag off. It is the counterpart of
        // the second restore below, which differs only in what the store knows.
        PaymentManager.Instance.Restore();
        game.Seconds(1);
        Assert.False(game.User.HasPurchasedRemoveAds);

        PaymentManager.Instance.InitiatePurchase(ConstDefine.IOS_REMOVE_ADS, info => ShopManager.Instance.BuyItemSuccess(info.productId), null, "");
        Answer(game, buy: true);
        Assert.True(game.User.HasPurchasedRemoveAds);
        // As after a fresh install: the flag is gone, the store still knows.
        game.User.HasPurchasedRemoveAds = false;
        PaymentManager.Instance.Restore();
        game.Seconds(1);
        Assert.True(game.User.HasPurchasedRemoveAds);
    }
}
