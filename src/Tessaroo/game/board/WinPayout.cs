namespace Tessaroo.Game;

/// <summary>
/// What a won normal level has credited, in the frame of its win: the earned coins, the stars, the level
/// box's step (the one shown before it), the stars already gathered in the chapter before them, and the
/// chapter bonus when they complete it. The win screen and the world map only show it afterwards.
/// </summary>
public sealed record WinPayout(int Coins, int Stars, int BoxStepBefore, int ChapterStarsBefore, RewardDataWrapper? ChapterBonus)
{
    /// <summary>
    /// Coins credited that the win screen's bar has still to fly in: the earned coins. The chapter bonus's are
    /// on their way to the reward window that shows them (<see cref="ItemManager.CoinsOnTheirWay"/>).
    /// </summary>
    public int CoinsToShow => Coins;
}
