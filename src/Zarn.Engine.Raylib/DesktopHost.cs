using System.Diagnostics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Raylib;

/// <summary>
/// The desktop host: the game's frames in a resizable window with real frame time. Each frame it adds the real
/// mouse, keys, typed text and scroll to the scripted input (a scripted pointer replaces the mouse once used),
/// runs the engine's frame, draws every camera, the world-space canvases and the screen canvases, and shows the
/// cursor shape the game asks for. It opens the sound device for <see cref="Audio"/> (silently going on without one).
/// Tests and tools can fix the frame time and capture a frame. A process opens one window in its life;
/// <see cref="ResetWorld"/> starts over in it.
/// </summary>
public sealed class DesktopHost : GameHost, IDisposable
{
    public const int DEFAULT_WIDTH = 540;
    public const int DEFAULT_HEIGHT = 960;
    public const string DEFAULT_TITLE = "Merge Gates";

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly DesktopWindow _window;
    private readonly DesktopRenderer _renderer;
    private readonly DesktopInput _input;
    private readonly Func<Key, bool> _scriptedKeyHeld;
    private readonly DesktopCursor _cursor = new();
    private readonly FrameRateCap _frameRate = new();
    private readonly MemoryUpkeep _memoryUpkeep = new();
    private readonly IAudioBackend _audio;
    private double _frameStart = -1;
    private bool _captureRequested;
    private CapturedFrame? _captured;
    private bool _disposed;

    /// <summary>Opens the window. Throws when no window can be opened (see <see cref="TryCreate(out DesktopHost?, out string, int, int)"/>).</summary>
    public DesktopHost(int width = DEFAULT_WIDTH, int height = DEFAULT_HEIGHT, string title = DEFAULT_TITLE, bool resetWorld = true)
        : this(OpenProbe(), new WindowOptions { Width = width, Height = height, Title = title }, resetWorld)
    {
    }

    private DesktopHost(DisplayProbe probe, WindowOptions options, bool resetWorld)
    {
        if (resetWorld) EngineLoop.ResetAll();
        _window = new DesktopWindow(probe, options);
        _renderer = new DesktopRenderer();
        _input = new DesktopInput(DesktopWindow.Handle);
        Log.Info("Mouse buttons come from " + _input.ButtonSource + ".");
        _scriptedKeyHeld = ScriptedKeyHeld;
        TextMeasuring.Current = new DesktopTextMeasurer(_renderer.Fonts);
        _audio = DesktopAudio.Open();
        Audio.Use(_audio);
    }

    /// <summary>Opens a window, or says why none can be opened here.</summary>
    public static bool TryCreate(out DesktopHost? host, out string reason, int width = DEFAULT_WIDTH, int height = DEFAULT_HEIGHT) =>
        TryCreate(out host, out reason, new WindowOptions { Width = width, Height = height });

    /// <summary>
    /// Opens a window as the options say, or says why none can be opened here. The display is probed once, and
    /// its connection is held until the window is open.
    /// </summary>
    public static bool TryCreate(out DesktopHost? host, out string reason, WindowOptions options)
    {
        host = null;
        if (!DesktopWindow.CanOpen(out reason)) return false;
        var probe = DisplayProbe.TryOpen(out reason);
        if (probe is null) return false;
        try
        {
            host = new DesktopHost(probe, options, resetWorld: true);
            reason = string.Empty;
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            probe.Dispose();
            reason = e.Message;
            return false;
        }
    }

    private static DisplayProbe OpenProbe()
    {
        if (!DesktopWindow.CanOpen(out var reason)) throw new InvalidOperationException(reason);
        return DisplayProbe.TryOpen(out reason) ?? throw new InvalidOperationException(reason);
    }

    /// <summary>
    /// Whether a window can be opened here: on Linux an X display with OpenGL must be reachable (checked without
    /// opening a window), and only one window is ever opened in a process.
    /// </summary>
    public static bool CanOpenWindow(out string reason)
    {
        if (!DesktopWindow.CanOpen(out reason)) return false;
        using var probe = DisplayProbe.TryOpen(out reason);
        return probe is not null;
    }

    /// <summary>What a player reads when the game's window can't be opened here.</summary>
    public const string NEEDS_DESKTOP = StartWatch.NEEDS_DESKTOP;

    /// <summary>How the message begins when the window library's own start failed (its trace log said so).</summary>
    public const string REFUSED_WINDOW = StartWatch.REFUSED;

    /// <summary>When set, every frame advances by this many seconds instead of the real time that passed.</summary>
    public float? FixedFrameTime { get; set; }

    /// <summary>Seconds the last frame took (engine frame plus drawing), measured on the real clock.</summary>
    public double LastFrameSeconds { get; private set; }

    /// <summary>While true the mouse is ignored and the scripted pointer is fed instead.</summary>
    public bool UseScriptedPointer { get; set; }

    /// <summary>The TrueType font in use, or null for the built-in font.</summary>
    public string? FontPath => _renderer.Fonts.RegularPath;

    /// <summary>The pointer shape the window shows now (the game's <see cref="Cursor.Shape"/> as of the last frame).</summary>
    public CursorShape ShownCursor => _cursor.Shown;

    /// <summary>Whether the game's sound reaches a device (false: it runs silently).</summary>
    public bool HasAudioDevice => _audio.HasDevice;

    /// <summary>Draw calls for meshes and outlines in the last frame.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>The frame rate the window asks for now: the game's target, or less while the picture stands still (0: uncapped).</summary>
    public int FrameRateCap => _frameRate.Current;

    /// <summary>Where the game is played in the window: all of a portrait window, a centred portrait column of a landscape one.</summary>
    public PlayColumn Column => DesktopWindow.Column;

    /// <summary>True once the window was asked to close (its close button, the game quitting, or the window vanishing).</summary>
    public bool ShouldClose => _disposed || Application.QuitRequested || _window.CloseRequested;

    protected override bool ScriptedPointerActive => UseScriptedPointer;

    protected override float? FixedStep => FixedFrameTime;

    /// <summary>
    /// Starts again from an empty world in the same window: every engine facility is reset, scripted input is
    /// released and the screen size is read anew. Uploaded meshes and textures stay cached (their ids are unique).
    /// </summary>
    public void ResetWorld()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        EngineLoop.ResetAll();
        Audio.Use(_audio);
        _renderer.ForgetInterface();
        ReleaseScriptedInput();
        _input.Clear();
        UseScriptedPointer = false;
        FixedFrameTime = null;
        _frameStart = -1;
        TextMeasuring.Current = new DesktopTextMeasurer(_renderer.Fonts);
        DesktopWindow.TrackSize();
        _frameRate.Reset();
    }

    /// <summary>Asks for a new window size; <see cref="Screen"/> follows at the start of the next frame.</summary>
    public void SetWindowSize(int width, int height) => DesktopWindow.SetSize(width, height);

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void Run()
    {
        while (Step())
        {
        }
    }

    /// <summary>Runs one more frame and returns its picture as drawn, before it is shown (origin bottom-left).</summary>
    public CapturedFrame CaptureFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _captureRequested = true;
        _captured = null;
        if (!Step() || _captured is null)
        {
            _captureRequested = false;
            throw new InvalidOperationException("The window closed before the frame could be captured.");
        }
        var frame = _captured;
        _captured = null;
        return frame;
    }

    /// <summary>Runs one more frame and writes its picture to a PNG file, creating the folder.</summary>
    public CapturedFrame CaptureScreenshot(string path)
    {
        var frame = CaptureFrame();
        FrameCapture.WritePng(frame, path);
        return frame;
    }

    protected override bool CanContinue()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return !ShouldClose;
    }

    protected override float BeginFrame()
    {
        var now = _clock.Elapsed.TotalSeconds;
        var realDelta = _frameStart < 0 ? 1.0 / 60.0 : now - _frameStart;
        _frameStart = now;
        _frameRate.Apply();
        _window.Update();
        DesktopWindow.TrackSize();
        return FixedFrameTime ?? (float)realDelta;
    }

    protected override void FeedDevices()
    {
        _input.Feed(UseScriptedPointer, _scriptedKeyHeld);
        DesktopWindow.ReadFullscreenKeys();
    }

    protected override void OnPointerScripted() => UseScriptedPointer = true;

    protected override void Draw()
    {
        var capture = _captureRequested;
        _captureRequested = false;
        var frame = _renderer.Draw(DesktopWindow.Column, capture);
        if (capture) _captured = frame;
        _frameRate.AfterFrame(FixedFrameTime is not null, _renderer.DrewScene, _renderer.ChangedShare(Screen.Width, Screen.Height));
        _cursor.Apply();
        _memoryUpkeep.Tick(_clock.Elapsed.TotalSeconds);
        LastFrameSeconds = _clock.Elapsed.TotalSeconds - _frameStart;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        TextMeasuring.Current = FixedWidthTextMeasurer.Instance;
        Audio.Use(null);
        (_audio as IDisposable)?.Dispose();
        _input.Dispose();
        _renderer.Dispose();
        _window.Close();
    }
}
