namespace Corvane;

/// <summary>
/// The logging facade the game calls. Partial: the start step of the outside analytics services lives
/// beside those services.
/// </summary>
public static partial class LogManager
{
    public static void Log(params object?[] msg) => CorvaneLog.Log(msg);

    public static void LogWarning(params object?[] msg) => CorvaneLog.LogWarning(msg);

    public static void LogError(params object?[] msg) => CorvaneLog.LogError(msg);

    /// <summary>Kept for callers of the analytics layer; it records nothing.</summary>
    public static void LogCommonEvent(string name, string paramKey, int paramValue)
    {
    }

    /// <summary>Kept for callers of the analytics layer; it records nothing.</summary>
    public static void LogAllPlatformEvent(string name, string paramKey, int paramValue)
    {
    }
}
