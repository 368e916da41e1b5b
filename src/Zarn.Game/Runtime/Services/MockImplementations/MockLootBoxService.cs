using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Services.Interfaces;

namespace Zarn.Runtime.Services.MockImplementations;

/// <summary>Stand-in for reduced scenes: no safes, and every purchase reports done without changing anything.</summary>
public sealed class MockLootBoxService : ILootBoxService
{
    public LootBoxModel[] Models => [];

    public bool TryBuyingALootBox(LootBoxModel model) => true;
}
