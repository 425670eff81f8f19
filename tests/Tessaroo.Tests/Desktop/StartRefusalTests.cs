/*
 * Each refusal case goes through Arrange, which builds the folders and settings for a named
 * situation, and then RunGame, which starts the built game as a separate process and collects its
 * exit code and output. Two further tests call DataFolder.Problem directly, where null means the
 * folder can be used. Everything is made under one temporary root, and Dispose has to undo mounts
 * and permissions before it can delete that root.
 */
using System.Diagnostics;
using Tessaroo.Desktop;

namespace Tessaroo.Tests.Desktop;

/// <summary>
/// Starts the desktop game where it cannot run and reads what it says: one line and a plain exit code,
/// never a crash or a stack trace. No display is needed; the game is never let near one.
/// </summary>
public sealed class StartRefusalTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("start-refusal").FullName;
    private readonly List<string> mounts = [];

    /// <summary>
    /// The first value is both the test's label and the key that Arrange switches on, so a new row
    /// needs a matching case there. Exit code 2 goes with the rejected --size argument, 1 with the
    /// other situations.
    /// </summary>
    public static TheoryData<string, int, string> Cases()
    {
        var cases = new TheoryData<string, int, string>
        {
            { "display named but unreachable", 1, "the display ':9999' (DISPLAY) does not answer" },
            { "only Wayland", 1, "needs X11, and this desktop offers only Wayland" },
            { "data folder is a file", 1, "is a file, not a folder" },
            { "data folder inside a file", 1, "is a file, not a folder" },
            { "data folder without write permission", 1, "no permission to write in" },
            { "home without write permission", 1, "/.local/share/Tessaroo cannot be used: no permission to write in" },
            { "home without write permission, data folder elsewhere", 1, "does not answer" },
            { "window smaller than its minimum", 2, $"--size wants WxH with both at least {DesktopHost.MinimumWindowSide}" },
        };
        // Only a privileged process can lay a read-only file system over a folder.
        if (Environment.IsPrivilegedProcess)
            cases.Add("data folder on a read-only file system", 1, "is on a read-only file system");
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AStartThatCannotGoOnSaysWhyInOneLine(string situation, int exitCode, string reason)
    {
        var (arguments, environment) = Arrange(situation);

        var (code, output) = RunGame(arguments, environment);

        Assert.True(code == exitCode, $"exit {code}, wanted {exitCode}: {output}");
        // Empty entries are dropped so that the closing line break does not count as a second
        // line; a stack trace would leave several lines and fail here.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("tessaroo: ", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void AUsableDataFolderIsMadeAndLeftWithNothingInIt()
    {
        // Neither "new" nor "data" exists yet, so the check has to create the parent as well. The
        // folder must then be empty, so any trial file has to be gone again.
        var folder = Path.Combine(root, "new", "data");

        Assert.Null(DataFolder.Problem(folder));

        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void AFolderThatIsNotAFullPathIsRefusedWithoutMakingIt()
    {
        // The random part keeps the relative name from matching something already in the current
        // directory, which would spoil the final check that nothing was made.
        var name = "data-" + Guid.NewGuid().ToString("N");

        Assert.Contains("there is no home folder", DataFolder.Problem(name));

        Assert.False(Directory.Exists(name));
    }

    /// <summary>
    /// HOME always points into the temporary root, so the game does not touch the home folder of
    /// whoever runs the tests. The data path is only a name until a case makes a file or folder
    /// there.
    /// </summary>
    private (string[] Arguments, Dictionary<string, string?> Environment) Arrange(string situation)
    {
        var home = Folder("home");
        var data = Path.Combine(root, "data");
        var environment = new Dictionary<string, string?> { ["HOME"] = home };
        string[] dataDir() => ["--data-dir", data];
        switch (situation)
        {
            case "display named but unreachable":
                environment["DISPLAY"] = ":9999";
                return (dataDir(), environment);
            case "only Wayland":
                environment["WAYLAND_DISPLAY"] = "wayland-0";
                return (dataDir(), environment);
            case "data folder is a file":
                File.WriteAllText(data, "");
                return (dataDir(), environment);
            case "data folder inside a file":
                File.WriteAllText(Path.Combine(root, "file"), "");
                return (["--data-dir", Path.Combine(root, "file", "data")], environment);
            case "data folder without write permission":
                Locked(Folder("data"));
                return (dataDir(), environment);
            case "home without write permission":
                Locked(home);
                return ([], environment);
            case "home without write permission, data folder elsewhere":
                // Past the data folder, the start goes on to the display, which here does not answer.
                Locked(home);
                environment["DISPLAY"] = ":9999";
                return (dataDir(), environment);
            case "window smaller than its minimum":
                return ([.. dataDir(), "--size", "200x150"], environment);
            case "data folder on a read-only file system":
                ReadOnlyMount(Folder("data"));
                return (dataDir(), environment);
            default:
                throw new ArgumentException(situation);
        }
    }

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(root, name)).FullName;

    /// <summary>
    /// Mode 555: everyone may list and enter the folder, but nobody may create anything in it, its
    /// owner included.
    /// </summary>
    private static void Locked(string folder) =>
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
            UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

    private void ReadOnlyMount(string folder)
    {
        // Binding the folder onto itself makes it a mount of its own, so the read-only remount
        // affects this folder and not the file system around it.
        Run("mount", "--bind", folder, folder);
        // Recorded before the remount, so Dispose still unmounts the folder if the second command
        // fails.
        mounts.Add(folder);
        Run("mount", "-o", "remount,bind,ro", folder);
    }

    // The game as built beside the tests, with none of this process's display, data or home settings. A
    // privileged process gives up its privileges for it, so that a folder's permissions hold.
    private static (int Code, string Output) RunGame(string[] arguments, Dictionary<string, string?> environment)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Tessaroo.Desktop.dll");
        // A root process regains on exec whatever the bounding and inheritable sets allow; with
        // both emptied, the game cannot override permission bits.
        string[] unprivileged = Environment.IsPrivilegedProcess ? ["setpriv", "--bounding-set=-all", "--inh-caps=-all"] : [];
        string[] command = [.. unprivileged, "dotnet", game, .. arguments];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The child starts with a copy of this process's environment. The removal comes before the
        // case's own values are set, or it would wipe out the DISPLAY that a case asks for.
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "XDG_DATA_HOME" })
            start.Environment.Remove(name);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Standard output is read in the background while standard error is read here. Reading
        // them one after the other could hang, with the game blocked on a full pipe that nobody
        // empties.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors);
    }

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(command, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} {string.Join(' ', arguments)} failed with {process.ExitCode}");
    }

    public void Dispose()
    {
        // Unmounting comes first, since a read-only mount would refuse both the change of
        // permissions and the deletion.
        foreach (var folder in mounts)
            Run("umount", folder);
        // Deleting an entry needs write permission on the folder that holds it, so locked folders
        // are opened again before the recursive delete.
        foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(root, recursive: true);
    }
}
