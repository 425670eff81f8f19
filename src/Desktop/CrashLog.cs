/*
 * Subscribes to the process-wide unhandled-exception event, so the handler runs only once an
 * exception has escaped every catch.
 */
using System.Reflection;

namespace Tessaroo.Desktop;

/// <summary>Leaves a crash log with the version in the data folder when an exception escapes.</summary>
internal static class CrashLog
{
    /// <summary>
    /// The folder must already exist, because the handler does not create it.
    /// </summary>
    public static void Install(string folder)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // A failed write is swallowed, and the console line naming the file is then skipped.
            try
            {
                var version = Assembly.GetEntryAssembly()?.GetName().Version?.ToString() ?? "?";
                var path = Path.Combine(folder, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.log");
                File.WriteAllText(path, $"Tessaroo {version}, {DateTime.UtcNow:O}\n{e.ExceptionObject}\n");
                Console.Error.WriteLine($"tessaroo: the game stopped on an unexpected error; details are in {path}");
            }
            catch (IOException)
            {
            }
        };
    }
}
