using Tessaroo.Engine.Storage;

namespace Tessaroo.Engine.Tests;

[Collection(EngineState.Name)]
public sealed class SaveFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("save").FullName;

    private string PathOf => Path.Combine(folder, "save.json");

    public void Dispose()
    {
        SaveFile.Current?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFrameIsSavedWholeAndReadBack()
    {
        using (var file = SaveFile.Open(PathOf))
        {
            SaveStore.Save("coins", 120, StoreJson.Default.Int32);
            SaveStore.Save("level", 7, StoreJson.Default.Int32);
            file.Flush();
        }

        using var again = SaveFile.Open(PathOf);
        Assert.Equal((120, 7, SaveOpening.Fine), (SaveStore.Load("coins", StoreJson.Default.Int32, 0), SaveStore.Load("level", StoreJson.Default.Int32, 0), again.Opening));
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndTheBackupRead()
    {
        using (var file = SaveFile.Open(PathOf))
        {
            SaveStore.Save("coins", 1, StoreJson.Default.Int32);
            file.Flush();
            SaveStore.Save("coins", 2, StoreJson.Default.Int32);
            file.Flush();
        }

        File.WriteAllText(PathOf, "{\"coins\": 2, broken");
        using var again = SaveFile.Open(PathOf);
        Assert.Equal(SaveOpening.RestoredFromBackup, again.Opening);
        Assert.Equal(1, SaveStore.Load("coins", StoreJson.Default.Int32, 0));
        Assert.Single(Directory.GetFiles(folder, "save.json.damaged-*"));
    }

    [Fact]
    public void NothingReadableStartsAfresh()
    {
        File.WriteAllText(PathOf, "not json");
        using var file = SaveFile.Open(PathOf);
        Assert.Equal((SaveOpening.StartedAfresh, false), (file.Opening, SaveStore.HasKey("coins")));
    }

    /// <summary>Whichever file operation fails, the file on disk holds the old state or the new one, whole.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AWriteThatFailsAtAnyStepLeavesOldOrNewWhole(int failingOperation)
    {
        using (var file = SaveFile.Open(PathOf))
        {
            SaveStore.Save("a", 1, StoreJson.Default.Int32);
            SaveStore.Save("b", 1, StoreJson.Default.Int32);
            file.Flush();
        }

        var disk = new FailingDisk(failingOperation);
        using (var file = SaveFile.Open(PathOf, disk))
        {
            var failures = 0;
            file.WriteFailed += _ => failures++;
            SaveStore.Save("a", 2, StoreJson.Default.Int32);
            SaveStore.Save("b", 2, StoreJson.Default.Int32);
            file.Flush(1500);
            Assert.True(failures <= 1);
        }

        using var check = SaveFile.Open(PathOf);
        var a = SaveStore.Load("a", StoreJson.Default.Int32, 0);
        var b = SaveStore.Load("b", StoreJson.Default.Int32, 0);
        Assert.Equal(a, b);
        Assert.Contains(a, new[] { 1, 2 });
    }

    /// <summary>The real disk, but the n-th write or rename fails once.</summary>
    private sealed class FailingDisk(int failAt) : ISaveDisk
    {
        private readonly LocalDisk disk = new();
        private int operations;

        public bool Exists(string path) => disk.Exists(path);

        public string ReadAllText(string path) => disk.ReadAllText(path);

        public void WriteDurably(string path, string text)
        {
            Step();
            disk.WriteDurably(path, text);
        }

        public void Replace(string from, string to)
        {
            Step();
            disk.Replace(from, to);
        }

        public void Delete(string path) => disk.Delete(path);

        private void Step()
        {
            if (++operations == failAt)
                throw new IOException("the disk is full");
        }
    }
}
