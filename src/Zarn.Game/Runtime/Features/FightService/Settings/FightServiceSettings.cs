namespace Zarn.Runtime.Features.FightFeature.Settings;

/// <summary>
/// Tuning of the fight: rounds, delays, rewards and the per-class ability tables. Tier tables are read at
/// tier - 1; ability tables at the warrior's level / 5.
/// </summary>
public sealed class FightServiceSettings
{
    private int _numberOfRounds;
    private int _mergeAmount;
    private float _fighterMoveSpeed;
    private float _fighterRotateSpeed;
    private float[] _fighterSizes = [];
    private float[] _bonusesPerTier = [];
    private float _predefinedVictoryPowerMultiplier;
    private float _predefinedDefeatPowerMultiplier;
    private float _powerToleranceMultiplier;
    private PveRound[] _pveRounds = [];
    private PvpRound[] _pvpRounds = [];
    private float _formationSetupDuration;
    private float _fightStartDelay;
    private float _fightEndDelay;
    private float _moveFighterSnapToGridDuration;
    private float _mergeAnimationDuration;
    private float _respawnDelay;
    private double _goldVictoryBase;
    private double _goldDefeatBase;
    private double _diamondVictoryBase;
    private double _diamondDefeatBase;
    private int _startingTokens;
    private int _tokensPerRound;
    private float _tokensRefundMultiplier;
    private int _interestThreshold;
    private float _rerollPrice = 2f;
    private float _rerollPriceMultiplier = 1.5f;
    private float _abilityTimerLossPerHitTaken;
    private float[] _swordsmanAbilityCriticalChances = [];
    private float[] _swordsmanAbilityCriticalDamages = [];
    private float[] _archerAbilitySpeedChances = [];
    private float[] _archerAbilitySpeedMultipliers = [];
    private int[] _archerAbilityNumbersOfHits = [];
    private float[] _mageAbilityDurations = [];
    private float[] _mageAbilityAttackSpeedMultipliers = [];
    private int[] _shieldAbilityNumbersOfBlocks = [];
    private float[] _knightAbilityHitDamageMultipliers = [];
    private float[] _knightAbilityStunTimes = [];
    private float[] _berserkerRageDamageMultipliers = [];
    private float[] _berserkerRageAttackSpeedMultipliers = [];
    private float[] _berserkerRageMovementSpeedMultipliers = [];
    private float[] _rangerMainArrowDamageMultipliers = [];
    private float[] _rangerSideArrowsDamageMultipliers = [];
    private float[] _sniperAbilityDamageMultipliers = [];
    private float[] _sorcererAbilityDamageMultipliers = [];
    private float[] _healerAbilityMagicMultipliers = [];
    private float[] _paladinAbilityMagicMultipliers = [];

    /// <summary>Index of the last round; a fight has this many rounds plus one, numbered from 0.</summary>
    public int NumberOfRounds
    {
        get => _numberOfRounds;
        init => _numberOfRounds = value;
    }

    /// <summary>How many equal fighters merge into one; also the base of a fighter's token value.</summary>
    public int MergeAmount
    {
        get => _mergeAmount;
        init => _mergeAmount = value;
    }

    /// <summary>Walking speed in world units per second.</summary>
    public float FighterMoveSpeed
    {
        get => _fighterMoveSpeed;
        init => _fighterMoveSpeed = value;
    }

    /// <summary>Turning speed in degrees per second.</summary>
    public float FighterRotateSpeed
    {
        get => _fighterRotateSpeed;
        init => _fighterRotateSpeed = value;
    }

    /// <summary>Body scale by tier, read at tier - 1.</summary>
    public float[] FighterSizes
    {
        get => _fighterSizes;
        init => _fighterSizes = value;
    }

    /// <summary>Damage and health multiplier by tier, read at tier - 1; its length is the highest tier.</summary>
    public float[] BonusesPerTier
    {
        get => _bonusesPerTier;
        init => _bonusesPerTier = value;
    }

    /// <summary>Factor on the PvP target power when the arena predefines a victory.</summary>
    public float PredefinedVictoryPowerMultiplier
    {
        get => _predefinedVictoryPowerMultiplier;
        init => _predefinedVictoryPowerMultiplier = value;
    }

    /// <summary>Factor on the PvP target power when the arena predefines a defeat.</summary>
    public float PredefinedDefeatPowerMultiplier
    {
        get => _predefinedDefeatPowerMultiplier;
        init => _predefinedDefeatPowerMultiplier = value;
    }

    /// <summary>Tolerance of the squad search against a target power.</summary>
    public float PowerToleranceMultiplier
    {
        get => _powerToleranceMultiplier;
        init => _powerToleranceMultiplier = value;
    }

    /// <summary>One entry per round index.</summary>
    public PveRound[] PveRounds
    {
        get => _pveRounds;
        init => _pveRounds = value;
    }

    /// <summary>The PvP rounds, found by their round number.</summary>
    public PvpRound[] PvpRounds
    {
        get => _pvpRounds;
        init => _pvpRounds = value;
    }

    /// <summary>Seconds between choosing a gate or opponent and the start of the fight.</summary>
    public float FormationSetupDuration
    {
        get => _formationSetupDuration;
        init => _formationSetupDuration = value;
    }

    /// <summary>Seconds between the start of the fight and the start of the simulation.</summary>
    public float FightStartDelay
    {
        get => _fightStartDelay;
        init => _fightStartDelay = value;
    }

    /// <summary>Seconds between the end of the simulation and the round wrap-up.</summary>
    public float FightEndDelay
    {
        get => _fightEndDelay;
        init => _fightEndDelay = value;
    }

    /// <summary>Seconds of a fighter's glide onto a cell while the player drags or drops it.</summary>
    public float MoveFighterSnapToGridDuration
    {
        get => _moveFighterSnapToGridDuration;
        init => _moveFighterSnapToGridDuration = value;
    }

    /// <summary>Seconds of the merge animation.</summary>
    public float MergeAnimationDuration
    {
        get => _mergeAnimationDuration;
        init => _mergeAnimationDuration = value;
    }

    /// <summary>Seconds the player's fighters stay hidden after a round before they reappear.</summary>
    public float RespawnDelay
    {
        get => _respawnDelay;
        init => _respawnDelay = value;
    }

    /// <summary>Gold per arena level for a won fight.</summary>
    public double GoldVictoryBase
    {
        get => _goldVictoryBase;
        init => _goldVictoryBase = value;
    }

    /// <summary>Gold per arena level for a lost fight.</summary>
    public double GoldDefeatBase
    {
        get => _goldDefeatBase;
        init => _goldDefeatBase = value;
    }

    /// <summary>Diamonds per arena level for a won fight.</summary>
    public double DiamondVictoryBase
    {
        get => _diamondVictoryBase;
        init => _diamondVictoryBase = value;
    }

    /// <summary>Diamonds per arena level for a lost fight.</summary>
    public double DiamondDefeatBase
    {
        get => _diamondDefeatBase;
        init => _diamondDefeatBase = value;
    }

    /// <summary>Tokens at the start of a fight.</summary>
    public int StartingTokens
    {
        get => _startingTokens;
        init => _startingTokens = value;
    }

    /// <summary>Tokens granted at the end of every round.</summary>
    public int TokensPerRound
    {
        get => _tokensPerRound;
        init => _tokensPerRound = value;
    }

    /// <summary>Share of a fighter's value returned when it is sold.</summary>
    public float TokensRefundMultiplier
    {
        get => _tokensRefundMultiplier;
        init => _tokensRefundMultiplier = value;
    }

    /// <summary>One token of interest per this many tokens held at the end of a round.</summary>
    public int InterestThreshold
    {
        get => _interestThreshold;
        init => _interestThreshold = value;
    }

    /// <summary>Tokens of the first paid reroll.</summary>
    public float RerollPrice
    {
        get => _rerollPrice;
        init => _rerollPrice = value;
    }

    /// <summary>Each further reroll of the same round costs this many times the one before.</summary>
    public float RerollPriceMultiplier
    {
        get => _rerollPriceMultiplier;
        init => _rerollPriceMultiplier = value;
    }

    /// <summary>Seconds a damaging hit takes off the remaining ability cooldown of the fighter hit.</summary>
    public float AbilityTimerLossPerHitTaken
    {
        get => _abilityTimerLossPerHitTaken;
        init => _abilityTimerLossPerHitTaken = value;
    }

    /// <summary>Chance (0..1) per melee hit that the swordsman's next hit is critical.</summary>
    public float[] SwordsmanAbilityCriticalChances
    {
        get => _swordsmanAbilityCriticalChances;
        init => _swordsmanAbilityCriticalChances = value;
    }

    /// <summary>Damage factor of the swordsman's critical hit.</summary>
    public float[] SwordsmanAbilityCriticalDamages
    {
        get => _swordsmanAbilityCriticalDamages;
        init => _swordsmanAbilityCriticalDamages = value;
    }

    /// <summary>Chance (0..1) that the archer's ability fires when its cooldown is over.</summary>
    public float[] ArcherAbilitySpeedChances
    {
        get => _archerAbilitySpeedChances;
        init => _archerAbilitySpeedChances = value;
    }

    /// <summary>Archer attack-speed factor during the ability; read at tier - 1 it is also the playback speed of its ability animation.</summary>
    public float[] ArcherAbilitySpeedMultipliers
    {
        get => _archerAbilitySpeedMultipliers;
        init => _archerAbilitySpeedMultipliers = value;
    }

    /// <summary>Number of boosted archer shots per ability.</summary>
    public int[] ArcherAbilityNumbersOfHits
    {
        get => _archerAbilityNumbersOfHits;
        init => _archerAbilityNumbersOfHits = value;
    }

    /// <summary>Seconds the mage's attack-speed blessing lasts.</summary>
    public float[] MageAbilityDurations
    {
        get => _mageAbilityDurations;
        init => _mageAbilityDurations = value;
    }

    /// <summary>Attack-speed factor given by the mage's blessing.</summary>
    public float[] MageAbilityAttackSpeedMultipliers
    {
        get => _mageAbilityAttackSpeedMultipliers;
        init => _mageAbilityAttackSpeedMultipliers = value;
    }

    /// <summary>Number of hits the shield blocks after its ability.</summary>
    public int[] ShieldAbilityNumbersOfBlocks
    {
        get => _shieldAbilityNumbersOfBlocks;
        init => _shieldAbilityNumbersOfBlocks = value;
    }

    /// <summary>Damage factor of the knight's ability hit.</summary>
    public float[] KnightAbilityHitDamageMultipliers
    {
        get => _knightAbilityHitDamageMultipliers;
        init => _knightAbilityHitDamageMultipliers = value;
    }

    /// <summary>Seconds the knight's ability stuns its target.</summary>
    public float[] KnightAbilityStunTimes
    {
        get => _knightAbilityStunTimes;
        init => _knightAbilityStunTimes = value;
    }

    /// <summary>Damage factor while raging.</summary>
    public float[] BerserkerRageDamageMultipliers
    {
        get => _berserkerRageDamageMultipliers;
        init => _berserkerRageDamageMultipliers = value;
    }

    /// <summary>Factor on the time between attacks while raging (below 1 attacks faster).</summary>
    public float[] BerserkerRageAttackSpeedMultipliers
    {
        get => _berserkerRageAttackSpeedMultipliers;
        init => _berserkerRageAttackSpeedMultipliers = value;
    }

    /// <summary>Factor on walking speed while raging.</summary>
    public float[] BerserkerRageMovementSpeedMultipliers
    {
        get => _berserkerRageMovementSpeedMultipliers;
        init => _berserkerRageMovementSpeedMultipliers = value;
    }

    /// <summary>Damage factor of the ranger's main ability arrow.</summary>
    public float[] RangerMainArrowDamageMultipliers
    {
        get => _rangerMainArrowDamageMultipliers;
        init => _rangerMainArrowDamageMultipliers = value;
    }

    /// <summary>Damage factor of the ranger's two side arrows.</summary>
    public float[] RangerSideArrowsDamageMultipliers
    {
        get => _rangerSideArrowsDamageMultipliers;
        init => _rangerSideArrowsDamageMultipliers = value;
    }

    /// <summary>Damage factor of the sniper's ability shot.</summary>
    public float[] SniperAbilityDamageMultipliers
    {
        get => _sniperAbilityDamageMultipliers;
        init => _sniperAbilityDamageMultipliers = value;
    }

    /// <summary>Damage factor of the sorcerer's ability shot.</summary>
    public float[] SorcererAbilityDamageMultipliers
    {
        get => _sorcererAbilityDamageMultipliers;
        init => _sorcererAbilityDamageMultipliers = value;
    }

    /// <summary>Heal of the healer's ability as a factor of its damage.</summary>
    public float[] HealerAbilityMagicMultipliers
    {
        get => _healerAbilityMagicMultipliers;
        init => _healerAbilityMagicMultipliers = value;
    }

    /// <summary>Heal of the paladin's ability as a factor of its damage.</summary>
    public float[] PaladinAbilityMagicMultipliers
    {
        get => _paladinAbilityMagicMultipliers;
        init => _paladinAbilityMagicMultipliers = value;
    }
}
