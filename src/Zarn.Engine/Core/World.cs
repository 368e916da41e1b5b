/*
 * Carries components through registration, waking, enabling, the two update walks and destruction.
 * RegisterComponent wakes a component at once, or queues it until the outermost EndBuild when a
 * build is open. RunUpdate has to come before RunLateUpdate, because only the former starts
 * components. RequestDestroy merely queues an object; FlushDestroys runs its callbacks and flags
 * it. Flagged entries stay in the static lists as holes until a compaction, so the component walks
 * test IsDestroyed.
 */
namespace Zarn.Engine;

/// <summary>
/// The registry of live scene objects and components and the order in which their callbacks run.
/// Creation order decides call order.
/// </summary>
internal static class World
{
    // Destroyed objects stay here until the next compaction, so destroying one costs no search.
    private static readonly List<GameObject> _objects = new();
    private static readonly List<Component> _registry = new();
    // The components with a frame step, in creation order: the frame walks these, not every component.
    private static readonly List<Component> _updatables = new();
    private static readonly List<EngineObject> _pendingDestroy = new();
    private static readonly List<Component> _pendingAwake = new();
    private static int _buildDepth;
    // Destroyed entries left in the lists; a frame closes them once they are a good part of the list, so the
    // cost of closing them stays in proportion to the destroys.
    private static int _registryHoles;
    private static int _objectHoles;

    internal static Scene ActiveScene { get; set; } = new("Untitled");

    internal static IReadOnlyList<GameObject> AllObjects => _objects;

    internal static void RegisterObject(GameObject go) => _objects.Add(go);

    internal static void RegisterComponent(Component component)
    {
        component.RegistryIndex = _registry.Count;
        _registry.Add(component);
        // Asked once, at registration: a component answering false here gets no Start, Update or
        // LateUpdate from the walks below.
        if (component.WantsUpdates) _updatables.Add(component);
        if (_buildDepth > 0)
        {
            _pendingAwake.Add(component);
            return;
        }
        Wake(component);
    }

    /// <summary>While building a template or scene, Awake is held back until every field is wired.</summary>
    internal static void BeginBuild() => _buildDepth++;

    internal static void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // An Awake here may instantiate another template. Its EndBuild then runs this loop from
        // the start, wakes what is left and clears the queue, which ends the outer loop too
        // because the count is re-read; Awoken keeps entries from waking twice.
        for (var i = 0; i < _pendingAwake.Count; i++) Wake(_pendingAwake[i]);
        _pendingAwake.Clear();
    }

    private static void Wake(Component component)
    {
        if (component.IsDestroyed || component.Awoken) return;
        if (!component.GameObject.ActiveInHierarchy) return; // woken on first activation
        // Set before the call, so that a build or activation started inside Awake does not wake
        // this component again.
        component.Awoken = true;
        component.Awake();
        if (component.Enabled && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
        {
            component.EnabledCalled = true;
            component.OnEnable();
        }
    }

    /// <summary>
    /// Compares the state the component should have with the last one reported, held in
    /// EnabledCalled, and calls back only on a difference: switching Enabled off under an inactive
    /// parent stays silent.
    /// </summary>
    internal static void RefreshEnabledState(Component component)
    {
        if (!component.Awoken || component.IsDestroyed) return;
        var shouldBeEnabled = component.Enabled && component.GameObject.ActiveInHierarchy;
        if (shouldBeEnabled == component.EnabledCalled) return;
        component.EnabledCalled = shouldBeEnabled;
        if (shouldBeEnabled) component.OnEnable();
        else component.OnDisable();
    }

    internal static void HierarchyActivationChanged(GameObject root, bool active)
    {
        Visit(root.Transform, active);
    }

    private static void Visit(Transform t, bool active)
    {
        var go = t.GameObject;
        // A child switched off itself stays inactive under an activated parent, so its whole
        // subtree is skipped. Deactivation goes on down, where RefreshEnabledState ignores what is
        // already disabled.
        if (active && !go.ActiveSelf) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (active && !c.Awoken)
            {
                // Components registered by an open build are already queued, and EndBuild wakes
                // them once their fields are wired.
                if (_buildDepth == 0) Wake(c);
            }
            else
            {
                RefreshEnabledState(c);
            }
        }
        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), active);
    }

    internal static void RunUpdate()
    {
        // The count is re-read each step so that components created during the walk update this frame.
        for (var i = 0; i < _updatables.Count; i++)
        {
            var c = _updatables[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            if (!c.Started)
            {
                c.Started = true;
                c.Start();
                if (!c.IsActiveAndEnabled) continue;
            }
            c.Update();
        }
    }

    internal static void RunLateUpdate()
    {
        for (var i = 0; i < _updatables.Count; i++)
        {
            var c = _updatables[i];
            // Started is required so that a component created or enabled after its turn in
            // RunUpdate gets no LateUpdate before its Start.
            if (c.IsDestroyed || !c.Started || !c.IsActiveAndEnabled) continue;
            c.LateUpdate();
        }
    }

    internal static void RequestDestroy(EngineObject obj)
    {
        obj.IsPendingDestroy = true;
        _pendingDestroy.Add(obj);
    }

    internal static void FlushDestroys()
    {
        // Destroys requested by OnDestroy handlers are done in the same flush.
        for (var i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
        // Holes are closed once they exceed a quarter of the list: with 100 entries, 25 holes are
        // left alone and 26 are closed.
        if (_registryHoles * 4 > _registry.Count) CompactRegistry();
        if (_objectHoles * 4 > _objects.Count) CompactObjects();
    }

    internal static void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go, true);
                break;
            // Destroying a transform takes its whole object and the children with it.
            case Transform t:
                DestroyObject(t.GameObject, true);
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    private static void DestroyObject(GameObject go, bool detach)
    {
        if (go.IsDestroyed) return;
        // Children first see their disable, then parents; destroy callbacks run parent first.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        var t = go.Transform;
        // By now this object's own components have had their callbacks, so parents go before
        // children. Children are not detached, which keeps this loop's indices valid; only the top
        // of the destroyed tree leaves its parent.
        for (var i = t.ChildCount - 1; i >= 0; i--) DestroyObject(t.GetChild(i).GameObject, false);
        go.IsDestroyed = true;
        go.IsPendingDestroy = false;
        go.Transform.IsDestroyed = true;
        if (detach) t.DetachFromParent();
        _objectHoles++;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // OnDisable and OnDestroy answer only to an earlier OnEnable and Awake: a component whose
        // object was never active gets neither. IsDestroyed is set after both, so the handlers
        // still see the component as live.
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
        if (c.Awoken) c.OnDestroy();
        Routines.StopAll(c);
        c.IsDestroyed = true;
        c.IsPendingDestroy = false;
        _registryHoles++;
    }

    private static void CompactRegistry()
    {
        if (_registryHoles == 0) return;
        // Survivors move down in place and keep creation order: with the second of three
        // destroyed, the third goes from index 2 to 1 and the last slot is cut.
        var write = 0;
        for (var read = 0; read < _registry.Count; read++)
        {
            var c = _registry[read];
            if (c.IsDestroyed) continue;
            c.RegistryIndex = write;
            _registry[write++] = c;
        }
        _registry.RemoveRange(write, _registry.Count - write);
        _updatables.RemoveAll(c => c.IsDestroyed);
        _registryHoles = 0;
    }

    private static void CompactObjects()
    {
        if (_objectHoles == 0) return;
        var write = 0;
        for (var read = 0; read < _objects.Count; read++)
        {
            var go = _objects[read];
            if (!go.IsDestroyed) _objects[write++] = go;
        }
        _objects.RemoveRange(write, _objects.Count - write);
        _objectHoles = 0;
    }

    internal static GameObject? FindObject(string name)
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (go.Name == name && go.ActiveInHierarchy) return go;
        }
        return null;
    }

    /// <summary>
    /// Matching by type test lets T be a base class or an interface. Components still waiting for
    /// Awake are found too.
    /// </summary>
    internal static T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (var i = 0; i < _registry.Count; i++)
        {
            var c = _registry[i];
            if (c is T match && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) return match;
        }
        return null;
    }

    /// <summary>
    /// Appends in creation order without clearing the list, so earlier contents stay in front of
    /// the matches.
    /// </summary>
    internal static void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        for (var i = 0; i < _registry.Count; i++)
        {
            var c = _registry[i];
            if (c is T match && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) results.Add(match);
        }
    }

    /// <summary>Destroys every object of a scene at once (scene replacement).</summary>
    internal static void DestroyScene(Scene scene)
    {
        for (var i = _objects.Count - 1; i >= 0; i--)
        {
            var go = _objects[i];
            // Only roots are picked, since each takes its children along; the backward walk
            // reaches the newest roots first.
            if (go.Scene == scene && go.Transform.Parent is null) DestroyObject(go, true);
        }
        CompactRegistry();
        CompactObjects();
    }

    /// <summary>Forgets everything: used by hosts and tests to start from an empty world.</summary>
    internal static void Reset()
    {
        for (var i = _objects.Count - 1; i >= 0; i--)
        {
            if (_objects[i].Transform.Parent is null) DestroyObject(_objects[i], true);
        }
        // Cleared after the destroys, so that objects, components and requests added by their
        // callbacks are dropped as well.
        _objects.Clear();
        _registry.Clear();
        _updatables.Clear();
        _pendingDestroy.Clear();
        _pendingAwake.Clear();
        _buildDepth = 0;
        _registryHoles = 0;
        _objectHoles = 0;
        ActiveScene = new Scene("Untitled");
    }
}
