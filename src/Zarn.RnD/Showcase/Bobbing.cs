/*
 * Sets a parented object's local height and yaw from the clock alone, overwriting any local offset
 * on each update, so placing it is the parent's job.
 */
using Zarn.Engine;

namespace Zarn.RnD.Showcase;

/// <summary>Bobs its object up and down and sways it around the vertical axis.</summary>
public sealed class Bobbing : Component
{
    public float Height { get; set; } = 0.12f;

    public float Speed { get; set; } = 3f;

    public float SwayDegrees { get; set; } = 20f;

    public float Phase { get; set; }

    public float BaseYaw { get; set; }

    protected override void Update()
    {
        var t = Time.TimeSinceStart * Speed + Phase;
        // Sine's -1..1 becomes 0..Height, so with 0.12 the midpoint is 0.06.
        var bob = (MathF.Sin(t) * 0.5f + 0.5f) * Height;
        Transform.LocalPosition = new System.Numerics.Vector3(0f, bob, 0f);
        Transform.LocalRotation = Rotations.Euler(0f, BaseYaw + MathF.Sin(t * 0.5f) * SwayDegrees, 0f);
    }
}
