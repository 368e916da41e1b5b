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
        var bar = Ui.Image("AnimatedSlider", parent!, sprites?.DefaultSliderBackground).Size(600f, 56f).Sliced()
            .Color(sprites is null ? Color.FromHex("#2A3042") : Color.White);
        var animatedFill = Ui.Image("AnimatedFill", bar, sprites?.DefaultSliderAnimatedFillPositive).Stretch(6f, 6f, 6f, 6f)
            .Filled(FillMethod.Horizontal, 0f, FillOrigin.Left);
        var fill = Ui.Image("Fill", bar, sprites?.YourWarriorsHealthFill).Stretch(6f, 6f, 6f, 6f)
            .Filled(FillMethod.Horizontal, 0f, FillOrigin.Left);
        return bar.GameObject.AddComponent(new AnimatedSliderUIView
        {
            Fill = fill.Image,
            AnimatedFill = animatedFill.Image,
            PositiveFillAnimationSprite = sprites?.DefaultSliderAnimatedFillPositive,
            NegativeFillAnimationSprite = sprites?.DefaultSliderAnimatedFillNegative,
        });
    }
}
