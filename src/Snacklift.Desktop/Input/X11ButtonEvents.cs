using System.Runtime.InteropServices;

namespace Snacklift.Desktop.Input;

/// <summary>
/// Every press and release of the primary mouse button on an X11 display, in the order they came,
/// read from the X server's raw input events (XInput 2) on a connection of this reader's own.
/// Raylib reads the button's state once a frame, so a press and a release that both come between
/// two frames (a touchpad's tap, a quick click on a slow frame) would never be seen. Raw events are
/// sent to every client that asks, beside the window's own events, so the window's input is
/// untouched. Where there is no X11 display (or no XInput 2), <see cref="TryOpen"/> gives null and
/// the host reads the button's state as before.
/// </summary>
internal sealed unsafe class X11ButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;
    private const int PrimaryButton = 1;

    // Offsets in the 64-bit Xlib structures: XGenericEventCookie (extension, evtype, data) and XIRawEvent (detail).
    private const int CookieExtension = 32;
    private const int CookieEvtype = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    /// <summary>Bytes of an XEvent: a union of 24 longs.</summary>
    private const int EventSize = 192;

    private readonly nint display;
    private readonly int opcode;
    private readonly delegate* unmanaged<nint, int> pending;
    private readonly delegate* unmanaged<nint, byte*, int> nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> freeEventData;
    private readonly delegate* unmanaged<nint, int> closeDisplay;
    private readonly byte[] eventBuffer = new byte[EventSize];
    private bool closed;

    private X11ButtonEvents(nint display, int opcode, nint x11)
    {
        this.display = display;
        this.opcode = opcode;
        pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A reader of the display in $DISPLAY; null without one, without the X libraries, or without XInput 2.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            return null;
        }

        try
        {
            return Open(x11, xi);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static X11ButtonEvents? Open(nint x11, nint xi)
    {
        var openDisplay = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var defaultRoot = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged<nint, nuint, byte*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

        var display = openDisplay(null);
        if (display == 0)
        {
            return null;
        }

        int opcode, firstEvent, firstError;
        int major = 2, minor = 2;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0 || queryVersion(display, &major, &minor) != 0 || major < 2)
            {
                close(display);
                return null;
            }
        }

        // An XIEventMask { int deviceid; int mask_len; unsigned char *mask; } for the master pointer's raw presses and releases.
        var bits = stackalloc byte[4];
        bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
        var mask = stackalloc byte[16];
        *(int*)mask = XIAllMasterDevices;
        *(int*)(mask + 4) = 4;
        *(byte**)(mask + 8) = bits;
        if (selectEvents(display, defaultRoot(display), mask, 1) != 0)
        {
            close(display);
            return null;
        }

        flush(display);
        return new X11ButtonEvents(display, opcode, x11);
    }

    /// <summary>
    /// Writes the presses (true) and releases (false) of the primary button that came since the
    /// last call into <paramref name="into"/>, in order; returns how many. Never waits.
    /// </summary>
    public int Drain(Span<bool> into)
    {
        var count = 0;
        if (closed)
        {
            return 0;
        }

        fixed (byte* e = eventBuffer)
        {
            while (pending(display) > 0)
            {
                nextEvent(display, e);
                if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != opcode || getEventData(display, e) == 0)
                {
                    continue;
                }

                var evtype = *(int*)(e + CookieEvtype);
                var data = *(byte**)(e + CookieData);
                if ((evtype is XIRawButtonPress or XIRawButtonRelease) && *(int*)(data + RawDetail) == PrimaryButton && count < into.Length)
                {
                    into[count++] = evtype == XIRawButtonPress;
                }

                freeEventData(display, e);
            }
        }

        return count;
    }

    public void Dispose()
    {
        if (!closed)
        {
            closed = true;
            closeDisplay(display);
        }
    }
}
