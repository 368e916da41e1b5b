using System.Numerics;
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
    private RlRenderTexture _overlay;
    private bool _hasOverlay;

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

    /// <summary>Forgets the interface recorded for the last frame (the world it came from is gone).</summary>
    public void ForgetInterface() => _ui.List.Clear();

    /// <summary>Lays the interface out, draws the frame and, when asked, returns its picture before it is shown.</summary>
    public CapturedFrame? Draw(int width, int height, bool capture)
    {
        _ui.Build();
        _scene.BeginFrame();
        _particles.BeginFrame();
        _textures.CollectReleased();
        Fonts.BeginFrame();
        var cameras = _scene.CollectCameras();

        Raylib_cs.Raylib.BeginDrawing();
        DrawTextureCameras(cameras);
        BeginBlending();
        DrawScreenCameras(cameras, width, height);
        _ui.DrawScreen(width, height);
        var captured = capture ? FrameCapture.ReadBackBuffer(width, height) : null;
        Raylib_cs.Raylib.EndDrawing();
        return captured;
    }

    /// <summary>Cameras that draw into textures go first so that this frame's interface shows their pictures.</summary>
    private void DrawTextureCameras(List<Camera> cameras)
    {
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
    }

    private void DrawScreenCameras(List<Camera> cameras, int width, int height)
    {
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
        _scene.Dispose();
        _particles.Dispose();
        Fonts.Dispose();
        _textures.Dispose();
        if (_hasOverlay) Raylib_cs.Raylib.UnloadRenderTexture(_overlay);
    }
}
