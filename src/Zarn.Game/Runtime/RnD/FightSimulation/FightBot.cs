using Zarn.Engine;
using Zarn.Runtime.Features.FightService;
using Zarn.Runtime.Features.FightService.Records;
using Zarn.Runtime.Features.MapService;
using Zarn.Runtime.Features.WarriorService;

namespace Zarn.Runtime.RnD.FightSimulation;

/// <summary>
/// Plays whole fights through the fight's public operations the way an ordinary player would: takes the
/// round's offer, buys what completes a merge first, re-rolls once or twice, lets the merges happen, moves its
/// shooters behind its melee line, picks a gate (or meets the PvP opponent) and watches the round to its end.
/// The host runs the frames in between; the invariants are checked on every one of them.
/// </summary>
public sealed class FightBot
{
    private const float MERGE_SETTLE_SECONDS = 1.8f;
    private const float RESPAWN_TIME_LIMIT = 10f;
    private const int MAX_SWAPS = 24;

    private readonly HeadlessHost _host;
    private readonly IFightService _fight;
    private readonly IMapService _map;
    private readonly FightInvariants _invariants;
    private readonly FightBotOptions _options;
    private readonly List<Warrior> _offer = new();

    private int _roundsEnded;
    private int _fightsEnded;
    private int _merges;
    private float _roundStartedAt = -1f;
    private float _decidedAt = -1f;
    private FightResult _lastRoundResult;
    private FightEndedParams? _lastEnding;

    public FightBot(HeadlessHost host, IFightService fight, IMapService map, FightInvariants invariants, FightBotOptions? options = null)
    {
        _host = host;
        _fight = fight;
        _map = map;
        _invariants = invariants;
        _options = options ?? new FightBotOptions();

        fight.OnRoundEnded += ended =>
        {
            _roundsEnded++;
            _lastRoundResult = ended.Result;
        };
        fight.OnFightEnded += ending =>
        {
            _fightsEnded++;
            _lastEnding = ending;
        };
        fight.OnRoundStarted += () =>
        {
            _roundStartedAt = Time.TimeSinceStart;
            _decidedAt = -1f;
        };
        // The fallen leave their side before this is raised, so the last one of a side decides the round here.
        fight.OnFighterDied += _ =>
        {
            if (_decidedAt < 0f && (fight.Attackers.Count == 0 || fight.Defenders.Count == 0)) _decidedAt = Time.TimeSinceStart;
        };
        fight.OnFighterMerged += _ => _merges++;
        fight.OnFighterSuperMerged += _ => _merges++;
    }

    /// <summary>Plays one fight from its start to <c>OnFightEnded</c>, or until a round fails to end.</summary>
    /// <param name="seed">The seed the game's random generator was given for this fight, kept with the record.</param>
    public FightRecord PlayFight(int seed)
    {
        var record = new FightRecord(seed);
        var fightsBefore = _fightsEnded;
        var mergesBefore = _merges;
        var start = Time.TimeSinceStart;

        _fight.HandleFightStarted();
        while (_fightsEnded == fightsBefore)
        {
            var round = _fight.CurrentRound;
            var isPvp = _fight.CurrentRoundIsPvp;

            // The opponent is introduced before the shop opens and grown again once the squad is bought.
            if (isPvp) _fight.GeneratePvpOpponentFighters();
            Shop();
            _fight.HandleWarriorsChosen();

            int gate;
            if (isPvp)
            {
                _fight.GeneratePvpOpponentFighters();
                gate = -1;
            }
            else
            {
                gate = ChooseGate(_fight.GateDifficultyPercentages);
            }

            var enemies = gate < 0 ? _fight.OpponentFighters : _fight.FightersBehindGates[gate];
            var squadPower = PowerOf(_fight.Attackers);
            var enemyPower = PowerOf(enemies);
            var squadSize = CountStanding(_fight.Attackers);
            var enemySize = CountStanding(enemies);

            var roundsBefore = _roundsEnded;
            _fight.HandleGateSelected(gate);
            var ended = _host.RunUntil(() => _roundsEnded > roundsBefore || _fightsEnded > fightsBefore,
                FramesFor(_options.RoundTimeLimit));
            if (!ended)
            {
                _invariants.Fault($"round {round} (gate {gate}) did not end within {_options.RoundTimeLimit} s");
                break;
            }

            var result = _fightsEnded > fightsBefore ? _lastEnding!.Result : _lastRoundResult;
            var seconds = _decidedAt >= _roundStartedAt && _roundStartedAt >= 0f ? _decidedAt - _roundStartedAt : 0f;
            record.Rounds.Add(new RoundRecord(round, gate, result, seconds, squadPower, enemyPower, squadSize, enemySize));
            if (_fightsEnded > fightsBefore) break;

            // The squad comes back to its cells before the next round is prepared.
            if (!_host.RunUntil(SquadIsBack, FramesFor(RESPAWN_TIME_LIMIT)))
            {
                _invariants.Fault($"the squad did not come back after round {round}");
                break;
            }
        }

        record.Ended = _fightsEnded > fightsBefore;
        record.Ending = record.Ended ? _lastEnding : null;
        record.Seconds = Time.TimeSinceStart - start;
        record.Merges = _merges - mergesBefore;
        record.TokensLeft = _fight.Tokens;
        return record;
    }

    private int FramesFor(float seconds) => (int)MathF.Ceiling(seconds / _host.FrameTime);

    private bool SquadIsBack()
    {
        foreach (var fighter in _fight.Attackers)
        {
            if (fighter.IsDestroyed) continue;
            if (fighter.CurrentCell is null || fighter.CurrentCell != fighter.DefaultCell) return false;
            if (fighter.View is null || !fighter.View.GameObject.ActiveSelf) return false;
        }
        return true;
    }

    private void Shop()
    {
        for (var rolls = 0; rolls <= _options.MaxRerollsPerRound; rolls++)
        {
            if (rolls > 0)
            {
                if (_fight.Tokens < _options.RerollPrice + CheapestPrice()) break;
                if (!_fight.TrySpendTokens(_options.RerollPrice)) break;
            }

            _offer.Clear();
            foreach (var warrior in _fight.RollWarriors())
            {
                if (warrior is not null) _offer.Add(warrior);
            }

            // Most wanted first: what completes a merge, then advanced kinds, then what makes a pair.
            _offer.Sort((a, b) => Want(b).CompareTo(Want(a)));
            foreach (var warrior in _offer)
            {
                if (!_fight.CanBuyWarrior(warrior))
                {
                    if (_fight.Tokens >= warrior.Price) SellTheWeakest();
                    if (!_fight.CanBuyWarrior(warrior)) continue;
                }
                if (_fight.TryBuyingAWarrior(warrior, null)) _host.RunSeconds(_options.SecondsBetweenPurchases);
            }

            if (!_fight.CanAffordAnyWarrior()) break;
        }

        // Merges happen a moment after a purchase and take a moment to animate.
        _host.RunSeconds(MERGE_SETTLE_SECONDS);
        if (_options.Arrange) Arrange();
    }

    private int CheapestPrice()
    {
        var cheapest = int.MaxValue;
        foreach (var warrior in _offer) cheapest = Math.Min(cheapest, warrior.Price);
        return cheapest == int.MaxValue ? 1 : cheapest;
    }

    private int Want(Warrior warrior)
    {
        if (warrior.IsAdvancedClass) return 2;
        var sameAtTierOne = 0;
        foreach (var fighter in _fight.Attackers)
        {
            if (!fighter.IsDestroyed && fighter.Tier == 1 && fighter.Warrior.Type == warrior.Type) sameAtTierOne++;
        }
        return sameAtTierOne % 3 == 2 ? 3 : sameAtTierOne % 3 == 1 ? 1 : 0;
    }

    /// <summary>Drags the weakest fighter off the board onto the sell area.</summary>
    private void SellTheWeakest()
    {
        Fighter? weakest = null;
        foreach (var fighter in _fight.Attackers)
        {
            if (fighter.IsDestroyed || fighter.CurrentCell is null) continue;
            if (weakest is null || fighter.Power < weakest.Power) weakest = fighter;
        }
        if (weakest?.CurrentCell is not { } cell) return;

        _map.OnCellClickedDown?.Invoke(cell);
        _map.OnCellHeld?.Invoke(null, cell.Position + new System.Numerics.Vector3(0f, 0f, -40f));
        _fight.OnCellClickedUp += SellOnRelease;
        _map.OnCellClickedUp?.Invoke(null);
        _fight.OnCellClickedUp -= SellOnRelease;
    }

    private void SellOnRelease() => _fight.SellCurrentMouseFighter();

    /// <summary>Swaps shooters that stand ahead of melee fighters with them, front cells first.</summary>
    private void Arrange()
    {
        var cells = _map.VisibleAttackerCells;
        for (var swaps = 0; swaps < MAX_SWAPS; swaps++)
        {
            var front = -1;
            var back = -1;
            for (var i = 0; i < cells.Length && front < 0; i++)
            {
                if (cells[i].CurrentOccupier is Fighter f && f.Warrior.IsRanged) front = i;
            }
            if (front < 0) return;
            for (var j = cells.Length - 1; j > front && back < 0; j--)
            {
                if (cells[j].CurrentOccupier is Fighter f && !f.Warrior.IsRanged) back = j;
            }
            if (back < 0) return;
            Drag(cells[front], cells[back]);
        }
        _host.RunSeconds(0.2f);
    }

    private void Drag(SquareCell from, SquareCell to)
    {
        _map.OnCellClickedDown?.Invoke(from);
        _map.OnCellHeld?.Invoke(to, to.Position);
        _map.OnCellClickedUp?.Invoke(to);
    }

    private int ChooseGate(float[] difficulties)
    {
        switch (_options.GatePolicy)
        {
            case GatePolicy.EASY:
                return 0;
            case GatePolicy.MEDIUM:
                return 1;
            case GatePolicy.HARD:
                return 2;
            case GatePolicy.SENSIBLE:
                for (var gate = difficulties.Length - 1; gate > 0; gate--)
                {
                    if (difficulties[gate] >= 50f) return gate;
                }
                return 0;
            default:
                return GameRandom.Range(0, 3);
        }
    }

    private static float PowerOf(List<Fighter> fighters)
    {
        var power = 0f;
        foreach (var fighter in fighters)
        {
            if (!fighter.IsDestroyed) power += fighter.Power;
        }
        return power;
    }

    private static int CountStanding(List<Fighter> fighters)
    {
        var count = 0;
        foreach (var fighter in fighters)
        {
            if (!fighter.IsDestroyed) count++;
        }
        return count;
    }
}
