/*
 * Pins down the fight service's combat rules: who is removed and when, who targets whom, when
 * fighters walk or stand, and what a strike does. Each test spawns fighters through the fixture,
 * usually calls StartSimulation, and then advances the fight either with Tick in fixed steps or
 * with the headless host running frames. Tick picks targets and animations but does not land a
 * blow by itself, so the strike tests call AttackAction and AbilityAction directly. Spawn order
 * matters throughout, because it is the order of the fighter lists that removal and tie-breaking
 * depend on.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Game.Tests.Fight;

public sealed class CombatTests : IDisposable
{
    /// <summary>
    /// Tests that call Tick by hand count on this step: five ticks make 0.5 s, which the stun test
    /// compares with its timers.
    /// </summary>
    private const float DT = 0.1f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// board, services and random seed, and Dispose tears them down before the next one.
    /// </summary>
    private readonly FightFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private FightService Service => _fixture.Service;

    /// <summary>
    /// A squared range of 0 is left in place, and the model then carries no projectiles, so this
    /// fighter has to stand next to its enemy.
    /// </summary>
    private Fighter Swordsman(bool isYours, int column, int row, float cooldown = 0f) =>
        _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN, cooldown: cooldown), isYours, column, row);

    /// <summary>
    /// A positive squared range makes the model carry both arrows. The default of 100 means a reach
    /// of 10 world units.
    /// </summary>
    private Fighter Archer(bool isYours, int column, int row, float sqrRange = 100f) =>
        _fixture.Spawn(_fixture.Model(WarriorType.ARCHER, sqrRange: sqrRange), isYours, column, row);

    /// <summary>
    /// Only one fallen fighter leaves per tick. The defender was spawned after the attacker, so it
    /// goes on the first tick and the attacker on the second. Each side also gets a healthy
    /// fighter, because a side emptied by the first removal would decide the round and end the
    /// removals.
    /// </summary>
    [Fact]
    public void TwoFallingInOneFrame_LeaveInConsecutiveFrames_TheLaterInTheListFirst()
    {
        var deaths = new List<Vector3>();
        Service.OnFighterDied += deaths.Add;
        Swordsman(true, 0, 0);
        var fallenAttacker = Swordsman(true, 5, 0);
        var fallenDefender = Swordsman(false, 0, 9);
        Swordsman(false, 5, 9);
        Service.StartSimulation();
        fallenAttacker.SetHealth(0f);
        fallenDefender.SetHealth(0f);

        Service.Tick(DT, DT);
        Assert.Equal([fallenDefender.Position], deaths);
        Assert.DoesNotContain(fallenDefender, Service.Defenders);
        Assert.Contains(fallenAttacker, Service.Fighters);
        // Died follows the removal and not the health: this fighter is at zero health but still
        // listed, so the flag is not yet set.
        Assert.False(fallenAttacker.Died);

        Service.Tick(DT, DT);
        Assert.Equal(2, deaths.Count);
        Assert.DoesNotContain(fallenAttacker, Service.Attackers);
        Assert.Equal([fallenAttacker], Service.DeadAttackers);
        Assert.True(fallenAttacker.Died);
        Assert.True(Service.ShouldFight);
    }

    /// <summary>
    /// With one fighter a side, removing the later-listed defender leaves no defenders, and
    /// ShouldFight turns false within that same tick.
    /// </summary>
    [Fact]
    public void WhenTheFirstRemovalEmptiesASide_TheRoundIsDecidedAtOnce_AndTheOtherFallenStays()
    {
        var attacker = Swordsman(true, 2, 4);
        var defender = Swordsman(false, 2, 5);
        Service.StartSimulation();
        attacker.SetHealth(0f);
        defender.SetHealth(0f);

        Service.Tick(DT, DT);
        Assert.Empty(Service.Defenders);
        Assert.False(Service.ShouldFight);
        // In an undecided round this tick would remove the attacker. Here it must change nothing,
        // so the attacker keeps its place in the list with zero health and Died still false.
        Service.Tick(DT, DT);

        Assert.Equal([attacker], Service.Attackers);
        Assert.False(attacker.Died);
        Assert.True(defender.Died);
    }

    /// <summary>
    /// The stun of 0.55 s outlasts five ticks of 0.1 s. Meanwhile the ability timer falls from 5 to
    /// 4.5, while the hit timer stands at the full attack rate, so the fighter owes a whole wait
    /// before its next hit.
    /// </summary>
    [Fact]
    public void AStunnedFighter_NeitherMovesNorAttacks_HoldsItsHitTimer_AndItsCooldownRuns()
    {
        var stunned = Swordsman(true, 2, 1, cooldown: 5f);
        var free = Swordsman(true, 4, 1);
        var enemy = Swordsman(false, 2, 8);
        // The enemy's stun is far longer than the 0.7 s played here, to keep it from walking up
        // and disturbing the fighters under test.
        enemy.StunTimer = 100f;
        Service.StartSimulation();
        stunned.StunTimer = 0.55f;
        var start = stunned.Position;

        for (var i = 0; i < 5; i++) Service.Tick(DT, DT);

        Assert.Equal(start, stunned.Position);
        Assert.Null(stunned.TargetCell);
        Assert.Equal(stunned.AttackRate, stunned.HitTimer);
        Assert.Equal(5f - 0.5f, stunned.AbilityTimer, 4);
        Assert.False(stunned.View!.Animator.GetBool(WarriorView.IS_RUNNING));
        // The control: an unstunned fighter on the same side did move in these ticks, so the
        // standstill above comes from the stun.
        Assert.NotEqual(_fixture.Cell(4, 1).Position, free.Position);

        // The stun has 0.05 s left: it runs out on this frame, and the fighter walks on the next.
        Service.Tick(DT, DT);
        Assert.Equal(start, stunned.Position);
        Service.Tick(DT, DT);
        Assert.NotEqual(start, stunned.Position);
    }

    /// <summary>
    /// Columns 1 and 3 lie equally far from the archer's column 2, so only the list order can
    /// decide. Spawned as left, right, the last entry is right; after the reversal it is left.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoEnemiesAtTheSameDistance_TheRangedFighterTargetsTheLaterInTheEnemyList(bool reversed)
    {
        var archer = Archer(true, 2, 2);
        var left = Swordsman(false, 1, 6);
        var right = Swordsman(false, 3, 6);
        if (reversed) Service.Defenders.Reverse();
        Service.StartSimulation();

        Service.Tick(DT, DT);

        Assert.Same(Service.Defenders[^1], archer.Target);
        // Names the expected fighter outright, which also proves that reversing the list changed
        // the choice and that no side of the board is preferred.
        Assert.Same(reversed ? left : right, archer.Target);
    }

    /// <summary>
    /// FindTarget works without a started simulation. The fallen fighter stands between the near
    /// and the far one, so getting the far one once the near one is excluded shows that zero health
    /// alone rules a fighter out.
    /// </summary>
    [Fact]
    public void FindTarget_SkipsExceptionsAndTheFallen_AndRespectsTheRange()
    {
        var archer = Archer(true, 2, 2);
        var near = Swordsman(false, 2, 5);
        var fallen = Swordsman(false, 2, 6);
        var far = Swordsman(false, 2, 9);
        fallen.SetHealth(0f);

        Assert.Same(near, Service.FindTarget(archer, null, float.MaxValue));
        Assert.Same(far, Service.FindTarget(archer, [near], float.MaxValue));
        // The limit of 100 equals the archer's own squared range. The far enemy, seven rows away,
        // lies outside it, and with the near one excluded nobody is left.
        Assert.Null(Service.FindTarget(archer, [near], 100f));
        Assert.Null(Service.FindTarget(archer, [near, far], float.MaxValue));
    }

    /// <summary>
    /// Both enemies are direct neighbours, so distance cannot separate them and the order of the
    /// cell's neighbour list decides. Reordering that list would change whom melee fighters pick.
    /// </summary>
    [Fact]
    public void AMeleeFighterNextToTwoEnemies_TargetsTheOneOnTheEarlierNeighbour()
    {
        var melee = Swordsman(true, 2, 4);
        // The cell's neighbours list "up" (2, 5) before "right" (3, 4); the enemy list has them the other way.
        var right = Swordsman(false, 3, 4);
        var up = Swordsman(false, 2, 5);
        Service.StartSimulation();

        Service.Tick(DT, DT);

        Assert.Same(up, melee.Target);
        // Each enemy has just one opponent on the board, so both must target it, even though it
        // strikes only one of them.
        Assert.Same(melee, up.Target);
        Assert.Same(melee, right.Target);
    }

    /// <summary>
    /// A squared range of 17 is a reach of about 4.1 units, far less than the nine rows between the
    /// two, so the archer has to walk before it can have a target.
    /// </summary>
    [Fact]
    public void ARangedFighterWithNobodyInRange_WalksUntilItFindsATarget()
    {
        var archer = Archer(true, 2, 0, sqrRange: 17f);
        var enemy = Swordsman(false, 2, 9);
        // Stunned, the enemy stays put, and closing the distance is left to the archer.
        enemy.StunTimer = 1000f;
        Service.StartSimulation();

        Assert.True(_fixture.Host.RunUntil(() => archer.Target is not null, 2000));

        Assert.Same(enemy, archer.Target);
        Assert.True(Vector3.DistanceSquared(archer.Position, enemy.Position) <= 17f);
        // Requires more than 10 units of real walking, so the test cannot pass with a target found
        // from the starting cell.
        Assert.True(archer.Position.Z > _fixture.Cell(2, 0).Position.Z + 10f);
        // Standing on a cell from which it can shoot, it stops walking.
        _fixture.Host.RunSeconds(0.5f);
        Assert.Null(archer.TargetCell);
        Assert.False(archer.View!.Animator.GetBool(WarriorView.IS_RUNNING));
    }

    /// <summary>
    /// The roll made by one strike takes effect on the following one. Damage is 10 times the level
    /// 5 bonus of 1.4, so 14: the first strike leaves 986, the critical one deals 3 × 14 = 42 and
    /// leaves 944, four times the damage in total.
    /// </summary>
    [Fact]
    public void ASwordsmansCriticalRoll_LeavesTheCurrentStrikeNormal_AndMakesTheNextOneTheAbilityStrike()
    {
        _fixture.RecordEvents();
        // Level 5 reads index 1 of the tables: a critical chance of 1 and a factor of 3.
        var swordsman = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN, damage: 10f), true, 2, 4, level: 5);
        // The large health pool keeps the enemy alive through both strikes, since an attack on a
        // fallen target deals nothing.
        var enemy = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN, health: 1000f), false, 2, 5);
        Service.StartSimulation();
        Service.Tick(DT, DT);
        Assert.Same(enemy, swordsman.Target);

        Service.AttackAction(swordsman);
        Assert.Equal(1000f - swordsman.Damage, enemy.Health, 3);
        Assert.True(swordsman.NextHitIsCritical);

        // The critical strike is an ability swing.
        Service.Tick(DT, DT);
        Assert.True(swordsman.View!.Animator.GetBool(WarriorView.IS_PERFORMING_ABILITY));
        Assert.False(swordsman.View.Animator.GetBool(WarriorView.IS_ATTACKING));

        Service.AbilityAction(swordsman);
        Assert.Equal(1000f - 4f * swordsman.Damage, enemy.Health, 3);
        // The critical chance is 1, so a roll on this strike would have set the flag again. The
        // ability strike uses the flag up and leaves it off.
        Assert.False(swordsman.NextHitIsCritical);
        // The order is part of the check: the normal attack is announced before its damage, the
        // ability after it.
        Assert.Equal(
            ["SwordsmanAttack:SWORDSMAN", "Damage:SWORDSMAN:14", "Damage:SWORDSMAN:42", "SwordsmanAbility:SWORDSMAN"],
            _fixture.Events);
    }

    /// <summary>
    /// The host runs a full second of frames without StartSimulation. Fighters stay on their cells
    /// without targets, yet the health canvas must already be turned to the camera, so that upkeep
    /// cannot depend on a running fight.
    /// </summary>
    [Fact]
    public void BeforeTheSimulationStarts_NobodyMovesEvenWithEnemiesOnTheBoard()
    {
        var attacker = Swordsman(true, 2, 1);
        var defender = Swordsman(false, 2, 8);

        _fixture.Host.RunSeconds(1f);

        Assert.Equal(_fixture.Cell(2, 1).Position, attacker.Position);
        Assert.Equal(_fixture.Cell(2, 8).Position, defender.Position);
        Assert.Null(attacker.Target);
        Assert.True(Rotations.Angle(_fixture.Camera.Transform.Rotation, attacker.View!.HealthCanvasTransform.Rotation) < 0.01f);
    }

    /// <summary>
    /// Rage starts below half of the 100 health. At full health a strike deals 10 and sets the hit
    /// timer to 1; at 40 health the multipliers 2 and 0.5 turn that into 20 and 0.5, which leaves
    /// the enemy at 970.
    /// </summary>
    [Fact]
    public void ABerserkersRage_SpeedsItsAttacksAndDoublesItsStrikes_AndIsAnnouncedOnEveryAttack()
    {
        _fixture.RecordEvents();
        var berserker = _fixture.Spawn(_fixture.Model(WarriorType.BERSERKER, damage: 10f, cooldown: 5f), true, 2, 4);
        var enemy = _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN, health: 1000f), false, 2, 5);
        // The target is set by hand because no tick runs here to find one; AttackAction needs only
        // the target.
        berserker.Target = enemy;

        Service.AttackAction(berserker);
        Assert.Equal(1f, berserker.HitTimer);
        berserker.SetHealth(40f);
        Service.AttackAction(berserker);

        Assert.Equal(0.5f, berserker.HitTimer);
        Assert.Equal(1000f - 10f - 20f, enemy.Health, 3);
        Assert.Equal(["Damage:SWORDSMAN:10", "Berserker:BERSERKER", "Damage:SWORDSMAN:20"], _fixture.Events);
    }

    /// <summary>
    /// The target can fall between the start of a swing and its hit. The attack then spawns no
    /// arrow, but the timer must restart all the same.
    /// </summary>
    [Fact]
    public void AnAttackAfterTheTargetFell_OnlyRestartsTheHitTimer()
    {
        var archer = Archer(true, 2, 2);
        var enemy = Swordsman(false, 2, 6);
        archer.Target = enemy;
        enemy.SetHealth(0f);

        Service.AttackAction(archer);

        Assert.Equal(archer.AttackRate, archer.HitTimer);
        Assert.Empty(_fixture.Projectiles.All);
    }

    /// <summary>
    /// Plays four against four with no outside help. The fixture's fixed seed makes the random
    /// rolls repeatable.
    /// </summary>
    [Fact]
    public void ASmallBattle_RunsToADecision_WithEveryFallenFighterRemovedOnce()
    {
        var deaths = 0;
        Service.OnFighterDied += _ => deaths++;
        Swordsman(true, 1, 3);
        Swordsman(true, 3, 3);
        Archer(true, 2, 1);
        _fixture.Spawn(_fixture.Model(WarriorType.KNIGHT, cooldown: 3f), true, 4, 2);
        Swordsman(false, 1, 6);
        Swordsman(false, 4, 6);
        Archer(false, 2, 8);
        _fixture.Spawn(_fixture.Model(WarriorType.HEALER, sqrRange: 50f, cooldown: 2f), false, 3, 8);
        Service.StartSimulation();

        // The limit turns a battle that never ends into a failed assertion instead of an endless
        // run.
        Assert.True(_fixture.Host.RunUntil(() => !Service.ShouldFight, 60 * 120));

        Assert.True(Service.Attackers.Count == 0 || Service.Defenders.Count == 0);
        // Deaths must equal the eight spawned minus those still listed: with three attackers left
        // and no defenders, that is five. A fighter removed twice, or removed without the event,
        // breaks the sum.
        Assert.Equal(8 - Service.Attackers.Count - Service.Defenders.Count, deaths);
        Assert.Equal(Service.DeadAttackers.Count, 4 - Service.Attackers.Count);
        // A fighter at zero health can remain listed when the round is decided, so the IsAlive
        // check relies on how this line-up and seed play out. Changing either may need another
        // look here.
        foreach (var survivor in Service.Fighters)
        {
            Assert.True(survivor.IsAlive);
            Assert.True(survivor.View!.Animator.GetBool(WarriorView.IS_CELEBRATING));
        }
    }
}
