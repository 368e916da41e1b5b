/*
 * Checks FightStatistics against sums that the test keeps from the same service events.
 * CreateDefault subscribes the test's handlers, a test then creates its FightStatistics, BuySquad
 * starts the fight and fills the squad, and FightGate plays one round against a chosen group. The
 * statistics object has to exist before BuySquad, so that it hears the fight from its start. The
 * fixture's numberOfRounds of 1 makes two rounds, index 0 and 1, and the second ends the fight.
 */
using Zarn.Game.Tests.Fight;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightStatisticsFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.FightRecords;

/// <summary>
/// Real rounds on the test board, with every hit, heal and fall the fight reports summed here independently: the
/// statistics must come to the same sums, per fighter and per side.
/// </summary>
public sealed class FightStatisticsTests : FightTests
{
    private readonly Dictionary<Fighter, (float Dealt, float Taken, float Healed)> _sums = new();
    private int _falls;
    private int _roundsEnded;
    private FightEndedParams? _fightEnded;

    private FightService Service => Fixture.Service;

    /// <summary>
    /// Subscribes through the local fixture, because Service reads Fixture, which this method is
    /// only now supplying. The field initializers above run before any base constructor, so _sums
    /// is ready even if it is called from there.
    /// </summary>
    protected override RoundsFixture CreateDefault()
    {
        var fixture = new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: 30, numberOfRounds: 1), dodgeChance: 15f,
            startingModels: m => [m.Swordsman, m.Archer, m.Shield, m.Paladin]);
        var service = fixture.Service;
        service.OnDamageTaken += (target, source, damage) =>
        {
            Add(target, 0f, damage, 0f);
            // Damage without a source still counts as taken by the target, but nobody is credited
            // with dealing it.
            if (source is not null) Add(source, damage, 0f, 0f);
        };
        service.OnHealed += (target, source, amount) =>
        {
            // Healing is credited to the healer and not to the one healed, to match HealingDone.
            if (source is not null) Add(source, 0f, 0f, amount);
        };
        service.OnFighterDied += _ => _falls++;
        service.OnRoundEnded += _ => _roundsEnded++;
        service.OnFightEnded += e => _fightEnded = e;
        return fixture;
    }

    private void Add(Fighter fighter, float dealt, float taken, float healed)
    {
        // A fighter seen for the first time gets the default tuple, which is all zeros.
        var sum = _sums.GetValueOrDefault(fighter);
        _sums[fighter] = (sum.Dealt + dealt, sum.Taken + taken, sum.Healed + healed);
    }

    private void BuySquad()
    {
        Service.HandleFightStarted();
        var models = Fixture.Models;
        foreach (var model in new[] { models.Paladin, models.Swordsman, models.Archer, models.Shield, models.Archer })
        {
            Assert.True(Fixture.BuyAndSettle(Fixture.Owned(model)), $"could not buy {model.Name}");
        }
    }

    /// <summary>
    /// Puts up to the given number of pool fighters of one tier behind the gate, chooses it and
    /// runs until the round is over. It needs a started fight and a bought squad.
    /// </summary>
    private void FightGate(int gate, int enemies, int tier)
    {
        var squad = Service.PveEnemyPool.Where(f => f.Tier == tier).Take(enemies).ToList();
        Service.SetFightersBehindGate(gate, squad);
        // A round's end comes as OnRoundEnded or, for the last one, as OnFightEnded. Adding both
        // gives a number that grows either way.
        var before = _roundsEnded + (_fightEnded is null ? 0 : 1);
        Service.HandleGateSelected(gate);
        Assert.True(Fixture.Host.RunUntil(() => _roundsEnded + (_fightEnded is null ? 0 : 1) > before, 120_000), "the round never ended");
    }

    [Fact]
    public void A_rounds_statistics_are_the_sums_of_its_hits_and_heals_and_its_falls_are_the_kills()
    {
        var statistics = new FightStatistics(Service);
        BuySquad();

        FightGate(gate: 1, enemies: 6, tier: 2);

        Assert.True(statistics.HasRound);
        var round = statistics.Round;
        // This and the next two checks make sure there was something to compare; in a round
        // without hits, heals or falls the sums would agree at zero.
        Assert.True(_sums.Values.Sum(s => s.Taken) > 0f, "nobody was hit");
        Assert.True(_sums.Values.Sum(s => s.Healed) > 0f, "the paladin never healed");
        Assert.True(_falls > 0, "nobody fell");
        foreach (var (fighter, sum) in _sums)
        {
            var entry = round.Find(fighter);
            Assert.NotNull(entry);
            // Compared to three decimals, since both sides add up floats.
            Assert.Equal(sum.Dealt, entry.DamageDealt, 3);
            Assert.Equal(sum.Taken, entry.DamageTaken, 3);
            Assert.Equal(sum.Healed, entry.HealingDone, 3);
        }
        // Every fall but none twice is a kill of the other side, and only the fallen are killed.
        Assert.Equal(_falls, round.Entries.Sum(e => e.Kills));
        Assert.Equal(round.Entries.Count(e => !e.IsYours && e.Fighter!.Died),
            round.Entries.Where(e => e.IsYours).Sum(e => e.Kills));
        Assert.Equal(round.Entries.Count(e => e.IsYours && e.Fighter!.Died),
            round.Entries.Where(e => !e.IsYours).Sum(e => e.Kills));
    }

    [Fact]
    public void Every_fighter_of_both_sides_is_listed_each_side_with_the_most_damage_first()
    {
        var statistics = new FightStatistics(Service);
        BuySquad();
        // A copy taken before the fight, so later changes to Attackers cannot alter what is
        // expected.
        var squad = Service.Attackers.ToList();

        FightGate(gate: 0, enemies: 4, tier: 1);

        var yours = new List<FighterStatistics>();
        var theirs = new List<FighterStatistics>();
        statistics.Round.Side(true, yours);
        statistics.Round.Side(false, theirs);
        // Compared as sets, because the table is ordered by damage and the squad is not.
        Assert.Equal(squad.ToHashSet(), yours.Select(e => e.Fighter!).ToHashSet());
        Assert.Equal(4, theirs.Count);
        Assert.All(theirs, e => Assert.False(e.IsYours));
        // The list must equal itself sorted by falling damage; ties may stand in either order.
        Assert.Equal(yours.Select(e => e.DamageDealt).OrderByDescending(d => d), yours.Select(e => e.DamageDealt));
        Assert.All(yours, e => Assert.NotNull(e.Model));
    }

    [Fact]
    public void The_fights_table_sums_each_fighter_over_its_rounds_and_a_new_round_starts_from_zero()
    {
        var statistics = new FightStatistics(Service);
        BuySquad();
        var paladin = Service.Attackers.First(f => f.Warrior.Type == WarriorType.PALADIN);

        FightGate(gate: 0, enemies: 3, tier: 1);
        // The numbers are copied out now, because statistics.Round will describe the second round
        // by the time they are used.
        var first = (statistics.Round.Find(paladin)!.DamageTaken, statistics.Round.Find(paladin)!.DamageDealt);
        Fixture.Host.RunSeconds(2f);
        // Cleared between the rounds, so that _sums holds the second round alone: the round's
        // table must match it, and the fight's table must match it plus the first round's numbers.
        _sums.Clear();
        FightGate(gate: 1, enemies: 5, tier: 2);

        Assert.NotNull(_fightEnded);
        Assert.True(statistics.HasFight);
        Assert.Equal(1, statistics.RoundIndex);
        // If the paladin neither dealt nor took anything in the second round, this gives zeros and
        // the comparisons still hold.
        var second = _sums.GetValueOrDefault(paladin);
        Assert.Equal(second.Taken, statistics.Round.Find(paladin)!.DamageTaken, 3);
        Assert.Equal(first.DamageTaken + second.Taken, statistics.Fight.Find(paladin)!.DamageTaken, 3);
        Assert.Equal(first.DamageDealt + second.Dealt, statistics.Fight.Find(paladin)!.DamageDealt, 3);
        // The first round's enemies are in the fight's table, not in the second round's.
        Assert.True(statistics.Fight.Entries.Count(e => !e.IsYours) >= statistics.Round.Entries.Count(e => !e.IsYours));
    }
}
