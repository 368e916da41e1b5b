/*
 * Drives a whole HudSession with a simulated pointer and checks which warrior the info panel
 * holds. Each test opens the screen that carries the cards, reads the centre of one card from the
 * host's screen rectangles, moves the pointer there and runs a frame before reading the panel. One
 * goes through the cards menu, the other through the offer that follows the fight button.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>The warrior info panel in the real game: the pointer resting on a card opens it with that warrior's numbers.</summary>
public sealed class WarriorInfoPanelTests
{
    [Fact]
    public void Hovering_a_card_shows_its_warrior_at_its_level_and_leaving_or_pressing_hides_it()
    {
        using var game = new HudSession();
        var warrior = game.Installer.WarriorService!.YourWarriors[0];
        var levelOneHealth = warrior.Health;
        // Raised before the cards menu opens, so the expected texts below must come from the level
        // 2 numbers and not from the health kept above.
        warrior.Level = 2;
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Cards);
        var holder = game.Hud.MainMenu.CardsMenu!.CardHolders.First(h => ReferenceEquals(h.Warrior, warrior));
        var panel = game.Hud.WarriorInfo;
        var centre = game.Host.ScreenRectOf(holder.GameObject).Center;

        game.Host.PointerMove(centre);
        game.Host.RunFrames(1);

        Assert.Same(warrior, panel.Shown);
        Assert.True(warrior.Health > levelOneHealth, "the level's bonus raises the health");
        Assert.Contains("Health " + warrior.Health.ToString("0", CultureInfo.InvariantCulture), panel.StatsText);
        Assert.Contains("Damage " + warrior.Damage.ToString("0", CultureInfo.InvariantCulture), panel.StatsText);
        Assert.Contains("level 2", panel.TitleText);
        Assert.Contains(warrior.ClassAsString, panel.TitleText);
        Assert.Contains(warrior.AbilityName, panel.AbilityText);

        // The pointer still rests on the card, so it is the press alone that empties the panel.
        game.Host.PointerPress(centre);
        game.Host.RunFrames(1);
        Assert.Null(panel.Shown);
        game.Host.PointerRelease(centre);
        game.Host.RunFrames(1);
        game.Host.PointerMove(new System.Numerics.Vector2(2f, Screen.Height - 2f));
        game.Host.RunFrames(1);
        Assert.Null(panel.Shown);
    }

    [Fact]
    public void Hovering_an_offer_card_shows_the_warrior_it_offers()
    {
        using var game = new HudSession();
        game.Host.ClickWidget(game.Hud.MainMenu.FightButton);
        var offer = game.Hud.FightHud.SelectWarriorsUIView;
        // The card's centre is read only once, so the cards must have stopped moving before the
        // pointer is sent there.
        Assert.True(game.Host.RunUntil(() => offer.IsVisible && offer.SelectWarriorsWarriorUIViews.All(c => !c.IsAnimating), 3_000));
        var card = offer.SelectWarriorsWarriorUIViews[1];

        game.Host.PointerMove(game.Host.ScreenRectOf(card.Button!.GameObject).Center);
        game.Host.RunFrames(1);

        Assert.Same(card.Warrior, game.Hud.WarriorInfo.Shown);
    }
}
