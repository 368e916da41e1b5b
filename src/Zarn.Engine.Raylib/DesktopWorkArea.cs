using System.Runtime.InteropServices;

namespace Zarn.Engine.Raylib;

/// <summary>
/// The part of each monitor the window manager leaves to windows (without panels, task bars, docks and menu bars):
/// on X11 the desktop-wide work area the window manager publishes, read once through the display probe's
/// connection and cut to each monitor; on Windows the monitor's own work rectangle; on macOS the screen's visible
/// frame. Where none is known, the whole monitor.
/// </summary>
internal static unsafe class DesktopWorkArea
{
    private const uint MONITOR_DEFAULT_TO_NULL = 0;

    private static MonitorArea? _x11;

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        public int Left;
        public int Top;
        public int Right;
        public int Bottom;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MonitorInfo
    {
        public int Size;
        public Rect Monitor;
        public Rect Work;
        public uint Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CGRect
    {
        public double X;
        public double Y;
        public double Width;
        public double Height;
    }

    /// <summary>Keeps the X window manager's work area, read while the probe still holds its connection.</summary>
    public static void ReadFrom(DisplayProbe probe)
    {
        _x11 = probe.ReadWorkArea();
        if (_x11 is { } area) Log.Info($"The window manager leaves {area.Width} x {area.Height} at {area.X}, {area.Y} to windows.");
    }

    /// <summary>The work area on a monitor given by its whole area in desktop pixels.</summary>
    public static MonitorArea On(MonitorArea monitor)
    {
        try
        {
            if (OperatingSystem.IsWindows()) return monitor.Within(WindowsWorkArea(monitor));
            if (OperatingSystem.IsMacOS()) return monitor.Within(MacVisibleFrame(monitor));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return monitor;
        }
        return monitor.Within(_x11);
    }

    /// <summary>Windows: the work rectangle of the monitor under the monitor's centre.</summary>
    private static MonitorArea? WindowsWorkArea(MonitorArea monitor)
    {
        var handle = MonitorFromPoint(new Point(monitor.X + monitor.Width / 2, monitor.Y + monitor.Height / 2), MONITOR_DEFAULT_TO_NULL);
        if (handle == 0) return null;
        var info = new MonitorInfo { Size = sizeof(MonitorInfo) };
        if (GetMonitorInfoW(handle, &info) == 0) return null;
        var work = info.Work;
        return work.Right > work.Left && work.Bottom > work.Top ? new MonitorArea(work.Left, work.Top, work.Right - work.Left, work.Bottom - work.Top) : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Point(int X, int Y);

    [DllImport("user32.dll")]
    private static extern nint MonitorFromPoint(Point point, uint flags);

    [DllImport("user32.dll")]
    private static extern int GetMonitorInfoW(nint monitor, MonitorInfo* info);

    /// <summary>
    /// macOS: the visible frame of the screen whose frame is this monitor. Screens are measured in points from the
    /// bottom-left of the main screen, monitors from its top-left, so both are turned over before they are compared.
    /// </summary>
    private static MonitorArea? MacVisibleFrame(MonitorArea monitor)
    {
        var screenClass = objc_getClass("NSScreen");
        if (screenClass == 0) return null;
        var screens = objc_msgSend(screenClass, sel_registerName("screens"));
        if (screens == 0) return null;
        var count = (long)objc_msgSend(screens, sel_registerName("count"));
        if (count <= 0) return null;
        var objectAt = sel_registerName("objectAtIndex:");
        var frameSelector = sel_registerName("frame");
        var visibleSelector = sel_registerName("visibleFrame");
        // The first screen is the one with the menu bar, whose bottom-left is the origin.
        var mainHeight = FrameOf(objc_msgSend_index(screens, objectAt, 0), frameSelector).Height;
        for (long i = 0; i < count; i++)
        {
            var screen = objc_msgSend_index(screens, objectAt, (nuint)i);
            var frame = FlipToTopLeft(FrameOf(screen, frameSelector), mainHeight);
            if (frame.X != monitor.X || frame.Y != monitor.Y) continue;
            return FlipToTopLeft(FrameOf(screen, visibleSelector), mainHeight);
        }
        return null;
    }

    private static MonitorArea FlipToTopLeft(CGRect rect, double mainHeight) =>
        new((int)Math.Round(rect.X), (int)Math.Round(mainHeight - rect.Y - rect.Height), (int)Math.Round(rect.Width), (int)Math.Round(rect.Height));

    /// <summary>A rectangle-returning message: through memory on x64 (objc_msgSend_stret), in registers on arm64.</summary>
    private static CGRect FrameOf(nint screen, nint selector) =>
        RuntimeInformation.ProcessArchitecture == Architecture.X64 ? objc_msgSend_stret_rect(screen, selector) : objc_msgSend_rect(screen, selector);

    private const string OBJC = "/usr/lib/libobjc.A.dylib";

    [DllImport(OBJC)]
    private static extern nint objc_getClass(string name);

    [DllImport(OBJC)]
    private static extern nint sel_registerName(string name);

    [DllImport(OBJC)]
    private static extern nint objc_msgSend(nint receiver, nint selector);

    [DllImport(OBJC, EntryPoint = "objc_msgSend")]
    private static extern nint objc_msgSend_index(nint receiver, nint selector, nuint index);

    [DllImport(OBJC, EntryPoint = "objc_msgSend")]
    private static extern CGRect objc_msgSend_rect(nint receiver, nint selector);

    [DllImport(OBJC, EntryPoint = "objc_msgSend_stret")]
    private static extern CGRect objc_msgSend_stret_rect(nint receiver, nint selector);
}
