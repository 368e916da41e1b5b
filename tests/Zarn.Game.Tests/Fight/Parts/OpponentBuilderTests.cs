/*
 * Checks how enemy squads are assembled from a pool to approach a target power. Two tests call
 * GetFightersCloseToTargetPower directly, with and without a starting squad; the third lets the
 * fight service generate a whole PvP opponent from the player's squad and the predefined result.
 * Random state is seeded where the outcome is checked against power limits.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Game.Tests.Fight.Parts;

public sealed class OpponentBuilderTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(50f, false)]
    [InlineData(50f, true)]
    [InlineData(100000f, false)]
    [InlineData(100000f, true)]
    public void A_squad_is_filled_towards_its_target_within_the_defender_cells(float target, bool mergeAllowed)
    {
        using var fixture = new RoundsFixture();
        GameRandom.InitState(5);
        // The builder gets a copy, so whatever it does to its list leaves the service's own pool
        // as it was.
        var pool = new List<Fighter>(fixture.Service.PvpEnemyPool);
        var opponents = fixture.Service.Opponents;

        var squad = opponents.GetFightersCloseToTargetPower(pool, target, 1.1f, null, mergeAllowed);

        Assert.NotEmpty(squad);
        Assert.True(squad.Count <= fixture.Map.VisibleDefenderCells.Length);
        Assert.Equal(squad.Count, squad.Distinct().Count());
        // A target of zero still yields one fighter, with the lowest power in the pool, because a
        // squad must not be empty.
        if (target == 0f) Assert.Equal(pool.Min(f => f.Power), Assert.Single(squad).Power);
        if (!mergeAllowed) Assert.All(squad.GroupBy(f => (f.Warrior.Type, f.Tier)), g => Assert.True(g.Count() <= 2));
        // The last pick may overshoot, so the limit is 50 × 1.1 = 55 plus the power of the
        // strongest fighter in the pool.
        if (target == 50f) Assert.InRange(squad.Sum(f => f.Power), 0f, 50f * 1.1f + pool.Max(f => f.Power));
    }

    [Fact]
    public void A_squad_grows_from_the_fighters_already_picked()
    {
        using var fixture = new RoundsFixture();
        var pool = new List<Fighter>(fixture.Service.PvpEnemyPool);
        var start = new List<Fighter> { pool[0] };

        var squad = fixture.Service.Opponents.GetFightersCloseToTargetPower(pool, 200f, 1.1f, start, mergeAllowed: true);

        // The starting list itself is filled and returned, so a caller that still needs the old
        // squad must pass a copy.
        Assert.Same(start, squad);
        Assert.Same(pool[0], squad[0]);
        Assert.True(squad.Count > 1);
    }

    // The opponent's power follows the player's times the factor of the result the arena asks for.
    [Theory]
    [InlineData(FightResult.VICTORY)]
    [InlineData(FightResult.NONE)]
    [InlineData(FightResult.DEFEAT)]
    public void The_opponent_stays_under_the_players_power_times_the_predefined_factor_and_the_tolerance(FightResult result)
    {
        using var fixture = new RoundsFixture();
        GameRandom.InitState(3);
        var swordsman = fixture.Owned(fixture.Models.Swordsman);
        for (var i = 0; i < 6; i++) fixture.Stage.Enlist(swordsman, 2, fixture.VisibleAttackerCell(i));
        var service = fixture.Service;
        // This must be set before the opponent is generated, since the result it returns chooses
        // the power factor.
        service.GetPredefinedResult = () => result;
        var factor = result switch
        {
            FightResult.VICTORY => fixture.Settings.PredefinedVictoryPowerMultiplier,
            FightResult.DEFEAT => fixture.Settings.PredefinedDefeatPowerMultiplier,
            _ => 1f,
        };
        var target = factor * service.Attackers.Sum(f => f.Power);

        service.GeneratePvpOpponentFighters();

        var power = service.OpponentFighters.Where(f => !f.IsDestroyed).Sum(f => f.Power);
        // The squad may fall short by up to half the target, but may exceed it only by the
        // tolerance multiplier.
        Assert.InRange(power, 0.5f * target, target * fixture.Settings.PowerToleranceMultiplier);
    }
}
