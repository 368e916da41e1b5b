/*
 * Reads the static content tables and compares them with one another: arenas with backdrops and
 * warrior rosters, safes with the warrior catalogue, opponents' trophies with the ladder, and
 * fight tables with the number of rounds and tiers. No fight is played and no content is changed,
 * so the tests need no order among themselves. The ladder test and the tutorial test share
 * DecidingRoundMultiplier as their measure of how hard an arena is. Several loops compare an entry
 * with the one before it, so the order of the content is under test too.
 */
using Zarn.Content.Board;
using Zarn.Content.Config;
using Zarn.Content.Fight;
using Zarn.Content.Progression;
using Zarn.Content.Warriors;
using Zarn.Runtime.Adapters;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Content.Tests;

/// <summary>The ladder, the safes, the opponents and the fight tables: complete, in order and as long as their readers index them.</summary>
public sealed class ProgressionContentTests
{
    // The last round is the PvP round that decides the fight; its overrides are the third multiplier.
    private static float DecidingRoundMultiplier(Runtime.Features.ArenaFeature.ArenaModel arena) =>
        arena.PvpPowerMultiplier * (arena.SpecificArenaFightPvpMultipliers is { CurrentArenaProgress: >= 0 } o ? o.Multiplier3 : 1f);

    [Fact]
    public void The_ladder_has_five_arenas_or_more_in_order_each_needing_more_wins_and_each_with_its_backdrop()
    {
        var arenas = Arenas.All;

        Assert.True(arenas.Length >= 5);
        // Ids run 0, 1, 2 and so on in array order, so an id also works as an index into
        // Arenas.All; RoundOneGateTests relies on that.
        Assert.Equal(Enumerable.Range(0, arenas.Length), arenas.Select(a => a.Id));
        Assert.Equal(arenas.Length, arenas.Select(a => a.Name).Distinct().Count());
        Assert.True(ArenaBackdrops.PveThemes.Count >= arenas.Length, "an arena level without a PvE backdrop shows an empty board");
        for (var i = 1; i < arenas.Length; i++)
        {
            Assert.True(arenas[i].Wins > arenas[i - 1].Wins, $"{arenas[i].Name} needs no more wins than the arena before it");
        }
        // The player grows stronger over the ladder, so the middle arenas need not raise the opponent's factor;
        // the last arena's deciding round is the hardest of all.
        Assert.Equal(arenas.Max(DecidingRoundMultiplier), DecidingRoundMultiplier(arenas[^1]));
        Assert.All(arenas, a =>
        {
            Assert.True(a.Icons.Length > 1, $"{a.Name}'s emblem does not animate");
            Assert.NotNull(a.ProfileIcon);
            Assert.True(a.RoundAfterDefeatPowerMultiplier is > 0f and <= 1f);
            Assert.Equal(4, a.WarriorModelsYouFight.Length);
            Assert.All(a.WarriorModelsYouFight, m => Assert.Contains(m, WarriorCatalogue.EnemyModels));
        });
        // The pattern also rejects a missing override. Without one active override,
        // DecidingRoundMultiplier would use the factor 1 everywhere and compare nothing but
        // PvpPowerMultiplier.
        Assert.Contains(arenas, a => a.SpecificArenaFightPvpMultipliers is { CurrentArenaProgress: >= 0 });
    }

    [Fact]
    public void The_first_arenas_unlock_the_berserker_the_sniper_and_the_healer_which_a_new_player_does_not_own()
    {
        // The unlocks are flattened in ladder order, so the comparison below pins their order and
        // also that the first three arenas unlock nothing else.
        var unlocks = Arenas.All.Take(3).SelectMany(a => a.WarriorModelsYouUnlock).Select(m => m.Type).ToArray();

        Assert.Equal([WarriorType.BERSERKER, WarriorType.SNIPER, WarriorType.HEALER], unlocks);
        Assert.All(Arenas.All.SelectMany(a => a.WarriorModelsYouUnlock), m => Assert.DoesNotContain(m, WarriorContent.WarriorServiceSettings.StartingWarriorModels));
    }

    [Fact]
    public void The_tutorial_arena_is_the_gentlest_and_scripts_its_first_fights_as_wins()
    {
        var first = Arenas.All[0];

        Assert.Equal(Arenas.All.Min(DecidingRoundMultiplier), DecidingRoundMultiplier(first));
        Assert.True(DecidingRoundMultiplier(first) < 1f);
        // Must come before the next check, because Assert.All passes on an empty collection.
        Assert.NotEmpty(first.PredefinedResults);
        Assert.All(first.PredefinedResults, r => Assert.Equal(FightResult.VICTORY, r));
        Assert.True(Arenas.TROPHIES_PER_VICTORY > 0 && Arenas.TROPHIES_PER_DEFEAT <= 0);
    }

    [Fact]
    public void Every_safe_draws_cards_of_kinds_that_can_be_owned_and_dearer_safes_favour_rarer_kinds()
    {
        var safes = Safes.All;

        Assert.True(safes.Length >= 3);
        Assert.Equal(Enumerable.Range(0, safes.Length), safes.Select(s => s.Id));
        Assert.All(safes, safe =>
        {
            Assert.NotNull(safe.Icon);
            // IsType demands the exact adapter class and returns the cast reward, so a reward of
            // another class fails here, before LegendaryShare casts it.
            Assert.All(safe.Rewards, r => Assert.Contains(Assert.IsType<WarriorLootBoxRewardAdapter>(r.Reward).WarriorModel!, WarriorCatalogue.Models));
        });
        // Legendary weight divided by total weight, so safes with different totals can be
        // compared: weights of 90 common and 10 legendary give 0.1.
        double LegendaryShare(int i) => safes[i].Rewards.Where(r => ((WarriorLootBoxRewardAdapter)r.Reward!).WarriorModel!.Rarity == WarriorRarity.LEGENDARY)
            .Sum(r => r.Weight) / safes[i].Rewards.Sum(r => r.Weight);
        for (var i = 1; i < safes.Length; i++)
        {
            Assert.True(safes[i].Price > safes[i - 1].Price);
            Assert.True(LegendaryShare(i) > LegendaryShare(i - 1));
        }
    }

    [Fact]
    public void Twenty_opponents_or_more_spread_their_trophies_over_the_whole_ladder()
    {
        var profiles = OpponentProfiles.All;
        // The trophies from winning every arena's required fights without a defeat: wins of 3 and
        // 5 at 10 trophies each would give 80. The strongest opponent must lie above this total
        // and the weakest below the first arena's part of it.
        var ladderTrophies = Arenas.All.Sum(a => a.Wins) * Arenas.TROPHIES_PER_VICTORY;

        Assert.True(profiles.Length >= 20);
        Assert.Equal(profiles.Length, profiles.Select(p => p.Name).Distinct().Count());
        Assert.All(profiles, p => Assert.NotNull(p.Icon));
        Assert.True(profiles.Min(p => p.Trophies) < Arenas.All[0].Wins * Arenas.TROPHIES_PER_VICTORY);
        Assert.True(profiles.Max(p => p.Trophies) > ladderTrophies);
    }

    [Fact]
    public void The_fight_tables_cover_every_round_and_the_last_round_is_a_pvp_round()
    {
        var settings = FightContent.Settings;

        // Rounds are indexed from 0 up to and including NumberOfRounds, hence one entry more.
        Assert.Equal(settings.NumberOfRounds + 1, settings.PveRounds.Length);
        Assert.All(settings.PveRounds, r =>
        {
            Assert.Equal(3, r.MinMaxGatePowers.Length);
            Assert.Equal(3, r.TokenRewards.Length);
            Assert.All(r.MinMaxGatePowers, g => Assert.True(g.X <= g.Y));
        });
        // Round counts from 1 here, so the last round is NumberOfRounds + 1, while the records in
        // RealContentFightTests count from 0.
        Assert.Contains(settings.PvpRounds, p => p.Round == settings.NumberOfRounds + 1);
        Assert.Equal(settings.BonusesPerTier.Length, settings.FighterSizes.Length);
        Assert.Equal(settings.BonusesPerTier.Length, settings.ArcherAbilitySpeedMultipliers.Length);
        var highestLevel = WarriorContent.WarriorSettings.BonusesPerLevel.Length;
        // Integer division gives one entry per full five levels plus the starting one: a highest
        // level of 10 needs 10 / 5 + 1 = 3 entries.
        Assert.True(settings.SwordsmanAbilityCriticalChances.Length >= highestLevel / 5 + 1);
        Assert.Same(settings, GameConfig.AppConfig.FightServiceSettings);
    }
}
