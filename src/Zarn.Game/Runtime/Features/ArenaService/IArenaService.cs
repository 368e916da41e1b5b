namespace Zarn.Runtime.Features.ArenaFeature;

/// <summary>
/// The arena ladder: the current arena, the trophies a fight books, and the difficulty hooks it installs on
/// the fight.
/// </summary>
public interface IArenaService
{
    /// <summary>The first arena not yet passed; the last one once every arena is passed.</summary>
    Arena? CurrentArena { get; }

    /// <summary>Every arena of the ladder, in order.</summary>
    IReadOnlyList<Arena> All { get; }

    int TrophiesPerVictory { get; }

    int TrophiesPerDefeat { get; }

    /// <summary>Builds the arenas from the authored models and the file.</summary>
    void Run();
}
