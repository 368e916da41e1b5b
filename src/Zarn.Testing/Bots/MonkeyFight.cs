namespace Zarn.Testing.Bots;

/// <summary>What one fight played by a <see cref="MonkeyPlayer"/> came to.</summary>
public sealed class MonkeyFight
{
    public MonkeyFight(int seed) => Seed = seed;

    /// <summary>Seeds both the fight's random generator and the monkey's inputs.</summary>
    public int Seed { get; }

    public MonkeyOutcome Outcome { get; set; } = MonkeyOutcome.STALLED;

    public int Frames { get; set; }

    public int RandomInputs { get; set; }

    public int ProgressPresses { get; set; }

    public int RoundsEnded { get; set; }

    public override string ToString() =>
        $"seed {Seed}: {Outcome} after {Frames} frames, {RoundsEnded} rounds, {RandomInputs} random inputs, {ProgressPresses} presses on";
}
