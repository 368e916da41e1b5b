using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Draws what the cameras see: opaque renderers, their outlines, particles, transparent renderers back to
/// front, and the world-space canvases bound to each camera.
/// </summary>
/// <remarks>
/// The engine's camera space is left-handed (z forward) and its projection maps it straight onto OpenGL's
/// normalised device coordinates (x right, y up, depth growing away from the eye), so no mirror is involved.
/// Only the winding differs: the engine's front faces are clockwise on screen while OpenGL calls
/// counter-clockwise front, so surfaces cull OpenGL's "front" and outline hulls its "back".
/// </remarks>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CULL_FRONT = 0;
    private const int CULL_BACK = 1;

    private readonly GpuMeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Light> _lights = new();
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly Comparison<Camera> _byDepth = CompareDepth;
    private readonly Comparison<DrawItem> _opaqueOrder = CompareOpaque;
    private readonly Comparison<DrawItem> _backToFront = CompareBackToFront;
    private readonly RlShader _litShader;
    private readonly RlShader _outlineShader;
    private readonly RlMaterial _litMaterial;
    private readonly RlMaterial _outlineMaterial;
    private readonly int _lightDirectionLoc;
    private readonly int _lightColorLoc;
    private readonly int _ambientLoc;
    private readonly int _emissionLoc;
    private readonly int _unlitLoc;
    private readonly int _viewportLoc;
    private readonly int _outlineWidthLoc;
    private Vector3 _eye;
    private int _drawCalls;

    private struct DrawItem
    {
        public MeshRenderer Renderer;
        public Matrix4x4 Model;
        public Outline? Outline;
        public float Distance;
        public int Order;
    }

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _litShader = Raylib_cs.Raylib.LoadShaderFromMemory(Shaders.LIT_VERTEX, Shaders.LIT_FRAGMENT);
        _outlineShader = Raylib_cs.Raylib.LoadShaderFromMemory(Shaders.OUTLINE_VERTEX, Shaders.OUTLINE_FRAGMENT);
        _lightDirectionLoc = Raylib_cs.Raylib.GetShaderLocation(_litShader, "lightDirection");
        _lightColorLoc = Raylib_cs.Raylib.GetShaderLocation(_litShader, "lightColor");
        _ambientLoc = Raylib_cs.Raylib.GetShaderLocation(_litShader, "ambientColor");
        _emissionLoc = Raylib_cs.Raylib.GetShaderLocation(_litShader, "emissionColor");
        _unlitLoc = Raylib_cs.Raylib.GetShaderLocation(_litShader, "unlit");
        _viewportLoc = Raylib_cs.Raylib.GetShaderLocation(_outlineShader, "viewportSize");
        _outlineWidthLoc = Raylib_cs.Raylib.GetShaderLocation(_outlineShader, "outlineWidth");
        _litMaterial = Raylib_cs.Raylib.LoadMaterialDefault();
        _litMaterial.Shader = _litShader;
        _outlineMaterial = Raylib_cs.Raylib.LoadMaterialDefault();
        _outlineMaterial.Shader = _outlineShader;
    }

    /// <summary>Draw calls of the last frame (meshes and hulls).</summary>
    public int DrawCalls => _drawCalls;

    /// <summary>Collects the active cameras in depth order (creation order among equals).</summary>
    public List<Camera> CollectCameras()
    {
        _cameras.Clear();
        SceneObjects.FindAll(_cameras);
        for (var i = _cameras.Count - 1; i >= 0; i--)
        {
            if (!_cameras[i].IsActiveAndEnabled) _cameras.RemoveAt(i);
        }
        // Insertion sort keeps creation order among equal depths and allocates nothing.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _byDepth(_cameras[j], c) > 0)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
        return _cameras;
    }

    public void BeginFrame()
    {
        _drawCalls = 0;
        _renderers.Clear();
        SceneObjects.FindAll(_renderers);
        _lights.Clear();
        SceneObjects.FindAll(_lights);
    }

    /// <summary>Draws one camera's view into the current target, which is <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void DrawCamera(Camera camera, int width, int height, bool clearColor, Action<Camera>? drawExtras)
    {
        if (clearColor) Raylib_cs.Raylib.ClearBackground(RaylibConvert.ToRaylib(camera.ClearColor));
        else Rlgl.ClearScreenBuffers(); // depth only would be ideal; a second screen camera starts on a fresh picture

        Gather(camera);
        Begin3D(camera);
        SetLighting();

        Rlgl.SetCullFace(CULL_FRONT);
        for (var i = 0; i < _opaque.Count; i++) DrawSurface(_opaque[i]);

        DrawOutlines(width, height);

        Rlgl.DisableBackfaceCulling();
        drawExtras?.Invoke(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();

        Rlgl.SetCullFace(CULL_FRONT);
        for (var i = 0; i < _transparent.Count; i++)
        {
            var item = _transparent[i];
            if (!item.Renderer.Material.DepthWrite) Rlgl.DisableDepthMask();
            DrawSurface(item);
            if (!item.Renderer.Material.DepthWrite) Rlgl.EnableDepthMask();
        }

        Rlgl.SetCullFace(CULL_BACK);
        End3D();
    }

    /// <summary>The camera's view and projection, for drawing in world space between Begin3D and End3D.</summary>
    private void Begin3D(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(camera.ProjectionMatrix * RaylibConvert.DepthToOpenGl));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
    }

    private void Gather(Camera camera)
    {
        _opaque.Clear();
        _transparent.Clear();
        _eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var mask = camera.CullingMask;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.IsActiveAndEnabled) continue;
            if ((mask & (1 << r.GameObject.Layer)) == 0) continue;
            var model = r.Transform.LocalToWorldMatrix;
            var item = new DrawItem
            {
                Renderer = r,
                Model = model,
                Outline = FindOutline(r.Transform),
                Distance = Vector3.Dot(model.Translation - _eye, forward),
                Order = i,
            };
            var material = r.Material;
            if (material.Blend || material.RenderQueue >= Material.QUEUE_TRANSPARENT) _transparent.Add(item);
            else _opaque.Add(item);
        }
        _opaque.Sort(_opaqueOrder);
        _transparent.Sort(_backToFront);
    }

    /// <summary>The nearest enabled outline on the object or one of its parents.</summary>
    private static Outline? FindOutline(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Outline { IsActiveAndEnabled: true } outline && outline.Width > 0f) return outline;
            }
        }
        return null;
    }

    private void SetLighting()
    {
        Light? light = null;
        for (var i = 0; i < _lights.Count; i++)
        {
            if (_lights[i].IsActiveAndEnabled)
            {
                light = _lights[i];
                break;
            }
        }
        var direction = light is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)) : Vector3.Normalize(light.Direction);
        var color = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = RenderSettings.AmbientColor;
        var ambientVector = new Vector3(ambient.R, ambient.G, ambient.B);
        Raylib_cs.Raylib.SetShaderValue(_litShader, _lightDirectionLoc, direction, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_litShader, _lightColorLoc, color, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_litShader, _ambientLoc, ambientVector, ShaderUniformDataType.Vec3);
    }

    private void DrawSurface(in DrawItem item)
    {
        var material = item.Renderer.Material;
        if (!_meshes.TryGet(item.Renderer.Mesh, out var surface, out _)) return;
        var emission = material.HasColor(Material.EMISSION_COLOR) ? material.GetColor(Material.EMISSION_COLOR) : Color.Clear;
        var emissionVector = new Vector3(emission.R, emission.G, emission.B);
        var unlit = material.Unlit ? 1f : 0f;
        Raylib_cs.Raylib.SetShaderValue(_litShader, _emissionLoc, emissionVector, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(_litShader, _unlitLoc, unlit, ShaderUniformDataType.Float);
        var map = _litMaterial.Maps;
        map[0].Color = RaylibConvert.ToRaylib(material.Color);
        map[0].Texture = material.MainTexture is { } texture && _textures.TryGet(texture, out var gpu) ? gpu : _textures.White;
        Raylib_cs.Raylib.DrawMesh(surface, _litMaterial, RaylibConvert.ToRaylib(item.Model));
        _drawCalls++;
    }

    private void DrawOutlines(int width, int height)
    {
        var viewport = new Vector2(width, height);
        Raylib_cs.Raylib.SetShaderValue(_outlineShader, _viewportLoc, viewport, ShaderUniformDataType.Vec2);
        Rlgl.SetCullFace(CULL_BACK);
        for (var i = 0; i < _opaque.Count; i++)
        {
            var item = _opaque[i];
            if (item.Outline is not { } outline) continue;
            if (!_meshes.TryGet(item.Renderer.Mesh, out _, out RlMesh hull)) continue;
            Raylib_cs.Raylib.SetShaderValue(_outlineShader, _outlineWidthLoc, outline.Width, ShaderUniformDataType.Float);
            _outlineMaterial.Maps[0].Color = RaylibConvert.ToRaylib(outline.Color);
            Raylib_cs.Raylib.DrawMesh(hull, _outlineMaterial, RaylibConvert.ToRaylib(item.Model));
            _drawCalls++;
        }
        Rlgl.SetCullFace(CULL_FRONT);
    }

    private static int CompareDepth(Camera a, Camera b) => a.Depth.CompareTo(b.Depth);

    private static int CompareOpaque(DrawItem a, DrawItem b)
    {
        var q = a.Renderer.Material.RenderQueue.CompareTo(b.Renderer.Material.RenderQueue);
        return q != 0 ? q : a.Order.CompareTo(b.Order);
    }

    private static int CompareBackToFront(DrawItem a, DrawItem b)
    {
        var q = a.Renderer.Material.RenderQueue.CompareTo(b.Renderer.Material.RenderQueue);
        if (q != 0) return q;
        var d = b.Distance.CompareTo(a.Distance);
        return d != 0 ? d : a.Order.CompareTo(b.Order);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        Raylib_cs.Raylib.UnloadShader(_litShader);
        Raylib_cs.Raylib.UnloadShader(_outlineShader);
    }
}
