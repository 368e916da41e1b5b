using Zarn.Engine;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.Feedback;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;
using Zarn.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The pre-round phase: the offer's cards, reroll, purchase level, merge evolution and the sell gesture. It owns the
/// sell hold's timer; the end of the offer is handed on through <see cref="OnOfferClosed"/>.
/// </summary>
public sealed class OfferPresenter
{
    public const string ALREADY_MAXED_OUT = "already maxed out!";
    public const string CANT_AFFORD_LEVEL = "can't afford!";
    public const string WARRIOR_BOUGHT_LOG = "Warrior bought: ";
    public const string CLASS_UNLOCKED_BY = "Unlocked by passing ";
    public const string CLASS_NOT_OWNED = "Not in your collection yet";

    private readonly FightHUDUIView _hud;
    private readonly IFightService _fightService;
    private readonly IWarriorService _warriorService;
    private readonly IArenaService _arenaService;
    private readonly CantAffordFeedback _cantAfford;
    private readonly float _sellHoldDuration;
    private readonly Action _endSellHold;
    private readonly Func<WarriorModel, string?> _lockedClassHint;
    private ZarnTimer? _sellWarriorsTimer;

    public OfferPresenter(FightHUDUIView hud, IFightService fightService, IWarriorService warriorService, IArenaService arenaService,
        CantAffordFeedback cantAfford, float sellHoldDuration)
    {
        _cantAfford = cantAfford;
        _hud = hud;
        _fightService = fightService;
        _warriorService = warriorService;
        _arenaService = arenaService;
        _sellHoldDuration = sellHoldDuration;
        _endSellHold = EndSellHold;
        _lockedClassHint = LockedClassHint;
    }

    /// <summary>The offer closed with the round's purchases done (the fight service already knows).</summary>
    public Action? OnOfferClosed { get; set; }

    /// <summary>Raised when the offer closes and the round's purchases are done.</summary>
    public Action? OnWarriorsSelected { get; set; }

    private SelectWarriorsUIView Offer => _hud.SelectWarriorsUIView;

    /// <summary>The offer's callbacks, for its screen's init.</summary>
    public SelectWarriorsCallbacks CreateCallbacks() => new()
    {
        OnWarriorClicked = HandleWarriorSelected,
        UpgradePurchaseLevel = HandlePurchaseLevelUpgradeButtonClicked,
        Reroll = HandleRerollButtonClicked,
        OnHide = HandleWarriorsSelected,
        GetTokens = () => _fightService.Tokens,
        GetCurrentArena = () => _arenaService.CurrentArena!,
    };

    /// <summary>A fresh roll of the offer.</summary>
    public void RollWarriors() => ShowWarriors(_fightService.RollWarriors());

    /// <summary>Presents <paramref name="warriors"/>, or with none refreshes the cards still on offer, with the fight's forecast and reroll price.</summary>
    public void ShowWarriors(Warrior?[]? warriors) =>
        Offer.Show(warriors, _fightService.ForecastMerges(warriors ?? Offer.Warriors), _fightService.RerollPrice,
            _fightService.PurchaseLevel);

    public void SetCardHoldersSortingOrder(int order) => Offer.SetSortingOrderForAllHolders(order);

    public void HandleMergeWarriorModelChosen(WarriorModel model, Warrior warrior, Component chosenCard)
    {
        if (chosenCard is not SelectWarriorsWarriorUIView card) return;
        if (!Owns(model)) return;
        _hud.MergeEvolutionUIView.Hide();
        card.WillTriggerMergeEvolution = false;
        HandleWarriorSuccessfullySelected(warrior, model, card);
    }

    /// <summary>A board fighter pressed: its sale value shows and, held long enough, the offer slides away to uncover the trash can.</summary>
    public void HandleMouseFighterClickedDown()
    {
        _hud.UpdateTrashCanBonusTokens(_fightService.CurrentMouseFighterSellValue);
        _hud.SetTrashCanActive(true);
        _sellWarriorsTimer?.Stop(this);
        _sellWarriorsTimer = ZarnCoroutineRunner.Run(this, _sellHoldDuration, null, _endSellHold);
    }

    /// <summary>The press ends: the offer comes back, and a fighter released over the trash can is sold.</summary>
    public void HandleCellClickedUp()
    {
        // Read before the SELL box hides with the end of the hold.
        var overTrashCan = _hud.IsMouseOverTrashCan;
        _hud.UpdateTrashCanBonusTokens(-1);
        StopSellHold();
        Offer.Show();
        if (!overTrashCan) return;
        _fightService.SellCurrentMouseFighter();
        _hud.UpdateUserPower(FighterSums.Power(_fightService.Attackers));
    }

    /// <summary>The hold ends (or the fight is quit): the offer must not slide away over the main menu, and the SELL box hides.</summary>
    public void StopSellHold()
    {
        _sellWarriorsTimer?.Stop(this);
        _sellWarriorsTimer = null;
        _hud.SetTrashCanActive(false);
    }

    // The fight is asked once per click: before the choice of class, or by the purchase itself.
    private void HandleWarriorSelected(Warrior warrior, SelectWarriorsWarriorUIView card)
    {
        if (_fightService.Tokens < warrior.Price)
        {
            _cantAfford.Play(card.Button?.Transform ?? card.Transform, card.PriceText, CantAffordFeedback.NOT_ENOUGH_TOKENS);
            return;
        }
        if (card.WillTriggerMergeEvolution)
        {
            if (!_fightService.CanBuyWarrior(warrior)) return;
            // With neither class owned there is nothing to choose: the fighter rises a tier as what it is.
            if (Owns(warrior.AdvancedClassOption1) || Owns(warrior.AdvancedClassOption2))
            {
                _hud.MergeEvolutionUIView.Show(warrior, card, card.CardTop, _lockedClassHint);
                card.SetCanvasSortingOrder(3);
                return;
            }
        }
        HandleWarriorSuccessfullySelected(warrior, null, card);
    }

    private bool Owns(WarriorModel? model) => model is not null && _warriorService.GetWarriorByModel(model, true) is not null;

    // None for a class the player owns; otherwise the arena whose passing unlocks it.
    private string? LockedClassHint(WarriorModel model)
    {
        if (Owns(model)) return null;
        foreach (var arena in _arenaService.All)
        {
            if (Array.IndexOf(arena.WarriorModelsYouUnlock, model) >= 0) return CLASS_UNLOCKED_BY + arena.Name;
        }
        return CLASS_NOT_OWNED;
    }

    private void HandleWarriorSuccessfullySelected(Warrior warrior, WarriorModel? chosenAdvancedClass, SelectWarriorsWarriorUIView card)
    {
        // Refused (no free cell after all): the card stays on offer.
        if (!_fightService.TryBuyingAWarrior(warrior, chosenAdvancedClass))
        {
            card.SetCanvasSortingOrder(1);
            return;
        }
        Log.Info(WARRIOR_BOUGHT_LOG + warrior.Name);
        _hud.UpdateUserPower(FighterSums.Power(_fightService.Attackers));
        Offer.RemoveWarrior(card);
        card.SetCanvasSortingOrder(1);
        card.SetButtonInteractable(false);
        ShowWarriors(null);
        Offer.UpdateCantAffordIndicators();
    }

    // The fight's own price is paid; the screen only shows it.
    private bool HandleRerollButtonClicked(int shownPrice)
    {
        var ok = _fightService.TryPayForReroll();
        if (ok) RollWarriors();
        else _cantAfford.Play(Offer.RerollButton?.Transform, Offer.RerollPriceText, CantAffordFeedback.NOT_ENOUGH_TOKENS);
        return ok;
    }

    private bool HandlePurchaseLevelUpgradeButtonClicked()
    {
        var levels = _warriorService.PurchaseLevels;
        if (_fightService.PurchaseLevel + 1 >= levels.Length)
        {
            Log.Warning(ALREADY_MAXED_OUT);
            return false;
        }
        var price = levels[_fightService.PurchaseLevel].Price;
        if (!_fightService.TrySpendTokens(price))
        {
            Log.Warning(CANT_AFFORD_LEVEL);
            _cantAfford.Play(Offer.PurchaseLevelButton?.Transform, Offer.PurchaseLevelPriceText, CantAffordFeedback.NOT_ENOUGH_TOKENS);
            return false;
        }
        _fightService.PurchaseLevel++;
        Offer.UpdateCantAffordIndicators();
        return true;
    }

    // The offer closed: the round's purchases are done, and the road goes on to the gates or the combat.
    private void HandleWarriorsSelected()
    {
        _fightService.HandleWarriorsChosen();
        _hud.MergeEvolutionUIView.Hide();
        OnWarriorsSelected?.Invoke();
        OnOfferClosed?.Invoke();
    }

    private void EndSellHold()
    {
        _sellWarriorsTimer = null;
        Offer.BaseHide();
    }
}
