using System.Numerics;

namespace Zarn.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object's hierarchy. Once a frame (after routines) it
/// advances the running state by the scaled frame time × its speed, notifies the state's behaviours, takes at
/// most one transition and poses the bones. A disabled animator, or one whose object is inactive, is frozen:
/// its time, pose and behaviours stay as they are until it runs again.
/// </summary>
/// <remarks>
/// Bones are the transforms named by the clips' tracks, found under this object when the animator first runs
/// (or on <see cref="Rebind"/>); their local placement at that moment is their rest pose. Every frame each
/// bone channel that any clip of the controller animates is written: from the running state's clip where it
/// has a track, else from the rest pose. During a cross-fade the pose the animator showed when the transition
/// began is blended into the new state's pose (positions and scales lerped, rotations slerped).
/// While a transition runs, the current state is already its destination.
/// </remarks>
public sealed class Animator : SteppedComponent
{
    /// <summary>
    /// The largest part of a loop one behaviour update covers: a longer advance is split, so that a behaviour
    /// watching for a point of each loop sees every loop even in long frames or at high speeds.
    /// </summary>
    public const float MAX_NORMALIZED_STEP_PER_UPDATE = 0.1f;

    private AnimatorController? _controller;
    private float[] _values = [];
    private StateMachineBehaviour[][] _behaviours = [];

    private int _state = -1;
    private double _time;
    private bool _entered;
    private int _owedExit = -1;
    private double _owedExitTime;

    private bool _blending;
    private float _blendElapsed;
    private float _blendDuration;

    private bool _bound;
    private Transform?[] _bones = [];
    private Vector3[] _restPosition = [];
    private Quaternion[] _restRotation = [];
    private Vector3[] _restScale = [];
    private Vector3[] _position = [];
    private Quaternion[] _rotation = [];
    private Vector3[] _scale = [];
    private Vector3[] _fromPosition = [];
    private Quaternion[] _fromRotation = [];
    private Vector3[] _fromScale = [];

    private HashSet<int>? _warned;

    /// <summary>The state machine to play. Setting it starts over in its default state with default parameters.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _bound = false;
            if (value is null)
            {
                _values = [];
                _behaviours = [];
                _state = -1;
                return;
            }
            value.Compile();
            _behaviours = new StateMachineBehaviour[value.States.Count][];
            for (var i = 0; i < value.States.Count; i++)
            {
                var factories = value.States[i].Behaviours;
                var instances = new StateMachineBehaviour[factories.Count];
                for (var b = 0; b < instances.Length; b++) instances[b] = factories[b]();
                _behaviours[i] = instances;
            }
            ResetStateMachine();
            if (Awoken) Bind();
        }
    }

    /// <summary>Multiplies the progress of every state and cross-fade.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Every clip of the controller, each once.</summary>
    public IReadOnlyList<AnimationClip> Clips => _controller?.Clips ?? Array.Empty<AnimationClip>();

    /// <summary>The id of a parameter or state name, for the overloads that take one (compute it once).</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 code units: stable across runs and platforms.
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash ^= c;
                hash *= 16777619u;
            }
            return (int)hash;
        }
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => SetValue(id, AnimatorControllerParameterType.BOOL, value ? 1f : 0f);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => GetValue(id, AnimatorControllerParameterType.BOOL) != 0f;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => SetValue(id, AnimatorControllerParameterType.FLOAT, value);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => GetValue(id, AnimatorControllerParameterType.FLOAT);

    /// <summary>True when the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => _controller?.ParameterIndex(StringToHash(name)) >= 0;

    /// <summary>
    /// Switches at once to the named state at a normalised time, cutting any cross-fade. The current state info
    /// shows the new state right away; the behaviours' exit and enter calls follow in the next animation step,
    /// which poses the state at exactly that time before it starts to advance.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateNameHash, int layer = 0, float normalizedTime = 0f) => Play(stateNameHash, layer, normalizedTime, null);

    /// <summary>Like <see cref="Play(string, int, float)"/>, but blends from the current pose over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = 0, float normalizedTime = 0f)
    {
        if (!Play(StringToHash(stateName), layer, normalizedTime, stateName)) return;
        if (!(duration > 0f) || !_bound) return;
        Array.Copy(_position, _fromPosition, _position.Length);
        Array.Copy(_rotation, _fromRotation, _rotation.Length);
        Array.Copy(_scale, _fromScale, _scale.Length);
        _blending = true;
        _blendElapsed = 0f;
        _blendDuration = duration;
    }

    /// <summary>The running state (the destination, while a transition runs).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        if (_controller is null || _state < 0) return new AnimatorStateInfo(string.Empty, 0, 0f, 0f, 0f, 1f, false);
        return StateInfo(_state, _time);
    }

    /// <summary>Whether a cross-fade is running.</summary>
    public bool IsInTransition(int layer = 0) => _blending;

    /// <summary>The length in seconds of the controller's clip of that name; 0 (and a warning) when there is none.</summary>
    public float GetClipLength(string clipName)
    {
        var clip = _controller?.FindClip(clipName);
        if (clip is not null) return clip.Length;
        WarnOnce(StringToHash(clipName) ^ 0x5bd1e995, $"Animator '{Name}': no clip named '{clipName}'.");
        return 0f;
    }

    /// <summary>
    /// Puts the bones back to their rest pose, finds them again under this object (taking their placement as the
    /// new rest pose) and starts over in the default state with default parameters.
    /// </summary>
    public void Rebind()
    {
        if (_controller is null) return;
        RestoreRestPose();
        _bound = false;
        ResetStateMachine();
        if (Awoken) Bind();
    }

    protected internal override void Awake()
    {
        Animators.Register(this);
        if (_controller is not null && !_bound) Bind();
    }

    protected internal override void OnDestroy() => Animators.Unregister(this);

    protected internal override bool WantsUpdates => false;

    /// <summary>One animation step of the frame.</summary>
    internal override void Step(float deltaTime)
    {
        var controller = _controller;
        if (controller is null || _state < 0) return;
        if (!_bound) Bind();

        double previous;
        if (!_entered)
        {
            RunPendingEnter();
            if (!IsActiveAndEnabled) return;
            previous = _time;
        }
        else
        {
            previous = _time;
            var dt = deltaTime * Speed;
            AdvanceState(controller.States[_state], dt);
            if (!IsActiveAndEnabled) return;
            if (_blending)
            {
                _blendElapsed += dt;
                if (_blendElapsed >= _blendDuration) _blending = false;
            }
        }

        if (_entered)
        {
            var transition = FindTransition(controller, previous, _time);
            if (transition is not null)
            {
                StartTransition(transition);
                if (!IsActiveAndEnabled) return;
            }
        }

        var state = controller.States[_state];
        ComputePose(state, _time);
        WritePose();
        var custom = state.Clip.CustomSteps;
        if (custom.Count > 0)
        {
            var t = AnimationClip.ClipTime(_time, state.Loop);
            for (var i = 0; i < custom.Count; i++) custom[i](Transform, t);
        }
    }

    private bool Play(int hash, int layer, float normalizedTime, string? nameForLog)
    {
        var controller = _controller;
        if (controller is null)
        {
            WarnOnce(0, $"Animator '{Name}' has no controller to play.");
            return false;
        }
        if (layer is not 0 and not -1) WarnOnce(hash ^ layer, $"Animator '{Name}' has only one layer; playing on it.");
        var index = controller.StateIndex(hash);
        if (index < 0)
        {
            WarnOnce(hash, $"Animator '{Name}': state '{nameForLog ?? hash.ToString()}' could not be found.");
            return false;
        }
        if (_entered)
        {
            _owedExit = _state;
            _owedExitTime = _time;
            _entered = false;
        }
        _state = index;
        _time = float.IsFinite(normalizedTime) ? normalizedTime : 0d;
        _blending = false;
        return true;
    }

    private void ResetStateMachine()
    {
        var controller = _controller!;
        var parameters = controller.Parameters;
        _values = new float[parameters.Count];
        for (var i = 0; i < _values.Length; i++) _values[i] = parameters[i].DefaultValue;
        _state = controller.DefaultState!.Index;
        _time = 0d;
        _entered = false;
        _owedExit = -1;
        _blending = false;
    }

    private void AdvanceState(AnimatorState state, float dt)
    {
        var speed = state.Speed * SpeedMultiplier(state);
        var advance = (double)dt * speed / state.Clip.Length;
        var start = _time;
        var steps = advance == 0d ? 1 : (int)Math.Ceiling(Math.Abs(advance) / MAX_NORMALIZED_STEP_PER_UPDATE - 1e-9);
        steps = Math.Clamp(steps, 1, 4096);
        var behaviours = _behaviours[state.Index];
        for (var i = 1; i <= steps; i++)
        {
            _time = i == steps ? start + advance : start + advance * i / steps;
            for (var b = 0; b < behaviours.Length; b++)
            {
                behaviours[b].OnStateUpdate(this, StateInfo(state.Index, _time));
                // A behaviour may switch state or stop the animator; the rest of this advance is then void.
                if (!_entered || _state != state.Index || !IsActiveAndEnabled) return;
            }
        }
    }

    private float SpeedMultiplier(AnimatorState state) => state.SpeedParameterIndex >= 0 ? _values[state.SpeedParameterIndex] : 1f;

    private AnimatorStateInfo StateInfo(int index, double time)
    {
        var state = _controller!.States[index];
        return new AnimatorStateInfo(state.Name, state.NameHash, (float)time, state.Clip.Length, state.Speed, SpeedMultiplier(state), state.Loop);
    }

    /// <summary>Owed exit calls of the state that was left, then the enter calls of the current one.</summary>
    private void RunPendingEnter()
    {
        var owed = _owedExit;
        _owedExit = -1;
        if (owed >= 0)
        {
            var exited = _behaviours[owed];
            var info = StateInfo(owed, _owedExitTime);
            for (var b = 0; b < exited.Length; b++) exited[b].OnStateExit(this, info);
        }
        // An exit call may have played another state; enter whichever is current now.
        _entered = true;
        var entering = _state;
        var behaviours = _behaviours[entering];
        for (var b = 0; b < behaviours.Length; b++)
        {
            behaviours[b].OnStateEnter(this, StateInfo(entering, _time));
            if (!_entered || _state != entering) return;
        }
    }

    private AnimatorTransition? FindTransition(AnimatorController controller, double previous, double now)
    {
        var state = controller.States[_state];
        var any = controller.CompiledAnyStateTransitions;
        for (var i = 0; i < any.Length; i++)
        {
            var transition = any[i];
            if (transition.Destination.Index == _state && !transition.CanTransitionToSelf) continue;
            if (Holds(transition, state.Loop, previous, now)) return transition;
        }
        var own = state.CompiledTransitions;
        for (var i = 0; i < own.Length; i++)
        {
            if (Holds(own[i], state.Loop, previous, now)) return own[i];
        }
        return null;
    }

    private bool Holds(AnimatorTransition transition, bool loop, double previous, double now)
    {
        if (transition.HasExitTime)
        {
            double exit = transition.ExitTime;
            var reached = loop && exit < 1d
                ? Math.Floor(now - exit) > Math.Floor(previous - exit)
                : now >= exit;
            if (!reached) return false;
        }
        var conditions = transition.Conditions;
        var indices = transition.ConditionParameterIndices;
        for (var i = 0; i < indices.Length; i++)
        {
            var condition = conditions[i];
            var value = _values[indices[i]];
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.IF => value != 0f,
                AnimatorConditionMode.IF_NOT => value == 0f,
                AnimatorConditionMode.GREATER => value > condition.Threshold,
                AnimatorConditionMode.LESS => value < condition.Threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void StartTransition(AnimatorTransition transition)
    {
        // The pose shown at this moment becomes the start of the cross-fade.
        if (transition.Duration > 0f)
        {
            ComputePose(_controller!.States[_state], _time);
            Array.Copy(_position, _fromPosition, _position.Length);
            Array.Copy(_rotation, _fromRotation, _rotation.Length);
            Array.Copy(_scale, _fromScale, _scale.Length);
        }
        _owedExit = _state;
        _owedExitTime = _time;
        _entered = false;
        _state = transition.Destination.Index;
        _time = transition.Offset;
        _blending = transition.Duration > 0f;
        _blendElapsed = 0f;
        _blendDuration = transition.Duration;
        RunPendingEnter();
    }

    private void Bind()
    {
        var controller = _controller!;
        var paths = controller.BonePaths;
        var count = paths.Length;
        _bones = new Transform?[count];
        _restPosition = new Vector3[count];
        _restRotation = new Quaternion[count];
        _restScale = new Vector3[count];
        _position = new Vector3[count];
        _rotation = new Quaternion[count];
        _scale = new Vector3[count];
        _fromPosition = new Vector3[count];
        _fromRotation = new Quaternion[count];
        _fromScale = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var bone = paths[i].Length == 0 ? Transform : Transform.Find(paths[i]);
            if (bone is null)
            {
                Log.Warning($"Animator '{Name}': controller '{controller.Name}' animates '{paths[i]}', which is not below it.");
                _restRotation[i] = Quaternion.Identity;
                _restScale[i] = Vector3.One;
            }
            else
            {
                _bones[i] = bone;
                _restPosition[i] = bone.LocalPosition;
                _restRotation[i] = bone.LocalRotation;
                _restScale[i] = bone.LocalScale;
            }
        }
        Array.Copy(_restPosition, _position, count);
        Array.Copy(_restRotation, _rotation, count);
        Array.Copy(_restScale, _scale, count);
        _bound = true;
    }

    private void RestoreRestPose()
    {
        if (!_bound) return;
        var masks = _controller!.BoneChannelMasks;
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null || bone.IsDestroyed) continue;
            var mask = masks[i];
            if ((mask & BoneChannels.Position) != 0) bone.LocalPosition = _restPosition[i];
            if ((mask & BoneChannels.Rotation) != 0) bone.LocalRotation = _restRotation[i];
            if ((mask & BoneChannels.Scale) != 0) bone.LocalScale = _restScale[i];
        }
    }

    /// <summary>The state's pose over the rest pose, blended from the cross-fade's start while one runs.</summary>
    private void ComputePose(AnimatorState state, double time)
    {
        var count = _bones.Length;
        Array.Copy(_restPosition, _position, count);
        Array.Copy(_restRotation, _rotation, count);
        Array.Copy(_restScale, _scale, count);

        var t = AnimationClip.ClipTime(time, state.Loop);
        var tracks = state.Clip.Tracks;
        var slots = state.TrackSlots;
        for (var i = 0; i < slots.Length; i++)
        {
            var track = tracks[i];
            var slot = slots[i];
            if (track.Position is not null) _position[slot] = track.Position(t);
            if (track.Rotation is not null) _rotation[slot] = track.Rotation(t);
            if (track.Scale is not null) _scale[slot] = track.Scale(t);
        }

        if (!_blending) return;
        var w = _blendDuration > 0f ? Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f) : 1f;
        for (var i = 0; i < count; i++)
        {
            _position[i] = Vector3.Lerp(_fromPosition[i], _position[i], w);
            _rotation[i] = Quaternion.Slerp(_fromRotation[i], _rotation[i], w);
            _scale[i] = Vector3.Lerp(_fromScale[i], _scale[i], w);
        }
    }

    private void WritePose()
    {
        var masks = _controller!.BoneChannelMasks;
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null || bone.IsDestroyed) continue;
            var mask = masks[i];
            if ((mask & BoneChannels.Position) != 0) bone.LocalPosition = _position[i];
            if ((mask & BoneChannels.Rotation) != 0) bone.LocalRotation = _rotation[i];
            if ((mask & BoneChannels.Scale) != 0) bone.LocalScale = _scale[i];
        }
    }

    private void SetValue(int id, AnimatorControllerParameterType type, float value)
    {
        var index = ParameterSlot(id, type);
        if (index >= 0) _values[index] = value;
    }

    private float GetValue(int id, AnimatorControllerParameterType type)
    {
        var index = ParameterSlot(id, type);
        return index >= 0 ? _values[index] : 0f;
    }

    private int ParameterSlot(int id, AnimatorControllerParameterType type)
    {
        var controller = _controller;
        if (controller is null)
        {
            WarnOnce(0, $"Animator '{Name}' has no controller.");
            return -1;
        }
        var index = controller.ParameterIndex(id);
        if (index < 0)
        {
            WarnOnce(id, $"Animator '{Name}': parameter {id} does not exist in controller '{controller.Name}'.");
            return -1;
        }
        var parameter = controller.Parameters[index];
        if (parameter.Type != type)
        {
            WarnOnce(id ^ 1, $"Animator '{Name}': parameter '{parameter.Name}' is a {parameter.Type} parameter, not {type}.");
            return -1;
        }
        return index;
    }

    private void WarnOnce(int key, string message)
    {
        _warned ??= new HashSet<int>();
        if (_warned.Add(key)) Log.Warning(message);
    }
}
