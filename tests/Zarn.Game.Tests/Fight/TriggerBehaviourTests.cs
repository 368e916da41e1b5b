/*
 * Plays a warrior view's attack and ability states on the fixture's host and notes the animator's
 * normalized time whenever a callback fires. The tests read two things from that number: its whole
 * part is the loop of the current state, counted from 0, and its fraction is the point within that
 * loop. The constructor builds the view, a test switches a state on and runs the host, and the two
 * lists then hold what was released.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Testing.Warriors;

namespace Zarn.Game.Tests.Fight;

/// <summary>The attack and ability states release their callbacks once per loop, at the trigger point.</summary>
public sealed class TriggerBehaviourTests : IDisposable
{
    private readonly FightFixture _fixture = new();
    private readonly List<float> _attacks = new();
    private readonly List<float> _abilities = new();
    /// <summary>
    /// The callbacks read this field when they fire, not when they are made, so it can be assigned
    /// from the very call that receives them.
    /// </summary>
    private WarriorView _view = null!;

    public TriggerBehaviourTests()
    {
        var template = WarriorViewTestTemplate.Create("Trigger", attackLength: 0.5f, abilityLength: 0.8f, triggerTime: 0.6f);
        _view = WarriorView.Create(template, Vector3.Zero, Quaternion.Identity, null, true,
            () => _attacks.Add(_view.Animator.GetCurrentStateInfo().NormalizedTime),
            () => _abilities.Add(_view.Animator.GetCurrentStateInfo().NormalizedTime));
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void AnAttackThatLoopsTwice_FiresTwice_OncePerLoop_AtTheTriggerPoint()
    {
        _view.SetAttackingAnimation(true, 0f);
        // Two loops of 0.5 s and a little more, so that the third loop has not reached its trigger point.
        _fixture.Host.RunSeconds(1.2f);

        // With 0.5 s loops and a trigger at 0.6, hits fall at 0.3 s and 0.8 s; the third would
        // come at 1.3 s.
        Assert.Equal(2, _attacks.Count);
        Assert.Equal(0, (int)_attacks[0]);
        Assert.Equal(1, (int)_attacks[1]);
        // A callback comes on a frame at or after the trigger, so the fraction may run past 0.6,
        // here by up to 0.05 s.
        foreach (var n in _attacks) Assert.InRange(n - (int)n, 0.6f, 0.7f);
    }

    [Fact]
    public void AttackingOffBeforeTheTriggerPoint_ReleasesNothing()
    {
        _view.SetAttackingAnimation(true, 0f);
        // 0.2 s is 0.4 of the loop, short of the trigger at 0.6.
        _fixture.Host.RunSeconds(0.2f);
        _view.SetAttackingAnimation(false, 0f);
        _fixture.Host.RunSeconds(1f);

        Assert.Empty(_attacks);
    }

    [Fact]
    public void TheAbilityState_FiresOncePerLoop_AtItsPlaybackSpeed()
    {
        _view.SetAbilityAnimationSpeed(2f);
        _view.SetAbilityAnimation(true, null);
        // At double speed a 0.8 s loop lasts 0.4 s: trigger points at 0.24, 0.64 and 1.04 s.
        _fixture.Host.RunSeconds(1f);

        Assert.Equal(2, _abilities.Count);
        Assert.Empty(_attacks);
        Assert.Equal([0, 1], _abilities.Select(n => (int)n));
    }

    [Fact]
    public void ReenteringTheState_StartsCountingLoopsAgain()
    {
        _view.SetAttackingAnimation(true, 0f);
        _fixture.Host.RunSeconds(0.4f);
        Assert.Single(_attacks);

        _view.SetAttackingAnimation(false, 0f);
        // Frames must pass with the parameter off, so that the animator can leave the state before
        // it is switched on again.
        _fixture.Host.RunFrames(2);
        _view.SetAttackingAnimation(true, 0f);
        _fixture.Host.RunSeconds(0.4f);

        Assert.Equal(2, _attacks.Count);
        // Whole part 0 puts the second hit in the first loop of a new entry.
        Assert.Equal(0, (int)_attacks[1]);
    }
}
