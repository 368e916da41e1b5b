using Zarn.SaveData.Runtime;

namespace Zarn.SaveData.Tests.Fixtures;

/// <summary>Fields and properties declared interleaved, with marked, unmarked and ignored members.</summary>
public sealed class OptionsSaveData : SaveData<OptionsSaveData>
{
    public const string FILE = "optionsService";

    public bool Music { get; set; } = true;

    [SaveField] private int _volume = 7;

    [SaveIgnore] public int Ignored { get; set; } = 99;

    public Difficulty Difficulty { get; set; } = Difficulty.NORMAL;

    private int _unmarked = 3;

    [SaveField] private string _playerName = "Player";

    [SaveField, SaveIgnore] private int _markedButIgnored = 4;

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

    public int Unmarked => _unmarked + _markedButIgnored + Hidden;

    protected override string SaveFile => FILE;
}
