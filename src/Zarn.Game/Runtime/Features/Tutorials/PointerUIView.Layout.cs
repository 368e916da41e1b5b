using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.TutorialFeature;

public sealed partial class PointerUIView
{
    /// <summary>Above every screen, below the text panel and the lifted target.</summary>
    public const int SORTING_ORDER = 940;

    /// <summary>The hand is drawn over the lifted target.</summary>
    public const int HAND_SORTING_ORDER = LIFTED_SORTING_ORDER + 1;

    public const float HAND_SIZE = 210f;

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.62f);

    /// <summary>
    /// A canvas of its own: a dimmed full-screen button (the cancel button) and the hand, whose pivot is its
    /// fingertip, on a layer above the lifted target. The hand never takes the pointer.
    /// </summary>
    public static readonly Template<PointerUIView> DefaultTemplate = new("TutorialPointer", Build);

    private static PointerUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var canvas = Ui.Canvas("TutorialPointer", SORTING_ORDER, parent);
        var dim = Ui.Button("Dim", canvas).Stretch().Color(_dim);
        var hand = Ui.Image("Hand", canvas, sprites?.PointerIcon).Size(HAND_SIZE, HAND_SIZE).Pivot(0.43f, 0.93f)
            .PreserveAspect().Raycast(false).Sorting(HAND_SORTING_ORDER);

        return canvas.GameObject.AddComponent(new PointerUIView
        {
            PointerImage = hand.Image,
            PointerRectTransform = hand.Rect,
            CancelButton = dim.Button,
        });
    }
}
