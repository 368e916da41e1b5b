using System.Text.Json.Serialization;

namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>
/// The progress of one warrior kind, kept inside the warriors file. Each change of level or cards calls
/// <see cref="Save"/>, which the warrior service points at the whole file.
/// </summary>
public sealed class WarriorSaveData
{
    public WarriorSaveData(WarriorType type, int level, int duplicates)
    {
        Type = type;
        Level = level;
        Duplicates = duplicates;
    }

    public WarriorType Type { get; }

    public int Level { get; private set; }

    /// <summary>Cards collected towards the next upgrade.</summary>
    public int Duplicates { get; private set; }

    /// <summary>Writes the owner's file; absent on records nobody has wired.</summary>
    [JsonIgnore]
    public Action? Save { get; set; }

    public void SetLevel(int value)
    {
        Level = value;
        Save?.Invoke();
    }

    public void SetDuplicates(int value)
    {
        Duplicates = value;
        Save?.Invoke();
    }

    /// <summary>A record tests true when it exists.</summary>
    public static implicit operator bool(WarriorSaveData? saveData) => saveData is not null;
}
