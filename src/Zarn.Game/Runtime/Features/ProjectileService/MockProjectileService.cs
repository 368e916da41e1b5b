namespace Zarn.Runtime.Features.ProjectileFeature;

/// <summary>A projectile service for reduced scenes: nothing is fired and nothing hits.</summary>
public sealed class MockProjectileService : IProjectileService
{
    public void SpawnProjectile(ProjectileModel model, IProjectileShooter shooter, IProjectileTarget target, float damage)
    {
    }

    public void DestroyAllProjectiles()
    {
    }
}
