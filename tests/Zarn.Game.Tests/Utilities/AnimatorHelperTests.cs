/*
 * Checks AnimatorHelper.SetActive, which switches an Animator on at the start of a named state, or
 * off with its pose held. A headless host steps frames of 0.125 seconds over clips of one second,
 * so normalized time equals the seconds played. The panel's scale shows which clip has been
 * applied and how far.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Game.Tests.Utilities;

public class AnimatorHelperTests
{
    private const float FRAME = 0.125f;

    private readonly HeadlessHost _host = new(FRAME);
    private readonly Animator _animator;
    private readonly Transform _panel;

    public AnimatorHelperTests()
    {
        // "Idle" shrinks the panel, "Open" grows it; each lasts one second.
        var controller = new AnimatorController("Panel");
        // The animator begins in this first state without being told to, which the switching-off
        // test relies on. The empty bone path addresses the panel itself.
        controller.AddState("Idle", new AnimationClip("Idle", 1f).Bone("", scale: t => new Vector3(1f - 0.5f * t)));
        controller.AddState("Open", new AnimationClip("Open", 1f).Bone("", scale: t => new Vector3(1f + t)));
        _panel = new GameObject("Panel").Transform;
        _animator = _panel.GameObject.AddComponent<Animator>();
        _animator.Controller = controller;
    }

    private AnimatorStateInfo State => _animator.GetCurrentStateInfo();

    [Fact]
    public void Switching_on_plays_the_named_state_from_its_start_and_enables_the_animator()
    {
        _animator.Enabled = false;
        _host.RunFrames(2);

        AnimatorHelper.SetActive(_animator, true, "Open");
        Assert.True(_animator.Enabled);
        Assert.True(State.IsName("Open"));
        Assert.Equal(0f, State.NormalizedTime);

        _host.Step();
        Assert.True(State.IsName("Open"));
        // The first frame after the switch still shows time 0; a frame of progress would give
        // 1.125.
        Assert.Equal(new Vector3(1f), _panel.LocalScale);
    }

    [Fact]
    public void Switching_on_again_starts_the_state_over()
    {
        AnimatorHelper.SetActive(_animator, true, "Open");
        _host.RunFrames(5);
        // Makes sure there is progress to lose before the second call.
        Assert.True(State.NormalizedTime > 0.3f);

        AnimatorHelper.SetActive(_animator, true, "Open");
        Assert.Equal(0f, State.NormalizedTime);
    }

    [Fact]
    public void Switching_off_does_not_play_the_state_and_freezes_the_pose()
    {
        _host.RunFrames(4);
        // Pose and time are taken before switching off. The closing NotEqual shows that Idle had
        // already shrunk the panel, so an unchanged pose really means a freeze.
        var pose = _panel.LocalScale;
        var time = State.NormalizedTime;

        AnimatorHelper.SetActive(_animator, false, "Open");
        _host.RunFrames(4);

        Assert.False(_animator.Enabled);
        Assert.True(State.IsName("Idle"));
        Assert.Equal(time, State.NormalizedTime);
        Assert.Equal(pose, _panel.LocalScale);
        Assert.NotEqual(new Vector3(1f), pose);
    }
}
