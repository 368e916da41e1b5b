
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A flare where a spell lands.</summary>
public sealed class WarriorHitReceiveMagicVfxView : PositionalVfxView<WarriorHitReceiveMagicVfxView>
{
}
