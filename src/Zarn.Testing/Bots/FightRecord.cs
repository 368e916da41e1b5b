using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Testing.Bots;

/// <summary>One whole fight as the bot played it.</summary>
public sealed class FightRecord
{
    public FightRecord(int seed) => Seed = seed;

    public int Seed { get; }

    public List<RoundRecord> Rounds { get; } = new();

    /// <summary>The fight reached its end and reported it.</summary>
    public bool Ended { get; set; }

    public FightEndedParams? Ending { get; set; }

    /// <summary>Simulated seconds from the start of the fight to its end, shopping included.</summary>
    public float Seconds { get; set; }

    /// <summary>Merges of the player's fighters during the fight.</summary>
    public int Merges { get; set; }

    /// <summary>Tokens left when the last round was decided.</summary>
    public int TokensLeft { get; set; }

    public int RoundsWon => CountWon(Rounds.Count);

    /// <summary>Rounds won before the deciding one, which the fight reports as its ending rather than as a round.</summary>
    public int RoundsWonBeforeTheLast => CountWon(Ended ? Rounds.Count - 1 : Rounds.Count);

    private int CountWon(int rounds)
    {
        var won = 0;
        for (var i = 0; i < rounds; i++)
        {
            if (Rounds[i].Won) won++;
        }
        return won;
    }
}
