using Corvane.UI;
using Tessaroo.Engine;

namespace Tessaroo.Playtest.Monkey;

/// <summary>The last moments before a fault, and the state of the game at it, to tell how the fault came about.</summary>
public sealed partial class Session
{
    private readonly Queue<string> trace = new();
    private HashSet<string> shown = [];
    private readonly bool verbose = Environment.GetEnvironmentVariable("MONKEY_VERBOSE") == "1";

    // The last moments before a fault, to tell how it came about.
    private void Trace(string what)
    {
        trace.Enqueue($"{frames / 60.0:F1}s {what}");
        while (trace.Count > (verbose ? 400 : 40))
            trace.Dequeue();
    }

    // The windows that opened or closed since the last frame, traced; answers how many.
    private int TraceWindows()
    {
        var now = game.Windows.GetOPenedUIs().Where(w => w.windowStatus != UIWindowBase.WindowStatus.Hide)
            .Select(w => w.UIClassName.Replace("Corvane.UI.", "") + (verbose ? $"#{w.GetHashCode() % 1000}:{w.windowStatus}" : "")).ToHashSet();
        foreach (var opened in now.Except(shown))
        {
            Trace("+" + opened);
            awaySinceSample |= !opened.StartsWith("HomePageUI", StringComparison.Ordinal);
        }

        var changes = 0;
        foreach (var closed in shown.Except(now))
        {
            Trace("-" + closed);
            changes++;
        }

        changes += now.Except(shown).Count();
        shown = now;
        return changes;
    }

    private string Describe()
    {
        var windows = game.Windows.GetOPenedUIs().Select(w => $"{w.UIClassName.Replace("Corvane.UI.", "")}({w.windowStatus})");
        return $"windows: {string.Join(", ", windows)}; touch locks {game.Windows.LockTouchCount}; sheet {GameLoop.Sheet?.GetType().Name ?? "none"}; "
            + $"board {game.Board.GameState}, bar {game.Board.InSlotTiles.Count}; level {game.User.CurLevel}; clock {clock.GetUtcNow():u}";
    }
}
