using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Feedback;

/// <summary>
/// What a press the player cannot pay for shows: the pressed price flashes red, its button shakes, and a short line
/// over everything says what is missing. One at a time: a new press ends the one before at once.
/// </summary>
public sealed class CantAffordFeedback : Component
{
    public const string NOT_ENOUGH_TOKENS = "Not enough tokens";
    public const string NOT_ENOUGH_GOLD = "Not enough gold";
    public const string NOT_ENOUGH_DIAMONDS = "Not enough diamonds";
    public const float SHAKE_DURATION = 0.4f;
    public const float LINE_DURATION = 1.4f;
    public const float SHAKE_DISTANCE = 18f;

    // The shake's swings in its span, fading to rest.
    private const float SHAKE_SWINGS = 5f;

    private static readonly Color _flash = Color.FromHex("#FF4D4D");

    private Transform? _target;
    private Vector3 _targetRest;
    private Text? _price;
    private Color _priceRest;
    private float _shakeLeft;
    private float _lineLeft;
    private GameObject? _line;
    private Text? _lineText;

    /// <summary>The line's box and its text, built by the HUD's layout.</summary>
    internal void Attach(GameObject line, Text lineText)
    {
        _line = line;
        _lineText = lineText;
        line.SetActive(false);
    }

    /// <summary>True while the line is up.</summary>
    public bool ShowsLine => _line is not null && _line.ActiveSelf;

    /// <summary>What the line says (the last one shown).</summary>
    public string Line => _lineText?.Value ?? string.Empty;

    /// <summary>The button shaking now; none once it is at rest.</summary>
    public Transform? Shaking => _shakeLeft > 0f ? _target : null;

    /// <summary>The price flashing now; none once it is back to its colour.</summary>
    public Text? Flashing => _shakeLeft > 0f ? _price : null;

    public static Color FlashColour => _flash;

    /// <summary>Shakes <paramref name="button"/>, flashes <paramref name="price"/> and says <paramref name="line"/>.</summary>
    public void Play(Transform? button, Text? price, string line)
    {
        Settle();
        _target = button;
        _targetRest = button?.LocalPosition ?? default;
        _price = price;
        _priceRest = price?.Color ?? default;
        if (price is not null) price.Color = _flash;
        _shakeLeft = SHAKE_DURATION;
        _lineLeft = LINE_DURATION;
        if (_lineText is not null) _lineText.Value = line;
        _line?.SetActive(true);
    }

    /// <summary>Ends whatever is showing and puts the button and price back.</summary>
    public void Settle()
    {
        if (_target is not null) _target.LocalPosition = _targetRest;
        if (_price is not null) _price.Color = _priceRest;
        _target = null;
        _price = null;
        _shakeLeft = 0f;
        _lineLeft = 0f;
        _line?.SetActive(false);
    }

    protected override void Update()
    {
        if (_lineLeft <= 0f) return;
        var dt = Time.UnscaledDeltaTime;
        _lineLeft -= dt;
        if (_shakeLeft > 0f)
        {
            _shakeLeft -= dt;
            if (_shakeLeft <= 0f)
            {
                if (_target is not null) _target.LocalPosition = _targetRest;
                if (_price is not null) _price.Color = _priceRest;
            }
            else if (_target is not null)
            {
                var t = 1f - _shakeLeft / SHAKE_DURATION;
                var offset = MathF.Sin(t * SHAKE_SWINGS * MathF.Tau) * SHAKE_DISTANCE * (1f - t);
                _target.LocalPosition = _targetRest + new Vector3(offset, 0f, 0f);
            }
        }
        if (_lineLeft <= 0f) _line?.SetActive(false);
    }

    /// <summary>The line's box: a dark pill across the middle of the screen that takes no clicks.</summary>
    internal static CantAffordFeedback Build(UiNode canvas)
    {
        var sprites = SpriteHelper.Instance;
        var feedback = canvas.GameObject.AddComponent<CantAffordFeedback>();
        var box = Ui.Image("CantAfford", canvas).At(TextAnchor.MiddleCenter).Size(760f, 120f).Pos(0f, 140f).Rounded(60f)
            .Color(Color.FromHex("#1B1030").WithAlpha(0.92f)).Raycast(false);
        var text = Ui.Text("Line", box, NOT_ENOUGH_TOKENS, 54f).Font(sprites?.DefaultFontAsset).Stretch(24f, 0f, 24f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(_flash).Wrap(false).BestFit(28f, 54f).Raycast(false);
        feedback.Attach(box.GameObject, text.Text!);
        return feedback;
    }
}
