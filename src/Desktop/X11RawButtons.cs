/*
 * Opens an X connection of its own, asks XInput for raw button events on the root window, and
 * reports them to a callback as true for a press and false for a release. TryStart does the whole
 * setup on the caller's thread and returns false when a step fails. Only after that does Listen
 * get the connection, on which it waits in an endless loop. The callback therefore runs on the
 * listening thread, not on the one that called TryStart.
 */
using System.Runtime.InteropServices;

namespace Tessaroo.Desktop;

/// <summary>Reads the left button's raw presses and releases from the X server on a background thread.</summary>
internal static unsafe partial class X11RawButtons
{
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;

    public static bool TryStart(Action<bool> onButton)
    {
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
                return false;
            int opcode, firstEvent, firstError;
            if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0)
                return false;
            // From version 2.1 on, raw events keep coming while another client holds a grab (the press itself grabs the pointer).
            int major = 2, minor = 2;
            if (XIQueryVersion(display, &major, &minor) != 0)
                return false;

            var mask = stackalloc byte[4];
            // The mask has one bit per event type: 15 sets bit 7 of byte 1, and 16 sets bit 0 of
            // byte 2.
            mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            mask[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
            var eventMask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLen = 4, Mask = mask };
            if (XISelectEvents(display, XDefaultRootWindow(display), &eventMask, 1) != 0)
                return false;
            // Sends the buffered selection to the server now, before the thread first waits for an
            // event.
            XFlush(display);
            // A lambda cannot capture a local whose address is taken, as opcode's is above, so it
            // gets a copy.
            var extension = opcode;
            // Listen never returns by itself; as a background thread it does not keep the process
            // alive.
            var thread = new Thread(() => Listen(display, extension, onButton)) { IsBackground = true, Name = "pointer buttons" };
            thread.Start();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static void Listen(nint display, int opcode, Action<bool> onButton)
    {
        // XNextEvent fills a whole XEvent, a union of 24 C longs: 24 * 8 = 192 bytes on 64-bit.
        var ev = stackalloc byte[192];
        while (true)
        {
            XNextEvent(display, ev);
            var cookie = (XGenericEventCookie*)ev;
            // XGetEventData comes last because it allocates: events skipped by the earlier tests,
            // or by its own failure, leave nothing to free.
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0)
                continue;
            var raw = (XIRawEvent*)cookie->Data;
            // Detail is the button number, and 1 is the left one.
            if (raw->Detail == 1 && cookie->EvType is XIRawButtonPress or XIRawButtonRelease)
                onButton(cookie->EvType == XIRawButtonPress);
            // Releases what raw points to, so it must follow the last read of raw.
            XFreeEventData(display, cookie);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLen;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>
    /// Declares only the leading fields of the C struct, which is enough because it is only read
    /// through a pointer into Xlib's memory.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, byte* ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
