using System.Security.Cryptography;
using System.Text;

namespace Tessaroo.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off the same data folder: held open for the life of the process. Two
/// locks are held: one inside the folder, and one named after the folder's path outside it, so that a
/// folder deleted while the game runs (its lock going with it) still lets no second copy start on it.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    private readonly FileStream[] streams;

    private InstanceLock(FileStream[] streams) => this.streams = streams;

    /// <summary>Takes the folder's lock, or returns null when another process holds it.</summary>
    public static InstanceLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var inside = TryOpen(Path.Combine(folder, ".lock"));
        if (inside == null)
            return null;
        FileStream byPath;
        try
        {
            var outside = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "tessaroo-locks")).FullName;
            byPath = new FileStream(Path.Combine(outside, NameOf(folder) + ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeld(e))
        {
            inside.Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No place for the second lock (a full or closed temporary folder): the one inside still serves.
            return new InstanceLock([inside]);
        }

        return new InstanceLock([inside, byPath]);
    }

    public void Dispose()
    {
        foreach (var stream in streams)
            stream.Dispose();
    }

    private static FileStream? TryOpen(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }

    // Another process holds the file: a sharing violation on Windows, a lock that would block elsewhere.
    private static bool IsHeld(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    // The folder's full path, the same however it was given, as a file name.
    private static string NameOf(string folder)
    {
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (!OperatingSystem.IsLinux())
            path = path.ToUpperInvariant();
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(path)))[..32];
    }
}
