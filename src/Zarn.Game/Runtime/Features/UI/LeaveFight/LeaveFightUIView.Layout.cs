/*
 * Builds the dialog that asks before a fight is left. Build attaches the view first and stores the
 * question, the trophy row and both buttons in its private fields as they are made. Init then
 * requires those fields and hooks the callbacks to the buttons, and each Show picks the question
 * and decides whether the trophy row is visible.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.LeaveFight;

public sealed partial class LeaveFightUIView
{
    /// <summary>
    /// Show uses this wording when leaving counts as a defeat, and the shorter one below otherwise.
    /// </summary>
    public const string QUESTION_DEFEAT = "Leave the fight? It counts as a defeat.";
    public const string QUESTION_ONLY = "Leave the fight?";
    public const string LEAVE = "Leave";
    public const string STAY = "Stay";

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.78f);

    /// <summary>A dimmed screen and a window: the question over two lines, the trophy cost, then Leave and Stay side by side.</summary>
    public static readonly Template<LeaveFightUIView> DefaultTemplate = new("LeaveFight", Build);

    private static LeaveFightUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var root = Ui.Group("LeaveFight", parent!);
        // Takes raycasts across the screen, so presses beside the window don't reach the fight's
        // controls underneath.
        Ui.Panel("Dim", root, _dim).Raycast(true);
        var view = root.GameObject.AddComponent<LeaveFightUIView>();
        var window = Ui.Panel("Window", root, MenuPalette.Panel).At(TextAnchor.MiddleCenter).Size(880f, 760f).Rounded(60f);
        view._question = Ui.Text("Question", window, QUESTION_DEFEAT, 66f).Font(font).At(TextAnchor.UpperCenter)
            .Size(780f, 250f).Pos(0f, -50f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(true)
            .BestFit(36f, 66f).Text!;
        var trophies = Ui.Image("Trophies", window, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(420f, 110f)
            .Pos(0f, -330f).Rounded(55f).Color(MenuPalette.Sunken).Raycast(false);
        // The row is kept as an object so that Show can switch its background, cup and number
        // together.
        view._trophies = trophies.GameObject;
        var cup = Ui.Image("Cup", trophies, sprites?.TrophyIcon).At(TextAnchor.MiddleLeft).Size(84f, 84f).Pos(60f, 0f)
            .PreserveAspect().Raycast(false);
        // Without a trophy sprite the image becomes a rounded gold square, so the number still has
        // a marker beside it.
        if (sprites?.TrophyIcon is null) cup.Rounded(16f).Color(MenuPalette.Gold);
        view._trophiesText = Ui.Text("Value", trophies, "-0", 60f).Font(font).Stretch(120f, 0f, 30f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(28f, 60f).Text!;
        // The offsets of -200 and 200 with a width of 360 put the buttons at -380 to -20 and 20 to
        // 380, which leaves 40 between them inside the 880 wide window.
        view._leaveButton = DialogButton("Leave", window, LEAVE, sprites?.GrayButton, -200f, sprites);
        view._stayButton = DialogButton("Stay", window, STAY, sprites?.GreenButton, 200f, sprites);
        return view;
    }

    private static Button DialogButton(string name, UiNode window, string label, Sprite? sprite, float x, SpriteHelper? sprites) =>
        Ui.Button(name, window, label, sprite).At(TextAnchor.LowerCenter).Size(360f, 150f).Pos(x, 60f)
            .Font(sprites?.DefaultFontAsset).FontSize(64f).TextColor(MenuPalette.Title).BestFit(32f, 64f).Button!;
}
