using System.Diagnostics;
using System.Globalization;
using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Installers;
using Zarn.Testing;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.RnD.Measurement;

/// <summary>
/// The real game in whatever window the host draws, measured as a returning player sees it: uncapped frames on
/// the main menu, then the screen player plays until a combat of round 8 or later and its frames are measured.
/// Each measure is frames per second and the process's CPU milliseconds per frame.
/// </summary>
public sealed class WindowMeasure : IDisposable
{
    public const string NAME = "WindowMeasure";

    /// <summary>The 0-based round from which combat frames count (the eighth round).</summary>
    public const int FIRST_MEASURED_ROUND = 7;

    private const int MENU_SETTLE_FRAMES = 120;
    private const int MAX_PLAY_FRAMES = 400_000;
    private const int SEED = 8;

    private readonly GameHost _host;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-window-measure-" + Guid.NewGuid().ToString("N"));
    private readonly Process _process = Process.GetCurrentProcess();
    private AppInstaller? _installer;
    private long _fighters;
    private int _lastRound;
    private int _measuredFrames;

    public WindowMeasure(GameHost host)
    {
        _host = host;
        Application.PersistentDataPath = _folder;
        GameSession.MarkTutorialCompleted(_folder);
    }

    /// <summary>Frames per second and CPU milliseconds per frame of one measure.</summary>
    public readonly record struct Sample(double Fps, double CpuMs)
    {
        public string Line(string what) => string.Create(CultureInfo.InvariantCulture, $"{what} fps {Fps:F1} cpu-ms {CpuMs:F2}");
    }

    /// <summary>Loads the game's level and lets the main menu settle.</summary>
    public void Boot()
    {
        GameScenes.RegisterAll();
        _host.LoadScene(LevelScene.NAME);
        _host.RunUntil(() => AppInstaller.GameLoaded, 10_000);
        _installer = SceneObjects.FindFirst<AppInstaller>() ?? throw new InvalidOperationException("The game scene did not load.");
        _host.RunFrames(MENU_SETTLE_FRAMES);
    }

    /// <summary><paramref name="frames"/> uncapped frames of the main menu.</summary>
    public Sample MeasureMenu(int frames)
    {
        var cap = Application.TargetFrameRate;
        Application.TargetFrameRate = 0;
        try
        {
            _host.RunFrames(10);
            var cpu = Cpu();
            var clock = Stopwatch.StartNew();
            var ran = _host.RunFrames(frames);
            return Per(ran, clock.Elapsed.TotalSeconds, Cpu() - cpu);
        }
        finally
        {
            Application.TargetFrameRate = cap;
        }
    }

    /// <summary>Cores the main menu keeps busy over <paramref name="seconds"/> at the game's own frame cap, the pointer still.</summary>
    public double MeasureIdleMenuCores(double seconds)
    {
        var cpu = Cpu();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && _host.Step())
        {
        }
        return (Cpu() - cpu) / 1000.0 / clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// The screen player plays (a new fight whenever one ends) until a combat of round 8 or later; the frames of such
    /// combats are measured uncapped until <paramref name="frames"/> have run. Throws when no such round is reached.
    /// </summary>
    public Sample MeasureCombat(int frames)
    {
        var installer = _installer ?? throw new InvalidOperationException("Boot first.");
        var controller = (HUDUIService)installer.HUDUIService!;
        var fight = installer.FightService!;
        controller.NextFightSeed = SEED;
        var player = new ScreenPlayer(_host, controller);
        var cap = Application.TargetFrameRate;
        Application.TargetFrameRate = 0;
        try
        {
            var measured = 0;
            var seconds = 0.0;
            var cpuMs = 0.0;
            var clock = new Stopwatch();
            for (var i = 0; i < MAX_PLAY_FRAMES && measured < frames; i++)
            {
                if (InLateCombat(controller, fight))
                {
                    var cpu = Cpu();
                    clock.Restart();
                    if (!_host.Step()) break;
                    seconds += clock.Elapsed.TotalSeconds;
                    cpuMs += Cpu() - cpu;
                    measured++;
                    _fighters += fight.Attackers.Count + fight.Defenders.Count;
                    _lastRound = fight.CurrentRound;
                }
                else if (OnFightMenu(controller) && controller.HUDUIView.MainMenu.FightButton is { } button)
                {
                    player.DismissNewHeroes();
                    controller.NextFightSeed ??= SEED + i;
                    player.Press(button);
                }
                else if (!player.TryAct())
                {
                    player.Wait();
                }
            }
            _measuredFrames = measured;
            if (CombatFrameSeen is { } seen && InLateCombat(controller, fight)) seen();
            if (measured < frames) throw new InvalidOperationException($"The screen player reached no combat of round {FIRST_MEASURED_ROUND + 1} or later.");
            return Per(measured, seconds, cpuMs);
        }
        finally
        {
            Application.TargetFrameRate = cap;
        }
    }

    /// <summary>Called on the frame after the combat measure, while that combat goes on (a host can capture it).</summary>
    public Action? CombatFrameSeen { get; set; }

    /// <summary>What the combat measure saw: the last round it measured and the fighters on the board on average.</summary>
    public string CombatSeen => string.Create(CultureInfo.InvariantCulture,
        $"combat measured up to round {_lastRound + 1}, {(double)_fighters / Math.Max(1, _measuredFrames):F1} fighters on the board on average");

    private static bool InLateCombat(HUDUIService controller, IFightService fight) =>
        fight.CurrentRound >= FIRST_MEASURED_ROUND && controller.HUDUIView.FightHud.HealthBars is { ActiveInHierarchy: true } && fight.Attackers.Count > 0
        && !FightScreens.ResultShown(controller);

    private static bool OnFightMenu(HUDUIService controller) =>
        controller.HUDUIView.MainMenu.FightMenu is { GameObject.ActiveInHierarchy: true } && !FightScreens.ResultShown(controller)
        && controller.HUDUIView.MainMenu.FightButton is { } button && button.GameObject.ActiveInHierarchy && button.IsInteractable();

    private static Sample Per(int frames, double seconds, double cpuMs) =>
        frames == 0 ? default : new Sample(frames / seconds, cpuMs / frames);

    private double Cpu()
    {
        _process.Refresh();
        return _process.TotalProcessorTime.TotalMilliseconds;
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        _process.Dispose();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
