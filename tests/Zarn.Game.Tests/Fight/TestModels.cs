/*
 * Builds a fixed roster of warrior models with hand-picked stats for fights on a test board. The
 * constructor makes two projectile models first, then the advanced kinds, then the basic kinds
 * that point at them, and last the PvE pair. Each kind goes through Melee or Ranged, which fix the
 * values shared by that fighting style and hand everything to Model, where the object is put
 * together. The properties have no setters, so the roster's references stay as the constructor
 * left them, and the group arrays are assembled from those properties on each read.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.ProjectileFeature.Views;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Testing.Warriors;

namespace Zarn.Game.Tests.Fight;

/// <summary>
/// A small cast: three basic kinds with their advanced classes and two PvE-only kinds. Ranged kinds reach
/// about two cells (one cell is 4 squared units on the test board's 2-unit spacing).
/// </summary>
public sealed class TestModels
{
    public TestModels()
    {
        // Archer, Ranger, Sniper and Slinger all receive this same object and the ability arrow
        // below, so changing the speed or prefab here changes the shots of all four.
        var arrow = new ProjectileModel
        {
            Type = ProjectileType.ARCHER_ARROW,
            Speed = 20f,
            Prefab = new Template<ProjectileView>("Arrow", parent => new GameObject("Arrow", parent).AddComponent<ProjectileView>()),
        };
        var abilityArrow = new ProjectileModel
        {
            Type = ProjectileType.RANGER_ARROW_ABILITY,
            Speed = 20f,
            Prefab = new Template<ProjectileView>("Ability arrow", parent => new GameObject("Ability arrow", parent).AddComponent<ProjectileView>()),
        };

        // The advanced kinds must be assigned before the basic ones: a get-only property still
        // reads as null until its assignment runs, so moving Swordsman above Knight would silently
        // leave it without its first option. Knight is also the one advanced kind given a roll
        // weight (5); the others keep the default 0.
        Knight = Melee(WarriorType.KNIGHT, "Knight", price: 3, damage: 14f, health: 160f, rollWeight: 5, advanced: true,
            rarity: WarriorRarity.RARE);
        Berserker = Melee(WarriorType.BERSERKER, "Berserker", price: 3, damage: 18f, health: 130f, advanced: true,
            rarity: WarriorRarity.EPIC);
        Paladin = Melee(WarriorType.PALADIN, "Paladin", price: 3, damage: 10f, health: 180f, advanced: true,
            rarity: WarriorRarity.LEGENDARY);
        Ranger = Ranged(WarriorType.RANGER, "Ranger", arrow, abilityArrow, price: 3, damage: 15f, health: 90f, advanced: true,
            rarity: WarriorRarity.RARE);
        Sniper = Ranged(WarriorType.SNIPER, "Sniper", arrow, abilityArrow, price: 3, damage: 20f, health: 80f, advanced: true,
            rarity: WarriorRarity.EPIC);

        // Knight is the first option here and the second option of Shield, so two basic kinds lead
        // to the same model object, and code that walks back from Knight finds two sources.
        Swordsman = Melee(WarriorType.SWORDSMAN, "Swordsman", price: 1, damage: 10f, health: 100f, rollWeight: 10,
            option1: Knight, option2: Berserker);
        Archer = Ranged(WarriorType.ARCHER, "Archer", arrow, abilityArrow, price: 2, damage: 9f, health: 70f, rollWeight: 6,
            option1: Ranger, option2: Sniper);
        Shield = Melee(WarriorType.SHIELD, "Shield", price: 2, damage: 6f, health: 150f, rollWeight: 4,
            option1: Paladin, option2: Knight);

        // The PvE kinds reuse the SWORDSMAN and ARCHER types, so Type alone does not tell Goblin
        // from Swordsman; Name and IsPveEnemy do. They have no advanced options and a roll weight
        // of 0.
        Goblin = Melee(WarriorType.SWORDSMAN, "Goblin", price: 1, damage: 8f, health: 80f, pveEnemy: true);
        Slinger = Ranged(WarriorType.ARCHER, "Slinger", arrow, abilityArrow, price: 1, damage: 7f, health: 60f, pveEnemy: true);
    }

    public WarriorModel Swordsman { get; }

    public WarriorModel Archer { get; }

    public WarriorModel Shield { get; }

    public WarriorModel Knight { get; }

    public WarriorModel Berserker { get; }

    public WarriorModel Paladin { get; }

    public WarriorModel Ranger { get; }

    public WarriorModel Sniper { get; }

    public WarriorModel Goblin { get; }

    public WarriorModel Slinger { get; }

    /// <summary>Every kind that can be owned or faced in PvP.</summary>
    public WarriorModel[] All => [Swordsman, Archer, Shield, Knight, Berserker, Paladin, Ranger, Sniper];

    /// <summary>
    /// Builds a new array on each read, so reordering or overwriting its slots leaves the roster
    /// untouched, while the models inside are the shared ones. The roll weights here are 10, 6 and
    /// 4, which add up to 20.
    /// </summary>
    public WarriorModel[] Basics => [Swordsman, Archer, Shield];

    public WarriorModel[] PveEnemies => [Goblin, Slinger];

    /// <summary>
    /// Melee kinds carry no projectiles and a squared range of 0. Damage and health are
    /// neighbouring floats, so callers name them; swapped positional values would still compile.
    /// </summary>
    private static WarriorModel Melee(WarriorType type, string name, int price, float damage, float health,
        int rollWeight = 0, bool advanced = false, bool pveEnemy = false, WarriorModel? option1 = null, WarriorModel? option2 = null,
        WarriorRarity rarity = WarriorRarity.COMMON) =>
        Model(type, name, WarriorClass.OFFENSIVE, null, null, attackRate: 0.8f, sqrRange: 0f, abilityCooldown: 4f,
            price, damage, health, rollWeight, advanced, pveEnemy, option1, option2, rarity);

    /// <summary>
    /// The range is squared: a target two cells away in a straight line is 4 units off, and 16 fits
    /// within 17, while two cells across and one up gives 16 + 4 = 20 and falls outside. The extra
    /// 1 keeps the straight case clear of an exact float comparison.
    /// </summary>
    private static WarriorModel Ranged(WarriorType type, string name, ProjectileModel projectile, ProjectileModel abilityProjectile,
        int price, float damage, float health, int rollWeight = 0, bool advanced = false, bool pveEnemy = false,
        WarriorModel? option1 = null, WarriorModel? option2 = null, WarriorRarity rarity = WarriorRarity.COMMON) =>
        Model(type, name, WarriorClass.RANGED, projectile, abilityProjectile, attackRate: 1f, sqrRange: 17f, abilityCooldown: 5f,
            price, damage, health, rollWeight, advanced, pveEnemy, option1, option2, rarity);

    /// <summary>
    /// Melee and Ranged name the three style values but pass the rest by position after them, which
    /// C# accepts only while the named ones sit in their declared places. Reordering these
    /// parameters means updating both callers. The prefab is created per model from its name.
    /// </summary>
    private static WarriorModel Model(WarriorType type, string name, WarriorClass warriorClass,
        ProjectileModel? projectile, ProjectileModel? abilityProjectile, float attackRate, float sqrRange, float abilityCooldown,
        int price, float damage, float health, int rollWeight, bool advanced, bool pveEnemy,
        WarriorModel? option1, WarriorModel? option2, WarriorRarity rarity) =>
        new()
        {
            Type = type,
            Name = name,
            Class = warriorClass,
            Rarity = rarity,
            Prefab = WarriorViewTestTemplate.Create(name),
            ProjectileModel = projectile,
            AbilityProjectileModel = abilityProjectile,
            Price = price,
            RollWeight = rollWeight,
            IsAdvancedClass = advanced,
            IsPveEnemy = pveEnemy,
            AdvancedClassOption1 = option1,
            AdvancedClassOption2 = option2,
            AttackRate = attackRate,
            SqrRange = sqrRange,
            Damage = damage,
            Health = health,
            AbilityCooldown = abilityCooldown,
        };
}
