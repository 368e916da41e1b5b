/*
 * Subscribes to the fight service's events on waking and answers each with a burst from a particle
 * system prepared for it. Make creates the systems once as children of this object, set so that
 * they emit nothing by themselves; Burst moves one to the spot and emits a given number of
 * particles. Systems are reused for as long as the scene lasts, and nothing is created during the
 * fight.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;

namespace Zarn.RnD.FightSandbox;

/// <summary>
/// Bursts of particles for what happens in the sandbox's fight, so that it reads at a glance: a puff where a
/// fighter falls, sparkles in its side's colour where it comes back, and a flash of the ability's colour on
/// whoever an ability touches, and sparks where a blow or a shot lands. Each kind of burst is one world-space particle system moved to the spot.
/// </summary>
public sealed class SandboxEffects : Component
{
    /// <summary>
    /// Added to a fighter's position to lift a burst from its base to the body.
    /// </summary>
    private static readonly Vector3 _chest = new(0f, 1.1f, 0f);

    private readonly IFightService _fight;
    /// <summary>
    /// The systems are null until Awake has made them.
    /// </summary>
    private ParticleSystem _fall = null!;
    private ParticleSystem _blueReturn = null!;
    private ParticleSystem _stun = null!;
    private ParticleSystem _ward = null!;
    private ParticleSystem _haste = null!;
    private ParticleSystem _heal = null!;
    private ParticleSystem _critical = null!;
    private ParticleSystem _rage = null!;
    private ParticleSystem _blow = null!;
    private ParticleSystem _arrowHit = null!;
    private ParticleSystem _magicHit = null!;

    public SandboxEffects(IFightService fight) => _fight = fight;

    protected override void Awake()
    {
        // The systems must exist before the subscriptions below, whose handlers use them.
        _fall = Make("Fall", Color.FromHex("#E9E4DA"), speed: 2.2f, size: 0.9f, lifetime: 0.7f, rise: 0.3f);
        _blueReturn = Make("Return", Palette.PlayerSide, speed: 2.5f, size: 0.5f, lifetime: 0.8f, rise: 1.2f);
        _stun = Make("Stun", Palette.Gold, speed: 3f, size: 0.55f, lifetime: 0.6f, rise: 0f);
        _ward = Make("Ward", Color.FromHex("#BFE3FF"), speed: 2f, size: 0.6f, lifetime: 0.6f, rise: 0.5f);
        _haste = Make("Haste", Color.FromHex("#4FA3FF"), speed: 2.5f, size: 0.5f, lifetime: 0.6f, rise: 0.8f);
        _heal = Make("Heal", Color.FromHex("#5BE38A"), speed: 1.6f, size: 0.55f, lifetime: 0.8f, rise: 1.5f);
        _critical = Make("Critical", Palette.Orange, speed: 3.5f, size: 0.6f, lifetime: 0.45f, rise: 0f);
        _rage = Make("Rage", Palette.EnemySide, speed: 2f, size: 0.45f, lifetime: 0.4f, rise: 0.6f);
        _blow = Make("Blow", Color.FromHex("#FFF4C8"), speed: 3f, size: 0.3f, lifetime: 0.25f, rise: 0f);
        _arrowHit = Make("Arrow Hit", Color.FromHex("#FFE14D"), speed: 2.5f, size: 0.35f, lifetime: 0.3f, rise: 0f);
        _magicHit = Make("Magic Hit", Color.FromHex("#7FE8FF"), speed: 2.5f, size: 0.5f, lifetime: 0.4f, rise: 0.3f);

        _fight.OnDamageTaken += HandleDamageTaken;
        // Deaths and returns report a position rather than a fighter, and their bursts start lower
        // than the chest.
        _fight.OnFighterDied += position => Burst(_fall, position + new Vector3(0f, 0.4f, 0f), 22);
        _fight.OnFighterRespawn += position => Burst(_blueReturn, position + new Vector3(0f, 0.3f, 0f), 26);
        _fight.OnKnightAbility += target => Burst(_stun, target.Position + _chest, 20);
        _fight.OnShieldAbility += shield => Burst(_ward, shield.Position + _chest, 20);
        _fight.OnMageAbility += ally => Burst(_haste, ally.Position + _chest, 18);
        _fight.OnHealerAbility += ally => Burst(_heal, ally.Position + _chest, 18);
        // Shares the healer's system with fewer particles, since this event comes once for each
        // ally.
        _fight.OnPaladinAbility += ally => Burst(_heal, ally.Position + _chest, 10);
        _fight.OnSwordsmanAbility += swordsman => Burst(_critical, swordsman.Position + _chest, 16);
        // Kept small because the event repeats with each blow of a raging berserker.
        _fight.OnBerserkerAbility += berserker => Burst(_rage, berserker.Position + _chest, 6);
    }

    /// <summary>Sparks where a blow or a shot lands, told apart by what struck.</summary>
    private void HandleDamageTaken(Fighter target, Fighter? source, float damage)
    {
        // Damage without a source, or from a warrior that is not ranged, gives plain sparks, even
        // if that warrior is magic. Ranged magic gives the magic hit, and other ranged warriors
        // the arrow hit.
        var system = source is null || !source.Warrior.IsRanged ? _blow : source.Warrior.IsMagic ? _magicHit : _arrowHit;
        Burst(system, target.Position + _chest, 7);
    }

    /// <summary>
    /// Moving a system that is still showing an earlier burst is fine: its particles live in world
    /// space and stay where they were emitted.
    /// </summary>
    private static void Burst(ParticleSystem system, Vector3 position, int count)
    {
        system.Transform.Position = position;
        system.Emit(count);
    }

    /// <summary>
    /// Speed, size and lifetime are upper bounds, and each particle draws from a range below them:
    /// a speed of 3 gives 1.5 to 3. Rise is the upward acceleration.
    /// </summary>
    private ParticleSystem Make(string name, Color colour, float speed, float size, float lifetime, float rise)
    {
        var go = new GameObject(name, Transform);
        var system = go.AddComponent<ParticleSystem>();
        // A fixed seed in place of a random one; names of equal length, such as Fall and Stun,
        // share it.
        system.RandomSeed = name.Length;
        // With no play on waking, no loop and a zero rate below, particles come only from Emit.
        system.PlayOnAwake = false;
        system.Loop = false;
        system.SimulationSpace = ParticleSystemSimulationSpace.WORLD;
        system.Shape = ParticleSystemShapeType.SPHERE;
        system.ShapeRadius = 0.35f;
        system.StartSpeed = new FloatRange(speed * 0.5f, speed);
        system.StartLifetime = new FloatRange(lifetime * 0.7f, lifetime);
        system.StartSize = new FloatRange(size * 0.6f, size);
        system.StartColor = new ColorRange(colour, Color.Lerp(colour, Color.White, 0.4f));
        // Particles fade to transparent and shrink to 0.3 of their size as they age.
        system.ColorOverLifetime = new ColorRange(Color.White, Color.White.WithAlpha(0f));
        system.SizeOverLifetime = new FloatRange(1f, 0.3f);
        // Dividing by the engine's gravity turns the rise into a multiplier, negative so that it
        // pulls upwards; a rise of 0 leaves the particles weightless.
        system.GravityModifier = -rise / ParticleSystem.GRAVITY;
        system.RateOverTime = 0f;
        // Caps the particles alive in one system: seven bursts of 22 make 154 and fit, an eighth
        // at the same time would not fit whole.
        system.MaxParticles = 160;
        return system;
    }
}
