namespace Tessaroo.Services.Store;

/// <summary>How the store treats a product: used up once granted, or owned for good.</summary>
public enum StoreProductType
{
    Consumable,
    NonConsumable,
}
