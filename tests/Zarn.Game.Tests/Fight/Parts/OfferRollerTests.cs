/*
 * Checks the price of a reroll and the list of warriors an offer is drawn from. The Roller helper
 * builds an OfferRoller on a mock warrior service and two price settings, so no fight is needed.
 * CountReroll raises the price, StartRound clears that count, and ResetRollWarriorsList rebuilds
 * the list from the deck, dropping what AddToRollList had added.
 */
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Fight.Parts;

public sealed class OfferRollerTests
{
    private static OfferRoller Roller(float basePrice = 2f, float multiplier = 1.5f, MockWarriorService? warriors = null) =>
        new(warriors ?? new MockWarriorService(), new FightServiceSettings { RerollPrice = basePrice, RerollPriceMultiplier = multiplier });

    private static Warrior Warrior(WarriorType type) => new(new WarriorModel { Type = type, Name = type.ToString() }, 1, true, null, false);

    [Theory]
    [InlineData(2f, 1.5f, 0, 0, 0)]
    [InlineData(2f, 1.5f, 0, 1, 2)]
    [InlineData(2f, 1.5f, 0, 2, 3)]
    [InlineData(2f, 1.5f, 0, 3, 4)] // 4.5 rounds to the even 4
    [InlineData(2.5f, 1.4f, 0, 1, 2)] // 2.5 rounds to the even 2
    [InlineData(2.5f, 1.4f, 0, 2, 4)] // 3.5 rounds to the even 4
    [InlineData(2f, 1.5f, 1, 0, 3)] // a later round starts one step up
    [InlineData(2f, 1.5f, 4, 1, 4)]
    [InlineData(2.5f, 1.4f, 2, 0, 4)]
    [InlineData(2.5f, 1.4f, 2, 1, 5)]
    public void The_reroll_price_grows_with_the_rerolls_of_the_round(float basePrice, float multiplier, int round, int rerolls,
        int expected)
    {
        var roller = Roller(basePrice, multiplier);
        for (var i = 0; i < rerolls; i++) roller.CountReroll();

        // In round 0 the first reroll is free and the second costs the base price. In the later
        // rounds tested, the price is the base times the multiplier once, and once more per
        // reroll: 2.5 × 1.4 × 1.4 = 4.9 gives 5 in round 2 after one reroll.
        Assert.Equal(expected, roller.RerollPrice(round));
    }

    [Fact]
    public void A_new_round_forgets_the_rerolls_of_the_last()
    {
        var roller = Roller();
        roller.CountReroll();
        roller.CountReroll();

        roller.StartRound();

        Assert.Equal(0, roller.RerollsThisRound);
        Assert.Equal(0, roller.RerollPrice(0));
        // Without counted rerolls a later round still costs 2 × 1.5 = 3; only round 0 starts free.
        Assert.Equal(3, roller.RerollPrice(1));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(6, 4)]
    public void The_roll_list_takes_the_first_four_warriors_of_the_deck(int deckSize, int expected)
    {
        var deck = new List<Warrior>();
        for (var i = 0; i < deckSize; i++) deck.Add(Warrior(WarriorType.SWORDSMAN));
        var roller = Roller(warriors: new MockWarriorService { YourWarriors = deck });

        roller.ResetRollWarriorsList();

        // The sequences are compared, so deck order must be kept and a deck of three gives three
        // entries without padding.
        Assert.Equal(deck.Take(expected), roller.WarriorsYouCanRoll);
    }

    [Fact]
    public void A_merged_class_joins_the_roll_list_once_and_leaves_it_with_the_next_reset()
    {
        var swordsman = Warrior(WarriorType.SWORDSMAN);
        var knight = Warrior(WarriorType.KNIGHT);
        var roller = Roller(warriors: new MockWarriorService { YourWarriors = [swordsman] });
        roller.ResetRollWarriorsList();

        roller.AddToRollList(knight);
        roller.AddToRollList(knight);
        Assert.Equal([swordsman, knight], roller.WarriorsYouCanRoll);

        roller.ResetRollWarriorsList();
        Assert.Equal([swordsman], roller.WarriorsYouCanRoll);
    }

    [Fact]
    public void An_empty_roll_list_offers_four_empty_slots()
    {
        var roller = Roller();

        // Nothing has filled the list here, and the roll must still return four null slots instead
        // of failing.
        Assert.Equal(new Warrior?[4], roller.RollWarriors());
    }
}
