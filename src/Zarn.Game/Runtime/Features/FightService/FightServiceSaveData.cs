using Zarn.SaveData;

namespace Zarn.Runtime.Features.FightService;

/// <summary>The fight's file: one fight level under the key "FightLevel". No fight operation changes it.</summary>
public sealed class FightServiceSaveData : SaveData<FightServiceSaveData>
{
    public int FightLevel { get; set; }

    protected override string SaveFile => "fightService";
}
