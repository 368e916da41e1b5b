using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.WarriorMenu;

/// <summary>What the warrior card reports: its close, and an upgrade or a step to the previous or next warrior.</summary>
public sealed record WarriorMenuCallbacks
{
    public required Action Close { get; init; }

    public required Action<Warrior> Upgrade { get; init; }

    public required Action<Warrior> Previous { get; init; }

    public required Action<Warrior> Next { get; init; }
}
