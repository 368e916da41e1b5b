using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A burst where warriors merge into the next tier.</summary>
public sealed class WarriorMergeVfxView : PositionalVfxView<WarriorMergeVfxView>
{
    private static readonly VfxPool<WarriorMergeVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<WarriorMergeVfxView> Pool => _pool;

    public static WarriorMergeVfxView? Create(Vector3 position) => Create(_pool, position);

    protected override void ReturnToPool() => _pool.Return(this);
}
