using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UserFeature;

namespace Zarn.Runtime.Features.FightHistoryFeature;

/// <summary>
/// Keeps the player's last fights: follows each fight from its first round (arena, opponent, the squad of every
/// round, the rounds won) and books it in the history file when it ends.
/// </summary>
public sealed class FightHistoryService
{
    private readonly IFightService _fight;
    private readonly IArenaService _arena;
    private readonly IUserService _user;
    private readonly Func<DateTime> _now;
    private readonly List<FightHistoryWarrior> _squad = new();
    private FightHistorySaveData _saveData = new();
    private string _arenaName = "";
    private string _opponent = "";
    private bool _pvp;
    private int _rounds;
    private int _roundsWon;

    /// <param name="now">The clock, in universal time; the system's when none is given.</param>
    public FightHistoryService(IFightService fight, IArenaService arena, IUserService user, Func<DateTime>? now = null)
    {
        _fight = fight;
        _arena = arena;
        _user = user;
        _now = now ?? (() => DateTime.UtcNow);
        fight.OnRoundStarted += HandleRoundStarted;
        fight.OnRoundEnded += HandleRoundEnded;
        fight.OnFightEnded += HandleFightEnded;
    }

    /// <summary>Newest first, at most <see cref="FightHistorySaveData.CAPACITY"/>.</summary>
    public IReadOnlyList<FightHistoryEntry> Entries => _saveData.Entries;

    public Action? OnChanged { get; set; }

    /// <summary>Reads the history file.</summary>
    public void Run() => _saveData = new FightHistorySaveData().Load();

    private void HandleRoundStarted()
    {
        if (_fight.CurrentRound == 0)
        {
            _arenaName = _arena.CurrentArena?.Name ?? "";
            _opponent = _user.Opponent?.Name ?? "";
            _pvp = false;
            _rounds = 0;
            _roundsWon = 0;
        }
        if (_fight.CurrentRoundIsPvp) _pvp = true;
        _squad.Clear();
        foreach (var fighter in _fight.Attackers)
        {
            if (!fighter.IsDestroyed) _squad.Add(new FightHistoryWarrior(fighter.Warrior.Type, fighter.Tier));
        }
    }

    private void HandleRoundEnded(FightRoundEndedParams ended)
    {
        _rounds++;
        if (ended.Result == FightResult.VICTORY) _roundsWon++;
    }

    private void HandleFightEnded(FightEndedParams ended)
    {
        // A surrender between rounds decides no round; one during a round loses it.
        var decidedRound = !ended.WasSurrendered || ended.Result == FightResult.DEFEAT;
        if (decidedRound) _rounds++;
        if (decidedRound && ended.Result == FightResult.VICTORY) _roundsWon++;
        var trophies = ended.Result == FightResult.VICTORY ? _arena.TrophiesPerVictory : _arena.TrophiesPerDefeat;
        _saveData.Add(new FightHistoryEntry(_now(), _arenaName, _opponent, _pvp, _roundsWon, _rounds, ended.Result,
            ended.WasSurrendered, trophies, ended.GoldReward, [.. _squad]));
        OnChanged?.Invoke();
    }
}
