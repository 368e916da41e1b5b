using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightHistoryFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.FightHistoryList;

/// <summary>What the fight history list reads when it opens.</summary>
public sealed record FightHistoryCallbacks
{
    /// <summary>The fights, newest first.</summary>
    public required Func<IReadOnlyList<FightHistoryEntry>> Entries { get; init; }

    /// <summary>The icon of a warrior kind, or none.</summary>
    public required Func<WarriorType, Sprite?> IconOf { get; init; }
}
