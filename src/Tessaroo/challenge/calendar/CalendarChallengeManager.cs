using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Storage;
using Tessaroo.Game;

namespace VazoZero.Scripts.Game;

/// <summary>
/// The calendar challenge's state: the saved record of every date whose level was started, the date being
/// played, its countdown and whether it runs, and how many times time was bought in the attempt. It shows
/// nothing and starts no level itself.
/// </summary>
public sealed class CalendarChallengeManager : Singleton<CalendarChallengeManager>
{
    public const string SAVE_KEY = "calendar.dc.save";

    private Dictionary<string, CalendarChallengeStruct> mCalendarData = [];
    private readonly List<int> mServeLevelIds = [.. Enumerable.Range(1, LevelParser.CalendarLevelCount)];
    private TimeTool.Date? mHasEnterDate;
    private int mHasEnterTimer;
    private bool mIsTimerRunning;
    private int mAddTimeCount = 1;

    // The medal that the last win reached, credited with that win; the calendar screen shows it once.
    private RewardDataWrapper? mMedalReward;

    private CalendarChallengeManager()
    {
    }

    /// <summary>The date being played; choosing one starts its purchases of time from the first price again.</summary>
    public TimeTool.Date? HasEnterDate
    {
        get => mHasEnterDate;
        set
        {
            mHasEnterDate = value;
            mAddTimeCount = 1;
        }
    }

    /// <summary>Seconds left in the calendar level, never below 0; reaching 0 while the countdown runs ends the level.</summary>
    public int HasEnterTimer
    {
        get => mHasEnterTimer;
        set
        {
            mHasEnterTimer = Math.Max(0, value);
            if (mHasEnterTimer == 0 && mIsTimerRunning)
                VazoZeroManager.Instance.CalendarTimeUseUpHandler();
        }
    }

    /// <summary>Whether the countdown runs; the play screen starts it, the pause window and the calendar dialogs hold it.</summary>
    public bool IsTimerRunning { get => mIsTimerRunning; set => mIsTimerRunning = value; }

    /// <summary>The number of the next purchase of time in this attempt, from 1.</summary>
    public int AddTimeCount { get => mAddTimeCount; set => mAddTimeCount = value; }

    public override void Init()
    {
        base.Init();
        Load();
    }

    public void Load()
    {
        if (SaveStore.HasKey(SAVE_KEY))
            mCalendarData = SavedRanges.Load(SAVE_KEY, CalendarJsonContext.Default.DictionaryStringCalendarChallengeStruct, [], SavedRanges.Clamp) ?? [];
    }

    public void Save() => SaveStore.Save(SAVE_KEY, mCalendarData, CalendarJsonContext.Default.DictionaryStringCalendarChallengeStruct);

    public int GetAddTimeCoins() => CalendarRules.AddTimeCoins(mAddTimeCount);

    public string GetDataKey(TimeTool.Date date) => CalendarRules.DateKey(date.Year, date.Month, date.Day);

    public CalendarChallengeStruct? GetCalendarChallengeStruct(TimeTool.Date? date) =>
        date is null ? null : GetCalendarChallengeStruct(GetDataKey(date));

    public CalendarChallengeStruct? GetCalendarChallengeStruct(string dateKey) => mCalendarData.GetValueOrDefault(dateKey);

    public CalendarChallengeStruct? GetSelectDateCalendarChallengeStruct() => GetCalendarChallengeStruct(mHasEnterDate);

    public bool IsCompleted(TimeTool.Date date) => GetCalendarChallengeStruct(date)?.IsCompleted() ?? false;

    public bool TodayIsCompleted() => IsCompleted(TimeTool.GetDate());

    /// <summary>The won dates of a month.</summary>
    public int GetCompletedNum(int year, int month)
    {
        var n = 0;
        for (var d = 1; d <= TimeTool.GetDays(year, month); d++)
        {
            if (GetCalendarChallengeStruct(CalendarRules.DateKey(year, month, d))?.IsCompleted() == true)
                n++;
        }

        return n;
    }

    /// <summary>The level of every record in the map's order, repeats kept.</summary>
    public List<int> GetGenerateLevels() => [.. mCalendarData.Values.Select(r => r.levelId)];

    /// <summary>
    /// The level of the entered date: the one it was first given, until it is won; else one that no date has
    /// had yet, or any once every level has been handed out. Stores nothing.
    /// </summary>
    public int GetLevelId()
    {
        if (GetSelectDateCalendarChallengeStruct() is { isCompleted: false, levelId: > 0 } record)
            return record.levelId;
        var used = GetGenerateLevels().ToHashSet();
        var candidates = mServeLevelIds.Where(id => !used.Contains(id)).ToList();
        return candidates.Count > 0 ? candidates.GetRandom() : mServeLevelIds.GetRandom();
    }

    public CalendarChallengeStruct AddCalendarChallenge(int levelId)
    {
        var key = GetDataKey(mHasEnterDate!);
        return AddCalendarChallenge(key, new CalendarChallengeStruct(key, levelId));
    }

    /// <summary>Adds a date's record and saves; a date that has one keeps it, and it is returned unchanged.</summary>
    public CalendarChallengeStruct AddCalendarChallenge(string dateKey, CalendarChallengeStruct dcData)
    {
        if (mCalendarData.TryGetValue(dateKey, out var stored))
            return stored;
        mCalendarData[dateKey] = dcData;
        Save();
        return dcData;
    }

    /// <summary>Marks the entered date won; winning today's date refreshes the home page's red dots.</summary>
    /// <summary>The medal credited by the last win, once; null when it reached none or it was handed over.</summary>
    public RewardDataWrapper? TakeMedalReward()
    {
        var medal = mMedalReward;
        mMedalReward = null;
        return medal;
    }

    public void HandleCalendarChallengeWin()
    {
        if (GetSelectDateCalendarChallengeStruct() is not { } record)
            return;
        var newlyWon = !record.IsCompleted();
        record.UpdateChallenge(true);
        // A win that reaches a medal's count pays the medal with it, in the same frame; the calendar screen
        // hands it over when its animation gets there.
        if (newlyWon && mHasEnterDate is { } date
            && CalendarRules.MedalWonAt(GetCompletedNum(date.Year, date.Month), TimeTool.GetDays(date.Year, date.Month)) != 0)
        {
            mMedalReward = new RewardDataWrapper();
            mMedalReward.GenerateRandomItems(2, 1, 0, false);
            ItemManager.Instance.CreditReward(mMedalReward, Corvane.UI.CalendarChallengeView.MedalPosition);
        }

        if (mHasEnterDate == TimeTool.GetDate())
            TileFacade.Instance.SendNotification(NotiName.REFRESH_HOME_PAGE_RED_TIPS);
    }
}
