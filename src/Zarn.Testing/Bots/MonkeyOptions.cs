namespace Zarn.Testing.Bots;

/// <summary>How a <see cref="MonkeyPlayer"/> behaves: how often it acts, how often it moves the game on, how long a fight may take.</summary>
public sealed class MonkeyOptions
{
    /// <summary>The most frames between two inputs; each gap is drawn from 1 to this.</summary>
    public int MaxFramesBetweenInputs { get; init; } = 6;

    /// <summary>Every this many inputs, the monkey presses what moves the game on instead of a random input.</summary>
    public int ProgressEvery { get; init; } = 3;

    /// <summary>Chance of an input being a press on the fight's quit button while it shows.</summary>
    public double QuitChance { get; init; } = 0.0005;

    /// <summary>Frames after which a fight that is neither over nor quit counts as stalled.</summary>
    public int MaxFramesPerFight { get; init; } = 40_000;
}
