using System.Numerics;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>Splinters where a shot lands; it starts once when placed, and its frames only count time.</summary>
public sealed class WarriorHitReceiveShooterVfxView : PositionalVfxView<WarriorHitReceiveShooterVfxView>
{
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
