using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>A warrior kind as authored: identity, looks, prices and base combat values.</summary>
public sealed class WarriorModel
{
    private WarriorType _type;
    private WarriorClass _class;
    private WarriorRarity _rarity;
    private Template<WarriorView>? _prefab;
    private Sprite? _icon;
    private string _name = string.Empty;
    private string _description = string.Empty;
    private ProjectileModel? _projectileModel;
    private ProjectileModel? _abilityProjectileModel;
    private bool _isPveEnemy;
    private bool _isAdvancedClass;
    private WarriorModel? _advancedClassOption1;
    private WarriorModel? _advancedClassOption2;
    private int _price;
    private int _rollWeight;
    private float _attackRate;
    private float _sqrRange;
    private float _damage;
    private float _health;
    private Sprite? _abilityIcon;
    private string _abilityName = string.Empty;
    private string _abilityDescription = string.Empty;
    private float _abilityCooldown;

    /// <summary>Identity of the kind; a player owns at most one warrior per type.</summary>
    public WarriorType Type
    {
        get => _type;
        init => _type = value;
    }

    /// <summary>Shown as text on cards.</summary>
    public WarriorClass Class
    {
        get => _class;
        init => _class = value;
    }

    /// <summary>Decides the roll pool.</summary>
    public WarriorRarity Rarity
    {
        get => _rarity;
        init => _rarity = value;
    }

    /// <summary>The on-board body spawned for this kind.</summary>
    public Template<WarriorView>? Prefab
    {
        get => _prefab;
        init => _prefab = value;
    }

    /// <summary>Portrait on cards and buttons.</summary>
    public Sprite? Icon
    {
        get => _icon;
        init => _icon = value;
    }

    public string Name
    {
        get => _name;
        init => _name = value;
    }

    public string Description
    {
        get => _description;
        init => _description = value;
    }

    /// <summary>Projectile of the normal attack of ranged and magic kinds.</summary>
    public ProjectileModel? ProjectileModel
    {
        get => _projectileModel;
        init => _projectileModel = value;
    }

    /// <summary>Projectile of the ability.</summary>
    public ProjectileModel? AbilityProjectileModel
    {
        get => _abilityProjectileModel;
        init => _abilityProjectileModel = value;
    }

    /// <summary>Kinds that exist only as PvE enemies; they use no class ability.</summary>
    public bool IsPveEnemy
    {
        get => _isPveEnemy;
        init => _isPveEnemy = value;
    }

    /// <summary>Advanced kinds, which a basic warrior becomes when promoted from tier 2.</summary>
    public bool IsAdvancedClass
    {
        get => _isAdvancedClass;
        init => _isAdvancedClass = value;
    }

    /// <summary>First advanced kind this basic kind can become.</summary>
    public WarriorModel? AdvancedClassOption1
    {
        get => _advancedClassOption1;
        init => _advancedClassOption1 = value;
    }

    /// <summary>Second advanced kind this basic kind can become.</summary>
    public WarriorModel? AdvancedClassOption2
    {
        get => _advancedClassOption2;
        init => _advancedClassOption2 = value;
    }

    /// <summary>Purchase price in round tokens.</summary>
    public int Price
    {
        get => _price;
        init => _price = value;
    }

    /// <summary>Weight of this kind when the fight rolls the shop's offer.</summary>
    public int RollWeight
    {
        get => _rollWeight;
        init => _rollWeight = value;
    }

    /// <summary>Seconds between attacks before speed modifiers.</summary>
    public float AttackRate
    {
        get => _attackRate;
        init => _attackRate = value;
    }

    /// <summary>Squared attack range in world units (one cell is 4); 0 or less is melee.</summary>
    public float SqrRange
    {
        get => _sqrRange;
        init => _sqrRange = value;
    }

    /// <summary>Base damage at level 1.</summary>
    public float Damage
    {
        get => _damage;
        init => _damage = value;
    }

    /// <summary>Base health at level 1.</summary>
    public float Health
    {
        get => _health;
        init => _health = value;
    }

    public Sprite? AbilityIcon
    {
        get => _abilityIcon;
        init => _abilityIcon = value;
    }

    public string AbilityName
    {
        get => _abilityName;
        init => _abilityName = value;
    }

    public string AbilityDescription
    {
        get => _abilityDescription;
        init => _abilityDescription = value;
    }

    /// <summary>Seconds between abilities.</summary>
    public float AbilityCooldown
    {
        get => _abilityCooldown;
        init => _abilityCooldown = value;
    }
}
