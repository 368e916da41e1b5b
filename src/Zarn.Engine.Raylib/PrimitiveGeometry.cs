using System.Numerics;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Geometry of the engine's primitives, centred at the origin in the engine's frame: the box is 1 on every
/// side; the sphere 1 across; the cylinder and the capsule 1 across and 2 tall; the cone 1 across and 1 tall,
/// apex up; the plane 1 x 1 in x and z facing up; the quad 1 x 1 in x and y facing back (-z, towards a camera
/// looking along +z). Also turns meshes built in code into uploadable triangles. The round primitives (sphere,
/// capsule, cylinder) come in a lower detail too, for parts that are small on the screen.
/// </summary>
public static class PrimitiveGeometry
{
    private const int ROUND_SEGMENTS = 12;
    private const int SPHERE_RINGS = 8;
    private const int LOW_ROUND_SEGMENTS = 8;
    private const int LOW_SPHERE_RINGS = 6;

    /// <summary>Whether <paramref name="primitive"/> has a lower-detail form (<see cref="Build(PrimitiveType, bool)"/>).</summary>
    public static bool HasLowDetail(PrimitiveType primitive) =>
        primitive is PrimitiveType.SPHERE or PrimitiveType.CAPSULE or PrimitiveType.CYLINDER;

    /// <summary>A round part that spans fewer pixels than this on the screen is drawn in its lower detail.</summary>
    public const float LOW_DETAIL_PIXELS = 24f;

    /// <summary>
    /// Whether a part drawn with <paramref name="model"/> at <paramref name="pixelsPerUnit"/> takes the lower detail: a
    /// round primitive whose longest axis (1 across, the capsule and the cylinder 2 tall) spans under
    /// <see cref="LOW_DETAIL_PIXELS"/>, so a part is simplified only when it is small every way.
    /// </summary>
    public static bool DrawnInLowDetail(PrimitiveType primitive, in Matrix4x4 model, float pixelsPerUnit)
    {
        if (!HasLowDetail(primitive)) return false;
        var x = new Vector3(model.M11, model.M12, model.M13).Length();
        var y = new Vector3(model.M21, model.M22, model.M23).Length() * (primitive == PrimitiveType.SPHERE ? 1f : 2f);
        var z = new Vector3(model.M31, model.M32, model.M33).Length();
        return MathF.Max(x, MathF.Max(y, z)) * pixelsPerUnit < LOW_DETAIL_PIXELS;
    }

    public static MeshData Build(PrimitiveType primitive) => Build(primitive, lowDetail: false);

    /// <summary>
    /// A primitive's geometry; <paramref name="lowDetail"/> gives a round one 8 segments around (instead of 12) and
    /// 6 rings from pole to pole (instead of 8): on a part under 24 pixels across its outline moves by under a pixel.
    /// </summary>
    public static MeshData Build(PrimitiveType primitive, bool lowDetail) => Build(primitive,
        lowDetail && HasLowDetail(primitive) ? LOW_ROUND_SEGMENTS : ROUND_SEGMENTS,
        lowDetail && HasLowDetail(primitive) ? LOW_SPHERE_RINGS : SPHERE_RINGS);

    private static MeshData Build(PrimitiveType primitive, int segments, int rings) => primitive switch
    {
        PrimitiveType.BOX => Box(),
        PrimitiveType.SPHERE => Sphere(segments, rings),
        PrimitiveType.CYLINDER => Cylinder(segments),
        PrimitiveType.CAPSULE => Capsule(segments, rings),
        PrimitiveType.CONE => Cone(segments),
        PrimitiveType.PLANE => Plane(),
        PrimitiveType.QUAD => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(primitive), "Meshes built in code go through FromMesh."),
    };

    /// <summary>
    /// A mesh built in code as uploadable triangles. Without normals every triangle gets its own vertices
    /// and its face normal, so it shades flat.
    /// </summary>
    public static MeshData FromMesh(Mesh mesh) => FromMesh(mesh, lowDetail: false);

    /// <summary>As <see cref="FromMesh(Mesh)"/>, a primitive in its lower detail when asked (see <see cref="Build(PrimitiveType, bool)"/>).</summary>
    public static MeshData FromMesh(Mesh mesh, bool lowDetail)
    {
        if (mesh.Primitive != PrimitiveType.CUSTOM) return Build(mesh.Primitive, lowDetail);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var valid = 0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (InRange(indices[i], vertices.Length) && InRange(indices[i + 1], vertices.Length) && InRange(indices[i + 2], vertices.Length)) valid++;
        }

        var normals = mesh.Normals is { } n && n.Length == vertices.Length ? n : null;
        var colors = mesh.Colors is { } c && c.Length == vertices.Length ? c : null;
        if (normals is not null)
        {
            var kept = new int[valid * 3];
            var k = 0;
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                if (!InRange(indices[i], vertices.Length) || !InRange(indices[i + 1], vertices.Length) || !InRange(indices[i + 2], vertices.Length)) continue;
                kept[k++] = indices[i];
                kept[k++] = indices[i + 1];
                kept[k++] = indices[i + 2];
            }
            return new MeshData((Vector3[])vertices.Clone(), (Vector3[])normals.Clone(), new Vector2[vertices.Length], kept, colors is null ? null : (Color[])colors.Clone());
        }

        var flatVertices = new Vector3[valid * 3];
        var flatNormals = new Vector3[valid * 3];
        var flatColors = colors is null ? null : new Color[valid * 3];
        var flatIndices = new int[valid * 3];
        var v = 0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int ia = indices[i], ib = indices[i + 1], ic = indices[i + 2];
            if (!InRange(ia, vertices.Length) || !InRange(ib, vertices.Length) || !InRange(ic, vertices.Length)) continue;
            var a = vertices[ia];
            var b = vertices[ib];
            var cc = vertices[ic];
            var normal = FaceNormal(a, b, cc);
            flatVertices[v] = a;
            flatVertices[v + 1] = b;
            flatVertices[v + 2] = cc;
            flatNormals[v] = flatNormals[v + 1] = flatNormals[v + 2] = normal;
            if (flatColors is not null)
            {
                flatColors[v] = colors![ia];
                flatColors[v + 1] = colors[ib];
                flatColors[v + 2] = colors[ic];
            }
            flatIndices[v] = v;
            flatIndices[v + 1] = v + 1;
            flatIndices[v + 2] = v + 2;
            v += 3;
        }
        return new MeshData(flatVertices, flatNormals, new Vector2[flatVertices.Length], flatIndices, flatColors);
    }

    /// <summary>
    /// The same triangles with each normal replaced by the average over every vertex at that position, so that
    /// pushing vertices out along their normals keeps the surface closed (outline hulls).
    /// </summary>
    public static MeshData WithSmoothNormals(MeshData data)
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        var keys = new (int, int, int)[data.Vertices.Length];
        for (var i = 0; i < data.Vertices.Length; i++)
        {
            var p = data.Vertices[i];
            var key = ((int)MathF.Round(p.X * 1000f), (int)MathF.Round(p.Y * 1000f), (int)MathF.Round(p.Z * 1000f));
            keys[i] = key;
        }
        // Each distinct direction meeting at a corner counts once, so a box corner averages its three faces evenly.
        var seen = new Dictionary<(int, int, int), List<Vector3>>();
        for (var i = 0; i < data.Vertices.Length; i++)
        {
            var n = data.Normals[i];
            if (!seen.TryGetValue(keys[i], out var list))
            {
                list = new List<Vector3>();
                seen[keys[i]] = list;
            }
            var duplicate = false;
            foreach (var existing in list)
            {
                if (Vector3.Dot(existing, n) > 0.999f)
                {
                    duplicate = true;
                    break;
                }
            }
            if (duplicate) continue;
            list.Add(n);
            sums[keys[i]] = (sums.TryGetValue(keys[i], out var s) ? s : Vector3.Zero) + n;
        }
        var normals = new Vector3[data.Vertices.Length];
        for (var i = 0; i < normals.Length; i++)
        {
            var s = sums[keys[i]];
            normals[i] = s.LengthSquared() > 1e-12f ? Vector3.Normalize(s) : data.Normals[i];
        }
        return new MeshData(data.Vertices, normals, data.Uvs, data.Indices, data.Colors);
    }

    /// <summary>The normal of a triangle that is clockwise seen from its front in the left-handed frame.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private static bool InRange(int index, int count) => index >= 0 && index < count;

    private static MeshData Box()
    {
        var b = new Builder();
        // Each face: its normal and two axes spanning it.
        Face(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return b.ToData();

        static void Face(Builder b, Vector3 normal, Vector3 u, Vector3 v)
        {
            var centre = normal * 0.5f;
            var i0 = b.Add(centre - u * 0.5f - v * 0.5f, normal, new Vector2(0, 0));
            var i1 = b.Add(centre + u * 0.5f - v * 0.5f, normal, new Vector2(1, 0));
            var i2 = b.Add(centre + u * 0.5f + v * 0.5f, normal, new Vector2(1, 1));
            var i3 = b.Add(centre - u * 0.5f + v * 0.5f, normal, new Vector2(0, 1));
            b.Quad(i0, i1, i2, i3);
        }
    }

    private static MeshData Sphere(int segments, int rings)
    {
        var b = new Builder();
        AddSphereBand(b, segments, 0.5f, 0f, 0f, MathF.PI, rings);
        return b.ToData();
    }

    private static MeshData Capsule(int segments, int rings)
    {
        var b = new Builder();
        const float radius = 0.5f;
        // Upper half-sphere centred at y = 0.5, the side from 0.5 to -0.5, lower half-sphere at -0.5.
        AddSphereBand(b, segments, radius, 0.5f, 0f, MathF.PI / 2f, rings / 2);
        AddSide(b, segments, radius, radius, -0.5f, 0.5f);
        AddSphereBand(b, segments, radius, -0.5f, MathF.PI / 2f, MathF.PI, rings / 2);
        return b.ToData();
    }

    private static MeshData Cylinder(int segments)
    {
        var b = new Builder();
        AddSide(b, segments, 0.5f, 0.5f, -1f, 1f);
        AddCap(b, segments, 0.5f, 1f, Vector3.UnitY);
        AddCap(b, segments, 0.5f, -1f, -Vector3.UnitY);
        return b.ToData();
    }

    private static MeshData Cone(int segments)
    {
        var b = new Builder();
        AddSide(b, segments, 0.5f, 0f, -0.5f, 0.5f);
        AddCap(b, segments, 0.5f, -0.5f, -Vector3.UnitY);
        return b.ToData();
    }

    private static MeshData Plane()
    {
        var b = new Builder();
        var n = Vector3.UnitY;
        var i0 = b.Add(new Vector3(-0.5f, 0f, -0.5f), n, new Vector2(0, 0));
        var i1 = b.Add(new Vector3(0.5f, 0f, -0.5f), n, new Vector2(1, 0));
        var i2 = b.Add(new Vector3(0.5f, 0f, 0.5f), n, new Vector2(1, 1));
        var i3 = b.Add(new Vector3(-0.5f, 0f, 0.5f), n, new Vector2(0, 1));
        b.Quad(i0, i1, i2, i3);
        return b.ToData();
    }

    private static MeshData Quad()
    {
        var b = new Builder();
        var n = -Vector3.UnitZ;
        var i0 = b.Add(new Vector3(-0.5f, -0.5f, 0f), n, new Vector2(0, 0));
        var i1 = b.Add(new Vector3(0.5f, -0.5f, 0f), n, new Vector2(1, 0));
        var i2 = b.Add(new Vector3(0.5f, 0.5f, 0f), n, new Vector2(1, 1));
        var i3 = b.Add(new Vector3(-0.5f, 0.5f, 0f), n, new Vector2(0, 1));
        b.Quad(i0, i1, i2, i3);
        return b.ToData();
    }

    /// <summary>A band of a sphere of <paramref name="radius"/> centred at height <paramref name="centreY"/>, between two polar angles.</summary>
    private static void AddSphereBand(Builder b, int segments, float radius, float centreY, float fromPolar, float toPolar, int rings)
    {
        var start = b.Count;
        for (var r = 0; r <= rings; r++)
        {
            var polar = fromPolar + (toPolar - fromPolar) * r / rings;
            var y = MathF.Cos(polar);
            var ring = MathF.Sin(polar);
            for (var s = 0; s <= segments; s++)
            {
                var azimuth = 2f * MathF.PI * s / segments;
                var n = new Vector3(ring * MathF.Cos(azimuth), y, ring * MathF.Sin(azimuth));
                b.Add(n * radius + new Vector3(0f, centreY, 0f), n, new Vector2(s / (float)segments, 1f - polar / MathF.PI));
            }
        }
        var stride = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var i0 = start + r * stride + s;
                var i1 = i0 + 1;
                var i2 = i0 + stride + 1;
                var i3 = i0 + stride;
                b.Quad(i0, i1, i2, i3);
            }
        }
    }

    /// <summary>The side of a (possibly tapering) tube from <paramref name="bottomY"/> to <paramref name="topY"/>.</summary>
    private static void AddSide(Builder b, int segments, float bottomRadius, float topRadius, float bottomY, float topY)
    {
        var start = b.Count;
        var height = topY - bottomY;
        // The side's normal tilts up as the tube narrows.
        var slope = (bottomRadius - topRadius) / height;
        for (var s = 0; s <= segments; s++)
        {
            var azimuth = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(azimuth), 0f, MathF.Sin(azimuth));
            var n = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            var u = s / (float)segments;
            b.Add(dir * bottomRadius + new Vector3(0f, bottomY, 0f), n, new Vector2(u, 0f));
            b.Add(dir * topRadius + new Vector3(0f, topY, 0f), n, new Vector2(u, 1f));
        }
        for (var s = 0; s < segments; s++)
        {
            var i0 = start + s * 2;
            b.Quad(i0, i0 + 2, i0 + 3, i0 + 1);
        }
    }

    private static void AddCap(Builder b, int segments, float radius, float y, Vector3 normal)
    {
        var centre = b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = b.Count;
        for (var s = 0; s <= segments; s++)
        {
            var azimuth = 2f * MathF.PI * s / segments;
            var c = MathF.Cos(azimuth);
            var sn = MathF.Sin(azimuth);
            b.Add(new Vector3(c * radius, y, sn * radius), normal, new Vector2(0.5f + c * 0.5f, 0.5f + sn * 0.5f));
        }
        for (var s = 0; s < segments; s++) b.Triangle(centre, first + s, first + s + 1);
    }

    /// <summary>Collects vertices and triangles; every triangle is turned to face along its vertices' normals.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> _vertices = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<int> _indices = new();

        public int Count => _vertices.Count;

        public int Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _vertices.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
            return _vertices.Count - 1;
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(int a, int b, int c)
        {
            var pa = _vertices[a];
            var pb = _vertices[b];
            var pc = _vertices[c];
            var cross = Vector3.Cross(pb - pa, pc - pa);
            // Poles of the sphere collapse a row of quads into slivers; drop the degenerate halves.
            if (cross.LengthSquared() < 1e-14f) return;
            var expected = _normals[a] + _normals[b] + _normals[c];
            if (Vector3.Dot(cross, expected) < 0f) (b, c) = (c, b);
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }

        public MeshData ToData() => new(_vertices.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
    }
}
