/*
 * Checks the authored numbers of a fight against the rules that tie them together, and puts the
 * projectile bodies through one create, destroy and create again. The settings are read once into
 * _settings and only compared, so most tests need no scene; the projectile test creates a host for
 * its views. Table lengths are measured against the warriors' level count, and rounds, gates and
 * tiers against each other. A change to the fight, warrior or projectile content can therefore
 * fail a test here without the fight settings being touched.
 */
using Zarn.Content.Fight;
using Zarn.Content.Projectiles;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.ProjectileFeature.Views;

namespace Zarn.Content.Tests;

/// <summary>The fight's authored settings, projectiles and sandbox squads: as long as their readers index them and consistent.</summary>
public sealed class FightContentTests
{
    private static readonly FightServiceSettings _settings = FightContent.Settings;

    /// <summary>
    /// Each row carries a label for the failure message and the length of one table, not its
    /// values. A new ability table is covered only once it has a row here.
    /// </summary>
    public static TheoryData<string, int> AbilityTables()
    {
        var s = _settings;
        return new TheoryData<string, int>
        {
            { "swordsman chances", s.SwordsmanAbilityCriticalChances.Length }, { "swordsman damages", s.SwordsmanAbilityCriticalDamages.Length },
            { "archer chances", s.ArcherAbilitySpeedChances.Length }, { "archer multipliers", s.ArcherAbilitySpeedMultipliers.Length },
            { "archer hits", s.ArcherAbilityNumbersOfHits.Length }, { "mage durations", s.MageAbilityDurations.Length },
            { "mage multipliers", s.MageAbilityAttackSpeedMultipliers.Length }, { "shield blocks", s.ShieldAbilityNumbersOfBlocks.Length },
            { "knight damages", s.KnightAbilityHitDamageMultipliers.Length }, { "knight stuns", s.KnightAbilityStunTimes.Length },
            { "berserker damages", s.BerserkerRageDamageMultipliers.Length }, { "berserker attack speeds", s.BerserkerRageAttackSpeedMultipliers.Length },
            { "berserker movement", s.BerserkerRageMovementSpeedMultipliers.Length }, { "ranger main", s.RangerMainArrowDamageMultipliers.Length },
            { "ranger sides", s.RangerSideArrowsDamageMultipliers.Length }, { "sniper", s.SniperAbilityDamageMultipliers.Length },
            { "sorcerer", s.SorcererAbilityDamageMultipliers.Length }, { "healer", s.HealerAbilityMagicMultipliers.Length },
            { "paladin", s.PaladinAbilityMagicMultipliers.Length },
        };
    }

    [Theory]
    [MemberData(nameof(AbilityTables))]
    public void Every_ability_table_reaches_the_highest_level_and_has_at_least_two_entries(string table, int length)
    {
        var highestLevel = WarriorContent.WarriorSettings.BonusesPerLevel.Length;
        // The division drops the remainder: a highest level of 12 gives 12 / 5 + 1 = 3 entries,
        // enough for an index of level / 5 to reach 2. For a highest level of 4 the formula gives
        // 1, and the minimum of 2 applies.
        Assert.True(length >= Math.Max(2, highestLevel / 5 + 1), $"{table} has {length} entries");
    }

    [Fact]
    public void Ten_rounds_with_pvp_at_three_six_and_ten_and_three_tiers()
    {
        // NumberOfRounds is the last index counted from zero, so 9 stands for ten rounds;
        // PveRounds holds one entry more than this value.
        Assert.Equal(9, _settings.NumberOfRounds);
        Assert.Equal(3, _settings.MergeAmount);
        Assert.Equal([3, 6, 10], _settings.PvpRounds.Select(r => r.Round));
        Assert.Equal(3, _settings.BonusesPerTier.Length);
        Assert.Equal(_settings.BonusesPerTier.Length, _settings.FighterSizes.Length);
        // The archer's speed table is also read by tier, for its ability clip's playback speed.
        Assert.True(_settings.ArcherAbilitySpeedMultipliers.Length >= _settings.BonusesPerTier.Length);
        // Pairs each bonus with the next one, first with second and second with third, so the
        // bonuses must strictly rise with the tier.
        Assert.True(_settings.BonusesPerTier.Zip(_settings.BonusesPerTier.Skip(1)).All(p => p.Second > p.First));
        Assert.True(_settings.PvpRounds.All(r => r.TokenReward > 0));
    }

    [Fact]
    public void Gates_grow_round_by_round_and_a_harder_gate_is_stronger_and_pays_more()
    {
        Assert.Equal(_settings.NumberOfRounds + 1, _settings.PveRounds.Length);
        for (var r = 0; r < _settings.PveRounds.Length; r++)
        {
            var round = _settings.PveRounds[r];
            Assert.Equal(3, round.MinMaxGatePowers.Length);
            Assert.Equal(3, round.TokenRewards.Length);
            Assert.True(round.PossibleEnemies.IsPossible(0), $"round {r} has no enemies");
            for (var gate = 0; gate < 3; gate++)
            {
                // X is the lower and Y the upper bound of a gate's power. They may be equal, which
                // fixes the power to one value.
                Assert.True(round.MinMaxGatePowers[gate].X > 0f && round.MinMaxGatePowers[gate].X <= round.MinMaxGatePowers[gate].Y);
                if (gate == 0) continue;
                // Ranges may touch but not overlap: if one gate ends at 10, the next may begin at
                // 10 but not at 9.
                Assert.True(round.MinMaxGatePowers[gate].X >= round.MinMaxGatePowers[gate - 1].Y, $"round {r}: gate {gate} overlaps the one before");
                Assert.True(round.TokenRewards[gate] > round.TokenRewards[gate - 1]);
            }
            // Only the middle gate's lower bound is compared from round to round; the outer gates
            // are not held to this rule.
            if (r > 0) Assert.True(round.MinMaxGatePowers[1].X > _settings.PveRounds[r - 1].MinMaxGatePowers[1].X, $"round {r} is not harder");
        }
    }

    [Fact]
    public void The_economy_and_delays_make_a_playable_round()
    {
        // Measured by the cheapest warrior: at a lowest price of 3, a fight would have to start
        // with 6 tokens or more.
        Assert.True(_settings.StartingTokens >= 2 * WarriorCatalogue.Models.Min(m => m.Price), "a fight starts with at least two warriors");
        Assert.True(_settings.TokensPerRound > 0 && _settings.InterestThreshold > 0);
        // A multiplier above 1 would refund more than was paid, so buying and selling would earn
        // tokens.
        Assert.InRange(_settings.TokensRefundMultiplier, 0.1f, 1f);
        Assert.All(new[] { _settings.FormationSetupDuration, _settings.FightStartDelay, _settings.FightEndDelay, _settings.RespawnDelay, _settings.MergeAnimationDuration },
            delay => Assert.InRange(delay, 0.1f, 3f));
        Assert.True(_settings.GoldVictoryBase > _settings.GoldDefeatBase && _settings.DiamondVictoryBase > _settings.DiamondDefeatBase);
    }

    [Fact]
    public void Every_projectile_kind_has_a_body_that_flies_pooled()
    {
        _ = new HeadlessHost();
        // The parent is set before any view is created, and both need the host made just before.
        ProjectileView.SetParent(new GameObject("Projectiles").Transform);
        // Gathers what players' and enemies' warriors shoot, in normal attacks and abilities.
        // OfType drops the models that are null, as for a warrior without a projectile, and
        // Distinct removes the shared ones.
        var shot = WarriorCatalogue.Models.Concat(WarriorCatalogue.EnemyModels)
            .SelectMany(m => new[] { m.ProjectileModel, m.AbilityProjectileModel })
            .OfType<ProjectileModel>().Distinct().ToList();
        // Each projectile in use must be in ProjectileModels.All, because the loop below tests
        // that list alone.
        Assert.All(shot, model => Assert.Contains(model, ProjectileModels.All));

        foreach (var model in ProjectileModels.All)
        {
            Assert.NotNull(model.Prefab);
            Assert.True(model.Speed > 0f, $"{model.Type} does not move");
            // Three different non-zero coordinates are used, so a position left at the default or
            // with swapped axes would show.
            var view = ProjectileView.Create(model.Prefab!, model.Type, new System.Numerics.Vector3(1f, 2f, 3f));
            Assert.Equal(model.Type, view.Type);
            Assert.Equal(new System.Numerics.Vector3(1f, 2f, 3f), view.Transform.Position);
            Assert.NotNull(view.GetComponentInChildren<MeshRenderer>());
            // Destroy hands the body to the pool instead of ending it, which is why the same
            // object is expected from the next Create of this type.
            view.Destroy();
            // The next flight of the type takes the pooled body back.
            Assert.Same(view, ProjectileView.Create(model.Prefab!, model.Type, System.Numerics.Vector3.Zero));
        }
    }
}
