namespace Tessaroo.Game;

/// <summary>The kinds of goods a player holds.</summary>
public enum ItemType
{
    None = 0,
    Undo = 1,
    Tips = 2,
    Again = 3,
    Coin = 4,
    Revive = 5,
    Space = 6,
    Ticket = 7,
}
