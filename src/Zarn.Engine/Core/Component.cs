using System.Collections;

namespace Zarn.Engine;

/// <summary>
/// A piece of behaviour on a scene object. Lifecycle: Awake on creation (or first activation),
/// OnEnable/OnDisable with activation, Start before the first Update, Update and LateUpdate once a frame
/// while active and enabled, OnDestroy when destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal int RegistryIndex = -1;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    internal bool IsAttached => _gameObject is not null;

    internal void Attach(GameObject gameObject)
    {
        _gameObject = gameObject;
        Name = gameObject.Name;
    }

    /// <summary>Whether the component takes part in updates. Transforms are always enabled.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.RefreshEnabledState(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && Awoken && _gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine on this component; it runs up to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => Routines.Stop(routine);

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time.</summary>
    public Routine Invoke(Action action, float delay) => Routines.Start(this, Routines.Delayed(action, delay));

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>False for components whose Update and LateUpdate are empty; lets the frame loop skip them.</summary>
    protected internal virtual bool WantsUpdates => true;
}
