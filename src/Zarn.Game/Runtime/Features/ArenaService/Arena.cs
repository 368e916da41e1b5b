using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.ArenaFeature;

/// <summary>One arena of the ladder at run time: its authored model with the player's progress in it.</summary>
public sealed class Arena
{
    private readonly ArenaModel _model;

    public Arena(ArenaModel model, ArenaSaveData? saveData)
    {
        _model = model;
        SaveData = saveData ?? new ArenaSaveData(model.Id, 0);
    }

    public ArenaSaveData SaveData { get; }

    public int Id => _model.Id;

    public string Name => _model.Name;

    public Sprite[] Icons => _model.Icons;

    public Sprite? ProfileIcon => _model.ProfileIcon;

    public int NeededWins => _model.Wins;

    public float PvpPowerMultiplier => _model.PvpPowerMultiplier;

    public SpecificArenaFightPvpMultipliers? SpecificArenaFightPvpMultipliers => _model.SpecificArenaFightPvpMultipliers;

    public float RoundAfterDefeatPowerMultiplier => _model.RoundAfterDefeatPowerMultiplier;

    public WarriorModel[] WarriorModelsYouFight => _model.WarriorModelsYouFight;

    public WarriorModel[] WarriorModelsYouUnlock => _model.WarriorModelsYouUnlock;

    public FightResult[] PredefinedResults => _model.PredefinedResults;

    /// <summary>Wins booked here; never more than <see cref="NeededWins"/>. Setting writes the file.</summary>
    public int Wins
    {
        get => SaveData.Wins;
        set => SaveData.SetWins(Math.Min(value, NeededWins));
    }

    public bool IsPassed => Wins >= NeededWins;

    /// <summary>An arena tests true when it exists.</summary>
    public static implicit operator bool(Arena? arena) => arena is not null;
}
