/*
 * Checks the home page against the state of the player: map progress, icons, badges, coins, mode
 * buttons and the start of a level. Each scenario builds a player with a chosen level and stars,
 * launches the game and reads the live HomePageUI. Where the state is changed afterwards, a
 * TileFacade notification usually follows before the page is read again, since that is the path by
 * which its icons, badges and coin bar are refreshed. ChooseTheme and ComeBack form a pair over
 * one folder, the second reading what the first left.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Home;

public sealed class HomeJourneys : IDisposable
{
    /// <summary>
    /// Created anew for each test, because xUnit makes a new instance of the class each time; the
    /// two runs of the restart test share it on purpose.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("home").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheHomePageShowsTheWayToTheNextMapAndFollowsPurchasesAndSpins() => Isolated.Run(Progress, data);

    [Fact]
    public void ThePiggyBankShowsPastLevel20WhileOpenAndUnbought() => Isolated.Run(Piggy, data);

    [Fact]
    public void OnTheLastMapTheBarIsFullAndTheStarsStandAlone() => Isolated.Run(LastMap, data);

    [Fact]
    public void APlayerFromBeforeTheNewMapsReadsTheRegularTableFromTheThirdMapOn() => Isolated.Run(RegularTable, data);

    [Fact]
    public void AfterARestartTheMapAndTheThemesAreWhereTheyWere()
    {
        // The order matters: ComeBack creates no player of its own and expects the level, stars
        // and theme that ChooseTheme leaves in the folder.
        Isolated.Run(ChooseTheme, data);
        Isolated.Run(ComeBack, data);
    }

    [Fact]
    public void LockedModesAnswerWithABubbleThatATapCannotRestart() => Isolated.Run(Bubbles, data);

    [Fact]
    public void PlayStartsTheLevelBehindTheWipeAndTheHomePageLeaves() => Isolated.Run(Play, data);

    private static void Progress(string folder)
    {
        // The first table's costs are 0, 32, 45: 62 stars are map 1 with 30 of the next 45.
        // No spin yet today: the wheel pops up, and the badge counts all six.
        using var game = Player.AtLevel(folder, 14).WithStars(62).With(u => u.usedWheelCount = 0).Launch();
        var home = game.WaitFor<HomePageUI>();
        // The first 32 stars are used up in reaching map 1, so 62 - 32 = 30 count towards the 45
        // that map 2 costs.
        Assert.Equal((1, "30 / 45"), (game.User.MapIndex, home.starText.Text));
        Assert.Equal(30f / 45, home.mapProgressbar.FillAmount, 4);
        Assert.Equal(("icon_map_paris", "icon_map_maldives"), (home.leftImage.Sprite!.Name, home.rightImage.Sprite!.Name));
        Assert.Contains(2, game.User.CurUnlockTileTheme);
        Assert.Same(UIHelper.GetGameBg(), home.bgMask!.Sprite);
        Assert.NotNull(home.bgMask.Sprite);
        // Without this check a helper that returned one picture for both the home page and the
        // level would still pass the comparison above.
        Assert.NotSame(home.bgMask.Sprite, UIHelper.GetInGameBg());

        Assert.Equal("6", home.wheelLeftCount.Text);
        // All six spins are now used, so nothing is left to count. The notification makes the page
        // read the number again, and the whole badge, the parent of the text, goes away.
        game.User.UsedWheelCount = 6;
        TileFacade.Instance.SendNotification(NotiName.REFRESH_WHEEL_RED_TIP);
        Assert.False(home.wheelLeftCount.Node.Parent!.ActiveSelf);

        // Seen as visible first, so that its absence after the purchase is known to come from the
        // flag and the notification.
        Assert.True(home.noAdsButton.Node.Parent!.ActiveInHierarchy);
        game.User.HasPurchasedRemoveAds = true;
        game.User.FirstPurchased = true;
        TileFacade.Instance.SendNotification(NotiName.UPDATE_HOMEPAGE_ICON);
        Assert.False(home.noAdsButton.Node.Parent.ActiveSelf);
        Assert.False(home.firstPurchaseButton.Node.Parent!.ActiveSelf);

        game.User.Coins = 4321;
        TileFacade.Instance.SendNotification(NotiName.UPDATE_HOME_PAGE_COIN);
        Assert.Equal("4,321", home.barUI.coinNum.Text);
    }

    private static void Piggy(string folder)
    {
        // A day after the first run lies in the first open period; the entry waits for level 21.
        using var game = Player.AtLevel(folder, 20).Launch();
        var home = game.WaitFor<HomePageUI>();
        Assert.False(home.piggyButton.Node.ActiveSelf);
        // Level 20 still hides the entry and 21 shows it. The running page learns of the new level
        // through the notification, not through a restart.
        game.User.CurLevel = 21;
        TileFacade.Instance.SendNotification(NotiName.UPDATE_HOMEPAGE_ICON);
        Assert.True(home.piggyButton.Node.ActiveSelf);
        VazoZero.Scripts.Piggy.PiggyVisibleHandler.Instance.PiggyHasPurchased = true;
        TileFacade.Instance.SendNotification(NotiName.UPDATE_PIGGY_DISPLAY);
        Assert.False(home.piggyButton.Node.ActiveSelf);
    }

    private static void LastMap(string folder)
    {
        using var game = Player.AtLevel(folder, 600).WithStars(1500).Launch();
        var home = game.WaitFor<HomePageUI>();
        // Map 11 is the last, and reaching it takes 1262 stars in all. With no next cost to divide
        // by, the bar is full and the text shows just the surplus, 1500 - 1262 = 238.
        Assert.Equal(11, game.User.MapIndex);
        Assert.Equal((1f, (1500 - 1262).ToString(System.Globalization.CultureInfo.InvariantCulture)), (home.mapProgressbar.FillAmount, home.starText.Text));
        Assert.Equal("icon_map_santorini", home.rightImage.Sprite!.Name);
    }

    private static void RegularTable(string folder)
    {
        // 100 stars reach map 2 (0 + 32 + 45); past map 1 New York costs 65 instead of the first table's 60.
        using var game = Player.AtLevel(folder, 50).WithStars(100).With(u => u.regTimeStamp = 1600000000).Launch();
        var home = game.WaitFor<HomePageUI>();
        // Checked on its own so that a failure tells a wrongly classed player from a wrong table:
        // a new player with the same 100 stars would read 23 / 60.
        Assert.False(game.User.IsNewUser());
        Assert.Equal((2, "23 / 65"), (game.User.MapIndex, home.starText.Text));
    }

    private static void ChooseTheme(string folder)
    {
        // Reaching map 3 at once unlocks its theme, 4; the first theme comes as the default.
        using var game = Player.AtLevel(folder, 44).WithStars(137).Launch();
        Assert.Equal([4, 1], game.User.CurUnlockTileTheme);
        game.Windows.OpenUIWindow<TileThemeView>(null, true, []);
        // The cards count from 0, so index 3 is the card of theme 4, the one that reaching map 3
        // has unlocked.
        game.Tap(game.WaitFor<TileThemeView>().themeItems[3].itemBg);
        Assert.Equal(4, game.User.CurTileThemeIndex);
    }

    private static void ComeBack(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        var home = game.WaitFor<HomePageUI>();
        // The left icon is the map the player is on: New York stands for map 3, as Paris does for
        // map 1 in Progress.
        Assert.Equal((3, 4, "icon_map_newyork"), (game.User.MapIndex, game.User.CurTileThemeIndex, home.leftImage.Sprite!.Name));
        Assert.Equal([4, 1], game.User.CurUnlockTileTheme);
        Assert.Equal("Level 44", home.levelText.Text);
    }

    private static void Bubbles(string folder)
    {
        using var game = Player.AtLevel(folder, 9).Launch();
        var home = game.WaitFor<HomePageUI>();
        game.Tap<HomePageUI>(h => h.challengeButton);
        Assert.Null(game.Window<GameMapUI>());
        // The bubble must still be up one second after the tap, or the second tap below would open
        // a new bubble instead of meeting the old one.
        game.Seconds(1);
        Assert.True(home.challengeBubble.ActiveSelf);
        // A second tap while the bubble shows changes nothing: it still leaves 1.6 s after the first.
        game.Tap<HomePageUI>(h => h.challengeButton);
        // 1.0 + 0.7 = 1.7 s have passed since the first tap, just over the 1.6 s. Had the second
        // tap restarted the time, the bubble would stay until 2.6 s.
        game.Seconds(0.7);
        Assert.False(home.challengeBubble.ActiveSelf);

        // Level 19 is the last one at which the calendar is locked, while the column challenge is
        // already open, so one launch covers both cases.
        game.User.CurLevel = 19;
        game.Tap<HomePageUI>(h => h.calendarBtn);
        game.Seconds(0.5);
        Assert.True(home.calendarBubble.ActiveSelf);
        game.Seconds(1.2);
        Assert.False(home.calendarBubble.ActiveSelf);

        // From level 10 the challenge button opens the column challenge instead of its bubble.
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.WaitFor<ChallengeEntryView>();
        Assert.False(home.challengeBubble.ActiveSelf);
        game.Seconds(1);
        game.Tap<ChallengeEntryView>(e => e.backBtn);
        game.WaitFor<HomePageUI>();
        game.Seconds(1);

        // Unlocked, the calendar button opens the calendar in place of its bubble.
        game.User.CurLevel = 20;
        game.Tap<HomePageUI>(h => h.calendarBtn);
        game.Seconds(0.5);
        // Both bubbles are checked, since a tap on an unlocked mode must not bring up the other
        // mode's bubble either.
        Assert.False(home.calendarBubble.ActiveSelf || home.challengeBubble.ActiveSelf);
        Assert.NotNull(game.Window<CalendarChallengeView>());
    }

    private static void Play(string folder)
    {
        using var game = Player.AtLevel(folder, 7).Launch();
        var started = 0;
        // Subscribed before the tap so that no start can be missed; the count also shows a level
        // started twice.
        EventManager.Register<GameEvents.NormalGameStart>().Subscribe(_ => started++);
        game.WaitFor<HomePageUI>();
        game.Tap<HomePageUI>(h => h.startGameButton);
        game.Seconds(1.3);
        Assert.Null(game.Window<HomePageUI>());
        // The home page is already gone at 1.3 s while the level has not begun, so the start has
        // to come after the page leaves and not with the tap.
        Assert.Equal(0, started);
        game.RunUntil(() => started > 0, 3, "the level's start");
        Assert.Equal((1, GameType.Normal), (started, RootGameView.Instance!.GameType));
    }
}
