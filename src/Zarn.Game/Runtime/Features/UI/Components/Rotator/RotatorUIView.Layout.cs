/*
 * Builds the loading ring as a single image and puts the rotator on that same object; no
 * RotatedTransform is given, so Awake falls back to the object's own transform.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Components.Rotator;

public sealed partial class RotatorUIView
{
    /// <summary>A 96-unit loading ring that turns clockwise once a second.</summary>
    public static readonly Template<RotatorUIView> DefaultTemplate = new("Spinner", Build);

    private static RotatorUIView Build(Transform? parent)
    {
        var ring = Ui.Image("Spinner", parent!, SpriteHelper.Instance?.DefaultSpinner).Size(96f, 96f).PreserveAspect()
            .Raycast(false).Color(MenuPalette.Gold);
        // Negative because positive speeds turn counter-clockwise; a 0.25 s frame turns it by -90
        // degrees.
        return ring.GameObject.AddComponent(new RotatorUIView { Speed = -360f });
    }
}
