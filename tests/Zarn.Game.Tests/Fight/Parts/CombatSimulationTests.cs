/*
 * Tests the combat part of the fight service: the choice of a target and the removal of the
 * fallen. Fighters are spawned on fixed cells, and FindTarget or Tick is then called directly on
 * the combat object, so a test controls each frame itself. Enemies are felled with infinite
 * damage, which leaves them in their side's list until a tick takes them out.
 */
using System.Numerics;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Fight.Parts;

public sealed class CombatSimulationTests
{
    // A ranged fighter on column 2 of row 0 and enemies at (column, row); the range counts in cells.
    [Theory]
    [InlineData(3f, new[] { 2 }, new[] { 2 }, 0)]
    [InlineData(3f, new[] { 2 }, new[] { 3 }, 0)] // at the edge of the range
    [InlineData(3f, new[] { 2 }, new[] { 4 }, -1)]
    [InlineData(9f, new[] { 2, 2, 2 }, new[] { 6, 3, 8 }, 1)] // the nearest
    [InlineData(9f, new[] { 1, 3 }, new[] { 5, 5 }, 1)] // equally near: the later in the enemy list
    public void A_target_is_the_nearest_living_enemy_within_range(float rangeInCells, int[] enemyColumns, int[] enemyRows,
        int expected)
    {
        using var fixture = new FightFixture();
        // The cell spacing is measured on the board, so the table can count in cells. The extra
        // 0.01 keeps an enemy exactly at the edge in range despite rounding: three cells of size 2
        // give 6.01, which reaches 6 but not 8.
        var step = Vector3.Distance(fixture.Cell(2, 0).Position, fixture.Cell(2, 1).Position);
        var range = rangeInCells * step + 0.01f;
        var archer = fixture.Spawn(fixture.Model(WarriorType.ARCHER, sqrRange: range * range), true, 2, 0);
        var enemies = new List<Fighter>();
        for (var i = 0; i < enemyRows.Length; i++)
        {
            enemies.Add(fixture.Spawn(fixture.Model(WarriorType.SWORDSMAN), false, enemyColumns[i], enemyRows[i]));
        }

        var target = fixture.Service.Combat.FindTarget(archer, null, archer.Warrior.SqrRange);

        Assert.Same(expected < 0 ? null : enemies[expected], target);
    }

    [Fact]
    public void A_fallen_or_excepted_enemy_is_never_a_target()
    {
        using var fixture = new FightFixture();
        var archer = fixture.Spawn(fixture.Model(WarriorType.ARCHER, sqrRange: 1000f), true, 0, 0);
        var near = fixture.Spawn(fixture.Model(WarriorType.SWORDSMAN), false, 0, 5);
        var middle = fixture.Spawn(fixture.Model(WarriorType.SWORDSMAN), false, 0, 6);
        var far = fixture.Spawn(fixture.Model(WarriorType.SWORDSMAN), false, 0, 7);
        var combat = fixture.Service.Combat;

        near.ReduceHealth(null, float.PositiveInfinity);

        // The range argument is what limits the search, and the largest float rules out distance
        // as the reason for skipping the nearest enemy.
        Assert.Same(middle, combat.FindTarget(archer, null, float.MaxValue));
        Assert.Same(far, combat.FindTarget(archer, [middle], float.MaxValue));
    }

    [Fact]
    public void A_fallen_fighter_leaves_its_side_one_a_frame_and_the_round_is_decided_when_a_side_is_empty()
    {
        using var fixture = new FightFixture();
        var swordsman = fixture.Spawn(fixture.Model(WarriorType.SWORDSMAN), true, 0, 4);
        var first = fixture.Spawn(fixture.Model(WarriorType.SWORDSMAN), false, 2, 9);
        var second = fixture.Spawn(fixture.Model(WarriorType.SWORDSMAN), false, 3, 9);
        var service = fixture.Service;
        service.StartSimulation();
        first.ReduceHealth(null, float.PositiveInfinity);
        second.ReduceHealth(null, float.PositiveInfinity);

        service.Combat.Tick(1f / 60f, 1f / 60f);
        // Both enemies have fallen, yet one tick removes just one, the later in the list, and the
        // round stays open until the next tick empties the side.
        Assert.Equal([first], service.Defenders);
        Assert.False(service.IsRoundDecided);

        service.Combat.Tick(1f / 60f, 1f / 60f);
        Assert.Empty(service.Defenders);
        Assert.True(service.IsRoundDecided);
        Assert.False(service.Combat.ShouldFight);
        // The fallen must also be gone from the combat's joint list, which now holds the survivor
        // alone.
        Assert.Equal([swordsman], service.Combat.Fighters);
    }
}
