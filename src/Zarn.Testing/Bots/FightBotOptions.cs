namespace Zarn.Testing.Bots;

/// <summary>How the bot plays.</summary>
public sealed class FightBotOptions
{
    /// <summary>The career player's settings: its own policy, and a round may take up to 240 simulated seconds.</summary>
    public static FightBotOptions Career => new() { Policy = BotPolicy.CAREER, RoundTimeLimit = 240f };

    public BotPolicy Policy { get; init; } = BotPolicy.ORDINARY;

    /// <summary>How the ordinary player picks a gate in a PvE round.</summary>
    public GatePolicy GatePolicy { get; init; } = GatePolicy.MIXED;

    /// <summary>Tokens a paid re-roll of the offer costs.</summary>
    public int RerollPrice { get; init; } = 1;

    /// <summary>
    /// The purchase ladder's prices of leaving each level. When given, the ordinary player, once its squad holds an
    /// advanced kind, raises the purchase level before each offer as long as it keeps the price of the cheapest
    /// warrior; empty: it never raises it.
    /// </summary>
    public int[] PurchaseLevelPrices { get; init; } = [];

    /// <summary>Paid re-rolls the ordinary player allows itself per round.</summary>
    public int MaxRerollsPerRound { get; init; } = 2;

    /// <summary>Seconds the ordinary player lets pass between two purchases, as a person would.</summary>
    public float SecondsBetweenPurchases { get; init; } = 0.3f;

    /// <summary>Simulated seconds a round may take from gate to wrap-up before it counts as one that never ends.</summary>
    public float RoundTimeLimit { get; init; } = 180f;

    /// <summary>The ordinary player moves ranged fighters behind the melee ones before each round.</summary>
    public bool Arrange { get; init; } = true;
}
