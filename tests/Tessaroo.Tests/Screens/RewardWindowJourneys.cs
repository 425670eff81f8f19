using Corvane.UI;
using Tessaroo.Game;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Screens;

public sealed class RewardWindowJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("reward").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ACollectOfABundleHandedOverInItsFlightLeavesTheWindowToTheNewBundle() => Isolated.Run(HandedOverInFlight, data);

    [Fact]
    public void ABundleHandedOverWhileTheWindowComesInTakesNoTapBeforeItsOwnEntryEnds() => Isolated.Run(HandedOverInEntry, data);

    [Fact]
    public void CoinsCreditedAheadAndSpentBeforeTheirWindowRollItsBarToTheBalanceAndNoFurther() => Isolated.Run(SpentBeforeShown, data);

    // A spin credits its coins ahead of the reward window that shows them; spent in the shop before that
    // window comes, they leave its bar at nothing, and their flight must roll it to the balance, not past it.
    private static void SpentBeforeShown(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        game.User.Coins = 69;
        var spin = new RewardDataWrapper(ItemType.Coin, 150, false);
        ItemManager.Instance.CreditReward(spin, "wheel_reward");
        game.User.Coins -= 150;
        RewardWindow.Open(spin, ChapRewardUI.Shop, () => { });
        var reward = game.WaitFor<ChapRewardUI>();
        game.Seconds(1);
        var bar = reward.topbarScript.coinText;
        Assert.Equal("0", bar.Text);
        var most = 0;
        game.Tap(reward.normalMidGetButton);
        game.RunUntil(() =>
        {
            most = Math.Max(most, Tessaroo.App.Counts.TryRead(bar.Text, out var shown) ? shown : 0);
            return game.Window<ChapRewardUI>() == null && UIAnimationHelper.Instance.RollOf(bar) == null;
        }, 5, "the reward window's close and the end of its bar's roll");
        Assert.Equal(69, most);
    }

    // A purchase in the shop over the reward window hands it a new bundle while the last one still flies to
    // the bar: the end of that flight closes nothing, the new bundle's collect closes the window once (with
    // both close actions), and the next showing stays open.
    private static void HandedOverInFlight(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        var closes = 0;
        var reward = Show(game, ItemType.Tips, () => closes++);
        game.Tap(reward.normalMidGetButton);
        game.Seconds(0.1);
        Assert.Same(reward, Show(game, ItemType.Undo, () => closes++));
        Assert.Equal(0, closes);
        game.Tap(reward.normalMidGetButton);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 5, "the reward window's close");
        game.Seconds(3);
        Assert.Equal(2, closes);

        Assert.Same(reward, Show(game, ItemType.Again, () => closes++));
        game.Seconds(3);
        Assert.Equal(UIWindowBase.WindowStatus.Open, reward.windowStatus);
        Assert.Same(reward, game.Window<ChapRewardUI>());
        Assert.Null(game.Windows.GetHideUI<ChapRewardUI>());
        game.Tap(reward.normalMidGetButton);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 5, "the last showing's close");
        game.Seconds(1);
        Assert.Equal(3, closes);
    }

    // The entry of the showing before ends first; the window waits for the new one's.
    private static void HandedOverInEntry(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        RewardWindow.Open(new RewardDataWrapper(ItemType.Tips, 1, false), ChapRewardUI.Shop, () => { });
        game.Seconds(0.5);
        var reward = game.Window<ChapRewardUI>()!;
        Assert.Equal(UIWindowBase.WindowStatus.OpenAnim, reward.windowStatus);
        RewardWindow.Open(new RewardDataWrapper(ItemType.Undo, 1, false), ChapRewardUI.Shop, () => { });
        game.Seconds(0.6);
        Assert.Equal(UIWindowBase.WindowStatus.OpenAnim, reward.windowStatus);
        game.WaitFor<ChapRewardUI>(2);
    }

    private static ChapRewardUI Show(GameDriver game, ItemType item, Action close)
    {
        RewardWindow.Open(new RewardDataWrapper(item, 1, false), ChapRewardUI.Shop, close);
        var reward = game.WaitFor<ChapRewardUI>();
        // The buttons come in after the window.
        game.Seconds(1);
        return reward;
    }
}
