/*
 * Tests buying a loot box with diamonds, using currency, warrior and loot box services that share
 * one wallet. The constructor initialises and runs the warrior service before the loot box service
 * is built on it. A test then adds diamonds, builds a box with Safe and Entry, calls
 * TryBuyingALootBox, and compares the diamonds, the card counts and, in some tests, the saved text
 * with what they were before.
 */
using Zarn.Engine;
using Zarn.Game.Tests.Warriors;
using Zarn.Runtime.Adapters;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Implementations;
using Zarn.Runtime.Services.Settings;
using Zarn.Testing;

namespace Zarn.Game.Tests.LootBoxes;

public sealed class LootBoxServiceTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly WarriorFixtures.Cast _cast = new();
    private readonly CurrencyService _currency = new(new CurrencyServiceSettings());
    private readonly WarriorService _warriors;
    private readonly LootBoxService _service;

    public LootBoxServiceTests()
    {
        // The player owns the swordsman and the archer.
        _warriors = _cast.Service(_currency);
        _warriors.Init();
        _warriors.Run();
        _service = new LootBoxService(_currency, _warriors, new LootBoxServiceSettings());
    }

    public void Dispose() => _folder.Dispose();

    private static WeightedLootBoxReward Entry(WarriorModel? model, float weight = 1f) =>
        new() { Reward = new WarriorLootBoxRewardAdapter { WarriorModel = model }, Weight = weight };

    private static LootBoxModel Safe(double price, params WeightedLootBoxReward[] rewards) => new() { Price = price, Rewards = rewards };

    /// <summary>
    /// Copies the counts into an array, so a snapshot taken before a purchase does not change with
    /// it. Index 0 is the swordsman and index 1 the archer.
    /// </summary>
    private int[] Duplicates() => _warriors.YourWarriors.Select(w => w.Duplicates).ToArray();

    [Theory]
    [InlineData(10.0, true, 0.0)]
    [InlineData(9.5, true, 0.5)]
    [InlineData(10.5, false, 10.0)]
    public void Buys_when_the_diamonds_cover_the_price(double price, bool bought, double diamondsLeft)
    {
        // With 10 diamonds, a price of 10.0 is still covered and leaves 0, 9.5 leaves 0.5, and
        // 10.5 is refused and leaves all 10.
        _currency.AddDiamonds(10);
        var before = Duplicates();

        Assert.Equal(bought, _service.TryBuyingALootBox(Safe(price, Entry(_cast.Swordsman))));

        Assert.Equal(diamondsLeft, _currency.Diamonds);
        Assert.Equal(bought ? before[0] + 1 : before[0], _warriors.YourWarriors[0].Duplicates);
        Assert.Equal(before[1], _warriors.YourWarriors[1].Duplicates);
    }

    [Fact]
    public void A_purchase_adds_one_card_to_one_owned_warrior_and_saves_it()
    {
        _currency.AddDiamonds(100);
        var before = Duplicates();

        Assert.True(_service.TryBuyingALootBox(Safe(10, Entry(_cast.Swordsman), Entry(_cast.Archer))));

        var after = Duplicates();
        Assert.Equal(2, after.Length);
        Assert.Equal(before.Sum() + 1, after.Sum());
        // Both warriors start with one card, so whichever of them is drawn is saved with 2.
        Assert.Contains("\"Duplicates\": 2", _folder.Read("warriorService"));
    }

    [Fact]
    public void Rewards_of_warriors_not_owned_are_never_drawn()
    {
        _currency.AddDiamonds(1000);
        // The unowned warriors hold 200 of the 201 parts of the weight. If they took part in the
        // draw, twenty archers in a row would be all but impossible.
        var safe = Safe(1, Entry(_cast.Knight, 100f), Entry(_cast.Archer, 1f), Entry(_cast.Paladin, 100f));
        GameRandom.InitState(3);

        for (var i = 0; i < 20; i++) Assert.True(_service.TryBuyingALootBox(safe));

        Assert.Equal([WarriorType.SWORDSMAN, WarriorType.ARCHER], _warriors.YourWarriors.Select(w => w.Type));
        // Twenty purchases on top of the archer's first card make 21.
        Assert.Equal([1, 21], Duplicates());
    }

    public static TheoryData<string> SafesWithNothingToGrant => ["empty table", "only unowned warriors", "empty entries"];

    [Theory]
    [MemberData(nameof(SafesWithNothingToGrant))]
    public void A_safe_with_nothing_to_grant_is_refused_before_any_diamond_is_spent(string table)
    {
        // The last arm serves "empty entries": an entry left at its defaults, a warrior reward
        // without a model, and a reward that is not a warrior.
        var safe = table switch
        {
            "empty table" => Safe(5),
            "only unowned warriors" => Safe(5, Entry(_cast.Knight), Entry(_cast.Paladin)),
            _ => Safe(5, new WeightedLootBoxReward(), Entry(null), new WeightedLootBoxReward { Reward = new OtherReward() }),
        };
        _currency.AddDiamonds(10);
        var events = 0;
        // Subscribed after the diamonds are added, so that change is not counted. Zero events also
        // rules out spending the price and paying it back.
        _currency.OnDiamondsChanged += _ => events++;
        var before = Duplicates();
        var written = _folder.Read("warriorService");

        Assert.False(_service.TryBuyingALootBox(safe));

        Assert.Equal(10, _currency.Diamonds);
        Assert.Equal(0, events);
        Assert.Equal(before, Duplicates());
        Assert.Equal(written, _folder.Read("warriorService"));
    }

    private sealed class OtherReward : ILootBoxReward
    {
        public object? Reward => "a hat";
    }
}
