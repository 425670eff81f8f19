using Tessaroo.Game;

namespace VazoZero.Scripts.DailyGift;

/// <summary>The seven days' gifts; day 7 gives two different tools drawn from shuffle, hint and undo.</summary>
public static class DailyGiftRewards
{
    public const int Days = 7;

    /// <summary>The tile theme that the seventh day unlocks.</summary>
    public const int ThemeOfDay7 = 6;

    /// <summary>The day a stored index stands for: clamped to 1..7.</summary>
    public static int Day(int boxIndex) => Math.Clamp(boxIndex, 1, Days);

    /// <summary>The gift of a day; <paramref name="pick"/> gives a uniform index below its argument.</summary>
    public static RewardDataWrapper For(int boxIndex, Func<int, int> pick) => Day(boxIndex) switch
    {
        1 => Bundle(coins: 30, canDouble: false),
        2 => Bundle(coins: 50, canDouble: false),
        3 => Bundle(shuffle: 1),
        4 => Bundle(coins: 100),
        5 => Bundle(undo: 1),
        6 => Bundle(coins: 30, hint: 1),
        _ => TwoTools(pick),
    };

    private static RewardDataWrapper TwoTools(Func<int, int> pick)
    {
        List<ItemType> tools = [ItemType.Again, ItemType.Tips, ItemType.Undo];
        var first = tools[pick(tools.Count)];
        tools.Remove(first);
        var second = tools[pick(tools.Count)];
        var bundle = Bundle();
        bundle.AssignItemNum(first, 1);
        bundle.AssignItemNum(second, 1);
        return bundle;
    }

    private static RewardDataWrapper Bundle(int coins = 0, ushort undo = 0, ushort hint = 0, ushort shuffle = 0, bool canDouble = true) =>
        new(false, coins, undo, hint, shuffle, 0, 0, 0, canDouble);
}
