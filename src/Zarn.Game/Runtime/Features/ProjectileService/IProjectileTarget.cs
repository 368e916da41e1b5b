using System.Numerics;

namespace Zarn.Runtime.Features.ProjectileFeature;

/// <summary>Something projectiles fly at.</summary>
public interface IProjectileTarget
{
    bool IsAlive { get; }

    Vector3 Position { get; }

    /// <summary>Called when a projectile arrives while the target is alive.</summary>
    void GetHit(Projectile projectile);
}
