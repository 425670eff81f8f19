/*
 * Checks that a finished picture is moved from the .capture folder to a numbered name without
 * overwriting one already there. Names 000 and 002 are taken, so the picture left in .capture gets
 * 001 and the new one 003. Each test instance works in its own temporary folder, deleted by
 * Dispose.
 */
using Tessaroo.Desktop;

namespace Tessaroo.Tests.Desktop;

public sealed class ScreenshotsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaroo-shots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void APictureMovesOnToTheFirstFreeNameAndLeavesTheOnesKeptBeforeAsTheyAre()
    {
        File.WriteAllText(Path.Combine(folder, "screenshot000.png"), "an earlier run's");
        File.WriteAllText(Path.Combine(folder, "screenshot002.png"), "a later one's");
        var inbox = Path.Combine(folder, ".capture");
        Directory.CreateDirectory(inbox);
        // A run that ended between writing a picture and moving it on.
        File.WriteAllText(Path.Combine(inbox, "screenshot000.png"), "left behind");

        // Created only after the leftover is in place, so that it starts on a folder an
        // interrupted run could have left.
        var shots = new Screenshots(folder);
        File.WriteAllText(Path.Combine(inbox, "frame.png"), "new");
        var kept = shots.Keep(Path.Combine(inbox, "frame.png"));

        Assert.Equal(Path.Combine(folder, "screenshot003.png"), kept);
        Assert.Equal("an earlier run's", File.ReadAllText(Path.Combine(folder, "screenshot000.png")));
        Assert.Equal("left behind", File.ReadAllText(Path.Combine(folder, "screenshot001.png")));
        Assert.Equal("a later one's", File.ReadAllText(Path.Combine(folder, "screenshot002.png")));
        Assert.Equal("new", File.ReadAllText(kept!));
        Assert.Empty(Directory.GetFiles(inbox));
        // A picture that does not exist gives null rather than an exception.
        Assert.Null(shots.Keep(Path.Combine(inbox, "never written.png")));
    }
}
