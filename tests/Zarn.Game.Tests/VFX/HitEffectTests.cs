/*
 * Checks which spark a hit leaves and where. Two tests raise OnDamageTaken by hand with a chosen
 * attacker or none, so no fight has to run; the last one starts the simulation and lets a
 * swordsman strike until its target loses health. All of them look through every effect instance
 * in the scene, idle ones included.
 */
using System.Numerics;
using Zarn.Runtime.Features.VFX.Views;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.VFX;

/// <summary>A hit spark by the attacker's class, half a unit above the one hit; a hit without an attacker shows nothing.</summary>
public sealed class HitEffectTests : IDisposable
{
    private readonly VfxFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(WarriorType.SWORDSMAN, nameof(WarriorHitReceiveMeleeVfxView))]
    [InlineData(WarriorType.BERSERKER, nameof(WarriorHitReceiveMeleeVfxView))]
    [InlineData(WarriorType.MAGE, nameof(WarriorHitReceiveMagicVfxView))]
    [InlineData(WarriorType.HEALER, nameof(WarriorHitReceiveMagicVfxView))]
    [InlineData(WarriorType.ARCHER, nameof(WarriorHitReceiveShooterVfxView))]
    [InlineData(WarriorType.SNIPER, nameof(WarriorHitReceiveShooterVfxView))]
    public void Damage_shows_the_hit_of_the_attackers_class_above_the_target(WarriorType attackerType, string view)
    {
        // The range is given squared, so 50 reaches about 7 units; melee types get 0.
        var attacker = _fixture.Fight.Spawn(_fixture.Fight.Model(attackerType, sqrRange: IsRanged(attackerType) ? 50f : 0f), true, 2, 2);
        var target = _fixture.Spawn(WarriorType.SWORDSMAN, false, 2, 6);

        _fixture.FightService.OnDamageTaken!(target, attacker, 10f);

        // Exactly one instance, hidden ones included, so no spark of another class was made
        // alongside.
        var effect = Assert.Single(VfxFixture.AllInstances());
        Assert.Equal(view, effect.GetType().Name);
        VfxFixture.AssertNear(target.Position + new Vector3(0f, 0.5f, 0f), effect.Transform.Position);
    }

    [Fact]
    public void Damage_without_a_source_shows_no_hit()
    {
        var target = _fixture.Spawn(WarriorType.SWORDSMAN, false, 2, 6);
        _fixture.FightService.OnDamageTaken!(target, null, 10f);
        // Gives a late effect two frames in which to appear before the scene is checked.
        _fixture.Host.RunFrames(2);
        Assert.Empty(VfxFixture.AllInstances());
    }

    [Fact]
    public void Real_blows_of_a_swordsman_show_melee_hits_on_its_target()
    {
        _fixture.Spawn(WarriorType.SWORDSMAN, true, 2, 4);
        // The large health keeps the target alive through the blows, and the long stun keeps it
        // from acting, so its position still matches the sparks when they are compared.
        var target = _fixture.Spawn(WarriorType.SWORDSMAN, false, 2, 5, health: 10_000f);
        target.StunTimer = 1000f;
        _fixture.FightService.StartSimulation();

        // Gives up after 600 frames, ten seconds of play, and the test then fails here rather than
        // on the missing sparks.
        Assert.True(_fixture.Host.RunUntil(() => target.Health < target.MaxHealth, 600));
        var hits = VfxFixture.AllInstances().OfType<WarriorHitReceiveMeleeVfxView>().ToList();
        Assert.NotEmpty(hits);
        Assert.All(hits, hit => VfxFixture.AssertNear(target.Position + new Vector3(0f, 0.5f, 0f), hit.Transform.Position));
    }

    private static bool IsRanged(WarriorType type) => type is WarriorType.MAGE or WarriorType.HEALER or WarriorType.ARCHER or WarriorType.SNIPER;
}
