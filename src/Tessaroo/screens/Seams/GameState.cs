namespace Tessaroo.Game;

/// <summary>The state of the level in play.</summary>
public enum GameState
{
    None = 0,
    Init = 1,
    Running = 2,
    Lose = 3,
    Win = 4,
    Pause = 5,
}
