using Corvane;
using Corvane.UI;
using Tessaroo.App;
using VazoZero.Scripts.Ads;
using VazoZero.Scripts.Game;

namespace Tessaroo.Game;

public sealed partial class VazoZeroManager
{
    /// <summary>Seconds after a calendar win during which touch stays locked, before the interstitial.</summary>
    public const float CalendarWinLockSeconds = 2.5f;

    private static CalendarChallengeManager Calendar => CalendarChallengeManager.Instance;

    /// <summary>Starts the entered date's level; a level opened through a rewarded ad asks for no interstitial.</summary>
    public void StartCalendarGame(bool isFromRvStart)
    {
        if (!isFromRvStart)
            GameAdsManager.Instance.ShowInterAds("calendargame");
        ClearGameZone();
        BeginAttempt();
        mGameView?.ResetBottomBarPos();
        mSingleUseData.Reset();
        mGameState = GameState.Init;
        var id = CalendarLevelId();
        if (LevelParser.Instance.PlayableCalendarLevel(ref id) is not { } level)
            return;
        Calendar.AddCalendarChallenge(id);
        ParseTilesData(level);
    }

    /// <summary>Starts the entered date's level again: the same level, no new record, purchases of time kept.</summary>
    public void CalendarRestartGame()
    {
        TileFacade.Instance.SendNotification(NotiName.DESTROY_CALENDAR_TIMER);
        ClearGameZone();
        GameAdsManager.Instance.ShowInterAds("calendargamerestart");
        mGameView?.ResetBottomBarPos();
        mGameState = GameState.Init;
        mSingleUseData.Reset();
        BeginAttempt();
        var id = CalendarLevelId();
        if (LevelParser.Instance.PlayableCalendarLevel(ref id) is { } level)
            ParseTilesData(level);
    }

    /// <summary>
    /// The countdown reached 0. Only a level in play times out: one that has ended, or is being built again
    /// (a restart, a revive), is left alone, and the countdown's next tick asks again.
    /// </summary>
    public void CalendarTimeUseUpHandler()
    {
        if (mGameState != GameState.Running || Mode != GameType.Calendar)
            return;
        GameCalendarLoseLog();
        mTipsTimer = 0;
        mGameState = GameState.Lose;
        LevelLife.End();
        UIManager.Instance?.OpenUIWindow<CalendarChallengeGameLose>(null, true, []);
    }

    /// <summary>
    /// Time was bought: 60 s and play goes on. When the last triple cleared as the time ran out, the win it
    /// would have been is given now, since an empty board can no longer be won by a tap.
    /// </summary>
    private void CalendarAddTime()
    {
        Calendar.HasEnterTimer = CalendarRules.AddTimeSeconds;
        Calendar.AddTimeCount += 1;
        mGameState = GameState.Running;
        if (CheckCollectCompleted() && mInSlotTiles.Count == 0)
            After(WinDelay, GameWinHandler);
        else
            LevelLife.Resume();
    }

    private void HandleCalendarGameLose()
    {
        GameCalendarLoseLog();
        GrayTilesInSlot(() => UIManager.Instance?.OpenUIWindow<CalendarChallengeGameLoseRevive>(null, true, []));
    }

    private void HandleCalendarGameWin()
    {
        Calendar.HandleCalendarChallengeWin();
        UIManager.Instance?.LockTouch();
        UIManager.Instance?.OpenUIWindow<CalendarChallengGameWin>(null, true, []);
        GameCalendarWinLog();
        CommonUtils.DealyExec(CalendarWinLockSeconds, () =>
        {
            UIManager.Instance?.ForceUnlockTouch();
            GameAdsManager.Instance.ShowInterAds("calendar_win");
        });
    }

    /// <summary>The entered date's level id, at least 1, reported as the start of a calendar level.</summary>
    private int CalendarLevelId()
    {
        var id = Math.Max(1, Calendar.GetLevelId());
        GameLogManager.Instance.SendStartCalendarLog(id);
        mSingleUseData.curCalendarLevel = id;
        return id;
    }

    private void GameCalendarLoseLog()
    {
        var (spend, each, _) = TimeFigures();
        var left = GetAllLeftTilesNum() - 1;
        var id = mSingleUseData.curCalendarLevel;
        LogManager.Log("失败日志: 当前关卡Id:", id, " 剩余块数:", left, " 花费时间:", spend, " 每次点击:", each);
        GameLogManager.Instance.SendCalendarLoseLog(id, spend, each, left);
    }

    private void GameCalendarWinLog()
    {
        var (spend, each, _) = TimeFigures();
        var id = mSingleUseData.curCalendarLevel;
        LogManager.Log("胜利日志: 当前关卡Id:", id, " 花费时间:", spend, " 每次点击:", each);
        GameLogManager.Instance.SendCalendarWinLog(id, spend, each);
    }
}
