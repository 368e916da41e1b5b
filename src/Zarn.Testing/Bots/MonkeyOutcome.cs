namespace Zarn.Testing.Bots;

/// <summary>How a monkey's fight came back to the main menu, if it did.</summary>
public enum MonkeyOutcome
{
    /// <summary>The fight ran to its last round and its result was closed.</summary>
    ENDED,

    /// <summary>The fight was quit (the quit button, or the search cancelled) and the main menu came back.</summary>
    QUIT,

    /// <summary>The board broke one of the fight invariants; the monkey stopped there.</summary>
    FAULTED,

    /// <summary>The frame budget ran out first.</summary>
    STALLED,
}
