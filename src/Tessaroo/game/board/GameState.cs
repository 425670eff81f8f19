namespace Tessaroo.Game;

/// <summary>The state of the level on the board.</summary>
public enum GameState
{
    /// <summary>No level started since the app started.</summary>
    None = 0,

    /// <summary>A level is being set up, or a shuffle or revive rebuilds the board.</summary>
    Init = 1,

    Running = 2,
    Lose = 3,
    Win = 4,

    /// <summary>Never set by the level controller.</summary>
    Pause = 5,
}
