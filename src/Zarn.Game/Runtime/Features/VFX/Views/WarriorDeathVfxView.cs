
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A burst where a fighter falls.</summary>
public sealed class WarriorDeathVfxView : PositionalVfxView<WarriorDeathVfxView>
{
}
