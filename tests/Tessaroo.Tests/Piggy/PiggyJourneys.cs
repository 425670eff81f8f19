/*
 * Plays the piggy bank's life in a running game: deposits after a win, the offer on the win
 * screen, the bank's own window, and the periods in which it opens. Each test hands a static
 * scenario and a temporary folder to Isolated.Run, and the scenario launches a game on that
 * folder. The folder is the only thing a test passes on, so it also carries the save from one run
 * to the next and the event log back to the test. Scenarios set the user's fields or move the game
 * clock to reach a state, then run frames until the window they need is there.
 */
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Widgets;
using VazoZero.Scripts.Piggy;
using VazoZero.Scripts.Utils;

namespace Tessaroo.Tests.Piggy;

public sealed class PiggyJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder and no
    /// save leaks from one to the next. Dispose deletes it after the case's last run.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("piggy").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// Looks the instance up at each use instead of keeping it, so a scenario works with the
    /// handler of the game it has launched.
    /// </summary>
    private static PiggyVisibleHandler Piggy => PiggyVisibleHandler.Instance;

    [Fact]
    public void AWinDropsItsCoinsIntoThePiggyAndThenTheWinScreenComes() => Isolated.Run(NotFull, data);

    /// <summary>
    /// The scenario opens the coin window twice, so a count of 1 on level 1 also proves that the
    /// second opening sends no further step. Level 20 must send none.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(20, 0)]
    public void ThePiggyCoinWindowIsATutorialStepOnlyOnTheFirstLevel(int level, int sent)
    {
        Isolated.Run(level == 1 ? CoinWindowsOnTheFirstLevel : CoinWindowsOnTheTwentiethLevel, data);
        // The log is read once the run has ended. Each line is one JSON object, and the service
        // filter keeps an event of the same name sent to another service out of the count.
        var names = File.ReadAllLines(Path.Combine(data, Services.Analytics.LocalAnalyticsService.FileName))
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("service").GetString() == FirebaseManager.SERVICE)
            .Select(e => e.GetProperty("name").GetString());
        Assert.Equal(sent, names.Count(n => n == "Guide04_Piggy"));
    }

    [Fact]
    public void AFullPiggyTakesNoMoreAndOffersItselfOnceAPeriodAcrossRestarts()
    {
        // Both runs use the same folder: the second finds the offer recorded by the first, in the
        // same period, and must not make it again.
        Isolated.Run(Full, data);
        Isolated.Run(FullAgain, data);
    }

    [Fact]
    public void ThePiggyBankWindowShowsTheSavingsTheLimitsAndTheCountdown() => Isolated.Run(Window, data);

    [Fact]
    public void BetweenPeriodsThePiggyBankEmptiesAndTheNextPeriodStartsUnboughtEastOfUtc() => Isolated.Run(PeriodsInTokyo, data);

    [Fact]
    public void BetweenPeriodsThePiggyBankEmptiesAndTheNextPeriodStartsUnboughtWestOfUtcAcrossSummerTime() => Isolated.Run(PeriodsInLosAngeles, data);

    [Fact]
    public void TheTableOpensThePiggyForYearsWithGapsAndItsTwoDayCountsMostlyAgree() => Isolated.Run(Table, data);

    /// <summary>Starts the level and lets hints play it to its win.</summary>
    private static void WinByHints(GameDriver game)
    {
        game.StartNormalLevel();
        GMCommand.WinLevel();
        // Returns as soon as the board is won, within 120 seconds. The coin window and the win
        // screen come later, so callers wait for those themselves.
        game.RunUntil(() => game.Board.GameState == GameState.Win, 120, "the win");
        GMCommand.WinLevelStop();
    }

    private static void NotFull(string folder)
    {
        // With 1,400 saved, the win's deposit of 100 lands exactly on the lower limit of 1,500,
        // the smallest sum that can be bought and the one that brings the offer checked at the
        // end.
        using var game = Player.AtLevel(folder, 20).With(u => (u.saveCoinNum, u.tipsItemNum) = (1400, 500)).Launch();
        WinByHints(game);
        var coins = game.WaitFor<PiggyGetCoinUI>();
        // The win at level 20 starts the countdown, so the stored opening time must lie within the
        // last five seconds of the game clock.
        Assert.InRange(game.Clock.GetUtcNow().ToUnixTimeSeconds() - game.User.FirstPiggyOpenTime, 0, 5);
        // The deposit is stored by the time the coin window is up, before its coins have finished
        // flying. The reference to the window is kept because its texts are read after it has
        // closed.
        Assert.Equal(1500, game.User.SaveCoins);
        game.RunUntil(() => game.Window<GameWinUI>() != null, 15, "the win screen");
        game.Seconds(1);

        // Eight groups left the earned counter and eight arrived, whatever the deposit stored.
        Assert.Equal(("0", "1,500"), (coins.earnCoinText.Text, coins.upPiggyCoinText.Text));
        Assert.Null(game.Window<PiggyGetCoinUI>());

        // At the lower limit the win screen's chain offers the piggy bank over the win screen.
        game.RunUntil(() => game.Window<PiggyViewUI>() != null, 5, "the piggy bank's offer");
        Assert.NotNull(game.Window<GameWinUI>());
    }

    private static void CoinWindowsOnTheFirstLevel(string folder) => OpenCoinWindowTwice(folder, 1);

    private static void CoinWindowsOnTheTwentiethLevel(string folder) => OpenCoinWindowTwice(folder, 20);

    /// <summary>The coin window opened over the home page, left for the win screen, and opened again.</summary>
    private static void OpenCoinWindowTwice(string folder, int level)
    {
        using var game = Player.AtLevel(folder, level).Launch();
        game.WaitFor<HomePageUI>();
        for (var i = 0; i < 2; i++)
        {
            game.Windows.OpenUIWindow<PiggyGetCoinUI>(null, true, []);
            game.RunUntil(() => game.Window<GameWinUI>() != null && game.Window<PiggyGetCoinUI>() == null, 15, "the win screen");
            // The win screen must be gone before the next round, or the wait for it would be met
            // at once by the one left from the first round.
            game.Windows.CloseUIWindow<GameWinUI>(false, null, []);
            game.RunUntil(() => game.Window<GameWinUI>() == null, 5, "the win screen's close");
        }

        // Events wait for the analytics service's start-up answer, which a busy machine's worker threads can
        // delay by seconds of real time.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The pattern also holds the loop while there is no instance yet. The limit is measured in
        // real time, since the answer comes from worker threads; each pass sleeps to give them
        // time and then steps the game.
        while (FirebaseManager.Instance is not { isFirebaseInitSucceed: true } && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(5);
            game.Step();
        }

        // Reports a late service here, where it would otherwise show up in the test as a wrong
        // number of events.
        Assert.True(FirebaseManager.Instance!.isFirebaseInitSucceed, "the analytics service never answered its start-up check");
    }

    private static void Full(string folder)
    {
        // The bank starts at the upper limit, so the deposit must leave it at 3,000, and the
        // window shows that sum from the store.
        using var game = Player.AtLevel(folder, 24).With(u => (u.saveCoinNum, u.tipsItemNum) = (3000, 500)).Launch();
        WinByHints(game);
        var coins = game.WaitFor<PiggyGetCoinUI>();
        game.RunUntil(() => game.Window<GameWinUI>() != null, 15, "the win screen");
        Assert.Equal((3000, "3,000"), (game.User.SaveCoins, coins.upPiggyCoinText.Text));
        Assert.False(RootGameView.Instance!.piggySpine!.ActiveSelf);

        // The full path destroys its window and its mediator with it.
        game.Seconds(0.5);
        Assert.False(TileFacade.Instance.HasMediator(PiggyGetCoinUIMediator.NAME));
        // The check records the offer as it answers, so two calls in a row give true and then
        // false. The second call is the proof that a full bank is offered once a period.
        Assert.True(Piggy.CheckPiggyOpenOnGameWin());
        Assert.False(Piggy.CheckPiggyOpenOnGameWin());
    }

    private static void FullAgain(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        game.WaitFor<HomePageUI>();
        Assert.False(Piggy.CheckPiggyOpenOnGameWin());
    }

    private static void Window(string folder)
    {
        var now = new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        using var game = Player.AtLevel(folder, 30).With(u => (u.saveCoinNum, u.firstPiggyOpenTime) = (1500, now - 86400)).Launch();
        var home = game.WaitFor<HomePageUI>();
        // The entry must be visible and the touch lock released before the tap, or the tap would
        // not reach the button.
        game.RunUntil(() => game.Window<HomePageUI>()!.piggyButton.Node.ActiveInHierarchy && game.Windows.LockTouchCount == 0, 10, "the piggy entry");
        game.Tap(home.piggyButton);
        var piggy = game.WaitFor<PiggyViewUI>();
        game.Seconds(1.2);
        Assert.Equal(("1,500", "1,500", "3,000"), (piggy.curCoinsText.Text, piggy.canBuyCoinsLimit.Text, piggy.maxCoinsLimit.Text));
        // 1,500 of 3,000 is enough to buy: the buy button and the middle tick show, while the end
        // tick waits for the upper limit. The bar stands at 1500 / 3000 = 0.5.
        Assert.Equal((true, false, true, false), Shown(piggy));
        Assert.Equal(0.5f, piggy.progressBar.FillAmount, 3);
        // One day of the 56-day period has gone, which leaves 55 days less the few seconds played.
        // The last digit is left open for those seconds.
        Assert.StartsWith("54d 23:59:5", piggy.timerText.Text);
        Assert.Equal(PiggyViewUI.TimerCalm, piggy.timerText.Color.WithAlpha(1));
        game.Tap(piggy.closeButton);
        game.RunUntil(() => game.Window<PiggyViewUI>() == null, 5, "the close");

        // Below the lower limit the window only asks to keep saving; a bought one sells nothing; the last two hours show red.
        game.User.SaveCoins = 900;
        // Places the start so that exactly 7,200 seconds remain of the 56 days. No frame is
        // stepped before the text is read, so it can be compared in full as 02:00:00, the first
        // value that counts as urgent.
        game.User.FirstPiggyOpenTime = game.Clock.GetUtcNow().ToUnixTimeSeconds() - 56 * 86400 + 7200;
        piggy = game.Windows.OpenUIWindow<PiggyViewUI>(null, true, []);
        Assert.Equal((false, true, false, false), Shown(piggy));
        Assert.Equal((false, KitSprites.OffButton), (piggy.cantBuyButton.Interactable, piggy.cantBuyButton.Node.GetComponent<Image>()!.Sprite!.Name));
        Assert.Equal(("02:00:00", PiggyViewUI.TimerUrgent), (piggy.timerText.Text, piggy.timerText.Color.WithAlpha(1)));
        game.Windows.CloseUIWindow(piggy, false, null, []);
        Piggy.PiggyHasPurchased = true;
        piggy = game.Windows.OpenUIWindow<PiggyViewUI>(null, true, []);
        // A purchase hides both buttons, so this differs from a bank below the limit, which still
        // shows its disabled button.
        Assert.Equal((false, false), (Shown(piggy).Buy, Shown(piggy).CantBuy));
        game.Windows.CloseUIWindow(piggy, false, null, []);

        // Opened after its period, the window hides the home page's entry and closes at once.
        Piggy.PiggyHasPurchased = false;
        // The purchase mark is cleared first, so that only the ended period can be what closes the
        // window.
        game.User.FirstPiggyOpenTime = 0;
        var display = new Heard(NotiName.UPDATE_PIGGY_DISPLAY);
        // Registered before the window opens, or the notification sent on opening would be missed.
        // The count of 1 also rules out a repeat while the window closes.
        TileFacade.Instance.RegisterMediator(display);
        game.Windows.OpenUIWindow<PiggyViewUI>(null, true, []);
        game.RunUntil(() => game.Window<PiggyViewUI>() == null, 5, "the ended window's close");
        Assert.Equal(1, display.Count);
    }

    /// <summary>
    /// Reads each node's own switch, in the order buy, cannot buy, middle tick, end tick. A hidden
    /// parent does not change the answer.
    /// </summary>
    private static (bool Buy, bool CantBuy, bool MidTick, bool EndTick) Shown(PiggyViewUI piggy) =>
        (piggy.buyButton.Node.ActiveSelf, piggy.cantBuyButton.Node.ActiveSelf, piggy.midCheckFlag.Node.ActiveSelf, piggy.endCheckFlag.Node.ActiveSelf);

    /// <summary>
    /// Tokyo is nine hours ahead of UTC and keeps no summer time, so every local day has 24 hours
    /// but can carry another date than UTC.
    /// </summary>
    private static void PeriodsInTokyo(string folder) => Periods(folder, TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo"));

    // The spring change to summer time falls inside the first period; the days count on the wall clock.
    private static void PeriodsInLosAngeles(string folder) => Periods(folder, TimeZoneInfo.FindSystemTimeZoneById("America/Los_Angeles"));

    private static void Periods(string folder, TimeZoneInfo zone)
    {
        using var game = Player.AtLevel(folder, 25).With(u => u.saveCoinNum = 2000).Launch(zone: zone);
        var home = game.WaitFor<HomePageUI>();
        Piggy.PiggyHasPurchased = true;
        // The purchase closes the bank here, not the calendar: the first run is day 1, inside the
        // period from 0 to 56, so the savings stay.
        Assert.False(Piggy.CurPiggyOpened);
        Assert.Equal(2000, game.User.SaveCoins);

        // Day 57 since the first run lies in the gap: the first look empties it and clears both flags.
        game.Clock.Advance(TimeSpan.FromDays(56));
        // Reading this property does the emptying, so it has to come before the savings and flags
        // are compared.
        Assert.False(Piggy.CurPiggyOpened);
        Assert.Equal((0, false, false), (game.User.SaveCoins, Piggy.PiggyHasPurchased, Piggy.PiggyOpenedOnWin));
        // A deposit in the gap is dropped. Were it kept, the next period would end up with 200
        // instead of 100.
        Piggy.AddSaveCoins(100);
        Assert.Equal(0, game.User.SaveCoins);

        // Day 64 opens the next period, empty and unbought: deposits go in and the home page shows its entry.
        game.Clock.Advance(TimeSpan.FromDays(7));
        Assert.True(Piggy.CurPiggyOpened);
        Piggy.AddSaveCoins(100);
        Assert.Equal(100, game.User.SaveCoins);
        // The entry is compared without a frame in between, so the home page must answer the
        // notification while it is being sent.
        TileFacade.Instance.SendNotification(NotiName.UPDATE_PIGGY_DISPLAY);
        Assert.True(home.piggyButton.Node.ActiveSelf);
    }

    private static void Table(string folder)
    {
        using var game = Player.AtLevel(folder, 20).Launch();
        game.WaitFor<HomePageUI>();
        var (lower, upper) = (Piggy.GetSaveCoinLowerLimit(), Piggy.GetSaveCoinUpperLimit());
        Assert.True(lower > 0 && lower < upper && lower % 100 == 0 && upper % 100 == 0, $"limits {lower} and {upper}");
        var periods = Piggy.OpenPeriods;
        Assert.Equal(0, periods[0][0]);
        // Each period must start strictly after the last one's end, which leaves a gap in which
        // the bank can empty, and must end after its own start.
        for (var i = 1; i < periods.Count; i++)
            Assert.True(periods[i][0] > periods[i - 1][1] && periods[i][1] > periods[i][0], $"period {i} does not follow a gap");
        var last = periods[^1][1];
        Assert.True(last >= 3 * 365, $"the periods end on day {last}");

        // Open rule (days from the first run) against countdown (seconds from the level-20 win), for a win up to three days late.
        for (var late = 0; late <= 3; late++)
        {
            // For a win one day late, day 57 is outside the first period by days, but by seconds
            // it is 56 × 86400 and still inside. Such days at the edges are the disagreement that
            // the tenth allows for.
            var agree = Enumerable.Range(1, last).Count(day =>
                (PiggyRules.PeriodOfDay(periods, day) != null) == (PiggyRules.PeriodOfSeconds(periods, (day - late) * 86400L) != null));
            Assert.True(agree >= 0.9 * last, $"{late} days late the counts agree on {agree} of {last} days");
        }
    }
}
