using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A flare where a spell lands.</summary>
public sealed class WarriorHitReceiveMagicVfxView : PositionalVfxView<WarriorHitReceiveMagicVfxView>
{
    private static readonly VfxPool<WarriorHitReceiveMagicVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<WarriorHitReceiveMagicVfxView> Pool => _pool;

    public static WarriorHitReceiveMagicVfxView? Create(Vector3 position) => Create(_pool, position);

    protected override void ReturnToPool() => _pool.Return(this);
}
