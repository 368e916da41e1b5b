/*
 * Plays complete fights with a scripted bot and looks for broken rules on the way. PlayFight
 * repeats one cycle per round: prepare opponents if the round is PvP, Shop, confirm the squad,
 * choose a gate, then run the host until the round or the fight ends. Watch has to be called
 * before the fight starts; it counts the service's events and hooks CheckTheBoard to the driver's
 * tick. Both report into _faults, which RunUntil and the tests turn into failures.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Fight;

/// <summary>
/// Whole fights played headless through the fight's public operations by a simple bot that rolls, buys, lets
/// merges happen, rearranges its squad, re-rolls, picks gates and meets the PvP opponent, while every frame the
/// board and the tokens are checked.
/// </summary>
public sealed class WholeFightTests : FightTests
{
    /// <summary>
    /// Limits a wait, so that a round that never ends fails the test and does not hang it.
    /// </summary>
    private const int MAX_FRAMES_PER_ROUND = 30 * 120;

    /// <summary>
    /// Broken rules are collected here and asserted later, outside the event handlers and the tick,
    /// so one failure can show up to ten of them.
    /// </summary>
    private readonly List<string> _faults = new();
    private readonly List<FightRoundEndedParams> _roundsEnded = new();
    private readonly List<FightEndedParams> _fightsEnded = new();
    private int _framesChecked;
    private int _merges;
    private int _pvpRounds;

    private FightService Service => Fixture.Service;

    protected override RoundsFixture CreateDefault() => new(dodgeChance: 10f);

    /// <summary>
    /// Call it once per test. A second call would subscribe the handlers again and double the
    /// counts of rounds, fights and merges.
    /// </summary>
    private void Watch()
    {
        Service.OnRoundEnded += _roundsEnded.Add;
        Service.OnFightEnded += _fightsEnded.Add;
        Service.OnFighterMerged += _ => _merges++;
        Service.OnFighterSuperMerged += _ => _merges++;
        Service.OnTokensChanged += tokens =>
        {
            if (tokens < 0) _faults.Add($"tokens went to {tokens}");
        };
        Fixture.Driver.AfterTick = CheckTheBoard;
    }

    /// <summary>
    /// Rules checked: tokens are not negative, no two fighters stand on or reserve the same cell,
    /// and a fighter and its cell name each other. While the simulation runs, a living fighter must
    /// also have a current or a target cell.
    /// </summary>
    private void CheckTheBoard()
    {
        _framesChecked++;
        var frame = Time.FrameCount;
        if (Service.Tokens < 0) _faults.Add($"frame {frame}: {Service.Tokens} tokens");

        // Standing and reserving are kept in separate tables, so one fighter may reserve a cell
        // that another still stands on.
        var standing = new Dictionary<SquareCell, Fighter>();
        var reserved = new Dictionary<SquareCell, Fighter>();
        // Distinct matters: a fighter present in both lists would otherwise clash with itself in
        // TryAdd.
        foreach (var fighter in Service.Attackers.Concat(Service.Defenders).Distinct())
        {
            if (fighter.IsDestroyed) continue;
            if (fighter.CurrentCell is { } cell)
            {
                if (!standing.TryAdd(cell, fighter)) _faults.Add($"frame {frame}: {fighter} and {standing[cell]} both stand on {cell}");
                if (cell.CurrentOccupier != fighter) _faults.Add($"frame {frame}: {cell} does not know {fighter} stands on it");
            }
            if (fighter.TargetCell is { } next)
            {
                if (!reserved.TryAdd(next, fighter)) _faults.Add($"frame {frame}: {fighter} and {reserved[next]} both reserved {next}");
                if (next.ReservedOccupier != fighter) _faults.Add($"frame {frame}: {next} does not know {fighter} reserved it");
            }
        }
        // The loop above goes from fighters to cells and cannot see a cell that still holds a
        // fighter who has left. This one goes from cells to fighters and covers the whole map.
        foreach (var cell in Fixture.Map.All)
        {
            if (cell.CurrentOccupier is Fighter occupier && occupier.CurrentCell != cell)
            {
                _faults.Add($"frame {frame}: {cell} holds {occupier}, which stands elsewhere");
            }
        }

        // Outside the simulation a fighter may be without a cell, so the last rule is not applied
        // then.
        if (!Service.ShouldFight) return;
        foreach (var fighter in Service.Fighters)
        {
            if (fighter.IsDestroyed || !fighter.IsAlive) continue;
            if (fighter.CurrentCell is null && fighter.TargetCell is null) _faults.Add($"frame {frame}: {fighter} fights off the board");
        }
    }

    /// <summary>
    /// Runs the host until the condition holds or maxFrames is used up. Faults gathered during the
    /// wait are reported only after the condition was met, so a timeout is the first thing to show.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what, int maxFrames = MAX_FRAMES_PER_ROUND)
    {
        Assert.True(Fixture.Host.RunUntil(condition, maxFrames), $"{what} did not happen; round {Service.CurrentRound}");
        Assert.True(_faults.Count == 0, string.Join(Environment.NewLine, _faults.Take(10)));
    }

    /// <summary>
    /// Makes up to three passes of roll and buy, then a swap and a sale when the squad is large
    /// enough. It ends the passes early once a token for the next roll cannot be spent.
    /// </summary>
    private void Shop(int round)
    {
        for (var pass = 0; pass < 3; pass++)
        {
            var offer = Service.RollWarriors();
            foreach (var warrior in offer)
            {
                // Empty slots are skipped. The count is read anew for each slot, because a
                // purchase can raise it and a merge can lower it.
                if (warrior is null || Service.Attackers.Count >= 10) continue;
                if (!Service.CanBuyWarrior(warrior)) continue;
                var choice = warrior.AdvancedClassOption2;
                Assert.True(Service.TryBuyingAWarrior(warrior, choice));
                // Frames run between purchases, so CheckTheBoard also looks at the board while a
                // purchase or merge is being played out.
                Fixture.Host.RunSeconds(0.4f);
            }
            // A paid re-roll now and then.
            if (!Service.TrySpendTokens(1)) break;
        }

        // Let the last merges and their animations finish, then rearrange: swap the first two fighters.
        Fixture.Host.RunSeconds(1.5f);
        if (Service.Attackers.Count >= 2 && round % 2 == 0)
        {
            var (a, b) = (Service.Attackers[0], Service.Attackers[1]);
            // Both home cells are read before the drag, because the drag exchanges them and the
            // asserts need the old ones.
            var (homeA, homeB) = (a.DefaultCell!, b.DefaultCell!);
            // A drag is three calls in this order: press on the first home, hold over the second,
            // release there.
            Fixture.Map.OnCellClickedDown!(homeA);
            Fixture.Map.OnCellHeld!(homeB, homeB.Position);
            Fixture.Map.OnCellClickedUp!(homeB);
            Assert.Same(homeB, a.DefaultCell);
            Assert.Same(homeA, b.DefaultCell);
        }

        // Sell the weakest now and then to make room.
        if (Service.Attackers.Count >= 8)
        {
            var weakest = Service.Attackers.OrderBy(f => f.Power).First();
            var tokens = Service.Tokens;
            Fixture.Map.OnCellClickedDown!(weakest.CurrentCell!);
            // The sell value belongs to the fighter in hand, so it is read after the press and
            // before the sale.
            var value = Service.CurrentMouseFighterSellValue;
            Fixture.Map.OnCellHeld!(null, new Vector3(-30f, 0f, -30f));
            // Subscribed for this one release only. Left in place, the handler would also sell the
            // fighter dropped by the next round's swap.
            Service.OnCellClickedUp += Sell;
            Fixture.Map.OnCellClickedUp!(null);
            Service.OnCellClickedUp -= Sell;
            Assert.Equal(tokens + value, Service.Tokens);
            Assert.DoesNotContain(weakest, Service.Attackers);
        }
    }

    /// <summary>
    /// A named method, so that += and -= refer to the same handler; two separate lambdas would not
    /// cancel out.
    /// </summary>
    private void Sell() => Service.SellCurrentMouseFighter();

    /// <summary>
    /// Plays one fight from start to end. A negative gatePreference takes the gate with the highest
    /// difficulty percentage, the first one on a tie; otherwise it is the gate's index.
    /// </summary>
    private void PlayFight(int gatePreference)
    {
        var fightsBefore = _fightsEnded.Count;
        Service.HandleFightStarted();
        var round = 0;
        while (_fightsEnded.Count == fightsBefore)
        {
            Assert.Equal(round, Service.CurrentRound);
            var roundsBefore = _roundsEnded.Count;
            if (Service.CurrentRoundIsPvp) Service.GeneratePvpOpponentFighters();
            Shop(round);
            Service.HandleWarriorsChosen();
            if (Service.CurrentRoundIsPvp)
            {
                // Called for the second time in this round, after shopping; the opponents must be
                // there before the gate step. PvP rounds then pass -1, as there is no gate to
                // choose.
                Service.GeneratePvpOpponentFighters();
                Assert.NotEmpty(Service.OpponentFighters);
                _pvpRounds++;
                Service.HandleGateSelected(-1);
            }
            else
            {
                Assert.All(Service.FightersBehindGates, gate => Assert.NotEmpty(gate));
                var difficulties = Service.GateDifficultyPercentages;
                var gate = gatePreference >= 0 ? gatePreference : Array.IndexOf(difficulties, difficulties.Max());
                Service.HandleGateSelected(gate);
            }

            // Either event ends the wait, because the last round raises OnFightEnded and not
            // OnRoundEnded.
            RunUntil(() => _roundsEnded.Count > roundsBefore || _fightsEnded.Count > fightsBefore, $"the end of round {round}");
            if (_fightsEnded.Count > fightsBefore) break;

            // The squad comes back before the next gate is chosen.
            RunUntil(() => Service.Attackers.All(f => f.CurrentCell == f.DefaultCell && f.View!.GameObject.ActiveSelf), "the respawn", 300);
            round++;
        }
        // The loop breaks before round is raised, so round is the index of the last round. With
        // ten rounds counted from 0, that is 9.
        Assert.Equal(Service.NumberOfRounds, round);
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 2)]
    public void A_bot_plays_whole_fights_of_ten_rounds_with_pvp_rounds_and_reaches_the_end(int seed, int gatePreference)
    {
        // Seeds the game's random numbers before anything is rolled, so each case draws from its
        // own sequence.
        GameRandom.InitState(seed);
        Watch();

        PlayFight(gatePreference);
        // The second fight uses the same service and map, so anything the first left behind would
        // show here.
        PlayFight(gatePreference);

        Assert.True(_faults.Count == 0, string.Join(Environment.NewLine, _faults.Take(10)));
        Assert.Equal(2, _fightsEnded.Count);
        // Nine per fight, since the tenth round is reported as the fight's end.
        Assert.Equal(18, _roundsEnded.Count);
        Assert.All(_fightsEnded, f => Assert.False(f.WasSurrendered));
        Assert.Contains(_roundsEnded, r => r.Result == FightResult.VICTORY);
        Assert.Equal(6, _pvpRounds);
        Assert.True(_merges > 0);
        Assert.Empty(Service.Attackers);
        Assert.Empty(Service.Defenders);
        Assert.All(Fixture.Map.All, cell => Assert.True(cell.CurrentOccupier is null,
            $"{cell} holds {cell.CurrentOccupier} (destroyed {(cell.CurrentOccupier as Fighter)?.IsDestroyed}, its cell {(cell.CurrentOccupier as Fighter)?.CurrentCell})"));
        Assert.All(Fixture.Map.All, cell => Assert.Null(cell.ReservedOccupier));
        // Guards the empty fault list: it would prove nothing if the board check had hardly run.
        Assert.True(_framesChecked > 1000);
        Assert.Empty(_faults);
    }

    [Fact]
    public void A_bot_that_surrenders_in_the_middle_of_a_round_ends_the_fight_and_can_start_the_next()
    {
        GameRandom.InitState(5);
        Watch();
        Service.HandleFightStarted();
        Shop(0);
        Service.HandleWarriorsChosen();
        Service.HandleGateSelected(2);
        // The surrender must fall inside the simulation, so the test waits for it to start and
        // then plays one more second.
        RunUntil(() => Service.ShouldFight, "the start of the simulation");
        Fixture.Host.RunSeconds(1f);

        Service.QuitFight();
        RunUntil(() => _fightsEnded.Count == 1, "the end of the fight", 300);
        Assert.True(_fightsEnded[0].WasSurrendered);

        // PlayFight counts from the fights already ended, so the surrendered one does not disturb
        // it.
        PlayFight(-1);
        Assert.Equal(2, _fightsEnded.Count);
        Assert.Empty(_faults);
    }
}
