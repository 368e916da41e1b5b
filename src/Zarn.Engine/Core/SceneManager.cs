namespace Zarn.Engine;

/// <summary>
/// Scenes are builders registered by name. An asynchronous load replaces the current scene: the request is
/// prepared at the end of the frame it was made in and the new scene is activated at the end of the next one.
/// </summary>
public static class SceneManager
{
    [AuthoredContent]
    private static readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private static SceneLoadOperation? _pending;
    private static bool _pendingPrepared;

    public static Scene ActiveScene => World.ActiveScene;

    public static event Action<Scene>? SceneLoaded;

    public static void Register(string name, Action builder) => _builders[name] = builder;

    /// <summary>Forgets a registered scene; tests that register their own scenes clean up with it.</summary>
    public static bool Unregister(string name) => _builders.Remove(name);

    public static bool IsRegistered(string name) => _builders.ContainsKey(name);

    public static IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Replaces the current scene at once. Meant for hosts and tests, outside a frame.</summary>
    public static Scene LoadScene(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            throw new ArgumentException($"No scene is registered under the name '{name}'.", nameof(name));
        }
        var old = World.ActiveScene;
        old.IsLoaded = false;
        World.DestroyScene(old);
        var scene = new Scene(name);
        World.ActiveScene = scene;
        World.BeginBuild();
        try
        {
            builder();
        }
        finally
        {
            World.EndBuild();
        }
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Starts loading a scene in the background; it replaces the current scene when ready.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
        }
        _pending = new SceneLoadOperation(name);
        _pendingPrepared = false;
        return _pending;
    }

    /// <summary>Called by the frame loop after pending destroys.</summary>
    internal static void AdvancePendingLoad()
    {
        var op = _pending;
        if (op is null) return;
        if (!_builders.ContainsKey(op.SceneName))
        {
            _pending = null;
            return;
        }
        if (!_pendingPrepared)
        {
            _pendingPrepared = true;
            op.Progress = 0.9f;
            return;
        }
        _pending = null;
        LoadScene(op.SceneName);
        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
    }

    internal static void Reset()
    {
        _pending = null;
        _pendingPrepared = false;
        SceneLoaded = null;
    }
}
