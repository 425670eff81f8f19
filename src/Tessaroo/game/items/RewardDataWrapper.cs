using Corvane;
using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>A bundle of rewards for the reward window: coins and item counts, whether it is a chapter bonus and whether it may be doubled.</summary>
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
    private bool canDouble;
    private readonly List<ItemType> mAllItemTypes = [ItemType.Again, ItemType.Undo, ItemType.Tips, ItemType.Revive, ItemType.Space, ItemType.Ticket];
    private bool mDoubled;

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
        isChapReward = isChap;
        coinNum = coin;
        undoNum = undo;
        tipsNum = tips;
        againNum = again;
        spaceNum = space;
        reviveNum = revive;
        ticketNum = ticket;
        canDouble = doubleFlag;
    }

    /// <summary>
    /// The bundle's goods belong to the player already: credited in the frame of their price, before the
    /// reward window shows them, so that the window only shows and animates them.
    /// </summary>
    public bool Credited { get; private set; }

    internal void MarkCredited() => Credited = true;

    /// <summary>The reward window offers to double the bundle; no longer once it has been doubled.</summary>
    public bool CanDouble { get => canDouble && !mDoubled; set => canDouble = value; }

    /// <summary>Sets a kind's count; item counts are held to 16 bits.</summary>
    public void AssignItemNum(ItemType type, int num)
    {
        var count = (ushort)Math.Clamp(num, 0, ushort.MaxValue);
        switch (type)
        {
            case ItemType.Coin: coinNum = num; break;
            case ItemType.Undo: undoNum = count; break;
            case ItemType.Tips: tipsNum = count; break;
            case ItemType.Again: againNum = count; break;
            case ItemType.Revive: reviveNum = count; break;
            case ItemType.Space: spaceNum = count; break;
            case ItemType.Ticket: ticketNum = count; break;
        }
    }

    /// <summary>Fills the bundle with this many different kinds, each with the count; tickets only after two level boxes.</summary>
    public void GenerateRandomItems(int itemTypeNum, ushort num, int coins, bool canDouble)
    {
        isChapReward = false;
        if (coins > 0)
            coinNum = coins;
        for (var i = 0; i < itemTypeNum; i++)
        {
            if ((TileFacade.Instance.UserProxy?.OpenBoxNum ?? 0) <= 2)
                mAllItemTypes.Remove(ItemType.Ticket);
            if (mAllItemTypes.Count == 0)
                break;
            var it = mAllItemTypes.GetRandom();
            AssignItemNum(it, num);
            mAllItemTypes.Remove(it);
        }

        this.canDouble = canDouble;
    }

    /// <summary>
    /// Doubles every count in place, at most once: a second call, or one after the window has begun to
    /// credit the bundle (see <see cref="MarkCollecting"/>), changes nothing and answers false.
    /// </summary>
    public bool TwiceRewards()
    {
        if (mDoubled)
            return false;
        mDoubled = true;
        coinNum = Saturating.Add(coinNum, coinNum);
        undoNum = Saturating.Twice(undoNum);
        tipsNum = Saturating.Twice(tipsNum);
        againNum = Saturating.Twice(againNum);
        spaceNum = Saturating.Twice(spaceNum);
        reviveNum = Saturating.Twice(reviveNum);
        ticketNum = Saturating.Twice(ticketNum);
        return true;
    }

    /// <summary>The reward window has begun crediting the bundle: it can no longer be doubled.</summary>
    public void MarkCollecting() => mDoubled = true;

    /// <summary>The non-zero entries: items in the order undo, hint, shuffle, revive, extra slot, ticket, then coins.</summary>
    public List<(ItemType, int)> GetRewardTupples()
    {
        var list = new List<(ItemType, int)>();
        void Add(ItemType t, int n)
        {
            if (n > 0)
                list.Add((t, n));
        }

        Add(ItemType.Undo, undoNum);
        Add(ItemType.Tips, tipsNum);
        Add(ItemType.Again, againNum);
        Add(ItemType.Revive, reviveNum);
        Add(ItemType.Space, spaceNum);
        Add(ItemType.Ticket, ticketNum);
        Add(ItemType.Coin, coinNum);
        return list;
    }
}
