using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.HUDFeature;

// Pause (P or Space) during a fight and double speed (F) while the combat runs, both shown on screen. A modal
// screen over the fight (the pause menu, the leave dialog) holds time while it is up and takes the keys. A lost
// connection still stops time: the pause and the speed wait until it returns.
public sealed partial class FightHUDUIView
{
    public const float FAST_TIME_SCALE = 2f;
    public const string PAUSED = "PAUSED";
    public const string FAST = "x2";

    private bool _paused;
    private bool _fast;
    private bool _held;
    private bool _offline;
    private float _appliedTimeScale = 1f;
    private GameObject _pausedBanner = null!;
    private GameObject _fastBadge = null!;

    public bool IsPaused => _paused;

    public bool IsFast => _fast;

    /// <summary>True while a modal screen over the fight holds time.</summary>
    public bool IsHeld => _held;

    public GameObject PausedBanner => _pausedBanner;

    public GameObject FastBadge => _fastBadge;

    /// <summary>The connection was lost or regained; while lost, time stays stopped whatever the player asked.</summary>
    public void SetOffline(bool offline)
    {
        _offline = offline;
        if (!offline) ApplyTimeScale(force: true);
    }

    /// <summary>Pauses a fight that is up (the window lost the focus); it stays paused until the player resumes.</summary>
    public void Pause()
    {
        if (!_fight.ActiveSelf) return;
        _paused = true;
        ApplyTimeScale(force: false);
    }

    /// <summary>Takes the pause off.</summary>
    public void Resume()
    {
        _paused = false;
        ApplyTimeScale(force: false);
    }

    /// <summary>Holds time (and ignores the speed keys) while a modal screen is over the fight, or lets it go.</summary>
    public void Hold(bool held)
    {
        _held = held && _fight.ActiveSelf;
        ApplyTimeScale(force: false);
    }

    /// <summary>The combat of a round begins at the speed the player's settings give.</summary>
    public void StartCombat(bool fast)
    {
        _fast = fast;
        ApplyTimeScale(force: false);
    }

    private bool InCombat => _fight.ActiveSelf && _healthBars.ActiveSelf;

    /// <summary>Once a frame: reads P, Space and F during a fight; outside one the speed is back to normal.</summary>
    public void UpdateSpeed()
    {
        var inFight = _fight.ActiveSelf;
        if (!inFight)
        {
            if (_paused || _fast || _held) ResetSpeed();
            return;
        }
        if (!_held)
        {
            if (Input.GetKeyDown(Key.P) || Input.GetKeyDown(Key.SPACE)) _paused = !_paused;
            if (Input.GetKeyDown(Key.F) && InCombat) _fast = !_fast;
        }
        if (_fast && !InCombat) _fast = false;
        ApplyTimeScale(force: false);
    }

    private void ResetSpeed()
    {
        _paused = false;
        _fast = false;
        _held = false;
        ApplyTimeScale(force: false);
    }

    // Only a change is written, so that time set elsewhere (the connection check) is left alone otherwise.
    private void ApplyTimeScale(bool force)
    {
        _pausedBanner.SetActive(_paused);
        _fastBadge.SetActive(_fast && !_paused);
        var scale = _paused || _held ? 0f : _fast ? FAST_TIME_SCALE : 1f;
        if (_offline || (!force && scale == _appliedTimeScale)) return;
        _appliedTimeScale = scale;
        Time.TimeScale = scale;
    }
}
