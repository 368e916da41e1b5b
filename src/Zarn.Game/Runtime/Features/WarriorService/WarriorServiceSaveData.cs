using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>The warriors file: one record per owned kind, in the order the kinds were obtained.</summary>
public sealed class WarriorServiceSaveData : SaveData<WarriorServiceSaveData>
{
    [SaveField] private List<WarriorSaveData> _warriorSaveData = new();

    [SaveIgnore]
    public IReadOnlyList<WarriorSaveData> AsReadOnly => _warriorSaveData ??= new();

    /// <summary>Appends the record and writes the file at once.</summary>
    public void Add(WarriorSaveData saveData)
    {
        (_warriorSaveData ??= new()).Add(saveData);
        Save();
    }

    protected override string SaveFile => "warriorService";
}
