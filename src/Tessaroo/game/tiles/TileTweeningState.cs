namespace Tessaroo.Game;

/// <summary>A tile's animation phase in the bar; the skip rules of the bar read it.</summary>
public enum TileTweeningState
{
    None = 0,
    MoveSlot = 1,
    QmAnim = 2,
    MoveSlotEnd = 3,
    Clear = 4,

    /// <summary>Shrunk to scale 0.3 or less while clearing.</summary>
    ClearMedium = 5,

    /// <summary>Shrunk to scale 0.1 or less while clearing.</summary>
    ClearLate = 6,

    ClearEnd = 7,
    MoveForward = 8,
    MoveForwardEnd = 9,
    MoveBack = 10,
    MoveBackEnd = 11,
}
