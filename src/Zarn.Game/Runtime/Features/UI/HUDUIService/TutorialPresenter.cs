using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The tutorial's entry points into the fight's screens: its scripted start, replacing an offer, and finding the
/// card, button or gate a step points at. The steps themselves drive the same screens a player uses.
/// </summary>
public sealed class TutorialPresenter
{
    private readonly HUDUIView _hud;
    private readonly OfferPresenter _offer;
    private readonly FightRoadPresenter _road;
    private readonly IFightService _fightService;

    public TutorialPresenter(HUDUIView hud, OfferPresenter offer, FightRoadPresenter road, IFightService fightService)
    {
        _hud = hud;
        _offer = offer;
        _road = road;
        _fightService = fightService;
    }

    /// <summary>The tutorial opens on the board: no menu and no background.</summary>
    public void ClearTheMenus()
    {
        _hud.MainMenu.CloseTheMenus();
        _hud.MainMenu.HideTheBackground();
    }

    /// <summary>Starts the scripted fight: the found screen closes at once and the first offer is replaced.</summary>
    public void StartFight(Warrior?[] warriors)
    {
        _road.SeedFight();
        _fightService.HandleFightStarted();
        _road.HandleOpponentFound();
        _hud.FightHud.OpponentFoundUIView.Hide();
        _offer.ShowWarriors(warriors);
    }

    /// <summary>Replaces the offer with <paramref name="warriors"/> and points at its first card.</summary>
    public RectTransform? OfferThenCard(Warrior?[] warriors)
    {
        _offer.ShowWarriors(warriors);
        return Card(1);
    }

    /// <summary>
    /// The k-th card of the offer, counted from 1: its button, which the pointer's press watches. None when that
    /// card is gone or cannot be afforded: a press on it would buy nothing, and the step must not wait for one.
    /// </summary>
    public RectTransform? Card(int k)
    {
        var cards = _hud.FightHud.SelectWarriorsUIView.SelectWarriorsWarriorUIViews;
        if (k < 1 || k > cards.Count) return null;
        var card = cards[k - 1];
        return card.Warrior is not null && _fightService.CanBuyWarrior(card.Warrior) ? RectOf(card.Button) : null;
    }

    /// <summary>The gate with the best chance to win (the first of equals).</summary>
    public RectTransform? SafestGate()
    {
        var percentages = _fightService.GateDifficultyPercentages;
        var best = 0;
        for (var i = 1; i < percentages.Length; i++)
        {
            if (percentages[i] > percentages[best]) best = i;
        }
        return Gate(best + 1);
    }

    /// <summary>The k-th gate, counted from 1.</summary>
    public RectTransform? Gate(int k)
    {
        var gates = _hud.FightHud.SelectGateUIView.SelectGateGateUIViews;
        return k >= 1 && k <= gates.Count ? RectOf(gates[k - 1].Button) : null;
    }

    public RectTransform? RerollButton() => RectOf(_hud.FightHud.SelectWarriorsUIView.RerollButton);

    public RectTransform? FightButton() => RectOf(_hud.FightHud.SelectWarriorsUIView.FightButton);

    private static RectTransform? RectOf(Component? widget) => widget?.GetComponent<RectTransform>();
}
