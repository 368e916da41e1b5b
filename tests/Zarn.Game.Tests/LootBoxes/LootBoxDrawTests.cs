/*
 * Checks the weighted draw of loot boxes at three levels: Pick with a given roll, the controller's
 * random draw over many rounds, and the normalised weights. Giving the roll by hand makes the
 * boundary cases exact.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.LootBoxes;

namespace Zarn.Game.Tests.LootBoxes;

public class LootBoxDrawTests
{
    /// <summary>
    /// Only the weights are set; tests tell the entries apart by reference.
    /// </summary>
    private static WeightedLootBoxReward[] Table(params float[] weights) =>
        weights.Select(w => new WeightedLootBoxReward { Weight = w }).ToArray();

    /// <summary>
    /// With weights 3 and 1, a roll of 3 reaches 0 at the first entry, while 3.01 leaves 0.01 and
    /// goes on to the second. A roll of 0 takes the first entry even at weight 0, and 4.5, above
    /// the total of 4, ends on the last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f, 1f }, 0f, 0)]
    [InlineData(new[] { 3f, 1f }, 3f, 0)]
    [InlineData(new[] { 3f, 1f }, 3.01f, 1)]
    [InlineData(new[] { 3f, 1f }, 4f, 1)]
    [InlineData(new[] { 3f, 1f }, 4.5f, 1)]
    [InlineData(new[] { 0f, 0f, 5f }, 0f, 0)]
    [InlineData(new[] { 0f, 0f, 5f }, 0.001f, 2)]
    [InlineData(new[] { 2f, 0f, 2f }, 2.5f, 2)]
    public void Takes_weights_off_the_roll_until_it_reaches_zero(float[] weights, float roll, int expected)
    {
        var table = Table(weights);

        Assert.Same(table[expected], LootBoxController.Pick(table, roll));
    }

    [Fact]
    public void An_empty_table_draws_nothing()
    {
        Assert.Null(new LootBoxController().GetWeightedRandomReward([]));
    }

    [Fact]
    public void A_three_to_one_table_draws_the_first_about_three_times_as_often()
    {
        var table = Table(3f, 1f);
        var controller = new LootBoxController();
        // A fixed seed makes the sequence, and so the result, the same on each run.
        GameRandom.InitState(11);

        var first = 0;
        const int draws = 8000;
        for (var i = 0; i < draws; i++)
        {
            if (ReferenceEquals(controller.GetWeightedRandomReward(table), table[0])) first++;
        }

        // The expected share is 3 / 4 = 0.75, or 6000 of 8000 draws; the bounds allow 0.03 either
        // way.
        Assert.InRange(first / (double)draws, 0.72, 0.78);
    }

    [Fact]
    public void Normalised_weights_add_up_to_one()
    {
        // The sum is 4, giving 1/4, 1/4 and 2/4. Floats hold these fractions exactly, so no
        // tolerance is needed.
        Assert.Equal([0.25f, 0.25f, 0.5f], LootBoxModel.NormalizeWeights([1f, 1f, 2f]));
        var safe = new LootBoxModel { Rewards = Table(1f, 3f) };
        Assert.Equal([0.25f, 0.75f], safe.GetNormalizedWeights());
    }
}
