using Corvane;
using Corvane.UI;
using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>
/// The one place that changes coins and item counts in play: use, spend and add, with the screens told,
/// the use recorded, and the way to more opened when something is missing. Counts stop at their bounds.
/// </summary>
public sealed class ItemManager : Singleton<ItemManager>
{
    /// <summary>From this many coins a missing tool opens the shop rather than the refill offer.</summary>
    public const int ShopCoinThreshold = 150;

    private ItemManager()
    {
    }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    /// <summary>Uses one item: free on its tutorial level, else one is taken, or the way to more opens and false is answered.</summary>
    public bool UseItem(ItemType itemType)
    {
        if (IsFreeTutorialTool(User.CurLevel, itemType))
            return true;
        if (GetCount(itemType) != 0)
        {
            ConsumeItem(itemType, 1);
            return true;
        }

        NotEnoughItemHandler(itemType);
        return false;
    }

    /// <summary>The hint on level 3, the shuffle on level 4 and the undo on level 5 cost nothing.</summary>
    public static bool IsFreeTutorialTool(int level, ItemType itemType) =>
        (level, itemType) is (3, ItemType.Tips) or (4, ItemType.Again) or (5, ItemType.Undo);

    public void ConsumeItem(ItemType itemType, ushort num)
    {
        SetCount(itemType, Saturating.Add(GetCount(itemType), -num));
        var mode = RootGameView.CurrentGameType;
        if (mode == GameType.Calendar)
            GameLogManager.Instance.SendUseToolsLog((int)itemType, num, "dailyTiming");
        else if (mode == GameType.Normal)
            GameLogManager.Instance.SendUseToolsLog((int)itemType, num, "gameplay");
        VazoZeroManager.Instance.SingleUseData.SaveItemConsume(itemType, num);
        TileFacade.Instance.SendNotification(NotiName.UPDATE_ITEM_INFO, itemType);
        TileFacade.Instance.SaveUser();
    }

    /// <summary>Opens where a missing item can be had: the ticket dialog, the shop's tools, or the refill offer.</summary>
    public void NotEnoughItemHandler(ItemType itemType)
    {
        switch (itemType)
        {
            case ItemType.Revive or ItemType.Space:
                return;
            case ItemType.Ticket:
                UIManager.Instance!.OpenUIWindow<ChallengeTicketGetView>(null, true, []);
                return;
        }

        // The argument goes to the window's own refresh step, as the shop and refill windows expect.
        if (User.Coins >= ShopCoinThreshold)
            UIManager.Instance!.OpenUIWindow<ShopViewUI>(null, true, []).OnRefresh([ShopPosType.BuyToolsPos]);
        else
            UIManager.Instance!.OpenUIWindow<RefillItemView>(null, true, []).OnRefresh([itemType]);
    }

    /// <summary>Adds items of a kind; coins and none change no count. The screens are told all the same.</summary>
    public void AddItem(ItemType itemType, ushort num)
    {
        if (itemType is not (ItemType.None or ItemType.Coin))
            SetCount(itemType, Saturating.Add(GetCount(itemType), num));
        TileFacade.Instance.SendNotification(NotiName.UPDATE_ITEM_INFO, itemType);
        TileFacade.Instance.SaveUser();
    }

    public void AddAllItem(ushort count)
    {
        AddItem(ItemType.Undo, count);
        AddItem(ItemType.Tips, count);
        AddItem(ItemType.Again, count);
    }

    /// <summary>Adds coins; a negative amount is ignored, and the total stops at the largest int.</summary>
    public void AddCoin(int addCoins)
    {
        if (addCoins < 0)
            return;
        User.Coins = Saturating.Add(User.Coins, addCoins);
    }

    private int mCoinsOnTheirWay;

    /// <summary>
    /// Coins credited ahead of the reward window that is to show them, which has not yet: the end screens'
    /// bars leave them out until that window rolls them in, so that no counter shows them early and then again.
    /// Never more than the balance: coins spent before their window came (in the shop over the win screen,
    /// say) are no longer on their way, and no bar may show a balance below nothing.
    /// </summary>
    public int CoinsOnTheirWay => Math.Min(mCoinsOnTheirWay, Math.Max(0, User.Coins));

    /// <summary>The reward window shows a bundle credited ahead: its coins are on their way no longer.</summary>
    public void CoinsArrived(int coins) => mCoinsOnTheirWay = Math.Max(0, mCoinsOnTheirWay - Math.Max(0, coins));

    /// <summary>
    /// Credits every entry of a bundle, with its analytics at <paramref name="position"/>, and marks it
    /// credited. Called in the frame of the bundle's price; the reward window credits a bundle that is not
    /// credited yet when it is handed one, and credits once more the copy that a doubling ad has paid for.
    /// <paramref name="shownLater"/> when a reward window shows it only later (its coins are on their way until then).
    /// </summary>
    public void CreditReward(RewardDataWrapper bundle, string position, bool shownLater = true)
    {
        if (shownLater)
            mCoinsOnTheirWay = Saturating.Add(mCoinsOnTheirWay, Math.Max(0, bundle.coinNum));
        foreach (var (kind, count) in bundle.GetRewardTupples())
        {
            if (kind == ItemType.Coin)
            {
                AddCoin(count);
                GameLogManager.Instance.SendGetCoinsLog(count, position);
            }
            else
            {
                AddItem(kind, (ushort)Math.Clamp(count, 0, ushort.MaxValue));
                GameLogManager.Instance.SendGetToolsLog((int)kind, count, position);
            }
        }

        bundle.MarkCredited();
    }

    /// <summary>Spends coins, or opens the shop's packages and answers false when there are too few.</summary>
    public bool ConsumeCoin(int consumeCoins)
    {
        if (User.Coins < consumeCoins)
        {
            UIManager.Instance!.OpenUIWindow<ShopViewUI>(null, true, []).Refresh([ShopPosType.BuyPackagesPos]);
            return false;
        }

        User.Coins -= consumeCoins;
        TileFacade.Instance.SendNotification(NotiName.UPDATE_ITEM_INFO, ItemType.Coin);
        return true;
    }

    /// <summary>The count of an item kind; 0 for coins and none.</summary>
    public static ushort GetCount(ItemType itemType) => itemType switch
    {
        ItemType.Undo => User.UndoItemNum,
        ItemType.Tips => User.TipsItemNum,
        ItemType.Again => User.AgainItemNum,
        ItemType.Revive => User.ReviveItemNum,
        ItemType.Space => User.SpaceItemNum,
        ItemType.Ticket => User.TicketItemNum,
        _ => 0,
    };

    private static void SetCount(ItemType itemType, ushort value)
    {
        switch (itemType)
        {
            case ItemType.Undo: User.UndoItemNum = value; break;
            case ItemType.Tips: User.TipsItemNum = value; break;
            case ItemType.Again: User.AgainItemNum = value; break;
            case ItemType.Revive: User.ReviveItemNum = value; break;
            case ItemType.Space: User.SpaceItemNum = value; break;
            case ItemType.Ticket: User.TicketItemNum = value; break;
        }
    }
}
