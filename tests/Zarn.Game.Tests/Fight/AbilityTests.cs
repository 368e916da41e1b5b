/*
 * Checks what each warrior class's ability does, from the moment it becomes ready to the moment it
 * is released. Tests of the start set the ability timer below zero and call Tick, which picks a
 * target or a boost. Tests of the effect call AbilityAction directly, in place of the animation
 * that calls it in a running fight. Results are read from the fighters' fields, the fixture's
 * projectiles and, once RecordEvents was called, its event log.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Game.Tests.Fight;

/// <summary>
/// Each class ability's start and effect. Level 1 warriors read index 0 of the tables and level 5 ones index 1
/// (see <see cref="FightFixture.DefaultSettings"/>); every fighter here has damage 10 and health 100 at tier 1.
/// </summary>
public sealed class AbilityTests : IDisposable
{
    private const float DT = 0.05f;

    /// <summary>
    /// Not readonly, because some tests dispose it and put in a fixture with other settings.
    /// </summary>
    private FightFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Reads the field on each call, so it follows a replaced fixture.
    /// </summary>
    private FightService Service => _fixture.Service;

    private Fighter Spawn(WarriorType type, bool isYours, int column, int row, float sqrRange = 0f, int level = 1) =>
        _fixture.Spawn(_fixture.Model(type, sqrRange: sqrRange, cooldown: 2f), isYours, column, row, level: level);

    /// <summary>An enemy that stands still for the whole test.</summary>
    private Fighter Dummy(int column, int row, float health = 1000f)
    {
        var dummy = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN, health: health), false, column, row);
        // The stun far outlasts the few seconds a test simulates, so the dummy neither moves nor
        // strikes back.
        dummy.StunTimer = 1000f;
        return dummy;
    }

    private static bool Param(Fighter fighter, int id) => fighter.View!.Animator.GetBool(id);

    [Fact]
    public void TheArcher_StandsStillOnEveryFrameItsRollFails_AndBoostsOnTheFirstThatSucceeds()
    {
        // Level 5: chance 0.25, speed 3, three boosted shots. The rolls are the generator's next values: pick a
        // seed whose first rolls fail.
        int seed = 0, firstSuccess = 0;
        // Tries seeds until the first three rolls or more fail. When none of the 50 rolls
        // succeeds, FindIndex gives -1, which also keeps the loop going.
        while (firstSuccess < 3)
        {
            GameRandom.InitState(++seed);
            var rolls = Enumerable.Range(0, 50).Select(_ => GameRandom.Value).ToList();
            firstSuccess = rolls.FindIndex(u => u <= 0.25f);
        }

        var archer = Spawn(WarriorType.ARCHER, true, 2, 2, sqrRange: 100f, level: 5);
        var enemy = Dummy(2, 5);
        Service.StartSimulation();
        // A timer just below zero makes the ability ready on the next tick.
        archer.AbilityTimer = -0.01f;
        archer.HitTimer = 0.8f;
        // Seeding again replays the rolls examined above. The test relies on each tick using up
        // exactly one of them, so another random draw during a tick would shift the expected
        // frame.
        GameRandom.InitState(seed);

        for (var frame = 0; frame < firstSuccess; frame++)
        {
            Service.Tick(DT, DT);
            // A failed roll holds the archer back entirely: its hit timer does not even count
            // down.
            Assert.Equal(0.8f, archer.HitTimer);
            Assert.Equal(1f, archer.AttackSpeed);
            Assert.False(Param(archer, WarriorView.IS_PERFORMING_ABILITY));
        }
        Assert.Same(enemy, archer.Target);

        Service.Tick(DT, DT);
        Assert.Equal(3f, archer.AttackSpeed);
        Assert.Equal(3, archer.AttackSpeedHits);
        Assert.True(Param(archer, WarriorView.IS_PERFORMING_ABILITY));
        // The rate is the time between shots: 1 s at normal speed, divided by the boost of 3.
        Assert.Equal(1f / 3f, archer.AttackRate, 4);
    }

    [Fact]
    public void AfterTheLastBoostedShot_TheArcherShootsAtItsNormalSpeedWithTheAttackAnimation()
    {
        var archer = Spawn(WarriorType.ARCHER, true, 2, 2, sqrRange: 100f);
        var enemy = Dummy(2, 5);
        Service.StartSimulation();
        archer.AbilityTimer = -0.01f;
        Service.Tick(DT, DT);
        // At level 1 the boost comes on the first ready tick, with two shots at double speed.
        Assert.Equal(2, archer.AttackSpeedHits);

        // Each release spends one boosted shot. The speed stays at 2 while one is left and falls
        // back to 1 with the last.
        Service.AbilityAction(archer);
        Assert.Equal(1, archer.AttackSpeedHits);
        Assert.Equal(2f, archer.AttackSpeed);
        Service.Tick(DT, DT);
        Assert.True(Param(archer, WarriorView.IS_PERFORMING_ABILITY));

        Service.AbilityAction(archer);
        Assert.Equal(0, archer.AttackSpeedHits);
        Assert.Equal(1f, archer.AttackSpeed);
        // Boosted shots are faster but not stronger, so both carry the plain damage of 10.
        Assert.Equal(2, _fixture.Projectiles.All.Count(p => p.Target == enemy && p.Damage == 10f));

        for (var i = 0; i < 12; i++) Service.Tick(DT, DT);
        // Twelve ticks are 0.6 s, after which the animator must have moved from the ability to the
        // normal attack.
        Assert.False(Param(archer, WarriorView.IS_PERFORMING_ABILITY));
        Assert.True(Param(archer, WarriorView.IS_ATTACKING));
    }

    [Fact]
    public void AMageAloneOnItsSide_BlessesItself()
    {
        _fixture.RecordEvents();
        var mage = Spawn(WarriorType.MAGE, true, 2, 2, sqrRange: 100f);
        Dummy(2, 5);
        Service.StartSimulation();
        mage.AbilityTimer = -0.01f;

        Service.Tick(DT, DT);
        // Tick only chooses the target. The blessing itself is applied by AbilityAction, which
        // also clears the target again.
        Assert.Same(mage, mage.AbilityTarget);
        Service.AbilityAction(mage);

        Assert.Null(mage.AbilityTarget);
        Assert.Equal(4f, mage.MageAbilityAttackSpeedTimer);
        Assert.Equal(1.5f, mage.MageAbilityAttackSpeedMultiplier);
        // The blessing divides the time between attacks by 1.5, from 1 s to about 0.67 s.
        Assert.Equal(1f / 1.5f, mage.AttackRate, 4);
        Assert.Equal(["Mage:MAGE"], _fixture.Events);
    }

    [Fact]
    public void AMageWithAllies_BlessesOneOfThem_AndTheBlessingEndsAfterItsDuration()
    {
        var mage = Spawn(WarriorType.MAGE, true, 2, 2, sqrRange: 100f);
        var plain = _fixture.Model(WarriorType.SWORDSMAN);
        var allies = new[] { _fixture.Spawn(plain, true, 1, 4), _fixture.Spawn(plain, true, 3, 4) };
        Dummy(1, 5);
        Dummy(3, 5);
        Service.StartSimulation();
        mage.AbilityTimer = -0.01f;

        Service.Tick(DT, DT);
        var blessed = mage.AbilityTarget!;
        // Either ally will do: the test only requires that the mage passes itself over when it has
        // company.
        Assert.Contains(blessed, allies);
        Service.AbilityAction(mage);
        Assert.Equal(1.5f, blessed.MageAbilityAttackSpeedMultiplier);

        // The blessing counts down while the ally is in attack mode.
        for (var i = 0; i < 81; i++) Service.Tick(DT, DT);
        // 81 ticks of 0.05 s are 4.05 s, just over the blessing's 4 s. The multiplier returns to 1
        // and the timer ends at exactly 0, not slightly below.
        Assert.Equal(1f, blessed.MageAbilityAttackSpeedMultiplier);
        Assert.Equal(0f, blessed.MageAbilityAttackSpeedTimer);
    }

    [Fact]
    public void TheKnightsStun_LandsEvenWhenItsHitWasDodged()
    {
        // The old fixture has to be released here, since Dispose only reaches the one held at the
        // end. A dodge value of 100 makes the enemy dodge the hit.
        _fixture.Dispose();
        _fixture = new FightFixture(FightFixture.DefaultWarriorSettings(dodge: 100f));
        _fixture.RecordEvents();
        var knight = Spawn(WarriorType.KNIGHT, true, 2, 4);
        var enemy = Spawn(WarriorType.SWORDSMAN, false, 2, 5);
        knight.Target = enemy;

        _fixture.Service.AbilityAction(knight);

        // Full health shows that the damage was dodged, while the stun below still applies.
        Assert.Equal(100f, enemy.Health);
        Assert.Equal(1.5f, enemy.StunTimer);
        Assert.Equal(["Dodged:SWORDSMAN", "Knight:SWORDSMAN"], _fixture.Events);
    }

    [Fact]
    public void TheKnightsHit_DealsItsFactorAndStuns()
    {
        var knight = Spawn(WarriorType.KNIGHT, true, 2, 4);
        var enemy = Spawn(WarriorType.SWORDSMAN, false, 2, 5);
        knight.Target = enemy;

        Service.AbilityAction(knight);

        // Damage 10 times the level 1 factor of 2 takes 20 from 100.
        Assert.Equal(80f, enemy.Health);
        Assert.Equal(1.5f, enemy.StunTimer);
        Assert.Equal(knight.AbilityCooldown, knight.AbilityTimer);
    }

    [Fact]
    public void AHealerWhoseAlliesAreAllAtFullHealth_ChoosesTheLowestFractionLaterInTheList_AndHealsNothing()
    {
        _fixture.RecordEvents();
        var healer = Spawn(WarriorType.HEALER, true, 2, 1, sqrRange: 100f);
        var first = Spawn(WarriorType.SWORDSMAN, true, 1, 3);
        var second = Spawn(WarriorType.SWORDSMAN, true, 3, 3);
        _fixture.Names[first] = "first";
        _fixture.Names[second] = "second";
        Dummy(2, 6);
        Service.StartSimulation();
        healer.AbilityTimer = -0.01f;

        Service.Tick(DT, DT);
        // Both allies are at full health, a tie at fraction 1, and the one spawned later wins it.
        Assert.Same(second, healer.AbilityTarget);
        Service.AbilityAction(healer);

        Assert.Null(healer.AbilityTarget);
        // The ability is announced, but no Healed event follows because nothing was restored.
        Assert.Equal(["Healer:second"], _fixture.Events);
        Assert.Equal(100f, second.Health);
    }

    [Fact]
    public void AHealer_HealsTheWeakestAllyByItsFactorUpToFullHealth()
    {
        _fixture.RecordEvents();
        var healer = Spawn(WarriorType.HEALER, true, 2, 1, sqrRange: 100f);
        var hurt = Spawn(WarriorType.SWORDSMAN, true, 1, 3);
        var scratched = Spawn(WarriorType.SWORDSMAN, true, 3, 3);
        hurt.SetHealth(50f);
        scratched.SetHealth(90f);
        _fixture.Names[hurt] = "hurt";

        // The fractions are 0.5 and 0.9, so the hurt ally is chosen.
        healer.AbilityTarget = Service.FindWeakestAllyToHeal(healer);
        Service.AbilityAction(healer);
        // The heal is the healer's damage of 10 times 2, which lifts 50 to 70.
        Assert.Equal(70f, hurt.Health);

        hurt.SetHealth(95f);
        healer.AbilityTarget = hurt;
        Service.AbilityAction(healer);
        Assert.Equal(100f, hurt.Health);
        // From 95 the heal is capped at 100, yet the event still reports the full 20 and not the 5
        // that were gained.
        Assert.Equal(["Healer:hurt", "Healed:hurt:20", "Healer:hurt", "Healed:hurt:20"], _fixture.Events);
    }

    [Fact]
    public void AHealerAlone_FightsNormally()
    {
        var healer = Spawn(WarriorType.HEALER, true, 2, 2, sqrRange: 100f);
        Dummy(2, 5);
        Service.StartSimulation();
        healer.AbilityTimer = -0.01f;
        healer.HitTimer = 0.3f;

        Service.Tick(DT, DT);

        Assert.Null(healer.AbilityTarget);
        // With no ally to heal, the ready ability does not hold the healer back: its hit timer
        // drops from 0.3 to 0.25 as in a normal attack.
        Assert.Equal(0.3f - DT, healer.HitTimer, 4);
        Assert.True(Param(healer, WarriorView.IS_ATTACKING));
    }

    [Fact]
    public void ThePaladin_AnnouncesEveryAllyIncludingItself_AndHealsOnlyTheInjured_WithoutATarget()
    {
        _fixture.RecordEvents();
        var paladin = Spawn(WarriorType.PALADIN, true, 2, 1);
        var hurt = Spawn(WarriorType.SWORDSMAN, true, 1, 3);
        var whole = Spawn(WarriorType.SWORDSMAN, true, 3, 3);
        _fixture.Names[paladin] = "paladin";
        _fixture.Names[hurt] = "hurt";
        _fixture.Names[whole] = "whole";
        hurt.SetHealth(60f);

        // No target is set, since this ability works on the whole side.
        Service.AbilityAction(paladin);

        Assert.Equal(75f, hurt.Health);
        // Allies follow in the order they were spawned, and a heal is reported right after its own
        // announcement. Damage 10 times 1.5 gives the 15 that lifts 60 to 75.
        Assert.Equal(["Paladin:paladin", "Paladin:hurt", "Healed:hurt:15", "Paladin:whole"], _fixture.Events);
    }

    [Fact]
    public void TheShield_SetsItsBlocksReplacingThoseLeft_WithoutATarget()
    {
        _fixture.RecordEvents();
        var shield = Spawn(WarriorType.SHIELD, true, 2, 1, level: 5);
        shield.NumberOfBlocks = 1;

        Service.AbilityAction(shield);

        // The one block left is replaced, not added to, so the result is the level 5 value of 4
        // and not 5.
        Assert.Equal(4, shield.NumberOfBlocks);
        Assert.Equal(["Shield:SHIELD"], _fixture.Events);
    }

    [Fact]
    public void ARangerWithASingleLivingEnemy_FiresOnlyTheMainArrow()
    {
        var ranger = Spawn(WarriorType.RANGER, true, 2, 2, sqrRange: 100f);
        var enemy = Dummy(2, 5);
        var fallen = Dummy(3, 5);
        // At zero health the second enemy still exists in the fight but must not draw a side
        // arrow.
        fallen.SetHealth(0f);
        ranger.Target = enemy;

        Service.AbilityAction(ranger);

        var arrow = Assert.Single(_fixture.Projectiles.All);
        Assert.Same(enemy, arrow.Target);
        // The main arrow carries damage 10 times 2.
        Assert.Equal(20f, arrow.Damage);
    }

    [Fact]
    public void TheRangersVolley_HitsTheTargetThenTheTwoNearestOtherEnemiesAtAnyDistance()
    {
        var ranger = Spawn(WarriorType.RANGER, true, 2, 0, sqrRange: 10f);
        var target = Dummy(2, 5);
        // Spawned before the two nearer enemies, so picking by spawn order would fail the test.
        var farthest = Dummy(5, 9);
        var near = Dummy(1, 6);
        var far = Dummy(4, 8);
        ranger.Target = target;

        Service.AbilityAction(ranger);

        var arrows = _fixture.Projectiles.All;
        // In squared column and row steps from the ranger, the others lie at 37 (near), 68 (far)
        // and 90 (farthest), so the last one gets no arrow. The target comes first, whatever its
        // distance.
        Assert.Equal([target, near, far], arrows.Select(p => (Fighter)p.Target));
        // The main arrow deals 10 times 2 and each side arrow 10 times 0.5.
        Assert.Equal([20f, 5f, 5f], arrows.Select(p => p.Damage));
        Assert.All(arrows, p => Assert.Equal(_fixture.AbilityArrow.Type, p.View.Type));
        Assert.DoesNotContain(farthest, arrows.Select(p => (Fighter)p.Target));
    }

    [Theory]
    [InlineData(WarriorType.SNIPER, 30f)]
    [InlineData(WarriorType.SORCERER, 25f)]
    public void SniperAndSorcerer_FireOneAbilityShotWithTheirFactor(WarriorType type, float damage)
    {
        var shooter = Spawn(type, true, 2, 2, sqrRange: 100f);
        var enemy = Dummy(2, 5);
        shooter.Target = enemy;

        Service.AbilityAction(shooter);

        var shot = Assert.Single(_fixture.Projectiles.All);
        Assert.Same(enemy, shot.Target);
        // With damage 10, the sniper's factor is 3 and the sorcerer's is 2.5.
        Assert.Equal(damage, shot.Damage);
        Assert.Equal(_fixture.AbilityArrow.Type, shot.View.Type);
    }

    [Fact]
    public void TheBerserkersAnimation_OnlyRestartsItsTimers()
    {
        _fixture.RecordEvents();
        var berserker = Spawn(WarriorType.BERSERKER, true, 2, 4);
        var enemy = Spawn(WarriorType.SWORDSMAN, false, 2, 5);
        berserker.Target = enemy;
        berserker.AbilityTimer = -1f;

        Service.AbilityAction(berserker);

        // The enemy keeps its full health, so this release deals no damage. Only the ability timer
        // (2 s) and the hit timer (1 s) start over.
        Assert.Equal(100f, enemy.Health);
        Assert.Equal(2f, berserker.AbilityTimer);
        Assert.Equal(1f, berserker.HitTimer);
        Assert.Empty(_fixture.Events);
    }

    [Theory]
    [InlineData(WarriorType.SWORDSMAN, 0f)]
    [InlineData(WarriorType.ARCHER, 100f)]
    [InlineData(WarriorType.MAGE, 100f)]
    [InlineData(WarriorType.KNIGHT, 0f)]
    [InlineData(WarriorType.RANGER, 100f)]
    [InlineData(WarriorType.SNIPER, 100f)]
    [InlineData(WarriorType.SORCERER, 100f)]
    [InlineData(WarriorType.HEALER, 100f)]
    public void WhenTheTargetFellBeforeTheReleaseMoment_NothingHappens_ButTheCooldownRestarts(WarriorType type, float sqrRange)
    {
        _fixture.RecordEvents();
        var fighter = Spawn(type, true, 2, 4, sqrRange);
        var ally = Spawn(WarriorType.SWORDSMAN, true, 3, 3);
        var enemy = Spawn(WarriorType.SWORDSMAN, false, 2, 5);
        ally.SetHealth(0f);
        enemy.SetHealth(0f);
        fighter.Target = enemy;
        // The mage and the healer act on an ally instead of the enemy, so for them the fallen ally
        // is the lost target.
        if (type is WarriorType.MAGE or WarriorType.HEALER) fighter.AbilityTarget = ally;
        fighter.AbilityTimer = -0.5f;
        fighter.NextHitIsCritical = true;

        Service.AbilityAction(fighter);

        // The cooldown starts over from its full value even though the ability was wasted. The
        // ability target, the pending critical hit and the animation flag are cleared as well, so
        // nothing carries over to the next attack.
        Assert.Equal(fighter.AbilityCooldown, fighter.AbilityTimer);
        Assert.Null(fighter.AbilityTarget);
        Assert.False(fighter.NextHitIsCritical);
        Assert.False(Param(fighter, WarriorView.IS_PERFORMING_ABILITY));
        Assert.Empty(_fixture.Projectiles.All);
        Assert.Empty(_fixture.Events);
        Assert.Equal(1f, ally.MageAbilityAttackSpeedMultiplier);
    }

    /// <summary>
    /// The index is the level divided by 5 as whole numbers: levels 1 and 4 read entry 0 (3
    /// blocks), 5 and 9 read entry 1 (4 blocks), and 10 reads entry 2 (5 blocks). The tier varies
    /// between rows without changing the result.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(4, 3, 3)]
    [InlineData(5, 1, 4)]
    [InlineData(9, 3, 4)]
    [InlineData(10, 1, 5)]
    public void TheAbilityTables_AreReadAtTheLevelDividedByFive_WhateverTheTier(int level, int tier, int blocks)
    {
        _fixture.Dispose();
        var warriorSettings = FightFixture.DefaultWarriorSettings();
        var settings = FightFixture.DefaultSettings();
        // Ten level bonuses match the highest level tested, and three block counts give each of
        // the indices 0 to 2 its own value.
        _fixture = new FightFixture(
            new WarriorSettings
            {
                BonusesPerLevel = Enumerable.Repeat(1f, 10).ToArray(),
                BerserkerRageHealthLimit = warriorSettings.BerserkerRageHealthLimit,
                DamageWeight = warriorSettings.DamageWeight,
                HealthWeight = warriorSettings.HealthWeight,
            },
            new FightServiceSettings
            {
                BonusesPerTier = settings.BonusesPerTier,
                FighterSizes = settings.FighterSizes,
                MergeAmount = settings.MergeAmount,
                ShieldAbilityNumbersOfBlocks = [3, 4, 5],
            });
        var model = _fixture.Model(WarriorType.SHIELD, cooldown: 2f);
        var warrior = new Warrior(model, 1, true, new WarriorSaveData(model.Type, level, 0), false);
        var shield = new Fighter(warrior, tier, false, _fixture.Service.AttackAction, _fixture.Service.AbilityAction);
        shield.InitForFight();
        // A fighter built by hand has to be wired by hand: it gets the service's two callbacks, is
        // initialised for the fight and joins the attackers' list before its ability is released.
        _fixture.Service.Attackers.Add(shield);

        _fixture.Service.AbilityAction(shield);

        Assert.Equal(blocks, shield.NumberOfBlocks);
    }

    [Fact]
    public void InAFight_ACooldownAbilityIsReleasedByItsAnimation()
    {
        _fixture.RecordEvents();
        var shield = _fixture.Spawn(_fixture.Model(WarriorType.SHIELD, cooldown: 1f), true, 2, 4);
        // The enemy hits weakly and has much health, so the fight does not end before the ability
        // is ready.
        var enemy = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN, damage: 1f, health: 1000f), false, 2, 5);
        Service.StartSimulation();

        // Nothing calls AbilityAction here. The running frames must bring the animation to its
        // release moment within 600 frames.
        Assert.True(_fixture.Host.RunUntil(() => _fixture.Events.Contains("Shield:SHIELD"), 600));

        Assert.Equal(3, shield.NumberOfBlocks);
        Assert.Same(enemy, shield.Target);
        // Compared to one decimal only, which leaves room for a slight countdown after the
        // restart.
        Assert.Equal(shield.AbilityCooldown, shield.AbilityTimer, 1);
    }
}
