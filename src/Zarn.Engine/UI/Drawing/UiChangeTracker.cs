using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// How much of the screen an interface changed from one frame to the next: each command of a
/// <see cref="UiDrawList"/> is fingerprinted with the screen rectangle it covers, and <see cref="Measure"/>
/// returns the share of the screen covered by the commands that differ from the last measured frame's (1 when the
/// list changed its shape, a world-space canvas changed or nothing was measured before). Keeps its arrays from
/// frame to frame, so a steady interface allocates nothing.
/// </summary>
public sealed class UiChangeTracker
{
    private ulong[] _hashes = new ulong[256];
    private Rect[] _bounds = new Rect[256];
    private ulong[] _lastHashes = new ulong[256];
    private Rect[] _lastBounds = new Rect[256];
    private int _lastCount = -1;
    private ulong _lastShape;

    /// <summary>The share of the screen (0 .. 1) whose interface differs from the last frame measured.</summary>
    public float Measure(UiDrawList list, int screenWidth, int screenHeight)
    {
        var commands = list.Commands;
        if (_hashes.Length < commands.Length)
        {
            var size = Math.Max(commands.Length, _hashes.Length * 2);
            _hashes = new ulong[size];
            _bounds = new Rect[size];
        }
        var everything = new Rect(0f, 0f, screenWidth, screenHeight);
        var shape = new HashCode();
        shape.Add(screenWidth);
        shape.Add(screenHeight);
        var batches = list.Batches;
        for (var b = 0; b < batches.Length; b++)
        {
            ref readonly var batch = ref batches[b];
            shape.Add(batch.WorldSpace);
            shape.Add(batch.WorldMatrix);
            shape.Add(batch.FirstCommand);
            shape.Add(batch.CommandCount);
            for (var i = batch.FirstCommand; i < batch.FirstCommand + batch.CommandCount; i++)
            {
                _hashes[i] = Fingerprint(list, commands[i], out var bounds);
                // A world-space canvas is drawn in perspective: any change of it may show anywhere.
                _bounds[i] = batch.WorldSpace || commands[i].Kind is UiDrawCommandKind.SetClip or UiDrawCommandKind.ClearClip ? everything : bounds;
            }
        }
        var shapeHash = (ulong)(uint)shape.ToHashCode() | ((ulong)(uint)commands.Length << 32);
        var share = 1f;
        if (_lastCount == commands.Length && shapeHash == _lastShape)
        {
            var changed = false;
            var union = default(Rect);
            for (var i = 0; i < commands.Length; i++)
            {
                if (_hashes[i] == _lastHashes[i]) continue;
                union = changed ? Union(union, Union(_bounds[i], _lastBounds[i])) : Union(_bounds[i], _lastBounds[i]);
                changed = true;
            }
            share = changed ? Area(UiMath.Intersect(union, everything)) / Math.Max(1f, (float)screenWidth * screenHeight) : 0f;
        }
        (_hashes, _lastHashes) = (_lastHashes, _hashes);
        (_bounds, _lastBounds) = (_lastBounds, _bounds);
        _lastCount = commands.Length;
        _lastShape = shapeHash;
        return Math.Clamp(share, 0f, 1f);
    }

    /// <summary>Forgets the last frame: the next measure reports the whole screen as changed.</summary>
    public void Reset() => _lastCount = -1;

    private static ulong Fingerprint(UiDrawList list, in UiDrawCommand command, out Rect bounds)
    {
        var hash = new HashCode();
        hash.Add(command.Kind);
        hash.Add(command.Clip);
        if (command.Texture is { } texture)
        {
            hash.Add(texture.Id);
            hash.Add(texture switch { Texture2D t => t.Version, RenderTexture r => r.Version, _ => 0 });
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        if (command.Kind == UiDrawCommandKind.Mesh)
        {
            var vertices = list.Vertices;
            var indices = list.Indices;
            for (var j = command.Start; j < command.Start + command.Count; j++)
            {
                hash.Add(indices[j]);
                ref readonly var v = ref vertices[indices[j]];
                hash.Add(v.Position);
                hash.Add(v.Uv);
                hash.Add(v.Color);
                min = Vector2.Min(min, v.Position);
                max = Vector2.Max(max, v.Position);
            }
        }
        else if (command.Kind == UiDrawCommandKind.Text)
        {
            var runs = list.TextRuns;
            for (var j = command.Start; j < command.Start + command.Count; j++)
            {
                ref readonly var run = ref runs[j];
                hash.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(run.Chars));
                hash.Add(run.Position);
                hash.Add(run.FontSize);
                hash.Add(run.Rotation);
                hash.Add(run.Color);
                hash.Add(run.Font?.GetHashCode() ?? 0);
                hash.Add(run.Bold);
                hash.Add(run.Italic);
                // The line box, generously: no glyph is wider than its font size; a rotated run may turn either way.
                var reach = Math.Max(run.Length * run.FontSize, run.LineHeight) + run.FontSize;
                var around = run.Rotation == 0f ? new Vector2(reach, run.LineHeight + run.FontSize) : new Vector2(reach);
                min = Vector2.Min(min, run.Position - (run.Rotation == 0f ? new Vector2(run.FontSize, around.Y) : around));
                max = Vector2.Max(max, run.Position + (run.Rotation == 0f ? new Vector2(reach, run.FontSize) : around));
            }
        }
        bounds = min.X <= max.X ? Rect.MinMax(min.X, min.Y, max.X, max.Y) : default;
        return (ulong)(uint)hash.ToHashCode() | ((ulong)(uint)command.Count << 32);
    }

    private static Rect Union(Rect a, Rect b)
    {
        if (a.Width <= 0f || a.Height <= 0f) return b;
        if (b.Width <= 0f || b.Height <= 0f) return a;
        return Rect.MinMax(Math.Min(a.XMin, b.XMin), Math.Min(a.YMin, b.YMin), Math.Max(a.XMax, b.XMax), Math.Max(a.YMax, b.YMax));
    }

    private static float Area(Rect r) => Math.Max(0f, r.Width) * Math.Max(0f, r.Height);
}
