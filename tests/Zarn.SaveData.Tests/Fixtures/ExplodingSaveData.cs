using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.SaveData.Runtime;

namespace Zarn.SaveData.Tests.Fixtures;

/// <summary>A record whose property throws while it is written, as a record with a broken getter would.</summary>
public sealed class ExplodingSaveData : SaveData<ExplodingSaveData>
{
    public const string FILE = "explodingService";

    public int Broken => throw new InvalidOperationException("the getter broke");

    protected override JsonTypeInfo<ExplodingSaveData> TypeInfo => FixtureJson.Files.ExplodingSaveData;

    protected override string SaveFile => FILE;
}
