
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>The larger burst of a merge that reaches the highest tier.</summary>
public sealed class WarriorSuperMergeVfxView : PositionalVfxView<WarriorSuperMergeVfxView>
{
}
