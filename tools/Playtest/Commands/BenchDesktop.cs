using System.Diagnostics;
using System.Globalization;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Measures the desktop game as a player starts it: the time from launch to the first screen, read from
/// its probe, and its processor use while its window is minimised (xdotool, under a window manager).
/// </summary>
internal sealed class BenchDesktop(FileInfo game, string size)
{
    /// <summary>Milliseconds from the process's start to its first screen, for a fresh install.</summary>
    public double LaunchMs(int timeoutSeconds = 60)
    {
        using var run = Start(out var probe);
        try
        {
            return WaitShown(run, probe, timeoutSeconds);
        }
        finally
        {
            Stop(run);
        }
    }

    /// <summary>
    /// Per cent of one core the game uses over <paramref name="seconds"/> with its window shown, and then
    /// minimised (the window manager must say it is iconic, or this fails).
    /// </summary>
    public (double Shown, double Minimised) CpuPercent(double seconds = 10, int timeoutSeconds = 60)
    {
        using var run = Start(out var probe);
        try
        {
            WaitShown(run, probe, timeoutSeconds);
            Thread.Sleep(2000);
            var shown = Cpu(run, seconds);
            var window = Xdotool("search", "--sync", "--onlyvisible", "--pid", run.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
            if (window.Length == 0)
                throw new InvalidOperationException("the game's window was not found");
            Xdotool("windowminimize", "--sync", window);
            Thread.Sleep(1500);
            var state = Run("xprop", "-id", window, "WM_STATE");
            if (!state.Contains("Iconic", StringComparison.Ordinal))
                throw new InvalidOperationException("the window did not minimise (is a window manager running?): " + state.Trim());
            return (shown, Cpu(run, seconds));
        }
        finally
        {
            Stop(run);
        }
    }

    private Process Start(out string probe)
    {
        var data = Directory.CreateTempSubdirectory("bench-desktop").FullName;
        probe = Path.Combine(data, "probe.txt");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { game.FullName, "--data-dir", data, "--size", size, "--probe", probe })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static double WaitShown(Process run, string probe, int timeoutSeconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < timeoutSeconds)
        {
            if (run.HasExited)
                throw new InvalidOperationException($"the game stopped with exit code {run.ExitCode}");
            if (File.Exists(probe))
            {
                using var stream = new FileStream(probe, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var reader = new StreamReader(stream);
                while (reader.ReadLine() is { } line)
                {
                    if (line.StartsWith("Shown ", StringComparison.Ordinal))
                        return double.Parse(line[6..], CultureInfo.InvariantCulture);
                }
            }

            Thread.Sleep(50);
        }

        throw new TimeoutException($"no first screen within {timeoutSeconds} s");
    }

    private static void Stop(Process run)
    {
        if (run.HasExited)
            return;
        // A request to end, as the system sends at log-out; the game saves and closes its window.
        using (Process.Start("kill", ["-TERM", run.Id.ToString(CultureInfo.InvariantCulture)]))
        {
        }

        if (!run.WaitForExit(10_000))
            run.Kill();
    }

    private static double Cpu(Process run, double seconds)
    {
        var before = CpuSeconds(run.Id);
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (CpuSeconds(run.Id) - before) / clock.Elapsed.TotalSeconds * 100;
    }

    // utime + stime of /proc/PID/stat, in seconds (the kernel's clock ticks are a hundredth of a second).
    private static double CpuSeconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    private static string Xdotool(params string[] args) => Run("xdotool", args);

    private static string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(15_000))
            p.Kill();
        return output;
    }
}
