using Zarn.Runtime.Adapters;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;
using Zarn.Runtime.Services.Settings;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Services.Implementations;

/// <summary>
/// Buys safes with diamonds. Opening one adds a card to an owned, unlocked warrior drawn by weight from the
/// safe's table; the warrior service saves the card.
/// </summary>
public sealed class LootBoxService : ILootBoxService
{
    private readonly ICurrencyService _currencyService;
    private readonly IWarriorService _warriorService;
    private readonly LootBoxServiceSettings _settings;
    private readonly LootBoxController _controller;

    public LootBoxService(ICurrencyService currencyService, IWarriorService warriorService, LootBoxServiceSettings settings)
    {
        _currencyService = currencyService;
        _warriorService = warriorService;
        _settings = settings;
        _controller = new LootBoxController();
    }

    public LootBoxModel[] Models => _settings.Models;

    public bool TryBuyingALootBox(LootBoxModel model)
    {
        if (model.Price > _currencyService.Diamonds) return false;

        // The table is filtered before paying: a safe with nothing the player could receive is refused,
        // rather than taking the diamonds and granting nothing.
        var eligible = GetEligibleRewards(model);
        if (eligible.Count == 0) return false;

        // The card is written before the diamonds, so a stop in between never takes them without it.
        using (SaveBatch.Begin())
        {
            _currencyService.SpendDiamonds(model.Price);

            var pick = _controller.GetWeightedRandomReward(eligible);
            if (pick?.Reward is WarriorLootBoxRewardAdapter { WarriorModel: { } warriorModel })
            {
                _warriorService.SpawnWarrior(warriorModel, null, true);
            }
        }
        return true;
    }

    private List<WeightedLootBoxReward> GetEligibleRewards(LootBoxModel model)
    {
        var eligible = new List<WeightedLootBoxReward>(model.Rewards.Length);
        foreach (var entry in model.Rewards)
        {
            if (entry?.Reward is not WarriorLootBoxRewardAdapter { WarriorModel: { } warriorModel }) continue;
            var owned = FindOwned(warriorModel);
            if (owned is null || !owned.IsUnlocked) continue;
            eligible.Add(entry);
        }
        return eligible;
    }

    private Warrior? FindOwned(WarriorModel model)
    {
        foreach (var warrior in _warriorService.YourWarriors)
        {
            if (ReferenceEquals(warrior.Model, model)) return warrior;
        }
        return null;
    }
}
