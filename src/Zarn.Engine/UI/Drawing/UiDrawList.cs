using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// What the interface looks like this frame, for a host to draw without knowing the widgets. <see cref="Build"/>
/// lays the interface out and fills, back to front:
/// <list type="bullet">
/// <item><see cref="Batches"/>: one per canvas layer; screen-space layers first in sorting order (draw them
/// over the scene, in order), then world-space layers (draw them in the 3D pass with their world matrix).</item>
/// <item><see cref="Commands"/>: each batch's range, in order: meshes (textured triangles), texts and clip changes.
/// Each batch starts unclipped unless its first command sets a clip.</item>
/// <item><see cref="Vertices"/> and <see cref="Indices"/> (triangle lists) for the meshes, <see cref="TextRuns"/>
/// for the texts.</item>
/// </list>
/// Positions are surface units: screen pixels with the origin at the bottom-left for screen-space layers,
/// canvas units for world-space ones. The lists are reused from build to build, so a steady interface
/// allocates nothing once warmed up.
/// </summary>
public sealed class UiDrawList
{
    private readonly Collector _collector;
    private UiDrawBatch[] _batches = new UiDrawBatch[8];
    private UiDrawCommand[] _commands = new UiDrawCommand[256];
    private UiVertex[] _vertices = new UiVertex[1024];
    private int[] _indices = new int[1536];
    private UiTextRun[] _runs = new UiTextRun[128];
    private int _batchCount;
    private int _commandCount;
    private int _vertexCount;
    private int _indexCount;
    private int _runCount;

    private readonly List<Rect> _clipStack = new();
    private bool _clipWanted;
    private Rect _clipWantedRect;
    private bool _clipEmitted;
    private Rect _clipEmittedRect;
    private bool _walkingScreenLayer;
    private bool _backdropOpen;

    public UiDrawList()
    {
        _collector = new Collector(this);
    }

    public ReadOnlySpan<UiDrawBatch> Batches => _batches.AsSpan(0, _batchCount);

    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public ReadOnlySpan<UiTextRun> TextRuns => _runs.AsSpan(0, _runCount);

    internal int TextRunCount => _runCount;

    /// <summary>
    /// True when a screen canvas draws an opaque image (<see cref="Image.Opaque"/>) unclipped over the whole screen
    /// this frame: screen canvases draw over every camera, so nothing a camera draws onto the screen can be seen.
    /// </summary>
    public bool ScreenCovered { get; private set; }

    /// <summary>
    /// The commands <see cref="BackdropStart"/> .. <see cref="BackdropEnd"/> (excluded) of the first screen batch: the
    /// opaque image that covers the screen and the <see cref="Graphic.Backdrop"/> graphics right after it, a still
    /// picture a host may draw once into a texture. Empty (start = end) when there is none.
    /// </summary>
    public int BackdropStart { get; private set; }

    public int BackdropEnd { get; private set; }

    /// <summary>Lays the interface out and records it. Call after the frame, before drawing.</summary>
    public void Build()
    {
        Clear();
        UiLayout.Run();
        var layers = UiLayers.Collect();
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var surfaceFromWorld = UiWalker.SurfaceFromWorld(layer);
            var firstCommand = _commandCount;
            _clipStack.Clear();
            _clipWanted = false;
            _clipEmitted = false;
            _collector.ReferencePixelsPerUnit = layer.Root.ReferencePixelsPerUnit;
            _walkingScreenLayer = !layer.WorldSpace;
            UiWalker.Walk(layer, surfaceFromWorld, _collector);
            var root = layer.Root;
            Append(ref _batches, ref _batchCount, new UiDrawBatch(layer.Canvas, layer.WorldSpace, layer.Canvas.SortingOrder,
                layer.WorldSpace ? root.WorldCamera : null,
                layer.WorldSpace ? root.Transform.LocalToWorldMatrix : Matrix4x4.Identity,
                firstCommand, _commandCount - firstCommand));
        }
    }

    public void Clear()
    {
        // Drop references so that destroyed objects and textures are not kept alive by the arrays.
        Array.Clear(_batches, 0, _batchCount);
        Array.Clear(_commands, 0, _commandCount);
        Array.Clear(_runs, 0, _runCount);
        _batchCount = _commandCount = _vertexCount = _indexCount = _runCount = 0;
        ScreenCovered = false;
        BackdropStart = BackdropEnd = 0;
        _backdropOpen = false;
    }

    /// <summary>A fingerprint of the backdrop's commands: when it is unchanged, a texture drawn of it still holds.</summary>
    public ulong BackdropSignature()
    {
        var hash = new HashCode();
        hash.Add(Screen.Width);
        hash.Add(Screen.Height);
        for (var i = BackdropStart; i < BackdropEnd; i++)
        {
            ref readonly var c = ref _commands[i];
            hash.Add(c.Kind);
            hash.Add(c.Clip);
            if (c.Texture is { } texture)
            {
                hash.Add(texture.Id);
                hash.Add(texture is Texture2D t ? t.Version : 0);
            }
            if (c.Kind != UiDrawCommandKind.Mesh) continue;
            for (var j = c.Start; j < c.Start + c.Count; j++)
            {
                ref readonly var v = ref _vertices[_indices[j]];
                hash.Add(v.Position);
                hash.Add(v.Uv);
                hash.Add(v.Color);
            }
        }
        return (ulong)(uint)hash.ToHashCode() | ((ulong)(uint)(BackdropEnd - BackdropStart) << 32);
    }

    /// <summary>After a graphic added its commands from <paramref name="firstCommand"/> on: grows or closes the backdrop.</summary>
    private void TrackBackdrop(Graphic graphic, int firstCommand, bool covering)
    {
        if (!_walkingScreenLayer || _batchCount > 0) return;
        if (covering && !_backdropOpen && BackdropEnd == 0)
        {
            // Everything drawn before the cover is hidden by it; the backdrop starts with the cover's own quad.
            BackdropStart = firstCommand;
            for (var i = firstCommand; i < _commandCount; i++)
            {
                if (_commands[i].Kind == UiDrawCommandKind.Mesh && ReferenceEquals(_commands[i].Source, graphic.GameObject)) BackdropStart = i;
            }
            BackdropEnd = _commandCount;
            _backdropOpen = true;
            return;
        }
        if (!_backdropOpen || _commandCount == firstCommand) return;
        if (graphic.Backdrop && graphic is Image && !HasClipCommand(firstCommand)) BackdropEnd = _commandCount;
        else _backdropOpen = false;
    }

    private bool HasClipCommand(int from)
    {
        for (var i = from; i < _commandCount; i++)
        {
            if (_commands[i].Kind != UiDrawCommandKind.Mesh) return true;
        }
        return false;
    }

    /// <summary>Whether any mesh of this frame's interface draws <paramref name="texture"/> (a render texture shown in a raw image, say).</summary>
    public bool Shows(Texture texture)
    {
        for (var i = 0; i < _commandCount; i++)
        {
            if (ReferenceEquals(_commands[i].Texture, texture)) return true;
        }
        return false;
    }

    /// <summary>
    /// A fingerprint of what the list draws: equal from one build to the next when the interface looks the same
    /// (meshes, their textures and versions, clips and texts), different when anything in it moved or changed.
    /// </summary>
    public ulong PictureSignature()
    {
        var hash = new HashCode();
        for (var i = 0; i < _vertexCount; i++)
        {
            ref readonly var v = ref _vertices[i];
            hash.Add(v.Position);
            hash.Add(v.Uv);
            hash.Add(v.Color);
        }
        for (var i = 0; i < _indexCount; i++) hash.Add(_indices[i]);
        for (var i = 0; i < _commandCount; i++)
        {
            ref readonly var c = ref _commands[i];
            hash.Add(c.Kind);
            hash.Add(c.Start);
            hash.Add(c.Count);
            hash.Add(c.Clip);
            if (c.Texture is { } texture)
            {
                hash.Add(texture.Id);
                hash.Add(texture switch { Texture2D t => t.Version, RenderTexture r => r.Version, _ => 0 });
            }
        }
        for (var i = 0; i < _runCount; i++)
        {
            ref readonly var run = ref _runs[i];
            hash.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(run.Chars));
            hash.Add(run.Position);
            hash.Add(run.FontSize);
            hash.Add(run.Rotation);
            hash.Add(run.Color);
            hash.Add(run.Font?.GetHashCode() ?? 0);
            hash.Add(run.Bold);
            hash.Add(run.Italic);
        }
        for (var i = 0; i < _batchCount; i++) hash.Add(_batches[i].WorldMatrix);
        return (uint)hash.ToHashCode() | ((ulong)(uint)(_vertexCount ^ (_runCount << 16)) << 32);
    }

    /// <summary>An opaque quad was just added: notes whether it hides the whole screen (unrotated, unclipped, covering it).</summary>
    internal void NoteOpaqueQuad(in Matrix3x2 m, Rect rect)
    {
        if (!_walkingScreenLayer || ScreenCovered || m.M12 != 0f || m.M21 != 0f) return;
        var bounds = UiMath.Bounds(rect, m);
        if (_clipWanted) bounds = UiMath.Intersect(bounds, _clipWantedRect);
        // Within a fraction of a pixel: a canvas scaled to the screen lands on its edges only up to rounding.
        const float slack = 0.25f;
        ScreenCovered = bounds.XMin <= slack && bounds.YMin <= slack && bounds.XMax >= Screen.Width - slack && bounds.YMax >= Screen.Height - slack;
    }

    internal void AddQuad(Texture? texture, in Matrix3x2 m, Rect rect, Rect uv, Color color, GameObject source)
    {
        if (!ClipAllows(rect, m)) return;
        FlushClip();
        var first = _vertexCount;
        AddVertex(new Vector2(rect.XMin, rect.YMin), new Vector2(uv.XMin, uv.YMin), color, m);
        AddVertex(new Vector2(rect.XMin, rect.YMax), new Vector2(uv.XMin, uv.YMax), color, m);
        AddVertex(new Vector2(rect.XMax, rect.YMax), new Vector2(uv.XMax, uv.YMax), color, m);
        AddVertex(new Vector2(rect.XMax, rect.YMin), new Vector2(uv.XMax, uv.YMin), color, m);
        var start = _indexCount;
        AddIndex(first);
        AddIndex(first + 1);
        AddIndex(first + 2);
        AddIndex(first);
        AddIndex(first + 2);
        AddIndex(first + 3);
        Append(ref _commands, ref _commandCount, new UiDrawCommand(UiDrawCommandKind.Mesh, texture, start, 6, default, source));
    }

    /// <summary>A triangle fan around <paramref name="positions"/>[0] (local units).</summary>
    internal void AddFan(Texture? texture, in Matrix3x2 m, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color color, GameObject source)
    {
        if (positions.Length < 3) return;
        FlushClip();
        var first = _vertexCount;
        for (var i = 0; i < positions.Length; i++) AddVertex(positions[i], uvs[i], color, m);
        var start = _indexCount;
        for (var i = 1; i + 1 < positions.Length; i++)
        {
            AddIndex(first);
            AddIndex(first + i);
            AddIndex(first + i + 1);
        }
        Append(ref _commands, ref _commandCount, new UiDrawCommand(UiDrawCommandKind.Mesh, texture, start, _indexCount - start, default, source));
    }

    internal void AddTextRun(in UiTextRun run) => Append(ref _runs, ref _runCount, run);

    /// <summary>Closes the text runs added since <paramref name="firstRun"/> into one command.</summary>
    internal void AddTextCommand(int firstRun, GameObject source)
    {
        if (_runCount <= firstRun) return;
        FlushClip();
        Append(ref _commands, ref _commandCount, new UiDrawCommand(UiDrawCommandKind.Text, null, firstRun, _runCount - firstRun, default, source));
    }

    /// <summary>Narrows the clip for what follows, until <see cref="PopClip"/>.</summary>
    internal void PushClip(Rect surfaceRect)
    {
        _clipStack.Add(_clipWanted ? _clipWantedRect : new Rect(float.NaN, 0, 0, 0));
        _clipWantedRect = _clipWanted ? UiMath.Intersect(_clipWantedRect, surfaceRect) : surfaceRect;
        _clipWanted = true;
    }

    internal void PopClip()
    {
        if (_clipStack.Count == 0) return;
        var previous = _clipStack[^1];
        _clipStack.RemoveAt(_clipStack.Count - 1);
        _clipWanted = !float.IsNaN(previous.X);
        _clipWantedRect = previous;
    }

    private void SetNodeClip(in UiNodeState state)
    {
        _clipStack.Clear();
        _clipWanted = state.HasClip;
        _clipWantedRect = state.Clip;
    }

    private bool ClipAllows(Rect rect, in Matrix3x2 m) =>
        !_clipWanted || UiMath.Bounds(rect, m).Overlaps(_clipWantedRect);

    private void FlushClip()
    {
        if (_clipWanted == _clipEmitted && (!_clipWanted || _clipWantedRect == _clipEmittedRect)) return;
        Append(ref _commands, ref _commandCount, _clipWanted
            ? new UiDrawCommand(UiDrawCommandKind.SetClip, null, 0, 0, _clipWantedRect, null)
            : new UiDrawCommand(UiDrawCommandKind.ClearClip, null, 0, 0, default, null));
        _clipEmitted = _clipWanted;
        _clipEmittedRect = _clipWantedRect;
    }

    private void AddVertex(Vector2 local, Vector2 uv, Color color, in Matrix3x2 m) =>
        Append(ref _vertices, ref _vertexCount, new UiVertex(Vector2.Transform(local, m), uv, color));

    private void AddIndex(int index) => Append(ref _indices, ref _indexCount, index);

    private static void Append<T>(ref T[] array, ref int count, in T item)
    {
        if (count == array.Length) Array.Resize(ref array, array.Length * 2);
        array[count++] = item;
    }

    /// <summary>Feeds the walked graphics into the list.</summary>
    private sealed class Collector : UiVisitor
    {
        private readonly UiDrawList _list;

        public Collector(UiDrawList list) => _list = list;

        public float ReferencePixelsPerUnit { get; set; } = 100f;

        public override void VisitGraphic(Graphic graphic, in Matrix3x2 surface, Rect rect, in UiNodeState state, int depth)
        {
            if (state.Alpha <= 0f) return;
            _list.SetNodeClip(state);
            var firstCommand = _list._commandCount;
            var wasCovered = _list.ScreenCovered;
            graphic.Populate(_list, new UiDrawContext(surface, rect, state.Alpha, ReferencePixelsPerUnit));
            _list.TrackBackdrop(graphic, firstCommand, !wasCovered && _list.ScreenCovered);
        }
    }
}
