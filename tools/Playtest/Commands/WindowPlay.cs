/*
 * Starts the game as a child process over an empty temporary data folder, then loops: read the
 * last line of the probe file, click the tile picked from it, wait for that line to change.
 * Control of the game goes only through xdotool clicks and a final TERM signal, and its state
 * comes back only through the probe file, the exit code and the captured output. One stopwatch
 * limits both the search for the window and the play. Each failure is carried as a text, null
 * meaning none so far, which decides the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Plays level 1 of a fresh install in the real window with real mouse clicks: starts the desktop game on
/// the current display, reads the board from its probe file, clicks open tiles with xdotool as a careful
/// player would (the tutorial's tile first), and succeeds when the level is won and the game then closes
/// cleanly on a request to end.
/// </summary>
public static class WindowPlay
{
    public static Command Command()
    {
        var game = new Option<FileInfo>("--game") { Description = "The desktop game: its Tessaroo.Desktop.dll, or a published executable", Required = true };
        var size = new Option<string>("--size") { Description = "The window's size", DefaultValueFactory = _ => "540x960" };
        var timeout = new Option<int>("--timeout") { Description = "Seconds allowed for the whole run", DefaultValueFactory = _ => 120 };
        var shot = new Option<FileInfo?>("--shot") { Description = "Also photograph the display once the level is won (needs ImageMagick's import)" };
        var command = new Command("window-play", "Win level 1 in the real window with mouse clicks (needs a display and xdotool)") { game, size, timeout, shot };
        command.SetAction(parse => Run(parse.GetValue(game)!, parse.GetValue(size)!, parse.GetValue(timeout), parse.GetValue(shot), Console.Out));
        return command;
    }

    /// <summary>
    /// Returns 0 when the level is won and the game then exits with code 0, otherwise 1 after
    /// logging the game's last 40 output lines and the reason.
    /// </summary>
    public static int Run(FileInfo game, string size, int timeoutSeconds, FileInfo? shot, TextWriter log)
    {
        // A new empty folder per run is what makes this a fresh install; it also holds the probe
        // file and is deleted at the end.
        var data = Directory.CreateTempSubdirectory("window-play").FullName;
        var probe = Path.Combine(data, "board.txt");
        var output = new List<string>();
        // A built assembly runs on the SDK's host; a published folder's executable runs on its own.
        var hosted = game.Extension.Equals(".dll", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(hosted ? "dotnet" : game.FullName) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (hosted)
            start.ArgumentList.Add(game.FullName);
        foreach (var arg in new[] { "--data-dir", data, "--size", size, "--probe", probe, "--log" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both pipes are drained as the game runs, since a full pipe would block it. The two
        // handlers can run at once, hence the lock; null Data only marks the end of a stream.
        process.OutputDataReceived += (_, e) => { lock (output) if (e.Data != null) output.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) if (e.Data != null) output.Add(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        var clicks = 0;
        try
        {
            var window = WaitForWindow(process, clock, timeoutSeconds);
            string? failure = window == null ? "no window titled Tessaroo appeared" : null;
            var lastLine = "";
            while (failure == null)
            {
                if (process.HasExited)
                {
                    failure = $"the game stopped with exit code {process.ExitCode}";
                    break;
                }

                // Tested once per turn, before the board is read, so a click made just inside the
                // limit still runs through its waits of up to about 3.1 s.
                if (clock.Elapsed.TotalSeconds > timeoutSeconds)
                {
                    failure = $"level 1 was not won within {timeoutSeconds} s; the board last read: {lastLine}";
                    break;
                }

                // Until the probe file has a line, the parser is given an empty string.
                lastLine = LastLine(probe) ?? "";
                var board = BoardLine.Parse(lastLine);
                if (board.State == "Win")
                    break;
                if (board.State == "Lose")
                {
                    failure = "level 1 was lost: " + lastLine;
                    break;
                }

                // While the tutorial runs only the tile it points at answers; between its steps there is nothing to click.
                if (board.State != "Running" || board.Tiles.Count == 0 || (board.Guiding && !board.Tiles.Any(t => t.Pointed)))
                {
                    Thread.Sleep(100);
                    continue;
                }

                var pick = board.Pick();
                // With --window, xdotool takes the coordinates relative to the game window's
                // corner, so the window may stand anywhere on the display.
                Xdotool("mousemove", "--window", window!, pick.X.ToString(CultureInfo.InvariantCulture), pick.Y.ToString(CultureInfo.InvariantCulture), "click", "1");
                clicks++;
                // Without this wait the next turn could read the same line and click the same tile
                // again. If nothing changes in 3 s, the loop goes on and picks afresh.
                WaitForChange(probe, lastLine, 3);
                Thread.Sleep(120);
            }

            if (failure == null)
            {
                Thread.Sleep(2500);
                if (shot != null)
                    Run("import", "-window", window!, shot.FullName);
                // A won level still fails the run when the game does not close properly.
                failure = Close(process);
            }

            var seconds = clock.Elapsed.TotalSeconds;
            if (failure != null)
            {
                // TakeLast is evaluated lazily, so the lock has to span the whole loop while the
                // handlers may still add lines.
                lock (output)
                    foreach (var line in output.TakeLast(40))
                        log.WriteLine(line);
                log.WriteLine($"window-play: FAILED after {clicks} clicks, {seconds:0.0} s: {failure}");
                return 1;
            }

            log.WriteLine($"window-play: level 1 won with {clicks} mouse clicks in {seconds:0.0} s; the game closed cleanly");
            return 0;
        }
        finally
        {
            // Reached on early failures and exceptions too, when the game may still be running and
            // using the folder deleted next.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            Directory.Delete(data, recursive: true);
        }
    }

    private static string? WaitForWindow(Process process, Stopwatch clock, int timeoutSeconds)
    {
        while (!process.HasExited && clock.Elapsed.TotalSeconds < timeoutSeconds)
        {
            // The anchors demand the exact title. No match gives empty text and so another try 250
            // ms later; of several ids, one per line, the last is taken.
            var found = Xdotool("search", "--name", "^Tessaroo$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
                return found[^1].Trim();
            Thread.Sleep(250);
        }

        return null;
    }

    // A request to end, as the system sends at log-out: the game must save and leave with code 0.
    private static string? Close(Process process)
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        if (!process.WaitForExit(8000))
            return "the game did not close on a request to end";
        // The timed overload can return before the output handlers have finished; this one also
        // waits for the end of both streams, so the log gets the game's last words.
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"the game closed with exit code {process.ExitCode}";
    }

    private static void WaitForChange(string probe, string from, double seconds)
    {
        var until = Stopwatch.StartNew();
        // A missing file reads as null, which differs from the old line and so also ends the wait.
        while (until.Elapsed.TotalSeconds < seconds && LastLine(probe) == from)
            Thread.Sleep(30);
    }

    private static string? LastLine(string path)
    {
        if (!File.Exists(path))
            return null;
        // The sharing flags let the game write, replace or delete the file while it is being read
        // here.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        string? line, last = null;
        while ((line = reader.ReadLine()) != null)
        {
            // Empty lines are passed over: "a", "", "b", "" gives "b", and a file without text
            // gives null.
            if (line.Length > 0)
                last = line;
        }

        return last;
    }

    private static string Xdotool(params string[] args) => Run("xdotool", args);

    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Read before waiting: a program that fills the pipe would otherwise never exit.
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text;
    }
}
