/*
 * Checks the gold and diamond balances: how they load, change, reach the save file and are
 * announced. Each test may first write a save file, then creates a service whose four events are
 * logged as text in one list, so the order across events can be compared. The constructor loads
 * the file, and Run announces the loaded balances.
 */
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Testing;

namespace Zarn.Game.Tests.Currencies;

public sealed class CurrencyServiceTests : IDisposable
{
    private const string FILE = "currencyService";

    private readonly SaveFolder _folder = new();
    private readonly List<string> _events = new();

    public void Dispose() => _folder.Dispose();

    private CurrencyService Create(params BuyGoldModel[] packs)
    {
        // Loading happens in the constructor, before these handlers are attached, so nothing it
        // might raise would show up in the log.
        var service = new CurrencyService(new CurrencyServiceSettings { BuyGoldModels = packs });
        service.OnGoldChanged += v => _events.Add($"gold changed {v}");
        service.OnGoldEarned += v => _events.Add($"gold earned {v}");
        service.OnDiamondsChanged += v => _events.Add($"diamonds changed {v}");
        service.OnDiamondsEarned += v => _events.Add($"diamonds earned {v}");
        return service;
    }

    [Fact]
    public void A_fresh_install_has_nothing_and_announces_both_zeros_gold_first()
    {
        var service = Create();

        service.Run();

        Assert.Equal(0, service.Gold);
        Assert.Equal(0, service.Diamonds);
        Assert.Equal(["gold changed 0", "diamonds changed 0"], _events);
        // Announcing the zeros must not create a save file.
        Assert.False(_folder.Exists(FILE));
    }

    [Fact]
    public void The_file_holds_exactly_gold_under_its_field_name_and_diamonds_under_its_property_name()
    {
        var service = Create();

        service.AddGold(125.5);
        service.AddDiamonds(30);

        Assert.Equal("{\n  \"_gold\": 125.5,\n  \"Diamonds\": 30\n}", _folder.Read(FILE));
    }

    [Theory]
    [InlineData("{\n  \"_gold\": 40,\n  \"Diamonds\": 7\n}", 40, 7)]
    [InlineData("{\n  \"_gold\": 40\n}", 40, 0)]
    [InlineData("{\n  \"Diamonds\": 7\n}", 0, 7)]
    public void A_stored_file_restores_the_balances_without_rewriting_itself(string text, double gold, double diamonds)
    {
        _folder.Write(FILE, text);

        var service = Create();
        service.Run();

        Assert.Equal(gold, service.Gold);
        Assert.Equal(diamonds, service.Diamonds);
        Assert.Equal([$"gold changed {gold}", $"diamonds changed {diamonds}"], _events);
        // Comparing the whole text shows that loading and Run leave the file as it was, even when
        // one of the balances is missing from it.
        Assert.Equal(text, _folder.Read(FILE));
    }

    /// <summary>
    /// Each row starts from 10 gold and 20 diamonds and lists the expected events and final
    /// balances. Earned events follow only a positive normal add: adding 0 and the subtle add raise
    /// just the changed event. Spending the whole balance is allowed, and deleting the gold
    /// progress raises no event.
    /// </summary>
    public static TheoryData<Action<ICurrencyService>, string[], double, double> Operations => new()
    {
        { s => s.AddGold(5), ["gold changed 15", "gold earned 5"], 15, 20 },
        { s => s.AddGold(0), ["gold changed 10"], 10, 20 },
        { s => s.SpendGold(4), ["gold changed 6"], 6, 20 },
        { s => s.SpendGold(10), ["gold changed 0"], 0, 20 },
        { s => s.AddDiamonds(3), ["diamonds changed 23", "diamonds earned 3"], 10, 23 },
        { s => s.SpendDiamonds(20), ["diamonds changed 0"], 10, 0 },
        { s => s.AddDiamondsSubtly(3), ["diamonds changed 23"], 10, 23 },
        { s => s.DeleteGoldProgress(), [], 0, 20 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_change_is_stored_and_announced_in_order(Action<ICurrencyService> operation, string[] events, double gold, double diamonds)
    {
        _folder.Write(FILE, "{\n  \"_gold\": 10,\n  \"Diamonds\": 20\n}");
        var service = Create();

        operation(service);

        Assert.Equal(events, _events);
        Assert.Equal(gold, service.Gold);
        Assert.Equal(diamonds, service.Diamonds);
        // A second service reads the same file, which proves that the operation was stored and not
        // only kept in memory.
        var reloaded = new CurrencyService(new CurrencyServiceSettings());
        Assert.Equal(gold, reloaded.Gold);
        Assert.Equal(diamonds, reloaded.Diamonds);
    }

    [Fact]
    public void A_gold_pack_priced_at_the_whole_balance_is_bought_in_three_events()
    {
        _folder.Write(FILE, "{\n  \"_gold\": 10,\n  \"Diamonds\": 50\n}");
        var pack = new BuyGoldModel { Id = 1, Price = 50, Amount = 1000 };
        var service = Create(pack);

        // The price of 50 equals the balance, so the purchase goes through. Diamonds are taken
        // first, then 10 + 1000 = 1010 gold is announced.
        service.TryBuyingAGoldModel(service.BuyGoldModels[0]);

        Assert.Equal(0, service.Diamonds);
        Assert.Equal(1010, service.Gold);
        Assert.Equal(["diamonds changed 0", "gold changed 1010", "gold earned 1000"], _events);
    }

    [Fact]
    public void A_gold_pack_one_diamond_too_dear_changes_nothing()
    {
        _folder.Write(FILE, "{\n  \"_gold\": 10,\n  \"Diamonds\": 50\n}");
        var service = Create();

        service.TryBuyingAGoldModel(new BuyGoldModel { Price = 51, Amount = 1000 });

        Assert.Equal(50, service.Diamonds);
        Assert.Equal(10, service.Gold);
        Assert.Empty(_events);
    }

    /// <summary>
    /// 1e309 is too large for a double and becomes infinity, which is cut to the largest finite
    /// value. Negative balances are raised to 0.
    /// </summary>
    [Theory]
    [InlineData("{ \"_gold\": 1e309, \"Diamonds\": 50 }", double.MaxValue, 50)]
    [InlineData("{ \"_gold\": -1e9, \"Diamonds\": -50 }", 0, 0)]
    public void An_out_of_range_balance_is_corrected_written_back_and_a_purchase_after_it_saves(string text, double gold, double diamonds)
    {
        _folder.Write(FILE, text);

        var service = Create();

        Assert.Equal((gold, diamonds), (service.Gold, service.Diamonds));
        Assert.DoesNotContain("Infinity", _folder.Read(FILE), StringComparison.Ordinal);
        service.AddDiamonds(20);
        // A new service loads what was saved after the correction: 50 + 20 = 70 in the first case
        // and 0 + 20 = 20 in the second.
        Assert.Equal(diamonds + 20, Create().Diamonds);
    }
}
