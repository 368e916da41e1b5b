using Zarn.Engine;
using Zarn.Inject;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.RnD;

/// <summary>
/// The composition root's frame entry for reduced setups (tools, benchmarks, developer scenes): ticks the
/// registered services, then the timers, then reports the frame. Create it before anything else so that it
/// runs first in the frame.
/// </summary>
public sealed class ServiceFrameDriver : Component
{
    /// <summary>Called every frame after the services and the timers have advanced.</summary>
    public Action? AfterTick { get; set; }

    protected override void Update()
    {
        TickService.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        ZarnCoroutineRunner.Tick(Time.DeltaTime);
        AfterTick?.Invoke();
    }
}
