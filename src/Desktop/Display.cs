using System.Runtime.InteropServices;

namespace Tessaroo.Desktop;

/// <summary>
/// Says why no window can be opened here, before the window library tries: on Linux it speaks X11 only,
/// and an X server that is named but does not answer brings it down instead of failing.
/// </summary>
internal static partial class Display
{
    /// <summary>The reason no window can be opened, or null where one can (and on systems that have no such check).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        return Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), Answers);
    }

    private static string? Problem(string? display, string? wayland, Func<string, bool> answers)
    {
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(wayland)
                ? "there is no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "the game's window needs X11, and this desktop offers only Wayland (DISPLAY is not set): start it where XWayland runs";
        }

        try
        {
            return answers(display) ? null : $"the display '{display}' (DISPLAY) does not answer: no X server is there, or it refuses this user";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the game's window needs the X11 client library (libX11.so.6), which is not installed";
        }
    }

    private static bool Answers(string display)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            return false;
        XCloseDisplay(connection);
        return true;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
