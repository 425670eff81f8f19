namespace Tessaroo.App;

/// <summary>The typed events of the event bus, one nested class each; a class is the event's identity.</summary>
public class GameEvents
{
    /// <summary>Sent when a normal level is to start.</summary>
    public sealed class NormalGameStart;

    /// <summary>Sent when a calendar level is to start.</summary>
    public sealed class CalendarGameStart(bool isFromRvStart)
    {
        /// <summary>The level was entered through a rewarded ad.</summary>
        public readonly bool isFromRvStart = isFromRvStart;
    }

    /// <summary>Sent when a column-challenge game is to start.</summary>
    public sealed class ChallengeGameStart;

    /// <summary>Sent when the normal level starts again.</summary>
    public sealed class GameRestart;

    /// <summary>Sent when the calendar level starts again.</summary>
    public sealed class CalendarGameRestart;

    /// <summary>Sent when the column-challenge game starts again.</summary>
    public sealed class ChallengeGameRestart;

    /// <summary>Sent when the win screen has raised the level; the next one starts.</summary>
    public sealed class NextLevel;

    /// <summary>Sent when the level before the current one starts again.</summary>
    public sealed class LastLevel;

    /// <summary>Sent when a normal level was won.</summary>
    public sealed class GameWin(int level)
    {
        /// <summary>The level just won.</summary>
        public readonly int level = level;
    }

    /// <summary>Sent when a normal level was lost.</summary>
    public sealed class GameLose(int level)
    {
        /// <summary>The level just lost.</summary>
        public readonly int level = level;
    }

    /// <summary>Sent when the board is cleared and the player leaves the level.</summary>
    public sealed class ClearGame;

    /// <summary>Sent when a win window opened: the board leaves.</summary>
    public sealed class GameViewUIClose;

    /// <summary>Sent when the last tile of the slot bar goes back to the board.</summary>
    public sealed class Undo;

    /// <summary>Sent when a hint is asked for.</summary>
    public sealed class GameTips;

    /// <summary>Sent when the board is shuffled.</summary>
    public sealed class ReArrange;

    /// <summary>Sent when the slot bar grows to its extended capacity.</summary>
    public sealed class SlotExtend;

    /// <summary>Sent when the extra-slot count changed.</summary>
    public sealed class UpdateSpaceNumText;

    /// <summary>Sent when a lost level is revived.</summary>
    public sealed class RefreshDirectly;

    /// <summary>Sent when more time was bought for the calendar level.</summary>
    public sealed class CalendarGameAddTime;

    /// <summary>Sent when a triple's clear animation ended.</summary>
    public sealed class ComboCountAndScoreUpdate;

    /// <summary>Sent when the combo bar ran out.</summary>
    public sealed class ComboTimeUseUp;

    /// <summary>Sent when new combo bar values.</summary>
    public sealed class ResetComboData(int newComboTime, int newComboCount)
    {
        /// <summary>The combo window.</summary>
        public readonly int newComboTime = newComboTime;
        /// <summary>The combo count.</summary>
        public readonly int newComboCount = newComboCount;
    }

    /// <summary>Sent when the selected tile theme changed.</summary>
    public sealed class ChangeTileTheme;

    /// <summary>Sent when the in-level background changed.</summary>
    public sealed class ChangeGameBg;

    /// <summary>Sent when a rising column reached the top.</summary>
    public sealed class ChallengeGameLose;

    /// <summary>Sent when the column-challenge progress is wiped.</summary>
    public sealed class ClearChallenge;

    /// <summary>Sent when the rising columns pause.</summary>
    public sealed class PauseChallenge;

    /// <summary>Sent when the rising columns go on.</summary>
    public sealed class ResumeChallenge;

    /// <summary>Sent when the player leaves the column challenge.</summary>
    public sealed class ExitChallenge;

    /// <summary>Sent when the current tutorial step is done.</summary>
    public sealed class IncreaseGuideId;

    /// <summary>Sent when a board was cleared: one more win for the rate prompt.</summary>
    public sealed class RecordRateWinCount;

    /// <summary>Sent when the rate prompt was closed.</summary>
    public sealed class RateClose;

    /// <summary>Sent when the rate prompt was opened.</summary>
    public sealed class RecordRateOpen;

    /// <summary>Sent when the player has rated.</summary>
    public sealed class RecordHasRate;
}
