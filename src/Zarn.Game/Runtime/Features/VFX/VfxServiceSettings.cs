using Zarn.Engine;
using Zarn.Runtime.Features.VFX.Views;

namespace Zarn.Runtime.Features.VFX;

/// <summary>One template per effect view class, each carrying one particle effect whose duration is the effect's lifetime.</summary>
public sealed class VfxServiceSettings
{
    private Template<WarriorSpawnVfxView>? _warriorSpawnVfxViewPrefab;
    private Template<WarriorMergeVfxView>? _warriorMergeVfxViewPrefab;
    private Template<WarriorSuperMergeVfxView>? _warriorSuperMergeVfxView;
    private Template<WarriorHitReceiveMeleeVfxView>? _warriorHitReceiveMeleeVfxView;
    private Template<WarriorHitReceiveMagicVfxView>? _warriorHitReceiveMagicVfxViewPrefab;
    private Template<WarriorHitReceiveShooterVfxView>? _warriorHitReceiveShooterVfxViewPrefab;
    private Template<WarriorRespawnVfxView>? _warriorRespawnVfxViewPrefab;
    private Template<WarriorDeathVfxView>? _warriorDeathVfxViewPrefab;
    private Template<MageAbilityVfxView>? _mageAbilityVfxViewPrefab;
    private Template<ShieldAbilityVfxView>? _shieldAbilityVfxViewPrefab;
    private Template<BerserkerAbilityVfxView>? _berserkerAbilityVfxViewPrefab;
    private Template<KnightAbilityVfxView>? _knightAbilityVfxViewPrefab;
    private Template<HealerAbilityVfxView>? _healerAbilityVfxViewPrefab;
    private Template<PaladinAbilityVfxView>? _paladinAbilityVfxViewPrefab;
    private Template<SwordsmanAbilityVfxView>? _swordsmanAbilityVfxViewPrefab;
    private Template<SwordsmanAttackVfxView>? _swordsmanAttackVfxViewPrefab;

    /// <summary>The puff where a bought warrior lands.</summary>
    public Template<WarriorSpawnVfxView>? WarriorSpawnVfxViewPrefab
    {
        get => _warriorSpawnVfxViewPrefab;
        init => _warriorSpawnVfxViewPrefab = value;
    }

    /// <summary>The burst of a merge below the highest tier.</summary>
    public Template<WarriorMergeVfxView>? WarriorMergeVfxViewPrefab
    {
        get => _warriorMergeVfxViewPrefab;
        init => _warriorMergeVfxViewPrefab = value;
    }

    /// <summary>The burst of a merge that reaches the highest tier.</summary>
    public Template<WarriorSuperMergeVfxView>? WarriorSuperMergeVfxView
    {
        get => _warriorSuperMergeVfxView;
        init => _warriorSuperMergeVfxView = value;
    }

    /// <summary>The hit of a melee attacker.</summary>
    public Template<WarriorHitReceiveMeleeVfxView>? WarriorHitReceiveMeleeVfxView
    {
        get => _warriorHitReceiveMeleeVfxView;
        init => _warriorHitReceiveMeleeVfxView = value;
    }

    /// <summary>The hit of a magic attacker.</summary>
    public Template<WarriorHitReceiveMagicVfxView>? WarriorHitReceiveMagicVfxViewPrefab
    {
        get => _warriorHitReceiveMagicVfxViewPrefab;
        init => _warriorHitReceiveMagicVfxViewPrefab = value;
    }

    /// <summary>The hit of any other attacker.</summary>
    public Template<WarriorHitReceiveShooterVfxView>? WarriorHitReceiveShooterVfxViewPrefab
    {
        get => _warriorHitReceiveShooterVfxViewPrefab;
        init => _warriorHitReceiveShooterVfxViewPrefab = value;
    }

    /// <summary>A fallen fighter coming back after a round.</summary>
    public Template<WarriorRespawnVfxView>? WarriorRespawnVfxViewPrefab
    {
        get => _warriorRespawnVfxViewPrefab;
        init => _warriorRespawnVfxViewPrefab = value;
    }

    /// <summary>A fighter falling.</summary>
    public Template<WarriorDeathVfxView>? WarriorDeathVfxViewPrefab
    {
        get => _warriorDeathVfxViewPrefab;
        init => _warriorDeathVfxViewPrefab = value;
    }

    /// <summary>On the ally a mage quickens.</summary>
    public Template<MageAbilityVfxView>? MageAbilityVfxViewPrefab
    {
        get => _mageAbilityVfxViewPrefab;
        init => _mageAbilityVfxViewPrefab = value;
    }

    /// <summary>On a shield bearer while it has blocks.</summary>
    public Template<ShieldAbilityVfxView>? ShieldAbilityVfxViewPrefab
    {
        get => _shieldAbilityVfxViewPrefab;
        init => _shieldAbilityVfxViewPrefab = value;
    }

    /// <summary>On a berserker while it rages.</summary>
    public Template<BerserkerAbilityVfxView>? BerserkerAbilityVfxViewPrefab
    {
        get => _berserkerAbilityVfxViewPrefab;
        init => _berserkerAbilityVfxViewPrefab = value;
    }

    /// <summary>On the fighter a knight stuns.</summary>
    public Template<KnightAbilityVfxView>? KnightAbilityVfxViewPrefab
    {
        get => _knightAbilityVfxViewPrefab;
        init => _knightAbilityVfxViewPrefab = value;
    }

    /// <summary>On the ally a healer mends.</summary>
    public Template<HealerAbilityVfxView>? HealerAbilityVfxViewPrefab
    {
        get => _healerAbilityVfxViewPrefab;
        init => _healerAbilityVfxViewPrefab = value;
    }

    /// <summary>On each ally a paladin heals.</summary>
    public Template<PaladinAbilityVfxView>? PaladinAbilityVfxViewPrefab
    {
        get => _paladinAbilityVfxViewPrefab;
        init => _paladinAbilityVfxViewPrefab = value;
    }

    /// <summary>Along a swordsman's blade on its critical strike.</summary>
    public Template<SwordsmanAbilityVfxView>? SwordsmanAbilityVfxViewPrefab
    {
        get => _swordsmanAbilityVfxViewPrefab;
        init => _swordsmanAbilityVfxViewPrefab = value;
    }

    /// <summary>Along a swordsman's blade on an ordinary strike.</summary>
    public Template<SwordsmanAttackVfxView>? SwordsmanAttackVfxViewPrefab
    {
        get => _swordsmanAttackVfxViewPrefab;
        init => _swordsmanAttackVfxViewPrefab = value;
    }
}
