using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.SelectGate;

/// <summary>
/// The choice of a gate before a PvE round: three gates side by side, one of them suggested, and a countdown that
/// takes gate 0 when it runs out. A press only reports the gate; the controller starts the fight and the HUD closes
/// the screen.
/// </summary>
public sealed partial class SelectGateUIView : View
{
    public const string OPEN = "Open";
    public const string CLOSE = "Close";
    public const string ROUND = "Round ";

    private SelectGateGateUIView[] _selectGateGateUIViews = [];
    private Text? _roundText;
    private Text? _timerText;
    private Animator? _animator;
    private SelectGateUIViewSettings _settings = new();
    private Action<int>? _reportGate;
    private Action<int>? _onGateClicked;
    private bool _isInitialized;
    private bool _isOpen;
    private bool _isTimerOver;
    private float _timer;
    private int _shownSeconds = -1;
    private float _animationDuration;
    private ZarnTimer? _ongoingAnimation;
    private readonly Action _openEnd;
    private readonly Action _closeEnd;
    private readonly Action _closeAndHideEnd;

    public SelectGateUIView()
    {
        _openEnd = () => EndAnimation(OPEN, hide: false);
        _closeEnd = () => EndAnimation(CLOSE, hide: false);
        _closeAndHideEnd = () => EndAnimation(CLOSE, hide: true);
    }

    public IReadOnlyList<SelectGateGateUIView> SelectGateGateUIViews => _selectGateGateUIViews;

    public Text? RoundText => _roundText;

    public Text? TimerText => _timerText;

    public bool IsOpen => _isOpen;

    public bool IsTimerOver => _isTimerOver;

    /// <summary>Seconds left on the countdown.</summary>
    public float Timer => _timer;

    public float AnimationDuration => _animationDuration;

    public void Init(SelectGateUIViewSettings settings, SelectGateCallbacks callbacks)
    {
        _settings = settings;
        _onGateClicked = callbacks.OnGateClicked;
        _reportGate ??= ReportGate;
        for (var i = 0; i < _selectGateGateUIViews.Length; i++)
        {
            _selectGateGateUIViews[i].Init(settings, _reportGate, callbacks.CalculateRewardTokens, i);
        }
        _animationDuration = AnimatorHelper.FirstClipLength(_animator) + 0.1f;
        base.Hide();
        _isInitialized = true;
    }

    /// <summary>Presents a choice: a difficulty percentage and the enemies for every gate, in the 1-based <paramref name="round"/>.</summary>
    public void Show(float[] difficultyPercentages, IReadOnlyList<IReadOnlyList<Fighter>> fightersBehindGates, int round)
    {
        _timer = _settings.Duration;
        _shownSeconds = -1;
        _isTimerOver = false;
        _isOpen = false;
        UpdateSuggestedGate(difficultyPercentages, fightersBehindGates);
        if (_roundText is not null) _roundText.Value = ROUND + round.ToString(CultureInfo.InvariantCulture);
        Show(true);
    }

    /// <summary>Plays the opening; nothing when already open or when the countdown has run out.</summary>
    public void Show(bool changeActiveState)
    {
        if (_isOpen || _timer <= 0f) return;
        _isOpen = true;
        if (changeActiveState) base.Show();
        PlayAnimation(OPEN, _openEnd);
    }

    /// <summary>Plays the closing, then deactivates the screen when <paramref name="changeActiveState"/>; nothing when not open.</summary>
    public void Hide(bool changeActiveState)
    {
        if (!_isOpen) return;
        _isOpen = false;
        PlayAnimation(CLOSE, changeActiveState ? _closeAndHideEnd : _closeEnd);
    }

    /// <summary>Hides at once with no gate reported (the fight was quit).</summary>
    public void Abandon()
    {
        _isOpen = false;
        _isTimerOver = true;
        _ongoingAnimation?.Stop(this);
        _ongoingAnimation = null;
        if (_animator is not null)
        {
            AnimatorHelper.SetActive(_animator, false, OPEN);
            AnimatorHelper.SetActive(_animator, false, CLOSE);
        }
        base.Hide();
    }

    // Draws every gate and marks one: the best-paying gate of those easy enough, else the gate that is easier than
    // the one before it (the last such), else gate 0.
    private void UpdateSuggestedGate(float[] percentages, IReadOnlyList<IReadOnlyList<Fighter>> fightersBehindGates)
    {
        var fallback = 0;
        var anyCandidate = false;
        var suggested = -1;
        var bestReward = 0;
        for (var i = 0; i < _selectGateGateUIViews.Length; i++)
        {
            var p = Percentage(percentages, i);
            var gate = _selectGateGateUIViews[i];
            if (i >= 1 && Percentage(percentages, i - 1) < p) fallback = i;
            gate.UpdateUI(p, i < fightersBehindGates.Count ? fightersBehindGates[i] : []);
            if (p < _settings.SuggestedGateDifficultyThreshold) continue;
            anyCandidate = true;
            var reward = gate.RewardTokens;
            if (reward <= bestReward) continue;
            bestReward = reward;
            suggested = i;
        }
        if (!anyCandidate) suggested = fallback;
        for (var i = 0; i < _selectGateGateUIViews.Length; i++) _selectGateGateUIViews[i].SetSuggestedIndicatorActive(i == suggested);
    }

    private static float Percentage(float[] percentages, int gate) => gate < percentages.Length ? percentages[gate] : 0f;

    // A choice counts once: presses on a closing screen are ignored.
    private void ReportGate(int gate)
    {
        if (_isOpen) _onGateClicked?.Invoke(gate);
    }

    // The countdown advances only while the screen is open and its text is not on screen (a shown countdown waits
    // for a press); once a gate is chosen the closing screen reports nothing more.
    protected override void Update()
    {
        if (!_isInitialized || _isTimerOver || !_isOpen) return;
        if (_timerText is not null && _timerText.GameObject.ActiveInHierarchy) return;
        _timer -= Time.DeltaTime;
        ShowRemainingTime();
        if (_timer > 0f) return;
        _isTimerOver = true;
        _onGateClicked?.Invoke(0);
        Hide(true);
    }

    // Rewritten only when the whole second changes, so the countdown makes no text every frame.
    private void ShowRemainingTime()
    {
        if (_timerText is null) return;
        var seconds = (int)MathF.Max(0f, _timer);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _timerText.Value = TimeHelper.TimeToHHMMSS(_timer, true);
    }

    private void PlayAnimation(string state, Action end)
    {
        if (_animator is not null) AnimatorHelper.SetActive(_animator, true, state);
        _ongoingAnimation?.Stop(this);
        _ongoingAnimation = ZarnCoroutineRunner.Run(this, _animationDuration, null, end);
    }

    private void EndAnimation(string state, bool hide)
    {
        _ongoingAnimation = null;
        if (_animator is not null) AnimatorHelper.SetActive(_animator, false, state);
        if (hide) base.Hide();
    }
}
