/*
 * Turns raw X button events into queued pointer transitions and remembers where a press landed.
 * TryOpen loads the libraries and opens the connection, Select registers for the events, and the
 * constructor then resolves the functions used later. Drain polls without blocking and asks
 * PointerOverWindow about each left press; that walks the windows under the pointer, using
 * BelongsToThisProcess, and stores the position that TryTakePressPosition hands out once. The
 * instance owns the connection and both library handles until Dispose.
 */
using System.Runtime.InteropServices;

namespace Zarn.Engine.Raylib;

/// <summary>
/// The left button's raw XInput2 events, selected on the root window by a connection of its own so that the
/// library's connection is left as it is. Raw events carry no window, so a press counts only when the pointer is
/// over the game's window (a window of this process is under it, not covered by another) and inside its drawing
/// area; a release always counts, so a drag that ends outside still lets go. The connection's own X errors are
/// kept away from the window's (<see cref="XErrorTrap.IgnoreErrorsOf"/>).
/// </summary>
internal sealed unsafe class X11ButtonWatch : IButtonWatch
{
    private const int GENERIC_EVENT = 35;
    private const int XI_RAW_BUTTON_PRESS = 15;
    private const int XI_RAW_BUTTON_RELEASE = 16;
    private const int XI_ALL_MASTER_DEVICES = 1;
    private const int LEFT_BUTTON = 1;
    private const nuint XA_CARDINAL = 6;

    /// <summary>Xlib's XEvent is a union of 24 longs.</summary>
    private const int X_EVENT_SIZE = 24 * 8;

    private readonly nint _x11;
    private readonly nint _xi;
    private readonly nint _display;
    private readonly nuint _root;
    /// <summary>
    /// The server assigns extension opcodes at run time, so the number found by Select is kept to
    /// tell XInput's generic events from those of other extensions.
    /// </summary>
    private readonly int _opcode;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<nint, XGenericEventCookie*, int> _getEventData;
    private readonly delegate* unmanaged<nint, XGenericEventCookie*, void> _freeEventData;
    private readonly delegate* unmanaged<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int> _queryPointer;
    private readonly delegate* unmanaged<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int> _getProperty;
    private readonly delegate* unmanaged<void*, int> _free;
    private readonly nuint _pidAtom;
    private readonly delegate* unmanaged<nint, int> _close;
    private bool _disposed;
    /// <summary>
    /// True from an accepted press until the position is taken or the next Drain begins; _pressLeft
    /// and _pressTop are meaningful only while it is set.
    /// </summary>
    private bool _hasPressPosition;
    private int _pressLeft;
    private int _pressTop;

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
        /// <summary>
        /// Filled in by XGetEventData and valid until XFreeEventData; before that call the cookie
        /// carries no event body.
        /// </summary>
        public void* Data;
    }

    /// <summary>The head of XIRawEvent, as far as it is read here.</summary>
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

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        /// <summary>
        /// Counted in bytes, not bits or events.
        /// </summary>
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>
    /// Takes over handles that TryOpen has already opened and checked. A missing export throws
    /// EntryPointNotFoundException, which TryOpen catches because it constructs the instance inside
    /// its try block.
    /// </summary>
    private X11ButtonWatch(nint x11, nint xi, nint display, int opcode)
    {
        _x11 = x11;
        _xi = xi;
        _display = display;
        _opcode = opcode;
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<nint, XGenericEventCookie*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<nint, XGenericEventCookie*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _queryPointer = (delegate* unmanaged<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int>)NativeLibrary.GetExport(x11, "XQueryPointer");
        _getProperty = (delegate* unmanaged<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)NativeLibrary.GetExport(x11, "XGetWindowProperty");
        _free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        fixed (byte* name = "_NET_WM_PID\0"u8)
        {
            // The last argument, only_if_exists, is 0, so the atom is created when no client has
            // used the name yet and the later property lookups have a valid atom.
            _pidAtom = ((delegate* unmanaged<nint, byte*, int, nuint>)NativeLibrary.GetExport(x11, "XInternAtom"))(display, name, 0);
        }
        XErrorTrap.IgnoreErrorsOf(display);
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        _root = ((delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"))(display);
    }

    public string Source => "XInput2 raw button events on the root window";

    /// <summary>Starts watching the buttons for this process's window; null when XInput 2 is not at hand.</summary>
    public static X11ButtonWatch? TryOpen(out string reason)
    {
        reason = string.Empty;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "libX11.so.6 is missing";
            return null;
        }
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(x11);
            reason = "libXi.so.6 is missing";
            return null;
        }
        nint display = 0;
        try
        {
            display = ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(null);
            if (display == 0)
            {
                reason = "a second connection to the display was refused";
            }
            else if (Select(x11, xi, display, out var opcode, out reason))
            {
                // Success returns from inside the try block, so the cleanup below is skipped and
                // ownership of the handles passes to the new instance.
                return new X11ButtonWatch(x11, xi, display, opcode);
            }
        }
        catch (EntryPointNotFoundException e)
        {
            reason = e.Message;
        }
        // Reached on failure alone. The connection is closed before the libraries are freed, since
        // the closing function lives in libX11.
        if (display != 0) ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
        return null;
    }

    /// <summary>
    /// Confirms that the display offers XInput 2 and asks for raw presses and releases on the root
    /// window. On false, reason says which step failed and the caller still owns the handles.
    /// </summary>
    private static bool Select(nint x11, nint xi, nint display, out int opcode, out string reason)
    {
        int op, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            if (query(display, name, &op, &firstEvent, &firstError) == 0)
            {
                opcode = 0;
                reason = "the display has no XInput extension";
                return false;
            }
        }
        opcode = op;
        // In and out values: the call offers 2.2 and the server writes back the version it will
        // use. A reply of 2.0 is accepted, while 1.5 fails the major < 2 test.
        int major = 2, minor = 2;
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        if (queryVersion(display, &major, &minor) != 0 || major < 2)
        {
            reason = $"the display's XInput is {major}.{minor}, older than 2";
            return false;
        }
        var root = ((delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"))(display);
        // One bit per event type, eight to a byte. Press, 15, is bit 7 of byte 1 (0x80); release,
        // 16, is bit 0 of byte 2 (0x01). Three bytes cover types 0 to 23, so a higher type would
        // need a longer mask. Byte 0 is cleared explicitly because stack memory need not start at
        // zero.
        var bits = stackalloc byte[3];
        bits[0] = 0;
        bits[1] = 1 << (XI_RAW_BUTTON_PRESS - 8);
        bits[2] = 1 << (XI_RAW_BUTTON_RELEASE - 16);
        var mask = new XIEventMask { DeviceId = XI_ALL_MASTER_DEVICES, MaskLength = 3, Mask = bits };
        var select = (delegate* unmanaged<nint, nuint, XIEventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
        if (select(display, root, &mask, 1) != 0)
        {
            reason = "the raw button events could not be selected";
            return false;
        }
        ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush"))(display);
        reason = string.Empty;
        return true;
    }

    public void Drain(DeviceTransitions transitions)
    {
        if (_disposed) return;
        var buffer = stackalloc byte[X_EVENT_SIZE];
        // A position nobody took since the last drain is dropped, so it cannot be matched with a
        // later press. If one drain accepts several presses, the last one's position remains.
        _hasPressPosition = false;
        // XNextEvent blocks on an empty queue, so XPending is checked before each read to keep the
        // caller from stalling.
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, buffer);
            var cookie = (XGenericEventCookie*)buffer;
            if (cookie->Type != GENERIC_EVENT || cookie->Extension != _opcode) continue;
            // A zero result means no data was claimed, so there is nothing to free and the event
            // is skipped.
            if (_getEventData(_display, cookie) == 0) continue;
            var raw = (XIRawEvent*)cookie->Data;
            if (raw->Detail == LEFT_BUTTON)
            {
                if (cookie->EvType == XI_RAW_BUTTON_PRESS && PointerOverWindow()) transitions.QueuePointer(true);
                else if (cookie->EvType == XI_RAW_BUTTON_RELEASE) transitions.QueuePointer(false);
            }
            // Data claimed above must be released for other buttons and rejected presses too,
            // which is why those cases fall through to here instead of using continue.
            _freeEventData(_display, cookie);
        }
    }

    /// <summary>
    /// Whether the pointer is over this process's window and inside its drawing area: the windows under the
    /// pointer, from the root down, include one that belongs to this process (another window on top does not).
    /// </summary>
    private bool PointerOverWindow()
    {
        nuint root, child;
        int rootX = 0, rootY = 0, x, y;
        uint buttons;
        var window = _root;
        var ours = false;
        // Each query returns the child of the current window that holds the pointer, so the walk
        // goes one level down per pass. It stops at the first window of this process, at a window
        // without such a child, or after 8 levels; a window manager's frame may sit between the
        // root and the game's window.
        for (var depth = 0; depth < 8 && !ours; depth++)
        {
            if (_queryPointer(_display, window, &root, &child, &rootX, &rootY, &x, &y, &buttons) == 0 || child == 0) break;
            window = child;
            ours = BelongsToThisProcess(window);
        }
        if (!ours) return false;
        var position = Raylib_cs.Raylib.GetWindowPosition();
        // Root coordinates minus the window's position give window coordinates: a pointer at (300,
        // 250) over a window at (100, 50) gives (200, 200). The far edges are exclusive, so a
        // width of 800 accepts 0 to 799.
        var left = rootX - (int)position.X;
        var top = rootY - (int)position.Y;
        if (left < 0 || top < 0 || left >= Raylib_cs.Raylib.GetScreenWidth() || top >= Raylib_cs.Raylib.GetScreenHeight()) return false;
        _hasPressPosition = true;
        _pressLeft = left;
        _pressTop = top;
        return true;
    }

    /// <summary>
    /// Gives out each stored position once. On false the vector holds leftover coordinates, or
    /// zeros before the first accepted press, so the result must be checked first.
    /// </summary>
    public bool TryTakePressPosition(out System.Numerics.Vector2 windowPixels)
    {
        windowPixels = new System.Numerics.Vector2(_pressLeft, _pressTop);
        var has = _hasPressPosition;
        _hasPressPosition = false;
        return has;
    }

    private bool BelongsToThisProcess(nuint window)
    {
        nuint actualType, count, after;
        int format;
        byte* value = null;
        // Asks for one 32-bit item of type CARDINAL and leaves the property in place (delete is
        // 0). A non-zero status means the request failed, and the window is then treated as
        // foreign.
        if (_getProperty(_display, window, _pidAtom, 0, 1, 0, XA_CARDINAL, &actualType, &format, &count, &after, &value) != 0) return false;
        if (value == null) return false;
        // Xlib returns format 32 items as C longs, so the value is read at native width rather
        // than as an int. A missing or differently typed property gives -1, which matches no
        // process id.
        var pid = count > 0 && format == 32 ? (long)*(nint*)value : -1;
        _free(value);
        return pid == Environment.ProcessId;
    }

    public void Dispose()
    {
        if (_disposed) return;
        // Set before the teardown so that a second Dispose returns early and Drain no longer
        // touches the closed connection.
        _disposed = true;
        // Clears the exemption, since a later connection could be given the same address and would
        // have its errors ignored.
        XErrorTrap.IgnoreErrorsOf(0);
        // The close function's code is inside libX11, so this call has to come before the
        // libraries are freed.
        _close(_display);
        NativeLibrary.Free(_xi);
        NativeLibrary.Free(_x11);
    }
}
