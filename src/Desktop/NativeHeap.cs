using System.Runtime.InteropServices;

namespace Tessaroo.Desktop;

/// <summary>
/// Gives the C heap's free memory back to the system. Decoded pictures are large and short-lived; once
/// uploaded, the C library keeps their pages for reuse unless asked, and the game would hold them for good.
/// </summary>
internal static partial class NativeHeap
{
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
}
