namespace Tessaroo.Game;

/// <summary>The figures of one level attempt, reset at every start and restart.</summary>
public sealed class SingleUseData
{
    /// <summary>Coins earned: stars x 10 on a normal win; the win screen pays them out.</summary>
    public int earnCoins;

    public int earnStars;

    /// <summary>Clear score shown in this level.</summary>
    public int earnScore;

    /// <summary>The stars of this win complete a chapter.</summary>
    public bool isNeedMoveNextMap;

    /// <summary>What the win of this attempt has credited; null until a normal level is won.</summary>
    public WinPayout? payout;

    /// <summary>Seconds since app start at the attempt's first tap; 0 until then.</summary>
    public float levelStartTime;

    /// <summary>Seconds since app start at the latest tap.</summary>
    public float lastTileClickTime;

    /// <summary>Taps that came 5 s or more after the one before.</summary>
    public int tapTimeMoreThan5Count;

    /// <summary>The bar's capacity: 7, or 8 after the extra slot.</summary>
    public int initSlotGridNum = App.ConstDefine.INIT_SLOT_GRID_NUM;

    public int useUndoNum;
    public int useTipsNum;
    public int useShuffleNum;

    /// <summary>The calendar level's id while one is played, else 0.</summary>
    public int curCalendarLevel;

    public void Reset()
    {
        earnCoins = earnStars = earnScore = 0;
        isNeedMoveNextMap = false;
        payout = null;
        levelStartTime = lastTileClickTime = 0;
        tapTimeMoreThan5Count = 0;
        initSlotGridNum = App.ConstDefine.INIT_SLOT_GRID_NUM;
        useUndoNum = useTipsNum = useShuffleNum = 0;
        curCalendarLevel = 0;
    }

    /// <summary>Counts a used undo, hint or shuffle; other kinds are not counted here.</summary>
    public void SaveItemConsume(ItemType it, int num)
    {
        switch (it)
        {
            case ItemType.Again: useShuffleNum = Saturating.Add(useShuffleNum, num); break;
            case ItemType.Tips: useTipsNum = Saturating.Add(useTipsNum, num); break;
            case ItemType.Undo: useUndoNum = Saturating.Add(useUndoNum, num); break;
        }
    }
}
