/*
 * Builds the pause menu: a dimmed background, a window and three buttons that MenuButton makes
 * alike. Build puts the view on the root, so PauseMenuUIView.IsOpen, which reads that object's
 * active flag, speaks for the whole screen. The buttons report nothing until Init wires them to
 * the callbacks.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.PauseMenu;

public sealed partial class PauseMenuUIView
{
    public const string TITLE = "Paused";
    public const string RESUME = "Resume";
    public const string SETTINGS = "Settings";
    public const string LEAVE_FIGHT = "Leave fight";
    /// <summary>
    /// Only a label: neither this layout nor Init handles the key.
    /// </summary>
    public const string HINT = "Esc to resume";

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.72f);

    /// <summary>A dimmed screen that catches every press, and a rounded window with the title and three buttons.</summary>
    public static readonly Template<PauseMenuUIView> DefaultTemplate = new("PauseMenu", Build);

    private static PauseMenuUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("PauseMenu", parent!);
        Ui.Panel("Dim", root, _dim).Raycast(true);
        // Added before the buttons exist, because its private fields are set one by one below.
        var view = root.GameObject.AddComponent<PauseMenuUIView>();
        var window = Ui.Panel("Window", root, MenuPalette.Panel).At(TextAnchor.MiddleCenter).Size(800f, 900f).Rounded(60f);
        Ui.Text("Title", window, TITLE, 96f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(700f, 130f)
            .Pos(0f, -50f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(48f, 96f);
        // Steps of 190 with buttons 150 high leave gaps of 40. The last button ends at 610 + 150 =
        // 760, 30 above the hint, whose top is at 900 - 40 - 70 = 790, so a fourth button needs a
        // taller window.
        view._resumeButton = MenuButton("Resume", window, RESUME, sprites?.GreenButton, -230f, sprites);
        view._settingsButton = MenuButton("Settings", window, SETTINGS, sprites?.OrangeButton, -420f, sprites);
        view._leaveButton = MenuButton("LeaveFight", window, LEAVE_FIGHT, sprites?.GrayButton, -610f, sprites);
        Ui.Text("Hint", window, HINT, 44f).Font(sprites?.DefaultFontAsset).At(TextAnchor.LowerCenter).Size(700f, 70f)
            .Pos(0f, 40f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Subtle).Wrap(false).BestFit(24f, 44f);
        return view;
    }

    private static Button MenuButton(string name, UiNode window, string label, Sprite? sprite, float y, SpriteHelper? sprites) =>
        Ui.Button(name, window, label, sprite).At(TextAnchor.UpperCenter).Size(600f, 150f).Pos(0f, y)
            .Font(sprites?.DefaultFontAsset).FontSize(64f).TextColor(MenuPalette.Title).BestFit(32f, 64f).Button!;
}
