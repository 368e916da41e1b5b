namespace Zarn.Engine;

/// <summary>Advances every particle effect once a frame.</summary>
internal static class ParticleSystems
{
    internal static void Advance(float deltaTime) { }

    internal static void Reset() { }
}
