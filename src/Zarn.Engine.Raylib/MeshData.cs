using System.Numerics;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Triangles ready for upload: positions, normals and texture coordinates per vertex, three indices per
/// triangle, clockwise seen from the front (the engine's left-handed convention).
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
    }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public int[] Indices { get; }

    public Color[]? Colors { get; }

    public int TriangleCount => Indices.Length / 3;
}
