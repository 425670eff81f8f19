/*
 * Lists what the game sells and turns that list into the dictionary that ShopManager.Init passes
 * to the purchase service. Products is the source: each row pairs an identifier with its store
 * type and the stores that carry it. Build reads it afresh on each call, so callers get their own
 * dictionary while the store arrays stay shared. What a purchase gives is decided elsewhere, in
 * ShopManager and PurchaseGrants.
 */
using Tessaroo.App;
using Tessaroo.Services.Store;

namespace VazoZero.Scripts.Game;

/// <summary>The in-app products the game registers with the store, in the order they are registered.</summary>
public static class ShopCatalogue
{
    /// <summary>
    /// Must stay above Products: static field initialisers run in textual order, so declared below
    /// it this would still be null when the rows copy the reference.
    /// </summary>
    private static readonly string[] Both = [Corvane.StoreProductEntity.GooglePlay, Corvane.StoreProductEntity.AppleAppStore];

    public static readonly IReadOnlyList<(string Id, StoreProductType Type, string[] Stores)> Products =
    [
        (ConstDefine.PRODUCT_COIN1, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_COIN2, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_COIN3, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_PACKAGE1, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_PACKAGE2, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_PACKAGE3, StoreProductType.Consumable, Both),
        (ConstDefine.ANDROID_REMOVE_ADS, StoreProductType.Consumable, [Corvane.StoreProductEntity.GooglePlay]),
        (ConstDefine.IOS_REMOVE_ADS, StoreProductType.NonConsumable, [Corvane.StoreProductEntity.AppleAppStore]),
        (ConstDefine.PRODUCT_FIRST_CHARGE, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_PIGGY, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_EXTRA_TIPS, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_EXTRA_UNDO, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_EXTRA_AGAIN, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_SPECIAL_TIPS, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_SPECIAL_UNDO, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_SPECIAL_AGAIN, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_STANDARD_TIPS, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_STANDARD_UNDO, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_STANDARD_AGAIN, StoreProductType.Consumable, Both),
        (ConstDefine.PRODUCT_SURVIVAL, StoreProductType.Consumable, Both),
    ];

    /// <summary>The catalogue as the purchase service takes it: identifier to entry, in registration order.</summary>
    public static Dictionary<string, Corvane.StoreProductEntity> Build()
    {
        // Ordinal comparison keeps identifiers case-sensitive, as in the PurchaseGrants table.
        var catalogue = new Dictionary<string, Corvane.StoreProductEntity>(StringComparer.Ordinal);
        // The indexer lets a repeated identifier overwrite the earlier entry instead of throwing,
        // so a duplicate row would go unnoticed.
        foreach (var (id, type, stores) in Products)
            catalogue[id] = new Corvane.StoreProductEntity(id, type, stores);
        return catalogue;
    }
}
