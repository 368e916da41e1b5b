/*
 * Builds the profile menu's object tree, stores its parts in the view's private fields and
 * attaches the animator. Build makes the window first, lets three helpers add the name field, the
 * buttons and the picker, and creates the clips last, because they need the finished picker. The
 * result is the resting state: name read-only, Cancel, Okay and the picker hidden, animator off.
 * Init and Show then supply handlers and the user's data.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.UserProfileMenu;

public sealed partial class UserProfileMenuUIView
{
    public const int USERNAME_CHARACTER_LIMIT = UserService.MAX_USERNAME_LENGTH;
    public const string HISTORY = "HISTORY";
    /// <summary>
    /// Sets both where a new row starts and how wide a row is, so the two stay in step.
    /// </summary>
    private const int ICONS_PER_ROW = 5;
    private const float ICON_SPACING = 24f;

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.7f);
    private static readonly Color _window = MenuPalette.Panel;
    private static readonly Color _frame = MenuPalette.Sunken;
    private static readonly Color _title = MenuPalette.Title;
    private static readonly Color _field = MenuPalette.Title;
    private static readonly Color _gold = MenuPalette.Gold;
    private static readonly Color _versionText = new(1f, 1f, 1f, 0.6f);

    /// <summary>A dimmed screen and a rounded window: title, close, the speaker, picture, name field, trophies, the buttons and the picker; the game's version under it.</summary>
    public static readonly Template<UserProfileMenuUIView> DefaultTemplate = new("UserProfileMenu", Build);

    private static UserProfileMenuUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("UserProfileMenu", parent!);
        Ui.Panel("Dim", root, _dim).Raycast(true);
        var view = root.GameObject.AddComponent<UserProfileMenuUIView>();
        // The object's name is the path by which the window's clips find it, and Group supplies
        // the CanvasGroup they fade.
        var window = Ui.Panel(UserProfileMenuClips.WINDOW, root, _window).At(TextAnchor.MiddleCenter).Size(940f, 1440f)
            .Rounded(60f).Group();
        Ui.Text("Title", window, "Profile", 72f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(600f, 100f)
            .Pos(0f, -36f).Align(TextAnchor.MiddleCenter).TextColor(_title).Wrap(false);
        view._closeButton = Ui.Button("Close", window, null, sprites?.DefaultCloseButtonSprite).At(TextAnchor.UpperRight)
            .Size(110f, 110f).Pos(-26f, -26f).Button;
        // The speaker starts with the sound-on icon; InitSound replaces it with the real state.
        view._soundButton = Ui.Button("Sound", window, null, sprites?.SoundOnIcon).At(TextAnchor.UpperLeft)
            .Size(110f, 110f).Pos(26f, -26f).Button;
        // The button's own image is the icon, so ShowMuted swaps the sprite there.
        view._soundIcon = view._soundButton?.GetComponent<Image>();
        var frame = Ui.Image("Picture", window).At(TextAnchor.UpperCenter).Size(320f, 320f).Pos(0f, -150f).Rounded(48f)
            .Color(_gold).Raycast(false);
        view._profileIconImage = Ui.Image("Icon", frame).Stretch(12f, 12f, 12f, 12f).PreserveAspect().Raycast(false).Image;
        BuildNameAndTrophies(view, window, sprites);
        BuildButtons(view, window, sprites);
        BuildPicker(view, window, sprites);
        // As a child of the window, the label scales and fades with it although it hangs below the
        // lower edge.
        Ui.Text("Version", window, GameVersion.Label, 36f).Font(sprites?.DefaultFontAsset).At(TextAnchor.LowerCenter).Size(700f, 60f)
            .Pos(0f, -76f).Align(TextAnchor.MiddleCenter).TextColor(_versionText).Wrap(false).Raycast(false);
        var animator = root.GameObject.AddComponent<Animator>();
        // BuildPicker must have run by now, since it sets _icons. The clips capture these two
        // CanvasGroups, so each menu needs a controller of its own.
        animator.Controller = UserProfileMenuClips.Create(window.Get<CanvasGroup>()!, view._icons!.GetComponent<CanvasGroup>()!);
        // Stays off until PlayThenStop switches it on for a state, and goes off again when that
        // state's time is up.
        animator.Enabled = false;
        view._animator = animator;
        return view;
    }

    private static void BuildNameAndTrophies(UserProfileMenuUIView view, UiNode window, SpriteHelper? sprites)
    {
        var field = Ui.InputField("Username", window, "Your name", 56f).At(TextAnchor.UpperCenter).Size(760f, 116f)
            .Pos(0f, -500f).Rounded(30f).Color(_field);
        // The font and alignment belong to the field's child texts, which are looked up by name;
        // both children must exist or the build fails here.
        field.Transform.Find("Text")!.GetComponent<Text>()!.Font = sprites?.DefaultFontAsset;
        field.Transform.Find("Text")!.GetComponent<Text>()!.Alignment = TextAnchor.MiddleCenter;
        field.Transform.Find("Placeholder")!.GetComponent<Text>()!.Font = sprites?.DefaultFontAsset;
        field.Transform.Find("Placeholder")!.GetComponent<Text>()!.Alignment = TextAnchor.MiddleCenter;
        view._usernameInputField = field.InputField;
        view._usernameInputField!.CharacterLimit = USERNAME_CHARACTER_LIMIT;
        // The name can be typed over only while editing: ShowIcons lifts this and HideIcons
        // restores it.
        view._usernameInputField.ReadOnly = true;

        var trophies = Ui.Image("Trophies", window).At(TextAnchor.UpperCenter).Size(420f, 90f).Pos(0f, -640f).Rounded(45f)
            .Color(_frame).Raycast(false);
        var cup = Ui.Image("Cup", trophies, sprites?.TrophyIcon).At(TextAnchor.MiddleLeft).Size(72f, 72f).Pos(50f, 0f)
            .PreserveAspect().Raycast(false);
        // Without a trophy sprite the cup becomes a rounded gold block instead of a plain one.
        if (sprites?.TrophyIcon is null) cup.Rounded(16f).Color(_gold);
        view._trophiesText = Ui.Text("Value", trophies, "0", 54f).Font(sprites?.DefaultFontAsset).Stretch(96f, 0f, 24f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(_gold).Wrap(false).BestFit(24f, 54f).Text;
    }

    private static void BuildButtons(UserProfileMenuUIView view, UiNode window, SpriteHelper? sprites)
    {
        // Edit and the fight history share the row that Cancel and Okay take while editing.
        view._editButton = TextButton("Edit", window, "Edit", sprites?.OrangeButton, -200f, sprites);
        view._historyButton = TextButton("History", window, HISTORY, sprites?.PurpleButton, 200f, sprites);
        view._cancelButton = TextButton("Cancel", window, "Cancel", sprites?.GrayButton, -200f, sprites);
        view._okayButton = TextButton("Okay", window, "Okay", sprites?.GreenButton, 200f, sprites);
        // Matches SetEditing(false), which later swaps the two pairs.
        view._cancelButton!.GameObject.SetActive(false);
        view._okayButton!.GameObject.SetActive(false);
    }

    /// <summary>
    /// All four buttons share one height and size, so only x differs: centres at -200 and 200 with
    /// a width of 360 leave a gap of 40.
    /// </summary>
    private static Button? TextButton(string name, UiNode window, string label, Sprite? sprite, float x, SpriteHelper? sprites) =>
        Ui.Button(name, window, label, sprite).At(TextAnchor.UpperCenter).Size(360f, 120f).Pos(x, -760f)
            .Font(sprites?.DefaultFontAsset).FontSize(56f).TextColor(_title).BestFit(28f, 56f).Button;

    /// <summary>
    /// Makes one cell per profile icon, in rows of five inside a scrolling list. A cell's place in
    /// the array is its icon's index, which Init and HandleIconClicked rely on.
    /// </summary>
    private static void BuildPicker(UserProfileMenuUIView view, UiNode window, SpriteHelper? sprites)
    {
        // The clips reach the picker as "Window/Icons", so this name and its place directly under
        // the window must stay.
        var picker = Ui.Image("Icons", window).At(TextAnchor.UpperCenter).Size(880f, 520f).Pos(0f, -900f).Rounded(40f)
            .Color(_frame).Group();
        view._icons = picker.GameObject;
        var scroll = Ui.ScrollView("List", picker).Stretch(10f, 10f, 10f, 10f).Color(new Color(0f, 0f, 0f, 0f));
        var content = scroll.Content.Column(ICON_SPACING, TextAnchor.UpperCenter, new RectOffset(0f, 0f, 20f, 20f));
        // Without a SpriteHelper the count is 0: the array is empty and no row is made.
        var count = sprites?.UserProfileIcons.Length ?? 0;
        view._userProfileIconUIViews = new UserProfileIconUIView[count];
        UiNode? row = null;
        for (var i = 0; i < count; i++)
        {
            // Indices 0, 5, 10 and so on open a row, so 12 icons give rows of 5, 5 and 2. Index 0
            // does so too, which is why row is set before its first use.
            if (i % ICONS_PER_ROW == 0)
            {
                // Five cells and four gaps make 5 * 150 + 4 * 24 = 846, which fits the list's 880
                // - 20 = 860. A short last row keeps the full width, so its cells line up on the
                // left.
                row = Ui.Group("Row" + i / ICONS_PER_ROW, content).At(TextAnchor.UpperCenter)
                    .Size(ICONS_PER_ROW * UserProfileIconUIView.SIZE + (ICONS_PER_ROW - 1) * ICON_SPACING, UserProfileIconUIView.SIZE)
                    .Row(ICON_SPACING, TextAnchor.MiddleLeft);
            }
            view._userProfileIconUIViews[i] = UserProfileIconUIView.DefaultTemplate.Instantiate(row!);
        }
        // Put away only after its cells are built; ShowIcons activates it.
        picker.Active(false);
    }
}
