using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tessaroo.Desktop;

/// <summary>
/// Hears the left button's presses and releases as Windows delivers them to the game's window, ahead of the
/// window library, which keeps only the button's state at the end of each frame.
/// </summary>
internal static unsafe partial class Win32Buttons
{
    private const int WindowProcedure = -4;
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;
    private static nint previous;
    private static Action<bool>? handler;

    public static bool TryStart(Action<bool> onButton)
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0 || previous != 0)
            return false;
        handler = onButton;
        delegate* unmanaged<nint, uint, nint, nint, nint> hook = &Hook;
        previous = SetWindowLongPtrW(window, WindowProcedure, (nint)hook);
        return previous != 0;
    }

    [UnmanagedCallersOnly]
    private static nint Hook(nint window, uint message, nint wParam, nint lParam)
    {
        if (message == LeftButtonDown)
            handler?.Invoke(true);
        else if (message == LeftButtonUp)
            handler?.Invoke(false);
        return CallWindowProcW(previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previousProcedure, nint window, uint message, nint wParam, nint lParam);
}
