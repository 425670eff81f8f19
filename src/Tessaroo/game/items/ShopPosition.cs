namespace Tessaroo.Game;

/// <summary>
/// The shop's scroll positions as the board passes them; their numbers are those of the shop's own
/// <c>ShopPosType</c>, which the shop reads from a boxed int as well.
/// </summary>
public enum ShopPosition
{
    BuyToolsPos = 0,
    BuyPackagesPos = 1,
    BuyCoinsPos = 2,
}
