/*
 * Draws particles as camera-facing quads that share one sprite texture made at construction, which
 * therefore needs an open GL context. BeginFrame gathers the scene's systems once a frame, and
 * Draw then runs for each camera, filtering and sorting that list before sending quads to raylib's
 * batch. Depth-test switches flush the batch, and Draw leaves the test enabled after a system
 * drawn over the scene.
 */
using System.Numerics;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Draws live particles as soft round sprites facing the camera, systems farthest first, inside a camera's
/// world-space pass (depth tested, not written; systems drawn over the scene skip the depth test).
/// </summary>
internal sealed unsafe class ParticleRenderer : IDisposable
{
    private const int SPRITE_SIZE = 32;

    private readonly List<ParticleSystem> _systems = new();
    private readonly List<(float Distance, ParticleSystem System)> _visible = new();
    /// <summary>
    /// Swapping the operands sorts in descending order: distances 5 and 12 come out as 12, 5, so
    /// nearer systems blend over farther ones.
    /// </summary>
    private readonly Comparison<(float Distance, ParticleSystem System)> _farthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    private readonly RlTexture _sprite;

    public ParticleRenderer()
    {
        var pixels = new byte[SPRITE_SIZE * SPRITE_SIZE * 4];
        for (var y = 0; y < SPRITE_SIZE; y++)
        {
            for (var x = 0; x < SPRITE_SIZE; x++)
            {
                // Samples at the pixel's centre and maps it to -1..1, so column 0 gives -0.96875
                // and column 31 gives 0.96875, keeping the disc symmetrical.
                var dx = (x + 0.5f) / SPRITE_SIZE * 2f - 1f;
                var dy = (y + 0.5f) / SPRITE_SIZE * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                // A disc with a soft rim.
                var alpha = Math.Clamp((1f - r) / 0.35f, 0f, 1f);
                // Colour stays white and only alpha varies, so the vertex colour alone tints the
                // sprite. Alpha is 1 up to radius 0.65, 0.5 at 0.825 and 0 from radius 1 outwards.
                var i = (y * SPRITE_SIZE + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = RaylibConvert.ToByte(alpha);
            }
        }
        // The array needs pinning only during this call, which copies the pixels to the GPU.
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = SPRITE_SIZE, Height = SPRITE_SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _sprite = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(_sprite, TextureFilter.Bilinear);
    }

    /// <summary>Collects this frame's particle systems.</summary>
    public void BeginFrame()
    {
        _systems.Clear();
        SceneObjects.FindAll(_systems);
    }

    /// <summary>Draws the particles the camera sees; the camera's matrices are already set.</summary>
    public void Draw(Camera camera)
    {
        _visible.Clear();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var mask = camera.CullingMask;
        for (var i = 0; i < _systems.Count; i++)
        {
            var system = _systems[i];
            // Checked for each camera rather than when collecting, so a system disabled or emptied
            // since BeginFrame is skipped.
            if (!system.IsActiveAndEnabled || system.ParticleCount == 0) continue;
            // Each layer is one bit of the culling mask; layer 3 tests the value 8.
            if ((mask & (1 << system.GameObject.Layer)) == 0) continue;
            // Distance is measured along the view direction, not in a straight line, and is
            // negative behind the camera. Only whole systems are ordered; particles within one
            // keep their array order.
            _visible.Add((Vector3.Dot(system.Transform.Position - eye, forward), system));
        }
        if (_visible.Count == 0) return;
        _visible.Sort(_farthestFirst);

        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.SetTexture(_sprite.Id);
        // Neighbours that both draw over the scene share one switch of the depth test (each switch flushes the batch).
        var overScene = false;
        for (var s = 0; s < _visible.Count; s++)
        {
            var system = _visible[s].System;
            if (system.DrawOverScene != overScene)
            {
                overScene = system.DrawOverScene;
                if (overScene) BeginOverScene();
                else EndOverScene();
            }
            var toWorld = system.ParticleToWorld;
            // Local particles grow with their system's transform, taken from its X scale only; in
            // other simulation spaces the size is used as it is.
            var scale = system.SimulationSpace == ParticleSystemSimulationSpace.LOCAL ? system.Transform.LossyScale.X : 1f;
            var particles = system.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                if (p.Size <= 0f || p.Color.A <= 0f) continue;
                var centre = Vector3.Transform(p.Position, toWorld);
                // The absolute value keeps a mirrored system's quads from flipping. Size 0.4 at
                // scale -2 gives a half extent of 0.4.
                var half = p.Size * 0.5f * MathF.Abs(scale);
                var r = right * half;
                var u = up * half;
                var c = RaylibConvert.ToRaylib(p.Color);
                // Asks for room for the quad's four vertices before it begins, so a full batch is
                // flushed between quads and not inside one.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(0f, 0f);
                Vertex(centre - r - u);
                Rlgl.TexCoord2f(1f, 0f);
                Vertex(centre + r - u);
                Rlgl.TexCoord2f(1f, 1f);
                Vertex(centre + r + u);
                Rlgl.TexCoord2f(0f, 1f);
                Vertex(centre - r + u);
                Rlgl.End();
            }
        }
        // When the last system drew over the scene, no later switch in the loop turned the depth
        // test back on, and whatever is drawn next would ignore depth.
        if (overScene) EndOverScene();
        Rlgl.SetTexture(0);
    }

    // A flush also forgets the bound texture, so the sprite is bound again after each.
    private void BeginOverScene()
    {
        // Batched quads take the depth state in force when they are flushed, so those already
        // queued must go out before the test changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetTexture(_sprite.Id);
    }

    private void EndOverScene()
    {
        // The overlay quads are flushed while the test is still off; enabling it first would let
        // the scene hide them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.SetTexture(_sprite.Id);
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(_sprite);
}
