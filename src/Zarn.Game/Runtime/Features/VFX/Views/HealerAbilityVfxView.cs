
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>Green motes rising on the ally a healer mends, following it for the effect's duration.</summary>
public sealed class HealerAbilityVfxView : FighterVfxView<HealerAbilityVfxView>
{
}
