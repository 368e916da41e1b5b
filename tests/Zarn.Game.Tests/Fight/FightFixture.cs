/*
 * Builds the world a fight test acts on and tears it down again. The constructor prepares the save
 * folder, host, coroutine runner and random seed, then creates the scene objects and the stage
 * that owns the map, projectile and fight services. A test describes a warrior with Model, puts it
 * on the board with Spawn, and then acts through Service or lets time pass through Host.
 * RecordEvents turns the service's events into text lines that a test can compare as one list.
 * Much of the engine state is static, so one fixture must be disposed before the next is created.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Game.Tests.Board;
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
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Game.Tests.Fight;

/// <summary>
/// A fight on the game's 6 × 10 board under the headless host: the timers and the tick registry are driven
/// the way the composition root drives them, warriors use the plain test body, and nobody dodges unless a
/// test asks for it. Fighters are put on cells by column and row (rows 0-4 are the player's half).
/// </summary>
public sealed class FightFixture : IDisposable
{
    public const float ATTACK_LENGTH = 0.5f;
    public const float ABILITY_LENGTH = 0.5f;

    private readonly SaveFolder _saveFolder;
    private readonly GridBoard _board;
    /// <summary>
    /// Makes a second Dispose harmless. A test may dispose the fixture early to build another, and
    /// the test class disposes it again at the end.
    /// </summary>
    private bool _disposed;

    /// <summary>
    /// Settings left null fall back to the defaults below. The fixed seed gives a test the same
    /// rolls on every run.
    /// </summary>
    public FightFixture(WarriorSettings? warriorSettings = null, FightServiceSettings? settings = null, int seed = 7)
    {
        _saveFolder = new SaveFolder();
        // One step is 1/60 s, so running one second takes about 60 frames.
        Host = new HeadlessHost(1f / 60f);
        ZarnCoroutineRunner.Init();
        GameRandom.InitState(seed);

        // The frame entry first, as the composition root is the first object of the scene.
        FrameDriver.Create("Frame");
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(5f, 15f, -8f);
        // The tilt matters to tests: health canvases are expected to take on this camera's
        // rotation.
        camera.Transform.Rotation = Rotations.Euler(55f, 0f, 0f);

        // Settings and board must be assigned before the stage is built, because its options read
        // them.
        WarriorSettings = warriorSettings ?? DefaultWarriorSettings();
        // The default chance tables make rolls predictable: a swordsman of levels 1 to 4 has a
        // critical chance of 0 and one of level 5 a chance of 1, so tests choose the outcome by
        // choosing the level.
        Settings = settings ?? DefaultSettings();
        _board = GridBoard.Real();
        Stage = FightStage.Build(new FightStageOptions
        {
            Camera = camera,
            Board = _board.View,
            MapSettings = new MapServiceSettings { MouseCellMaxSqrWorldDistance = MapFixtures.PICK_SQR_DISTANCE },
            Settings = Settings,
            StandInWarriors = WarriorSettings,
            StandInViews = new WarriorViewSettings { EulerXTilt = 10f, YourOutlineWidth = 2f, EnemyOutlineWidth = 3f },
        });

        // One template serves every model the fixture makes, so warriors of different types share
        // the same body and swing lengths.
        Template = WarriorViewTestTemplate.Create("Test", ATTACK_LENGTH, ABILITY_LENGTH);
        // Both arrows fly at the same speed and differ in type and prefab, which is how a test can
        // tell a normal shot from an ability shot.
        Arrow = new ProjectileModel { Type = ProjectileType.ARCHER_ARROW, Speed = 20f, Prefab = ProjectileViewTestTemplate.Create("Arrow") };
        AbilityArrow = new ProjectileModel { Type = ProjectileType.RANGER_ARROW_ABILITY, Speed = 20f, Prefab = ProjectileViewTestTemplate.Create("AbilityArrow") };
    }

    public HeadlessHost Host { get; }

    public FightStage Stage { get; }

    public Camera Camera => Stage.Camera;

    public WarriorSettings WarriorSettings { get; }

    public MapService Map => Stage.Map;

    public FightServiceSettings Settings { get; }

    public ProjectileService Projectiles => Stage.Projectiles;

    public FightService Service => Stage.Fight;

    public Template<WarriorView> Template { get; }

    public ProjectileModel Arrow { get; }

    public ProjectileModel AbilityArrow { get; }

    /// <summary>
    /// Stays empty until RecordEvents is called, so an assertion that nothing happened means
    /// something only after that call.
    /// </summary>
    public List<string> Events { get; } = new();

    /// <summary>
    /// Level n reads entry n - 1 of the bonuses, so 10 damage at level 5 becomes 14. The rage limit
    /// is a share of maximum health: 0.5 of 100 puts it at 50. A dodge multiplier of 0 switches
    /// dodging off, and 100 makes every hit miss.
    /// </summary>
    public static WarriorSettings DefaultWarriorSettings(float dodge = 0f) => new()
    {
        BonusesPerLevel = [1f, 1.1f, 1.2f, 1.3f, 1.4f],
        BerserkerRageHealthLimit = 0.5f,
        DodgeChanceMultiplier = dodge,
        DamageWeight = 2f,
        HealthWeight = 0.5f,
    };

    /// <summary>Ability tables hold index 0 (levels 1-4) and index 1 (level 5).</summary>
    public static FightServiceSettings DefaultSettings() => new()
    {
        NumberOfRounds = 9,
        // The round's wrap-up stays away: these tests study the combat itself.
        FightEndDelay = 1000f,
        MergeAmount = 3,
        FighterMoveSpeed = 4f,
        FighterRotateSpeed = 720f,
        FighterSizes = [1f, 1.25f, 1.5f],
        BonusesPerTier = [1f, 2f, 4f],
        AbilityTimerLossPerHitTaken = 0.5f,
        SwordsmanAbilityCriticalChances = [0f, 1f],
        SwordsmanAbilityCriticalDamages = [3f, 3f],
        ArcherAbilitySpeedChances = [1f, 0.25f],
        ArcherAbilitySpeedMultipliers = [2f, 3f],
        ArcherAbilityNumbersOfHits = [2, 3],
        MageAbilityDurations = [4f, 5f],
        MageAbilityAttackSpeedMultipliers = [1.5f, 2f],
        ShieldAbilityNumbersOfBlocks = [3, 4],
        KnightAbilityHitDamageMultipliers = [2f, 2f],
        KnightAbilityStunTimes = [1.5f, 2f],
        BerserkerRageDamageMultipliers = [2f, 2f],
        BerserkerRageAttackSpeedMultipliers = [0.5f, 0.5f],
        BerserkerRageMovementSpeedMultipliers = [1.5f, 1.5f],
        RangerMainArrowDamageMultipliers = [2f, 2f],
        RangerSideArrowsDamageMultipliers = [0.5f, 0.5f],
        SniperAbilityDamageMultipliers = [3f, 3f],
        SorcererAbilityDamageMultipliers = [2.5f, 2.5f],
        HealerAbilityMagicMultipliers = [2f, 2f],
        PaladinAbilityMagicMultipliers = [1.5f, 1.5f],
    };

    /// <summary>
    /// The squared range decides the kind of fighter: above 0 the model gets both arrows, at 0 it
    /// gets none and fights hand to hand. Each call returns a new model, but the template and the
    /// arrows are shared. The price of 2 feeds the value tests, where tier 3 is worth 2 × 3 × 3 =
    /// 18.
    /// </summary>
    public WarriorModel Model(
        WarriorType type,
        float sqrRange = 0f,
        float damage = 10f,
        float health = 100f,
        float attackRate = 1f,
        float cooldown = 0f,
        bool isPveEnemy = false) => new()
        {
            Type = type,
            Prefab = Template,
            SqrRange = sqrRange,
            Damage = damage,
            Health = health,
            AttackRate = attackRate,
            AbilityCooldown = cooldown,
            IsPveEnemy = isPveEnemy,
            Price = 2,
            ProjectileModel = sqrRange > 0f ? Arrow : null,
            AbilityProjectileModel = sqrRange > 0f ? AbilityArrow : null,
        };

    /// <summary>A fighter of the model ready for a round on the cell at the column and row, listed on its side.</summary>
    public Fighter Spawn(WarriorModel model, bool isYours, int column, int row, int tier = 1, int level = 1) =>
        Stage.Enlist(new Warrior(model, level, isYours, null, false), tier, Cell(column, row));

    /// <summary>
    /// Looks the cell up in the stage's map, so it works only once the constructor has built the
    /// stage.
    /// </summary>
    public SquareCell Cell(int column, int row) => _board.Cell(Map, column, row);

    /// <summary>
    /// Only moves a fighter that is already enlisted; it does not add it to a side as Spawn does.
    /// </summary>
    public void Place(Fighter fighter, int column, int row) => FightStage.Place(fighter, Cell(column, row));

    /// <summary>Records the fight's events as "Event:fighter" lines.</summary>
    public void RecordEvents()
    {
        // Call this before the action under test, and once per fixture: a second call subscribes
        // again and doubles every line. Amounts keep at most two decimals and drop trailing zeros,
        // so 14 is written "14" and 12.5 "12.5".
        Service.OnDamageTaken += (t, s, d) => Events.Add($"Damage:{Name(t)}:{d:0.##}");
        Service.OnDodged += (t, s) => Events.Add($"Dodged:{Name(t)}");
        Service.OnHealed += (t, s, a) => Events.Add($"Healed:{Name(t)}:{a:0.##}");
        // This event passes a position and not a fighter, so the line cannot say who died.
        Service.OnFighterDied += _ => Events.Add("Died");
        Service.OnMageAbility += f => Events.Add($"Mage:{Name(f)}");
        Service.OnShieldAbility += f => Events.Add($"Shield:{Name(f)}");
        Service.OnBerserkerAbility += f => Events.Add($"Berserker:{Name(f)}");
        Service.OnKnightAbility += f => Events.Add($"Knight:{Name(f)}");
        Service.OnHealerAbility += f => Events.Add($"Healer:{Name(f)}");
        Service.OnPaladinAbility += f => Events.Add($"Paladin:{Name(f)}");
        Service.OnSwordsmanAbility += f => Events.Add($"SwordsmanAbility:{Name(f)}");
        Service.OnSwordsmanAttack += f => Events.Add($"SwordsmanAttack:{Name(f)}");
    }

    /// <summary>
    /// Optional labels for telling apart fighters of the same type. They are read when an event is
    /// raised, so a label has to be added before that.
    /// </summary>
    public Dictionary<Fighter, string> Names { get; } = new();

    /// <summary>
    /// Without a label the warrior type is used, so two swordsmen both appear as "SWORDSMAN".
    /// </summary>
    public string Name(Fighter fighter) => Names.TryGetValue(fighter, out var name) ? name : fighter.Warrior.Type.ToString();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // The projectiles are destroyed while the engine state they live in still exists; only
        // then are the statics reset for the next fixture.
        Projectiles.DestroyAllProjectiles();
        GameStatics.ResetAll();
        _saveFolder.Dispose();
    }
}
