namespace Zarn.Engine;

public enum ParticleSystemSimulationSpace
{
    /// <summary>Particles live in the system's frame and move with it.</summary>
    LOCAL = 0,

    /// <summary>Particles are left in the world where they were born.</summary>
    WORLD = 1,
}
