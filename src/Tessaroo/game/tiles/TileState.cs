namespace Tessaroo.Game;

/// <summary>Where a board tile is.</summary>
public enum TileState
{
    /// <summary>Just taken from the pool; not yet playable.</summary>
    None = 0,

    /// <summary>On the board and playable.</summary>
    GameZone = 1,

    /// <summary>Flying to the bar, or back to the board.</summary>
    Moving = 2,

    Slot = 3,

    /// <summary>In the bar, revealing a question mark.</summary>
    QmAnim = 4,

    /// <summary>Chosen for clearing.</summary>
    Clear = 5,
}
