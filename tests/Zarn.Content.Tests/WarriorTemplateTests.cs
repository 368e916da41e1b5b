/*
 * Builds the view templates of warriors and projectiles in a headless engine and checks them the
 * way a fight would meet them. Each test creates a HeadlessHost first; the warrior tests then call
 * Spawn, which sets up the shared sprite and view settings before creating the view. Some tests
 * then run frames so that animation plays, while others read the view straight away. Hits reach
 * the tests through the callbacks handed to Spawn.
 */
using Zarn.Content.Art;
using Zarn.Content.Projectiles;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.ProjectileFeature.Views;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Content.Tests;

/// <summary>The kinds' view templates as the fight uses them: wired, sided, and hitting on the beat.</summary>
public sealed class WarriorTemplateTests
{
    public static TheoryData<WarriorModel> AllKinds()
    {
        var data = new TheoryData<WarriorModel>();
        foreach (var model in WarriorCatalogue.Models.Concat(WarriorCatalogue.EnemyModels)) data.Add(model);
        return data;
    }

    /// <summary>
    /// SpriteHelper.Instance and WarriorView.Setup are static state, so they are set again on each
    /// call, before Create, rather than left to whichever test ran earlier. Callbacks that a test
    /// does not care about become empty actions.
    /// </summary>
    private static WarriorView Spawn(WarriorModel model, bool isYours, Action? attack = null, Action? ability = null)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        SpriteHelper.Instance = SpriteCatalogue.Shared;
        WarriorView.Setup(camera, WarriorContent.WarriorViewSettings);
        return WarriorView.Create(model.Prefab!, _boardLocation, System.Numerics.Quaternion.Identity, null, isYours,
            attack ?? (() => { }), ability ?? (() => { }));
    }

    private static readonly System.Numerics.Vector3 _boardLocation = new(2f, 0f, -3f);

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Each_template_wires_every_part_of_its_view(WarriorModel model)
    {
        var host = new HeadlessHost();
        var view = Spawn(model, isYours: true);
        host.RunFrames(2);

        // The view must hold the very clip that the attack state plays; a copy of equal length
        // would let the two drift apart when one is edited.
        Assert.Same(view.Animator.Controller!.FindState(WarriorClips.ATTACK_STATE)!.Clip, view.AttackAnimationClip);
        Assert.NotNull(view.AbilityAnimationClip);
        Assert.Equal(view.AttackAnimationClip.Length, view.AttackAnimationDuration);
        Assert.NotNull(view.Outline);
        Assert.True(view.ProjectileSpawnPoint.Position.Y > 0.2f, "shots leave from above the ground");
        Assert.Equal(RenderMode.WorldSpace, view.HealthCanvas.GetComponent<Canvas>()!.RenderMode);
        Assert.NotNull(view.HealthSliderFillImage);
        Assert.NotNull(view.TierImage);
        // The slider needs both a cooldown above the minimum and a player kind; a PvE enemy has
        // none, however long its cooldown.
        Assert.Equal(model.AbilityCooldown > WarriorCatalogue.ABILITY_MIN_COOLDOWN && !model.IsPveEnemy, view.HasAbilitySlider);
        // Behaviours are stored as factories, so each is called to make an instance whose type can
        // be tested.
        Assert.Contains(view.Animator.Controller.FindState(WarriorClips.ATTACK_STATE)!.Behaviours, f => f() is FighterAttackTriggerBehaviour);
        Assert.Contains(view.Animator.Controller.FindState(WarriorClips.ABILITY_STATE)!.Behaviours, f => f() is FighterAbilityTriggerBehaviour);
        Assert.Equal(_boardLocation, view.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_side_decides_the_outline_and_the_health_fill(bool isYours)
    {
        _ = new HeadlessHost();
        var view = Spawn(WarriorCatalogue.Swordsman, isYours);
        // The health fill is chosen by this separate call, while the outline is read as Spawn left
        // it.
        view.InitHealthSlider(isYours);

        Assert.Equal(isYours ? Palette.PlayerSide : Palette.EnemySide, view.Outline!.Color);
        Assert.Same(isYours ? SpriteCatalogue.Shared.YourWarriorsHealthFill : SpriteCatalogue.Shared.OpponentWarriorsHealthFill,
            view.HealthSliderFillImage!.Sprite);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void The_tier_badge_shows_from_tier_2_with_that_tiers_picture(int tier, bool shown)
    {
        _ = new HeadlessHost();
        var view = Spawn(WarriorCatalogue.Archer, isYours: true);

        view.UpdateTierIndicators(tier);

        Assert.Equal(shown, view.TierBadge!.ActiveSelf);
        // Tiers count from 1 and the icons from 0, so tier 2 reads icon 1. For tier 1 the badge is
        // hidden and its picture is not checked.
        if (shown) Assert.Same(SpriteCatalogue.Shared.HeroTierIcons[tier - 1], view.TierImage!.Sprite);
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void An_attacking_view_strikes_once_per_loop_at_the_swings_trigger_point(WarriorModel model)
    {
        // Short frames keep the rounding of a hit to a whole frame small compared with the length
        // of a swing.
        const float frame = 1f / 120f;
        var host = new HeadlessHost(frameTime: frame);
        var hitFrames = new List<int>();
        // The callback notes the frame number of each hit, so the timing can be checked afterwards
        // in whole frames.
        var view = Spawn(model, isYours: true, attack: () => hitFrames.Add(host.FramesRun));
        host.RunFrames(2);

        var start = host.FramesRun;
        view.SetAttackingAnimation(true, 0f);
        // In 4.2 loops the hits of loops 0 to 3 have passed. The fifth would come at 4 +
        // TRIGGER_TIME loops, so the count of four holds only while the trigger point lies beyond
        // about 0.2.
        host.RunSeconds(view.AttackAnimationDuration * 4.2f);

        // Loop length in frames: a swing of one second gives 120.
        var length = view.AttackAnimationDuration / frame;
        Assert.Equal(4, hitFrames.Count);
        // The first blow lands at the trigger point of the swing (the state starts a frame after the request).
        Assert.InRange(hitFrames[0] - start, WarriorClips.TRIGGER_TIME * length, WarriorClips.TRIGGER_TIME * length + 2f);
        // A loop need not be a whole number of frames, so the gap between two hits may be off by
        // one either way.
        for (var i = 1; i < hitFrames.Count; i++) Assert.InRange(hitFrames[i] - hitFrames[i - 1], length - 1f, length + 1f);
    }

    [Fact]
    public void Every_projectile_has_a_body_that_builds()
    {
        _ = new HeadlessHost();
        foreach (var projectile in ProjectileModels.All)
        {
            // IsType accepts exactly ProjectileView, so a prefab that builds a derived view would
            // fail.
            var view = projectile.Prefab!.Instantiate(null);
            Assert.IsType<ProjectileView>(view);
            Assert.NotNull(view.GameObject.GetComponentInChildren<MeshRenderer>());
        }
    }
}
