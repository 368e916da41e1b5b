using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.ArenaFeature;

/// <summary>
/// The arena ladder, kept in "arenaService". Every won fight adds a win to the current arena; reaching its
/// needed wins grants its warriors and moves the player on. It is also the fight's difficulty source: the
/// arena level, the PvP power factors, the factor after a lost round and the scripted results of the first
/// fights of each arena.
/// </summary>
public sealed class ArenaService : IArenaService
{
    // Round indices whose PvP power the per-round overrides change.
    private const int FIRST_OVERRIDDEN_ROUND = 2;
    private const int SECOND_OVERRIDDEN_ROUND = 5;
    private const int THIRD_OVERRIDDEN_ROUND = 9;

    private readonly IWarriorService _warriorService;
    private readonly IUserService _userService;
    private readonly IFightService _fightService;
    private readonly ArenaServiceSettings _settings;
    private readonly ArenaServiceSaveData _saveData;
    private readonly List<Arena> _all;

    public ArenaService(IWarriorService warriorService, IUserService userService, IFightService fightService,
        ArenaServiceSettings settings)
    {
        _warriorService = warriorService;
        _userService = userService;
        _fightService = fightService;
        _all = new List<Arena>();

        // Built before the flow controller, so a fight's result is booked before its rewards are paid.
        fightService.OnFightEnded += HandleFightEnded;

        fightService.GetPredefinedResult = GetPredefinedResult;
        fightService.GetArenaLevel = GetArenaLevel;
        fightService.GetArenaPvpPowerMultiplier = GetArenaPvpPowerMultiplier;
        fightService.GetRoundAfterDefeatPowerMultiplier = GetRoundAfterDefeatPowerMultiplier;

        _settings = settings;
        _saveData = new ArenaServiceSaveData().Load();
    }

    public Arena? CurrentArena
    {
        get
        {
            foreach (var arena in _all)
            {
                if (!arena.IsPassed) return arena;
            }
            return _all.Count > 0 ? _all[^1] : null;
        }
    }

    public int TrophiesPerVictory => _settings.TrophiesPerVictory;

    public int TrophiesPerDefeat => _settings.TrophiesPerDefeat;

    /// <summary>Every arena in ladder order.</summary>
    public IReadOnlyList<Arena> All => _all;

    /// <summary>Finished, not surrendered fights in the current arena.</summary>
    public int PredefinedCounter => _saveData.PredefinedCounter;

    /// <summary>Far more finished fights in one arena than any player plays; a stored count above it is brought down to it.</summary>
    public const int MAX_PREDEFINED_COUNTER = 1_000_000;

    public void Run()
    {
        // New arenas and stored values brought into range land in one write.
        using (SaveBatch.Begin())
        {
            foreach (var model in _settings.Models)
            {
                var saveData = FindSaveData(model.Id);
                var arena = new Arena(model, saveData);
                if (saveData is null) _saveData.Add(arena.SaveData);
                arena.SaveData.Save = _saveData.Save;
                var wins = Math.Clamp(arena.SaveData.Wins, 0, model.Wins);
                if (wins != arena.SaveData.Wins)
                {
                    Log.Warning($"Save file arenaService: Wins of arena {model.Id} was {arena.SaveData.Wins}, set to {wins}");
                    arena.SaveData.SetWins(wins);
                }
                _all.Add(arena);
            }
            var counter = Math.Clamp(_saveData.PredefinedCounter, 0, MAX_PREDEFINED_COUNTER);
            if (counter != _saveData.PredefinedCounter)
            {
                Log.Warning($"Save file arenaService: _predefinedCounter was {_saveData.PredefinedCounter}, set to {counter}");
                _saveData.PredefinedCounter = counter;
            }
        }

        UpdateFightPveEnemies();
    }

    private ArenaSaveData? FindSaveData(int id)
    {
        foreach (var saveData in _saveData.AsReadOnly)
        {
            // A hand-edited file may hold null entries; they are left in the file as they are.
            if (saveData is not null && saveData.Id == id) return saveData;
        }
        return null;
    }

    private void UpdateFightPveEnemies()
    {
        var arena = CurrentArena;
        if (arena is null) return;
        _fightService.UpdatePossiblePveEnemiesPerRound(_warriorService.GetPveWarriorsByModels(arena.WarriorModelsYouFight));
    }

    private void HandleFightEnded(FightEndedParams fightEndedParams)
    {
        if (!fightEndedParams.WasSurrendered) _saveData.PredefinedCounter += 1;

        if (fightEndedParams.Result != FightResult.VICTORY)
        {
            _userService.AddTrophies(TrophiesPerDefeat);
        }
        else
        {
            _userService.AddTrophies(TrophiesPerVictory);
            ArenaProgress(1);
        }
    }

    private void ArenaProgress(int amount)
    {
        var arena = CurrentArena;
        if (arena is null) return;
        var wasPassed = arena.IsPassed;
        arena.Wins += amount;
        if (!wasPassed && arena.IsPassed) HandleArenaFinished(arena);
    }

    private void HandleArenaFinished(Arena arena)
    {
        foreach (var model in arena.WarriorModelsYouUnlock) _warriorService.SpawnWarrior(model, null, false);
        _saveData.PredefinedCounter = 0;
        UpdateFightPveEnemies();
    }

    private FightResult GetPredefinedResult()
    {
        var arena = CurrentArena;
        if (arena is null) return FightResult.NONE;
        var results = arena.PredefinedResults;
        var n = _saveData.PredefinedCounter;
        return n >= 0 && n < results.Length ? results[n] : FightResult.NONE;
    }

    private int GetArenaLevel() => (CurrentArena?.Id ?? 0) + 1;

    private float GetArenaPvpPowerMultiplier(int round)
    {
        var arena = CurrentArena;
        if (arena is null) return 1f;
        var m = arena.PvpPowerMultiplier;
        var overrides = arena.SpecificArenaFightPvpMultipliers;
        if (overrides is not null && overrides.CurrentArenaProgress >= 0)
        {
            switch (round)
            {
                case FIRST_OVERRIDDEN_ROUND: return m * overrides.Multiplier1;
                case SECOND_OVERRIDDEN_ROUND: return m * overrides.Multiplier2;
                case THIRD_OVERRIDDEN_ROUND: return m * overrides.Multiplier3;
            }
        }
        return m;
    }

    private float GetRoundAfterDefeatPowerMultiplier() => CurrentArena?.RoundAfterDefeatPowerMultiplier ?? 1f;
}
