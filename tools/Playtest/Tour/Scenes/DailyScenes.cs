using Corvane;
using Corvane.UI;
using Tessaroo.Services.Review;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>
/// The daily features: the settings windows, the rate prompt with its review sheet, the lucky wheel, the
/// daily gift and the holiday activity, during the holiday and in the days after it.
/// </summary>
public static class DailyScenes
{
    public static readonly SceneGroup Group = new("daily", "the daily gift, the holiday, settings, languages, sign-in, rate, review sheet and the wheel", Play);

    public static readonly SceneGroup EndedGroup = new("daily-ended", "the home page, the holiday and the first day's gift after the holiday", Ended);

    /// <summary>Inside the holiday's dates: 2021-12-22 10:00 UTC.</summary>
    private static readonly DateTimeOffset Holiday = new(2021, 12, 22, 10, 0, 0, TimeSpan.Zero);

    private static void Play(Stage stage)
    {
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 30).On(Holiday).With(u =>
        {
            u.curGiftBoxIndex = 7;
            u.lastOpenGiftTime = Holiday.ToUnixTimeSeconds() - 2 * 86400;
            u.usedWheelCount = 1;
            u.lastOpenWheelTime = Holiday.ToUnixTimeSeconds() - 3600;
            u.curChrisProgress = 7;
            u.lastChrisTime = Holiday.ToUnixTimeSeconds() - 3600;
        }));
        game.Seconds(2);
        Close<DailyGiftView>(game, "daily_gift_day7", stage);
        Close<ChrisActivityView>(game, "holiday_running", stage);
        stage.Shoot(game, "home_holiday", 1);

        Open<SettingViewUI>(game, "settings", stage);
        Open<CustomSettingUI>(game, "custom_settings", stage);
        Open<LangView>(game, "languages", stage);
        Open<SignView>(game, "sign_in", stage);
        Open<RateUsView>(game, "rate_prompt", stage);

        var review = ReviewServices.Local!;
        var ticket = review.RequestReviewFlow();
        game.RunUntil(() => ticket.IsDone);
        review.LaunchReviewFlow(ticket.Result!);
        review.Sheet!.Rate(4);
        stage.Shoot(game, "review_sheet", 0.2);
        review.Sheet.Close();

        Open<WheelView>(game, "wheel", stage);
        game.User.UsedWheelCount = 6;
        Open<WheelView>(game, "wheel_used_up", stage);

        // A box of the holiday coming forward to open, then the win screen with the holiday's entry.
        var holiday = game.Windows.OpenUIWindow<ChrisActivityView>(null, true, []);
        game.Seconds(1);
        game.Tap(holiday.play);
        stage.Shoot(game, "holiday_box_opening", 1.6);
        game.RunUntil(() => game.Window<ChapRewardUI>() is { } r && r.Node.ActiveInHierarchy, 10, "the box's reward");
        stage.Shoot(game, "holiday_box_reward", 1);
        var reward = game.Window<ChapRewardUI>()!;
        game.Seconds(2);
        game.TapCollect(reward);
        game.Seconds(2);
        // Today's gift taken, so that the win screen opens no pop-up over its holiday entry.
        game.User.LastOpenGiftTime = TimeTool.GetCurTimeStamp();
        // The holiday's entry shows from its opening level on (the win of it opens the screen on the next).
        game.User.CurLevel = VazoZero.Scripts.Activity.ChrisManager.OpenLevel;
        game.WinNormalLevel();
        stage.Shoot(game, "win_holiday", 0.5);
    }

    private static void Ended(Stage stage)
    {
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 30).On(new DateTimeOffset(2021, 12, 27, 10, 0, 0, TimeSpan.Zero)).With(u =>
        {
            u.curGiftBoxIndex = 1;
            u.lastOpenGiftTime = 0;
            u.usedWheelCount = 3;
            u.lastOpenWheelTime = new DateTimeOffset(2021, 12, 27, 9, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        }));
        game.Seconds(2);
        stage.Shoot(game, "home_holiday_ended", 1);
        Open<ChrisActivityView>(game, "holiday_ended", stage);
        game.User.CurLevel = 5;
        Open<DailyGiftView>(game, "daily_gift_day1", stage);
    }

    private static void Open<T>(GameDriver game, string name, Stage stage)
        where T : UIWindowBase
    {
        var window = game.Windows.OpenUIWindow<T>(null, true, []);
        stage.Shoot(game, name, 1);
        game.Windows.CloseUIWindow(window, false, null, []);
        game.Seconds(0.3);
    }

    // Photographs a start-up pop-up that is open and closes it, which lets the next one come.
    private static void Close<T>(GameDriver game, string name, Stage stage)
        where T : UIWindowBase
    {
        game.RunUntil(() => game.Window<T>() is { } w && w.Node.ActiveInHierarchy, 10, typeof(T).Name);
        stage.Shoot(game, name, 1);
        game.Windows.CloseUIWindow(game.Window<T>()!, false, null, []);
        game.Seconds(0.5);
    }
}
