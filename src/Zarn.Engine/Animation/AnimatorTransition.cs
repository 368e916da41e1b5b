namespace Zarn.Engine;

/// <summary>
/// A way from one state (or from any state) to another: taken when all its conditions hold and, with an exit
/// time, once the source state's normalised time reaches it. The change cross-fades over
/// <see cref="Duration"/> seconds; the destination starts at <see cref="Offset"/>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private float _duration;

    internal AnimatorTransition(AnimatorState? source, AnimatorState destination, float duration)
    {
        Source = source;
        Destination = destination;
        WithDuration(duration);
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>
    /// Normalised time of the source at which the transition may be taken. Below 1 on a looping state it is
    /// checked once per loop, as that loop passes it; otherwise it holds from the moment it is reached.
    /// </summary>
    public float ExitTime { get; private set; }

    /// <summary>Cross-fade in seconds (0: instant).</summary>
    public float Duration => _duration;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; private set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to. Off by default.</summary>
    public bool CanTransitionToSelf { get; private set; }

    private AnimatorController Controller => Destination.Controller;

    public AnimatorTransition When(string parameter, bool value) =>
        AddCondition(value ? AnimatorConditionMode.IF : AnimatorConditionMode.IF_NOT, parameter);

    public AnimatorTransition WhenGreater(string parameter, float threshold) =>
        AddCondition(AnimatorConditionMode.GREATER, parameter, threshold);

    public AnimatorTransition WhenLess(string parameter, float threshold) =>
        AddCondition(AnimatorConditionMode.LESS, parameter, threshold);

    public AnimatorTransition AddCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        Controller.ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(parameter);
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        Controller.ThrowIfFrozen();
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Controller.ThrowIfFrozen();
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds));
        _duration = seconds;
        return this;
    }

    public AnimatorTransition WithOffset(float normalizedTime)
    {
        Controller.ThrowIfFrozen();
        if (!float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        Offset = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf(bool value = true)
    {
        Controller.ThrowIfFrozen();
        CanTransitionToSelf = value;
        return this;
    }

    /// <summary>Parameter slots of the conditions, in order.</summary>
    internal int[] ConditionParameterIndices { get; set; } = [];

    public override string ToString() => $"AnimatorTransition({Source?.Name ?? "Any State"} -> {Destination.Name})";
}
