/*
 * Builds the arena card and fills the private fields that the rest of FightMenuUIView works with.
 * Build makes the panel with the emblem and the name, then BuildWinsBar adds the progress bar to
 * the same view. No arena is known yet: name, icon and wins stay blank or zero until the view is
 * shown with one.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightMenu;

public sealed partial class FightMenuUIView
{
    private static readonly Color _panel = MenuPalette.Panel;
    private static readonly Color _title = MenuPalette.Title;
    private static readonly Color _barTrack = MenuPalette.Sunken;
    private static readonly Color _barFill = MenuPalette.Gold;
    private static readonly Color _glow = new(1f, 1f, 1f, 0.06f);

    /// <summary>The arena card over the menu area: the emblem in a soft halo, the arena's name and its wins bar.</summary>
    public static readonly Template<FightMenuUIView> DefaultTemplate = new("FightMenu", Build);

    private static FightMenuUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("FightMenu", parent!);
        // The view is attached before its parts exist, and its fields are set one by one as the
        // nodes are made. They are private, which works because Build belongs to the same class.
        var view = root.GameObject.AddComponent<FightMenuUIView>();
        // The mask clips the children to the rounded panel, so the emblem vanishes at its edge
        // while it slides.
        var panel = Ui.Panel("Panel", root, _panel).Stretch(60f, 560f, 60f, 260f).Rounded(64f).Mask();
        // A radius of 320, half of the side, turns the square into a circle.
        Ui.Image("Halo", panel).At(TextAnchor.UpperCenter).Size(640f, 640f).Pos(0f, -60f).Rounded(320f).Color(_glow)
            .Raycast(false);
        var emblem = Ui.Image("ArenaIcon", panel).At(TextAnchor.UpperCenter).Size(560f, 560f).Pos(0f, -100f)
            .PreserveAspect().Raycast(false);
        // The slide moves this transform, while the emblem loop swaps the sprite of the image.
        view._arenaTransform = emblem.Transform;
        view._arenaIconImage = emblem.Image;
        view._arenaNameText = Ui.Text("ArenaName", panel, string.Empty, 76f).Font(sprites?.DefaultFontAsset)
            .At(TextAnchor.LowerCenter).Size(860f, 110f).Pos(0f, 190f).Align(TextAnchor.MiddleCenter).TextColor(_title)
            .Wrap(false).BestFit(36f, 76f).Text;
        BuildWinsBar(view, panel, sprites);
        return view;
    }

    private static void BuildWinsBar(FightMenuUIView view, UiNode panel, SpriteHelper? sprites)
    {
        var bar = Ui.Image("Wins", panel).At(TextAnchor.LowerCenter).Size(760f, 84f).Pos(0f, 70f).Rounded(42f)
            .Color(_barTrack).Raycast(false);
        // The inset of 8 leaves a fill 68 high inside the track of 84. It starts at 0 and grows
        // from the left.
        var fill = Ui.Image("Fill", bar, sprites?.DefaultSliderFill).Stretch(8f, 8f, 8f, 8f)
            .Filled(FillMethod.Horizontal, 0f, FillOrigin.Left).Color(_barFill).Raycast(false);
        view._winsSlider = bar.GameObject.AddComponent(new SliderUIView { Fill = fill.Image });
        view._winsSliderText = Ui.Text("WinsText", bar, "0/0", 50f).Font(sprites?.DefaultFontAsset).Stretch()
            .Align(TextAnchor.MiddleCenter).TextColor(_title).Wrap(false).BestFit(24f, 50f).Text;
    }
}
