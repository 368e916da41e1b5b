namespace Zarn.Runtime.Features.FightFeature.Records;

/// <summary>What the end of a fight reports: its result and the currencies it pays.</summary>
public sealed class FightEndedParams
{
    public FightEndedParams(FightResult result, double goldReward, double diamondsReward, bool wasSurrendered)
    {
        Result = result;
        GoldReward = goldReward;
        DiamondsReward = diamondsReward;
        WasSurrendered = wasSurrendered;
    }

    public FightResult Result { get; }

    public double GoldReward { get; }

    public double DiamondsReward { get; }

    public bool WasSurrendered { get; }
}
