using System.Numerics;

namespace Zarn.Engine;

/// <summary>A named holder in the scene with one transform and any number of components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    // Whether this object and every ancestor are active, kept until an activation or a parent above changes.
    private bool _activeChain;
    private bool _activeChainKnown;
    private int _layer;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        Scene = World.ActiveScene;
        World.RegisterObject(this);
        if (parent is not null) Transform.SetParent(parent, false);
    }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to (the active scene when it was created).</summary>
    public Scene Scene { get; internal set; }

    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, Layers.COUNT - 1);
    }

    public string? Tag { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => ActiveChain && !IsDestroyed;

    private bool ActiveChain
    {
        get
        {
            if (_activeChainKnown) return _activeChain;
            var parent = Transform.Parent;
            _activeChain = _activeSelf && (parent is null || parent.GameObject.ActiveChain);
            _activeChainKnown = true;
            return _activeChain;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        ForgetActiveInHierarchy();
        Transform.MarkLayoutDirty();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) World.HierarchyActivationChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("A scene object has exactly one transform.");
        component.Attach(this);
        _components.Add(component);
        World.RegisterComponent(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Called when this object's activation or parent changes: it and its descendants work theirs out again.</summary>
    internal void ForgetActiveInHierarchy()
    {
        _activeChainKnown = false;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.ForgetActiveInHierarchy();
    }

    public T? GetComponent<T>() where T : class
    {
        if (Transform is T t) return t;
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) results.Add(match);
        }
    }

    /// <summary>Depth-first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active scene object with this name, or null.</summary>
    public static GameObject? Find(string name) => World.FindObject(name);

    /// <summary>Creates an empty holder at a world position.</summary>
    public static GameObject Create(string name, Transform? parent, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>Sets the layer of this object and all its descendants.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetLayerRecursively(layer);
    }
}
