namespace Zarn.Engine;

/// <summary>Advances every animation state machine once a frame, in creation order.</summary>
internal static class Animators
{
    private static readonly List<Animator?> All = new();
    private static bool _hasHoles;

    internal static int Count => All.Count;

    internal static void Register(Animator animator)
    {
        if (animator.AnimatorsIndex >= 0) return;
        animator.AnimatorsIndex = All.Count;
        All.Add(animator);
    }

    internal static void Unregister(Animator animator)
    {
        var index = animator.AnimatorsIndex;
        if (index < 0 || index >= All.Count || All[index] != animator) return;
        All[index] = null;
        animator.AnimatorsIndex = -1;
        _hasHoles = true;
    }

    internal static void Advance(float deltaTime)
    {
        Compact();
        // Animators created by behaviours during the walk start next frame.
        var count = All.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = All[i];
            if (animator is null || !animator.IsActiveAndEnabled) continue;
            animator.Step(deltaTime);
        }
    }

    internal static void Reset()
    {
        foreach (var animator in All)
        {
            if (animator is not null) animator.AnimatorsIndex = -1;
        }
        All.Clear();
        _hasHoles = false;
    }

    private static void Compact()
    {
        if (!_hasHoles) return;
        var write = 0;
        for (var read = 0; read < All.Count; read++)
        {
            var animator = All[read];
            if (animator is null) continue;
            animator.AnimatorsIndex = write;
            All[write++] = animator;
        }
        All.RemoveRange(write, All.Count - write);
        _hasHoles = false;
    }
}
