/*
 * Maps a product identifier to the goods that ShopManager.BuyItemSuccess hands out. The three
 * helpers shape the common grants (coins alone, coins with tools, one tool), and the static table
 * holds one ready-made record per product, shared by all lookups. For is the way in: a null answer
 * makes BuyItemSuccess return without granting anything, so a product sold through that path needs
 * a row here.
 */
using Tessaroo.App;

namespace VazoZero.Scripts.Game;

/// <summary>The goods of each product that the coin-and-tool grant knows; the first purchase and the piggy bank have grants of their own.</summary>
public static class PurchaseGrants
{
    private static PurchaseGrant Coins(int coins) => new(coins, 0, 0, 0, 0, 0, PurchaseGrant.Shop);

    /// <summary>
    /// The count goes to undo, tips and again alike, so Pack(1000, 2) gives 1000 coins and six
    /// tools; space and revive stay at zero.
    /// </summary>
    private static PurchaseGrant Pack(int coins, ushort each) => new(coins, each, each, each, 0, 0, PurchaseGrant.Shop);

    /// <summary>
    /// Only the slot matching the type receives the count: Tips with 15 gives undo 0, tips 15,
    /// again 0. Any other item type would yield an empty bundle.
    /// </summary>
    private static PurchaseGrant Tool(Tessaroo.Game.ItemType type, ushort count) => new(0,
        type == Tessaroo.Game.ItemType.Undo ? count : (ushort)0,
        type == Tessaroo.Game.ItemType.Tips ? count : (ushort)0,
        type == Tessaroo.Game.ItemType.Again ? count : (ushort)0, 0, 0, PurchaseGrant.Refill);

    /// <summary>
    /// Rows written out in full follow the record's order: coins, undo, tips, again, space, revive.
    /// A Discount of 0 is a real pack number, since only null means none. A repeated key would
    /// silently replace the earlier row.
    /// </summary>
    private static readonly Dictionary<string, PurchaseGrant> Table = new(StringComparer.Ordinal)
    {
        [ConstDefine.PRODUCT_COIN1] = Coins(500),
        [ConstDefine.PRODUCT_COIN2] = Coins(1500),
        [ConstDefine.PRODUCT_COIN3] = Coins(3200),
        [ConstDefine.PRODUCT_PACKAGE1] = Pack(1000, 2),
        [ConstDefine.PRODUCT_PACKAGE2] = Pack(1300, 2),
        [ConstDefine.PRODUCT_PACKAGE3] = Pack(1800, 5),
        [ConstDefine.PRODUCT_EXTRA_TIPS] = Tool(Tessaroo.Game.ItemType.Tips, 15),
        [ConstDefine.PRODUCT_EXTRA_UNDO] = Tool(Tessaroo.Game.ItemType.Undo, 15),
        [ConstDefine.PRODUCT_EXTRA_AGAIN] = Tool(Tessaroo.Game.ItemType.Again, 15),
        [ConstDefine.PRODUCT_SPECIAL_TIPS] = Tool(Tessaroo.Game.ItemType.Tips, 7),
        [ConstDefine.PRODUCT_SPECIAL_UNDO] = Tool(Tessaroo.Game.ItemType.Undo, 7),
        [ConstDefine.PRODUCT_SPECIAL_AGAIN] = Tool(Tessaroo.Game.ItemType.Again, 7),
        [ConstDefine.PRODUCT_STANDARD_TIPS] = Tool(Tessaroo.Game.ItemType.Tips, 2),
        [ConstDefine.PRODUCT_STANDARD_UNDO] = Tool(Tessaroo.Game.ItemType.Undo, 2),
        [ConstDefine.PRODUCT_STANDARD_AGAIN] = Tool(Tessaroo.Game.ItemType.Again, 2),
        [ConstDefine.PRODUCT_SURVIVAL] = new(0, 0, 0, 0, 8, 8, PurchaseGrant.Shop, ClosesRefill: true),
        [ConstDefine.ANDROID_REMOVE_ADS] = PurchaseGrant.AdRemoval,
        [ConstDefine.IOS_REMOVE_ADS] = PurchaseGrant.AdRemoval,
        [ConstDefine.ANDROID_DISCOUNT_REMOVE_ADS] = PurchaseGrant.AdRemoval,
        [ConstDefine.IOS_DISCOUNT_REMOVE_ADS] = PurchaseGrant.AdRemoval,
        [ConstDefine.PRODUCT_HALLOWEEN_PACK1] = new(600, 0, 40, 0, 0, 0, PurchaseGrant.Shop, ClosesRefill: true, Discount: 0),
        [ConstDefine.PRODUCT_HALLOWEEN_PACK2] = new(900, 0, 25, 25, 0, 0, PurchaseGrant.Shop, ClosesRefill: true, Discount: 1),
        [ConstDefine.PRODUCT_HALLOWEEN_PACK3] = new(1200, 0, 30, 30, 0, 0, PurchaseGrant.Shop, ClosesRefill: true, Discount: 2),
    };

    /// <summary>The grant of a product, or null for one this grant does not handle (the first purchase and the piggy bank among them).</summary>
    public static PurchaseGrant? For(string? productId) => productId != null && Table.TryGetValue(productId, out var grant) ? grant : null;
}
