/*
 * Drives a whole fight through the game's own screens: search, offer of warriors, gate choice,
 * combat, round banner, next offer, quit and result screen. The helpers are the steps of that road
 * and depend on order: ReachOffer starts from the main menu, BuyWhatIsAffordable needs the open
 * offer, and EndOfferAndPickGate closes it and leads into the combat. Tests click and wait through
 * the session's host, count the fight service's events, and read the HUD. Some raise a service
 * event by hand to reach an ending without playing up to it.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Game.Tests.UI.HUD;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Installers;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.FightFlow;

/// <summary>The flow controller's road of a fight, driven through the real game's screens with the pointer.</summary>
public sealed class FightRoadTests : IDisposable
{
    private readonly HudSession _game = new();
    /// <summary>
    /// The round number of each offer shown, in order; a second fight starts again at 1.
    /// </summary>
    private readonly List<int> _offersShown = [];

    public FightRoadTests()
    {
        _game.Service.OnChooseHeroesShown += _offersShown.Add;
        // Fixes the seed of the next fight, which must be set before the fight button is clicked.
        _game.Service.NextFightSeed = 7;
    }

    public void Dispose() => _game.Dispose();

    private HUDUIView Hud => _game.Hud;

    /// <summary>
    /// Read from the game's settings, so the hold times below follow a change of the configuration.
    /// </summary>
    private float SellHold => _game.Installer.AppConfig!.HUDUIServiceSettings.SellHoldDuration;

    /// <summary>
    /// The cast gives the tests the concrete service, with the members they read and set.
    /// </summary>
    private FightService Fight => (FightService)_game.Installer.FightService!;

    /// <summary>
    /// Needs the main menu with a clickable fight button. Goes through the search to the visible
    /// offer, then runs one more second before handing over.
    /// </summary>
    private void ReachOffer()
    {
        _game.Host.ClickWidget(Hud.MainMenu.FightButton!);
        Assert.True(Hud.FightHud.SearchingForOpponentUIView!.GameObject.ActiveSelf);
        Assert.True(_game.Host.RunUntil(() => Hud.FightHud.SelectWarriorsUIView!.IsVisible, 3_000), "the offer never opened");
        _game.Host.RunSeconds(1f);
    }

    private void BuyWhatIsAffordable()
    {
        foreach (var card in Hud.FightHud.SelectWarriorsUIView!.SelectWarriorsWarriorUIViews)
        {
            // Checked afresh for each card, because a purchase just made lowers the tokens and can
            // make the next card unaffordable.
            if (card.IsVisible && card.CanAfford && card.Button!.IsInteractable()) _game.Host.ClickWidget(card.Button);
        }
    }

    /// <summary>
    /// Needs an open offer. Ends it with its fight button, waits for the gates and takes the first
    /// one; the combat starts some time later, so callers wait for it themselves.
    /// </summary>
    private void EndOfferAndPickGate()
    {
        _game.Host.ClickWidget(Hud.FightHud.SelectWarriorsUIView!.FightButton!);
        Assert.True(_game.Host.RunUntil(() => Hud.FightHud.SelectGateUIView!.IsOpen, 600), "the gates never opened");
        _game.Host.ClickWidget(Hud.FightHud.SelectGateUIView!.SelectGateGateUIViews[0].Button!);
    }

    private static Vector2 ScreenPointOf(Fighter fighter) => ScreenPointOf(fighter.Position);

    /// <summary>
    /// Projects a world point through the main camera and drops the depth, giving the coordinates
    /// the pointer calls take.
    /// </summary>
    private static Vector2 ScreenPointOf(Vector3 world)
    {
        var p = AppInstaller.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void The_fight_button_searches_finds_and_opens_the_first_offer_raising_round_one()
    {
        ReachOffer();
        // Exactly one offer, for round 1; a doubled event would give a second entry.
        Assert.Equal([1], _offersShown);
        Assert.True(Hud.FightHud.Fight!.ActiveSelf);
        Assert.Equal("1/10", Hud.FightHud.Texts.RoundCounter!.Value);
        Assert.Equal(Fight.Tokens.ToString(System.Globalization.CultureInfo.InvariantCulture), Hud.FightHud.Texts.Tokens!.Value);
        // The menu's shell must be gone while the fight is on screen.
        Assert.False(Hud.MainMenu.Shell!.ActiveSelf);
    }

    [Fact]
    public void Cancelling_the_search_only_goes_back_to_the_fight_menu()
    {
        _game.Host.ClickWidget(Hud.MainMenu.FightButton!);
        _game.Host.ClickWidget(Hud.FightHud.SearchingForOpponentUIView!.CancelButton!);
        Assert.True(Hud.MainMenu.FightMenu!.GameObject.ActiveInHierarchy);
        // Gives a search that was not really cancelled eight seconds to find an opponent and open
        // an offer.
        _game.Host.RunSeconds(8f);
        Assert.Empty(_offersShown);
        Assert.False(Hud.FightHud.OpponentFoundUIView!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_card_the_player_cannot_afford_opens_nothing_and_spends_nothing()
    {
        ReachOffer();
        // Spending first leaves few tokens, so that at least one visible card is out of reach.
        BuyWhatIsAffordable();
        var card = Hud.FightHud.SelectWarriorsUIView!.SelectWarriorsWarriorUIViews.FirstOrDefault(c => c.IsVisible && !c.CanAfford);
        Assert.NotNull(card);
        // Taken after the purchases, so that only the click on the unaffordable card can change
        // them.
        var (tokens, fighters) = (Fight.Tokens, Fight.Attackers.Count);
        _game.Host.ClickWidget(card.Button!);
        Assert.Equal((tokens, fighters), (Fight.Tokens, Fight.Attackers.Count));
        // The click must not open the merge window either.
        Assert.False(Hud.FightHud.MergeEvolutionUIView!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_board_fighter_released_early_stays_and_one_held_over_the_trash_can_is_sold()
    {
        ReachOffer();
        BuyWhatIsAffordable();
        _game.Host.RunSeconds(0.5f);
        // Only a fighter with a cell stands on the board, where the pointer can pick it up.
        var fighter = Fight.Attackers.First(f => f.CurrentCell is not null);
        var offer = Hud.FightHud.SelectWarriorsUIView!;

        // The SELL box shows only while a fighter is held.
        Assert.False(Hud.FightHud.TrashCan!.ActiveSelf);
        _game.Host.PointerPress(ScreenPointOf(fighter));
        // Less than a third of the hold needed, so this press must not turn into a sale.
        _game.Host.RunSeconds(SellHold * 0.3f);
        Assert.True(Hud.FightHud.TrashCan.ActiveSelf);
        _game.Host.PointerRelease(ScreenPointOf(fighter));
        _game.Host.RunSeconds(1f);
        Assert.True(offer.IsVisible);
        Assert.Contains(fighter, Fight.Attackers);
        Assert.False(Hud.FightHud.TrashCan.ActiveSelf);

        var count = Fight.Attackers.Count;
        var tokens = Fight.Tokens;
        var powerBefore = Hud.FightHud.Texts.UserPower!.Value;
        _game.Host.PointerPress(ScreenPointOf(fighter));
        // One step lets the game take in the press; the sell value is read while the fighter is
        // held.
        _game.Host.Step();
        var value = Fight.CurrentMouseFighterSellValue;
        Assert.True(Hud.FightHud.TrashCanBonusTokens!.ActiveSelf);
        // Waits out the hold and then the offer's own animation, after which the offer has made
        // way for the trash can.
        _game.Host.RunSeconds(SellHold + offer.AnimationDuration + 0.2f);
        Assert.False(offer.IsVisible);
        var can = _game.Host.ScreenRectOf(Hud.FightHud.TrashCan!).Center;
        // Moves in ten even steps from the fighter to the can instead of one jump, as a dragging
        // hand would.
        for (var i = 1; i <= 10; i++) _game.Host.PointerMove(Vector2.Lerp(ScreenPointOf(fighter), can, i / 10f));
        // The hover state is read after a further step, so the last move has been handled.
        _game.Host.Step();
        Assert.True(Hud.FightHud.IsMouseOverTrashCan);
        _game.Host.PointerRelease(can);
        _game.Host.RunSeconds(1f);

        Assert.Equal(count - 1, Fight.Attackers.Count);
        // The amount paid is the one shown while the fighter was held, and the offer returns after
        // the sale.
        Assert.Equal(tokens + value, Fight.Tokens);
        Assert.True(offer.IsVisible);
        Assert.False(Hud.FightHud.TrashCanBonusTokens.ActiveSelf);
        Assert.False(Hud.FightHud.TrashCan.ActiveSelf);
        // The squad's power no longer counts the sold fighter.
        var power = KMBHelper.Create(FighterSums.Power(Fight.Attackers), false);
        // Without this the next check could pass on a text that was never updated.
        Assert.NotEqual(powerBefore, power);
        Assert.Equal(power, Hud.FightHud.Texts.UserPower!.Value);
    }

    [Fact]
    public void Neither_the_new_round_banner_nor_a_health_bar_covers_a_cell_a_fighter_can_stand_on()
    {
        ReachOffer();
        BuyWhatIsAffordable();
        var roundStarted = false;
        // Subscribed before the gate is picked, so the start of the round cannot be missed.
        Fight.OnRoundStarted += () => roundStarted = true;
        EndOfferAndPickGate();
        Assert.True(_game.Host.RunUntil(() => roundStarted, 3_000), "the combat never started");
        _game.Host.Step();
        // The banner has to be up at this point, or its rectangle below would prove nothing.
        Assert.Equal(FightRoadPresenter.NEW_ROUND, Hud.FightHud.Texts.StepTitle!.Value);
        Assert.True(Hud.FightHud.NextStepHolder!.ActiveSelf);

        // Each cell from its floor to the height of a fighter's overhead bar, on screen.
        var fighter = Fight.Attackers.First(f => f.View is not null);
        // The offset from a fighter's feet to its health bar; added to any cell, it gives the
        // height a fighter standing there would reach.
        var overhead = fighter.View!.HealthCanvasTransform.Position - fighter.Position;
        var map = _game.Installer.MapService!;
        // Measured once, while the banner is showing.
        var covers = new (string Name, Rect Rect)[]
        {
            ("the banner", _game.Host.ScreenRectOf(Hud.FightHud.StepBand)),
            ("the enemy's health bar", _game.Host.ScreenRectOf(Hud.FightHud.OpponentHealthSlider.GameObject)),
            ("the squad's health bar", _game.Host.ScreenRectOf(Hud.FightHud.UserHealthSlider.GameObject)),
        };
        foreach (var cell in map.VisibleAttackerCells.Concat(map.VisibleDefenderCells))
        {
            // Tests five points per cell, at 0, 0.25, 0.5, 0.75 and 1 of that height.
            for (var t = 0f; t <= 1f; t += 0.25f)
            {
                var point = ScreenPointOf(cell.Position + t * overhead);
                foreach (var (name, rect) in covers) Assert.False(rect.Contains(point), $"{name} covers the cell at {cell.Position}: {point} in {rect} (t {t})");
            }
        }

        // The banner below the board still goes down after its time.
        Assert.True(_game.Host.RunUntil(() => !Hud.FightHud.NextStepHolder.ActiveSelf, 600), "the banner never hid");
    }

    [Fact]
    public void The_rounds_statistics_button_covers_no_cell_banner_health_bar_or_offer_and_leaves_before_the_gates()
    {
        ReachOffer();
        BuyWhatIsAffordable();
        // Counters instead of flags, because the test follows the fight into its second round.
        var (roundsEnded, roundsStarted) = (0, 0);
        Fight.OnRoundEnded += _ => roundsEnded++;
        Fight.OnRoundStarted += () => roundsStarted++;
        EndOfferAndPickGate();
        Assert.True(_game.Host.RunUntil(() => roundsEnded == 1, 6_000), "the first round never ended");
        var launcher = _game.Service.FightStatisticsUIView!;
        _game.Host.Step();
        Assert.True(launcher.LauncherShown);

        // Defenders are searched too, since it only takes one fighter with a view to measure the
        // height.
        var fighter = Fight.Attackers.Concat(Fight.Defenders).First(f => f.View is not null);
        var overhead = fighter.View!.HealthCanvasTransform.Position - fighter.Position;
        var cells = _game.Installer.MapService!.VisibleAttackerCells.Concat(_game.Installer.MapService.VisibleDefenderCells).ToArray();
        // The width of a cell, taken as the smallest non-zero X distance between two cells:
        // centres at 0, 1.2 and 2.4 would give 1.2. The threshold leaves out cells of the same
        // column.
        var pitch = cells.SelectMany(a => cells.Select(b => MathF.Abs(a.Position.X - b.Position.X))).Where(d => d > 1e-3f).Min();
        var fight = Hud.FightHud;
        // Only the panel is measured, not the offer's root object.
        var offerPanel = fight.SelectWarriorsUIView!.Transform.Find("Body/Panel")!.GameObject;
        var shown = new (string Name, GameObject Widget)[]
        {
            ("the banner", fight.StepBand),
            ("the banner's tokens", fight.TransitionTokens),
            ("the enemy's health bar", fight.OpponentHealthSlider.GameObject),
            ("the squad's health bar", fight.UserHealthSlider.GameObject),
            ("the quit button", fight.QuitButton.GameObject),
            ("the tokens counter", fight.Texts.Tokens!.Transform.Parent!.GameObject),
            ("the double-speed badge", fight.FastBadge),
            ("the offer", offerPanel),
        };
        // The names of the widgets that were active during a check; used at the end to show that
        // the comparisons really took place.
        var phases = new HashSet<string>();
        // Compares the button with the widgets and cells as they are in the current frame. Call it
        // once per step, because widgets appear, move and hide between steps.
        void Check()
        {
            // A hidden button covers nothing, so the frame passes; the assertion after the loops
            // makes sure it stayed visible.
            if (!launcher.LauncherShown) return;
            var button = _game.Host.ScreenRectOf(launcher.LauncherButton!.GameObject);
            foreach (var (name, widget) in shown)
            {
                // Inactive widgets are neither compared nor recorded.
                if (!widget.ActiveInHierarchy) continue;
                phases.Add(name);
                var rect = _game.Host.ScreenRectOf(widget);
                Assert.False(button.Overlaps(rect), $"the STATS button {button} covers {name} {rect}");
            }
            // Each cell's square, from its floor up to a fighter's overhead bar.
            foreach (var cell in cells)
            {
                // Half a cell's width to each side gives four floor corners, and each is repeated
                // at bar height: eight points per cell.
                var points = new[] { new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, -0.5f), new Vector3(-0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, 0.5f) }
                    .SelectMany(c => new[] { cell.Position + c * pitch, cell.Position + c * pitch + overhead })
                    .Select(ScreenPointOf).ToArray();
                // The smallest upright rectangle around the eight projected points. It is somewhat
                // larger than the cell as seen in perspective, which makes the check stricter.
                var square = Rect.MinMax(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
                Assert.False(button.Overlaps(square), $"the STATS button {button} covers the cell at {cell.Position} {square}");
            }
        }

        // The round's banner, then the offer.
        for (var i = 0; i < 600 && !fight.SelectWarriorsUIView.IsVisible; i++)
        {
            // Checks before each step, so the first frame of the banner is included.
            Check();
            _game.Host.Step();
        }
        // Sixty more frames follow the offer after it becomes visible.
        for (var i = 0; i < 60; i++)
        {
            Check();
            _game.Host.Step();
        }
        Assert.True(launcher.LauncherShown, "the button left during the offer");
        // Passes when the recorded names include these four; other widgets may have been seen as
        // well.
        Assert.Superset(new HashSet<string> { "the banner", "the offer", "the enemy's health bar", "the quit button" }, phases);

        // The gates' window spans the screen's width: the button goes with the offer and stays away until the next round's end.
        _game.Host.ClickWidget(fight.SelectWarriorsUIView.FightButton!);
        Assert.True(_game.Host.RunUntil(() => fight.SelectGateUIView.IsOpen, 600), "the gates never opened");
        Assert.False(launcher.LauncherShown);
        _game.Host.ClickWidget(fight.SelectGateUIView.SelectGateGateUIViews[0].Button!);
        // Also stops as soon as the button shows, so the next assertion fails on a button that
        // comes back too early.
        Assert.True(_game.Host.RunUntil(() => roundsStarted == 2 || launcher.LauncherShown, 600), "the next round never started");
        Assert.False(launcher.LauncherShown);
    }

    [Fact]
    public void A_quit_during_the_round_banner_never_opens_the_next_round_over_the_main_menu()
    {
        ReachOffer();
        BuyWhatIsAffordable();
        var roundEnded = false;
        // The parameters are ignored; the test only needs to know that the round is over.
        Fight.OnRoundEnded += _ => roundEnded = true;
        EndOfferAndPickGate();
        Assert.True(_game.Host.RunUntil(() => roundEnded, 6_000), "the first round never ended");
        // Clicked while the round's banner is up, before the next offer has opened.
        _game.Host.ClickWidget(Hud.FightHud.QuitButton!);
        _game.Host.RunSeconds(3f);

        // A late second offer would make this list 1, 2.
        Assert.Equal([1], _offersShown);
        Assert.False(Hud.FightHud.SelectWarriorsUIView!.IsVisible);
        Assert.True(Hud.MainMenu.FightMenu!.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_quit_from_the_formation_or_the_combat_the_fight_button_waits_for_that_fight_to_end(bool inCombat)
    {
        ReachOffer();
        BuyWhatIsAffordable();
        // Shows at the end whether the fight got as far as a combat.
        var roundStarted = false;
        Fight.OnRoundStarted += () => roundStarted = true;
        EndOfferAndPickGate();
        // Waits until the button can really be clicked, not just until it is active.
        Assert.True(_game.Host.RunUntil(() => _game.Host.CanClickWidget(Hud.FightHud.QuitButton!, out _), 120), "the quit button never came up");
        // ShouldFight marks the running combat. In the other case the quit has to come while the
        // formation is still being set up.
        if (inCombat) Assert.True(_game.Host.RunUntil(() => Fight.ShouldFight, 600), "the combat never started");
        else Assert.True(Fight.IsSettingUpFormation);

        _game.Host.ClickWidget(Hud.FightHud.QuitButton!);
        Assert.True(Hud.MainMenu.FightMenu!.GameObject.ActiveInHierarchy);
        // The quit goes back to the menu at once, but the fight behind it is still ending; a new
        // one must not start before that.
        Assert.False(Hud.MainMenu.FightButton!.IsInteractable());
        var defeat = _game.Service.PvpDefeatUIView!;
        // The defeat screen marks the end of the quit fight.
        Assert.True(_game.Host.RunUntil(() => defeat.GameObject.ActiveSelf, 600), "the quit fight never ended");

        // A quit from the formation must end the fight without its round ever starting.
        Assert.Equal(inCombat, roundStarted);
        Assert.True(Hud.MainMenu.FightButton.IsInteractable());
        _game.Host.ClickWidget(defeat.Button!);
        ReachOffer();
        // Two fights, each with its first offer only.
        Assert.Equal([1, 1], _offersShown);
    }

    [Fact]
    public void A_quit_from_the_offer_leaves_no_screen_of_that_fight_behind_to_start_a_round()
    {
        ReachOffer();
        BuyWhatIsAffordable();
        // Counted over the whole test: the first round must be the only one started, and the fight
        // must end once.
        var (roundsStarted, fightsEnded) = (0, 0);
        Fight.OnRoundStarted += () => roundsStarted++;
        Fight.OnFightEnded += _ => fightsEnded++;
        var roundEnded = false;
        Fight.OnRoundEnded += _ => roundEnded = true;
        EndOfferAndPickGate();
        Assert.True(_game.Host.RunUntil(() => roundEnded, 6_000), "the first round never ended");
        // The quit has to come from the second offer, since only then is there a played round
        // behind it.
        Assert.True(_game.Host.RunUntil(() => Hud.FightHud.SelectWarriorsUIView!.IsVisible, 600), "the second offer never opened");

        _game.Host.ClickWidget(Hud.FightHud.QuitButton!);
        // Thirty seconds in which a screen left behind could still run on and start a second
        // round.
        _game.Host.RunSeconds(30f);

        Assert.Equal(1, roundsStarted);
        Assert.Equal(1, fightsEnded);
        Assert.False(Hud.FightHud.SelectWarriorsUIView!.GameObject.ActiveSelf);
        Assert.False(Hud.FightHud.SelectGateUIView!.GameObject.ActiveSelf);
        Assert.False(Hud.FightHud.Fight!.ActiveSelf);
        // The quit also clears the squad, so the next fight begins without its fighters.
        Assert.Empty(Fight.Attackers);

        // The next fight starts from its first round.
        Assert.True(_game.Service.PvpDefeatUIView!.GameObject.ActiveSelf);
        // The defeat screen has to be closed before the fight button can be clicked again.
        _game.Host.ClickWidget(_game.Service.PvpDefeatUIView.Button!);
        ReachOffer();
        // Rounds 1 and 2 of the quit fight, then round 1 of the new one.
        Assert.Equal([1, 2, 1], _offersShown);
        Assert.Equal("1/10", Hud.FightHud.Texts.RoundCounter!.Value);
    }

    /// <summary>
    /// A round without a result counts as a defeat on the banner.
    /// </summary>
    [Theory]
    [InlineData(FightResult.VICTORY, FightRoadPresenter.VICTORY_TITLE)]
    [InlineData(FightResult.DEFEAT, FightRoadPresenter.DEFEAT_TITLE)]
    [InlineData(FightResult.NONE, FightRoadPresenter.DEFEAT_TITLE)]
    public void A_round_end_shows_the_green_victory_banner_only_for_a_victory(FightResult result, string title)
    {
        ReachOffer();
        // Raises the service's event directly. The handlers run inside this call, so the HUD can
        // be read without stepping a frame.
        Fight.OnRoundEnded!.Invoke(new FightRoundEndedParams(0, new RewardTokens(2, 1, 0), result));
        Assert.Equal(title, Hud.FightHud.Texts.StepTitle!.Value);
        Assert.True(Hud.FightHud.TransitionTokens!.ActiveSelf);
        Assert.True(Hud.FightHud.CoinUIView!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_lost_fight_still_pays_its_gold_and_diamonds_before_the_defeat_screen_shows_the_defeat_trophies()
    {
        var currency = _game.Installer.CurrencyService!;
        // Taken before the event, so the test does not depend on the starting balance.
        var (gold, diamonds) = (currency.Gold, currency.Diamonds);
        // A defeat that pays 40 gold and 3 diamonds; both must be on the account when the call
        // returns.
        Fight.OnFightEnded!.Invoke(new FightEndedParams(FightResult.DEFEAT, 40, 3, false));
        Assert.Equal((gold + 40, diamonds + 3), (currency.Gold, currency.Diamonds));
        var defeat = _game.Service.PvpDefeatUIView!;
        Assert.True(defeat.GameObject.ActiveSelf);
        // The trophies come from the arena's amount per defeat, not from the event, and are
        // formatted as the screen formats them.
        Assert.Equal(PvpResultUIView.TrophiesAsText(_game.Installer.ArenaService!.TrophiesPerDefeat), defeat.TrophiesText!.Value);
        Assert.False(_game.Service.PvpVictoryUIView!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_purchase_level_request_past_the_last_level_is_refused_with_a_warning_and_the_table_is_never_read_past_its_end()
    {
        ReachOffer();
        var levels = _game.Installer.WarriorService!.PurchaseLevels;
        // Puts the level at the last index of the table, so one more purchase would read past its
        // end.
        Fight.PurchaseLevel = levels.Length - 1;
        var tokens = Fight.Tokens;
        // Forced on, so that the click gets through and the refusal is tested behind the button.
        Hud.FightHud.SelectWarriorsUIView!.PurchaseLevelButton!.Interactable = true;
        _game.Host.ClickWidget(Hud.FightHud.SelectWarriorsUIView.PurchaseLevelButton);
        Assert.Equal(levels.Length - 1, Fight.PurchaseLevel);
        Assert.Equal(tokens, Fight.Tokens);
        // The refusal must be announced as a warning, with level and tokens unchanged.
        Assert.Contains(OfferPresenter.ALREADY_MAXED_OUT, _game.Warnings);
    }

    [Fact]
    public void P_pauses_the_fight_F_doubles_the_combat_and_a_lost_connection_still_stops_time()
    {
        ReachOffer();
        var offer = Hud.FightHud.SelectWarriorsUIView!;
        // The pause sets the time scale to 0, and the offer's countdown must stand still with it.
        _game.Host.TapKey(Key.P);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Hud.FightHud.PausedBanner!.ActiveSelf);
        var left = offer.RemainingTime;
        _game.Host.RunSeconds(2f);
        // Compared exactly: even a single counted frame would change the remaining time.
        Assert.Equal(left, offer.RemainingTime);
        // Space ends the pause as well.
        _game.Host.TapKey(Key.SPACE);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Hud.FightHud.PausedBanner.ActiveSelf);

        _game.Host.TapKey(Key.F);
        // During the offer the F key must leave the speed alone; it takes effect once the gate is
        // picked.
        Assert.Equal(1f, Time.TimeScale);
        BuyWhatIsAffordable();
        EndOfferAndPickGate();
        _game.Host.RunFrames(2);
        _game.Host.TapKey(Key.F);
        Assert.Equal(FightHUDUIView.FAST_TIME_SCALE, Time.TimeScale);
        Assert.True(Hud.FightHud.FastBadge!.ActiveSelf);

        var online = true;
        // The lambda reads the local variable on each call, so changing it later switches the
        // connection off and on.
        Application.ReachabilityProvider = () => online ? NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK : NetworkReachability.NOT_REACHABLE;
        online = false;
        _game.Host.RunFrames(3);
        Assert.Equal(0f, Time.TimeScale);
        // Pausing and resuming during the outage must not start time again: the lost connection
        // still holds it at 0.
        _game.Host.TapKey(Key.P);
        _game.Host.TapKey(Key.P);
        Assert.Equal(0f, Time.TimeScale);
        online = true;
        _game.Host.RunFrames(3);
        // The return of the connection restores the fast speed chosen before it, not the normal
        // one.
        Assert.Equal(FightHUDUIView.FAST_TIME_SCALE, Time.TimeScale);

        // The gate window has to be gone before the quit button is clicked.
        Assert.True(_game.Host.RunUntil(() => !Hud.FightHud.SelectGateUIView!.GameObject.ActiveSelf, 300));
        _game.Host.ClickWidget(Hud.FightHud.QuitButton!);
        _game.Host.RunFrames(2);
        // Leaving the fight resets the speed, so the menu does not run fast.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Hud.FightHud.IsFast);
    }

    [Fact]
    public void Passing_an_arena_slides_the_fight_menu_to_the_next_and_shows_the_heroes_it_unlocked()
    {
        var arenas = _game.Installer.ArenaService!;
        var first = arenas.CurrentArena!;
        // Kept from before the wins, because the current arena changes during the loop.
        var unlocked = first.WarriorModelsYouUnlock;
        Assert.NotEmpty(unlocked);
        // Exactly as many wins as this arena asks for, each raised by hand and closed on its
        // victory screen before the next.
        for (var win = 0; win < first.NeededWins; win++)
        {
            Fight.OnFightEnded!.Invoke(new FightEndedParams(FightResult.VICTORY, 10, 0, false));
            var victory = _game.Service.PvpVictoryUIView!;
            Assert.True(victory.GameObject.ActiveSelf);
            // Lets the screen's animation finish before its button is clicked.
            _game.Host.RunSeconds(victory.AnimationDuration + 0.1f);
            _game.Host.ClickWidget(victory.Button!);
        }
        Assert.NotSame(first, arenas.CurrentArena);
        // Time for the menu to slide to the next arena.
        _game.Host.RunSeconds(1f);

        Assert.Equal(arenas.CurrentArena!.Name, Hud.MainMenu.FightMenu!.ArenaNameText!.Value);
        var newHero = _game.Service.NewHeroUIView!;
        Assert.True(newHero.GameObject.ActiveSelf);
        for (var i = 0; i < unlocked.Length; i++)
        {
            // One click moves on by one hero, so the screen must still be open before each click
            // and closed only after the last.
            Assert.True(newHero.GameObject.ActiveSelf, $"the screen closed before hero {i + 1} of {unlocked.Length}");
            _game.Host.ClickWidget(newHero.OkayButton!);
        }
        Assert.False(newHero.GameObject.ActiveSelf);
    }
}
