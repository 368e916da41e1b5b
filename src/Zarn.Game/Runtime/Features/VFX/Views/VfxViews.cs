/*
 * Fills and clears the static pools that the effect view classes inherit from their generic bases,
 * one pool per class. Setup has to run before effects can be instantiated, and ResetPools takes
 * everything back to the state before it. Because the pools are static, they outlive any single
 * service and are shared by all of them. A new effect class needs a line in both methods.
 */
namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>The class-wide state of every effect view in one place: installing the templates and forgetting the pools.</summary>
public static class VfxViews
{
    /// <summary>
    /// Replaces templates only: idle instances made from an earlier template stay queued and are
    /// reused first. A null setting means that class can make no new instances.
    /// </summary>
    public static void Setup(VfxServiceSettings settings)
    {
        WarriorSpawnVfxView.Pool.Template = settings.WarriorSpawnVfxViewPrefab;
        WarriorMergeVfxView.Pool.Template = settings.WarriorMergeVfxViewPrefab;
        WarriorSuperMergeVfxView.Pool.Template = settings.WarriorSuperMergeVfxView;
        WarriorHitReceiveMeleeVfxView.Pool.Template = settings.WarriorHitReceiveMeleeVfxView;
        WarriorHitReceiveMagicVfxView.Pool.Template = settings.WarriorHitReceiveMagicVfxViewPrefab;
        WarriorHitReceiveShooterVfxView.Pool.Template = settings.WarriorHitReceiveShooterVfxViewPrefab;
        WarriorRespawnVfxView.Pool.Template = settings.WarriorRespawnVfxViewPrefab;
        WarriorDeathVfxView.Pool.Template = settings.WarriorDeathVfxViewPrefab;
        MageAbilityVfxView.Pool.Template = settings.MageAbilityVfxViewPrefab;
        ShieldAbilityVfxView.Pool.Template = settings.ShieldAbilityVfxViewPrefab;
        BerserkerAbilityVfxView.Pool.Template = settings.BerserkerAbilityVfxViewPrefab;
        KnightAbilityVfxView.Pool.Template = settings.KnightAbilityVfxViewPrefab;
        HealerAbilityVfxView.Pool.Template = settings.HealerAbilityVfxViewPrefab;
        PaladinAbilityVfxView.Pool.Template = settings.PaladinAbilityVfxViewPrefab;
        SwordsmanAbilityVfxView.Pool.Template = settings.SwordsmanAbilityVfxViewPrefab;
        SwordsmanAttackVfxView.Pool.Template = settings.SwordsmanAttackVfxViewPrefab;
    }

    /// <summary>Forgets every template, idle instance and rage mark (a new world starts from nothing).</summary>
    public static void ResetPools()
    {
        // Reset empties the queue and drops the template without destroying the instances, so new
        // ones can be made only after Setup runs again.
        WarriorSpawnVfxView.Pool.Reset();
        WarriorMergeVfxView.Pool.Reset();
        WarriorSuperMergeVfxView.Pool.Reset();
        WarriorHitReceiveMeleeVfxView.Pool.Reset();
        WarriorHitReceiveMagicVfxView.Pool.Reset();
        WarriorHitReceiveShooterVfxView.Pool.Reset();
        WarriorRespawnVfxView.Pool.Reset();
        WarriorDeathVfxView.Pool.Reset();
        MageAbilityVfxView.Pool.Reset();
        ShieldAbilityVfxView.Pool.Reset();
        BerserkerAbilityVfxView.Pool.Reset();
        // Rage marks sit in a dictionary beside the pool, so Pool.Reset does not touch them; a
        // leftover mark would make Create refuse that fighter.
        BerserkerAbilityVfxView.ResetStatus();
        KnightAbilityVfxView.Pool.Reset();
        HealerAbilityVfxView.Pool.Reset();
        PaladinAbilityVfxView.Pool.Reset();
        SwordsmanAbilityVfxView.Pool.Reset();
        SwordsmanAttackVfxView.Pool.Reset();
    }
}
