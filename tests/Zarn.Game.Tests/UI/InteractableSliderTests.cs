/*
 * Drags the handle of a slider instantiated from its default template and checks that handle
 * position, value, fill and reported changes agree. The constructor sets a range up to 10 with the
 * value at 5, so the handle starts in the middle of its track. The screen properties are computed
 * again on each read, which lets a test compare the handle before and after a drag.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.UI.Components.Slider;

namespace Zarn.Game.Tests.UI;

public sealed class InteractableSliderTests
{
    private readonly UiStage _stage = new();
    private readonly InteractableSliderUIView _slider;
    private readonly List<float> _reported = new();

    public InteractableSliderTests()
    {
        _slider = InteractableSliderUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _slider.SetMaxValue(10f);
        _slider.SetValue(5f);
        _stage.Host.RunFrames(1);
        // Subscribed last, so the values set during setup do not land in the list of reports.
        _slider.OnValueChanged += _reported.Add;
    }

    private HeadlessHost Host => _stage.Host;

    private Rect Bar => Host.ScreenRectOf(_slider.GameObject);

    private Vector2 HandleCentre => Host.ScreenRectOf(_slider.Handle!.GameObject).Center;

    /// <summary>The ends of the handle's track on screen: nine tenths of the bar, centred.</summary>
    private (float Min, float Max) Track => (Bar.Center.X - Bar.Width * 0.45f, Bar.Center.X + Bar.Width * 0.45f);

    /// <summary>
    /// Leaves the pointer pressed, so a test that needs the release must send it. The move also
    /// goes 30 off the handle's line, which shows that the handle keeps to its track while the
    /// pointer strays.
    /// </summary>
    private void Drag(float toX)
    {
        var from = HandleCentre;
        Host.PointerPress(from);
        Host.RunFrames(1);
        Host.PointerMove(new Vector2(toX, from.Y + 30f));
        Host.RunFrames(1);
    }

    [Theory]
    [InlineData(10_000f, 1f)]
    [InlineData(-10_000f, 0f)]
    public void Dragging_the_handle_past_an_end_pins_it_there_and_reports_that_end(float toX, float t)
    {
        var y = HandleCentre.Y;

        Drag(toX);

        Assert.True(_slider.Handle!.Holding);
        Assert.Equal(float.Lerp(Track.Min, Track.Max, t), HandleCentre.X, 0.01f);
        Assert.Equal(y, HandleCentre.Y, 0.01f);
        Assert.Equal(10f * t, _reported[^1], 1e-4f);
        Assert.Equal(t, _slider.Fill!.FillAmount, 1e-5f);
    }

    [Fact]
    public void The_handle_follows_the_pointer_along_its_track_and_reports_where_it_is()
    {
        var quarter = float.Lerp(Track.Min, Track.Max, 0.25f);

        Drag(quarter);

        Assert.Equal(quarter, HandleCentre.X, 0.01f);
        // A quarter of the track on a range of 10 gives 10 * 0.25 = 2.5.
        Assert.Equal(2.5f, _slider.Value, 1e-3f);
        Assert.Equal(0.25f, _slider.Fill!.FillAmount, 1e-4f);
    }

    [Fact]
    public void After_the_release_the_handle_no_longer_follows_the_pointer()
    {
        Drag(Track.Max);
        Host.PointerRelease(new Vector2(Track.Max, HandleCentre.Y));
        Host.RunFrames(1);
        var reports = _reported.Count;

        Host.PointerMove(new Vector2(Track.Min, HandleCentre.Y));
        Host.RunFrames(3);

        Assert.False(_slider.Handle!.Holding);
        Assert.Equal(10f, _slider.Value, 1e-4f);
        Assert.Equal(reports, _reported.Count);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(7.5f, 0.75f)]
    [InlineData(20f, 1f)]
    public void Setting_the_value_puts_the_handle_at_the_ratio_of_its_track(float value, float t)
    {
        _slider.SetValue(value);

        Assert.Equal(float.Lerp(Track.Min, Track.Max, t), HandleCentre.X, 0.01f);
        // The report carries the value as it was set: 20 pins the handle at the end of its track
        // but is still reported as 20, not as the maximum of 10.
        Assert.Equal(value, _reported[^1]);
    }
}
