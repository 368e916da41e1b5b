using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>The questions the fight asks of the arena; they answer for a fair fight in the first arena until the arena installs its own.</summary>
internal sealed class FightHooks
{
    public Func<FightResult> GetPredefinedResult { get; set; } = () => FightResult.NONE;

    public Func<int> GetArenaLevel { get; set; } = () => 1;

    public Func<int, float> GetArenaPvpPowerMultiplier { get; set; } = _ => 1f;

    public Func<float> GetRoundAfterDefeatPowerMultiplier { get; set; } = () => 1f;
}
