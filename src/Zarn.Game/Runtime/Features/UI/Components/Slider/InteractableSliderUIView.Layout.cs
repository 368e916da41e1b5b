/*
 * Builds the bar, its fill and its handle, and links bar and handle both ways, so that SetValue
 * moves the handle and a drag sets the value.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Components.Slider;

public sealed partial class InteractableSliderUIView
{
    /// <summary>A 600 x 48 bar filled from the left with a round 84-unit handle on it.</summary>
    public static readonly Template<InteractableSliderUIView> DefaultTemplate = new("InteractableSlider", Build);

    private static InteractableSliderUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var bar = SliderLayout.Track("InteractableSlider", parent, 48f);
        var fill = SliderLayout.Fill("Fill", bar, sprites?.DefaultSliderFill).Color(MenuPalette.Gold);
        // Must be a direct child of the bar, since the handle measures its track from its parent:
        // 600 x 0.9 gives 540 units of travel.
        var handle = Ui.Image("Handle", bar, sprites?.DefaultSliderHandle).Size(84f, 84f).PreserveAspect();
        var slider = bar.GameObject.AddComponent(new InteractableSliderUIView { Fill = fill.Image });
        // The handle's link is init-only and needs the finished slider, so the slider's own field
        // is filled afterwards.
        slider._handle = handle.GameObject.AddComponent(new SliderHandleUIView { InteractableSliderUIView = slider });
        return slider;
    }
}
