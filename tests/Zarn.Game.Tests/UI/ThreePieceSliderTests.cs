/*
 * Checks a slider drawn as a fill with a start and an end cap, built from its default template on
 * a fresh headless UiStage. The constructor sets the maximum to 200, so the tests feed values on
 * that scale and expect a fill share of value / 200, held at 1 above it. The end cap's position is
 * checked twice: in local coordinates against a formula, and on screen against the drawn fill.
 */
using Zarn.Runtime.Features.UI.Components.Slider;

namespace Zarn.Game.Tests.UI;

public sealed class ThreePieceSliderTests
{
    private readonly UiStage _stage = new();
    private readonly ThreePieceSliderUIView _slider;

    public ThreePieceSliderTests()
    {
        _slider = ThreePieceSliderUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _slider.SetMaxValue(200f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-10f, false)]
    [InlineData(0.5f, true)]
    [InlineData(200f, true)]
    public void The_caps_are_drawn_only_above_zero(float value, bool shown)
    {
        _slider.SetValue(value);

        Assert.Equal(shown, _slider.StartImage!.Enabled);
        Assert.Equal(shown, _slider.EndImage!.Enabled);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 0.25f)]
    [InlineData(200f, 1f)]
    [InlineData(300f, 1f)]
    public void The_end_cap_rides_from_beside_the_start_cap_to_the_mirror_of_it(float value, float blend)
    {
        // Read before SetValue, so the expected path rests on the layout as instantiated.
        var start = _slider.StartTransform!.LocalPosition;
        var width = _slider.EndImage!.RectTransform.Size.X;

        _slider.SetValue(value);

        var end = _slider.EndTransform!.LocalPosition;
        // Runs from start.X + 2 * width at blend 0 to -start.X at blend 1. With start.X = -100 and
        // width = 10, blend 0.25 gives -80 + 180 * 0.25 = -35.
        Assert.Equal(start.X + 2f * width + (-start.X - (start.X + 2f * width)) * blend, end.X, 1e-3f);
        Assert.Equal(start.Y, end.Y, 1e-4f);
        Assert.Equal(Math.Min(value / 200f, 1f), _slider.Fill!.FillAmount, 1e-5f);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void On_screen_the_end_cap_joins_the_front_of_the_fill(float ratio)
    {
        _slider.SetValue(200f * ratio);

        var fill = _stage.Host.ScreenRectOf(_slider.Fill!.GameObject);
        var end = _stage.Host.ScreenRectOf(_slider.EndImage!.GameObject);
        var start = _stage.Host.ScreenRectOf(_slider.StartImage!.GameObject);

        Assert.Equal(fill.X + fill.Width * ratio, end.X, 0.05f);
        Assert.Equal(fill.X, start.X + start.Width, 0.05f);
    }

    [Fact]
    public void New_sprites_replace_all_three_pieces()
    {
        var sprites = UiStage.Sprites;

        // The arguments are fill, start, end. The two default caps go in swapped, so a cap that
        // kept its own sprite would fail.
        _slider.SetFillSprites(sprites.DefaultSliderFill, sprites.DefaultSliderEndCap, sprites.DefaultSliderStartCap);

        Assert.Same(sprites.DefaultSliderFill, _slider.Fill!.Sprite);
        Assert.Same(sprites.DefaultSliderEndCap, _slider.StartImage!.Sprite);
        Assert.Same(sprites.DefaultSliderStartCap, _slider.EndImage!.Sprite);
    }
}
