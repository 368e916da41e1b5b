/*
 * Checks that the upgrade badge on the CARDS tab and on the cards follows whether an upgrade can
 * be paid for in both duplicates and gold. Arrange brings the first owned warrior to the exact
 * price or one short of it, and the tests read the tab at once and the cards after opening their
 * menu. The second test buys the upgrade through the warrior card and expects both badges gone.
 */
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>The CARDS tab's and each card's badge in the real game: up exactly while that upgrade can be bought.</summary>
public sealed class UpgradeBadgeTests
{
    // Gives the first owned warrior the cards of its level and the gold of its price, short by what the case says.
    private static Warrior Arrange(HudSession game, bool cardsShort, bool goldShort)
    {
        var warriors = game.Installer.WarriorService!;
        var warrior = warriors.YourWarriors[0];
        // Levels count from 1 and both tables from 0, so level 1 reads entry 0.
        var level = warrior.Level - 1;
        warrior.Duplicates = warriors.CardsPerLevel[level] - (cardsShort ? 1 : 0);
        // Gold is added to what the player holds, while the duplicates above are overwritten. The
        // case that is one gold short therefore needs a purse that starts empty.
        game.Installer.CurrencyService!.AddGold(warriors.UpgradePrices[level] - (goldShort ? 1 : 0));
        return warrior;
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void The_tab_and_the_card_show_the_badge_exactly_when_the_upgrade_is_affordable(bool cardsShort, bool goldShort, bool badge)
    {
        using var game = new HudSession();
        // Nothing may be affordable at the start, or a badge seen later could come from another
        // warrior.
        Assert.All(game.Installer.WarriorService!.YourWarriors, w => Assert.False(game.Installer.WarriorService.CanUpgrade(w)));
        Assert.False(game.Hud.MainMenu.ShowsCardsUpgradeBadge);

        var warrior = Arrange(game, cardsShort, goldShort);

        Assert.Equal(badge, game.Hud.MainMenu.ShowsCardsUpgradeBadge);
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Cards);
        // Inactive holders are skipped, as they show no card to the player.
        foreach (var holder in game.Hud.MainMenu.CardsMenu!.CardHolders.Where(h => h.GameObject.ActiveSelf))
        {
            // Only the arranged warrior's card may carry the badge; the others must stay without
            // it even when the upgrade is affordable.
            Assert.Equal(badge && ReferenceEquals(holder.Warrior, warrior), holder.ShowsUpgradeBadge);
        }
    }

    [Fact]
    public void Buying_the_upgrade_takes_the_badge_down_from_the_tab_and_the_card()
    {
        using var game = new HudSession();
        var warrior = Arrange(game, cardsShort: false, goldShort: false);
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Cards);
        var holder = game.Hud.MainMenu.CardsMenu!.CardHolders.First(h => ReferenceEquals(h.Warrior, warrior));
        Assert.True(holder.ShowsUpgradeBadge);
        game.Host.ClickWidget(holder.Button!);

        game.Host.ClickWidget(game.Hud.MainMenu.WarriorMenu!.Buttons.Upgrade!);

        // Reaching level 2 shows that the purchase went through, so the missing badge is not just
        // the effect of a click that did nothing.
        Assert.Equal(2, warrior.Level);
        Assert.False(game.Hud.MainMenu.ShowsCardsUpgradeBadge);
        game.Host.ClickWidget(game.Hud.MainMenu.WarriorMenu.Buttons.Close!);
        // The same holder is read again once the warrior card is closed, so the badge must have
        // been refreshed on it.
        Assert.False(holder.ShowsUpgradeBadge);
    }
}
