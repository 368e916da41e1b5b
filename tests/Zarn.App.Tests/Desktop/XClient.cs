using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// Another client of the X display, acting on the game's window as a window manager or xkill would: it finds a
/// process's top-level window by its _NET_WM_PID, asks it to close, destroys it, or kills the process's connection;
/// it also reads back what the window shows.
/// </summary>
internal sealed class XClient : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const nint XA_CARDINAL = 6;
    private const int CLIENT_MESSAGE = 33;
    private const int EVENT_SIZE = 192;
    private const int ATTRIBUTES_SIZE = 256;
    private const int Z_PIXMAP = 2;
    private const int MAP_STATE_OFFSET = 92;
    private const int IS_VIEWABLE = 2;

    private static readonly TimeSpan _lookInterval = TimeSpan.FromMilliseconds(100);

    private readonly nint _display;

    private XClient(nint display) => _display = display;

    /// <summary>Connects to $DISPLAY, or says why it cannot.</summary>
    public static XClient? TryConnect(out string reason) => TryConnect(null, out reason);

    /// <summary>Connects to the named display (such as ":5"), or to $DISPLAY when null, or says why it cannot.</summary>
    public static XClient? TryConnect(string? name, out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux()) reason = "closing a window from outside is exercised on X11 only";
        else if (name is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) reason = "DISPLAY is not set";
        if (reason.Length > 0) return null;
        try
        {
            // A virtual display started just before the run may take a moment to accept clients.
            var clock = Stopwatch.StartNew();
            while (true)
            {
                var display = XOpenDisplay(name);
                if (display != 0) return new XClient(display);
                if (clock.Elapsed >= Window.DisplayWait) break;
                Thread.Sleep(_lookInterval);
            }
            reason = "the X display cannot be reached";
        }
        catch (DllNotFoundException)
        {
            reason = "libX11 is not installed";
        }
        return null;
    }

    /// <summary>The top-level window the process owns, or 0 while it has none.</summary>
    public nint FindWindowOf(int pid)
    {
        var pidAtom = XInternAtom(_display, "_NET_WM_PID", true);
        if (pidAtom == 0) return 0;
        if (XQueryTree(_display, XDefaultRootWindow(_display), out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (PidOf(window, pidAtom) == pid) return window;
            }
            return 0;
        }
        finally
        {
            if (children != 0) _ = XFree(children);
        }
    }

    /// <summary>Sends the window manager's close request (WM_DELETE_WINDOW), as a title bar's close button does.</summary>
    public void AskToClose(nint window)
    {
        var protocols = XInternAtom(_display, "WM_PROTOCOLS", false);
        var delete = XInternAtom(_display, "WM_DELETE_WINDOW", false);
        var ev = Marshal.AllocHGlobal(EVENT_SIZE);
        try
        {
            for (var i = 0; i < EVENT_SIZE; i += 8) Marshal.WriteInt64(ev, i, 0);
            // XClientMessageEvent: type, serial, send_event, display, window, message_type, format, data.l[].
            Marshal.WriteInt32(ev, 0, CLIENT_MESSAGE);
            Marshal.WriteIntPtr(ev, 24, _display);
            Marshal.WriteIntPtr(ev, 32, window);
            Marshal.WriteIntPtr(ev, 40, protocols);
            Marshal.WriteInt32(ev, 48, 32);
            Marshal.WriteIntPtr(ev, 56, delete);
            _ = XSendEvent(_display, window, false, 0, ev);
            _ = XSync(_display, false);
        }
        finally
        {
            Marshal.FreeHGlobal(ev);
        }
    }

    /// <summary>Puts the window above every other, so that the pointer's events reach it and nothing covers what it shows.</summary>
    public void Raise(nint window)
    {
        _ = XRaiseWindow(_display, window);
        _ = XSync(_display, false);
    }

    /// <summary>Destroys the window on the server, as a window manager's forced close does.</summary>
    public void Destroy(nint window)
    {
        _ = XDestroyWindow(_display, window);
        _ = XSync(_display, false);
    }

    /// <summary>Closes the connection of the client that owns the window, as xkill does.</summary>
    public void KillOwner(nint window)
    {
        _ = XKillClient(_display, window);
        _ = XSync(_display, false);
    }

    /// <summary>The window's inside size in pixels, or (0, 0) when the server no longer knows it.</summary>
    public (int Width, int Height) SizeOf(nint window)
    {
        var (width, height, _) = AttributesOf(window);
        return (width, height);
    }

    /// <summary>Size and whether the window is mapped and shown (its picture can be read only then); zeros when the server no longer knows it.</summary>
    private (int Width, int Height, bool Viewable) AttributesOf(nint window)
    {
        var attributes = Marshal.AllocHGlobal(ATTRIBUTES_SIZE);
        try
        {
            // XWindowAttributes begins with x, y, width, height as ints; map_state lies at MAP_STATE_OFFSET on 64-bit.
            if (XGetWindowAttributes(_display, window, attributes) == 0) return (0, 0, false);
            return (Marshal.ReadInt32(attributes, 8), Marshal.ReadInt32(attributes, 12), Marshal.ReadInt32(attributes, MAP_STATE_OFFSET) == IS_VIEWABLE);
        }
        finally
        {
            Marshal.FreeHGlobal(attributes);
        }
    }

    /// <summary>The size of the display's screen (its root window) in pixels.</summary>
    public (int Width, int Height) ScreenSize() => SizeOf(XDefaultRootWindow(_display));

    /// <summary>Moves and resizes the window directly, as a window manager does for a player's drag.</summary>
    public void MoveResize(nint window, int x, int y, int width, int height)
    {
        _ = XMoveResizeWindow(_display, window, x, y, (uint)width, (uint)height);
        _ = XSync(_display, false);
    }

    /// <summary>The window's top-left corner on the screen.</summary>
    public (int X, int Y) PositionOf(nint window)
    {
        _ = XTranslateCoordinates(_display, window, XDefaultRootWindow(_display), 0, 0, out var x, out var y, out _);
        return (x, y);
    }

    /// <summary>What the window shows now, or null when it cannot be read (gone, or not mapped yet).</summary>
    public WindowPicture? Capture(nint window)
    {
        // Reading an unmapped window is an X error, which ends the process.
        var (width, height, viewable) = AttributesOf(window);
        if (width <= 0 || height <= 0 || !viewable) return null;
        var image = XGetImage(_display, window, 0, 0, (uint)width, (uint)height, ulong.MaxValue, Z_PIXMAP);
        if (image == 0) return null;
        try
        {
            var rgb = new int[width * height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++) rgb[y * width + x] = (int)(XGetPixel(image, x, y) & 0xFFFFFF);
            }
            return new WindowPicture(width, height, rgb);
        }
        finally
        {
            _ = XDestroyImage(image);
        }
    }

    /// <summary>
    /// Looks at the window again and again until what it shows passes <paramref name="shows"/>; the last look (null if
    /// none could be read) once the limit has passed.
    /// </summary>
    public WindowPicture? CaptureWhen(nint window, Func<WindowPicture, bool> shows, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        WindowPicture? last = null;
        while (true)
        {
            last = Capture(window) ?? last;
            if ((last is not null && shows(last)) || clock.Elapsed >= limit) return last;
            Thread.Sleep(_lookInterval);
        }
    }

    private long PidOf(nint window, nint pidAtom)
    {
        if (XGetWindowProperty(_display, window, pidAtom, 0, 1, false, XA_CARDINAL, out _, out var format, out var items, out _, out var data) != 0) return -1;
        try
        {
            return format == 32 && items == 1 && data != 0 ? Marshal.ReadInt64(data) : -1;
        }
        finally
        {
            if (data != 0) _ = XFree(data);
        }
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(X11)]
    private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out int count);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(nint display, nint window, nint property, long offset, long length, bool delete, nint type,
        out nint actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out nint data);

    [DllImport(X11)]
    private static extern int XRaiseWindow(nint display, nint window);

    [DllImport(X11)]
    private static extern int XDestroyWindow(nint display, nint window);

    [DllImport(X11)]
    private static extern int XKillClient(nint display, nint resource);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, long eventMask, nint ev);

    [DllImport(X11)]
    private static extern int XSync(nint display, bool discard);

    [DllImport(X11)]
    private static extern int XFree(nint data);

    [DllImport(X11)]
    private static extern int XGetWindowAttributes(nint display, nint window, nint attributes);

    [DllImport(X11)]
    private static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport(X11)]
    private static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport(X11)]
    private static extern int XDestroyImage(nint image);

    [DllImport(X11)]
    private static extern int XMoveResizeWindow(nint display, nint window, int x, int y, uint width, uint height);

    [DllImport(X11)]
    private static extern bool XTranslateCoordinates(nint display, nint source, nint destination, int x, int y, out int destinationX,
        out int destinationY, out nint child);
}
