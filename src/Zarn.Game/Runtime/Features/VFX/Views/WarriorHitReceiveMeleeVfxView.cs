using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>Sparks where a blow lands.</summary>
public sealed class WarriorHitReceiveMeleeVfxView : PositionalVfxView<WarriorHitReceiveMeleeVfxView>
{
    private static readonly VfxPool<WarriorHitReceiveMeleeVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<WarriorHitReceiveMeleeVfxView> Pool => _pool;

    public static WarriorHitReceiveMeleeVfxView? Create(Vector3 position) => Create(_pool, position);

    protected override void ReturnToPool() => _pool.Return(this);
}
