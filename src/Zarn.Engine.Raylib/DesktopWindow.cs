using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zarn.Engine.UI;

namespace Zarn.Engine.Raylib;

/// <summary>
/// The one window of the process: opening it (the display probe's connection held until it is open, the library's
/// start watched), placing it (a restored placement brought onto a monitor's work area, or the largest portrait
/// size that fits the work area of the monitor it opens on), following its size into <see cref="Screen"/> and its
/// placement, focus and minimised state into <see cref="AppWindow"/> and <see cref="Application"/>, borderless
/// full screen (F11, Alt+Enter or the game's wish), its icon, the frame rate cap, and closing, whether asked for
/// by its close box (the game may decide), by the game, or forced by the window vanishing from the X server.
/// OpenGL drivers do not all survive a second window, so a process opens one in its life.
/// </summary>
internal sealed class DesktopWindow
{
    /// <summary>The smallest window at which every screen stays usable.</summary>
    public const int MIN_WIDTH = 288;
    public const int MIN_HEIGHT = 512;

    private const nint PER_MONITOR_AWARE_V2 = -4;

    private static bool _opened;

    private int _appliedFrameRate = int.MinValue;
    private bool _closed;
    private bool _closeAsked;
    private Sprite? _appliedIcon;
    private WindowPlacement _normal;
    private int _monitorCount = -1;

    public DesktopWindow(DisplayProbe probe, WindowOptions options)
    {
        _opened = true;
        if (OperatingSystem.IsWindows()) DeclareDpiAwareness();

        var first = options.Restore ?? new WindowPlacement(0, 0, options.Width, options.Height, false, false);
        DesktopWorkArea.ReadFrom(probe);
        StartWatch.Begin();
        // The library's high-DPI flag stays off. On X11 and Windows it makes the screen size a scaled-down logical
        // size while the window, the button watch's pointer, the monitors and the kept placement stay in pixels,
        // and the play column would be drawn at the logical size and stretched; the window is drawn in real pixels
        // without it (Windows: the DPI declaration above) and sized by the content scale. On macOS it would give a
        // Retina framebuffer that the play column and frame capture, sized in points, do not fill.
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib_cs.Raylib.InitWindow(Math.Max(MIN_WIDTH, first.Width), Math.Max(MIN_HEIGHT, first.Height), options.Title);
        var ready = Raylib_cs.Raylib.IsWindowReady();
        probe.Dispose();
        StartWatch.Started();
        if (!ready) throw new InvalidOperationException("The window could not be created (no usable display or OpenGL 3.3).");

        XErrorTrap.Install();
        // Escape belongs to the game, not to closing the window.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(MIN_WIDTH, MIN_HEIGHT);
        ReadMonitors();
        Place(options);
        TrackSize();
        ApplyFrameRate();
    }

    /// <summary>Whether a window can still be opened in this process.</summary>
    public static bool CanOpen(out string reason)
    {
        if (_opened)
        {
            reason = "A desktop window was already opened in this process; OpenGL drivers do not all survive a second one.";
            return false;
        }
        reason = string.Empty;
        return true;
    }

    /// <summary>The window system's handle of the window (an X window id on Linux, an HWND on Windows).</summary>
    public static unsafe nint Handle => (nint)Raylib_cs.Raylib.GetWindowHandle();

    /// <summary>True once the window is to close: the close box (when the game lets it), or the window gone from the display.</summary>
    public bool CloseRequested => _closed || _closeAsked || XErrorTrap.WindowLost;

    /// <summary>Asks for a new size; <see cref="TrackSize"/> carries it into <see cref="Screen"/>.</summary>
    public static void SetSize(int width, int height) => Raylib_cs.Raylib.SetWindowSize(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Where the game is played in the window as of the last <see cref="TrackSize"/>.</summary>
    public static PlayColumn Column { get; private set; } = PlayColumn.Fit(DesktopHost.DEFAULT_WIDTH, DesktopHost.DEFAULT_HEIGHT);

    /// <summary>The window's height in pixels as of the last <see cref="TrackSize"/>.</summary>
    public static int WindowHeight => Column.Height;

    /// <summary>Carries the window's current size into its play column and <see cref="Screen"/> when it changed.</summary>
    public static void TrackSize()
    {
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        if (width <= 0 || height <= 0) return;
        if (width != Column.WindowWidth || height != Column.Height) Column = PlayColumn.Fit(width, height);
        if (Column.Width != Screen.Width || Column.Height != Screen.Height) Screen.SetSize(Column.Width, Column.Height);
    }

    /// <summary>
    /// Once a frame, after the library's event poll: the close box, full-screen wishes, the icon, and the
    /// window's focus, minimised state and placement reported to the engine.
    /// </summary>
    public void Update()
    {
        if (Raylib_cs.Raylib.WindowShouldClose() && !_closeAsked) _closeAsked = Application.RequestClose();
        if (AppWindow.TryTakeFullscreenRequest(out var fullscreen) && fullscreen != IsFullscreen) Raylib_cs.Raylib.ToggleBorderlessWindowed();
        if (!ReferenceEquals(AppWindow.Icon, _appliedIcon)) ApplyIcon(AppWindow.Icon);
        if (Raylib_cs.Raylib.GetMonitorCount() != _monitorCount) ReadMonitors();

        Application.ReportFocus(Raylib_cs.Raylib.IsWindowFocused());
        Application.ReportMinimized(Raylib_cs.Raylib.IsWindowMinimized());
        ReportPlacement();
    }

    /// <summary>
    /// After the devices are fed: F11 or Alt+Enter ask for full screen or back, read from the engine's keys so
    /// that an instant stroke counts; the next <see cref="Update"/> carries it out.
    /// </summary>
    public static void ReadFullscreenKeys()
    {
        var altEnter = Input.GetKeyDown(Key.ENTER) && (Input.GetKey(Key.LEFT_ALT) || Input.GetKey(Key.RIGHT_ALT));
        if (Input.GetKeyDown(Key.F11) || altEnter) AppWindow.ToggleFullscreen();
    }

    private static bool IsFullscreen => Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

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

    /// <summary>The restored placement brought onto a monitor, or the first window fitted to the current monitor.</summary>
    private void Place(WindowOptions options)
    {
        var monitors = AppWindow.Monitors;
        WindowPlacement placement;
        if (options.Restore is { } restore)
        {
            placement = restore.ClampOnto(monitors, MIN_WIDTH, MIN_HEIGHT);
        }
        else if (options.FitToMonitor && monitors.Count > 0)
        {
            var current = Math.Clamp(Raylib_cs.Raylib.GetCurrentMonitor(), 0, monitors.Count - 1);
            placement = WindowPlacement.FirstWindow(monitors[current], options.Width, options.Height, MIN_WIDTH, MIN_HEIGHT, ContentScale());
        }
        else
        {
            _normal = CurrentBounds();
            return;
        }
        Raylib_cs.Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib_cs.Raylib.SetWindowPosition(placement.X, placement.Y);
        _normal = placement with { Maximized = false, Fullscreen = false };
        if (placement.Maximized) Raylib_cs.Raylib.MaximizeWindow();
        if (placement.Fullscreen) AppWindow.SetFullscreen(true);
    }

    /// <summary>
    /// How many window pixels the monitor has per standard-density pixel (the desktop's Xft.dpi on X11, the
    /// monitor's DPI on Windows). The window is sized and drawn in real pixels there, so a dense monitor gets a
    /// larger first window rather than a tiny one. macOS measures windows in points and scales them itself: 1.
    /// </summary>
    private static float ContentScale()
    {
        if (OperatingSystem.IsMacOS()) return 1f;
        var scale = Raylib_cs.Raylib.GetWindowScaleDPI();
        return Math.Min(scale.X, scale.Y);
    }

    private static WindowPlacement CurrentBounds()
    {
        var position = Raylib_cs.Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), false, false);
    }

    /// <summary>The placement as it is, keeping the windowed bounds while the window is maximised or full screen.</summary>
    private void ReportPlacement()
    {
        var fullscreen = IsFullscreen;
        var maximized = !fullscreen && Raylib_cs.Raylib.IsWindowMaximized();
        if (!fullscreen && !maximized && !Raylib_cs.Raylib.IsWindowMinimized()) _normal = CurrentBounds();
        AppWindow.ReportPlacement(_normal with { Maximized = maximized, Fullscreen = fullscreen });
    }

    private void ReadMonitors()
    {
        _monitorCount = Raylib_cs.Raylib.GetMonitorCount();
        var monitors = new MonitorArea[Math.Max(0, _monitorCount)];
        for (var i = 0; i < monitors.Length; i++)
        {
            Vector2 position = Raylib_cs.Raylib.GetMonitorPosition(i);
            monitors[i] = DesktopWorkArea.On(new MonitorArea((int)position.X, (int)position.Y, Raylib_cs.Raylib.GetMonitorWidth(i), Raylib_cs.Raylib.GetMonitorHeight(i)));
        }
        AppWindow.ReportMonitors(monitors);
    }

    /// <summary>The window's icon from a sprite's pixels (rows top-down for the window system).</summary>
    private unsafe void ApplyIcon(Sprite? sprite)
    {
        _appliedIcon = sprite;
        if (sprite is null || !PixelSource.TryRead(sprite.Texture, out var pixels, out _)) return;
        var rect = sprite.Rect;
        int x0 = (int)rect.X, y0 = (int)rect.Y, width = (int)rect.Width, height = (int)rect.Height, stride = sprite.Texture.Width;
        // A picture whose pixels went to the GPU alone can't be an icon any more.
        if (width <= 0 || height <= 0 || pixels.Length < sprite.Texture.Width * sprite.Texture.Height * 4) return;
        var data = (byte*)NativeMemory.Alloc((nuint)(width * height * 4));
        try
        {
            for (var row = 0; row < height; row++)
            {
                var source = ((y0 + height - 1 - row) * stride + x0) * 4;
                new ReadOnlySpan<byte>(pixels, source, width * 4).CopyTo(new Span<byte>(data + row * width * 4, width * 4));
            }
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib_cs.Raylib.SetWindowIcon(image);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    /// <summary>Windows: the window is drawn at the monitor's real pixels instead of being stretched by the system.</summary>
    private static void DeclareDpiAwareness()
    {
        try
        {
            if (SetProcessDpiAwarenessContext(PER_MONITOR_AWARE_V2) == 0) Log.Info("The system kept its own DPI scaling for the window.");
        }
        catch (EntryPointNotFoundException)
        {
            // Older Windows: the system scales the window.
        }
    }

    [DllImport("user32.dll")]
    private static extern int SetProcessDpiAwarenessContext(nint context);
}
