/*
 * Checks what a warrior view does to its body, animator and bars when its methods are called and
 * time passes. Most tests build a lone view from a test template through Create, call it, step the
 * fixture's host and read the transform or the animator parameters. The last test goes through a
 * spawned fighter instead, so that a hit reaches the bars by the game's own path. Tests that need
 * icons or fills set SpriteHelper.Instance before they create the view.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing.Warriors;

namespace Zarn.Game.Tests.Fight;

public sealed class WarriorViewTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a fixture
    /// or its host.
    /// </summary>
    private readonly FightFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A null abilityLength gives a template without an ability clip. The callbacks do nothing
    /// here, since these tests look at the view and not at when it fires.
    /// </summary>
    private static WarriorView Create(bool isYours = true, float? abilityLength = 1f, Vector3? at = null)
    {
        var template = WarriorViewTestTemplate.Create("View", attackLength: 0.5f, abilityLength: abilityLength);
        return WarriorView.Create(template, at ?? Vector3.Zero, Quaternion.Identity, null, isYours, () => { }, () => { });
    }

    /// <summary>
    /// Compares by the angle between the two rotations, because different Euler angles, or a
    /// quaternion and its negative, can describe the same rotation.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.Angle(expected, actual) < 0.05f, $"expected {Rotations.ToEuler(expected)}, got {Rotations.ToEuler(actual)}");

    [Fact]
    public void TiltRotation_SplitsTheLeanBetweenXAndZByTheYaw_AndKeepsOnlyTheYaw()
    {
        // The incoming 30 of X and 45 of Z are dropped and a lean of 10 degrees is put in. At yaw
        // 90 it falls wholly on Z, at yaw 0 wholly on X, as the identity case below shows.
        var tilted = WarriorView.TiltRotation(Rotations.Euler(30f, 90f, 45f));
        var euler = Rotations.ToEuler(tilted);

        Assert.Equal(90f, euler.Y, 2);
        Assert.Equal(10f, euler.Z, 2);
        AssertRotation(Rotations.Euler(0f, 90f, 10f), tilted);
        AssertRotation(Rotations.Euler(10f, 0f, 0f), WarriorView.TiltRotation(Quaternion.Identity));
    }

    [Fact]
    public void SetPosition_WithZeroDuration_PlacesAtOnceAndCancelsARunningMove()
    {
        var view = Create();
        view.SetPosition(new Vector3(10f, 0f, 0f), 1f);
        _fixture.Host.RunSeconds(0.5f);
        // Half of a one-second move over 10 units is about 5; the range leaves room for whole
        // frames.
        Assert.InRange(view.Transform.Position.X, 4f, 6f);

        view.SetPosition(new Vector3(0f, 0f, 3f), 0f);
        Assert.Equal(new Vector3(0f, 0f, 3f), view.Transform.Position);
        // Runs past the end of the first move. Had it survived the immediate placement, it would
        // have carried the view on to X 10.
        _fixture.Host.RunSeconds(1f);
        Assert.Equal(new Vector3(0f, 0f, 3f), view.Transform.Position);
    }

    [Fact]
    public void SetPosition_OverTime_EndsExactlyOnThePosition()
    {
        var view = Create();
        view.SetPosition(new Vector3(3f, 0f, 4f), 0.25f);
        // Twice the move's duration, so the last step has surely run. The equality below is exact:
        // the move has to land on the target, not near it.
        _fixture.Host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(3f, 0f, 4f), view.Transform.Position);
    }

    [Fact]
    public void SetRotation_NegativeIsImmediate_ZeroAppliesOnTheNextFrame()
    {
        var view = Create();
        var quarter = Rotations.Euler(0f, 90f, 0f);

        // A negative duration turns the view within the call, so no frame is run before the check.
        view.SetRotation(quarter, -1f);
        AssertRotation(WarriorView.TiltRotation(quarter), view.Transform.Rotation);

        var half = Rotations.Euler(0f, 180f, 0f);
        // With zero the call only schedules the turn: the view still shows the quarter turn until
        // one step has passed.
        view.SetRotation(half, 0f);
        AssertRotation(WarriorView.TiltRotation(quarter), view.Transform.Rotation);
        _fixture.Host.Step();
        AssertRotation(WarriorView.TiltRotation(half), view.Transform.Rotation);
    }

    [Fact]
    public void Attacking_IsRaisedOnlyOnceTheTimeLeftFitsTheAttackClip()
    {
        var view = Create();
        // The second argument is the time left. 0.51 s is longer than the 0.5 s clip, so the
        // parameter stays down; exactly 0.5 s is enough to raise it.
        view.SetAttackingAnimation(true, 0.51f);
        Assert.False(view.Animator.GetBool(WarriorView.IS_ATTACKING));
        view.SetAttackingAnimation(true, 0.5f);
        Assert.True(view.Animator.GetBool(WarriorView.IS_ATTACKING));
        view.SetAttackingAnimation(false, 0f);
        Assert.False(view.Animator.GetBool(WarriorView.IS_ATTACKING));
    }

    [Fact]
    public void TheAbilityTimer_TurnsTheBodyToTheFirstTarget_AndASecondStartOnlySetsTheParameter()
    {
        var view = Create();
        var east = new GameObject("East").Transform;
        east.Position = new Vector3(10f, 0f, 0f);
        var west = new GameObject("West").Transform;
        west.Position = new Vector3(-10f, 0f, 0f);

        // Starts the ability timer with east as its target. The switch-off that follows lowers the
        // parameter but leaves the timer running, so the start towards west finds it busy and
        // raises the parameter without changing the target.
        view.SetAbilityAnimation(true, east.Transform);
        view.SetAbilityAnimation(false, null);
        Assert.False(view.Animator.GetBool(WarriorView.IS_PERFORMING_ABILITY));
        view.SetAbilityAnimation(true, west.Transform);
        Assert.True(view.Animator.GetBool(WarriorView.IS_PERFORMING_ABILITY));

        // At 180 degrees a second a quarter turn takes half a second of the one-second clip.
        _fixture.Host.RunSeconds(0.9f);
        // Yaw 90 faces +X, where east stands; a turn to west would end at -90. The check comes
        // after the half-second turn and before the one-second clip is over.
        AssertRotation(WarriorView.TiltRotation(Rotations.Euler(0f, 90f, 0f)), view.Transform.Rotation);
    }

    [Fact]
    public void AViewWithoutAnAbilityClip_EndsItsAbilityTimerNextFrame_WithoutTurning()
    {
        var view = Create(abilityLength: null);
        // A duration of -1 is how the view reports that it has no ability clip.
        Assert.Equal(-1f, view.AbilityAnimationDuration);
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        var before = view.Transform.Rotation;

        view.SetAbilityAnimation(true, target);
        _fixture.Host.RunFrames(3);
        AssertRotation(before, view.Transform.Rotation);

        // The timer is over, so a new start runs a new timer (that also ends at once).
        target.Position = new Vector3(-10f, 0f, 0f);
        view.SetAbilityAnimation(true, target);
        _fixture.Host.RunFrames(3);
        AssertRotation(before, view.Transform.Rotation);
    }

    [Fact]
    public void UpdateScale_KeepsTheHealthCanvasAtItsSize()
    {
        var view = Create();
        view.UpdateScale(2f);
        Assert.Equal(2f, view.Transform.LocalScale.X);
        // The canvas's own scale is halved as the body doubles: 2 x 0.005 gives the 0.01 that the
        // next line finds in world scale.
        Assert.Equal(0.005f, view.HealthCanvasTransform.LocalScale.X, 6);
        Assert.Equal(0.01f, view.HealthCanvasTransform.LossyScale.X, 6);
    }

    [Fact]
    public void Death_HidesTheBodyOneSecondLater_UnlessTheTimerIsStopped()
    {
        var dying = Create();
        var revived = Create();
        // Both death timers start together. One is stopped at 0.5 s, before its second is up; the
        // other runs out within the 1.2 s played in all.
        dying.SetDeathAnimation(true);
        revived.SetDeathAnimation(true);
        Assert.True(dying.Animator.GetBool(WarriorView.IS_DEAD));

        _fixture.Host.RunSeconds(0.5f);
        revived.StopDeathTimer();
        _fixture.Host.RunSeconds(0.7f);

        Assert.False(dying.GameObject.ActiveSelf);
        Assert.True(revived.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 3f)]
    public void TheOutline_TakesTheSidesWidth(bool isYours, float width)
    {
        var view = Create(isYours);
        Assert.Equal(width, view.Outline!.Width);
    }

    [Fact]
    public void Destroy_StopsTheMoveAndRemovesTheBody()
    {
        var view = Create();
        view.SetPosition(new Vector3(5f, 0f, 0f), 1f);
        view.Destroy();
        // Runs beyond the one-second move, so a move that outlived the view would still have had
        // frames in which to touch the removed body.
        _fixture.Host.RunSeconds(1.2f);
        Assert.False(EngineObject.Exists(view.GameObject));
    }

    [Fact]
    public void TheTierBadge_IsHiddenAtTierOne_AndShowsTheCataloguesIconOtherwise()
    {
        // Three separate sprites, so that Assert.Same can tell which was picked. The index is the
        // tier minus one: tier 3 takes icons[2].
        var icons = new[] { UiSprites.RoundedRect(1f), UiSprites.RoundedRect(2f), UiSprites.RoundedRect(3f) };
        SpriteHelper.Instance = new SpriteHelper { HeroTierIcons = icons };
        var view = Create();

        view.UpdateTierIndicators(1);
        Assert.False(view.TierBadge!.ActiveSelf);
        view.UpdateTierIndicators(3);
        Assert.True(view.TierBadge.ActiveSelf);
        Assert.Same(icons[2], view.TierImage!.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHealthBar_TakesTheFillOfItsSide(bool isYours)
    {
        // Two distinct objects, compared by reference below, so taking the other side's fill would
        // fail the test.
        var yours = UiSprites.RoundedRect(4f);
        var theirs = UiSprites.RoundedRect(5f);
        SpriteHelper.Instance = new SpriteHelper { YourWarriorsHealthFill = yours, OpponentWarriorsHealthFill = theirs };
        var view = Create(isYours);

        view.InitHealthSlider(isYours);

        Assert.Same(isYours ? yours : theirs, view.HealthSliderFillImage!.Sprite);
    }

    [Fact]
    public void AFightersHits_ShowTheBarsAndMoveTheHealthAndAbilityBars()
    {
        // At tier 2 the model's 200 health becomes a maximum of 400. The hit of 100 leaves 300, a
        // fill of 0.75.
        var fighter = _fixture.Spawn(_fixture.Model(WarriorType.KNIGHT, health: 200f, cooldown: 4f), true, 0, 0, tier: 2);
        var view = fighter.View!;
        // The bars stay hidden until the fighter is first hit.
        Assert.False(view.HealthSlider.GameObject.ActiveSelf);

        fighter.ReduceHealth(null, 100f);

        Assert.True(view.HealthSlider.GameObject.ActiveSelf);
        Assert.True(view.AbilitySlider!.GameObject.ActiveSelf);
        Assert.Equal(400f, view.HealthSlider.MaxValue);
        Assert.Equal(300f, view.HealthSlider.Value);
        Assert.Equal(0.75f, view.HealthSliderFillImage!.FillAmount, 4);
        // Three segments of 100 on a bar of 400.
        Assert.Equal(3, view.HealthSlider.Separators.Count(m => m.ActiveSelf));
        // The hit took 0.5 s off a 4 s cooldown.
        Assert.Equal(0.125f, view.AbilitySlider.Value, 4);
    }
}
