using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Components.Slider;

/// <summary>The parts the bars' layouts share: the sunken 600-unit track and a fill that grows from the left.</summary>
internal static class SliderLayout
{
    public const float WIDTH = 600f;
    public const float INSET = 6f;

    public static UiNode Track(string name, Transform? parent, float height)
    {
        var sprites = SpriteHelper.Instance;
        return Ui.Image(name, parent!, sprites?.DefaultSliderBackground).Size(WIDTH, height).Sliced()
            .Color(sprites is null ? Color.FromHex("#2A3042") : Color.White);
    }

    public static UiNode Fill(string name, UiNode bar, Sprite? sprite) =>
        Ui.Image(name, bar, sprite).Stretch(INSET, INSET, INSET, INSET).Filled(FillMethod.Horizontal, 0f, FillOrigin.Left);
}
