/*
 * Keeps one ChallengeData per level in a dictionary that is loaded from the save store in Init,
 * just before the day reset is checked. The getters answer from memory and give a default for a
 * level without a record. The setters go through RecordOf, which adds a missing record, and then
 * save the whole dictionary at once, so memory and store stay in step.
 */
using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Storage;

namespace Tessaroo.Challenge;

/// <summary>The day's records of the levels, kept in the save store, and the day reset at 04:00.</summary>
public sealed partial class ChallengeGameManager
{
    public const string SAVE_CHALLENGE_DATA = "save.challenge.data";

    private Dictionary<int, ChallengeData> mChallengeDataDict = new(5);

    public void LoadChallengeData()
    {
        if (SaveStore.HasKey(SAVE_CHALLENGE_DATA))
            mChallengeDataDict = SavedRanges.Load(SAVE_CHALLENGE_DATA, ChallengeJsonContext.Default.DictionaryInt32ChallengeData, new Dictionary<int, ChallengeData>(5), SavedRanges.Clamp);
    }

    public void SaveChallengeData() => SaveStore.Save(SAVE_CHALLENGE_DATA, mChallengeDataDict, ChallengeJsonContext.Default.DictionaryInt32ChallengeData);

    /// <summary>The day reset: when 04:00 has passed since the map was last opened, the day starts again.</summary>
    public void SpanDayHandler()
    {
        var now = TimeTool.GetCurTimeStamp();
        var last = User.LastChallengeTime;
        // A last time of zero or less counts as no earlier visit, so nothing is reset.
        if (last <= 0 || !TimeTool.SpanADayAt4(last, now))
            return;
        // Tickets are only raised to the minimum; a larger stock is kept.
        User.TicketItemNum = (ushort)Math.Max((int)User.TicketItemNum, ConstDefine.CHALLENGE_TICKET_MIN_NUM);
        User.CurChallengeLevel = 1;
        mChallengeDataDict.Clear();
        SaveChallengeData();
    }

    /// <summary>
    /// Hands out copies, because play counts the targets' num down and the stored counts must stay
    /// full for the next attempt. A missing or empty list gives null, which makes GenerateTargets
    /// draw new ones.
    /// </summary>
    public List<TargetSt>? GetTargetsInCurLevel(int level) =>
        mChallengeDataDict.TryGetValue(level, out var data) && data.targets is { Count: > 0 } targets
            ? targets.Select(t => new TargetSt(t)).ToList()
            : null;

    public bool GetConsumeTicketInCurLevel(int level) => mChallengeDataDict.TryGetValue(level, out var data) && data.consumeTicket;

    public int GetLoseCountInCurLevel(int level) => mChallengeDataDict.TryGetValue(level, out var data) ? data.levelLoseCount : 0;

    public void SetChallengeTargetData(int level, List<TargetSt> targets)
    {
        RecordOf(level).targets = targets;
        SaveChallengeData();
    }

    public void SetChallengeTicketData(int level, bool consumeTicket)
    {
        RecordOf(level).consumeTicket = consumeTicket;
        SaveChallengeData();
    }

    /// <summary>
    /// Adds cnt to the losses: a level at 2 given 1 becomes 3.
    /// </summary>
    public void SetChallengeLoseData(int level, int cnt)
    {
        RecordOf(level).levelLoseCount += cnt;
        SaveChallengeData();
    }

    /// <summary>The level's record, made empty when the level has none yet today.</summary>
    private ChallengeData RecordOf(int level)
    {
        if (!mChallengeDataDict.TryGetValue(level, out var data))
            mChallengeDataDict[level] = data = new ChallengeData(level, null, false, 0);
        return data;
    }
}
