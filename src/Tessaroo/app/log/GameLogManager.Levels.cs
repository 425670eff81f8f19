/*
 * Turns the start and outcome of a level into one event each, built from the caller's results and
 * from state read during the call. Tool stocks and switches come from the player record, with 0
 * standing in when there is none; calendar outcomes take tool uses from the level controller
 * instead. Log then appends the base parameters, and a normal win is also handed to LogSocial.
 * Nothing here guards against repeats, so a second call sends a second event.
 */
namespace Tessaroo.App;

/// <summary>The start, win and fail events of the normal levels, the calendar levels and the column challenge.</summary>
public sealed partial class GameLogManager
{
    /// <summary>Once per start, at the end of the main scene's start-up.</summary>
    public void SendGameLaunchLog() => Log(
        "GameLaunch",
        new("isSoundOn", Flag(User?.SoundOpened ?? false)),
        new("isMusicOn", Flag(User?.MusicOpened ?? false)),
        new("isPushOpen", Flag(NativeManager.Instance.AreNotificationsEnabled())),
        new("mode", Flag(FromNotificationClickLaunch())));

    /// <summary>
    /// The three cur counts are the stock the player holds at the call, not uses; switches are sent
    /// as 1 or 0.
    /// </summary>
    public void SendStartLevelLog(int levelID) => Log(
        "StartLevel",
        new("levelID", (long)levelID),
        new("curUndo", (long)(User?.UndoItemNum ?? 0)),
        new("curTip", (long)(User?.TipsItemNum ?? 0)),
        new("curShuffle", (long)(User?.AgainItemNum ?? 0)),
        new("isSoundOn", Flag(User?.SoundOpened ?? false)),
        new("isVibrateOn", Flag(User?.VibrateOpened ?? false)));

    /// <param name="thinkTime">The taps that came 5 s or more after the one before.</param>
    public void SendWinLevelLog(int levelID, int score, int star, float spendTime, float eachTapTime, float thinkTime)
    {
        // The score travels as the value to sum, so the social service can total it across wins.
        LogSocial("WinLevel", score);
        Log(
            "WinLevel",
            new("levelID", (long)levelID),
            new("score", (long)score),
            new("star", (long)star),
            new("curUndo", (long)(User?.UndoItemNum ?? 0)),
            new("curTip", (long)(User?.TipsItemNum ?? 0)),
            new("curShuffle", (long)(User?.AgainItemNum ?? 0)),
            new("spendTime", spendTime),
            new("eachTapTime", eachTapTime),
            new("thinkTime", thinkTime));
    }

    /// <summary>
    /// Takes the stock left at the moment of failure, so tools granted or spent before this call
    /// change the reported numbers.
    /// </summary>
    public void SendFailLevelLog(int levelID, int leftTile, float spendTime, float eachTapTime, float thinkTime) => Log(
        "FailLevel",
        new("levelID", (long)levelID),
        new("leftTile", (long)leftTile),
        new("curUndo", (long)(User?.UndoItemNum ?? 0)),
        new("curTip", (long)(User?.TipsItemNum ?? 0)),
        new("curShuffle", (long)(User?.AgainItemNum ?? 0)),
        new("spendTime", spendTime),
        new("eachTapTime", eachTapTime),
        new("thinkTime", thinkTime));

    /// <summary>
    /// Two level numbers are sent: levelID is the player record's current level, levelDTID the
    /// calendar level passed in. The date is empty text when no calendar date has been entered.
    /// </summary>
    public void SendStartCalendarLog(int calendarLevelId) => Log(
        "StartDTLevel",
        CurLevelParam(),
        new("levelDTID", (long)calendarLevelId),
        new("levelDate", CalendarDateText()));

    public void SendCalendarWinLog(int calendarLevelId, float spendTime, float eachTapTime)
    {
        // The counts belong to the level controller, so call this before it clears or reuses them
        // for another level.
        var uses = LevelToolUses();
        Log(
            "WinDTLevel",
            CurLevelParam(),
            new("levelDTID", (long)calendarLevelId),
            new("levelDate", CalendarDateText()),
            new("useUndo", (long)uses.Undo),
            new("useTips", (long)uses.Tips),
            new("useShuffle", (long)uses.Shuffle),
            new("spendTime", spendTime),
            new("eachTapTime", eachTapTime));
    }

    public void SendCalendarLoseLog(int calendarLevelId, float spendTime, float eachTapTime, int leftTile)
    {
        // Uses are read as in the win event; leftTile is the one extra parameter of a loss.
        var uses = LevelToolUses();
        Log(
            "FailDTLevel",
            CurLevelParam(),
            new("levelDTID", (long)calendarLevelId),
            new("levelDate", CalendarDateText()),
            new("useUndo", (long)uses.Undo),
            new("useTips", (long)uses.Tips),
            new("useShuffle", (long)uses.Shuffle),
            new("spendTime", spendTime),
            new("eachTapTime", eachTapTime),
            new("leftTile", (long)leftTile));
    }

    /// <summary>
    /// The type is written out because a lone new(...) would be taken as the params array itself
    /// and not compile.
    /// </summary>
    public void SendChallengeStartLevelLog(int levelID) => Log("StartChLevel", new FirebaseParameterWrapper("chLevelID", (long)levelID));

    /// <param name="residueCols">The columns left at the win.</param>
    public void SendChallengeWinLevelLog(int levelID, float spendTime, int residueCols) => Log(
        "WinChLevel",
        new("chLevelID", (long)levelID),
        new("chSpendTime", spendTime),
        new("chLastColumn", (long)residueCols));

    public void SendChallengeLoseLevelLog(int levelID, float spendTime) => Log(
        "FailChLevel",
        new("chLevelID", (long)levelID),
        new("chSpendTime", spendTime));
}
