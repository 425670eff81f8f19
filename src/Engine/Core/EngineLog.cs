namespace Tessaroo.Engine.Core;

/// <summary>Severity of a line on the engine's console.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's console. Lines go to whoever listens: the desktop prints them when asked to, and journeys
/// fail on an error line.
/// </summary>
public static class EngineLog
{
    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);
}
