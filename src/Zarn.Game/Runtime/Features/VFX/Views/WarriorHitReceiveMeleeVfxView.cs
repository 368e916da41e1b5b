
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>Sparks where a blow lands.</summary>
public sealed class WarriorHitReceiveMeleeVfxView : PositionalVfxView<WarriorHitReceiveMeleeVfxView>
{
}
