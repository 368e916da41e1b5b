/*
 * Covers the effects that belong to a place and not to a body. The first test raises fight events
 * and checks which view appears; the others call the views' static Create directly and count
 * frames to see when an instance plays, hides and goes back to its pool. Instances are reused
 * oldest return first, and a reused one starts over with its timer at zero.
 */
using System.Numerics;
using Zarn.Runtime.Features.VFX.Views;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.VFX;

/// <summary>Effects left at a point: where each event puts one, how long it plays and how its pool hands instances back out.</summary>
public sealed class PositionalEffectTests : IDisposable
{
    private readonly VfxFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static VfxView SingleShown() => Assert.Single(VfxFixture.AllInstances(), v => v.IsShown);

    /// <summary>
    /// The last three values are the offset added to the fighter's position; only death and respawn
    /// have one.
    /// </summary>
    [Theory]
    [InlineData("spawned", nameof(WarriorSpawnVfxView), 0f, 0f, 0f)]
    [InlineData("merged", nameof(WarriorMergeVfxView), 0f, 0f, 0f)]
    [InlineData("super merged", nameof(WarriorSuperMergeVfxView), 0f, 0f, 0f)]
    [InlineData("died", nameof(WarriorDeathVfxView), 0f, 0.5f, 0f)]
    [InlineData("respawned", nameof(WarriorRespawnVfxView), 0f, 0.1f, -0.135f)]
    public void Each_fighter_event_leaves_its_effect_at_the_fighter_plus_its_offset(string fightEvent, string view, float x, float y, float z)
    {
        var fighter = _fixture.Spawn(WarriorType.SWORDSMAN, column: 3, row: 1);
        var fight = _fixture.FightService;
        switch (fightEvent)
        {
            // The events carry different things: the fighter, its body's transform or just a
            // position. The effect must end up at the same fighter in every case.
            case "spawned": fight.OnFighterSpawned!(fighter); break;
            case "merged": fight.OnFighterMerged!(fighter.View!.Transform); break;
            case "super merged": fight.OnFighterSuperMerged!(fighter); break;
            case "died": fight.OnFighterDied!(fighter.Position); break;
            default: fight.OnFighterRespawn!(fighter.Position); break;
        }

        var effect = SingleShown();
        Assert.Equal(view, effect.GetType().Name);
        // Guards the next check: at the origin, an effect that was never placed could pass it.
        Assert.NotEqual(Vector3.Zero, fighter.Position);
        VfxFixture.AssertNear(fighter.Position + new Vector3(x, y, z), effect.Transform.Position);
        Assert.Null(effect.Transform.Parent);
    }

    [Fact]
    public void An_effect_plays_for_its_duration_then_hides_clears_and_returns_to_its_pool()
    {
        // Create can return null, namely when the pool has no template; the fixture has set one.
        var effect = WarriorDeathVfxView.Create(new Vector3(1f, 0f, 2f))!;
        _fixture.Host.RunFrames(1);
        Assert.True(effect.ParticleSystem.IsPlaying);
        // The template's burst of five has come out during the one frame run so far.
        Assert.Equal(5, effect.ParticleSystem.ParticleCount);

        // With the frame above this makes 29 of 30, so the effect is still shown, and the next
        // frame must end it.
        _fixture.Host.RunFrames(VfxFixture.Frames(VfxFixture.DURATION) - 2);
        Assert.True(effect.IsShown);
        Assert.Equal(0, WarriorDeathVfxView.Pool.IdleCount);

        _fixture.Host.RunFrames(1);
        Assert.False(effect.IsShown);
        Assert.False(effect.ParticleSystem.IsPlaying);
        // The particles live longer than the effect, so a count of zero means they were cleared
        // and did not just die out.
        Assert.Equal(0, effect.ParticleSystem.ParticleCount);
        Assert.Equal(1, WarriorDeathVfxView.Pool.IdleCount);
        // The timer keeps its last value while the view is idle; it goes back to zero only on
        // reuse.
        Assert.True(effect.Timer >= VfxFixture.DURATION);
    }

    [Fact]
    public void Two_effects_requested_in_one_frame_make_two_instances_and_later_requests_reuse_them_in_the_order_they_returned()
    {
        var first = WarriorDeathVfxView.Create(Vector3.Zero)!;
        var second = WarriorDeathVfxView.Create(Vector3.One)!;
        Assert.NotSame(first, second);
        // 15 frames put the third request in the middle of the first two effects, while both are
        // still in use, so a third instance is needed.
        _fixture.Host.RunFrames(VfxFixture.Frames(0.25f));
        var third = WarriorDeathVfxView.Create(Vector3.UnitX)!;
        Assert.Equal(3, VfxFixture.AllInstances().Count);

        // The first two return together, the third a quarter of a second later.
        _fixture.Host.RunFrames(VfxFixture.Frames(VfxFixture.DURATION));
        Assert.Equal(3, WarriorDeathVfxView.Pool.IdleCount);

        // Had the pool handed out the latest return first, the third instance would come here.
        Assert.Same(first, WarriorDeathVfxView.Create(new Vector3(5f, 0f, 5f)));
        Assert.Same(second, WarriorDeathVfxView.Create(Vector3.Zero));
        Assert.Same(third, WarriorDeathVfxView.Create(Vector3.Zero));
        Assert.Equal(3, VfxFixture.AllInstances().Count);
        VfxFixture.AssertNear(new Vector3(5f, 0f, 5f), first.Transform.Position);
        Assert.True(first.IsShown);
        Assert.Equal(0f, first.Timer);
    }

    [Fact]
    public void A_reused_instance_plays_its_whole_duration_again_from_the_new_place()
    {
        var effect = WarriorSpawnVfxView.Create(Vector3.Zero)!;
        _fixture.Host.RunFrames(VfxFixture.Frames(VfxFixture.DURATION));
        Assert.False(effect.IsShown);

        Assert.Same(effect, WarriorSpawnVfxView.Create(new Vector3(2f, 0f, 0f)));
        // Starting over means a new burst as well as a new timer: five particles after one frame,
        // shown through frame 29 and gone on frame 30, as on first use.
        _fixture.Host.RunFrames(1);
        Assert.Equal(5, effect.ParticleSystem.ParticleCount);
        _fixture.Host.RunFrames(VfxFixture.Frames(VfxFixture.DURATION) - 2);
        Assert.True(effect.IsShown);
        _fixture.Host.RunFrames(1);
        Assert.False(effect.IsShown);
    }

    /// <summary>
    /// No frame runs between Create and the checks, so the particles must be started by Create
    /// itself and not by a later update.
    /// </summary>
    [Fact]
    public void The_shooter_hit_starts_when_placed_and_a_reused_respawn_starts_when_shown()
    {
        var hit = WarriorHitReceiveShooterVfxView.Create(Vector3.Zero)!;
        Assert.True(hit.ParticleSystem.IsPlaying);

        var respawn = WarriorRespawnVfxView.Create(Vector3.Zero)!;
        _fixture.Host.RunFrames(VfxFixture.Frames(VfxFixture.DURATION));
        // The respawn effect has ended and stopped by now, so the playing state checked below can
        // only come from its reuse.
        Assert.False(respawn.ParticleSystem.IsPlaying);
        Assert.Same(respawn, WarriorRespawnVfxView.Create(Vector3.One));
        Assert.True(respawn.ParticleSystem.IsPlaying);
        Assert.True(respawn.IsShown);
    }

    [Fact]
    public void Without_a_template_nothing_is_made()
    {
        // A missing template is not an error: Create returns null and adds nothing to the scene,
        // so callers have to allow for null.
        WarriorDeathVfxView.Pool.Template = null;
        Assert.Null(WarriorDeathVfxView.Create(Vector3.Zero));
        Assert.Empty(VfxFixture.AllInstances());
    }
}
