using System.Numerics;
using Zarn.Engine;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Utilities.Helpers;

/// <summary>Ready-made animation steps for screens: a timed scale, and panel curves authored as Bézier strips.</summary>
public static class AnimationHelper
{
    /// <summary>
    /// Scales <paramref name="targetTransform"/> linearly from <paramref name="initialScale"/> to
    /// <paramref name="targetScale"/> over <paramref name="duration"/> seconds and ends exactly on the target.
    /// The timer's owner is the transform, so the caller stops it with the transform.
    /// </summary>
    public static ZarnTimer ScaleTransformOverTime(Transform targetTransform, Vector3 initialScale, Vector3 targetScale, float duration)
    {
        return ZarnCoroutineRunner.Run(
            targetTransform,
            duration,
            progress => targetTransform.LocalScale = Vector3.Lerp(initialScale, targetScale, Math.Clamp(progress, 0f, 1f)),
            () => targetTransform.LocalScale = targetScale);
    }

    /// <summary>
    /// Replaces the keys of <paramref name="outCurve"/> with the curve of a strip of cubic Bézier points
    /// P0, C0a, C0b, P1, C1a, C1b, P2, ... (x is time, y is value): one key at every Pi, weighted on both sides,
    /// its tangents and weights taken from the control points beside it.
    /// </summary>
    /// <remarks>A strip too short for one segment gives a single key at its first point, or none when empty.</remarks>
    public static void BezierToAnimationCurve(AnimationCurve outCurve, Vector2[] controlPointStrips)
    {
        var length = controlPointStrips.Length;
        var count = length < 4 ? Math.Min(length, 1) : (length - 4) / 3 + 2;
        var keys = new Keyframe[count];
        if (count > 0) keys[0] = WeightedKey(controlPointStrips[0]);

        for (var i = 0; i + 1 < count; i++)
        {
            var start = controlPointStrips[3 * i];
            var a = controlPointStrips[3 * i + 1];
            var b = controlPointStrips[3 * i + 2];
            var end = controlPointStrips[3 * i + 3];
            var segmentLength = end.X - start.X;

            keys[i].OutTangent = Tangent(start, a);
            keys[i].OutWeight = Weight(start, a, segmentLength);

            var key = WeightedKey(end);
            key.InTangent = Tangent(b, end);
            key.InWeight = Weight(b, end, segmentLength);
            keys[i + 1] = key;
        }

        outCurve.Keys = keys;
    }

    /// <summary>The slope from one point to another.</summary>
    public static float Tangent(Vector2 from, Vector2 to) => (to.Y - from.Y) / (to.X - from.X);

    /// <summary>The horizontal distance between two points as a share of <paramref name="length"/>.</summary>
    public static float Weight(Vector2 from, Vector2 to, float length) => (to.X - from.X) / length;

    private static Keyframe WeightedKey(Vector2 point) => new(point.X, point.Y, 0f, 0f, 0f, 0f);
}
