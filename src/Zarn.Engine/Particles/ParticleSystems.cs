namespace Zarn.Engine;

/// <summary>Advances every particle effect once a frame, in creation order.</summary>
internal static class ParticleSystems
{
    private static readonly StepRegistry<ParticleSystem> _all = new();

    internal static void Register(ParticleSystem system) => _all.Register(system);

    internal static void Unregister(ParticleSystem system) => _all.Unregister(system);

    internal static void Advance(float deltaTime) => _all.Advance(deltaTime);

    internal static void Reset() => _all.Reset();
}
