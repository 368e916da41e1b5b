namespace Zarn.Runtime.Features.ProjectileFeature;

/// <summary>Flies projectiles from shooters to targets and applies their damage on arrival.</summary>
public interface IProjectileService
{
    void SpawnProjectile(ProjectileModel model, IProjectileShooter shooter, IProjectileTarget target, float damage);

    /// <summary>Ends every flight at once; no damage is applied.</summary>
    void DestroyAllProjectiles();
}
