using Corvane;
using Corvane.Table;
using Tessaroo.App;
using Tessaroo.Engine.Storage;

namespace VazoZero.Scripts.Piggy;

/// <summary>
/// The piggy bank's rules and flags: from level 20, inside the configured day periods counted from the
/// first run, every normal win drops coins into it up to the upper limit, and from the lower limit its
/// contents are for sale once a period. Leaving every period empties it and starts the next one afresh.
/// </summary>
public sealed class PiggyVisibleHandler : Singleton<PiggyVisibleHandler>
{
    public const string PIGGY_OPEN_FLAG = "piggy.open.flag";
    public const string PIGGY_HAS_PURCHASED = "piggy.has.purchased";
    public const string PIGGY_WINDOW_OPENED_ON_WIN = "piggy.window.opened.on.win";

    /// <summary>Gameconfig row of the [lower, upper] coin limits.</summary>
    public const int CoinLimitRow = 4;

    /// <summary>Gameconfig row of the open periods, each "a|b" in days.</summary>
    public const int OpenDaysRow = 5;

    private bool mCurPiggyOpened;
    private bool mPiggyHasPurchased;
    private bool mPiggyOpenedOnWin;
    private readonly List<List<int>> mOpenDayOrderList = [];
    private List<int> mCoinLimitList = [0, 0];
    private SaveCoinLevel mCurSaveCoinLevel;

    // Until the table has been read (and when its rows are missing) the rule answers closed and resets nothing.
    private bool mConfigLoaded;

    private PiggyVisibleHandler()
    {
    }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    /// <summary>Whether the piggy bank is open now; every read re-evaluates the rule, with its reset.</summary>
    public bool CurPiggyOpened => ComputePiggyOpen();

    public SaveCoinLevel CurSaveCoinLevel => mCurSaveCoinLevel;

    /// <summary>The open periods from the table, [a, b] in days, in table order.</summary>
    public IReadOnlyList<List<int>> OpenPeriods => mOpenDayOrderList;

    /// <summary>The piggy bank of the current period has been bought.</summary>
    public bool PiggyHasPurchased
    {
        get => mPiggyHasPurchased;
        set
        {
            mPiggyHasPurchased = value;
            SaveStore.Save(PIGGY_HAS_PURCHASED, value, StoreJson.Default.Boolean);
        }
    }

    /// <summary>The after-win offer at the upper limit has been shown in the current period.</summary>
    public bool PiggyOpenedOnWin
    {
        get => mPiggyOpenedOnWin;
        set
        {
            mPiggyOpenedOnWin = value;
            SaveStore.Save(PIGGY_WINDOW_OPENED_ON_WIN, value, StoreJson.Default.Boolean);
        }
    }

    public override void Init()
    {
        base.Init();
        if (SaveStore.HasKey(PIGGY_HAS_PURCHASED))
            mPiggyHasPurchased = SaveStore.Load(PIGGY_HAS_PURCHASED, StoreJson.Default.Boolean, false);
        if (SaveStore.HasKey(PIGGY_WINDOW_OPENED_ON_WIN))
            mPiggyOpenedOnWin = SaveStore.Load(PIGGY_WINDOW_OPENED_ON_WIN, StoreJson.Default.Boolean, false);
        if (SaveStore.HasKey(PIGGY_OPEN_FLAG))
            mCurPiggyOpened = SaveStore.Load(PIGGY_OPEN_FLAG, StoreJson.Default.Boolean, false);
        LoadConfig();
        ReComputeSaveCoinLevel();
        var open = ComputePiggyOpen();
        if (open != mCurPiggyOpened)
        {
            mCurPiggyOpened = open;
            SaveStore.Save(PIGGY_OPEN_FLAG, open, StoreJson.Default.Boolean);
        }
    }

    // A missing or short row leaves the piggy bank without periods: it never opens, and says why once.
    private void LoadConfig()
    {
        mOpenDayOrderList.Clear();
        var limits = TableManager.GetGameconfigByID(CoinLimitRow)?.IntArray;
        var days = TableManager.GetGameconfigByID(OpenDaysRow)?.StringArray;
        if (limits is not { Count: >= 2 } || days == null)
        {
            LogManager.LogError("存钱罐配置缺失: gameconfig ", CoinLimitRow, " / ", OpenDaysRow);
            return;
        }

        mCoinLimitList = limits;
        mConfigLoaded = true;
        var rejected = new List<string>();
        mOpenDayOrderList.AddRange(PiggyRules.ParsePeriods(days, rejected));
        foreach (var entry in rejected)
            LogManager.LogError("存钱罐开放天数配置有误: ", entry);
    }

    /// <summary>
    /// The open rule; outside every period (from level 20) it empties the piggy bank and clears both flags.
    /// Before the table is read it answers closed and leaves the savings alone.
    /// </summary>
    public bool ComputePiggyOpen()
    {
        if (User.CurLevel < ConstDefine.PIGGY_OPEN_LEVEL || !mConfigLoaded)
            return false;
        var day = TimeTool.ComputeDiffDaysFromTimeStamp(User.RegTimeStamp, TimeTool.GetCurTimeStamp());
        if (PiggyRules.PeriodOfDay(mOpenDayOrderList, day) != null)
            return !mPiggyHasPurchased;
        // Written only when they differ, so that asking again outside the periods costs nothing.
        if (User.SaveCoins != 0)
            User.SaveCoins = 0;
        if (mPiggyHasPurchased || !SaveStore.HasKey(PIGGY_HAS_PURCHASED))
            PiggyHasPurchased = false;
        if (mPiggyOpenedOnWin || !SaveStore.HasKey(PIGGY_WINDOW_OPENED_ON_WIN))
            PiggyOpenedOnWin = false;
        ReComputeSaveCoinLevel();
        return false;
    }

    /// <summary>Drops coins into the piggy bank while it is open, up to the upper limit.</summary>
    public void AddSaveCoins(int coins)
    {
        if (!ComputePiggyOpen())
            return;
        User.SaveCoins = PiggyRules.Deposit(User.SaveCoins, coins, GetSaveCoinUpperLimit());
        ReComputeSaveCoinLevel();
    }

    public int GetSaveCoinLowerLimit() => mCoinLimitList[0];

    public int GetSaveCoinUpperLimit() => mCoinLimitList[1];

    /// <summary>The period that the time since the level-20 win lies in, or null.</summary>
    public List<int>? GetCurOpenDays()
    {
        var seconds = TimeTool.ComputeDiffSecsFromTimeStamp(User.FirstPiggyOpenTime, TimeTool.GetCurTimeStamp());
        return PiggyRules.PeriodOfSeconds(mOpenDayOrderList, seconds);
    }

    /// <summary>What the piggy-bank window's countdown shows: whether the period is over, whether it is nearly over, and the time left.</summary>
    public (bool Ended, bool Urgent, string Text) GetTimerOfPiggyEnd()
    {
        if (GetCurOpenDays() is not { } period)
            return (true, false, "00:00:00");
        var remaining = User.FirstPiggyOpenTime + (long)period[1] * PiggyRules.SecondsPerDay - TimeTool.GetCurTimeStamp();
        return (false, PiggyRules.IsUrgent(remaining), PiggyRules.TimerText(remaining, I18N.T("UI_PIGGY_DAYS")));
    }

    /// <summary>Asked by the win screen after the win's deposit: true offers the piggy-bank window.</summary>
    public bool CheckPiggyOpenOnGameWin()
    {
        var (offer, mark) = PiggyRules.OfferOnWin(mPiggyHasPurchased, mCurPiggyOpened, User.SaveCoins,
            GetSaveCoinLowerLimit(), GetSaveCoinUpperLimit(), mPiggyOpenedOnWin);
        if (mark)
            PiggyOpenedOnWin = true;
        return offer;
    }

    public void ReComputeSaveCoinLevel() =>
        mCurSaveCoinLevel = PiggyRules.LevelOf(User.SaveCoins, GetSaveCoinLowerLimit(), GetSaveCoinUpperLimit());
}
