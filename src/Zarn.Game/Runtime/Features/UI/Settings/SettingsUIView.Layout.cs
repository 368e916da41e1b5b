/*
 * Builds the settings window in code: a dimmed backdrop, then one centred panel whose rows are
 * placed by fixed offsets from its top edge. Build adds the view component before the section
 * helpers run, because they store the buttons, slider and texts they create in its fields.
 * Heading, Toggle and Label hold the shared styling, and callers override single properties by
 * chaining further calls. No setting is read and no click is wired here, so the captions are only
 * starting text.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Settings;

public sealed partial class SettingsUIView
{
    /// <summary>
    /// Volume is counted in percent, the 0..100 range that SettingsCallbacks.SetVolume reports.
    /// </summary>
    public const float MAX_VOLUME = 100f;
    public const string TITLE = "Settings";
    public const string SOUND = "Sound";
    public const string SOUND_ON = "Sound on";
    public const string MUTED = "Muted";
    public const string FULLSCREEN = "Fullscreen";
    public const string ON = "On";
    public const string OFF = "Off";
    public const string COMBAT_START = "Combat starts at";
    public const string NORMAL_SPEED = "x1";
    public const string FAST_SPEED = "x2";
    public const string KEYS = "Keys";

    /// <summary>The keyboard shortcuts as the panel lists them: the keys, then what they do.</summary>
    [AuthoredContent]
    public static readonly (string Keys, string Does)[] Shortcuts =
    [
        ("P / Space", "Pause the fight"),
        ("F", "Double combat speed"),
        ("Esc", "Pause menu, back"),
        ("M", "Mute the sound"),
        ("F11 / Alt+Enter", "Fullscreen"),
    ];

    private const float WINDOW_WIDTH = 960f;
    /// <summary>
    /// The window's 960 less the 50 margin on both sides; changing one of the three values means
    /// adjusting the others.
    /// </summary>
    private const float ROW_WIDTH = 860f;
    private const float MARGIN = 50f;

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.78f);
    private static readonly Color _versionText = new(1f, 1f, 1f, 0.6f);

    /// <summary>A dimmed screen and a tall window: title and close, sound, full screen, combat speed, keys, version.</summary>
    public static readonly Template<SettingsUIView> DefaultTemplate = new("Settings", Build);

    private static SettingsUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("Settings", parent!);
        // The backdrop takes the pointer itself, so clicks beside the window do not reach the
        // screen behind it.
        Ui.Panel("Dim", root, _dim).Raycast(true);
        var view = root.GameObject.AddComponent<SettingsUIView>();
        // The height is fixed at 1640 and does not grow with its content. The keys plate ends at
        // 870 + 490 = 1360 and the version line starts at 1550, which leaves room for two more
        // shortcuts of 90 each.
        var window = Ui.Panel("Window", root, MenuPalette.Panel).At(TextAnchor.MiddleCenter).Size(WINDOW_WIDTH, 1640f)
            .Rounded(60f);
        Label(window, "Title", TITLE, 80f, MenuPalette.Title).At(TextAnchor.UpperCenter).Size(600f, 110f).Pos(0f, -36f);
        view._closeButton = Ui.Button("Close", window, null, sprites?.DefaultCloseButtonSprite).At(TextAnchor.UpperRight)
            .Size(110f, 110f).Pos(-26f, -26f).Button!;
        BuildSound(view, window, sprites);
        BuildFullscreen(view, window, sprites);
        BuildSpeed(view, window, sprites);
        BuildKeys(window);
        view._version = Label(window, "Version", GameVersion.Label, 40f, _versionText).At(TextAnchor.LowerCenter)
            .Size(ROW_WIDTH, 60f).Pos(0f, 30f).Text!;
        return view;
    }

    private static void BuildSound(SettingsUIView view, UiNode window, SpriteHelper? sprites)
    {
        Heading(window, SOUND, -180f);
        // Shares the heading's offset of -180 so that both stand on one line; the other sections
        // pair them the same way.
        view._muteButton = Toggle("Mute", window, SOUND_ON, MARGIN, -180f, sprites, 300f);
        var row = Ui.Group("Volume", window).At(TextAnchor.UpperCenter).Size(ROW_WIDTH, 110f).Pos(0f, -300f);
        var slider = InteractableSliderUIView.DefaultTemplate.Instantiate(row);
        var rect = slider.GetComponent<RectTransform>()!;
        // The slider comes from its own template, so its place is set on the RectTransform
        // directly. It runs from 20 to 660 in the 860 wide row, and the value text begins at 860 -
        // 180 = 680.
        rect.SetAnchorPoint(TextAnchor.MiddleLeft);
        rect.SizeDelta = new System.Numerics.Vector2(640f, 48f);
        rect.AnchoredPosition = new System.Numerics.Vector2(20f, 0f);
        view._volumeSlider = slider;
        // Label centres its text, and the later Align replaces that, so the number keeps its right
        // edge as its digits change.
        view._volumeText = Label(row, "Value", "100 %", 56f, MenuPalette.Gold).At(TextAnchor.MiddleRight).Size(180f, 80f)
            .Align(TextAnchor.MiddleRight).Text!;
    }

    private static void BuildFullscreen(SettingsUIView view, UiNode window, SpriteHelper? sprites)
    {
        Heading(window, FULLSCREEN, -450f);
        view._fullscreenButton = Toggle("Fullscreen", window, OFF, MARGIN, -450f, sprites, 300f);
    }

    private static void BuildSpeed(SettingsUIView view, UiNode window, SpriteHelper? sprites)
    {
        Heading(window, COMBAT_START, -600f);
        view._fastSpeedButton = Toggle("Fast", window, FAST_SPEED, MARGIN, -600f, sprites, 140f);
        // Offsets count from the right edge, so the larger one puts x1 to the left of x2. x2
        // covers 50 to 190 and x1 covers 210 to 350, a gap of 20, and the pair spans the same 300
        // as the single toggles.
        view._normalSpeedButton = Toggle("Normal", window, NORMAL_SPEED, MARGIN + 160f, -600f, sprites, 140f);
    }

    // The shortcuts in two columns on a sunken plate: the keys in gold, what they do beside them.
    private static void BuildKeys(UiNode window)
    {
        Heading(window, KEYS, -760f);
        // The plate grows with the list: five shortcuts give 90 * 5 + 40 = 490, the 40 being 20 of
        // padding above and below.
        var plate = Ui.Image("Keys", window).At(TextAnchor.UpperCenter).Size(ROW_WIDTH, 90f * Shortcuts.Length + 40f)
            .Pos(0f, -870f).Rounded(36f).Color(MenuPalette.Sunken).Raycast(false);
        for (var i = 0; i < Shortcuts.Length; i++)
        {
            // Rows step down by 90 after the top padding: the first is at -20 and the fifth at
            // -380, ending at -470.
            var y = -20f - 90f * i;
            Label(plate, "Keys", Shortcuts[i].Keys, 46f, MenuPalette.Gold).At(TextAnchor.UpperLeft).Size(360f, 90f)
                .Pos(30f, y).Align(TextAnchor.MiddleLeft);
            // The second column starts at 400, past the keys' end at 30 + 360 = 390, and ends at
            // 840, inside the 860 plate.
            Label(plate, "Does", Shortcuts[i].Does, 46f, MenuPalette.Title).At(TextAnchor.UpperLeft).Size(440f, 90f)
                .Pos(400f, y).Align(TextAnchor.MiddleLeft);
        }
    }

    /// <summary>
    /// A heading ends at 50 + 480 = 530, before the toggles, which begin at 960 - 350 = 610.
    /// </summary>
    private static void Heading(UiNode window, string text, float y) =>
        Label(window, "Heading", text, 56f, MenuPalette.Title).At(TextAnchor.UpperLeft).Size(480f, 100f).Pos(MARGIN, y)
            .Align(TextAnchor.MiddleLeft);

    /// <summary>
    /// Despite its name this is a plain button that holds no on or off state. The right argument is
    /// a positive distance from the window's right edge, negated for the position.
    /// </summary>
    private static Button Toggle(string name, UiNode window, string label, float right, float y, SpriteHelper? sprites,
        float width) =>
        Ui.Button(name, window, label, sprites?.DefaultImageSprite).At(TextAnchor.UpperRight).Size(width, 100f)
            .Pos(-right, y).Rounded(50f).Color(MenuPalette.Sunken).Font(sprites?.DefaultFontAsset).FontSize(48f)
            .TextColor(MenuPalette.Title).BestFit(24f, 48f).Button!;

    /// <summary>
    /// Text that does not fit shrinks to half its size at most, so the 80 title can go down to 40,
    /// and it never wraps.
    /// </summary>
    private static UiNode Label(Transform parent, string name, string text, float size, Color colour) =>
        Ui.Text(name, parent, text, size).Font(SpriteHelper.Instance?.DefaultFontAsset).Align(TextAnchor.MiddleCenter)
            .TextColor(colour).Wrap(false).BestFit(size * 0.5f, size);
}
