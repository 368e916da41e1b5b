using Zarn.Engine;
using Zarn.Inject;

namespace Zarn.Game.Tests.Board;

/// <summary>Ticks the registered services once a frame, as the composition root's frame entry does.</summary>
public sealed class TickDriver : Component
{
    protected override void Update() => TickService.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
}
