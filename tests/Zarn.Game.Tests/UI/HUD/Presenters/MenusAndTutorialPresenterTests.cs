/*
 * Checks menu navigation and the lookups by which the tutorial finds the button to point at, each
 * case in its own game session. The menu tests act through the presenter or the menu's own buttons
 * and read back which menu is active. The tutorial tests compare the transform returned for a
 * position counted from 1 with the button on the matching view, or expect null. Card lookups need
 * an offer on screen and tokens to pay with, which DealOffer sets up first.
 */
using Zarn.Runtime.Features.UI.HUDFeature;

namespace Zarn.Game.Tests.UI.HUD.Presenters;

/// <summary>The menus' presenter and the tutorial's entry points in the real game.</summary>
public sealed class MenusAndTutorialPresenterTests : IDisposable
{
    private readonly HudSession _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_warrior_card_steps_through_the_collection_and_wraps_at_both_ends()
    {
        var warriors = _game.Installer.WarriorService!.YourWarriors;
        // With a single warrior both ends of the collection would be the same card and the wrap
        // would prove nothing.
        Assert.True(warriors.Count >= 2);
        var card = _game.Hud.MainMenu.WarriorMenu;
        // Starts on the last warrior, so one step right must wrap to index 0 and one step left
        // must wrap back to the end.
        _game.Service.Menus.HandleWarriorCardClicked(warriors[^1]);
        Assert.Same(warriors[^1], card.Warrior);
        card.Buttons.Right!.Click();
        Assert.Same(warriors[0], card.Warrior);
        card.Buttons.Left!.Click();
        Assert.Same(warriors[^1], card.Warrior);
        Assert.True(card.GameObject.ActiveSelf);
        Assert.False(_game.Hud.MainMenu.CardsMenu.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_the_ladder_lists_the_opponents_and_shows_only_that_menu()
    {
        _game.Hud.MainMenu.OpenLadderMenu();
        Assert.True(_game.Hud.MainMenu.LadderMenu.GameObject.ActiveSelf);
        Assert.False(_game.Hud.MainMenu.FightMenu.GameObject.ActiveSelf);
        Assert.Same(_game.Hud.MainMenu.Navigation.Ladder, _game.Hud.MainMenu.Navigation.Current);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_tutorial_points_at_the_kth_card_of_the_offer_or_at_nothing(int k, bool found)
    {
        DealOffer();
        var offer = _game.Hud.FightHud.SelectWarriorsUIView;
        var target = _game.Service.Tutorial.Card(k);
        // Positions count from 1 and the views from 0: position 4 expects index 3, while 0 and 5
        // fall just outside the four cards and expect null.
        if (found) Assert.Same(offer.SelectWarriorsWarriorUIViews[k - 1].Button!.Transform, target!.Transform);
        else Assert.Null(target);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_card_is_pointed_at_only_while_the_player_can_afford_it(int tokensShort, bool found)
    {
        DealOffer();
        var fight = _game.Installer.FightService!;
        var card = _game.Hud.FightHud.SelectWarriorsUIView.SelectWarriorsWarriorUIViews[0];
        // Leaves the card's price less tokensShort. With 10 tokens and a price of 3, a shortage of
        // 0 spends 7 and leaves 3, and a shortage of 1 spends 8 and leaves 2, one too few.
        Assert.True(fight.TrySpendTokens(fight.Tokens - card.Warrior!.Price + tokensShort));

        var target = _game.Service.Tutorial.Card(1);

        if (found) Assert.Same(card.Button!.Transform, target!.Transform);
        else Assert.Null(target);
    }

    // A fight's first offer of four owned warriors, with the starting tokens.
    private void DealOffer()
    {
        _game.Installer.FightService!.HandleFightStarted();
        var owned = _game.Installer.WarriorService!.YourWarriors;
        // Two warriors are dealt twice to fill the four places, so the collection must hold at
        // least two.
        _game.Service.Offer.ShowWarriors([owned[0], owned[1], owned[0], owned[1]]);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_tutorial_points_at_the_kth_gate_or_at_nothing(int k, bool found)
    {
        // The gates need no dealt offer, and position 3 maps to index 2.
        var gates = _game.Hud.FightHud.SelectGateUIView.SelectGateGateUIViews;
        var target = _game.Service.Tutorial.Gate(k);
        if (found) Assert.Same(gates[k - 1].Button!.Transform, target!.Transform);
        else Assert.Null(target);
    }
}
