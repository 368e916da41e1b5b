using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Components.Slider;

public sealed partial class ThreePieceSliderUIView
{
    private const float TRACK_HEIGHT = 44f;
    private const float CAP_WIDTH = TRACK_HEIGHT * 0.5f;

    /// <summary>
    /// A 600 x 56 bar: on a sunken track, a half-disc start cap at the left end, the middle fill between the caps'
    /// widths, and the end cap whose right edge is its pivot, so that at 0 it sits against the start cap.
    /// </summary>
    public static readonly Template<ThreePieceSliderUIView> DefaultTemplate = new("ThreePieceSlider", Build);

    private static ThreePieceSliderUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var fillColor = Color.FromHex("#3DA5FF");
        var bar = SliderLayout.Track("ThreePieceSlider", parent, 56f);
        var track = Ui.Group("Track", bar).Stretch(SliderLayout.INSET, SliderLayout.INSET, SliderLayout.INSET, SliderLayout.INSET);
        var middle = Ui.Image("Fill", track).Stretch(CAP_WIDTH, 0f, CAP_WIDTH, 0f)
            .Filled(FillMethod.Horizontal, 0f, FillOrigin.Left).Color(fillColor);
        var start = Ui.Image("StartCap", track, sprites?.DefaultSliderStartCap).Anchor(0f, 0.5f).Pivot(0f, 0.5f)
            .Size(CAP_WIDTH, TRACK_HEIGHT).Color(fillColor);
        var end = Ui.Image("EndCap", track, sprites?.DefaultSliderEndCap).Anchor(0f, 0.5f).Pivot(1f, 0.5f)
            .Size(CAP_WIDTH, TRACK_HEIGHT).Color(fillColor);
        return bar.GameObject.AddComponent(new ThreePieceSliderUIView
        {
            Fill = middle.Image,
            StartImage = start.Image,
            EndImage = end.Image,
            StartTransform = start.Transform,
            EndTransform = end.Transform,
        });
    }
}
