/*
 * Builds one cell of the icon picker: a button that is itself the frame, with a ring and a picture
 * as children. Build writes the parts straight into the view's private fields, which Init later
 * requires to be set.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;

namespace Zarn.Runtime.Features.UI.UserProfileMenu;

public sealed partial class UserProfileIconUIView
{
    public const float SIZE = 150f;

    private static readonly Color _frame = MenuPalette.Sunken;
    private static readonly Color _selected = MenuPalette.Gold;

    /// <summary>A 150 x 150 rounded picture in a dark frame; the chosen one gets a thick gold ring.</summary>
    public static readonly Template<UserProfileIconUIView> DefaultTemplate = new("UserProfileIcon", Build);

    private static UserProfileIconUIView Build(Transform? parent)
    {
        var button = Ui.Button("UserProfileIcon", parent!).Size(SIZE, SIZE).Rounded(30f).Color(_frame);
        var view = button.GameObject.AddComponent<UserProfileIconUIView>();
        view._button = button.Button!;
        // Negative insets push the ring 8 units past each edge of the button, making it 150 + 16 =
        // 166 wide.
        var ring = Ui.Image("Selected", button).Stretch(-8f, -8f, -8f, -8f).Rounded(36f).Color(_selected).Raycast(false);
        view._selectedIndicator = ring.GameObject;
        view._iconImage = Ui.Image("Icon", button).Stretch(10f, 10f, 10f, 10f).PreserveAspect().Raycast(false).Image!;
        // IsSelected reads this object's active flag, so a new cell counts as not chosen.
        ring.Active(false);
        return view;
    }
}
