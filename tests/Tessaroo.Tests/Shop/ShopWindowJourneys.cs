/*
 * Plays the shop window and the bonus-for-an-ad window as a player would: buying tools with coins,
 * watching ads for free coins, leaving with or without a purchase, and arriving from the lose
 * screen. Each scenario launches its own game with a chosen number of coins and compares goods,
 * the page's scroll position and which windows are open. Leaving the shop ties them together:
 * ShopManager.HasBuy remembers a purchase during the visit, and without one a ready ad leads to
 * the bonus window. WatchFreeCoins and LeaveForTheBonus hold the ad steps shared within the
 * free-coins scenario.
 */
using System.Numerics;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;
using VazoZero.Scripts.Game;
using static Tessaroo.Tests.Shop.StoreSteps;

namespace Tessaroo.Tests.Shop;

public sealed class ShopWindowJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("shopwindow").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void AToolRowSellsForCoinsOrScrollsToThePacksAndABuyingVisitOffersNoBonus() => Isolated.Run(ToolRows, data);

    [Fact]
    public void FreeCoinsForAnAdAndLeavingEmptyHandedOffersTheBonus() => Isolated.Run(FreeCoinsAndBonus, data);

    [Fact]
    public void ThePlayScreensBonusPaysAWatchedAdAndNothingForOneClosedEarly() => Isolated.Run(PlayBonus, data);

    [Fact]
    public void TheBonusWindowOnItsWayOutTakesNoTapAndOneAdPaysOneBonus() => Isolated.Run(BonusOnItsWayOut, data);

    [Fact]
    public void TheLoseScreenLeadsToTheShopWhenCoinsAreShortAndFromItsCoinButton() => Isolated.Run(FromTheLoseScreen, data);

    private static void FromTheLoseScreen(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(0).Launch();
        // Keeps rewarded ads from loading, so that leaving the shop empty-handed leads back to the
        // lose screen and not to a bonus for an ad.
        AdServices.Local!.FailingLoads.Add(AdFormat.Rewarded);
        game.StartNormalLevel();
        game.FillTheBar();
        var lose = game.WaitFor<GameLoseUI>();
        game.Seconds(2);
        game.Tap(lose.reviveButton);
        var shop = game.WaitFor<ShopViewUI>();
        game.Seconds(1);
        // Being short of coins opens the page at 1115, the same place a tool row scrolls to when
        // the coins do not cover it. The coin button further down opens the page at its top, 0.
        Assert.Equal(1115f, PageY(shop));
        // The shop lies over the lose screen: its close button takes the tap.
        game.Tap(shop.homeButton);
        game.RunUntil(() => game.Window<ShopViewUI>() == null, 2, "the shop to close");
        game.Seconds(1);

        game.Tap(lose.topBarScript.addCoinButton);
        shop = game.WaitFor<ShopViewUI>();
        game.Seconds(1);
        Assert.Equal(0f, PageY(shop));
        game.Tap(shop.homeButton);
        game.Seconds(1);
        Assert.NotNull(game.Window<GameLoseUI>());
    }

    [Fact]
    public void OnATallPhoneTheBackgroundTakesTheScreensHeightAndOnATabletItsWidthFollowsTheShape() => Isolated.Run(Shapes, data);

    private static void Shapes(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        var shop = game.Windows.OpenUIWindow<ShopViewUI>(null, false, []);
        var (bg, view, shadow) = (shop.bgRect.Rect!, shop.scrollView.Rect!, shop.shadowRect.Rect!);
        // On a tall phone the background is 1920 high and as wide as the scroll area. The tablet
        // shape below gives 1920 * 1536 / 2048 = 1440 for the width of both background and shadow.
        shop.FitToScreen(new Vector2(1080, 2340));
        Assert.Equal((bg.SizeDelta.X, 1920f), (view.SizeDelta.X, bg.SizeDelta.Y));
        shop.FitToScreen(new Vector2(1536, 2048));
        Assert.Equal((1440f, 1440f, 1920f), (bg.SizeDelta.X, shadow.SizeDelta.X, bg.SizeDelta.Y));

        // A notch screen takes 50 off the bar's place and 190 off the scroll area, and deepens the page's inset.
        var (topY, viewHeight) = (shop.topRectTrans!.Rect!.AnchoredPosition.Y, view.SizeDelta.Y);
        CustomParam.isNotchScreen = true;
        shop.NotchScreenAdpater();
        Assert.Equal((topY - 50, viewHeight - 190, 220f),
            (shop.topRectTrans.Rect.AnchoredPosition.Y, view.SizeDelta.Y, shop.scrollContent.GetComponent<Tessaroo.Engine.UI.VerticalLayoutGroup>()!.PaddingTop));
    }

    /// <summary>
    /// The scroll position of the shop's page: 0 is the top, and larger values lie further down.
    /// </summary>
    private static float PageY(ShopViewUI shop) => shop.scrollContent.Rect!.AnchoredPosition.Y;

    private static void ToolRows(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(149).Launch();
        // Short of a tool, the item manager offers the refill below 150 coins and the shop's tools from 150.
        ItemManager.Instance.NotEnoughItemHandler(ItemType.Undo);
        Assert.Equal(ItemType.Undo, game.WaitFor<RefillItemView>().ItemType);
        game.Windows.CloseUIWindow<RefillItemView>(false, null, []);
        // One coin more than before, and the same call now opens the shop at its tools instead of
        // the refill.
        game.User.Coins = 150;
        ItemManager.Instance.NotEnoughItemHandler(ItemType.Undo);
        var shop = game.WaitFor<ShopViewUI>();
        Assert.Equal(0, PageY(shop));
        // Takes positions and offsets from the window's own table, so a new entry is checked
        // without a change here.
        foreach (var (pos, y) in ShopViewUI.ScrollY)
        {
            shop.Refresh([pos]);
            Assert.Equal(y, PageY(shop));
        }

        shop.Refresh([ShopPosType.BuyToolsPos]);
        game.User.Coins = 149;
        game.Seconds(1);
        // 149 coins do not cover the first tool row: nothing is sold, and the page moves to the
        // packs at 1115.
        game.Tap(shop.toolItemList[0].buyButton);
        Assert.Equal((149, 1115f), (game.User.Coins, PageY(shop)));

        game.User.Coins = 1550;
        var undo = game.User.UndoItemNum;
        // The refused tap scrolled the page away, so it is brought back to the tools before the
        // next row is tapped.
        shop.Refresh([ShopPosType.BuyToolsPos]);
        game.Seconds(0.2);
        game.Tap(shop.toolItemList[3].buyButton);
        Assert.Equal("shop", game.WaitFor<ChapRewardUI>().rewardPos);
        // The row sells ten undos for 1400 coins, and 1550 - 1400 leaves 150.
        Assert.Equal((150, undo + 10), (game.User.Coins, (int)game.User.UndoItemNum));
        Assert.True(ShopManager.Instance.HasBuy);
        Collect(game);
        Assert.Equal("150", shop.coinText.Text);

        // An ad must be ready before leaving, so that the missing bonus window is owed to the
        // purchase and not to a missing ad. HasBuy is cleared on the way out, which lets the next
        // visit offer the bonus again.
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        game.Tap(shop.homeButton);
        game.Seconds(1);
        Assert.Null(game.Window<ShopViewUI>());
        Assert.Null(game.Window<WatchRvView>());
        Assert.False(ShopManager.Instance.HasBuy);
    }

    private static void FreeCoinsAndBonus(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(0).Launch();
        var shop = game.Windows.OpenUIWindow<ShopViewUI>(null, true, []);
        // The free-coins row lies between the packs and the coins.
        shop.scrollContent.Rect!.AnchoredPosition = new Vector2(0, 2600);
        game.Seconds(0.5);
        WatchFreeCoins(game, shop, toTheEnd: false);
        Assert.False(shop.rvItem.exclamatoryImage.Node.ActiveSelf);
        Assert.Null(game.Window<ChapRewardUI>());
        WatchFreeCoins(game, shop, toTheEnd: true);
        var reward = game.WaitFor<ChapRewardUI>();
        // 0 + 150 coins, already credited while the reward window is up, and this reward offers to
        // be doubled.
        Assert.Equal(("shoprv", 150, true), (reward.rewardPos, game.User.Coins, reward.showDoubleButton));
        Collect(game);
        // Free coins do not count as a purchase, which is why leaving the shop next still brings
        // up the bonus.
        Assert.False(ShopManager.Instance.HasBuy);

        // Leaving without a purchase offers the bonus; an ad closed early pays nothing, and the next visit offers it again.
        LeaveForTheBonus(game, shop, toTheEnd: false);
        Assert.Null(game.Window<ChapRewardUI>());
        Assert.Equal(150, game.User.Coins);
        // The returned window is not kept, and the steps below go on with the earlier shop
        // variable, which counts on the manager reopening the same window object.
        game.Windows.OpenUIWindow<ShopViewUI>(null, true, []);
        game.Seconds(1);
        LeaveForTheBonus(game, shop, toTheEnd: true);
        Assert.Equal("bonus_rv", game.WaitFor<ChapRewardUI>().rewardPos);
        // The bonus is drawn at random, so only growth over the 150 is certain.
        Assert.True(game.User.Coins > 150);
        Collect(game);
    }

    private static void WatchFreeCoins(GameDriver game, ShopViewUI shop, bool toTheEnd)
    {
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        game.Tap(shop.rvItem.watchRvButton);
        // Just past the reward time counts as watched; one second is too early for a reward.
        game.Seconds(toTheEnd ? LocalAdMediation.RewardSeconds + 0.1 : 1);
        game.CloseAd();
    }

    private static void LeaveForTheBonus(GameDriver game, ShopViewUI shop, bool toTheEnd)
    {
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        game.Tap(shop.homeButton);
        var bonus = game.WaitFor<WatchRvView>();
        game.Seconds(1);
        Assert.Equal(WatchRvView.AfterShopBonus, bonus.openPos);
        game.Tap(bonus.watchRvButton);
        game.Seconds(toTheEnd ? LocalAdMediation.RewardSeconds + 0.1 : 1);
        game.CloseAd();
        game.Seconds(0.5);
        // The bonus window closes either way, whether the ad paid or not.
        Assert.Null(game.Window<WatchRvView>());
    }

    // Taps as quick as a player's: the free button while the window fades out, after its close and after its own ad.
    private static void BonusOnItsWayOut(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(0).Launch();
        var local = AdServices.Local!;
        var rewards = 0;
        // Counts the rewards at the ad service itself, so that a second one would be noticed even
        // if the game ignored it.
        local.RewardReceived += (_, _) => rewards++;
        game.StartNormalLevel();
        game.WaitUntilSettled();
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        game.Tap<GameViewUI>(play => play.watchRvButton);
        var bonus = game.WaitFor<WatchRvView>();
        // Keeps the place on the screen and not the button, because the later taps must land there
        // while the window is fading or already gone.
        var free = GameDriver.CentreOf(bonus.watchRvButton.Node);
        game.Tap(bonus.closeButton);
        // The window is still there but closing, which is the state in which the next tap must
        // start no ad.
        Assert.Equal(UIWindowBase.WindowStatus.CloseAnim, bonus.windowStatus);
        game.Tap(free);
        Assert.Null(local.Card);
        game.Seconds(1);
        Assert.Null(game.Window<WatchRvView>());

        // The free tap of a showing window starts one ad, and its reward one bonus, however the player taps on.
        game.Tap<GameViewUI>(play => play.watchRvButton);
        game.WaitFor<WatchRvView>();
        game.Tap(free);
        var card = local.Card!;
        game.Seconds(LocalAdMediation.RewardSeconds + 0.1);
        game.CloseAd();
        Assert.Equal(UIWindowBase.WindowStatus.CloseAnim, bonus.windowStatus);
        game.Tap(free);
        game.Seconds(2);
        Assert.Null(local.Card);
        var reward = game.WaitFor<ChapRewardUI>();
        // One reward from the ad service, one ad counted for the user and one bonus window,
        // despite the extra tap. The coins started at 0, so they must equal exactly what the
        // bundle holds.
        Assert.Equal((1, 1, "bonus_rv"), (rewards, game.User.RvAdWatched, reward.rewardPos));
        Assert.Equal(reward.mData!.coinNum, game.User.Coins);

        // Its doubling button fades out on collect but is still there: a tap on it then starts no ad, which
        // could no longer double anything.
        var twice = GameDriver.CentreOf(reward.doubleGetButton.Node);
        game.Seconds(1);
        // With an ad ready, a missing card after the tap can only mean that the button refused it.
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "the next rewarded ad");
        game.Tap(reward.normalGetButton);
        // Ten frames are enough for collecting to begin, while the doubling button is still fading
        // out.
        game.Step(10);
        game.Tap(twice);
        Assert.Null(local.Card);
    }

    private static void PlayBonus(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(0).Launch();
        game.StartNormalLevel();
        game.WaitUntilSettled();
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        game.Tap<GameViewUI>(play => play.watchRvButton);
        var bonus = game.WaitFor<WatchRvView>();
        game.Seconds(1);
        Assert.Equal(WatchRvView.GamePlayBonus, bonus.openPos);
        game.Tap(bonus.watchRvButton);
        game.Seconds(1);
        game.CloseAd();
        game.Seconds(1);
        // The ad was closed after one second, so there is neither a reward window nor a coin. The
        // bonus can still be asked for again from the play screen.
        Assert.Null(game.Window<ChapRewardUI>());
        Assert.Equal(0, game.User.Coins);

        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "the next rewarded ad");
        game.Tap<GameViewUI>(play => play.watchRvButton);
        game.WaitFor<WatchRvView>();
        game.Seconds(1);
        game.Tap(bonus.watchRvButton);
        game.Seconds(LocalAdMediation.RewardSeconds + 0.1);
        game.CloseAd();
        Assert.Equal("bonus_rv", game.WaitFor<ChapRewardUI>().rewardPos);
        // The draw is random: the least is 30 coins, which come with a tool, and the most is 150
        // coins without one.
        Assert.InRange(game.User.Coins, 30, 150);
        Collect(game);
    }
}
