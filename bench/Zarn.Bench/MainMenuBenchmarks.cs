using BenchmarkDotNet.Attributes;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing.Stages;

namespace Zarn.Bench;

/// <summary>One headless frame of the real game on its main menu (1080 x 1920): the fight menu with its emblem loop, the HUD and the board.</summary>
[MemoryDiagnoser]
public class MainMenuBenchmarks : IDisposable
{
    private GameSession _session = null!;
    private HUDUIView _hud = null!;

    [GlobalSetup]
    public void Setup()
    {
        Zarn.Engine.Log.ConsoleEnabled = false;
        _session = new GameSession(1f / 60f);
        _session.MarkTutorialCompleted();
        var installer = _session.Boot();
        _session.Host.RunFrames(120);
        _hud = ((HUDUIService)installer.HUDUIService!).HUDUIView;
    }

    [GlobalCleanup]
    public void Cleanup() => _session?.Dispose();

    public void Dispose()
    {
        Cleanup();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void MainMenuFrame() => _session.Host.Step();

    /// <summary>A frame in which the player switches between two menus.</summary>
    [Benchmark]
    public void MenuSwitchFrame()
    {
        _hud.MainMenu.OpenCardsMenu();
        _session.Host.Step();
        _hud.MainMenu.OpenFightMenu();
        _session.Host.Step();
    }
}
