/*
 * Plays the prize wheel through its window in a launched game: a free spin, a spin paid for with
 * an ad, an UP and a day with no spins left. Each fact hands the test's data folder to a static
 * journey through Isolated.Run. The journey launches a Spinner player whose draw is fixed, gets
 * the open window from Wheel, taps, and advances the game until the expected state is reached.
 * Prizes are taken through RewardWindow and then Collect, and the user's coins, counts and weights
 * are checked after that.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine;
using Tessaroo.Engine.UI;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;
using Tessaroo.Widgets;
using VazoZero.Scripts.Ads;
using VazoZero.Scripts.Wheel;

namespace Tessaroo.Tests.Wheel;

public sealed class WheelJourneys : IDisposable
{
    /// <summary>
    /// A fixed start at 10:00 UTC makes the time to midnight known, which the countdown in UsedUp
    /// relies on.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    private readonly string data = Directory.CreateTempSubdirectory("wheel").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheFirstSpinIsFreeItsPrizeArrivesAndGrowsAndTheNextSpinNeedsAnAd() => Isolated.Run(FirstSpin, data);

    [Fact]
    public void NoSpinStartsBeforeThePrizeWonHasItsRewardWindowSoEachPrizeShowsAndGrowsOnItsOwn() => Isolated.Run(TwoSpins, data);

    [Fact]
    public void UpRaisesEveryPrizeUsesNoSpinAndMakesTheNextSpinFree() => Isolated.Run(Up, data);

    [Fact]
    public void AfterTheSixthSpinTheButtonCountsDownAndAfterMidnightItSpinsAgain() => Isolated.Run(UsedUp, data);

    /// <summary>The day's weights with all of the chance on one slot, so that the draw is known.</summary>
    private static Dictionary<int, int> Only(int slot) => Enumerable.Range(0, WheelRules.Slots).ToDictionary(i => i, i => i == slot ? WheelRules.DefaultWeights[i] : 0);

    /// <summary>
    /// Starts with no coins, so a later total is the sum of the prizes alone. Zero weights
    /// everywhere but at the given slot make every draw land there.
    /// </summary>
    private static Player Spinner(string folder, int used, int slot) => Player.AtLevel(folder, 14).WithCoins(0).On(Morning).With(u =>
    {
        // The last opening is at 09:00 of the same day. With an earlier day the wheel would start
        // afresh and replace the used count and the one-slot weights set below, as the end of
        // UsedUp shows.
        u.lastOpenWheelTime = Morning.ToUnixTimeSeconds() - 3600;
        u.usedWheelCount = used;
        u.wheelWeights = Only(slot);
        u.wheelRewardCount = WheelRules.FreshCounts();
    });

    private static WheelView Wheel(GameDriver game)
    {
        // The wheel may already be open as a start-up pop-up, so it is opened here only when no
        // window is found.
        var wheel = game.Window<WheelView>() ?? game.Windows.OpenUIWindow<WheelView>(null, true, []);
        game.RunUntil(() => wheel.Node.ActiveInHierarchy && game.Windows.GetUI<WheelView>() != null, 5, "the wheel");
        game.Seconds(0.5);
        return wheel;
    }

    private static ChapRewardUI RewardWindow(GameDriver game) =>
        game.WaitFor<ChapRewardUI>(10);

    private static void Collect(GameDriver game, ChapRewardUI reward)
    {
        game.Seconds(1);
        game.TapCollect(reward);
        // Waits until the window is gone, so that coins are read and the next tap is made with
        // nothing left over from this prize.
        game.RunUntil(() => !reward.Node.ActiveInHierarchy, 10, "the reward window to close");
    }

    private static void FirstSpin(string folder)
    {
        using var game = Spinner(folder, used: 0, slot: 1).Launch();
        // No spin yet today: the wheel is the start-up pop-up, with its spin free.
        var wheel = Wheel(game);
        Assert.False(wheel.rvIcon.Node.ActiveSelf);
        Assert.Equal(I18N.T("UI_WHEEL_LEFTTIMES").Replace("%n1%", "6", StringComparison.Ordinal), wheel.spinCountText.Text);

        game.Tap(wheel.spinBtn);
        game.RunUntil(() => !wheel.mSpinning && !wheel.mPressSpinFlag, 10, "the wheel to stop");
        // Eight slots share the circle at 45 degrees each, so slot 1 rests at 45. The double
        // remainder also brings a negative angle into 0 to 360: -315 becomes 45.
        Assert.Equal(45f, ((wheel.wheel.LocalEulerAngles.Z % 360) + 360) % 360, 2);
        var reward = RewardWindow(game);
        Assert.Equal(50, reward.mData!.coinNum);
        Collect(game, reward);
        Assert.Equal(50, game.User.Coins);

        game.Seconds(WheelView.GrowDelaySeconds + 1);
        // The prize won grows by 100, from 50 to 150, and its slot's weight drops by 70, from 200
        // to 130. Both are read only after the growth delay has passed.
        Assert.Equal((150, 130), (game.User.WheelRewardCount[1], game.User.WheelWeights[1]));
        Assert.Equal("150", wheel.items[1].countText.Text);
        Assert.Equal(1, game.User.UsedWheelCount);
        Assert.True(wheel.rvIcon.Node.ActiveSelf);

        // The second spin asks for the ad; closing it early spins nothing.
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 10, "a rewarded ad");
        game.Tap(wheel.spinBtn);
        Assert.True(GameLoop.Paused);
        Assert.Equal("spin_wheel_rv", GameAdsManager.Instance.rvPlayPos);
        // The ad is closed at once, before LocalAdMediation.RewardSeconds have passed, so it earns
        // no spin and the used count stays at 1.
        Assert.True(game.CloseAd());
        game.Seconds(1);
        Assert.False(wheel.mSpinning || wheel.mPressSpinFlag);
        Assert.Equal(1, game.User.UsedWheelCount);
    }

    private static void TwoSpins(string folder)
    {
        using var game = Spinner(folder, used: 0, slot: 1).Launch();
        var wheel = Wheel(game);
        game.Tap(wheel.spinBtn);
        game.RunUntil(() => !wheel.mSpinning && !wheel.mPressSpinFlag, 10, "the first spin to stop");

        // Between the stop and the prize's reward window a tap on spin asks for no ad and spins nothing: that
        // spin's prize would come while the first one still showed, in its window, and the first would not grow.
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 2, "a rewarded ad");
        game.Tap(wheel.spinBtn);
        Assert.False(GameLoop.Paused);
        Assert.False(wheel.mPressSpinFlag || wheel.mSpinning);
        var first = RewardWindow(game);
        Assert.Equal(50, first.mData!.coinNum);
        Collect(game, first);

        // Once it has shown, the next spin is the ad's, and it pays the slot it drew in a showing of its own.
        foreach (var (slot, weight) in Only(7))
            game.User.WheelWeights[slot] = weight;
        // All of the chance now lies on slot 7, so this spin's prize of 150 can't be mistaken for
        // the first one.
        game.Tap(wheel.spinBtn);
        // The ad has to run this long to earn the spin; FirstSpin covers closing it sooner.
        game.Seconds(LocalAdMediation.RewardSeconds);
        Assert.True(game.CloseAd());
        // The spin must be seen to begin first: right after the ad closes, a wait for the wheel to
        // stand still could end before it had turned at all.
        game.RunUntil(() => wheel.mPressSpinFlag || wheel.mSpinning, 2, "the paid spin");
        game.RunUntil(() => !wheel.mSpinning, 10, "the paid spin to stop");
        var second = RewardWindow(game);
        Assert.Equal(150, second.mData!.coinNum);
        Collect(game, second);
        game.Seconds(WheelView.GrowDelaySeconds + 1);
        // 50 from the first spin and 150 from the second. Each of the two slots has also grown
        // exactly once, by 100.
        Assert.Equal(200, game.User.Coins);
        Assert.Equal((150, 250), (game.User.WheelRewardCount[1], game.User.WheelRewardCount[7]));
        Assert.Equal(2, game.User.UsedWheelCount);
    }

    private static void Up(string folder)
    {
        // Two spins are already used, so only the upgrade flag can make this one free.
        using var game = Spinner(folder, used: 2, slot: WheelRules.UpSlot).With(u => u.isUpgradeWheel = true).Launch();
        var wheel = Wheel(game);
        // The spin after an UP is free: no ad mark.
        Assert.False(wheel.rvIcon.Node.ActiveSelf);
        game.Tap(wheel.spinBtn);
        game.RunUntil(() => !wheel.mSpinning && !wheel.mPressSpinFlag, 10, "the wheel to stop");
        game.Seconds(1);

        // Coin slots gain 100 (50 to 150, 150 to 250), tool slots go from 1 to 2, and the UP slot
        // keeps its -1.
        Assert.Equal([2, 150, 2, 2, -1, 2, 2, 250], game.User.WheelRewardCount);
        Assert.Equal("UP", wheel.items[WheelRules.UpSlot].countText.Text);
        // The used count stays at 2 and the flag is set again for the next spin, while the UP slot
        // still loses weight, from 50 to 30.
        Assert.Equal((2, true, 30), (game.User.UsedWheelCount, game.User.IsUpgradeWheel, game.User.WheelWeights[WheelRules.UpSlot]));
        Assert.False(wheel.rvIcon.Node.ActiveSelf);
        Assert.Null(game.Window<ChapRewardUI>());
    }

    /// <summary>
    /// The sprite's name tells which look the button wears, as the off and the go state use
    /// different sprites.
    /// </summary>
    private static string? Face(Button button) => button.Node.GetComponent<Image>()!.Sprite?.Name;

    private static void UsedUp(string folder)
    {
        // Every spin of the day is used, so the button must be off and show the time left in place
        // of its label.
        using var game = Spinner(folder, used: ConstDefine.FREE_WHEEL_COUNT, slot: 1).Launch();
        var wheel = Wheel(game);
        Assert.False(wheel.spinBtn.Interactable);
        Assert.Equal(KitSprites.OffButton, Face(wheel.spinBtn));
        Assert.False(wheel.spinCountText.Node.ActiveSelf);
        // 10:00 UTC in a UTC zone: fourteen hours to midnight, counting down each second.
        var shown = wheel.spinBtnText.Text;
        Assert.StartsWith("13:59:", shown);
        game.Seconds(2);
        Assert.NotEqual(shown, wheel.spinBtnText.Text);
        Assert.Equal(TimeTool.GetTimerFromTodayEnd(), wheel.spinBtnText.Text);
        game.Tap(wheel.closeBtn);
        game.Seconds(1);

        // Fourteen hours on from shortly after 10:00 is just past midnight of the next day.
        game.Clock.Advance(TimeSpan.FromHours(14));
        wheel = Wheel(game);
        Assert.True(wheel.spinBtn.Interactable);
        Assert.Equal(KitSprites.ButtonName(Tone.Go), Face(wheel.spinBtn));
        Assert.Equal(I18N.T("UI_WHEEL_SPIN"), wheel.spinBtnText.Text);
        // Opening the wheel on a new day clears the used count and puts the fresh weights back in
        // place of the one-slot weights.
        Assert.Equal(0, game.User.UsedWheelCount);
        Assert.Equal(WheelRules.FreshWeights(), game.User.WheelWeights);
    }
}
