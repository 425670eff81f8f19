using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;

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
    public void TheWinsPopUpWaitsUntilTheLevelBoxsRewardIsCollected() => Isolated.Run(PopUpAfterBox, data);

    [Fact]
    public void ABoxRewardHandedAPurchaseWhileOpenStillGivesTheWinScreenBack() => Isolated.Run(BoxThenPurchase, data);

    [Fact]
    public void AWinOnItsWayOnTakesNoTapOnItsBar() => Isolated.Run(BarWhileLeaving, data);

    [Fact]
    public void ARevivePaysOnceAndOnlyTheOpenLoseWindowAnswersItsAd() => Isolated.Run(Revives, data);

    [Fact]
    public void TheSecondLoseBringsItsBarAndFigureInFromWhereTheFirstDid() => Isolated.Run(SecondLose, data);

    [Fact]
    public void ARevivePaysInTheFrameOfItsTapAndComesAfterThePause() => Isolated.Run(SpentDuringRevive, data);

    [Fact]
    public void APauseTappedWhileTheLastTripleClearsGivesWayToTheWinScreen() => Isolated.Run(PauseAtTheEnd, data);

    [Fact]
    public void ABundleIsCreditedAtOnceAndDoubledAtMostOnceBeforeCollecting() => Isolated.Run(Doubling, data);

    [Fact]
    public void TheSecondWinShowsItsStarsAsTheFirstDid() => Isolated.Run(SecondWin, data);

    [Fact]
    public void TheSecondWinOfARunShowsItsChallengeEntryAndFireworksAsTheFirstDid() => Isolated.Run(SecondWinEntries, data);

    // d: a doublable bundle collected with the side button; n: a plain one collected with the middle one.
    [Theory]
    [InlineData("dd")]
    [InlineData("dnd")]
    [InlineData("ndn")]
    public void ARewardWindowsCollectButtonShowsWhateverTheEarlierShowingsCollectedWith(string showings) =>
        Isolated.Run(CollectButtons, data + "|" + showings);

    [Theory]
    [InlineData("open")]
    [InlineData("leaving")]
    public void ABundleHandedOverBeforeTheRewardWindowHasGoneKeepsTheEarlierCloseAction(string when) =>
        Isolated.Run(OwedCloseActions, data + "|" + when);

    /// <summary>Plays the level to its win and waits until the win screen takes taps.</summary>
    private static GameWinUI Win(GameDriver game)
    {
        game.StartNormalLevel();
        WinTheLevel(game);
        var win = game.WaitFor<GameWinUI>();
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the star show");
        return win;
    }

    /// <summary>Careful play, starting again from the lose screen until the level is won.</summary>
    private static void WinTheLevel(GameDriver game)
    {
        for (var attempt = 0; game.PlayCarefully() != GameState.Win; attempt++)
        {
            Assert.True(attempt < 5, "five attempts lost");
            game.Tap<GameLoseUI>(l => l.closeButton);
            game.WaitUntilPlaying(10);
        }
    }

    // The box's reward window takes a purchase's bundle while it is open (the shop over it); collecting must
    // still end the box, or the win screen keeps its backdrop up and its ways on hidden.
    private static void BoxThenPurchase(string folder)
    {
        using var game = Player.AtLevel(folder, 12).With(u => u.curBoxProgress = 6).Launch();
        game.StartNormalLevel();
        WinTheLevel(game);
        var win = game.WaitFor<GameWinUI>();
        game.RunUntil(() => win.boxHandler.mOpenBoxAnimCompleted, 10, "the box's flight");
        game.Tap(win.boxBg);
        var reward = game.WaitFor<ChapRewardUI>();
        game.RunUntil(() => reward.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the reward window's entry");
        RewardWindow.Open(new RewardDataWrapper(ItemType.Coin, 500, false), "shop", () => { });
        game.Seconds(1.5);
        game.Tap(reward.normalMidGetButton);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 5, "the reward window's close");
        game.Seconds(1);
        Assert.False(win.boxBg.Node.ActiveSelf);
        Assert.True(win.nextButton.Node.ActiveInHierarchy);
        game.Tap(win.nextButton);
        game.WaitUntilPlaying(10);
    }

    // The coin button of the bar would open the shop over a screen about to go, and the level after it would
    // start under the shop.
    private static void BarWhileLeaving(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(100).Launch();
        var win = Win(game);
        game.Tap(win.nextButton);
        game.Seconds(0.2);
        Assert.NotNull(game.Window<GameWinUI>());
        game.Tap(win.topBarUIScript.addCoinButton);
        game.Seconds(0.5);
        Assert.Null(game.Window<ShopViewUI>());
        game.WaitUntilPlaying(10);
        Assert.Null(game.Window<ShopViewUI>());
    }

    private static void Next(string folder)
    {
        using var game = Player.AtLevel(folder, 8).WithCoins(100).WithStars(4).Launch();
        var nexts = 0;
        using var _ = EventManager.Register<GameEvents.NextLevel>().Subscribe(_ => nexts++);
        var win = Win(game);
        var (stars, coins) = (ScoreComputer.Instance.CurLevelStars, game.Board.SingleUseData.earnCoins);
        Assert.Equal((stars * ConstDefine.COIN_PER_STAR).ToString(System.Globalization.CultureInfo.CurrentCulture), win.coinText.Text);

        // The win is saved as it is won; its bar shows the balance and the stars from before it until they fly in.
        Assert.Equal((100 + coins, 4 + Math.Max(1, stars), 8, 8), (game.User.Coins, game.User.Stars, game.User.CurLevel, game.User.WonLevel));
        Assert.Equal(("100", "4 / 32"), (win.topBarUIScript.coinText.Text, win.topBarUIScript.starProgressText.Text));

        // The win of level 8 asks for a rating first.
        game.Tap<RateUsView>(rate => rate.downVoteBtn);
        game.Seconds(1);
        game.Tap(win.nextButton);
        game.Tap(win.nextButton);
        win.SendNotification(NotiName.GO_ON_GAME_FROM_CHRIS, null);
        game.RunUntil(() => nexts > 0, 10, "the next level");
        game.Seconds(1);

        // A win below the first star still flies and credits one.
        Assert.Equal((100 + coins, 4 + Math.Max(1, stars), 9, 1), (game.User.Coins, game.User.Stars, game.User.CurLevel, nexts));
        game.WaitUntilPlaying();
    }

    private static void Box(string folder)
    {
        using var game = Player.AtLevel(folder, 8).With(u => u.curBoxProgress = 6).Launch();
        game.StartNormalLevel();
        WinTheLevel(game);
        var win = game.WaitFor<GameWinUI>();
        // The win has saved the full bar already; the screen shows it filling. From the star show through
        // the step that fills the bar the box holds the screen: no moment is left for a quick "next"
        // between the star show's end and the box's flight.
        Assert.Equal(GameWinUI.FullStep, game.User.CurBoxProgress);
        for (var frame = 0; !win.boxHandler.mOpenBoxAnimCompleted; frame++)
        {
            Assert.True(frame < 600, "the box did not fly");
            Assert.True(game.Windows.LockTouchCount > 0, $"the screen takes taps {frame} frames into its show");
            Assert.False(win.boxHandler.tapHint.Node.ActiveInHierarchy, "the tap hint shows before the box has landed");
            game.Step();
        }

        // The landed box asks for its tap, until it is tapped.
        game.Seconds(0.5);
        Assert.True(win.boxHandler.tapHint.Node.ActiveInHierarchy && win.boxHandler.tapHint.Alpha > 0.99f);
        Assert.True(game.Windows.LockTouchCount > 0);
        Assert.Equal(GameWinUI.FullStep, game.User.CurBoxProgress);
        int Items() => game.User.UndoItemNum + game.User.TipsItemNum + game.User.AgainItemNum + game.User.ReviveItemNum + game.User.SpaceItemNum;
        var (items, coins) = (Items(), game.User.Coins);
        game.Tap(win.boxBg);
        game.Tap(win.boxBg);
        Assert.False(win.boxHandler.tapHint.Node.ActiveInHierarchy);
        var reward = game.WaitFor<ChapRewardUI>();

        Assert.Equal((1, 0, 0), (game.User.OpenBoxNum, game.User.CurBoxProgress, game.Windows.LockTouchCount));
        var gained = (Items() - items, game.User.Coins - coins);
        Assert.True(gained is (1, 100) or (2, 0), $"{gained}");
        Assert.False(reward.bgMask!.Node.ActiveSelf);

        game.Seconds(1);
        game.Tap(reward.normalMidGetButton);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 5, "the reward window's close");
        Assert.False(win.boxBg.Node.ActiveSelf);
    }

    // The win of level 21 offers to remove the ads; this one also flies the box.
    private static void PopUpAfterBox(string folder)
    {
        using var game = Player.AtLevel(folder, 21).With(u => u.curBoxProgress = 6).Launch();
        game.StartNormalLevel();
        WinTheLevel(game);
        var win = game.WaitFor<GameWinUI>();
        game.RunUntil(() => win.boxHandler.mOpenBoxAnimCompleted, 10, "the box's flight");
        game.Seconds(1);
        Assert.Null(game.Window<NoAdsViewUI>());
        game.Tap(win.boxBg);
        var reward = game.WaitFor<ChapRewardUI>();
        game.Seconds(1);
        Assert.Null(game.Window<NoAdsViewUI>());
        game.Tap(reward.normalMidGetButton);
        var offer = game.WaitFor<NoAdsViewUI>(5);
        game.Tap(offer.closeButton);
        game.RunUntil(() => game.Window<NoAdsViewUI>() == null, 2, "the offer's close");
        game.Seconds(1);
        game.Tap(win.nextButton);
    }

    // The price is checked at the tap and paid after a short pause; a shop opened over the screen in
    // between can spend the coins first.
    // The price goes in the frame of the tap, so a stop in the pause that follows cannot keep it, and no
    // spend in that pause can pay it a second time or take the balance below nothing.
    private static void SpentDuringRevive(string folder)
    {
        using var game = Player.AtLevel(folder, 30).Launch();
        var revives = 0;
        using var _ = EventManager.Register<GameEvents.RefreshDirectly>().Subscribe(_ => revives++);
        game.User.Coins = GameLoseUI.RevivePrice;
        game.StartNormalLevel();
        game.FillTheBar();
        var lose = game.WaitFor<GameLoseUI>(5);
        game.Tap(lose.reviveButton);
        Assert.Equal((0, 0), (revives, game.User.Coins));
        game.Tap(lose.reviveButton);
        game.WaitUntilPlaying();
        Assert.Equal((1, 0), (revives, game.User.Coins));
    }

    private static void PauseAtTheEnd(string folder)
    {
        using var game = Player.AtLevel(folder, 7).With(u => u.hasPurchasedRemoveAds = true).Launch();
        game.StartNormalLevel();
        var view = game.Window<GameViewUI>()!;
        while (game.Board.GetAllLeftTilesNum() > 0)
        {
            if (!game.Board.CantUseItem() && game.CarefulPick() is { } tile)
                game.TapTile(tile);
            if (game.Board.GetAllLeftTilesNum() > 0)
                game.Step(20);
        }

        game.Tap(view.pauseButton);
        Assert.NotNull(game.Window<PauseViewUI>());
        var win = game.WaitFor<GameWinUI>(10);
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the star show");
        Assert.Null(game.Window<PauseViewUI>());
        game.Tap(win.nextButton);
        game.WaitUntilPlaying(15);
    }

    private static void Revives(string folder)
    {
        using var game = Player.AtLevel(folder, 30).Launch();
        var revives = 0;
        using var _ = EventManager.Register<GameEvents.RefreshDirectly>().Subscribe(_ => revives++);
        Assert.True(GameLoseUI.RevivePrice > 0);
        game.User.Coins = GameLoseUI.RevivePrice;
        game.StartNormalLevel();

        // For coins: exactly the price, taken once; the other button is refused while it runs.
        game.FillTheBar();
        var lose = game.WaitFor<GameLoseUI>(5);
        game.Tap(lose.reviveButton);
        game.Tap(lose.reviveButton);
        game.Tap(lose.watchRvButton);
        game.WaitUntilPlaying();
        Assert.Equal((1, 0, 0, 4), (revives, game.User.Coins, (int)game.User.ReviveItemNum, game.TilesInBar));

        // An ad reward that arrives while the window is closed revives nothing.
        lose.SendNotification(NotiName.REVIVE_RV_ADS, null);
        Assert.Equal(1, revives);

        // By ad, watched to its end: the open window that asked revives once. The figure's card comes back
        // white on every showing, whatever tint an earlier one left on it.
        lose.npc.Color = new Tessaroo.Engine.Rendering.Color(1, 0, 0, 1);
        game.FillTheBar();
        game.WaitFor<GameLoseUI>(5);
        Assert.Equal((1f, 1f, 1f), (lose.npc.Color.R, lose.npc.Color.G, lose.npc.Color.B));
        Assert.True(lose.rvReviveIcon.Node.ActiveSelf);
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        game.Tap(lose.watchRvButton);
        game.Seconds(LocalAdMediation.RewardSeconds);
        game.Tap(AdServices.Local!.Card!.CloseButton);
        lose.SendNotification(NotiName.REVIVE_RV_ADS, null);
        game.WaitUntilPlaying();
        Assert.Equal(2, revives);

        // By item: one is used at the press (once the ad press's guard has lapsed).
        game.Seconds(GameLoseUIMediator.AdGuardSeconds);
        ItemManager.Instance.AddItem(ItemType.Revive, 1);
        game.FillTheBar();
        game.WaitFor<GameLoseUI>(5);
        Assert.Equal("1", lose.reviveNum.Text);
        game.Tap(lose.watchRvButton);
        Assert.Equal((3, 0), (revives, (int)game.User.ReviveItemNum));
        game.WaitUntilPlaying();
    }

    // Each showing of the lose screen starts its slides from the same places: the bar above the screen, the
    // figure's panel off to the left, whatever the last showing's exit left them at.
    private static void SecondLose(string folder)
    {
        using var game = Player.AtLevel(folder, 30).Launch();
        var starts = new List<string>();
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnOpened, (ui, _) =>
        {
            if (ui is GameLoseUI l)
                starts.Add($"bar {l.topBar!.Rect!.AnchoredPosition} figure {l.npc!.Node.Rect!.AnchoredPosition}");
        });
        game.StartNormalLevel();
        for (var showing = 0; showing < 2; showing++)
        {
            game.FillTheBar();
            var lose = game.WaitFor<GameLoseUI>(5);
            game.RunUntil(() => lose.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the lose screen's entry");
            game.Tap(lose.closeButton!);
            game.WaitUntilPlaying(10);
        }

        Assert.Equal(2, starts.Count);
        Assert.Equal(starts[0], starts[1]);
    }

    // The chapter bonus's window is handed a purchase's bundle while it is open, or as it leaves: the bonus's
    // close action (close the map, start the next level) must still run, once, and the purchase's after it.
    private static void OwedCloseActions(string arg)
    {
        var (folder, when) = (arg.Split('|')[0], arg.Split('|')[1]);
        using var game = Player.AtLevel(folder, 8).Launch();
        var runs = new List<string>();
        RewardWindow.Open(new RewardDataWrapper(true, 100, 1, 1, 1, 0, 0, 0, false), ChapRewardUI.ChapterBonus, () => runs.Add("bonus"));
        var reward = game.WaitFor<ChapRewardUI>();
        game.Seconds(1.5);
        if (when == "leaving")
        {
            game.Tap(reward.normalMidGetButton);
            game.RunUntil(() => reward.windowStatus == UIWindowBase.WindowStatus.CloseAnim, 5, "the collect");
        }

        RewardWindow.Open(new RewardDataWrapper(ItemType.Coin, 500, false), ChapRewardUI.Shop, () => runs.Add("purchase"));
        game.RunUntil(() => reward.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the second entry");
        game.Seconds(1.5);
        Assert.Empty(runs);
        Assert.Equal(1, reward.titleImage.Color.A);
        game.Tap(reward.normalMidGetButton);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null && !reward.Node.ActiveSelf, 5, "the reward window's close");
        game.Seconds(1);
        Assert.Equal(["bonus", "purchase"], runs);
    }

    private static void Doubling(string folder)
    {
        using var game = Player.AtLevel(folder, 8).WithCoins(50).Launch();
        var reward = game.Windows.OpenUIWindow<ChapRewardUI>(null, true, []);
        var closed = 0;
        reward.Refresh([new RewardDataWrapper(ItemType.Coin, 150, true), "bonus_rv_game_win", (Action)(() => closed++)]);
        Assert.Equal(200, game.User.Coins);
        game.WaitFor<ChapRewardUI>();
        Assert.Equal("50", reward.topbarScript.coinText.Text);

        // The double button's badge shakes: many jolts a shake, each way off on its own, none beyond a tenth.
        var badge = reward.twiceRewardTips.Node;
        var jolts = new List<System.Numerics.Vector3>();
        for (var frame = 0; frame < ChapRewardUI.TipsShakeSeconds * 60; frame++)
        {
            game.Step();
            jolts.Add(badge.LocalScale - System.Numerics.Vector3.One);
        }

        Assert.All(jolts, d => Assert.True(MathF.Abs(d.X) <= 0.1001f && MathF.Abs(d.Y) <= 0.1001f, $"{d}"));
        Assert.Contains(jolts, d => MathF.Abs(d.X - d.Y) > 0.02f);
        var turns = jolts.Zip(jolts.Skip(1)).Count(p => MathF.Sign(p.First.X) != MathF.Sign(p.Second.X));
        Assert.True(turns >= 10, $"{turns} turns in a shake");

        reward.SendNotification(NotiName.JUST_RECEIVE_BY_CHAP_REWARD, null);
        reward.SendNotification(NotiName.JUST_RECEIVE_BY_CHAP_REWARD, null);
        Assert.Equal(350, game.User.Coins);
        Assert.True(reward.normalMidGetButton.Node.ActiveSelf);
        game.Seconds(1);
        Assert.Equal("300", reward.middleText.Text);

        game.Tap(reward.normalMidGetButton);
        reward.SendNotification(NotiName.JUST_RECEIVE_BY_CHAP_REWARD, null);
        game.RunUntil(() => closed == 1, 5, "the close action");
        Assert.Equal(350, game.User.Coins);

        // The lights turn on again from the angles the close left them at, each its own.
        game.Windows.OpenUIWindow<ChapRewardUI>(null, true, []).Refresh([new RewardDataWrapper(ItemType.Coin, 10, false), "shop"]);
        game.Step();
        var angles = new[] { reward.leftLight, reward.middleLight, reward.rightLight }.Select(l => MathF.Round(l!.Node.LocalEulerAngles.Z / 5) * 5);
        Assert.Equal([45f, 0f, 120f], angles);
    }

    // The collection flies the stars off shrunk to nothing and upright; the next showing stands them as the
    // template does again.
    private static void SecondWin(string folder)
    {
        using var game = Player.AtLevel(folder, 11).Launch();
        var win = Win(game);
        string Stars() => string.Join(" ", new[] { win.leftStarRectTrans, win.middleStarRectTrans, win.rightStarRectTrans, win.leftStarRectTrans2, win.rightStarRectTrans2 }
            .Select(s => $"{s!.Name} {s.LocalScale.X:0.00} {s.LocalEulerAngles.Z:0}"));
        var first = Stars();
        game.Tap(win.nextButton);
        game.WaitUntilPlaying(15);
        Assert.Equal(12, game.User.CurLevel);
        Win(game);
        Assert.Equal(first, Stars());
    }

    private static void SecondWinEntries(string folder)
    {
        using var game = Player.AtLevel(folder, 22).Launch();
        string Shown(GameWinUI win) => string.Join(" ", new[] { win.calendarBtn.Node }.Concat(win.fireworks)
            .SelectMany(n => n.GetComponentsInChildren<Tessaroo.Engine.UI.Graphic>()).Select(g => $"{g.Node.Name} {g.Alpha:0.00}"));
        var first = "";
        for (var run = 1; run <= 2; run++)
        {
            var win = Win(game);
            game.RunUntil(() => win.calendarBtn.Node.ActiveInHierarchy && game.Windows.LockTouchCount == 0, 10, "the calendar entry");
            game.Seconds(1);
            if (run == 1)
            {
                first = Shown(win);
                Assert.Contains("1.00", first);
                game.Tap(win.nextButton);
                game.WaitUntilPlaying(15);
            }
            else
            {
                Assert.Equal(first, Shown(win));
            }
        }
    }

    private static void CollectButtons(string arg)
    {
        var (folder, showings) = (arg.Split('|')[0], arg.Split('|')[1]);
        using var game = Player.AtLevel(folder, 30).WithCoins(50).Launch();
        foreach (var kind in showings)
        {
            var reward = game.Windows.OpenUIWindow<ChapRewardUI>(null, true, []);
            reward.Refresh([new RewardDataWrapper(ItemType.Coin, 150, kind == 'd'), "test"]);
            game.RunUntil(() => reward.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the reward window's entry");
            game.Seconds(1);
            var collect = kind == 'd' ? reward.normalGetButton : reward.normalMidGetButton;
            Assert.All(collect.Node.GetComponentsInChildren<Tessaroo.Engine.UI.Graphic>(), g => Assert.True(g.Alpha > 0.99f, $"{kind}: {g.Node.Name} at {g.Alpha}"));
            game.Tap(collect);
            game.RunUntil(() => game.Window<ChapRewardUI>() == null, 5, "the reward window's close");
        }
    }
}
