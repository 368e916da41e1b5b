using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

public class PrimitiveGeometryTests
{
    public static TheoryData<PrimitiveType, Vector3> Sizes => new()
    {
        { PrimitiveType.BOX, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.SPHERE, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.CYLINDER, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.CAPSULE, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.CONE, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.PLANE, new Vector3(1f, 0f, 1f) },
        { PrimitiveType.QUAD, new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Primitives_are_centred_with_the_documented_size(PrimitiveType primitive, Vector3 size)
    {
        var data = PrimitiveGeometry.Build(primitive);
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
    public void Every_triangle_is_clockwise_seen_from_outside(PrimitiveType primitive, Vector3 size)
    {
        _ = size;
        var data = PrimitiveGeometry.Build(primitive);
        Assert.NotEmpty(data.Indices);
        Assert.Equal(0, data.Indices.Length % 3);
        for (var i = 0; i < data.Indices.Length; i += 3)
        {
            var a = data.Vertices[data.Indices[i]];
            var b = data.Vertices[data.Indices[i + 1]];
            var c = data.Vertices[data.Indices[i + 2]];
            var face = PrimitiveGeometry.FaceNormal(a, b, c);
            var centroid = (a + b + c) / 3f;
            var outward = primitive switch
            {
                PrimitiveType.PLANE => Vector3.UnitY,
                PrimitiveType.QUAD => -Vector3.UnitZ,
                _ => centroid,
            };
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{primitive} triangle {i / 3} faces inwards");
            var vertexNormal = data.Normals[data.Indices[i]];
            Assert.True(Vector3.Dot(face, vertexNormal) > 0f, $"{primitive} triangle {i / 3} disagrees with its normals");
        }
    }

    [Fact]
    public void A_built_mesh_without_normals_shades_flat_and_drops_broken_triangles()
    {
        var vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0) };
        // The second triangle points past the vertex list and must be ignored rather than crash the upload.
        var mesh = Mesh.Create("Wall", vertices, new[] { 0, 1, 2, 1, 3, 9 });

        var data = PrimitiveGeometry.FromMesh(mesh);

        Assert.Equal(3, data.Vertices.Length);
        Assert.Equal(new[] { 0, 1, 2 }, data.Indices);
        // Clockwise seen from -z in the left-handed frame: the face looks back at a camera looking along +z.
        foreach (var n in data.Normals) Assert.Equal(-1f, n.Z, 4);
    }

    [Fact]
    public void Hull_normals_at_a_box_corner_point_out_diagonally()
    {
        var hull = PrimitiveGeometry.WithSmoothNormals(PrimitiveGeometry.Build(PrimitiveType.BOX));
        var expected = Vector3.Normalize(Vector3.One);
        var corners = 0;
        for (var i = 0; i < hull.Vertices.Length; i++)
        {
            if (Vector3.Distance(hull.Vertices[i], new Vector3(0.5f)) > 1e-4f) continue;
            corners++;
            Assert.True(Vector3.Distance(hull.Normals[i], expected) < 1e-4f, $"corner normal {hull.Normals[i]}");
        }
        Assert.Equal(3, corners);
    }
}
