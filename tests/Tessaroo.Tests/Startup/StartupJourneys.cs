using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Startup;

public sealed class StartupJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("journey").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void AFreshInstallReachesTheMainSceneAndAReturningOneComesBackKnown()
    {
        Isolated.Run(FirstStart, data);
        Isolated.Run(SecondStart, data);
    }

    [Fact]
    public void TheCommonDialogOpensAndItsButtonClosesIt() => Isolated.Run(Dialog, data);

    [Fact]
    public void TheLoadingBarMovesAStepAFrameTowardsEachReportAndCompletesOnlyAtTheLast() => Isolated.Run(LoadingBar, data);

    [Fact]
    public void RemindersWaitWhileAwayOnlyOnceThePlayerWasAskedAndGoOnReturn() => Isolated.Run(Reminders, data);

    [Fact]
    public void SpareStarsComeAsCoinsBeforeTheStartUpPopUpsAndOnlyOnce()
    {
        Isolated.Run(Compensated, data);
        Isolated.Run(NotAgain, data);
    }

    private static void FirstStart(string folder)
    {
        using var game = Player.Fresh(folder).Launch();
        Assert.Equal(GameEntry.MainScene, World.ActiveScene);
        Assert.False(game.User.FirstEnterGame);
        Assert.True(game.User.HasGuideLog("NewRegister"));
    }

    private static void SecondStart(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        Assert.False(game.User.FirstEnterGame);
        // The home page opens, then the start-up pop-ups are asked in turn: no gift has been taken yet, so the
        // wheel with today's free spin comes first, then the welcome offer; closing each moves on.
        Assert.NotNull(game.Window<HomePageUI>());
        Assert.Equal("Corvane.UI.WheelView", UIOrderedPopupHelper.Instance.Queued.First());
        var wheel = game.WaitFor<WheelView>();
        game.RunUntil(() => wheel.Node.ActiveInHierarchy, 3, "the wheel");
        // The home page's music was asked for in the main scene's first step, and heard.
        Assert.True(World.FindFirst<VazoZero.Scripts.Sound.SoundManager>()!.IsSameBackgroundMusic(VazoZero.Scripts.Sound.SoundManager.HomeMusic));
        game.Seconds(0.6);
        game.Tap(wheel.closeBtn);
        game.WaitFor<FirstPurchaseViewUI>();
        game.Tap<FirstPurchaseViewUI>(w => w.closeButton);
        game.RunUntil(() => UIOrderedPopupHelper.Instance.Queued.Count == 0, 3, "the queue to move past the offer");
    }

    private static void Compensated(string folder)
    {
        var yesterday = new DateTimeOffset(2026, 3, 1, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        using var game = Player.AtLevel(folder, 300).WithStars(1700).With(u =>
        {
            u.curMapIndex = 12;
            u.lastOpenGiftTime = yesterday;
        }).Launch();
        var reward = game.WaitFor<ChapRewardUI>(5);
        Assert.Equal((51, "compensation"), (reward.mData!.coinNum, reward.rewardPos));
        Assert.Equal((1649, true), (game.User.Stars, game.User.IsSurpassEgypt));
        game.Seconds(1.5);
        Assert.Null(game.Window<DailyGiftView>());
        game.TapCollect(reward);
        game.WaitFor<DailyGiftView>(10);
        Assert.Null(game.Window<ChapRewardUI>());
    }

    private static void NotAgain(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        game.Seconds(2);
        Assert.Null(game.Window<ChapRewardUI>());
        Assert.Equal(1649, game.User.Stars);
    }

    private static void LoadingBar(string folder)
    {
        var frames = new List<(float Fill, float Target)>();
        var lowered = false;
        using var game = Player.AtLevel(folder, 4).Launch(onFrame: _ =>
        {
            // The page's first frame is the one in which it has started the application.
            if (World.FindFirst<LoadingPage>() is not { Target: > 0 } page)
                return;
            frames.Add((page.Fill, page.Target));
            if (page.Target == 0.5f && !lowered)
            {
                // A report below the target does not lower it.
                page.UpdateProgressValue(0.2f);
                lowered = page.Target == 0.5f;
            }
        });

        Assert.True(lowered);
        Assert.Equal(0.02f, frames[0].Fill, 4);
        Assert.Equal([0.1f, 0.3f, 0.5f, 1.0f], frames.Select(f => f.Target).Distinct());
        for (var i = 1; i < frames.Count; i++)
        {
            // A frame adds one step while the bar is below its target and none once it has reached it; in
            // the frame in which a report raises the target the bar may take either.
            var (before, now) = (frames[i - 1], frames[i]);
            var step = MathF.Round(now.Fill - before.Fill, 4);
            if (before.Fill < before.Target)
                Assert.Equal(0.02f, step);
            else if (before.Fill >= now.Target)
                Assert.Equal(0f, step);
            else
                Assert.Contains(step, new[] { 0f, 0.02f });
            Assert.True(now.Fill < now.Target + 0.02f);
        }

        // The page leaves only once the bar has reached the last report.
        Assert.Equal(1.0f, frames[^1].Target);
        Assert.True(frames[^1].Fill >= 1.0f);
        Assert.Equal(GameEntry.MainScene, World.ActiveScene);
    }

    private static void Reminders(string folder)
    {
        using var game = Player.AtLevel(folder, 4).Launch();
        var device = Tessaroo.Services.Device.DeviceServices.Current;
        game.User.PopNoti = false;
        Tessaroo.Engine.GameLoop.SetPaused(true);
        Assert.Empty(device.ScheduledReminders);
        Tessaroo.Engine.GameLoop.SetPaused(false);

        game.User.PopNoti = true;
        Tessaroo.Engine.GameLoop.SetPaused(true);
        Assert.NotEmpty(device.ScheduledReminders);
        Tessaroo.Engine.GameLoop.SetPaused(false);
        Assert.Empty(device.ScheduledReminders);
    }

    private static void Dialog(string folder)
    {
        using var game = Player.AtLevel(folder, 4).Launch();
        game.Windows.OpenCommonDialog("Oops", "Something to say");
        var dialog = game.WaitFor<CommonTipsDialog>();
        Assert.Equal(("Oops", "Something to say"), (dialog.title.Text, dialog.content.Text));
        game.Tap<CommonTipsDialog>(d => d.okBtn);
        Assert.Null(game.Window<CommonTipsDialog>());
        game.RunUntil(() => game.Windows.GetHideUI<CommonTipsDialog>() != null, 3, "the dialog's close step");
        Assert.False(dialog.Node.ActiveSelf);
    }
}
