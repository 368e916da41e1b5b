/*
 * Plays seeded fights to their end with a VfxService listening to the same fight object as the
 * test. The first test counts the fight's events through EventCounts, lets the host run on after
 * the end, and then compares those counts with what lies in the static pools. The second plays one
 * seed twice, once without effects and once with them, and compares the two records. In both, the
 * service has to be built before Play, or it would miss the events.
 */
using Zarn.Content.Effects;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.VFX;
using Zarn.Runtime.Features.VFX.Views;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.VFX;

/// <summary>Whole fights on the real content with the authored effects attached: effects play, come back to their pools and change nothing of the fight.</summary>
public sealed class VfxWholeFightTests
{
    /// <summary>
    /// Shared by both tests; the comparison of two fights only means something when both start from
    /// the same seed.
    /// </summary>
    private const int SEED = 11;

    /// <summary>Counts the events that make effects.</summary>
    private sealed class EventCounts
    {
        public int Spawns;
        public int Hits;
        public int Deaths;
        public int Respawns;
        public int Abilities;

        public EventCounts(IFightService fight)
        {
            fight.OnFighterSpawned += _ => Spawns++;
            // Damage without a source adds 0, so Hits holds only the damage that some fighter
            // dealt.
            fight.OnDamageTaken += (_, source, _) => Hits += source is null ? 0 : 1;
            fight.OnFighterDied += _ => Deaths++;
            fight.OnFighterRespawn += _ => Respawns++;
            fight.OnMageAbility += _ => Abilities++;
            fight.OnShieldAbility += _ => Abilities++;
            fight.OnKnightAbility += _ => Abilities++;
            fight.OnHealerAbility += _ => Abilities++;
            fight.OnPaladinAbility += _ => Abilities++;
            fight.OnSwordsmanAbility += _ => Abilities++;
        }
    }

    [Fact]
    public void A_whole_fight_plays_its_effects_and_every_one_returns_to_its_pool()
    {
        using var fight = new HeadlessFight(SEED);
        _ = new VfxService(fight.Stage.Fight, EffectTemplates.VfxServiceSettings);
        var counts = new EventCounts(fight.Stage.Fight);
        var record = fight.Play();
        Assert.True(record.Ended);
        // Effects started by the last blows are still out when the fight ends; these frames give
        // them time to finish before the pools are checked.
        fight.Host.RunFrames(90);

        Assert.True(counts.Spawns > 0 && counts.Hits > 0 && counts.Deaths > 0 && counts.Respawns > 0 && counts.Abilities > 0,
            $"spawns {counts.Spawns}, hits {counts.Hits}, deaths {counts.Deaths}, respawns {counts.Respawns}, abilities {counts.Abilities}");
        var instances = VfxFixture.AllInstances();
        Assert.NotEmpty(instances);
        Assert.All(instances, v => Assert.False(v.GameObject.ActiveSelf, $"{v.GetType().Name} is still out of its pool"));
        Assert.All(instances, v => Assert.Null(v.Transform.Parent));

        var idle = WarriorHitReceiveMeleeVfxView.Pool.IdleCount + WarriorHitReceiveMagicVfxView.Pool.IdleCount +
            WarriorHitReceiveShooterVfxView.Pool.IdleCount;
        // Proves reuse: one idle instance must have served more than five hits on average, so 10
        // idle instances need at least 51 hits.
        Assert.True(idle > 0 && idle * 5 < counts.Hits, $"{idle} hit instances for {counts.Hits} hits");
        Assert.True(WarriorSpawnVfxView.Pool.IdleCount > 0 && WarriorDeathVfxView.Pool.IdleCount > 0);
    }

    [Fact]
    public void Effects_leave_the_fight_exactly_as_it_plays_without_them()
    {
        FightRecord without;
        using (var fight = new HeadlessFight(SEED)) without = fight.Play();

        FightRecord with;
        using (var fight = new HeadlessFight(SEED))
        {
            _ = new VfxService(fight.Stage.Fight, EffectTemplates.VfxServiceSettings);
            with = fight.Play();
        }

        Assert.Equal(without.Rounds, with.Rounds);
        Assert.Equal(without.Seconds, with.Seconds);
        Assert.Equal(without.Merges, with.Merges);
        Assert.Equal(without.TokensLeft, with.TokensLeft);
    }
}
