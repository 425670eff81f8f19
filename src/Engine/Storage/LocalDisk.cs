/*
 * Puts save data on the device itself, not just in the system's cache. SaveFile writes a temporary
 * file with WriteDurably, renames it over the target with Replace, and calls SyncFolder after its
 * renames. Failed native moves, opens and syncs become IOException, which SaveFile catches before
 * trying again.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Tessaroo.Engine.Storage;

/// <summary>The real file system.</summary>
public sealed partial class LocalDisk : ISaveDisk
{
    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    public void WriteDurably(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough);
        var bytes = Encoding.UTF8.GetBytes(text);
        stream.Write(bytes);
        // A plain Flush only hands the bytes to the system; a rename made before they reach the
        // device could leave a cut-off file under the real name.
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string from, string to)
    {
        // Windows writes the rename through to the device itself when asked; elsewhere the folder is synced after it.
        if (OperatingSystem.IsWindows())
        {
            // No flag allows copying, so a move to another volume fails instead of turning into a
            // slower, divisible copy.
            if (!MoveFileEx(from, to, MoveFileReplaceExisting | MoveFileWriteThrough))
                throw new IOException($"{from} could not replace {to}", Marshal.GetHRForLastWin32Error());
            return;
        }

        File.Move(from, to, overwrite: true);
    }

    public void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        // Flags 0 means read-only, as a folder cannot be opened for writing; fsync accepts such a
        // descriptor.
        var fd = Open(folder, 0);
        if (fd < 0)
            throw new IOException($"{folder} could not be opened to sync it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Fsync(fd) != 0)
                throw new IOException($"{folder} could not be synced (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            // Runs after a failed sync too, so repeated tries do not use up descriptors.
            _ = Close(fd);
        }
    }

    public void Delete(string path) => File.Delete(path);

    private const uint MoveFileReplaceExisting = 0x1;
    private const uint MoveFileWriteThrough = 0x8;

    [LibraryImport("kernel32.dll", EntryPoint = "MoveFileExW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveFileEx(string existing, string replacement, uint flags);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
