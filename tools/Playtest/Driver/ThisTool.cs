using System.Diagnostics;

namespace Tessaroo.Playtest;

/// <summary>
/// Starts this tool again in a process of its own, the way the running one was started: through the dotnet host
/// with the tool's assembly, or as a published folder's own executable (whose first argument is no assembly).
/// </summary>
public static class ThisTool
{
    public static ProcessStartInfo StartInfo(bool redirectErrors, params string[] arguments)
    {
        var host = Environment.ProcessPath!;
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = redirectErrors,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            info.ArgumentList.Add(typeof(ThisTool).Assembly.Location);
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        return info;
    }
}
