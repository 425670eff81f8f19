using VazoZero.Scripts.Wheel;

namespace Tessaroo.App;

/// <summary>
/// The range of every saved value that the game indexes or counts with, in one place. A loaded record is
/// brought into these ranges before anything reads it; a value outside them can only come from a damaged
/// save, so the clamp is reported as damage (the record kept aside, the player told).
/// </summary>
public static class SavedRanges
{
    /// <summary>Tile themes are numbered 1 to this; -1 selects none.</summary>
    public const int TileThemeCount = 7;

    /// <summary>Days of the daily-gift cycle.</summary>
    public const int GiftDays = 7;

    /// <summary>Steps of the level box's bar.</summary>
    public const int BoxSteps = Corvane.UI.GameWinUI.FullStep;

    /// <summary>Progress that opens the holiday activity's last box.</summary>
    public const int HolidayProgress = VazoZero.Scripts.Activity.ChrisManager.BOX_3_PROGRESS;

    /// <summary>Today's column-challenge level: 1 to 5, 6 once all five are done.</summary>
    public const int ChallengeLevels = 5;

    /// <summary>Tile types (icons of a theme) are numbered 1 to this.</summary>
    public const int TileTypes = 24;

    /// <summary>The most targets a column-challenge level has.</summary>
    public const int ChallengeTargets = 3;

    /// <summary>Holiday packs 0 to 2; -1 when none was bought.</summary>
    public const int HolidayPacks = 3;

    /// <summary>Language codes: the positions of the language list, 42 for none.</summary>
    public const int LanguageCodes = LanguageCode.Unknown;

    /// <summary>Brings the user record into range; true when something had to change.</summary>
    public static bool Clamp(UserData u)
    {
        var before = Fingerprint(u);
        u.curLevel = Math.Max(1, u.curLevel);
        u.coinNum = Math.Max(0, u.coinNum);
        u.saveCoinNum = Math.Max(0, u.saveCoinNum);
        u.starNum = Math.Max(0, u.starNum);
        u.curMapIndex = Math.Max(0, u.curMapIndex);
        u.interAdWatched = Math.Max(0, u.interAdWatched);
        u.rvAdWatched = Math.Max(0, u.rvAdWatched);
        u.firstChangeMapLevel = Math.Max(-1, u.firstChangeMapLevel);
        u.curBoxProgress = Math.Clamp(u.curBoxProgress, 0, BoxSteps);
        if (!IsTheme(u.curTileThemeIndex))
            u.curTileThemeIndex = -1;
        if (u.curUnlockThemes.Any(t => !IsTheme(t)))
            u.curUnlockThemes = [.. u.curUnlockThemes.Where(IsTheme)];
        u.curGiftBoxIndex = Math.Clamp(u.curGiftBoxIndex, 1, GiftDays);
        u.curChallengeLevel = (byte)Math.Clamp((int)u.curChallengeLevel, 1, ChallengeLevels + 1);
        u.curBuyDiscount = Math.Clamp(u.curBuyDiscount, -1, HolidayPacks - 1);
        u.freeWheelCount = Math.Clamp(u.freeWheelCount, 0, ConstDefine.FREE_WHEEL_COUNT);
        u.usedWheelCount = Math.Clamp(u.usedWheelCount, 0, ConstDefine.FREE_WHEEL_COUNT);
        u.curChrisProgress = Math.Clamp(u.curChrisProgress, 0, HolidayProgress);
        if (u.wheelWeights.Count > 0 && !IsWheelWeights(u.wheelWeights))
            u.wheelWeights = WheelRules.FreshWeights();
        if (u.wheelRewardCount.Count > 0 && !IsWheelCounts(u.wheelRewardCount))
            u.wheelRewardCount = WheelRules.FreshCounts();
        return Fingerprint(u) != before;
    }

    /// <summary>Brings the settings record into range; true when something had to change.</summary>
    public static bool Clamp(SettingData s)
    {
        if (s.curLange is >= 0 and <= LanguageCodes)
            return false;
        s.curLange = LanguageCode.Unknown;
        return true;
    }

    /// <summary>Brings the calendar's records into range: a level id out of range gives the date a new one; true when something changed.</summary>
    public static bool Clamp(Dictionary<string, VazoZero.Scripts.Game.CalendarChallengeStruct> records)
    {
        var changed = false;
        foreach (var (key, record) in records.ToList())
        {
            if (record is null)
            {
                records.Remove(key);
                changed = true;
                continue;
            }

            if (!IsCalendarLevel(record.levelId) || record.dateKey != key)
            {
                record.levelId = IsCalendarLevel(record.levelId) ? record.levelId : -1;
                record.dateKey = key;
                changed = true;
            }
        }

        return changed;
    }

    /// <summary>
    /// Brings the column challenge's records of the day into range: only levels 1 to 5, no loss count below 0,
    /// and targets that can be met (a few distinct tile types, each still to collect) or none, to be drawn
    /// again; true when something changed.
    /// </summary>
    public static bool Clamp(Dictionary<int, Tessaroo.Challenge.ChallengeData> records)
    {
        var changed = false;
        foreach (var (level, record) in records.ToList())
        {
            if (level is < 1 or > ChallengeLevels || record is null)
            {
                records.Remove(level);
                changed = true;
                continue;
            }

            if (record.levelLoseCount < 0)
            {
                record.levelLoseCount = 0;
                changed = true;
            }

            if (record.targets is { } targets && !AreTargets(targets))
            {
                record.targets = null;
                changed = true;
            }
        }

        return changed;
    }

    /// <summary>Brings counts kept by key (losses of a level) into range: none below 0; true when something changed.</summary>
    public static bool Clamp(Dictionary<int, int> counts)
    {
        var changed = false;
        foreach (var (key, count) in counts.ToList())
        {
            if (count >= 0)
                continue;
            counts[key] = 0;
            changed = true;
        }

        return changed;
    }

    /// <summary>
    /// Loads a feature's value under <paramref name="key"/> and brings it into range; when it was out of range
    /// the stored text is reported as damaged and the value saved back in range.
    /// </summary>
    public static T Load<T>(string key, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> type, T fallback, Func<T, bool> clamp)
    {
        var raw = Tessaroo.Engine.Storage.SaveStore.RawText(key);
        var value = Tessaroo.Engine.Storage.SaveStore.Load(key, type, fallback);
        if (raw != null && value is not null && clamp(value))
        {
            Tessaroo.Engine.Core.EngineLog.Warning($"The saved value \"{key}\" held numbers out of their range; they were brought back into it.");
            Tessaroo.Engine.Storage.SaveStore.ReportOutOfRange(key, raw);
            Tessaroo.Engine.Storage.SaveStore.Save(key, value, type);
        }

        return value;
    }

    public static bool IsTheme(int theme) => theme is -1 or (>= 1 and <= TileThemeCount);

    /// <summary>A calendar level id, or -1 for a date that has none yet.</summary>
    public static bool IsCalendarLevel(int id) => id is -1 or (>= 1 and <= Tessaroo.Game.LevelParser.CalendarLevelCount);

    private static bool AreTargets(List<Tessaroo.Challenge.TargetSt> targets) =>
        targets.Count <= ChallengeTargets && targets.All(t => t is { type: >= 1 and <= TileTypes, num: >= 1 }) &&
        targets.Select(t => t.type).Distinct().Count() == targets.Count;

    // Weights of the wheel's slots only, none below 0, and some chance to draw; every slot has a prize, the UP slot's being -1.
    private static bool IsWheelWeights(Dictionary<int, int> weights) =>
        weights.All(w => w.Key is >= 0 and < WheelRules.Slots && w.Value >= 0) && WheelRules.Total(weights) > 0;

    private static bool IsWheelCounts(List<int> counts) =>
        counts.Count == WheelRules.Slots && counts.Select((c, i) => i == WheelRules.UpSlot ? c == -1 : c >= 1).All(ok => ok);

    private static string Fingerprint(UserData u) => string.Join(',',
        u.curLevel, u.coinNum, u.saveCoinNum, u.starNum, u.curMapIndex, u.interAdWatched, u.rvAdWatched, u.firstChangeMapLevel,
        u.curBoxProgress, u.curTileThemeIndex, u.curUnlockThemes.Count, u.curGiftBoxIndex, u.curChallengeLevel, u.curBuyDiscount,
        u.freeWheelCount, u.usedWheelCount, u.curChrisProgress, u.wheelWeights.GetHashCode(), u.wheelRewardCount.GetHashCode());
}
