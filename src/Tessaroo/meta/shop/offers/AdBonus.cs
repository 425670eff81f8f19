using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>The ad-bonus window's draw: half the time 30 coins and a random tool, else 100 to 150 coins in tens.</summary>
public static class AdBonus
{
    /// <summary>From three draws of <c>CommonUtils.GetRandom</c>: (0, 2), then (0, 3) for the tool or (100, 152) for the coins.</summary>
    public static RewardDataWrapper Draw(Func<int, int, int> random)
    {
        if (random(0, 2) != 0)
        {
            var tool = random(0, 3) switch
            {
                0 => ItemType.Undo,
                1 => ItemType.Tips,
                _ => ItemType.Again,
            };
            var bundle = new RewardDataWrapper(ItemType.Coin, 30, true);
            bundle.AssignItemNum(tool, 1);
            return bundle;
        }

        return new RewardDataWrapper(ItemType.Coin, random(100, 152) / 10 * 10, true);
    }
}
