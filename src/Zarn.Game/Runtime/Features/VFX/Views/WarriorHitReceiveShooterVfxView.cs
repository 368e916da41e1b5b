using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>Splinters where a shot lands; it starts once when placed, and its frames only count time.</summary>
public sealed class WarriorHitReceiveShooterVfxView : PositionalVfxView<WarriorHitReceiveShooterVfxView>
{
    private static readonly VfxPool<WarriorHitReceiveShooterVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<WarriorHitReceiveShooterVfxView> Pool => _pool;

    public static WarriorHitReceiveShooterVfxView? Create(Vector3 position) => Create(_pool, position);

    protected override void ReturnToPool() => _pool.Return(this);

    public override void Init(Vector3 position)
    {
        base.Init(position);
        Play();
    }

    protected override void Update()
    {
        CountTime();
        if (HasRunItsDuration) Finish();
    }
}
