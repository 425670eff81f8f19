using System.Runtime.InteropServices;

namespace Tessaroo.Desktop;

/// <summary>
/// Gives the C heap's free memory back to the system. Decoded pictures are large and short-lived; once
/// uploaded, the C library keeps their pages for reuse unless asked, and the game would hold them for good.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameters: the free space at the top of the heap past which a free gives it back, and the
    // size from which a block gets pages of its own.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>
    /// Gives every block of a megabyte or more pages of its own, returned to the system when freed. Pictures
    /// are decoded on worker threads; left to itself, the C library serves them from each thread's own heap
    /// once the first few have been freed, and keeps those heaps' pages, a hundred megabytes and more.
    /// Smaller blocks stay in the heap: the software renderer takes and frees several hundred kilobytes a
    /// frame, and with the library's own margin (128 KB) each frame would hand those pages back and fault
    /// them in again, which doubled a frame's time. What the heap keeps goes back at the next <see cref="Trim"/>.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThreshold, 1 << 20);
            mallopt(TrimThreshold, 16 << 20);
        }
        catch (EntryPointNotFoundException)
        {
        }
        catch (DllNotFoundException)
        {
        }
    }

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without it (musl) returns freed pages on its own.
        }
        catch (DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
