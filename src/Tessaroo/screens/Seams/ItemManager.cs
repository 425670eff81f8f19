/*
 * Changes the player's coin and item counts, which are kept in UserProxy and not here. UseItem
 * checks the count and spends through AddItem, so spending and gaining share the same limits and
 * the same notification.
 */
using Corvane;
using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>Coins and items, as far as the level screens use them.</summary>
public sealed class ItemManager : Singleton<ItemManager>
{
    private ItemManager()
    {
    }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public void AddCoin(int coins)
    {
        // Added as long, so a sum past the int range stops at int.MaxValue instead of wrapping to
        // a negative balance; zero and negative amounts change nothing.
        if (coins > 0)
            User.Coins = (int)Math.Min((long)User.Coins + coins, int.MaxValue);
    }

    public void AddItem(ItemType type, int count)
    {
        // The sum is held within ushort: 65530 + 10 gives 65535, and 0 - 1 gives 0 rather than
        // wrapping to 65535.
        ushort Add(ushort have) => (ushort)Math.Clamp(have + count, 0, ushort.MaxValue);
        switch (type)
        {
            case ItemType.Undo: User.UndoItemNum = Add(User.UndoItemNum); break;
            case ItemType.Tips: User.TipsItemNum = Add(User.TipsItemNum); break;
            case ItemType.Again: User.AgainItemNum = Add(User.AgainItemNum); break;
            case ItemType.Revive: User.ReviveItemNum = Add(User.ReviveItemNum); break;
            case ItemType.Space: User.SpaceItemNum = Add(User.SpaceItemNum); break;
            case ItemType.Ticket: User.TicketItemNum = Add(User.TicketItemNum); break;
            // Coin and None leave here, so no item update is announced for them.
            default: return;
        }

        TileFacade.Instance.SendNotification(NotiName.UPDATE_ITEM_INFO, type);
    }

    public bool UseItem(ItemType type)
    {
        var level = User.CurLevel;
        // On these levels the named tool is free: the use succeeds even at a count of 0, and
        // nothing is deducted or announced.
        if ((type, level) is (ItemType.Tips, 3) or (ItemType.Again, 4) or (ItemType.Undo, 5))
            return true;
        var have = Count(type);
        if (have == 0)
        {
            NotEnoughItemHandler(type);
            return false;
        }

        AddItem(type, -1);
        return true;
    }

    public void NotEnoughItemHandler(ItemType type)
    {
    }

    private static int Count(ItemType type) => type switch
    {
        ItemType.Undo => User.UndoItemNum,
        ItemType.Tips => User.TipsItemNum,
        ItemType.Again => User.AgainItemNum,
        ItemType.Revive => User.ReviveItemNum,
        ItemType.Space => User.SpaceItemNum,
        ItemType.Ticket => User.TicketItemNum,
        _ => 0,
    };
}
