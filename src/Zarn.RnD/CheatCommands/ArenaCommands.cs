using Zarn.CheatConsole.Runtime;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.RnD.CheatCommands;

/// <summary>
/// Moves the player to an arena of the ladder (0 is the first): the arenas before it count as passed, it and
/// those after it start with no wins, and the fight's PvE enemies become those of the new arena. Warriors that
/// passing an arena would grant are not granted.
/// </summary>
public sealed class ArenaCommands
{
    private readonly ArenaService _arenas;
    private readonly IWarriorService _warriors;
    private readonly IFightService _fight;

    public ArenaCommands(ArenaService arenas, IWarriorService warriors, IFightService fight)
    {
        _arenas = arenas;
        _warriors = warriors;
        _fight = fight;
    }

    [ConsoleCommand("arena")]
    public string Arena(int index)
    {
        var all = _arenas.All;
        if (index < 0 || index >= all.Count) return $"arena: the arenas are 0 to {all.Count - 1}";
        for (var i = 0; i < all.Count; i++) all[i].Wins = i < index ? all[i].NeededWins : 0;
        var current = _arenas.CurrentArena!;
        _fight.UpdatePossiblePveEnemiesPerRound(_warriors.GetPveWarriorsByModels(current.WarriorModelsYouFight));
        return $"arena = {index} ({current.Name})";
    }
}
