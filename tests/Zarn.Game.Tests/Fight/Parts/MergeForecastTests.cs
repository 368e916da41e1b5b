/*
 * Checks what the merge resolver forecasts when offered warriors meet the copies already on the
 * board. Each test enlists fighters into visible attacker cells of a new RoundsFixture, asks for
 * the forecasts of an offer and compares whole MergeForecast records, so the two tier counts and
 * the two flags must match together. One test calls Merges with the squad and offer it passes in,
 * the other goes through the fight service's own ForecastMerges.
 */
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Fight.Parts;

// The merge resolver's forecast of an offer, from the player's copies of a warrior on the board.
public sealed class MergeForecastTests
{
    [Theory]
    [InlineData(3, new int[0], 1, 0, 0, false, false)]
    [InlineData(3, new[] { 1 }, 1, 1, 0, false, false)]
    [InlineData(3, new[] { 1, 1 }, 1, 2, 0, true, false)]
    [InlineData(3, new[] { 1 }, 2, 1, 0, true, false)] // two on offer and one on the board
    [InlineData(3, new int[0], 3, 0, 0, true, false)]
    [InlineData(3, new[] { 1, 1, 1 }, 1, 0, 1, false, false)] // a full tier-1 group counts as one tier-2 copy
    [InlineData(3, new[] { 2, 2, 1, 1 }, 1, 2, 2, true, true)]
    [InlineData(3, new[] { 2, 2, 2 }, 1, 0, 0, false, false)] // a full tier-2 group has left the count
    [InlineData(3, new[] { 3 }, 1, 0, 0, false, false)]
    [InlineData(2, new[] { 1 }, 1, 1, 0, true, false)] // the fight's own group size
    [InlineData(2, new[] { 2, 1 }, 1, 1, 1, true, true)]
    [InlineData(2, new[] { 1, 1 }, 1, 0, 1, false, false)]
    public void Buying_a_warrior_is_forecast_from_its_copies_on_the_board_and_on_offer(int mergeAmount, int[] boardTiers,
        int offered, int tier1, int tier2, bool willMerge, bool willSuperMerge)
    {
        using var fixture = new RoundsFixture(RoundsFixture.DefaultSettings(mergeAmount: mergeAmount));
        var swordsman = fixture.Owned(fixture.Models.Swordsman);
        var archer = fixture.Owned(fixture.Models.Archer);
        for (var i = 0; i < boardTiers.Length; i++) fixture.Stage.Enlist(swordsman, boardTiers[i], fixture.VisibleAttackerCell(i));
        // Another warrior's copies never count.
        fixture.Stage.Enlist(archer, 1, fixture.VisibleAttackerCell(boardTiers.Length));

        // Only the first offered slots are filled; the others stay null, which is how an empty
        // slot reaches the resolver.
        var offer = new Warrior?[4];
        for (var slot = 0; slot < offered; slot++) offer[slot] = swordsman;

        var forecasts = fixture.Service.Merges.ForecastMerges(fixture.Service.Attackers, offer);

        // The counts are those held before buying. With groups of three and board tiers 2, 2, 1,
        // 1, the offered copy completes the tier-1 group, whose result is the third tier-2 copy,
        // so both flags are true while the counts stay 2 and 2.
        Assert.Equal(new MergeForecast(tier1, tier2, willMerge, willSuperMerge), forecasts[0]);
        Assert.All(forecasts.Skip(offered), f => Assert.Equal(default, f));
    }

    [Fact]
    public void Every_slot_of_the_same_warrior_gets_the_same_forecast()
    {
        using var fixture = new RoundsFixture();
        var swordsman = fixture.Owned(fixture.Models.Swordsman);
        var shield = fixture.Owned(fixture.Models.Shield);
        fixture.Stage.Enlist(swordsman, 1, fixture.VisibleAttackerCell(0));
        fixture.Stage.Enlist(shield, 1, fixture.VisibleAttackerCell(1));
        fixture.Stage.Enlist(shield, 1, fixture.VisibleAttackerCell(2));

        // One swordsman on the board and two on offer make three, as do two shields and one on
        // offer, so each filled slot is forecast to merge.
        var forecasts = fixture.Service.ForecastMerges([swordsman, shield, swordsman, null]);

        Assert.Equal([new(1, 0, true, false), new(2, 0, true, false), new(1, 0, true, false), default], forecasts);
    }
}
