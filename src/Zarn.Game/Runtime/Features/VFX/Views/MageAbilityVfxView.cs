using Zarn.Runtime.Features.FightFeature;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>A violet swirl on the ally a mage quickens, following it for the effect's duration.</summary>
public sealed class MageAbilityVfxView : FighterVfxView<MageAbilityVfxView>
{
    private static readonly VfxPool<MageAbilityVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<MageAbilityVfxView> Pool => _pool;

    public static MageAbilityVfxView? Create(Fighter target) => Create(_pool, target);

    protected override void ReturnToPool() => _pool.Return(this);
}
