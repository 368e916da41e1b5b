using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>
/// Motes rising from a formation cell where a fallen fighter comes back. A reused instance starts when shown;
/// a new one starts by itself on creation; its frames only count time.
/// </summary>
public sealed class WarriorRespawnVfxView : PositionalVfxView<WarriorRespawnVfxView>
{
    private static readonly VfxPool<WarriorRespawnVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<WarriorRespawnVfxView> Pool => _pool;

    public static WarriorRespawnVfxView? Create(Vector3 position) => Create(_pool, position);

    protected override void ReturnToPool() => _pool.Return(this);

    public override void Show()
    {
        base.Show();
        Play();
    }

    protected override void Update()
    {
        CountTime();
        if (HasRunItsDuration) Finish();
    }
}
