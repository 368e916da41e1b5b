/*
 * Hands the shop's models and purchase callbacks to the holders, and refreshes the safes' chances
 * whenever the shop is opened with the player's warriors. Call Init before Show, because the
 * chances are computed from the models.
 */
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.ShopMenu;

/// <summary>The shop: the safes with their rarity chances, then the gold packs; holders match the models by position.</summary>
public sealed partial class ShopMenuUIView : View
{
    private SafeHolderUIView[] _safeHolders = [];
    private BuyGoldHolderUIView[] _buyGoldHolders = [];

    public IReadOnlyList<SafeHolderUIView> SafeHolders => _safeHolders;

    public IReadOnlyList<BuyGoldHolderUIView> BuyGoldHolders => _buyGoldHolders;

    public void Init(LootBoxModel[] lootBoxModels, Action<LootBoxModel> onLootBoxBought, BuyGoldModel[] buyGoldModels,
        Action<BuyGoldModel> onGoldBought)
    {
        // Stops at the shorter of the two arrays: extra models get no holder, and extra holders
        // stay as they were built.
        for (var i = 0; i < _safeHolders.Length && i < lootBoxModels.Length; i++)
        {
            _safeHolders[i].Init(lootBoxModels[i], onLootBoxBought);
        }
        for (var i = 0; i < _buyGoldHolders.Length && i < buyGoldModels.Length; i++)
        {
            _buyGoldHolders[i].Init(buyGoldModels[i], onGoldBought);
        }
    }

    public void Show(IReadOnlyList<Warrior> warriors)
    {
        // Chances are brought up to date before the panel appears; a holder returns early if the
        // number of warriors is unchanged.
        foreach (var holder in _safeHolders) holder.UpdateChances(warriors);
        Show();
    }

    protected override bool WantsUpdates => false;
}
