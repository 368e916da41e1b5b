/*
 * Checks how a shop offer is drawn: first a rarity by weight, then an owned warrior of that
 * rarity. PickRarity is tested alone with hand-made weights and rolls. The other tests start a
 * WarriorService that owns chosen models and ask it for offers, with purchase levels that hold one
 * rarity apiece so that the first draw is certain. They follow the fallback from a missing rarity
 * down to lower ones, and at last to the whole collection.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing;

namespace Zarn.Game.Tests.Warriors;

public sealed class RarityRollTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly WarriorFixtures.Cast _cast = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The order of the entries matters, because the roll is used up from the first entry to the
    /// last.
    /// </summary>
    private static WeightedWarriorRarity[] Weights(float common, float rare, float epic) =>
    [
        new() { Rarity = WarriorRarity.COMMON, Weight = common },
        new() { Rarity = WarriorRarity.RARE, Weight = rare },
        new() { Rarity = WarriorRarity.EPIC, Weight = epic },
    ];

    /// <summary>
    /// With weights 60, 30 and 10, a roll of 60 drops to 0 at COMMON and stops there, while 60.01
    /// leaves 0.01 and goes on to RARE. A roll of 100 leaves 40, then 10, then 0 at EPIC. A roll of
    /// exactly 0 stops at the first entry even when its weight is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0.0001f, WarriorRarity.EPIC)]
    [InlineData(0f, 0f, 5f, 5f, WarriorRarity.EPIC)]
    [InlineData(0f, 0f, 5f, 0f, WarriorRarity.COMMON)]
    [InlineData(60f, 30f, 10f, 60f, WarriorRarity.COMMON)]
    [InlineData(60f, 30f, 10f, 60.01f, WarriorRarity.RARE)]
    [InlineData(60f, 30f, 10f, 75f, WarriorRarity.RARE)]
    [InlineData(60f, 30f, 10f, 90f, WarriorRarity.RARE)]
    [InlineData(60f, 30f, 10f, 100f, WarriorRarity.EPIC)]
    [InlineData(60f, 30f, 10f, 100.5f, WarriorRarity.EPIC)] // a roll left over by rounding falls to the last entry
    public void The_roll_stops_at_the_entry_that_brings_it_to_0_or_below(float common, float rare, float epic, float roll, WarriorRarity expected)
    {
        Assert.Equal(expected, WarriorService.PickRarity(Weights(common, rare, epic), roll));
    }

    /// <summary>
    /// The models become the starting warriors, which works only while the save folder holds no
    /// warriors file.
    /// </summary>
    private WarriorService Owning(params WarriorModel[] models)
    {
        var service = _cast.Service(null, models);
        service.Init();
        service.Run();
        return service;
    }

    [Theory]
    [InlineData(WarriorRarity.COMMON, WarriorType.SWORDSMAN)]
    [InlineData(WarriorRarity.RARE, WarriorType.MAGE)]
    [InlineData(WarriorRarity.EPIC, WarriorType.KNIGHT)]
    [InlineData(WarriorRarity.LEGENDARY, WarriorType.PALADIN)]
    public void A_roll_picks_among_the_owned_warriors_of_the_rolled_rarity(WarriorRarity rarity, WarriorType expected)
    {
        var service = Owning(_cast.Swordsman, _cast.Mage, _cast.Knight, _cast.Paladin);

        // The second argument is a purchase level; the cast's levels run from COMMON to LEGENDARY,
        // so the rarity's number picks the level that rolls it.
        var picks = service.GetRandomWarriors(6, (int)rarity);

        Assert.Equal(6, picks.Length);
        Assert.All(picks, w => Assert.Equal(expected, w!.Type));
    }

    [Fact]
    public void A_legendary_roll_without_legendaries_picks_an_epic()
    {
        var service = Owning(_cast.Swordsman, _cast.Mage, _cast.Knight);

        Assert.All(service.GetRandomWarriors(6, (int)WarriorRarity.LEGENDARY), w => Assert.Equal(WarriorType.KNIGHT, w!.Type));
    }

    [Theory]
    [InlineData(WarriorRarity.EPIC, WarriorType.MAGE)]        // no epic: the rare one below
    [InlineData(WarriorRarity.LEGENDARY, WarriorType.MAGE)]   // no legendary, no epic: still the rare one
    [InlineData(WarriorRarity.RARE, WarriorType.SWORDSMAN)]   // the next lower rarity that has any
    public void A_roll_into_a_rarity_the_player_lacks_falls_to_the_next_lower_one_owned(WarriorRarity rarity, WarriorType expected)
    {
        // For RARE the player owns one rarity below and one above, which shows that the search
        // goes down to the Swordsman and not up to the Knight.
        var service = rarity == WarriorRarity.RARE ? Owning(_cast.Swordsman, _cast.Knight) : Owning(_cast.Swordsman, _cast.Mage);

        Assert.All(service.GetRandomWarriors(6, (int)rarity), w => Assert.Equal(expected, w!.Type));
    }

    [Fact]
    public void A_roll_below_everything_owned_falls_back_to_the_whole_collection()
    {
        var service = Owning(_cast.Knight, _cast.Paladin);
        // A fixed seed makes the 40 picks repeatable, so finding both kinds among them does not
        // depend on luck.
        GameRandom.InitState(7);

        var picks = service.GetRandomWarriors(40, (int)WarriorRarity.COMMON);

        Assert.All(picks, Assert.NotNull);
        Assert.Contains(picks, w => w!.Type == WarriorType.KNIGHT);
        Assert.Contains(picks, w => w!.Type == WarriorType.PALADIN);
    }

    /// <summary>
    /// A negative amount is treated like 0 and gives an empty array, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void No_slots_give_an_empty_offer(int amount) => Assert.Empty(Owning(_cast.Swordsman).GetRandomWarriors(amount, 0));
}
