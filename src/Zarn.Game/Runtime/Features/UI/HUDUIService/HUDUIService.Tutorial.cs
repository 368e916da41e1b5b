/*
 * Leads the player through a scripted fight on the real screens and services. Step 1 clears the
 * menus and step 2 starts the fight; some later steps put a given set of warriors on offer, and
 * the others only look up a card, a gate or a button. The lookups read what the views hold at that
 * moment, so the steps rely on being called in turn, and they give null when the widget is not
 * there.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.HUDFeature;

// The tutorial's numbered steps: each drives the same screens a player uses and returns what to point at.
public sealed partial class HUDUIService
{
    public void TutorialStep1()
    {
        _hudUIView.CloseTheMenus();
        _hudUIView.HideTheBackground();
    }

    /// <summary>Starts the scripted fight: the found screen closes at once and the first offer is replaced.</summary>
    public void TutorialStep2(Warrior?[] warriors)
    {
        // Seeding comes before the fight starts, as it does for the fight button, so a scripted
        // fight has its seed logged too.
        SeedFight();
        _fightService.HandleFightStarted();
        HandleOpponentFound();
        _hudUIView.OpponentFoundUIView?.Hide();
        // Comes last so that the given warriors replace any offer shown by the calls before it.
        ShowSelectWarriors(warriors);
    }

    public RectTransform? TutorialStep3() => Card(1);

    public RectTransform? TutorialStep4() => Card(2);

    public RectTransform? TutorialStep5() => RectOf(Offer?.RerollButton);

    public RectTransform? TutorialStep6(Warrior?[] warriors) => OfferThenCard(warriors);

    public RectTransform? TutorialStep7() => Card(2);

    public RectTransform? TutorialStep8() => RectOf(Offer?.FightButton);

    public RectTransform? TutorialStep9() => Gate(2);

    public RectTransform? TutorialStep10(Warrior?[] warriors) => OfferThenCard(warriors);

    public RectTransform? TutorialStep11() => Card(2);

    public RectTransform? TutorialStep12() => Card(4);

    public RectTransform? TutorialStep13() => RectOf(Offer?.FightButton);

    public RectTransform? TutorialStep14() => Gate(1);

    public RectTransform? TutorialStep15(Warrior?[] warriors) => OfferThenCard(warriors);

    public RectTransform? TutorialStep16() => Card(2);

    public RectTransform? TutorialStep17() => Card(3);

    public RectTransform? TutorialStep18() => Card(4);

    public RectTransform? TutorialStep19() => RectOf(Offer?.FightButton);

    public RectTransform? TutorialStep20(Warrior?[] warriors) => OfferThenCard(warriors);

    public RectTransform? TutorialStep21() => Card(2);

    private RectTransform? OfferThenCard(Warrior?[] warriors)
    {
        ShowSelectWarriors(warriors);
        // Looked up only after the new offer is shown, since the card is read from the offer's
        // current views.
        return Card(1);
    }

    // The k-th card of the offer, counted from 1: its button, which the pointer's press watches.
    private RectTransform? Card(int k)
    {
        var cards = Offer?.SelectWarriorsWarriorUIViews;
        // Card 1 is cards[0]; with five cards, asking for 0 or 6 gives null instead of an index
        // error.
        return cards is not null && k >= 1 && k <= cards.Count ? RectOf(cards[k - 1].Button) : null;
    }

    private RectTransform? Gate(int k)
    {
        var gates = _hudUIView.SelectGateUIView?.SelectGateGateUIViews;
        return gates is not null && k >= 1 && k <= gates.Count ? RectOf(gates[k - 1].Button) : null;
    }

    private static RectTransform? RectOf(Component? widget) => widget?.GetComponent<RectTransform>();
}
