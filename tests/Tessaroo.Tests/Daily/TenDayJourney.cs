using System.Globalization;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Playtest;
using VazoZero.Scripts.Activity;
using VazoZero.Scripts.DailyGift;

namespace Tessaroo.Tests.Daily;

/// <summary>
/// Ten days of a player who comes back each noon, restarting the game each day, in a zone east and a zone
/// west of UTC: the daily gift's seven days with the theme on the seventh, the wheel's daily reset, the start-up
/// pop-ups in their order, and the holiday's boxes and its ending, which fall on other local days in each zone.
/// </summary>
public sealed partial class TenDayJourney : IDisposable
{
    private const int Days = 10;

    /// <summary>The first day, 2021-12-17: three days before the holiday starts.</summary>
    private static readonly DateTime FirstDay = new(2021, 12, 17);

    private readonly string data = Directory.CreateTempSubdirectory("tendays").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    // The holiday runs from 2021-12-20 16:00 to 2021-12-25 16:00 UTC: at local noon that is the 21st to the
    // 25th nine hours east (days 4 to 8), and the 20th to the 24th five hours west (days 3 to 7).
    [Theory]
    [InlineData(9, 4, 8)]
    [InlineData(-5, 3, 7)]
    public void TenDaysOfGiftsSpinsAndTheHoliday(int utcOffset, int firstHolidayDay, int lastHolidayDay)
    {
        for (var day = 0; day < Days; day++)
        {
            var inHoliday = day >= firstHolidayDay && day <= lastHolidayDay;
            Isolated.Run(Day, string.Join('|', data, Text(utcOffset), Text(day), inHoliday ? "in" : "out"));
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A place for the piggy bank's part of each day, run after the daily pop-ups.</summary>
    static partial void PiggyDay(GameDriver game, int day);

    private static TimeZoneInfo Zone(int offset) =>
        TimeZoneInfo.CreateCustomTimeZone($"UTC{offset:+0;-0}", TimeSpan.FromHours(offset), $"UTC{offset:+0;-0}", $"UTC{offset:+0;-0}");

    private static void Day(string argument)
    {
        var parts = argument.Split('|');
        var (folder, offset, day) = (parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
        var noon = new DateTimeOffset(FirstDay.AddDays(day).AddHours(12), TimeSpan.FromHours(offset));
        var player = day == 0
            // A player at level 30 whose last gift was taken a week ago, at the start of a new cycle.
            ? Player.AtLevel(folder, 30).With(u =>
            {
                u.curGiftBoxIndex = 1;
                u.lastOpenGiftTime = noon.ToUnixTimeSeconds() - 7 * 86400;
                u.lastOpenWheelTime = 0;
                u.usedWheelCount = 0;
            })
            : Player.Returning(folder);
        using var game = player.On(noon).Launch(zone: Zone(offset));
        var user = game.User;
        var inHoliday = TimeTool.IsInChris();
        Assert.Equal(parts[3] == "in", inHoliday);

        // 1. The daily gift, first of the start-up pop-ups: the day of the cycle is ready, earlier days taken.
        var giftDay = day % DailyGiftRewards.Days + 1;
        var gift = game.WaitFor<DailyGiftView>();
        game.Seconds(0.6);
        Assert.False(Showing<WheelView>(game) || Showing<ChrisActivityView>(game));
        for (var d = 1; d <= DailyGiftRewards.Days; d++)
            Assert.Equal(d < giftDay ? BoxState.HasGotten : d == giftDay ? BoxState.CanGet : BoxState.CantGet, gift.boxList[d - 1].boxState);
        Assert.Equal(day < DailyGiftRewards.Days, gift.themeReward.Node.ActiveSelf);
        game.Tap(gift.boxList[giftDay - 1].curDayBg);
        Collect(game);
        if (giftDay == DailyGiftRewards.Days && day < DailyGiftRewards.Days)
        {
            var theme = game.WaitFor<ThemeUnlockView>();
            Assert.Contains(DailyGiftRewards.ThemeOfDay7, user.CurUnlockTileTheme);
            game.Seconds(0.6);
            game.Tap(theme.close);
            game.Seconds(0.6);
        }

        Assert.Equal(giftDay % DailyGiftRewards.Days + 1, user.CurGiftBoxIndex);
        Assert.False(Showing<ThemeUnlockView>(game));

        // 2. The wheel, reset for the new day: six spins, the first free.
        var wheel = game.WaitFor<WheelView>();
        game.RunUntil(() => wheel.Node.ActiveInHierarchy, 5, "the wheel");
        Assert.False(Showing<ChrisActivityView>(game));
        Assert.Equal((0, false), (user.UsedWheelCount, wheel.rvIcon.Node.ActiveSelf));
        game.Seconds(0.6);
        game.Tap(wheel.spinBtn);
        game.RunUntil(() => !wheel.mSpinning && !wheel.mPressSpinFlag && !user.IsUpgradeWheel && user.UsedWheelCount == 1, 30, "a prize from the wheel");
        Collect(game);
        game.Seconds(WheelView.GrowDelaySeconds + 0.5);
        game.Tap(wheel.closeBtn);
        game.Seconds(0.6);

        // 3. The holiday, last, while it runs: today's points start from nothing.
        var home = game.WaitFor<HomePageUI>();
        if (inHoliday)
        {
            var holiday = game.WaitFor<ChrisActivityView>();
            game.RunUntil(() => holiday.Node.ActiveInHierarchy, 5, "the holiday window");
            Assert.Equal((0, false), (user.CurChrisProgress, user.IsOpen1Box));
            game.Seconds(0.6);
            game.Tap(holiday.close);
            game.Seconds(0.6);
            Assert.True(home.chrisBtn.Node.ActiveSelf);

            // Five won levels, as the win screen counts them, make box 1 ready; play opens it.
            for (var win = 0; win < ChrisManager.BOX_1_PROGRESS; win++)
                ChrisManager.Instance.UpdateProgress();
            Assert.True(home.chrisRedTips.ActiveSelf || ChrisManager.Instance.CanGetBox());
            game.Tap(home.chrisBtn);
            game.RunUntil(() => holiday.Node.ActiveInHierarchy, 5, "the holiday window");
            game.Seconds(0.6);
            Assert.Equal(I18N.T("UI_CHRIST_CLAIM"), holiday.playText.Text);
            var coins = user.Coins;
            game.Tap(holiday.play);
            Collect(game);
            Assert.True(user.IsOpen1Box);
            Assert.Equal(coins + 50, user.Coins);
            Assert.False(holiday.Node.ActiveInHierarchy);
        }
        else if (TimeTool.IsOutChris())
        {
            // After the holiday: the entry stays until its ending has been shown once.
            Assert.False(Showing<ChrisActivityView>(game));
            var firstAfter = !user.IsViewChrisEnd;
            Assert.Equal(firstAfter, home.chrisBtn.Node.ActiveSelf);
            if (firstAfter)
            {
                Assert.Equal(I18N.T("UI_CHRIST_FINISHED"), home.chrisTimerText.Text);
                game.Tap(home.chrisBtn);
                var ending = game.WaitFor<ChrisActivityView>();
                game.Seconds(0.6);
                Assert.Equal(I18N.T("UI_CHRIST_TIMEUP"), ending.descText.Text);
                Assert.False(ending.play.Node.ActiveSelf);
                Assert.True(user.IsViewChrisEnd);
                game.Tap(ending.close);
                game.Seconds(0.6);
                Assert.False(home.chrisBtn.Node.ActiveSelf);
            }
        }
        else
        {
            Assert.False(home.chrisBtn.Node.ActiveSelf);
        }

        PiggyDay(game, day);
        Assert.Equal("5", home.wheelLeftCount.Text);
    }

    private static bool Showing<T>(GameDriver game)
        where T : UIWindowBase => game.Window<T>() is { Node.ActiveInHierarchy: true };

    /// <summary>Waits for the reward window and takes its reward the plain way.</summary>
    private static void Collect(GameDriver game)
    {
        var reward = game.WaitFor<ChapRewardUI>(10);
        game.RunUntil(() => reward.Node.ActiveInHierarchy, 5, "the reward window");
        game.Seconds(1);
        game.TapCollect(reward);
        game.RunUntil(() => !reward.Node.ActiveInHierarchy, 10, "the reward window to close");
        game.Seconds(0.3);
    }
}
