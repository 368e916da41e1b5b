using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Components.Slider;

public sealed partial class InteractableSliderUIView
{
    /// <summary>A 600 x 48 bar filled from the left with a round 84-unit handle on it.</summary>
    public static readonly Template<InteractableSliderUIView> DefaultTemplate = new("InteractableSlider", Build);

    private static InteractableSliderUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var bar = Ui.Image("InteractableSlider", parent!, sprites?.DefaultSliderBackground).Size(600f, 48f).Sliced()
            .Color(sprites is null ? Color.FromHex("#2A3042") : Color.White);
        var fill = Ui.Image("Fill", bar, sprites?.DefaultSliderFill).Stretch(6f, 6f, 6f, 6f)
            .Filled(FillMethod.Horizontal, 0f, FillOrigin.Left).Color(Color.FromHex("#FFC83D"));
        var handle = Ui.Image("Handle", bar, sprites?.DefaultSliderHandle).Size(84f, 84f).PreserveAspect();
        var slider = bar.GameObject.AddComponent(new InteractableSliderUIView { Fill = fill.Image });
        slider._handle = handle.GameObject.AddComponent(new SliderHandleUIView { InteractableSliderUIView = slider });
        return slider;
    }
}
