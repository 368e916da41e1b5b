/*
 * Drives FightStatistics by invoking the mock fight's report slots by hand, with no fight being
 * played. The constructor attaches the statistics, puts two attackers and one defender in the
 * line-ups and announces the round. Each test then reports hits, heals or round changes and
 * compares the entries of Round with those of Fight.
 */
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightStatisticsFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing;

namespace Zarn.Game.Tests.FightRecords;

/// <summary>The statistics fed straight through the fight's report slots, for the cases a round rarely shows.</summary>
public sealed class HitsOnTheFallenTests : IDisposable
{
    private readonly MockFightService _fight = new();
    private readonly FightStatistics _statistics;
    private readonly Fighter _striker;
    private readonly Fighter _second;
    private readonly Fighter _victim;

    public HitsOnTheFallenTests()
    {
        _statistics = new FightStatistics(_fight);
        var model = new WarriorModel { Type = WarriorType.SWORDSMAN, Damage = 10f, Health = 100f };
        _striker = new Fighter(new Warrior(model, 1, true, null, false), 1);
        _second = new Fighter(new Warrior(model, 1, true, null, false), 1);
        _victim = new Fighter(new Warrior(model, 1, false, null, false), 1);
        _fight.Attackers.AddRange([_striker, _second]);
        _fight.Defenders.Add(_victim);
        // The line-ups are filled before this call, so a handler that reads them at round start
        // finds all three fighters.
        _fight.OnRoundStarted!.Invoke();
    }

    public void Dispose() => GameStatics.ResetAll();

    private void Hit(Fighter target, Fighter? source, float damage, float healthLeft)
    {
        // Health is set before the report goes out, so a handler reading the target sees its state
        // after the hit. Damage and health left are separate arguments: the 50 reported below
        // lands on a fighter with only 40 left.
        target.SetHealth(healthLeft);
        _fight.OnDamageTaken!.Invoke(target, source, damage);
    }

    [Fact]
    public void A_fall_is_one_kill_of_the_last_striker_and_later_hits_on_the_fallen_book_damage_but_no_kill()
    {
        // Damage counts in full, even beyond the health that was left: the second striker gets 60
        // + 30 = 90 and the victim 60 + 50 + 30 = 140, though its model has 100 health.
        Hit(_victim, _second, 60f, 40f);
        Hit(_victim, _striker, 50f, 0f);
        Hit(_victim, _second, 30f, 0f);

        Assert.Equal(1, _statistics.Round.Find(_striker)!.Kills);
        Assert.Equal(0, _statistics.Round.Find(_second)!.Kills);
        Assert.Equal(90f, _statistics.Round.Find(_second)!.DamageDealt);
        Assert.Equal(140f, _statistics.Round.Find(_victim)!.DamageTaken);
        Assert.Equal(1, _statistics.Fight.Find(_striker)!.Kills);
    }

    [Fact]
    public void A_hit_or_heal_without_a_source_is_booked_on_the_target_only()
    {
        Hit(_victim, null, 25f, 75f);
        _fight.OnHealed!.Invoke(_victim, null, 10f);

        Assert.Equal(25f, _statistics.Round.Find(_victim)!.DamageTaken);
        // Assert.All also passes on an empty list; the lookup of the victim above shows that there
        // is an entry to check.
        Assert.All(_statistics.Round.Entries, e => Assert.Equal(0f, e.DamageDealt));
        Assert.All(_statistics.Round.Entries, e => Assert.Equal(0f, e.HealingDone));
    }

    [Fact]
    public void Healing_is_booked_on_the_healer_and_a_fighter_healed_back_up_can_fall_again_in_a_new_round()
    {
        _fight.OnHealed!.Invoke(_second, _striker, 12f);
        Hit(_victim, _striker, 100f, 0f);
        _fight.OnRoundEnded!.Invoke(new FightRoundEndedParams(0, default, FightResult.VICTORY));

        _fight.CurrentRound = 1;
        _fight.OnRoundStarted!.Invoke();
        // The victim is healed back before it falls again. Round then holds one kill while Fight
        // adds up to two, and the 12 healed in the first round remain in Fight only.
        _victim.SetHealth(100f);
        Hit(_victim, _striker, 100f, 0f);

        Assert.Equal(12f, _statistics.Fight.Find(_striker)!.HealingDone);
        Assert.Equal(0f, _statistics.Round.Find(_striker)!.HealingDone);
        Assert.Equal(1, _statistics.Round.Find(_striker)!.Kills);
        Assert.Equal(2, _statistics.Fight.Find(_striker)!.Kills);
    }
}
