using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.ArenaFeature;

/// <summary>
/// The arena file: the wins of every arena met so far ("_arenaSaveData") and the number of finished, not
/// surrendered fights in the current arena ("_predefinedCounter"). Every change writes the file.
/// </summary>
public sealed class ArenaServiceSaveData : SaveData<ArenaServiceSaveData>
{
    private List<ArenaSaveData> _arenaSaveData = new();
    private int _predefinedCounter;

    /// <summary>Stored as "_arenaSaveData".</summary>
    [JsonInclude, JsonPropertyName("_arenaSaveData"), JsonPropertyOrder(SaveFormat.STORED_FIELD_ORDER)]
    internal List<ArenaSaveData> StoredArenas
    {
        get => _arenaSaveData;
        set => _arenaSaveData = value;
    }

    /// <summary>Stored as "_predefinedCounter".</summary>
    [JsonInclude, JsonPropertyName("_predefinedCounter"), JsonPropertyOrder(SaveFormat.STORED_FIELD_ORDER)]
    internal int StoredPredefinedCounter
    {
        get => _predefinedCounter;
        set => _predefinedCounter = value;
    }

    [JsonIgnore]
    public int PredefinedCounter
    {
        get => _predefinedCounter;
        set
        {
            _predefinedCounter = value;
            Save();
        }
    }

    [JsonIgnore]
    public IReadOnlyList<ArenaSaveData> AsReadOnly => _arenaSaveData ??= new();

    /// <summary>Appends the record and writes the file at once.</summary>
    public void Add(ArenaSaveData saveData)
    {
        (_arenaSaveData ??= new()).Add(saveData);
        Save();
    }

    protected override JsonTypeInfo<ArenaServiceSaveData> TypeInfo => SaveRecordsJson.Files.ArenaServiceSaveData;

    protected override string SaveFile => "arenaService";

    protected override int WriteOrder => SaveWriteOrder.LADDER;
}
