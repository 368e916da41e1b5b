using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Sim.Careers;

/// <summary>One fight of a career: where it was fought, how it ended and what the player had afterwards.</summary>
public readonly record struct FightRecord(
    int Fight,
    int Arena,
    FightResult Result,
    int RoundsWon,
    int Trophies,
    double Gold,
    double Diamonds,
    int WarriorLevels,
    int Warriors);
