namespace Tessaroo.Game;

/// <summary>The mode of the level about to start or in play.</summary>
public enum GameType
{
    None = 0,
    Normal = 1,
    Challenge = 2,
    Calendar = 3,
}
