using System.Numerics;
using Raylib_cs;
using Zarn.Engine.UI;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Draws the interface's draw list: screen canvases over the scene in sorting order, clipped by scissor, and
/// world-space canvases inside the passes of the cameras that see their layer. The still backdrop of a covered
/// screen (<see cref="UiDrawList.BackdropStart"/>) is drawn once into a texture and shown from it while unchanged.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private const int GL_ONE = 1;
    private const int GL_SRC_ALPHA = 0x0302;
    private const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
    private const int GL_FUNC_ADD = 0x8006;

    private readonly UiDrawList _list = new();
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private RlRenderTexture _backdrop;
    private bool _hasBackdrop;
    private bool _backdropReady;
    private ulong _backdropSignature;

    public UiRenderer(TextureCache textures, FontLibrary fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    public UiDrawList List => _list;

    /// <summary>Lays the interface out and records this frame's draw list.</summary>
    public void Build() => _list.Build();

    /// <summary>Draws the screen canvases into the current target, <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void DrawScreen(int width, int height)
    {
        BeginScreen(width, height);
        var batches = _list.Batches;
        for (var i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            if (batch.WorldSpace) continue;
            DrawBatch(batch, 1f, null, i == 0 && _backdropReady);
        }
        EndScreen();
    }

    /// <summary>
    /// Before the frame is drawn: when the interface has a still backdrop that differs from the one in the texture
    /// (or the screen's size changed), draws it into the texture; the screen pass then shows the texture instead.
    /// </summary>
    public void PrepareBackdrop(int width, int height)
    {
        _backdropReady = false;
        if (_list.BackdropEnd <= _list.BackdropStart || _list.Batches.Length == 0) return;
        var signature = _list.BackdropSignature();
        if (_hasBackdrop && _backdrop.Texture.Width == width && _backdrop.Texture.Height == height && signature == _backdropSignature)
        {
            _backdropReady = true;
            return;
        }
        if (!_hasBackdrop || _backdrop.Texture.Width != width || _backdrop.Texture.Height != height)
        {
            if (_hasBackdrop) Raylib_cs.Raylib.UnloadRenderTexture(_backdrop);
            _backdrop = Raylib_cs.Raylib.LoadRenderTexture(width, height);
            _hasBackdrop = true;
        }
        Raylib_cs.Raylib.BeginTextureMode(_backdrop);
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        BeginScreen(width, height);
        var clipped = false;
        DrawCommands(_list.Batches[0], _list.BackdropStart, _list.BackdropEnd, 1f, null, ref clipped);
        if (clipped) Rlgl.DisableScissorTest();
        EndScreen();
        Raylib_cs.Raylib.EndTextureMode();
        _backdropSignature = signature;
        _backdropReady = true;
    }

    private static void BeginScreen(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Surface units are pixels with y up, as the interface lays them out.
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(Matrix4x4.CreateOrthographicOffCenter(0f, width, 0f, height, -1f, 1f) * RaylibConvert.DepthToOpenGl));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    private static void EndScreen()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The backdrop's texture over the whole screen: drawn with the same y-up projection, it needs no flip.</summary>
    private void DrawBackdrop()
    {
        float w = _backdrop.Texture.Width, h = _backdrop.Texture.Height;
        Rlgl.SetTexture(_backdrop.Texture.Id);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(0f, 0f, 0f);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(0f, h, 0f);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(w, h, 0f);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(w, 0f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        if (_hasBackdrop) Raylib_cs.Raylib.UnloadRenderTexture(_backdrop);
        _hasBackdrop = false;
    }

    /// <summary>
    /// Draws the world-space canvases this camera sees, in the draw list's order, into the one open batch; its
    /// matrices are already set. Each canvas's world matrix goes on raylib's transform stack, which places every
    /// vertex as it is added, so canvases need no flush of their own (only a change of clip flushes); the
    /// caller flushes once after them.
    /// </summary>
    public void DrawWorld(Camera camera)
    {
        var batches = _list.Batches;
        for (var i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            if (!batch.WorldSpace) continue;
            if (!EngineObject.Exists(batch.Canvas) || (camera.CullingMask & (1 << batch.Canvas.GameObject.Layer)) == 0) continue;
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(RaylibConvert.ToRaylib(batch.WorldMatrix));
            DrawBatch(batch, PixelsPerCanvasUnit(camera, batch.WorldMatrix), camera, false);
            Rlgl.PopMatrix();
        }
    }

    /// <summary>Roughly how many pixels one canvas unit covers for this camera, to pick the glyphs' raster size.</summary>
    private static float PixelsPerCanvasUnit(Camera camera, in Matrix4x4 world)
    {
        var unit = new Vector3(world.M11, world.M12, world.M13).Length();
        if (camera.Orthographic) return unit * camera.PixelHeight / (2f * camera.OrthographicSize);
        var distance = MathF.Max(Vector3.Dot(world.Translation - camera.Transform.Position, camera.Transform.Forward), camera.NearClipPlane);
        var tan = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.DEG_TO_RAD);
        return unit * camera.PixelHeight / (2f * distance * tan);
    }

    private void DrawBatch(in UiDrawBatch batch, float pixelsPerUnit, Camera? worldCamera, bool withBackdrop)
    {
        var clipped = false;
        var end = batch.FirstCommand + batch.CommandCount;
        if (withBackdrop)
        {
            DrawCommands(batch, batch.FirstCommand, _list.BackdropStart, pixelsPerUnit, worldCamera, ref clipped);
            if (clipped)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
                clipped = false;
            }
            DrawBackdrop();
            DrawCommands(batch, _list.BackdropEnd, end, pixelsPerUnit, worldCamera, ref clipped);
        }
        else
        {
            DrawCommands(batch, batch.FirstCommand, end, pixelsPerUnit, worldCamera, ref clipped);
        }
        if (clipped)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
    }

    private void DrawCommands(in UiDrawBatch batch, int start, int end, float pixelsPerUnit, Camera? worldCamera, ref bool clipped)
    {
        var commands = _list.Commands;
        var vertices = _list.Vertices;
        var indices = _list.Indices;
        var runs = _list.TextRuns;
        for (var c = start; c < end; c++)
        {
            var command = commands[c];
            switch (command.Kind)
            {
                case UiDrawCommandKind.Mesh:
                    DrawMesh(command, vertices, indices);
                    break;
                case UiDrawCommandKind.Text:
                    for (var r = command.Start; r < command.Start + command.Count; r++)
                    {
                        var run = runs[r];
                        _fonts.DrawRun(run.Chars, run.Position, run.FontSize, run.LineHeight, run.Rotation, run.Bold || FontLibrary.IsBoldFace(run.Font), run.Italic,
                            RaylibConvert.ToRaylib(run.Color), pixelsPerUnit);
                    }
                    break;
                case UiDrawCommandKind.SetClip:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableScissorTest();
                    var box = worldCamera is null ? command.Clip : ProjectClip(command.Clip, batch.WorldMatrix, worldCamera);
                    var x = (int)MathF.Floor(box.XMin);
                    var y = (int)MathF.Floor(box.YMin);
                    Rlgl.Scissor(x, y, Math.Max(0, (int)MathF.Ceiling(box.XMax) - x), Math.Max(0, (int)MathF.Ceiling(box.YMax) - y));
                    clipped = true;
                    break;
                case UiDrawCommandKind.ClearClip:
                    if (clipped)
                    {
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.DisableScissorTest();
                        clipped = false;
                    }
                    break;
            }
        }
    }

    /// <summary>The screen rectangle covering a world-space canvas's clip rectangle.</summary>
    private static Rect ProjectClip(Rect clip, in Matrix4x4 world, Camera camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector3(i % 2 == 0 ? clip.XMin : clip.XMax, i < 2 ? clip.YMin : clip.YMax, 0f);
            var screen = camera.WorldToScreenPoint(Vector3.Transform(corner, world));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void DrawMesh(in UiDrawCommand command, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices)
    {
        uint textureId;
        if (command.Texture is null)
        {
            textureId = _textures.White.Id;
        }
        else if (_textures.TryGet(command.Texture, out var gpu))
        {
            textureId = gpu.Id;
        }
        else
        {
            return;
        }
        // Everything goes through raylib's quad batch: starting a triangle batch would drop the texture.
        Rlgl.SetTexture(textureId);
        var end = command.Start + command.Count;
        var i = command.Start;
        while (i + 2 < end)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            if (i + 5 < end && indices[i + 3] == indices[i] && indices[i + 4] == indices[i + 2])
            {
                // Two triangles (a, b, c) and (a, c, d) make the quad a, b, c, d.
                Vertex(vertices[indices[i]]);
                Vertex(vertices[indices[i + 1]]);
                Vertex(vertices[indices[i + 2]]);
                Vertex(vertices[indices[i + 5]]);
                i += 6;
            }
            else
            {
                // A lone triangle: a quad whose last corner repeats the third.
                Vertex(vertices[indices[i]]);
                Vertex(vertices[indices[i + 1]]);
                Vertex(vertices[indices[i + 2]]);
                Vertex(vertices[indices[i + 2]]);
                i += 3;
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in UiVertex v)
    {
        var c = RaylibConvert.ToRaylib(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex3f(v.Position.X, v.Position.Y, 0f);
    }
}
