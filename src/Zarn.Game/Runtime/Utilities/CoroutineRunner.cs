using System.Collections;
using Zarn.Engine;

namespace Zarn;

/// <summary>
/// The scene component that runs the engine's timed routines for code that has no component of its own.
/// The composition root installs the scene's runner; scenes without one use <see cref="SelfSettingCoroutineRunner"/>.
/// </summary>
public class CoroutineRunner : Component
{
    private static CoroutineRunner? _instance;

    /// <summary>True when an instance is set and still alive.</summary>
    public static new bool Exists => EngineObject.Exists(_instance);

    public static void SetInstance(CoroutineRunner? instance) => _instance = instance;

    /// <summary>Starts a routine on the instance; it runs up to its first wait at once.</summary>
    public static Routine Run(IEnumerator routine)
    {
        if (_instance is null) throw new InvalidOperationException("No CoroutineRunner instance is set.");
        return _instance.StartRoutine(routine);
    }

    public static void Stop(Routine? handle) => _instance?.StopRoutine(handle);

    public static void StopAll() => _instance?.StopAllRoutines();

    protected override bool WantsUpdates => false;
}
