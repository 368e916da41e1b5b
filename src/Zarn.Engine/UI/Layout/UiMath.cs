using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>Small geometry helpers shared by layout, ray casting and drawing.</summary>
internal static class UiMath
{
    /// <summary>The x-y part of a transform matrix as a 2D affine map.</summary>
    public static Matrix3x2 ToAffine(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    public static bool Contains(Rect rect, Vector2 p) =>
        p.X >= rect.XMin && p.X <= rect.XMax && p.Y >= rect.YMin && p.Y <= rect.YMax;

    public static Rect Intersect(Rect a, Rect b)
    {
        var xMin = Math.Max(a.XMin, b.XMin);
        var yMin = Math.Max(a.YMin, b.YMin);
        var xMax = Math.Min(a.XMax, b.XMax);
        var yMax = Math.Min(a.YMax, b.YMax);
        return Rect.MinMax(xMin, yMin, Math.Max(xMin, xMax), Math.Max(yMin, yMax));
    }

    /// <summary>The bounding box of a local rectangle mapped through an affine map.</summary>
    public static Rect Bounds(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var b = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Where a ray meets the x-y plane of a transform, in that transform's local units, and how far along the
    /// ray. False when the ray runs parallel to the plane or away from it.
    /// </summary>
    public static bool RayToPlane(Ray ray, in Matrix4x4 planeToWorld, out Vector2 local, out float distance)
    {
        local = default;
        distance = 0f;
        var origin = planeToWorld.Translation;
        var normal = Vector3.Cross(new Vector3(planeToWorld.M11, planeToWorld.M12, planeToWorld.M13),
            new Vector3(planeToWorld.M21, planeToWorld.M22, planeToWorld.M23));
        var denominator = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(denominator) < 1e-12f) return false;
        distance = Vector3.Dot(origin - ray.Origin, normal) / denominator;
        if (distance < 0f || !float.IsFinite(distance)) return false;
        if (!Matrix4x4.Invert(planeToWorld, out var worldToPlane)) return false;
        var p = Vector3.Transform(ray.GetPoint(distance), worldToPlane);
        local = new Vector2(p.X, p.Y);
        return true;
    }
}
