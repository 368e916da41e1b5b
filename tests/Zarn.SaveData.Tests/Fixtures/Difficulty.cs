/*
 * Gives the fixture records an enum member with fixed numeric values.
 */
namespace Zarn.SaveData.Tests.Fixtures;

public enum Difficulty
{
    EASY = 0,
    NORMAL = 1,
    HARD = 2,
}
