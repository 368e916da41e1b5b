using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing.Stages;
using Zarn.Testing.Widgets;

namespace Zarn.Bench;

/// <summary>
/// Sixty frames of the first round's combat in the real game with every screen, effect and floating text on
/// (1080 x 1920, headless): the HUD's health bars and texts, the fight, the effects and the sounds' silent backend.
/// Each iteration starts a new game and buys and fights through the screens before it measures.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 12, invocationCount: 1)]
public class CombatHudBenchmarks : IDisposable
{
    public const int FRAMES = 60;

    private GameSession? _session;

    [IterationSetup]
    public void ReachCombat()
    {
        Zarn.Engine.Log.ConsoleEnabled = false;
        _session?.Dispose();
        _session = new GameSession(1f / 60f);
        _session.MarkTutorialCompleted();
        var installer = _session.Boot();
        var controller = (HUDUIService)installer.HUDUIService!;
        controller.NextFightSeed = 1;
        var hud = controller.HUDUIView;
        var host = _session.Host;
        host.ClickWidget(hud.FightButton!);
        host.RunUntil(() => hud.SelectWarriorsUIView!.IsVisible, 3_000);
        host.RunSeconds(1f);
        foreach (var card in hud.SelectWarriorsUIView!.SelectWarriorsWarriorUIViews)
        {
            if (card.IsVisible && card.CanAfford && card.Button!.IsInteractable()) host.ClickWidget(card.Button);
        }
        host.ClickWidget(hud.SelectWarriorsUIView.FightButton!);
        host.RunUntil(() => hud.SelectGateUIView!.IsOpen, 600);
        host.ClickWidget(hud.SelectGateUIView!.SelectGateGateUIViews[0].Button!);
        // Warm: the first hits grow the pools of floating texts and effects.
        host.RunFrames(90);
    }

    [Benchmark]
    public void CombatFrames() => _session!.Host.RunFrames(FRAMES);

    public void Dispose()
    {
        _session?.Dispose();
        _session = null;
        GC.SuppressFinalize(this);
    }
}
