using System.Numerics;
using Raylib_cs;
using Zarn.Engine.UI;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Draws the interface's draw list: screen canvases over the scene in sorting order, clipped by scissor, and
/// world-space canvases inside the passes of the cameras that see their layer.
/// </summary>
internal sealed unsafe class UiRenderer
{
    private readonly UiDrawList _list = new();
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;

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

        var batches = _list.Batches;
        for (var i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            if (batch.WorldSpace) continue;
            DrawBatch(batch, 1f, null);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws the world-space canvases this camera sees; its matrices are already set.</summary>
    public void DrawWorld(Camera camera)
    {
        var batches = _list.Batches;
        for (var i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            if (!batch.WorldSpace) continue;
            if (!EngineObject.Exists(batch.Canvas) || (camera.CullingMask & (1 << batch.Canvas.GameObject.Layer)) == 0) continue;
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(RaylibConvert.ToRaylib(batch.WorldMatrix));
            DrawBatch(batch, PixelsPerCanvasUnit(camera, batch.WorldMatrix), camera);
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
            Rlgl.DisableScissorTest();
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

    private void DrawBatch(in UiDrawBatch batch, float pixelsPerUnit, Camera? worldCamera)
    {
        var commands = _list.Commands;
        var vertices = _list.Vertices;
        var indices = _list.Indices;
        var runs = _list.TextRuns;
        var clipped = false;
        var end = batch.FirstCommand + batch.CommandCount;
        for (var c = batch.FirstCommand; c < end; c++)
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
        if (clipped)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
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
