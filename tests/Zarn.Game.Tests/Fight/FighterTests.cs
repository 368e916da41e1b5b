/*
 * Checks the rules a Fighter keeps in its own state: tier, health, blocks, rage, cells and the
 * reset between rounds. Fighters come from the fixture and are changed directly; the simulation is
 * never started, and time passes only in the last test. A hit through ReduceHealth meets the dodge
 * roll first, then the blocks, and only then the health, and several tests depend on that order.
 * The cell setters update both the fighter and the cell, so the tests look at both ends.
 */
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Fight;

public sealed class FighterTests : IDisposable
{
    private readonly FightFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Tiers outside 1 to 3 move to the nearest end: -4 becomes 1 and 9 becomes 3. The clamped tier
    /// minus 1 is the index into the tier tables, so without the clamp these inputs would read
    /// outside them.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    public void Tier_IsClampedIntoTheTierTable_WithAndWithoutAView(int tier, int expected)
    {
        var model = _fixture.Model(WarriorType.SWORDSMAN, damage: 10f, health: 100f);
        // Built straight from the constructor, this fighter has no view, so the clamping must not
        // rely on one.
        var light = new Fighter(new Warrior(model, 1, true, null, false), tier);
        var full = _fixture.Spawn(model, true, 0, 0, tier);

        Assert.Equal(expected, light.Tier);
        Assert.Equal(expected, full.Tier);
        // Tier bonuses 1, 2, 4 and sizes 1, 1.25, 1.5.
        var bonus = new[] { 1f, 2f, 4f }[expected - 1];
        Assert.Equal(10f * bonus, full.Damage, 3);
        Assert.Equal(100f * bonus, full.MaxHealth, 3);
        Assert.Equal(full.MaxHealth, full.Health);
        Assert.Equal(new[] { 1f, 1.25f, 1.5f }[expected - 1], full.View!.Transform.LocalScale.X, 4);
        // Price 2 times merge amount 3 to the power tier - 1.
        Assert.Equal(2 * (int)Math.Pow(3, expected - 1), full.Value);
    }

    [Fact]
    public void Blocks_AbsorbWholeHits_WithoutADamageEvent_ThenHitsLand()
    {
        _fixture.RecordEvents();
        var shield = _fixture.Spawn(_fixture.Model(WarriorType.SHIELD), true, 0, 0);
        var source = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN), false, 0, 9);
        shield.NumberOfBlocks = 3;

        // Each hit uses up one block whatever its damage, so three hits of 20 take the blocks to 0
        // and leave health at 100. The fourth lands and leaves 80.
        for (var i = 0; i < 3; i++) shield.ReduceHealth(source, 20f);
        Assert.Equal(100f, shield.Health);
        Assert.Equal(0, shield.NumberOfBlocks);
        Assert.Empty(_fixture.Events);

        shield.ReduceHealth(source, 20f);
        Assert.Equal(80f, shield.Health);
        Assert.Equal(["Damage:SHIELD:20"], _fixture.Events);
    }

    /// <summary>
    /// 100 - 30 leaves 70, and the 500 that follow stop at 0 instead of going negative. The source
    /// may be null, for damage without an attacker.
    /// </summary>
    [Fact]
    public void DamageBeyondTheHealthLeft_StopsAtExactlyZero()
    {
        var fighter = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN), true, 0, 0);
        fighter.ReduceHealth(null, 30f);
        fighter.ReduceHealth(null, 500f);

        Assert.Equal(0f, fighter.Health);
        Assert.False(fighter.IsAlive);
    }

    [Fact]
    public void AddHealth_AtFullHealthDoesNothing_OtherwiseCapsAndReportsTheRequestedAmount()
    {
        _fixture.RecordEvents();
        var fighter = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN), true, 0, 0);

        // The last argument asks for the heal event, but at full health nothing is healed and
        // nothing is reported.
        fighter.AddHealth(null, 50f, true);
        Assert.Equal(100f, fighter.Health);
        Assert.Empty(_fixture.Events);

        fighter.SetHealth(70f);
        // From 70 only 30 can be restored, yet the event carries the requested 50. The later heal
        // from 90 to 95 passes false and so adds no line.
        fighter.AddHealth(null, 50f, true);
        fighter.SetHealth(90f);
        fighter.AddHealth(null, 5f, false);
        Assert.Equal(95f, fighter.Health);
        Assert.Equal(["Healed:SWORDSMAN:50"], _fixture.Events);
    }

    [Fact]
    public void PveEnemies_NeitherRageNorHaveAnAbility_SoHitsLeaveTheirAbilityTimer()
    {
        var pveBerserker = _fixture.Spawn(_fixture.Model(WarriorType.BERSERKER, cooldown: 5f, isPveEnemy: true), false, 0, 9);
        var berserker = _fixture.Spawn(_fixture.Model(WarriorType.BERSERKER, cooldown: 5f), true, 0, 0);
        Assert.False(pveBerserker.HasAbility);
        Assert.True(berserker.HasAbility);
        // Remembered before the hit, because the test cares only that the timer does not change,
        // not what it starts at.
        var pveTimer = pveBerserker.AbilityTimer;

        // 90 damage leaves 10 of 100 health, well below the rage limit of 50, so only the PvE flag
        // can hold the rage back. The same hit takes 0.5 off the other berserker's ability timer,
        // from 5 to 4.5.
        pveBerserker.ReduceHealth(null, 90f);
        berserker.ReduceHealth(null, 90f);

        Assert.False(pveBerserker.RageAbilityActivated);
        Assert.Equal(pveTimer, pveBerserker.AbilityTimer);
        Assert.True(berserker.RageAbilityActivated);
        Assert.Equal(5f - 0.5f, berserker.AbilityTimer, 4);
    }

    /// <summary>
    /// The limit is 0.5 × 100 = 50 and is itself excluded: 50 does not rage, 49.9 does. Healing by
    /// 100 caps at full health, which must switch the rage off at once.
    /// </summary>
    [Theory]
    [InlineData(50f, false)]
    [InlineData(49.9f, true)]
    [InlineData(80f, false)]
    public void Rage_IsOnOnlyStrictlyBelowTheHealthLimit_AndHealingEndsIt(float health, bool rages)
    {
        var berserker = _fixture.Spawn(_fixture.Model(WarriorType.BERSERKER, cooldown: 5f), true, 0, 0);
        berserker.SetHealth(health);
        Assert.Equal(rages, berserker.RageAbilityActivated);

        berserker.AddHealth(null, 100f, false);
        Assert.False(berserker.RageAbilityActivated);
    }

    [Fact]
    public void ADodgeChanceOfAHundredPercent_DodgesEveryHit_AndOfZeroNone()
    {
        // The default fixture goes first because both would share the engine's static state. The
        // class disposes it again afterwards, which then does nothing.
        _fixture.Dispose();
        using var dodging = new FightFixture(FightFixture.DefaultWarriorSettings(dodge: 100f));
        dodging.RecordEvents();
        var fighter = dodging.Spawn(dodging.Model(WarriorType.SWORDSMAN), true, 0, 0);
        // The blocks must still be 2 at the end, which shows that a dodged hit does not use one
        // up.
        fighter.NumberOfBlocks = 2;

        // Twenty hits of 10 would break both blocks and take all 100 health if they landed.
        for (var i = 0; i < 20; i++) fighter.ReduceHealth(null, 10f);

        Assert.Equal(100f, fighter.Health);
        Assert.Equal(2, fighter.NumberOfBlocks);
        Assert.Equal(20, dodging.Events.Count(e => e == "Dodged:SWORDSMAN"));
    }

    [Fact]
    public void CurrentCell_OccupiedByAnother_IsIgnored_AndLeavingACellFreesIt()
    {
        var first = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN), true, 0, 0);
        var second = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN), true, 1, 0);
        var firstCell = _fixture.Cell(0, 0);
        var secondCell = _fixture.Cell(1, 0);

        // Moving onto a taken cell is refused without an exception, and the fighter keeps its old
        // cell. Code that assigns CurrentCell must read it back to know whether the move happened.
        second.CurrentCell = firstCell;
        Assert.Same(secondCell, second.CurrentCell);
        Assert.Same(first, firstCell.CurrentOccupier);

        first.CurrentCell = _fixture.Cell(2, 0);
        Assert.Null(firstCell.CurrentOccupier);
        Assert.Equal(SquareCellState.AVAILABLE, firstCell.State);
        Assert.Same(first, _fixture.Cell(2, 0).CurrentOccupier);
    }

    /// <summary>
    /// A reservation is kept apart from occupation, so two walkers cannot head for the same cell.
    /// The first to ask gets it, the second is left with no target cell, and choosing another cell
    /// frees the earlier one.
    /// </summary>
    [Fact]
    public void TargetCell_ReservesTheCell_RefusesAReservedOne_AndReleasesTheOldReservation()
    {
        var first = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN), true, 0, 0);
        var second = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN), true, 2, 0);
        var step = _fixture.Cell(1, 1);

        first.TargetCell = step;
        second.TargetCell = step;

        Assert.Same(step, first.TargetCell);
        Assert.Null(second.TargetCell);
        Assert.Same(first, step.ReservedOccupier);
        Assert.Equal(SquareCellState.RESERVED, step.State);

        first.TargetCell = _fixture.Cell(1, 2);
        Assert.Null(step.ReservedOccupier);
        Assert.Equal(SquareCellState.AVAILABLE, step.State);
    }

    /// <summary>
    /// The start and the end of a round must each do the whole reset on their own, so the same
    /// checks run for both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NothingOfARound_CarriesOverIntoTheNext(bool startOfRound)
    {
        var archer = _fixture.Spawn(_fixture.Model(WarriorType.ARCHER, sqrRange: 100f, cooldown: 5f), true, 0, 0);
        var enemy = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN), false, 0, 9);
        // Every value set here differs from its resting value, or the checks below would prove
        // nothing. State newly added to a round belongs in both lists.
        archer.AttackSpeed = 2f;
        archer.AttackSpeedHits = 2;
        archer.NumberOfBlocks = 3;
        archer.StunTimer = 1f;
        archer.MageAbilityAttackSpeedMultiplier = 1.5f;
        archer.MageAbilityAttackSpeedTimer = 2f;
        archer.HitTimer = 0.7f;
        archer.AbilityTimer = -1f;
        archer.RageAbilityActivated = true;
        archer.NextHitIsCritical = true;
        archer.Target = enemy;
        archer.AbilityTarget = archer;
        archer.Died = true;

        if (startOfRound) archer.InitForFight();
        else archer.HandleFightEnded();

        Assert.False(archer.Died);
        Assert.Equal(1f, archer.AttackSpeed);
        // Boosted shots left over would keep the archer on its ability swing and hold off its next ability.
        Assert.Equal(0, archer.AttackSpeedHits);
        Assert.Equal(0, archer.NumberOfBlocks);
        // Resting values differ: the stun and mage timers rest at -1, the hit timer at 0, and the
        // ability timer starts again from the full cooldown of 5.
        Assert.Equal(-1f, archer.StunTimer);
        Assert.Equal(1f, archer.MageAbilityAttackSpeedMultiplier);
        Assert.Equal(-1f, archer.MageAbilityAttackSpeedTimer);
        Assert.Equal(0f, archer.HitTimer);
        Assert.Equal(5f, archer.AbilityTimer);
        Assert.False(archer.RageAbilityActivated);
        Assert.False(archer.NextHitIsCritical);
        Assert.Null(archer.Target);
        Assert.Null(archer.AbilityTarget);
    }

    [Fact]
    public void DiedInFight_LeavesTheBoard_AndTheBodyHidesASecondLater()
    {
        var fighter = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN), true, 0, 0);
        // Any fighter would do as the target; it only has to be non-null so that clearing it can
        // be seen.
        fighter.Target = fighter;
        // Kept beforehand, because the fighter's own reference to the cell is null after its
        // death.
        var cell = fighter.CurrentCell!;

        fighter.DiedInFight();

        Assert.True(fighter.Died);
        Assert.Null(fighter.CurrentCell);
        Assert.Null(fighter.Target);
        Assert.Null(cell.CurrentOccupier);
        Assert.False(fighter.View!.HealthCanvas.ActiveSelf);
        // The two waits bracket the delay: the body is still shown after 0.9 s and hidden after
        // 1.1 s.
        _fixture.Host.RunSeconds(0.9f);
        Assert.True(fighter.View.GameObject.ActiveSelf);
        _fixture.Host.RunSeconds(0.2f);
        Assert.False(fighter.View.GameObject.ActiveSelf);
    }
}
