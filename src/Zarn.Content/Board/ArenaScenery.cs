namespace Zarn.Content.Board;

/// <summary>What stands around a board.</summary>
public enum ArenaScenery
{
    MEADOW = 0,
    CRYPT = 1,
    FOREST = 2,
    EMBER = 3,
    COLOSSEUM = 4,
}
