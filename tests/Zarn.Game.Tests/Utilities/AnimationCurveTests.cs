/*
 * Pins down how AnimationCurve stores its keys and evaluates between and outside them. The Hermite
 * method is an independent reference for unweighted keys; weighted keys are compared with a plain
 * curve or with another weighted one. The longer Keyframe constructor takes time, value,
 * in-tangent, out-tangent, in-weight and out-weight, and a segment is shaped by the out side of
 * its first key and the in side of its second.
 */
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Game.Tests.Utilities;

public class AnimationCurveTests
{
    private const float PRECISION = 1e-4f;

    // The cubic Hermite curve, written out on its own: what unweighted keys must give.
    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        // Tangents are slopes per unit of time while u runs from 0 to 1, hence the factor dt
        // below. The keys must differ in time, or u divides by zero. For keys (1, 2) and (3, 5)
        // with tangents 2 and -1, time 2 gives u = 0.5 and 1 + 0.5 + 2.5 + 0.25 = 4.25.
        var dt = b.Time - a.Time;
        var u = (time - a.Time) / dt;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * a.Value + (u3 - 2 * u2 + u) * dt * a.OutTangent
            + (-2 * u3 + 3 * u2) * b.Value + (u3 - u2) * dt * b.InTangent;
    }

    [Fact]
    public void Without_keys_it_reads_zero_and_holds_its_end_values_outside_the_keys()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));

        var single = new AnimationCurve(new Keyframe(2f, 7f));
        Assert.Equal([7f, 7f, 7f], new[] { -1f, 2f, 9f }.Select(single.Evaluate));

        // The steep end tangents show that nothing is extrapolated: following slope 5 back to time
        // -10 would give -52 instead of 3.
        var curve = new AnimationCurve(new Keyframe(1f, 3f, 5f, 5f), new Keyframe(2f, -4f, 5f, 5f));
        Assert.Equal([3f, 3f, -4f, -4f], new[] { -10f, 1f, 2f, 10f }.Select(curve.Evaluate));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, -1f)]
    [InlineData(-3f, 4f)]
    public void Unweighted_keys_form_a_hermite_curve(float outTangent, float inTangent)
    {
        var a = new Keyframe(1f, 2f, 0f, outTangent);
        var b = new Keyframe(3f, 5f, inTangent, 0f);
        var curve = new AnimationCurve(a, b);

        // 0.125 is exact in binary, so the loop lands on both keys without drift.
        for (var time = 1f; time <= 3f; time += 0.125f)
        {
            Assert.Equal(Hermite(a, b, time), curve.Evaluate(time), PRECISION);
        }
    }

    [Fact]
    public void Weighted_keys_of_one_third_equal_the_unweighted_curve()
    {
        // Handles a third of the way into the segment make time run linearly along the Bezier
        // curve, which then equals the Hermite one.
        var third = 1f / 3f;
        var weighted = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f, third, third), new Keyframe(2f, 1f, -1f, 0f, third, third));
        var plain = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f, -1f, 0f));

        for (var time = 0f; time <= 2f; time += 0.1f)
        {
            Assert.Equal(plain.Evaluate(time), weighted.Evaluate(time), PRECISION);
        }
    }

    [Fact]
    public void Heavier_weights_pull_the_curve_further_along_its_tangent()
    {
        // Both keys leave flat; a steep out-tangent with more weight lifts the first half more.
        static AnimationCurve WithOutWeight(float weight) =>
            new(new Keyframe(0f, 0f, 0f, 4f, 0f, weight), new Keyframe(1f, 1f, 0f, 0f, 0.3f, 0f));

        // A handle lies at weight * length along its tangent: at (0.1, 0.4) for the light curve
        // and (0.9, 3.6) for the heavy one.
        var light = WithOutWeight(0.1f).Evaluate(0.25f);
        var heavy = WithOutWeight(0.9f).Evaluate(0.25f);

        Assert.True(heavy > light, $"{heavy} should be above {light}");
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void A_weight_outside_zero_to_one_acts_as_its_nearest_end(float weight, float nearest)
    {
        // The weight goes to the first key's out side and the second key's in side, so clamping is
        // checked at both ends of the segment.
        static AnimationCurve Curve(float w) => new(new Keyframe(0f, 0f, 0f, 3f, 0f, w), new Keyframe(1f, 1f, -2f, 0f, w, 0f));

        var outside = Curve(weight);
        var inside = Curve(nearest);

        for (var time = 0f; time <= 1f; time += 0.05f)
        {
            Assert.Equal(inside.Evaluate(time), outside.Evaluate(time), PRECISION);
        }
    }

    [Fact]
    public void An_infinite_tangent_holds_the_segment_unless_its_weight_is_zero()
    {
        // The step holds 1 as late as 0.99 and changes to 5 at the second key's own time.
        var stepped = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal([1f, 1f, 5f], new[] { 0.25f, 0.99f, 1f }.Select(stepped.Evaluate));

        // With weight 0 the handle has no length, so the infinite slope must drop out; plainly
        // multiplying infinity by 0 would give NaN.
        var zeroWeight = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity, 0f, 0f), new Keyframe(1f, 5f, 0f, 0f, 0.5f, 0f));
        var flat = new AnimationCurve(new Keyframe(0f, 1f, 0f, 0f, 0f, 0f), new Keyframe(1f, 5f, 0f, 0f, 0.5f, 0f));
        Assert.Equal(flat.Evaluate(0.4f), zeroWeight.Evaluate(0.4f));
        Assert.InRange(zeroWeight.Evaluate(0.4f), 1f, 5f);
    }

    [Fact]
    public void Keys_are_kept_in_time_order_and_read_as_a_copy()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 20f), new Keyframe(0f, 0f), new Keyframe(1f, 10f, 10f, 10f));

        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(3, curve.Length);
        Assert.Equal(10f, curve[1].Value);

        var copy = curve.Keys;
        // Writing to the returned keys changes the copy alone, so the curve still reads 10 at time
        // 1.
        copy[1].Value = 99f;
        Assert.Equal(10f, curve[1].Value);
        Assert.Equal(10f, curve.Evaluate(1f));
    }

    [Fact]
    public void Tangents_along_the_straight_line_give_linear_interpolation_across_segments()
    {
        // Segments of different lengths with the same slope 2.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(0.5f, 1f, 2f, 2f), new Keyframe(3f, 6f, 2f, 2f));

        // Each segment has to scale its tangents by its own length, 0.5 and 2.5 here; ignoring
        // that would bend the line.
        for (var time = 0f; time <= 3f; time += 0.1f)
        {
            Assert.Equal(2f * time, curve.Evaluate(time), PRECISION);
        }
    }
}
