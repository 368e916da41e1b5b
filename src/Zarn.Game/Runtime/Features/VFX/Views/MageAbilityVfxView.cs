
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A violet swirl on the ally a mage quickens, following it for the effect's duration.</summary>
public sealed class MageAbilityVfxView : FighterVfxView<MageAbilityVfxView>
{
}
