
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A burst where warriors merge into the next tier.</summary>
public sealed class WarriorMergeVfxView : PositionalVfxView<WarriorMergeVfxView>
{
}
