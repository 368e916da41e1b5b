using Raylib_cs;

namespace Zarn.Engine.Raylib;

/// <summary>
/// The one window of the process: opening it, following its size into <see cref="Screen"/>, the frame rate cap,
/// and closing, whether asked for by its close button, by the game, or forced by the window vanishing from the
/// X server. OpenGL drivers do not all survive a second window, so a process opens one in its life.
/// </summary>
internal sealed class DesktopWindow
{
    private static bool _opened;

    private int _appliedFrameRate = int.MinValue;
    private bool _closed;

    public DesktopWindow(int width, int height, string title)
    {
        if (!CanOpen(out var reason)) throw new InvalidOperationException(reason);
        _opened = true;

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib_cs.Raylib.InitWindow(width, height, title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be created (no usable display or OpenGL 3.3).");
        }
        XErrorTrap.Install();
        // Escape belongs to the game, not to closing the window.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(120, 200);
        TrackSize();
        ApplyFrameRate();
    }

    /// <summary>Whether a window can be opened: none was yet in this process and a display is reachable.</summary>
    public static bool CanOpen(out string reason)
    {
        if (_opened)
        {
            reason = "A desktop window was already opened in this process; OpenGL drivers do not all survive a second one.";
            return false;
        }
        return DisplayProbe.CanReachDisplay(out reason);
    }

    /// <summary>True once the close button was used or the window is gone from the display.</summary>
    public bool CloseRequested => _closed || XErrorTrap.WindowLost || Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>Asks for a new size; <see cref="TrackSize"/> carries it into <see cref="Screen"/>.</summary>
    public static void SetSize(int width, int height) => Raylib_cs.Raylib.SetWindowSize(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Carries the window's current size into <see cref="Screen"/> when it changed.</summary>
    public static void TrackSize()
    {
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        if (width > 0 && height > 0 && (width != Screen.Width || height != Screen.Height)) Screen.SetSize(width, height);
    }

    /// <summary>Caps the frame rate at <see cref="Application.TargetFrameRate"/> (none when 0 or less).</summary>
    public void ApplyFrameRate()
    {
        var rate = Application.TargetFrameRate;
        if (rate == _appliedFrameRate) return;
        _appliedFrameRate = rate;
        Raylib_cs.Raylib.SetTargetFPS(rate > 0 ? rate : 0);
    }

    /// <summary>Closes the window; a window the X server already destroyed is let go without reaching the display.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        if (XErrorTrap.WindowLost) Log.Info("The window was closed from outside; the game ends.");
        Raylib_cs.Raylib.CloseWindow();
    }
}
