/*
 * Exercises buying levels, rerolling, closing the offer and buying a warrior that reaches an
 * advanced class. The constructor starts a seeded fight through the real button, waits for the
 * offer and takes a set of callbacks, so each test begins with the first offer open. Tests then
 * trim the tokens or place fighters to reach the case they need, invoke a callback or presenter
 * method, and read the result from the fight service, the HUD or the session's warnings. The two
 * helpers prepare a board on the brink of an advanced class and an offer holding one known card.
 */
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD.Presenters;

/// <summary>The offer's presenter in the real game, on the first offer of a fight, called through the offer's callbacks.</summary>
public sealed class OfferPresenterTests : IDisposable
{
    private readonly HudSession _game = new();
    private readonly SelectWarriorsCallbacks _callbacks;

    public OfferPresenterTests()
    {
        // Must be set before the click that starts the fight, so that the offer is drawn from a
        // known seed.
        _game.Service.NextFightSeed = 11;
        _game.Host.ClickWidget(_game.Hud.MainMenu.FightButton);
        // The offer opens some time after the click. The message tells a setup that never got
        // there from a failure in the test itself.
        Assert.True(_game.Host.RunUntil(() => _game.Hud.FightHud.SelectWarriorsUIView.IsVisible, 3_000), "the offer never opened");
        _callbacks = _game.Service.Offer.CreateCallbacks();
    }

    public void Dispose() => _game.Dispose();

    private IFightService Fight => _game.Installer.FightService!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_is_bought_only_when_its_price_can_be_paid(bool affordable)
    {
        var price = _game.Installer.WarriorService!.PurchaseLevels[Fight.PurchaseLevel].Price;
        // Spends down to exactly the price, or to one token below it. With 20 tokens and a price
        // of 4, that means spending 16 to keep 4, or 17 to keep 3.
        Fight.TrySpendTokens(Fight.Tokens - (affordable ? price : price - 1));
        var before = Fight.Tokens;

        Assert.Equal(affordable, _callbacks.UpgradePurchaseLevel());

        Assert.Equal(affordable ? 1 : 0, Fight.PurchaseLevel);
        Assert.Equal(affordable ? before - price : before, Fight.Tokens);
        // A refusal must leave level and tokens alone and log one warning, while a purchase must
        // log none.
        Assert.Equal(affordable ? [] : [OfferPresenter.CANT_AFFORD_LEVEL], _game.Warnings);
    }

    [Fact]
    public void The_last_level_is_never_bought_and_warns_that_it_is_maxed_out()
    {
        // The level is an index into PurchaseLevels, so Length - 1 is the last one and nothing
        // lies beyond it to buy.
        Fight.PurchaseLevel = _game.Installer.WarriorService!.PurchaseLevels.Length - 1;
        var before = Fight.Tokens;
        Assert.False(_callbacks.UpgradePurchaseLevel());
        Assert.Equal(before, Fight.Tokens);
        Assert.Equal([OfferPresenter.ALREADY_MAXED_OUT], _game.Warnings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reroll_replaces_the_offer_only_when_paid(bool affordable)
    {
        // The first reroll of the first round is free: pay for one so that the next costs tokens.
        Assert.True(Fight.TryPayForReroll());
        var price = Fight.RerollPrice;
        Assert.True(price > 0);
        // As with the levels, this leaves exactly the price or one token less, so the boundary
        // itself is tested.
        Fight.TrySpendTokens(Fight.Tokens - (affordable ? price : price - 1));
        var offer = _game.Hud.FightHud.SelectWarriorsUIView;
        // The copy holds the offer as it was before the reroll, so a change to the view's own
        // collection cannot alter what it is compared with.
        var shown = offer.Warriors.ToArray();

        // The screen's shown price is ignored: the fight charges its own.
        Assert.Equal(affordable, _callbacks.Reroll(0));

        // A paid reroll takes the whole balance and leaves 0; a refused one leaves the price - 1
        // tokens untouched.
        Assert.Equal(affordable ? 0 : price - 1, Fight.Tokens);
        if (!affordable) Assert.Equal(shown, offer.Warriors);
        Assert.True(offer.IsVisible);
    }

    [Fact]
    public void Closing_a_pve_offer_reports_the_purchases_done_and_opens_the_gates()
    {
        var reported = 0;
        _game.Service.OnWarriorsSelected += () => reported++;
        // The gates are expected to follow only for a round that is not PvP, so the round's kind
        // is pinned down first.
        Assert.False(Fight.CurrentRoundIsPvp);

        _callbacks.OnHide();

        Assert.Equal(1, reported);
        // The gates open over the following frames, hence the bounded wait, whereas the report is
        // already counted when OnHide returns.
        Assert.True(_game.Host.RunUntil(() => _game.Hud.FightHud.SelectGateUIView.IsOpen, 600), "the gates never opened");
        Assert.False(_game.Hud.FightHud.MergeEvolutionUIView.GameObject.ActiveSelf);
    }

    // Two tier-1 and two tier-2 copies on the board: buying one more raises the warrior to an advanced class.
    private Warrior BoardOneShortOfAnAdvancedClass(WarriorModel model)
    {
        // The cast reaches the concrete service, whose attack and ability actions are handed to
        // each fighter.
        var fight = (FightService)Fight;
        var warrior = _game.Installer.WarriorService!.GetWarriorByModel(model, true)!;
        var cells = _game.Installer.MapService!.VisibleAttackerCells;
        // The bought copy is the third of tier 1; their merge gives the third of tier 2, and that
        // merge reaches the advanced class.
        int[] tiers = [1, 1, 2, 2];
        for (var i = 0; i < tiers.Length; i++)
        {
            var fighter = new Fighter(warrior, tiers[i], false, fight.AttackAction, fight.AbilityAction);
            fighter.InitForFight();
            // Current cell, default cell and position all name the same place, so the fighter's
            // state agrees with where it stands.
            fighter.CurrentCell = cells[i];
            fighter.DefaultCell = cells[i];
            fighter.UpdatePosition(cells[i].Position);
            Fight.Attackers.Add(fighter);
        }
        return warrior;
    }

    private SelectWarriorsWarriorUIView OfferCardFor(Warrior warrior)
    {
        // Only the first place is filled, so the view at index 0 is sure to be this warrior's
        // card.
        _game.Service.Offer.ShowWarriors([warrior, null, null, null]);
        return _game.Hud.FightHud.SelectWarriorsUIView.SelectWarriorsWarriorUIViews[0];
    }

    [Fact]
    public void A_class_the_player_does_not_own_is_locked_with_where_it_is_unlocked_and_cannot_be_chosen()
    {
        var swordsman = BoardOneShortOfAnAdvancedClass(WarriorCatalogue.Swordsman);
        // The locked option depends on the player not owning this class, so the precondition is
        // checked before anything is built on it.
        Assert.Null(_game.Installer.WarriorService!.GetWarriorByModel(WarriorCatalogue.Berserker, true));
        var card = OfferCardFor(swordsman);
        // The flag was worked out from the board when the offer was shown, which is why the
        // fighters are placed before the card is dealt.
        Assert.True(card.WillTriggerMergeEvolution);

        _callbacks.OnWarriorClicked(swordsman, card);

        var evolution = _game.Hud.FightHud.MergeEvolutionUIView;
        Assert.True(evolution.GameObject.ActiveSelf);
        var knight = evolution.Option1!;
        var berserker = evolution.Option2!;
        Assert.True(knight.ChooseButton!.Interactable);
        Assert.True(berserker.LockedGroup!.ActiveSelf);
        Assert.False(berserker.UnlockedGroup!.ActiveSelf);
        Assert.False(berserker.ChooseButton!.Interactable);
        Assert.Equal(WarriorCatalogue.Berserker.Name, berserker.LockedTitleText!.Value);
        Assert.Equal(OfferPresenter.CLASS_UNLOCKED_BY + "Green Meadow", berserker.LockedHintText!.Value);

        // Even reported straight to the presenter, the locked class buys nothing.
        var tokens = Fight.Tokens;
        // Bypasses the disabled button to show that the presenter checks ownership itself: no
        // tokens go and the choice stays open.
        _game.Service.Offer.HandleMergeWarriorModelChosen(WarriorCatalogue.Berserker, swordsman, card);
        Assert.Equal(tokens, Fight.Tokens);
        Assert.True(evolution.GameObject.ActiveSelf);

        _game.Host.RunFrames(1);
        _game.Host.ClickWidget(knight.ChooseButton);
        Assert.False(evolution.GameObject.ActiveSelf);
        // The choice closes at once, but the merges get 1.5 simulated seconds before the knight is
        // looked for on the board.
        _game.Host.RunSeconds(1.5f);
        Assert.Contains(Fight.Attackers, f => f.Warrior.Model == WarriorCatalogue.Knight && f.Tier == Fighter.ADVANCED_CLASS_TIER);
    }

    [Fact]
    public void With_neither_class_owned_the_purchase_goes_through_without_a_choice()
    {
        // A made-up model whose two advanced classes are both ones the player must not own, so
        // there is nothing to choose between.
        var model = new WarriorModel
        {
            Type = WarriorCatalogue.Swordsman.Type,
            Name = "Squire",
            Class = WarriorCatalogue.Swordsman.Class,
            Rarity = WarriorRarity.COMMON,
            Prefab = WarriorCatalogue.Swordsman.Prefab,
            Price = WarriorCatalogue.Swordsman.Price,
            AdvancedClassOption1 = WarriorCatalogue.Berserker,
            AdvancedClassOption2 = WarriorCatalogue.Sniper,
        };
        var squire = new Warrior(model, 1, true, null, false);
        var card = OfferCardFor(squire);
        // No copies stand on the board here, so the flag is set by hand to send the click down the
        // path that would otherwise offer a class.
        card.WillTriggerMergeEvolution = true;
        var tokens = Fight.Tokens;

        _callbacks.OnWarriorClicked(squire, card);

        Assert.False(_game.Hud.FightHud.MergeEvolutionUIView.GameObject.ActiveSelf);
        Assert.True(Fight.Tokens < tokens, "the purchase did not go through");
    }

    [Fact]
    public void A_released_press_brings_the_offer_back_and_hides_the_sale_bonus()
    {
        // Puts the sale bonus up first, so that finding it hidden afterwards is the work of the
        // release.
        _game.Hud.FightHud.UpdateTrashCanBonusTokens(3);
        _game.Service.Offer.HandleCellClickedUp();
        Assert.False(_game.Hud.FightHud.TrashCanBonusTokens.ActiveSelf);
        Assert.True(_game.Hud.FightHud.SelectWarriorsUIView.IsVisible);
    }
}
