/*
 * Turns engine meshes into GPU buffers on demand and hands back a surface and an outline hull for
 * drawing. TryGet looks in one of two tables keyed by mesh id, and on a miss Upload builds the
 * triangles, checks their size and passes them twice to ToGpu, the second time with smoothed
 * normals. A custom mesh is rebuilt when its version differs from the stored one, the old buffers
 * being freed first. The returned structs share their buffers with the cache, so callers must not
 * unload them. Uploading and disposing both need the window's GL context.
 */
using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Meshes kept on the GPU: each primitive is generated and uploaded once, a mesh built in code once per
/// version. Every mesh has a twin with averaged normals for its outline hull; a round primitive also has its
/// lower-detail form, uploaded the first time a small part asks for it.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>
    /// Indices are uploaded as 16-bit values, so 65535 vertices, with a highest index of 65534,
    /// still fit.
    /// </summary>
    private const int MAX_VERTICES = ushort.MaxValue;

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly Dictionary<int, Entry> _lowDetail = new();
    private readonly HashSet<int> _warned = new();

    /// <summary>
    /// An entry marked Empty is cached too, so a mesh with nothing to draw is not generated again
    /// on each request; its Surface and Hull stay default and own no buffers.
    /// </summary>
    private struct Entry
    {
        public RlMesh Surface;
        public RlMesh Hull;
        public int Version;
        public bool Empty;
    }

    /// <summary>The uploaded surface and hull of a mesh; false when it has nothing to draw.</summary>
    public bool TryGet(Mesh mesh, out RlMesh surface, out RlMesh hull) => TryGet(mesh, false, out surface, out hull);

    /// <summary>As <see cref="TryGet(Mesh, out RlMesh, out RlMesh)"/>; <paramref name="lowDetail"/> asks for a round primitive's lower detail.</summary>
    public bool TryGet(Mesh mesh, bool lowDetail, out RlMesh surface, out RlMesh hull)
    {
        // Custom meshes and primitives without a lower-detail form fall through to the full-detail
        // table even when low detail was asked for.
        if (lowDetail && mesh.Primitive != PrimitiveType.CUSTOM && PrimitiveGeometry.HasLowDetail(mesh.Primitive))
        {
            if (!_lowDetail.TryGetValue(mesh.Id, out var low))
            {
                low = Upload(mesh, lowDetail: true);
                _lowDetail[mesh.Id] = low;
            }
            surface = low.Surface;
            hull = low.Hull;
            return !low.Empty;
        }
        // Only custom meshes compare versions; a primitive's first upload serves until Dispose.
        if (_entries.TryGetValue(mesh.Id, out var entry) && (mesh.Primitive != PrimitiveType.CUSTOM || entry.Version == mesh.Version))
        {
            surface = entry.Surface;
            hull = entry.Hull;
            return !entry.Empty;
        }
        // An entry found here is a custom mesh at another version. Its buffers go before the table
        // slot is overwritten, which would lose the last reference to them.
        if (_entries.ContainsKey(mesh.Id)) Unload(entry);

        entry = Upload(mesh, lowDetail: false);
        _entries[mesh.Id] = entry;
        surface = entry.Surface;
        hull = entry.Hull;
        return !entry.Empty;
    }

    private Entry Upload(Mesh mesh, bool lowDetail)
    {
        var data = PrimitiveGeometry.FromMesh(mesh, lowDetail);
        var entry = new Entry { Version = mesh.Version };
        if (data.Indices.Length == 0 || data.Vertices.Length > MAX_VERTICES)
        {
            // The id is remembered across versions, so an oversized mesh that keeps changing is
            // reported once instead of at every rebuild.
            if (data.Vertices.Length > MAX_VERTICES && _warned.Add(mesh.Id))
            {
                Log.Warning($"Mesh '{mesh.Name}' has {data.Vertices.Length} vertices; the desktop host draws meshes of at most {MAX_VERTICES}.");
            }
            entry.Empty = true;
            return entry;
        }
        entry.Surface = ToGpu(data);
        entry.Hull = ToGpu(PrimitiveGeometry.WithSmoothNormals(data));
        return entry;
    }

    /// <summary>
    /// Copies the arrays into unmanaged memory, then uploads them. The memory comes from raylib's
    /// own allocator because UnloadMesh later frees it with the matching call; 24 vertices take 24
    /// * 3 * 4 = 288 bytes of positions.
    /// </summary>
    private static RlMesh ToGpu(MeshData data)
    {
        var mesh = new RlMesh
        {
            VertexCount = data.Vertices.Length,
            TriangleCount = data.TriangleCount,
        };
        mesh.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(data.Vertices.Length * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(data.Vertices.Length * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(data.Vertices.Length * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(data.Indices.Length * sizeof(ushort)));
        for (var i = 0; i < data.Vertices.Length; i++)
        {
            Vector3 p = data.Vertices[i], n = data.Normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            // Texture coordinates may be missing or fewer than the vertices; the rest get zero.
            var uv = i < data.Uvs.Length ? data.Uvs[i] : Vector2.Zero;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        // Without colours the pointer stays null, and no colour buffer is allocated.
        if (data.Colors is { } colors)
        {
            mesh.Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(data.Vertices.Length * 4));
            for (var i = 0; i < colors.Length; i++)
            {
                var c = RaylibConvert.ToRaylib(colors[i]);
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[i * 4 + 1] = c.G;
                mesh.Colors[i * 4 + 2] = c.B;
                mesh.Colors[i * 4 + 3] = c.A;
            }
        }
        // The narrowing keeps each index intact because Upload has turned away meshes above
        // MAX_VERTICES.
        for (var i = 0; i < data.Indices.Length; i++) mesh.Indices[i] = (ushort)data.Indices[i];
        // The call writes the GPU buffer ids into the struct, so the copy must be returned after
        // it; false asks for static buffers.
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Unload(Entry entry)
    {
        if (entry.Empty) return;
        Raylib_cs.Raylib.UnloadMesh(entry.Surface);
        Raylib_cs.Raylib.UnloadMesh(entry.Hull);
    }

    /// <summary>
    /// Clearing both tables makes a second call harmless, as no entry is left to unload twice.
    /// </summary>
    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        foreach (var entry in _lowDetail.Values) Unload(entry);
        _entries.Clear();
        _lowDetail.Clear();
    }
}
