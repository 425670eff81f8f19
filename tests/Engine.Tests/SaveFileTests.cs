/*
 * Checks that saved values survive a clean close, a damaged file and a failing disk. A test opens
 * a SaveFile on a path in its own temporary folder, then reads and writes through the static
 * SaveStore, which reaches the open file without being handed it. Flush brings the values to disk,
 * so the tests call it before they look at the folder or open the path again. Two disks stand in
 * for the real one: one logs its operations, the other makes a chosen operation fail, and both
 * pass the work on to LocalDisk so that real files result.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tessaroo.Engine.Storage;

namespace Tessaroo.Engine.Tests;

/// <summary>
/// Shares a collection with the other tests of static engine state, because xUnit does not run
/// classes of one collection in parallel; two at once would swap the current save file under each
/// other.
/// </summary>
[Collection(EngineState.Name)]
public sealed class SaveFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("save").FullName;

    private string PathOf => Path.Combine(folder, "save.json");

    /// <summary>
    /// Closes a file that is still current before its folder is deleted, so that nothing holds on
    /// to or writes into a folder that is gone.
    /// </summary>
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
        // The fallback passed to both loads is 0, so 120 and 7 can only have come from the file.
        Assert.Equal((120, 7, SaveOpening.Fine), (SaveStore.Load("coins", StoreJson.Default.Int32, 0), SaveStore.Load("level", StoreJson.Default.Int32, 0), again.Opening));
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndTheBackupRead()
    {
        using (var file = SaveFile.Open(PathOf))
        {
            // Two flushes are needed here: the second one writes coins 2 and leaves the state with
            // coins 1 as the backup. That is why 1, not 2, is expected after the damage.
            SaveStore.Save("coins", 1, StoreJson.Default.Int32);
            file.Flush();
            SaveStore.Save("coins", 2, StoreJson.Default.Int32);
            file.Flush();
        }

        // Overwrites only the main file with JSON that breaks off, and leaves the backup readable.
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
        // The folder is new, so there is no backup to turn to either, and the store opens empty.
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

        // Counting starts with this disk, so the state with both values at 1 is already on disk,
        // and failingOperation counts only the writes and renames made from this open on.
        var disk = new FailingDisk(failingOperation);
        using (var file = SaveFile.Open(PathOf, disk))
        {
            var failures = 0;
            file.WriteFailed += _ => failures++;
            SaveStore.Save("a", 2, StoreJson.Default.Int32);
            SaveStore.Save("b", 2, StoreJson.Default.Int32);
            file.Flush(1500);
            // At most one, not exactly one: the disk fails a single time, and a case whose number
            // is higher than the operations performed sees no failure at all.
            Assert.True(failures <= 1);
        }

        using var check = SaveFile.Open(PathOf);
        var a = SaveStore.Load("a", StoreJson.Default.Int32, 0);
        var b = SaveStore.Load("b", StoreJson.Default.Int32, 0);
        // Both keys are saved with the same value each time, so a mixture of old and new would
        // show as a and b differing. The next check also rules out 0, the fallback for a lost key.
        Assert.Equal(a, b);
        Assert.Contains(a, new[] { 1, 2 });
    }

    /// <summary>
    /// An unreadable member takes its value from a new TestRecord: level 1, coins 0, themes 3. In
    /// the second row 4000000000 is above the int limit of 2147483647, so coins reads 0 and leaves
    /// the document. In the fourth, the list loses "x" and null but keeps 1 and 2. The last row is
    /// no object, so the whole record falls back and its key goes.
    /// </summary>
    public static TheoryData<string, string, string> DamagedValues => new()
    {
        // stored under "r", what is read back, what is left in the document
        { """{"level":"twelve","coins":40,"themes":[1,2]}""", "level 1, coins 40, themes 1 2", """{"coins":40,"themes":[1,2]}""" },
        { """{"level":12,"coins":4000000000,"themes":[1,2]}""", "level 12, coins 0, themes 1 2", """{"level":12,"themes":[1,2]}""" },
        { """{"level":12,"coins":40,"themes":null}""", "level 12, coins 40, themes 3", """{"level":12,"coins":40}""" },
        { """{"level":12,"coins":40,"themes":[1,"x",null,2]}""", "level 12, coins 40, themes 1 2", """{"level":12,"coins":40,"themes":[1,2]}""" },
        { """[12,40]""", "level 1, coins 0, themes 3", "" },
    };

    /// <summary>A member that cannot be read costs only itself; the record as stored is kept aside and reported once.</summary>
    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void ADamagedMemberCostsOnlyItselfAndTheRecordIsKeptAside(string stored, string read, string left)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay JSON. The
        // key "other" is there to show that a neighbour of the damaged record is left alone.
        File.WriteAllText(PathOf, $$"""{"r":{{stored}},"other":5}""");
        using var file = SaveFile.Open(PathOf);
        var reported = new List<string>();
        SaveStore.Damaged += (key, _) => reported.Add(key);

        var record = SaveStore.Load("r", TestJson.Default.TestRecord, new TestRecord());
        // Loads the record a second time to prove that the damage is reported once, not once per
        // load.
        SaveStore.Load("r", TestJson.Default.TestRecord, new TestRecord());

        Assert.Equal(read, $"level {record.level}, coins {record.coins}, themes {string.Join(' ', record.themes)}");
        Assert.Equal(["r"], reported);
        Assert.Equal(["r"], SaveStore.DamagedKeys);
        // The copy set aside carries the key in its name and holds the value's text exactly as
        // stored, before the bad members were taken out.
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "save.json.r.damaged-*"))));
        file.Flush();
        var document = JsonNode.Parse(File.ReadAllText(PathOf))!.AsObject();
        Assert.Equal(left, document["r"]?.ToJsonString() ?? "");
        Assert.Equal(5, (int)document["other"]!);
    }

    [Fact]
    public void AMapOrAListLosesOnlyItsUnreadableEntriesAndAPlainValueFallsBack()
    {
        File.WriteAllText(PathOf, """{"map":{"1":3,"2":"many","3":7},"list":[4,"x",5],"flag":"yes"}""");
        using var file = SaveFile.Open(PathOf);

        Assert.Equal(new Dictionary<int, int> { [1] = 3, [3] = 7 }, SaveStore.Load("map", StoreJson.Default.DictionaryInt32Int32, []));
        Assert.Equal([4, 5], SaveStore.Load("list", StoreJson.Default.ListInt32, []));
        // The fallback is true because false would look the same as a default bool. A plain value
        // has no parts to rescue, so its key is removed as a whole.
        Assert.True(SaveStore.Load("flag", StoreJson.Default.Boolean, true));
        Assert.Equal(["map", "list", "flag"], SaveStore.DamagedKeys);
        Assert.False(SaveStore.HasKey("flag"));
    }

    [Fact]
    public void AReadableRecordIsNotReported()
    {
        // Neither a member the type does not know nor the missing coins and themes count as
        // damage.
        File.WriteAllText(PathOf, """{"r":{"level":3,"unknown":"kept by nobody"}}""");
        using var file = SaveFile.Open(PathOf);
        Assert.Equal(3, SaveStore.Load("r", TestJson.Default.TestRecord, new TestRecord()).level);
        Assert.Empty(SaveStore.DamagedKeys);
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
    }

    /// <summary>A save that fails from its very first write still reaches whoever listens later.</summary>
    [Fact]
    public void AFailureOfTheFirstWriteReachesAHandlerAddedAfterIt()
    {
        // A folder standing where the save file belongs makes the write fail on the real disk.
        Directory.CreateDirectory(PathOf);
        using var file = SaveFile.Open(PathOf);
        SaveStore.Save("coins", 1, StoreJson.Default.Int32);
        file.Flush(1500);
        Assert.True(file.IsFailing);

        var failures = 0;
        file.WriteFailed += _ => failures++;
        // Nothing is saved between adding the handler and this check, so the earlier failure has
        // to be handed over on subscribing.
        Assert.Equal(1, failures);
    }

    /// <summary>A write counts as done only once the folder that holds its renames has been synced after them.</summary>
    [Fact]
    public void AWriteIsDoneOnlyOnceItsRenamesAreSynced()
    {
        var disk = new RecordingDisk();
        using var file = SaveFile.Open(PathOf, disk);
        SaveStore.Save("coins", 1, StoreJson.Default.Int32);
        file.Flush();
        SaveStore.Save("coins", 2, StoreJson.Default.Int32);
        file.Flush();

        var lastRename = disk.Operations.FindLastIndex(o => o.StartsWith("replace", StringComparison.Ordinal));
        // Guards the checks below: without a recorded rename, they could pass on a sync alone.
        Assert.True(lastRename >= 0);
        Assert.Equal("sync " + folder, disk.Operations[^1]);
        Assert.True(disk.Operations.Count - 1 > lastRename);
    }

    /// <summary>
    /// Notes writes, renames and syncs in the order they are asked for, each before it is carried
    /// out. Reads, existence checks and deletes are not noted, so they do not disturb the check on
    /// the last operation.
    /// </summary>
    private sealed class RecordingDisk : ISaveDisk
    {
        private readonly LocalDisk disk = new();

        public List<string> Operations { get; } = [];

        public bool Exists(string path) => disk.Exists(path);

        public string ReadAllText(string path) => disk.ReadAllText(path);

        public void WriteDurably(string path, string text)
        {
            Operations.Add("write " + path);
            disk.WriteDurably(path, text);
        }

        public void Replace(string from, string to)
        {
            Operations.Add("replace " + to);
            disk.Replace(from, to);
        }

        public void SyncFolder(string folder)
        {
            Operations.Add("sync " + folder);
            disk.SyncFolder(folder);
        }

        public void Delete(string path) => disk.Delete(path);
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

        public void SyncFolder(string folder) => disk.SyncFolder(folder);

        public void Delete(string path) => disk.Delete(path);

        /// <summary>
        /// Throws before the real operation starts, so the failing step itself changes nothing on
        /// disk. Counting is from 1 and the match is exact: with failAt 2 the first operation
        /// passes, the second throws and a retry as the third passes.
        /// </summary>
        private void Step()
        {
            if (++operations == failAt)
                throw new IOException("the disk is full");
        }
    }
}

public sealed class TestRecord
{
    /// <summary>
    /// These initial values are what the damaged rows above expect to read back, so changing one
    /// means changing those rows. They are public fields, which the serializer skips unless
    /// IncludeFields is set.
    /// </summary>
    public int level = 1;
    public int coins;
    public List<int> themes = [3];
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(TestRecord))]
internal sealed partial class TestJson : JsonSerializerContext;
