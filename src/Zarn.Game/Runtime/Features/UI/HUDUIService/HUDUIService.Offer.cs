using Zarn.Engine;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.HUDFeature;

// The pre-round phase: the offer's cards, reroll, purchase level, merge evolution and the sell gesture.
public sealed partial class HUDUIService
{
    public const string ALREADY_MAXED_OUT = "already maxed out!";
    public const string CANT_AFFORD_LEVEL = "can't afford!";
    public const string WARRIOR_BOUGHT_LOG = "Warrior bought: ";

    private Action? _endSellHold;
    private ZarnTimer? _sellWarriorsTimer;

    private SelectWarriorsUIView? Offer => _hudUIView.SelectWarriorsUIView;

    private void GetRandomWarriors() => ShowSelectWarriors(_fightService.RollWarriors());

    /// <summary>Presents <paramref name="warriors"/>, or with none refreshes the cards still on offer, with the fight's forecast and reroll price.</summary>
    private void ShowSelectWarriors(Warrior?[]? warriors)
    {
        if (Offer is not { } offer) return;
        offer.Show(warriors, _fightService.ForecastMerges(warriors ?? offer.Warriors), _fightService.RerollPrice,
            _fightService.PurchaseLevel);
    }

    private void SetCardHoldersSortingOrder(int order) => Offer?.SetSortingOrderForAllHolders(order);

    // The fight is asked once per click: before the choice of class, or by the purchase itself.
    private void HandleWarriorSelected(Warrior warrior, SelectWarriorsWarriorUIView card)
    {
        if (card.WillTriggerMergeEvolution)
        {
            if (!_fightService.CanBuyWarrior(warrior)) return;
            _hudUIView.MergeEvolutionUIView?.Show(warrior, card, card.CardTop);
            card.SetCanvasSortingOrder(3);
            return;
        }
        HandleWarriorSuccessfullySelected(warrior, null, card);
    }

    private void HandleMergeWarriorModelChosen(WarriorModel model, Warrior warrior, Component chosenCard)
    {
        if (chosenCard is not SelectWarriorsWarriorUIView card) return;
        _hudUIView.MergeEvolutionUIView?.Hide();
        card.WillTriggerMergeEvolution = false;
        HandleWarriorSuccessfullySelected(warrior, model, card);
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
        UpdateUserPower();
        Offer?.RemoveWarrior(card);
        card.SetCanvasSortingOrder(1);
        card.SetButtonInteractable(false);
        ShowSelectWarriors(null);
        Offer?.UpdateCantAffordIndicators();
    }

    // The fight's own price is paid; the screen only shows it.
    private bool HandleRerollButtonClicked(int shownPrice)
    {
        var ok = _fightService.TryPayForReroll();
        if (ok) GetRandomWarriors();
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
            return false;
        }
        _fightService.PurchaseLevel++;
        Offer?.UpdateCantAffordIndicators();
        return true;
    }

    /// <summary>The offer closed: the round's purchases are done; a PvE round goes to its gates, a PvP round straight to combat.</summary>
    private void HandleWarriorsSelected()
    {
        _fightService.HandleWarriorsChosen();
        _hudUIView.MergeEvolutionUIView?.Hide();
        OnWarriorsSelected?.Invoke();
        if (_fightService.CurrentRoundIsPvp)
        {
            _fightService.GeneratePvpOpponentFighters();
            HandleGateSelected(-1);
            return;
        }
        _hudUIView.SelectGateUIView?.Show(_fightService.GateDifficultyPercentages, _fightService.FightersBehindGates,
            _fightService.CurrentRound + 1);
    }

    /// <summary>A board fighter pressed: its sale value shows and, held long enough, the offer slides away to uncover the trash can.</summary>
    private void HandleMouseFighterClickedDown()
    {
        _hudUIView.UpdateTrashCanBonusTokens(_fightService.CurrentMouseFighterSellValue);
        _sellWarriorsTimer?.Stop(this);
        _endSellHold ??= EndSellHold;
        _sellWarriorsTimer = ZarnCoroutineRunner.Run(this, _settings.SellHoldDuration, null, _endSellHold);
    }

    private void EndSellHold()
    {
        _sellWarriorsTimer = null;
        Offer?.BaseHide();
    }

    /// <summary>The press ends: the offer comes back, and a fighter released over the trash can is sold.</summary>
    private void HandleCellClickedUp()
    {
        _hudUIView.UpdateTrashCanBonusTokens(-1);
        _sellWarriorsTimer?.Stop(this);
        _sellWarriorsTimer = null;
        Offer?.Show();
        if (_hudUIView.IsMouseOverTrashCan) _fightService.SellCurrentMouseFighter();
    }
}
