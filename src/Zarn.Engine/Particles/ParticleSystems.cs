namespace Zarn.Engine;

/// <summary>Advances every particle effect once a frame, in creation order.</summary>
internal static class ParticleSystems
{
    private static readonly StepRegistry<ParticleSystem> All = new();

    internal static void Register(ParticleSystem system) => All.Register(system);

    internal static void Unregister(ParticleSystem system) => All.Unregister(system);

    internal static void Advance(float deltaTime) => All.Advance(deltaTime);

    internal static void Reset() => All.Reset();
}
