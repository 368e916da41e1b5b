namespace Zarn.Testing.Bots;

/// <summary>How the bot picks a gate in a PvE round.</summary>
public enum GatePolicy
{
    /// <summary>Any of the three, at random.</summary>
    MIXED = 0,
    /// <summary>Always gate 0.</summary>
    EASY = 1,
    /// <summary>Always gate 1.</summary>
    MEDIUM = 2,
    /// <summary>Always gate 2.</summary>
    HARD = 3,
    /// <summary>The hardest gate that the gate screen rates as no stronger than the squad, else the easiest.</summary>
    SENSIBLE = 4,
}
