using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

/// <summary>
/// The round's offer: four cards to buy with tokens, the reroll with its growing price, the purchase-level panel
/// with the rarity odds, the countdown and the fight button. It shows the reroll price and each card's merge forecast
/// it is given and keeps only the purchase-level counter of its panel; buying, paying and rolling are the flow
/// controller's, reached through the callbacks of <see cref="Init"/>.
/// </summary>
public sealed partial class SelectWarriorsUIView : View
{
    public const string OPEN = "Open";
    public const string CLOSE = "Close";

    private SelectWarriorsUIViewSettings _settings = new();
    private Warrior?[] _warriors = new Warrior?[4];
    private PurchaseLevel[] _purchaseLevels = [];
    private bool _isInitialized;
    private bool _phaseEnded;
    private float _animationDuration;
    private ZarnTimer? _ongoingAnimation;
    private Func<bool>? _upgradePurchaseLevel;
    private Func<int, bool>? _reroll;
    private Action? _onHide;
    private Func<int>? _getTokens;
    private Func<Arena>? _getCurrentArena;
    private SelectWarriorsWarriorUIView[] _selectWarriorsWarriorUIView = [];
    private Button? _rerollButton;
    private Button? _fightButton;
    private PulseAnimationUIView? _rerollButtonPulse;
    private PulseAnimationUIView? _fightButtonPulse;
    private Animator? _animator;

    public IReadOnlyList<SelectWarriorsWarriorUIView> SelectWarriorsWarriorUIViews => _selectWarriorsWarriorUIView;

    public Transform? RerollButtonTransform => _rerollButton?.Transform;

    public Transform? FightButtonTransform => _fightButton?.Transform;

    public Button? RerollButton => _rerollButton;

    public Button? FightButton => _fightButton;

    public PulseAnimationUIView? RerollButtonPulse => _rerollButtonPulse;

    public PulseAnimationUIView? FightButtonPulse => _fightButtonPulse;

    public IReadOnlyList<Warrior?> Warriors => _warriors;

    public bool IsVisible => GameObject.ActiveSelf;

    public float AnimationDuration => _animationDuration;

    public void Init(SelectWarriorsUIViewSettings settings, PurchaseLevel[] purchaseLevels, SelectWarriorsCallbacks callbacks)
    {
        _settings = settings;
        _purchaseLevels = purchaseLevels;
        _upgradePurchaseLevel = callbacks.UpgradePurchaseLevel;
        _reroll = callbacks.Reroll;
        _onHide = callbacks.OnHide;
        _getTokens = callbacks.GetTokens;
        _getCurrentArena = callbacks.GetCurrentArena;
        foreach (var card in _selectWarriorsWarriorUIView) card.Init(callbacks.OnWarriorClicked, callbacks.GetTokens);
        if (_purchaseLevelButton is not null) _purchaseLevelButton.OnClick += TryUpgradePurchaseLevel;
        if (_rerollButton is not null) _rerollButton.OnClick += TryReroll;
        if (_fightButton is not null) _fightButton.OnClick += HandleFightButtonClicked;
        CaptureCountdownColours();
        _rerollButtonPulse?.Init();
        _fightButtonPulse?.Init();
        SetRerollPrice(0);
        _animationDuration = AnimatorHelper.FirstClipLength(_animator) + 0.1f;
        _fightButtonAnimationDuration = AnimatorHelper.FirstClipLength(_fightButtonAnimator);
        base.Hide();
        _isInitialized = true;
    }

    /// <summary>
    /// Presents an offer: <paramref name="warriors"/> replaces it, or none keeps it and refreshes the cards (after a
    /// purchase), each card with its slot's merge forecast, and the reroll button with the next reroll's price.
    /// Every call gives the player the full countdown again.
    /// </summary>
    public void Show(Warrior?[]? warriors, IReadOnlyList<MergeForecast> forecasts, int rerollPrice, int purchaseLevel)
    {
        if (warriors is not null) _warriors = warriors;
        _phaseEnded = false;
        ResetCountdown();
        SetRerollPrice(rerollPrice);
        if (!IsVisible)
        {
            SetUpgradePurchaseLevelCounter(purchaseLevel);
            Show();
        }
        PresentCards(forecasts, rerolling: warriors is not null);
    }

    /// <summary>Opens the screen with its animation; the countdown carries on from where it was.</summary>
    public override void Show()
    {
        _isInTutorialArena = _getCurrentArena?.Invoke().Id == 0;
        _timerGroup?.SetActive(!_isInTutorialArena);
        if (IsVisible || _timer <= 0f || _phaseEnded) return;
        GameObject.SetActive(true);
        PlayAnimation(OPEN);
        _ongoingAnimation?.Stop(this);
        _ongoingAnimation = ZarnCoroutineRunner.Run(this, _animationDuration, null, () =>
        {
            _ongoingAnimation = null;
            StopAnimation();
        });
    }

    /// <summary>Ends the selection phase at once and reports it.</summary>
    public override void Hide()
    {
        // Once ended, the offer stays shut until the next offer: a release after a drag must not reopen it.
        _phaseEnded = true;
        ResetCountdown();
        _onHide?.Invoke();
        _ongoingAnimation?.Stop(this);
        _ongoingAnimation = null;
        base.Hide();
    }

    /// <summary>Ends the phase and hides at once without reporting it (the fight was quit): it stays shut until the next offer.</summary>
    public void Abandon()
    {
        _phaseEnded = true;
        ResetCountdown();
        _ongoingAnimation?.Stop(this);
        _ongoingAnimation = null;
        StopAnimation();
        base.Hide();
    }

    /// <summary>Closes the screen with its animation without ending the phase (while a board warrior is held to be sold).</summary>
    public void BaseHide()
    {
        if (!IsVisible) return;
        PlayAnimation(CLOSE);
        _ongoingAnimation?.Stop(this);
        _ongoingAnimation = ZarnCoroutineRunner.Run(this, _animationDuration, null, () =>
        {
            _ongoingAnimation = null;
            StopAnimation();
            base.Hide();
        });
    }

    /// <summary>Empties the offer slot of <paramref name="card"/>.</summary>
    public void RemoveWarrior(SelectWarriorsWarriorUIView card)
    {
        for (var i = 0; i < _selectWarriorsWarriorUIView.Length && i < _warriors.Length; i++)
        {
            if (ReferenceEquals(_selectWarriorsWarriorUIView[i], card)) _warriors[i] = null;
        }
    }

    public void UpdateCantAffordIndicators()
    {
        foreach (var card in _selectWarriorsWarriorUIView) card.UpdateCantAffordIndicator();
    }

    public void SetSortingOrderForAllHolders(int order)
    {
        foreach (var card in _selectWarriorsWarriorUIView) card.SetCanvasSortingOrder(order);
    }

    private void PlayAnimation(string state)
    {
        if (_animator is not null) AnimatorHelper.SetActive(_animator, true, state);
    }

    private void StopAnimation()
    {
        if (_animator is not null) _animator.Enabled = false;
    }
}
