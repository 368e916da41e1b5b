namespace Zarn.Runtime.Utilities.Helpers;

/// <summary>
/// A value over time through a sorted list of <see cref="Keyframe"/>s. Between two keys the curve is the cubic
/// Bézier whose inner control points sit a weight's share of the segment away from each key along its
/// tangent; before the first key and after the last it holds their values. Evaluating allocates nothing.
/// </summary>
/// <remarks>
/// A weight outside 0..1 acts as its nearest end, so that time always moves forward along a segment. A zero
/// weight puts the control point on its key whatever the tangent. An infinite tangent with a weight holds the
/// segment at its start value (a stepped key).
/// </remarks>
public sealed class AnimationCurve
{
    private const int MAX_SOLVER_STEPS = 32;
    private const double SOLVER_TOLERANCE = 1e-7;

    private Keyframe[] _keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys) => Keys = keys;

    /// <summary>A copy of the keys in time order; setting replaces them all (keys of equal time keep their order).</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])_keys.Clone();
        set => _keys = Sorted(value);
    }

    public int Length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (!(time > keys[0].Time)) return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;

        var i = SegmentAt(keys, time);
        return EvaluateSegment(keys[i], keys[i + 1], time);
    }

    // The last key at or before the time; the time lies strictly inside the curve.
    private static int SegmentAt(Keyframe[] keys, float time)
    {
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private static float EvaluateSegment(in Keyframe from, in Keyframe to, float time)
    {
        double duration = to.Time - from.Time;
        var outWeight = Math.Clamp((double)from.EffectiveOutWeight, 0d, 1d);
        var inWeight = Math.Clamp((double)to.EffectiveInWeight, 0d, 1d);
        var outRise = Rise(from.OutTangent, outWeight, duration);
        var inRise = Rise(to.InTangent, inWeight, duration);
        if (!double.IsFinite(outRise) || !double.IsFinite(inRise)) return from.Value;

        // Control points in the segment's own time (0..1) and in value.
        var x1 = outWeight;
        var x2 = 1d - inWeight;
        double y0 = from.Value, y3 = to.Value;
        var y1 = y0 + outRise;
        var y2 = y3 - inRise;

        var s = SolveForTime((time - from.Time) / duration, x1, x2);
        return (float)Bezier(s, y0, y1, y2, y3);
    }

    private static double Rise(float tangent, double weight, double duration) =>
        weight == 0d ? 0d : tangent * weight * duration;

    // The Bézier parameter at which the segment's time reaches u; time is non-decreasing in it for weights in 0..1.
    private static double SolveForTime(double u, double x1, double x2)
    {
        double lo = 0d, hi = 1d, s = u;
        for (var step = 0; step < MAX_SOLVER_STEPS; step++)
        {
            var error = Bezier(s, 0d, x1, x2, 1d) - u;
            if (Math.Abs(error) < SOLVER_TOLERANCE) break;
            if (error > 0d) hi = s;
            else lo = s;
            var slope = BezierSlope(s, 0d, x1, x2, 1d);
            var next = slope > 1e-9 ? s - error / slope : double.NaN;
            s = next > lo && next < hi ? next : (lo + hi) * 0.5d;
        }
        return s;
    }

    private static double Bezier(double s, double p0, double p1, double p2, double p3)
    {
        var r = 1d - s;
        return r * r * r * p0 + 3d * r * r * s * p1 + 3d * r * s * s * p2 + s * s * s * p3;
    }

    private static double BezierSlope(double s, double p0, double p1, double p2, double p3)
    {
        var r = 1d - s;
        return 3d * (r * r * (p1 - p0) + 2d * r * s * (p2 - p1) + s * s * (p3 - p2));
    }

    private static Keyframe[] Sorted(Keyframe[]? keys)
    {
        if (keys is null || keys.Length == 0) return [];
        var sorted = (Keyframe[])keys.Clone();
        // Insertion sort: stable, and curves hold a handful of keys.
        for (var i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].Time > key.Time)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = key;
        }
        return sorted;
    }
}
