namespace Tessaroo.Challenge;

/// <summary>What a column-challenge tile is doing.</summary>
public enum ChallengeTileState
{
    None = 0,
    MoveUp = 1,
    MoveDown = 2,
    Clear = 3,
}
