/*
 * Plays the calendar challenge in two separate games, one for each group. Play seeds won dates,
 * browses the months, starts a date's level and goes through both ways of losing it before forcing
 * the win and its crown and medal. Win plays an ordinary level to its end for the win screen. The
 * steps build on each other: each tap needs the window or month that the step before it left open.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using VazoZero.Scripts.Game;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>
/// The calendar challenge: the calendar with won dates and medals, a calendar level in play, its time-up,
/// revive and win dialogs, the crown's flight after a win, and the win screen's calendar entry.
/// </summary>
public static class CalendarScenes
{
    public static readonly SceneGroup Group = new("calendar", "the calendar, a calendar level in play, its dialogs and the crown's flight", Play);

    public static readonly SceneGroup WinGroup = new("calendar-win", "the win screen with the calendar's entry", Win);

    private static void Play(Stage stage)
    {
        // The date is fixed at 16 April 2026, which the day cells tapped below rely on.
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 25).WithCoins(1250).On(new DateTimeOffset(2026, 4, 16, 10, 0, 0, TimeSpan.Zero)));
        var calendar = CalendarChallengeManager.Instance;
        // Every day before the 16th is won except the 5th, which is left for the "past" picture.
        foreach (var d in (int[])[1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15])
        {
            var key = CalendarRules.DateKey(2026, 4, d);
            calendar.AddCalendarChallenge(key, new CalendarChallengeStruct(key, d)).UpdateChallenge(true);
        }

        game.WaitFor<HomePageUI>();
        game.Windows.OpenUIWindow<GameViewUI>(null, true, []);
        game.Seconds(1);
        game.Windows.CloseUIWindow<GameViewUI>(false, null, []);
        game.Seconds(1);
        game.Tap<HomePageUI>(h => h.calendarBtn);
        var view = game.WaitFor<CalendarChallengeView>();
        game.Seconds(1);
        stage.Shoot(game, "today");
        // The list is indexed by cell in the month's grid, not by day, so CellIndex translates the
        // date.
        game.Tap(view.dateItemList[CalendarRules.CellIndex(2026, 4, 5)].bg);
        game.Seconds(0.3);
        stage.Shoot(game, "past");
        game.Tap(view.preMonthBtn);
        game.Seconds(0.3);
        stage.Shoot(game, "march");
        // Returns from March first, as the cell index on the next line is worked out for April.
        game.Tap(view.backMonthBtn);
        game.Tap(view.dateItemList[CalendarRules.CellIndex(2026, 4, 16)].bg);
        game.Seconds(0.3);

        game.Tap(view.startBtn);
        game.WaitUntilPlayingPastAds(15);
        game.RunUntil(() => game.Window<ScreenTransitionCircle>() == null, 5, "the wipe gone");
        game.Seconds(2);
        stage.Shoot(game, "play");
        // Stops before 8 taps if no careful pick is left.
        for (var i = 0; i < 8 && game.CarefulPick() is { } tile; i++)
        {
            game.TapTile(tile);
            game.Step(24);
        }

        game.Seconds(1);
        stage.Shoot(game, "play_taps");

        // Sets the timer directly, so the time-up dialog is due within 5 seconds instead of after
        // a whole level's time.
        calendar.HasEnterTimer = 1;
        game.WaitFor<CalendarChallengeGameLose>(5);
        game.Seconds(1.5);
        stage.Shoot(game, "time_up");
        game.Tap<CalendarChallengeGameLose>(d => d.reviveButton);
        // Both the board and the calendar's timer must be going again before the next loss is
        // staged.
        game.RunUntil(() => game.Board.GameState == GameState.Running && calendar.IsTimerRunning, 5, "play going on");

        // A full bar is the second way to lose and has a revive window of its own, unlike the
        // time-up above.
        game.FillTheBar();
        game.WaitFor<CalendarChallengeGameLoseRevive>(5);
        game.Seconds(2);
        stage.Shoot(game, "revive");
        game.Tap<CalendarChallengeGameLoseRevive>(d => d.reviveButton);
        game.RunUntil(() => game.Board.GameState == GameState.Running && calendar.IsTimerRunning, 5, "play going on");

        // The win: the rest of the board goes straight to its end, as the shot needs only the dialogs.
        calendar.HandleCalendarChallengeWin();
        game.Windows.OpenUIWindow<CalendarChallengGameWin>(null, true, []);
        game.Seconds(1.2);
        stage.Shoot(game, "win");
        game.Windows.CloseUIWindow<CalendarChallengGameWin>(false, null, []);
        game.Windows.CloseUIWindow<GameViewUI>(false, null, []);
        EventManager.Send(new GameEvents.ClearGame());
        view = game.Windows.OpenUIWindow<CalendarChallengeView>(null, true, []);
        // The flag tells the view that it follows a win, and the picture 0.45 seconds later
        // catches the crown in flight.
        view.Refresh([CalendarChallengeView.FromCalendarWin]);
        game.Seconds(0.45);
        stage.Shoot(game, "crown_flight");
        // The 14 seeded dates and the win on the 16th make 15 by now; the reward window is waited
        // for after the crown's flight.
        game.RunUntil(() => game.Window<ChapRewardUI>() != null, 6, "the medal's reward");
        game.Seconds(1.6);
        stage.Shoot(game, "medal_reward");
    }

    /// <summary>The win screen of level 20 with the calendar's entry beside its buttons.</summary>
    private static void Win(Stage stage)
    {
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 20).WithCoins(1250));
        game.WaitFor<HomePageUI>();
        game.Windows.OpenUIWindow<GameViewUI>(null, true, []);
        game.Seconds(1);
        game.Windows.CloseUIWindow<GameViewUI>(false, null, []);
        game.StartNormalLevel();
        // Repeats until the level is won: each loss is answered with a revive, and careful play
        // then goes on.
        while (game.PlayCarefully() != GameState.Win)
        {
            // Adds the revive item before the lose screen's button is tapped, so that there is one
            // to use.
            ItemManager.Instance.AddItem(ItemType.Revive, 1);
            var lose = game.WaitFor<GameLoseUI>(5);
            game.RunUntil(() => lose.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the lose screen");
            game.Tap(lose.watchRvButton);
            game.WaitUntilPlaying(10);
        }

        game.WaitFor<GameWinUI>();
        // Waits until no touch lock is held, which marks the end of the star show.
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the star show");
        game.Seconds(2.5);
        stage.Shoot(game, "win_screen_entry");
    }
}
