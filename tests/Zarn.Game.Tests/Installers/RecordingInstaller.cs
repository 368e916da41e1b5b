using Zarn.Engine;
using Zarn.Runtime.Installers;
using Zarn.Runtime.Services.Interfaces;
using Zarn.Runtime.Services.MockImplementations;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Game.Tests.Installers;

/// <summary>
/// The real composition root with every step written down as it happens, together with what
/// <see cref="AppInstaller.GameLoaded"/> and <see cref="AppInstaller.MainCamera"/> read at that moment. The flow
/// controller's and the tutorial's game-loaded calls are recorded through stand-ins in their slots.
/// </summary>
public sealed class RecordingInstaller : AppInstaller
{
    public List<string> Steps { get; } = new();

    /// <summary>
    /// Filled by Step together with Steps and CameraDuringSteps, so equal indexes belong to the
    /// same step. A name added to Steps from outside has no partner here.
    /// </summary>
    public List<bool> GameLoadedDuringSteps { get; } = new();

    public List<Camera?> CameraDuringSteps { get; } = new();

    /// <summary>Optional work done inside a named step, after the real step.</summary>
    public Dictionary<string, Action> Inside { get; } = new();

    /// <summary>Names a step whose real work throws, as a broken service would.</summary>
    public string? FailingStep { get; init; }

    /// <summary>
    /// Order matters here: the name and samples come first, so they show the state before the
    /// step's work and a failing step is still listed. The real work and then the extra work
    /// follow.
    /// </summary>
    private void Step(string name, Action real)
    {
        Steps.Add(name);
        GameLoadedDuringSteps.Add(GameLoaded);
        CameraDuringSteps.Add(MainCamera);
        // The real work is skipped for the failing step. A null FailingStep matches nothing, and a
        // misspelt one lets start-up run through.
        if (name == FailingStep) throw new InvalidOperationException("broken " + name);
        real();
        // Reached only if the real step returned. There is one action per name, so a second
        // StartTimerIn for the same step replaces the first.
        if (Inside.TryGetValue(name, out var extra)) extra();
    }

    /// <summary>Starts a timer from inside a step; the flag is set when it ends.</summary>
    public void StartTimerIn(string step, float seconds, Action ended) =>
        Inside[step] = () => ZarnCoroutineRunner.Run(this, seconds, null, ended);

    /// <summary>
    /// The base method is passed as a delegate to the base version, so calling it from Step does
    /// not come back into this override. The order of these overrides has no effect; the base class
    /// decides when each is called.
    /// </summary>
    protected override void ConstructConnectionCheckerService() => Step("construct connection checker", base.ConstructConnectionCheckerService);
    protected override void ConstructRuntimeRendererService() => Step("construct runtime renderer", base.ConstructRuntimeRendererService);
    protected override void ConstructInputService() => Step("construct input", base.ConstructInputService);
    protected override void ConstructLevelService() => Step("construct level", base.ConstructLevelService);
    protected override void ConstructCurrencyService() => Step("construct currency", base.ConstructCurrencyService);
    protected override void ConstructMapService() => Step("construct map", base.ConstructMapService);
    protected override void ConstructProjectileService() => Step("construct projectile", base.ConstructProjectileService);
    protected override void ConstructWarriorService() => Step("construct warrior", base.ConstructWarriorService);
    protected override void ConstructUserService() => Step("construct user", base.ConstructUserService);
    protected override void ConstructFightService() => Step("construct fight", base.ConstructFightService);
    protected override void ConstructLootBoxService() => Step("construct loot box", base.ConstructLootBoxService);
    protected override void ConstructArenaService() => Step("construct arena", base.ConstructArenaService);
    protected override void ConstructCameraService() => Step("construct camera", base.ConstructCameraService);
    protected override void ConstructHUDUIService() => Step("construct HUD", () => _hudUIService = new LoadedHud(this, "HUD game loaded"));
    protected override void ConstructVfxService() => Step("construct vfx", base.ConstructVfxService);
    protected override void ConstructTutorialService() => Step("construct tutorial", () => _tutorialService = new Loaded(this, "tutorial game loaded"));
    protected override void InitMapService() => Step("init map", base.InitMapService);
    protected override void InitWarriorService() => Step("init warrior", base.InitWarriorService);
    protected override void InitUserService() => Step("init user", base.InitUserService);
    protected override void InitFightService() => Step("init fight", base.InitFightService);
    protected override void RunConnectionCheckerService() => Step("run connection checker", base.RunConnectionCheckerService);
    protected override void RunInputService() => Step("run input", base.RunInputService);
    protected override void RunCurrencyService() => Step("run currency", base.RunCurrencyService);
    protected override void RunWarriorService() => Step("run warrior", base.RunWarriorService);
    protected override void RunFightService() => Step("run fight", base.RunFightService);
    protected override void RunArenaService() => Step("run arena", base.RunArenaService);

    /// <summary>
    /// Being nested, it may call the private Step of the installer it was given.
    /// </summary>
    private sealed class Loaded(RecordingInstaller installer, string name) : ITutorialService
    {
        /// <summary>
        /// There is no real work to run, but going through Step still samples the flag and camera
        /// and lets FailingStep and Inside address this call by name.
        /// </summary>
        public void HandleGameLoaded() => installer.Step(name, () => { });
    }

    /// <summary>
    /// Inherits from the mock so that the rest of the HUD service has an implementation; only the
    /// game-loaded call is replaced.
    /// </summary>
    private sealed class LoadedHud(RecordingInstaller installer, string name) : MockHUDUIService
    {
        public override void HandleGameLoaded() => installer.Step(name, () => { });
    }
}
