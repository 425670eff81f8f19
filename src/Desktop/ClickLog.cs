using System.Collections.Concurrent;
using Raylib_cs;

namespace Tessaroo.Desktop;

/// <summary>
/// Every press and release of the left button, in order, none lost however short the click. Polling the
/// window library once a frame misses a press and release that fall within one frame (a touchpad's tap,
/// a synthetic click), so on X11 the button is read from the X input extension's raw events on a thread of
/// its own, on Windows from the window's own messages; elsewhere the library's per-frame state is used.
/// </summary>
internal static class ClickLog
{
    private static readonly ConcurrentQueue<(bool Pressed, long Tick)> events = new();
    private static readonly List<(bool, long)> drained = [];
    private static bool rawSource;
    private static bool started;

    /// <summary>The presses (true) and releases (false) since the last call, oldest first.</summary>
    public static List<(bool Pressed, long Tick)> Drain()
    {
        if (!started)
        {
            started = true;
            void Heard(bool pressed) => events.Enqueue((pressed, Environment.TickCount64));
            rawSource = (OperatingSystem.IsLinux() && X11RawButtons.TryStart(Heard)) || (OperatingSystem.IsWindows() && Win32Buttons.TryStart(Heard));
        }

        drained.Clear();
        if (rawSource)
        {
            // Raw events are the whole desktop's; count them only while the game's window has the focus.
            var focused = Raylib.IsWindowFocused();
            while (events.TryDequeue(out var e))
            {
                if (focused || !e.Pressed)
                    drained.Add(e);
            }

            return drained;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            drained.Add((true, Environment.TickCount64));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            drained.Add((false, Environment.TickCount64));
        return drained;
    }
}
