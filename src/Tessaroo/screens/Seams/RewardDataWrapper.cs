/*
 * Holds one reward as a coin amount, a count for each item kind and a flag for doubling. It is
 * filled by a constructor, AssignItemNum or GenerateRandomItems, may be doubled by TwiceRewards,
 * and is read back as a list through GetRewardTupples.
 */
using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>A bundle of coins and items handed to the reward window.</summary>
public sealed class RewardDataWrapper
{
    public bool isChapReward;
    public int coinNum;
    public ushort undoNum;
    public ushort tipsNum;
    public ushort againNum;
    public ushort spaceNum;
    public ushort reviveNum;
    public ushort ticketNum;
    public bool canDouble;
    /// <summary>
    /// The pool GenerateRandomItems draws from. It belongs to the instance and is not refilled, so
    /// a second call on the same bundle picks only from the kinds left.
    /// </summary>
    private readonly List<ItemType> mAllItemTypes = [ItemType.Again, ItemType.Undo, ItemType.Tips, ItemType.Revive, ItemType.Space, ItemType.Ticket];

    public RewardDataWrapper()
    {
    }

    public RewardDataWrapper(ItemType it, int num, bool canDouble)
    {
        AssignItemNum(it, num);
        this.canDouble = canDouble;
    }

    public RewardDataWrapper(bool isChap, int coin, ushort undo, ushort tips, ushort again, ushort space, ushort revive, ushort ticket, bool doubleFlag)
    {
        (isChapReward, coinNum, undoNum, tipsNum, againNum, spaceNum, reviveNum, ticketNum, canDouble) =
            (isChap, coin, undo, tips, again, space, revive, ticket, doubleFlag);
    }

    public bool CanDouble { get => canDouble; set => canDouble = value; }

    /// <summary>
    /// Replaces the kind's count rather than adding to it, and ignores None.
    /// </summary>
    public void AssignItemNum(ItemType type, int num)
    {
        // Item counts are held within ushort, so 70000 becomes 65535 and -1 becomes 0; coins take
        // num as given.
        var n = (ushort)Math.Clamp(num, 0, ushort.MaxValue);
        switch (type)
        {
            case ItemType.Coin: coinNum = num; break;
            case ItemType.Undo: undoNum = n; break;
            case ItemType.Tips: tipsNum = n; break;
            case ItemType.Again: againNum = n; break;
            case ItemType.Space: spaceNum = n; break;
            case ItemType.Revive: reviveNum = n; break;
            case ItemType.Ticket: ticketNum = n; break;
        }
    }

    public void GenerateRandomItems(int itemTypeNum, ushort num, int coins, bool canDouble)
    {
        isChapReward = false;
        // Zero or less keeps the coins already in the bundle.
        if (coins > 0)
            coinNum = coins;
        for (var i = 0; i < itemTypeNum && mAllItemTypes.Count > 0; i++)
        {
            // Tickets stay out of the draw until more than two boxes have been opened; repeating
            // the removal on later rounds does nothing.
            if (TileFacade.Instance.UserProxy!.OpenBoxNum <= 2)
                mAllItemTypes.Remove(ItemType.Ticket);
            var kind = mAllItemTypes[Tessaroo.Engine.Core.Chance.Range(0, mAllItemTypes.Count)];
            AssignItemNum(kind, num);
            // Taking the drawn kind out keeps the picks distinct; a repeat would only overwrite
            // the same count and leave the bundle one kind short.
            mAllItemTypes.Remove(kind);
        }

        this.canDouble = canDouble;
    }

    public void TwiceRewards()
    {
        // The product is an int, so 40000 doubles to 80000 and is then capped at 65535; the 2L
        // below does the same for coins.
        static ushort Twice(ushort n) => (ushort)Math.Min(n * 2, ushort.MaxValue);
        coinNum = (int)Math.Min(coinNum * 2L, int.MaxValue);
        (undoNum, tipsNum, againNum, spaceNum, reviveNum, ticketNum) =
            (Twice(undoNum), Twice(tipsNum), Twice(againNum), Twice(spaceNum), Twice(reviveNum), Twice(ticketNum));
    }

    /// <summary>
    /// Lists only counts above 0, items in a fixed order and coins last; an empty bundle gives an
    /// empty list.
    /// </summary>
    public List<(ItemType, int)> GetRewardTupples()
    {
        List<(ItemType, int)> list = [];
        foreach (var (kind, n) in new[] { (ItemType.Undo, undoNum), (ItemType.Tips, tipsNum), (ItemType.Again, againNum), (ItemType.Revive, reviveNum), (ItemType.Space, spaceNum), (ItemType.Ticket, ticketNum) })
        {
            if (n > 0)
                list.Add((kind, n));
        }

        if (coinNum > 0)
            list.Add((ItemType.Coin, coinNum));
        return list;
    }
}
