using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.ArenaFeature;

/// <summary>
/// The arena file: the wins of every arena met so far ("_arenaSaveData") and the number of finished, not
/// surrendered fights in the current arena ("_predefinedCounter"). Every change writes the file.
/// </summary>
public sealed class ArenaServiceSaveData : SaveData<ArenaServiceSaveData>
{
    [SaveField] private List<ArenaSaveData> _arenaSaveData = new();
    [SaveField] private int _predefinedCounter;

    [SaveIgnore]
    public int PredefinedCounter
    {
        get => _predefinedCounter;
        set
        {
            _predefinedCounter = value;
            Save();
        }
    }

    [SaveIgnore]
    public IReadOnlyList<ArenaSaveData> AsReadOnly => _arenaSaveData ??= new();

    /// <summary>Appends the record and writes the file at once.</summary>
    public void Add(ArenaSaveData saveData)
    {
        (_arenaSaveData ??= new()).Add(saveData);
        Save();
    }

    protected override string SaveFile => "arenaService";
}
