/*
 * Grades warrior kinds; a WarriorModel given no rarity is COMMON.
 */
namespace Zarn.Runtime.Features.WarriorFeature;

public enum WarriorRarity
{
    COMMON = 0,
    RARE = 1,
    EPIC = 2,
    LEGENDARY = 3,
}
