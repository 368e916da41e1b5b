using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>The larger burst of a merge that reaches the highest tier.</summary>
public sealed class WarriorSuperMergeVfxView : PositionalVfxView<WarriorSuperMergeVfxView>
{
    private static readonly VfxPool<WarriorSuperMergeVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<WarriorSuperMergeVfxView> Pool => _pool;

    public static WarriorSuperMergeVfxView? Create(Vector3 position) => Create(_pool, position);

    protected override void ReturnToPool() => _pool.Return(this);
}
