using System.Numerics;
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.FightFeature.Settings;

namespace Zarn.Content.Fight;

/// <summary>
/// The fight's settings: ten rounds with PvP at the rounds 3, 6 and 10, three merge tiers, gate squads that
/// grow round by round, the token economy, the delays a round is watched with and the ability tables.
/// </summary>
/// <remarks>
/// Balance in brief, checked with the headless simulator (tools/Zarn.Sim). Over whole careers, a player who takes
/// the best paying gate the gate screen rates winnable wins about six rounds in ten (seven in the first arena, a
/// little over half in the last); a newcomer picking gates at random wins about four in ten, most of them at
/// gate 0. A fight starts with four or five basic warriors and earns some six tokens a round, so the squad's power
/// grows steadily, and the gates grow with it (gate power is the squad search's target, Damage x 3 + Health x 0.4
/// summed). The first round's easy gate is set apart: even three mages merged into one, the weakest squad the
/// starting tokens buy, find it no HARD gate. Late in a fight the first arena's four kinds of enemy cannot fill the
/// harder gates to their targets (a gate squad mixes melee and ranged one for one), so there its three gates come
/// close to one another; the PvP rounds match the player's power times the arena's factor. A round takes about fifteen seconds of
/// fighting, plus some four seconds of formation, start and end delays.
/// The ability tables are read at the warrior's level / 5: index 0 for levels 1 to 4, index 1 for level 5.
/// </remarks>
public static class FightContent
{
    public const int NUMBER_OF_ROUNDS = 9;
    public const int MERGE_AMOUNT = 3;
    public const int STARTING_TOKENS = 10;

    /// <summary>The 1-based numbers of the PvP rounds.</summary>
    public static readonly int[] PvpRoundNumbers = [3, 6, 10];

    /// <summary>Damage and health factor of the three tiers.</summary>
    public static readonly float[] BonusesPerTier = [1f, 2f, 4f];

    /// <summary>
    /// Per round index: the power that the gate bands are factors of (gate 1 sits just above it). The second round
    /// stays modest, as the tutorial's first free gate choice comes there; the entries of the PvP rounds are not read.
    /// </summary>
    public static readonly float[] GatePowers = [460f, 720f, 1150f, 1550f, 1850f, 2300f, 3000f, 3600f, 4200f, 4700f];

    /// <summary>Per gate: the low and high end of its band, as factors of the round's gate power.</summary>
    public static readonly Vector2[] GateBands = [new(0.75f, 0.9f), new(1f, 1.15f), new(1.35f, 1.55f)];

    /// <summary>
    /// The first round's easy gate, as powers: low enough that the weakest squad the starting tokens buy (three
    /// mages merged into one) still finds it no HARD gate, even when the squad search overshoots by its tolerance.
    /// </summary>
    public static readonly Vector2 FirstRoundEasyGate = new(210f, 250f);

    /// <summary>Per gate: the base of its victory tokens; later rounds pay a little more.</summary>
    public static readonly int[] GateRewards = [1, 3, 5];

    public static FightServiceSettings Settings { get; } = CreateSettings();

    /// <summary>The authored settings; developer scenes may start a fight with more tokens.</summary>
    public static FightServiceSettings CreateSettings(int startingTokens = STARTING_TOKENS) => new()
    {
        NumberOfRounds = NUMBER_OF_ROUNDS,
        MergeAmount = MERGE_AMOUNT,
        FighterMoveSpeed = 3.4f,
        FighterRotateSpeed = 540f,
        FighterSizes = WarriorTiers.Sizes,
        BonusesPerTier = BonusesPerTier,
        PredefinedVictoryPowerMultiplier = 0.75f,
        PredefinedDefeatPowerMultiplier = 1.35f,
        PowerToleranceMultiplier = 1.15f,
        PveRounds = PveRounds(),
        PvpRounds =
        [
            new PvpRound(PvpRoundNumbers[0], 1f, 5),
            new PvpRound(PvpRoundNumbers[1], 1f, 7),
            new PvpRound(PvpRoundNumbers[2], 1f, 9),
        ],
        FormationSetupDuration = 1.2f,
        FightStartDelay = 0.8f,
        FightEndDelay = 1.6f,
        MoveFighterSnapToGridDuration = 0.12f,
        MergeAnimationDuration = 0.45f,
        RespawnDelay = 0.6f,
        GoldVictoryBase = 30,
        GoldDefeatBase = 10,
        DiamondVictoryBase = 3,
        DiamondDefeatBase = 1,
        StartingTokens = startingTokens,
        TokensPerRound = 3,
        TokensRefundMultiplier = 0.5f,
        InterestThreshold = 12,
        AbilityTimerLossPerHitTaken = 0.15f,
        SwordsmanAbilityCriticalChances = [0.2f, 0.25f],
        SwordsmanAbilityCriticalDamages = [2.2f, 2.5f],
        ArcherAbilitySpeedChances = [0.5f, 0.6f],
        // Also read by tier (the ability clip's playback speed), so as long as the tier count.
        ArcherAbilitySpeedMultipliers = [1.8f, 2f, 2.2f],
        ArcherAbilityNumbersOfHits = [3, 4],
        MageAbilityDurations = [4f, 5f],
        MageAbilityAttackSpeedMultipliers = [1.5f, 1.7f],
        ShieldAbilityNumbersOfBlocks = [2, 3],
        KnightAbilityHitDamageMultipliers = [1.8f, 2.1f],
        KnightAbilityStunTimes = [1.2f, 1.5f],
        BerserkerRageDamageMultipliers = [1.5f, 1.7f],
        BerserkerRageAttackSpeedMultipliers = [0.7f, 0.6f],
        BerserkerRageMovementSpeedMultipliers = [1.4f, 1.5f],
        RangerMainArrowDamageMultipliers = [1.6f, 1.9f],
        RangerSideArrowsDamageMultipliers = [0.7f, 0.85f],
        SniperAbilityDamageMultipliers = [3f, 3.5f],
        SorcererAbilityDamageMultipliers = [2.4f, 2.8f],
        HealerAbilityMagicMultipliers = [2.5f, 3f],
        PaladinAbilityMagicMultipliers = [1.2f, 1.4f],
    };

    private static PveRound[] PveRounds()
    {
        var rounds = new PveRound[NUMBER_OF_ROUNDS + 1];
        for (var r = 0; r < rounds.Length; r++)
        {
            var power = GatePowers[r];
            var bands = new Vector2[GateBands.Length];
            var rewards = new int[GateBands.Length];
            for (var gate = 0; gate < bands.Length; gate++)
            {
                bands[gate] = r == 0 && gate == 0 ? FirstRoundEasyGate : GateBands[gate] * power;
                rewards[gate] = GateRewards[gate] + r / 5;
            }
            rounds[r] = new PveRound
            {
                MinMaxGatePowers = bands,
                TokenRewards = rewards,
                // The first round meets the arena's two plainest enemies; the shooter joins from the third.
                PossibleEnemies = new PveRoundPossibleEnemies { First = true, Second = true, Third = r >= 1, Fourth = r >= 2 },
            };
        }
        return rounds;
    }
}
