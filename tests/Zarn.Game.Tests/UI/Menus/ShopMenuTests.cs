/*
 * Fills the shop with three safes and the gold packs and checks the chances shown for a safe, the
 * texts of the holders and what a press on buy reports. Init builds the holders and their names
 * and prices, while Show takes the owned warriors and works out the chances. The test safe is
 * passed first, so it is the one at holder index 0. Purchases are only collected in lists by the
 * callbacks.
 */
using Zarn.Content.Currencies;
using Zarn.Content.Progression;
using Zarn.Content.Warriors;
using Zarn.Runtime.Adapters;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.UI.ShopMenu;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.Menus;

public sealed class ShopMenuTests
{
    // Swordsman and Archer are common, Knight and Ranger rare, Berserker epic, Healer legendary.
    private static readonly LootBoxModel _safe = new()
    {
        Id = 9,
        Name = "Test Safe",
        Price = 12.5,
        Rewards =
        [
            Entry(WarriorCatalogue.Swordsman, 6f), Entry(WarriorCatalogue.Archer, 3f), Entry(WarriorCatalogue.Knight, 2f),
            Entry(WarriorCatalogue.Ranger, 1f), Entry(WarriorCatalogue.Berserker, 4f), Entry(WarriorCatalogue.Healer, 8f),
        ],
    };

    private readonly UiStage _stage = new();
    private readonly ShopMenuUIView _shop;
    private readonly List<LootBoxModel> _safesBought = new();
    private readonly List<BuyGoldModel> _goldBought = new();

    public ShopMenuTests()
    {
        _shop = ShopMenuUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _shop.Hide();
        _shop.Init([_safe, Safes.IronSafe, Safes.GoldenSafe], _safesBought.Add, GoldPacks.All, _goldBought.Add);
    }

    private static WeightedLootBoxReward Entry(WarriorModel model, float weight) =>
        new() { Reward = new WarriorLootBoxRewardAdapter { WarriorModel = model }, Weight = weight };

    private static Warrior[] Own(params WarriorModel[] models) => models.Select(m => new Warrior(m, 1, true, null, true)).ToArray();

    /// <summary>
    /// Chances of the test safe in the order common, rare, epic, legendary.
    /// </summary>
    private string[] Chances() => _shop.SafeHolders[0].ChanceTexts.Select(t => t.Value).ToArray();

    /// <summary>
    /// Only entries for owned warriors count, and each rarity gets its share of their total weight.
    /// Swordsman 6, Archer 3, Knight 2 and Ranger 1 make 12, so common has 9/12 = 75% and rare 3/12
    /// = 25%. Shares are rounded one by one, so 6, 4 and 8 of 18 show as 33, 22 and 44 and add up
    /// to 99. Mage and Shield have no entry, which leaves zero everywhere.
    /// </summary>
    public static TheoryData<string, string[]> Collections => new()
    {
        { "Knight", ["0%", "100%", "0%", "0%"] },
        { "Knight Ranger", ["0%", "100%", "0%", "0%"] },
        { "Swordsman Archer Knight Ranger", ["75%", "25%", "0%", "0%"] },
        { "Swordsman Berserker Healer", ["33%", "0%", "22%", "44%"] },
        { "Mage Shield", ["0%", "0%", "0%", "0%"] },
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public void A_safe_shows_the_chance_of_each_rarity_among_the_warriors_already_owned(string owned, string[] expected)
    {
        var models = owned.Split(' ').Select(n => WarriorCatalogue.Models.First(m => m.Name == n)).ToArray();

        _shop.Show(Own(models));

        Assert.True(_shop.GameObject.ActiveSelf);
        Assert.Equal(expected, Chances());
    }

    [Fact]
    public void The_chances_are_kept_while_the_number_of_owned_warriors_stays_the_same()
    {
        _shop.Show(Own(WarriorCatalogue.Knight));
        // Still one warrior, though of another rarity, so the chances from the Knight stay. The
        // shop compares the number owned, not who they are.
        _shop.Show(Own(WarriorCatalogue.Swordsman));
        Assert.Equal(["0%", "100%", "0%", "0%"], Chances());

        _shop.Show(Own(WarriorCatalogue.Swordsman, WarriorCatalogue.Healer));
        // Two warriors now, so the chances are worked out afresh: 6/14 is 43% and 8/14 is 57%.
        Assert.Equal(["43%", "0%", "0%", "57%"], Chances());
    }

    [Fact]
    public void Every_gold_pack_name_with_its_amount_stands_on_one_line()
    {
        // The shop is not shown here; the names under test were already set by Init.
        _stage.Host.RunFrames(1);
        foreach (var holder in _shop.BuyGoldHolders)
        {
            var name = holder.NameText!;
            Assert.True(name.Layout.Lines.Count == 1, $"'{name.Value}' breaks over {name.Layout.Lines.Count} lines");
        }
    }

    [Fact]
    public void Holders_show_names_amounts_and_prices_and_pressing_buy_reports_the_model()
    {
        Assert.Equal("Test Safe", _shop.SafeHolders[0].NameText!.Value);
        Assert.Equal("12.5", _shop.SafeHolders[0].PriceText!.Value);
        Assert.Same(Safes.IronSafe.Icon, _shop.SafeHolders[1].IconImage!.Sprite);
        Assert.Equal("Pouch of Gold - 1K", _shop.BuyGoldHolders[0].NameText!.Value);
        Assert.Equal("Chest of Gold - 15K", _shop.BuyGoldHolders[2].NameText!.Value);
        Assert.Equal("90", _shop.BuyGoldHolders[1].PriceText!.Value);

        // The texts above need only Init, but the constructor left the shop hidden, so it is
        // opened before the buttons are pressed.
        _shop.Show(Own(WarriorCatalogue.Knight));
        _stage.Host.ClickWidget(_shop.SafeHolders[2].Button!);
        _stage.Host.ClickWidget(_shop.BuyGoldHolders[1].Button!);

        Assert.Equal([Safes.GoldenSafe], _safesBought);
        Assert.Equal([GoldPacks.All[1]], _goldBought);
    }
}
