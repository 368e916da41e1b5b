/*
 * Shows a brief note on the canvas when sound is muted or unmuted. Build creates the note hidden
 * and attaches this component to the canvas object, so hiding the box leaves the component's own
 * object active. Show sets the text and icon, starts a countdown and reveals the box; Update runs
 * the countdown and hides the box at its end.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Feedback;

/// <summary>A short note at the top of the screen when the sound is switched off or on (M or the profile's speaker).</summary>
public sealed class MuteIndicator : Component
{
    public const string SOUND_OFF = "Sound off";
    public const string SOUND_ON = "Sound on";
    public const float DURATION = 1.5f;

    private GameObject? _box;
    private Text? _text;
    private Image? _icon;
    /// <summary>
    /// Seconds left on screen; zero or less means no countdown is running.
    /// </summary>
    private float _left;

    public bool IsShown => _box is not null && _box.ActiveSelf;

    public string Line => _text?.Value ?? string.Empty;

    /// <summary>Says the new state of the sound for a moment.</summary>
    public void Show(bool muted)
    {
        var sprites = SpriteHelper.Instance;
        if (_text is not null) _text.Value = muted ? SOUND_OFF : SOUND_ON;
        if (_icon is not null) _icon.Sprite = muted ? sprites?.SoundOffIcon : sprites?.SoundOnIcon;
        // Restarts the countdown instead of adding to it: a second call after 1 s gives another
        // full 1.5 s.
        _left = DURATION;
        _box?.SetActive(true);
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        // Unscaled time keeps the note's duration the same when the game's time scale changes or
        // is zero.
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) _box?.SetActive(false);
    }

    internal static MuteIndicator Build(UiNode canvas)
    {
        var sprites = SpriteHelper.Instance;
        var view = canvas.GameObject.AddComponent<MuteIndicator>();
        var box = Ui.Image("MuteIndicator", canvas).At(TextAnchor.UpperCenter).Size(440f, 110f).Pos(0f, -260f).Rounded(55f)
            .Color(Color.FromHex("#1B1030").WithAlpha(0.92f)).Raycast(false);
        view._icon = Ui.Image("Icon", box, sprites?.SoundOffIcon).At(TextAnchor.MiddleLeft).Size(76f, 76f).Pos(30f, 0f)
            .PreserveAspect().Raycast(false).Image;
        view._text = Ui.Text("Line", box, SOUND_OFF, 50f).Font(sprites?.DefaultFontAsset).Stretch(120f, 0f, 24f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(26f, 50f).Raycast(false).Text;
        view._box = box.GameObject;
        box.Active(false);
        return view;
    }
}
