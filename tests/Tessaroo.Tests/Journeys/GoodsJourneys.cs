using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;
using VazoZero.Scripts.Ads;
using VazoZero.Scripts.DailyGift;
using VazoZero.Scripts.Map;
using VazoZero.Scripts.Wheel;

namespace Tessaroo.Tests.Journeys;

/// <summary>
/// The game killed between a price and its goods, and started again over the save as the last frame left
/// it: the player holds both or neither, and a replay pays nothing twice.
/// </summary>
public sealed class GoodsJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("goods").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// Where the kill comes on the win screen: the frame it opens, after its show, while its stars and coins
    /// fly after Next, and on the world map before the chapter bonus shows.
    /// </summary>
    [Theory]
    [InlineData("opening", false)]
    [InlineData("shown", false)]
    [InlineData("flying", false)]
    [InlineData("opening", true)]
    [InlineData("flying", true)]
    [InlineData("map", true)]
    public void AWinKilledOnItsScreenIsKeptWholeAndNotPaidAgain(string moment, bool chapter)
    {
        Isolated.Run(KillOnTheWinScreen, Kill.Case(data, moment, chapter ? "chapter" : ""));
        Isolated.Run(AfterTheKilledWin, Kill.Folder(data));
    }

    [Fact]
    public void ALevelBoxKilledAsItOpensKeepsWhatWasInIt()
    {
        Isolated.Run(KillAsTheBoxOpens, data);
        Isolated.Run(AfterTheKilledBox, Kill.Folder(data));
    }

    /// <summary>
    /// A spin killed while the wheel turns or between its stop and the prize's window: the free spin of the
    /// day on the 50 coins of slot 1, or a spin paid by a rewarded ad on the 150 coins of slot 7.
    /// </summary>
    [Theory]
    [InlineData("free", "stopped")]
    [InlineData("ad", "turning")]
    [InlineData("ad", "stopped")]
    public void ASpinKilledBeforeItsPrizeShowsHasPaidItsPrize(string price, string moment)
    {
        Isolated.Run(KillASpin, Kill.Case(data, price, moment));
        Isolated.Run(AfterTheKilledSpin, Kill.Folder(data));
    }

    [Fact]
    public void AChallengeWalkKilledBeforeItsBoxOpensHasPaidTheBoxWithTheLevelsRise()
    {
        Isolated.Run(KillOnTheWayToTheBox, data);
        Isolated.Run(AfterTheKilledWalk, Kill.Folder(data));
    }

    [Fact]
    public void TheSeventhDaysGiftKilledBeforeItsWindowClosesHasUnlockedItsTheme()
    {
        Isolated.Run(KillOnTheSeventhGift, data);
        Isolated.Run(AfterTheKilledGift, Kill.Folder(data));
    }

    // Level 7 pops up nothing after its win; 31 stars are one short of the second chapter.
    private static void KillOnTheWinScreen(string arguments)
    {
        var (folder, moment, chapter) = Kill.Parse(arguments);
        using var game = Player.AtLevel(folder, 7).WithCoins(500).WithStars(chapter == "chapter" ? 31 : 0).With(u => u.curBoxProgress = 2).Launch();
        game.WaitFor<HomePageUI>();
        Assert.Equal(chapter == "chapter" ? 1 : 32, MapManager.Instance.GetStarNumOfMoveNextMap() - MapManager.Instance.GetCurMapDiaplayStar());
        var before = Kill.Goods(game.User);
        game.StartNormalLevel();
        Assert.Equal(GameState.Win, game.PlayCarefully());
        var stars = GameWinUI.Layout(ScoreComputer.Instance.CurLevelStars);
        var won = before with { Coins = before.Coins + stars * ConstDefine.COIN_PER_STAR, Stars = before.Stars + stars };
        if (chapter == "chapter")
            won = won with { Coins = won.Coins + GameMapUIMediator.ChapterBonusCoins, Undo = won.Undo + 1, Tips = won.Tips + 1, Again = won.Again + 1 };
        Assert.NotNull(game.Window<GameWinUI>());
        if (moment != "opening")
        {
            var win = game.WaitFor<GameWinUI>();
            game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the star show");
            if (moment != "shown")
            {
                game.Tap(win.nextButton);
                game.Seconds(1);
            }

            if (moment == "map")
            {
                game.WaitFor<GameMapUI>();
                game.Seconds(1);
                Assert.Null(game.Window<ChapRewardUI>());
            }
        }

        Kill.Now(game, won, 3);
    }

    private static void AfterTheKilledWin(string folder)
    {
        var (won, more) = Kill.Expected(folder);
        using var game = Player.Returning(folder).Launch();
        game.WaitFor<HomePageUI>();
        Assert.Equal((won, 8, more[0]), (Kill.Goods(game.User), game.User.CurLevel, game.User.CurBoxProgress));

        // The next level is the one played: the won one is not offered again.
        game.StartNormalLevel();
        Assert.Equal(8, game.User.CurLevel);
    }

    // All of the day's chance on one slot, so that the draw is known.
    private static void KillASpin(string arguments)
    {
        var (folder, price, moment) = Kill.Parse(arguments);
        var slot = price == "free" ? 1 : 7;
        var now = new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
        using var game = Player.AtLevel(folder, 14).WithCoins(0).On(now).With(u =>
        {
            u.lastOpenWheelTime = now.ToUnixTimeSeconds() - 3600;
            u.usedWheelCount = price == "free" ? 0 : 1;
            u.wheelWeights = Enumerable.Range(0, WheelRules.Slots).ToDictionary(i => i, i => i == slot ? 100 : 0);
            u.wheelRewardCount = WheelRules.FreshCounts();
        }).Launch();
        var wheel = game.Window<WheelView>() ?? game.Windows.OpenUIWindow<WheelView>(null, true, []);
        game.RunUntil(() => wheel.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the wheel");
        var ads = game.User.RvAdWatched;
        if (price == "ad")
            game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 10, "a rewarded ad");
        game.Tap(wheel.spinBtn);
        if (price == "ad")
        {
            game.Seconds(LocalAdMediation.RewardSeconds);
            Assert.True(game.CloseAd());
            game.RunUntil(() => wheel.mPressSpinFlag || wheel.mSpinning, 2, "the paid spin");
        }

        game.Seconds(1);
        if (moment == "stopped")
            game.RunUntil(() => !wheel.mSpinning && !wheel.mPressSpinFlag, 10, "the wheel to stop");
        else
            Assert.True(wheel.mSpinning);
        Assert.Null(game.Window<ChapRewardUI>());
        var prize = WheelRules.DefaultCounts[slot];
        Kill.Now(game, Kill.Goods(game.User) with { Coins = prize }, slot, price == "free" ? 1 : 2, ads + (price == "free" ? 0 : 1));
    }

    private static void AfterTheKilledSpin(string folder)
    {
        var (paid, more) = Kill.Expected(folder);
        var (slot, used, ads) = (more[0], more[1], more[2]);
        using var game = Player.Returning(folder).Launch();
        game.Seconds(1);
        // The spin counted, its ad counted, its prize held and grown for the next spin: all or nothing.
        Assert.Equal((paid, used, ads), (Kill.Goods(game.User), game.User.UsedWheelCount, game.User.RvAdWatched));
        Assert.Equal(WheelRules.Grown(slot, WheelRules.DefaultCounts[slot]), game.User.WheelRewardCount[slot]);
    }

    // The column challenge's second level won: the avatar walks to the first box, whose gift is one item.
    private static void KillOnTheWayToTheBox(string folder)
    {
        using var game = Player.AtLevel(folder, 14).WithCoins(0).With(u => (u.ticketItemNum, u.curChallengeLevel) = (5, 2)).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        game.RunUntil(() => game.Column.GameState == GameState.Running, 15, "the level to run");
        // Every goal but one met, and that one's last star lands.
        foreach (var goal in game.Column.CurTargets!)
            goal.num = 0;
        var target = game.Column.CurTargets![0];
        target.num = 1;
        game.Column.UpdateTarget(target.type);
        var won = game.WaitFor<ChallengeWinView>(10);
        game.Seconds(3);
        game.CloseAd();
        game.Seconds(0.5);
        var before = Kill.Goods(game.User);
        game.Tap(won.nextBtn);
        game.Seconds(0.5);
        Assert.Null(game.Window<ChapRewardUI>());
        Kill.Now(game, before);
    }

    private static void AfterTheKilledWalk(string folder)
    {
        var (before, _) = Kill.Expected(folder);
        using var game = Player.Returning(folder).Launch();
        game.WaitFor<HomePageUI>();
        var gift = Kill.Goods(game.User).Minus(before);
        int[] items = [gift.Undo, gift.Tips, gift.Again, gift.Revive, gift.Space, gift.Ticket];
        Assert.Equal(3, game.User.CurChallengeLevel);
        Assert.True(gift.Coins == 0 && items.Sum() == 1 && items.All(n => n is 0 or 1), $"the box paid {gift}");
    }

    // A day after the sixth gift the seventh is ready at start-up: two tools and the theme of the day.
    private static void KillOnTheSeventhGift(string folder)
    {
        using var game = Player.AtLevel(folder, 30).With(u => (u.curGiftBoxIndex, u.lastOpenGiftTime) = (7, u.regTimeStamp)).Launch();
        var gift = game.WaitFor<DailyGiftView>();
        game.Seconds(0.6);
        var before = Kill.Goods(game.User);
        Assert.DoesNotContain(DailyGiftRewards.ThemeOfDay7, game.User.CurUnlockTileTheme);
        game.Tap(gift.boxList[DailyGiftRewards.Days - 1].curDayBg);
        game.WaitFor<ChapRewardUI>();
        game.Seconds(1);
        Kill.Now(game, before);
    }

    private static void AfterTheKilledGift(string folder)
    {
        var (before, _) = Kill.Expected(folder);
        using var game = Player.Returning(folder).Launch();
        game.WaitFor<HomePageUI>();
        Assert.Equal(1, game.User.CurGiftBoxIndex);
        Assert.Contains(DailyGiftRewards.ThemeOfDay7, game.User.CurUnlockTileTheme);
        var tools = Kill.Goods(game.User).Minus(before);
        Assert.Equal(2, tools.Undo + tools.Tips + tools.Again);
    }

    // The seventh step of the bar flies the box; from the fourth box on its reward is drawn at random.
    private static void KillAsTheBoxOpens(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(500).With(u => u.curBoxProgress = 6).Launch();
        game.WaitFor<HomePageUI>();
        game.User.OpenBoxNum = 4;
        game.StartNormalLevel();
        Assert.Equal(GameState.Win, game.PlayCarefully());
        var win = game.WaitFor<GameWinUI>();
        game.RunUntil(() => win.boxHandler.mOpenBoxAnimCompleted, 10, "the box's flight");
        var won = Kill.Goods(game.User);
        game.Tap(win.boxBg);
        game.Step(6);
        Assert.Null(game.Window<ChapRewardUI>());
        Kill.Now(game, won);
    }

    private static void AfterTheKilledBox(string folder)
    {
        var (won, _) = Kill.Expected(folder);
        using var game = Player.Returning(folder).Launch();
        game.WaitFor<HomePageUI>();
        Assert.Equal((13, 5, 0), (game.User.CurLevel, game.User.OpenBoxNum, game.User.CurBoxProgress));
        var inBox = Kill.Goods(game.User).Minus(won);
        Assert.True(inBox.IsBox, $"the box held {inBox}");
    }
}
