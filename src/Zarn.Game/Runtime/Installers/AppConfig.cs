/*
 * Carries the authored values from the scene's set-up to AppInstaller, which reads them once while
 * it starts. Awake first copies the frame rate to the application; the construct steps then pass
 * each record to the constructor of the service that uses it. Properties are init-only, so a
 * record can be chosen only in the object initializer and not swapped afterwards. The installer
 * throws if it has no AppConfig at all, whereas a record left out of the initializer falls back to
 * its default.
 */
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.CameraFeature;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.SoundFeature;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.VFX;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Runtime.Installers;

/// <summary>Everything the composition root hands out: the target frame rate and one settings record per service.</summary>
public sealed class AppConfig
{
    /// <summary>
    /// Stays 60 unless the initializer gives another value, and reaches Application.TargetFrameRate
    /// before any service is built.
    /// </summary>
    private int _targetFrameRate = 60;
    /// <summary>
    /// The new() defaults here and below keep an omitted record non-null, so the installer passes
    /// it on without a null check.
    /// </summary>
    private RuntimeRendererServiceSettings _runtimeRendererServiceSettings = new();
    private CurrencyServiceSettings _currencyServiceSettings = new();
    private MapServiceSettings _mapServiceSettings = new();
    /// <summary>
    /// Left at its default, its model arrays are empty: the warrior service then reports a cheapest
    /// price of 0 and its Init builds no enemy warriors.
    /// </summary>
    private WarriorServiceSettings _warriorServiceSettings = new();
    private UserServiceSettings _userServiceSettings = new();
    /// <summary>
    /// Has two readers, the fight service and the HUD's warrior info panel, which must get the same
    /// instance so that the numbers shown match those the fight uses.
    /// </summary>
    private FightServiceSettings _fightServiceSettings = new();
    private LootBoxServiceSettings _lootBoxServiceSettings = new();
    private ArenaServiceSettings _arenaServiceSettings = new();
    private CameraServiceSettings _cameraServiceSettings = new();
    /// <summary>
    /// Read late in construction, because the HUD service also takes the fight, arena, sound and
    /// game settings services, which have to exist by then.
    /// </summary>
    private HUDUIServiceSettings _hudUiServiceSettings = new();
    private VfxServiceSettings _vfxServiceSettings = new();
    /// <summary>
    /// Read by the last construct step, since the tutorial service is handed the finished HUD
    /// service.
    /// </summary>
    private TutorialSettings _tutorialSettings = new();
    private SoundServiceSettings _soundServiceSettings = new();

    /// <summary>Frames per second the engine aims for, set at start-up.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        init => _targetFrameRate = value;
    }

    /// <summary>For the runtime renderer.</summary>
    public RuntimeRendererServiceSettings RuntimeRendererServiceSettings
    {
        get => _runtimeRendererServiceSettings;
        init => _runtimeRendererServiceSettings = value;
    }

    /// <summary>For the currency service.</summary>
    public CurrencyServiceSettings CurrencyServiceSettings
    {
        get => _currencyServiceSettings;
        init => _currencyServiceSettings = value;
    }

    /// <summary>For the map service.</summary>
    public MapServiceSettings MapServiceSettings
    {
        get => _mapServiceSettings;
        init => _mapServiceSettings = value;
    }

    /// <summary>For the warrior service.</summary>
    public WarriorServiceSettings WarriorServiceSettings
    {
        get => _warriorServiceSettings;
        init => _warriorServiceSettings = value;
    }

    /// <summary>For the user service.</summary>
    public UserServiceSettings UserServiceSettings
    {
        get => _userServiceSettings;
        init => _userServiceSettings = value;
    }

    /// <summary>For the fight service.</summary>
    public FightServiceSettings FightServiceSettings
    {
        get => _fightServiceSettings;
        init => _fightServiceSettings = value;
    }

    /// <summary>For the loot box service.</summary>
    public LootBoxServiceSettings LootBoxServiceSettings
    {
        get => _lootBoxServiceSettings;
        init => _lootBoxServiceSettings = value;
    }

    /// <summary>For the arena service.</summary>
    public ArenaServiceSettings ArenaServiceSettings
    {
        get => _arenaServiceSettings;
        init => _arenaServiceSettings = value;
    }

    /// <summary>For the camera service.</summary>
    public CameraServiceSettings CameraServiceSettings
    {
        get => _cameraServiceSettings;
        init => _cameraServiceSettings = value;
    }

    /// <summary>For the flow controller.</summary>
    public HUDUIServiceSettings HUDUIServiceSettings
    {
        get => _hudUiServiceSettings;
        init => _hudUiServiceSettings = value;
    }

    /// <summary>For the effects service.</summary>
    public VfxServiceSettings VfxServiceSettings
    {
        get => _vfxServiceSettings;
        init => _vfxServiceSettings = value;
    }

    /// <summary>For the tutorial.</summary>
    public TutorialSettings TutorialSettings
    {
        get => _tutorialSettings;
        init => _tutorialSettings = value;
    }

    /// <summary>For the sound effects.</summary>
    public SoundServiceSettings SoundServiceSettings
    {
        get => _soundServiceSettings;
        init => _soundServiceSettings = value;
    }
}
