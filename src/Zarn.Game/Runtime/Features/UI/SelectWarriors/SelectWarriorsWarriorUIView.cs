/*
 * Shows one warrior of the offer and runs the card through waiting, opening, resting and closing.
 * Init must come first, as it wires the click, measures the animation and hides the card; after
 * that Show either opens the card with a delay or refreshes it in place, and Hide fades it out.
 * One timer field, _ongoingAnimation, covers the wait as well as both fades, and decides whether
 * Hide may start. The resting alpha is worked out anew from the current tokens whenever it is
 * needed. A click is only reported, together with the card itself; buying happens in the callback.
 */
using System.Globalization;
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.Components.Rotator;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

/// <summary>
/// One card of the offer: the warrior's portrait, rarity, class and price, the copies already on the board and
/// whether buying it completes a merge. Cards the player cannot afford rest half transparent.
/// </summary>
public sealed partial class SelectWarriorsWarriorUIView : Component
{
    /// <summary>
    /// These are animator state names. RefreshInPlace also compares PRE_MERGE_INDICATOR with the
    /// running state, so they must match the states of the card's controller.
    /// </summary>
    public const string OPEN = "Open";
    public const string CLOSE = "Close";
    public const string PRE_MERGE_INDICATOR = "PreMergeIndicator";
    public const string MERGE = "MERGE";
    public const string SUPER_MERGE = "SUPER MERGE";
    public const float CANT_AFFORD_ALPHA = 0.3f;
    /// <summary>
    /// Seconds of wait per place in the row: the card at index 0 waits 0, the one at index 3 waits
    /// 0.3.
    /// </summary>
    public const float DELAY_PER_CARD = 0.1f;

    private Warrior? _warrior;
    private Func<int>? _getTokens;
    private Action<Warrior, SelectWarriorsWarriorUIView>? _onWarriorClicked;
    /// <summary>
    /// The scale found at Init. Show and StopAnimation return to it, so a clip cut off halfway
    /// leaves no odd size behind.
    /// </summary>
    private Vector3 _defaultLocalScale = Vector3.One;
    private float _animationDuration;
    /// <summary>
    /// Set from the start of the opening delay until the fade ends, so IsAnimating is already true
    /// while the card still waits its turn.
    /// </summary>
    private ZarnTimer? _ongoingAnimation;
    private Button? _button;
    private Text? _nameText;
    private Image? _iconImage;
    private Image? _backgroundImage;
    private Image? _classImage;
    private Text? _priceText;
    private CanvasGroup? _canvasGroup;
    private Canvas? _canvas;
    private GameObject[] _shines = [];
    private GameObject? _tier2Badge;
    private Text? _tier2Text;
    private GameObject? _tier1Badge;
    private Text? _tier1Text;
    private GameObject? _suggestedIndicator;
    private RotatorUIView? _suggestedIndicatorRotator;
    private Image? _suggestedIndicatorImage;
    private Text? _mergeText;
    private Transform? _cardTop;
    private Animator? _animator;

    /// <summary>
    /// Show sets this from the forecast before PresentMergeLabel reads it to choose the label and
    /// colour.
    /// </summary>
    public bool WillTriggerMergeEvolution { get; set; }

    /// <summary>
    /// Having exactly the price is enough: with a price of 3, 3 tokens give true and 2 give false.
    /// Without a warrior it is false, and before Init the tokens count as 0.
    /// </summary>
    public bool CanAfford => _warrior is not null && (_getTokens?.Invoke() ?? 0) >= _warrior.Price;

    public float TargetAlpha => CanAfford ? 1f : CANT_AFFORD_ALPHA;

    public Transform? CardTop => _cardTop;

    public Warrior? Warrior => _warrior;

    public bool IsVisible => GameObject.ActiveSelf;

    public bool IsAnimating => _ongoingAnimation is not null;

    public float AnimationDuration => _animationDuration;

    public float Alpha => _canvasGroup?.Alpha ?? 1f;

    public int SortingOrder => _canvas?.SortingOrder ?? 0;

    public Button? Button => _button;

    public Text? NameText => _nameText;

    public Image? IconImage => _iconImage;

    public Image? BackgroundImage => _backgroundImage;

    public Image? ClassImage => _classImage;

    public Text? PriceText => _priceText;

    public Text? MergeText => _mergeText;

    public GameObject? SuggestedIndicator => _suggestedIndicator;

    public Image? SuggestedIndicatorImage => _suggestedIndicatorImage;

    public GameObject? Tier2Badge => _tier2Badge;

    public Text? Tier2Text => _tier2Text;

    public GameObject? Tier1Badge => _tier1Badge;

    public Text? Tier1Text => _tier1Text;

    public bool ShinesActive => _shines.Length > 0 && _shines[0].ActiveSelf;

    public Animator? Animator => _animator;

    /// <summary>
    /// Call once per card: each call adds another click handler, so a second one would report every
    /// click twice.
    /// </summary>
    public void Init(Action<Warrior, SelectWarriorsWarriorUIView> onWarriorClicked, Func<int> getTokens)
    {
        _onWarriorClicked = onWarriorClicked;
        _getTokens = getTokens;
        _defaultLocalScale = Transform.LocalScale;
        if (_button is not null) _button.OnClick += HandleClicked;
        var clips = _animator?.Clips;
        var speed = _animator is null ? 1f : _animator.GetCurrentStateInfo().Speed;
        var length = clips is { Count: > 0 } ? clips[0].Length : 0f;
        // Only the first clip is measured, and opening and closing share the result. A clip of 0.4
        // s at speed 2 gives 0.4 / 2 + 0.1 = 0.3 s; without clips 0.1 s remains, and a speed of
        // zero or less counts as 1 to keep the division valid.
        _animationDuration = length / (speed > 0f ? speed : 1f) + 0.1f;
        // A card is put away until its first offer opens it.
        SetAlpha(0f);
        GameObject.SetActive(false);
    }

    /// <summary>Presents <paramref name="warrior"/> (none hides the card) with its merge forecast: the copies on the board and what buying it merges.</summary>
    public void Show(Warrior? warrior, MergeForecast forecast, int index, bool rerolling)
    {
        // An emptied slot fades the card out from the resting alpha of the warrior it showed.
        if (warrior is null)
        {
            // _warrior is deliberately left alone here, because Hide reads TargetAlpha, which
            // needs that warrior's price.
            Hide();
            return;
        }
        _warrior = warrior;
        var willMerge = forecast.WillMerge;
        // A reroll replaces the warrior, so a wait or fade still running for the previous one is
        // stopped before its callbacks can act on the new card.
        if (rerolling && _ongoingAnimation is not null) StopOngoingAnimation();

        Transform.LocalScale = _defaultLocalScale;
        // The shines go out first in every case; RefreshInPlace or the end of the opening lights
        // them again if the new forecast still merges.
        SetMergeIndicatorActive(false);
        _suggestedIndicator?.SetActive(willMerge);
        if (_suggestedIndicatorRotator is not null) _suggestedIndicatorRotator.Enabled = willMerge;
        PresentWarrior(warrior);
        PresentBadge(_tier2Badge, _tier2Text, forecast.Tier2Copies);
        PresentBadge(_tier1Badge, _tier1Text, forecast.Tier1Copies);
        WillTriggerMergeEvolution = forecast.WillSuperMerge;
        PresentMergeLabel();

        // A reroll replays the opening even on a visible card. After a purchase, visible cards
        // only refresh, while a hidden one opens.
        if (rerolling || !IsVisible) OpenAfterDelay(index, willMerge);
        else RefreshInPlace(willMerge);
    }

    /// <summary>Fades the card out and puts it away, unless it is hidden already or still animating.</summary>
    public void Hide()
    {
        if (!IsVisible || _ongoingAnimation is not null) return;
        PlayAnimation(CLOSE);
        // Taken once, so tokens changing during the fade cannot make it jump. An unaffordable card
        // fades from 0.3 and is at 0.15 halfway.
        var startAlpha = TargetAlpha;
        _ongoingAnimation = ZarnCoroutineRunner.Run(this, _animationDuration, t => SetAlpha(startAlpha * (1f - t)), () =>
        {
            _ongoingAnimation = null;
            StopAnimation();
            GameObject.SetActive(false);
        });
    }

    public void SetMergeIndicatorActive(bool active)
    {
        foreach (var shine in _shines) shine.SetActive(active);
    }

    public void SetButtonInteractable(bool value)
    {
        if (_button is not null) _button.Interactable = value;
    }

    public void SetCanvasSortingOrder(int order)
    {
        if (_canvas is not null) _canvas.SortingOrder = order;
    }

    /// <summary>
    /// Call after the token count changes; the alpha does not follow it by itself while the card
    /// rests.
    /// </summary>
    public void UpdateCantAffordIndicator() => SetAlpha(TargetAlpha);

    private void HandleClicked()
    {
        // Affordability is not checked here, so a half transparent card reports its click too.
        // Passing the card lets the receiver find its slot, as RemoveWarrior does by reference.
        if (_warrior is not null) _onWarriorClicked?.Invoke(_warrior, this);
    }

    private void PresentWarrior(Warrior warrior)
    {
        var sprites = SpriteHelper.Instance;
        if (_nameText is not null) _nameText.Value = warrior.Name;
        if (_iconImage is not null) _iconImage.Sprite = warrior.Icon;
        // The numeric value of the rarity is the index, as with the class below, so the sprite
        // tables must keep the order of their enums.
        if (_backgroundImage is not null) _backgroundImage.Sprite = ArrayHelper.At(sprites?.CardRarityBackgrounds, (int)warrior.Rarity);
        if (_classImage is not null) _classImage.Sprite = ArrayHelper.At(sprites?.WarriorClassSprites, (int)warrior.Class);
        if (_priceText is not null) _priceText.Value = warrior.Price.ToString(CultureInfo.InvariantCulture);
    }

    private static void PresentBadge(GameObject? badge, Text? text, int count)
    {
        // A count of 0 hides the badge and leaves its old text; 2 shows "x2".
        badge?.SetActive(count != 0);
        if (count != 0 && text is not null) text.Value = "x" + count.ToString(CultureInfo.InvariantCulture);
    }

    private void PresentMergeLabel()
    {
        var colours = SpriteHelper.Instance?.HeroTierColors ?? [];
        // The colour table is indexed by tier minus 1: a super merge takes the tier 2 colour, a
        // plain merge that of tier 1, matching the badges.
        var colour = WillTriggerMergeEvolution ? ArrayHelper.At(colours, 1) : ArrayHelper.At(colours, 0);
        if (_mergeText is not null)
        {
            _mergeText.Value = WillTriggerMergeEvolution ? SUPER_MERGE : MERGE;
            _mergeText.Color = colour;
        }
        if (_suggestedIndicatorImage is not null) _suggestedIndicatorImage.Color = colour;
    }

    // A new or returning card waits its turn in the row, then pops open while fading in to its resting alpha.
    private void OpenAfterDelay(int index, bool willMerge)
    {
        // The button stays locked through the wait and the fade, so the card cannot be bought
        // before it is fully open.
        SetButtonInteractable(false);
        _ongoingAnimation?.Stop(this);
        _ongoingAnimation = ZarnCoroutineRunner.Run(this, index * DELAY_PER_CARD, null, () =>
        {
            GameObject.SetActive(true);
            PlayAnimation(OPEN);
            // The fade's timer replaces the finished delay in the same field, so stopping
            // _ongoingAnimation works in either stage. TargetAlpha is read on every step, so the
            // fade follows tokens spent meanwhile.
            _ongoingAnimation = ZarnCoroutineRunner.Run(this, _animationDuration, t => SetAlpha(TargetAlpha * t), () =>
            {
                SetAlpha(TargetAlpha);
                _ongoingAnimation = null;
                SetButtonInteractable(true);
                if (willMerge) PlayPreMergeIndicator();
                else StopAnimation();
            });
        });
    }

    private void RefreshInPlace(bool willMerge)
    {
        if (willMerge)
        {
            // The clip is started only if it is not running already; otherwise each purchase would
            // restart it from the beginning.
            if (_animator is null || !_animator.Enabled || !_animator.GetCurrentStateInfo().IsName(PRE_MERGE_INDICATOR))
            {
                PlayAnimation(PRE_MERGE_INDICATOR);
            }
            SetMergeIndicatorActive(true);
        }
        else
        {
            StopAnimation();
        }
        SetButtonInteractable(true);
    }

    private void PlayPreMergeIndicator()
    {
        PlayAnimation(PRE_MERGE_INDICATOR);
        SetMergeIndicatorActive(true);
    }

    private void StopOngoingAnimation()
    {
        _ongoingAnimation?.Stop(this);
        _ongoingAnimation = null;
    }

    private void PlayAnimation(string state)
    {
        if (_animator is not null) AnimatorHelper.SetActive(_animator, true, state);
    }

    private void StopAnimation()
    {
        if (_animator is not null) _animator.Enabled = false;
        // Disabling the animator leaves the scale wherever the clip had it, hence the reset.
        Transform.LocalScale = _defaultLocalScale;
    }

    private void SetAlpha(float alpha)
    {
        if (_canvasGroup is not null) _canvasGroup.Alpha = alpha;
    }
}
