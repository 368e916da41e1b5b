using Zarn.Runtime.Features.FightFeature;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>Stars circling the fighter a knight stuns; removed at once when that fighter is gone or falls.</summary>
public sealed class KnightAbilityVfxView : FighterVfxView<KnightAbilityVfxView>
{
    private static readonly VfxPool<KnightAbilityVfxView> _pool = new();

    /// <summary>The template and idle instances of this class.</summary>
    public static VfxPool<KnightAbilityVfxView> Pool => _pool;

    public static KnightAbilityVfxView? Create(Fighter target) => Create(_pool, target);

    protected override void ReturnToPool() => _pool.Return(this);

    protected override bool HasEnded() => HasRunItsDuration || IsGone(Target) || !Target!.IsAlive;
}
