/*
 * Turns main-menu clicks into service requests and shows the results on the HUD's screens. Opening
 * a menu reads the current data and hands it to the view, while purchases and upgrades are decided
 * by the service that is asked. The warrior card is the centre of its group: a successful upgrade
 * and the previous and next buttons all lead back to HandleWarriorCardClicked, which fills the
 * card and its portrait anew.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.HUDFeature;

// The main menu's handlers: shop, safes, gold packs, cards and the warrior card, new heroes, profile, ladder.
public sealed partial class HUDUIService
{
    public const string CANT_AFFORD_UPGRADE = "CAN'T AFFORD";

    private static readonly Action<Fighter> _noAction = static _ => { };

    private readonly List<User> _leaderboardUsers = [];

    private void OpenShopMenu() => _hudUIView.ShopMenu?.Show(_warriorService.YourWarriors);

    private void HandleLootBoxClicked(LootBoxModel model) => _lootBoxService.TryBuyingALootBox(model);

    private void HandleBuyGoldClicked(BuyGoldModel model) => _currencyService.TryBuyingAGoldModel(model);

    private void OpenCardsMenu() => _hudUIView.CardsMenu?.Show(_warriorService.YourWarriors, _warriorService.CardsPerLevel);

    /// <summary>Opens the card of <paramref name="warrior"/> with a live portrait drawn into the popup's texture.</summary>
    private void HandleWarriorCardClicked(Warrior warrior)
    {
        _hudUIView.OpenWarriorMenu(warrior, _warriorService.CardsPerLevel, _warriorService.UpgradePrices);
        _hudUIView.WarriorMenu?.UpdateUpgradeButton(_currencyService.Gold);
        // The fighter is made only for its view, which becomes the portrait; each opening of the
        // card builds another one.
        var fighter = new Fighter(warrior, 1, false, _noAction, _noAction);
        var view = fighter.View;
        // With no view or no render texture the card stays open, filled but without a new
        // portrait.
        if (view is null || _hudUIView.WarriorMenu?.IconRenderTexture is not RenderTexture texture) return;
        view.SetSlidersActive(false);
        view.SetHeroPoseAnimation(true);
        _runtimeRendererService.Spawn(texture, view.GameObject);
    }

    private void HandleWarriorUpgradeButtonClicked(Warrior warrior)
    {
        // Reopening the card after a successful upgrade refreshes its prices and gold check; a
        // refusal leaves the card as it was and is only logged.
        if (_warriorService.TryUpgradingAWarrior(warrior)) HandleWarriorCardClicked(warrior);
        else Log.Warning(CANT_AFFORD_UPGRADE);
    }

    private void HandlePreviousWarriorButtonClicked(Warrior warrior)
    {
        var warriors = _warriorService.YourWarriors;
        if (warriors.Count == 0) return;
        var i = warriors.IndexOf(warrior);
        // Wraps round: of three warriors, index 0 leads to index 2, and so does a warrior missing
        // from the list, whose index is -1.
        HandleWarriorCardClicked(i > 0 ? warriors[i - 1] : warriors[^1]);
    }

    private void HandleNextWarriorButtonClicked(Warrior warrior)
    {
        var warriors = _warriorService.YourWarriors;
        if (warriors.Count == 0) return;
        var i = warriors.IndexOf(warrior);
        // Wraps round: of three warriors, index 1 leads to 2 and index 2 to 0; a missing warrior,
        // at -1, also leads to 0.
        HandleWarriorCardClicked(i >= 0 && i + 1 < warriors.Count ? warriors[i + 1] : warriors[0]);
    }

    // The warrior card greys its upgrade out while the price is out of reach.
    private void HandleGoldChanged(double gold) => _hudUIView.WarriorMenu?.UpdateUpgradeButton(gold);

    private void HandleNewWarriorUnlocked(WarriorModel[] models) => ShowNewHeroes(_warriorService.GetWarriorsByModels(models, true));

    private void OpenUserProfileMenu()
    {
        if (_userService.User is { } user) _hudUIView.UserProfileMenu?.Show(user);
    }

    private void OpenFightMenu()
    {
        if (_arenaService.CurrentArena is { } arena) _hudUIView.FightMenu?.Show(arena);
    }

    private void OpenLadderMenu()
    {
        if (_userService.User is not { } user) return;
        _leaderboardUsers.Clear();
        foreach (var opponent in _userService.Opponents)
        {
            if (opponent is not null) _leaderboardUsers.Add(opponent);
        }
        _hudUIView.LadderMenu?.Show(_leaderboardUsers, user);
    }
}
