using System.Globalization;
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Testing.Bots;

/// <summary>
/// Writes down what a fight service reports, one line per event with its frame counted from the log's start:
/// rounds started and ended (result and reward tokens), damage taken (target, source, amount), fighters spawned,
/// merged and fallen, the fight's end. Two runs of the same fight give the same lines.
/// </summary>
public sealed class FightEventLog : IDisposable
{
    private readonly IFightService _fight;
    private readonly List<string> _lines = new();
    private readonly int _firstFrame = Time.FrameCount;
    private readonly Action _roundStarted;
    private readonly Action<FightRoundEndedParams> _roundEnded;
    private readonly Action<Fighter, Fighter?, float> _damageTaken;
    private readonly Action<Fighter> _spawned;
    private readonly Action<Transform> _merged;
    private readonly Action<Vector3> _died;
    private readonly Action<FightEndedParams> _fightEnded;

    public FightEventLog(IFightService fight)
    {
        _fight = fight;
        _roundStarted = () => Add($"round {fight.CurrentRound} started");
        _roundEnded = e => Add($"round {e.Round} ended {e.Result}, tokens {e.RewardTokens.Round}+{e.RewardTokens.Result}+{e.RewardTokens.Interest}");
        _damageTaken = (target, source, amount) => Add($"{target} took {Number(amount)} from {source?.ToString() ?? "nobody"}");
        _spawned = fighter => Add($"{fighter} spawned");
        _merged = at => Add($"merged at {Point(at.Position)}");
        _died = at => Add($"died at {Point(at)}");
        _fightEnded = e => Add($"fight ended {e.Result}, gold {Number(e.GoldReward)}, diamonds {Number(e.DiamondsReward)}, surrendered {e.WasSurrendered}");
        fight.OnRoundStarted += _roundStarted;
        fight.OnRoundEnded += _roundEnded;
        fight.OnDamageTaken += _damageTaken;
        fight.OnFighterSpawned += _spawned;
        fight.OnFighterMerged += _merged;
        fight.OnFighterDied += _died;
        fight.OnFightEnded += _fightEnded;
    }

    public IReadOnlyList<string> Lines => _lines;

    public void Dispose()
    {
        _fight.OnRoundStarted -= _roundStarted;
        _fight.OnRoundEnded -= _roundEnded;
        _fight.OnDamageTaken -= _damageTaken;
        _fight.OnFighterSpawned -= _spawned;
        _fight.OnFighterMerged -= _merged;
        _fight.OnFighterDied -= _died;
        _fight.OnFightEnded -= _fightEnded;
    }

    private void Add(string line) => _lines.Add($"{Time.FrameCount - _firstFrame}: {line}");

    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Point(Vector3 p) => $"({Number(p.X)}, {Number(p.Z)})";
}
