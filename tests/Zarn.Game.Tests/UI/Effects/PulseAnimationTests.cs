/*
 * Checks a component that pulses the scale of its object around a default value. The constructor
 * sets a button's scale to 1.5 before calling Init, and the tests expect that scale as the centre
 * of the swing and as the value restored on stopping.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Effects;

namespace Zarn.Game.Tests.UI.Effects;

public sealed class PulseAnimationTests
{
    private readonly UiStage _stage = new();
    private readonly PulseAnimationUIView _pulse;

    public PulseAnimationTests()
    {
        var button = Ui.Image("Button", _stage.Canvas).Size(200f, 100f);
        button.Transform.LocalScale = new Vector3(1.5f);
        _pulse = button.GameObject.AddComponent(new PulseAnimationUIView { Speed = 5f, Amplitude = 0.1f });
        _pulse.Init();
    }

    [Fact]
    public void While_animating_the_scale_swings_by_the_amplitude_with_the_sine_of_the_running_time()
    {
        _pulse.StartAnimating();
        var scales = new List<float>();

        for (var i = 0; i < 90; i++)
        {
            _stage.Host.Step();
            // The sine follows the engine's running time, not the time since the start call, so a
            // pulse can begin in the middle of a swing.
            var expected = 1.5f + 0.1f * MathF.Sin(Time.TimeSinceStart * 5f);
            Assert.Equal(expected, _pulse.Transform.LocalScale.X, 0.0001f);
            Assert.Equal(_pulse.Transform.LocalScale.X, _pulse.Transform.LocalScale.Y);
            scales.Add(_pulse.Transform.LocalScale.X);
        }

        // Ninety frames at speed 5 cover about 7.5 radians, more than a full turn, so both ends
        // near 1.6 and 1.4 are reached.
        Assert.True(scales.Max() > 1.59f && scales.Min() < 1.41f);
    }

    [Fact]
    public void Stopping_mid_swing_restores_the_exact_default_scale()
    {
        _pulse.StartAnimating();
        _stage.Host.RunFrames(7);
        // Confirms that the scale really was away from its default before the stop.
        Assert.NotEqual(new Vector3(1.5f), _pulse.Transform.LocalScale);

        _pulse.StopAnimating();
        _stage.Host.RunFrames(3);

        Assert.Equal(new Vector3(1.5f), _pulse.Transform.LocalScale);
        Assert.False(_pulse.IsAnimating);
    }

    [Fact]
    public void Switching_the_flag_on_directly_pulses_as_starting_does()
    {
        _pulse.IsAnimating = true;
        _stage.Host.RunFrames(7);

        Assert.Equal(1.5f + 0.1f * MathF.Sin(Time.TimeSinceStart * 5f), _pulse.Transform.LocalScale.X, 0.0001f);
        Assert.NotEqual(1.5f, _pulse.Transform.LocalScale.X);
    }
}
