using Zarn.Content.Art;
using Zarn.Content.Projectiles;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature;
using static Zarn.Runtime.Features.WarriorFeature.WarriorClass;
using static Zarn.Runtime.Features.WarriorFeature.WarriorRarity;

namespace Zarn.Content.Warriors;

/// <summary>
/// Every warrior kind and PvE enemy of the game.
/// </summary>
/// <remarks>
/// Balance in brief. Basic kinds are cheap and common; each has a role: the swordsman deals the most melee
/// damage per token, the shield soaks (about twice the swordsman's health, half its damage), the archer and
/// the mage strike from behind, the mage speeding up an ally. Advanced kinds enter the board at the top tier,
/// so one is worth a whole merged line of basics; they roll rarely and have roughly one and a half times their
/// basic kind's values, with stronger abilities. Their price is twice their basic kind's: a fighter's value grows
/// with the merge amount per tier, so with half refunded on a sale, a promoted warrior sells for exactly what its
/// nine basic warriors cost and merging never mints tokens. Attack clips are shorter
/// than the attack interval, so that the swing never slows the attacks down.
/// PvE enemies grow with their arena (about ×1.3 per arena), and every arena mixes two melee kinds, a tough
/// one and a shooter.
/// </remarks>
public static class WarriorCatalogue
{
    // Advanced kinds first: the basic kinds name them as their promotions.
    public static WarriorModel Knight { get; } = Player(WarriorType.KNIGHT, OFFENSIVE, RARE, PlayerWarriorLooks.Knight,
        "A plated champion who leaps in with a crushing, stunning blow.",
        price: 4, rollWeight: 3, attackRate: 1.0f, sqrRange: 0f, damage: 34f, health: 380f,
        "Stunning Blow", "Leaps at the target with a heavy blow that stuns it.", abilityCooldown: 8f, advanced: true);

    public static WarriorModel Berserker { get; } = Player(WarriorType.BERSERKER, OFFENSIVE, EPIC, PlayerWarriorLooks.Berserker,
        "Two axes and no fear. The more it bleeds, the harder it hits.",
        price: 4, rollWeight: 2, attackRate: 0.85f, sqrRange: 0f, damage: 36f, health: 330f,
        "Rage", "When badly hurt it rages: harder blows, faster swings, quicker feet.", abilityCooldown: 0f, advanced: true);

    public static WarriorModel Ranger { get; } = Player(WarriorType.RANGER, RANGED, RARE, PlayerWarriorLooks.Ranger,
        "A hooded hunter whose arrows find more than one mark.",
        price: 4, rollWeight: 3, attackRate: 1.15f, sqrRange: 48f, damage: 26f, health: 230f,
        "Triple Shot", "Looses a strong arrow at its target and two more at the nearest enemies.", abilityCooldown: 7f, advanced: true,
        projectile: ProjectileModels.RangerArrow, abilityProjectile: ProjectileModels.RangerArrowAbility);

    public static WarriorModel Sniper { get; } = Player(WarriorType.SNIPER, RANGED, EPIC, PlayerWarriorLooks.Sniper,
        "Shoots from the far end of the field, slowly and very hard.",
        price: 4, rollWeight: 2, attackRate: 1.8f, sqrRange: 100f, damage: 52f, health: 190f,
        "Aimed Shot", "Kneels and fires one devastating arrow.", abilityCooldown: 9f, advanced: true,
        projectile: ProjectileModels.SniperArrow, abilityProjectile: ProjectileModels.SniperArrowAbility);

    public static WarriorModel Sorcerer { get; } = Player(WarriorType.SORCERER, MAGIC, RARE, PlayerWarriorLooks.Sorcerer,
        "Master of dark orbs and heavy blasts.",
        price: 6, rollWeight: 3, attackRate: 1.4f, sqrRange: 40f, damage: 36f, health: 210f,
        "Arcane Blast", "Hurls a blast of dark magic for heavy damage.", abilityCooldown: 8f, advanced: true,
        projectile: ProjectileModels.SorcererBall, abilityProjectile: ProjectileModels.SorcererBallAbility);

    public static WarriorModel Healer { get; } = Player(WarriorType.HEALER, MAGIC, LEGENDARY, PlayerWarriorLooks.Healer,
        "Keeps the line standing, one wounded friend at a time.",
        price: 6, rollWeight: 2, attackRate: 1.4f, sqrRange: 36f, damage: 24f, health: 240f,
        "Mend", "Heals the most wounded ally.", abilityCooldown: 5f, advanced: true,
        projectile: ProjectileModels.HealerBall);

    public static WarriorModel Paladin { get; } = Player(WarriorType.PALADIN, DEFENSIVE, RARE, PlayerWarriorLooks.Paladin,
        "A golden wall with a hammer, and a light that mends the whole squad.",
        price: 4, rollWeight: 3, attackRate: 1.2f, sqrRange: 0f, damage: 20f, health: 600f,
        "Holy Light", "Heals every ally, itself included.", abilityCooldown: 10f, advanced: true);

    public static WarriorModel Swordsman { get; } = Player(WarriorType.SWORDSMAN, OFFENSIVE, COMMON, PlayerWarriorLooks.Swordsman,
        "The backbone of every squad: quick, sturdy and sharp.",
        price: 2, rollWeight: 10, attackRate: 1.0f, sqrRange: 0f, damage: 22f, health: 230f,
        "Critical Strike", "Any blow may set up a critical strike; when the cooldown ends it strikes one anyway.", abilityCooldown: 6f,
        option1: Knight, option2: Berserker);

    public static WarriorModel Archer { get; } = Player(WarriorType.ARCHER, RANGED, COMMON, PlayerWarriorLooks.Archer,
        "Picks enemies off from the back rows.",
        price: 2, rollWeight: 10, attackRate: 1.25f, sqrRange: 40f, damage: 17f, health: 150f,
        "Quick Draw", "Now and then fires a burst of faster arrows.", abilityCooldown: 7f,
        projectile: ProjectileModels.ArcherArrow, option1: Ranger, option2: Sniper);

    public static WarriorModel Mage { get; } = Player(WarriorType.MAGE, MAGIC, COMMON, PlayerWarriorLooks.Mage,
        "Throws magic orbs and hastens its friends.",
        price: 3, rollWeight: 8, attackRate: 1.5f, sqrRange: 32f, damage: 24f, health: 135f,
        "Haste Blessing", "Blesses an ally, who attacks faster for a while.", abilityCooldown: 8f,
        projectile: ProjectileModels.MageBall, option1: Sorcerer, option2: Healer);

    public static WarriorModel Shield { get; } = Player(WarriorType.SHIELD, DEFENSIVE, COMMON, PlayerWarriorLooks.Shield,
        "Holds the front while the others do the damage.",
        price: 2, rollWeight: 10, attackRate: 1.2f, sqrRange: 0f, damage: 11f, health: 400f,
        "Shield Wall", "Raises the shield and blocks the next hits completely.", abilityCooldown: 9f,
        option1: Paladin);

    // PvE enemies, four per arena. Their type gives their role (melee, tough, shooter or caster).
    public static WarriorModel Goblin { get; } = Enemy(WarriorType.SWORDSMAN, OFFENSIVE, EnemyWarriorLooks.Goblin,
        "Small, green and always in a hurry.", 0.9f, 0f, 14f, 150f);

    public static WarriorModel Slime { get; } = Enemy(WarriorType.SHIELD, DEFENSIVE, EnemyWarriorLooks.Slime,
        "A wobbling lump that simply will not go away.", 1.3f, 0f, 8f, 300f);

    public static WarriorModel Wolf { get; } = Enemy(WarriorType.SWORDSMAN, OFFENSIVE, EnemyWarriorLooks.Wolf,
        "Fast jaws from the tall grass.", 0.75f, 0f, 12f, 130f);

    public static WarriorModel PumpkinHead { get; } = Enemy(WarriorType.ARCHER, RANGED, EnemyWarriorLooks.PumpkinHead,
        "A scarecrow that lobs pumpkins at anyone near its field.", 1.5f, 36f, 16f, 140f, ProjectileModels.Pumpkin);

    public static WarriorModel Skeleton { get; } = Enemy(WarriorType.SWORDSMAN, OFFENSIVE, EnemyWarriorLooks.Skeleton,
        "Rattling bones with a rusty blade.", 1.0f, 0f, 20f, 200f);

    public static WarriorModel SkeletonArcher { get; } = Enemy(WarriorType.ARCHER, RANGED, EnemyWarriorLooks.SkeletonArcher,
        "It never blinks, so it never misses its chance.", 1.3f, 40f, 18f, 150f, ProjectileModels.ArcherArrow);

    public static WarriorModel Mummy { get; } = Enemy(WarriorType.SHIELD, DEFENSIVE, EnemyWarriorLooks.Mummy,
        "Wrapped so thick that blows barely reach it.", 1.3f, 0f, 13f, 440f);

    public static WarriorModel Ghost { get; } = Enemy(WarriorType.MAGE, MAGIC, EnemyWarriorLooks.Ghost,
        "A chill in the air and a spell in the dark.", 1.6f, 32f, 24f, 150f, ProjectileModels.MageBall);

    public static WarriorModel Orc { get; } = Enemy(WarriorType.SWORDSMAN, OFFENSIVE, EnemyWarriorLooks.Orc,
        "Big, green and swinging a cleaver.", 1.0f, 0f, 28f, 290f);

    public static WarriorModel Spider { get; } = Enemy(WarriorType.SWORDSMAN, OFFENSIVE, EnemyWarriorLooks.Spider,
        "Eight legs, too many eyes, one nasty bite.", 0.8f, 0f, 20f, 230f);

    public static WarriorModel OrcShaman { get; } = Enemy(WarriorType.MAGE, MAGIC, EnemyWarriorLooks.OrcShaman,
        "Calls the forest spirits down on its foes.", 1.5f, 36f, 28f, 210f, ProjectileModels.HealerBall);

    public static WarriorModel Troll { get; } = Enemy(WarriorType.SHIELD, DEFENSIVE, EnemyWarriorLooks.Troll,
        "Slow to anger, slower to fall.", 1.4f, 0f, 19f, 620f);

    public static WarriorModel Imp { get; } = Enemy(WarriorType.MAGE, MAGIC, EnemyWarriorLooks.Imp,
        "A giggling spark with a fiery trident.", 1.3f, 36f, 30f, 210f, ProjectileModels.MageBall);

    public static WarriorModel Golem { get; } = Enemy(WarriorType.SHIELD, DEFENSIVE, EnemyWarriorLooks.Golem,
        "Living rock, held together by glowing runes.", 1.5f, 0f, 22f, 820f);

    public static WarriorModel Demon { get; } = Enemy(WarriorType.SWORDSMAN, OFFENSIVE, EnemyWarriorLooks.Demon,
        "Horns, wings and claws that burn.", 0.9f, 0f, 40f, 390f);

    public static WarriorModel Dragonling { get; } = Enemy(WarriorType.MAGE, MAGIC, EnemyWarriorLooks.Dragonling,
        "Young, small and already breathing fire.", 1.4f, 44f, 34f, 260f, ProjectileModels.SorcererBall);

    /// <summary>Every kind that can be owned or faced in PvP, in type order.</summary>
    public static WarriorModel[] Models { get; } =
        [Swordsman, Archer, Mage, Shield, Knight, Berserker, Ranger, Sniper, Sorcerer, Healer, Paladin];

    /// <summary>The collection of a new player; its first four are the shop's roll list.</summary>
    public static WarriorModel[] StartingModels { get; } = [Swordsman, Archer, Mage, Shield, Knight, Ranger, Sorcerer, Paladin];

    /// <summary>The kinds the arenas unlock, the first arena's first.</summary>
    public static WarriorModel[] UnlockedByArenas { get; } = [Berserker, Sniper, Healer];

    /// <summary>The PvE enemies, four per arena in ladder order.</summary>
    public static WarriorModel[] EnemyModels { get; } =
    [
        Goblin, Slime, Wolf, PumpkinHead,
        Skeleton, SkeletonArcher, Mummy, Ghost,
        Orc, Spider, OrcShaman, Troll,
        Imp, Golem, Demon, Dragonling,
    ];

    public const int ENEMIES_PER_ARENA = 4;

    /// <summary>A fighter has an ability only with a cooldown above this many seconds.</summary>
    public const float ABILITY_MIN_COOLDOWN = 0.5f;

    /// <summary>The enemies of an arena (0-based), whose gates draw from them.</summary>
    public static WarriorModel[] EnemiesOfArena(int arena) => EnemyModels[(arena * ENEMIES_PER_ARENA)..((arena + 1) * ENEMIES_PER_ARENA)];

    private static WarriorModel Player(
        WarriorType type, WarriorClass warriorClass, WarriorRarity rarity, WarriorLook look, string description,
        int price, int rollWeight, float attackRate, float sqrRange, float damage, float health,
        string abilityName, string abilityDescription, float abilityCooldown, bool advanced = false,
        ProjectileModel? projectile = null, ProjectileModel? abilityProjectile = null,
        WarriorModel? option1 = null, WarriorModel? option2 = null) => new()
        {
            Type = type,
            Class = warriorClass,
            Rarity = rarity,
            // Kinds whose ability runs on a cooldown show its progress; the berserker's rage has none.
            Prefab = WarriorTemplates.For(look, abilityBar: abilityCooldown > ABILITY_MIN_COOLDOWN),
            Icon = Portraits.Of(look.Name),
            Name = look.Name,
            Description = description,
            ProjectileModel = projectile,
            AbilityProjectileModel = abilityProjectile,
            AbilityIcon = AbilityIcons.Of(type, warriorClass),
            IsAdvancedClass = advanced,
            AdvancedClassOption1 = option1,
            AdvancedClassOption2 = option2,
            Price = price,
            RollWeight = rollWeight,
            AttackRate = attackRate,
            SqrRange = sqrRange,
            Damage = damage,
            Health = health,
            AbilityName = abilityName,
            AbilityDescription = abilityDescription,
            AbilityCooldown = abilityCooldown,
        };

    private static WarriorModel Enemy(
        WarriorType type, WarriorClass warriorClass, WarriorLook look, string description,
        float attackRate, float sqrRange, float damage, float health, ProjectileModel? projectile = null) => new()
        {
            Type = type,
            Class = warriorClass,
            Rarity = COMMON,
            Prefab = WarriorTemplates.For(look, abilityBar: false),
            Icon = Portraits.Of(look.Name),
            Name = look.Name,
            Description = description,
            ProjectileModel = projectile,
            IsPveEnemy = true,
            AttackRate = attackRate,
            SqrRange = sqrRange,
            Damage = damage,
            Health = health,
        };
}
