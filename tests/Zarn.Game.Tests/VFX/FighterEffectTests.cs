/*
 * Raises ability events on spawned fighters and follows the single effect that appears through its
 * life: attached to the body, moved along, then ended and returned to its pool. The ends differ by
 * effect: some run out after a duration, the shield's waits for the last block, and a fallen or
 * removed fighter cuts others short. Each test raises the event first, picks up the shown view and
 * then runs a counted number of frames, so that the frame on which the effect ends can be checked.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.VFX.Views;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Game.Tests.VFX;

/// <summary>Ability effects: they sit on the fighter's body, follow it at their offset, end on their own condition and leave the body when pooled.</summary>
public sealed class FighterEffectTests : IDisposable
{
    private readonly VfxFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private FightService Fight => _fixture.FightService;

    /// <summary>
    /// Fails when there are two as well as when there is none; hidden pooled views are ignored.
    /// </summary>
    private static VfxView SingleShown() => Assert.Single(VfxFixture.AllInstances(), v => v.IsShown);

    /// <summary>
    /// The first value picks the event to raise, not the type of the fighter, and the last three
    /// are the offset from the fighter's position.
    /// </summary>
    [Theory]
    [InlineData(WarriorType.MAGE, nameof(MageAbilityVfxView), 0f, 0.5f, 0f)]
    [InlineData(WarriorType.HEALER, nameof(HealerAbilityVfxView), 0f, 0.5f, 0f)]
    [InlineData(WarriorType.KNIGHT, nameof(KnightAbilityVfxView), 0f, 0.5f, 0f)]
    [InlineData(WarriorType.SHIELD, nameof(ShieldAbilityVfxView), 0f, 0.5f, 0.3f)]
    [InlineData(WarriorType.BERSERKER, nameof(BerserkerAbilityVfxView), 0f, 0.75f, 0.2f)]
    [InlineData(WarriorType.PALADIN, nameof(PaladinAbilityVfxView), 0f, 0.5f, 0.2f)]
    public void An_ability_effect_sits_on_its_fighter_and_follows_it_at_its_offset(WarriorType ability, string view, float x, float y, float z)
    {
        // One fighter serves all cases: the rage effect appears only on a berserker below its
        // health limit, and the shield effect stays only while blocks remain. The blocks and the
        // low health keep those two alive over the frames below.
        var fighter = _fixture.Spawn(WarriorType.BERSERKER, column: 1, row: 1);
        fighter.NumberOfBlocks = 3;
        fighter.SetHealth(30f);
        Raise(ability, fighter);

        var effect = SingleShown();
        Assert.Equal(view, effect.GetType().Name);
        Assert.Same(fighter.View!.Transform, effect.Transform.Parent);

        // Moving the fighter after the effect was made shows that the offset is kept on later
        // frames, not only set at the start.
        fighter.UpdatePosition(fighter.Position + new Vector3(1.5f, 0f, -2f));
        _fixture.Host.RunFrames(2);
        VfxFixture.AssertNear(fighter.Position + new Vector3(x, y, z), effect.Transform.Position);
    }

    /// <summary>
    /// Place and turn are given relative to the body here, unlike the offsets above, which are
    /// added to the fighter's position.
    /// </summary>
    [Theory]
    [InlineData(true, 0.14f, 0.22f, 0f, 0f, 90f, -90f)]
    [InlineData(false, 0.455f, 0.55f, 0.11f, 60f, 90f, 0f)]
    public void A_swordsman_effect_is_set_on_the_body_at_its_place_and_turned_with_it(bool ability, float x, float y, float z, float ex, float ey, float ez)
    {
        var swordsman = _fixture.Spawn(WarriorType.SWORDSMAN);
        // A turned body tells local from world values: had the effect ignored the body's rotation,
        // the check at the end would be off by 35 degrees.
        swordsman.View!.Transform.Rotation = Rotations.Euler(0f, 35f, 0f);
        if (ability) Fight.OnSwordsmanAbility!(swordsman);
        else Fight.OnSwordsmanAttack!(swordsman);

        var effect = SingleShown();
        Assert.Same(swordsman.View.Transform, effect.Transform.Parent);
        VfxFixture.AssertNear(new Vector3(x, y, z), effect.Transform.LocalPosition);
        var expected = swordsman.View.Transform.Rotation * Rotations.Euler(ex, ey, ez);
        // A quaternion and its negative stand for the same rotation, hence the absolute value. A
        // result of 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, effect.Transform.Rotation)) > 0.9999f);
    }

    [Theory]
    [InlineData(nameof(MageAbilityVfxView))]
    [InlineData(nameof(KnightAbilityVfxView))]
    [InlineData(nameof(SwordsmanAttackVfxView))]
    public void A_timed_ability_effect_ends_after_its_duration_detached_from_the_body(string view)
    {
        // The effects do not depend on the warrior type, so a swordsman can carry the mage's and
        // the knight's as well.
        var fighter = _fixture.Spawn(WarriorType.SWORDSMAN);
        if (view == nameof(MageAbilityVfxView)) Fight.OnMageAbility!(fighter);
        else if (view == nameof(KnightAbilityVfxView)) Fight.OnKnightAbility!(fighter);
        else Fight.OnSwordsmanAttack!(fighter);
        var effect = SingleShown();

        // Half a second is 30 frames: after 29 the effect must still be shown, and the thirtieth
        // ends it.
        _fixture.Host.RunFrames(VfxFixture.Frames(VfxFixture.DURATION) - 1);
        Assert.True(effect.IsShown);
        _fixture.Host.RunFrames(1);
        Assert.False(effect.IsShown);
        Assert.Null(effect.Transform.Parent);
        // Leaving the parent must not leave a changed scale on the view, as the pool hands out the
        // same instance again.
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stun_or_a_swish_on_a_fighter_that_falls_is_removed_on_the_next_frame(bool stun)
    {
        var fighter = _fixture.Spawn(WarriorType.SWORDSMAN);
        if (stun) Fight.OnKnightAbility!(fighter);
        else Fight.OnSwordsmanAttack!(fighter);
        var effect = SingleShown();
        // Three frames are far short of the 30 the effect would last, so only the fighter's fall
        // can end it on the next one.
        _fixture.Host.RunFrames(3);

        fighter.SetHealth(0f);
        _fixture.Host.RunFrames(1);
        Assert.False(effect.IsShown);
        Assert.Null(effect.Transform.Parent);
    }

    [Fact]
    public void A_shield_effect_stays_while_blocks_remain_and_goes_on_the_first_frame_without_one()
    {
        var shield = _fixture.Spawn(WarriorType.SHIELD);
        shield.NumberOfBlocks = 2;
        Fight.OnShieldAbility!(shield);
        var effect = SingleShown();

        // 90 frames are three times the template's duration, so this effect is not ended by time.
        // Going from two blocks to one changes nothing either; only reaching zero does.
        _fixture.Host.RunFrames(VfxFixture.Frames(VfxFixture.DURATION * 3f));
        Assert.True(effect.IsShown);
        Assert.True(effect.ParticleSystem.IsPlaying);
        shield.NumberOfBlocks = 1;
        _fixture.Host.RunFrames(1);
        Assert.True(effect.IsShown);

        shield.NumberOfBlocks = 0;
        _fixture.Host.RunFrames(1);
        Assert.False(effect.IsShown);
        Assert.Equal(1, ShieldAbilityVfxView.Pool.IdleCount);
    }

    [Fact]
    public void The_paladins_halo_starts_tilted_lasts_two_seconds_and_returns_unturned_at_the_origin()
    {
        var ally = _fixture.Spawn(WarriorType.SWORDSMAN);
        ally.View!.Transform.Rotation = Rotations.Euler(0f, 120f, 0f);
        Fight.OnPaladinAbility!(ally);
        var halo = (PaladinAbilityVfxView)SingleShown();

        // No frame has run yet, and the halo stands straight above the ally. The further 0.2 along
        // z that the offset test expects comes only with the frames.
        VfxFixture.AssertNear(ally.Position + new Vector3(0f, 0.5f, 0f), halo.Transform.Position);
        // The expected turn starts from the body's tilted rotation, not its plain one, and then
        // lays the halo over by -90 degrees about its own x axis.
        var expected = WarriorView.TiltRotation(ally.View.Transform.Rotation) * Rotations.Euler(-90f, 0f, 0f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, halo.Transform.Rotation)) > 0.9999f);
        Assert.True(halo.ParticleSystem.IsPlaying);

        // Two seconds are 120 frames, so the halo must still be there after 119. The two frames
        // that follow allow it to end on the 120th or the 121st.
        _fixture.Host.RunFrames(VfxFixture.Frames(PaladinAbilityVfxView.LIFETIME) - 1);
        Assert.True(halo.IsShown);
        // Sixty frames of 1/60 s each add up to a hair under or over a second in single precision.
        _fixture.Host.RunFrames(2);
        Assert.False(halo.IsShown);
        Assert.Null(halo.Transform.Parent);
        // The ally stood away from the origin and was turned by 120 degrees, so both values show
        // that the halo was reset on its way back and not merely detached.
        Assert.Equal(Vector3.Zero, halo.Transform.Position);
        Assert.Equal(Quaternion.Identity, halo.Transform.Rotation);
    }

    [Fact]
    public void A_paladins_halo_on_an_ally_taken_out_of_play_ends_at_once()
    {
        var ally = _fixture.Spawn(WarriorType.SWORDSMAN);
        Fight.OnPaladinAbility!(ally);
        var halo = SingleShown();
        // Two frames out of some 120 have passed, so the halo cannot have run out by itself.
        _fixture.Host.RunFrames(2);

        ally.DestroyLogically();
        _fixture.Host.RunFrames(1);
        Assert.False(halo.IsShown);
        Assert.Equal(1, PaladinAbilityVfxView.Pool.IdleCount);
    }

    [Fact]
    public void A_pooled_ability_effect_is_not_carried_along_by_its_last_fighter_and_is_reused_on_the_next()
    {
        var first = _fixture.Spawn(WarriorType.SWORDSMAN, column: 1, row: 1);
        var second = _fixture.Spawn(WarriorType.SWORDSMAN, column: 4, row: 3);
        Fight.OnHealerAbility!(first);
        var effect = SingleShown();
        _fixture.Host.RunFrames(VfxFixture.Frames(VfxFixture.DURATION));
        Assert.False(effect.IsShown);

        // Switching off the first body would keep a view that was still its child hidden, even
        // when shown again. The reuse below works because the view has already left that body.
        first.View!.SetActive(false);
        Assert.False(effect.GameObject.ActiveInHierarchy);
        Assert.Null(effect.Transform.Parent);

        Fight.OnHealerAbility!(second);
        // The same instance now has to follow the second fighter; the position check one frame
        // later would fail if it still held on to the first.
        Assert.Same(effect, SingleShown());
        Assert.Same(second.View!.Transform, effect.Transform.Parent);
        _fixture.Host.RunFrames(1);
        VfxFixture.AssertNear(second.Position + new Vector3(0f, 0.5f, 0f), effect.Transform.Position);
    }

    /// <summary>
    /// Lets the inline data choose an event by warrior type. Types without a case of their own fall
    /// through to the paladin's event, so a new row for another type needs a case here.
    /// </summary>
    private void Raise(WarriorType ability, Fighter fighter)
    {
        switch (ability)
        {
            case WarriorType.MAGE: Fight.OnMageAbility!(fighter); break;
            case WarriorType.HEALER: Fight.OnHealerAbility!(fighter); break;
            case WarriorType.KNIGHT: Fight.OnKnightAbility!(fighter); break;
            case WarriorType.SHIELD: Fight.OnShieldAbility!(fighter); break;
            case WarriorType.BERSERKER: Fight.OnBerserkerAbility!(fighter); break;
            default: Fight.OnPaladinAbility!(fighter); break;
        }
    }
}
