/*
 * Provides a bootable game scene whose numbers the installer tests rely on. The constructor
 * prepares models and config, Start creates a host and loads a registered scene, and Build then
 * creates the camera, the runner, the installer and the level. Restart clears the static state and
 * runs Start again with the remembered factory, while models, config and save folder stay the
 * same. Start must come before any use of Host, Installer or Camera.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Game.Tests.Board;
using Zarn.Game.Tests.Fight;
using Zarn.Runtime.Adapters;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.CameraFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.LevelFeature;
using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Runtime.Installers;
using Zarn.Runtime.Services.Settings;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.Installers;

/// <summary>
/// A game scene on the test cast: camera, the real-sized board with its level view, a routine runner and the
/// composition root, which is the first object with a frame step. Start boots it on the headless host; Restart
/// builds it again from nothing but the save folder, as a second start of the game would.
/// </summary>
public sealed class TestGameScene : IDisposable
{
    public const string SCENE = "Test game scene";
    /// <summary>
    /// A frame is 1/30 s, so half a second of running is about 15 frames.
    /// </summary>
    public const float FRAME_TIME = 1f / 30f;

    private readonly SaveFolder _folder = new();
    /// <summary>
    /// Remembered so that Restart builds the same kind of installer as the first start did.
    /// </summary>
    private Func<AppConfig, Camera, CoroutineRunner, SpriteHelper, AppInstaller> _createInstaller = Default;

    public TestGameScene()
    {
        // Models come first because the config refers to these very objects, and tests later look
        // warriors up by them.
        Models = new TestModels();
        Config = CreateConfig(Models);
    }

    public TestModels Models { get; }

    public AppConfig Config { get; }

    /// <summary>
    /// Null until Start has run, as are Installer and Camera. Each start replaces all three, so a
    /// reference taken before Restart belongs to the old run.
    /// </summary>
    public HeadlessHost Host { get; private set; } = null!;

    public AppInstaller Installer { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public SaveFolder Folder => _folder;

    public static AppInstaller Default(AppConfig config, Camera camera, CoroutineRunner runner, SpriteHelper sprites) =>
        new() { AppConfig = config, SceneCamera = camera, CoroutineRunner = runner, SpriteHelper = sprites };

    /// <summary>Builds and loads the scene; start-up runs while it loads.</summary>
    public AppInstaller Start(Func<AppConfig, Camera, CoroutineRunner, SpriteHelper, AppInstaller>? createInstaller = null,
        bool withLevel = true)
    {
        // Must be set before the scene loads, because Build calls the factory during loading.
        _createInstaller = createInstaller ?? Default;
        Host = new HeadlessHost(FRAME_TIME, 1080, 1920, resetWorld: false);
        SceneManager.Register(SCENE, () => Build(withLevel));
        // Build sets Installer in the course of this call. If start-up throws, the exception
        // leaves Start here and the caller gets no installer.
        Host.LoadScene(SCENE);
        return Installer;
    }

    /// <summary>Forgets every service and object of the first start and starts again over the same files.</summary>
    public AppInstaller Restart()
    {
        // Without this the second start would still find the first one's static services, and
        // restored values would prove nothing about the files.
        GameStatics.ResetAll();
        // Only the factory is passed on, so the restarted scene has a level whatever the first
        // Start was told.
        return Start(_createInstaller);
    }

    private void Build(bool withLevel)
    {
        // Camera and runner are created before the installer because its factory takes both as
        // arguments.
        Camera = new GameObject("Main Camera").AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = 12f;
        Camera.Transform.Position = new Vector3(5f, 20f, -6f);
        // From (5, 20, -6) to (5, 0, 9) the view drops 20 over 15 forward, about 53 degrees below
        // the horizontal, with no sideways turn.
        Camera.Transform.LookAt(new Vector3(5f, 0f, 9f));
        // Sets every layer bit but one. If the layer number were 3, the mask would be ~8 and only
        // layer 3 would be hidden from this camera.
        Camera.CullingMask = ~(1 << Layers.RUNTIME_RENDERER);

        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        // The factory runs before AddComponent, so the installer already has its config, camera,
        // runner and sprites when it joins the scene.
        Installer = new GameObject("AppInstaller").AddComponent(_createInstaller(Config, Camera, runner, new SpriteHelper()));

        // Without a level the scene holds no LevelView for the level service to find.
        if (!withLevel) return;
        var board = GridBoard.Real();
        new GameObject("Level").AddComponent(new LevelView { MapView = board.View });
    }

    /// <summary>
    /// Tests assert results worked out from these values, such as the frame rate of 45, the upgrade
    /// price of 10, the box price of 5 and the 20 and -5 trophies. Changing one means changing
    /// those expectations too.
    /// </summary>
    public static AppConfig CreateConfig(TestModels models) => new()
    {
        TargetFrameRate = 45,
        MapServiceSettings = new MapServiceSettings { MouseCellMaxSqrWorldDistance = 1.5f },
        WarriorServiceSettings = new WarriorServiceSettings
        {
            WarriorSettings = new WarriorSettings
            {
                BonusesPerLevel = [1f, 1.1f, 1.25f, 1.45f, 1.7f],
                BerserkerRageHealthLimit = 0.3f,
                DamageWeight = 1f,
                HealthWeight = 0.1f,
            },
            WarriorViewSettings = new WarriorViewSettings(),
            CardsPerLevel = [1, 2, 3, 4],
            UpgradePricesPerLevel = [10, 20, 30, 40],
            Models = models.All,
            StartingWarriorModels = models.Basics,
            EnemyWarriorModels = models.PveEnemies,
            PurchaseLevels = [new PurchaseLevel
            {
                // With one rarity in the table, a purchase has nothing else to draw.
                WeightedWarriorRarities = [new WeightedWarriorRarity { Rarity = WarriorRarity.COMMON, Weight = 1f }],
            }],
        },
        UserServiceSettings = new UserServiceSettings
        {
            Models = [new UserModel { Name = "Ada", Trophies = 40 }, new UserModel { Name = "Bo", Trophies = 90 }],
        },
        FightServiceSettings = RoundsFixture.DefaultSettings(numberOfRounds: 2, pvpRounds: []),
        LootBoxServiceSettings = new LootBoxServiceSettings
        {
            Models = [new LootBoxModel
            {
                // A single reward makes the outcome certain: opening this box gives the swordsman.
                Id = 0, Name = "Wooden safe", Price = 5,
                Rewards = [new WeightedLootBoxReward { Reward = new WarriorLootBoxRewardAdapter { WarriorModel = models.Swordsman } }],
            }],
        },
        ArenaServiceSettings = new ArenaServiceSettings
        {
            TrophiesPerVictory = 20,
            TrophiesPerDefeat = -5,
            Models =
            [
                new ArenaModel { Id = 0, Name = "Meadow", Wins = 1, WarriorModelsYouFight = [models.Goblin], WarriorModelsYouUnlock = [models.Knight] },
                new ArenaModel { Id = 1, Name = "Quarry", Wins = 3, WarriorModelsYouFight = [models.Slinger] },
            ],
        },
        CameraServiceSettings = new CameraServiceSettings { PreFightPosition = new Vector3(5f, 24f, -3f) },
    };

    public void Dispose()
    {
        // Statics are reset while the folder still exists, so anything that touches its files
        // during the reset finds them in place.
        GameStatics.ResetAll();
        SceneManager.Unregister(SCENE);
        _folder.Dispose();
    }
}
