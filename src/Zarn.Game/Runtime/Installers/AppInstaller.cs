using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.CameraFeature;
using Zarn.Runtime.Features.ConnectionCheckerFeature;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.GameSettingsFeature;
using Zarn.Runtime.Features.InputFeature;
using Zarn.Runtime.Features.LevelFeature;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.SoundFeature;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.SaveWarning;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.VFX;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Implementations;
using Zarn.Runtime.Services.Interfaces;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.SaveData.Runtime;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Installers;

/// <summary>
/// The game's composition root, a component of the game scene created before any other so that its frame
/// entry runs first. On creation it publishes the scene's camera, runner and sprite catalogue, builds every
/// service in a fixed order with explicit arguments, initialises and runs them in a second fixed order and
/// marks the game as loaded. Every frame it ticks the services and then the timers.
/// </summary>
public class AppInstaller : Component
{
    protected AppConfig? _appConfig;
    protected Camera? _mainCamera;
    protected CoroutineRunner? _coroutineRunner;
    protected SpriteHelper? _spriteHelper;

    protected IConnectionCheckerService? _connectionCheckerService;
    protected IRuntimeRendererService? _runtimeRendererService;
    protected IInputService? _inputService;
    protected ILevelService? _levelService;
    protected ICurrencyService? _currencyService;
    protected IMapService? _mapService;
    protected IProjectileService? _projectileService;
    protected IWarriorService? _warriorService;
    protected IUserService? _userService;
    protected IFightService? _fightService;
    protected ILootBoxService? _lootBoxService;
    protected IArenaService? _arenaService;
    protected ICameraService? _cameraService;
    protected IHUDUIService? _hudUIService;
    protected IVfxService? _vfxService;
    protected ITutorialService? _tutorialService;
    protected ISoundService? _soundService;
    protected Features.FightStatisticsFeature.FightStatistics? _fightStatistics;
    protected Features.FightHistoryFeature.FightHistoryService? _fightHistory;
    protected IGameSettingsService? _gameSettingsService;
    private SaveWarningUIView? _saveWarning;

    /// <summary>The scene camera, published at start-up before any service is built.</summary>
    public static Camera? MainCamera { get; private set; }

    /// <summary>False until start-up has completed; set as its very last step.</summary>
    public static bool GameLoaded { get; private set; }

    /// <summary>The authored settings of every service.</summary>
    public AppConfig? AppConfig
    {
        get => _appConfig;
        init => _appConfig = value;
    }

    /// <summary>The scene camera the installer publishes as <see cref="MainCamera"/>.</summary>
    public Camera? SceneCamera
    {
        get => _mainCamera;
        init => _mainCamera = value;
    }

    /// <summary>The scene's routine runner, published as the runner instance.</summary>
    public CoroutineRunner? CoroutineRunner
    {
        get => _coroutineRunner;
        init => _coroutineRunner = value;
    }

    /// <summary>The scene's sprite catalogue, published as <see cref="SpriteHelper.Instance"/>.</summary>
    public SpriteHelper? SpriteHelper
    {
        get => _spriteHelper;
        init => _spriteHelper = value;
    }

    protected AppConfig Config => _appConfig ?? throw new InvalidOperationException("The installer has no AppConfig.");

    protected Camera SceneMainCamera => _mainCamera ?? throw new InvalidOperationException("The installer has no main camera.");

    public IConnectionCheckerService? ConnectionCheckerService => _connectionCheckerService;

    public IRuntimeRendererService? RuntimeRendererService => _runtimeRendererService;

    public IInputService? InputService => _inputService;

    public ILevelService? LevelService => _levelService;

    public ICurrencyService? CurrencyService => _currencyService;

    public IMapService? MapService => _mapService;

    public IProjectileService? ProjectileService => _projectileService;

    public IWarriorService? WarriorService => _warriorService;

    public IUserService? UserService => _userService;

    public IFightService? FightService => _fightService;

    public ILootBoxService? LootBoxService => _lootBoxService;

    public IArenaService? ArenaService => _arenaService;

    public ICameraService? CameraService => _cameraService;

    public IHUDUIService? HUDUIService => _hudUIService;

    public IVfxService? VfxService => _vfxService;

    public ITutorialService? TutorialService => _tutorialService;

    public ISoundService? SoundService => _soundService;

    public Features.FightStatisticsFeature.FightStatistics? FightStatistics => _fightStatistics;

    public Features.FightHistoryFeature.FightHistoryService? FightHistory => _fightHistory;
    public IGameSettingsService? GameSettingsService => _gameSettingsService;

    // Start-up. A failure in any step ends start-up there and the game stays not loaded.
    protected override void Awake()
    {
        GameLoaded = false;
        PublisherSdk.OnInitializationFinished += OnInitFinished;
        MainCamera = _mainCamera;
        Application.TargetFrameRate = Config.TargetFrameRate;
        Input.MultiTouchEnabled = true;
        Zarn.CoroutineRunner.SetInstance(_coroutineRunner);
        Zarn.Runtime.Utilities.Helpers.SpriteHelper.Instance = _spriteHelper;
        ConstructServices();
        Run();
        ConstructSaveWarning();
        ZarnCoroutineRunner.Init();
        GameLoaded = true;
    }

    protected override void Update()
    {
        RunFrameEntry(Time.DeltaTime, Time.UnscaledDeltaTime);
        _saveWarning?.Present(SaveHealth.Problem);
    }

    /// <summary>
    /// The game's frame entry: the services first, then the timers, which always run on scaled time; records whose
    /// save failed are tried again once a second of real time (a paused game still saves).
    /// </summary>
    public static void RunFrameEntry(float deltaTime, float unscaledDeltaTime)
    {
        TickService.Tick(deltaTime, unscaledDeltaTime);
        ZarnCoroutineRunner.Tick(deltaTime);
        SaveHealth.Tick(Time.UnscaledTimeSinceStart);
    }

    /// <summary>The note that shows while progress can't be saved.</summary>
    public SaveWarningUIView? SaveWarning => _saveWarning;

    protected virtual void ConstructSaveWarning() => _saveWarning = SaveWarningUIView.Create(SaveWarningUIView.DefaultTemplate);

    /// <summary>Forgets the published camera and marks the game as not loaded (a new world starts from nothing).</summary>
    public static void ResetStatics()
    {
        MainCamera = null;
        GameLoaded = false;
    }

    protected override void OnDestroy() => PublisherSdk.OnInitializationFinished -= OnInitFinished;

    public void OnInitFinished(bool adConsent, bool analyticsConsent) =>
        Log.Info($"PublisherSdk initialised: ad consent {adConsent}, analytics consent {analyticsConsent}");

    protected virtual void ConstructServices()
    {
        ConstructConnectionCheckerService();
        ConstructRuntimeRendererService();
        ConstructInputService();
        ConstructLevelService();
        ConstructCurrencyService();
        ConstructMapService();
        ConstructProjectileService();
        ConstructWarriorService();
        ConstructUserService();
        ConstructFightService();
        ConstructLootBoxService();
        ConstructArenaService();
        ConstructFightRecords();
        ConstructCameraService();
        ConstructGameSettingsService();
        ConstructSoundService();
        ConstructHUDUIService();
        ConstructVfxService();
        ConstructTutorialService();
    }

    protected virtual void Run()
    {
        InitMapService();
        InitWarriorService();
        InitUserService();
        InitFightService();
        RunConnectionCheckerService();
        RunInputService();
        RunCurrencyService();
        RunWarriorService();
        RunFightService();
        RunArenaService();
        _fightHistory?.Run();
        RunSoundService();
        _hudUIService!.HandleGameLoaded();
        _tutorialService!.HandleGameLoaded();
        PublisherSdk.GameStarted(0);
    }

    protected virtual void ConstructConnectionCheckerService() =>
        _connectionCheckerService = new Features.ConnectionCheckerFeature.ConnectionCheckerService();

    protected virtual void ConstructRuntimeRendererService() =>
        _runtimeRendererService = new RuntimeRendererService(Config.RuntimeRendererServiceSettings);

    protected virtual void ConstructInputService() => _inputService = new Features.InputFeature.InputService();

    protected virtual void ConstructLevelService() => _levelService = new Features.LevelFeature.LevelService();

    protected virtual void ConstructCurrencyService() =>
        _currencyService = new Features.CurrencyFeature.CurrencyService(Config.CurrencyServiceSettings);

    protected virtual void ConstructMapService() =>
        _mapService = new Features.MapFeature.MapService(SceneMainCamera, _inputService!, Config.MapServiceSettings);

    protected virtual void ConstructProjectileService() => _projectileService = new Features.ProjectileFeature.ProjectileService();

    protected virtual void ConstructWarriorService() =>
        _warriorService = new Features.WarriorFeature.WarriorService(SceneMainCamera, _currencyService!, Config.WarriorServiceSettings);

    protected virtual void ConstructUserService() => _userService = new Features.UserFeature.UserService(Config.UserServiceSettings);

    protected virtual void ConstructFightService() =>
        _fightService = new Features.FightFeature.FightService(_mapService!, _projectileService!, _warriorService!,
            Config.FightServiceSettings);

    protected virtual void ConstructLootBoxService() =>
        _lootBoxService = new LootBoxService(_currencyService!, _warriorService!, Config.LootBoxServiceSettings);

    protected virtual void ConstructArenaService() =>
        _arenaService = new Features.ArenaFeature.ArenaService(_warriorService!, _userService!, _fightService!,
            Config.ArenaServiceSettings);

    // After the arena, so that a fight's end reaches the history once the arena has booked it.
    protected virtual void ConstructFightRecords()
    {
        _fightStatistics = new Features.FightStatisticsFeature.FightStatistics(_fightService!);
        _fightHistory = new Features.FightHistoryFeature.FightHistoryService(_fightService!, _arenaService!, _userService!);
    }

    protected virtual void ConstructCameraService() =>
        _cameraService = new Features.CameraFeature.CameraService(SceneMainCamera, _fightService!, Config.CameraServiceSettings);

    protected virtual void ConstructHUDUIService()
    {
        var hud = new HUDUIService(SceneMainCamera, _connectionCheckerService!, _runtimeRendererService!,
            _currencyService!, _warriorService!, _userService!, _fightService!, _lootBoxService!, _arenaService!,
            Config.HUDUIServiceSettings, _soundService!, _gameSettingsService!,
            _fightStatistics, _fightHistory);
        // The warrior info panel reads the abilities' numbers from the settings the fight plays by.
        hud.HUDUIView.WarriorInfo.UseFightSettings(Config.FightServiceSettings);
        _hudUIService = hud;
    }

    protected virtual void ConstructVfxService() => _vfxService = new VfxService(_fightService!, Config.VfxServiceSettings);

    protected virtual void ConstructTutorialService() =>
        _tutorialService = new TutorialService(_warriorService!, _fightService!, _hudUIService!, Config.TutorialSettings);

    // The player's volume and combat start speed, read before the sound plays and the HUD shows them.
    protected virtual void ConstructGameSettingsService() => _gameSettingsService = new GameSettingsService();

    // The game's sound effects, beside the services: they listen to the fight and to every button. Made before
    // the HUD, whose speaker and settings panel switch it.
    protected virtual void ConstructSoundService() =>
        _soundService = new Features.SoundFeature.SoundService(_fightService!, Config.SoundServiceSettings);

    /// <summary>Joins the frame ticks (the M key).</summary>
    protected virtual void RunSoundService() => _soundService?.Run();

    protected virtual void InitMapService() => _mapService!.Init(_levelService!.LevelView!.MapView!);

    protected virtual void InitWarriorService() => _warriorService!.Init();

    protected virtual void InitUserService() => _userService!.Init();

    protected virtual void InitFightService() => _fightService!.Init();

    protected virtual void RunConnectionCheckerService() => _connectionCheckerService!.Run();

    protected virtual void RunInputService() => _inputService!.Run();

    protected virtual void RunCurrencyService() => _currencyService!.Run();

    protected virtual void RunWarriorService() => _warriorService!.Run();

    protected virtual void RunFightService() => _fightService!.Run();

    protected virtual void RunArenaService() => _arenaService!.Run();
}
