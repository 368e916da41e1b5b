/*
 * Pins down the conventions of the rotation helpers and the transform hierarchy: angles are in
 * degrees, forward is +Z, right is +X and up is +Y. The rotation tests are pure calculations that
 * turn unit axes and compare the results within a tolerance. The hierarchy tests first create a
 * HeadlessHost, then place parents and children and check world against local values. Changing a
 * sign, the order of rotations or the order of scale, rotation and translation makes these tests
 * fail.
 */
using System.Numerics;
using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

public class TransformAndRotationTests
{
    /// <summary>
    /// Compares by distance, since trigonometry in floats seldom gives exact values. The tolerance
    /// is in the units of the vector, so it means degrees when Euler angles are passed.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Compares the angle in degrees between the two and not their components, because q and -q
    /// describe the same rotation.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual)
    {
        Assert.True(Rotations.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Yaw_turns_forward_towards_the_right()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
        // Positive pitch tips the forward axis down.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0)));
        // Positive roll turns the right axis up.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 0, 90)));
    }

    [Fact]
    public void Euler_angles_apply_roll_then_pitch_then_yaw()
    {
        var combined = Rotations.Euler(30, 40, 50);
        // In a quaternion product the right-hand factor acts first, so this reads from right to
        // left: roll 50, pitch 30, yaw 40.
        var byParts = Rotations.Euler(0, 40, 0) * Rotations.Euler(30, 0, 0) * Rotations.Euler(0, 0, 50);
        SameRotation(byParts, combined);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 90, 0)]
    [InlineData(0, 90, 10)]
    [InlineData(30, 200, 45)]
    [InlineData(350, 10, 300)]
    [InlineData(45, 315, 5)]
    public void Euler_round_trips(float x, float y, float z)
    {
        var euler = Rotations.ToEuler(Rotations.Euler(x, y, z));
        SameRotation(Rotations.Euler(x, y, z), Rotations.Euler(euler));
        // The angles themselves must come back, not just an equal rotation: 350 has to return as
        // 350, not as -10. The cases keep the pitch away from 90 and 270, where yaw and roll can
        // no longer be told apart.
        Near(new Vector3(x, y, z), euler, 0.05f);
    }

    [Fact]
    public void A_yaw_of_90_with_a_tilt_of_10_reads_back_as_0_90_10()
    {
        // The warrior view splits its lean between x and z by the yaw: x = tilt cos(yaw), z = tilt sin(yaw).
        const float tilt = 10f;
        const float yaw = 90f;
        var target = Rotations.LookRotation(new Vector3(1, 0, 0));
        var readYaw = Rotations.ToEuler(target).Y;
        Assert.Equal(yaw, readYaw, 2);
        // At a yaw of 90 the cosine is 0 and the sine is 1, so this builds Euler(0, 90, 10) and
        // the whole tilt lands on z.
        var tilted = Rotations.Euler(tilt * MathF.Cos(readYaw * Rotations.DEG_TO_RAD), readYaw, tilt * MathF.Sin(readYaw * Rotations.DEG_TO_RAD));
        Near(new Vector3(0, 90, 10), Rotations.ToEuler(tilted), 0.01f);
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_direction_and_keeps_up()
    {
        var dir = Vector3.Normalize(new Vector3(1, -1, 2));
        var q = Rotations.LookRotation(dir);
        Near(dir, Vector3.Transform(Vector3.UnitZ, q));
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0f);
        Near(dir, Vector3.Transform(Vector3.UnitZ, Rotations.LookRotation(dir, Vector3.UnitY)));
        // A zero vector has no direction, and the result is exactly the identity instead of NaN
        // values.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
        // Looking straight up is the degenerate case: the direction is parallel to the up axis,
        // which therefore cannot settle the roll. Only the forward axis is checked.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.LookRotation(Vector3.UnitY)));
    }

    [Fact]
    public void Rotate_towards_moves_by_at_most_the_step()
    {
        var from = Quaternion.Identity;
        var to = Rotations.Euler(0, 90, 0);
        Assert.Equal(90f, Rotations.Angle(from, to), 2);
        var step = Rotations.RotateTowards(from, to, 30f);
        Assert.Equal(30f, Rotations.Angle(from, step), 2);
        // The step of 120 exceeds the 90 degrees that remain, so the turn must stop at the target
        // and not overshoot.
        SameRotation(to, Rotations.RotateTowards(from, to, 120f));
        SameRotation(Rotations.Euler(0, 45, 0), Rotations.Slerp(from, to, 0.5f));
    }

    [Fact]
    public void World_placement_composes_through_parents()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale, then rotation, then translation: (0, 0, 1) doubles to (0, 0, 2), the yaw turns it
        // to (2, 0, 0), and the parent's position makes it (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        // Setting a world position solves for the local one: the offset from the parent is (0, 4,
        // 0), the yaw leaves it alone, and dividing by the scale of 2 gives (0, 2, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);

        // Moving the parent keeps the child's local (0, 2, 0), so its world position follows to
        // (0, 4, 0).
        parent.Transform.Position = Vector3.Zero;
        Near(new Vector3(0, 4, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_when_asked()
    {
        _ = new HeadlessHost();
        var a = new GameObject("A");
        a.Transform.Position = new Vector3(5, 0, 0);
        var b = new GameObject("B");
        b.Transform.Position = new Vector3(1, 2, 3);
        b.Transform.SetParent(a.Transform, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), b.Transform.Position);
        // The world position stays, so the local one becomes the difference from the new parent: 1
        // - 5 = -4 in x.
        Near(new Vector3(-4, 2, 3), b.Transform.LocalPosition);
        // Here the local values are kept instead, and without a parent they become the world
        // position.
        b.Transform.SetParent(null, worldPositionStays: false);
        Near(new Vector3(-4, 2, 3), b.Transform.Position);
        Assert.Equal(0, a.Transform.ChildCount);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void Children_keep_their_order_and_can_be_found_by_path()
    {
        _ = new HeadlessHost();
        var root = new GameObject("Root");
        var body = new GameObject("Body", root.Transform);
        var head = new GameObject("Head", body.Transform);
        var legs = new GameObject("Legs", root.Transform);
        Assert.Same(head.Transform, root.Transform.Find("Body/Head"));
        Assert.Null(root.Transform.Find("Body/Tail"));
        // Body was created first and so comes before Legs until this call.
        legs.Transform.SetAsFirstSibling();
        Assert.Same(legs.Transform, root.Transform.GetChild(0));
    }
}
