using System.Runtime.InteropServices;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Catches the X errors of a window that vanished from the display (destroyed by another client or the server):
/// Xlib's own handler prints them and ends the process, while the game wants to end its run loop and exit as
/// if the window had been closed. Other X errors are logged and let pass (once the window is gone, the ones
/// its closing causes are expected and not logged).
/// </summary>
internal static unsafe class XErrorTrap
{
    private const byte BAD_WINDOW = 3;
    private const byte BAD_DRAWABLE = 9;
    private const int MAX_LOGGED = 8;

    private static nint _x11;
    private static volatile bool _windowLost;
    private static int _logged;
    private static nint _ignoredDisplay;

    /// <summary>The layout of Xlib's XErrorEvent on 64-bit systems, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>True once an X request failed because the window or its drawable no longer exists.</summary>
    public static bool WindowLost => _windowLost;

    /// <summary>
    /// Errors on this connection (a watcher's own, not the window's) are neither logged nor taken for a lost window:
    /// a window it asks about may vanish between two requests. 0 ignores none.
    /// </summary>
    public static void IgnoreErrorsOf(nint display) => _ignoredDisplay = display;

    /// <summary>Puts the handler in place of Xlib's (after the window is open, so that the library is the one in use).</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (_x11 == 0 && !NativeLibrary.TryLoad("libX11.so.6", out _x11)) return;
        if (!NativeLibrary.TryGetExport(_x11, "XSetErrorHandler", out var setErrorHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, nint>)setErrorHandler)(&OnError);
        InstallConnectionLossHandler();
    }

    /// <summary>
    /// A client killed by another (xkill) loses its connection: Xlib calls the I/O error handler and then the
    /// display's exit handler, which by default ends the process. Both are replaced for the window's display.
    /// </summary>
    private static void InstallConnectionLossHandler()
    {
        var display = CurrentGlxDisplay();
        if (display == 0) return;
        if (!NativeLibrary.TryGetExport(_x11, "XSetIOErrorHandler", out var setIoHandler)) return;
        if (!NativeLibrary.TryGetExport(_x11, "XSetIOErrorExitHandler", out var setExitHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setIoHandler)(&OnConnectionLost);
        ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setExitHandler)(display, &OnConnectionExit, 0);
    }

    private static nint CurrentGlxDisplay()
    {
        foreach (var name in new[] { "libGLX.so.0", "libGL.so.1" })
        {
            if (!NativeLibrary.TryLoad(name, out var glx)) continue;
            if (NativeLibrary.TryGetExport(glx, "glXGetCurrentDisplay", out var current)) return ((delegate* unmanaged<nint>)current)();
        }
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        _windowLost = true;
        return 0;
    }

    [UnmanagedCallersOnly]
    private static void OnConnectionExit(nint display, nint data) => _windowLost = true;

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (display != 0 && display == _ignoredDisplay) return 0;
        if (error->ErrorCode is BAD_WINDOW or BAD_DRAWABLE)
        {
            _windowLost = true;
        }
        else if (!_windowLost && _logged < MAX_LOGGED)
        {
            _logged++;
            try
            {
                Log.Warning($"X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode} (resource 0x{error->ResourceId:X}).");
            }
            catch (Exception)
            {
                // Nothing may unwind into Xlib; a lost warning is harmless.
            }
        }
        return 0;
    }
}
