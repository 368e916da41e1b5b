using System.Numerics;
using Zarn.Engine;

namespace Zarn.Content.Art;

/// <summary>
/// Building blocks of the low-poly art: a primitive piece under a parent with a position, size, colour and
/// rotation, and empty pivots. Materials are shared by colour, so a scene full of figures uses a handful.
/// </summary>
public static class Parts
{
    private static readonly Dictionary<(Color Color, bool Unlit), Material> _materials = new();

    /// <summary>The shared material of a colour.</summary>
    public static Material Paint(Color color, bool unlit = false)
    {
        if (!_materials.TryGetValue((color, unlit), out var material))
        {
            material = new Material(color, unlit ? "Glow" : "Paint") { Unlit = unlit };
            _materials[(color, unlit)] = material;
        }
        return material;
    }

    /// <summary>An empty transform to hang pieces on (a bone, a weapon grip).</summary>
    public static Transform Pivot(string name, Transform parent, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    /// <summary>A primitive piece; <paramref name="euler"/> in degrees.</summary>
    public static Transform Piece(
        string name,
        Transform parent,
        Mesh mesh,
        Vector3 position,
        Vector3 size,
        Color color,
        Vector3 euler = default,
        bool glow = false)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.LocalPosition = position;
        t.LocalScale = size;
        if (euler != Vector3.Zero) t.LocalRotation = Rotations.Euler(euler);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Paint(color, glow);
        return t;
    }

    public static Transform Box(string name, Transform parent, Vector3 position, Vector3 size, Color color, Vector3 euler = default) =>
        Piece(name, parent, Mesh.Box, position, size, color, euler);

    public static Transform Ball(string name, Transform parent, Vector3 position, Vector3 size, Color color, Vector3 euler = default) =>
        Piece(name, parent, Mesh.Sphere, position, size, color, euler);

    /// <summary>A cylinder <paramref name="diameter"/> across and <paramref name="height"/> tall.</summary>
    public static Transform Tube(string name, Transform parent, Vector3 position, float diameter, float height, Color color, Vector3 euler = default) =>
        Piece(name, parent, Mesh.Cylinder, position, new Vector3(diameter, height * 0.5f, diameter), color, euler);

    /// <summary>A capsule <paramref name="diameter"/> across and <paramref name="height"/> tall.</summary>
    public static Transform Pill(string name, Transform parent, Vector3 position, float diameter, float height, Color color, Vector3 euler = default) =>
        Piece(name, parent, Mesh.Capsule, position, new Vector3(diameter, height * 0.5f, diameter), color, euler);

    /// <summary>A cone <paramref name="diameter"/> across and <paramref name="height"/> tall, apex up before rotation.</summary>
    public static Transform Cone(string name, Transform parent, Vector3 position, float diameter, float height, Color color, Vector3 euler = default) =>
        Piece(name, parent, Mesh.Cone, position, new Vector3(diameter, height, diameter), color, euler);

    public static Color Shade(Color color, float factor) =>
        new(Math.Clamp(color.R * factor, 0f, 1f), Math.Clamp(color.G * factor, 0f, 1f), Math.Clamp(color.B * factor, 0f, 1f), color.A);
}
