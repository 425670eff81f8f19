namespace Tessaroo.Game;

/// <summary>The mode of the current level.</summary>
public enum GameType
{
    None = 0,
    Normal = 1,

    /// <summary>The column challenge, which has a controller and board of its own.</summary>
    Challenge = 2,

    /// <summary>A level of the calendar challenge, played on the normal board.</summary>
    Calendar = 3,
}
