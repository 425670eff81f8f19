namespace Tessaroo.Engine.Timing;

/// <summary>
/// Game time: a fixed step of 1/60 s a frame on every monitor, since some rules count frames. It stands
/// still while the application is paused.
/// </summary>
public static class GameTime
{
    /// <summary>Seconds a frame lasts.</summary>
    public const float DeltaTime = 1f / 60f;

    /// <summary>Frames run since start.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public static double Time { get; private set; }

    /// <summary>Real seconds the last frame took on the host, for frame-rate displays; the fixed step otherwise.</summary>
    public static float RealDeltaTime { get; set; } = DeltaTime;

    internal static void Advance()
    {
        FrameCount++;
        Time = FrameCount / 60.0;
    }
}
