using Corvane;
using Corvane.UI;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;
using Tessaroo.Services.Store;
using VazoZero.Scripts.Game;
using static Tessaroo.Tests.Shop.StoreSteps;

namespace Tessaroo.Tests.Framework;

/// <summary>
/// The window opened last is drawn and hit on top, however the windows under it were sorted before, and the
/// common dialog stands above every pop-up. Every tap goes through the real hit test, which fails when
/// another window would take it.
/// </summary>
public sealed class WindowOrderJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("windoworder").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void AShopFirstOpenedOverTheWinScreenLaterLiesUnderItsRewardAndTheRewardsCoinButtonOpensItOnTop() =>
        Isolated.Run(ShopThenReward, data);

    [Fact]
    public void TheCommonDialogStandsOverAPopupOverTheWinScreenAndOverOneOpenedAfterIt() => Isolated.Run(DialogOnTop, data);

    [Fact]
    public void TheShopOpensOverTheColumnChallengesStartDialog() => Isolated.Run(ShopOverStartDialog, data);

    [Fact]
    public void TheCalendarCountdownStandsStillWhileTheShopCoversTheBoard() => Isolated.Run(CountdownUnderShop, data);

    private static void ShopThenReward(string folder)
    {
        using var game = Player.AtLevel(folder, 3).WithCoins(2000).With(u => u.tipsItemNum = 0).Launch();
        AdServices.Local!.FailingLoads.Add(AdFormat.Rewarded);
        var win = game.WinNormalLevel();
        // The win screen's bar opens the shop over the win screen.
        game.Tap(win.topBarUIScript.addCoinButton);
        var shop = game.WaitFor<ShopViewUI>();
        game.Tap(shop.homeButton);
        game.RunUntil(() => game.Window<ShopViewUI>() == null, 3, "the shop closed");
        game.Seconds(0.5);
        game.Tap(win.nextButton);
        game.WaitUntilPlayingPastAds(15);
        game.WaitUntilSettled();

        // In play the hint with none left opens the shop; a tool bought there shows its reward over it.
        game.Tap<GameViewUI>(p => p.tipsButton);
        shop = game.WaitFor<ShopViewUI>();
        var coins = game.User.Coins;
        game.Tap(shop.toolItemList[1].buyButton);
        var reward = game.WaitFor<ChapRewardUI>();
        Assert.Equal((1, coins - 150), (game.User.TipsItemNum, game.User.Coins));

        // The reward's own coin button opens the shop over the reward, and closing the shop leaves the reward.
        game.Seconds(1.5);
        game.Tap(reward.topbarScript.addCoinButton);
        shop = game.WaitFor<ShopViewUI>();
        game.Tap(shop.homeButton);
        game.RunUntil(() => game.Window<ShopViewUI>() == null, 3, "the shop closed");
        Assert.Same(reward, game.Window<ChapRewardUI>());
        game.Seconds(0.5);
        Collect(game);
        Assert.Equal(ShopItemViewUI.Thousands(coins - 150), shop.coinText.Text);
    }

    private static void DialogOnTop(string folder)
    {
        using var game = Player.AtLevel(folder, 3).WithCoins(2000).Launch();
        AdServices.Local!.FailingLoads.Add(AdFormat.Rewarded);
        var win = game.WinNormalLevel();
        game.Tap(win.topBarUIScript.addCoinButton);
        var shop = game.WaitFor<ShopViewUI>();

        // A purchase that fails over the win screen's shop tells so at once, over the shop.
        Store.Failing = PurchaseFailureReason.PaymentDeclined;
        shop.Refresh([ShopPosType.BuyCoinsPos]);
        game.Tap(shop.coinItemList[0].buyButton);
        Answer(game, buy: true);
        Assert.NotEmpty(CloseDialog(game));

        // A notice open first stays over a pop-up that the game opens after it.
        game.Windows.OpenCommonDialog("t", "c");
        game.WaitFor<CommonTipsDialog>();
        UIHelper.PopOnWinUIHandler(game.Windows.OpenUIWindow<WatchRvView>(null, true, [WatchRvView.AfterShopBonus]), 500, 0);
        game.WaitFor<WatchRvView>();
        CloseDialog(game);
        Assert.NotNull(game.Window<WatchRvView>());
    }

    private static void ShopOverStartDialog(string folder)
    {
        using var game = Player.AtLevel(folder, 14).Launch();
        AdServices.Local!.FailingLoads.Add(AdFormat.Rewarded);
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.WaitFor<ChallengeEntryView>();
        game.Seconds(1);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        var start = game.WaitFor<ChallengeTargetTipsView>();
        game.Tap(start.barUI.addCoinBtn);
        var shop = game.WaitFor<ShopViewUI>();
        game.Tap(shop.homeButton);
        game.RunUntil(() => game.Window<ShopViewUI>() == null, 3, "the shop closed");
        game.Seconds(1);
        game.Tap(start.closeBtn);
    }

    private static void CountdownUnderShop(string folder)
    {
        using var game = Player.AtLevel(folder, 25).WithCoins(1000).With(u => u.tipsItemNum = 0).Launch();
        AdServices.Local!.FailingLoads.Add(AdFormat.Rewarded);
        var calendar = CalendarChallengeManager.Instance;
        game.Tap<HomePageUI>(h => h.calendarBtn);
        game.Tap<CalendarChallengeView>(v => v.startBtn);
        game.WaitUntilPlayingPastAds(15);
        game.RunUntil(() => game.Window<ScreenTransitionCircle>() == null, 5, "the wipe gone");
        game.WaitUntilSettled();

        game.Tap<GameViewUI>(p => p.tipsButton);
        var shop = game.WaitFor<ShopViewUI>();
        var held = calendar.HasEnterTimer;
        game.Seconds(5);
        Assert.Equal(held, calendar.HasEnterTimer);
        game.Tap(shop.homeButton);
        game.RunUntil(() => game.Window<ShopViewUI>() == null, 3, "the shop closed");
        var resumed = calendar.HasEnterTimer;
        game.Seconds(2.5);
        Assert.InRange(calendar.HasEnterTimer, resumed - 3, resumed - 2);
        Assert.Equal(GameState.Running, game.Board.GameState);
    }
}
