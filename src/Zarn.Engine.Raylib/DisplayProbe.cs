using System.Runtime.InteropServices;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Checks, before raylib is asked for a window, that an X display with OpenGL (GLX) can be reached, and keeps its
/// connection open until the window is open: an X server that resets when its last client leaves (Xvfb does)
/// would otherwise refuse the library's own connection in the gap. A refused connection is tried again a few
/// times. One probe serves one start; disposing it lets the connection go.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    public const int OPEN_ATTEMPTS = 5;
    private const int MAX_DESKTOPS = 64;
    private const nuint XA_CARDINAL = 6;
    private static readonly TimeSpan _retryPause = TimeSpan.FromMilliseconds(150);

    private nint _x11;
    private nint _display;
    private delegate* unmanaged<nint, int> _close;

    private DisplayProbe()
    {
    }

    /// <summary>Whether the probe holds a connection (false where no X display is needed).</summary>
    public bool HoldsConnection => _display != 0;

    /// <summary>Reaches the display, or says why it can't be reached (null then).</summary>
    public static DisplayProbe? TryOpen(out string reason)
    {
        reason = string.Empty;
        var probe = new DisplayProbe();
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return probe;

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "No display: DISPLAY is not set (run under a virtual display, e.g. xvfb-run).";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out probe._x11))
        {
            reason = "No display: the X11 client library (libX11.so.6) is not installed.";
            return null;
        }
        try
        {
            if (probe.Connect(name, out reason)) return probe;
        }
        catch (EntryPointNotFoundException e)
        {
            reason = "No display: " + e.Message;
        }
        probe.Dispose();
        return null;
    }

    private bool Connect(string name, out string reason)
    {
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(_x11, "XOpenDisplay");
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(_x11, "XCloseDisplay");
        var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(_x11, "XQueryExtension");
        for (var attempt = 1; attempt <= OPEN_ATTEMPTS && _display == 0; attempt++)
        {
            _display = open(null);
            if (_display == 0 && attempt < OPEN_ATTEMPTS) Thread.Sleep(_retryPause);
        }
        if (_display == 0)
        {
            reason = $"No display: the X display '{name}' cannot be reached.";
            return false;
        }
        int opcode, eventBase, errorBase;
        fixed (byte* extension = "GLX\0"u8)
        {
            if (query(_display, extension, &opcode, &eventBase, &errorBase) == 0)
            {
                reason = $"The X display '{name}' offers no OpenGL (the GLX extension is missing).";
                return false;
            }
        }
        reason = string.Empty;
        return true;
    }

    /// <summary>
    /// The work area of the current virtual desktop as the window manager publishes it on the root window
    /// (_NET_WORKAREA, chosen by _NET_CURRENT_DESKTOP), spanning all monitors; null when no window manager
    /// sets it or no connection is held.
    /// </summary>
    public MonitorArea? ReadWorkArea()
    {
        if (_display == 0) return null;
        try
        {
            var intern = (delegate* unmanaged<nint, byte*, int, nuint>)NativeLibrary.GetExport(_x11, "XInternAtom");
            var root = ((delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(_x11, "XDefaultRootWindow"))(_display);
            nuint workAreaAtom, desktopAtom;
            fixed (byte* name = "_NET_WORKAREA\0"u8) workAreaAtom = intern(_display, name, 1);
            fixed (byte* name = "_NET_CURRENT_DESKTOP\0"u8) desktopAtom = intern(_display, name, 1);
            if (workAreaAtom == 0) return null;
            Span<long> desktop = stackalloc long[1];
            var current = desktopAtom != 0 && ReadCardinals(root, desktopAtom, desktop) == 1 ? desktop[0] : 0;
            Span<long> values = stackalloc long[4 * MAX_DESKTOPS];
            var count = ReadCardinals(root, workAreaAtom, values);
            return MonitorArea.PickWorkArea(values[..count], current);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads up to <c>values.Length</c> numbers of a CARDINAL property of a window; how many it read.</summary>
    private int ReadCardinals(nuint window, nuint property, Span<long> values)
    {
        var getProperty = (delegate* unmanaged<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)
            NativeLibrary.GetExport(_x11, "XGetWindowProperty");
        var free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(_x11, "XFree");
        nuint actualType, count, after;
        int format;
        byte* data = null;
        if (getProperty(_display, window, property, 0, values.Length, 0, XA_CARDINAL, &actualType, &format, &count, &after, &data) != 0) return 0;
        if (data == null) return 0;
        var read = 0;
        if (actualType == XA_CARDINAL && format == 32)
        {
            // Xlib hands 32-bit items back as C longs.
            read = (int)Math.Min(count, (nuint)values.Length);
            for (var i = 0; i < read; i++) values[i] = ((nint*)data)[i];
        }
        free(data);
        return read;
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _close(_display);
            _display = 0;
        }
        if (_x11 != 0)
        {
            NativeLibrary.Free(_x11);
            _x11 = 0;
        }
    }
}
