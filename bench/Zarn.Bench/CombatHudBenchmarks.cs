using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Bench;

/// <summary>
/// Sixty frames of combat in the real game with every screen, effect and floating text on (1080 x 1920, headless):
/// the HUD's health bars and texts, the fight, the effects and the sounds' silent backend. Each iteration starts a
/// new game and plays through the screens, the whole first round (where the pools of floating texts and effects
/// grow) and into the second round's combat, a few hits in, before it measures.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 12, invocationCount: 1)]
public class CombatHudBenchmarks : IDisposable
{
    public const int FRAMES = 60;
    public const int HITS_BEFORE_MEASURING = 6;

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
        var fight = installer.FightService!;
        var (roundsEnded, hits) = (0, 0);
        fight.OnRoundEnded += _ => roundsEnded++;
        fight.OnRoundStarted += () => hits = 0;
        fight.OnDamageTaken += (_, _, _) => hits++;
        var player = new ScreenPlayer(_session.Host, controller);
        player.Press(controller.HUDUIView.MainMenu.FightButton!);
        for (var guard = 0; guard < 100_000 && (roundsEnded == 0 || hits < HITS_BEFORE_MEASURING); guard++)
        {
            if (!player.TryAct()) player.Wait();
        }
        if (roundsEnded == 0 || hits < HITS_BEFORE_MEASURING) throw new InvalidOperationException("the second round's combat was never reached");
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
