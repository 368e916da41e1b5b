/*
 * Tests two jobs of AnimationHelper: turning a strip of Bezier points into weighted AnimationCurve
 * keys, and scaling a transform over time. In a strip the last point of a segment is the first of
 * the next, so points 0, 3, 6 and so on become keys, and the two between them set the tangents and
 * weights. Scaling returns a timer that advances with ZarnCoroutineRunner.Tick, which lets a test
 * choose each time step itself. The game's statics are reset before and after each test.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Game.Tests.Utilities;

public sealed class AnimationHelperTests : IDisposable
{
    private const float PRECISION = 1e-4f;

    public AnimationHelperTests()
    {
        GameStatics.ResetAll();
    }

    public void Dispose() => GameStatics.ResetAll();

    private static Vector2 P(float x, float y) => new(x, y);

    private static Vector2 BezierPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float s)
    {
        // Bernstein form, where s is the position along the segment and not time. The first
        // segment of the authored strip at s = 0.5 gives X = (0 + 0.3 + 0.9 + 0.5) / 8 = 0.2125
        // and Y = 0.875.
        var r = 1f - s;
        return r * r * r * p0 + 3f * r * r * s * p1 + 3f * r * s * s * p2 + s * s * s * p3;
    }

    [Fact]
    public void One_segment_gives_a_key_at_each_end_with_tangents_towards_its_control_points()
    {
        var curve = new AnimationCurve();

        AnimationHelper.BezierToAnimationCurve(curve, [P(0f, 0f), P(0.25f, 0.5f), P(0.5f, 1f), P(2f, 1f)]);

        Assert.Equal(2, curve.Length);
        var (first, last) = (curve[0], curve[1]);
        Assert.Equal((0f, 0f), (first.Time, first.Value));
        // The slope to the first control point is 0.5 / 0.25 = 2. That point covers 0.25 of the
        // segment's length of 2, so the weight is 0.125.
        Assert.Equal(2f, first.OutTangent);
        Assert.Equal(0.125f, first.OutWeight);
        Assert.Equal((2f, 1f), (last.Time, last.Value));
        // Seen from the end, the slope is (1 - 1) / (2 - 0.5) = 0 and the weight 1.5 / 2 = 0.75.
        Assert.Equal(0f, last.InTangent);
        Assert.Equal(0.75f, last.InWeight);
        Assert.All(curve.Keys, k => Assert.Equal(WeightedMode.BOTH, k.WeightedMode));
    }

    /// <summary>
    /// The count is (points - 1) / 3 + 1 in whole division: 6 points give 5 / 3 + 1 = 2, and the
    /// two surplus points are ignored.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(10, 4)]
    [InlineData(13, 5)]
    public void The_number_of_keys_follows_the_number_of_whole_segments(int points, int keys)
    {
        // X equals the index, so the key times 0, 3, 6 tell which points became keys.
        var strip = Enumerable.Range(0, points).Select(i => P(i, i % 2)).ToArray();
        var curve = new AnimationCurve();

        AnimationHelper.BezierToAnimationCurve(curve, strip);

        Assert.Equal(keys, curve.Length);
        Assert.Equal(Enumerable.Range(0, keys).Select(k => 3f * k), curve.Keys.Select(k => k.Time));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void A_strip_too_short_for_a_segment_keeps_only_its_first_point(int points, int keys)
    {
        // The curve starts with two keys, so a count of 0 or 1 also proves that the old ones are
        // gone.
        var curve = new AnimationCurve(new Keyframe(5f, 5f), new Keyframe(6f, 6f));

        AnimationHelper.BezierToAnimationCurve(curve, Enumerable.Range(0, points).Select(i => P(i, 2f)).ToArray());

        Assert.Equal(keys, curve.Length);
    }

    [Fact]
    public void The_curve_follows_the_authored_bezier_segments_and_replaces_the_old_keys()
    {
        Vector2[] strip =
        [
            P(0f, 0f), P(0.1f, 0.8f), P(0.3f, 1.2f), P(0.5f, 1f),
            P(0.9f, 0.6f), P(1.6f, -0.4f), P(2f, 0f),
        ];
        var curve = new AnimationCurve(new Keyframe(-1f, 9f), new Keyframe(7f, 9f));

        AnimationHelper.BezierToAnimationCurve(curve, strip);

        Assert.Equal([0f, 0.5f, 2f], curve.Keys.Select(k => k.Time));
        for (var segment = 0; segment < 2; segment++)
        {
            var start = 3 * segment;
            for (var s = 0f; s <= 1f; s += 0.0625f)
            {
                var point = BezierPoint(strip[start], strip[start + 1], strip[start + 2], strip[start + 3], s);
                // The curve is read by time, so the point's X goes in and its Y must come out.
                // This needs X to rise along the segment.
                Assert.Equal(point.Y, curve.Evaluate(point.X), PRECISION);
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 3f, 1.5f)]
    [InlineData(1f, 4f, 3f, 0f, -2f)]
    [InlineData(-2f, 1f, 0f, 1f, 0f)]
    public void Tangent_is_the_slope_between_two_points(float x0, float y0, float x1, float y1, float slope)
    {
        Assert.Equal(slope, AnimationHelper.Tangent(P(x0, y0), P(x1, y1)));
    }

    /// <summary>
    /// The result is (toX - fromX) / length and keeps its sign: from 3 to 1 over 4 gives -0.5. The
    /// Y values differ to show that they do not count.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 4f, 0.25f)]
    [InlineData(2f, 5f, 6f, 0.5f)]
    [InlineData(3f, 1f, 4f, -0.5f)]
    public void Weight_is_the_horizontal_distance_as_a_share_of_the_length(float fromX, float toX, float length, float weight)
    {
        Assert.Equal(weight, AnimationHelper.Weight(P(fromX, 7f), P(toX, -3f), length));
    }

    [Fact]
    public void Scaling_over_time_is_linear_and_ends_exactly_on_the_target()
    {
        var target = new GameObject("Panel").Transform;
        var seen = new List<Vector3>();

        AnimationHelper.ScaleTransformOverTime(target, new Vector3(1f), new Vector3(3f, 5f, 1f), 1f);
        // The elapsed time reaches 0.25, 0.5, 1.25 and 1.35 of a duration of 1. At 0.25, X is 1 +
        // 2 * 0.25 = 1.5 and Y is 1 + 4 * 0.25 = 2.
        foreach (var step in new[] { 0.25f, 0.25f, 0.75f, 0.1f })
        {
            ZarnCoroutineRunner.Tick(step);
            seen.Add(target.LocalScale);
        }

        Assert.Equal(new Vector3(1.5f, 2f, 1f), seen[0]);
        Assert.Equal(new Vector3(2f, 3f, 1f), seen[1]);
        // Past the duration the progress stays at 1; the end sets the target itself.
        Assert.Equal(new Vector3(3f, 5f, 1f), seen[2]);
        Assert.Equal(new Vector3(3f, 5f, 1f), seen[3]);
    }

    [Fact]
    public void A_zero_duration_sets_the_target_on_the_next_tick_without_a_step_between()
    {
        var target = new GameObject("Panel").Transform;
        // 7 is neither the start nor the target scale, so it shows that the call itself writes
        // nothing, not even the start value.
        target.LocalScale = new Vector3(7f);

        var timer = AnimationHelper.ScaleTransformOverTime(target, new Vector3(1f), new Vector3(2f), 0f);
        Assert.Equal(new Vector3(7f), target.LocalScale);

        ZarnCoroutineRunner.Tick(0.1f);
        Assert.Equal(new Vector3(2f), target.LocalScale);
        Assert.False(timer.IsRunning);
    }

    [Fact]
    public void The_timer_belongs_to_the_target_and_stops_with_it()
    {
        var target = new GameObject("Panel").Transform;
        var timer = AnimationHelper.ScaleTransformOverTime(target, new Vector3(1f), new Vector3(3f), 1f);
        ZarnCoroutineRunner.Tick(0.5f);

        // Stop takes the owner as its key, so a foreign object leaves the timer running.
        timer.Stop(new object());
        Assert.True(timer.IsRunning);

        timer.Stop(target);
        ZarnCoroutineRunner.Tick(0.25f);
        ZarnCoroutineRunner.Tick(1f);
        Assert.False(timer.IsRunning);
        // Stopping keeps the scale reached halfway, 1 + 2 * 0.5 = 2; the further 1.25 seconds
        // would have carried it to 3.
        Assert.Equal(new Vector3(2f), target.LocalScale);
    }
}
