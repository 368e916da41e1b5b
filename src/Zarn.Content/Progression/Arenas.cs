using Zarn.Content.Warriors;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;
using static Zarn.Runtime.Features.FightFeature.Records.FightResult;

namespace Zarn.Content.Progression;

/// <summary>
/// The arena ladder, five arenas in order, each with its own enemies and one more win needed to pass it than the
/// last. The first is gentle: the tutorial is played there, its first fight is a scripted win and its opponents
/// are well below the player. Later arenas hold the deciding PvP opponent a little below the player's power, and
/// their stronger enemies and the opponents' rising tiers do the rest; the last arena's deciding round is the hardest.
/// Checked with the careers simulator: the first arena takes three or four fights, the others some six to
/// eleven. The first three unlock the berserker, the sniper and the healer.
/// </summary>
public static class Arenas
{
    public const int TROPHIES_PER_VICTORY = 30;
    public const int TROPHIES_PER_DEFEAT = -10;

    public static ArenaModel Meadow { get; } = new()
    {
        Id = 0,
        Name = "Green Meadow",
        Icons = ArenaArt.Emblem(0),
        ProfileIcon = ArenaArt.Badge(0),
        Wins = 3,
        PvpPowerMultiplier = 1f,
        SpecificArenaFightPvpMultipliers = new SpecificArenaFightPvpMultipliers
        {
            CurrentArenaProgress = 0,
            Multiplier1 = 0.9f,
            Multiplier2 = 0.95f,
            Multiplier3 = 0.88f,
        },
        RoundAfterDefeatPowerMultiplier = 0.7f,
        WarriorModelsYouFight = WarriorCatalogue.EnemiesOfArena(0),
        WarriorModelsYouUnlock = [WarriorCatalogue.Berserker],
        PredefinedResults = [VICTORY],
    };

    public static ArenaModel Crypt { get; } = new()
    {
        Id = 1,
        Name = "Bone Crypt",
        Icons = ArenaArt.Emblem(1),
        ProfileIcon = ArenaArt.Badge(1),
        Wins = 4,
        PvpPowerMultiplier = 0.95f,
        SpecificArenaFightPvpMultipliers = new SpecificArenaFightPvpMultipliers
        {
            CurrentArenaProgress = 0,
            Multiplier1 = 0.9f,
            Multiplier2 = 1f,
            Multiplier3 = 0.98f,
        },
        RoundAfterDefeatPowerMultiplier = 0.8f,
        WarriorModelsYouFight = WarriorCatalogue.EnemiesOfArena(1),
        WarriorModelsYouUnlock = [WarriorCatalogue.Sniper],
        PredefinedResults = [VICTORY, DEFEAT],
    };

    public static ArenaModel Forest { get; } = new()
    {
        Id = 2,
        Name = "Dark Forest",
        Icons = ArenaArt.Emblem(2),
        ProfileIcon = ArenaArt.Badge(2),
        Wins = 5,
        PvpPowerMultiplier = 0.95f,
        RoundAfterDefeatPowerMultiplier = 0.85f,
        WarriorModelsYouFight = WarriorCatalogue.EnemiesOfArena(2),
        WarriorModelsYouUnlock = [WarriorCatalogue.Healer],
        PredefinedResults = [VICTORY],
    };

    public static ArenaModel Ember { get; } = new()
    {
        Id = 3,
        Name = "Ember Peaks",
        Icons = ArenaArt.Emblem(3),
        ProfileIcon = ArenaArt.Badge(3),
        Wins = 6,
        PvpPowerMultiplier = 0.96f,
        SpecificArenaFightPvpMultipliers = new SpecificArenaFightPvpMultipliers
        {
            CurrentArenaProgress = 0,
            Multiplier1 = 0.95f,
            Multiplier2 = 1f,
            Multiplier3 = 0.98f,
        },
        RoundAfterDefeatPowerMultiplier = 0.9f,
        WarriorModelsYouFight = WarriorCatalogue.EnemiesOfArena(3),
    };

    public static ArenaModel Citadel { get; } = new()
    {
        Id = 4,
        Name = "Storm Citadel",
        Icons = ArenaArt.Emblem(4),
        ProfileIcon = ArenaArt.Badge(4),
        Wins = 7,
        PvpPowerMultiplier = 0.97f,
        SpecificArenaFightPvpMultipliers = new SpecificArenaFightPvpMultipliers
        {
            CurrentArenaProgress = 0,
            Multiplier1 = 0.98f,
            Multiplier2 = 1f,
            Multiplier3 = 0.98f,
        },
        RoundAfterDefeatPowerMultiplier = 0.95f,
        // The ladder's hardest enemies of every kind.
        WarriorModelsYouFight = [WarriorCatalogue.Demon, WarriorCatalogue.Golem, WarriorCatalogue.Orc, WarriorCatalogue.Dragonling],
    };

    /// <summary>The arenas in ladder order.</summary>
    public static ArenaModel[] All { get; } = [Meadow, Crypt, Forest, Ember, Citadel];

    public static ArenaServiceSettings ArenaServiceSettings { get; } = new()
    {
        Models = All,
        TrophiesPerVictory = TROPHIES_PER_VICTORY,
        TrophiesPerDefeat = TROPHIES_PER_DEFEAT,
    };
}
