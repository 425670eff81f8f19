using Tessaroo.Engine.Storage;

namespace Tessaroo.Engine.Tests;

public sealed class InstanceLockTests : IDisposable
{
    private readonly string parent = Directory.CreateTempSubdirectory("lock").FullName;

    private string Folder => Path.Combine(parent, "data");

    public void Dispose() => Directory.Delete(parent, recursive: true);

    [Fact]
    public void ASecondCopyIsKeptOffTheFolderUntilTheFirstGoes()
    {
        using (var first = InstanceLock.TryAcquire(Folder))
        {
            Assert.NotNull(first);
            Assert.Null(InstanceLock.TryAcquire(Folder + Path.DirectorySeparatorChar));
        }

        using var next = InstanceLock.TryAcquire(Folder);
        Assert.NotNull(next);
    }

    /// <summary>Deleting the data folder while the game runs takes its lock file too; the game's hold on the folder stays.</summary>
    [Fact]
    public void ADataFolderDeletedWhileTheGameRunsStillKeepsASecondCopyOff()
    {
        using var first = InstanceLock.TryAcquire(Folder);
        Assert.NotNull(first);
        if (OperatingSystem.IsWindows())
            return; // A file held open cannot be deleted there.
        Directory.Delete(Folder, recursive: true);

        Assert.Null(InstanceLock.TryAcquire(Folder));
    }
}
