/*
 * Buys and upgrades by clicking in the booted game, then compares the currency and warrior
 * services with what the screen shows. Each test boots its own HudSession, and the returning
 * player in it begins with no gold or diamonds, so an added amount is the whole balance.
 * OpenFirstCard opens a warrior's card for the tests that need one, and With swaps the loot boxes
 * in the configuration for the test that needs a special safe.
 */
using Zarn.Content.Config;
using Zarn.Engine;
using Zarn.Runtime.Adapters;
using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Runtime.Installers;
using Zarn.Runtime.Services.Settings;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>The warrior card's upgrade and browsing, safes and gold packs, bought by clicking through the real game.</summary>
public sealed class MainMenuPurchasesTests
{
    /// <summary>
    /// Returns the warrior whose card was clicked, so the caller can change it and compare it with
    /// what the card shows.
    /// </summary>
    private static Warrior OpenFirstCard(HudSession game)
    {
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Cards!);
        var holder = game.Hud.MainMenu.CardsMenu!.CardHolders.First(h => h.GameObject.ActiveSelf && h.Warrior is not null);
        game.Host.ClickWidget(holder.Button!);
        return holder.Warrior!;
    }

    [Fact]
    public void Previous_on_the_first_warrior_shows_the_last_and_next_on_the_last_shows_the_first()
    {
        using var game = new HudSession();
        var owned = game.Installer.WarriorService!.YourWarriors;
        // With only two warriors the second would also be the last, and the final step could not
        // tell next from previous.
        Assert.True(owned.Count > 2);
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Cards!);
        // Found by reference and not by position, so the test does not depend on the order in
        // which the cards are laid out.
        var first = game.Hud.MainMenu.CardsMenu!.CardHolders.First(h => ReferenceEquals(h.Warrior, owned[0]));
        game.Host.ClickWidget(first.Button!);
        var card = game.Hud.MainMenu.WarriorMenu!;
        Assert.Same(owned[0], card.Warrior);

        // Left from index 0 must wrap to the last warrior, and right from there back to the first.
        // The second press to the right then shows an ordinary step.
        game.Host.ClickWidget(card.Buttons.Left!);
        Assert.Same(owned[^1], card.Warrior);
        game.Host.ClickWidget(card.Buttons.Right!);
        Assert.Same(owned[0], card.Warrior);
        game.Host.ClickWidget(card.Buttons.Right!);
        Assert.Same(owned[1], card.Warrior);
    }

    // Warrior views on the portrait layer, drawn only by the runtime renderer's cameras.
    private static WarriorView[] Portraits()
    {
        // FindAll fills the list with the warrior views in the scene; the layer then separates
        // portraits from other warriors.
        var views = new List<WarriorView>();
        SceneObjects.FindAll(views);
        return views.Where(v => v.GameObject.Layer == Layers.RUNTIME_RENDERER).ToArray();
    }

    [Fact]
    public void The_card_shows_a_live_portrait_in_its_texture()
    {
        using var game = new HudSession();
        OpenFirstCard(game);
        game.Host.RunFrames(2);
        Assert.NotNull(game.Hud.MainMenu.WarriorMenu!.IconRenderTexture);
        var portraits = Portraits();
        Assert.Single(portraits);

        game.Host.ClickWidget(game.Hud.MainMenu.WarriorMenu.Buttons.Right!);
        game.Host.RunFrames(2);
        var after = Portraits();
        // Still one portrait after browsing, and a different object: the old view must be gone, or
        // two warriors would stand before the portrait camera.
        Assert.Single(after);
        Assert.NotSame(portraits[0], after[0]);
    }

    [Fact]
    public void An_upgrade_without_the_gold_says_so_and_changes_nothing_and_with_it_levels_the_warrior_up()
    {
        using var game = new HudSession();
        var warriors = game.Installer.WarriorService!;
        var currency = game.Installer.CurrencyService!;
        var warrior = OpenFirstCard(game);
        // Both tables start at level 1, so a warrior at level 1 uses index 0.
        var price = warriors.UpgradePrices[warrior.Level - 1];
        // Exactly the cards needed are given, so gold is the only thing that can block the
        // upgrade.
        warrior.Duplicates = warriors.CardsPerLevel[warrior.Level - 1];
        currency.AddGold(price - 1);
        var card = game.Hud.MainMenu.WarriorMenu!;
        // The duplicates were set directly on the warrior, so the card is shown again to pick them
        // up before its button is updated.
        card.Show(warrior, warriors.CardsPerLevel, warriors.UpgradePrices);
        card.UpdateUpgradeButton(currency.Gold);
        Assert.Same(Runtime.Utilities.Helpers.SpriteHelper.Instance!.GrayButton, card.Images.UpgradeButton!.Sprite);

        // Short of gold only, the grey button still takes the press: the controller refuses it and says why.
        game.Host.ClickWidget(card.Buttons.Upgrade!);
        Assert.Contains(MenusPresenter.CANT_AFFORD_UPGRADE, game.Warnings);
        Assert.Equal(Runtime.Features.UI.Feedback.CantAffordFeedback.NOT_ENOUGH_GOLD, game.Hud.CantAfford.Line);
        // The refusal also points at the price on this card, the number the player falls short of.
        Assert.Same(card.Texts.UpgradePrice, game.Hud.CantAfford.Flashing);
        Assert.Equal(1, warrior.Level);
        Assert.Equal(price - 1, currency.Gold);

        // The balance now equals the price exactly, which must be enough. The card is not
        // refreshed by hand this time.
        currency.AddGold(1);
        Assert.True(card.Buttons.Upgrade!.Interactable);
        game.Host.ClickWidget(card.Buttons.Upgrade);
        Assert.Equal(2, warrior.Level);
        Assert.Equal(0, currency.Gold);
        Assert.Equal("2", card.Texts.Level!.Value);
        Assert.Equal("0", game.Hud.MainMenu.Gold!.Value);
    }

    [Fact]
    public void A_gold_pack_bought_in_the_shop_turns_diamonds_into_gold()
    {
        using var game = new HudSession();
        var currency = game.Installer.CurrencyService!;
        var pack = game.Installer.CurrencyService!.BuyGoldModels[0];
        // Exactly one pack's price, so the first purchase empties the diamonds and the second
        // click below has nothing to pay with.
        currency.AddDiamonds(pack.Price);
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!);
        game.Host.ClickWidget(game.Hud.MainMenu.ShopMenu!.BuyGoldHolders[0].Button!);
        Assert.Equal(0, currency.Diamonds);
        Assert.Equal(pack.Amount, currency.Gold);

        game.Host.ClickWidget(game.Hud.MainMenu.ShopMenu.BuyGoldHolders[0].Button!);
        Assert.Equal(pack.Amount, currency.Gold);
    }

    [Fact]
    public void A_safe_bought_in_the_shop_spends_its_diamonds_and_adds_a_card_to_an_owned_warrior()
    {
        using var game = new HudSession();
        var currency = game.Installer.CurrencyService!;
        var safe = game.Installer.LootBoxService!.Models[0];
        var owned = game.Installer.WarriorService!.YourWarriors;
        // Which warrior gets the card is not fixed, so the duplicates are summed over all owned
        // warriors and the sum must grow by one.
        var cardsBefore = owned.Sum(w => w.Duplicates);
        currency.AddDiamonds(safe.Price);
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!);
        game.Host.ClickWidget(game.Hud.MainMenu.ShopMenu!.SafeHolders[0].Button!);
        Assert.Equal(0, currency.Diamonds);
        Assert.Equal(cardsBefore + 1, owned.Sum(w => w.Duplicates));
    }

    [Fact]
    public void A_safe_whose_rewards_are_all_out_of_reach_is_refused_and_the_diamonds_stay()
    {
        var authored = GameConfig.AppConfig;
        var unowned = WarriorModel();
        // The only reward is a card for a warrior the player does not own, so nothing in this safe
        // can be given out, whatever its weight.
        var safe = new LootBoxModel
        {
            Id = 7,
            Name = "Empty Safe",
            Price = 10,
            Rewards = [new WeightedLootBoxReward { Reward = new WarriorLootBoxRewardAdapter { WarriorModel = unowned }, Weight = 1f }],
        };
        using var game = new HudSession(With(authored, new LootBoxServiceSettings { Models = [safe] }));
        var currency = game.Installer.CurrencyService!;
        // 25 covers the price of 10, so lack of diamonds cannot be the cause of the refusal. A
        // purchase that went through would leave 15.
        currency.AddDiamonds(25);
        var cardsBefore = game.Installer.WarriorService!.YourWarriors.Sum(w => w.Duplicates);
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!);
        // A reward that cannot be given counts for nothing in the shown chances, so the player
        // sees 0% before pressing.
        Assert.All(game.Hud.MainMenu.ShopMenu!.SafeHolders[0].ChanceTexts, t => Assert.Equal("0%", t.Value));
        game.Host.ClickWidget(game.Hud.MainMenu.ShopMenu.SafeHolders[0].Button!);
        Assert.Equal(25, currency.Diamonds);
        Assert.Equal(cardsBefore, game.Installer.WarriorService.YourWarriors.Sum(w => w.Duplicates));
    }

    // A kind that is in no one's collection: a model outside the authored catalogue.
    private static WarriorModel WarriorModel() => new() { Name = "Nobody", Type = WarriorType.SWORDSMAN };

    /// <summary>
    /// Builds a new configuration and leaves the authored one unchanged, though both share the
    /// other settings objects. A setting added to AppConfig must be copied here too, or this test
    /// runs with its default.
    /// </summary>
    private static AppConfig With(AppConfig a, LootBoxServiceSettings lootBoxes) => new()
    {
        TargetFrameRate = a.TargetFrameRate,
        RuntimeRendererServiceSettings = a.RuntimeRendererServiceSettings,
        CurrencyServiceSettings = a.CurrencyServiceSettings,
        MapServiceSettings = a.MapServiceSettings,
        WarriorServiceSettings = a.WarriorServiceSettings,
        UserServiceSettings = a.UserServiceSettings,
        FightServiceSettings = a.FightServiceSettings,
        LootBoxServiceSettings = lootBoxes,
        ArenaServiceSettings = a.ArenaServiceSettings,
        CameraServiceSettings = a.CameraServiceSettings,
        HUDUIServiceSettings = a.HUDUIServiceSettings,
        VfxServiceSettings = a.VfxServiceSettings,
        TutorialSettings = a.TutorialSettings,
    };
}
