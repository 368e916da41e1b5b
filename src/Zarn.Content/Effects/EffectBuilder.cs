using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.VFX.Views;

namespace Zarn.Content.Effects;

/// <summary>
/// Builds an effect template: a root carrying the view and a "Particles" child with the look, raised off the
/// board so no sprite sinks into it. Effects on or around a fighter are drawn over the scene, or its own body
/// would hide them; the health bars are still drawn over them. Every instance gets its own seed so no two
/// bursts repeat, and none draws from the game's random generator.
/// </summary>
internal static class EffectBuilder
{
    public static Template<TView> Build<TView>(string name, Action<ParticleSystem> look, float lift = 0f, bool overFighters = true)
        where TView : VfxView, new()
    {
        var made = 0;
        var baseSeed = StableSeed(name);
        return new Template<TView>(name, parent =>
        {
            var root = new GameObject(name, parent);
            var particles = new GameObject("Particles", root.Transform);
            particles.Transform.LocalPosition = new Vector3(0f, lift, 0f);
            var system = particles.AddComponent<ParticleSystem>();
            system.RandomSeed = baseSeed + ++made * 7919;
            system.Loop = true;
            system.RateOverTime = 0f;
            system.MaxParticles = 64;
            system.SimulationSpace = ParticleSystemSimulationSpace.LOCAL;
            system.ColorOverLifetime = ColorRange.FadeOut;
            system.DrawOverScene = overFighters;
            look(system);
            return root.AddComponent(new TView { ParticleSystem = system });
        });
    }

    /// <summary>Bursts of <paramref name="count"/> particles every <paramref name="interval"/> seconds from the start of the cycle.</summary>
    public static void Bursts(ParticleSystem system, int count, float interval, int times)
    {
        for (var i = 0; i < times; i++) system.Bursts.Add(new ParticleBurst(i * interval, count));
    }

    private static int StableSeed(string name)
    {
        var hash = 17;
        foreach (var c in name) hash = hash * 31 + c;
        return hash;
    }
}
