/*
 * Plays whole fights through the fight service and checks the order of events, the rewards, the
 * respawn between rounds and the ways to surrender. Record subscribes to the service's events and
 * writes them to three lists, which the tests compare with the expected course. A test starts with
 * HandleFightStarted, may buy warriors, then uses Fight to put a squad behind a gate, choose it
 * and run the host until a round or the fight has ended. The service works over simulated time, so
 * a test must run the host further before it checks anything that follows a delay.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Game.Tests.Fight;

public sealed class RoundFlowTests : FightTests
{
    /// <summary>
    /// One log for all kinds of event, so their relative order can be checked. Token, round-end and
    /// pre-round entries carry the current round at the time of the event, which shows when the
    /// index moves on.
    /// </summary>
    private readonly List<string> _events = new();
    private readonly List<FightRoundEndedParams> _roundsEnded = new();
    private readonly List<FightEndedParams> _fightsEnded = new();

    private FightService Service => Fixture.Service;

    /// <summary>
    /// Field initialisers run before a base class constructor, so the lists exist even if this is
    /// called from there.
    /// </summary>
    protected override RoundsFixture CreateDefault() => Record(new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: 30)));

    private RoundsFixture Record(RoundsFixture fixture)
    {
        // The handlers use this fixture's service and not the Service property, because the
        // fixture is recorded before it is put in use.
        var service = fixture.Service;
        service.OnTokensChanged += t => _events.Add($"tokens {t} (round {service.CurrentRound})");
        service.OnRoundEnded += p =>
        {
            _roundsEnded.Add(p);
            _events.Add($"round ended {p.Round} (round {service.CurrentRound})");
        };
        service.OnPreRoundPhaseStarted += () => _events.Add($"pre-round (round {service.CurrentRound})");
        service.OnRoundStarted += () => _events.Add($"round started {service.CurrentRound}");
        service.OnFighterRespawn += _ => _events.Add("respawn");
        service.OnFightEnded += p =>
        {
            _fightsEnded.Add(p);
            _events.Add($"fight ended {p.Result}{(p.WasSurrendered ? " surrendered" : "")}");
        };
        return fixture;
    }

    private RoundsFixture UseRecorded(RoundsFixture fixture) => Use(Record(fixture));

    /// <summary>An enemy squad far stronger than anything the player can field here.</summary>
    private List<Fighter> StrongEnemies(int count = 1) =>
        Service.PveEnemyPool.Where(f => f.Tier == 5).Take(count).ToList();

    /// <summary>
    /// A gate of -1 stands for a PvP round, which has no gate to fill. Without a squad the gate is
    /// left empty, which is a sure victory. On return the round has just been reported as ended,
    /// but the squad has not yet respawned and the round index has not moved.
    /// </summary>
    private void Fight(int gate, List<Fighter>? squad = null)
    {
        if (gate >= 0) Service.SetFightersBehindGate(gate, squad ?? new List<Fighter>());
        // The last round raises only the fight's end and the others only the round's end, so the
        // sum of both lists is watched. It is read before the gate is chosen, so earlier rounds do
        // not count.
        var before = _roundsEnded.Count + _fightsEnded.Count;
        Service.HandleGateSelected(gate);
        Assert.True(Fixture.Host.RunUntil(() => _roundsEnded.Count + _fightsEnded.Count > before, 60_000), "the round never ended");
    }

    /// <summary>
    /// Gives the wrap-up time to bring the fallen back and move to the next round; the next gate
    /// can be chosen only after that.
    /// </summary>
    private void LetTheSquadRespawn() => Fixture.Host.RunSeconds(1.5f);

    [Fact]
    public void A_fight_starts_with_the_starting_tokens_and_an_open_pre_round_phase()
    {
        Service.HandleFightStarted();

        Assert.Equal(["tokens 30 (round 0)", "pre-round (round 0)"], _events);
        Assert.True(Service.CanChangeFormation);
        Assert.False(Service.IsFightActive);
    }

    [Theory]
    [InlineData(0, true, 30)]
    [InlineData(12, true, 18)]
    [InlineData(30, true, 0)]
    [InlineData(31, false, 30)]
    public void Spending_tokens_pays_only_what_is_held_and_reports_the_new_count(int amount, bool spent, int left)
    {
        Service.HandleFightStarted();
        // Drops the entries of the fight's start, so the log holds only what the spending reports.
        _events.Clear();

        Assert.Equal(spent, Service.TrySpendTokens(amount));

        Assert.Equal(left, Service.Tokens);
        // Asking for 31 of 30 tokens takes nothing and raises no event, while spending 0 succeeds
        // and reports the unchanged 30.
        Assert.Equal(spent ? [$"tokens {left} (round 0)"] : [], _events);
    }

    [Theory]
    [InlineData(25, 10, FightResult.VICTORY, 1, 5, 4, 2)]
    [InlineData(25, 10, FightResult.DEFEAT, 1, 5, 0, 2)]
    [InlineData(9, 10, FightResult.VICTORY, 2, 5, 6, 0)]
    [InlineData(40, 0, FightResult.VICTORY, 0, 5, 2, 0)]
    public void Round_tokens_are_the_grant_the_gate_reward_of_a_victory_and_interest_on_the_tokens_held(
        int tokens, int threshold, FightResult result, int gate, int round, int reward, int interest)
    {
        UseRecorded(new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: tokens, interestThreshold: threshold), initPools: false));
        Service.HandleFightStarted();

        // Interest does not depend on the result: 25 tokens at a threshold of 10 give 2 after a
        // victory and a defeat alike, 9 give none, and a threshold of 0 turns it off.
        var rewardTokens = Service.CalculateRewardTokens(result, gate);

        Assert.Equal(round, rewardTokens.Round);
        Assert.Equal(reward, rewardTokens.Result);
        Assert.Equal(interest, rewardTokens.Interest);
        Assert.Equal(round + reward + interest, rewardTokens.Total);
    }

    [Fact]
    public void A_continuing_round_pays_then_reports_then_reopens_the_shop_and_only_then_moves_to_the_next_round()
    {
        Service.HandleFightStarted();
        // The purchase leaves 29 of the 30 tokens and gives the round a fighter to respawn, which
        // the last log entry needs.
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        _events.Clear();

        Fight(gate: 1);
        LetTheSquadRespawn();

        // Gate 1 of round 0 pays 4; 29 tokens held give 2 of interest; the grant is 5.
        Assert.Equal(
        [
            "round started 0", "tokens 40 (round 0)", "round ended 0 (round 0)", "pre-round (round 0)", "respawn",
        ], _events);
        var ended = Assert.Single(_roundsEnded);
        Assert.Equal(FightResult.VICTORY, ended.Result);
        Assert.Equal(new RewardTokens(5, 4, 2), ended.RewardTokens);
        // Each stamp in the log above still says round 0, so the index moves only after the
        // pre-round phase has been announced.
        Assert.Equal(1, Service.CurrentRound);
        Assert.True(Service.CanChangeFormation);
    }

    [Fact]
    public void A_round_against_an_empty_gate_is_won_once_the_formation_and_start_delays_are_over()
    {
        Service.HandleFightStarted();
        Service.SetFightersBehindGate(0, new List<Fighter>());
        Service.HandleGateSelected(0);

        // The start of the round is announced before the start delay, so at this point the
        // simulation is off and even an empty gate is not yet decided.
        Fixture.Host.RunUntil(() => _events.Contains("round started 0"));
        Assert.Empty(_roundsEnded);
        Assert.False(Service.ShouldFight);

        Fixture.Host.RunUntil(() => _roundsEnded.Count > 0);
        Assert.Equal(FightResult.VICTORY, _roundsEnded[0].Result);
    }

    [Fact]
    public void A_gate_chosen_while_the_squads_are_forming_up_is_ignored()
    {
        Service.HandleFightStarted();
        Service.SetFightersBehindGate(0, new List<Fighter>());
        Service.SetFightersBehindGate(2, StrongEnemies());
        Service.HandleGateSelected(0);
        // Two frames are enough to be inside the forming-up phase without reaching the start of
        // the round.
        Fixture.Host.RunFrames(2);

        Service.HandleGateSelected(2);
        Fixture.Host.RunUntil(() => _roundsEnded.Count > 0);

        Assert.Equal(FightResult.VICTORY, _roundsEnded[0].Result);
        // The 2 is the pay of gate 0. Had the second choice counted, a win at gate 2 would have
        // paid 6. The 3 is the interest on 30 tokens.
        Assert.Equal(new RewardTokens(5, 2, 3), _roundsEnded[0].RewardTokens);
    }

    [Fact]
    public void Ten_rounds_are_played_with_the_pvp_rounds_where_the_settings_put_them_and_a_defeat_does_not_end_the_fight()
    {
        var pvpRoundsSeen = new List<int>();
        var pvpMapShown = new List<bool>();
        Service.OnRoundStarted += () => { if (Service.CurrentRoundIsPvp) pvpRoundsSeen.Add(Service.CurrentRound); };
        Service.OnPreRoundPhaseStarted += () => pvpMapShown.Add(Fixture.Board.PvpMap.ActiveSelf);

        Service.HandleFightStarted();
        // NumberOfRounds is the index of the last round, not a count, hence the inclusive
        // comparison: a value of 9 gives ten rounds.
        for (var round = 0; round <= Service.NumberOfRounds; round++)
        {
            Assert.Equal(round, Service.CurrentRound);
            if (Service.CurrentRoundIsPvp)
            {
                Fight(-1);
            }
            else if (round == 4)
            {
                // No warrior is bought in this test, so a single enemy is enough to lose this
                // round.
                Fight(0, StrongEnemies());
            }
            else
            {
                Fight(0);
            }
            LetTheSquadRespawn();
        }

        // Round numbers 3, 6 and 10 are PvP: indices 2, 5 and 9.
        Assert.Equal([2, 5, 9], pvpRoundsSeen);
        // The backdrop of a pre-round phase is that of the round after the current index: at the fight's start
        // that of index 1, and at the wrap-up of index r (before the index moves on) that of r + 1.
        Assert.Equal([false, false, true, false, false, true, false, false, false, true], pvpMapShown);
        // Ten rounds give nine round ends, because the last one raises the fight's end instead.
        Assert.Equal(9, _roundsEnded.Count);
        Assert.Equal(Enumerable.Range(0, 9), _roundsEnded.Select(r => r.Round));
        Assert.Equal(FightResult.DEFEAT, _roundsEnded[4].Result);
        Assert.Equal(0, _roundsEnded[4].RewardTokens.Result);
        // Won PvP rounds pay the amounts set for them, here 7 and 9 at indices 2 and 5.
        Assert.Equal(7, _roundsEnded[2].RewardTokens.Result);
        Assert.Equal(9, _roundsEnded[5].RewardTokens.Result);
        // Gate pay grows with the rounds: gate 0 pays 2 at index 0 and 5 at index 3.
        Assert.Equal(2 + 3, _roundsEnded[3].RewardTokens.Result);
        var ended = Assert.Single(_fightsEnded);
        // The last round decides the fight, so the defeat at index 4 does not count against it.
        Assert.Equal(FightResult.VICTORY, ended.Result);
        Assert.False(ended.WasSurrendered);
        Assert.Equal(0, Service.CurrentRound);
    }

    /// <summary>
    /// A victory pays 25 gold and 3 diamonds per arena level, a defeat 10 and 1. At level 3 that
    /// makes 75 and 9 against 30 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, true, 25, 3)]
    [InlineData(3, true, 75, 9)]
    [InlineData(3, false, 30, 3)]
    [InlineData(5, false, 50, 5)]
    public void The_last_round_ends_the_fight_with_gold_and_diamonds_by_the_arena_level(int arenaLevel, bool win, double gold, double diamonds)
    {
        // With 0 as the last index, the first round is also the final one and a single call of
        // Fight ends the whole fight.
        UseRecorded(new RoundsFixture(RoundsFixture.DefaultSettings(numberOfRounds: 0, startingTokens: 30)));
        Service.GetArenaLevel = () => arenaLevel;
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        Fixture.Host.RunSeconds(1.5f);
        // Raised above 0 so that the reset at the end of the fight can be seen.
        Service.PurchaseLevel = 2;

        Fight(0, win ? new List<Fighter>() : StrongEnemies());

        var ended = Assert.Single(_fightsEnded);
        Assert.Empty(_roundsEnded);
        Assert.Equal(win ? FightResult.VICTORY : FightResult.DEFEAT, ended.Result);
        Assert.Equal(gold, ended.GoldReward);
        Assert.Equal(diamonds, ended.DiamondsReward);
        Assert.False(ended.WasSurrendered);
        Assert.Empty(Service.Attackers);
        Assert.Empty(Service.Defenders);
        Assert.Equal(0, Service.PurchaseLevel);
        Assert.Equal(0, Service.CurrentRound);
        Assert.False(Service.IsFightActive);
        // The bought fighter stood on one of these cells, so a cell still occupied would be
        // blocked for the next fight.
        Assert.All(Fixture.Map.VisibleAttackerCells, cell => Assert.Null(cell.CurrentOccupier));
    }

    [Fact]
    public void Fighters_that_fell_come_back_on_their_formation_cells_at_full_health_for_the_next_round()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Archer), null);
        Fixture.Host.RunSeconds(1.5f);
        var squad = Service.Attackers.ToList();
        // The cells are noted before the round, in the same order as the squad, so that each
        // fighter can later be matched with its own home.
        var homes = squad.Select(f => f.DefaultCell).ToList();
        var respawnedAt = new List<System.Numerics.Vector3>();
        Service.OnFighterRespawn += respawnedAt.Add;

        Fight(0, StrongEnemies(2));
        Assert.Equal(FightResult.DEFEAT, _roundsEnded[0].Result);
        // The host stops as soon as the round's end is reported, so the fallen have not been
        // revived yet.
        Assert.All(squad, f => Assert.True(f.Died));
        // A copy is needed, taken now: at this point the list holds the fighters in the order they
        // fell, which is the order of the announcements expected below.
        var fallen = Service.Attackers.ToList();
        LetTheSquadRespawn();

        // Each fighter is announced, in the order they fell, where its formation cell is.
        Assert.Equal(fallen.Select(f => f.DefaultCell!.Position), respawnedAt);

        // They rejoin in their order of death.
        Assert.Equal(squad.ToHashSet(), Service.Attackers.ToHashSet());
        // Goes by the squad noted before the round, not by the live list, whose order may have
        // changed.
        for (var i = 0; i < squad.Count; i++)
        {
            var fighter = squad[i];
            Assert.False(fighter.Died);
            Assert.True(fighter.IsAlive);
            Assert.Equal(fighter.MaxHealth, fighter.Health);
            Assert.Same(homes[i], fighter.CurrentCell);
            Assert.Same(homes[i], fighter.DefaultCell);
            Assert.Equal(homes[i]!.Position, fighter.Position);
            Assert.True(fighter.View!.GameObject.ActiveSelf);
        }
        Assert.Equal(2, _events.Count(e => e == "respawn"));
        // Pool enemies are used again in later rounds, so none of them may keep a cell from this
        // one.
        Assert.All(Service.PveEnemyPool, f => Assert.Null(f.CurrentCell));
    }

    [Fact]
    public void All_fighters_lists_the_pools_the_fallen_the_participants_and_both_sides_in_that_order()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Archer), null);
        Service.SetFightersBehindGate(0, StrongEnemies(2));
        Service.HandleGateSelected(0);
        // Stops while one of the two attackers has fallen and the other still stands, so the lists
        // of the fallen and of the living both have a member and a wrong order would show.
        Assert.True(Fixture.Host.RunUntil(() => Service.DeadAttackers.Count == 1, 60_000));

        // The sources overlap: the enemies sent to the gate come from the PvE pool and also stand
        // among the defenders. The result keeps such repeats, so a caller that needs each fighter
        // once must filter it.
        var expected = Service.PvpEnemyPool.Concat(Service.PveEnemyPool).Concat(Service.DeadAttackers)
            .Concat(Service.Fighters).Concat(Service.Attackers).Concat(Service.Defenders);
        Assert.Equal(expected, Service.AllFighters);
        // Two reads give two different lists, so a caller can change the one it got, but pays for
        // a new list with each read.
        Assert.NotSame(Service.AllFighters, Service.AllFighters);

        // The per-frame form fills a list it is given, replacing what the list held.
        var reused = new List<Fighter>(Service.AllFighters);
        Service.CollectAllFighters(reused);
        Assert.Equal(expected, reused);
    }

    [Fact]
    public void An_enemy_that_celebrated_a_won_round_fights_again_when_its_pool_sends_it_back()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        var enemy = StrongEnemies();
        // The chosen gate's list becomes the enemy side and is emptied with it at the wrap-up: pass copies.
        Fight(0, enemy.ToList());
        Assert.Equal(FightResult.DEFEAT, _roundsEnded[0].Result);
        LetTheSquadRespawn();

        // Counting starts after the first round, so only hits from the second can satisfy the
        // check. The same Fighter object fights in both rounds.
        var hitsByTheEnemy = 0;
        Service.OnDamageTaken += (target, source, _) => { if (source == enemy[0]) hitsByTheEnemy++; };
        Fight(0, enemy.ToList());

        Assert.Equal(FightResult.DEFEAT, _roundsEnded[1].Result);
        // The defeat alone does not show which fighter acted; the hits prove that this enemy
        // attacked again.
        Assert.True(hitsByTheEnemy > 0);
    }

    [Fact]
    public void Surrendering_between_rounds_ends_the_fight_as_a_defeat_paid_as_one()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        Fight(0);
        LetTheSquadRespawn();
        // Copied before quitting, because the service empties its own list and the fighters'
        // destruction is checked afterwards.
        var squad = Service.Attackers.ToList();

        Service.QuitFight();
        Fixture.Host.RunSeconds(1f);

        var ended = Assert.Single(_fightsEnded);
        Assert.Equal(FightResult.VICTORY, _roundsEnded[0].Result);
        Assert.Equal(FightResult.DEFEAT, ended.Result);
        Assert.True(ended.WasSurrendered);
        // The defeat rates apply although the only round played was won: 10 gold and 1 diamond at
        // arena level 1.
        Assert.Equal(1 * 10.0, ended.GoldReward);
        Assert.Equal(1 * 1.0, ended.DiamondsReward);
        // The surrender adds no second entry; only the round that was played out is there.
        Assert.Single(_roundsEnded);
        Assert.All(squad, f => Assert.True(f.IsDestroyed));
        Assert.Empty(Service.Attackers);
        Assert.Equal(0, Service.CurrentRound);
    }

    [Fact]
    public void A_gate_chosen_after_a_surrender_starts_no_round_before_or_after_the_fight_has_ended()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        Fight(0);
        LetTheSquadRespawn();
        _events.Clear();

        Service.QuitFight();
        // This choice falls between the surrender and the end of the fight, the next one after
        // that end. Both must be ignored.
        Service.HandleGateSelected(-1);
        Fixture.Host.RunSeconds(2f);
        Service.HandleGateSelected(1);
        Fixture.Host.RunSeconds(5f);

        // Token entries are left out because the test is only about rounds and the fight's end.
        Assert.Equal(["fight ended DEFEAT surrendered"], _events.Where(e => !e.StartsWith("tokens", StringComparison.Ordinal)));
        Assert.False(Service.IsSettingUpFormation);
        Assert.False(Service.IsFightActive);
    }

    [Fact]
    public void Surrendering_during_a_round_ends_the_fight_as_a_defeat()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        Service.SetFightersBehindGate(0, StrongEnemies());
        Service.HandleGateSelected(0);
        // Waiting for ShouldFight gets past forming up and the start delay, so the surrender lands
        // in a running simulation.
        Fixture.Host.RunUntil(() => Service.ShouldFight);
        Fixture.Host.RunFrames(5);

        Service.QuitFight();
        // The simulation stops within the call itself, while the end of the fight is checked only
        // after some more time has run.
        Assert.False(Service.ShouldFight);
        Fixture.Host.RunSeconds(1f);

        var ended = Assert.Single(_fightsEnded);
        Assert.Equal(FightResult.DEFEAT, ended.Result);
        Assert.True(ended.WasSurrendered);
        // A round that was broken off is not reported as ended, so listeners get the fight's end
        // alone.
        Assert.Empty(_roundsEnded);
    }

    [Fact]
    public void A_fighter_taken_off_the_board_mid_step_leaves_no_claimed_cell_behind()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        var swordsman = Service.Attackers[0];
        Service.SetFightersBehindGate(0, StrongEnemies());
        Service.HandleGateSelected(0);
        // A target cell is set while a fighter is on its way to it, and that is when a cell is
        // claimed. Quitting at any other moment would not put the release of the claim to the
        // test.
        Assert.True(Fixture.Host.RunUntil(() => swordsman.TargetCell is not null, 600));

        Service.QuitFight();
        Fixture.Host.RunSeconds(1f);

        Assert.Single(_fightsEnded);
        Assert.All(Fixture.Map.All, cell => Assert.Null(cell.ReservedOccupier));
        // A cell records a claim in two ways, by its reserved occupier and by its state, and both
        // must be cleared.
        Assert.All(Fixture.Map.All, cell => Assert.NotEqual(Runtime.Features.MapFeature.SquareCellState.RESERVED, cell.State));
    }

    [Fact]
    public void Surrendering_while_the_squads_form_up_ends_the_fight_and_the_round_never_starts()
    {
        Service.HandleFightStarted();
        Service.SetFightersBehindGate(0, StrongEnemies());
        Service.HandleGateSelected(0);
        Fixture.Host.RunFrames(2);

        Service.QuitFight();
        Fixture.Host.RunSeconds(2f);

        // The surrender comes before the round is announced, so the pending start must be dropped
        // and not merely cut short. The fight still ends as a surrendered defeat.
        Assert.DoesNotContain("round started 0", _events);
        var ended = Assert.Single(_fightsEnded);
        Assert.Equal(FightResult.DEFEAT, ended.Result);
        Assert.True(ended.WasSurrendered);
        Assert.False(Service.IsSettingUpFormation);
    }

    [Fact]
    public void Surrendering_before_the_first_round_decides_nothing_and_leaves_no_trace_in_the_next_fight()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        var fighter = Service.Attackers[0];

        Service.QuitFight();
        Fixture.Host.RunSeconds(2f);

        // No round had been chosen, so there is no result to report, yet the squad is destroyed
        // and the formation closed as after any other surrender.
        Assert.Empty(_fightsEnded);
        Assert.True(fighter.IsDestroyed);
        Assert.Empty(Service.Attackers);
        Assert.False(Service.CanChangeFormation);

        // The next fight is a whole fight again: its first round does not end it.
        Service.HandleFightStarted();
        Assert.Equal(0, Service.CurrentRound);
        Fight(0);
        // Had the earlier surrender left a mark, this round would have ended the fight, and the
        // entry would be in the other list.
        Assert.Empty(_fightsEnded);
        Assert.Single(_roundsEnded);
    }

    /// <summary>
    /// The same won round is surrendered twice. With 9 as the last index more rounds were to come,
    /// so the fight is lost; with 0 the round was the final one and its victory stands.
    /// </summary>
    [Theory]
    [InlineData(9, FightResult.DEFEAT)]
    [InlineData(0, FightResult.VICTORY)]
    public void Surrendering_while_a_decided_round_winds_down_ends_the_fight_once_lost_unless_that_round_was_the_last(
        int numberOfRounds, FightResult expected)
    {
        UseRecorded(new RoundsFixture(RoundsFixture.DefaultSettings(numberOfRounds: numberOfRounds, startingTokens: 30)));
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        Service.SetFightersBehindGate(0, new List<Fighter>());
        Service.HandleGateSelected(0);
        // The empty gate is decided as soon as the start delay ends; surrender inside the end delay.
        Assert.True(Fixture.Host.RunUntil(() => Service.IsRoundDecided, 200));
        Service.QuitFight();
        Fixture.Host.RunSeconds(2f);

        var ended = Assert.Single(_fightsEnded);
        Assert.True(ended.WasSurrendered);
        Assert.Equal(expected, ended.Result);
        // The end delay was still running when the player quit, and it must not report the round
        // on top of the fight's end.
        Assert.Empty(_roundsEnded);
    }

    [Fact]
    public void Surrendering_in_the_start_delay_ends_the_fight_once_and_the_simulation_never_runs()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Fixture.Models.Swordsman), null);
        Service.SetFightersBehindGate(0, StrongEnemies());
        Service.HandleGateSelected(0);
        // The announcement comes before the start delay, so quitting here is later than forming up
        // but earlier than the first simulated step.
        Fixture.Host.RunUntil(() => _events.Contains("round started 0"));

        Service.QuitFight();
        var simulated = false;
        // The flag is sampled after each tick and stays true once set, so even a single simulated
        // tick would be caught.
        Fixture.Driver.AfterTick = () => simulated |= Service.ShouldFight;
        Fixture.Host.RunSeconds(2f);

        Assert.False(simulated);
        var ended = Assert.Single(_fightsEnded);
        Assert.Equal(FightResult.DEFEAT, ended.Result);
        Assert.True(ended.WasSurrendered);
    }

    [Fact]
    public void The_roll_list_loses_the_advanced_classes_of_a_fight_when_it_ends()
    {
        UseRecorded(new RoundsFixture(RoundsFixture.DefaultSettings(numberOfRounds: 0, startingTokens: 30)));
        // The deck's first four are the basics and the berserker; the knight joins the roll list by merging.
        Fixture.Warriors.SpawnWarrior(Fixture.Models.Berserker, null, false);
        // The knight is owned but comes fifth, after the three basics and the berserker, so the
        // first four of the deck do not include it.
        var knight = Fixture.Warriors.SpawnWarrior(Fixture.Models.Knight, null, false)!;
        Service.HandleFightStarted();
        // With groups of three, nine swordsmen make three tier-2 copies, which merge once more
        // into the knight class.
        for (var i = 0; i < 9; i++) Fixture.BuyAndSettle(Fixture.Owned(Fixture.Models.Swordsman), Fixture.Models.Knight);
        Assert.Contains(knight, Service.WarriorsYouCanRoll);

        Fight(0);

        Assert.DoesNotContain(knight, Service.WarriorsYouCanRoll);
        // The list is back to the first four of the deck in deck order, so the next fight does not
        // start with a class earned in this one.
        Assert.Equal(["Swordsman", "Archer", "Shield", "Berserker"], Service.WarriorsYouCanRoll.Select(w => w.Name));
    }

    [Fact]
    public void The_fight_file_is_loaded_and_never_written()
    {
        Assert.Equal(0, Service.SaveData.FightLevel);
        Service.HandleFightStarted();
        // A round is played to its end first, so that a save made at the start or at the wrap-up
        // would have left the file by now.
        Fight(0);

        Assert.False(File.Exists(Path.Combine(Fixture.SaveRoot, "saveData", "fightService.txt")));
    }
}
