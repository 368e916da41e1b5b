using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Runtime.Features.FightHistoryFeature;

/// <summary>One fight of the player's history, as it ended.</summary>
public sealed class FightHistoryEntry
{
    public FightHistoryEntry(DateTime date, string arena, string opponent, bool pvp, int roundsWon, int rounds,
        FightResult result, bool surrendered, int trophies, double gold, List<FightHistoryWarrior> squad)
    {
        Date = date;
        Arena = arena;
        Opponent = opponent;
        Pvp = pvp;
        RoundsWon = roundsWon;
        Rounds = rounds;
        Result = result;
        Surrendered = surrendered;
        Trophies = trophies;
        Gold = gold;
        Squad = squad;
    }

    /// <summary>When the fight ended, in universal time.</summary>
    public DateTime Date { get; }

    public string Arena { get; internal set; }

    public string Opponent { get; internal set; }

    /// <summary>True when a round of the fight was against the opponent's squad, false when every round was against gates.</summary>
    public bool Pvp { get; }

    public int RoundsWon { get; internal set; }

    /// <summary>Rounds fought to their end.</summary>
    public int Rounds { get; internal set; }

    public FightResult Result { get; }

    public bool Surrendered { get; }

    /// <summary>Trophies the fight booked (a loss books a negative amount).</summary>
    public int Trophies { get; }

    public double Gold { get; internal set; }

    /// <summary>The squad of the last round fought.</summary>
    public List<FightHistoryWarrior> Squad { get; internal set; }
}
