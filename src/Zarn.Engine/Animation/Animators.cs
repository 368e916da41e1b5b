namespace Zarn.Engine;

/// <summary>Advances every animation state machine once a frame, in creation order.</summary>
internal static class Animators
{
    private static readonly StepRegistry<Animator> _all = new();

    internal static int Count => _all.Count;

    internal static void Register(Animator animator) => _all.Register(animator);

    internal static void Unregister(Animator animator) => _all.Unregister(animator);

    // Animators created by behaviours during the walk start next frame.
    internal static void Advance(float deltaTime) => _all.Advance(deltaTime);

    internal static void Reset() => _all.Reset();
}
