using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessaroo.Engine.Storage;

/// <summary>How the save file was found at start.</summary>
public enum SaveOpening
{
    /// <summary>Read as it was, or there was none yet.</summary>
    Fine,

    /// <summary>The file was damaged; it was kept aside and the backup was read.</summary>
    RestoredFromBackup,

    /// <summary>The file and its backup were damaged; they were kept aside and a new record begun.</summary>
    StartedAfresh,
}

/// <summary>
/// The one JSON file behind the <see cref="SaveStore"/>. Every change of a frame reaches the disk together,
/// written on a background thread (temporary file, flush, rename over the file; the last good file kept as
/// backup), and before a pause or quit completes. The file is always either the old state or the new one.
/// </summary>
public sealed class SaveFile : IDisposable
{
    private readonly ISaveDisk disk;
    private readonly object gate = new();
    private readonly Thread writer;
    private string? pending;
    private string? lastGood;
    private long committedRevision;
    private bool writing;
    private bool disposed;
    private bool triedAfterClose;
    private Exception? firstFailure;
    private Action<Exception>? writeFailed;

    private SaveFile(string path, ISaveDisk disk)
    {
        Path = path;
        this.disk = disk;
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "save writer" };
        writer.Start();
    }

    /// <summary>The file in use; null until <see cref="Open"/>.</summary>
    public static SaveFile? Current { get; private set; }

    public string Path { get; }

    public string BackupPath => Path + ".bak";

    public SaveOpening Opening { get; private set; }

    /// <summary>
    /// Raised once, on the writer thread, the first time a write fails; the game retries on. A handler added
    /// after that failure is called at once, so a failure of the very first write is not missed.
    /// </summary>
    public event Action<Exception>? WriteFailed
    {
        add
        {
            Exception? past;
            lock (gate)
            {
                writeFailed += value;
                past = firstFailure;
            }

            if (past != null)
                value?.Invoke(past);
        }

        remove
        {
            lock (gate)
                writeFailed -= value;
        }
    }

    /// <summary>True while the last attempt to write failed.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>Reads the file into the store (or its backup when the file is damaged) and serves the store from now on.</summary>
    public static SaveFile Open(string path, ISaveDisk? disk = null)
    {
        Current?.Dispose();
        var file = new SaveFile(path, disk ?? new LocalDisk());
        SaveStore.Damaged += file.KeepRecordAside;
        file.Load();
        Current = file;
        return file;
    }

    /// <summary>Hands the store's document to the writer when it changed since the last commit; called at the end of each frame.</summary>
    public void CommitIfChanged()
    {
        if (SaveStore.Revision == committedRevision)
            return;
        committedRevision = SaveStore.Revision;
        var text = SaveStore.Snapshot();
        lock (gate)
        {
            pending = text;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Commits and waits until everything is on disk (or the write failed).</summary>
    public void Flush(int timeoutMs = 5000)
    {
        CommitIfChanged();
        lock (gate)
        {
            var deadline = Environment.TickCount64 + timeoutMs;
            while ((pending != null || writing) && !IsFailing)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                    return;
                Monitor.Wait(gate, (int)left);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        Flush();
        lock (gate)
        {
            disposed = true;
            Monitor.PulseAll(gate);
        }

        writer.Join(2000);
        SaveStore.Damaged -= KeepRecordAside;
        if (Current == this)
            Current = null;
    }

    private void Load()
    {
        var tmp = Path + ".tmp";
        if (disk.Exists(tmp))
            TryDelete(tmp);
        var main = TryRead(Path, out var mainMissing);
        if (main != null)
        {
            Use(main, SaveOpening.Fine);
            return;
        }

        if (mainMissing && !disk.Exists(BackupPath))
        {
            Use([], SaveOpening.Fine);
            return;
        }

        if (!mainMissing)
            KeepAside(Path);
        var backup = TryRead(BackupPath, out _);
        if (backup != null)
        {
            Use(backup, mainMissing ? SaveOpening.Fine : SaveOpening.RestoredFromBackup);
            return;
        }

        if (disk.Exists(BackupPath))
            KeepAside(BackupPath);
        Use([], mainMissing ? SaveOpening.Fine : SaveOpening.StartedAfresh);
    }

    private void Use(JsonObject document, SaveOpening opening)
    {
        Opening = opening;
        SaveStore.Restore(document);
        committedRevision = SaveStore.Revision;
        lastGood = document.ToJsonString();
    }

    private JsonObject? TryRead(string path, out bool missing)
    {
        missing = !disk.Exists(path);
        if (missing)
            return null;
        try
        {
            return JsonNode.Parse(disk.ReadAllText(path)) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private void KeepAside(string path)
    {
        try
        {
            disk.Replace(path, $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is; the next good save replaces it.
        }
    }

    /// <summary>Keeps the stored text of a record that could not be read whole beside the file, as a damaged file is kept.</summary>
    private void KeepRecordAside(string key, string raw)
    {
        try
        {
            disk.WriteDurably($"{Path}.{key}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}", raw);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The readable part is kept all the same.
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            disk.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            string text;
            lock (gate)
            {
                while (pending == null && !disposed)
                    Monitor.Wait(gate);
                // Once closed, a write that keeps failing is tried once more, at once: the process is going.
                if (pending == null || (disposed && IsFailing && triedAfterClose))
                    return;
                triedAfterClose |= disposed && IsFailing;
                text = pending;
                pending = null;
                writing = true;
            }

            var ok = TryWrite(text);
            lock (gate)
            {
                writing = false;
                if (!ok && pending == null)
                    pending = text;
                Monitor.PulseAll(gate);
            }

            if (!ok)
            {
                // A second before the next try, cut short only by the close.
                var until = Environment.TickCount64 + 1000;
                lock (gate)
                {
                    for (var left = until - Environment.TickCount64; !disposed && left > 0; left = until - Environment.TickCount64)
                        Monitor.Wait(gate, (int)left);
                }
            }
        }
    }

    private bool TryWrite(string text)
    {
        var tmp = Path + ".tmp";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
            System.IO.Directory.CreateDirectory(folder);
            disk.WriteDurably(tmp, text);
            disk.Replace(tmp, Path);
            var previous = lastGood;
            lastGood = text;
            if (previous != null && previous != text)
            {
                var bakTmp = BackupPath + ".tmp";
                disk.WriteDurably(bakTmp, previous);
                disk.Replace(bakTmp, BackupPath);
            }

            // A rename lives in the folder's own entries: until they reach the device a power cut can undo it.
            disk.SyncFolder(folder);

            IsFailing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsFailing = true;
            Action<Exception>? report = null;
            lock (gate)
            {
                if (firstFailure == null)
                {
                    firstFailure = e;
                    report = writeFailed;
                }
            }

            report?.Invoke(e);
            return false;
        }
    }
}
