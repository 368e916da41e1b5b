/*
 * Builds the bar's images and hands both fills and the two change sprites to the component on the
 * track, whose SetValue picks which image jumps and which one moves.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Components.Slider;

public sealed partial class AnimatedSliderUIView
{
    /// <summary>A 600 x 56 bar: a sunken track, the change image and over it the main fill, both filled from the left.</summary>
    public static readonly Template<AnimatedSliderUIView> DefaultTemplate = new("AnimatedSlider", Build);

    private static AnimatedSliderUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var bar = SliderLayout.Track("AnimatedSlider", parent, 56f);
        // Made before the main fill so that it lies beneath: on a drop from 0.8 to 0.5 the main
        // fill jumps to 0.5 and the trail shows only beyond it.
        var animatedFill = SliderLayout.Fill("AnimatedFill", bar, sprites?.DefaultSliderAnimatedFillPositive);
        var fill = SliderLayout.Fill("Fill", bar, sprites?.YourWarriorsHealthFill);
        return bar.GameObject.AddComponent(new AnimatedSliderUIView
        {
            Fill = fill.Image,
            AnimatedFill = animatedFill.Image,
            PositiveFillAnimationSprite = sprites?.DefaultSliderAnimatedFillPositive,
            NegativeFillAnimationSprite = sprites?.DefaultSliderAnimatedFillNegative,
        });
    }
}
