/*
 * Buys from the shop by clicking its real buttons and checks what plays on the HUD against the
 * services' numbers. The safe tests follow the reveal through its phases, once cut short by a
 * click and once left to run, until the card waits to be dismissed. The gold test checks that the
 * currency changes at once while the counter lags behind until the coins have flown. Each test
 * grants the diamonds it spends, since a safe bought without them is refused.
 */
using Zarn.Runtime.Features.UI.ShopMenu;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>What a purchase in the shop shows, in the real game: the safe's reveal of the card won, and the gold's coins and count.</summary>
public sealed class ShopRevealTests
{
    [Fact]
    public void Opening_a_safe_reveals_the_card_won_in_its_rarity_colour_and_a_click_skips_then_closes_it()
    {
        using var game = new HudSession();
        var safe = game.Installer.LootBoxService!.Models[0];
        var owned = game.Installer.WarriorService!.YourWarriors;
        // The counts are copied before the purchase because the warriors' own values change when
        // the safe is opened.
        var before = owned.Select(w => w.Duplicates).ToArray();
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!);
        var reveal = game.Hud.SafeReveal;
        game.Host.ClickWidget(game.Hud.MainMenu.ShopMenu!.SafeHolders[0].Button!);
        Assert.True(game.Hud.CantAfford.ShowsLine, "with no diamonds the safe is refused first");
        game.Installer.CurrencyService!.AddDiamonds(safe.Price);

        game.Host.ClickWidget(game.Hud.MainMenu.ShopMenu.SafeHolders[0].Button!);

        Assert.False(game.Hud.CantAfford.ShowsLine, "the refusal's line does not sit over the reveal");

        // The card won is found as the one warrior whose count rose by exactly one. Matching by
        // index relies on the collection keeping its order and on the prize being a warrior
        // already owned.
        var won = Assert.Single(owned.Where((w, i) => w.Duplicates == before[i] + 1));
        Assert.Same(won, reveal.Won);
        Assert.True(reveal.IsRevealing);
        Assert.Equal(SafeRevealUIView.ColourOf(won.Rarity), reveal.FrameColour);
        Assert.Equal(SafeRevealUIView.NameOf(won.Rarity), reveal.RarityText);
        Assert.True(reveal.BarValue < won.Duplicates, "the bar starts below the new count and fills");

        // The first click only ends the animation: the card stays up with its bar at the final
        // value. The second one closes it.
        game.Host.ClickWidget(reveal);
        Assert.False(reveal.IsRevealing);
        Assert.True(reveal.IsShown);
        Assert.Equal(won.Duplicates, reveal.BarValue, 3);
        // Levels count from 1 and the table from 0, so a level 1 card reads entry 0 for the bar's
        // maximum.
        Assert.Equal(game.Installer.WarriorService.CardsPerLevel[won.Level - 1], reveal.BarMaxValue);

        game.Host.ClickWidget(reveal);
        Assert.False(reveal.IsShown);
    }

    [Fact]
    public void A_reveal_left_alone_fills_its_bar_to_the_new_count_and_waits_for_a_click()
    {
        using var game = new HudSession();
        var safe = game.Installer.LootBoxService!.Models[0];
        game.Installer.CurrencyService!.AddDiamonds(safe.Price);
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!);
        var reveal = game.Hud.SafeReveal;
        game.Host.ClickWidget(game.Hud.MainMenu.ShopMenu!.SafeHolders[0].Button!);

        // The chest and the card play before the bar, so this stops in the middle of the bar's
        // filling; the next run goes well past its end.
        game.Host.RunSeconds(SafeRevealUIView.CHEST_DURATION + SafeRevealUIView.CARD_DURATION + SafeRevealUIView.BAR_DURATION / 2f);
        var halfway = reveal.BarValue;
        game.Host.RunSeconds(SafeRevealUIView.BAR_DURATION);

        // The bar fills from the old count to the new one. For a new count of 3, the halfway value
        // must lie between 2.01 and 2.99, which rules out a bar that jumps or has not started.
        Assert.InRange(halfway, reveal.Won!.Duplicates - 1 + 0.01f, reveal.Won.Duplicates - 0.01f);
        Assert.Equal(reveal.Won.Duplicates, reveal.BarValue, 3);
        Assert.False(reveal.IsRevealing);
        Assert.True(reveal.IsShown);
    }

    [Fact]
    public void Buying_gold_flies_gold_coins_to_the_counter_which_holds_the_old_amount_then_counts_up_to_the_new_total()
    {
        using var game = new HudSession();
        var currency = game.Installer.CurrencyService!;
        var pack = currency.BuyGoldModels[0];
        // A starting amount other than zero lets the held old value be told from an empty counter.
        currency.AddGold(250);
        currency.AddDiamonds(pack.Price);
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!);
        var counter = game.Hud.MainMenu.Gold!;
        var coins = game.Hud.GoldCoins;

        game.Host.ClickWidget(game.Hud.MainMenu.ShopMenu!.BuyGoldHolders[0].Button!);

        Assert.Equal(250 + pack.Amount, currency.Gold);
        Assert.True(coins.GameObject.ActiveInHierarchy);
        // One coin flies per unit of gold up to a limit of 20: a pack of 5 would give 5 coins and
        // a pack of 1000 gives 20.
        Assert.Equal(Math.Min((int)pack.Amount, 20), coins.Coins.Count);
        Assert.All(coins.Coins, c => Assert.Same(SpriteHelper.Instance!.GoldIcon, c.Sprite));
        // The service already has the new total here, while the counter must still show the old
        // 250.
        Assert.Equal(KMBHelper.Create(250, false), counter.Value);

        // Both the rolling count and the coins must be finished before the final text is read.
        Assert.True(game.Host.RunUntil(() => !game.Hud.GoldRoll.IsRolling && !coins.GameObject.ActiveSelf, 600));
        Assert.Equal(KMBHelper.Create(250 + pack.Amount, false), counter.Value);
    }
}
