namespace Tessaroo.App;

/// <summary>The user record's values whose setters do more than store and save.</summary>
public sealed partial class UserProxy
{
    /// <summary>
    /// The tile theme that a map unlocks, or null when the map has no row. Set by the map manager, which
    /// owns the map tables; while it is unset no map unlocks a theme.
    /// </summary>
    public static Func<int, int?>? MapThemeLookup { get; set; }

    /// <summary>The tile themes in the map order, the first being the first theme. Set by the map manager.</summary>
    public static Func<IReadOnlyList<int>>? ThemeOrderLookup { get; set; }

    /// <summary>The coin balance; every change is announced, saved and carried into the analytics base parameters.</summary>
    public int Coins
    {
        get => userData.coinNum;
        set
        {
            userData.coinNum = value;
            SendNotification(NotiName.UPDATE_ALL_COIN);
            SaveUserData2Local();
            GameLogManager.Instance.UpdateCoinsPraram();
        }
    }

    /// <summary>The current map; reaching a map unlocks its tile theme once.</summary>
    public int MapIndex
    {
        get => userData.curMapIndex;
        set
        {
            userData.curMapIndex = value;
            if (MapThemeLookup?.Invoke(value) is { } theme && !userData.curUnlockThemes.Contains(theme))
                userData.curUnlockThemes.Add(theme);
            SaveUserData2Local();
        }
    }

    /// <summary>The level at which the player first moved to a new map; only the first value is kept.</summary>
    public int FirstChangeMapLevel
    {
        get => userData.firstChangeMapLevel;
        set
        {
            if (userData.firstChangeMapLevel != -1)
                return;
            userData.firstChangeMapLevel = value;
            SaveUserData2Local();
        }
    }

    /// <summary>
    /// The unlocked tile themes. The getter hands out the stored list itself: an addition made in place is
    /// stored with the record's next save. The setter keeps each theme once, in first-occurrence order.
    /// </summary>
    public List<int> CurUnlockTileTheme
    {
        get => userData.curUnlockThemes;
        set
        {
            userData.curUnlockThemes = value.Distinct().ToList();
            SaveUserData2Local();
        }
    }

    /// <summary>Day 1 to 7 of the daily-gift cycle; a value past 7 starts the cycle again.</summary>
    public int CurGiftBoxIndex
    {
        get => userData.curGiftBoxIndex;
        set
        {
            userData.curGiftBoxIndex = value > 7 ? 1 : value;
            SaveUserData2Local();
        }
    }

    /// <summary>The ad-revenue day check's last stamp, kept apart from the column challenge's day check.</summary>
    public long LastAdRecordTime { get => userData.lastAdRecordTime; set => StoreUser(ref userData.lastAdRecordTime, value); }

    /// <summary>Today's column-challenge level 1 to 5; above 5 once all five are done, which the home page's red dots hear.</summary>
    public byte CurChallengeLevel
    {
        get => userData.curChallengeLevel;
        set
        {
            userData.curChallengeLevel = value;
            if (value > 5)
                SendNotification(NotiName.REFRESH_HOME_PAGE_RED_TIPS);
            SaveUserData2Local();
        }
    }

    /// <summary>The holiday pack bought last (0, 1 or 2); -1 for none.</summary>
    public int CurBuyDiscount
    {
        get => userData.curBuyDiscount;
        set
        {
            userData.curBuyDiscount = value;
            SendNotification(NotiName.UPDATE_HALLOWEEN_PACK_STATE);
            SaveUserData2Local();
        }
    }

    /// <summary>The player has seen the end of the holiday activity.</summary>
    public bool IsViewChrisEnd
    {
        get => userData.isViewChrisEnd;
        set
        {
            userData.isViewChrisEnd = value;
            if (value)
                SendNotification(NotiName.UPDATE_CHRIS_ENTRY_WHEN_END);
            SaveUserData2Local();
        }
    }

    /// <summary>
    /// Gives a player without a selected tile theme the first theme of the map order, and unlocks it.
    /// The unlock is stored with the record's next save.
    /// </summary>
    public void HandleUnlockThemeIndex()
    {
        var order = ThemeOrderLookup?.Invoke() ?? [];
        if (userData.curTileThemeIndex >= 0 || order.Count == 0)
            return;
        userData.curTileThemeIndex = order[0];
        SaveUserData2Local();
        if (!userData.curUnlockThemes.Contains(order[0]))
            userData.curUnlockThemes.Add(order[0]);
    }
}
