using System.Numerics;
using Zarn.Runtime.Features.ProjectileFeature.Views;

namespace Zarn.Runtime.Features.ProjectileFeature;

/// <summary>One flight from a shooter to a target; the damage is applied on arrival.</summary>
public sealed class Projectile
{
    private Vector3 _targetPosition;

    internal Projectile()
    {
    }

    public ProjectileView View { get; private set; } = null!;

    /// <summary>World units per second.</summary>
    public float Speed { get; private set; }

    public IProjectileShooter Shooter { get; private set; } = null!;

    public IProjectileTarget Target { get; private set; } = null!;

    public float Damage { get; private set; }

    /// <summary>Where the target was last seen alive; the projectile flies there.</summary>
    public Vector3 TargetPosition
    {
        get => _targetPosition;
        internal set => _targetPosition = value;
    }

    internal void Init(ProjectileView view, float speed, IProjectileShooter shooter, IProjectileTarget target, float damage)
    {
        View = view;
        Speed = speed;
        Shooter = shooter;
        Target = target;
        Damage = damage;
        _targetPosition = target.Position;
    }

    /// <summary>Drops the references of a finished flight so that a reused object holds nothing of it.</summary>
    internal void Clear()
    {
        View = null!;
        Shooter = null!;
        Target = null!;
    }
}
