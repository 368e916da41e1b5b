using Zarn.Engine;
using Zarn.Inject;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Game.Tests.Fight;

/// <summary>The composition root's frame entry: ticks the services, then the timers. Create it first.</summary>
public sealed class FrameDriver : Component
{
    public Action? AfterTick { get; set; }

    protected override void Update()
    {
        TickService.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        ZarnCoroutineRunner.Tick(Time.DeltaTime);
        AfterTick?.Invoke();
    }
}
