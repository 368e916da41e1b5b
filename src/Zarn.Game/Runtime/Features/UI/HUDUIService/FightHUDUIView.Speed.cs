using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.HUDFeature;

// Pause (P or Space) during a fight and double speed (F) while the combat runs, both shown on screen. A lost
// connection still stops time: the pause and the speed wait until it returns.
public sealed partial class FightHUDUIView
{
    public const float FAST_TIME_SCALE = 2f;
    public const string PAUSED = "PAUSED";
    public const string FAST = "x2";

    private bool _paused;
    private bool _fast;
    private bool _offline;
    private float _appliedTimeScale = 1f;
    private GameObject _pausedBanner = null!;
    private GameObject _fastBadge = null!;

    public bool IsPaused => _paused;

    public bool IsFast => _fast;

    public GameObject PausedBanner => _pausedBanner;

    public GameObject FastBadge => _fastBadge;

    /// <summary>The connection was lost or regained; while lost, time stays stopped whatever the player asked.</summary>
    public void SetOffline(bool offline)
    {
        _offline = offline;
        if (!offline) ApplyTimeScale(force: true);
    }

    private bool InCombat => _fight.ActiveSelf && _healthBars.ActiveSelf;

    /// <summary>Once a frame: reads P, Space and F during a fight; outside one the speed is back to normal.</summary>
    public void UpdateSpeed()
    {
        var inFight = _fight.ActiveSelf;
        if (!inFight)
        {
            if (_paused || _fast) ResetSpeed();
            return;
        }
        if (Input.GetKeyDown(Key.P) || Input.GetKeyDown(Key.SPACE)) _paused = !_paused;
        if (Input.GetKeyDown(Key.F) && InCombat) _fast = !_fast;
        if (_fast && !InCombat) _fast = false;
        ApplyTimeScale(force: false);
    }

    private void ResetSpeed()
    {
        _paused = false;
        _fast = false;
        ApplyTimeScale(force: false);
    }

    // Only a change is written, so that time set elsewhere (the connection check) is left alone otherwise.
    private void ApplyTimeScale(bool force)
    {
        _pausedBanner.SetActive(_paused);
        _fastBadge.SetActive(_fast && !_paused);
        var scale = _paused ? 0f : _fast ? FAST_TIME_SCALE : 1f;
        if (_offline || (!force && scale == _appliedTimeScale)) return;
        _appliedTimeScale = scale;
        Time.TimeScale = scale;
    }
}
