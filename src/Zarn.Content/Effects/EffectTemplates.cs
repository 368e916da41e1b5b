/*
 * Pairs each effect view class with a name, a look from EffectLooks, a lift and a draw order, and
 * gathers the resulting templates into the settings that GameConfig passes to the application. The
 * templates are made once, when the class is first initialised, but no game object exists until a
 * template's factory runs; only then is the look applied. The name also feeds the random seed, so
 * renaming an effect changes how its particles scatter.
 */
using Zarn.Runtime.Features.VFX;
using Zarn.Runtime.Features.VFX.Views;

namespace Zarn.Content.Effects;

/// <summary>The authored effect templates of the fight, one per effect view class.</summary>
public static class EffectTemplates
{
    /// <summary>Lifts a burst at the feet off the board so its sprites do not sink into it.</summary>
    private const float GROUND_LIFT = 0.15f;

    /// <summary>Lifts the stun stars to the head, still below the health bar.</summary>
    private const float HEAD_LIFT = 0.4f;

    /// <summary>
    /// All looks share one signature, so the compiler cannot notice a look paired with the wrong
    /// view. Without a lift the particles sit at the root's own height. The spawn and respawn
    /// effects alone turn off drawing over the scene, so fighters can cover them.
    /// </summary>
    public static VfxServiceSettings VfxServiceSettings { get; } = new()
    {
        WarriorSpawnVfxViewPrefab = EffectBuilder.Build<WarriorSpawnVfxView>("SpawnPuff", EffectLooks.SpawnPuff, GROUND_LIFT, overFighters: false),
        WarriorMergeVfxViewPrefab = EffectBuilder.Build<WarriorMergeVfxView>("MergeBurst", EffectLooks.MergeBurst, 0.6f),
        WarriorSuperMergeVfxView = EffectBuilder.Build<WarriorSuperMergeVfxView>("SuperMergeBurst", EffectLooks.SuperMergeBurst, 0.7f),
        WarriorHitReceiveMeleeVfxView = EffectBuilder.Build<WarriorHitReceiveMeleeVfxView>("MeleeHit", EffectLooks.MeleeHit),
        WarriorHitReceiveMagicVfxViewPrefab = EffectBuilder.Build<WarriorHitReceiveMagicVfxView>("MagicHit", EffectLooks.MagicHit),
        WarriorHitReceiveShooterVfxViewPrefab = EffectBuilder.Build<WarriorHitReceiveShooterVfxView>("ShooterHit", EffectLooks.ShooterHit),
        WarriorRespawnVfxViewPrefab = EffectBuilder.Build<WarriorRespawnVfxView>("Respawn", EffectLooks.Respawn, overFighters: false),
        WarriorDeathVfxViewPrefab = EffectBuilder.Build<WarriorDeathVfxView>("DeathBurst", EffectLooks.DeathBurst),
        MageAbilityVfxViewPrefab = EffectBuilder.Build<MageAbilityVfxView>("MageBlessing", EffectLooks.MageBlessing),
        ShieldAbilityVfxViewPrefab = EffectBuilder.Build<ShieldAbilityVfxView>("ShieldWard", EffectLooks.ShieldWard),
        BerserkerAbilityVfxViewPrefab = EffectBuilder.Build<BerserkerAbilityVfxView>("BerserkerRage", EffectLooks.BerserkerRage),
        KnightAbilityVfxViewPrefab = EffectBuilder.Build<KnightAbilityVfxView>("KnightStun", EffectLooks.KnightStun, HEAD_LIFT),
        HealerAbilityVfxViewPrefab = EffectBuilder.Build<HealerAbilityVfxView>("HealerMend", EffectLooks.HealerMend),
        PaladinAbilityVfxViewPrefab = EffectBuilder.Build<PaladinAbilityVfxView>("PaladinHalo", EffectLooks.PaladinHalo),
        SwordsmanAbilityVfxViewPrefab = EffectBuilder.Build<SwordsmanAbilityVfxView>("SwordsmanCritical", EffectLooks.SwordsmanCritical),
        SwordsmanAttackVfxViewPrefab = EffectBuilder.Build<SwordsmanAttackVfxView>("SwordsmanSwish", EffectLooks.SwordsmanSwish),
    };
}
