/*
 * Opens the game's daily windows one after another and photographs each, in a game whose clock and
 * saved progress are set beforehand so that the windows have something to show. One run covers a
 * day within the holiday, the other a day after it; an option picks which, as a run plays a single
 * game. Small helpers share the work: one opens a window, has it photographed and closes it,
 * another does the same for pop-ups the game opens by itself, and both take the picture through a
 * function handed to them.
 */
using System.CommandLine;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Services.Review;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Photographs the settings windows, the rate prompt with its review sheet, the lucky wheel, the daily gift
/// and the holiday activity in the real renderer, in one language.
/// </summary>
public static class DailyShots
{
    /// <summary>Inside the holiday's dates: 2021-12-22 10:00 UTC.</summary>
    private static readonly DateTimeOffset Holiday = new(2021, 12, 22, 10, 0, 0, TimeSpan.Zero);

    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var language = new Option<int>("--lang") { DefaultValueFactory = _ => 10, Description = "Language code: 10 English, 14 French, 15 German, 28 Portuguese" };
        var ended = new Option<bool>("--ended") { Description = "Photograph the days after the holiday instead (one game a run)" };
        var command = new Command("daily-shots", "Photograph the settings, rate, wheel, daily gift and holiday windows") { output, size, language, ended };
        command.SetAction(parse =>
        {
            var parts = parse.GetValue(size)!.Split('x');
            return Run(parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]), parse.GetValue(language), parse.GetValue(ended));
        });
        return command;
    }

    public static int Run(string folder, int width, int height, int language, bool after)
    {
        Directory.CreateDirectory(folder);
        using var camera = new Camera(width, height);
        var tag = $"{language}_{width}x{height}";
        var shots = 0;
        // Lets the game run for the settling time before the picture, so opening movements are
        // over, or caught midway when the time is short. Passed on as a delegate it loses its
        // default, so the helpers give the time themselves.
        void Shoot(GameDriver game, string name, double settle = 1)
        {
            game.Seconds(settle);
            camera.Shoot(Path.Combine(folder, $"{name}_{tag}.png"));
            shots++;
        }

        if (after)
        {
            Ended(language, Shoot);
            Console.WriteLine($"daily-shots: {shots} pictures at {tag} in {folder}");
            return 0;
        }

        var data = Directory.CreateTempSubdirectory("dailyshots").FullName;
        using (var game = Player.AtLevel(data, 30).On(Holiday).With(u =>
               {
                   // Sets up the seventh gift box, last opened two days earlier (2 * 86400
                   // seconds), so a gift is due again at start-up.
                   u.curGiftBoxIndex = 7;
                   u.lastOpenGiftTime = Holiday.ToUnixTimeSeconds() - 2 * 86400;
                   u.usedWheelCount = 1;
                   // An hour before ten is still the same day, so the one use of the wheel counts
                   // towards today; the holiday's time below works alike.
                   u.lastOpenWheelTime = Holiday.ToUnixTimeSeconds() - 3600;
                   u.curChrisProgress = 7;
                   u.lastChrisTime = Holiday.ToUnixTimeSeconds() - 3600;
               }).Launch(onFrame: _ => { }))
        {
            game.User.Language = language;
            game.Seconds(2);
            // The start-up pop-ups come in this order, and the holiday's appears only once the
            // gift's is closed. The home page is free for its picture after both.
            Close<DailyGiftView>(game, "daily_gift_day7", Shoot);
            Close<ChrisActivityView>(game, "holiday_running", Shoot);
            Shoot(game, "home_holiday");

            Open<SettingViewUI>(game, "settings", Shoot);
            Open<CustomSettingUI>(game, "custom_settings", Shoot);
            Open<LangView>(game, "languages", Shoot);
            Open<SignView>(game, "sign_in", Shoot);
            Open<RateUsView>(game, "rate_prompt", Shoot);

            var review = ReviewServices.Local!;
            var ticket = review.RequestReviewFlow();
            // The request finishes over later frames, and its result is needed to launch the flow,
            // so the game runs until the ticket is done.
            game.RunUntil(() => ticket.IsDone);
            review.LaunchReviewFlow(ticket.Result!);
            // Four stars are chosen before the picture, so the sheet is shown with a rating on it.
            review.Sheet!.Rate(4);
            Shoot(game, "review_sheet", 0.2);
            review.Sheet.Close();

            Open<WheelView>(game, "wheel", Shoot);
            // Changed between two openings of the same window, so the second picture shows the
            // wheel with its turns used up.
            game.User.UsedWheelCount = 6;
            Open<WheelView>(game, "wheel_used_up", Shoot);

            // A box of the holiday coming forward to open, then the win screen with the holiday's entry.
            var holiday = game.Windows.OpenUIWindow<ChrisActivityView>(null, true, []);
            game.Seconds(1);
            game.Tap(holiday.play!);
            // Timed from the tap to catch the box while it comes forward; the reward is waited for
            // separately below.
            Shoot(game, "holiday_box_opening", 1.6);
            // The window may exist before it is shown, so being active is checked as well as being
            // there.
            game.RunUntil(() => game.Window<ChapRewardUI>() is { } r && r.Node.ActiveInHierarchy, 10, "the box's reward");
            Shoot(game, "holiday_box_reward", 1);
            var reward = game.Window<ChapRewardUI>()!;
            game.Seconds(2);
            // The reward has two possible places for its get button. The middle one is tapped if
            // it is showing, else the normal one.
            game.Tap(reward.normalMidGetButton is { Node.ActiveInHierarchy: true } mid ? mid : reward.normalGetButton!);
            game.Seconds(2);
            // Today's gift taken, so that the win screen opens no pop-up over its holiday entry.
            game.User.LastOpenGiftTime = TimeTool.GetCurTimeStamp();
            game.WinNormalLevel();
            Shoot(game, "win_holiday", 0.5);
        }

        Console.WriteLine($"daily-shots: {shots} pictures at {tag} in {folder}");
        return 0;
    }

    /// <summary>
    /// Plays on 27 December, five days after the other run's date, with a save folder of its own.
    /// The wheel's three uses are dated an hour before the start, on the same day.
    /// </summary>
    private static void Ended(int language, Action<GameDriver, string, double> shoot)
    {
        var ended = Directory.CreateTempSubdirectory("dailyshots").FullName;
        using (var game = Player.AtLevel(ended, 30).On(new DateTimeOffset(2021, 12, 27, 10, 0, 0, TimeSpan.Zero)).With(u =>
               {
                   u.curGiftBoxIndex = 1;
                   u.lastOpenGiftTime = 0;
                   u.usedWheelCount = 3;
                   u.lastOpenWheelTime = new DateTimeOffset(2021, 12, 27, 9, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
               }).Launch(onFrame: _ => { }))
        {
            game.User.Language = language;
            game.Seconds(2);
            shoot(game, "home_holiday_ended", 1);
            Open<ChrisActivityView>(game, "holiday_ended", shoot);
            game.User.CurLevel = 5;
            Open<DailyGiftView>(game, "daily_gift_day1", shoot);
        }
    }

    /// <summary>
    /// Each window gets one second to settle and is closed after its picture, with a short pause so
    /// that it is gone before the next one opens.
    /// </summary>
    private static void Open<T>(GameDriver game, string name, Action<GameDriver, string, double> shoot)
        where T : UIWindowBase
    {
        var window = game.Windows.OpenUIWindow<T>(null, true, []);
        shoot(game, name, 1);
        game.Windows.CloseUIWindow(window, false, null, []);
        game.Seconds(0.3);
    }

    // Photographs a start-up pop-up that is open and closes it, which lets the next one come.
    private static void Close<T>(GameDriver game, string name, Action<GameDriver, string, double> shoot)
        where T : UIWindowBase
    {
        // Unlike the opening helper, this waits for the game to show the window itself, and fails
        // with the window's type name if it does not come.
        game.RunUntil(() => game.Window<T>() is { } w && w.Node.ActiveInHierarchy, 10, typeof(T).Name);
        shoot(game, name, 1);
        game.Windows.CloseUIWindow(game.Window<T>()!, false, null, []);
        game.Seconds(0.5);
    }
}
