/*
 * Calls the road presenter's handlers by hand in the order a fight takes them (setup started,
 * opponent found, opponent shown, then a gate or a quit) and checks which HUD parts are up
 * afterwards. A handler is called only after those before it, since each step builds on the state
 * the last one left. xunit makes a new instance for each test case, so each has its own session
 * and log list, and Dispose releases both the log handler and the session.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.UI.HUDFeature;

namespace Zarn.Game.Tests.UI.HUD.Presenters;

/// <summary>The fight's road presenter in the real game: which screens each step of the road opens and closes.</summary>
public sealed class FightRoadPresenterTests : IDisposable
{
    private readonly HudSession _game = new();
    private readonly List<string> _log = [];
    private readonly Action<LogLevel, string> _collect;

    public FightRoadPresenterTests()
    {
        // Kept in a field so that Dispose removes this same delegate; the event belongs to the Log
        // type, so a handler left on it would outlive the test.
        _collect = (_, message) => _log.Add(message);
        Log.MessageLogged += _collect;
    }

    public void Dispose()
    {
        Log.MessageLogged -= _collect;
        _game.Dispose();
    }

    private FightRoadPresenter Road => _game.Service.Road;

    private FightHUDUIView Fight => _game.Hud.FightHud;

    [Fact]
    public void Setting_up_a_fight_opens_the_search_seeded_with_the_given_seed_once()
    {
        Road.NextFightSeed = 42;
        Road.HandleFightSetupStarted();
        Assert.True(Fight.SearchingForOpponentUIView.GameObject.ActiveSelf);
        Assert.Contains(FightRoadPresenter.FIGHT_SEED_LOG + "42", _log);
        // Setup uses the seed up: reading null here means it cannot carry over into another fight.
        Assert.Null(Road.NextFightSeed);
    }

    [Fact]
    public void Showing_the_opponent_opens_a_pve_round_on_its_offer_with_the_choose_heroes_banner()
    {
        var rounds = new List<int>();
        Road.OnChooseHeroesShown += rounds.Add;
        Road.HandleFightSetupStarted();
        Road.HandleOpponentFound();
        Road.HandleOpponentShown();
        Assert.True(Fight.IsShown && Fight.Bottom.ActiveSelf);
        Assert.False(Fight.TrashCan.ActiveSelf);
        Assert.False(Fight.HealthBars.ActiveSelf);
        Assert.True(Fight.SelectWarriorsUIView.IsVisible);
        Assert.Equal(FightRoadPresenter.CHOOSE_HEROES, Fight.Texts.StepTitle.Value);
        // The handler stores the round number of each raise, so a list of exactly one 1 proves
        // both the round and that the event came once.
        Assert.Equal([1], rounds);
        Assert.False(_game.Hud.MainMenu.Background.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_quit_closes_every_fight_screen_and_holds_the_fight_button_only_once_a_gate_was_chosen(bool gateChosen,
        bool buttonAfterQuit)
    {
        Road.HandleFightSetupStarted();
        Road.HandleOpponentFound();
        Road.HandleOpponentShown();
        // The gate choice is what turns FightInProgress true. Quitting before it leaves the fight
        // button usable, quitting after it leaves the button held.
        if (gateChosen) Road.HandleGateSelected(0);
        Assert.Equal(gateChosen, Road.FightInProgress);

        Road.HandleQuitFightButtonClicked();

        Assert.Equal(buttonAfterQuit, _game.Hud.MainMenu.FightButton.Interactable);
        Assert.True(_game.Hud.MainMenu.FightMenu.GameObject.ActiveSelf);
        Assert.False(Fight.IsShown);
        // Two simulated seconds leave room for any closing animation before the offer and the
        // gates are read.
        _game.Host.RunSeconds(2f);
        Assert.False(Fight.SelectWarriorsUIView.IsVisible);
        Assert.False(Fight.SelectGateUIView.IsOpen);
    }

    [Fact]
    public void Choosing_a_gate_switches_to_combat_with_both_squads_at_full_health()
    {
        Road.HandleFightSetupStarted();
        Road.HandleOpponentFound();
        Road.HandleOpponentShown();
        Road.HandleGateSelected(0);
        var fight = _game.Installer.FightService!;
        Assert.True(Fight.HealthBars.ActiveSelf);
        Assert.False(Fight.Bottom.ActiveSelf || Fight.TrashCan.ActiveSelf);
        // The expected maxima are summed from the fighters the service holds, so the check follows
        // the squads of this fight and not fixed numbers.
        Assert.Equal(FighterSums.MaxHealth(fight.Attackers), Fight.UserMaxHealth);
        Assert.Equal(FighterSums.MaxHealth(fight.Defenders), Fight.OpponentMaxHealth);
    }
}
