using System.Runtime.InteropServices;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Checks, before raylib is asked for a window, that an X display with OpenGL (GLX) can be reached: raylib
/// carries on into OpenGL calls after a failed start and crashes the process, so the check must come first.
/// </summary>
internal static unsafe class DisplayProbe
{
    public static bool CanReachDisplay(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "No display: DISPLAY is not set (run under a virtual display, e.g. xvfb-run).";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "No display: the X11 client library (libX11.so.6) is not installed.";
            return false;
        }
        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            var display = open(null);
            if (display == 0)
            {
                reason = $"No display: the X display '{name}' cannot be reached.";
                return false;
            }
            try
            {
                int opcode, eventBase, errorBase;
                var glx = "GLX\0"u8;
                fixed (byte* extension = glx)
                {
                    if (query(display, extension, &opcode, &eventBase, &errorBase) == 0)
                    {
                        reason = $"The X display '{name}' offers no OpenGL (the GLX extension is missing).";
                        return false;
                    }
                }
                return true;
            }
            finally
            {
                close(display);
            }
        }
        catch (EntryPointNotFoundException e)
        {
            reason = "No display: " + e.Message;
            return false;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
