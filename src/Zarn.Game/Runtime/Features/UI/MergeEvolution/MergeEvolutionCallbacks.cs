using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.MergeEvolution;

/// <summary>What the merge-evolution choice reports: the chosen class, with the warrior being bought and its offer card.</summary>
public sealed record MergeEvolutionCallbacks
{
    public required Action<WarriorModel, Warrior, Component> OnWarriorModelChosen { get; init; }
}
