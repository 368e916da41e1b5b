using Zarn.Engine;

namespace Zarn.UI;

/// <summary>
/// A screen that closes itself when its time runs out and then reports that it closed (the search, the found
/// opponent, the PvP introduction). A quit fight abandons it: closed without a report, its full time back.
/// </summary>
public abstract class TimedScreenView : View
{
    private Action? _onHide;
    private float _timer;

    /// <summary>Seconds left before the screen closes itself.</summary>
    public float Timer => _timer;

    /// <summary>The time of the next showing (drawn anew by a screen whose time is random).</summary>
    protected abstract float NextDuration();

    /// <summary>Keeps the report, hides the screen and sets its time.</summary>
    protected void InitTimer(Action onHide)
    {
        _onHide = onHide;
        base.Hide();
        RestartTimer();
    }

    protected void RestartTimer() => _timer = NextDuration();

    /// <summary>Hides the screen without reporting it.</summary>
    protected void HideWithoutReport() => base.Hide();

    /// <summary>Hides the screen without reporting it (the fight was quit); the next one runs its full time.</summary>
    public virtual void Abandon()
    {
        base.Hide();
        RestartTimer();
    }

    /// <summary>Reports that the screen closed, then hides it.</summary>
    public override void Hide()
    {
        _onHide?.Invoke();
        base.Hide();
    }

    protected override void Update()
    {
        _timer -= Time.DeltaTime;
        if (_timer > 0f) return;
        Hide();
        RestartTimer();
    }
}
