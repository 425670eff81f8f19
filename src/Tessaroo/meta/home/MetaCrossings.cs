namespace Corvane.UI;

/// <summary>
/// Where the home page, the world map and the start-up hand over to the level and to the reward window,
/// and the rules of features that live elsewhere; each owner fills its entries in when it starts.
/// </summary>
public static class MetaCrossings
{
    /// <summary>Makes the next level a normal one (the scene root's game type).</summary>
    public static Action SelectNormalGame { get; set; } = () => { };

    /// <summary>Starts a level of the selected type and the current level number (the scene root's start).</summary>
    public static Action StartGame { get; set; } = () => { };

    /// <summary>Whether the level just won completes the current map, so that the map change is still to be shown.</summary>
    public static Func<bool> MapMovePending { get; set; } = () => false;

    /// <summary>Asks the level controller to offer the newest tile theme after the next board has flown in.</summary>
    public static Action RequestThemeUnlock { get; set; } = () => { };

    /// <summary>Opens the reward window with the chapter bonus; the action runs when it closes.</summary>
    public static Action<Action> OpenChapterBonus { get; set; } = close => close();

    /// <summary>Opens the reward window with the coins of the spare-stars conversion; the action runs when it closes.</summary>
    public static Action<int, Action> OpenCompensation { get; set; } = (_, close) => close();

    /// <summary>The piggy bank is open now (asking re-evaluates it); closed until the piggy bank supplies its rule.</summary>
    public static Func<bool> PiggyOpened { get; set; } = () => false;

    /// <summary>The piggy bank of the current period has been bought.</summary>
    public static Func<bool> PiggyPurchased { get; set; } = () => false;

    /// <summary>Today's column-challenge levels are not all won.</summary>
    public static Func<bool> ChallengeWaiting { get; set; } = () => false;

    /// <summary>Today's calendar level is not won.</summary>
    public static Func<bool> CalendarWaiting { get; set; } = () => false;

    /// <summary>A holiday box can be opened.</summary>
    public static Func<bool> ChrisBoxWaiting { get; set; } = () => false;
}
