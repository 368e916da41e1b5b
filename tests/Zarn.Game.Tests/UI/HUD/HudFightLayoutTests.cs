/*
 * Drives the in-fight HUD by calling its handlers directly, with no running game behind it, and
 * reads back texts, sliders and active flags. xUnit builds a new instance for a test case, so the
 * stage, the HUD and the quit count are not shared between cases. StartFight brings the HUD to
 * round 1 of 10, and the tests that use it go on from there. Handler results are read at once,
 * while banner times and pointer input only move on when _stage.Host runs frames or seconds.
 */
using Zarn.Content.Progression;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>The HUD's in-fight half: top bar, round strip, banner, tallies, power, health and the trash can.</summary>
public sealed class HudFightLayoutTests
{
    private readonly UiStage _stage = new();
    private readonly HUDUIView _hud;
    /// <summary>
    /// Raised by the one callback that is not quiet, so a click on quit can be counted.
    /// </summary>
    private int _quits;

    public HudFightLayoutTests()
    {
        // Field initialisers run before this body, so the stage already exists when the HUD is
        // created.
        _hud = HUDUIView.Create(new HUDUIViewSettings(), HudCallbacks.Quiet() with { OnFightQuit = () => _quits++ });
    }

    /// <summary>
    /// A new Arena comes from each read, built over the shared Meadow definition, so tests hand no
    /// arena object on to one another.
    /// </summary>
    private static Zarn.Runtime.Features.ArenaFeature.Arena Meadow => new(Arenas.Meadow, new ArenaSaveData(Arenas.Meadow.Id, 0));

    /// <summary>
    /// The opponent must be known before the round starts: a PvE round shows the arena's name, but
    /// a later PvP round shows the name given here.
    /// </summary>
    private void StartFight()
    {
        _hud.OpenFight();
        _hud.FightHud.HandleOpponentFound(new User("Rival", 3, 500), new User("Me", 1, 100));
        _hud.FightHud.HandleRoundStarted(false, 1, 10, Meadow);
    }

    /// <summary>
    /// The strip holds three neighbouring numbers that never leave 1 to 10. Round 5 sits in the
    /// middle of 4, 5, 6, but round 1 gives 1, 2, 3 and round 10 gives 8, 9, 10, so at the ends the
    /// played round is in an outer bubble.
    /// </summary>
    [Theory]
    [InlineData(1, "1", "2", "3", "1/10")]
    [InlineData(2, "1", "2", "3", "2/10")]
    [InlineData(5, "4", "5", "6", "5/10")]
    [InlineData(9, "8", "9", "10", "9/10")]
    [InlineData(10, "8", "9", "10", "10/10")]
    public void The_round_strip_keeps_the_current_round_inside_one_to_ten(int round, string previous, string current,
        string next, string counter)
    {
        _hud.FightHud.HandleOpponentFound(new User("Rival", 3, 500), new User("Me", 1, 100));
        _hud.FightHud.HandleRoundStarted(false, round, 10, Meadow);
        Assert.Equal([previous, current, next],
            new[] { _hud.FightHud.Texts.PreviousRound!.Value, _hud.FightHud.Texts.CurrentRound!.Value, _hud.FightHud.Texts.NextRound!.Value });
        Assert.Equal(counter, _hud.FightHud.Texts.RoundCounter!.Value);
        Assert.Equal("Round " + round, _hud.FightHud.Texts.Step!.Value);

        // The one raised, gold bubble is the round being played, also at the strip's ends.
        var bubbles = new[] { _hud.FightHud.Texts.PreviousRound!, _hud.FightHud.Texts.CurrentRound!, _hud.FightHud.Texts.NextRound! };
        // The label's parent is the bubble's plate, so this measures the bubble on screen and not
        // the text inside it.
        float Width(Text label) => label.Transform.Parent!.GetComponent<RectTransform>()!.GetScreenRect().Width;
        var smallest = bubbles.Min(Width);
        // Comparing with the narrowest bubble avoids fixed sizes: raised means over 20 percent
        // wider. Three equal bubbles would leave this list empty and fail Assert.Single below.
        var raised = bubbles.Where(b => Width(b) > smallest * 1.2f).ToArray();
        Assert.Equal(round.ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(raised).Value);
        var plates = bubbles.Select(b => b.Transform.Parent!.GetComponent<Image>()!.Color).ToArray();
        Assert.Equal(1, plates.Count(c => c == MenuPalette.Gold));
        // The count alone would accept gold on the wrong bubble, so the gold plate is also tied to
        // the raised one.
        Assert.Equal(MenuPalette.Gold, raised[0].Transform.Parent!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_fight_starts_with_empty_tallies_and_the_building_layout_then_the_gate_switches_to_combat()
    {
        StartFight();
        Assert.Equal("Me", _hud.FightHud.Texts.UserName!.Value);
        Assert.Equal(Arenas.Meadow.Name, _hud.FightHud.Texts.OpponentName!.Value);
        Assert.Equal("PVE", _hud.FightHud.Texts.Marker!.Value);
        Assert.All(new[] { _hud.FightHud.Texts.UserVictories, _hud.FightHud.Texts.UserDefeats, _hud.FightHud.Texts.OpponentVictories, _hud.FightHud.Texts.OpponentDefeats },
            t => Assert.Equal("x0", t!.Value));
        Assert.True(_hud.FightHud.Fight!.ActiveSelf && _hud.FightHud.Bottom!.ActiveSelf && _hud.FightHud.Timer!.ActiveSelf);
        // The SELL box waits for a held fighter.
        Assert.False(_hud.FightHud.TrashCan!.ActiveSelf);
        Assert.False(_hud.FightHud.HealthBars!.ActiveSelf);
        Assert.False(_hud.MainMenu.Background!.ActiveSelf);

        // Choosing the gate ends the building phase: the bottom panel and timer go, and the health
        // bars take over.
        _hud.FightHud.HandleGateSelected();
        Assert.False(_hud.FightHud.Bottom.ActiveSelf || _hud.FightHud.TrashCan.ActiveSelf || _hud.FightHud.Timer.ActiveSelf);
        Assert.True(_hud.FightHud.HealthBars.ActiveSelf);

        // The same HUD goes from PvE to PvP without a new opponent call, so the name "Rival" must
        // have been kept since StartFight.
        _hud.FightHud.HandleRoundStarted(true, 3, 10, Meadow);
        Assert.Equal("Rival", _hud.FightHud.Texts.OpponentName.Value);
        Assert.Equal("PVP", _hud.FightHud.Texts.Marker.Value);
    }

    /// <summary>
    /// In a PvE round the opponent's side carries the arena's name, so the rival's tallies would be
    /// read as the arena's and are hidden.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_rivals_tallies_show_only_beside_the_rival_in_pvp_rounds(bool pvp, bool tallies)
    {
        StartFight();
        _hud.FightHud.HandleRoundStarted(pvp, 2, 10, Meadow);
        Assert.Equal(pvp ? "Rival" : Arenas.Meadow.Name, _hud.FightHud.Texts.OpponentName!.Value);
        Assert.Equal(tallies, _hud.FightHud.OpponentTallies.ActiveSelf);
        // The player's own tallies are always theirs.
        Assert.True(_hud.FightHud.Texts.UserVictories!.Transform.Parent!.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_opponent_power_is_hidden_from_the_search_until_the_gate_and_again_at_every_round_end()
    {
        StartFight();
        // A slash stands in for the number while the power is unknown, and the whole row is hidden
        // with it.
        Assert.Equal("/", _hud.FightHud.Texts.OpponentPower!.Value);
        Assert.False(_hud.FightHud.OpponentPowerRow.ActiveSelf);
        _hud.FightHud.UpdateOpponentPower(1234f);
        // Short numbers round up at two decimals: 1234 is 1.234K and shows as 1.24K, where
        // rounding to the nearest would give 1.23K.
        Assert.Equal("1.24K", _hud.FightHud.Texts.OpponentPower.Value);
        Assert.True(_hud.FightHud.OpponentPowerRow.ActiveSelf);
        _hud.FightHud.HandleRoundEnded(new FightRoundEndedParams(0, default, FightResult.VICTORY));
        Assert.Equal("/", _hud.FightHud.Texts.OpponentPower.Value);
        Assert.False(_hud.FightHud.OpponentPowerRow.ActiveSelf);
        Assert.Equal(1f, _hud.FightHud.UserRoundSlider!.Value);
        Assert.Equal(9f, _hud.FightHud.UserRoundSlider.MaxValue);
    }

    /// <summary>
    /// NONE is booked as a defeat, so a round without a result still adds one to the player's
    /// tallies.
    /// </summary>
    [Theory]
    [InlineData(FightResult.VICTORY, 1, 0)]
    [InlineData(FightResult.DEFEAT, 0, 1)]
    [InlineData(FightResult.NONE, 0, 1)]
    public void A_round_end_books_a_victory_only_for_a_victory(FightResult result, int victories, int defeats)
    {
        StartFight();
        _hud.FightHud.HandleRoundEnded(new FightRoundEndedParams(0, default, result));
        Assert.Equal((victories, defeats), (_hud.FightHud.UserVictories, _hud.FightHud.UserDefeats));
        Assert.Equal("x" + victories, _hud.FightHud.Texts.UserVictories!.Value);
        // The rival's result is simulated from a win rate this test does not set, so only the sum
        // is checked: one result per round, whichever way it went.
        Assert.Equal(1, _hud.FightHud.OpponentVictories + _hud.FightHud.OpponentDefeats);
    }

    [Theory]
    [InlineData(1f, 0, 20)]
    [InlineData(0f, 20, 0)]
    public void The_simulated_opponent_wins_a_round_when_the_draw_beats_its_rate(float rate, int victories, int defeats)
    {
        // The win rate is read from the settings given at creation, so this test needs a HUD of
        // its own.
        var hud = HUDUIView.Create(new HUDUIViewSettings { OpponentVsBotsWinRate = rate }, HudCallbacks.Quiet());
        hud.FightHud.HandleOpponentFound(new User("Rival", 3, 500), new User("Me", 1, 100));
        // Rates 1 and 0 leave nothing to chance, so all twenty rounds must go one way. A fair coin
        // would pass only about once in a million runs. The remainder keeps the round argument
        // within 0 to 9.
        for (var i = 0; i < 20; i++) hud.FightHud.HandleRoundEnded(new FightRoundEndedParams(i % 10, default, FightResult.VICTORY));
        Assert.Equal((victories, defeats), (hud.FightHud.OpponentVictories, hud.FightHud.OpponentDefeats));
    }

    [Fact]
    public void The_banner_shows_the_token_lines_only_when_there_are_tokens_and_hides_after_two_seconds()
    {
        StartFight();
        _hud.FightHud.ShowNextStep("<color=#41D967>VICTORY", new RewardTokens(3, 2, 1234));
        Assert.True(_hud.FightHud.NextStepHolder!.ActiveSelf);
        Assert.True(_hud.FightHud.TransitionTokens!.ActiveSelf);
        Assert.Equal("+3 round", _hud.FightHud.Texts.RoundTokens!.Value);
        Assert.Equal("+2 result", _hud.FightHud.Texts.ResultTokens!.Value);
        Assert.Equal("+1.24K interest", _hud.FightHud.Texts.InterestTokens!.Value);
        // The total is 3 + 2 + 1234 = 1239, which rounds up to 1.24K, the same text as the
        // interest alone.
        Assert.Equal("+1.24K", _hud.FightHud.Texts.TotalTokens!.Value);
        Assert.Equal("<color=#41D967>VICTORY", _hud.FightHud.Texts.StepTitle!.Value);

        // Just past the banner's two seconds; the second banner below is checked on both sides of
        // that limit, at 1.9 and 2.1 seconds.
        _stage.Host.RunSeconds(2.1f);
        Assert.False(_hud.FightHud.NextStepHolder.ActiveSelf);

        // Default reward tokens hold nothing to show, so the banner appears without its token
        // block, which the banner before had switched on.
        _hud.FightHud.ShowNextStep("CHOOSE HEROES", default);
        Assert.True(_hud.FightHud.NextStepHolder.ActiveSelf);
        Assert.False(_hud.FightHud.TransitionTokens.ActiveSelf);
        _stage.Host.RunSeconds(1.9f);
        Assert.True(_hud.FightHud.NextStepHolder.ActiveSelf);
        _stage.Host.RunSeconds(0.2f);
        Assert.False(_hud.FightHud.NextStepHolder.ActiveSelf);
    }

    [Fact]
    public void A_step_shown_within_two_seconds_of_another_stays_its_own_two_seconds()
    {
        StartFight();
        _hud.FightHud.ShowNextStep("NEW ROUND", default);
        _stage.Host.RunSeconds(1.5f);
        _hud.FightHud.ShowNextStep("CHOOSE HEROES", default);
        // The first timer would run out at 2.0 seconds and the second at 3.5. This stops at 3.4,
        // where only a leftover first timer could have hidden the banner.
        _stage.Host.RunSeconds(1.9f);
        Assert.True(_hud.FightHud.NextStepHolder!.ActiveSelf, "the first banner's timer hid the second");
        Assert.Equal("CHOOSE HEROES", _hud.FightHud.Texts.StepTitle!.Value);
        _stage.Host.RunSeconds(0.2f);
        Assert.False(_hud.FightHud.NextStepHolder.ActiveSelf);
    }

    [Fact]
    public void Closing_the_fight_screens_takes_the_banner_down_and_a_later_banner_keeps_its_time()
    {
        StartFight();
        _hud.FightHud.ShowNextStep("NEW ROUND", default);
        _stage.Host.RunSeconds(0.5f);
        // Closing must stop the timer as well as hide the banner. Left running, it would fire 2.0
        // seconds after the first banner, which is half a second into the next one.
        _hud.FightHud.CloseFightScreens();
        Assert.False(_hud.FightHud.NextStepHolder!.ActiveSelf);

        // The stopped timer does not come back to hide the next fight's first banner.
        _stage.Host.RunSeconds(1f);
        _hud.FightHud.ShowNextStep("CHOOSE HEROES", default);
        _stage.Host.RunSeconds(1f);
        Assert.True(_hud.FightHud.NextStepHolder.ActiveSelf);
    }

    [Theory]
    [InlineData(-1, false, null)]
    [InlineData(0, true, "+0")]
    [InlineData(7, true, "+7")]
    public void The_trash_can_bonus_hides_below_zero_and_shows_plus_the_value_otherwise(int value, bool shown, string? text)
    {
        StartFight();
        _hud.FightHud.UpdateTrashCanBonusTokens(value);
        Assert.Equal(shown, _hud.FightHud.TrashCanBonusTokens!.ActiveSelf);
        // A hidden bonus has no expected text, so null skips this check.
        if (text is not null) Assert.Equal(text, _hud.FightHud.Texts.TrashCanBonus!.Value);
    }

    [Fact]
    public void Health_bars_use_the_stored_maxima_and_tokens_reach_both_counters()
    {
        StartFight();
        _hud.FightHud.HandleGateSelected();
        _hud.FightHud.UpdateMaxHealths(2000f, 500f);
        // The values lie below the maxima set just before. 1500.2 is 1.5002K and rounds up to
        // 1.51K, while 125 is under a thousand and stays whole.
        _hud.FightHud.UpdateHealths(1500.2f, 125f);
        Assert.Equal(2000f, _hud.FightHud.UserHealthSlider!.MaxValue);
        Assert.Equal(1500.2f, _hud.FightHud.UserHealthSlider.Value);
        Assert.Equal(500f, _hud.FightHud.OpponentHealthSlider!.MaxValue);
        Assert.Equal("1.51K", _hud.FightHud.Texts.UserHealth!.Value);
        Assert.Equal("125", _hud.FightHud.Texts.OpponentHealth!.Value);

        // The token count is shown twice, in the fight's own counter and on the trash can, and one
        // call must reach both.
        _hud.FightHud.HandleTokensChanged(42);
        Assert.Equal("42", _hud.FightHud.Texts.Tokens!.Value);
        Assert.Equal("42", _hud.FightHud.Texts.TrashCanTokens!.Value);
    }

    [Fact]
    public void The_pointer_over_the_trash_can_is_seen_and_the_quit_button_reports()
    {
        StartFight();
        // A fighter held: the SELL box is up.
        _hud.FightHud.SetTrashCanActive(true);
        // The box was activated a moment ago, so a frame passes before its screen rectangle is
        // read for the pointer.
        _stage.Host.RunFrames(1);
        _stage.Host.PointerMove(_stage.Host.ScreenRectOf(_hud.FightHud.TrashCan!).Center);
        _stage.Host.Step();
        Assert.True(_hud.FightHud.IsMouseOverTrashCan);
        // A point near the screen's corner, away from the box; the flag has to fall again once the
        // pointer leaves.
        _stage.Host.PointerMove(new System.Numerics.Vector2(5f, 5f));
        _stage.Host.Step();
        Assert.False(_hud.FightHud.IsMouseOverTrashCan);

        _stage.Host.ClickWidget(_hud.FightHud.QuitButton!);
        Assert.Equal(1, _quits);
    }

    [Fact]
    public void Opening_a_menu_hides_the_fight_layer_and_brings_the_background_back()
    {
        StartFight();
        // The shop is opened over a running fight, so the menus themselves must hide the fight
        // layer.
        _hud.MainMenu.OpenShopMenu();
        Assert.False(_hud.FightHud.Fight!.ActiveSelf);
        Assert.True(_hud.MainMenu.Background!.ActiveSelf && _hud.MainMenu.Shell!.ActiveSelf);
        _hud.MainMenu.CloseTheMenus();
        Assert.False(_hud.MainMenu.Shell.ActiveSelf);
        Assert.False(_hud.MainMenu.ShopMenu!.GameObject.ActiveSelf);
    }
}
