/*
 * Runs particle systems inside a HeadlessHost and checks what they emit, how the particles move
 * and age, and what a frame allocates. Each test builds its host first, then makes systems through
 * Make, then steps the host, since emission starts in a particle step and not when the component
 * is added. Most expected counts are rate times seconds or a sum of bursts, with long lifetimes
 * where deaths would blur the total.
 */
using System.Numerics;
using Zarn.Engine;

namespace Zarn.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// The settings are applied after the component is added but before any frame runs, so the
    /// first particle step already sees them.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem> configure, string name = "Effect", Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var system = go.AddComponent<ParticleSystem>();
        configure(system);
        return system;
    }

    /// <summary>
    /// At 20 particles a second for one second about 20 are born, and with a life of 0.5 s about 10
    /// are alive at a time. The ranges allow one fewer for a birth that falls on the boundary.
    /// </summary>
    [Fact]
    public void Plays_for_its_duration_then_stops_emitting_and_stops_playing_when_the_last_particle_dies()
    {
        var host = new HeadlessHost();
        var system = Make(s =>
        {
            s.Loop = false;
            s.Duration = 1f;
            s.RateOverTime = 20f;
            s.StartLifetime = 0.5f;
        });
        Assert.False(system.IsPlaying, "it starts in the first particle step");

        var born = 0;
        var previousAges = new List<float>();
        // The body has to run before the test of IsEmitting, which is still false until the first
        // step.
        do
        {
            host.Step();
            Assert.True(system.IsPlaying);
            // New particles are the young ones at the back; count them by comparing with the ages last frame.
            born += system.ParticleCount - SurvivorsOf(previousAges, system);
            previousAges = system.Particles.ToArray().Select(p => p.Age).ToList();
        }
        while (system.IsEmitting);
        Assert.Equal(60, Time.FrameCount);
        Assert.InRange(born, 19, 20);
        Assert.True(system.IsPlaying, "still playing while its particles live");
        Assert.InRange(system.ParticleCount, 9, 10);

        // The youngest particles are born near the one-second mark. After 0.45 s they are still
        // under their 0.5 s life; after 0.55 s in all they are gone, and with them IsPlaying.
        host.RunSeconds(0.45f);
        Assert.True(system.IsPlaying);
        host.RunSeconds(0.1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.False(system.IsAlive);

        // Playing again starts a new cycle.
        system.Play();
        host.RunSeconds(0.5f);
        Assert.True(system.IsEmitting);
        Assert.InRange(system.ParticleCount, 9, 10);
    }

    /// <summary>
    /// Estimates how many of last frame's particles are still alive, so the caller can take the
    /// rest as newborn. An age of 0.48 becomes 0.497 and survives; 0.49 becomes 0.507 and does not.
    /// The step of 1/60 and the life of 0.5 repeat the caller's set-up and must change with it. The
    /// cap at the present count keeps the number of births from going negative.
    /// </summary>
    private static int SurvivorsOf(List<float> previousAges, ParticleSystem system)
    {
        var survivors = 0;
        foreach (var age in previousAges)
        {
            if (age + 1f / 60f < 0.5f) survivors++;
        }
        return Math.Min(survivors, system.ParticleCount);
    }

    /// <summary>
    /// The longer frame times make a burst fall inside a frame: with 1/3 s frames the one at 0.5
    /// lies between 0.333 and 0.667. With 0.07 s frames the end of the one-second cycle does too,
    /// so a burst could be skipped or repeated at the wrap.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 3f)]
    [InlineData(0.07f)]
    public void Bursts_emit_their_count_once_per_cycle(float frameTime)
    {
        var host = new HeadlessHost(frameTime);
        var system = Make(s =>
        {
            s.Duration = 1f;
            s.Loop = true;
            s.RateOverTime = 0f;
            // Nothing dies within the test, so the particle count equals the total emitted so far.
            s.StartLifetime = 100f;
            s.Bursts.Add(new ParticleBurst(0f, 30));
            s.Bursts.Add(new ParticleBurst(0.5f, 12));
        });

        host.Step();
        Assert.Equal(30, system.ParticleCount);
        host.RunUntil(() => Time.TimeSinceStart >= 0.6f);
        Assert.Equal(42, system.ParticleCount);
        host.RunUntil(() => Time.TimeSinceStart >= 2.1f); // the third cycle's first burst
        // Two whole cycles give 84 and the third cycle's first burst 30 more, 114 in all; its
        // second burst is not due until 2.5 s.
        Assert.Equal(42 * 2 + 30, system.ParticleCount);
    }

    [Fact]
    public void A_full_system_drops_new_particles()
    {
        var host = new HeadlessHost();
        var system = Make(s =>
        {
            s.MaxParticles = 10;
            // No particle dies to make room within the half second, so the count shows the cap
            // alone: 10 of the burst's 30.
            s.StartLifetime = 100f;
            s.Bursts.Add(new ParticleBurst(0f, 30));
        });
        host.RunFrames(30);
        Assert.Equal(10, system.ParticleCount);
    }

    /// <summary>
    /// Stop makes IsPlaying false at once even while particles live on, unlike a system that
    /// reaches the end of its duration. Without clear, those particles age out within their 0.5 s
    /// life. Clear alone empties the system but leaves it emitting, so new ones appear within 0.1
    /// s.
    /// </summary>
    [Fact]
    public void Stop_ends_emission_at_once_and_clear_empties_the_system()
    {
        var host = new HeadlessHost();
        var system = Make(s =>
        {
            s.RateOverTime = 50f;
            s.StartLifetime = 0.5f;
        });
        host.RunSeconds(0.3f);
        var alive = system.ParticleCount;
        // 50 a second for 0.3 s gives about 15.
        Assert.True(alive > 10);

        system.Stop();
        Assert.False(system.IsPlaying);
        Assert.False(system.IsEmitting);
        host.Step();
        Assert.InRange(system.ParticleCount, 1, alive);
        host.RunSeconds(0.5f);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        host.RunSeconds(0.3f);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
        host.RunFrames(10);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        host.RunSeconds(0.3f);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsEmitting);
        host.RunSeconds(0.1f);
        Assert.True(system.ParticleCount > 0);
    }

    [Fact]
    public void Play_on_awake_starts_on_every_activation_and_play_reaches_child_systems()
    {
        var host = new HeadlessHost();
        var parent = Make(s => s.PlayOnAwake = false);
        var child = Make(s => s.PlayOnAwake = false, "Sparks", parent.Transform);
        host.RunFrames(10);
        Assert.False(parent.IsPlaying);
        Assert.Equal(0, child.ParticleCount);

        parent.Play();
        // No frame runs in between, so Play and Stop must reach the child within the call itself.
        Assert.True(child.IsPlaying);
        parent.Stop(clear: true);
        Assert.False(child.IsPlaying);

        var auto = Make(s => s.PlayOnAwake = true, "Auto");
        host.Step();
        Assert.True(auto.IsPlaying);
        auto.Stop(clear: true);
        // Stop was explicit, so only the new activation can set the system playing again, and that
        // shows after the next step.
        auto.GameObject.SetActive(false);
        auto.GameObject.SetActive(true);
        host.Step();
        Assert.True(auto.IsPlaying);
    }

    /// <summary>
    /// No RandomSeed is set, so the particles' randomness has to follow from the game seed: 7
    /// repeats and 8 differs. The run with zero frames also creates a system, so comparing its next
    /// game value with that of a 60-frame run shows that playing the effect draws nothing from the
    /// game's sequence.
    /// </summary>
    [Fact]
    public void Effects_repeat_under_a_seed_and_leave_the_game_random_sequence_alone()
    {
        Vector3[] Run(int seed, int frames, out float nextGameRandom)
        {
            var host = new HeadlessHost();
            GameRandom.InitState(seed);
            var system = Make(s =>
            {
                s.Shape = ParticleSystemShapeType.SPHERE;
                s.StartSpeed = new FloatRange(1f, 4f);
                s.RateOverTime = 30f;
            });
            host.RunFrames(frames);
            nextGameRandom = GameRandom.Value;
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        var first = Run(7, 60, out var afterFirst);
        var second = Run(7, 60, out var afterSecond);
        var other = Run(8, 60, out _);
        Run(7, 0, out var withoutFrames);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
        Assert.Equal(afterFirst, afterSecond);
        Assert.Equal(withoutFrames, afterFirst);
    }

    /// <summary>
    /// A zero radius and zero speed put the one particle exactly at the system's origin. Both
    /// systems are moved to x = 1 before the step that gives birth and to x = 5 after it.
    /// ParticleToWorld turns stored positions of either space into world ones, so the same
    /// expression serves both checks.
    /// </summary>
    [Fact]
    public void World_space_particles_stay_where_they_were_born_and_local_ones_follow_the_system()
    {
        var host = new HeadlessHost();
        ParticleSystem Still(ParticleSystemSimulationSpace space) => Make(s =>
        {
            s.SimulationSpace = space;
            s.Shape = ParticleSystemShapeType.SPHERE;
            s.ShapeRadius = 0f;
            s.StartSpeed = 0f;
            s.RateOverTime = 0f;
            s.StartLifetime = 10f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        var world = Still(ParticleSystemSimulationSpace.WORLD);
        var local = Still(ParticleSystemSimulationSpace.LOCAL);
        world.Transform.Position = new Vector3(1f, 0f, 0f);
        local.Transform.Position = new Vector3(1f, 0f, 0f);
        host.Step();

        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Step();

        Assert.Equal(new Vector3(1f, 0f, 0f), Vector3.Transform(world.Particles[0].Position, world.ParticleToWorld));
        Assert.Equal(new Vector3(5f, 0f, 0f), Vector3.Transform(local.Particles[0].Position, local.ParticleToWorld));
    }

    /// <summary>
    /// After 1 s of a 2 s life the particle is at its halfway point: alpha has faded to 0.5 while
    /// red and green keep their start values, and size is 0.4 times 2, the middle of 1 to 3, which
    /// is 0.8. The fall from rest is half of gravity times the square of one second.
    /// </summary>
    [Fact]
    public void Gravity_pulls_down_and_colour_and_size_change_over_life()
    {
        var host = new HeadlessHost(1f / 120f);
        var system = Make(s =>
        {
            s.SimulationSpace = ParticleSystemSimulationSpace.WORLD;
            s.Shape = ParticleSystemShapeType.SPHERE;
            s.ShapeRadius = 0f;
            s.StartSpeed = 0f;
            s.StartLifetime = 2f;
            s.StartSize = 0.4f;
            s.GravityModifier = 1f;
            s.StartColor = new Color(1f, 0.5f, 0f);
            s.ColorOverLifetime = ColorRange.FadeOut;
            s.SizeOverLifetime = new FloatRange(1f, 3f);
            s.RateOverTime = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        system.Transform.Rotation = Rotations.Euler(0f, 0f, 180f); // upside down: gravity is still world down
        host.RunSeconds(1f);

        var p = system.Particles[0];
        Assert.Equal(1f, p.Age, 2);
        Assert.Equal(-0.5f * ParticleSystem.GRAVITY, p.Position.Y, 1);
        Assert.Equal(0.5f, p.Color.A, 2);
        Assert.Equal(1f, p.Color.R, 3);
        Assert.Equal(0.5f, p.Color.G, 3);
        Assert.Equal(0.8f, p.Size, 2);
    }

    public static TheoryData<ParticleSystemShapeType> Shapes => new()
    {
        ParticleSystemShapeType.SPHERE,
        ParticleSystemShapeType.CONE,
        ParticleSystemShapeType.CIRCLE,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_place_and_aim_particles_as_described(ParticleSystemShapeType shape)
    {
        var host = new HeadlessHost();
        var system = Make(s =>
        {
            s.Shape = shape;
            s.ShapeRadius = 2f;
            s.ShapeAngle = 30f;
            s.StartSpeed = 1f;
            s.StartLifetime = 10f;
            s.RateOverTime = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 500));
            // A fixed seed repeats the same 500 particles, so the count of upward ones cannot vary
            // between runs.
            s.RandomSeed = 3;
        });
        system.Transform.Position = new Vector3(10f, 0f, 0f); // local space: positions do not see this
        host.Step();

        var up = 0;
        foreach (var p in system.Particles)
        {
            // Born at most a frame ago, so the start position is one frame's travel back.
            var born = p.Position - p.Velocity * p.Age;
            Assert.True(born.Length() <= 2f + 1e-4f);
            Assert.Equal(1f, p.Velocity.Length(), 3);
            if (p.Velocity.Y > 0f) up++;
            switch (shape)
            {
                case ParticleSystemShapeType.CIRCLE:
                    Assert.Equal(0f, born.Y, 5);
                    Assert.Equal(0f, p.Velocity.Y, 5);
                    Assert.True(Vector3.Dot(Vector3.Normalize(born), p.Velocity) > 0.999f);
                    break;
                case ParticleSystemShapeType.CONE:
                    Assert.Equal(0f, born.Y, 5);
                    // The speed is 1 and the cone opens along Y, so the velocity's Y is the cosine
                    // of the angle off the axis. Rounding may lift it just over 1, where Acos
                    // would give NaN; the clamp prevents that.
                    var angle = MathF.Acos(Math.Clamp(p.Velocity.Y, -1f, 1f)) * Rotations.RAD_TO_DEG;
                    Assert.True(angle <= 30.01f, $"{angle} degrees off the cone's axis");
                    break;
                case ParticleSystemShapeType.SPHERE:
                    Assert.True(Vector3.Dot(born, p.Velocity) >= -1e-4f);
                    break;
            }
        }
        // A sphere sends about half of its 500 particles upward, so 250 with room for chance. A
        // cone of 30 degrees sends none downward or level.
        if (shape == ParticleSystemShapeType.SPHERE) Assert.InRange(up, 200, 300);
        if (shape == ParticleSystemShapeType.CONE) Assert.Equal(500, up);
    }

    [Fact]
    public void Advancing_particles_allocates_nothing()
    {
        var host = new HeadlessHost();
        for (var i = 0; i < 10; i++)
        {
            Make(s =>
            {
                s.RateOverTime = 200f;
                s.StartLifetime = new FloatRange(0.2f, 0.6f);
                s.StartColor = new ColorRange(Color.Red, Color.Yellow);
                s.ColorOverLifetime = ColorRange.FadeOut;
                s.GravityModifier = 0.5f;
                // The remainders by 3 and 2 pair each shape with each space within the first six
                // systems. The lambda runs inside Make, before i moves on.
                s.Shape = (ParticleSystemShapeType)(i % 3);
                s.SimulationSpace = (ParticleSystemSimulationSpace)(i % 2);
                s.Bursts.Add(new ParticleBurst(0.1f, 20));
                s.Duration = 0.5f;
            });
        }
        // One second of warm-up outlasts the longest life of 0.6 s, so births, deaths and
        // first-use allocations happen before the measurement.
        host.RunFrames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the engine directly, so the host's own work is not counted; the byte counter
        // covers the current thread only.
        for (var i = 0; i < 120; i++) EngineLoop.RunFrame(1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
