namespace Tessaroo.Game;

/// <summary>The kinds of consumable: coins and six items.</summary>
public enum ItemType
{
    None = 0,
    Undo = 1,

    /// <summary>The hint.</summary>
    Tips = 2,

    /// <summary>The shuffle.</summary>
    Again = 3,

    Coin = 4,
    Revive = 5,

    /// <summary>The extra slot.</summary>
    Space = 6,

    /// <summary>The column challenge's ticket.</summary>
    Ticket = 7,
}
