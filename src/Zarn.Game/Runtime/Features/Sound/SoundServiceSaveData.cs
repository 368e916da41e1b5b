using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.SoundFeature;

/// <summary>The mute switch on disk as "Muted"; every change writes the file, reading one never does.</summary>
public sealed class SoundServiceSaveData : SaveData<SoundServiceSaveData>
{
    public const string FILE = "soundService";

    private bool _muted;

    public SoundServiceSaveData(bool muted = false)
    {
        _muted = muted;
    }

    public bool Muted
    {
        get => _muted;
        internal set
        {
            _muted = value;
            Save();
        }
    }

    protected override JsonTypeInfo<SoundServiceSaveData> TypeInfo => SaveRecordsJson.Files.SoundServiceSaveData;

    protected override string SaveFile => FILE;
}
