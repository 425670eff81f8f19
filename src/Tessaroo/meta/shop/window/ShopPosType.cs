namespace Corvane.UI;

/// <summary>Where the shop opens: the tools at the top, the item packs, or the coin packs.</summary>
public enum ShopPosType
{
    BuyToolsPos = 0,
    BuyPackagesPos = 1,
    BuyCoinsPos = 2,
}
