/*
 * Drives the calendar challenge through one scripted game and photographs each stage, or, with the
 * win-entry option, plays an ordinary level and photographs only its win screen. The main run
 * fixes the clock at 16 April 2026 and seeds won dates, so the pictures show the same month
 * whenever it is run. From there each step needs the state the last one left: a level must be
 * started before it can time out, be revived, fail on a full bar, be revived again and be won. The
 * last pictures follow the win back to the calendar and on to the reward.
 */
using System.CommandLine;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using VazoZero.Scripts.Game;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Photographs the calendar challenge in the real renderer: the calendar screen with won dates and medals,
/// a calendar level in play, its time-up, revive and win dialogs, and the crown's flight after a win.
/// </summary>
public static class CalendarShots
{
    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var lang = new Option<int>("--language") { DefaultValueFactory = _ => 10, Description = "Language code: 10 English, 14 French, 15 German, 28 Portuguese" };
        var winEntry = new Option<bool>("--win-entry") { Description = "Photograph only the win screen's calendar entry" };
        var command = new Command("calendar-shots", "Photograph the calendar screen, a calendar level and its dialogs") { output, size, lang, winEntry };
        command.SetAction(parse =>
        {
            var parts = parse.GetValue(size)!.Split('x');
            var (folder, width, height, language) = (parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]), parse.GetValue(lang));
            // The two runs exclude each other: each launches its own game, and one call of the
            // command makes only one of them.
            return parse.GetValue(winEntry) ? WinScreenEntry(folder, width, height, language) : Run(folder, width, height, language);
        });
        return command;
    }

    public static int Run(string folder, int width, int height, int language)
    {
        Directory.CreateDirectory(folder);
        using var camera = new Camera(width, height);
        var tag = $"{language}_{width}x{height}";
        var data = Directory.CreateTempSubdirectory("calendar-shots").FullName;
        // Ten in the morning UTC on the 16th makes that date today, with the 1st to the 15th lying
        // in the past.
        using var game = Player.AtLevel(data, 25).WithCoins(1250).On(new DateTimeOffset(2026, 4, 16, 10, 0, 0, TimeSpan.Zero))
            .Launch(onFrame: _ => { });
        game.User.Language = language;
        void Shoot(string name) => camera.Shoot(Path.Combine(folder, $"{name}_{tag}.png"));
        var calendar = CalendarChallengeManager.Instance;
        // Fourteen dates are marked won. The 5th is left out, so one past day of the month is
        // still open for the picture of a past date.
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
        Shoot("calendar_today");
        // The cell is looked up from the date, since a day's place in the grid depends on the
        // weekday its month begins with. This is the 5th, the past day not won.
        game.Tap(view.dateItemList[CalendarRules.CellIndex(2026, 4, 5)].bg!);
        game.Seconds(0.3);
        Shoot("calendar_past");
        game.Tap(view.preMonthBtn!);
        game.Seconds(0.3);
        Shoot("calendar_march");
        game.Tap(view.backMonthBtn!);
        // Back in April, today is chosen again, because the 5th was the last date picked and the
        // start button comes next.
        game.Tap(view.dateItemList[CalendarRules.CellIndex(2026, 4, 16)].bg!);
        game.Seconds(0.3);

        game.Tap(view.startBtn!);
        game.WaitUntilPlayingPastAds(15);
        // The level can be in play while the circle wipe still covers it, so the wipe must be gone
        // before the picture.
        game.RunUntil(() => game.Window<ScreenTransitionCircle>() == null, 5, "the wipe gone");
        game.Seconds(2);
        Shoot("calendar_play");
        // At most eight taps, fewer if no careful pick is left; the 24 steps after each let the
        // tile travel before the next pick is made.
        for (var i = 0; i < 8 && game.CarefulPick() is { } tile; i++)
        {
            game.TapTile(tile);
            game.Step(24);
        }

        game.Seconds(1);
        Shoot("calendar_play_taps");

        // Setting the timer to 1 brings the time-up dialog within the short wait below, without
        // playing out the level's clock.
        calendar.HasEnterTimer = 1;
        game.WaitFor<CalendarChallengeGameLose>(5);
        game.Seconds(1.5);
        Shoot("calendar_time_up");
        game.Tap<CalendarChallengeGameLose>(d => d.reviveButton);
        // A revive counts as done only when the board runs and the clock runs too; going on with
        // either one stopped would upset the steps that follow.
        game.RunUntil(() => game.Board.GameState == GameState.Running && calendar.IsTimerRunning, 5, "play going on");

        // The second way to lose: a full bar, not the clock, which brings up a different revive
        // dialog from the one above.
        game.FillTheBar();
        game.WaitFor<CalendarChallengeGameLoseRevive>(5);
        game.Seconds(2);
        Shoot("calendar_revive");
        game.Tap<CalendarChallengeGameLoseRevive>(d => d.reviveButton);
        game.RunUntil(() => game.Board.GameState == GameState.Running && calendar.IsTimerRunning, 5, "play going on");

        // The win: the rest of the board goes straight to its end, as the shot needs only the dialogs.
        calendar.HandleCalendarChallengeWin();
        game.Windows.OpenUIWindow<CalendarChallengGameWin>(null, true, []);
        game.Seconds(1.2);
        Shoot("calendar_win");
        game.Windows.CloseUIWindow<CalendarChallengGameWin>(false, null, []);
        game.Windows.CloseUIWindow<GameViewUI>(false, null, []);
        // The finished board is cleared once its windows are closed and before the calendar opens
        // in their place.
        EventManager.Send(new GameEvents.ClearGame());
        view = game.Windows.OpenUIWindow<CalendarChallengeView>(null, true, []);
        // The flag tells the calendar that it is reached from a win, which is what the crown's
        // flight needs; the picture is taken 0.45 seconds into it.
        view.Refresh([CalendarChallengeView.FromCalendarWin]);
        game.Seconds(0.45);
        Shoot("calendar_crown_flight");
        // Nothing is tapped here: the reward window comes by itself after the flight, and the run
        // stops with an error text if it does not.
        game.RunUntil(() => game.Window<ChapRewardUI>() != null, 6, "the medal's reward");
        game.Seconds(1.6);
        Shoot("calendar_medal_reward");
        Console.WriteLine($"calendar-shots: pictures at {tag} in {folder}");
        return 0;
    }

    /// <summary>The win screen of level 20 with the calendar's entry beside its buttons.</summary>
    private static int WinScreenEntry(string folder, int width, int height, int language)
    {
        Directory.CreateDirectory(folder);
        using var camera = new Camera(width, height);
        var tag = $"{language}_{width}x{height}";
        var data = Directory.CreateTempSubdirectory("calendar-shots").FullName;
        using var game = Player.AtLevel(data, 20).WithCoins(1250).Launch(onFrame: _ => { });
        game.User.Language = language;
        game.WaitFor<HomePageUI>();
        game.Windows.OpenUIWindow<GameViewUI>(null, true, []);
        game.Seconds(1);
        game.Windows.CloseUIWindow<GameViewUI>(false, null, []);
        game.StartNormalLevel();
        // Careful play can still lose, so each loss is answered with a revive and play goes on
        // until the win. One revive item is added per loss, just before the lose screen's button
        // is tapped.
        while (game.PlayCarefully() != GameState.Win)
        {
            ItemManager.Instance.AddItem(ItemType.Revive, 1);
            var lose = game.WaitFor<GameLoseUI>(5);
            // The window can be found while it is still opening, so the tap waits until its status
            // says open.
            game.RunUntil(() => lose.windowStatus == UIWindowBase.WindowStatus.Open, 5, "the lose screen");
            game.Tap(lose.watchRvButton!);
            game.WaitUntilPlaying(10);
        }

        game.WaitFor<GameWinUI>();
        // Touches stay locked while the stars are shown; a count of zero marks the end of the
        // show, and the pause after it lets the buttons settle.
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the star show");
        game.Seconds(2.5);
        camera.Shoot(Path.Combine(folder, $"win_calendar_entry_{tag}.png"));
        return 0;
    }
}
