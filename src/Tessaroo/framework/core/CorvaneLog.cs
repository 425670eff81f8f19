using System.Globalization;
using System.Text;
using Tessaroo.Engine.Core;

namespace Corvane;

/// <summary>
/// The switchable developer log: joins the parts of a message and writes one line to the engine's console,
/// only while <see cref="enabled"/> is on. Nothing in the game turns it on; the desktop's log option does.
/// </summary>
public static class CorvaneLog
{
    public static bool enabled;

    public static void Log(params object?[] logMsgs)
    {
        if (enabled)
            EngineLog.Info(StringBuild(logMsgs));
    }

    public static void LogWarning(params object?[] logMsgs)
    {
        if (enabled)
            EngineLog.Warning(StringBuild(logMsgs));
    }

    public static void LogError(params object?[] logMsgs)
    {
        if (enabled)
            EngineLog.Error(StringBuild(logMsgs));
    }

    /// <summary>The parts' text forms back to back; an empty part adds nothing. Numbers print culture-free.</summary>
    private static string StringBuild(object?[] msgs)
    {
        var line = new StringBuilder();
        foreach (var part in msgs)
            line.Append(Convert.ToString(part, CultureInfo.InvariantCulture));
        return line.ToString();
    }
}
