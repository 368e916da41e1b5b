using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

/// <summary>The offer screen's authored values: countdown, the attention timings and its template.</summary>
public sealed record SelectWarriorsUIViewSettings
{
    private float _duration = 25f;
    private float _timerAnimatorThreshold = 5f;
    private float _fightButtonAnimationRepeatTime = 4f;
    private Template<SelectWarriorsUIView>? _prefab = SelectWarriorsUIView.DefaultTemplate;

    /// <summary>Seconds of the selection countdown; also the denominator of its fill.</summary>
    public float Duration
    {
        get => _duration;
        init => _duration = value;
    }

    /// <summary>Below this many seconds left the countdown's warning runs.</summary>
    public float TimerAnimatorThreshold
    {
        get => _timerAnimatorThreshold;
        init => _timerAnimatorThreshold = value;
    }

    /// <summary>Idle seconds between two plays of the fight button's attention animation.</summary>
    public float FightButtonAnimationRepeatTime
    {
        get => _fightButtonAnimationRepeatTime;
        init => _fightButtonAnimationRepeatTime = value;
    }

    public Template<SelectWarriorsUIView>? Prefab
    {
        get => _prefab;
        init => _prefab = value;
    }
}
