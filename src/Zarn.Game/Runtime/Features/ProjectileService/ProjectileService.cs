using System.Numerics;
using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.ProjectileFeature.Views;

namespace Zarn.Runtime.Features.ProjectileFeature;

/// <summary>
/// Homing projectiles. The service ticks only while something is in flight: it registers when a projectile is
/// spawned into an empty list and unregisters when the list empties. Views are pooled per type and flight
/// records are reused, so steady fighting allocates nothing.
/// </summary>
public sealed class ProjectileService : IProjectileService, ITickable
{
    private const float NORMALISATION_THRESHOLD = 0.00001f;

    private readonly List<Projectile> _all = new();
    private readonly Stack<Projectile> _idle = new();

    public ProjectileService()
    {
        ProjectileView.SetParent(new GameObject("Projectiles").Transform);
    }

    /// <summary>The projectiles in flight, in spawn order.</summary>
    public IReadOnlyList<Projectile> All => _all;

    public void SpawnProjectile(ProjectileModel model, IProjectileShooter shooter, IProjectileTarget target, float damage)
    {
        if (_all.Count == 0) TickService.RegisterTickable(this);

        var view = ProjectileView.Create(model.Prefab!, model.Type, shooter.ProjectileSpawnPoint);
        var projectile = _idle.Count > 0 ? _idle.Pop() : new Projectile();
        projectile.Init(view, model.Speed, shooter, target, damage);
        _all.Add(projectile);
    }

    public void DestroyAllProjectiles()
    {
        TickService.UnregisterTickable(this);
        for (var i = 0; i < _all.Count; i++)
        {
            _all[i].View.Destroy();
            Recycle(_all[i]);
        }
        _all.Clear();
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            // A hit's listeners may have ended every flight; then there is nothing left to walk.
            if (i >= _all.Count) continue;

            var projectile = _all[i];
            var target = projectile.Target;
            if (target.IsAlive) projectile.TargetPosition = target.Position;

            var transform = projectile.View.Transform;
            var p = transform.Position;
            var q = projectile.TargetPosition;
            var v = q - p;
            var length = v.Length();
            var direction = length > NORMALISATION_THRESHOLD ? v / length : Vector3.Zero;
            var step = projectile.Speed * deltaTime;

            if (v.LengthSquared() > step * step)
            {
                transform.Position = p + direction * step;
                transform.LookAt(q);
                continue;
            }

            _all.RemoveAt(i);
            projectile.View.Destroy();
            if (target.IsAlive) target.GetHit(projectile);
            Recycle(projectile);
            if (_all.Count == 0) TickService.UnregisterTickable(this);
        }
    }

    private void Recycle(Projectile projectile)
    {
        projectile.Clear();
        _idle.Push(projectile);
    }
}
