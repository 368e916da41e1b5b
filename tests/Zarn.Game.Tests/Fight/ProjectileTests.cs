using System.Numerics;
using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.ProjectileFeature.Views;
using Zarn.Testing;

namespace Zarn.Game.Tests.Fight;

public sealed class ProjectileTests : IDisposable
{
    /// <summary>
    /// At the arrow's speed of 10, one frame covers 10 × 0.1 = 1 unit.
    /// </summary>
    private const float DT = 0.1f;

    private readonly SaveFolder _engine = new();
    private readonly ProjectileService _service = new();
    private readonly ProjectileModel _arrow;
    private readonly Shooter _shooter = new() { ProjectileSpawnPoint = Vector3.Zero };

    public ProjectileTests()
    {
        _arrow = Model(ProjectileType.ARCHER_ARROW, 10f);
    }

    public void Dispose()
    {
        // The tick registry is static and outlives the test, so the projectiles go first; a
        // service still registered could be ticked by the next test.
        _service.DestroyAllProjectiles();
        _engine.Dispose();
    }

    private static ProjectileModel Model(ProjectileType type, float speed) => new()
    {
        Type = type,
        Speed = speed,
        Prefab = new Template<ProjectileView>("Projectile", parent => new GameObject("Projectile", parent).AddComponent<ProjectileView>()),
    };

    /// <summary>Ticks the registry as the frame entry does; the service takes part only while registered.</summary>
    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++) TickService.Tick(DT, DT);
    }

    [Fact]
    public void AProjectile_HomesOnAMovingTarget_AndHitsItOnArrival()
    {
        var target = new Target { Position = new Vector3(0f, 0f, 5f) };
        _service.SpawnProjectile(_arrow, _shooter, target, 12f);

        // Three frames bring the arrow to z = 3, two units short. The target then jumps to (3, 0,
        // 3), three units from the arrow, so three more frames are just enough.
        Frames(3);
        Assert.Empty(target.Hits);
        target.Position = new Vector3(3f, 0f, 3f);
        Frames(3);

        var hit = Assert.Single(target.Hits);
        Assert.Equal(12f, hit.Damage);
        Assert.Same(_shooter, hit.Shooter);
        Assert.Empty(_service.All);
    }

    [Fact]
    public void AProjectileWhoseTargetDiesInFlight_FliesToTheLastPosition_AndDealsNoDamage()
    {
        var target = new Target { Position = new Vector3(0f, 0f, 5f) };
        _service.SpawnProjectile(_arrow, _shooter, target, 12f);
        // The view is kept here because the projectile leaves the list on arrival, and the view is
        // checked after that.
        var view = _service.All[0].View;

        Frames(2);
        target.IsAlive = false;
        // Moving the dead target far away shows that its position is no longer followed: after
        // four frames the arrow is at z = 4, still heading for z = 5.
        target.Position = new Vector3(50f, 0f, 0f);
        Frames(2);
        Assert.Equal(4f, view.Transform.Position.Z, 4);
        Frames(2);

        Assert.Empty(target.Hits);
        Assert.Empty(_service.All);
        Assert.False(view.GameObject.ActiveSelf);
        // It disappeared within one frame's travel of where the target fell.
        Assert.InRange(Vector3.Distance(view.Transform.Position, new Vector3(0f, 0f, 5f)), 0f, 1f);
    }

    [Fact]
    public void AProjectileCloserThanOneFramesTravel_ArrivesInThatFrame()
    {
        var target = new Target { Position = new Vector3(0f, 0f, 0.99f) };
        _service.SpawnProjectile(_arrow, _shooter, target, 1f);

        Frames(1);

        Assert.Single(target.Hits);
    }

    [Fact]
    public void TheServiceTicks_OnlyWhileProjectilesFly()
    {
        var target = new Target { Position = new Vector3(0f, 0f, 1.5f) };
        _service.SpawnProjectile(_arrow, _shooter, target, 1f);
        _service.SpawnProjectile(_arrow, _shooter, target, 1f);
        // Both arrows cover 1.5 units in two frames and arrive in the same tick, so removing one
        // must not skip the other. The remaining frames run with nothing in flight.
        Frames(5);
        Assert.Equal(2, target.Hits.Count);

        // Unregistered: a projectile left in the list without the registration would never move.
        var late = new Target { Position = new Vector3(0f, 0f, 0.5f) };
        _service.SpawnProjectile(_arrow, _shooter, late, 1f);
        Frames(1);
        Assert.Single(late.Hits);
    }

    [Fact]
    public void AfterDestroyAll_NoPendingProjectileHits_AndTheNextSpawnTicksAgain()
    {
        var target = new Target { Position = new Vector3(0f, 0f, 5f) };
        _service.SpawnProjectile(_arrow, _shooter, target, 1f);
        _service.SpawnProjectile(_arrow, _shooter, target, 1f);
        Frames(1);

        _service.DestroyAllProjectiles();
        // The arrows were four units away, so ten frames would be ample for a forgotten one to
        // hit.
        Frames(10);
        Assert.Empty(target.Hits);
        Assert.Empty(_service.All);

        _service.SpawnProjectile(_arrow, _shooter, target, 3f);
        Frames(10);
        // The damage of 3 tells this projectile from the two destroyed ones, which carried 1.
        Assert.Equal(3f, Assert.Single(target.Hits).Damage);
    }

    [Fact]
    public void Views_ArePooledPerType_AndReusedOldestFirst()
    {
        var ball = Model(ProjectileType.MAGE_BALL, 10f);
        var far = new Target { Position = new Vector3(0f, 0f, 100f) };
        _service.SpawnProjectile(_arrow, _shooter, far, 1f);
        _service.SpawnProjectile(_arrow, _shooter, far, 1f);
        var first = _service.All[0].View;
        var second = _service.All[1].View;
        _service.DestroyAllProjectiles();

        // The ball is spawned first, while two arrow views lie in the pool, to show that it does
        // not take one of them.
        _service.SpawnProjectile(ball, _shooter, far, 1f);
        _service.SpawnProjectile(_arrow, _shooter, far, 1f);
        _service.SpawnProjectile(_arrow, _shooter, far, 1f);

        Assert.NotSame(first, _service.All[0].View);
        Assert.Equal(ProjectileType.MAGE_BALL, _service.All[0].View.Type);
        Assert.Same(first, _service.All[1].View);
        Assert.Same(second, _service.All[2].View);
        Assert.True(first.GameObject.ActiveSelf);
        // A reused view must be active again and back at the shooter's spawn point, not where its
        // last flight ended.
        Assert.Equal(Vector3.Zero, first.Transform.Position);
    }

    [Fact]
    public void AnUnknownProjectileType_IsAnError_ThePumpkinIsNot()
    {
        var target = new Target { Position = new Vector3(0f, 0f, 5f) };
        Assert.Throws<ArgumentOutOfRangeException>(() => _service.SpawnProjectile(Model((ProjectileType)12, 1f), _shooter, target, 1f));

        // Clears the service so that only the pumpkin can account for the hit below.
        _service.DestroyAllProjectiles();
        _service.SpawnProjectile(Model(ProjectileType.PUMPKIN, 10f), _shooter, target, 1f);
        Frames(10);
        Assert.Single(target.Hits);
    }

    private sealed class Shooter : IProjectileShooter
    {
        public Vector3 ProjectileSpawnPoint { get; init; }
    }

    private sealed class Target : IProjectileTarget
    {
        public bool IsAlive { get; set; } = true;

        public Vector3 Position { get; set; }

        /// <summary>
        /// Shooter and damage are copied out at the moment of the hit, so tests can read them after
        /// the projectile is gone.
        /// </summary>
        public List<(IProjectileShooter Shooter, float Damage)> Hits { get; } = new();

        public void GetHit(Projectile projectile) => Hits.Add((projectile.Shooter, projectile.Damage));
    }
}
