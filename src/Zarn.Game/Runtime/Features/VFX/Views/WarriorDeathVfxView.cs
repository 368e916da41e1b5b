using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A burst where a fighter falls.</summary>
public sealed class WarriorDeathVfxView : PositionalVfxView<WarriorDeathVfxView>
{
    private static readonly VfxPool<WarriorDeathVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<WarriorDeathVfxView> Pool => _pool;

    public static WarriorDeathVfxView? Create(Vector3 position) => Create(_pool, position);

    protected override void ReturnToPool() => _pool.Return(this);
}
