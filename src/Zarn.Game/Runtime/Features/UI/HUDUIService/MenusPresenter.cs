using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.UI.Feedback;
using Zarn.Runtime.Features.UI.NewHero;
using Zarn.Runtime.Features.UI.ShopMenu;
using Zarn.Runtime.Features.UI.WarriorMenu;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The main menu's phase: shop, safes, gold packs, cards and the warrior card with its live portrait, new heroes,
/// profile, fight menu and ladder. It fills each menu as it opens and turns the menus' clicks into service calls.
/// </summary>
public sealed class MenusPresenter
{
    public const string CANT_AFFORD_UPGRADE = "CAN'T AFFORD";

    /// <summary>Seconds the gold counter holds its old amount: the coins' backdrop, scatter, pause and hop.</summary>
    public const float GOLD_ROLL_DELAY = 1.1f;

    /// <summary>Seconds the gold counter takes to count up to the new amount.</summary>
    public const float GOLD_ROLL_DURATION = 0.6f;

    private static readonly Action<Fighter> _noAction = static _ => { };

    private readonly MainMenuUIView _menu;
    private readonly MenusServices _services;
    private readonly CantAffordFeedback _cantAfford;
    private readonly ShopFeedback _shopFeedback;
    private readonly List<int> _duplicatesBefore = [];
    private readonly Func<Warrior, bool> _canUpgrade;
    private readonly List<User> _leaderboardUsers = [];
    private readonly List<Warrior> _newHeroWarriors = [];
    private NewHeroUIView? _newHeroUIView;

    public MenusPresenter(MainMenuUIView menu, MenusServices services, CantAffordFeedback cantAfford, ShopFeedback shopFeedback)
    {
        _menu = menu;
        _shopFeedback = shopFeedback;
        _cantAfford = cantAfford;
        _canUpgrade = services.Warrior.CanUpgrade;
        _services = services;
    }

    /// <summary>Gives every menu its callbacks and what it lists.</summary>
    public void InitMenus()
    {
        _menu.ShopMenu.Init(_services.LootBox.Models, HandleLootBoxClicked, _services.Currency.BuyGoldModels, HandleBuyGoldClicked);
        _menu.CardsMenu.Init(HandleWarriorCardClicked);
        _menu.FightMenu.Init(HandleNewWarriorUnlocked);
        _menu.WarriorMenu.Init(new WarriorMenuCallbacks
        {
            Close = _menu.OpenCardsMenu,
            Upgrade = HandleWarriorUpgradeButtonClicked,
            Previous = HandlePreviousWarriorButtonClicked,
            Next = HandleNextWarriorButtonClicked,
        });
        _menu.UserProfileMenu.Init(_services.User.User?.IconIndex ?? 0, _services.User.SetUserIconIndex,
            _services.User.SetUsername, _menu.CloseUserProfile);
    }

    /// <summary>The screen that greets newly unlocked warriors; a game without it shows none.</summary>
    public void SetNewHeroScreen(NewHeroUIView? newHero) => _newHeroUIView = newHero;

    public void OpenShopMenu() => _menu.ShopMenu.Show(_services.Warrior.YourWarriors);

    public void OpenCardsMenu()
    {
        _menu.CardsMenu.Show(_services.Warrior.YourWarriors, _services.Warrior.CardsPerLevel);
        RefreshUpgradeBadges();
    }

    /// <summary>The CARDS tab and each card show their badge exactly while an upgrade can be bought.</summary>
    public void RefreshUpgradeBadges()
    {
        var any = false;
        foreach (var warrior in _services.Warrior.YourWarriors) any |= _canUpgrade(warrior);
        _menu.SetCardsUpgradeBadge(any);
        _menu.CardsMenu.UpdateUpgradeBadges(_canUpgrade);
    }

    public void OpenUserProfileMenu()
    {
        if (_services.User.User is { } user) _menu.UserProfileMenu.Show(user);
    }

    // The fight menu is where the game opens and where a fight comes back to: the badges are brought up to date there.
    public void OpenFightMenu()
    {
        RefreshUpgradeBadges();
        if (_services.Arena.CurrentArena is { } arena) _menu.FightMenu.Show(arena);
    }

    public void OpenLadderMenu()
    {
        if (_services.User.User is not { } user) return;
        _leaderboardUsers.Clear();
        foreach (var opponent in _services.User.Opponents)
        {
            if (opponent is not null) _leaderboardUsers.Add(opponent);
        }
        _menu.LadderMenu.Show(_leaderboardUsers, user);
    }

    // The warrior card greys its upgrade out while the price is out of reach.
    public void HandleGoldChanged(double gold)
    {
        _menu.WarriorMenu.UpdateUpgradeButton(gold);
        RefreshUpgradeBadges();
    }

    /// <summary>Opens the card of <paramref name="warrior"/> with a live portrait drawn into the popup's texture.</summary>
    public void HandleWarriorCardClicked(Warrior warrior)
    {
        var warriors = _services.Warrior;
        _menu.OpenWarriorMenu(warrior, warriors.CardsPerLevel, warriors.UpgradePrices);
        _menu.WarriorMenu.UpdateUpgradeButton(_services.Currency.Gold);
        var fighter = new Fighter(warrior, 1, false, _noAction, _noAction);
        var view = fighter.View;
        if (view is null || _menu.WarriorMenu.IconRenderTexture is not RenderTexture texture) return;
        view.SetSlidersActive(false);
        view.SetHeroPoseAnimation(true);
        _services.RuntimeRenderer.Spawn(texture, view.GameObject);
    }

    private void HandleLootBoxClicked(LootBoxModel model)
    {
        if (_services.Currency.Diamonds < model.Price)
        {
            var holder = FindSafe(model);
            _cantAfford.Play(holder?.Button?.Transform, holder?.PriceText, CantAffordFeedback.NOT_ENOUGH_DIAMONDS);
            return;
        }
        // A purchase that goes through ends the line of an earlier refused one, which would sit over the reveal.
        _cantAfford.Settle();
        var warriors = _services.Warrior.YourWarriors;
        _duplicatesBefore.Clear();
        foreach (var warrior in warriors) _duplicatesBefore.Add(warrior.Duplicates);
        if (!_services.LootBox.TryBuyingALootBox(model)) return;
        // The card won is the one warrior whose duplicates grew.
        for (var i = 0; i < warriors.Count && i < _duplicatesBefore.Count; i++)
        {
            if (warriors[i].Duplicates <= _duplicatesBefore[i]) continue;
            _shopFeedback.Reveal.Show(warriors[i], model.Icon, _duplicatesBefore[i], _services.Warrior.CardsPerLevel);
            break;
        }
        RefreshUpgradeBadges();
    }

    private void HandleBuyGoldClicked(BuyGoldModel model)
    {
        if (_services.Currency.Diamonds < model.Price)
        {
            var holder = FindGoldPack(model);
            _cantAfford.Play(holder?.Button?.Transform, holder?.PriceText, CantAffordFeedback.NOT_ENOUGH_DIAMONDS);
            return;
        }
        _cantAfford.Settle();
        var before = _services.Currency.Gold;
        _services.Currency.TryBuyingAGoldModel(model);
        var after = _services.Currency.Gold;
        if (after <= before) return;
        // The coins fly to the gold counter, which holds the old amount until they land and then counts up.
        _shopFeedback.CoinCount.Value = ((long)(after - before)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _shopFeedback.Coins.Hide();
        _shopFeedback.Coins.Show();
        _shopFeedback.Roll.Roll(_menu.Gold, before, after, GOLD_ROLL_DELAY, GOLD_ROLL_DURATION);
    }

    private void HandleWarriorUpgradeButtonClicked(Warrior warrior)
    {
        if (_services.Warrior.TryUpgradingAWarrior(warrior))
        {
            HandleWarriorCardClicked(warrior);
            RefreshUpgradeBadges();
            return;
        }
        Log.Warning(CANT_AFFORD_UPGRADE);
        var buttons = _menu.WarriorMenu;
        _cantAfford.Play(buttons.Buttons.Upgrade?.Transform, buttons.Texts.UpgradePrice, CantAffordFeedback.NOT_ENOUGH_GOLD);
    }

    private SafeHolderUIView? FindSafe(LootBoxModel model)
    {
        foreach (var holder in _menu.ShopMenu.SafeHolders)
        {
            if (ReferenceEquals(holder.Model, model)) return holder;
        }
        return null;
    }

    private BuyGoldHolderUIView? FindGoldPack(BuyGoldModel model)
    {
        foreach (var holder in _menu.ShopMenu.BuyGoldHolders)
        {
            if (ReferenceEquals(holder.Model, model)) return holder;
        }
        return null;
    }

    private void HandlePreviousWarriorButtonClicked(Warrior warrior)
    {
        var warriors = _services.Warrior.YourWarriors;
        if (warriors.Count == 0) return;
        var i = warriors.IndexOf(warrior);
        HandleWarriorCardClicked(i > 0 ? warriors[i - 1] : warriors[^1]);
    }

    private void HandleNextWarriorButtonClicked(Warrior warrior)
    {
        var warriors = _services.Warrior.YourWarriors;
        if (warriors.Count == 0) return;
        var i = warriors.IndexOf(warrior);
        HandleWarriorCardClicked(i >= 0 && i + 1 < warriors.Count ? warriors[i + 1] : warriors[0]);
    }

    private void HandleNewWarriorUnlocked(WarriorModel[] models)
    {
        _newHeroWarriors.Clear();
        foreach (var warrior in _services.Warrior.GetWarriorsByModels(models, true))
        {
            if (warrior is not null) _newHeroWarriors.Add(warrior);
        }
        if (_newHeroWarriors.Count > 0) _newHeroUIView?.Show(_newHeroWarriors);
    }
}

/// <summary>What the shop shows after a purchase: the safe's reveal, and the gold coins with the counter's roll.</summary>
public sealed record ShopFeedback(SafeRevealUIView Reveal, Zarn.Runtime.Features.UI.Effects.CoinUIView Coins, Text CoinCount, CounterRoll Roll);
