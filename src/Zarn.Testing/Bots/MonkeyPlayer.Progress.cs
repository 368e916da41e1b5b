/*
 * Chooses the one widget that takes the game forward and clicks it through the same noted,
 * frame-running helpers as the random inputs. WidgetLeadingOn tries the screens in a fixed order,
 * from the new hero and the results down to the menu's fight button, and MoveOn then checks that
 * the widget can be reached. Escape is the way out when it is covered.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Testing.Widgets;

namespace Zarn.Testing.Bots;

// Moving the game on, as a player who wants to get on would: the first of the widgets that lead on is pressed,
// when nothing covers it; from any other menu Escape goes back to the fight menu.
public sealed partial class MonkeyPlayer
{
    private readonly PvpResultUIView?[] _results = new PvpResultUIView?[2];

    private void MoveOn()
    {
        _current.ProgressPresses++;
        var target = WidgetLeadingOn();
        if (target is null)
        {
            // Outside the menus, or on the fight menu with its button unusable, nothing is pressed
            // and the caller's frames simply run on.
            if (Hud.InMenus && Hud.MainMenu.FightMenu is not { GameObject.ActiveInHierarchy: true }) TapKey(Key.ESCAPE);
            return;
        }
        if (!_host.CanClickWidget(target, out var centre))
        {
            TapKey(Key.ESCAPE);
            return;
        }
        Note($"on: {target.GameObject.Name}");
        Click(centre);
    }

    private Selectable? WidgetLeadingOn()
    {
        // Returns even when the button is not usable yet: the null keeps the monkey from choosing
        // a widget of a lower screen.
        if (_controller.NewHeroUIView is { GameObject.ActiveSelf: true, OkayButton: { } okay }) return Usable(okay);
        _results[0] = _controller.PvpVictoryUIView;
        _results[1] = _controller.PvpDefeatUIView;
        foreach (var result in _results)
        {
            if (result is { GameObject.ActiveSelf: true, Button: { } button }) return Usable(button);
        }
        // Stops at the first choice that is not null, so the later ones draw no random numbers.
        return EvolutionChoice() ?? OfferChoice() ?? GateChoice() ?? MenuFightButton();
    }

    private Selectable? EvolutionChoice()
    {
        if (Hud.FightHud.MergeEvolutionUIView is not { GameObject.ActiveSelf: true } evolution) return null;
        var options = _random.Next(2) == 0 ? (evolution.Option1, evolution.Option2) : (evolution.Option2, evolution.Option1);
        return Usable(options.Item1?.ChooseButton) ?? Usable(options.Item2?.ChooseButton);
    }

    // Now and then a card it can afford, else the offer's fight button.
    private Selectable? OfferChoice()
    {
        if (Hud.FightHud.SelectWarriorsUIView is not { IsVisible: true } offer) return null;
        // Two times in three the cards are tried first, in list order; with none to buy, the fight
        // button is pressed after all.
        if (_random.Next(3) > 0)
        {
            foreach (var card in offer.SelectWarriorsWarriorUIViews)
            {
                if (card.IsVisible && !card.IsAnimating && card.CanAfford && Usable(card.Button) is { } button) return button;
            }
        }
        return Usable(offer.FightButton);
    }

    // Any gate, the suggested one more often.
    private Selectable? GateChoice()
    {
        if (Hud.FightHud.SelectGateUIView is not { IsOpen: true, GameObject.ActiveSelf: true } gates) return null;
        var views = gates.SelectGateGateUIViews;
        if (views.Count == 0) return null;
        // With three gates and one suggested, that one comes up 1/2 + 1/2 × 1/3 = 2/3 of the time.
        // With none suggested, the first gate takes its share.
        var gate = _random.Next(2) == 0 ? views.FirstOrDefault(g => g.IsSuggested) ?? views[0] : views[_random.Next(views.Count)];
        return Usable(gate.Button);
    }

    private Selectable? MenuFightButton() =>
        Hud.InMenus && Hud.MainMenu.FightMenu is { GameObject.ActiveInHierarchy: true } ? Usable(Hud.MainMenu.FightButton) : null;

    private static Selectable? Usable(Selectable? widget) =>
        widget is not null && widget.GameObject.ActiveInHierarchy && widget.IsInteractable() ? widget : null;
}
