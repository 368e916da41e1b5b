/*
 * Checks the warrior and gold tables as plain data, without starting a service or building a view.
 * Most tests read one shared settings object and compare its arrays with each other: kinds with
 * enum values, promotions with the advanced kinds, level tables with the number of levels. Order
 * matters in many of them, because the tables are read by position. One theory runs once per kind,
 * over player kinds and arena enemies alike.
 */
using Zarn.Content.Currencies;
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Content.Tests;

/// <summary>The warrior kinds and their tables: complete, consistent and as long as their readers index them.</summary>
public sealed class WarriorTableTests
{
    private static readonly WarriorServiceSettings _settings = WarriorContent.WarriorServiceSettings;

    /// <summary>
    /// Player kinds come first, then the arena enemies; each one becomes a test case of its own.
    /// </summary>
    public static TheoryData<WarriorModel> AllKinds()
    {
        var data = new TheoryData<WarriorModel>();
        foreach (var model in WarriorCatalogue.Models.Concat(WarriorCatalogue.EnemyModels)) data.Add(model);
        return data;
    }

    [Fact]
    public void There_is_one_kind_per_warrior_type_in_type_order()
    {
        // GetValues returns the values in ascending order, and the sequences are compared element
        // by element, so a missing, repeated or swapped kind fails.
        Assert.Equal(Enum.GetValues<WarriorType>(), _settings.Models.Select(m => m.Type));
        Assert.All(_settings.Models, m => Assert.False(m.IsPveEnemy));
        // Dropping duplicates must not shorten the list, so no two kinds share a name.
        Assert.Equal(_settings.Models.Length, _settings.Models.Select(m => m.Name).Distinct().Count());
    }

    [Fact]
    public void The_starting_collection_is_the_four_basic_kinds_then_one_advanced_kind_of_each()
    {
        var start = _settings.StartingWarriorModels;

        Assert.Equal(
            [WarriorType.SWORDSMAN, WarriorType.ARCHER, WarriorType.MAGE, WarriorType.SHIELD,
             WarriorType.KNIGHT, WarriorType.RANGER, WarriorType.SORCERER, WarriorType.PALADIN],
            start.Select(m => m.Type));
        // The first four become the shop's roll list, so they are the basic kinds.
        Assert.All(start[..4], m => Assert.False(m.IsAdvancedClass));
        Assert.All(start[4..], m => Assert.True(m.IsAdvancedClass));
        Assert.All(start, m => Assert.Contains(m, _settings.Models));
    }

    /// <summary>
    /// Walks the promotions from the basic side and collects the options in a set, then compares
    /// that set with the advanced kinds. This catches an advanced kind that no basic kind leads to,
    /// as well as one that two lead to.
    /// </summary>
    [Fact]
    public void Every_basic_kind_promotes_to_advanced_kinds_of_a_higher_rarity_and_every_advanced_kind_is_reachable()
    {
        var basics = _settings.Models.Where(m => !m.IsAdvancedClass).ToArray();
        Assert.Equal(4, basics.Length);
        var reachable = new HashSet<WarriorModel>();
        foreach (var basic in basics)
        {
            Assert.Equal(WarriorRarity.COMMON, basic.Rarity);
            Assert.NotNull(basic.AdvancedClassOption1);
            foreach (var option in new[] { basic.AdvancedClassOption1, basic.AdvancedClassOption2 })
            {
                // The second option may be null; the first was required just above, so a basic
                // kind has at least one promotion.
                if (option is null) continue;
                Assert.True(option.IsAdvancedClass);
                // Enums compare by their numbers, so this relies on WarriorRarity being numbered
                // from common upwards.
                Assert.True(option.Rarity > basic.Rarity);
                Assert.Equal(basic.Class, option.Class);
                // Add returns false when the kind is already in the set, which is how a second
                // promotion to the same kind is noticed.
                Assert.True(reachable.Add(option), $"{option.Name} is the promotion of two kinds");
            }
        }
        // Only the shield lacks a second option.
        Assert.Equal([WarriorType.SHIELD], basics.Where(b => b.AdvancedClassOption2 is null).Select(b => b.Type));
        Assert.Equal(_settings.Models.Where(m => m.IsAdvancedClass).ToHashSet(), reachable);
        Assert.All(WarriorCatalogue.UnlockedByArenas, m => Assert.DoesNotContain(m, _settings.StartingWarriorModels));
        // The two lists do not overlap, so lengths that add up to the catalogue mean a kind is
        // either owned at the start or unlocked by an arena, as long as the unlock list repeats
        // nothing and holds only catalogue kinds.
        Assert.Equal(_settings.Models.Length, _settings.StartingWarriorModels.Length + WarriorCatalogue.UnlockedByArenas.Length);
    }

    [Fact]
    public void Advanced_kinds_cost_more_and_roll_less_often_than_basic_ones()
    {
        var basics = _settings.Models.Where(m => !m.IsAdvancedClass).ToArray();
        var advanced = _settings.Models.Where(m => m.IsAdvancedClass).ToArray();

        // Comparing the cheapest advanced kind with the dearest basic one keeps the two price
        // ranges fully apart; the roll weights are compared the same way, reversed.
        Assert.True(advanced.Min(m => m.Price) > basics.Max(m => m.Price));
        Assert.True(advanced.Max(m => m.RollWeight) < basics.Min(m => m.RollWeight));
        Assert.All(_settings.Models, m => Assert.True(m.Price > 0 && m.RollWeight > 0, m.Name));
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Each_kind_has_a_body_sound_combat_values_and_a_projectile_exactly_when_it_shoots(WarriorModel model)
    {
        Assert.NotNull(model.Prefab);
        Assert.False(string.IsNullOrWhiteSpace(model.Name));
        Assert.False(string.IsNullOrWhiteSpace(model.Description));
        Assert.True(model.AttackRate > 0f && model.Damage > 0f && model.Health > 0f, model.Name);
        // The range is stored squared: 16 is a distance of 4 units, which the message counts as
        // two cells. Zero marks a melee kind, and values between 0 and 16 are refused.
        Assert.True(model.SqrRange == 0f || model.SqrRange >= 16f, $"{model.Name} shoots at least two cells far");
        // Comparing the two conditions checks both directions: a shooter without a projectile
        // fails, and so does a melee kind that has one.
        Assert.Equal(model.SqrRange > 0f, model.ProjectileModel is not null);
        Assert.True(model.ProjectileModel is null || model.ProjectileModel.Speed > 0f);
    }

    [Fact]
    public void Abilities_that_shoot_have_their_own_projectile()
    {
        foreach (var model in _settings.Models)
        {
            // A new kind whose ability shoots has to be added to this list, or its projectile
            // fails the next check.
            var shoots = model.Type is WarriorType.RANGER or WarriorType.SNIPER or WarriorType.SORCERER;
            Assert.Equal(shoots, model.AbilityProjectileModel is not null);
            Assert.False(string.IsNullOrWhiteSpace(model.AbilityName));
            // An ability needs a cooldown above half a second to be used; the berserker's rage is passive.
            Assert.Equal(model.Type != WarriorType.BERSERKER, model.AbilityCooldown > 0.5f);
        }
    }

    [Fact]
    public void The_pve_enemies_fill_several_arenas_of_four_with_looks_of_their_own()
    {
        var enemies = _settings.EnemyWarriorModels;

        Assert.True(enemies.Length >= 12);
        // A remainder would leave the last arena with an incomplete squad.
        Assert.Equal(0, enemies.Length % WarriorCatalogue.ENEMIES_PER_ARENA);
        Assert.All(enemies, e => Assert.True(e.IsPveEnemy && !e.IsAdvancedClass, e.Name));
        Assert.Equal(enemies.Length, enemies.Select(e => e.Prefab).Distinct().Count());
        // No enemy may reuse the body of a player kind, just as no two enemies share one.
        Assert.Empty(enemies.Select(e => e.Prefab).Intersect(_settings.Models.Select(m => m.Prefab)));
        Assert.Contains(enemies, e => e.ProjectileModel?.Type == ProjectileType.PUMPKIN);
        // Arenas count from 0: twelve enemies in squads of four give arenas 0, 1 and 2. Each squad
        // must mix at least one melee and one ranged enemy.
        for (var arena = 0; arena < enemies.Length / WarriorCatalogue.ENEMIES_PER_ARENA; arena++)
        {
            var squad = WarriorCatalogue.EnemiesOfArena(arena);
            Assert.Contains(squad, e => e.SqrRange <= 0f);
            Assert.Contains(squad, e => e.SqrRange > 0f);
        }
    }

    [Fact]
    public void Level_tables_are_as_long_as_the_levels_and_bonuses_rise()
    {
        var bonuses = _settings.WarriorSettings.BonusesPerLevel;

        Assert.Equal(5, bonuses.Length);
        Assert.Equal(1f, bonuses[0]);
        // Zipping a table with itself shifted by one pairs each entry with its successor: 1, 1.2,
        // 1.5 gives (1, 1.2) and (1.2, 1.5). The last entry has no partner, so Zip stops there.
        Assert.True(bonuses.Zip(bonuses.Skip(1)).All(p => p.Second > p.First));
        // Upgrades read these at level - 1 below the top level, and a maxed card still shows its entry.
        Assert.True(_settings.CardsPerLevel.Length >= bonuses.Length);
        Assert.True(_settings.UpgradePricesPerLevel.Length >= bonuses.Length);
        // Unlike the bonuses, costs may stay equal from one level to the next; they only must not
        // fall.
        Assert.True(_settings.CardsPerLevel.Zip(_settings.CardsPerLevel.Skip(1)).All(p => p.Second >= p.First));
        Assert.True(_settings.UpgradePricesPerLevel.Zip(_settings.UpgradePricesPerLevel.Skip(1)).All(p => p.Second >= p.First));
        Assert.InRange(_settings.WarriorSettings.DodgeChanceMultiplier, 1f, 10f);
        Assert.InRange(_settings.WarriorSettings.BerserkerRageHealthLimit, 0.1f, 0.9f);
    }

    /// <summary>
    /// Weights are compared by position, prices in neighbouring pairs. With five levels the last
    /// check pairs 0 with 1, 1 with 2 and 2 with 3, so the price of the fifth level is not looked
    /// at.
    /// </summary>
    [Fact]
    public void The_purchase_ladder_has_five_levels_of_four_rarities_shifting_towards_the_rare_ones()
    {
        var levels = _settings.PurchaseLevels;

        Assert.Equal(5, levels.Length);
        foreach (var level in levels)
        {
            // The fixed order of rarities is what lets the loop below read index 0 as the most
            // common and index 3 as the rarest.
            Assert.Equal(Enum.GetValues<WarriorRarity>(), level.WeightedWarriorRarities.Select(w => w.Rarity));
            Assert.True(level.WeightedWarriorRarities.Sum(w => w.Weight) > 0f);
        }
        for (var i = 1; i < levels.Length; i++)
        {
            Assert.True(levels[i].WeightedWarriorRarities[0].Weight < levels[i - 1].WeightedWarriorRarities[0].Weight);
            // The common weight must fall at each step, but the rarest may stand still, for
            // example at zero over the first levels.
            Assert.True(levels[i].WeightedWarriorRarities[3].Weight >= levels[i - 1].WeightedWarriorRarities[3].Weight);
        }
        // Leaving a level costs tokens, and more each time; the last cannot be left.
        Assert.True(levels[..^1].Zip(levels[1..^1]).All(p => p.Second.Price > p.First.Price && p.First.Price > 0));
    }

    [Fact]
    public void Bigger_gold_packs_give_more_gold_per_diamond()
    {
        var packs = GoldPacks.CurrencyServiceSettings.BuyGoldModels;

        // With fewer than two packs the loop below would compare nothing and pass.
        Assert.True(packs.Length >= 2);
        Assert.Equal(packs.Length, packs.Select(p => p.Id).Distinct().Count());
        for (var i = 1; i < packs.Length; i++)
        {
            Assert.True(packs[i].Price > packs[i - 1].Price);
            // If one pack gives 500 gold for 5 diamonds, which is 100 each, the next must give
            // more than 100 each as well as cost more.
            Assert.True(packs[i].Amount / packs[i].Price > packs[i - 1].Amount / packs[i - 1].Price);
        }
    }
}
