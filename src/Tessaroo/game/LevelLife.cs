using Corvane.UI;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Game;

/// <summary>
/// The life of the level in play, in every mode. An attempt begins at each start or restart, ends when the
/// level is won or lost (a normal or calendar level as soon as its board is empty, since nothing can take
/// that win away but the calendar's clock), and is over for good when the player leaves the level. Every
/// sequence and timer of an attempt carries <see cref="Attempt"/> as its id, so that a new start or the
/// player's leaving stops exactly them, and every window that acts on a level in play is an
/// <see cref="ILevelWindow"/>, closed as the level ends or is left. Only a revive or bought time puts an
/// ended level back in play; pausing and resuming never do.
/// </summary>
public static class LevelLife
{
    /// <summary>The id that the current attempt's sequences and timers carry.</summary>
    public static object Attempt { get; private set; } = new();

    /// <summary>True from a level's start until it is won, lost or left: only then do pause, tools and the give-up question answer.</summary>
    public static bool InPlay { get; private set; }

    /// <summary>A new attempt: what the one before still had running stops, and what acted on it closes.</summary>
    public static void Begin()
    {
        StopAttempt();
        InPlay = true;
        CloseLevelWindows();
    }

    /// <summary>The level is won or lost: what acts on a level in play closes and answers no more.</summary>
    public static void End()
    {
        if (!InPlay)
            return;
        InPlay = false;
        CloseLevelWindows();
    }

    /// <summary>A revive or bought time: the lost level is in play again.</summary>
    public static void Resume() => InPlay = true;

    /// <summary>The player leaves the level: every timer, sequence and fly-in of the attempt stops, and its windows close.</summary>
    public static void Leave()
    {
        StopAttempt();
        InPlay = false;
        CloseLevelWindows();
    }

    /// <summary>A sequence that belongs to the current attempt.</summary>
    public static Sequence Sequence() => Tweens.Sequence().SetId(Attempt);

    /// <summary>Runs an action after a delay of game time, unless the attempt has been stopped by then.</summary>
    public static void After(float seconds, Action action) => Sequence().Wait(seconds).Then(action);

    private static void StopAttempt()
    {
        Tweens.Kill(Attempt);
        Attempt = new object();
    }

    private static void CloseLevelWindows()
    {
        if (UIManager.Instance is not { } windows)
            return;
        foreach (var ui in windows.GetOPenedUIs())
        {
            if (ui is ILevelWindow window)
                window.LevelOver();
        }
    }
}

/// <summary>A window that acts on a level in play (pause, tutorial, give-up question): it goes at once, and does nothing more, when the level ends or is left.</summary>
public interface ILevelWindow
{
    void LevelOver();
}
