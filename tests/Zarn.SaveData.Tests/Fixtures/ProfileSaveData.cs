/*
 * Covers a record whose values are required at construction, so the deserializer has to call the
 * constructor with them.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.SaveData.Runtime;

namespace Zarn.SaveData.Tests.Fixtures;

/// <summary>No parameterless constructor: built through the constructor, parameters matched ignoring case.</summary>
public sealed class ProfileSaveData : SaveData<ProfileSaveData>
{
    public ProfileSaveData(string playerId, int trophies)
    {
        PlayerId = playerId;
        Trophies = trophies;
    }

    /// <summary>
    /// Has no setter, so a loaded value can arrive only through the playerId parameter.
    /// </summary>
    public string PlayerId { get; }

    public int Trophies { get; set; }

    protected override JsonTypeInfo<ProfileSaveData> TypeInfo => FixtureJson.Files.ProfileSaveData;

    protected override string SaveFile => "profileService";
}
