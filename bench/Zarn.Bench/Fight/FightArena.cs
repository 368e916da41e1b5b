/*
 * Builds a repeatable battlefield for the fight benchmarks, all of it in the constructor. The
 * shared statics are reset first, then come the host, the camera and board, the stage, and last
 * the 48 warriors, who share ten models. Construction leaves the fight unstarted: a caller starts
 * it with Service.StartSimulation and moves it on by stepping Host, or just reads the formation
 * through Cell. Map and Service are shortcuts into Stage, so they work on the same state.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Testing;
using Zarn.Testing.Frames;
using Zarn.Testing.Stages;
using Zarn.Testing.Warriors;

namespace Zarn.Bench.Fight;

/// <summary>
/// A 24 against 24 fight on a 6 × 10 board (rows 0-4 the player's, the outer four rows of each half the
/// formation) under the headless host, driven the way the composition root drives the game.
/// </summary>
public sealed class FightArena
{
    public const int COLUMNS = 6;
    public const int ROWS = 10;

    /// <param name="rangedOnly">Every fighter shoots across the whole board, so nobody ever searches a cell.</param>
    /// <param name="damage">Base damage; 0 keeps a fight going for ever while every hit still runs its full course.</param>
    public FightArena(bool rangedOnly, float damage)
    {
        // Statics outlive an arena, so they are reset before anything below builds on them. For
        // the same reason arenas are meant to be used one at a time.
        GameStatics.ResetAll();
        Host = new HeadlessHost(1f / 60f);
        // A fixed seed, set after the reset, starts each arena from the same random sequence, so
        // that runs can be compared.
        GameRandom.InitState(1);
        FrameDriver.Create();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var board = new GridBoard(COLUMNS, ROWS, 4);
        Stage = FightStage.Build(new FightStageOptions
        {
            Camera = camera,
            Board = board.View,
            MapSettings = new MapServiceSettings { MouseCellMaxSqrWorldDistance = 2f },
            Settings = Settings(),
            StandInWarriors = new WarriorSettings
            {
                BonusesPerLevel = [1f, 1.1f, 1.2f, 1.3f, 1.4f],
                BerserkerRageHealthLimit = 0.3f,
                DodgeChanceMultiplier = 5f,
                DamageWeight = 1f,
                HealthWeight = 0.2f,
            },
            StandInViews = new WarriorViewSettings { EulerXTilt = 10f },
        });

        var template = WarriorViewTestTemplate.Create("Bench");
        var arrow = new ProjectileModel { Type = ProjectileType.ARCHER_ARROW, Speed = 15f, Prefab = ProjectileViewTestTemplate.Create("Arrow") };
        var ball = new ProjectileModel { Type = ProjectileType.MAGE_BALL_ABILITY, Speed = 12f, Prefab = ProjectileViewTestTemplate.Create("Ball") };

        // A sqrRange of 0 marks a melee kind. A swordsman gets range 0 and attack rate 0.9 in a
        // mixed fight, but 1e6 (1,000 units, squared) and 1.2 when rangedOnly is set; its type and
        // cooldown stay the same.
        WarriorModel Model(WarriorType type, float sqrRange, float cooldown) => new()
        {
            Type = type,
            Prefab = template,
            SqrRange = rangedOnly ? 1e6f : sqrRange,
            Damage = damage,
            Health = 1000f,
            AttackRate = sqrRange > 0f || rangedOnly ? 1.2f : 0.9f,
            AbilityCooldown = cooldown,
            ProjectileModel = arrow,
            AbilityProjectileModel = ball,
        };

        // A mixed squad: melee in front, ranged and magic behind.
        var front = new[] { Model(WarriorType.SWORDSMAN, 0f, 4f), Model(WarriorType.KNIGHT, 0f, 5f), Model(WarriorType.SHIELD, 0f, 6f), Model(WarriorType.BERSERKER, 0f, 0f) };
        // Six kinds for six columns, so each back row holds every one of them once; the four front
        // kinds repeat within a row.
        var back = new[] { Model(WarriorType.ARCHER, 40f, 5f), Model(WarriorType.MAGE, 40f, 6f), Model(WarriorType.HEALER, 40f, 6f), Model(WarriorType.SNIPER, 60f, 7f), Model(WarriorType.RANGER, 40f, 6f), Model(WarriorType.SORCERER, 40f, 6f) };

        for (var side = 0; side < 2; side++)
        {
            var isYours = side == 0;
            // Your rows run 3, 2, 1, 0 and the enemy's 6, 7, 8, 9 as depth grows, which leaves
            // rows 4 and 5 empty between the fronts.
            for (var depth = 0; depth < 4; depth++)
            {
                // Depth 0 is the row nearest the enemy.
                var row = isYours ? 3 - depth : 6 + depth;
                for (var column = 0; column < COLUMNS; column++)
                {
                    // Adding depth shifts the pattern by one column per row, so the same kind
                    // never stands directly behind itself. Column 0 reads swordsman, knight,
                    // healer, sniper from front to back.
                    var kind = depth < 2 ? front[(column + depth) % front.Length] : back[(column + depth) % back.Length];
                    // The level cycles through 1 to 5, one for each entry of BonusesPerLevel, and
                    // the second argument through 1 to 3. Column 4 at depth 2 gives level 2 and a
                    // second argument of 2.
                    Stage.Enlist(new Warrior(kind, 1 + (column + depth) % 5, isYours, null, false), 1 + column % 3, Cell(column, row));
                }
            }
        }
    }

    public HeadlessHost Host { get; }

    public FightStage Stage { get; }

    public MapService Map => Stage.Map;

    public FightService Service => Stage.Fight;

    /// <summary>
    /// Relies on Map.All being in row order: column 2 of row 3 is index 20. Keep column within 0 to
    /// 5, because index 6 is already the first cell of row 1.
    /// </summary>
    public SquareCell Cell(int column, int row) => Map.All[row * COLUMNS + column];

    /// <summary>
    /// Builds a new object with new arrays on each call, so no two arenas share settings.
    /// </summary>
    private static FightServiceSettings Settings() => new()
    {
        NumberOfRounds = 9,
        MergeAmount = 3,
        FighterMoveSpeed = 3f,
        FighterRotateSpeed = 540f,
        FighterSizes = [1f, 1.15f, 1.3f],
        BonusesPerTier = [1f, 1.8f, 3.2f],
        FightEndDelay = 1e9f,
        AbilityTimerLossPerHitTaken = 0.2f,
        SwordsmanAbilityCriticalChances = [0.2f, 0.3f],
        SwordsmanAbilityCriticalDamages = [2f, 2.5f],
        ArcherAbilitySpeedChances = [0.3f, 0.4f],
        ArcherAbilitySpeedMultipliers = [2f, 2.5f, 3f],
        ArcherAbilityNumbersOfHits = [3, 4],
        MageAbilityDurations = [3f, 4f],
        MageAbilityAttackSpeedMultipliers = [1.3f, 1.5f],
        ShieldAbilityNumbersOfBlocks = [2, 3],
        KnightAbilityHitDamageMultipliers = [1.5f, 2f],
        KnightAbilityStunTimes = [1f, 1.5f],
        BerserkerRageDamageMultipliers = [1.5f, 2f],
        BerserkerRageAttackSpeedMultipliers = [0.7f, 0.6f],
        BerserkerRageMovementSpeedMultipliers = [1.3f, 1.5f],
        RangerMainArrowDamageMultipliers = [1.5f, 2f],
        RangerSideArrowsDamageMultipliers = [0.5f, 0.7f],
        SniperAbilityDamageMultipliers = [3f, 4f],
        SorcererAbilityDamageMultipliers = [2f, 3f],
        HealerAbilityMagicMultipliers = [2f, 3f],
        PaladinAbilityMagicMultipliers = [1f, 1.5f],
    };
}
