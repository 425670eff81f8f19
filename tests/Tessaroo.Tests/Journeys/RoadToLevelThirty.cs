using System.Globalization;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Screens;
using Tessaroo.Services.Ads;

namespace Tessaroo.Tests.Journeys;

/// <summary>
/// A new player's road from a fresh install to level 30, by taps alone: the four tutorial steps, a loss with
/// each kind of revive, every tool, the level boxes, a chapter change with its theme, and a restart of the
/// game half-way. After every level the coins, stars and tools are what the rules make of what happened.
/// </summary>
[Collection(QuietCollection.Name)]
public sealed class RoadToLevelThirty : IDisposable
{
    private const int LastLevel = 30;
    private const int QuitAfter = 15;

    private readonly string data = Directory.CreateTempSubdirectory("road").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void AFreshInstallPlaysToLevelThirtyByTapsAndKeepsEverythingAcrossARestart()
    {
        Isolated.Run(FirstSitting, data);
        Isolated.Run(SecondSitting, data);
    }

    private static void FirstSitting(string folder)
    {
        using var game = Player.Fresh(folder).Launch(seed: 7);
        var ledger = Ledger.Of(game.User);
        game.WaitUntilPlaying(15);
        // The first step: only the marked tiles answer until they have cleared (the careful player taps them).
        game.WaitFor<GuideLevel1ViewUI>(5);
        ledger.Steps.Add(1);
        for (var level = 1; level <= QuitAfter; level++)
            PlayLevel(game, ledger, level, goHome: level == QuitAfter);

        // The player leaves from the home page; everything they have is saved.
        game.WaitFor<HomePageUI>(10);
        ledger.Check(game.User, "on the home page before quitting");
        File.WriteAllText(Path.Combine(folder, "ledger.txt"), ledger.ToString());
    }

    private static void SecondSitting(string folder)
    {
        using var game = Player.Returning(folder).Launch(seed: 8);
        var ledger = Ledger.Parse(File.ReadAllText(Path.Combine(folder, "ledger.txt")));
        ClosePopups(game, ledger, game.WaitFor<HomePageUI>(10));
        ledger.Check(game.User, "after the restart");
        Assert.Equal(QuitAfter + 1, game.User.CurLevel);
        Assert.Equal(5, GuideManager.Instance.CurGuideId);
        game.StartNormalLevel();
        for (var level = QuitAfter + 1; level <= LastLevel; level++)
            PlayLevel(game, ledger, level, goHome: false);

        Assert.Equal(LastLevel + 1, game.User.CurLevel);
        // Revive items and extra slots come only from level boxes, whose luck decides whether the road holds them.
        Assert.True(ledger.Revives.SetEquals(ledger.HadRevive ? ["coins", "ad", "item"] : ["coins", "ad"]), "revives: " + string.Join(", ", ledger.Revives));
        Assert.True(ledger.Tools.Where(t => t != ItemType.Revive).ToHashSet().SetEquals(ledger.HadSpace ? [ItemType.Undo, ItemType.Tips, ItemType.Again, ItemType.Space] : [ItemType.Undo, ItemType.Tips, ItemType.Again]),
            "tools: " + string.Join(", ", ledger.Tools));
        Assert.True(ledger.Boxes >= 4, $"{ledger.Boxes} level boxes");
        Assert.True(ledger.Chapters >= 1 && ledger.Themes >= 1, $"{ledger.Chapters} chapter changes, {ledger.Themes} themes taken");
        Assert.True(ledger.Steps.SetEquals([1, 3, 4, 5]), "tutorial steps: " + string.Join(", ", ledger.Steps));
    }

    /// <summary>
    /// The pop-ups over a screen (the start-up queue, the win screen's offer): the day's gift is taken, and
    /// with it whatever it holds; the others are closed with their close buttons.
    /// </summary>
    private static void ClosePopups(GameDriver game, Ledger ledger, UIWindowBase under)
    {
        for (var i = 0; i < 10; i++)
        {
            game.Seconds(1);
            if (game.Window<DailyGiftView>() is { } gift && gift.Node.ActiveInHierarchy)
            {
                game.RunUntil(() => gift.windowStatus == UIWindowBase.WindowStatus.Open && game.Windows.LockTouchCount == 0, 10, "the daily gift's entry");
                game.Seconds(0.6);
                var before = ledger.Snapshot(game.User);
                game.Tap(gift.boxList.First(b => b.boxState == BoxState.CanGet).curDayBg);
                TakeReward(game);
                game.RunUntil(() => !gift.Node.ActiveInHierarchy, 5, "the daily gift's close");
                var gained = ledger.Snapshot(game.User).Minus(before);
                Assert.True(gained.Coins >= 0 && gained.Stars == 0 && gained != new Goods(0, 0, 0, 0, 0, 0, 0, 0), $"the daily gift gave {gained}");
                ledger.Add(gained);
                ledger.Gifts++;
                continue;
            }

            var popup = game.Windows.GetOPenedUIs().FirstOrDefault(w => w != under && w is not GameViewUI && w.Node.ActiveInHierarchy && CloseButtonOf(w) != null);
            if (popup == null)
                return;
            game.RunUntil(() => popup.windowStatus == UIWindowBase.WindowStatus.Open && game.Windows.LockTouchCount == 0, 10, popup.UIClassName + "'s entry");
            game.Tap(CloseButtonOf(popup)!);
            game.RunUntil(() => game.Windows.GetUI(popup.UIClassName) == null && !popup.Node.ActiveSelf, 10, popup.UIClassName + "'s close");
        }
    }

    private static Tessaroo.Engine.UI.Button? CloseButtonOf(UIWindowBase window) =>
        window.GetType().GetFields().Where(f => f.FieldType == typeof(Tessaroo.Engine.UI.Button) && f.Name.Contains("close", StringComparison.OrdinalIgnoreCase))
            .Select(f => f.GetValue(window) as Tessaroo.Engine.UI.Button).FirstOrDefault(b => b is { Node.ActiveInHierarchy: true });

    /// <summary>Plays one level from its start to the next level's start (or the home page), checking the figures.</summary>
    private static void PlayLevel(GameDriver game, Ledger ledger, int level, bool goHome)
    {
        Assert.Equal(level, game.User.CurLevel);
        for (var attempt = 0; ; attempt++)
        {
            Assert.True(attempt < 8, $"level {level} lost eight times");
            var plan = PlanFor(level, ledger);
            var end = Play(game, ledger, level, plan);
            // A loss is revived (as planned, else by a held revive or an ad) as long as the lose screen offers it.
            for (var revives = 0; end == GameState.Lose && revives < 8; revives++)
            {
                if (!Revive(game, ledger, revives == 0 ? plan : Plan.None, level))
                    break;
                end = Play(game, ledger, level, Plan.None);
            }

            if (end == GameState.Win)
                break;
            if (game.Board.GameState == GameState.Lose)
                GiveUp(game);
        }

        var stars = ScoreComputer.Instance.CurLevelStars;
        Collect(game, ledger, level, stars, goHome);
    }

    /// <summary>What to try on a level: a deliberate loss with a kind of revive, or tools to use.</summary>
    private static Plan PlanFor(int level, Ledger ledger) => level switch
    {
        _ when !ledger.Revives.Contains("ad") && level == 11 => Plan.LoseForAd,
        _ when !ledger.Revives.Contains("item") && level >= 12 && ledger.Expected[ItemType.Revive] > 0 => Plan.LoseForItem,
        _ when !ledger.Revives.Contains("coins") && level >= 12 && ledger.Coins >= GameLoseUI.RevivePrice => Plan.LoseForCoins,
        7 or 16 => Plan.PaidTools,
        _ when !ledger.Tools.Contains(ItemType.Space) && ledger.Expected[ItemType.Space] > 0 => Plan.ExtraSlot,
        _ => Plan.None,
    };

    /// <summary>Plays with careful taps (or fills the bar for a planned loss) until the level is won or lost.</summary>
    private static GameState Play(GameDriver game, Ledger ledger, int level, Plan plan)
    {
        var board = game.Board;
        var toolsDone = false;
        var hints = 0;
        var start = Tessaroo.Engine.Timing.GameTime.Time;
        while (board.GameState is not (GameState.Win or GameState.Lose))
        {
            if (Tessaroo.Engine.Timing.GameTime.Time - start >= 600)
            {
                Assert.Fail($"level {level} did not end in ten minutes" + Scene(game) + $" busy {board.CantUseItem()}, {board.GetAllLeftTilesNum()} on the board, bar "
                    + string.Join(" ", board.InSlotTiles.Select(t => $"{t.Type}:{t.State}/{t.TweeningState}")));
            }

            game.CloseAd();
            if (game.Window<GuideViewUI>() is { windowStatus: UIWindowBase.WindowStatus.Open } guide)
            {
                TutorialStep(game, ledger, guide, level);
                continue;
            }

            if (board.GameState != GameState.Running || board.CantUseItem() || game.Windows.LockTouchCount > 0)
            {
                game.Step();
                continue;
            }

            if (plan is Plan.LoseForAd or Plan.LoseForItem or Plan.LoseForCoins)
            {
                game.FillTheBar();
                break;
            }

            if (!toolsDone && game.TilesInBar >= 2 && plan is Plan.PaidTools or Plan.ExtraSlot)
            {
                toolsDone = true;
                UseTools(game, ledger, plan, level);
                continue;
            }

            // A bar near full is helped with a hint while the player has any.
            var inBar = board.InSlotTiles.Count(t => t.State != TileState.Clear);
            if (inBar >= 5 && hints < 2 && level > ToolLock.UnlockLevel(ItemType.Tips) && ledger.Expected[ItemType.Tips] > 0 && plan == Plan.None)
            {
                hints++;
                Hint(game, ledger);
                continue;
            }

            if (game.CarefulPick() is { } tile)
                game.TapTile(tile);
            game.Step(game.Board.InSlotTiles.Count(t => t.State != TileState.Clear) >= 5 ? 30 : 8);
        }

        return board.GameState;
    }

    /// <summary>A tool step of the tutorial: its tool, free on its level, is tapped in the dimmed window.</summary>
    private static void TutorialStep(GameDriver game, Ledger ledger, GuideViewUI guide, int level)
    {
        var (button, tool) = level switch
        {
            3 => (guide.tipsBtn, ItemType.Tips),
            4 => (guide.againBtn, ItemType.Again),
            5 => (guide.undoBtn, ItemType.Undo),
            _ => throw new InvalidOperationException($"a tool step on level {level}"),
        };
        Assert.True(button.Node.ActiveInHierarchy);
        game.Tap(button);
        game.RunUntil(() => game.Window<GuideViewUI>() == null, 5, "the tutorial step's close");
        ledger.Tools.Add(tool);
        ledger.Steps.Add(level);
        game.WaitUntilSettled(10);
    }

    private static void Hint(GameDriver game, Ledger ledger)
    {
        game.Seconds(GameViewUIMediator.ToolGuardSeconds);
        game.WaitUntilSettled(10);
        game.Tap<GameViewUI>(p => p.tipsButton);
        ledger.Use(ItemType.Tips);
        game.Seconds(0.5);
        game.RunUntil(() => game.Board.GameState != GameState.Running || !game.Board.CantUseItem(), 10, "the hint's end");
    }

    /// <summary>The play screen's tools, each one tap that costs one; or the extra slot on the board.</summary>
    private static void UseTools(GameDriver game, Ledger ledger, Plan plan, int level)
    {
        var play = game.WaitFor<GameViewUI>();
        if (plan == Plan.ExtraSlot)
        {
            game.Tap(game.Board.GameView!.mExtendPlusSprite.Node);
            game.Seconds(0.5);
            Assert.Equal(8, game.Board.SingleUseData.initSlotGridNum);
            ledger.Use(ItemType.Space);
            return;
        }

        foreach (var (button, tool) in new[] { (play.undoButton, ItemType.Undo), (play.tipsButton, ItemType.Tips), (play.againButton, ItemType.Again) })
        {
            if (ledger.Expected[tool] == 0)
                continue;
            game.WaitUntilSettled(10);
            game.Seconds(GameViewUIMediator.ToolGuardSeconds);
            game.Tap(button);
            ledger.Use(tool);
            game.Seconds(0.5);
            game.RunUntil(() => game.Board.GameState is GameState.Running or GameState.Win, 10, "the tool's end");
            ledger.Check(game.User, $"after the {tool} on level {level}");
        }
    }

    /// <summary>On the lose screen: the planned revive, else a held revive item, else an ad; false when none was taken.</summary>
    private static bool Revive(GameDriver game, Ledger ledger, Plan plan, int level)
    {
        var lose = game.WaitFor<GameLoseUI>(10);
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 5, "the lose screen's entry");
        // An unplanned loss (a level planned for tools can still be lost) takes what the lose screen offers.
        if (plan is not (Plan.LoseForAd or Plan.LoseForItem or Plan.LoseForCoins))
            plan = ledger.Expected[ItemType.Revive] > 0 ? Plan.LoseForItem : Plan.LoseForAd;
        switch (plan)
        {
            case Plan.LoseForCoins:
                Assert.True(lose.reviveButton.Node.ActiveInHierarchy);
                game.Tap(lose.reviveButton);
                ledger.Coins -= GameLoseUI.RevivePrice;
                ledger.Revives.Add("coins");
                break;
            case Plan.LoseForItem:
                Assert.Equal(ledger.Expected[ItemType.Revive].ToString(CultureInfo.InvariantCulture), lose.reviveNum.Text);
                game.Tap(lose.watchRvButton);
                ledger.Use(ItemType.Revive);
                ledger.Revives.Add("item");
                break;
            default:
                Assert.True(lose.rvReviveIcon.Node.ActiveSelf, $"level {level}: {game.User.ReviveItemNum} revives held, {ledger.Expected[ItemType.Revive]} expected, plan {plan}, badge {lose.reviveNum.Text}");
                game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 10, "a rewarded ad");
                game.Tap(lose.watchRvButton);
                game.Seconds(LocalAdMediation.RewardSeconds + 0.1);
                game.Tap(AdServices.Local!.Card!.CloseButton);
                ledger.Revives.Add("ad");
                break;
        }

        game.WaitUntilPlaying(10);
        ledger.Check(game.User, $"after the revive on level {level}");
        return true;
    }

    private static void GiveUp(GameDriver game)
    {
        var lose = game.WaitFor<GameLoseUI>(10);
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 5, "the lose screen's entry");
        game.Tap(lose.closeButton);
        game.WaitUntilPlaying(10);
    }

    /// <summary>The win screen: its box when full, then on to the next level through whatever the way shows.</summary>
    private static void Collect(GameDriver game, Ledger ledger, int level, int stars, bool goHome)
    {
        var win = game.WaitFor<GameWinUI>(10);
        ledger.Coins += stars * ConstDefine.COIN_PER_STAR;
        ledger.Stars += Math.Max(1, stars);
        game.RunUntil(() => game.Windows.LockTouchCount == 0 || win.boxHandler.mOpenBoxAnimCompleted, 15, "the star show");
        if (win.boxHandler.mOpenBoxAnimCompleted)
        {
            var before = ledger.Snapshot(game.User);
            game.Tap(win.boxBg);
            TakeReward(game);
            var gained = ledger.Snapshot(game.User).Minus(before);
            // A box holds one tool and 100 coins, or two tools, or (the third, before level 25) a ticket.
            Assert.True(gained.IsBox, $"box on level {level}: {gained}");
            ledger.Add(gained);
            ledger.Boxes++;
            game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the box's end");
        }

        ClosePopups(game, ledger, win);
        try
        {
            game.Tap(goHome ? win.returnHomePageButton : win.nextButton);
        }
        catch (InvalidOperationException e)
        {
            throw new InvalidOperationException(e.Message + Scene(game), e);
        }
        if (goHome)
        {
            game.RunUntil(() => game.Window<HomePageUI>() is { windowStatus: UIWindowBase.WindowStatus.Open }, 15, "the home page");
            game.CloseAd();
            ledger.Check(game.User, $"after level {level}");
            return;
        }

        OnToTheNextLevel(game, ledger, level);
        ledger.Check(game.User, $"after level {level}");
    }

    /// <summary>Taps through the chapter change (the map, its bonus, the new theme) and ads, to the next level in play.</summary>
    private static void OnToTheNextLevel(GameDriver game, Ledger ledger, int level)
    {
        Until(game, () =>
        {
            if (game.CloseAd())
                return false;
            if (game.Window<ChapRewardUI>() is { windowStatus: UIWindowBase.WindowStatus.Open } && game.Windows.LockTouchCount == 0)
            {
                ledger.Add(new Goods(GameMapUIMediator.ChapterBonusCoins, 0, 1, 1, 1, 0, 0, 0));
                ledger.Chapters++;
                TakeReward(game);
                return false;
            }

            if (game.Window<ThemeUnlockView>() is { windowStatus: UIWindowBase.WindowStatus.Open } theme && game.Windows.LockTouchCount == 0)
            {
                var before = game.User.CurTileThemeIndex;
                game.Tap(theme.apply);
                game.RunUntil(() => game.Window<ThemeUnlockView>() == null, 5, "the theme window's close");
                Assert.NotEqual(before, game.User.CurTileThemeIndex);
                ledger.Themes++;
                return false;
            }

            return game.User.CurLevel == level + 1 && game.Board.GameState == GameState.Running && game.Windows.LockTouchCount == 0
                && game.Window<ThemeUnlockView>() == null && !VazoZeroManager.Instance.needShowThemeUnlock;
        }, 40, $"the start of level {level + 1}");
        Assert.Equal(game.User.MapIndex, ledger.Chapters);
    }

    /// <summary>Runs until the condition holds; a timeout tells what the screen holds.</summary>
    private static void Until(GameDriver game, Func<bool> condition, double seconds, string what)
    {
        try
        {
            game.RunUntil(condition, seconds, what);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException(e.Message + Scene(game), e);
        }
    }

    /// <summary>What is open, for a message.</summary>
    private static string Scene(GameDriver game) =>
        $" (level {game.User.CurLevel}, {game.Board.GameState}, lock {game.Windows.LockTouchCount}, windows: "
        + string.Join(", ", game.Windows.GetOPenedUIs().Select(w => $"{w.UIClassName} {w.windowStatus} {(w.Node.ActiveSelf ? "shown" : "hidden")}")) + ") "
        + string.Join("\n", game.Problems);

    /// <summary>Collects the open reward window with its plain button, once its show has ended.</summary>
    private static void TakeReward(GameDriver game)
    {
        var reward = game.WaitFor<ChapRewardUI>(10);
        game.RunUntil(() => (reward.normalMidGetButton is { Node.ActiveInHierarchy: true } || reward.normalGetButton is { Node.ActiveInHierarchy: true })
            && game.Windows.LockTouchCount == 0, 10, "the reward's buttons");
        game.Seconds(0.5);
        game.TapCollect(reward);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null && !reward.Node.ActiveSelf, 5, "the reward window's close");
    }
}
