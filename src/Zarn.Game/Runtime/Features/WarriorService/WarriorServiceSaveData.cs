using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>The warriors file: one record per owned kind, in the order the kinds were obtained.</summary>
public sealed class WarriorServiceSaveData : SaveData<WarriorServiceSaveData>
{
    private List<WarriorSaveData> _warriorSaveData = new();

    /// <summary>Stored as "_warriorSaveData".</summary>
    [JsonInclude, JsonPropertyName("_warriorSaveData"), JsonPropertyOrder(SaveFormat.STORED_FIELD_ORDER)]
    internal List<WarriorSaveData> StoredWarriors
    {
        get => _warriorSaveData;
        set => _warriorSaveData = value;
    }

    [JsonIgnore]
    public IReadOnlyList<WarriorSaveData> AsReadOnly => _warriorSaveData ??= new();

    /// <summary>Appends the record and writes the file at once.</summary>
    public void Add(WarriorSaveData saveData)
    {
        (_warriorSaveData ??= new()).Add(saveData);
        Save();
    }

    protected override JsonTypeInfo<WarriorServiceSaveData> TypeInfo => SaveRecordsJson.Files.WarriorServiceSaveData;

    protected override string SaveFile => "warriorService";
}
