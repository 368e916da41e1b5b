using Zarn.Runtime.Features.FightFeature;

namespace Zarn.Game.Tests.Fight.Parts;

public sealed class EnemyPoolsTests
{
    // Against one tier-1 swordsman of the player's, each gate holds some enemy swordsmen of the same strength.
    [Theory]
    [InlineData(1, 0, 100f)]
    [InlineData(1, 1, 50f)]
    [InlineData(1, 2, 0f)]
    [InlineData(1, 3, 0f)]
    [InlineData(2, 1, 75f)]
    [InlineData(0, 0, 100f)] // no squad and no enemy: nothing to fear
    [InlineData(0, 1, 0f)] // no squad against an enemy: out of reach
    public void A_gates_difficulty_falls_from_100_to_0_as_its_squad_grows_to_twice_the_players(int own, int enemies,
        float percentage)
    {
        using var fixture = new RoundsFixture();
        var yours = fixture.Owned(fixture.Models.Swordsman);
        for (var i = 0; i < own; i++) fixture.Stage.Enlist(yours, 1, fixture.VisibleAttackerCell(i));
        var pools = fixture.Service.Pools;
        var squad = new List<Fighter>();
        for (var i = 0; i < enemies; i++) squad.Add(new Fighter(yours, 1, true, fixture.Service.AttackAction, fixture.Service.AbilityAction));
        pools.SetFightersBehindGate(1, squad);

        Assert.Equal(percentage, pools.GateDifficultyPercentages[1], 3);
        // An empty gate is nothing to fear.
        Assert.Equal(100f, pools.GateDifficultyPercentages[0], 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_gate_never_holds_more_than_two_equal_fighters(int round)
    {
        using var fixture = new RoundsFixture();
        var service = fixture.Service;
        service.UpdatePossiblePveEnemiesPerRound(fixture.Warriors.PveEnemyWarriors);

        service.Pools.FillGates(round, 1f);

        foreach (var gate in service.FightersBehindGates)
        {
            Assert.NotEmpty(gate);
            Assert.All(gate, f => Assert.Contains(f, service.Pools.PossiblePveEnemiesPerRound[round]));
            Assert.All(gate.GroupBy(f => (f.Warrior.Type, f.Tier)), g => Assert.True(g.Count() <= 2));
        }
    }
}
