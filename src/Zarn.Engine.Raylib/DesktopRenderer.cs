using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using Raylib_cs;
using Zarn.Engine.UI;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Draws a frame into the window: cameras with render targets first, then the screen's cameras (each further
/// one over the first in a layer of its own), then the screen canvases; it can read the picture back before it
/// is shown.
/// </summary>
internal sealed class DesktopRenderer : IDisposable
{
    private const int GL_ONE = 1;
    private const int GL_SRC_ALPHA = 0x0302;
    private const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
    private const int GL_FUNC_ADD = 0x8006;

    private readonly TextureCache _textures;
    private readonly SceneRenderer _scene;
    private readonly ParticleRenderer _particles;
    private readonly UiRenderer _ui;
    private readonly Action<Camera> _drawWorldExtras;
    private const float SIDE_DIMMING = 0.55f;

    private readonly UiChangeTracker _changes = new();
    private RlRenderTexture _overlay;
    private bool _hasOverlay;
    private RlRenderTexture _column;
    private bool _hasColumn;
    private bool _inColumn;
    private bool _compactedAfterUploads;

    public DesktopRenderer()
    {
        _textures = new TextureCache();
        Fonts = new FontLibrary();
        _scene = new SceneRenderer(_textures);
        _particles = new ParticleRenderer();
        _ui = new UiRenderer(_textures, Fonts);
        _drawWorldExtras = DrawWorldExtras;
    }

    public FontLibrary Fonts { get; }

    /// <summary>Draw calls for meshes and outlines in the last frame.</summary>
    public int DrawCalls => _scene.DrawCalls;

    /// <summary>Whether any camera drew in the last frame, onto the screen or into a texture.</summary>
    public bool DrewScene { get; private set; }

    /// <summary>
    /// The share of the screen the last frame's interface changed from the last one measured (see
    /// <see cref="UiChangeTracker"/>); all of it when a camera drew, for a moving scene is never still.
    /// </summary>
    public float ChangedShare(int width, int height) => DrewScene ? 1f : _changes.Measure(_ui.List, width, height);

    /// <summary>Forgets the interface recorded for the last frame (the world it came from is gone).</summary>
    public void ForgetInterface()
    {
        _ui.List.Clear();
        _changes.Reset();
    }

    /// <summary>
    /// Lays the interface out, draws the frame into the play column (straight into the window when the column is
    /// the whole window, else through a column-sized target laid between filled sides) and, when asked, returns
    /// the whole window's picture before it is shown.
    /// </summary>
    public CapturedFrame? Draw(PlayColumn column, bool capture)
    {
        _ui.Build();
        _scene.BeginFrame();
        _particles.BeginFrame();
        _textures.CollectReleased();
        if (_textures.UploadAhead() && TextureUploads.PendingCount == 0 && !_compactedAfterUploads) CompactAfterUploads();
        Fonts.BeginFrame();
        var cameras = _scene.CollectCameras();
        DrewScene = false;
        int width = column.Width, height = column.Height;

        Raylib_cs.Raylib.BeginDrawing();
        _ui.PrepareBackdrop(width, height);
        DrawTextureCameras(cameras);
        if (column.HasSides) BeginColumn(width, height);
        BeginBlending();
        // Behind an opaque interface over the whole screen the board would be drawn for nobody.
        if (_ui.List.ScreenCovered) Raylib_cs.Raylib.ClearBackground(RlColor.Black);
        else DrawScreenCameras(cameras, width, height);
        _ui.DrawScreen(width, height);
        if (column.HasSides) EndColumn(column, SideColour(cameras));
        var captured = capture ? FrameCapture.ReadBackBuffer(column.WindowWidth, height) : null;
        Raylib_cs.Raylib.EndDrawing();
        return captured;
    }

    /// <summary>
    /// Once the start-up pictures are on the GPU: with their memory copies dropped, one compacting collection gives
    /// that memory back to the system while the loading screen still shows.
    /// </summary>
    private void CompactAfterUploads()
    {
        _compactedAfterUploads = true;
        var started = Stopwatch.GetTimestamp();
        if (TextureUploads.ReleaseUploadedPixels)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        var compacted = TextureUploads.ReleaseUploadedPixels
            ? string.Create(CultureInfo.InvariantCulture, $"; their memory copies were freed in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms")
            : string.Empty;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{_textures.UploadedAhead} pictures ({_textures.UploadedAheadBytes / (1024.0 * 1024.0):0.0} MB) were uploaded ahead of their first use in {_textures.UploadAheadSeconds * 1000.0:0} ms{compacted}."));
    }

    private void BeginColumn(int width, int height)
    {
        if (!_hasColumn || _column.Texture.Width != width || _column.Texture.Height != height)
        {
            if (_hasColumn) Raylib_cs.Raylib.UnloadRenderTexture(_column);
            _column = Raylib_cs.Raylib.LoadRenderTexture(width, height);
            _hasColumn = true;
        }
        _inColumn = true;
        Raylib_cs.Raylib.BeginTextureMode(_column);
    }

    /// <summary>Fills the window with the sides' colour and lays the column over its middle, opaque.</summary>
    private void EndColumn(PlayColumn column, RlColor sides)
    {
        _inColumn = false;
        Raylib_cs.Raylib.EndTextureMode();
        Raylib_cs.Raylib.EndBlendMode();
        Raylib_cs.Raylib.ClearBackground(sides);
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0, 0, column.Width, -column.Height);
        var target = new Rectangle(column.X, 0, column.Width, column.Height);
        Raylib_cs.Raylib.DrawTexturePro(_column.Texture, source, target, Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The sides show the first screen camera's background, dimmed so that the column stands out.</summary>
    private static RlColor SideColour(List<Camera> cameras)
    {
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is not null) continue;
            var c = cameras[i].ClearColor;
            return RaylibConvert.ToRaylib(new Color(c.R * SIDE_DIMMING, c.G * SIDE_DIMMING, c.B * SIDE_DIMMING, 1f));
        }
        return RlColor.Black;
    }

    /// <summary>
    /// Cameras that draw into textures go first so that this frame's interface shows their pictures; one whose
    /// texture neither the interface nor a renderer shows this frame is not drawn.
    /// </summary>
    private void DrawTextureCameras(List<Camera> cameras)
    {
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not { IsReleased: false } texture) continue;
            // A portrait nobody shows this frame keeps its last picture until it is shown again.
            if (!_ui.List.Shows(texture) && !_scene.ShowsTexture(texture)) continue;
            var target = _textures.GetTarget(texture);
            DrewScene = true;
            Raylib_cs.Raylib.BeginTextureMode(target);
            BeginBlending();
            _scene.DrawCamera(camera, texture.Width, texture.Height, _drawWorldExtras);
            Raylib_cs.Raylib.EndTextureMode();
        }
    }

    private void DrawScreenCameras(List<Camera> cameras, int width, int height)
    {
        var screenCameras = 0;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not null) continue;
            DrewScene = true;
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
    }

    /// <summary>
    /// A further camera on the screen starts from a clear depth buffer over what is already drawn: it draws
    /// into its own transparent layer, which is then laid over the frame.
    /// </summary>
    private void DrawOverlayCamera(Camera camera, int width, int height)
    {
        EnsureOverlay(width, height);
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
        if (_inColumn) Raylib_cs.Raylib.BeginTextureMode(_column);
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

    private void EnsureOverlay(int width, int height)
    {
        if (_hasOverlay && _overlay.Texture.Width == width && _overlay.Texture.Height == height) return;
        if (_hasOverlay) Raylib_cs.Raylib.UnloadRenderTexture(_overlay);
        _overlay = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        _hasOverlay = true;
    }

    private void DrawWorldExtras(Camera camera)
    {
        _particles.Draw(camera);
        _ui.DrawWorld(camera);
    }

    public void Dispose()
    {
        _ui.List.Clear();
        _ui.Dispose();
        _scene.Dispose();
        _particles.Dispose();
        Fonts.Dispose();
        _textures.Dispose();
        if (_hasOverlay) Raylib_cs.Raylib.UnloadRenderTexture(_overlay);
        if (_hasColumn) Raylib_cs.Raylib.UnloadRenderTexture(_column);
    }
}
