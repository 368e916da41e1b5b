using System.Numerics;

namespace Zarn.Engine;

/// <summary>
/// A particle effect simulated by the engine and drawn by the host. While playing it emits for
/// <see cref="Duration"/> seconds (over and over when it loops) at <see cref="RateOverTime"/> plus its
/// <see cref="Bursts"/>; each particle starts with a lifetime, speed, size and colour from the start ranges,
/// falls with gravity and is tinted and sized over its life. Particles live in a fixed array of
/// <see cref="MaxParticles"/> (a full system drops new ones), so advancing never allocates.
/// </summary>
/// <remarks>
/// <see cref="IsPlaying"/> is set by <see cref="Play"/> and cleared by <see cref="Stop"/> at once; at the end
/// of a system that does not loop it stays set until its last particle dies. Each system draws from its own
/// random stream, seeded from <see cref="GameRandom"/> when it wakes (or from <see cref="RandomSeed"/>), so
/// effects are repeatable under a seed and never shift the game's own random sequence.
/// Hosts draw <see cref="Particles"/>, transforming positions by <see cref="ParticleToWorld"/>.
/// </remarks>
public sealed class ParticleSystem : SteppedComponent
{
    /// <summary>GRAVITY in world units per second squared for a gravity modifier of 1.</summary>
    public const float GRAVITY = 9.81f;

    private const float MINIMUM_DURATION = 0.05f;

    // Made at the first emission, at the capacity then set: a system copied from a template and given its own
    // capacity never builds the default one.
    private Particle[] _particles = [];
    private int _capacity = 1000;
    private int _count;
    private float _duration = 5f;
    private bool _playing;
    private bool _emitting;
    private bool _startPending;
    private double _time;
    private double _emitAccumulator;
    private ParticleRandom _random;
    private int? _randomSeed;

    /// <summary>Seconds of one emission cycle (at least 0.05).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) ? Math.Max(MINIMUM_DURATION, value) : MINIMUM_DURATION;
    }

    public bool Loop { get; set; } = true;

    /// <summary>
    /// Starts playing in the first particle step after the object becomes active (created active, or
    /// re-activated), so that settings made right after creation apply; an explicit Play or Stop first wins.
    /// </summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Capacity of the particle array; changing it keeps as many live particles as fit.</summary>
    public int MaxParticles
    {
        get => _capacity;
        set
        {
            var capacity = Math.Max(1, value);
            if (capacity == _capacity) return;
            _capacity = capacity;
            if (_particles.Length == 0) return;
            var resized = new Particle[capacity];
            _count = Math.Min(_count, capacity);
            Array.Copy(_particles, resized, _count);
            _particles = resized;
        }
    }

    /// <summary>Seconds a particle lives, picked between the ends.</summary>
    public FloatRange StartLifetime { get; set; } = new(5f);

    /// <summary>Initial speed along the shape's direction, picked between the ends.</summary>
    public FloatRange StartSpeed { get; set; } = new(5f);

    /// <summary>Diameter in world units, picked between the ends.</summary>
    public FloatRange StartSize { get; set; } = new(1f);

    /// <summary>Start colour, picked between the two.</summary>
    public ColorRange StartColor { get; set; } = new(Color.White);

    /// <summary>Tint over a particle's life, from birth to death (multiplied with its start colour).</summary>
    public ColorRange ColorOverLifetime { get; set; } = new(Color.White);

    /// <summary>Size multiplier over a particle's life, from birth to death.</summary>
    public FloatRange SizeOverLifetime { get; set; } = new(1f);

    /// <summary>Multiplies <see cref="Gravity"/>, which pulls along the world's -y.</summary>
    public float GravityModifier { get; set; }

    public ParticleSystemSimulationSpace SimulationSpace { get; set; } = ParticleSystemSimulationSpace.LOCAL;

    /// <summary>
    /// Drawn without testing depth, so bodies in the scene never hide it (an effect on a figure shows over the
    /// figure itself); world-space canvases are still drawn over it.
    /// </summary>
    public bool DrawOverScene { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleSystemShapeType Shape { get; set; } = ParticleSystemShapeType.CONE;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Cone half-angle in degrees at the rim of the disc.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>A fixed seed for this system's random stream; null draws one from <see cref="GameRandom"/> on wake.</summary>
    public int? RandomSeed
    {
        get => _randomSeed;
        set
        {
            _randomSeed = value;
            if (value is { } seed) _random = new ParticleRandom(seed);
        }
    }

    public bool IsPlaying => _playing;

    /// <summary>Whether new particles are still being made (false after Stop or at the end of a cycle that does not loop).</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or particles remain.</summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)_time;

    public int ParticleCount => _count;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Takes particle positions into the world: the object's transform in local space, identity in world space.</summary>
    public Matrix4x4 ParticleToWorld =>
        SimulationSpace == ParticleSystemSimulationSpace.LOCAL ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;

    /// <summary>Starts emitting from the beginning of a cycle unless it is already emitting; particles already alive stay.</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren) ForChildren(Transform, static system => system.PlaySelf());
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles are removed too, otherwise they live out their lives.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        StopSelf(clear);
        if (withChildren)
        {
            if (clear) ForChildren(Transform, static system => system.StopSelf(true));
            else ForChildren(Transform, static system => system.StopSelf(false));
        }
    }

    /// <summary>Removes every live particle; emission goes on if it was running.</summary>
    public void Clear(bool withChildren = true)
    {
        ClearSelf();
        if (withChildren) ForChildren(Transform, static system => system.ClearSelf());
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var rotation = Transform.Rotation;
        var toWorld = Transform.LocalToWorldMatrix;
        EnsureBuffer();
        for (var i = 0; i < count && _count < _particles.Length; i++) EmitOne(0f, Vector3.Zero, rotation, toWorld);
    }

    private void EnsureBuffer()
    {
        if (_particles.Length == 0) _particles = new Particle[_capacity];
    }

    protected internal override void Awake()
    {
        _random = new ParticleRandom(_randomSeed ?? GameRandom.Range(int.MinValue, int.MaxValue));
        ParticleSystems.Register(this);
    }

    protected internal override void OnEnable() => _startPending = true;

    protected internal override void OnDestroy() => ParticleSystems.Unregister(this);

    protected internal override bool WantsUpdates => false;

    /// <summary>One particle step of the frame.</summary>
    internal override void Step(float deltaTime)
    {
        if (_startPending)
        {
            _startPending = false;
            if (PlayOnAwake) PlaySelf();
        }
        if (!(deltaTime > 0f) || !float.IsFinite(deltaTime)) return;
        if (_count == 0 && !_emitting) return;

        var gravity = new Vector3(0f, -GRAVITY * GravityModifier, 0f);
        var rotation = Transform.Rotation;
        var toWorld = Transform.LocalToWorldMatrix;
        if (SimulationSpace == ParticleSystemSimulationSpace.LOCAL && GravityModifier != 0f)
        {
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(rotation));
        }

        SimulateExisting(deltaTime, gravity);
        if (_emitting) EmitOver(deltaTime, gravity, rotation, toWorld);
        if (!_emitting && _count == 0) _playing = false;
    }

    private void PlaySelf()
    {
        _startPending = false;
        _playing = true;
        if (_emitting) return;
        _emitting = true;
        _time = 0f;
        _emitAccumulator = 0f;
    }

    private void StopSelf(bool clear)
    {
        _startPending = false;
        _emitting = false;
        _playing = false;
        if (clear) _count = 0;
    }

    private void ClearSelf()
    {
        _count = 0;
        if (!_emitting) _playing = false;
    }

    private static void ForChildren(Transform parent, Action<ParticleSystem> action)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var components = child.GameObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem { IsDestroyed: false } system) action(system);
            }
            ForChildren(child, action);
        }
    }

    private void SimulateExisting(float dt, Vector3 gravity)
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            ref var p = ref _particles[read];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            Refresh(ref p);
            if (write != read) _particles[write] = p;
            write++;
        }
        _count = write;
    }

    /// <summary>Emission over one frame: rate and bursts, cycle by cycle; each particle is aged by the rest of the frame.</summary>
    private void EmitOver(float dt, Vector3 gravity, Quaternion rotation, Matrix4x4 toWorld)
    {
        double remaining = dt;
        var offset = 0d;
        if (_emitting) EnsureBuffer();
        for (var guard = 0; _emitting && remaining > 0f && guard < 1000; guard++)
        {
            var toEnd = _duration - _time;
            var reachesEnd = remaining >= toEnd;
            var segment = reachesEnd ? toEnd : remaining;
            var start = _time;
            var end = _time + segment;

            for (var b = 0; b < Bursts.Count; b++)
            {
                var burst = Bursts[b];
                var due = burst.Time >= start && (burst.Time < end || (reachesEnd && burst.Time < _duration));
                if (!due) continue;
                var age = (float)(dt - (offset + (burst.Time - start)));
                for (var i = 0; i < burst.Count && _count < _particles.Length; i++) EmitOne(age, gravity, rotation, toWorld);
            }

            var rate = RateOverTime;
            if (rate > 0f && float.IsFinite(rate))
            {
                var before = _emitAccumulator;
                var after = before + rate * segment;
                var count = (int)Math.Min(after, int.MaxValue / 2d);
                var room = _particles.Length - _count;
                for (var i = 1; i <= count && i <= room; i++)
                {
                    var at = (i - before) / rate;
                    EmitOne((float)(dt - (offset + at)), gravity, rotation, toWorld);
                }
                _emitAccumulator = after - count;
            }

            remaining -= segment;
            offset += segment;
            _time = end;
            if (!reachesEnd) break;
            if (Loop)
            {
                _time = 0f;
            }
            else
            {
                _time = _duration;
                _emitting = false;
            }
        }
    }

    private void EmitOne(float age, Vector3 gravity, Quaternion rotation, Matrix4x4 toWorld)
    {
        if (_count >= _particles.Length) return;
        var lifetime = _random.Range(StartLifetime);
        age = Math.Max(0f, age);
        if (!(lifetime > age)) return;

        ShapePoint(out var localPosition, out var localDirection);
        var speed = _random.Range(StartSpeed);
        var size = _random.Range(StartSize);
        var colors = StartColor;
        var color = colors.From == colors.To ? colors.From : colors.Lerp(_random.NextFloat());

        Vector3 position, velocity;
        if (SimulationSpace == ParticleSystemSimulationSpace.WORLD)
        {
            position = Vector3.Transform(localPosition, toWorld);
            velocity = Vector3.Transform(localDirection, rotation) * speed;
        }
        else
        {
            position = localPosition;
            velocity = localDirection * speed;
        }
        velocity += gravity * age;
        position += velocity * age;

        ref var p = ref _particles[_count++];
        p.Position = position;
        p.Velocity = velocity;
        p.Age = age;
        p.Lifetime = lifetime;
        p.StartSize = size;
        p.StartColor = color;
        Refresh(ref p);
    }

    private void Refresh(ref Particle p)
    {
        var t = p.Age / p.Lifetime;
        p.Size = p.StartSize * SizeOverLifetime.Lerp(t);
        p.Color = p.StartColor * ColorOverLifetime.Lerp(t);
    }

    private void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        var radius = Math.Max(0f, ShapeRadius);
        switch (Shape)
        {
            case ParticleSystemShapeType.SPHERE:
                {
                    direction = RandomUnitVector();
                    // Uniform in the ball: the radius grows with the cube root.
                    position = direction * (radius * MathF.Cbrt(_random.NextFloat()));
                    return;
                }
            case ParticleSystemShapeType.CIRCLE:
                {
                    var (x, z, distance) = RandomOnDisc(radius);
                    position = new Vector3(x, 0f, z);
                    direction = distance > 1e-6f ? new Vector3(x / distance, 0f, z / distance) : RandomPlanarDirection();
                    return;
                }
            default:
                {
                    var (x, z, distance) = RandomOnDisc(radius);
                    position = new Vector3(x, 0f, z);
                    var spread = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89f) * Rotations.DEG_TO_RAD);
                    var rim = radius > 1e-6f ? distance / radius : 0f;
                    var outwards = distance > 1e-6f ? new Vector3(x / distance, 0f, z / distance) : Vector3.Zero;
                    if (radius <= 1e-6f)
                    {
                        // A point cone: spread the directions over the cone's solid angle.
                        var turn = RandomPlanarDirection();
                        outwards = turn;
                        rim = MathF.Sqrt(_random.NextFloat());
                    }
                    direction = Vector3.Normalize(Vector3.UnitY + outwards * (spread * rim));
                    return;
                }
        }
    }

    private (float X, float Z, float Distance) RandomOnDisc(float radius)
    {
        var angle = _random.NextFloat() * MathF.Tau;
        var distance = radius * MathF.Sqrt(_random.NextFloat());
        return (MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, distance);
    }

    private Vector3 RandomPlanarDirection()
    {
        var angle = _random.NextFloat() * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private Vector3 RandomUnitVector()
    {
        var z = _random.NextFloat() * 2f - 1f;
        var angle = _random.NextFloat() * MathF.Tau;
        var r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
