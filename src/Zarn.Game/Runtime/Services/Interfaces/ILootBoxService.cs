using Zarn.Runtime.Features.LootBoxes;

namespace Zarn.Runtime.Services.Interfaces;

/// <summary>Sells safes for diamonds; each one opened grants a card of an owned warrior.</summary>
public interface ILootBoxService
{
    /// <summary>The safes, in shop order.</summary>
    LootBoxModel[] Models { get; }

    /// <summary>Buys and opens one safe; false, with nothing spent, when it can't be afforded or has nothing to grant.</summary>
    bool TryBuyingALootBox(LootBoxModel model);
}
