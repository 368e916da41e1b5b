using Zarn.Content.Fight;
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Content.Tests;

/// <summary>Merging and selling must never turn tokens into more tokens.</summary>
public sealed class TokenEconomyTests
{
    public static TheoryData<WarriorType> BasicKinds()
    {
        var data = new TheoryData<WarriorType>();
        foreach (var model in WarriorCatalogue.Models)
        {
            if (!model.IsAdvancedClass) data.Add(model.Type);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BasicKinds))]
    public void A_merged_line_sells_for_no_more_than_the_warriors_it_was_bought_from(WarriorType type)
    {
        var settings = FightContent.Settings;
        var basic = WarriorCatalogue.Models.Single(m => m.Type == type);
        var tiers = settings.BonusesPerTier.Length;
        for (var tier = 1; tier <= tiers; tier++)
        {
            // A fighter of this tier took merge amount^(tier - 1) basic warriors; from tier 2 on, the top merge turns it into an advanced class.
            var bought = basic.Price * Math.Pow(settings.MergeAmount, tier - 1);
            var kinds = tier < tiers ? new[] { basic } : new[] { basic.AdvancedClassOption1, basic.AdvancedClassOption2 };
            foreach (var kind in kinds)
            {
                if (kind is null) continue;
                var sold = Math.Ceiling(settings.TokensRefundMultiplier * kind.Price * Math.Pow(settings.MergeAmount, tier - 1));
                Assert.True(sold <= bought, $"{kind.Type} at tier {tier} sells for {sold} tokens but cost {bought}");
            }
        }
    }
}
