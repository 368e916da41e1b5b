
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>Stars circling the fighter a knight stuns; removed at once when that fighter is gone or falls.</summary>
public sealed class KnightAbilityVfxView : FighterVfxView<KnightAbilityVfxView>
{
    protected override bool HasEnded() => HasRunItsDuration || IsGone(Target) || !Target!.IsAlive;
}
