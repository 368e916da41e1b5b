using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.GameSettingsFeature;

/// <summary>
/// The player's settings on disk: the sound volume in percent ("Volume") and whether a fight's combat starts at
/// double speed ("FastCombatStart"). Every change writes the file; a volume out of 0..100 read from it is brought
/// into range.
/// </summary>
public sealed class GameSettingsSaveData : SaveData<GameSettingsSaveData>
{
    public const string FILE = "gameSettings";
    public const int MAX_VOLUME = 100;

    private int _volume;
    private bool _fastCombatStart;

    public GameSettingsSaveData(int volume = MAX_VOLUME, bool fastCombatStart = false)
    {
        _volume = Math.Clamp(volume, 0, MAX_VOLUME);
        _fastCombatStart = fastCombatStart;
    }

    public int Volume
    {
        get => _volume;
        internal set
        {
            _volume = Math.Clamp(value, 0, MAX_VOLUME);
            Save();
        }
    }

    public bool FastCombatStart
    {
        get => _fastCombatStart;
        internal set
        {
            _fastCombatStart = value;
            Save();
        }
    }

    protected override JsonTypeInfo<GameSettingsSaveData> TypeInfo => SaveRecordsJson.Files.GameSettingsSaveData;

    protected override string SaveFile => FILE;
}
