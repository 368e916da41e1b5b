/*
 * Joins an authored WarriorModel with a WarriorSaveData record and derives combat values from
 * both. Identity, price and ability data are read through from the model, while level and cards
 * live in the record. Damage, Health and Power are computed on each read from the base stats, the
 * current level and the static Settings, so a level change shows at once. Setup supplies those
 * settings and the two scene parents for all warriors, and ResetStatics clears them.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ProjectileFeature;

namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>
/// One concrete warrior: a kind joined with its progress. The player's owned warriors keep their level and
/// cards in a saved record; enemy warriors carry a record that is never saved. Combat values scale with level.
/// </summary>
public sealed class Warrior
{
    /// <summary>
    /// Caps only the level of a record created by the constructor; a supplied record or a later
    /// level change may exceed it.
    /// </summary>
    private const int MAX_STARTING_LEVEL = 5;

    private static Transform? _userParent;
    private static Transform? _opponentParent;

    private readonly WarriorStats _stats;

    /// <summary>
    /// A supplied record wins: level and giveOneDuplicate then have no effect.
    /// </summary>
    public Warrior(WarriorModel model, int level, bool isYours, WarriorSaveData? saveData, bool giveOneDuplicate)
    {
        Model = model;
        _stats = new WarriorStats(model.Damage, model.Health);
        // Without a record, level 9 becomes 5 and level 0 becomes 1. The new record has no Save
        // callback, so its changes are not written unless one is assigned.
        saveData ??= new WarriorSaveData(model.Type, Math.Clamp(level, 1, MAX_STARTING_LEVEL), giveOneDuplicate ? 1 : 0);
        SaveData = saveData;
        IsYours = isYours;
        IsUnlocked = true;
    }

    /// <summary>Level bonuses and power weights of every warrior.</summary>
    public static WarriorSettings Settings { get; private set; } = new();

    /// <summary>
    /// Also affects warriors that already exist, since they look up the settings and parents on
    /// each read; Parent is null until this has run.
    /// </summary>
    public static void Setup(WarriorSettings settings, Transform userParent, Transform opponentParent)
    {
        Settings = settings;
        _userParent = userParent;
        _opponentParent = opponentParent;
    }

    /// <summary>Forgets the class-wide settings and parents (a new world starts from nothing).</summary>
    public static void ResetStatics()
    {
        Settings = new WarriorSettings();
        _userParent = null;
        _opponentParent = null;
    }

    /// <summary>
    /// A class added to the enum needs its own arm here, otherwise it throws.
    /// </summary>
    public static string ClassToString(WarriorClass value) => value switch
    {
        WarriorClass.OFFENSIVE => "Offensive",
        WarriorClass.DEFENSIVE => "Defensive",
        WarriorClass.RANGED => "Ranged",
        WarriorClass.MAGIC => "Magic",
        _ => throw new ArgumentOutOfRangeException(nameof(value), value, null),
    };

    public WarriorModel Model { get; }

    /// <summary>True for the player's owned warriors.</summary>
    public bool IsYours { get; }

    public bool IsUnlocked { get; }

    public WarriorSaveData SaveData { get; }

    public string Name => Model.Name;

    public WarriorRarity Rarity => Model.Rarity;

    public WarriorType Type => Model.Type;

    public WarriorClass Class => Model.Class;

    public Sprite? Icon => Model.Icon;

    public string ClassAsString => ClassToString(Class);

    public ProjectileModel? ProjectileModel => Model.ProjectileModel;

    public ProjectileModel? AbilityProjectileModel => Model.AbilityProjectileModel;

    public bool IsPveEnemy => Model.IsPveEnemy;

    public float AbilityCooldown => Model.AbilityCooldown;

    public Sprite? AbilityIcon => Model.AbilityIcon;

    public string AbilityName => Model.AbilityName;

    public string AbilityDescription => Model.AbilityDescription;

    public int Price => Model.Price;

    public int RollWeight => Model.RollWeight;

    public bool IsAdvancedClass => Model.IsAdvancedClass;

    public WarriorModel? AdvancedClassOption1 => Model.AdvancedClassOption1;

    public WarriorModel? AdvancedClassOption2 => Model.AdvancedClassOption2;

    public float SqrRange => Model.SqrRange;

    public int Level
    {
        get => SaveData.Level;
        // Goes through the record so that its Save callback runs; the value is not clamped here.
        set => SaveData.SetLevel(value);
    }

    /// <summary>Cards collected towards the next upgrade.</summary>
    public int Duplicates
    {
        get => SaveData.Duplicates;
        set => SaveData.SetDuplicates(value);
    }

    /// <summary>
    /// The bonus table's length is the top level: with 10 entries, level 10 is maxed out.
    /// </summary>
    public bool IsMaxedOut => Level >= Settings.BonusesPerLevel.Length;

    /// <summary>
    /// Level 1 reads entry 0, so the level must lie between 1 and the table's length or the read
    /// throws. Base damage 20 with a bonus of 1.5 gives 30.
    /// </summary>
    public float Damage => _stats.Damage * Settings.BonusesPerLevel[Level - 1];

    public float Health => _stats.Health * Settings.BonusesPerLevel[Level - 1];

    /// <summary>
    /// Uses the level-scaled values: damage 30 at weight 2 plus health 100 at weight 0.5 gives 110.
    /// </summary>
    public float Power => Damage * Settings.DamageWeight + Health * Settings.HealthWeight;

    /// <summary>The scene parent of this warrior's body.</summary>
    public Transform? Parent => IsYours ? _userParent : _opponentParent;

    public bool IsRanged => SqrRange > 0;

    public bool IsMelee => !IsRanged;

    /// <summary>
    /// Decided by type, not by Class, so a new magic kind must be added to this list.
    /// </summary>
    public bool IsMagic => Type is WarriorType.MAGE or WarriorType.SORCERER or WarriorType.HEALER;

    public bool IsSwordsman => Type == WarriorType.SWORDSMAN;

    public bool IsArcher => Type == WarriorType.ARCHER;

    public bool IsMage => Type == WarriorType.MAGE;

    public bool IsShield => Type == WarriorType.SHIELD;

    public bool IsKnight => Type == WarriorType.KNIGHT;

    public bool IsBerserker => Type == WarriorType.BERSERKER;

    public bool IsRanger => Type == WarriorType.RANGER;

    public bool IsSniper => Type == WarriorType.SNIPER;

    public bool IsSorcerer => Type == WarriorType.SORCERER;

    public bool IsHealer => Type == WarriorType.HEALER;

    public bool IsPaladin => Type == WarriorType.PALADIN;

    /// <summary>A warrior tests true when it exists.</summary>
    public static implicit operator bool(Warrior? warrior) => warrior is not null;

    public override string ToString() => $"Warrior({Type}, level {Level})";
}
