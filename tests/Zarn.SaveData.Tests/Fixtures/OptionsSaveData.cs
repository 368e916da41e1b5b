/*
 * Serves as the main test record, mixing stored fields, public properties and private state. The
 * volume and the player name can each be reached by two JSON names, the stored one and the public
 * property's, and both set the same field.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.SaveData.Runtime;

namespace Zarn.SaveData.Tests.Fixtures;

/// <summary>Fields and properties declared interleaved, with marked, unmarked and ignored members.</summary>
public sealed class OptionsSaveData : SaveData<OptionsSaveData>
{
    public const string FILE = "optionsService";

    public bool Music { get; set; } = true;

    /// <summary>
    /// Tests look for 7 to tell that defaults were used.
    /// </summary>
    private int _volume = 7;

    /// <summary>
    /// Exposes the private field to the serializer; without JsonInclude an internal property would
    /// be left out.
    /// </summary>
    [JsonInclude, JsonPropertyName("_volume"), JsonPropertyOrder(SaveFormat.STORED_FIELD_ORDER)]
    internal int StoredVolume
    {
        get => _volume;
        set => _volume = value;
    }

    [JsonIgnore] public int Ignored { get; set; } = 99;

    public Difficulty Difficulty { get; set; } = Difficulty.NORMAL;

    private int _unmarked = 3;

    private string _playerName = "Player";

    [JsonInclude, JsonPropertyName("_playerName"), JsonPropertyOrder(SaveFormat.STORED_FIELD_ORDER)]
    internal string StoredPlayerName
    {
        get => _playerName;
        set => _playerName = value;
    }

    private int _markedButIgnored = 4;

    /// <summary>Read-only: written, never set on reading.</summary>
    public int DoubleVolume => _volume * 2;

    private int Hidden { get; set; } = 5;

    public int Volume
    {
        get => _volume;
        set => _volume = value;
    }

    public string PlayerName
    {
        get => _playerName;
        set => _playerName = value;
    }

    /// <summary>
    /// Sums private members that are not marked for JSON, so it stays 3 + 4 + 5 = 12 after a load.
    /// </summary>
    public int Unmarked => _unmarked + _markedButIgnored + Hidden;

    protected override JsonTypeInfo<OptionsSaveData> TypeInfo => FixtureJson.Files.OptionsSaveData;

    protected override string SaveFile => FILE;
}
