using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zarn.Engine.UI;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Zarn.Engine.Raylib;

/// <summary>
/// The desktop host: a resizable window running the engine's frame loop with real frame time. Each frame it
/// feeds the mouse (the primary pointer, origin flipped to the bottom-left), keys, typed text and scroll; runs
/// the engine's frame; then draws every camera, the world-space canvases and the screen canvases.
/// Tests and tools can script the pointer, keys and text instead of the real devices, fix the frame time,
/// and capture a frame. A process opens one window in its life; <see cref="ResetWorld"/> starts over in it.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    public const int DEFAULT_WIDTH = 540;
    public const int DEFAULT_HEIGHT = 960;
    public const string DEFAULT_TITLE = "Merge Gates";

    private const int GL_ONE = 1;
    private const int GL_SRC_ALPHA = 0x0302;
    private const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
    private const int GL_FUNC_ADD = 0x8006;

    private static bool _windowOpened;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly SceneRenderer _scene;
    private readonly ParticleRenderer _particles;
    private readonly UiRenderer _ui;
    private readonly bool[] _scriptedKeys = new bool[(int)Key.COUNT];
    private readonly System.Text.StringBuilder _scriptedText = new();
    private readonly Action<Camera> _drawWorldExtras;
    private RlRenderTexture _overlay;
    private bool _hasOverlay;
    private bool _captureRequested;
    private CapturedFrame? _captured;
    private double _lastFrameStart = -1;
    private int _appliedFrameRate = int.MinValue;
    private Vector2 _scriptedPosition;
    private bool _scriptedDown;
    private bool _scriptedHeld;
    private bool _scriptedUp;
    private bool _disposed;

    /// <summary>Opens the window. Throws when no window can be opened (see <see cref="TryCreate"/>).</summary>
    public DesktopHost(int width = DEFAULT_WIDTH, int height = DEFAULT_HEIGHT, string title = DEFAULT_TITLE, bool resetWorld = true)
    {
        if (!CanOpenWindow(out var reason)) throw new InvalidOperationException(reason);
        _windowOpened = true;
        if (resetWorld) EngineLoop.ResetAll();

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib_cs.Raylib.InitWindow(width, height, title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be created (no usable display or OpenGL 3.3).");
        }
        // Escape belongs to the game, not to closing the window.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(120, 200);

        _textures = new TextureCache();
        _fonts = new FontLibrary();
        _scene = new SceneRenderer(_textures);
        _particles = new ParticleRenderer();
        _ui = new UiRenderer(_textures, _fonts);
        TextMeasuring.Current = new DesktopTextMeasurer(_fonts);
        _drawWorldExtras = DrawWorldExtras;
        Screen.SetSize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        ApplyFrameRate();
    }

    /// <summary>
    /// Starts again from an empty world in the same window: every engine facility is reset, scripted input is
    /// released and the screen size is read anew. Uploaded meshes and textures stay cached (their ids are unique).
    /// </summary>
    public void ResetWorld()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        EngineLoop.ResetAll();
        _ui.List.Clear();
        Array.Clear(_scriptedKeys);
        _scriptedText.Clear();
        _scriptedDown = _scriptedHeld = _scriptedUp = false;
        UseScriptedPointer = false;
        FixedFrameTime = null;
        _lastFrameStart = -1;
        TextMeasuring.Current = new DesktopTextMeasurer(_fonts);
        Screen.SetSize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        ApplyFrameRate();
    }

    /// <summary>Opens a window, or says why none can be opened here.</summary>
    public static bool TryCreate(out DesktopHost? host, out string reason, int width = DEFAULT_WIDTH, int height = DEFAULT_HEIGHT)
    {
        host = null;
        if (!CanOpenWindow(out reason)) return false;
        try
        {
            host = new DesktopHost(width, height);
            reason = string.Empty;
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Whether a window can be opened here: on Linux an X display with OpenGL must be reachable (checked without
    /// opening a window), and only one window is ever opened in a process.
    /// </summary>
    public static bool CanOpenWindow(out string reason)
    {
        if (_windowOpened)
        {
            reason = "A desktop window was already opened in this process; OpenGL drivers do not all survive a second one.";
            return false;
        }
        return DisplayProbe.CanReachDisplay(out reason);
    }

    /// <summary>Frames run so far by this host.</summary>
    public int FramesRun { get; private set; }

    /// <summary>When set, every frame advances by this many seconds instead of the real time that passed.</summary>
    public float? FixedFrameTime { get; set; }

    /// <summary>Seconds the last frame took (engine frame plus drawing), measured on the real clock.</summary>
    public double LastFrameSeconds { get; private set; }

    /// <summary>While true the mouse is ignored and the scripted pointer is fed instead.</summary>
    public bool UseScriptedPointer { get; set; }

    /// <summary>The TrueType font in use, or null for the built-in font.</summary>
    public string? FontPath => _fonts.RegularPath;

    /// <summary>Draw calls for meshes and outlines in the last frame.</summary>
    public int DrawCalls => _scene.DrawCalls;

    /// <summary>True once the window was asked to close (its close button, or the game quitting).</summary>
    public bool ShouldClose => _disposed || Application.QuitRequested || Raylib_cs.Raylib.WindowShouldClose();

    public Scene LoadScene(string name) => SceneManager.LoadScene(name);

    /// <summary>Asks for a new window size; <see cref="Screen"/> follows at the start of the next frame.</summary>
    public void SetWindowSize(int width, int height) => Raylib_cs.Raylib.SetWindowSize(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void Run()
    {
        while (Step())
        {
        }
    }

    /// <summary>Runs up to <paramref name="count"/> frames; returns how many ran before the window closed.</summary>
    public int RunFrames(int count)
    {
        var ran = 0;
        while (ran < count && Step()) ran++;
        return ran;
    }

    /// <summary>Runs one frame: input, the engine's frame, drawing. False when the window is closing.</summary>
    public bool Step()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (ShouldClose) return false;

        var now = _clock.Elapsed.TotalSeconds;
        var realDelta = _lastFrameStart < 0 ? 1.0 / 60.0 : now - _lastFrameStart;
        _lastFrameStart = now;

        ApplyFrameRate();
        TrackWindowSize();
        FeedInput();
        EngineLoop.RunFrame(FixedFrameTime ?? (float)realDelta);
        _ui.Build();
        Draw();
        LastFrameSeconds = _clock.Elapsed.TotalSeconds - now;
        FramesRun++;
        return true;
    }

    public void PointerPress(Vector2 screenPoint)
    {
        UseScriptedPointer = true;
        _scriptedPosition = screenPoint;
        _scriptedDown = true;
        _scriptedHeld = true;
    }

    public void PointerMove(Vector2 screenPoint)
    {
        UseScriptedPointer = true;
        _scriptedPosition = screenPoint;
    }

    public void PointerRelease(Vector2 screenPoint)
    {
        UseScriptedPointer = true;
        _scriptedPosition = screenPoint;
        _scriptedUp = true;
        _scriptedHeld = false;
    }

    /// <summary>Presses in the next frame and releases in the one after, at a screen point (origin bottom-left).</summary>
    public void Click(Vector2 screenPoint)
    {
        PointerPress(screenPoint);
        Step();
        PointerRelease(screenPoint);
        Step();
    }

    /// <summary>Characters delivered as typed text in the next frame.</summary>
    public void TypeText(string text) => _scriptedText.Append(text);

    public void KeyDown(Key key)
    {
        if (key is > Key.NONE and < Key.COUNT) _scriptedKeys[(int)key] = true;
    }

    public void KeyUp(Key key)
    {
        if (key is > Key.NONE and < Key.COUNT) _scriptedKeys[(int)key] = false;
    }

    /// <summary>Holds a key for one frame.</summary>
    public void TapKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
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
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var topDown = new byte[frame.Width * frame.Height * 4];
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var c = frame.GetPixel(x, frame.Height - 1 - y);
                var i = (y * frame.Width + x) * 4;
                topDown[i] = RaylibConvert.ToByte(c.R);
                topDown[i + 1] = RaylibConvert.ToByte(c.G);
                topDown[i + 2] = RaylibConvert.ToByte(c.B);
                topDown[i + 3] = 255;
            }
        }
        fixed (byte* p = topDown)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = frame.Width,
                Height = frame.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib_cs.Raylib.ExportImage(image, Path.GetFullPath(path)))
            {
                throw new IOException($"The screenshot could not be written to '{path}'.");
            }
        }
        return frame;
    }

    private void ApplyFrameRate()
    {
        var rate = Application.TargetFrameRate;
        if (rate == _appliedFrameRate) return;
        _appliedFrameRate = rate;
        Raylib_cs.Raylib.SetTargetFPS(rate > 0 ? rate : 0);
    }

    private void TrackWindowSize()
    {
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        if (width > 0 && height > 0 && (width != Screen.Width || height != Screen.Height)) Screen.SetSize(width, height);
    }

    private void FeedInput()
    {
        Input.BeginFrame();
        for (var k = Key.NONE + 1; k < Key.COUNT; k++)
        {
            Input.SetKey(k, _scriptedKeys[(int)k] || Raylib_cs.Raylib.IsKeyDown(KeyMap.ToRaylib(k)));
        }

        int codepoint;
        while ((codepoint = Raylib_cs.Raylib.GetCharPressed()) != 0)
        {
            if (codepoint < 0x10000)
            {
                Input.AddTypedCharacter((char)codepoint);
            }
            else if (codepoint <= 0x10FFFF)
            {
                var s = char.ConvertFromUtf32(codepoint);
                Input.AddTypedCharacter(s[0]);
                Input.AddTypedCharacter(s[1]);
            }
        }
        for (var i = 0; i < _scriptedText.Length; i++) Input.AddTypedCharacter(_scriptedText[i]);
        _scriptedText.Clear();

        if (UseScriptedPointer)
        {
            Input.SetPointer(_scriptedPosition, _scriptedDown, _scriptedHeld, _scriptedUp);
            _scriptedDown = false;
            _scriptedUp = false;
        }
        else
        {
            var mouse = Raylib_cs.Raylib.GetMousePosition();
            var position = new Vector2(mouse.X, Screen.Height - mouse.Y);
            Input.SetPointer(
                position,
                Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left),
                Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left));
        }
        Input.SetScroll(Raylib_cs.Raylib.GetMouseWheelMove());
    }

    private void Draw()
    {
        var width = Screen.Width;
        var height = Screen.Height;
        _scene.BeginFrame();
        _particles.BeginFrame();
        _textures.CollectReleased();
        var cameras = _scene.CollectCameras();

        Raylib_cs.Raylib.BeginDrawing();

        // Cameras that draw into textures go first so that this frame's interface shows their pictures.
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not { IsReleased: false } texture) continue;
            var target = _textures.GetTarget(texture);
            Raylib_cs.Raylib.BeginTextureMode(target);
            BeginBlending();
            _scene.DrawCamera(camera, texture.Width, texture.Height, _drawWorldExtras);
            Raylib_cs.Raylib.EndTextureMode();
        }

        BeginBlending();
        var screenCameras = 0;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not null) continue;
            if (screenCameras == 0)
            {
                _scene.DrawCamera(camera, width, height, _drawWorldExtras);
            }
            else
            {
                DrawOverlayCamera(camera, width, height);
            }
            screenCameras++;
        }
        if (screenCameras == 0) Raylib_cs.Raylib.ClearBackground(RlColor.Black);
        DrawScreenCanvases(width, height);

        if (_captureRequested)
        {
            _captureRequested = false;
            _captured = ReadBackBuffer(width, height);
        }
        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>The picture drawn so far this frame, before it is shown.</summary>
    private static CapturedFrame ReadBackBuffer(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var topDown = Rlgl.ReadScreenPixels(width, height);
        try
        {
            var bytes = new byte[width * height * 4];
            var row = width * 4;
            for (var y = 0; y < height; y++)
            {
                Marshal.Copy((IntPtr)(topDown + (height - 1 - y) * row), bytes, y * row, row);
            }
            // The frame is opaque; blending may leave partial alpha behind that a picture viewer would show.
            for (var i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
            return new CapturedFrame(width, height, bytes);
        }
        finally
        {
            Raylib_cs.Raylib.MemFree(topDown);
        }
    }

    /// <summary>
    /// A further camera on the screen starts from a clear depth buffer over what is already drawn: it draws
    /// into its own transparent layer, which is then laid over the frame.
    /// </summary>
    private void DrawOverlayCamera(Camera camera, int width, int height)
    {
        EnsureTarget(ref _overlay, ref _hasOverlay, width, height);
        Raylib_cs.Raylib.BeginTextureMode(_overlay);
        BeginBlending();
        var clear = camera.ClearColor;
        camera.ClearColor = Color.Clear;
        try
        {
            _scene.DrawCamera(camera, width, height, _drawWorldExtras);
        }
        finally
        {
            camera.ClearColor = clear;
        }
        Raylib_cs.Raylib.EndTextureMode();
        BeginBlending();
        Raylib_cs.Raylib.DrawTextureRec(_overlay.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, RlColor.White);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Alpha blending that keeps the frame opaque where it was opaque.</summary>
    private static void BeginBlending()
    {
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static void EnsureTarget(ref RlRenderTexture target, ref bool exists, int width, int height)
    {
        if (exists && target.Texture.Width == width && target.Texture.Height == height) return;
        if (exists) Raylib_cs.Raylib.UnloadRenderTexture(target);
        target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        exists = true;
    }

    private void DrawWorldExtras(Camera camera)
    {
        _particles.Draw(camera);
        _ui.DrawWorld(camera);
    }

    private void DrawScreenCanvases(int width, int height) => _ui.DrawScreen(width, height);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        TextMeasuring.Current = FixedWidthTextMeasurer.Instance;
        _ui.List.Clear();
        _scene.Dispose();
        _particles.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        if (_hasOverlay) Raylib_cs.Raylib.UnloadRenderTexture(_overlay);
        Raylib_cs.Raylib.CloseWindow();
    }
}
