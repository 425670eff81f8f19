namespace Corvane.UI;

/// <summary>The kind of a shop row.</summary>
public enum ShopItemType
{
    Coin = 0,
    Item = 1,
    Package = 2,
    NoAds = 3,
}
