using System.Numerics;
using Zarn.Engine;

namespace Zarn.Content.Projectiles;

/// <summary>Keeps its object turning about its local axes, in degrees per second on each.</summary>
public sealed class Spin : Component
{
    public Vector3 DegreesPerSecond { get; set; }

    protected override void Update()
    {
        var step = DegreesPerSecond * Time.DeltaTime;
        Transform.LocalRotation *= Rotations.Euler(step.X, step.Y, step.Z);
    }
}
