/*
 * Raises the berserker ability event by hand on fighters of low health and counts the rage views
 * that are shown. VfxFixture supplies the fight, the effects service and the frames; the view's
 * static HasEffect and Pool tell whether a fighter is still registered and whether its view came
 * back. A fighter must be below the health limit before the event is raised, and frames must run
 * before an ending is noticed.
 */
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.VFX.Views;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.VFX;

/// <summary>
/// The berserker's rage effect: one per fighter however often rage is reported, removed when the rage ends or
/// the fighter is gone, and every removal lets the fighter's next rage show again. The fixture's rage limit is
/// half of the maximum health.
/// </summary>
public sealed class BerserkerEffectTests : IDisposable
{
    private readonly VfxFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private FightService Fight => _fixture.FightService;

    /// <summary>
    /// Spawned with 100 health, so 30 is under the limit of 50 and the rage lasts until a test
    /// changes something.
    /// </summary>
    private Fighter RagingBerserker()
    {
        var berserker = _fixture.Spawn(WarriorType.BERSERKER);
        berserker.SetHealth(30f);
        return berserker;
    }

    /// <summary>
    /// Pooled views stay in the scene, so the hidden ones have to be filtered out.
    /// </summary>
    private static List<BerserkerAbilityVfxView> Shown() =>
        VfxFixture.AllInstances().OfType<BerserkerAbilityVfxView>().Where(v => v.IsShown).ToList();

    [Fact]
    public void A_berserker_that_keeps_striking_in_rage_shows_one_effect()
    {
        var berserker = RagingBerserker();
        // Five rounds of 20 frames make 100 frames, well over a second and a half, while the
        // template's duration is half a second: the one effect must also outlast its own duration.
        for (var strike = 0; strike < 5; strike++)
        {
            Fight.OnBerserkerAbility!(berserker);
            _fixture.Host.RunFrames(20);
        }

        var effect = Assert.Single(Shown());
        Assert.Same(berserker, effect.Target);
        Assert.True(BerserkerAbilityVfxView.HasEffect(berserker));
        Assert.True(effect.ParticleSystem.IsPlaying);
    }

    [Fact]
    public void Only_a_berserker_gets_a_rage_effect()
    {
        // Its health is just as low as the berserker's, so only the warrior type can make the
        // difference. The check covers idle instances too: none is even created.
        var swordsman = _fixture.Spawn(WarriorType.SWORDSMAN);
        swordsman.SetHealth(30f);
        Fight.OnBerserkerAbility!(swordsman);
        Assert.Empty(VfxFixture.AllInstances());
        Assert.False(BerserkerAbilityVfxView.HasEffect(swordsman));
    }

    [Theory]
    [InlineData("healed above the limit")]
    [InlineData("all but dead")]
    [InlineData("taken out of play")]
    [InlineData("its body destroyed")]
    public void A_rage_effect_is_removed_when_the_rage_ends_or_the_fighter_goes_and_a_later_rage_shows_again(string ending)
    {
        var berserker = RagingBerserker();
        Fight.OnBerserkerAbility!(berserker);
        var effect = Assert.Single(Shown());
        // Three quiet frames show that the effect stays by itself, so its removal below comes from
        // the ending.
        _fixture.Host.RunFrames(3);
        Assert.Single(Shown());

        switch (ending)
        {
            case "healed above the limit": berserker.SetHealth(60f); break;
            // Health is still above zero here, yet the rage already has to count as over.
            case "all but dead": berserker.SetHealth(0.05f); break;
            case "taken out of play": berserker.DestroyLogically(); break;
            default: berserker.Destroy(); break;
        }
        _fixture.Host.RunFrames(2);
        Assert.Empty(Shown());
        Assert.False(BerserkerAbilityVfxView.HasEffect(berserker));

        // The view is back in the pool and off the body, so it survives even the case where the
        // body is destroyed.
        Assert.Equal(1, BerserkerAbilityVfxView.Pool.IdleCount);
        Assert.Null(effect.Transform.Parent);
        // The rest attaches the effect to the fighter's body, which this ending has destroyed.
        if (ending == "its body destroyed") return;

        // The same fighter, reused for a later round, rages again.
        berserker.Reset();
        berserker.SetHealth(20f);
        Fight.OnBerserkerAbility!(berserker);
        Assert.Same(effect, Assert.Single(Shown()));
        Assert.Same(berserker.View!.Transform, effect.Transform.Parent);
        Assert.True(BerserkerAbilityVfxView.HasEffect(berserker));
    }

    [Fact]
    public void Two_raging_berserkers_each_show_their_own_effect()
    {
        var first = RagingBerserker();
        var second = _fixture.Spawn(WarriorType.BERSERKER, column: 4, row: 1);
        second.SetHealth(10f);
        Fight.OnBerserkerAbility!(first);
        Fight.OnBerserkerAbility!(second);
        // Raised again for the first fighter while the second one's effect is newer: it must still
        // find its own and add no third.
        Fight.OnBerserkerAbility!(first);

        var shown = Shown();
        Assert.Equal(2, shown.Count);
        // False sorts before true, so the first fighter comes first whatever order the scene
        // search returns.
        Assert.Equal(new[] { first, second }, shown.Select(v => v.Target!).OrderBy(f => f == second));
    }
}
