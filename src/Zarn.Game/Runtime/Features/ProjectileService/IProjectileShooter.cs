using System.Numerics;

namespace Zarn.Runtime.Features.ProjectileFeature;

/// <summary>Something that fires projectiles.</summary>
public interface IProjectileShooter
{
    /// <summary>World position where its projectiles appear.</summary>
    Vector3 ProjectileSpawnPoint { get; }
}
