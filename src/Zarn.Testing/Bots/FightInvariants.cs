using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.MapFeature;

namespace Zarn.Testing.Bots;

/// <summary>
/// What must hold on every frame of a fight, checked from the outside through the services' public state:
/// tokens never below zero; no cell held by two fighters, nor reserved by two; the board and the fighters
/// agree on who stands and who is headed where; and while a round is on, every living fighter stands on a
/// cell or walks to one. Faults are counted; the first few are kept as text.
/// </summary>
public sealed class FightInvariants
{
    public const int KEPT_FAULTS = 20;

    private readonly IFightService _fight;
    private readonly IMapService _map;
    private readonly List<string> _faults = new();
    private readonly HashSet<Fighter> _seen = new();
    private readonly Dictionary<SquareCell, Fighter> _standing = new();
    private readonly Dictionary<SquareCell, Fighter> _reserved = new();
    private bool _roundOn;

    public FightInvariants(IFightService fight, IMapService map)
    {
        _fight = fight;
        _map = map;
        fight.OnRoundStarted += () => _roundOn = true;
        fight.OnRoundEnded += _ => _roundOn = false;
        fight.OnFightEnded += _ => _roundOn = false;
        fight.OnTokensChanged += tokens =>
        {
            if (tokens < 0) Fault($"tokens went to {tokens}");
        };
    }

    /// <summary>Every fault found so far.</summary>
    public int FaultCount { get; private set; }

    /// <summary>The first <see cref="KEPT_FAULTS"/> faults.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Frames checked so far.</summary>
    public int FramesChecked { get; private set; }

    /// <summary>A round is being fought: from its start to its wrap-up.</summary>
    public bool RoundOn => _roundOn;

    /// <summary>Records a fault found elsewhere (a round that never ended, say).</summary>
    public void Fault(string text)
    {
        FaultCount++;
        if (_faults.Count < KEPT_FAULTS) _faults.Add($"frame {Time.FrameCount}: {text}");
    }

    /// <summary>Checks the board, the squads and the tokens as they stand now.</summary>
    public void Check()
    {
        FramesChecked++;
        if (_fight.Tokens < 0) Fault($"{_fight.Tokens} tokens");

        _seen.Clear();
        _standing.Clear();
        _reserved.Clear();
        CheckSide(_fight.Attackers);
        CheckSide(_fight.Defenders);

        foreach (var cell in _map.All)
        {
            if (cell.CurrentOccupier is Fighter occupier && occupier.CurrentCell != cell)
            {
                Fault($"{cell} holds {occupier}, which stands elsewhere");
            }
            if (cell.ReservedOccupier is Fighter walker && walker.TargetCell != cell)
            {
                Fault($"{cell} is reserved by {walker}, which is headed elsewhere");
            }
        }
    }

    private void CheckSide(List<Fighter> side)
    {
        for (var i = 0; i < side.Count; i++)
        {
            var fighter = side[i];
            if (fighter.IsDestroyed || !_seen.Add(fighter)) continue;

            if (fighter.CurrentCell is { } cell)
            {
                if (!_standing.TryAdd(cell, fighter)) Fault($"{fighter} and {_standing[cell]} both stand on {cell}");
                if (cell.CurrentOccupier != fighter) Fault($"{cell} does not know that {fighter} stands on it");
            }
            if (fighter.TargetCell is { } next)
            {
                if (!_reserved.TryAdd(next, fighter)) Fault($"{fighter} and {_reserved[next]} both reserved {next}");
                if (next.ReservedOccupier != fighter) Fault($"{next} does not know that {fighter} reserved it");
            }
            if (_roundOn && fighter.IsAlive && fighter.CurrentCell is null && fighter.TargetCell is null)
            {
                Fault($"{fighter} fights off the board");
            }
        }
    }
}
