using System.Numerics;
using Zarn.Runtime.Features.FightService.Settings;

namespace Zarn.Content.Fight;

/// <summary>
/// The fight's settings: ten rounds, the third, sixth and tenth against a PvP opponent (the tenth decides
/// the fight), tokens, timings, tier bonuses and the class ability tables.
/// </summary>
/// <remarks>
/// Gate powers follow what a squad is worth by then, from about 380 in the first round to some 7700 in the
/// last. The first gate is well below that, the second about even, the third above it and pays the most.
/// </remarks>
public static class FightTables
{
    public const int NUMBER_OF_ROUNDS = 9;

    // A squad's worth grows a little faster than the rounds: interest, merges and the opponent's rewards add up.
    private const float FIRST_ROUND_POWER = 380f;
    private const float POWER_GROWTH_EXPONENT = 1.3f;

    private static readonly (float Low, float High)[] GateShares = [(0.7f, 0.85f), (1f, 1.15f), (1.3f, 1.5f)];

    /// <summary>Tiers 1 to 5: three of a tier are worth a little less than one of the next, which takes one cell.</summary>
    public static float[] BonusesPerTier { get; } = [1f, 2.6f, 6.5f, 16f, 40f];

    public static PveRound[] PveRounds { get; } = CreatePveRounds();

    public static PvpRound[] PvpRounds { get; } = [new PvpRound(3, 1f, 8), new PvpRound(6, 1f, 10), new PvpRound(10, 1f, 12)];

    public static FightServiceSettings FightServiceSettings { get; } = new()
    {
        NumberOfRounds = NUMBER_OF_ROUNDS,
        MergeAmount = 3,
        FighterMoveSpeed = 4.5f,
        FighterRotateSpeed = 540f,
        FighterSizes = [1f, 1.12f, 1.25f, 1.4f, 1.55f],
        BonusesPerTier = BonusesPerTier,
        PredefinedVictoryPowerMultiplier = 0.7f,
        PredefinedDefeatPowerMultiplier = 1.35f,
        PowerToleranceMultiplier = 1.1f,
        PveRounds = PveRounds,
        PvpRounds = PvpRounds,
        FormationSetupDuration = 1f,
        FightStartDelay = 0.6f,
        FightEndDelay = 1.2f,
        MoveFighterSnapToGridDuration = 0.12f,
        MergeAnimationDuration = 0.35f,
        RespawnDelay = 0.6f,
        GoldVictoryBase = 60,
        GoldDefeatBase = 20,
        DiamondVictoryBase = 3,
        DiamondDefeatBase = 1,
        StartingTokens = 8,
        TokensPerRound = 5,
        TokensRefundMultiplier = 0.5f,
        InterestThreshold = 10,
        AbilityTimerLossPerHitTaken = 0.15f,
        SwordsmanAbilityCriticalChances = [0.15f, 0.2f],
        SwordsmanAbilityCriticalDamages = [2f, 2.3f],
        ArcherAbilitySpeedChances = [0.5f, 0.6f],
        ArcherAbilitySpeedMultipliers = [1.6f, 1.7f, 1.8f, 1.9f, 2f],
        ArcherAbilityNumbersOfHits = [3, 4],
        MageAbilityDurations = [3f, 3.5f],
        MageAbilityAttackSpeedMultipliers = [1.5f, 1.6f],
        ShieldAbilityNumbersOfBlocks = [2, 3],
        KnightAbilityHitDamageMultipliers = [1.8f, 2f],
        KnightAbilityStunTimes = [1.2f, 1.4f],
        BerserkerRageDamageMultipliers = [1.5f, 1.6f],
        BerserkerRageAttackSpeedMultipliers = [0.7f, 0.65f],
        BerserkerRageMovementSpeedMultipliers = [1.3f, 1.4f],
        RangerMainArrowDamageMultipliers = [1.6f, 1.8f],
        RangerSideArrowsDamageMultipliers = [0.6f, 0.7f],
        SniperAbilityDamageMultipliers = [2.6f, 2.9f],
        SorcererAbilityDamageMultipliers = [2.2f, 2.5f],
        HealerAbilityMagicMultipliers = [1.6f, 1.8f],
        PaladinAbilityMagicMultipliers = [0.7f, 0.8f],
    };

    private static PveRound[] CreatePveRounds()
    {
        var rounds = new PveRound[NUMBER_OF_ROUNDS + 1];
        for (var r = 0; r < rounds.Length; r++)
        {
            var power = FIRST_ROUND_POWER * MathF.Pow(r + 1, POWER_GROWTH_EXPONENT);
            var gates = new Vector2[GateShares.Length];
            for (var g = 0; g < gates.Length; g++) gates[g] = new Vector2(power * GateShares[g].Low, power * GateShares[g].High);
            rounds[r] = new PveRound
            {
                MinMaxGatePowers = gates,
                TokenRewards = [2 + r / 3, 4 + r / 3, 6 + r / 2],
                // The arena's kinds join one by one over the first rounds.
                PossibleEnemies = new PveRoundPossibleEnemies { First = true, Second = true, Third = r >= 1, Fourth = r >= 2 },
            };
        }
        return rounds;
    }
}
