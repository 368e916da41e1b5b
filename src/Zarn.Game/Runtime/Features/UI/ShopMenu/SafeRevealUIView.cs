using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.ShopMenu;

/// <summary>
/// What opening a safe shows: the safe pops up and bursts open, the card of the warrior won appears framed in its
/// rarity's colour, and its duplicates bar fills from what it held to what it holds now. A click during the reveal
/// skips to its end; a click once it is over closes it.
/// </summary>
public sealed class SafeRevealUIView : View
{
    public const float CHEST_DURATION = 0.7f;
    public const float CARD_DURATION = 0.35f;
    public const float BAR_DURATION = 0.8f;
    public const float DURATION = CHEST_DURATION + CARD_DURATION + BAR_DURATION;
    public const string TAP_TO_CONTINUE = "Tap to continue";

    private GameObject? _chest;
    private Image? _chestImage;
    private GameObject? _burst;
    private GameObject? _card;
    private Image? _frame;
    private Image? _background;
    private Image? _icon;
    private Text? _name;
    private Text? _rarity;
    private SliderUIView? _bar;
    private Text? _barText;
    private GameObject? _hint;
    private float _elapsed;
    private float _from;
    private float _to;

    /// <summary>The warrior whose card the reveal shows.</summary>
    public Warrior? Won { get; private set; }

    /// <summary>True while the reveal runs (before its end or a skip).</summary>
    public bool IsRevealing => GameObject.ActiveSelf && _elapsed < DURATION;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The colour the card is framed in: the won warrior's rarity's.</summary>
    public Color FrameColour => _frame?.Color ?? default;

    public string RarityText => _rarity?.Value ?? string.Empty;

    /// <summary>The duplicates the bar shows now.</summary>
    public float BarValue => _bar?.Value ?? 0f;

    public float BarMaxValue => _bar?.MaxValue ?? 0f;

    public static Color ColourOf(WarriorRarity rarity) => SelectWarriorsUIView.RarityColour((int)rarity);

    public static string NameOf(WarriorRarity rarity) => rarity switch
    {
        WarriorRarity.RARE => "Rare",
        WarriorRarity.EPIC => "Epic",
        WarriorRarity.LEGENDARY => "Legendary",
        _ => "Common",
    };

    /// <summary>Starts the reveal of <paramref name="won"/> from <paramref name="safeIcon"/>; its bar fills from <paramref name="duplicatesBefore"/>.</summary>
    public void Show(Warrior won, Sprite? safeIcon, int duplicatesBefore, int[] cardsPerLevel)
    {
        Won = won;
        var colour = ColourOf(won.Rarity);
        if (_chestImage is not null && safeIcon is not null) _chestImage.Sprite = safeIcon;
        if (_frame is not null) _frame.Color = colour;
        if (_background is not null) _background.Sprite = ArrayHelper.At(SpriteHelper.Instance?.CardRarityBackgrounds, (int)won.Rarity);
        if (_icon is not null) _icon.Sprite = won.Icon;
        if (_name is not null) _name.Value = won.Name;
        if (_rarity is not null)
        {
            _rarity.Value = NameOf(won.Rarity);
            _rarity.Color = colour;
        }
        var needed = cardsPerLevel.Length == 0 ? 0 : cardsPerLevel[Math.Clamp(won.Level - 1, 0, cardsPerLevel.Length - 1)];
        _from = duplicatesBefore;
        _to = won.Duplicates;
        _bar?.SetMaxValue(needed);
        if (_barText is not null) _barText.Value = $"{won.Duplicates}/{needed}";
        _elapsed = 0f;
        Step();
        Show();
    }

    /// <summary>Jumps to the end of the reveal.</summary>
    public void Skip()
    {
        _elapsed = DURATION;
        Step();
    }

    // The shade over everything takes the click: skip first, close once over.
    private void HandleClicked()
    {
        if (IsRevealing) Skip();
        else Hide();
    }

    protected override void Update()
    {
        if (_elapsed >= DURATION) return;
        _elapsed = MathF.Min(_elapsed + Time.UnscaledDeltaTime, DURATION);
        Step();
    }

    private void Step()
    {
        var chest = Math.Clamp(_elapsed / CHEST_DURATION, 0f, 1f);
        var card = Math.Clamp((_elapsed - CHEST_DURATION) / CARD_DURATION, 0f, 1f);
        var bar = Math.Clamp((_elapsed - CHEST_DURATION - CARD_DURATION) / BAR_DURATION, 0f, 1f);
        if (_chest is not null)
        {
            _chest.SetActive(chest < 1f);
            // Pops in, trembles, then swells as it bursts open.
            var pop = Easing.Smooth(Math.Clamp(chest / 0.35f, 0f, 1f));
            var tremble = chest is > 0.35f and < 0.8f ? MathF.Sin(chest * 90f) * 8f : 0f;
            var swell = chest > 0.8f ? 1f + (chest - 0.8f) * 2.5f : 1f;
            _chest.Transform.LocalScale = new Vector3(MathF.Max(pop, 0.01f) * swell);
            _chest.Transform.LocalRotation = Rotations.Euler(0f, 0f, tremble);
        }
        if (_burst is not null)
        {
            var open = Math.Clamp((chest - 0.8f) / 0.2f + card, 0f, 2f);
            _burst.SetActive(open is > 0f and < 2f);
            _burst.Transform.LocalScale = new Vector3(0.3f + open);
        }
        if (_card is not null)
        {
            _card.SetActive(card > 0f);
            var s = Easing.Smooth(card);
            _card.Transform.LocalScale = new Vector3(MathF.Max(s, 0.01f));
        }
        _bar?.SetValue(_from + (_to - _from) * Easing.Smooth(bar));
        _hint?.SetActive(_elapsed >= DURATION);
    }

    /// <summary>A full-screen shade over the HUD with the safe, its burst and the won card in the middle.</summary>
    internal static SafeRevealUIView Build(UiNode canvas)
    {
        var sprites = SpriteHelper.Instance;
        var shade = Ui.Button("SafeReveal", canvas, null, sprites?.DefaultImageSprite).Stretch()
            .Color(Color.FromHex("#0B0614").WithAlpha(0.86f));
        var view = shade.GameObject.AddComponent<SafeRevealUIView>();
        shade.Button!.OnClick += view.HandleClicked;
        var burst = Ui.Image("Burst", shade, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(520f, 520f).Pos(0f, 80f)
            .Rounded(260f).Color(MenuPalette.Gold.WithAlpha(0.35f)).Raycast(false);
        view._burst = burst.GameObject;
        var chest = Ui.Image("Safe", shade, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(420f, 420f).Pos(0f, 80f)
            .PreserveAspect().Raycast(false);
        view._chest = chest.GameObject;
        view._chestImage = chest.Image;
        BuildCard(view, shade, sprites);
        var hint = Ui.Text("Hint", shade, TAP_TO_CONTINUE, 48f).Font(sprites?.DefaultFontAsset).At(TextAnchor.LowerCenter)
            .Size(900f, 80f).Pos(0f, 220f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).Raycast(false);
        view._hint = hint.GameObject;
        shade.Active(false);
        return view;
    }

    private static void BuildCard(SafeRevealUIView view, UiNode shade, SpriteHelper? sprites)
    {
        var frame = Ui.Image("Card", shade, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(560f, 800f).Pos(0f, 60f)
            .Rounded(48f).Raycast(false);
        view._card = frame.GameObject;
        view._frame = frame.Image;
        view._background = Ui.Image("Background", frame, ArrayHelper.At(sprites?.CardRarityBackgrounds, 0)).Stretch(16f, 16f, 16f, 16f)
            .Sliced().Raycast(false).Image;
        view._icon = Ui.Image("Icon", frame).At(TextAnchor.UpperCenter).Size(400f, 400f).Pos(0f, -60f).PreserveAspect().Raycast(false).Image;
        view._name = Ui.Text("Name", frame, string.Empty, 64f).Font(sprites?.DefaultFontAsset).At(TextAnchor.LowerCenter)
            .Size(520f, 80f).Pos(0f, 240f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(28f, 64f)
            .Raycast(false).Text;
        // The rarity on a dark pill, in its own colour, so that a light card background never swallows it.
        var pill = Ui.Image("RarityPill", frame, sprites?.DefaultImageSprite).At(TextAnchor.LowerCenter).Size(320f, 72f).Pos(0f, 156f)
            .Rounded(36f).Color(MenuPalette.Sunken).Raycast(false);
        view._rarity = Ui.Text("Rarity", pill, string.Empty, 48f).Font(sprites?.DefaultFontAsset).Stretch(12f, 4f, 12f, 4f)
            .Align(TextAnchor.MiddleCenter).Wrap(false).BestFit(24f, 48f).Raycast(false).Text;
        var bar = Ui.Image("Duplicates", frame).At(TextAnchor.LowerCenter).Size(480f, 64f).Pos(0f, 60f).Rounded(32f)
            .Color(MenuPalette.Sunken).Raycast(false);
        var fill = Ui.Image("Fill", bar, sprites?.DefaultSliderFill).Stretch(6f, 6f, 6f, 6f)
            .Filled(FillMethod.Horizontal, 0f, FillOrigin.Left).Color(Color.FromHex("#41D967")).Raycast(false);
        view._bar = bar.GameObject.AddComponent(new SliderUIView { Fill = fill.Image });
        view._barText = Ui.Text("Count", bar, "0/0", 40f).Font(sprites?.DefaultFontAsset).Stretch().Align(TextAnchor.MiddleCenter)
            .TextColor(MenuPalette.Title).Wrap(false).BestFit(20f, 40f).Raycast(false).Text;
    }
}
