namespace Zarn.Engine;

/// <summary>Advances every animation state machine once a frame, in creation order.</summary>
internal static class Animators
{
    private static readonly StepRegistry<Animator> All = new();

    internal static int Count => All.Count;

    internal static void Register(Animator animator) => All.Register(animator);

    internal static void Unregister(Animator animator) => All.Unregister(animator);

    // Animators created by behaviours during the walk start next frame.
    internal static void Advance(float deltaTime) => All.Advance(deltaTime);

    internal static void Reset() => All.Reset();
}
