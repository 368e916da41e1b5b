using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A puff of dust where a bought warrior lands.</summary>
public sealed class WarriorSpawnVfxView : PositionalVfxView<WarriorSpawnVfxView>
{
    private static readonly VfxPool<WarriorSpawnVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<WarriorSpawnVfxView> Pool => _pool;

    public static WarriorSpawnVfxView? Create(Vector3 position) => Create(_pool, position);

    protected override void ReturnToPool() => _pool.Return(this);
}
