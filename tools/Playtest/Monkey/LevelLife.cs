using Corvane.UI;
using Tessaroo.Challenge;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// The life of a level, checked every frame: a level runs only while its play screen or its challenge board
/// is what the player sees; with the home page or an entry screen up, no level runs and none of a level's
/// windows is open; once a level has ended, nothing that acts on a running level stays open, and no end
/// window stays over a level that runs again. A window may be caught half-way through a change of screens,
/// so a window fault is one that lasts <see cref="Grace"/> frames; a level that moves on unseen is a fault
/// at once.
/// </summary>
public sealed class LevelLife
{
    /// <summary>Frames a window may lag behind a change of screens.</summary>
    public const int Grace = 45;

    /// <summary>
    /// Frames a level may stand in play behind the home page or an entry screen: longer than a window's grace,
    /// so that the windows a level left behind are named first when there are any.
    /// </summary>
    public const int RunningGrace = 60 * 5;

    // What the player sees when no level is in play.
    private static readonly HashSet<string> Away = [nameof(HomePageUI), nameof(ChallengeEntryView)];

    // Windows that belong to a level: its pauses, guides and confirmations, its end windows. (A play screen may
    // stay open, covered, under the home page; its level must not run there.)
    private static readonly HashSet<string> OfALevel =
    [
        nameof(PauseViewUI), nameof(PauseVertBar), nameof(GuideLevel1ViewUI), nameof(GuideViewUI),
        nameof(ChallengeGiveUpConfirmUI), nameof(GameWinUI), nameof(GameLoseUI), nameof(CalendarChallengGameWin), nameof(CalendarChallengeGameLose),
        nameof(CalendarChallengeGameLoseRevive), nameof(ChallengeWinView), nameof(ChallengeLoseView), nameof(ChallengeStarTimerView),
    ];

    // Windows that act on a running level: they have no business once it has ended.
    private static readonly HashSet<string> ActOnRunning = [nameof(PauseViewUI), nameof(PauseVertBar), nameof(ChallengeGiveUpConfirmUI), nameof(GuideViewUI)];

    // A level's end windows: the level under them has ended.
    private static readonly HashSet<string> Ends =
    [
        nameof(GameWinUI), nameof(GameLoseUI), nameof(CalendarChallengGameWin), nameof(CalendarChallengeGameLose), nameof(CalendarChallengeGameLoseRevive),
    ];

    private static readonly HashSet<string> ColumnEnds = [nameof(ChallengeWinView), nameof(ChallengeLoseView)];

    private readonly Dictionary<string, int> lasting = [];
    private GameState lastBoard;
    private GameState lastColumn;

    /// <summary>Call once a frame; answers the fault, or null.</summary>
    public string? Frame(UIManager manager, GameState board, GameState column)
    {
        var shown = manager.GetOPenedUIs().Where(Shown).Select(w => w.GetType().Name).ToHashSet();
        var away = shown.FirstOrDefault(Away.Contains);
        string? fault = null;
        if (away != null)
        {
            if (board != lastBoard && board is GameState.Running or GameState.Win or GameState.Lose)
                fault = $"the board's level went from {lastBoard} to {board} with {away} up";
            else if (column != lastColumn && column is GameState.Running or GameState.Win or GameState.Lose)
                fault = $"the column challenge went from {lastColumn} to {column} with {away} up";
        }

        lastBoard = board;
        lastColumn = column;
        if (fault != null)
            return fault;

        var now = new List<(string Key, string Fault)>();
        if (away != null)
        {
            now.AddRange(shown.Where(OfALevel.Contains).Select(w => ($"{w} over {away}", $"{w} is open with {away} up")));
            if (board == GameState.Running)
                now.Add(("board runs away", $"the board's level runs with {away} up"));
            if (column == GameState.Running)
                now.Add(("column runs away", $"the column challenge runs with {away} up"));
        }

        var boardEnded = board is GameState.Win or GameState.Lose;
        var columnEnded = column is GameState.Win or GameState.Lose;
        foreach (var w in shown.Where(ActOnRunning.Contains))
        {
            var ended = w == nameof(ChallengeGiveUpConfirmUI) ? columnEnded : boardEnded;
            if (ended)
                now.Add(($"{w} after the end", $"{w} is open over a level that has ended ({(w == nameof(ChallengeGiveUpConfirmUI) ? column : board)})"));
        }

        if (board == GameState.Running)
            now.AddRange(shown.Where(Ends.Contains).Select(w => ($"{w} over a running level", $"the board's level runs under {w}")));
        if (column == GameState.Running)
            now.AddRange(shown.Where(ColumnEnds.Contains).Select(w => ($"{w} over a running level", $"the column challenge runs under {w}")));

        foreach (var gone in lasting.Keys.Where(k => now.All(n => n.Key != k)).ToList())
            lasting.Remove(gone);
        foreach (var (key, what) in now)
        {
            var frames = lasting[key] = lasting.GetValueOrDefault(key) + 1;
            if (frames >= (key.EndsWith("runs away", StringComparison.Ordinal) ? RunningGrace : Grace))
                return $"{what} for {frames} frames";
        }

        return null;
    }

    private static bool Shown(UIWindowBase w) =>
        w.windowStatus is UIWindowBase.WindowStatus.Open or UIWindowBase.WindowStatus.OpenAnim && w.Node.ActiveInHierarchy;
}
