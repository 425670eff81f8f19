namespace Tessaroo.Engine.Timing;

/// <summary>
/// Keeps game time with the wall clock on a host whose frames are slower than the fixed step: each drawn
/// frame runs as many fixed steps as the real time since the last one holds, up to <see cref="MaxSteps"/>;
/// what a long frame holds beyond that (a load at start) is run by the next frames, up to
/// <see cref="MaxOwedSeconds"/> in all. Past that the game slows down rather than falling ever further
/// behind, and a long stall is not played through at once.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The most steps one drawn frame runs.</summary>
    public const int MaxSteps = 4;

    /// <summary>The most real time still to be run as steps.</summary>
    public const double MaxOwedSeconds = 0.25;

    // Real seconds not yet run as steps.
    private double owed;

    /// <summary>The steps to run for a frame that took <paramref name="realSeconds"/>; at least one, so that every drawn frame shows a new step.</summary>
    public int Steps(double realSeconds)
    {
        owed = Math.Min(owed + Math.Max(0, realSeconds), MaxOwedSeconds);
        var steps = Math.Clamp((int)(owed / GameTime.DeltaTime + 1e-6), 1, MaxSteps);
        owed = Math.Max(0, owed - steps * GameTime.DeltaTime);
        return steps;
    }
}
