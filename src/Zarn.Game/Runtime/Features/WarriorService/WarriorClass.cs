/*
 * Names the combat classes; Warrior.ClassToString turns them into display text.
 */
namespace Zarn.Runtime.Features.WarriorFeature;

public enum WarriorClass
{
    OFFENSIVE = 0,
    DEFENSIVE = 1,
    RANGED = 2,
    MAGIC = 3,
}
