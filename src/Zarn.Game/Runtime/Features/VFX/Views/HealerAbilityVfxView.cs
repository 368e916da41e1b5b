using Zarn.Runtime.Features.FightFeature;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>Green motes rising on the ally a healer mends, following it for the effect's duration.</summary>
public sealed class HealerAbilityVfxView : FighterVfxView<HealerAbilityVfxView>
{
    private static readonly VfxPool<HealerAbilityVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<HealerAbilityVfxView> Pool => _pool;

    public static HealerAbilityVfxView? Create(Fighter target) => Create(_pool, target);

    protected override void ReturnToPool() => _pool.Return(this);
}
