/*
 * Checks a slider that draws its value with two images: Fill for the value and Trail for the
 * change. The constructor instantiates one slider on a fresh stage with a maximum of 100, so a
 * value of 80 is a fill amount of 0.8. Each test calls SetValue, where the flag chooses between
 * animating and snapping, then advances the stage's host by frames or seconds and reads both fill
 * amounts.
 */
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;

namespace Zarn.Game.Tests.UI;

public sealed class AnimatedSliderTests
{
    private const float TOLERANCE = 1e-4f;

    private readonly UiStage _stage = new();
    private readonly AnimatedSliderUIView _slider;

    public AnimatedSliderTests()
    {
        _slider = AnimatedSliderUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _slider.SetMaxValue(100f);
    }

    private Image Fill => _slider.Fill!;

    private Image Trail => _slider.AnimatedFill!;

    [Theory]
    [InlineData(80f, 50f)]
    [InlineData(50f, 80f)]
    public void A_change_shows_at_once_in_one_image_while_the_other_follows_over_the_duration(float from, float to)
    {
        // Snapping first puts both images at the same start, so the later readings come from the
        // animated change alone.
        _slider.SetValue(from, false);
        var decrease = to < from;
        // A decrease drops Fill at once and lets Trail shrink behind it; an increase jumps Trail
        // ahead and lets Fill grow into it.
        var jumping = decrease ? Fill : Trail;
        var moving = decrease ? Trail : Fill;

        _slider.SetValue(to, true);
        Assert.Equal(to / 100f, jumping.FillAmount, TOLERANCE);
        Assert.Equal(from / 100f, moving.FillAmount, TOLERANCE);
        Assert.Same(decrease ? UiStage.Sprites.DefaultSliderAnimatedFillNegative : UiStage.Sprites.DefaultSliderAnimatedFillPositive, Trail.Sprite);

        // 0.1 s of 0.2 s at 60 frames a second: half way.
        _stage.Host.RunFrames(6);
        // For 80 to 50 the halfway fill is (80 + 50) / 200 = 0.65.
        Assert.Equal((from + to) / 200f, moving.FillAmount, 1e-3f);
        Assert.Equal(to / 100f, jumping.FillAmount, TOLERANCE);

        _stage.Host.RunSeconds(0.15f);
        // No tolerance here: the finished animation must land on the target itself.
        Assert.Equal(to / 100f, moving.FillAmount);
        Assert.Equal(to / 100f, jumping.FillAmount, TOLERANCE);
    }

    [Fact]
    public void The_value_and_its_event_change_at_once_whether_or_not_the_bar_animates()
    {
        var reported = new List<float>();
        _slider.OnValueChanged += reported.Add;

        _slider.SetValue(70f, true);
        Assert.Equal(70f, _slider.Value);
        _slider.SetValue(20f, false);
        Assert.Equal(20f, _slider.Value);

        Assert.Equal([70f, 20f], reported);
    }

    [Fact]
    public void Without_animation_both_images_show_the_value_at_once()
    {
        _slider.SetValue(90f, false);
        _slider.SetValue(30f, false);

        Assert.Equal(0.3f, Fill.FillAmount, TOLERANCE);
        Assert.Equal(0.3f, Trail.FillAmount, TOLERANCE);
    }

    [Fact]
    public void A_new_change_restarts_the_trail_from_where_it_is_and_a_still_change_ends_it()
    {
        _slider.SetValue(100f, false);
        _slider.SetValue(60f, true);
        _stage.Host.RunFrames(6);
        // The trail is on its way from 1.0 to 0.6, so it has to be strictly between them for the
        // restart below to prove anything.
        var midway = Trail.FillAmount;
        Assert.InRange(midway, 0.61f, 0.99f);

        _slider.SetValue(20f, true);
        Assert.Equal(midway, Trail.FillAmount, TOLERANCE);
        _stage.Host.RunSeconds(0.3f);
        Assert.Equal(0.2f, Trail.FillAmount, TOLERANCE);

        _slider.SetValue(100f, false);
        _slider.SetValue(10f, true);
        _stage.Host.RunFrames(3);
        // A change without animation must cancel the running one; otherwise the trail would go on
        // towards 0.1 and miss 0.4.
        _slider.SetValue(40f, false);
        _stage.Host.RunSeconds(0.3f);
        Assert.Equal(0.4f, Fill.FillAmount, TOLERANCE);
        Assert.Equal(0.4f, Trail.FillAmount, TOLERANCE);
    }

    [Fact]
    public void A_trail_whose_image_is_destroyed_stops_without_failing()
    {
        _slider.SetValue(100f, false);
        _slider.SetValue(10f, true);
        // Destroys the trail's object while its animation still has frames to play; the run below
        // must not throw.
        Zarn.Engine.EngineObject.Destroy(Trail.GameObject);

        _stage.Host.RunSeconds(0.3f);

        Assert.Equal(0.1f, Fill.FillAmount, TOLERANCE);
    }
}
