using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.FightFeature.Records;

/// <summary>The fight's file. It holds one level number that no fight operation changes.</summary>
public sealed class FightServiceSaveData : SaveData<FightServiceSaveData>
{
    public int FightLevel { get; set; }

    protected override JsonTypeInfo<FightServiceSaveData> TypeInfo => SaveRecordsJson.Files.FightServiceSaveData;

    protected override string SaveFile => "fightService";
}
