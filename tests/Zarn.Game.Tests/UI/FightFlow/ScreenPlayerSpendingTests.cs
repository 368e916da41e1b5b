using Zarn.Game.Tests.UI.HUD;
using Zarn.Testing.Bots;

namespace Zarn.Game.Tests.UI.FightFlow;

/// <summary>The screen player's spending between fights, only by clicking the shop's safes and the warrior cards.</summary>
public sealed class ScreenPlayerSpendingTests
{
    [Fact]
    public void The_player_buys_the_dearest_safe_the_diamonds_allow_until_none_is_affordable_and_returns_to_the_fight_menu()
    {
        using var game = new HudSession();
        var currency = game.Installer.CurrencyService!;
        var prices = game.Installer.LootBoxService!.Models.Select(m => (double)m.Price).OrderDescending().ToArray();
        Assert.True(prices.Length >= 2);
        // Every safe once and a little left over, less than the cheapest: only dearest-first spends exactly this.
        var leftOver = prices[^1] / 2;
        currency.AddDiamonds(prices.Sum() + leftOver - currency.Diamonds);
        var warriors = game.Installer.WarriorService!.YourWarriors;
        var cardsBefore = warriors.Sum(w => w.Duplicates) + warriors.Count;
        var player = new ScreenPlayer(game.Host, game.Service);

        player.SpendBetweenFights();

        Assert.Equal(leftOver, currency.Diamonds);
        Assert.True(warriors.Sum(w => w.Duplicates) + warriors.Count >= cardsBefore + prices.Length);
        Assert.True(game.Hud.MainMenu.FightMenu!.GameObject.ActiveInHierarchy);
        Assert.False(game.Hud.MainMenu.ShopMenu!.GameObject.ActiveInHierarchy);
        Assert.True(player.Clicks >= prices.Length + 2);
    }

    [Fact]
    public void The_player_upgrades_every_card_once_per_lap_while_the_gold_lasts()
    {
        using var game = new HudSession();
        var currency = game.Installer.CurrencyService!;
        var service = game.Installer.WarriorService!;
        var warriors = service.YourWarriors;
        foreach (var warrior in warriors) warrior.Duplicates = service.CardsPerLevel[0] + service.CardsPerLevel[1];
        // A lap that takes every card to level 2, and one more upgrade to level 3.
        currency.AddGold(warriors.Count * service.UpgradePrices[0] + service.UpgradePrices[1] - currency.Gold);
        var player = new ScreenPlayer(game.Host, game.Service);

        player.SpendBetweenFights();

        Assert.Equal(0, currency.Gold);
        Assert.Single(warriors, w => w.Level == 3);
        Assert.Equal(warriors.Count - 1, warriors.Count(w => w.Level == 2));
        Assert.False(game.Hud.MainMenu.WarriorMenu!.GameObject.ActiveInHierarchy);
        Assert.True(game.Hud.MainMenu.FightMenu!.GameObject.ActiveInHierarchy);
    }
}
