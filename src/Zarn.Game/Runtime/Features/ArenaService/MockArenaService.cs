namespace Zarn.Runtime.Features.ArenaFeature;

/// <summary>Stand-in for reduced scenes: there is no current arena, fights grant no trophies and Run does nothing.</summary>
public sealed class MockArenaService : IArenaService
{
    public Arena? CurrentArena => null;

    public IReadOnlyList<Arena> All => [];

    public int TrophiesPerVictory => 0;

    public int TrophiesPerDefeat => 0;

    public void Run()
    {
    }
}
