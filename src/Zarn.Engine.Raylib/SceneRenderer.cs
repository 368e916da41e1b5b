/*
 * Turns the scene's renderers, lights and cameras into raylib draw calls. BeginFrame snapshots the
 * renderers and lights once per frame and must run before ShowsTexture and DrawCamera, which read
 * those lists. For each camera, DrawCamera has Gather filter and sort the renderers into opaque,
 * outlined and transparent lists, which then flow through DrawRun or DrawOutlines down to Submit,
 * where raylib is called. The lists, the instance buffer and the shader programs are fields reused
 * by every pass, so cameras are drawn one after another. Each pass also sets cull and depth state
 * that the next one relies on.
 */
using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Draws what the cameras see: opaque renderers, their outlines, world-space extras (particles, canvases),
/// then transparent renderers back to front. Opaque surfaces that share a mesh, texture and lighting, and
/// outline hulls that share a mesh and width, are drawn together as instances, each bringing its own colour.
/// </summary>
/// <remarks>
/// The engine's camera space is left-handed (z forward) and its projection maps it straight onto OpenGL's
/// normalised device coordinates (x right, y up, depth growing away from the eye), so no mirror is involved.
/// Only the winding differs: the engine's front faces are clockwise on screen while OpenGL calls
/// counter-clockwise front, so surfaces cull OpenGL's "front" and outline hulls its "back".
/// </remarks>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// Values rlgl's SetCullFace expects: 0 culls front faces, 1 culls back faces.
    /// </summary>
    private const int CULL_FRONT = 0;
    private const int CULL_BACK = 1;
    /// <summary>
    /// Longest run drawn in one call and the length of the instance buffer, so Submit cannot write
    /// past its end. A run of 2500 alike items goes out as 1024, 1024 and 452.
    /// </summary>
    private const int MAX_INSTANCES = 1024;

    private readonly GpuMeshCache _meshes = new();
    /// <summary>
    /// Handed in by the caller and left alone by Dispose, unlike the mesh cache, which is owned
    /// here.
    /// </summary>
    private readonly TextureCache _textures;
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Light> _lights = new();
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _outlined = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly Comparison<DrawItem> _byLook = CompareLook;
    private readonly Comparison<DrawItem> _byOutline = CompareOutline;
    private readonly Comparison<DrawItem> _backToFront = CompareBackToFront;
    /// <summary>
    /// Scratch space for Submit; only the first count entries mean anything, and only during that
    /// call.
    /// </summary>
    private readonly Matrix4x4[] _instances = new Matrix4x4[MAX_INSTANCES];
    private readonly Program _lit;
    private readonly Program _litInstanced;
    private readonly Program _litTextured;
    private readonly Program _litTexturedInstanced;
    private readonly Program _outline;
    private readonly Program _outlineInstanced;
    private int _drawCalls;

    /// <summary>
    /// One renderer as one camera sees it. The sort keys are copied out of the material and mesh so
    /// that comparisons read plain fields.
    /// </summary>
    private struct DrawItem
    {
        public MeshRenderer Renderer;
        public Matrix4x4 Model;
        public Outline? Outline;
        /// <summary>
        /// Signed distance from the eye to the object's origin along the camera's forward axis;
        /// negative behind the camera.
        /// </summary>
        public float Distance;
        /// <summary>
        /// Index in the frame's renderer list. Being unique, it settles ties, which List.Sort would
        /// otherwise leave in arbitrary order.
        /// </summary>
        public int Order;
        public int Queue;
        public int MeshId;
        public Color Color;
        public Color Emission;
        public bool Unlit;
        public int TextureId;
    }

    /// <summary>A shader with the uniforms this renderer sets and a material to draw meshes with.</summary>
    private sealed class Program
    {
        public RlShader Shader;
        public RlMaterial Material;
        /// <summary>
        /// Uniform locations. raylib reports -1 for a uniform the shader does not have, and the
        /// setters below skip those, so all programs can share this one class.
        /// </summary>
        public int LightDirection;
        public int LightColor;
        public int Ambient;
        public int Emission;
        public int Unlit;
        public int Viewport;
        public int OutlineWidth;

        public Program(string vertex, string fragment, bool instanced)
        {
            Shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertex, fragment);
            // raylib takes the model matrix of instanced draws from the attribute at this location.
            if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
            LightDirection = Raylib_cs.Raylib.GetShaderLocation(Shader, "lightDirection");
            LightColor = Raylib_cs.Raylib.GetShaderLocation(Shader, "lightColor");
            Ambient = Raylib_cs.Raylib.GetShaderLocation(Shader, "ambientColor");
            Emission = Raylib_cs.Raylib.GetShaderLocation(Shader, "emissionColor");
            Unlit = Raylib_cs.Raylib.GetShaderLocation(Shader, "unlit");
            Viewport = Raylib_cs.Raylib.GetShaderLocation(Shader, "viewportSize");
            OutlineWidth = Raylib_cs.Raylib.GetShaderLocation(Shader, "outlineWidth");
            // Each program gets a material of its own, so the colour and texture written to its
            // maps do not leak into another program's draws.
            Material = Raylib_cs.Raylib.LoadMaterialDefault();
            Material.Shader = Shader;
        }

        public void SetVec3(int location, Vector3 value)
        {
            if (location >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }

        public void SetVec2(int location, Vector2 value)
        {
            if (location >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);
        }

        public void SetFloat(int location, float value)
        {
            if (location >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
        }

        public void Unload() => Raylib_cs.Raylib.UnloadShader(Shader);
    }

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        // Surfaces need four programs, textured or not and single or instanced, and outlines two;
        // DrawRun and DrawOutlines choose among them. Loading shaders needs raylib's window, and
        // so its OpenGL context, to exist already.
        _lit = new Program(Shaders.LIT_VERTEX, Shaders.LIT_UNTEXTURED_FRAGMENT, false);
        _litInstanced = new Program(Shaders.LIT_INSTANCED_VERTEX, Shaders.InstancedFragment(Shaders.LIT_UNTEXTURED_FRAGMENT), true);
        _litTextured = new Program(Shaders.LIT_VERTEX, Shaders.LIT_FRAGMENT, false);
        _litTexturedInstanced = new Program(Shaders.LIT_INSTANCED_VERTEX, Shaders.InstancedFragment(Shaders.LIT_FRAGMENT), true);
        _outline = new Program(Shaders.OUTLINE_VERTEX, Shaders.OUTLINE_FRAGMENT, false);
        _outlineInstanced = new Program(Shaders.OUTLINE_INSTANCED_VERTEX, Shaders.InstancedFragment(Shaders.OUTLINE_FRAGMENT), true);
    }

    /// <summary>Draw calls of the last frame (surfaces and hulls, a batch of instances counting once).</summary>
    public int DrawCalls => _drawCalls;

    /// <summary>Collects the active cameras in depth order (creation order among equals).</summary>
    public List<Camera> CollectCameras()
    {
        // The returned list is this shared field, so the next call overwrites what the caller
        // holds.
        _cameras.Clear();
        SceneObjects.FindAll(_cameras);
        // Going backwards keeps the indices still to be visited valid after a removal.
        for (var i = _cameras.Count - 1; i >= 0; i--)
        {
            if (!_cameras[i].IsActiveAndEnabled) _cameras.RemoveAt(i);
        }
        // Insertion sort keeps creation order among equal depths and allocates nothing.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            // The strict comparison stops at an equal depth, which is what keeps the sort stable:
            // depths 1, 0, 1 become 0, 1, 1 with the two 1s in their first order.
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
        return _cameras;
    }

    /// <summary>
    /// The lists are taken unfiltered; whether a renderer or light is active is tested when it is
    /// used.
    /// </summary>
    public void BeginFrame()
    {
        _drawCalls = 0;
        _renderers.Clear();
        SceneObjects.FindAll(_renderers);
        _lights.Clear();
        SceneObjects.FindAll(_lights);
    }

    /// <summary>Whether an active renderer of this frame wears <paramref name="texture"/> on its material.</summary>
    public bool ShowsTexture(Texture texture)
    {
        // Looks at neither layers nor cameras, so a texture counts as shown even if no camera's
        // mask includes its renderer.
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r.IsActiveAndEnabled && ReferenceEquals(r.Material.MainTexture, texture)) return true;
        }
        return false;
    }

    /// <summary>Draws one camera's view into the current target, which is <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void DrawCamera(Camera camera, int width, int height, Action<Camera>? drawExtras)
    {
        // raylib clears depth along with colour, so nothing an earlier camera drew can hide this
        // view.
        Raylib_cs.Raylib.ClearBackground(RaylibConvert.ToRaylib(camera.ClearColor));
        Gather(camera);
        Begin3D(camera);
        SetLighting();

        Rlgl.SetCullFace(CULL_FRONT);
        DrawBatches(_opaque);
        DrawOutlines(width, height);

        // Extras are seen from both sides and are still hidden by opaque surfaces, but write no
        // depth, so they cannot block the transparent items drawn after them.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        drawExtras?.Invoke(camera);
        // Geometry the extras left in rlgl's batch has to be drawn now; flushed later, it would be
        // drawn with depth writes and culling back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        Rlgl.SetCullFace(CULL_FRONT);
        // Items go one at a time, never as instances, so the sorted order holds and each can
        // follow its own material's depth write setting.
        for (var i = 0; i < _transparent.Count; i++)
        {
            var item = _transparent[i];
            var depthWrite = item.Renderer.Material.DepthWrite;
            if (!depthWrite) Rlgl.DisableDepthMask();
            DrawRun(_transparent, i, 1);
            if (!depthWrite) Rlgl.EnableDepthMask();
        }

        // Back to raylib's default culling for whatever is drawn next.
        Rlgl.SetCullFace(CULL_BACK);
        End3D();
    }

    private static void Begin3D(Camera camera)
    {
        // Flushes pending geometry while the matrices it was queued under are still loaded.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // With row vectors the left matrix applies first: projection, then the depth remap z' = 2z
        // - w. For w = 1, z = 0 becomes -1, 0.25 becomes -0.5 and 1 stays 1.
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
        // Must come before the matrices are restored, or the remaining 3D geometry would be drawn
        // with the wrong projection.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        // Depth writes stay on because OpenGL's clear obeys the depth mask; with it off, the next
        // camera could not reset the depth buffer.
        Rlgl.EnableDepthMask();
    }

    private void Gather(Camera camera)
    {
        _opaque.Clear();
        _outlined.Clear();
        _transparent.Clear();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var mask = camera.CullingMask;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.IsActiveAndEnabled) continue;
            // The layer number picks a bit of the mask: layer 3 is visible when bit 8 is set.
            if ((mask & (1 << r.GameObject.Layer)) == 0) continue;
            var model = r.Transform.LocalToWorldMatrix;
            var material = r.Material;
            // Distance example: an eye at z = -5 looking along +z and an origin at z = 10 give 15.
            // A material without an emission colour gets Color.Clear, and one without a texture
            // gets id 0.
            var item = new DrawItem
            {
                Renderer = r,
                Model = model,
                Outline = FindOutline(r.Transform),
                Distance = Vector3.Dot(model.Translation - eye, forward),
                Order = i,
                Queue = material.RenderQueue,
                MeshId = r.Mesh.Id,
                Color = material.Color,
                Emission = material.HasColor(Material.EMISSION_COLOR) ? material.GetColor(Material.EMISSION_COLOR) : Color.Clear,
                Unlit = material.Unlit,
                TextureId = material.MainTexture?.Id ?? 0,
            };
            // Either blending or a high enough queue makes an item transparent. Such items never
            // enter the outlined list, so they get no hull.
            if (material.Blend || material.RenderQueue >= Material.QUEUE_TRANSPARENT)
            {
                _transparent.Add(item);
            }
            else
            {
                _opaque.Add(item);
                if (item.Outline is not null) _outlined.Add(item);
            }
        }
        // Batching compares only neighbours in the list, so sorting is what brings alike items
        // together.
        _opaque.Sort(_byLook);
        _outlined.Sort(_byOutline);
        _transparent.Sort(_backToFront);
    }

    /// <summary>The nearest enabled outline on the object or one of its parents.</summary>
    private static Outline? FindOutline(Transform transform)
    {
        // An outline that is disabled or has no width does not end the search; a parent's outline
        // can still apply.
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
        // Only the first active light in the list is used.
        Light? light = null;
        for (var i = 0; i < _lights.Count; i++)
        {
            if (_lights[i].IsActiveAndEnabled)
            {
                light = _lights[i];
                break;
            }
        }
        // Without an active light, a fixed direction and a black light colour are sent, so the
        // shaders do not keep the values of an earlier light.
        var direction = light is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)) : Vector3.Normalize(light.Direction);
        var color = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = RenderSettings.AmbientColor;
        var ambientVector = new Vector3(ambient.R, ambient.G, ambient.B);
        // Uniforms stay with their program until overwritten, so setting them once per camera
        // covers every draw in that view.
        SetLighting(_lit, direction, color, ambientVector);
        SetLighting(_litInstanced, direction, color, ambientVector);
        SetLighting(_litTextured, direction, color, ambientVector);
        SetLighting(_litTexturedInstanced, direction, color, ambientVector);
    }

    private static void SetLighting(Program program, Vector3 direction, Vector3 color, Vector3 ambient)
    {
        program.SetVec3(program.LightDirection, direction);
        program.SetVec3(program.LightColor, color);
        program.SetVec3(program.Ambient, ambient);
    }

    /// <summary>Draws sorted items, each run of the same mesh, texture and lighting in one call.</summary>
    private void DrawBatches(List<DrawItem> items)
    {
        var start = 0;
        while (start < items.Count)
        {
            // Starts at one item, so the loop always advances. Colour is not compared, since each
            // instance carries its own.
            var end = start + 1;
            while (end < items.Count && end - start < MAX_INSTANCES && SameLook(items[start], items[end])) end++;
            DrawRun(items, start, end - start);
            start = end;
        }
    }

    private void DrawRun(List<DrawItem> items, int start, int count)
    {
        var first = items[start];
        // If the cache gives no mesh, the whole run is skipped and no draw call is counted.
        if (!_meshes.TryGet(first.Renderer.Mesh, out var surface, out _)) return;
        var gpu = _textures.White;
        // A texture the cache cannot supply falls back to the untextured program; the failed
        // lookup may have overwritten gpu, so White is chosen again below.
        var textured = first.Renderer.Material.MainTexture is { } texture && _textures.TryGet(texture, out gpu);
        var program = textured ? (count > 1 ? _litTexturedInstanced : _litTextured) : (count > 1 ? _litInstanced : _lit);
        program.SetVec3(program.Emission, new Vector3(first.Emission.R, first.Emission.G, first.Emission.B));
        program.SetFloat(program.Unlit, first.Unlit ? 1f : 0f);
        var map = program.Material.Maps;
        // Map 0 is raylib's albedo map. Its colour serves a single draw; instances bring theirs in
        // their matrices.
        map[0].Color = RaylibConvert.ToRaylib(first.Color);
        map[0].Texture = textured ? gpu : _textures.White;
        Submit(surface, program, items, start, count, outlineColors: false);
    }

    private void DrawOutlines(int width, int height)
    {
        var viewport = new Vector2(width, height);
        _outline.SetVec2(_outline.Viewport, viewport);
        _outlineInstanced.SetVec2(_outlineInstanced.Viewport, viewport);
        // Hulls show their far side, so culling is flipped for this pass and put back at the end
        // for the surfaces that follow.
        Rlgl.SetCullFace(CULL_BACK);
        var start = 0;
        while (start < _outlined.Count)
        {
            var end = start + 1;
            while (end < _outlined.Count && end - start < MAX_INSTANCES && SameOutline(_outlined[start], _outlined[end])) end++;
            var first = _outlined[start];
            var outline = first.Outline!;
            if (_meshes.TryGet(first.Renderer.Mesh, out _, out RlMesh hull))
            {
                var program = end - start > 1 ? _outlineInstanced : _outline;
                // Width is one uniform for the whole run, which is why SameOutline demands equal
                // widths while colours may differ.
                program.SetFloat(program.OutlineWidth, outline.Width);
                program.Material.Maps[0].Color = RaylibConvert.ToRaylib(outline.Color);
                Submit(hull, program, _outlined, start, end - start, outlineColors: true);
            }
            start = end;
        }
        Rlgl.SetCullFace(CULL_FRONT);
    }

    /// <summary>One item with the program's material colour, or many as instances that carry their colours.</summary>
    private void Submit(RlMesh mesh, Program program, List<DrawItem> items, int start, int count, bool outlineColors)
    {
        if (count == 1)
        {
            Raylib_cs.Raylib.DrawMesh(mesh, program.Material, RaylibConvert.ToRaylib(items[start].Model));
        }
        else
        {
            for (var i = 0; i < count; i++)
            {
                var item = items[start + i];
                // The outline is not null here: outlineColors is true only for the outlined list,
                // and Gather admits only items that have one.
                _instances[i] = InstanceTransform(item.Model, outlineColors ? item.Outline!.Color : item.Color);
            }
            // Pins the array so the garbage collector cannot move it while native code reads it.
            fixed (Matrix4x4* transforms = _instances) Raylib_cs.Raylib.DrawMeshInstanced(mesh, program.Material, transforms, count);
        }
        _drawCalls++;
    }

    /// <summary>
    /// The model matrix as raylib takes it, with the colour in its bottom row (always 0, 0, 0, 1 for an affine
    /// transform), rounded to bytes as a material colour is so that instances look as single draws do.
    /// </summary>
    internal static Matrix4x4 InstanceTransform(Matrix4x4 model, Color color)
    {
        // After the transpose, translation sits in the last column and the bottom row is free for
        // colour. A channel of 0.5 rounds to 128 and is stored as 128 / 255, about 0.502.
        var m = RaylibConvert.ToRaylib(model);
        m.M41 = RaylibConvert.ToByte(color.R) / 255f;
        m.M42 = RaylibConvert.ToByte(color.G) / 255f;
        m.M43 = RaylibConvert.ToByte(color.B) / 255f;
        m.M44 = RaylibConvert.ToByte(color.A) / 255f;
        return m;
    }

    private static bool SameLook(in DrawItem a, in DrawItem b) =>
        a.Queue == b.Queue && a.MeshId == b.MeshId && a.Emission == b.Emission
        && a.Unlit == b.Unlit && a.TextureId == b.TextureId
        && ReferenceEquals(a.Renderer.Mesh, b.Renderer.Mesh);

    private static bool SameOutline(in DrawItem a, in DrawItem b) => a.MeshId == b.MeshId && a.Outline!.Width == b.Outline!.Width;

    /// <summary>
    /// Covers every key SameLook tests, queue first so that lower queues draw earlier. A key added
    /// to SameLook belongs here too, or alike items may end up apart and split into more draw
    /// calls.
    /// </summary>
    private static int CompareLook(DrawItem a, DrawItem b)
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c != 0) return c;
        c = a.MeshId.CompareTo(b.MeshId);
        if (c != 0) return c;
        c = a.TextureId.CompareTo(b.TextureId);
        if (c != 0) return c;
        c = CompareColor(a.Emission, b.Emission);
        if (c != 0) return c;
        c = a.Unlit.CompareTo(b.Unlit);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    private static int CompareOutline(DrawItem a, DrawItem b)
    {
        var c = a.MeshId.CompareTo(b.MeshId);
        if (c != 0) return c;
        c = a.Outline!.Width.CompareTo(b.Outline!.Width);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    /// <summary>
    /// The order itself means nothing; it only has to be consistent so that equal emissions end up
    /// side by side.
    /// </summary>
    private static int CompareColor(Color a, Color b)
    {
        var c = a.R.CompareTo(b.R);
        if (c != 0) return c;
        c = a.G.CompareTo(b.G);
        if (c != 0) return c;
        c = a.B.CompareTo(b.B);
        return c != 0 ? c : a.A.CompareTo(b.A);
    }

    private static int CompareBackToFront(DrawItem a, DrawItem b)
    {
        var q = a.Queue.CompareTo(b.Queue);
        if (q != 0) return q;
        // Operands are swapped to put the farthest first: 20 before 5. The queue outranks
        // distance, so a far item in a higher queue still draws after a near one in a lower queue.
        var d = b.Distance.CompareTo(a.Distance);
        return d != 0 ? d : a.Order.CompareTo(b.Order);
    }

    /// <summary>
    /// Has to run while the OpenGL context still exists, since the shaders are freed through it.
    /// </summary>
    public void Dispose()
    {
        _meshes.Dispose();
        _lit.Unload();
        _litInstanced.Unload();
        _litTextured.Unload();
        _litTexturedInstanced.Unload();
        _outline.Unload();
        _outlineInstanced.Unload();
    }
}
