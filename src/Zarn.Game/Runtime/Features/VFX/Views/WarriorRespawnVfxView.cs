
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>
/// Motes rising from a formation cell where a fallen fighter comes back. A reused instance starts when shown;
/// a new one starts by itself on creation; its frames only count time.
/// </summary>
public sealed class WarriorRespawnVfxView : PositionalVfxView<WarriorRespawnVfxView>
{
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
