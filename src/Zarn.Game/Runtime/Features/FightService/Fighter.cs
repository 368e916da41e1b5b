using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// One warrior on the board during a fight: the warrior, its merge tier, its view and all per-fight combat
/// state. The fight service decides; the fighter keeps its numbers consistent, drives its view and raises the
/// class-wide damage, dodge and heal events. It stands on board cells and shoots and takes projectiles.
/// </summary>
public sealed class Fighter : ICellOccupier, IProjectileShooter, IProjectileTarget
{
    /// <summary>The pose of idle fighters: turned to face the camera.</summary>
    public static readonly Quaternion FACING_ROTATION = Rotations.Euler(0f, 180f, 0f);

    private const float IDLE_TURN_DURATION = 0.2f;
    private const float FIGHT_TURN_DURATION = 0.4f;
    private const float FIGHT_ENDED_TURN_DURATION = 0.3f;

    private static float[] _bonusesPerMergeTier = [1f];
    private static int _mergeAmount;
    private static float[] _fighterSizes = [1f];
    private static float _abilityTimerLossPerHitTaken;
    private static float[] _archerAbilitySpeedMultipliers = [];

    private float _abilityTimer;
    private SquareCell? _currentCell;
    private SquareCell? _targetCell;
    private int _tier;

    /// <summary>A lightweight fighter without a view, for figures such as a squad's power.</summary>
    public Fighter(Warrior warrior, int tier)
    {
        Warrior = warrior;
        AttackSpeed = 1f;
        MageAbilityAttackSpeedMultiplier = 1f;
        Tier = ClampTier(tier);
    }

    public Fighter(Warrior warrior, int tier, bool spawnAsInactive, Action<Fighter> attackAction, Action<Fighter> abilityAction)
    {
        Warrior = warrior;
        AttackSpeed = 1f;
        MageAbilityAttackSpeedMultiplier = 1f;
        ConstructorAsMethod(warrior, tier, spawnAsInactive, attackAction, abilityAction);
    }

    /// <summary>A fighter took damage: target, source (none for a sourceless hit), damage.</summary>
    public static Action<Fighter, Fighter?, float>? OnDamageTaken { get; set; }

    /// <summary>A fighter dodged a hit: target, source.</summary>
    public static Action<Fighter, Fighter?>? OnDodged { get; set; }

    /// <summary>A fighter was healed: target, source or none, the requested amount.</summary>
    public static Action<Fighter, Fighter?, float>? OnHealed { get; set; }

    public Warrior Warrior { get; private set; }

    public WarriorView? View { get; private set; }

    /// <summary>Current health, 0..<see cref="MaxHealth"/>.</summary>
    public float Health { get; private set; }

    /// <summary>Attack-speed factor; 1 normally, raised by the archer's ability.</summary>
    public float AttackSpeed { get; set; }

    /// <summary>Boosted archer shots still to fire; above 0 the archer shoots with its ability animation.</summary>
    public int AttackSpeedHits { get; set; }

    /// <summary>Attack-speed factor granted by an allied mage; 1 normally.</summary>
    public float MageAbilityAttackSpeedMultiplier { get; set; }

    /// <summary>Seconds left of a mage's blessing; -1 when none.</summary>
    public float MageAbilityAttackSpeedTimer { get; set; }

    /// <summary>Hits still to be blocked completely.</summary>
    public int NumberOfBlocks { get; set; }

    /// <summary>Seconds of stun left; -1 when none. The fighter acts only while it is not above 0.</summary>
    public float StunTimer { get; set; }

    /// <summary>Fell in this round.</summary>
    public bool Died { get; set; }

    /// <summary>Removed from play; such fighters are skipped everywhere.</summary>
    public bool IsDestroyed { get; set; }

    /// <summary>Seconds to the next attack.</summary>
    public float HitTimer { get; set; }

    /// <summary>Seconds of ability cooldown left; the view's ability bar shows the part that has passed.</summary>
    public float AbilityTimer
    {
        get => _abilityTimer;
        set
        {
            _abilityTimer = value;
            View?.SetAbilitySliderValue(1f - value / AbilityCooldown);
        }
    }

    public bool RageAbilityActivated { get; set; }

    /// <summary>The swordsman's next strike is its critical ability strike.</summary>
    public bool NextHitIsCritical { get; set; }

    /// <summary>
    /// The cell the fighter stands on. Ignored when unchanged or when the new cell already has an occupier;
    /// otherwise the old cell is freed and the new one gets this fighter.
    /// </summary>
    public SquareCell? CurrentCell
    {
        get => _currentCell;
        set
        {
            if (value == _currentCell) return;
            if (value is not null && value.CurrentOccupier is not null) return;
            _currentCell?.SetCurrentOccupier(null);
            _currentCell = value;
            value?.SetCurrentOccupier(this);
        }
    }

    /// <summary>
    /// The cell reserved as the next step. Ignored when unchanged or when the new cell is already reserved;
    /// otherwise the old reservation is released and the new cell is reserved for this fighter.
    /// </summary>
    public SquareCell? TargetCell
    {
        get => _targetCell;
        set
        {
            if (value == _targetCell) return;
            if (value is not null && value.ReservedOccupier is not null) return;
            if (_targetCell is not null)
            {
                _targetCell.SetReservedOccupier(null);
                _targetCell.SetState(SquareCellState.AVAILABLE);
            }
            _targetCell = value;
            if (value is not null)
            {
                value.SetReservedOccupier(this);
                value.SetState(SquareCellState.RESERVED);
            }
        }
    }

    /// <summary>The formation cell the fighter returns to between rounds.</summary>
    public SquareCell? DefaultCell { get; set; }

    /// <summary>The enemy being attacked.</summary>
    public Fighter? Target { get; set; }

    /// <summary>The ally chosen by a mage or healer while its ability animation plays.</summary>
    public Fighter? AbilityTarget { get; set; }

    /// <summary>Merge tier, 1..the tier count. Also shows the tier badge and, for an archer, sets its ability animation speed.</summary>
    public int Tier
    {
        get => _tier;
        set
        {
            _tier = value;
            View?.UpdateTierIndicators(value);
            if (Warrior.IsArcher && !Warrior.IsPveEnemy) View?.SetAbilityAnimationSpeed(_archerAbilitySpeedMultipliers[value - 1]);
        }
    }

    public bool IsYours => Warrior.IsYours;

    public float Damage => Warrior.Damage * _bonusesPerMergeTier[Tier - 1];

    public float MaxHealth => Warrior.Health * _bonusesPerMergeTier[Tier - 1];

    public float HealthAsAPercentage => Health / MaxHealth;

    public bool IsAtFullHealth => Health >= MaxHealth;

    public bool IsAlive => !Died && Health > 0f;

    /// <summary>
    /// Worth in tokens: the price times the merge amount to the power of the tiers above the one the warrior is bought
    /// at (1; an advanced class is bought at tier 3 for its price, and so never sells for more than it cost).
    /// </summary>
    public int Value => Warrior.Price * (int)Math.Pow(_mergeAmount, Math.Max(0, Tier - EntryTier(Warrior)));

    /// <summary>The tier an advanced class enters the board at.</summary>
    public const int ADVANCED_CLASS_TIER = 3;

    /// <summary>The tier <paramref name="warrior"/> is bought at: 1, or <see cref="ADVANCED_CLASS_TIER"/> for an advanced class.</summary>
    public static int EntryTier(Warrior warrior) => warrior.IsAdvancedClass ? ADVANCED_CLASS_TIER : 1;

    /// <summary>Seconds between attacks.</summary>
    public float AttackRate => Warrior.Model.AttackRate / (AttackSpeed * MageAbilityAttackSpeedMultiplier);

    public float AbilityCooldown => Warrior.AbilityCooldown;

    /// <summary>PvE enemies never use abilities; neither does a kind whose cooldown is half a second or less.</summary>
    public bool HasAbility => !Warrior.IsPveEnemy && Warrior.AbilityCooldown > 0.5f;

    public bool IsMaxedOut => Tier >= _bonusesPerMergeTier.Length;

    public float Power => Damage * Warrior.Settings.DamageWeight + MaxHealth * Warrior.Settings.HealthWeight;

    /// <summary>Where the body stands.</summary>
    public Vector3 Position => View is not null ? View.Transform.Position : Vector3.Zero;

    public Vector3 ProjectileSpawnPoint => View is not null ? View.ProjectileSpawnPoint.Position : Vector3.Zero;

    /// <summary>The class-wide configuration from the fight settings.</summary>
    public static void Setup(
        float[] bonusesPerMergeTier,
        int mergeAmount,
        float[] fighterSizes,
        float abilityTimerLossPerHitTaken,
        float[] archerAbilitySpeedMultipliers)
    {
        _bonusesPerMergeTier = bonusesPerMergeTier;
        _mergeAmount = mergeAmount;
        _fighterSizes = fighterSizes;
        _abilityTimerLossPerHitTaken = abilityTimerLossPerHitTaken;
        _archerAbilitySpeedMultipliers = archerAbilitySpeedMultipliers;
    }

    /// <summary>The class-wide configuration and the handlers of the three events, which replace any installed before.</summary>
    public static void Setup(
        float[] bonusesPerMergeTier,
        int mergeAmount,
        float[] fighterSizes,
        float abilityTimerLossPerHitTaken,
        float[] archerAbilitySpeedMultipliers,
        Action<Fighter, Fighter?, float>? onDamageTaken,
        Action<Fighter, Fighter?>? onDodged,
        Action<Fighter, Fighter?, float>? onHealed)
    {
        Setup(bonusesPerMergeTier, mergeAmount, fighterSizes, abilityTimerLossPerHitTaken, archerAbilitySpeedMultipliers);
        OnDamageTaken = onDamageTaken;
        OnDodged = onDodged;
        OnHealed = onHealed;
    }

    /// <summary>Puts the class-wide configuration back to its defaults and drops the handlers (a new world starts from nothing).</summary>
    public static void ResetStatics() => Setup([1f], 0, [1f], 0f, [], null, null, null);

    /// <summary>Builds (or rebuilds, in a merge) the fighter as the given warrior at the given tier with a new view.</summary>
    public void ConstructorAsMethod(Warrior warrior, int tier, bool spawnAsInactive, Action<Fighter> attackAction, Action<Fighter> abilityAction)
    {
        Warrior = warrior;
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        if (View is not null && EngineObject.Exists(View))
        {
            position = View.Transform.Position;
            rotation = View.Transform.Rotation;
            View.Destroy();
        }

        View = WarriorView.Create(
            warrior.Model.Prefab!,
            position,
            rotation,
            warrior.Parent,
            IsYours,
            () => attackAction(this),
            () => abilityAction(this));

        Tier = ClampTier(tier);
        InitForIdle(true);
        if (spawnAsInactive) View.SetActive(false);

        Health = MaxHealth;
        RefreshHealthBar();
        UpdateScale();
        AbilityTimer = 0f;
    }

    /// <summary>Standing idle: facing the camera, overhead interface on without bars, no running, celebrating, attacking or dying.</summary>
    public void InitForIdle(bool instant)
    {
        if (View is null) return;
        View.SetRotation(FACING_ROTATION, instant ? -1f : IDLE_TURN_DURATION);
        View.SetUIActive(true);
        View.RotateCanvasTowardsCamera();
        View.SetSlidersActive(false);
        View.StopDeathTimer();
        View.SetActive(true);
        View.SetRunningAnimation(false);
        View.SetCelebrationAnimation(false);
        View.SetAttackingAnimation(false, 0f);
        View.SetDeathAnimation(false);
    }

    /// <summary>Ready for a round: fresh combat state, turned to the enemy, full health on a bar of its side's colour.</summary>
    public void InitForFight()
    {
        Reset();
        if (View is not null)
        {
            View.SetRotation(IsYours ? Quaternion.Identity : FACING_ROTATION, FIGHT_TURN_DURATION);
            // A pool fighter that fell in an earlier round comes back standing, not in its death pose.
            View.StopDeathTimer();
            View.SetDeathAnimation(false);
            View.SetActive(true);
            View.InitHealthSlider(IsYours);
        }
        Health = MaxHealth;
        RefreshHealthBar();
    }

    /// <summary>Fresh per-round state: nothing of an ability, a stun or a blessing carries over into the next round.</summary>
    public void Reset()
    {
        Died = false;
        IsDestroyed = false;
        AttackSpeed = 1f;
        // Boosted archer shots left from the last round would otherwise hold off its ability at normal speed.
        AttackSpeedHits = 0;
        NumberOfBlocks = 0;
        StunTimer = -1f;
        MageAbilityAttackSpeedMultiplier = 1f;
        MageAbilityAttackSpeedTimer = -1f;
        HitTimer = 0f;
        AbilityTimer = AbilityCooldown;
        RageAbilityActivated = false;
        NextHitIsCritical = false;
        Target = null;
        AbilityTarget = null;
    }

    public void ResetHealth()
    {
        Health = MaxHealth;
        RefreshHealthBar();
    }

    public void HandleFightStarted()
    {
        if (View is null) return;
        View.SetUIActive(true);
        View.SetSlidersActive(true);
        View.RotateCanvasTowardsCamera();
    }

    /// <summary>Moves the body at once.</summary>
    public void UpdatePosition(Vector3 position) => View?.SetPosition(position, 0f);

    /// <summary>Glides the body over <paramref name="duration"/> seconds; at once when it is not positive.</summary>
    public void UpdatePosition(Vector3 position, float duration) => View?.SetPosition(position, duration);

    public void HandleFightEnded()
    {
        Reset();
        CurrentCell = null;
        TargetCell = null;
        Target = null;
        if (View is null) return;
        View.SetRotation(FACING_ROTATION, FIGHT_ENDED_TURN_DURATION);
        View.SetSlidersActive(false);
        View.SetRunningAnimation(false);
        View.SetAttackingAnimation(false, 0f);
    }

    public void UpdateScale() => View?.UpdateScale(_fighterSizes[Tier - 1]);

    /// <summary>Leaves the board and plays the death; the view hides itself a second later.</summary>
    public void DiedInFight()
    {
        CurrentCell = null;
        TargetCell = null;
        Target = null;
        Died = true;
        if (View is null) return;
        View.SetDeathAnimation(true);
        View.SetUIActive(false);
    }

    /// <summary>The single entry for damage: a dodge roll, then blocks, then the hit itself.</summary>
    public void ReduceHealth(Fighter? source, float damage)
    {
        // The dodge chance is the same for every fighter and is read as a percentage.
        var roll = GameRandom.Range(0, 100);
        if (Warrior.Settings.DodgeChanceMultiplier > roll)
        {
            OnDodged?.Invoke(this, source);
            return;
        }

        if (NumberOfBlocks > 0)
        {
            NumberOfBlocks--;
            return;
        }

        View?.SetSlidersActive(true);
        Health = MathF.Max(0f, Health - damage);
        RefreshHealthBar();
        CheckRage();
        OnDamageTaken?.Invoke(this, source, damage);

        // Taking hits brings the ability closer.
        if (HasAbility) AbilityTimer -= _abilityTimerLossPerHitTaken;
    }

    public void GetHit(Projectile projectile) => ReduceHealth(projectile.Shooter as Fighter, projectile.Damage);

    /// <summary>Heals up to the maximum; the event carries the requested amount. Nothing happens at full health.</summary>
    public void AddHealth(Fighter? source, float value, bool showEffect)
    {
        if (Health >= MaxHealth) return;
        Health = MathF.Min(MaxHealth, Health + value);
        RefreshHealthBar();
        CheckRage();
        if (showEffect) OnHealed?.Invoke(this, source, value);
    }

    public void SetHealth(float amount)
    {
        Health = amount;
        RefreshHealthBar();
        CheckRage();
    }

    /// <summary>A player-side berserker rages while its health fraction is strictly below the limit.</summary>
    public void CheckRage()
    {
        if (!Warrior.IsBerserker || Warrior.IsPveEnemy) return;
        RageAbilityActivated = Health / MaxHealth < Warrior.Settings.BerserkerRageHealthLimit;
    }

    /// <summary>Takes the fighter out of play; the view stays.</summary>
    public void DestroyLogically()
    {
        DefaultCell = null;
        CurrentCell = null;
        IsDestroyed = true;
    }

    /// <summary>Takes the fighter out of play and destroys its view.</summary>
    public void Destroy()
    {
        DestroyLogically();
        View?.Destroy();
    }

    public override string ToString() => $"Fighter({Warrior.Type}, tier {Tier}, {(IsYours ? "yours" : "enemy")})";

    private static int ClampTier(int tier) => Math.Clamp(tier, 1, _bonusesPerMergeTier.Length);

    private void RefreshHealthBar() => View?.UpdateHealthSlider(Health, MaxHealth);
}
