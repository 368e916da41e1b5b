namespace Zarn.Sim.Careers;

/// <summary>How a career worker fails on purpose when asked to (diagnostics of the parent's failure handling).</summary>
public enum WorkerCrash
{
    /// <summary>Works normally.</summary>
    NONE = 0,

    /// <summary>Throws an exception that nothing catches.</summary>
    EXCEPTION = 1,

    /// <summary>Kills its own process.</summary>
    KILL = 2,

    /// <summary>Exits with 0 before it has reported every career.</summary>
    SHORT = 3,
}
