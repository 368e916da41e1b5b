using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.SaveData.Runtime;

namespace Zarn.SaveData.Tests.Fixtures;

/// <summary>The warriors' file layout: one private list of sub-records and a read-only view that is not written.</summary>
public sealed class RosterSaveData : SaveData<RosterSaveData>
{
    public const string FILE = "warriorService";

    private List<WarriorEntrySaveData> _warriorSaveData = new();

    [JsonInclude, JsonPropertyName("_warriorSaveData"), JsonPropertyOrder(SaveFormat.STORED_FIELD_ORDER)]
    internal List<WarriorEntrySaveData> StoredEntries
    {
        get => _warriorSaveData;
        set => _warriorSaveData = value;
    }

    [JsonIgnore] public IReadOnlyList<WarriorEntrySaveData> AsReadOnly => _warriorSaveData;

    public void Add(WarriorEntrySaveData entry)
    {
        entry.Save = Save;
        _warriorSaveData.Add(entry);
        Save();
    }

    /// <summary>What the owning service does after loading: hooks every sub-record up to this file.</summary>
    public void ConnectEntries()
    {
        foreach (var entry in _warriorSaveData) entry.Save = Save;
    }

    protected override JsonTypeInfo<RosterSaveData> TypeInfo => FixtureJson.Files.RosterSaveData;

    protected override string SaveFile => FILE;
}
