/*
 * Has System.Text.Json generate metadata for the fixture records, which their TypeInfo properties
 * hand out.
 */
using System.Text.Json.Serialization;
using Zarn.SaveData.Runtime;

namespace Zarn.SaveData.Tests.Fixtures;

[JsonSerializable(typeof(OptionsSaveData))]
[JsonSerializable(typeof(RosterSaveData))]
[JsonSerializable(typeof(ProfileSaveData))]
[JsonSerializable(typeof(ExplodingSaveData))]
[JsonSerializable(typeof(PurseSaveData))]
internal sealed partial class FixtureJson : JsonSerializerContext
{
    /// <summary>
    /// Built with SaveFormat's options, which the generated Default instance would not carry.
    /// </summary>
    public static FixtureJson Files { get; } = new(SaveFormat.CreateOptions());
}
