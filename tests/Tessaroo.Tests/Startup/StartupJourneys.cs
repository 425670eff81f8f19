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
        game.Tap(wheel.closeBtn!);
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

    private static void Dialog(string folder)
    {
        using var game = Player.AtLevel(folder, 4).Launch();
        game.Windows.OpenCommonDialog("Oops", "Something to say");
        var dialog = game.WaitFor<CommonTipsDialog>();
        Assert.Equal(("Oops", "Something to say"), (dialog.title!.Text, dialog.content!.Text));
        game.Tap<CommonTipsDialog>(d => d.okBtn);
        Assert.Null(game.Window<CommonTipsDialog>());
        game.RunUntil(() => game.Windows.GetHideUI<CommonTipsDialog>() != null, 3, "the dialog's close step");
        Assert.False(dialog.Node.ActiveSelf);
    }
}
