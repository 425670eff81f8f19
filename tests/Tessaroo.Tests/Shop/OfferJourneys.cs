/*
 * Plays the game's special offers end to end: the welcome pack, the ad removal, the tool refill
 * and the extra slot. Each fact hands a static scenario and a temporary folder to Isolated.Run;
 * the scenario launches a game through Player, taps its windows and checks the user's goods. Where
 * a fact runs two scenarios they share the folder, so the second starts from what the first saved
 * and their order matters. Answer, Collect and Goods come from StoreSteps: Answer settles the
 * store's sheet, and Collect follows a reward window.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;
using VazoZero.Scripts.Ads;
using VazoZero.Scripts.Game;
using static Tessaroo.Tests.Shop.StoreSteps;

namespace Tessaroo.Tests.Shop;

public sealed class OfferJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each fact gets a folder of its own, and saves
    /// pass only between the runs of one fact.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("offers").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// NoWelcomeOffer can find its 200 coins only if WelcomeOffer ran first and its purchase was
    /// saved in the shared folder.
    /// </summary>
    [Fact]
    public void TheWelcomeOfferBoughtAtStartUpClosesGivesItsPackAndNeverShowsAgain()
    {
        Isolated.Run(WelcomeOffer, data);
        Isolated.Run(NoWelcomeOffer, data);
    }

    [Fact]
    public void RemovingAdsFromTheHomePageHidesEveryAdRemovalOfferAndTheBanner() => Isolated.Run(RemoveAds, data);

    [Fact]
    public void TheAdRemovalOfferKeepsItsTimeAcrossARestart()
    {
        Isolated.Run(OfferAtSixteen, data);
        Isolated.Run(OfferAfterThreeHours, data);
    }

    [Fact]
    public void OutOfHintsAndCoinsTheRefillSellsPacksAndLeavingItOffersOneHintForAnAd() => Isolated.Run(Refill, data);

    [Fact]
    public void TheExtraSlotComesForAWatchedAdAndNotForOneClosedEarly() => Isolated.Run(ExtraSlot, data);

    private static void WelcomeOffer(string folder)
    {
        using var game = Player.AtLevel(folder, 8).WithCoins(0).With(u => u.firstPurchased = false).Launch();
        var home = game.WaitFor<HomePageUI>();
        var offer = game.WaitFor<FirstPurchaseViewUI>();
        game.Seconds(1);
        // Taken before the tap, because the tools are checked as growth: a player with n undos
        // must end with n + 2. Coins start at 0, so they are checked as a plain 200.
        var before = Goods(game);
        game.Tap(offer.buyButton);
        Answer(game, buy: true);
        Assert.Equal("first_purchase", game.WaitFor<ChapRewardUI>().rewardPos);
        // The goods are read while the reward window is still up, so they must be credited by the
        // purchase itself and not by the later Collect.
        Assert.Equal((200, before.Undo + 2, before.Tips + 2, before.Again + 2), (game.User.Coins, game.User.UndoItemNum, game.User.TipsItemNum, game.User.AgainItemNum));
        Assert.Null(game.Window<FirstPurchaseViewUI>());
        Assert.False(home.firstPurchaseButton.Node.Parent!.ActiveSelf);
        Collect(game);
    }

    private static void NoWelcomeOffer(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        game.WaitFor<HomePageUI>();
        // Gives the offer time to open if it were going to; a check straight after launch could
        // pass too early.
        game.Seconds(2);
        Assert.Null(game.Window<FirstPurchaseViewUI>());
        Assert.Equal(200, game.User.Coins);
    }

    private static void RemoveAds(string folder)
    {
        using var game = Player.AtLevel(folder, 20).Launch();
        game.Seconds(1);
        game.Tap<HomePageUI>(home => home.noAdsButton);
        var offer = game.WaitFor<NoAdsViewUI>();
        Assert.Equal(ConstDefine.ANDROID_REMOVE_ADS, offer.noAdsIAPButton.productIdAndroid);
        game.Seconds(1);
        game.Tap(offer.noAdsButton);
        Answer(game, buy: true);
        Assert.True(game.User.HasPurchasedRemoveAds);
        // Ad removal brings no goods and so no reward window, which is why no Collect follows
        // here.
        Assert.Null(game.Window<ChapRewardUI>());
        game.RunUntil(() => game.Window<NoAdsViewUI>() == null, 2, "the offer to close");
        Assert.False(game.Window<HomePageUI>()!.noAdsButton.Node.Parent!.ActiveSelf);
        // A banner that does not exist and one that is hidden both count as not visible; only a
        // showing banner fails.
        Assert.False(AdServices.Local!.Banner?.Visible ?? false);

        var shop = game.Windows.OpenUIWindow<ShopViewUI>(null, true, []);
        Assert.False(shop.noAdsRectTransform.ActiveSelf);
        Assert.False(NoAdsHandler.Instance.CheckOpenNoAds());
        // Rewarded ads still play.
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        Assert.True(GameAdsManager.Instance.ShowRvAds("shoprv"));
        game.CloseAd();
    }

    private static void OfferAtSixteen(string folder)
    {
        using var game = Player.AtLevel(folder, 16).Launch();
        Assert.True(NoAdsHandler.Instance.CheckOpenNoAds());
        // Level 21 is the next offer level after 16, so the level alone would allow the offer. The
        // two hours, 7200 seconds, fall short of the 10800 the rule asks for, and that is what
        // refuses it.
        game.User.CurLevel = 21;
        game.Clock.Advance(TimeSpan.FromHours(2));
        Assert.False(NoAdsHandler.Instance.CheckOpenNoAds());
    }

    private static void OfferAfterThreeHours(string folder)
    {
        // Fixes the clock for the second run. The offer time saved by the first run has to lie at
        // least 10800 seconds before this moment, so the two runs' clocks must be changed
        // together.
        using var game = Player.Returning(folder).On(new DateTimeOffset(2026, 3, 2, 13, 0, 1, TimeSpan.Zero)).Launch();
        game.User.CurLevel = 26;
        Assert.True(NoAdsHandler.Instance.CheckOpenNoAds());
    }

    private static void Refill(string folder)
    {
        // 149 coins is one below the 150 from which running out of a tool leads to the shop
        // instead of the refill, and zero hints makes the tap on the hint button run out.
        using var game = Player.AtLevel(folder, 12).WithCoins(149).With(u => u.tipsItemNum = 0).Launch();
        game.StartNormalLevel();
        game.WaitUntilSettled();
        game.Tap<GameViewUI>(play => play.tipsButton);
        var refill = game.WaitFor<RefillItemView>();
        Assert.Equal((ItemType.Tips, ConstDefine.PRODUCT_SPECIAL_TIPS), (refill.ItemType, refill.specialIapButton.productIdAndroid));
        Assert.Equal("tex_tips_title", refill.refillTitle.Sprite!.Name);
        game.Seconds(1);

        game.Tap(refill.specialButton);
        Answer(game, buy: true);
        Assert.Equal("refill", game.WaitFor<ChapRewardUI>().rewardPos);
        Assert.Equal((ushort)7, game.User.TipsItemNum);
        Collect(game);
        // This pack leaves the refill open under the reward, and the steps below rely on it, since
        // they tap the close button of the same window.
        Assert.NotNull(game.Window<RefillItemView>());
        Assert.False(ShopManager.Instance.HasBuy);

        // Leaving with an ad ready offers one hint for it; an ad closed early gives nothing, one watched gives one.
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        game.Tap(refill.closeBtn);
        var offer = game.WaitFor<Get1ItemView>();
        Assert.Equal((ItemType.Tips, "Hint", "tex_tips_icon"), (offer.ItemType, offer.itemName.Text, offer.titleIcon.Sprite!.Name));
        game.Seconds(1);
        game.Tap(offer.watchRvButton);
        game.Seconds(1);
        game.CloseAd();
        // Still the 7 from the pack: the ad was closed after one second, before its reward was
        // due. The offer also stays open, so its button can be tapped again below.
        Assert.Equal((ushort)7, game.User.TipsItemNum);
        Assert.NotNull(game.Window<Get1ItemView>());

        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "the next rewarded ad");
        game.Tap(offer.watchRvButton);
        // Waits just past the reward time, so closing now counts as watched and the hints go from
        // 7 to 8.
        game.Seconds(LocalAdMediation.RewardSeconds + 0.1);
        game.CloseAd();
        Assert.Equal("get_1_item", game.WaitFor<ChapRewardUI>().rewardPos);
        Assert.Equal((ushort)8, game.User.TipsItemNum);
        game.RunUntil(() => game.Window<Get1ItemView>() == null, 2, "the offer to close");
        Collect(game);

        // The survival pack closes the refill window that it was bought over.
        game.Windows.OpenUIWindow<RefillItemView>(null, true, []).Refresh([ItemType.Undo]);
        // Starts the purchase straight at the payment manager, since the refill window on screen
        // sells undos and not this pack.
        PaymentManager.Instance.InitiatePurchase(ConstDefine.PRODUCT_SURVIVAL, info => ShopManager.Instance.BuyItemSuccess(info.productId), null, "");
        Answer(game, buy: true);
        // The pack adds eight of each, so totals of 8 also mean the player held none before.
        Assert.Equal(("shop", (ushort)8, (ushort)8), (game.WaitFor<ChapRewardUI>().rewardPos, game.User.SpaceItemNum, game.User.ReviveItemNum));
        game.RunUntil(() => game.Window<RefillItemView>() == null, 2, "the refill window to close");
        Collect(game);
    }

    private static void ExtraSlot(string folder)
    {
        using var game = Player.AtLevel(folder, 12).With(u => u.spaceItemNum = 0).Launch();
        // Keeps rewarded ads from loading, so the first confirm finds none: it must answer with a
        // floating message and leave the offer open.
        AdServices.Local!.FailingLoads.Add(AdFormat.Rewarded);
        game.StartNormalLevel();
        game.WaitUntilSettled();
        var plus = game.Board.GameView!.mExtendPlusSprite;
        game.Tap(plus.Node);
        var offer = game.WaitFor<ExtSlotNumViewUI>();
        game.Seconds(1);
        game.Tap(offer.confirmButton);
        Assert.True(game.Windows.FloatMessageCount > 0);
        Assert.NotNull(game.Window<ExtSlotNumViewUI>());

        AdServices.Local.FailingLoads.Clear();
        // Allows 20 seconds instead of the usual 5, because after failed loads the next attempt
        // comes only with a retry.
        game.RunUntil(() => AdServices.Local.IsRewardedReady(AdsManager.Instance.rewardedAdUnitId), 20, "a rewarded ad after the retries");
        game.Tap(offer.confirmButton);
        game.Seconds(1);
        game.CloseAd();
        // An ad closed early leaves the bar at 7 slots but still closes the offer, unlike the
        // one-hint offer. That is why the plus has to be tapped again before the watched ad can
        // raise the number to 8.
        Assert.Equal(7, game.Board.SingleUseData.initSlotGridNum);
        Assert.Null(game.Window<ExtSlotNumViewUI>());

        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "the next rewarded ad");
        game.Seconds(0.5);
        game.Tap(plus.Node);
        game.WaitFor<ExtSlotNumViewUI>();
        game.Seconds(1);
        game.Tap(offer.confirmButton);
        game.Seconds(LocalAdMediation.RewardSeconds + 0.1);
        game.CloseAd();
        game.Seconds(0.5);
        Assert.Equal(8, game.Board.SingleUseData.initSlotGridNum);
    }
}
