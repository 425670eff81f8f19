/*
 * Checks the analytics log on disk: the form of its lines, its rotation and how it behaves when
 * the disk or folder refuses it. Send only hands an event over, so a test awaits FlushAsync before
 * it reads the file. Each test gets its own temporary folder, because xUnit creates the class anew
 * for each test and disposes it afterwards.
 */
using System.Text.Json;
using Tessaroo.Services.Analytics;

namespace Tessaroo.Tests.App;

public sealed class LocalAnalyticsServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaroo-analytics-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task EachEventIsOneLineWithItsServiceAndItsParametersInOrder()
    {
        using var service = new LocalAnalyticsService(folder);
        // The parameters mix number types, text and a flag, and their order in the list must be
        // their order in the file.
        service.Send(new AnalyticsEvent("firebase", "event", "WinLevel", [new("levelID", 4L), new("spendTime", 61.25), new("pos", "shop"), new("on", true)]));
        service.Send(new AnalyticsEvent("facebook", "event", "WinLevel", [], 300));
        await service.FlushAsync();

        var lines = File.ReadAllLines(service.FilePath);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        Assert.Equal(("firebase", "event", "WinLevel"), (root.GetProperty("service").GetString(), root.GetProperty("kind").GetString(), root.GetProperty("name").GetString()));
        Assert.Equal(["levelID", "spendTime", "pos", "on"], root.GetProperty("params").EnumerateObject().Select(p => p.Name));
        Assert.Equal(61.25, root.GetProperty("params").GetProperty("spendTime").GetDouble());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(300, second.RootElement.GetProperty("valueToSum").GetDouble());
    }

    /// <summary>A full disk costs the log its lines, never the game its quit.</summary>
    [Fact]
    public async Task AFullDiskDropsTheLinesAndTheServiceStillCloses()
    {
        // This device exists on Linux and answers each write with "no space left". On other
        // systems the test ends here and passes without checking anything.
        if (!File.Exists("/dev/full"))
            return;
        // The link has to be in place before the service opens its log, so that its writes land on
        // the full device.
        File.CreateSymbolicLink(Path.Combine(folder, LocalAnalyticsService.FileName), "/dev/full");
        var service = new LocalAnalyticsService(folder);
        for (var i = 0; i < 50; i++)
            service.Send(new AnalyticsEvent("firebase", "event", "Click_Map", [new("n", (long)i)]));
        // A flush that never ends would hang the run; the limit turns it into a failure.
        await service.FlushAsync().WaitAsync(TimeSpan.FromSeconds(10));
        // An event sent after the failed writes, and the closing itself, must not throw either.
        service.Send(new AnalyticsEvent("firebase", "event", "Quit", []));
        service.Dispose();
    }

    [Fact]
    public async Task TheLogRotatesAtItsBoundAndKeepsOneOldFile()
    {
        const long bound = 2000;
        using var service = new LocalAnalyticsService(folder, bound);
        // 200 lines of some 70 bytes are far more than two files of 2000 bytes can hold, so the
        // log rotates several times and older lines are lost. Only the current file and one old
        // one may remain.
        for (var i = 0; i < 200; i++)
            service.Send(new AnalyticsEvent("firebase", "event", "Click_Map", [new("n", (long)i)]));
        await service.FlushAsync();

        Assert.Equal(2, Directory.GetFiles(folder).Length);
        Assert.InRange(new FileInfo(service.FilePath).Length, 1, bound);
        Assert.InRange(new FileInfo(service.OldFilePath).Length, 1, bound);
        // The newest event, number 199, has to be in the current file, whatever was rotated away.
        Assert.EndsWith("\"n\":199}}", File.ReadAllLines(service.FilePath)[^1]);
    }

    [Fact]
    public async Task TheServiceIsReadyWhenTheDataFolderTakesTheLog()
    {
        // The folder does not exist yet, so being ready includes creating it.
        using var service = new LocalAnalyticsService(Path.Combine(folder, "new"));
        Assert.True((await service.CheckAsync("firebase")).Ready);
    }

    [Fact]
    public async Task AFolderThatCannotTakeTheLogIsNotReady()
    {
        // A file with the folder's name makes creating the folder impossible, whatever rights the
        // test runs with. The check must answer not ready instead of throwing.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var service = new LocalAnalyticsService(blocked);

        var status = await service.CheckAsync("firebase");

        Assert.False(status.Ready);
    }
}
