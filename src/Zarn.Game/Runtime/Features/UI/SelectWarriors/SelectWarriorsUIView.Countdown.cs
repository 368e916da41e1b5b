/*
 * Runs the selection phase's clock and closes the offer when it runs out. Update drives it frame
 * by frame: it picks which button pulses and dims what the tokens cannot buy, then advances the
 * attention cycle and _timer, and refreshes the bar, the text and the warning. In a tutorial arena
 * it stops after the dimming, so the clock stands still and the fight button has to close the
 * offer. CaptureCountdownColours must run before the warning first tints the bar, because
 * ResetCountdown restores what it captured.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

// The countdown that ends the phase, and the attention the reroll and fight buttons draw while the player waits.
public sealed partial class SelectWarriorsUIView
{
    private float _timer;
    private float _fightButtonAnimationTimer;
    private float _fightButtonAnimationDuration;
    private bool _isInTutorialArena;
    private Text? _timerText;
    private Image? _timerImageFill;
    private Animator? _timerAnimator;
    private Animator? _fightButtonAnimator;
    private GameObject? _timerGroup;
    private Color _timerImageFillDefaultColor = Color.White;
    private Color _timerTextDefaultColor = Color.White;
    /// <summary>
    /// The whole seconds last written to the text; -1 matches no clamped time, so the next ShowTime
    /// is sure to write.
    /// </summary>
    private long _shownSeconds = -1;

    /// <summary>Seconds left of the selection phase.</summary>
    public float RemainingTime => _timer;

    public bool IsInTutorialArena => _isInTutorialArena;

    public Text? TimerText => _timerText;

    public Image? TimerImageFill => _timerImageFill;

    public GameObject? TimerGroup => _timerGroup;

    public bool TimerWarningIsRunning => _timerAnimator is { Enabled: true };

    public bool FightButtonAnimationIsRunning => _fightButtonAnimator is { Enabled: true };

    public float FightButtonAnimationDuration => _fightButtonAnimationDuration;

    protected override void Update()
    {
        if (!_isInitialized) return;
        var tokens = _getTokens?.Invoke() ?? 0;
        UpdatePulses(tokens);
        UpdateButtonsAffordable(tokens);
        if (_isInTutorialArena) return;
        UpdateFightButtonAnimation(Time.DeltaTime);
        _timer -= Time.DeltaTime;
        UpdateCountdownVisuals();
        if (!(_timer > 0f)) Hide();
    }

    /// <summary>
    /// The cases are tried in order so that at most one button pulses. With 5 tokens, no card under
    /// 6 and a reroll price of 2, the reroll button pulses; with 1 token the fight button does.
    /// </summary>
    private void UpdatePulses(int tokens)
    {
        if (AnyOfferAffordable(tokens))
        {
            _rerollButtonPulse?.StopAnimating();
            _fightButtonPulse?.StopAnimating();
        }
        else if (RerollPrice < tokens)
        {
            StartPulse(_rerollButtonPulse);
            _fightButtonPulse?.StopAnimating();
        }
        else
        {
            StartPulse(_fightButtonPulse);
            _rerollButtonPulse?.StopAnimating();
        }
    }

    private bool AnyOfferAffordable(int tokens)
    {
        foreach (var warrior in _warriors)
        {
            // An empty slot is null and has no price; a price equal to the tokens counts as
            // affordable.
            if (warrior is not null && warrior.Price <= tokens) return true;
        }
        return false;
    }

    /// <summary>
    /// UpdatePulses runs every frame, so a pulse already under way is left alone.
    /// </summary>
    private static void StartPulse(Effects.PulseAnimationUIView? pulse)
    {
        if (pulse is { IsAnimating: false }) pulse.StartAnimating();
    }

    // The attention animation plays once per repeat period: idle for the repeat time, then for one clip.
    private void UpdateFightButtonAnimation(float deltaTime)
    {
        _fightButtonAnimationTimer += deltaTime;
        var repeat = _settings.FightButtonAnimationRepeatTime;
        // The end of the cycle is tested first, because the start condition still holds then. With
        // a repeat time of 5 and a duration of 0.6, the clip starts just past 5 seconds and is
        // switched off just past 5.6, when the cycle begins again from zero.
        if (_fightButtonAnimationTimer > repeat + _fightButtonAnimationDuration)
        {
            if (_fightButtonAnimator is not null) _fightButtonAnimator.Enabled = false;
            _fightButtonAnimationTimer = 0f;
        }
        else if (_fightButtonAnimationTimer > repeat && _fightButtonAnimator is { Enabled: false })
        {
            AnimatorHelper.SetActive(_fightButtonAnimator, true, SelectWarriorsClips.ATTENTION);
        }
    }

    private void UpdateCountdownVisuals()
    {
        ShowTime();
        // The bar shows the share of time left, so 10 of 25 seconds fills 0.4; a duration of zero
        // gives an empty bar instead of a division by zero.
        if (_timerImageFill is not null) _timerImageFill.FillAmount = _settings.Duration > 0f ? _timer / _settings.Duration : 0f;
        SetTimerWarning(_timer < _settings.TimerAnimatorThreshold);
    }

    // The text changes once a second, so it is only rewritten then (every negative time reads 00:00).
    private void ShowTime()
    {
        var seconds = Math.Max(0L, (long)MathF.Truncate(_timer));
        if (_timerText is null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _timerText.Value = TimeHelper.TimeToHHMMSS(_timer, true);
    }

    private void SetTimerWarning(bool running)
    {
        // Leaving when the state already matches lets the countdown call this each frame without
        // restarting the looping clip.
        if (_timerAnimator is null || _timerAnimator.Enabled == running) return;
        if (running) AnimatorHelper.SetActive(_timerAnimator, true, SelectWarriorsClips.WARNING);
        else _timerAnimator.Enabled = false;
    }

    private void CaptureCountdownColours()
    {
        if (_timerImageFill is not null) _timerImageFillDefaultColor = _timerImageFill.Color;
        if (_timerText is not null) _timerTextDefaultColor = _timerText.Color;
    }

    private void ResetCountdown()
    {
        _timer = _settings.Duration;
        // The warning is switched off before the colours are put back, since its clip writes to
        // both of them and stops at whatever tint it had reached.
        SetTimerWarning(false);
        if (_timerImageFill is not null)
        {
            _timerImageFill.Color = _timerImageFillDefaultColor;
            _timerImageFill.FillAmount = 1f;
        }
        if (_timerText is not null) _timerText.Color = _timerTextDefaultColor;
        _shownSeconds = -1;
        ShowTime();
        _fightButtonPulse?.StopAnimating();
    }

    private void HandleFightButtonClicked()
    {
        // The tutorial never reaches the expiry check in Update, so the offer is closed directly.
        // Elsewhere a negative time makes the next Update close it the same way as a countdown
        // that ran out.
        if (_isInTutorialArena) Hide();
        else _timer = -1f;
    }
}
