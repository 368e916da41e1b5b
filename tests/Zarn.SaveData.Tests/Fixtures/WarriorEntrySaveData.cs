/*
 * Models one entry of a list inside a larger record, saved through a callback that its owner sets.
 */
using System.Text.Json.Serialization;

namespace Zarn.SaveData.Tests.Fixtures;

/// <summary>A sub-record in the warriors' layout: every stored change calls the owner's save.</summary>
public sealed class WarriorEntrySaveData
{
    private int _level;
    private int _duplicates;

    public WarriorEntrySaveData(Difficulty type, int level, int duplicates)
    {
        // Fills the fields directly, so building an entry does not go through the saving setters.
        Type = type;
        _level = level;
        _duplicates = duplicates;
    }

    public Difficulty Type { get; }

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            // Runs after the field is set, so the save sees the new value; without an owner
            // nothing happens.
            Save?.Invoke();
        }
    }

    public int Duplicates
    {
        get => _duplicates;
        set
        {
            _duplicates = value;
            Save?.Invoke();
        }
    }

    [JsonIgnore] public Action? Save { get; set; }
}
