/*
 * Collects the states, parameters and transitions of a state machine, then turns them into
 * index-based arrays. The Add methods fill append-only lists and, for states and parameters, a
 * dictionary from name hash to list position, so an index stays valid once handed out. Compile
 * walks the states, gives each distinct bone path a slot, resolves parameter names to indices and
 * freezes the result. Names are resolved only there, so a transition or speed may name a parameter
 * that is added later. Mutating methods call ThrowIfFrozen first, and states call it through their
 * controller.
 */
namespace Zarn.Engine;

/// <summary>
/// The authored description of a state machine, shared by every animator that plays it: parameters with
/// their defaults, named states, transitions between them and from any state, and the default state (the
/// first one added unless set). The first animator that uses it compiles it; after that it cannot change.
/// </summary>
/// <example>
/// <code>
/// var controller = new AnimatorController("Warrior");
/// controller.AddBool("IsRunning");
/// var idle = controller.AddState("Idle", idleClip);
/// var run = controller.AddState("Run", runClip);
/// idle.AddTransition(run, 0.1f).When("IsRunning", true);
/// run.AddTransition(idle, 0.1f).When("IsRunning", false);
/// </code>
/// </example>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorTransition> _anyStateTransitions = new();
    private readonly List<AnimationClip> _clips = new();
    /// <summary>
    /// Both dictionaries map a name hash to a position in the matching list. Entries are never
    /// removed or reordered, which keeps those positions correct.
    /// </summary>
    private readonly Dictionary<int, int> _parameterByHash = new();
    private readonly Dictionary<int, int> _stateByHash = new();
    private AnimatorState? _defaultState;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>Every clip its states play, each once, in the order of the states.</summary>
    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        // Falls back to the first state while nothing is set, and is null only when there are no
        // states. Assigning null brings the fallback back.
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set
        {
            ThrowIfFrozen();
            if (value is not null && value.Controller != this) throw new ArgumentException("The state belongs to another controller.", nameof(value));
            _defaultState = value;
        }
    }

    public bool IsFrozen { get; private set; }

    /// <summary>
    /// A bool is stored as a float, 1 for true and 0 for false, so both parameter types share one
    /// value format.
    /// </summary>
    public AnimatorControllerParameter AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorControllerParameterType.BOOL, defaultValue ? 1f : 0f);

    public AnimatorControllerParameter AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(name, AnimatorControllerParameterType.FLOAT, defaultValue);

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f, string? speedParameter = null)
    {
        ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        // Rejects NaN and the infinities; zero and negative speeds pass.
        if (!float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed));
        var state = new AnimatorState(this, name, clip, speed, speedParameter);
        // Registers the hash before the list grows, so the stored index is the place the state is
        // about to take. On a duplicate or colliding hash this throws with the list and the clips
        // still unchanged.
        if (!_stateByHash.TryAdd(state.NameHash, _states.Count))
        {
            throw new ArgumentException($"Controller '{Name}' already has a state named '{name}' (or one whose id collides with it).", nameof(name));
        }
        state.Index = _states.Count;
        _states.Add(state);
        // States may share a clip, so it is listed once, at the place of the first state that uses
        // it.
        if (!_clips.Contains(clip)) _clips.Add(clip);
        return state;
    }

    /// <summary>A transition taken from whatever state runs; these are checked before the running state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0f)
    {
        ThrowIfFrozen();
        if (destination.Controller != this) throw new ArgumentException("The destination belongs to another controller.", nameof(destination));
        // The source is null because the transition belongs to no single state; the controller
        // keeps it in its own list.
        var transition = new AnimatorTransition(null, destination, duration);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    /// <summary>
    /// Looks up by hash alone, without comparing names; null when no state has that hash.
    /// </summary>
    public AnimatorState? FindState(int nameHash) => _stateByHash.TryGetValue(nameHash, out var index) ? _states[index] : null;

    public AnimationClip? FindClip(string name)
    {
        // Clip names are not checked for uniqueness, so the first match in state order wins. The
        // comparison is case-sensitive.
        for (var i = 0; i < _clips.Count; i++)
        {
            if (_clips[i].Name == name) return _clips[i];
        }
        return null;
    }

    public AnimatorControllerParameter? FindParameter(string name) => FindParameter(Animator.StringToHash(name));

    public AnimatorControllerParameter? FindParameter(int nameHash) =>
        _parameterByHash.TryGetValue(nameHash, out var index) ? _parameters[index] : null;

    /// <summary>
    /// Gives -1 for an unknown hash, as does ParameterIndex, so callers must test the result before
    /// indexing with it.
    /// </summary>
    internal int StateIndex(int nameHash) => _stateByHash.TryGetValue(nameHash, out var index) ? index : -1;

    internal int ParameterIndex(int nameHash) => _parameterByHash.TryGetValue(nameHash, out var index) ? index : -1;

    /// <summary>
    /// Empty until Compile fills it, like the two bone arrays below; it keeps the order in which
    /// the transitions were added.
    /// </summary>
    internal AnimatorTransition[] CompiledAnyStateTransitions { get; private set; } = [];

    /// <summary>Paths of every bone some clip writes, in slot order.</summary>
    internal string[] BonePaths { get; private set; } = [];

    /// <summary>For each bone slot, the channels some clip writes.</summary>
    internal BoneChannels[] BoneChannelMasks { get; private set; } = [];

    internal void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"Controller '{Name}' is in use and can no longer change.");
    }

    /// <summary>Checks the authoring, resolves names to slots and freezes the controller and its clips.</summary>
    internal void Compile()
    {
        // Lets every animator that shares the controller call this; only the first successful call
        // does the work.
        if (IsFrozen) return;
        if (_states.Count == 0) throw new InvalidOperationException($"Controller '{Name}' has no states.");

        var paths = new List<string>();
        var masks = new List<BoneChannels>();
        // Slots are shared by all states: if one clip has tracks "Hip" and "Arm" and the next
        // "Arm" and "Leg", the paths become Hip, Arm, Leg and the TrackSlots are [0, 1] and [1,
        // 2].
        var slotByPath = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var state in _states)
        {
            if (state.SpeedParameter is { } speedParameter)
            {
                state.SpeedParameterIndex = RequireParameter(speedParameter, AnimatorControllerParameterType.FLOAT, $"state '{state.Name}' speed");
            }
            var tracks = state.Clip.Tracks;
            var slots = new int[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
            {
                var track = tracks[i];
                if (!slotByPath.TryGetValue(track.Path, out var slot))
                {
                    // The next free slot equals the number of paths so far; paths and masks grow
                    // together so that one slot indexes both.
                    slot = paths.Count;
                    slotByPath.Add(track.Path, slot);
                    paths.Add(track.Path);
                    masks.Add(0);
                }
                // Merges the channels of every track on this bone, so the mask covers what any
                // state may write, not just the current one.
                masks[slot] |= track.Channels;
                slots[i] = slot;
            }
            state.TrackSlots = slots;
            state.CompiledTransitions = CompileTransitions(state.Transitions);
        }
        CompiledAnyStateTransitions = CompileTransitions(_anyStateTransitions);
        BonePaths = paths.ToArray();
        BoneChannelMasks = masks.ToArray();

        // Set only after all checks have passed, so a compile that throws leaves the controller
        // open to correction.
        IsFrozen = true;
        foreach (var clip in _clips) clip.Freeze();
    }

    private AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(name);
        var parameter = new AnimatorControllerParameter(name, type, defaultValue) { Index = _parameters.Count };
        // The index was taken from the count before the add, so it matches the list only because
        // the parameter is appended right after this check.
        if (!_parameterByHash.TryAdd(parameter.NameHash, parameter.Index))
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter named '{name}' (or one whose id collides with it).", nameof(name));
        }
        _parameters.Add(parameter);
        return parameter;
    }

    private AnimatorTransition[] CompileTransitions(IReadOnlyList<AnimatorTransition> transitions)
    {
        var compiled = new AnimatorTransition[transitions.Count];
        for (var t = 0; t < transitions.Count; t++)
        {
            var transition = transitions[t];
            // Without a condition or an exit time nothing would say when to take the transition,
            // so it is refused here rather than during play.
            if (transition.Conditions.Count == 0 && !transition.HasExitTime)
            {
                throw new InvalidOperationException($"Controller '{Name}': {transition} has neither a condition nor an exit time.");
            }
            var indices = new int[transition.Conditions.Count];
            for (var c = 0; c < indices.Length; c++)
            {
                var condition = transition.Conditions[c];
                // IF and IF_NOT need a bool parameter; the other modes compare with a threshold
                // and need a float.
                var type = condition.Mode is AnimatorConditionMode.IF or AnimatorConditionMode.IF_NOT
                    ? AnimatorControllerParameterType.BOOL
                    : AnimatorControllerParameterType.FLOAT;
                indices[c] = RequireParameter(condition.Parameter, type, transition.ToString());
            }
            // Runs parallel to Conditions: entry c is the parameter index for condition c. The
            // compiled array holds the same transition objects, not copies.
            transition.ConditionParameterIndices = indices;
            compiled[t] = transition;
        }
        return compiled;
    }

    private int RequireParameter(string name, AnimatorControllerParameterType type, string user)
    {
        // Turns a name into an index into the parameter list, throwing if it is unknown or of the
        // wrong type; the user text only names the culprit in the message.
        var index = ParameterIndex(Animator.StringToHash(name));
        if (index < 0) throw new InvalidOperationException($"Controller '{Name}': {user} uses the unknown parameter '{name}'.");
        if (_parameters[index].Type != type)
        {
            throw new InvalidOperationException($"Controller '{Name}': {user} needs '{name}' to be a {type} parameter.");
        }
        return index;
    }
}
