/*
 * Drives a launched game through its holiday event, in which level wins give points and points
 * make three gift boxes ready to open. Each test hands a static scenario and the test's own data
 * folder to Isolated.Run. The scenarios start from Holidaymaker, which fixes level, points and
 * moment, then tap through the windows and compare the user's state. The killed-box test adds a
 * second scenario that launches a returning player on what the first one left behind, so those two
 * must run in that order. OpenFromWin and Collect hold the waits that Boxes needs between its
 * taps.
 */
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Playtest;
using VazoZero.Scripts.Activity;

namespace Tessaroo.Tests.Holiday;

public sealed class HolidayJourneys : IDisposable
{
    /// <summary>Inside the holiday's dates.</summary>
    private static readonly DateTimeOffset During = new(2021, 12, 22, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets a fresh folder,
    /// and Dispose removes it with the saves inside.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("holiday").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void AWinCountsAPointAndATappedBoxOpensAheadOfAnEarlierReadyOne() => Isolated.Run(Boxes, data);

    [Fact]
    public void PointsStopAt25AndAfterTheThirdBoxAndLevel24DoesNotTakePart() => Isolated.Run(Limits, data);

    [Fact]
    public void ABoxTappedAsTheWindowClosesStaysShutAndLeavesTouchFree() => Isolated.Run(TapAsItCloses, data);

    [Fact]
    public void ABoxKilledAfterItOpenedAndBeforeItsRewardWindowHasPaidItsGift()
    {
        // The first run ends in the kill; the second starts from the folder that Journeys.Kill
        // derives from the same data path, so it sees only what had been kept by then.
        Isolated.Run(KillAsTheBoxOpens, data);
        Isolated.Run(AfterTheKilledBox, Journeys.Kill.Folder(data));
    }

    // Five points: the first box, 50 coins, is ready at start-up.
    private static void KillAsTheBoxOpens(string folder)
    {
        using var game = Holidaymaker(folder, 26, 5).Launch();
        var holiday = game.WaitFor<ChrisActivityView>();
        game.RunUntil(() => holiday.Node.ActiveInHierarchy, 5, "the holiday pop-up");
        game.Seconds(0.6);
        // Taken before the tap, so that the expected goods are worked out from the old amount plus
        // the gift and not read back from the state under test.
        var before = Journeys.Kill.Goods(game.User);
        game.Tap(holiday.box1Image);
        game.RunUntil(() => game.User.IsOpen1Box, 10, "the box to open");
        // The box is marked open while no reward window exists yet. This pins the kill to the gap
        // between the two; a kill after the window appears would prove something else.
        Assert.Null(game.Window<ChapRewardUI>());
        Journeys.Kill.Now(game, before with { Coins = before.Coins + 50 });
    }

    private static void AfterTheKilledBox(string folder)
    {
        var (paid, _) = Journeys.Kill.Expected(folder);
        // Launching at the same moment of the event keeps out the change of day, which starts the
        // boxes over as Limits shows and would blur the check below.
        using var game = Player.Returning(folder).On(During).Launch();
        game.Seconds(1);
        // Flag and goods are compared together: a box marked open without its 50 coins fails, and
        // so does a gift paid a second time at the restart.
        Assert.Equal((true, paid), (game.User.IsOpen1Box, Journeys.Kill.Goods(game.User)));
    }

    /// <summary>
    /// Sets up a player in the middle of the event. The last event time lies an hour before During,
    /// at 09:00 of the same day, so the given points are not taken for those of an earlier day and
    /// cleared.
    /// </summary>
    private static Player Holidaymaker(string folder, int level, int progress) => Player.AtLevel(folder, level).WithCoins(0).On(During).With(u =>
    {
        u.curChrisProgress = progress;
        u.lastChrisTime = During.ToUnixTimeSeconds() - 3600;
        u.isViewChrisEnd = false;
    });

    private static void Boxes(string folder)
    {
        // Level 26 deals twelve kinds; on this seed the careful player, who plays no tool, wins it.
        using var game = Holidaymaker(folder, 26, 0).Launch(seed: 3);
        var start = game.WaitFor<ChrisActivityView>();
        game.RunUntil(() => start.Node.ActiveInHierarchy, 5, "the holiday pop-up");
        game.Seconds(0.6);
        game.Tap(start.close);
        game.Seconds(0.6);

        var win = game.WinNormalLevel();
        // Level 26's win brings the ad-removal offer first.
        var offer = game.WaitFor<NoAdsViewUI>();
        game.Seconds(0.6);
        game.Tap(offer.closeButton);
        game.Seconds(0.6);
        // One win has added one point to the starting zero. That is short of the five the first
        // box needs, so the event button shows but its ready mark does not.
        Assert.Equal(1, game.User.CurChrisProgress);
        Assert.True(win.chrisBtn.Node.ActiveInHierarchy);
        Assert.False(win.chrisTis.ActiveSelf);

        // Thirteen points: boxes 1 and 2 are ready; the first shakes, but a tap on the second opens the second.
        game.User.CurChrisProgress = 13;
        game.Tap(win.chrisBtn);
        var holiday = game.WaitFor<ChrisActivityView>();
        game.RunUntil(() => holiday.Node.ActiveInHierarchy, 5, "the holiday window");
        game.Seconds(0.6);
        Assert.Equal(GiftAnimBox.Shake, holiday.box1.Current);
        Assert.Equal(I18N.T("UI_CHRIST_COLLECT_DES"), holiday.descText.Text);
        game.Tap(holiday.box2Image);
        var reward = game.WaitFor<ChapRewardUI>(10);
        game.Seconds(1);
        Assert.Equal((50, 1), (reward.mData!.coinNum, (int)reward.mData.tipsNum));
        game.TapCollect(reward);
        game.RunUntil(() => !reward.Node.ActiveInHierarchy, 10, "the reward window to close");
        // Opening the second box leaves the first one closed and still ready, which is why the
        // mark on the win screen stays on until Play opens that box further down.
        Assert.Equal((false, true), (game.User.IsOpen1Box, game.User.IsOpen2Box));
        Assert.True(ChrisManager.Instance.CanOpenBox1());
        Assert.Equal(0, game.Windows.LockTouchCount);
        Assert.True(win.chrisTis.ActiveSelf);

        // Play opens the ready box first; with none ready, it goes on from the win screen as Next does.
        holiday = OpenFromWin(game, win);
        game.Tap(holiday.play);
        Collect(game);
        Assert.True(game.User.IsOpen1Box);
        Assert.False(win.chrisTis.ActiveSelf);
        // The ad bonus tapped and its ad closed at once holds the screen's own buttons for a while, not the
        // holiday's way on.
        game.Tap(win.watchRVButton);
        game.Step(2);
        // CloseAd returning true shows that an ad really was up, and hasPressed below shows that
        // the win screen still holds its own buttons when the holiday window is opened.
        Assert.True(game.CloseAd());
        game.Seconds(0.5);
        Assert.True(win.hasPressed);
        holiday = OpenFromWin(game, win);
        // With both ready boxes open and the third not yet reached at 13 points, the button offers
        // to start a level instead of opening a box.
        Assert.Equal(I18N.T("UI_START_GAME"), holiday.playText.Text);
        game.Tap(holiday.play);
        game.RunUntil(() => game.User.CurLevel == 27, 10, "the next level");
        Assert.False(holiday.Node.ActiveInHierarchy);
    }

    // A box that began to open under a closing window never finished: its touch lock stayed for good.
    private static void TapAsItCloses(string folder)
    {
        using var game = Holidaymaker(folder, 26, 13).Launch();
        var holiday = game.WaitFor<ChrisActivityView>();
        game.RunUntil(() => holiday.Node.ActiveInHierarchy, 5, "the holiday pop-up");
        game.Seconds(0.6);
        game.Tap(holiday.close);
        game.Step(2);
        // Two frames after the tap on close the window must still be animating out; once it was
        // gone, the taps below would test nothing.
        Assert.Equal(UIWindowBase.WindowStatus.CloseAnim, holiday.windowStatus);
        // Both ways to open a box are tried on the closing window: the box itself, and Play, which
        // opens a ready box first.
        game.Tap(GameDriver.CentreOf(holiday.box1Image.Node));
        game.Tap(GameDriver.CentreOf(holiday.play.Node));
        game.Seconds(2);
        Assert.Equal((0, 0), (game.Windows.LockTouchCount, holiday.mCurOpenBox));
        Assert.Null(game.Window<ChapRewardUI>());
        Assert.False(game.User.IsOpen1Box);
        // A leftover touch lock would swallow this tap, so reaching a running level proves that
        // input is free beyond the counter checked above.
        game.Tap<HomePageUI>(h => h.startGameButton);
        game.RunUntil(() => game.Board.GameState == Tessaroo.Game.GameState.Running, 10, "a level in play");
    }

    private static ChrisActivityView OpenFromWin(GameDriver game, GameWinUI win)
    {
        game.Tap(win.chrisBtn);
        var holiday = game.WaitFor<ChrisActivityView>();
        game.RunUntil(() => holiday.Node.ActiveInHierarchy, 5, "the holiday window");
        game.Seconds(0.6);
        return holiday;
    }

    private static void Collect(GameDriver game)
    {
        var reward = game.WaitFor<ChapRewardUI>(10);
        game.RunUntil(() => reward.Node.ActiveInHierarchy, 5, "the reward window");
        game.Seconds(1);
        game.TapCollect(reward);
        game.RunUntil(() => !reward.Node.ActiveInHierarchy, 10, "the reward window to close");
        game.Seconds(0.6);
    }

    /// <summary>
    /// Calls the event's rules directly, without windows. Level 24 is outside the event and 25 is
    /// inside; from 24 points the first update gives 25 and the second adds nothing.
    /// </summary>
    private static void Limits(string folder)
    {
        using var game = Holidaymaker(folder, 24, 24).Launch();
        var rules = ChrisManager.Instance;
        Assert.False(rules.IsInChris());
        game.User.CurLevel = 25;
        Assert.True(rules.IsInChris());
        rules.UpdateProgress();
        rules.UpdateProgress();
        Assert.Equal(25, game.User.CurChrisProgress);
        Assert.Equal(1f, rules.GetBoxProgress());

        game.User.CurChrisProgress = 20;
        // With the third box open, a win no longer counts even though 20 points are below the cap
        // of 25.
        game.User.IsOpen3Box = true;
        rules.UpdateProgress();
        Assert.Equal(20, game.User.CurChrisProgress);

        // A new local day starts the points and boxes over before counting the day's first win.
        game.Clock.Advance(TimeSpan.FromHours(14));
        rules.UpdateProgress();
        Assert.Equal((1, false), (game.User.CurChrisProgress, game.User.IsOpen3Box));

        Assert.Equal(I18N.T("UI_CHRIST_COMPLETE_DES"), ChrisActivityView.Description(25, true, true, true));
        Assert.Equal(I18N.T("UI_CHRIST_COLLECT_DES"), ChrisActivityView.Description(7, false, false, false));
        // With box 1 open, 11 points leave 2 to go to the 13 at which Boxes finds the second box
        // ready.
        Assert.Contains(">2<", ChrisActivityView.Description(11, true, false, false), StringComparison.Ordinal);
    }
}
