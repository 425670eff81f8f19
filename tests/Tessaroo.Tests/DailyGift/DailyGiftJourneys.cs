using Corvane.UI;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.DailyGift;

public sealed class DailyGiftJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("gift").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void WinningLevel5OffersTheFirstGiftAndASecondTapGivesNothingMore()
    {
        Isolated.Run(FirstOffer, data);
        Isolated.Run(SameDayAgain, data);
    }

    [Fact]
    public void APlayerWhoPassedLevel5WithoutAGiftIsNeverOfferedOne() => Isolated.Run(Never, data);

    private static void FirstOffer(string folder)
    {
        using var game = Player.AtLevel(folder, 5).WithCoins(0).Launch();
        game.WinNormalLevel();
        var won = game.User.Coins;
        var gift = game.WaitFor<DailyGiftView>();
        game.RunUntil(() => gift.Node.ActiveInHierarchy, 5, "the gift window");
        game.Seconds(0.6);
        Assert.Equal(BoxState.CanGet, gift.boxList[0].boxState);
        Assert.Null(game.Window<RateUsView>());

        // Tapped again while its box opens: one gift only.
        var box = gift.boxList[0].curDayBg;
        game.Tap(box);
        game.Step(10);
        game.Tap(box);
        var reward = game.WaitFor<ChapRewardUI>();
        game.Seconds(1);
        Assert.Equal(30, reward.mData!.coinNum);
        game.TapCollect(reward);
        game.Seconds(3);
        Assert.False(reward.Node.ActiveInHierarchy);
        Assert.False(gift.Node.ActiveInHierarchy);
        Assert.Equal((won + 30, 2), (game.User.Coins, game.User.CurGiftBoxIndex));
        Assert.True(game.User.LastOpenGiftTime > 0);
    }

    // The same day after a restart: nothing pops up, and the box cannot be taken again.
    private static void SameDayAgain(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        game.Seconds(2);
        Assert.Null(game.Window<DailyGiftView>());
        var gift = game.Windows.OpenUIWindow<DailyGiftView>(null, false, []);
        game.Seconds(0.5);
        // Before midnight the next day's box reads as taken, as on the day it was taken.
        Assert.Equal((BoxState.HasGotten, BoxState.HasGotten, BoxState.CantGet), (gift.boxList[0].boxState, gift.boxList[1].boxState, gift.boxList[2].boxState));
        // A box that reads as ready without a midnight (the clock put back while the window was up) gives
        // nothing, and the window, which has no close button, leaves instead of holding the player.
        gift.boxList[1].SetState(BoxState.CanGet);
        gift.TakeGift(gift.boxList[1]);
        game.Seconds(2);
        Assert.Equal(2, game.User.CurGiftBoxIndex);
        Assert.Equal(BoxState.HasGotten, gift.boxList[1].boxState);
        Assert.False(gift.Node.ActiveInHierarchy);
        Assert.Null(game.Window<ChapRewardUI>());
    }

    private static void Never(string folder)
    {
        using var game = Player.AtLevel(folder, 6).Launch();
        var win = game.WinNormalLevel();
        game.Seconds(2);
        Assert.Null(game.Window<DailyGiftView>());
        Assert.True(win.nextButton.Node.ActiveInHierarchy);
    }
}
