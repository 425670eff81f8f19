using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Meta;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Screens;

public sealed class EndScreenJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("ends").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void NextCreditsTheCoinsOnceAndEveryStarThenRaisesTheLevelOnce() => Isolated.Run(Next, data);

    [Fact]
    public void TheSeventhWinFliesTheBoxWhichOpensUnderItsLockIntoTheRewardWindow() => Isolated.Run(Box, data);

    [Fact]
    public void ARevivePaysOnceAndOnlyTheOpenLoseWindowAnswersItsAd() => Isolated.Run(Revives, data);

    [Fact]
    public void ABundleIsCreditedAtOnceAndDoubledAtMostOnceBeforeCollecting() => Isolated.Run(Doubling, data);

    private static GameWinUI Win(GameDriver game, int stars, int coins)
    {
        ScoreComputer.CurLevelStars = stars;
        VazoZeroManager.Instance.SingleUseData = new SingleUseData { earnCoins = coins };
        game.Windows.OpenUIWindow<GameWinUI>(null, true, []);
        var win = game.WaitFor<GameWinUI>();
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the star show");
        return win;
    }

    private static void Next(string folder)
    {
        using var game = Player.AtLevel(folder, 8).WithCoins(100).WithStars(4).Launch();
        var nexts = 0;
        using var _ = EventManager.Register<GameEvents.NextLevel>().Subscribe(_ => nexts++);
        var win = Win(game, 3, 30);
        Assert.Equal("30", win.coinText!.Text);

        game.Tap(win.nextButton!);
        game.Tap(win.nextButton!);
        win.SendNotification(NotiName.GO_ON_GAME_FROM_CHRIS, null);
        game.RunUntil(() => game.Windows.GetHideUI<GameWinUI>() != null, 10, "the win screen's close");

        Assert.Equal((130, 7, 9, 1), (game.User.Coins, game.User.Stars, game.User.CurLevel, nexts));
        Assert.Equal(0, VazoZeroManager.Instance.SingleUseData.earnCoins);
        Assert.Contains("gamewin", GameAdsManager.Instance.Requests);
    }

    private static void Box(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        game.User.CurBoxProgress = 6;
        ScoreComputer.CurLevelStars = 1;
        VazoZeroManager.Instance.SingleUseData = new SingleUseData { earnCoins = 10 };
        var win = game.Windows.OpenUIWindow<GameWinUI>(null, true, []);
        game.RunUntil(() => win.boxHandler!.mOpenBoxAnimCompleted, 10, "the box's flight");

        Assert.True(game.Windows.LockTouchCount > 0);
        Assert.Equal(GameWinUI.FullStep, game.User.CurBoxProgress);
        var items = game.User.UndoItemNum + game.User.TipsItemNum + game.User.AgainItemNum + game.User.ReviveItemNum + game.User.SpaceItemNum;
        var coins = game.User.Coins;
        game.Tap(win.boxBg!);
        game.Tap(win.boxBg!);
        var reward = game.WaitFor<ChapRewardUI>();

        Assert.Equal((1, 0, 0), (game.User.OpenBoxNum, game.User.CurBoxProgress, game.Windows.LockTouchCount));
        var gained = game.User.UndoItemNum + game.User.TipsItemNum + game.User.AgainItemNum + game.User.ReviveItemNum + game.User.SpaceItemNum - items;
        Assert.True((gained, game.User.Coins - coins) is (1, 100) or (2, 0), $"{gained} items and {game.User.Coins - coins} coins");
        Assert.False(reward.bgMask!.Node.ActiveSelf);

        game.Seconds(1);
        game.Tap(reward.normalMidGetButton!);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 5, "the reward window's close");
        Assert.False(win.boxBg!.Node.ActiveSelf);
    }

    private static void Revives(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        game.User.Coins = GameLoseUI.RevivePrice;
        var revives = 0;
        var restarts = 0;
        using var a = EventManager.Register<GameEvents.RefreshDirectly>().Subscribe(_ => revives++);
        using var b = EventManager.Register<GameEvents.GameRestart>().Subscribe(_ => restarts++);
        Assert.True(GameLoseUI.RevivePrice > 0);

        // For coins: exactly the price, taken once; the other buttons are refused while it runs.
        var lose = game.Windows.OpenUIWindow<GameLoseUI>(null, true, []);
        game.WaitFor<GameLoseUI>();
        game.Tap(lose.reviveButton!);
        game.Tap(lose.reviveButton!);
        game.Tap(lose.watchRvButton!);
        game.RunUntil(() => game.Windows.GetHideUI<GameLoseUI>() != null, 5, "the lose screen's close");
        Assert.Equal((1, 0, 0), (revives, game.User.Coins, (int)game.User.ReviveItemNum));

        // An ad reward that arrives while the window is closed revives nothing.
        lose.SendNotification(NotiName.REVIVE_RV_ADS, null);
        Assert.Equal(1, revives);

        // By ad: the open window that asked revives once, however often the reward arrives.
        game.Windows.OpenUIWindow<GameLoseUI>(null, true, []);
        game.WaitFor<GameLoseUI>();
        Assert.True(lose.rvReviveIcon!.Node.ActiveSelf);
        game.Tap(lose.watchRvButton!);
        Assert.Contains("gamelose", GameAdsManager.Instance.Requests);
        lose.SendNotification(NotiName.REVIVE_RV_ADS, null);
        lose.SendNotification(NotiName.REVIVE_RV_ADS, null);
        game.RunUntil(() => game.Windows.GetHideUI<GameLoseUI>() != null, 5, "the lose screen's close");
        Assert.Equal(2, revives);

        // By item: one is used at the press (once the ad press's guard has lapsed).
        game.Seconds(GameLoseUIMediator.AdGuardSeconds);
        ItemManager.Instance.AddItem(ItemType.Revive, 1);
        game.Windows.OpenUIWindow<GameLoseUI>(null, true, []);
        game.WaitFor<GameLoseUI>();
        Assert.Equal("1", lose.reviveNum!.Text);
        game.Tap(lose.watchRvButton!);
        Assert.Equal((3, 0), (revives, (int)game.User.ReviveItemNum));
        game.RunUntil(() => game.Windows.GetHideUI<GameLoseUI>() != null, 5, "the lose screen's close");
        Assert.Equal(0, restarts);
    }

    private static void Doubling(string folder)
    {
        using var game = Player.AtLevel(folder, 8).WithCoins(50).Launch();
        var reward = game.Windows.OpenUIWindow<ChapRewardUI>(null, true, []);
        var closed = 0;
        reward.Refresh([new RewardDataWrapper(ItemType.Coin, 150, true), "bonus_rv_game_win", (Action)(() => closed++)]);
        Assert.Equal(200, game.User.Coins);
        game.WaitFor<ChapRewardUI>();
        Assert.Equal("50", reward.topbarScript!.coinText!.Text);

        reward.SendNotification(NotiName.JUST_RECEIVE_BY_CHAP_REWARD, null);
        reward.SendNotification(NotiName.JUST_RECEIVE_BY_CHAP_REWARD, null);
        Assert.Equal(350, game.User.Coins);
        Assert.True(reward.normalMidGetButton!.Node.ActiveSelf);
        game.Seconds(1);
        Assert.Equal("300", reward.middleText!.Text);

        game.Tap(reward.normalMidGetButton!);
        reward.SendNotification(NotiName.JUST_RECEIVE_BY_CHAP_REWARD, null);
        game.RunUntil(() => closed == 1, 5, "the close action");
        Assert.Equal(350, game.User.Coins);
    }
}
