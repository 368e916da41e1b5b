using System.Globalization;

namespace Zarn.Sim.Careers;

/// <summary>One worker process of the career mode: its number from 1 and the seed range it plays.</summary>
public sealed record CareerWorker(int Number, int Of, int FirstSeed, int Count)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Number} of {Of} (seeds {FirstSeed} to {FirstSeed + Count - 1})");
}
