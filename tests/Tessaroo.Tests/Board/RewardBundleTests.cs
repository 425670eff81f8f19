/*
 * Checks which items and coins a RewardDataWrapper lists, and that its amounts double at most once
 * and stay within their limit. The data rows build bundles through both constructors, while the
 * second test changes one bundle step by step, so its order of calls matters.
 */
using Tessaroo.Game;

namespace Tessaroo.Tests.Board;

public sealed class RewardBundleTests
{
    /// <summary>
    /// A count of 70000 is listed as 65535, and a negative amount or ItemType.None leaves the list
    /// empty.
    /// </summary>
    public static TheoryData<RewardDataWrapper, (ItemType, int)[]> Bundles => new()
    {
        // The full constructor takes the extra slot before the revive; the list puts the revive first.
        { new RewardDataWrapper(false, 50, 0, 2, 0, 1, 4, 3, true), [(ItemType.Tips, 2), (ItemType.Revive, 4), (ItemType.Space, 1), (ItemType.Ticket, 3), (ItemType.Coin, 50)] },
        { new RewardDataWrapper(false, 0, 1, 0, 0, 0, 0, 0, false), [(ItemType.Undo, 1)] },
        { new RewardDataWrapper(ItemType.Coin, 200, false), [(ItemType.Coin, 200)] },
        { new RewardDataWrapper(ItemType.Again, 70000, false), [(ItemType.Again, ushort.MaxValue)] },
        { new RewardDataWrapper(ItemType.Coin, -5, false), [] },
        { new RewardDataWrapper(ItemType.None, 9, false), [] },
    };

    [Theory]
    [MemberData(nameof(Bundles))]
    public void ABundleListsItsNonZeroItemsInTheirOrderAndItsCoinsLast(RewardDataWrapper bundle, (ItemType, int)[] entries) =>
        Assert.Equal(entries, bundle.GetRewardTupples());

    [Fact]
    public void ABundleDoublesOnceAndCountsStopAtTheirLimit()
    {
        // Doubling 40000 would give 80000, so Space stops at 65535. The refused second call leaves
        // Tips at 4 and coins at 100.
        var bundle = new RewardDataWrapper(false, 50, 0, 2, 0, 40000, 0, 0, true);
        Assert.True(bundle.TwiceRewards());
        Assert.False(bundle.TwiceRewards());
        Assert.False(bundle.CanDouble);
        Assert.Equal([(ItemType.Tips, 4), (ItemType.Space, ushort.MaxValue), (ItemType.Coin, 100)], bundle.GetRewardTupples());

        // Once marked as collecting, a bundle that was never doubled refuses too, and its 30 coins
        // stay 30.
        var collecting = new RewardDataWrapper(ItemType.Coin, 30, true);
        collecting.MarkCollecting();
        Assert.False(collecting.TwiceRewards());
        Assert.Equal([(ItemType.Coin, 30)], collecting.GetRewardTupples());
    }
}
