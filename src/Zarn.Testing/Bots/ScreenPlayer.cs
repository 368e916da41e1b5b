using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Testing.Bots;

/// <summary>
/// Plays the game only through what is on the screen, as a player with a mouse would: it clicks the fight button,
/// every card it can afford, the fight button of the offer, the suggested gate, the choice of an advanced class and
/// the result screens' buttons, and otherwise lets the frames run. Every click goes through the pointer at the
/// widget's screen rectangle.
/// </summary>
public sealed partial class ScreenPlayer
{
    private readonly GameHost _host;
    private readonly HUDUIService _controller;
    private readonly Runtime.Features.UI.FightEndScreens.PvpResultUIView?[] _results = new Runtime.Features.UI.FightEndScreens.PvpResultUIView?[2];

    public ScreenPlayer(GameHost host, HUDUIService controller)
    {
        _host = host;
        _controller = controller;
    }

    private HUDUIView Hud => _controller.HUDUIView;

    /// <summary>Clicks made so far.</summary>
    public int Clicks { get; private set; }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>From the main menu: plays one whole fight and closes its result, back on the fight menu; false if it stalls.</summary>
    public bool PlayFight(int maxFrames = 60_000)
    {
        var fightButton = Hud.MainMenu.FightButton ?? throw new InvalidOperationException("The HUD has no fight button.");
        DismissNewHeroes();
        Click(fightButton);
        var sawResult = false;
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (ActOnResult()) sawResult = true;
            else if (!Act()) Step();
            if (sawResult && Hud.MainMenu.FightMenu is { GameObject.ActiveInHierarchy: true } && !ResultShown()) return true;
        }
        return false;
    }

    /// <summary>One move of a player who looks at the screen: closes a result, chooses, buys, fights or picks a gate; false if nothing to press.</summary>
    public bool TryAct() => ActOnResult() || Act();

    /// <summary>Clicks <paramref name="widget"/> at its screen rectangle.</summary>
    public void Press(Component widget) => Click(widget);

    /// <summary>Lets one frame run.</summary>
    public void Wait() => Step();

    public bool ResultShown() => FightScreens.ResultShown(_controller);

    // The result screen's button once its animation has ended, then any new heroes it unlocked.
    private bool ActOnResult()
    {
        if (_controller.NewHeroUIView is { GameObject.ActiveSelf: true, OkayButton: { } okay } && Visible(okay))
        {
            Click(okay);
            return true;
        }
        _results[0] = _controller.PvpVictoryUIView;
        _results[1] = _controller.PvpDefeatUIView;
        foreach (var result in _results)
        {
            if (result is not { GameObject.ActiveSelf: true, Button: { } button }) continue;
            if (!button.IsInteractable() || !Visible(button))
            {
                Step();
                return true;
            }
            Click(button);
            return true;
        }
        return false;
    }

    private bool Act()
    {
        var evolution = Hud.FightHud.MergeEvolutionUIView;
        if (evolution is { GameObject.ActiveSelf: true })
        {
            foreach (var option in new[] { evolution.Option1, evolution.Option2 })
            {
                if (option?.ChooseButton is { } choose && choose.IsInteractable() && Visible(choose))
                {
                    Click(choose);
                    return true;
                }
            }
        }
        var offer = Hud.FightHud.SelectWarriorsUIView;
        if (offer is { IsVisible: true })
        {
            // The cards come in one after another; a player waits for the whole offer before choosing or fighting.
            if (offer.SelectWarriorsWarriorUIViews.Any(card => card.IsAnimating)) return false;
            foreach (var card in offer.SelectWarriorsWarriorUIViews)
            {
                if (!card.IsVisible || !card.CanAfford || card.Button is not { } button) continue;
                if (!button.IsInteractable()) continue;
                Click(button);
                return true;
            }
            if (offer.FightButton is { } fight && fight.IsInteractable())
            {
                Click(fight);
                return true;
            }
        }
        var gates = Hud.FightHud.SelectGateUIView;
        if (gates is { IsOpen: true, GameObject.ActiveSelf: true })
        {
            var gate = gates.SelectGateGateUIViews.FirstOrDefault(g => g.IsSuggested) ?? gates.SelectGateGateUIViews[0];
            if (gate.Button is { } button && button.IsInteractable())
            {
                Click(button);
                return true;
            }
        }
        return false;
    }

    private static bool Visible(Component widget) => widget.GameObject.ActiveInHierarchy;

    private void Click(Component widget)
    {
        _host.ClickWidget(widget);
        Clicks++;
        Frames += 2;
    }

    private void Step()
    {
        _host.Step();
        Frames++;
    }
}
