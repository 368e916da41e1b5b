using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

/// <summary>What the offer screen asks and reports: buying a card, paying for a level or a reroll, its close, the tokens and the arena.</summary>
public sealed record SelectWarriorsCallbacks
{
    public required Action<Warrior, SelectWarriorsWarriorUIView> OnWarriorClicked { get; init; }

    /// <summary>Pays for the next purchase level; false when it was not bought.</summary>
    public required Func<bool> UpgradePurchaseLevel { get; init; }

    /// <summary>Pays the given price for a new roll; false when it was not paid.</summary>
    public required Func<int, bool> Reroll { get; init; }

    /// <summary>The offer closed: the round's purchases are done.</summary>
    public required Action OnHide { get; init; }

    public required Func<int> GetTokens { get; init; }

    public required Func<Arena> GetCurrentArena { get; init; }
}
