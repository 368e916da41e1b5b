using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Testing.Bots;

/// <summary>
/// One round as the bot played it: its index, the gate (-1 for PvP), the result, the seconds from the
/// start of the round (its start delay included) to its decision, and both squads' power when it started.
/// </summary>
public readonly record struct RoundRecord(
    int Round,
    int Gate,
    FightResult Result,
    float SecondsToDecision,
    float SquadPower,
    float EnemyPower,
    int SquadSize,
    int EnemySize)
{
    public bool IsPvp => Gate < 0;

    public bool Won => Result == FightResult.VICTORY;
}
