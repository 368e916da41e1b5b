/*
 * Builds a complete headless fight for tests and hands out its parts. The constructor makes the
 * save folder, host and frame driver first, then the models, settings, camera and board, and last
 * the stage, which is built from these. The service properties read from that stage, so they reach
 * the same running fight. Tests vary the fight through constructor arguments or DefaultSettings,
 * act on the services, and let time pass through Host. Dispose resets the game's static state, so
 * a fixture has to be disposed when its test is done.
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

namespace Zarn.Game.Tests.Fight;

/// <summary>
/// A fight on the real-sized test board (6 x 10, 24 formation cells a side) with the real map, warrior and
/// projectile services, run frame by frame on the headless host. The fight's delays are short.
/// </summary>
public sealed class RoundsFixture : IDisposable
{
    public const float FRAME_TIME = 1f / 30f;

    private readonly SaveFolder _folder;

    /// <summary>
    /// Null settings become DefaultSettings, null startingModels the basic models, and null
    /// purchaseLevels an empty list. startingModels is a function because the models it picks from
    /// are only created inside this constructor. Leave initPools true when a test reads the enemy
    /// pools.
    /// </summary>
    public RoundsFixture(FightServiceSettings? settings = null, Func<TestModels, WarriorModel[]>? startingModels = null,
        float dodgeChance = 0f, bool initPools = true, PurchaseLevel[]? purchaseLevels = null)
    {
        _folder = new SaveFolder();
        Host = new HeadlessHost(FRAME_TIME, resetWorld: false);
        Driver = new GameObject("Installer").AddComponent<FrameDriver>();

        Models = new TestModels();
        Settings = settings ?? DefaultSettings();

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        // Camera and target share x = 5, so the view has no sideways turn: it drops 20 units over
        // 15 units of depth.
        camera.Transform.Position = new Vector3(5f, 20f, -6f);
        camera.Transform.LookAt(new Vector3(5f, 0f, 9f));

        Board = GridBoard.Real();
        Stage = FightStage.Build(new FightStageOptions
        {
            Camera = camera,
            Board = Board.View,
            MapSettings = new MapServiceSettings { MouseCellMaxSqrWorldDistance = MapFixtures.PICK_SQR_DISTANCE },
            Settings = Settings,
            Warriors = new WarriorServiceSettings
            {
                WarriorSettings = new WarriorSettings
                {
                    BonusesPerLevel = [1f, 1.1f, 1.25f, 1.45f, 1.7f],
                    BerserkerRageHealthLimit = 0.3f,
                    DodgeChanceMultiplier = dodgeChance,
                    DamageWeight = 1f,
                    HealthWeight = 0.1f,
                },
                WarriorViewSettings = new WarriorViewSettings(),
                CardsPerLevel = [1, 2, 3, 4],
                UpgradePricesPerLevel = [10, 20, 30, 40],
                Models = Models.All,
                StartingWarriorModels = startingModels?.Invoke(Models) ?? Models.Basics,
                EnemyWarriorModels = Models.PveEnemies,
                PurchaseLevels = purchaseLevels ?? [],
            },
            Enemies = warriors => warriors.PveEnemyWarriors,
            BuildEnemyPools = initPools,
        });
    }

    public HeadlessHost Host { get; }

    public FrameDriver Driver { get; }

    public TestModels Models { get; }

    public FightServiceSettings Settings { get; }

    public GridBoard Board { get; }

    public FightStage Stage { get; }

    public MapService Map => Stage.Map;

    /// <summary>
    /// The cast throws if the stage holds another implementation than WarriorService.
    /// </summary>
    public WarriorService Warriors => (WarriorService)Stage.Warriors;

    public ProjectileService Projectiles => Stage.Projectiles;

    public FightService Service => Stage.Fight;

    public string SaveRoot => _folder.Root;

    /// <summary>
    /// The length of bonusesPerTier sets the number of tiers, so a test lowers the highest tier by
    /// passing a shorter array: three entries make tier 3 the top. Tiers count from 1 and the
    /// arrays from 0, so tier t reads index t - 1.
    /// </summary>
    public static FightServiceSettings DefaultSettings(
        int numberOfRounds = 9,
        int mergeAmount = 3,
        int startingTokens = 10,
        int tokensPerRound = 5,
        float tokensRefundMultiplier = 0.5f,
        int interestThreshold = 10,
        float tolerance = 1.1f,
        float victoryMultiplier = 0.7f,
        float defeatMultiplier = 1.5f,
        PvpRound[]? pvpRounds = null,
        PveRound[]? pveRounds = null,
        float[]? bonusesPerTier = null)
    {
        // Filled in before the settings are built, because FighterSizes and
        // ArcherAbilitySpeedMultipliers take their length from it. With the five default entries
        // the sizes run 1, 1.1, 1.2, 1.3, 1.4.
        bonusesPerTier ??= [1f, 1.8f, 3.2f, 5.5f, 9f];
        // Default PvE rounds number one more than numberOfRounds, so 9 rounds give 10 entries.
        return new FightServiceSettings
        {
            NumberOfRounds = numberOfRounds,
            MergeAmount = mergeAmount,
            FighterMoveSpeed = 4f,
            FighterRotateSpeed = 720f,
            FighterSizes = Fill(bonusesPerTier.Length, t => 1f + 0.1f * t),
            BonusesPerTier = bonusesPerTier,
            PredefinedVictoryPowerMultiplier = victoryMultiplier,
            PredefinedDefeatPowerMultiplier = defeatMultiplier,
            PowerToleranceMultiplier = tolerance,
            PveRounds = pveRounds ?? DefaultPveRounds(numberOfRounds + 1),
            PvpRounds = pvpRounds ?? [new PvpRound(3, 1f, 7), new PvpRound(6, 1f, 9), new PvpRound(10, 1f, 11)],
            FormationSetupDuration = 0.3f,
            FightStartDelay = 0.3f,
            FightEndDelay = 0.3f,
            MoveFighterSnapToGridDuration = 0.1f,
            MergeAnimationDuration = 0.2f,
            RespawnDelay = 0.3f,
            GoldVictoryBase = 25,
            GoldDefeatBase = 10,
            DiamondVictoryBase = 3,
            DiamondDefeatBase = 1,
            StartingTokens = startingTokens,
            TokensPerRound = tokensPerRound,
            TokensRefundMultiplier = tokensRefundMultiplier,
            InterestThreshold = interestThreshold,
            AbilityTimerLossPerHitTaken = 0.2f,
            SwordsmanAbilityCriticalChances = [0.2f, 0.25f],
            SwordsmanAbilityCriticalDamages = [2f, 2.2f],
            ArcherAbilitySpeedChances = [0.5f, 0.6f],
            ArcherAbilitySpeedMultipliers = Fill(bonusesPerTier.Length, _ => 1.5f),
            ArcherAbilityNumbersOfHits = [3, 4],
            MageAbilityDurations = [3f, 3.5f],
            MageAbilityAttackSpeedMultipliers = [1.5f, 1.6f],
            ShieldAbilityNumbersOfBlocks = [2, 3],
            KnightAbilityHitDamageMultipliers = [1.5f, 1.7f],
            KnightAbilityStunTimes = [1f, 1.2f],
            BerserkerRageDamageMultipliers = [1.5f, 1.6f],
            BerserkerRageAttackSpeedMultipliers = [0.7f, 0.65f],
            BerserkerRageMovementSpeedMultipliers = [1.3f, 1.4f],
            RangerMainArrowDamageMultipliers = [1.5f, 1.6f],
            RangerSideArrowsDamageMultipliers = [0.6f, 0.7f],
            SniperAbilityDamageMultipliers = [2.5f, 2.7f],
            SorcererAbilityDamageMultipliers = [2f, 2.2f],
            HealerAbilityMagicMultipliers = [1.5f, 1.6f],
            PaladinAbilityMagicMultipliers = [0.8f, 0.9f],
        };
    }

    /// <summary>Gate powers that grow with the round; gate 0 is the easiest and pays least.</summary>
    public static PveRound[] DefaultPveRounds(int count)
    {
        var rounds = new PveRound[count];
        for (var r = 0; r < count; r++)
        {
            // Round 0 has base 20 and gate ranges 12 to 16, 20 to 24 and 28 to 32; round 3 has
            // base 65 and starts its easiest gate at 39. The ranges within a round do not overlap,
            // since the factors leave a gap from 0.8 to 1 and from 1.2 to 1.4.
            var basePower = 20f + 15f * r;
            rounds[r] = new PveRound
            {
                MinMaxGatePowers = [new Vector2(basePower * 0.6f, basePower * 0.8f), new Vector2(basePower, basePower * 1.2f),
                    new Vector2(basePower * 1.4f, basePower * 1.6f)],
                TokenRewards = [2 + r, 4 + r, 6 + r],
                PossibleEnemies = new PveRoundPossibleEnemies { First = true, Second = r >= 1 },
            };
        }
        return rounds;
    }

    /// <summary>
    /// Turns a missing warrior into an exception that names the model, so a wrong setup stops here
    /// and not at a later null.
    /// </summary>
    public Warrior Owned(WarriorModel model) =>
        Warriors.GetWarriorByModel(model, true) ?? throw new InvalidOperationException($"{model.Name} is not owned.");

    public SquareCell VisibleAttackerCell(int index) => Map.VisibleAttackerCells[index];

    /// <summary>Buys and lets the merge delay and the merge animation pass.</summary>
    public bool BuyAndSettle(Warrior warrior, WarriorModel? chosenAdvancedClass = null)
    {
        var bought = Service.TryBuyingAWarrior(warrior, chosenAdvancedClass);
        // The time passes even when the purchase is refused. The 1.5 seconds cover a merge that
        // starts about a second after the buy plus its 0.2 second animation; with less, tests
        // would look at a half-finished merge.
        Host.RunSeconds(1.5f);
        return bought;
    }

    public void Dispose()
    {
        // Static state outlives this object, so without the reset the next fixture would start
        // from what this one left behind.
        GameStatics.ResetAll();
        _folder.Dispose();
    }

    /// <summary>
    /// Calls value with each index from 0 up; a length of 0 gives an empty array.
    /// </summary>
    private static float[] Fill(int length, Func<int, float> value)
    {
        var values = new float[length];
        for (var i = 0; i < length; i++) values[i] = value(i);
        return values;
    }
}
