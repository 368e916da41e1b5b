/*
 * Checks the vertex data that PrimitiveGeometry makes for built-in shapes and custom meshes,
 * without opening a window. Sizes feeds each shape in both details to the tests of extent and
 * winding. Other tests compare the low detail with the full one, through the outline that Reach
 * measures, and check when the low detail is chosen. The last two cover meshes built from raw
 * vertices and the smoothed normals of a hull.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

public class PrimitiveGeometryTests
{
    /// <summary>
    /// Holds the expected extent of each shape at scale 1, once per detail level, so the low detail
    /// has to keep the full size. Cylinder and capsule are 2 tall, and the flat shapes have a zero
    /// on the axis they face along.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3, bool> Sizes
    {
        get
        {
            var sizes = new TheoryData<PrimitiveType, Vector3, bool>();
            foreach (var lowDetail in new[] { false, true })
            {
                sizes.Add(PrimitiveType.BOX, new Vector3(1f, 1f, 1f), lowDetail);
                sizes.Add(PrimitiveType.SPHERE, new Vector3(1f, 1f, 1f), lowDetail);
                sizes.Add(PrimitiveType.CYLINDER, new Vector3(1f, 2f, 1f), lowDetail);
                sizes.Add(PrimitiveType.CAPSULE, new Vector3(1f, 2f, 1f), lowDetail);
                sizes.Add(PrimitiveType.CONE, new Vector3(1f, 1f, 1f), lowDetail);
                sizes.Add(PrimitiveType.PLANE, new Vector3(1f, 0f, 1f), lowDetail);
                sizes.Add(PrimitiveType.QUAD, new Vector3(1f, 1f, 0f), lowDetail);
            }
            return sizes;
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Primitives_are_centred_with_the_documented_size(PrimitiveType primitive, Vector3 size, bool lowDetail)
    {
        var data = PrimitiveGeometry.Build(primitive, lowDetail);
        // Starting from the opposite extremes lets the first vertex replace both bounds.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in data.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Assert.Equal(size.X, max.X - min.X, 2);
        Assert.Equal(size.Y, max.Y - min.Y, 2);
        Assert.Equal(size.Z, max.Z - min.Z, 2);
        var centre = (min + max) * 0.5f;
        Assert.True(centre.Length() < 1e-3f, $"{primitive} is centred at {centre}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_triangle_is_clockwise_seen_from_outside(PrimitiveType primitive, Vector3 size, bool lowDetail)
    {
        // The shared data carries a size this test has no use for; the discard marks the parameter
        // as deliberately unused.
        _ = size;
        var data = PrimitiveGeometry.Build(primitive, lowDetail);
        Assert.NotEmpty(data.Indices);
        Assert.Equal(0, data.Indices.Length % 3);
        for (var i = 0; i < data.Indices.Length; i += 3)
        {
            var a = data.Vertices[data.Indices[i]];
            var b = data.Vertices[data.Indices[i + 1]];
            var c = data.Vertices[data.Indices[i + 2]];
            var face = PrimitiveGeometry.FaceNormal(a, b, c);
            var centroid = (a + b + c) / 3f;
            // The solids are convex and centred on the origin, so a triangle's centroid already
            // points outwards. Plane and quad lie in a plane through the origin, where the dot
            // product with the centroid would be zero, so they need a fixed direction.
            var outward = primitive switch
            {
                PrimitiveType.PLANE => Vector3.UnitY,
                PrimitiveType.QUAD => -Vector3.UnitZ,
                _ => centroid,
            };
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{primitive} triangle {i / 3} faces inwards");
            // Winding and stored normals have to agree as well; the triangle's first vertex stands
            // for all three.
            var vertexNormal = data.Normals[data.Indices[i]];
            Assert.True(Vector3.Dot(face, vertexNormal) > 0f, $"{primitive} triangle {i / 3} disagrees with its normals");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.SPHERE)]
    [InlineData(PrimitiveType.CAPSULE)]
    [InlineData(PrimitiveType.CYLINDER)]
    public void A_round_part_in_low_detail_has_fewer_triangles_and_an_outline_within_a_pixel_at_its_largest(PrimitiveType primitive)
    {
        var full = PrimitiveGeometry.Build(primitive, lowDetail: false);
        var low = PrimitiveGeometry.Build(primitive, lowDetail: true);
        // Low detail may have at most two thirds of the full triangles, for example 200 of 300,
        // compared in whole numbers to avoid rounding.
        Assert.True(low.TriangleCount * 3 <= full.TriangleCount * 2, $"{low.TriangleCount} of {full.TriangleCount} triangles");
        // The widest the low-detail part is ever drawn: the outline's deepest dent (halfway between two of its
        // segments, where the true circle is furthest outside it) lies under a pixel inside that of the full one.
        var pixelsAcross = PrimitiveGeometry.LOW_DETAIL_PIXELS;
        var deepest = 0f;
        for (var degree = 0; degree < 360; degree++)
        {
            var direction = new Vector2(MathF.Cos(degree * MathF.PI / 180f), MathF.Sin(degree * MathF.PI / 180f));
            deepest = MathF.Max(deepest, Reach(full, direction) - Reach(low, direction));
        }
        // The shapes are 1 unit across, so a dent in units times the pixels across gives pixels.
        // The lower bound proves that the two outlines really differ; without it, comparing a mesh
        // with itself would pass.
        Assert.InRange(deepest * pixelsAcross, 0.05f, 1f);
    }

    // How far the part's outline seen from above reaches along a direction in x-z: the furthest of its level edges.
    private static float Reach(MeshData data, Vector2 direction)
    {
        // Stays 0 when no level edge crosses the direction.
        var best = 0f;
        for (var i = 0; i < data.Indices.Length; i += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var a = data.Vertices[data.Indices[i + e]];
                var b = data.Vertices[data.Indices[i + (e + 1) % 3]];
                // Only edges of constant height outline a round part from above; edges that climb
                // its side are skipped.
                if (MathF.Abs(a.Y - b.Y) > 1e-4f) continue;
                // Where the ray from the axis along the direction crosses this horizontal edge, if it does.
                var p = new Vector2(a.X, a.Z);
                var q = new Vector2(b.X, b.Z);
                var edge = q - p;
                // Solves t * direction = p + s * edge with 2D cross products. For direction (1, 0)
                // and an edge from (0.5, -0.5) to (0.5, 0.5) the denominator is 1 and t and s are
                // both 0.5, so the outline reaches 0.5.
                var denominator = direction.X * edge.Y - direction.Y * edge.X;
                // An edge parallel to the ray has no single crossing and would divide by almost
                // zero.
                if (MathF.Abs(denominator) < 1e-9f) continue;
                var t = (p.X * edge.Y - p.Y * edge.X) / denominator;
                var s = (p.X * direction.Y - p.Y * direction.X) / denominator;
                // A positive t keeps to the ray's own side of the axis. The slack on s stops a ray
                // through a corner shared by two edges from slipping past both through rounding.
                if (t > 0f && s >= -1e-5f && s <= 1f + 1e-5f) best = MathF.Max(best, t);
            }
        }
        return best;
    }

    public enum Part
    {
        SmallSphere,
        SphereAtTheLimit,
        LargeSphere,
        SmallBox,
        ThinTallCapsule,
        SmallCapsule,
        FlatWideCylinder,
    }

    [Theory]
    [InlineData(Part.SmallSphere, true)]
    [InlineData(Part.SphereAtTheLimit, false)]
    [InlineData(Part.LargeSphere, false)]
    [InlineData(Part.SmallBox, false)]
    [InlineData(Part.ThinTallCapsule, false)]
    [InlineData(Part.SmallCapsule, true)]
    [InlineData(Part.FlatWideCylinder, false)]
    public void Only_a_round_part_small_every_way_on_the_screen_takes_the_low_detail(Part part, bool low)
    {
        // 40 pixels a unit: the limit of 24 pixels is 0.6 units.
        const float pixelsPerUnit = 40f;
        // Sizes on the screen are scale times the shape's own size times 40. The small sphere is
        // 20 pixels and passes; 0.6 gives exactly 24, which no longer counts as small. The small
        // capsule is 8 across and 16 tall, the thin one 4 across but 32 tall, and the cylinder 4
        // tall but 40 across. The box is only 4 pixels, yet has no round part to simplify.
        var (primitive, scale) = part switch
        {
            Part.SmallSphere => (PrimitiveType.SPHERE, new Vector3(0.5f)),
            Part.SphereAtTheLimit => (PrimitiveType.SPHERE, new Vector3(0.6f)),
            Part.LargeSphere => (PrimitiveType.SPHERE, new Vector3(2f)),
            Part.SmallBox => (PrimitiveType.BOX, new Vector3(0.1f)),
            // 0.1 across but 2 x 0.4 tall.
            Part.ThinTallCapsule => (PrimitiveType.CAPSULE, new Vector3(0.1f, 0.4f, 0.1f)),
            Part.SmallCapsule => (PrimitiveType.CAPSULE, new Vector3(0.2f, 0.2f, 0.2f)),
            Part.FlatWideCylinder => (PrimitiveType.CYLINDER, new Vector3(1f, 0.05f, 1f)),
            _ => throw new ArgumentOutOfRangeException(nameof(part)),
        };
        // Scaling comes first, then rotation and translation, so the size has to be recovered from
        // a matrix whose diagonal no longer holds the scale.
        var model = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, 0.1f) * Matrix4x4.CreateTranslation(3f, 1f, 5f);
        Assert.Equal(low, PrimitiveGeometry.DrawnInLowDetail(primitive, model, pixelsPerUnit));
    }

    [Fact]
    public void A_built_mesh_without_normals_shades_flat_and_drops_broken_triangles()
    {
        var vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0) };
        // The second triangle points past the vertex list and must be ignored rather than crash the upload.
        var mesh = Mesh.Create("Wall", vertices, new[] { 0, 1, 2, 1, 3, 9 });

        var data = PrimitiveGeometry.FromMesh(mesh);

        // Four vertices went in, but only the three corners of the surviving triangle remain.
        Assert.Equal(3, data.Vertices.Length);
        Assert.Equal(new[] { 0, 1, 2 }, data.Indices);
        // Clockwise seen from -z in the left-handed frame: the face looks back at a camera looking along +z.
        foreach (var n in data.Normals) Assert.Equal(-1f, n.Z, 4);
    }

    [Fact]
    public void Hull_normals_at_a_box_corner_point_out_diagonally()
    {
        // Three faces meet at each corner with normals along x, y and z; smoothed together they
        // give (1, 1, 1) normalised, about 0.577 on each axis.
        var hull = PrimitiveGeometry.WithSmoothNormals(PrimitiveGeometry.Build(PrimitiveType.BOX));
        var expected = Vector3.Normalize(Vector3.One);
        var corners = 0;
        for (var i = 0; i < hull.Vertices.Length; i++)
        {
            if (Vector3.Distance(hull.Vertices[i], new Vector3(0.5f)) > 1e-4f) continue;
            corners++;
            Assert.True(Vector3.Distance(hull.Normals[i], expected) < 1e-4f, $"corner normal {hull.Normals[i]}");
        }
        // The corner keeps one vertex per face, so smoothing must change normals without merging
        // vertices. The count also stops the test from passing when the loop matches nothing.
        Assert.Equal(3, corners);
    }
}
