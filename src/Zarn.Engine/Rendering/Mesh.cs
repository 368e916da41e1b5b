using System.Numerics;

namespace Zarn.Engine;

/// <summary>
/// Geometry to draw: one of the unit primitives (centred at the origin, one unit across; the plane and quad lie
/// flat, facing up and back respectively) or triangles built in code. Sizes: box 1 on every side, sphere 1
/// across, cylinder and capsule 1 across and 2 tall, cone 1 across and 1 tall with its apex up, plane and quad
/// 1 x 1. Hosts upload a mesh once and redraw it;
/// <see cref="Version"/> changes when built geometry changes.
/// </summary>
public sealed class Mesh
{
    [ProcessWide("ids stay unique across worlds, so the host's caches of uploaded resources never mix them up")]
    private static int _nextId;

    private Mesh(PrimitiveType primitive, string name)
    {
        Primitive = primitive;
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    [AuthoredContent]
    public static readonly Mesh Box = new(PrimitiveType.BOX, "Box");
    [AuthoredContent]
    public static readonly Mesh Sphere = new(PrimitiveType.SPHERE, "Sphere");
    [AuthoredContent]
    public static readonly Mesh Cylinder = new(PrimitiveType.CYLINDER, "Cylinder");
    [AuthoredContent]
    public static readonly Mesh Capsule = new(PrimitiveType.CAPSULE, "Capsule");
    [AuthoredContent]
    public static readonly Mesh Cone = new(PrimitiveType.CONE, "Cone");
    [AuthoredContent]
    public static readonly Mesh Plane = new(PrimitiveType.PLANE, "Plane");
    [AuthoredContent]
    public static readonly Mesh Quad = new(PrimitiveType.QUAD, "Quad");

    public static Mesh Get(PrimitiveType primitive) => primitive switch
    {
        PrimitiveType.BOX => Box,
        PrimitiveType.SPHERE => Sphere,
        PrimitiveType.CYLINDER => Cylinder,
        PrimitiveType.CAPSULE => Capsule,
        PrimitiveType.CONE => Cone,
        PrimitiveType.PLANE => Plane,
        PrimitiveType.QUAD => Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(primitive)),
    };

    /// <summary>A mesh built in code from triangles (three indices each, clockwise seen from the front).</summary>
    public static Mesh Create(string name, Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color[]? colors = null)
    {
        var mesh = new Mesh(PrimitiveType.CUSTOM, name);
        mesh.SetGeometry(vertices, indices, normals, colors);
        return mesh;
    }

    public int Id { get; }

    public string Name { get; }

    public PrimitiveType Primitive { get; }

    public Vector3[] Vertices { get; private set; } = Array.Empty<Vector3>();

    public int[] Indices { get; private set; } = Array.Empty<int>();

    /// <summary>Per-vertex normals; computed flat from the triangles when not given.</summary>
    public Vector3[]? Normals { get; private set; }

    public Color[]? Colors { get; private set; }

    public int Version { get; private set; }

    public void SetGeometry(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color[]? colors = null)
    {
        if (Primitive != PrimitiveType.CUSTOM) throw new InvalidOperationException("Primitive meshes are fixed.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        Vertices = vertices;
        Indices = indices;
        Normals = normals;
        Colors = colors;
        Version++;
    }
}
