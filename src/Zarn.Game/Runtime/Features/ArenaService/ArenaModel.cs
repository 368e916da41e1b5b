using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.ArenaFeature;

/// <summary>One arena of the ladder as authored: its looks, how many wins pass it, its difficulty and rewards.</summary>
public sealed class ArenaModel
{
    private int _id;
    private string _name = string.Empty;
    private Sprite[] _icons = [];
    private Sprite? _profileIcon;
    private int _wins;
    private float _pvpPowerMultiplier = 1f;
    private SpecificArenaFightPvpMultipliers? _specificArenaFightPvpMultipliers;
    private float _roundAfterDefeatPowerMultiplier = 1f;
    private WarriorModel[] _warriorModelsYouFight = [];
    private WarriorModel[] _warriorModelsYouUnlock = [];
    private FightResult[] _predefinedResults = [];

    /// <summary>0-based position on the ladder; the arena level is this plus 1.</summary>
    public int Id
    {
        get => _id;
        init => _id = value;
    }

    public string Name
    {
        get => _name;
        init => _name = value;
    }

    /// <summary>Frames of the arena's animated picture on the fight menu, shown one per frame in a loop.</summary>
    public Sprite[] Icons
    {
        get => _icons;
        init => _icons = value;
    }

    /// <summary>The badge shown in the HUD header in place of an opponent during PvE rounds.</summary>
    public Sprite? ProfileIcon
    {
        get => _profileIcon;
        init => _profileIcon = value;
    }

    /// <summary>Wins needed to pass the arena.</summary>
    public int Wins
    {
        get => _wins;
        init => _wins = value;
    }

    /// <summary>Base factor on the power of PvP opponents.</summary>
    public float PvpPowerMultiplier
    {
        get => _pvpPowerMultiplier;
        init => _pvpPowerMultiplier = value;
    }

    /// <summary>Per-round overrides of the PvP factor; none for an arena without them.</summary>
    public SpecificArenaFightPvpMultipliers? SpecificArenaFightPvpMultipliers
    {
        get => _specificArenaFightPvpMultipliers;
        init => _specificArenaFightPvpMultipliers = value;
    }

    /// <summary>Factor on the PvE gate power in a round that follows a lost round.</summary>
    public float RoundAfterDefeatPowerMultiplier
    {
        get => _roundAfterDefeatPowerMultiplier;
        init => _roundAfterDefeatPowerMultiplier = value;
    }

    /// <summary>The enemy kinds the PvE gates of this arena draw from.</summary>
    public WarriorModel[] WarriorModelsYouFight
    {
        get => _warriorModelsYouFight;
        init => _warriorModelsYouFight = value;
    }

    /// <summary>The warriors granted when the arena is passed.</summary>
    public WarriorModel[] WarriorModelsYouUnlock
    {
        get => _warriorModelsYouUnlock;
        init => _warriorModelsYouUnlock = value;
    }

    /// <summary>Steering results for the first finished fights in this arena, one per fight.</summary>
    public FightResult[] PredefinedResults
    {
        get => _predefinedResults;
        init => _predefinedResults = value;
    }
}
