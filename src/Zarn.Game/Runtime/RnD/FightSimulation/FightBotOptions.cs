namespace Zarn.Runtime.RnD.FightSimulation;

/// <summary>How the bot plays.</summary>
public sealed class FightBotOptions
{
    public GatePolicy GatePolicy { get; init; } = GatePolicy.MIXED;

    /// <summary>Tokens a paid re-roll of the offer costs.</summary>
    public int RerollPrice { get; init; } = 1;

    /// <summary>Paid re-rolls the bot allows itself per round.</summary>
    public int MaxRerollsPerRound { get; init; } = 2;

    /// <summary>Seconds the bot lets pass between two purchases, as a player would.</summary>
    public float SecondsBetweenPurchases { get; init; } = 0.3f;

    /// <summary>Simulated seconds a round may take from gate to wrap-up before it counts as one that never ends.</summary>
    public float RoundTimeLimit { get; init; } = 180f;

    /// <summary>Moves ranged fighters behind the melee ones before each round.</summary>
    public bool Arrange { get; init; } = true;
}
