/*
 * Turns the command line into a DesktopOptions and passes it to DesktopHost.Run, whose result
 * becomes the exit code. The action set on the root command runs only from the final Invoke, after
 * parse errors have been turned away. Exit code 2 marks a bad command line, from the parser or the
 * size check.
 */
using System.CommandLine;
using Tessaroo.Desktop;

var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Where saves, logs and reminders are kept (default: the per-user data folder)" };
var size = new Option<string?>("--size") { Description = "The window's size as WxH, e.g. 540x960" };
var log = new Option<bool>("--log") { Description = "Write the game's developer log to the console" };
var dev = new Option<bool>("--dev") { Description = "Show the frame rate and the developer console" };
var probe = new Option<FileInfo?>("--probe") { Description = "Write the board's open tiles, in window pixels, to this file as they change (for automated play)" };

var root = new RootCommand("Tessaroo: stack, match and clear tiles on a trip round the world") { dataDir, size, log, dev, probe };
root.SetAction(parse =>
{
    // Both stay null without --size, and the host then fits the window to the monitor.
    int? width = null, height = null;
    if (parse.GetValue(size) is { } text)
    {
        // Lowercasing admits 540X960; 540x960x2 gives three parts and 200x960 is under 270, so
        // both are refused.
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w < DesktopHost.MinimumWindowSide || h < DesktopHost.MinimumWindowSide || w > 16384 || h > 16384)
        {
            Console.Error.WriteLine($"tessaroo: --size wants WxH with both at least {DesktopHost.MinimumWindowSide} (the window's smallest), e.g. 540x960, not '{text}'");
            return 2;
        }

        (width, height) = (w, h);
    }

    // FullName fixes relative paths now, before Run changes the working folder.
    var folder = parse.GetValue(dataDir)?.FullName ?? DesktopHost.DefaultDataFolder();
    return DesktopHost.Run(new DesktopOptions(folder, width, height, parse.GetValue(log), parse.GetValue(dev), parse.GetValue(probe)?.FullName));
});

var parsed = root.Parse(args);
if (parsed.Errors.Count > 0)
{
    Console.Error.WriteLine("tessaroo: " + string.Join("; ", parsed.Errors.Select(e => e.Message)) + " (see --help)");
    return 2;
}

return parsed.Invoke();
