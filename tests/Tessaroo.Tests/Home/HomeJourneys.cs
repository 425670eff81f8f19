using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Home;

public sealed class HomeJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("home").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheHomePageShowsTheWayToTheNextMapAndFollowsPurchasesAndSpins() => Isolated.Run(Progress, data);

    [Fact]
    public void OnTheLastMapTheBarIsFullAndTheStarsStandAlone() => Isolated.Run(LastMap, data);

    [Fact]
    public void LockedModesAnswerWithABubbleThatATapCannotRestart() => Isolated.Run(Bubbles, data);

    [Fact]
    public void PlayStartsTheLevelBehindTheWipeAndTheHomePageLeaves() => Isolated.Run(Play, data);

    private static void Progress(string folder)
    {
        // The first table's costs are 0, 32, 45: 62 stars are map 1 with 30 of the next 45.
        using var game = Player.AtLevel(folder, 14).WithStars(62).Launch();
        var home = game.WaitFor<HomePageUI>();
        Assert.Equal((1, "30 / 45"), (game.User.MapIndex, home.starText!.Text));
        Assert.Equal(30f / 45, home.mapProgressbar!.FillAmount, 4);
        Assert.Equal(("icon_map_paris", "icon_map_maldives"), (home.leftImage!.Sprite!.Name, home.rightImage!.Sprite!.Name));
        Assert.Contains(2, game.User.CurUnlockTileTheme);

        Assert.Equal("6", home.wheelLeftCount!.Text);
        game.User.UsedWheelCount = 6;
        TileFacade.Instance.SendNotification(NotiName.REFRESH_WHEEL_RED_TIP);
        Assert.False(home.wheelLeftCount.Node.Parent!.ActiveSelf);

        Assert.True(home.noAdsButton!.Node.Parent!.ActiveInHierarchy);
        game.User.HasPurchasedRemoveAds = true;
        game.User.FirstPurchased = true;
        TileFacade.Instance.SendNotification(NotiName.UPDATE_HOMEPAGE_ICON);
        Assert.False(home.noAdsButton.Node.Parent.ActiveSelf);
        Assert.False(home.firstPurchaseButton!.Node.Parent!.ActiveSelf);

        game.User.Coins = 4321;
        TileFacade.Instance.SendNotification(NotiName.UPDATE_HOME_PAGE_COIN);
        Assert.Equal("4,321", home.barUI!.coinNum!.Text);
    }

    private static void LastMap(string folder)
    {
        using var game = Player.AtLevel(folder, 600).WithStars(1500).Launch();
        var home = game.WaitFor<HomePageUI>();
        Assert.Equal(11, game.User.MapIndex);
        Assert.Equal((1f, (1500 - 1262).ToString(System.Globalization.CultureInfo.InvariantCulture)), (home.mapProgressbar!.FillAmount, home.starText!.Text));
        Assert.Equal("icon_map_santorini", home.rightImage!.Sprite!.Name);
    }

    private static void Bubbles(string folder)
    {
        using var game = Player.AtLevel(folder, 9).Launch();
        var home = game.WaitFor<HomePageUI>();
        game.Tap<HomePageUI>(h => h.challengeButton);
        Assert.Null(game.Window<GameMapUI>());
        game.Seconds(1);
        Assert.True(home.challengeBubble!.ActiveSelf);
        // A second tap while the bubble shows changes nothing: it still leaves 1.6 s after the first.
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Seconds(0.7);
        Assert.False(home.challengeBubble.ActiveSelf);

        game.User.CurLevel = 19;
        game.Tap<HomePageUI>(h => h.calendarBtn);
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Seconds(0.5);
        Assert.True(home.calendarBubble!.ActiveSelf);
        Assert.False(home.challengeBubble.ActiveSelf);
        game.Seconds(1.2);
        Assert.False(home.calendarBubble.ActiveSelf);

        game.User.CurLevel = 20;
        game.Tap<HomePageUI>(h => h.calendarBtn);
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Seconds(0.5);
        Assert.False(home.calendarBubble.ActiveSelf || home.challengeBubble.ActiveSelf);
    }

    private static void Play(string folder)
    {
        var started = 0;
        MetaCrossings.StartGame = () => started++;
        using var game = Player.AtLevel(folder, 7).Launch();
        game.WaitFor<HomePageUI>();
        game.Tap<HomePageUI>(h => h.startGameButton);
        game.Seconds(1.3);
        Assert.Null(game.Window<HomePageUI>());
        Assert.Equal(0, started);
        game.RunUntil(() => started > 0, 3, "the level's start");
        Assert.Equal(1, started);
    }
}
