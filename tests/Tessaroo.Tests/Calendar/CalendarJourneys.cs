using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;
using VazoZero.Scripts.Ads;
using VazoZero.Scripts.Game;

namespace Tessaroo.Tests.Calendar;

public sealed class CalendarJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("calendar").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private static CalendarChallengeManager Calendar => CalendarChallengeManager.Instance;

    [Fact]
    public void TodaysLevelBuysTimeAtRisingPricesIsRevivedEachWayAndItsWinIsKeptOverARestart()
    {
        Isolated.Run(Today, data);
        Isolated.Run(AfterRestart, data);
    }

    [Fact]
    public void APastDateStartsOnlyAfterItsAdAndAMonthsThreeMedalsPayOnce() => Isolated.Run(PastDatesAndMedals, data);

    [Fact]
    public void AWinThatReachesAMedalHasPaidItWhenTheGameIsKilledBeforeTheMedalShows()
    {
        Isolated.Run(KillBeforeTheMedal, data);
        Isolated.Run(AfterTheKilledMedal, Journeys.Kill.Folder(data));
    }

    [Fact]
    public void ALevelBeingLeftOrRestartedDoesNotTimeOutAndAnEmptyBoardWinsAfterBoughtTime() => Isolated.Run(Leaving, data);

    [Fact]
    public void LevelIdsAreHandedOutOnceEachAndADateKeepsItsOwnUntilWon() => Isolated.Run(LevelIds, data);

    [Fact]
    public void TheWinScreenLeadsToTheCalendarUntilItHasBeenOpened() => Isolated.Run(FromTheWinScreen, data);

    [Fact]
    public void TheCalendarsTodayMovesOnAtMidnight() => Isolated.Run(Midnight, data);

    [Fact]
    public void AfterTheCalendarShuffleEveryOpenTileTakesItsOwnTap() => Isolated.Run(Shuffle, data);

    [Fact]
    public void TheWinEventCarriesTheLevelsToolUsesAndTheLaunchEventARemindersTap()
    {
        Isolated.Run(HintThenWin, data);
        var lines = File.ReadAllLines(Path.Combine(data, Services.Analytics.LocalAnalyticsService.FileName))
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("service").GetString() == FirebaseManager.SERVICE)
            .ToList();
        var launch = lines.Single(e => e.GetProperty("name").GetString() == "GameLaunch").GetProperty("params");
        Assert.Equal(1, launch.GetProperty("mode").GetInt64());
        var win = lines.Single(e => e.GetProperty("name").GetString() == "WinDTLevel").GetProperty("params");
        Assert.Equal((0L, 1L, 0L), (win.GetProperty("useUndo").GetInt64(), win.GetProperty("useTips").GetInt64(), win.GetProperty("useShuffle").GetInt64()));
    }

    /// <summary>Opened from a reminder, today's level is won with one hint.</summary>
    private static void HintThenWin(string folder)
    {
        using var game = Player.AtLevel(folder, 25).WithCoins(1200).Launch(onFrame: _ =>
        {
            if (Services.Device.DeviceServices.Current is Services.Device.LocalDeviceService device)
                device.LaunchReminderData = NativeManager.NOTI_INTENT_DATA;
        });
        var view = OpenCalendar(game);
        StartToday(game, view);
        // The hint near the end, so that no restart of a lost attempt forgets it.
        PlayUntil(game, () => game.Board.GetAllLeftTilesNum() <= 9 && game.Board.GameState == GameState.Running && !game.Board.CantUseItem());
        game.Tap(game.Window<GameViewUI>()!.tipsButton);
        game.RunUntil(() => game.Board.SingleUseData.useTipsNum == 1, 5, "the hint used");
        WinTheLevel(game);
        Assert.Equal(1, game.Board.SingleUseData.useTipsNum);
        game.WaitFor<CalendarChallengGameWin>(5);
    }

    /// <summary>The home page's calendar button, then the screen as it opens.</summary>
    internal static CalendarChallengeView OpenCalendar(GameDriver game)
    {
        game.WaitFor<HomePageUI>();
        LearnTheBorders(game);
        game.Seconds(0.5);
        game.Tap<HomePageUI>(h => h.calendarBtn);
        var view = game.WaitFor<CalendarChallengeView>();
        game.RunUntil(() => view.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the calendar open");
        return view;
    }

    /// <summary>
    /// The play screen's band for the board, learnt as a returning player's game has it: the screen is opened
    /// once and closed again.
    /// </summary>
    private static void LearnTheBorders(GameDriver game)
    {
        if (CustomParam.Instance!.BottomBorderPosY != 0)
            return;
        game.Windows.OpenUIWindow<GameViewUI>(null, true, []);
        game.Seconds(1);
        game.Windows.CloseUIWindow<GameViewUI>(false, null, []);
    }

    internal static void StartToday(GameDriver game, CalendarChallengeView view)
    {
        game.Tap(view.startBtn);
        WaitUntilPlaying(game);
    }

    /// <summary>The level in play and the wipe that brought it gone.</summary>
    private static void WaitUntilPlaying(GameDriver game)
    {
        game.WaitUntilPlayingPastAds(15);
        game.RunUntil(() => game.Window<ScreenTransitionCircle>() == null, 5, "the wipe gone");
    }

    /// <summary>Runs the countdown down to 0 and waits for the time-up dialog to take taps.</summary>
    private static CalendarChallengeGameLose RunOutOfTime(GameDriver game)
    {
        Calendar.HasEnterTimer = 2;
        var dialog = game.WaitFor<CalendarChallengeGameLose>(5);
        game.RunUntil(() => dialog.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the time-up dialog");
        return dialog;
    }

    private static CalendarChallengeGameLoseRevive FillTheBar(GameDriver game)
    {
        game.FillTheBar();
        var dialog = game.WaitFor<CalendarChallengeGameLoseRevive>(5);
        game.RunUntil(() => dialog.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the revive dialog");
        return dialog;
    }

    /// <summary>
    /// Careful play until <paramref name="done"/> holds or the level is won. As a determined player does, a
    /// time-up is bought back and a full bar revived for coins, up to three times, before starting afresh.
    /// </summary>
    private static void PlayUntil(GameDriver game, Func<bool> done)
    {
        for (var (loss, revives) = (0, 0); ; loss++)
        {
            Assert.True(loss < 80, "eighty losses");
            game.RunUntil(() =>
            {
                if (game.Board.GameState == GameState.Running && !game.Board.CantUseItem() && game.CarefulPick() is { } tile)
                    game.TapTile(tile);
                game.Step(20);
                return done() || game.Board.GameState is GameState.Win or GameState.Lose;
            }, 600, "the level's end");
            if (done() || game.Board.GameState == GameState.Win)
                return;
            game.User.Coins = Math.Max(game.User.Coins, 1000);
            CalendarLoseDialog? dialog = null;
            game.RunUntil(() =>
            {
                dialog = (CalendarLoseDialog?)game.Window<CalendarChallengeGameLoseRevive>() ?? game.Window<CalendarChallengeGameLose>();
                return dialog?.windowStatus == UIWindowBase.WindowStatus.Open;
            }, 10, "a lose dialog");
            if (dialog is CalendarChallengeGameLoseRevive && ++revives > 3)
            {
                revives = 0;
                game.Tap(dialog.closeButton);
                WaitUntilPlaying(game);
                continue;
            }

            game.Tap(dialog!.reviveButton);
            game.RunUntil(() => game.Board.GameState == GameState.Running && Calendar.IsTimerRunning, 10, "play going on");
        }
    }

    private static void WinTheLevel(GameDriver game) => PlayUntil(game, () => false);

    /// <summary>Wins the level, waits out the win dialog's lock and goes back to the calendar with its crown.</summary>
    private static CalendarChallengeView WinAndGoBack(GameDriver game)
    {
        WinTheLevel(game);
        var win = game.WaitFor<CalendarChallengGameWin>(5);
        game.Seconds(1);
        Assert.True(game.Windows.LockTouchCount > 0);
        game.Seconds(VazoZeroManager.CalendarWinLockSeconds);

        // The interstitial after the win, closed as a player closes it.
        game.RunUntil(() =>
        {
            var closed = game.CloseAd();
            return !closed && Tessaroo.Engine.GameLoop.Sheet is null or Services.Ads.SampleAdCard { IsClosed: true };
        }, 10, "no ad over the game");
        game.Tap(win.nextBtn);
        var view = game.WaitFor<CalendarChallengeView>(5);
        game.RunUntil(() => game.Windows.LockTouchCount == 0 && view.windowStatus == UIWindowBase.WindowStatus.Open, 10, "the crown's flight");
        Assert.Null(game.Window<GameViewUI>());
        return view;
    }

    private static void Today(string folder)
    {
        using var game = Player.AtLevel(folder, 25).WithCoins(1200).Launch();
        var view = OpenCalendar(game);
        var today = new TimeTool.Date(2026, 3, 2);
        Assert.Equal(today, view.SelectedDate);
        Assert.Equal("Mar 2026", view.curMonthText.Text);
        Assert.False(view.rvFlag.Node.ActiveSelf);
        Assert.False(view.backMonthBtn.Node.ActiveSelf);
        StartToday(game, view);

        var play = game.Window<GameViewUI>()!;
        Assert.Equal("March 02", play.dateText.Text);
        var start = Calendar.HasEnterTimer;
        game.Seconds(3.05);
        Assert.Equal(start - 3, Calendar.HasEnterTimer);

        // Pausing holds the countdown.
        game.Tap(play.pauseButton);
        var pause = game.WaitFor<PauseViewUI>();
        game.Seconds(3);
        Assert.Equal(start - 3, Calendar.HasEnterTimer);
        game.Tap(pause.continueButton);
        game.RunUntil(() => Calendar.IsTimerRunning, 3, "the countdown going on");

        // Time up: 300, then 400, then 500 for 60 seconds each; two quick taps pay once.
        foreach (var price in (int[])[300, 400, 500])
        {
            var timeUp = RunOutOfTime(game);
            Assert.Equal(GameState.Lose, game.Board.GameState);
            Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), timeUp.coinText.Text);
            var coins = game.User.Coins;
            game.Tap(timeUp.reviveButton);
            game.Tap(timeUp.reviveButton);
            game.RunUntil(() => game.Board.GameState == GameState.Running && Calendar.IsTimerRunning, 5, "play going on");
            Assert.Equal((coins - price, CalendarRules.AddTimeSeconds, GameState.Running, true),
                (game.User.Coins, Calendar.HasEnterTimer, game.Board.GameState, Calendar.IsTimerRunning));
        }

        // With too few coins the shop opens over the dialog, which stays.
        game.User.Coins = 100;
        var poor = RunOutOfTime(game);
        game.Tap(poor.reviveButton);
        game.Seconds(1);
        Assert.Equal((100, GameState.Lose), (game.User.Coins, game.Board.GameState));
        var shop = game.WaitFor<ShopViewUI>();
        game.Tap(shop.homeButton);
        game.RunUntil(() => game.Window<ShopViewUI>() == null, 5, "the shop closed");
        game.Seconds(1);
        if (game.Window<WatchRvView>() is { } bonus)
        {
            game.Tap(bonus.closeButton);
            game.RunUntil(() => game.Window<WatchRvView>() == null, 5, "the bonus offer closed");
            game.Seconds(0.5);
        }

        Assert.NotNull(game.Window<CalendarChallengeGameLose>());

        // Starting again keeps the date's level and the purchase count.
        var level = game.Board.SingleUseData.curCalendarLevel;
        game.Tap(poor.closeButton);
        WaitUntilPlaying(game);
        Assert.Equal((level, 4), (game.Board.SingleUseData.curCalendarLevel, Calendar.AddTimeCount));
        Assert.Equal(level, Calendar.GetSelectDateCalendarChallengeStruct()!.levelId);

        // The full bar: revived for coins, with an item, and after a watched ad; each takes three tiles back.
        var revives = 0;
        using var _ = EventManager.Register<GameEvents.RefreshDirectly>().Subscribe(_ => revives++);
        game.User.Coins = GameLoseUI.RevivePrice;
        var revive = FillTheBar(game);
        var held = Calendar.HasEnterTimer;
        game.Seconds(2);
        Assert.Equal(held, Calendar.HasEnterTimer);
        game.Tap(revive.reviveButton);
        game.Tap(revive.reviveButton);
        game.WaitUntilPlaying();
        Assert.Equal((1, 0), (revives, game.User.Coins));
        Assert.InRange(Calendar.HasEnterTimer, held - 3, held);

        ItemManager.Instance.AddItem(ItemType.Revive, 1);
        revive = FillTheBar(game);
        Assert.Equal("1", revive.reviveNum.Text);
        game.Tap(revive.watchRvButton);
        game.WaitUntilPlaying();
        Assert.Equal((2, 0), (revives, (int)game.User.ReviveItemNum));

        revive = FillTheBar(game);
        Assert.True(revive.rvReviveIcon.Node.ActiveSelf);
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        game.Tap(revive.watchRvButton);
        game.Seconds(LocalAdMediation.RewardSeconds);
        game.Tap(AdServices.Local!.Card!.CloseButton);
        game.WaitUntilPlaying();
        Assert.Equal(3, revives);

        // The win crowns the date.
        game.User.Coins = 5000;
        view = WinAndGoBack(game);
        Assert.True(Calendar.TodayIsCompleted());
        var cell = view.dateItemList[view.SelectIndex];
        Assert.Equal(today, cell.GetDate());
        Assert.True(cell.corwnImage.Node.ActiveSelf);
        Assert.Equal(": 1", view.monthCrownNumText.Text);
        Assert.False(view.startBtn.Node.ActiveSelf);
        game.Tap(view.closeBtn);
        game.WaitFor<HomePageUI>();
    }

    private static void AfterRestart(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        Assert.True(Calendar.TodayIsCompleted());
        Assert.False(game.Windows.GetUI<HomePageUI>()!.calendarRedTips.Node.ActiveSelf);
        var view = OpenCalendar(game);
        Assert.True(view.dateItemList[CalendarRules.CellIndex(2026, 3, 2)].corwnImage.Node.ActiveSelf);
        Assert.Equal(": 1", view.monthCrownNumText.Text);
    }

    private static void PastDatesAndMedals(string folder)
    {
        using var game = Player.AtLevel(folder, 25).On(new DateTimeOffset(2026, 4, 30, 10, 0, 0, TimeSpan.Zero)).Launch();
        var view = OpenCalendar(game);

        // A date after today cannot be chosen; a past one shows the ad mark.
        Assert.Equal(new TimeTool.Date(2026, 4, 30), view.SelectedDate);
        Assert.Equal("Apr 2026", view.curMonthText.Text);
        var first = CalendarRules.CellIndex(2026, 4, 1);
        game.Tap(view.dateItemList[first].bg);
        Assert.Equal(new TimeTool.Date(2026, 4, 1), view.SelectedDate);
        Assert.True(view.rvFlag.Node.ActiveSelf && view.startBtn.Node.ActiveSelf);

        // Win four dates of April by hand: the fifth is the first medal's.
        for (var d = 2; d <= 5; d++)
            WinRecord(2026, 4, d);

        // Only the watched ad starts the level, and then without a start interstitial.
        game.User.CanInterAdsShow = true;
        GameAdsManager.Instance.lastShowInterAdsTime = DateTime.MinValue;
        var inters = game.User.InterAdWatched;
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        game.Tap(view.startBtn);
        game.Seconds(1);
        Assert.Null(game.Window<GameViewUI>());
        game.Seconds(LocalAdMediation.RewardSeconds);
        game.Tap(AdServices.Local!.Card!.CloseButton);
        game.WaitUntilPlaying(15);
        Assert.Equal(inters, game.User.InterAdWatched);
        Assert.Equal(new TimeTool.Date(2026, 4, 1), Calendar.HasEnterDate);

        Medal(game, WinAndGoBack(game), 5, 1);

        // The second medal at 15 won dates, the third when all 30 are won.
        for (var d = 6; d <= 14; d++)
            WinRecord(2026, 4, d);
        view = PlayDate(game, 4, 15);
        Medal(game, view, 15, 2);
        for (var d = 16; d <= 29; d++)
            WinRecord(2026, 4, d);
        view = PlayDate(game, 4, 30);
        Medal(game, view, 30, 3);
        Assert.Equal("challenge_node_1", view.monthMetalImg.Sprite!.Name);

        // Back a month: March shows, and so does its first day's place, with April's remembered day cut to today's month.
        game.Tap(view.preMonthBtn);
        Assert.Equal(("Mar 2026", new TimeTool.Date(2026, 3, 30)), (view.curMonthText.Text, view.SelectedDate));
        Assert.Equal(": 0", view.monthCrownNumText.Text);
    }

    // March has 31 days: its first medal is its fifth won date. The play may buy revives, but uses no item.
    private static void KillBeforeTheMedal(string folder)
    {
        using var game = Player.AtLevel(folder, 25).On(MedalDay).Launch();
        var view = OpenCalendar(game);
        for (var d = 1; d <= 4; d++)
            WinRecord(2026, 3, d);
        var before = Journeys.Kill.Goods(game.User);
        StartToday(game, view);
        WinTheLevel(game);
        game.WaitFor<CalendarChallengGameWin>(5);
        Assert.Null(game.Window<ChapRewardUI>());
        Journeys.Kill.Now(game, before);
    }

    private static readonly DateTimeOffset MedalDay = new(2026, 3, 5, 10, 0, 0, TimeSpan.Zero);

    private static void AfterTheKilledMedal(string folder)
    {
        var (before, _) = Journeys.Kill.Expected(folder);
        using var game = Player.Returning(folder).On(MedalDay).Launch();
        game.WaitFor<HomePageUI>();
        Assert.True(Calendar.TodayIsCompleted());
        var medal = Journeys.Kill.Goods(game.User).Minus(before) with { Coins = 0 };
        int[] items = [medal.Undo, medal.Tips, medal.Again, medal.Revive, medal.Space, medal.Ticket];
        Assert.True(items.Sum() == 2 && items.All(n => n is 0 or 1), $"the medal paid {medal}");
    }

    private static void WinRecord(int y, int m, int d)
    {
        var key = CalendarRules.DateKey(y, m, d);
        Calendar.AddCalendarChallenge(key, new CalendarChallengeStruct(key, 1)).UpdateChallenge(true);
    }

    /// <summary>Chooses a date of the shown month and plays it to its win; past dates through their ad.</summary>
    private static CalendarChallengeView PlayDate(GameDriver game, int month, int day)
    {
        var view = game.WaitFor<CalendarChallengeView>();
        game.Tap(view.dateItemList[CalendarRules.CellIndex(2026, month, day)].bg);
        var today = view.SelectedDate == TimeTool.GetDate();
        if (!today)
            game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 5, "a rewarded ad");
        game.Tap(view.startBtn);
        if (!today)
        {
            game.Seconds(LocalAdMediation.RewardSeconds + 0.2);
            game.Tap(AdServices.Local!.Card!.CloseButton);
        }

        WaitUntilPlaying(game);
        return WinAndGoBack(game);
    }

    /// <summary>The win that reaches a threshold hands out its medal: two items through the reward window.</summary>
    private static void Medal(GameDriver game, CalendarChallengeView view, int won, int medal)
    {
        Assert.Equal($": {won}", view.monthCrownNumText.Text);
        var reward = game.WaitFor<ChapRewardUI>(5);
        Tessaroo.Engine.UI.Image?[] checks = [view.checkImage1, view.checkImage2, view.checkImage3];
        Assert.Equal(medal, checks.Count(c => c!.Node.ActiveSelf));
        game.Seconds(2);
        game.Tap(new[] { reward.normalMidGetButton, reward.normalGetButton }.First(b => b!.Node.ActiveInHierarchy)!);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 10, "the reward window gone");
        game.Seconds(1);
    }

    private static void Leaving(string folder)
    {
        using var game = Player.AtLevel(folder, 25).WithCoins(1000).Launch();
        var view = OpenCalendar(game);
        StartToday(game, view);

        // The countdown's floor: held, 0 only stores; running, a value below 0 stores 0 and ends the level once.
        Calendar.IsTimerRunning = false;
        Calendar.HasEnterTimer = 0;
        game.Seconds(0.5);
        Assert.Equal(GameState.Running, game.Board.GameState);
        var losses = 0;
        using var lost = EventManager.Register<GameEvents.GameLose>().Subscribe(_ => losses++);
        Calendar.IsTimerRunning = true;
        Calendar.HasEnterTimer = -3;
        Assert.Equal((0, GameState.Lose, 0), (Calendar.HasEnterTimer, game.Board.GameState, losses));
        var timeUp = game.WaitFor<CalendarChallengeGameLose>(5);
        game.RunUntil(() => timeUp.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the time-up dialog");
        game.Tap(timeUp.closeButton);
        WaitUntilPlaying(game);

        // Replay from the pause window starts the calendar level again, not a normal one.
        var restarts = 0;
        using var _ = EventManager.Register<GameEvents.CalendarGameRestart>().Subscribe(_ => restarts++);
        game.Tap<GameViewUI>(p => p.pauseButton);
        var replay = game.WaitFor<PauseViewUI>();
        game.RunUntil(() => replay.windowStatus == UIWindowBase.WindowStatus.Open, 3, "the pause window");
        game.Tap(replay.regameButton);
        game.RunUntil(() => restarts > 0, 3, "the restart");
        WaitUntilPlaying(game);
        Assert.Equal((1, GameType.Calendar), (restarts, RootGameView.Instance!.GameType));

        // Quitting from the pause window with a second left: the wipe runs, and no time-up follows.
        game.Tap<GameViewUI>(p => p.pauseButton);
        var pause = game.WaitFor<PauseViewUI>();
        game.RunUntil(() => pause.windowStatus == UIWindowBase.WindowStatus.Open, 3, "the pause window");
        Calendar.HasEnterTimer = 1;
        game.Tap(pause.quitButton);
        for (var s = 0; s < 5 * 60; s++)
        {
            game.Step();
            Assert.Null(game.Window<CalendarChallengeGameLose>());
        }

        view = game.WaitFor<CalendarChallengeView>();
        Assert.Equal(GameState.None, game.Board.GameState);

        // The last triple clears as the time runs out: the level is lost, and bought time wins it.
        StartToday(game, view);
        PlayUntil(game, () => game.Board.GetAllLeftTilesNum() == 0 && game.Board.GameState == GameState.Running);
        Calendar.HasEnterTimer = 0;
        var dialog = game.WaitFor<CalendarChallengeGameLose>(5);
        game.Seconds(1);
        Assert.Equal(GameState.Lose, game.Board.GameState);
        game.Tap(dialog.reviveButton);
        game.WaitFor<CalendarChallengGameWin>(5);
        Assert.True(Calendar.TodayIsCompleted());
    }

    private static void LevelIds(string folder)
    {
        using var game = Player.AtLevel(folder, 25).Launch();
        Calendar.HasEnterDate = new TimeTool.Date(2026, 3, 1);
        foreach (var (day, id) in ((int, int)[])[(3, 5), (4, 9), (5, 12)])
            Calendar.AddCalendarChallenge(CalendarRules.DateKey(2026, 2, day), new CalendarChallengeStruct(CalendarRules.DateKey(2026, 2, day), id));
        var drawn = Enumerable.Range(0, 200).Select(_ => Calendar.GetLevelId()).ToHashSet();
        Assert.Equal(21, drawn.Count);
        Assert.DoesNotContain(5, drawn);

        // A date keeps its first level, whatever is asked later, until it is won.
        var record = Calendar.AddCalendarChallenge(7);
        Assert.Same(record, Calendar.AddCalendarChallenge(8));
        Assert.Equal(7, Calendar.GetLevelId());
        record.UpdateChallenge(true);
        Assert.NotEqual(7, Calendar.GetLevelId());

        // Once every level has been handed out, any may come again.
        for (var id = 1; id <= 24; id++)
            Calendar.AddCalendarChallenge(CalendarRules.DateKey(2025, 1, id), new CalendarChallengeStruct(CalendarRules.DateKey(2025, 1, id), id));
        Assert.Equal(24, Enumerable.Range(0, 400).Select(_ => Calendar.GetLevelId()).Distinct().Count());
    }

    private static void Shuffle(string folder)
    {
        using var game = Player.AtLevel(folder, 25).Launch();
        StartToday(game, OpenCalendar(game));
        for (var round = 0; round < 3; round++)
        {
            game.Tap<GameViewUI>(p => p.againButton);
            game.WaitUntilSettled();
            game.Seconds(1.1);
        }

        // Tiles that changed layers draw as their new layer: what the rules leave open is what a tap hits.
        var hits = new List<Tessaroo.Engine.Rendering.Renderable>();
        foreach (var tile in game.Board.GetAllTouchableTiles())
        {
            hits.Clear();
            Tessaroo.Engine.Input.Pointer.RaycastAll(GameDriver.FaceCentre(tile), hits);
            Assert.Same(tile.touchArea, hits[0]);
        }
    }

    private static void Midnight(string folder)
    {
        using var game = Player.AtLevel(folder, 25).On(new DateTimeOffset(2026, 4, 16, 23, 59, 0, TimeSpan.Zero)).Launch();
        var view = OpenCalendar(game);
        var tomorrow = view.dateItemList[CalendarRules.CellIndex(2026, 4, 17)];
        Assert.False(tomorrow.CanSelect);
        game.Tap(view.closeBtn);
        game.WaitFor<HomePageUI>();

        // Past midnight the screen, made before it, takes the new day for today.
        game.Clock.Advance(TimeSpan.FromMinutes(2));
        view = OpenCalendar(game);
        Assert.True(tomorrow.CanSelect);
        Assert.Equal(CalendarDateItem.DayColor, tomorrow.curDayNum.Color);
        game.Tap(tomorrow.bg);
        Assert.Equal(new TimeTool.Date(2026, 4, 17), view.SelectedDate);
        Assert.True(view.startBtn.Node.ActiveSelf);
        Assert.False(view.rvFlag.Node.ActiveSelf);
    }

    private static void FromTheWinScreen(string folder)
    {
        using var game = Player.AtLevel(folder, 20).WithCoins(100).Launch();
        game.WaitFor<HomePageUI>();
        LearnTheBorders(game);
        game.StartNormalLevel();
        // A determined player revives with an item at every full bar.
        for (var loss = 0; game.PlayCarefully() != GameState.Win; loss++)
        {
            Assert.True(loss < 30, "thirty losses");
            ItemManager.Instance.AddItem(ItemType.Revive, 1);
            var lose = game.WaitFor<GameLoseUI>(5);
            game.RunUntil(() => lose.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the lose screen");
            game.Tap(lose.watchRvButton);
            game.WaitUntilPlaying(10);
        }

        var win = game.WaitFor<GameWinUI>();
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the star show");
        game.Seconds(1.5);
        Assert.True(win.calendarBtn.Node.ActiveInHierarchy);
        // The win has paid its coins already; the calendar's way on pays nothing more.
        var coins = game.User.Coins;
        game.Tap(win.calendarBtn);
        game.WaitFor<CalendarChallengeView>(10);
        Assert.Equal((21, false, coins), (game.User.CurLevel, game.User.FirstOpenCalendar, game.User.Coins));
    }
}
