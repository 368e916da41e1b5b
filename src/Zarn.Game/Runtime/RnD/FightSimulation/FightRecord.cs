using Zarn.Runtime.Features.FightService.Records;

namespace Zarn.Runtime.RnD.FightSimulation;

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

    public int RoundsWon
    {
        get
        {
            var won = 0;
            foreach (var round in Rounds)
            {
                if (round.Won) won++;
            }
            return won;
        }
    }
}
