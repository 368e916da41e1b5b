namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>The warrior kinds; the values are stored in save files.</summary>
public enum WarriorType
{
    SWORDSMAN = 0,
    ARCHER = 1,
    MAGE = 2,
    SHIELD = 3,
    KNIGHT = 4,
    BERSERKER = 5,
    RANGER = 6,
    SNIPER = 7,
    SORCERER = 8,
    HEALER = 9,
    PALADIN = 10,
}
