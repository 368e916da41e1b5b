/*
 * Tests how the fight service builds enemy squads, both the fighters behind the three PvE gates
 * and the PvP opponent. The service draws from prebuilt pools of fighters, and a random search
 * adds candidates until the squad's power nears a target. The tests seed GameRandom before such
 * searches, often over several seeds, and check bounds on the power rather than exact squads. PvP
 * tests put fighters on the player's side first, because the opponent's target is derived from
 * their power. The opponent's squad lives on in the service between calls, so successive calls
 * grow, merge or trim it.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Fight;

public sealed class OpponentTests : FightTests
{
    /// <summary>
    /// Direct searches receive this factor as an argument, but the gate and PvP tests merely bound
    /// the service's own results with it, so it has to agree with the factor used there.
    /// </summary>
    private const float TOLERANCE = 1.1f;

    /// <summary>
    /// Read through the fixture on each access, so that it follows a fixture swapped in with Use.
    /// </summary>
    private FightService Service => Fixture.Service;

    private TestModels Models => Fixture.Models;

    /// <summary>
    /// Destroyed fighters are skipped because a snapshot taken earlier can still hold fighters that
    /// were merged away or trimmed since.
    /// </summary>
    private static float PowerOf(IEnumerable<Fighter> fighters) => fighters.Where(f => !f.IsDestroyed).Sum(f => f.Power);

    /// <summary>Puts a squad of lightweight fighters on the player's side: <paramref name="count"/> of a kind at a tier.</summary>
    private void GiveThePlayer(WarriorModel model, int tier, int count)
    {
        // The fighters share one warrior and go straight into the attackers' list, without a
        // purchase or a cell; their summed power is what these tests need.
        var warrior = Fixture.Warriors.SpawnWarrior(model, null, false)!;
        for (var i = 0; i < count; i++) Service.Attackers.Add(new Fighter(warrior, tier));
    }

    /// <summary>
    /// Gives the search a list of its own, so that changes to the candidates cannot reach the
    /// service's pool.
    /// </summary>
    private static List<Fighter> Copy(IEnumerable<Fighter> fighters) => fighters.ToList();

    // The search gives up once nothing that keeps the squad balanced fits under the remaining power times the
    // tolerance: at the latest when the weakest fighter of either kind no longer fits.
    private static float GiveUpMargin(IEnumerable<Fighter> candidates) =>
        candidates.GroupBy(f => f.Warrior.IsRanged).Max(g => g.Min(f => f.Power)) / TOLERANCE;

    [Fact]
    public void The_pvp_pool_holds_every_warrior_and_level_with_basics_at_tiers_one_and_two_and_advanced_classes_above()
    {
        var pool = Service.PvpEnemyPool;

        // 3 basic kinds x 5 levels x 2 tiers + 5 advanced kinds x 5 levels x 3 tiers.
        Assert.Equal(30 + 75, pool.Count);
        // Comparing the two booleans checks both directions: an advanced class below tier 3 fails,
        // and so does a basic one at tier 3 or above.
        Assert.All(pool, f => Assert.Equal(f.Warrior.IsAdvancedClass, f.Tier >= 3));
        Assert.All(pool, f => Assert.False(f.IsYours));
        Assert.All(pool, f => Assert.False(f.View!.GameObject.ActiveSelf));
        // The total alone could hide a missing warrior behind a duplicated one, so the distinct
        // warriors are counted too.
        Assert.Equal(Fixture.Warriors.PvpEnemyWarriors.Count, pool.Select(f => f.Warrior).Distinct().Count());
    }

    [Fact]
    public void The_pve_pool_holds_two_fighters_per_warrior_and_tier_and_each_round_draws_on_its_possible_enemies()
    {
        // Two copies x 5 tiers x 2 arena warriors make 20.
        Assert.Equal(2 * 5 * 2, Service.PveEnemyPool.Count);

        var perRound = Service.PossiblePveEnemiesPerRound;
        Assert.Equal(Fixture.Settings.PveRounds.Length, perRound.Count);
        // Round 0 allows only the first arena warrior; the later rounds both.
        Assert.Equal(10, perRound[0].Count);
        Assert.All(perRound[0], f => Assert.Same(Fixture.Warriors.PveEnemyWarriors[0], f.Warrior));
        Assert.Equal(20, perRound[1].Count);
        // The two copies at a tier must be separate objects, or one squad could not field both.
        Assert.Equal(20, perRound[1].Distinct().Count());
        foreach (var tier in Enumerable.Range(1, 5))
        {
            Assert.Equal(2, perRound[1].Count(f => f.Tier == tier && ReferenceEquals(f.Warrior.Model, Models.Slinger)));
        }
    }

    [Fact]
    public void An_arena_enemy_the_warrior_service_does_not_know_brings_no_candidates()
    {
        var slinger = Fixture.Warriors.PveEnemyWarriors.Single(w => ReferenceEquals(w.Model, Models.Slinger));

        // The arena names its enemies by model; one without a warrior comes as none.
        Service.UpdatePossiblePveEnemiesPerRound([null, slinger]);

        // The null keeps its place in the list: round 0 draws on the first entry alone and gets
        // nothing, while round 1 draws on both and gets the slinger's 5 tiers x 2 copies = 10.
        var perRound = Service.PossiblePveEnemiesPerRound;
        Assert.Empty(perRound[0]);
        Assert.Equal(10, perRound[1].Count);
        Assert.All(perRound[1], f => Assert.Same(slinger, f.Warrior));
    }

    [Fact]
    public void A_pve_fighter_is_found_by_model_and_tier()
    {
        var slinger = Service.GetPveEnemyFighter(Models.Slinger, 4);

        Assert.NotNull(slinger);
        Assert.Same(Models.Slinger, slinger.Warrior.Model);
        Assert.Equal(4, slinger.Tier);
        // Two pool fighters match, and the lookup returns the first of them, the pool's own
        // instance. The knight is no arena enemy here, so its lookup gives null.
        Assert.Same(Service.PveEnemyPool.First(f => f.Tier == 4 && ReferenceEquals(f.Warrior.Model, Models.Slinger)), slinger);
        Assert.Null(Service.GetPveEnemyFighter(Models.Knight, 1));
    }

    [Fact]
    public void A_search_far_above_the_pool_stops_when_the_squad_fills_the_defender_cells()
    {
        GameRandom.InitState(3);

        // With a target of a million, power never limits the search, which leaves the number of
        // cells, 24, as the stopping point.
        var squad = Service.GetFightersCloseToTargetPower(Copy(Service.PvpEnemyPool), 1_000_000f, 1f, null, mergeAllowed: true);

        Assert.Equal(24, squad.Count);
        // A candidate that has been drawn must not be drawn again.
        Assert.Equal(24, squad.Distinct().Count());
    }

    [Fact]
    public void A_search_from_an_existing_squad_adds_to_that_same_list()
    {
        GameRandom.InitState(4);
        var existing = Service.PvpEnemyPool.Take(2).ToList();

        // The target covers the whole squad, so the power of the two existing fighters is counted
        // first and about 200 remains for new ones.
        var squad = Service.GetFightersCloseToTargetPower(Copy(Service.PvpEnemyPool), PowerOf(existing) + 200f, TOLERANCE, existing, true);

        Assert.Same(existing, squad);
        Assert.True(squad.Count > 2);
        // New fighters go behind the existing ones, which keep their place.
        Assert.Same(Service.PvpEnemyPool[0], squad[0]);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(250f)]
    [InlineData(900f)]
    public void A_gate_squad_stays_under_its_target_times_the_tolerance_balanced_and_with_at_most_two_equal_fighters(float target)
    {
        var candidates = Service.PossiblePveEnemiesPerRound[1];
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.InitState(seed);

            var squad = Service.GetFightersCloseToTargetPower(candidates, target, TOLERANCE, null, mergeAllowed: false);

            Assert.NotEmpty(squad);
            // The bound is strict: for a target of 60 the squad must stay below 66.
            Assert.True(PowerOf(squad) < target * TOLERANCE, $"seed {seed}: {PowerOf(squad)} for {target}");
            var ranged = squad.Count(f => f.Warrior.IsRanged);
            // Ranged minus melee may differ by one at most: 3 ranged and 2 melee give 1 and pass,
            // 4 and 1 give 3 and fail.
            Assert.InRange(ranged - (squad.Count - ranged), -1, 1);
            Assert.All(squad.GroupBy(f => (f.Warrior.Type, f.Tier)), g => Assert.True(g.Count() <= 2));
            Assert.All(squad, f => Assert.Contains(f, candidates));
        }
    }

    [Fact]
    public void A_search_comes_close_to_its_target_when_small_fighters_are_left()
    {
        var candidates = Copy(Service.PvpEnemyPool);
        // If the weakest melee fighter had power 11 and the weakest ranged one 22, the margin
        // would be 22 / 1.1 = 20: with less than 20 left to fill, the ranged one no longer fits
        // and balance may forbid another melee one.
        var margin = GiveUpMargin(candidates);
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.InitState(seed);

            var squad = Service.GetFightersCloseToTargetPower(candidates, 1200f, TOLERANCE, null, mergeAllowed: true);

            Assert.InRange(PowerOf(squad), 1200f - margin, 1200f * TOLERANCE);
        }
    }

    [Fact]
    public void Without_ranged_candidates_a_squad_fills_with_melee_only()
    {
        GameRandom.InitState(5);
        var melee = Service.PvpEnemyPool.Where(f => f.Warrior.IsMelee).ToList();

        var squad = Service.GetFightersCloseToTargetPower(melee, 600f, TOLERANCE, null, mergeAllowed: true);

        // Under the balance rule a squad of one kind would stop at a single fighter, so more than
        // three shows that the rule is dropped when the other kind has no candidates.
        Assert.True(squad.Count > 3);
        Assert.All(squad, f => Assert.True(f.Warrior.IsMelee));
    }

    [Fact]
    public void A_target_of_zero_gives_a_squad_of_the_weakest_candidate()
    {
        var candidates = Service.PossiblePveEnemiesPerRound[1];

        // Nothing fits under 0 x 1.1, so the search falls back to the weakest candidate instead of
        // returning an empty squad. Chance plays no part in the expected result: among equally
        // weak candidates the first in the list is taken.
        var squad = Service.GetFightersCloseToTargetPower(candidates, 0f, TOLERANCE, null, mergeAllowed: false);

        var weakest = candidates.First(f => f.Power == candidates.Min(c => c.Power));
        Assert.Equal([weakest], squad);
    }

    [Fact]
    public void Choosing_the_warriors_fills_each_gate_near_its_round_power_band()
    {
        // The listeners hear of the choice before the gates are filled.
        var gateSizesWhenChosen = new List<int>();
        // The sizes are appended on each raise, so the expected three zeros also prove that the
        // event came exactly once.
        Service.OnWarriorsChosen += () => gateSizesWhenChosen.AddRange(Service.FightersBehindGates.Select(g => g.Count));
        Service.HandleFightStarted();
        GameRandom.InitState(11);

        Service.HandleWarriorsChosen();

        Assert.Equal([0, 0, 0], gateSizesWhenChosen);
        var bands = Fixture.Settings.PveRounds[0].MinMaxGatePowers;
        for (var gate = 0; gate < 3; gate++)
        {
            var squad = Service.FightersBehindGates[gate];
            Assert.NotEmpty(squad);
            // Y is the upper end of the gate's power band, and the tolerance may carry the squad a
            // little beyond it.
            Assert.True(PowerOf(squad) < bands[gate].Y * TOLERANCE);
            Assert.All(squad, f => Assert.Contains(f, Service.PossiblePveEnemiesPerRound[0]));
        }
        // The last gate has to be stronger than the first, which holds for the seed chosen above.
        Assert.True(PowerOf(Service.FightersBehindGates[0]) < PowerOf(Service.FightersBehindGates[2]));
    }

    [Fact]
    public void After_a_lost_round_every_gate_aims_at_the_arena_s_reduced_power()
    {
        Service.GetRoundAfterDefeatPowerMultiplier = () => 0.3f;
        Service.HandleFightStarted();
        // A single tier 5 enemy waits behind the gate and the test gives the player no fighters,
        // so the round ends in the defeat that brings the multiplier into play.
        Service.SetFightersBehindGate(0, Service.PveEnemyPool.Where(f => f.Tier == 5).Take(1).ToList());
        Service.HandleGateSelected(0);
        var ended = false;
        Service.OnRoundEnded += p => ended = p.Result == FightResult.DEFEAT;
        Assert.True(Fixture.Host.RunUntil(() => ended, 2000));
        Fixture.Host.RunSeconds(1.5f);

        for (var seed = 0; seed < 10; seed++)
        {
            GameRandom.InitState(seed);
            Service.HandleWarriorsChosen();
            var bands = Fixture.Settings.PveRounds[1].MinMaxGatePowers;
            for (var gate = 0; gate < 3; gate++)
            {
                // The lowest band of round 1 is 21 to 28; at 0.3 the weakest squad still counts one fighter.
                var squad = Service.FightersBehindGates[gate];
                var weakest = Service.PossiblePveEnemiesPerRound[1].Min(f => f.Power);
                // For the lowest band the limit is 28 x 0.3 x 1.1 = 9.24. Where the weakest
                // candidate exceeds such a limit, it still stands there alone, and the added 0.01
                // lets its exact power pass the strict comparison.
                Assert.True(PowerOf(squad) < Math.Max(bands[gate].Y * 0.3f * TOLERANCE, weakest + 0.01f));
            }
        }
    }

    [Fact]
    public void In_a_pvp_round_choosing_the_warriors_leaves_the_gates_alone()
    {
        var settings = RoundsFixture.DefaultSettings(pvpRounds: [new Runtime.Features.FightFeature.Settings.PvpRound(1, 1f, 5)]);
        Use(new RoundsFixture(settings));
        var chosen = 0;
        Service.OnWarriorsChosen += () => chosen++;
        Service.HandleFightStarted();
        Assert.True(Service.CurrentRoundIsPvp);

        Service.HandleWarriorsChosen();

        // The choice is still announced in a PvP round; it is the filling of the gates that is
        // left out.
        Assert.Equal(1, chosen);
        Assert.All(Service.FightersBehindGates, Assert.Empty);
    }

    /// <summary>
    /// The expected values fall by half the power ratio: 100 x (1 - gate / (2 x player)), not below
    /// zero. Two against one gives 75, two against two 50, and two against six would give -50 and
    /// is held at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 100f)]
    [InlineData(2, 1, 75f)]
    [InlineData(2, 2, 50f)]
    [InlineData(2, 3, 25f)]
    [InlineData(2, 4, 0f)]
    [InlineData(2, 6, 0f)]
    // Without a squad of one's own an empty gate is still nothing to fear and any enemy is out of reach.
    [InlineData(0, 0, 100f)]
    [InlineData(0, 1, 0f)]
    public void Gate_difficulty_compares_the_gate_s_power_with_the_player_s(int own, int enemies, float expected)
    {
        GiveThePlayer(Models.Swordsman, 1, own);
        // The head counts in the table stand for power ratios, which requires this enemy swordsman
        // to be as strong as the player's at the same tier.
        var enemy = Fixture.Warriors.PvpEnemyWarriors.First(w => ReferenceEquals(w.Model, Models.Swordsman));
        var gate = Enumerable.Range(0, enemies).Select(_ => new Fighter(enemy, 1)).ToList();
        Service.SetFightersBehindGate(1, gate);

        Assert.Equal(expected, Service.GateDifficultyPercentages[1], 3);
        // Gate 0 was left empty, so it reads 100 whatever the player owns.
        Assert.Equal(100f, Service.GateDifficultyPercentages[0]);
    }

    /// <summary>
    /// The second number is the factor expected for the predefined result: 1 for none, 0.7 for a
    /// victory, 1.5 for a defeat. The arena's factor multiplies it, so the last case aims at 0.7 x
    /// 1.3 = 0.91 of the player's power.
    /// </summary>
    [Theory]
    [InlineData(FightResult.NONE, 1f, 1f)]
    [InlineData(FightResult.VICTORY, 0.7f, 1f)]
    [InlineData(FightResult.DEFEAT, 1.5f, 1f)]
    [InlineData(FightResult.VICTORY, 0.7f, 1.3f)]
    public void The_pvp_opponent_aims_at_the_player_s_power_tilted_by_the_predefined_result_and_the_arena(
        FightResult predefined, float factor, float arenaFactor)
    {
        // No merges here, so that the squad's power is the search's.
        Use(new RoundsFixture(RoundsFixture.DefaultSettings(mergeAmount: 99)));
        GiveThePlayer(Models.Knight, 4, 3);
        GiveThePlayer(Models.Archer, 2, 2);
        var rounds = new List<int>();
        Service.GetPredefinedResult = () => predefined;
        Service.GetArenaPvpPowerMultiplier = round =>
        {
            rounds.Add(round);
            return arenaFactor;
        };
        var target = factor * PowerOf(Service.Attackers) * arenaFactor;
        var margin = GiveUpMargin(Service.PvpEnemyPool);

        for (var seed = 0; seed < 10; seed++)
        {
            // The service keeps the squad between calls; without clearing it, each seed would
            // build on the squad of the seed before.
            Service.OpponentFighters.Clear();
            GameRandom.InitState(seed);
            Service.GeneratePvpOpponentFighters();

            Assert.InRange(PowerOf(Service.OpponentFighters), target - margin, target * TOLERANCE);
        }
        Assert.All(rounds, r => Assert.Equal(Service.CurrentRound, r));
    }

    [Fact]
    public void An_unknown_predefined_result_is_refused()
    {
        // The cast makes a value outside the cases handled, which must throw rather than pass as
        // an even fight.
        Service.GetPredefinedResult = () => (FightResult)7;

        Assert.Throws<ArgumentOutOfRangeException>(() => Service.GeneratePvpOpponentFighters());
    }

    [Fact]
    public void The_opponent_keeps_its_squad_grows_it_and_merges_equal_fighters_like_a_player()
    {
        GameRandom.InitState(21);
        GiveThePlayer(Models.Swordsman, 2, 6);
        Service.GeneratePvpOpponentFighters();
        // A snapshot is needed, because the second call changes the opponent's squad.
        var first = Service.OpponentFighters.ToList();
        Assert.NotEmpty(first);

        GiveThePlayer(Models.Knight, 4, 4);
        Service.GeneratePvpOpponentFighters();

        var second = Service.OpponentFighters;
        Assert.True(PowerOf(second) > PowerOf(first));
        Assert.All(second, f => Assert.False(f.IsDestroyed));
        Assert.All(second, f => Assert.False(f.IsYours));
        // Maxed-out fighters cannot merge further, so their groups may reach the merge amount and
        // are left out of the check.
        var groups = second.GroupBy(f => (f.Warrior.Type, f.Tier)).Where(g => !g.First().IsMaxedOut);
        Assert.All(groups, g => Assert.True(g.Count() < Fixture.Settings.MergeAmount));
        // Survivors of the first call are still there unless merged away or trimmed.
        Assert.Contains(second, first.Contains);
    }

    [Fact]
    public void When_the_player_weakens_the_opponent_is_trimmed_to_the_new_target()
    {
        GameRandom.InitState(8);
        GiveThePlayer(Models.Knight, 5, 4);
        Service.GeneratePvpOpponentFighters();
        var strong = Service.OpponentFighters.ToList();

        // One knight of four remains, which cuts the target to a quarter.
        Service.Attackers.RemoveRange(1, 3);
        Service.GeneratePvpOpponentFighters();

        var target = PowerOf(Service.Attackers);
        var power = PowerOf(Service.OpponentFighters);
        var excess = power - target;
        // Trimming may stop above the tolerance only when no fighter is weaker than the excess.
        // With a target of 100 and a power of 130, a fighter of 25 could still go, but one of 40
        // would pull the squad down to 90.
        Assert.True(power <= target * TOLERANCE || Service.OpponentFighters.All(f => f.Power >= excess),
            $"power {power} for a target of {target}");
        var trimmed = strong.Where(f => !Service.OpponentFighters.Contains(f) && f.IsDestroyed).ToList();
        Assert.NotEmpty(trimmed);
        Assert.All(trimmed, f => Assert.False(f.View!.GameObject.ActiveSelf));
        // A trimmed fighter must also let go of its cell, besides being destroyed and hidden.
        Assert.All(trimmed, f => Assert.Null(f.DefaultCell));
    }

    [Fact]
    public void Over_many_pvp_rounds_the_opponent_holds_only_live_fighters_and_the_trim_keeps_its_promise()
    {
        // These are numbers of knights per round, not warrior levels. They rise and fall so that
        // the kept squad is made to grow and to shrink in turn.
        var levels = new[] { 6, 1, 8, 2, 5, 1, 9, 3 };
        for (var round = 0; round < levels.Length; round++)
        {
            GameRandom.InitState(100 + round);
            Service.Attackers.Clear();
            GiveThePlayer(Models.Knight, 4, levels[round]);

            Service.GeneratePvpOpponentFighters();

            var target = PowerOf(Service.Attackers);
            var squad = Service.OpponentFighters;
            Assert.All(squad, f => Assert.False(f.IsDestroyed));
            Assert.Equal(squad.Count, squad.Distinct().Count());
            // The plain sum suffices, since the check above has ruled out destroyed fighters.
            var power = squad.Sum(f => f.Power);
            Assert.True(power <= target * TOLERANCE || squad.All(f => f.Power >= power - target),
                $"round {round}: power {power} for a target of {target}");
        }
    }
}
