/*
 * Checks the animation that pops a panel out of a button and shrinks it back. The constructor
 * builds a dimming overlay and a panel, both inactive, under one root, with the button outside it,
 * and hands all three to the component under test. Show moves and scales the panel from the button
 * to its recorded place and then calls back; Hide runs the way back and deactivates the panel at
 * the end. The tests step the headless host by frames or seconds to look at the states in between.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.PanelAnimation;

namespace Zarn.Game.Tests.UI;

public sealed class OpenPanelAnimationTests
{
    private readonly UiStage _stage = new();
    private readonly OpenPanelAnimationUIView _pop;
    private readonly GameObject _panel;
    private readonly GameObject _overlay;
    private readonly Transform _button;

    public OpenPanelAnimationTests()
    {
        var root = Ui.Group("Popup", _stage.Canvas);
        _overlay = Ui.Panel("Overlay", root, new Color(0f, 0f, 0f, 0.5f)).Active(false);
        _panel = Ui.Panel("Panel", root).At(TextAnchor.MiddleCenter).Size(600f, 400f).Pos(0f, 200f).Active(false);
        _button = Ui.Button("Open", _stage.Canvas).At(TextAnchor.LowerLeft).Pos(200f, 100f).Transform;
        _pop = root.GameObject.AddComponent(new OpenPanelAnimationUIView { Panel = _panel, BackgroundOverlay = _overlay, ButtonTransform = _button });
    }

    private HeadlessHost Host => _stage.Host;

    [Fact]
    public void The_pop_curve_rises_from_zero_overshoots_and_settles_on_one()
    {
        var curve = OpenPanelAnimationUIView.Custom;
        var peak = 0f;
        // The curve is sampled at 1001 evenly spaced points, close enough for the highest sample
        // to match the exact peak within 0.001.
        for (var i = 0; i <= 1000; i++) peak = MathF.Max(peak, curve.Evaluate(i / 1000f));

        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(1f, curve.Evaluate(1f));
        // The Bézier through (0.4, 1.0) and (0.5, 1.1) peaks where 3 - 5.4 s + 2.1 s² = 0.
        var s = (5.4f - MathF.Sqrt(5.4f * 5.4f - 4f * 2.1f * 3f)) / (2f * 2.1f);
        var expected = 3f * s * (1f - s) * (1f - s) + 3.3f * s * s * (1f - s) + s * s * s;
        Assert.Equal(expected, peak, 1e-3f);
        Assert.InRange(peak, 1.02f, 1.1f);
    }

    [Fact]
    public void Showing_grows_the_panel_from_the_button_past_its_size_and_settles_on_its_place()
    {
        // Read before Show, which places the panel on the button at once and so loses its laid-out
        // position.
        var target = _panel.Transform.Position;
        var ended = 0;
        var largest = 0f;

        _pop.Show(Vector3.One, () => ended++);
        Assert.True(_panel.ActiveSelf);
        Assert.True(_overlay.ActiveSelf);
        Assert.Equal(_button.Position, _panel.Transform.Position);
        Assert.Equal(Vector3.Zero, _panel.Transform.LocalScale);

        for (var frame = 0; frame < 30; frame++)
        {
            Host.RunFrames(1);
            largest = MathF.Max(largest, _panel.Transform.LocalScale.X);
            // The height stays between the button and the target all the way: the overshoot
            // belongs to the scale and must not push the panel past its place.
            Assert.InRange(_panel.Transform.Position.Y, _button.Position.Y - 0.01f, target.Y + 0.01f);
        }

        Assert.InRange(largest, 1.01f, 1.1f);
        Assert.Equal(target, _panel.Transform.Position);
        Assert.Equal(Vector3.One, _panel.Transform.LocalScale);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Showing_a_panel_that_is_already_visible_does_nothing()
    {
        var ended = 0;
        _pop.Show(Vector3.One, () => ended++);
        Host.RunFrames(8);
        var midway = _panel.Transform.LocalScale;

        // Ignored calls would add 10 to the counter, so a final value of 1 proves that neither of
        // their callbacks ran. This one arrives during the animation, the next after it has
        // settled.
        _pop.Show(Vector3.One, () => ended += 10);
        Assert.Equal(midway, _panel.Transform.LocalScale);
        Host.RunSeconds(0.5f);
        _pop.Show(new Vector3(2f), () => ended += 10);
        Host.RunSeconds(0.5f);

        Assert.Equal(Vector3.One, _panel.Transform.LocalScale);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Hiding_drops_the_overlay_at_once_and_shrinks_the_panel_back_into_the_button()
    {
        var target = _panel.Transform.Position;
        _pop.Show(Vector3.One);
        Host.RunSeconds(0.5f);

        _pop.Hide();
        // The overlay goes before any frame has run, while the panel has to stay active for its
        // shrinking to be seen.
        Assert.False(_overlay.ActiveSelf);
        Assert.True(_panel.ActiveSelf);
        Host.RunFrames(6);
        // After six frames the way back is half done: the scale is 0.5 and the height is midway
        // between the target and the button.
        Assert.Equal(0.5f, _panel.Transform.LocalScale.X, 1e-3f);
        Assert.Equal(Vector3.Lerp(target, _button.Position, 0.5f).Y, _panel.Transform.Position.Y, 0.01f);

        Host.RunSeconds(0.2f);
        Assert.False(_panel.ActiveSelf);
        Assert.Equal(Vector3.Zero, _panel.Transform.LocalScale);
        Assert.Equal(_button.Position, _panel.Transform.Position);
    }

    [Fact]
    public void The_place_the_panel_pops_to_is_recorded_once_at_its_first_use()
    {
        var target = _panel.Transform.Position;
        _pop.Show(Vector3.One);
        Host.RunSeconds(0.5f);
        _pop.Hide();
        Host.RunSeconds(0.5f);

        // Hiding left the panel on the button. Were the target read again here, the panel would
        // settle there instead of at its first place. The scale is taken from each call, so this
        // time it ends at 0.8.
        _pop.Show(new Vector3(0.8f));
        Host.RunSeconds(0.5f);

        Assert.Equal(target, _pop.TargetPosition);
        Assert.Equal(target, _panel.Transform.Position);
        Assert.Equal(new Vector3(0.8f), _panel.Transform.LocalScale);
    }
}
