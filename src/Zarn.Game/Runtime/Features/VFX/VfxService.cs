/*
 * Connects the fight service's events to the effect view classes. The constructor installs the
 * templates and subscribes one static handler per event; after that, control enters only through
 * those events. Spawn, merge, hit, death and respawn handlers pass a world point where the effect
 * stays, while ability and attack handlers pass the fighter, so the effect is attached to its
 * body. Every Create reuses an idle pooled instance or instantiates the template, and may return
 * null, which the handlers ignore.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.VFX.Views;

namespace Zarn.Runtime.Features.VFX;

/// <summary>
/// Turns the fight's events into short pooled effects: spawn, merges, hits by the attacker's class, deaths,
/// respawns and every class ability. It keeps nothing but the templates it hands to the view classes.
/// </summary>
public sealed class VfxService : IVfxService
{
    /// <summary>
    /// Added to the target's position in world axes: a target at (2, 0, 3) shows its hit at (2,
    /// 0.5, 3).
    /// </summary>
    private static readonly Vector3 _hitOffset = new(0f, 0.5f, 0f);
    private static readonly Vector3 _deathOffset = new(0f, 0.5f, 0f);
    private static readonly Vector3 _respawnOffset = new(0f, 0.1f, -0.135f);

    public VfxService(IFightService fightService, VfxServiceSettings settings)
    {
        // Comes before the subscriptions because Create draws on these templates: an event raised
        // earlier would find no template and, with no idle instance, show nothing.
        VfxViews.Setup(settings);
        fightService.OnFighterSpawned += HandleFighterSpawned;
        fightService.OnFighterMerged += HandleFighterMerged;
        fightService.OnFighterSuperMerged += HandleFighterSuperMerged;
        fightService.OnDamageTaken += HandleDamageTaken;
        fightService.OnFighterDied += HandleFighterDied;
        fightService.OnFighterRespawn += HandleFighterRespawn;
        fightService.OnMageAbility += HandleMageAbility;
        fightService.OnShieldAbility += HandleShieldAbility;
        fightService.OnBerserkerAbility += HandleBerserkerAbility;
        fightService.OnKnightAbility += HandleKnightAbility;
        fightService.OnHealerAbility += HandleHealerAbility;
        fightService.OnPaladinAbility += HandlePaladinAbility;
        fightService.OnSwordsmanAbility += HandleSwordsmanAbility;
        fightService.OnSwordsmanAttack += HandleSwordsmanAttack;
    }

    private static void HandleFighterSpawned(Fighter fighter) => WarriorSpawnVfxView.Create(fighter.Position);

    /// <summary>
    /// Receives a transform instead of a fighter; its position is read once, so the burst stays put
    /// if the view moves on.
    /// </summary>
    private static void HandleFighterMerged(Transform view) => WarriorMergeVfxView.Create(view.Position);

    private static void HandleFighterSuperMerged(Fighter fighter) => WarriorSuperMergeVfxView.Create(fighter.Position);

    /// <summary>The hit's kind follows the attacker's class; a hit without an attacker shows nothing.</summary>
    private static void HandleDamageTaken(Fighter target, Fighter? source, float damage)
    {
        if (source is null) return;
        var position = target.Position + _hitOffset;
        // Melee is tested first, so a warrior flagged both melee and magic would show the melee
        // hit; the shooter effect is the fallback for neither.
        if (source.Warrior.IsMelee) WarriorHitReceiveMeleeVfxView.Create(position);
        else if (source.Warrior.IsMagic) WarriorHitReceiveMagicVfxView.Create(position);
        else WarriorHitReceiveShooterVfxView.Create(position);
    }

    private static void HandleFighterDied(Vector3 position) => WarriorDeathVfxView.Create(position + _deathOffset);

    private static void HandleFighterRespawn(Vector3 position) => WarriorRespawnVfxView.Create(position + _respawnOffset);

    private static void HandleMageAbility(Fighter fighter) => MageAbilityVfxView.Create(fighter);

    private static void HandleShieldAbility(Fighter fighter) => ShieldAbilityVfxView.Create(fighter);

    /// <summary>
    /// Resolves to the berserker view's own Create, which hides the inherited one and returns null
    /// while the fighter is marked, so repeated rage events don't stack effects.
    /// </summary>
    private static void HandleBerserkerAbility(Fighter fighter) => BerserkerAbilityVfxView.Create(fighter);

    private static void HandleKnightAbility(Fighter fighter) => KnightAbilityVfxView.Create(fighter);

    private static void HandleHealerAbility(Fighter fighter) => HealerAbilityVfxView.Create(fighter);

    private static void HandlePaladinAbility(Fighter fighter) => PaladinAbilityVfxView.Create(fighter);

    private static void HandleSwordsmanAbility(Fighter fighter) => SwordsmanAbilityVfxView.Create(fighter);

    private static void HandleSwordsmanAttack(Fighter fighter) => SwordsmanAttackVfxView.Create(fighter);
}
