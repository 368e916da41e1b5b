using System.Text.Json.Serialization.Metadata;
using Zarn.SaveData.Runtime;

namespace Zarn.SaveData.Tests.Fixtures;

/// <summary>A record holding what the player pays with: written after the others of a batch.</summary>
public sealed class PurseSaveData : SaveData<PurseSaveData>
{
    public const string FILE = "purseService";

    public int Coins { get; set; }

    protected override int WriteOrder => 1;

    protected override JsonTypeInfo<PurseSaveData> TypeInfo => FixtureJson.Files.PurseSaveData;

    protected override string SaveFile => FILE;
}
