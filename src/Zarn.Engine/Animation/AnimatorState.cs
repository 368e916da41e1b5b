namespace Zarn.Engine;

/// <summary>
/// A named state of a controller: the clip it plays, whether it loops, its speed (multiplied by a float
/// parameter when one is named), the behaviours made for each animator, and its outgoing transitions.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<Func<StateMachineBehaviour>> _behaviours = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private bool _loop;
    private float _speed;
    private string? _speedParameter;

    internal AnimatorState(AnimatorController controller, string name, AnimationClip clip, float speed, string? speedParameter)
    {
        Controller = controller;
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
        _loop = clip.Loop;
        _speed = speed;
        _speedParameter = speedParameter;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public int NameHash { get; }

    public AnimationClip Clip { get; }

    /// <summary>Whether the state starts over at the end of the clip; the clip's own flag unless changed.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            Controller.ThrowIfFrozen();
            _loop = value;
        }
    }

    public float Speed
    {
        get => _speed;
        set
        {
            Controller.ThrowIfFrozen();
            _speed = value;
        }
    }

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set
        {
            Controller.ThrowIfFrozen();
            _speedParameter = value;
        }
    }

    public IReadOnlyList<Func<StateMachineBehaviour>> Behaviours => _behaviours;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a behaviour; <paramref name="factory"/> makes one instance for each animator.</summary>
    public AnimatorState AddBehaviour(Func<StateMachineBehaviour> factory)
    {
        Controller.ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(factory);
        _behaviours.Add(factory);
        return this;
    }

    public AnimatorState AddBehaviour<T>() where T : StateMachineBehaviour, new() => AddBehaviour(static () => new T());

    /// <summary>A transition from this state; give it conditions or an exit time.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0f)
    {
        Controller.ThrowIfFrozen();
        if (destination.Controller != Controller) throw new ArgumentException("The destination belongs to another controller.", nameof(destination));
        var transition = new AnimatorTransition(this, destination, duration);
        _transitions.Add(transition);
        return transition;
    }

    internal int Index { get; set; }

    internal int SpeedParameterIndex { get; set; } = -1;

    /// <summary>For each track of the clip, the controller's bone slot it writes.</summary>
    internal int[] TrackSlots { get; set; } = [];

    internal AnimatorTransition[] CompiledTransitions { get; set; } = [];

    public override string ToString() => $"AnimatorState({Name})";
}
