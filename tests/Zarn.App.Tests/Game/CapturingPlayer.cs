using Zarn.App.Tests.Desktop;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Testing.Bots;
using Zarn.Testing.Widgets;

namespace Zarn.App.Tests.Game;

/// <summary>
/// Plays a fight only by clicking what is shown, and captures every screen the first time it settles on it in the
/// real window to artifacts/screenshots/fight-NAME.png, checking that its texts fit. The frames between captures run
/// on a host that draws nothing, over the same world and the window's text measures; the window draws only the
/// frames it captures. It buys the card with the most
/// copies on the board first, so that merges, the evolution choice and the super merge come early; a player that
/// buys nothing loses.
/// </summary>
internal sealed class CapturingPlayer
{
    private const int MAX_FRAMES = 40_000;
    private const int MENU_SETTLE_FRAMES = 240;

    // The "CHOOSE HEROES" banner crosses the board when an offer opens; the offer is captured once it has gone.
    private const float STEP_BANNER_SECONDS = 1.6f;

    private readonly DesktopHost _window;
    private readonly GameHost _host;
    private readonly HUDUIService _controller;
    private readonly IFightService _fight;
    private readonly HashSet<string> _captured = [];
    private readonly List<string> _overflows = [];
    private readonly List<DamageTakenTextUIView> _floatingTexts = [];
    private int _combatFrames;

    /// <param name="window">The window that draws the captured frames.</param>
    /// <param name="frames">The host that runs every other frame and takes the clicks.</param>
    public CapturingPlayer(DesktopHost window, GameHost frames, HUDUIService controller, IFightService fight)
    {
        _window = window;
        _host = frames;
        _controller = controller;
        _fight = fight;
    }

    /// <summary>When set, the player buys no card and goes to every fight with an empty board.</summary>
    public bool BuysNothing { get; init; }

    /// <summary>Names of the screens captured so far.</summary>
    public IReadOnlyCollection<string> Captured => _captured;

    /// <summary>Texts found cut off or too wide on a captured screen.</summary>
    public IReadOnlyList<string> Overflows => _overflows;

    private HUDUIView Hud => _controller.HUDUIView;

    /// <summary>From the main menu: one whole fight and its result screens, back on the fight menu; false if it stalls.</summary>
    public bool PlayFight()
    {
        _host.ClickWidget(Hud.MainMenu.FightButton!);
        var sawResult = false;
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (ActOnResult()) sawResult = true;
            else if (!ActOnFight()) _host.Step();
            if (sawResult && Hud.MainMenu.FightMenu is { GameObject.ActiveInHierarchy: true } && !ResultShown()) return SettleOnTheMenu();
        }
        return false;
    }

    // Back on the fight menu, a passed arena slides to the next one and then presents the warriors it unlocked.
    private bool SettleOnTheMenu()
    {
        for (var frame = 0; frame < MENU_SETTLE_FRAMES; frame++)
        {
            if (!ActOnResult()) _host.Step();
        }
        return _controller.NewHeroUIView is not { GameObject.ActiveSelf: true };
    }

    private bool ResultShown() => FightScreens.ResultShown(_controller);

    private bool ActOnResult()
    {
        if (_controller.NewHeroUIView is { GameObject.ActiveSelf: true, OkayButton: { } okay } newHero && okay.GameObject.ActiveInHierarchy)
        {
            _host.RunSeconds(0.6f);
            Capture("new-hero", newHero);
            _host.ClickWidget(okay);
            return true;
        }
        return ActOnResultScreen(_controller.PvpVictoryUIView, "victory") || ActOnResultScreen(_controller.PvpDefeatUIView, "defeat");
    }

    private bool ActOnResultScreen(PvpResultUIView? result, string name)
    {
        if (result is not { GameObject.ActiveSelf: true, Button: { } button }) return false;
        if (!button.IsInteractable() || !button.GameObject.ActiveInHierarchy)
        {
            _host.Step();
            return true;
        }
        _host.RunSeconds(result.AnimationDuration);
        Capture(name, result);
        _host.ClickWidget(button);
        return true;
    }

    private bool ActOnFight()
    {
        CaptureTransientScreens();
        var evolution = Hud.FightHud.MergeEvolutionUIView;
        if (evolution is { GameObject.ActiveSelf: true }
            && new[] { evolution.Option1, evolution.Option2 }.Select(o => o?.ChooseButton).FirstOrDefault(b => b is not null && b.IsInteractable()) is { } choose)
        {
            _host.RunSeconds(0.5f);
            Capture("merge-evolution", Hud);
            _host.ClickWidget(choose);
            return true;
        }
        var offer = Hud.FightHud.SelectWarriorsUIView;
        if (offer is { IsVisible: true } && ActOnOffer(offer)) return true;
        var gates = Hud.FightHud.SelectGateUIView;
        if (gates is { IsOpen: true, GameObject.ActiveSelf: true })
        {
            var gate = gates.SelectGateGateUIViews.FirstOrDefault(g => g.IsSuggested) ?? gates.SelectGateGateUIViews[0];
            if (gate.Button is { } button && button.IsInteractable())
            {
                _host.RunSeconds(0.4f);
                Capture("gates", gates);
                _host.ClickWidget(button);
                return true;
            }
        }
        return false;
    }

    // Screens that come and go on their own: they are captured once they have settled, and the frames run on.
    private void CaptureTransientScreens()
    {
        if (Hud.FightHud.SearchingForOpponentUIView is { GameObject.ActiveSelf: true } search && !_captured.Contains("search"))
        {
            _host.RunSeconds(0.5f);
            Capture("search", search);
        }
        if (Hud.FightHud.OpponentFoundUIView is { GameObject.ActiveSelf: true } found && !_captured.Contains("opponent-found"))
        {
            _host.RunSeconds(0.5f);
            Capture("opponent-found", found);
        }
        if (Hud.FightHud.IntroducingTheEnemyUIView is { GameObject.ActiveSelf: true } intro && !_captured.Contains("pvp-intro"))
        {
            _host.RunSeconds(1.5f);
            Capture("pvp-intro", intro);
        }
        if (Hud.FightHud.SuperMergeUIView is { GameObject.ActiveSelf: true } superMerge && !_captured.Contains("super-merge"))
        {
            _host.RunSeconds(superMerge.AnimationDuration * 0.4f);
            Capture("super-merge", superMerge);
        }
        CaptureCombat();
        if (Hud.FightHud.NextStepHolder is { ActiveInHierarchy: true } && Hud.FightHud.Texts.StepTitle?.Value is { } title
            && (title == FightRoadPresenter.VICTORY_TITLE || title == FightRoadPresenter.DEFEAT_TITLE) && !_captured.Contains("round-banner"))
        {
            _host.RunSeconds(0.3f);
            Capture("round-banner", Hud);
        }
    }

    // The combat once a few floating numbers are up over the fighters and the health bars have moved.
    private void CaptureCombat()
    {
        if (_captured.Contains("combat") || Hud.FightHud.HealthBars is not { ActiveInHierarchy: true } || _fight.Attackers.Count == 0) return;
        SceneObjects.FindAll(_floatingTexts);
        var shown = _floatingTexts.Count(t => t.GameObject.ActiveInHierarchy);
        if (shown < 3) return;
        if (++_combatFrames < 60) return;
        Capture("combat", Hud);
    }

    private bool ActOnOffer(SelectWarriorsUIView offer)
    {
        var cards = offer.SelectWarriorsWarriorUIViews;
        // A card waiting its turn to open is animating while still hidden.
        if (cards.Any(c => c.IsAnimating)) return false;
        CaptureOffer(offer, cards);
        if (!BuysNothing)
        {
            var card = cards.Where(c => c.IsVisible && c.CanAfford && c.Button is { } b && b.IsInteractable())
                .OrderByDescending(CopiesOnBoard).FirstOrDefault();
            if (card is not null)
            {
                _host.ClickWidget(card.Button!);
                return true;
            }
        }
        if (offer.FightButton is { } fight && fight.IsInteractable())
        {
            _host.ClickWidget(fight);
            return true;
        }
        return false;
    }

    private void CaptureOffer(SelectWarriorsUIView offer, IReadOnlyList<SelectWarriorsWarriorUIView> cards)
    {
        if (!_captured.Contains("offer") && cards.Any(c => c.IsVisible))
        {
            _host.RunSeconds(STEP_BANNER_SECONDS);
            Capture("offer", offer);
        }
        var forecast = cards.Any(c => c.IsVisible && c.SuggestedIndicator is { ActiveSelf: true } && c.Tier1Badge is { ActiveSelf: true });
        if (forecast && !_captured.Contains("offer-merge-forecast"))
        {
            _host.RunSeconds(STEP_BANNER_SECONDS);
            Capture("offer-merge-forecast", offer);
        }
    }

    private int CopiesOnBoard(SelectWarriorsWarriorUIView card) =>
        _fight.Attackers.Count(f => ReferenceEquals(f.Warrior, card.Warrior) && !f.IsMaxedOut);

    private void Capture(string name, Component screen)
    {
        if (!_captured.Add(name)) return;
        // The window's frame sees the pointer where the clicks left it, not the display's own.
        _window.PointerMove(_host.PointerPosition);
        var frame = _window.CaptureScreenshot(Window.ScreenshotPath("fight-" + name + ".png"));
        Assert.Equal(540, frame.Width);
        TextFitCheck.CollectOverflows(screen, name, _overflows);
    }
}
