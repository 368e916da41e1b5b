using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>The warriors file: one record per owned kind, in the order the kinds were obtained.</summary>
public sealed class WarriorServiceSaveData : SaveData<WarriorServiceSaveData>
{
    private List<WarriorSaveData> _warriorSaveData = new();

    public WarriorServiceSaveData()
    {
    }

    /// <param name="canOwn">The kinds the player can own; a read file's other records, and repeats, are dropped.</param>
    public WarriorServiceSaveData(Func<WarriorType, bool> canOwn)
    {
        CanOwn = canOwn;
    }

    /// <summary>Stored as "_warriorSaveData".</summary>
    [JsonInclude, JsonPropertyName("_warriorSaveData"), JsonPropertyOrder(SaveFormat.STORED_FIELD_ORDER)]
    internal List<WarriorSaveData> StoredWarriors
    {
        get => _warriorSaveData;
        set => _warriorSaveData = value;
    }

    [JsonIgnore]
    public IReadOnlyList<WarriorSaveData> AsReadOnly => _warriorSaveData ??= new();

    /// <summary>Records dropped when the file was read: kinds that can't be owned and repeats.</summary>
    [JsonIgnore]
    public int Dropped { get; private set; }

    /// <summary>The kind of the first dropped record.</summary>
    [JsonIgnore]
    public WarriorType FirstDropped { get; private set; }

    [JsonIgnore]
    private Func<WarriorType, bool>? CanOwn { get; }

    /// <summary>Appends the record and writes the file at once.</summary>
    public void Add(WarriorSaveData saveData)
    {
        (_warriorSaveData ??= new()).Add(saveData);
        Save();
    }

    protected override void Prepare(WarriorServiceSaveData read)
    {
        if (CanOwn is null) return;
        var kept = new List<WarriorSaveData>();
        var seen = new HashSet<WarriorType>();
        foreach (var record in read._warriorSaveData ?? [])
        {
            if (record is not null && CanOwn(record.Type) && seen.Add(record.Type))
            {
                kept.Add(record);
                continue;
            }
            // A null entry is dropped silently, as it holds nothing.
            if (record is null) continue;
            if (read.Dropped++ == 0) read.FirstDropped = record.Type;
        }
        read._warriorSaveData = kept;
    }

    protected override JsonTypeInfo<WarriorServiceSaveData> TypeInfo => SaveRecordsJson.Files.WarriorServiceSaveData;

    protected override string SaveFile => "warriorService";
}
