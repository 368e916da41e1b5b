using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Testing.Bots;

/// <summary>
/// Plays whole fights through the fight's public operations the way a player would through the screens: takes
/// each round's offer, shops by its <see cref="BotPolicy"/>, picks a gate (or meets the PvP opponent) and watches
/// the round to its end. The host runs the frames in between; faults (a round that never ends) go to the
/// invariants when there are any.
/// </summary>
public sealed partial class FightBot
{
    private const float RESPAWN_TIME_LIMIT = 10f;

    private readonly HeadlessHost _host;
    private readonly IFightService _fight;
    private readonly IMapService _map;
    private readonly IUserService? _users;
    private readonly FightInvariants? _invariants;
    private readonly FightBotOptions _options;
    private readonly List<Warrior> _offer = new();

    private int _roundsEnded;
    private int _fightsEnded;
    private int _merges;
    private float _roundStartedAt = -1f;
    private float _decidedAt = -1f;
    private FightResult _lastRoundResult;
    private FightEndedParams? _lastEnding;

    /// <param name="users">When given, a new PvP opponent is drawn at the start of every fight, as the fight screen does.</param>
    public FightBot(HeadlessHost host, IFightService fight, IMapService map, FightBotOptions? options = null,
        FightInvariants? invariants = null, IUserService? users = null)
    {
        _host = host;
        _fight = fight;
        _map = map;
        _users = users;
        _invariants = invariants;
        _options = options ?? new FightBotOptions();
        Listen(fight);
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
        _users?.GenerateNewOpponent();
        while (_fightsEnded == fightsBefore)
        {
            if (!PlayRound(record, fightsBefore) || _fightsEnded > fightsBefore) break;
            if (!AfterRound(record.Rounds[^1].Round)) break;
        }

        record.Ended = _fightsEnded > fightsBefore;
        record.Ending = record.Ended ? _lastEnding : null;
        record.Seconds = Time.TimeSinceStart - start;
        record.Merges = _merges - mergesBefore;
        record.TokensLeft = _fight.Tokens;
        return record;
    }

    private void Listen(IFightService fight)
    {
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

    /// <summary>Shops, picks the gate and runs the round to its end; false when it never ends.</summary>
    private bool PlayRound(FightRecord record, int fightsBefore)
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
        if (!_host.RunUntil(() => _roundsEnded > roundsBefore || _fightsEnded > fightsBefore, FramesFor(_options.RoundTimeLimit)))
        {
            _invariants?.Fault($"round {round} (gate {gate}) did not end within {_options.RoundTimeLimit} s");
            return false;
        }

        var result = _fightsEnded > fightsBefore ? _lastEnding!.Result : _lastRoundResult;
        var seconds = _decidedAt >= _roundStartedAt && _roundStartedAt >= 0f ? _decidedAt - _roundStartedAt : 0f;
        record.Rounds.Add(new RoundRecord(round, gate, result, seconds, squadPower, enemyPower, squadSize, enemySize));
        return true;
    }

    /// <summary>Waits for the squad to come back before the next round is prepared; false when it never does.</summary>
    private bool AfterRound(int round)
    {
        if (_options.Policy == BotPolicy.CAREER)
        {
            // As the round banner would wait.
            _host.RunSeconds(2f);
            return true;
        }
        if (_host.RunUntil(SquadIsBack, FramesFor(RESPAWN_TIME_LIMIT))) return true;
        _invariants?.Fault($"the squad did not come back after round {round}");
        return false;
    }

    private void Shop()
    {
        if (_options.Policy == BotPolicy.CAREER) ShopAsCareer();
        else ShopAsOrdinary();
    }

    private int ChooseGate(float[] difficulties) =>
        _options.Policy == BotPolicy.CAREER ? ChooseWinnableGate(difficulties) : ChooseGateByPolicy(difficulties);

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
