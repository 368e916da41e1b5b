using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.WarriorFeature.Views;

/// <summary>
/// The on-board body of one warrior: the animated character, its outline, the health canvas above it and the
/// spawn point of its projectiles. The fighter drives it; the attack and ability states' behaviours call
/// <see cref="Attack"/> and <see cref="PerformAbility"/> at their trigger points, which report to the fighter.
/// Every rotation given to the view gets the warriors' lean (<see cref="TiltRotation"/>).
/// </summary>
public partial class WarriorView : Component
{
    private const float CANVAS_SCALE = 0.01f;
    private const float ABILITY_TURN_DEGREES_PER_SECOND = 180f;
    private const float DEATH_HIDE_DELAY = 1f;

    public static readonly int HERO_POSE = Animator.StringToHash("HeroPose");
    public static readonly int IS_RUNNING = Animator.StringToHash("IsRunning");
    public static readonly int IS_ATTACKING = Animator.StringToHash("IsAttacking");
    public static readonly int IS_DEAD = Animator.StringToHash("IsDead");
    public static readonly int IS_CELEBRATING = Animator.StringToHash("IsCelebrating");
    public static readonly int IS_PERFORMING_ABILITY = Animator.StringToHash("IsPerformingAbility");
    public static readonly int ABILITY_ANIMATION_SPEED = Animator.StringToHash("AbilityAnimationSpeed");

    private static Transform? _mainCameraTransform;
    private static WarriorViewSettings _settings = new();
    private static float _eulerTilt;

    private Animator _animator = null!;
    private AnimationClip _attackAnimationClip = null!;
    private AnimationClip? _abilityAnimationClip;
    private Outline? _outline;
    private Transform _projectileSpawnPoint = null!;
    private Transform _healthCanvasTransform = null!;
    private SeparatedSliderUIView _healthSlider = null!;
    private Image? _healthSliderFillImage;
    private SliderUIView? _abilitySlider;
    private Image? _tierImage;
    private GameObject? _tierBadge;

    private bool _hasAbilitySlider;
    private float _attackAnimationDuration;
    private float _abilityAnimationDuration = -1f;
    private Action? _attackAction;
    private Action? _abilityAction;
    private ZarnTimer? _repositionTimer;
    private ZarnTimer? _deathTimer;
    private ZarnTimer? _abilityTimer;
    private Transform _transform = null!;

    // The ability turn and the death hide run often in a fight; their callbacks are made once per view.
    private Transform? _abilityTurnTarget;
    private Action<float>? _abilityTurnStep;
    private Action? _abilityTimerEnd;
    private Action? _deathTimerEnd;

    /// <summary>The camera the health canvases turn to.</summary>
    protected static Transform? MainCameraTransform => _mainCameraTransform;

    protected static WarriorViewSettings Settings => _settings;

    protected static float EulerTilt => _eulerTilt;

    /// <summary>The character's state machine; it sits on a child of the view.</summary>
    public Animator Animator
    {
        get => _animator;
        init => _animator = value;
    }

    /// <summary>The attack clip; its length is how early before a hit the swing starts.</summary>
    public AnimationClip AttackAnimationClip
    {
        get => _attackAnimationClip;
        init => _attackAnimationClip = value;
    }

    public AnimationClip? AbilityAnimationClip
    {
        get => _abilityAnimationClip;
        init => _abilityAnimationClip = value;
    }

    public Outline? Outline
    {
        get => _outline;
        init => _outline = value;
    }

    public Transform ProjectileSpawnPoint
    {
        get => _projectileSpawnPoint;
        init => _projectileSpawnPoint = value;
    }

    /// <summary>The canvas above the body.</summary>
    public Transform HealthCanvasTransform
    {
        get => _healthCanvasTransform;
        init => _healthCanvasTransform = value;
    }

    public SeparatedSliderUIView HealthSlider
    {
        get => _healthSlider;
        init => _healthSlider = value;
    }

    public Image? HealthSliderFillImage
    {
        get => _healthSliderFillImage;
        init => _healthSliderFillImage = value;
    }

    /// <summary>The ability cooldown bar; kinds without an ability have none.</summary>
    public SliderUIView? AbilitySlider
    {
        get => _abilitySlider;
        init => _abilitySlider = value;
    }

    public Image? TierImage
    {
        get => _tierImage;
        init => _tierImage = value;
    }

    /// <summary>The tier badge's scene object.</summary>
    public GameObject? TierBadge
    {
        get => _tierBadge;
        init => _tierBadge = value;
    }

    /// <summary>The health canvas's scene object.</summary>
    public GameObject HealthCanvas => _healthCanvasTransform.GameObject;

    public bool HasAbilitySlider => _hasAbilitySlider;

    public float AttackAnimationDuration => _attackAnimationDuration;

    /// <summary>Length of the ability clip in seconds, or -1 without one.</summary>
    public float AbilityAnimationDuration => _abilityAnimationDuration;

    public static void Setup(Camera mainCamera, WarriorViewSettings settings)
    {
        _mainCameraTransform = mainCamera.Transform;
        _settings = settings;
        _eulerTilt = settings.EulerXTilt;
    }

    /// <summary>Forgets the camera and the settings of every view (a new world starts from nothing).</summary>
    public static void ResetStatics()
    {
        _mainCameraTransform = null;
        _settings = new WarriorViewSettings();
        _eulerTilt = 0f;
    }

    /// <summary>Spawns a copy of the template at the position and rotation under the parent and initialises it.</summary>
    public static WarriorView Create(
        Template<WarriorView> template,
        Vector3 spawnPoint,
        Quaternion rotation,
        Transform? parent,
        bool isYours,
        Action attackAction,
        Action abilityAction)
    {
        var view = template.Instantiate(parent, spawnPoint, rotation);
        view.Init(isYours, attackAction, abilityAction);
        return view;
    }

    /// <summary>Keeps only the yaw of <paramref name="target"/> and adds the lean, split between x and z by the yaw.</summary>
    public static Quaternion TiltRotation(Quaternion target)
    {
        var yaw = Rotations.Yaw(target);
        var radians = yaw * Rotations.DEG_TO_RAD;
        return Rotations.Euler(_eulerTilt * MathF.Cos(radians), yaw, _eulerTilt * MathF.Sin(radians));
    }

    public void Init(bool isYours, Action attackAction, Action abilityAction)
    {
        _transform = Transform;
        if (_outline is not null)
        {
            _outline.Color = isYours ? _settings.YourOutlineColor : _settings.EnemyOutlineColor;
            _outline.Width = isYours ? _settings.YourOutlineWidth : _settings.EnemyOutlineWidth;
        }
        _attackAction = attackAction;
        _abilityAction = abilityAction;
        _hasAbilitySlider = _abilitySlider is not null;
        _attackAnimationDuration = _attackAnimationClip.Length;
        _abilityAnimationDuration = _abilityAnimationClip?.Length ?? -1f;
    }

    public void SetPosition(Vector3 position, float duration)
    {
        if (!EngineObject.Exists(_transform)) return;
        StopRepositionTimer();
        if (duration <= 0f)
        {
            _transform.Position = position;
            return;
        }
        MoveOverTime(position, duration);
    }

    public void StopRepositionTimer()
    {
        if (_repositionTimer is null) return;
        _repositionTimer.Stop(this);
        _repositionTimer = null;
    }

    /// <summary>Turns to the tilted <paramref name="rotation"/>: at once for a negative duration, otherwise over a timer (0 applies next frame).</summary>
    public void SetRotation(Quaternion rotation, float rotateDuration)
    {
        if (!EngineObject.Exists(this) || !EngineObject.Exists(_transform)) return;
        var tilted = TiltRotation(rotation);
        if (rotateDuration < 0f)
        {
            _transform.Rotation = tilted;
            return;
        }
        TurnOverTime(tilted, rotateDuration);
    }

    /// <summary>Scales the body; the health canvas is scaled inversely so that it keeps its size.</summary>
    public void UpdateScale(float scale)
    {
        _transform.LocalScale = new Vector3(scale);
        _healthCanvasTransform.LocalScale = new Vector3(CANVAS_SCALE / scale);
    }

    /// <summary>Tier 1 shows no badge; a higher tier shows its badge from the sprite catalogue.</summary>
    public void UpdateTierIndicators(int tier)
    {
        if (_tierBadge is null) return;
        if (tier == 1)
        {
            _tierBadge.SetActive(false);
            return;
        }
        _tierBadge.SetActive(true);
        var icons = SpriteHelper.Instance?.HeroTierIcons;
        if (_tierImage is not null && icons is not null && tier - 1 < icons.Length) _tierImage.Sprite = icons[tier - 1];
    }

    /// <summary>The health bar takes its side's fill.</summary>
    public void InitHealthSlider(bool isYours)
    {
        var catalogue = SpriteHelper.Instance;
        if (_healthSliderFillImage is null || catalogue is null) return;
        _healthSliderFillImage.Sprite = isYours ? catalogue.YourWarriorsHealthFill : catalogue.OpponentWarriorsHealthFill;
    }

    public void UpdateHealthSlider(float health, float maxHealth)
    {
        _healthSlider.SetMaxValue(maxHealth);
        _healthSlider.SetValue(health);
    }

    public void SetAbilitySliderValue(float value)
    {
        if (_hasAbilitySlider) _abilitySlider!.SetValue(value);
    }

    public void RotateCanvasTowardsCamera()
    {
        if (_mainCameraTransform is null) return;
        _healthCanvasTransform.Rotation = _mainCameraTransform.Rotation;
    }

    public void SetHeroPoseAnimation(bool value) => _animator.SetBool(HERO_POSE, value);

    public void SetRunningAnimation(bool value) => _animator.SetBool(IS_RUNNING, value);

    public void SetCelebrationAnimation(bool value) => _animator.SetBool(IS_CELEBRATING, value);

    public void SetAbilityAnimationSpeed(float speed) => _animator.SetFloat(ABILITY_ANIMATION_SPEED, speed);

    /// <summary>
    /// Raises "IsAttacking" only while the time left to the next hit fits in the attack clip, so that the clip's
    /// hit moment falls on the hit.
    /// </summary>
    public void SetAttackingAnimation(bool value, float timeLeft) =>
        _animator.SetBool(IS_ATTACKING, value && timeLeft <= _attackAnimationDuration);

    /// <summary>Called by the attack state at the hit moment of each loop.</summary>
    public void Attack() => _attackAction?.Invoke();

    /// <summary>Called by the ability state at the release moment of each loop.</summary>
    public void PerformAbility() => _abilityAction?.Invoke();

    /// <summary>
    /// Sets "IsPerformingAbility". Switching it on while no ability timer runs also starts one of the ability
    /// clip's length that keeps the body turned towards <paramref name="target"/> (none: no turn).
    /// </summary>
    public void SetAbilityAnimation(bool value, Transform? target)
    {
        _animator.SetBool(IS_PERFORMING_ABILITY, value);
        if (!value || _abilityTimer is not null) return;
        if (target == _transform) target = null;

        _abilityTurnTarget = target;
        _abilityTurnStep ??= TurnTowardsAbilityTarget;
        _abilityTimerEnd ??= EndAbilityTimer;
        _abilityTimer = ZarnCoroutineRunner.Run(this, _abilityAnimationDuration, _abilityTurnStep, _abilityTimerEnd);
    }

    /// <summary>Sets "IsDead"; when dying, the body hides itself one second later.</summary>
    public void SetDeathAnimation(bool value)
    {
        _animator.SetBool(IS_DEAD, value);
        if (!value) return;
        StopDeathTimer();
        _deathTimerEnd ??= HideAfterDeath;
        _deathTimer = ZarnCoroutineRunner.Run(this, DEATH_HIDE_DELAY, null, _deathTimerEnd);
    }

    /// <summary>Cancels the pending hide of a death (the body stays visible).</summary>
    public void StopDeathTimer()
    {
        if (_deathTimer is null) return;
        _deathTimer.Stop(this);
        _deathTimer = null;
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    public void SetUIActive(bool value) => _healthCanvasTransform.GameObject.SetActive(value);

    public void SetSlidersActive(bool value)
    {
        _healthSlider.GameObject.SetActive(value);
        if (_hasAbilitySlider) _abilitySlider!.GameObject.SetActive(value);
    }

    /// <summary>Stops the move in progress and destroys the body if it still exists.</summary>
    public void Destroy()
    {
        StopRepositionTimer();
        if (EngineObject.Exists(GameObject)) EngineObject.Destroy(GameObject);
    }

    protected override void Awake() => _transform = Transform;

    // The timed moves and turns live apart from their callers, so that a placement at once allocates nothing.
    private void MoveOverTime(Vector3 position, float duration)
    {
        var start = _transform.Position;
        _repositionTimer = ZarnCoroutineRunner.Run(
            this,
            duration,
            progress =>
            {
                if (EngineObject.Exists(_transform)) _transform.Position = Vector3.Lerp(start, position, Math.Clamp(progress, 0f, 1f));
            },
            () =>
            {
                _repositionTimer = null;
                if (EngineObject.Exists(_transform)) _transform.Position = position;
            });
    }

    private void TurnOverTime(Quaternion tilted, float duration)
    {
        var start = _transform.Rotation;
        ZarnCoroutineRunner.Run(
            this,
            duration,
            progress =>
            {
                if (EngineObject.Exists(this)) _transform.Rotation = Rotations.Slerp(start, tilted, progress);
            },
            () =>
            {
                if (EngineObject.Exists(this)) _transform.Rotation = tilted;
            });
    }

    private void TurnTowardsAbilityTarget(float progress)
    {
        var target = _abilityTurnTarget;
        if (!EngineObject.Exists(target) || !EngineObject.Exists(_transform)) return;
        var direction = target.Position - _transform.Position;
        direction.Y = 0f;
        var wanted = TiltRotation(Rotations.LookRotation(direction, Vector3.UnitY));
        _transform.Rotation = Rotations.RotateTowards(_transform.Rotation, wanted, ABILITY_TURN_DEGREES_PER_SECOND * Time.DeltaTime);
        RotateCanvasTowardsCamera();
    }

    private void EndAbilityTimer()
    {
        _abilityTimer = null;
        _abilityTurnTarget = null;
    }

    private void HideAfterDeath()
    {
        _deathTimer = null;
        if (EngineObject.Exists(GameObject)) GameObject.SetActive(false);
    }
}
