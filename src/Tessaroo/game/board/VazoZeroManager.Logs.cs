/*
 * Turns the state of a normal level into analytics events and log lines. LogTimeHandler, which
 * MoveTileToSlot runs for each tile the bar accepts, keeps the clock in mSingleUseData, and
 * TimeFigures reads it back for the win and loss reports. The milestone methods instead pick an
 * event key from User.CurLevel as it stands at the call, so they must run while it still names the
 * level being reported.
 */
using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Timing;

namespace Tessaroo.Game;

/// <summary>The normal level's reports: its start, the tutorial's milestones, its timing, its win and its loss.</summary>
public sealed partial class VazoZeroManager
{
    private static float Now => (float)GameTime.Time;

    /// <summary>Level 1's half-way event, when 13 tiles are left as a move starts.</summary>
    public void Level1Log()
    {
        // MoveTileToSlot calls this before it inserts the tile, so the moving tile has not yet
        // entered the bar when the count is taken.
        if (User.CurLevel == 1 && GetAllLeftTilesNum() == 13)
            GameLogManager.Instance.SendGuideLog("Guide03_HalfLevel1");
    }

    /// <summary>The normal level's start reports.</summary>
    public void StartGameLog()
    {
        GameLogManager.Instance.SendStartLevelLog(User.CurLevel);
        GameLogManager.Instance.SendUseThemeLog(User.CurLevel, User.CurTileThemeIndex);
    }

    public void LevelStartLog()
    {
        var key = User.CurLevel switch
        {
            2 => "Guide07_StartLevel2",
            6 => "Guide19_StartLevel6",
            7 => "Guide21_StartLevel7",
            8 => "Guide23_StartLevel8",
            _ => null,
        };
        if (key != null)
            GameLogManager.Instance.SendGuideLog(key);
    }

    /// <summary>
    /// Zero or less means unset, so the level's clock starts at its first accepted move, not at
    /// loading. Moves at 10, 12 and 18 s give a start of 10 and one long pause: the gap of 2 is
    /// skipped, the gap of 6 counted.
    /// </summary>
    private void LogTimeHandler()
    {
        var now = Now;
        if (mSingleUseData.levelStartTime <= 0)
            mSingleUseData.levelStartTime = now;
        if (mSingleUseData.lastTileClickTime > 0 && now - mSingleUseData.lastTileClickTime >= 5)
            mSingleUseData.tapTimeMoreThan5Count = Saturating.Add(mSingleUseData.tapTimeMoreThan5Count, 1);
        mSingleUseData.lastTileClickTime = now;
    }

    private (float Spend, float EachTap, float Think) TimeFigures()
    {
        var spend = Now - mSingleUseData.levelStartTime;
        // The average divides by the level's tile count, not by taps made: 30 s over 60 tiles
        // gives 0.5. The floor of 1 prevents division by zero.
        var tiles = Math.Max(1, LevelParser.Instance.curLevelTileNum);
        return (spend, spend / tiles, mSingleUseData.tapTimeMoreThan5Count);
    }

    private void GameWinLog()
    {
        var (spend, each, think) = TimeFigures();
        var score = ScoreComputer.Instance.GetTotalScore();
        LogManager.Log("胜利日志: 当前关卡Id:", User.CurLevel, " 分数:", score, " 花费时间:", spend, " 每次点击:", each, " 思考时间超5秒次数:", think);
        GameLogManager.Instance.SendWinLevelLog(User.CurLevel, score, ScoreComputer.Instance.CurLevelStars, spend, each, think);
    }

    private void GameLoseLog()
    {
        var (spend, each, think) = TimeFigures();
        var left = GetAllLeftTilesNum() - 1;
        LogManager.Log("失败日志: 当前关卡Id:", User.CurLevel, " 剩余块数:", left, " 花费时间:", spend, " 每次点击:", each, " 思考时间超5秒次数:", think);
        GameLogManager.Instance.SendFailLevelLog(User.CurLevel, left, spend, each, think);
    }

    private static void GameFinishLevelLog()
    {
        var key = User.CurLevel switch
        {
            2 => "Guide08_FinishLevel2",
            3 => "Guide11_FinishLevel3",
            4 => "Guide14_FinishLevel4",
            5 => "Guide17_FinishLevel5",
            6 => "Guide20_FinishLevel6",
            7 => "Guide22_FinishLevel7",
            8 => "Guide24_FinishLevel8",
            _ => null,
        };
        // Levels outside 2 to 8 have no key and send nothing.
        if (key != null)
            GameLogManager.Instance.SendGuideLog(key);
    }
}
