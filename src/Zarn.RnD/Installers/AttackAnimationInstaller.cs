using Zarn.Engine;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Installers;

namespace Zarn.RnD.Installers;

/// <summary>
/// Developer scene for tuning attack clips: one warrior stands alone; the space key toggles attacking, and
/// while it attacks its hit timer runs down and drives the attack animation as in a fight, at the chosen
/// time scale. The hit and ability moments only write to the log.
/// </summary>
public sealed class AttackAnimationInstaller : AppInstaller
{
    private WarriorModel? _warriorModel;
    private float _timeScale = 1f;
    private Fighter? _fighter;
    private bool _isAttacking;

    public WarriorModel? WarriorModel
    {
        get => _warriorModel;
        init => _warriorModel = value;
    }

    /// <summary>The engine time scale applied every frame.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value;
    }

    public Fighter? Fighter => _fighter;

    public bool IsAttacking => _isAttacking;

    protected override void ConstructServices()
    {
        _currencyService = new MockCurrencyService();
        _mapService = new MockMapService();
        _projectileService = new MockProjectileService();
        ConstructWarriorService();
        ConstructFightService();
    }

    protected override void Run()
    {
        if (_warriorModel is null) return;
        var warrior = _warriorService!.SpawnWarrior(_warriorModel, null, false);
        if (warrior is null) return;
        _fighter = new Fighter(warrior, 1, false, _ => Log.Info("attack action"), _ => Log.Info("ability action"));
        _fighter.HitTimer = _fighter.AttackRate;
    }

    // The installer's frame entry first, then the key and the attack loop.
    protected override void Update()
    {
        base.Update();
        Time.TimeScale = _timeScale;
        if (Input.GetKeyDown(Key.SPACE)) _isAttacking = !_isAttacking;

        var fighter = _fighter;
        if (fighter?.View is not { } view) return;
        if (_isAttacking)
        {
            fighter.HitTimer -= Time.DeltaTime;
            if (fighter.HitTimer < 0f) fighter.HitTimer = fighter.AttackRate;
            view.SetAttackingAnimation(true, fighter.HitTimer);
        }
        else
        {
            view.SetAttackingAnimation(false, 0f);
            fighter.HitTimer = fighter.AttackRate;
        }
    }
}
