using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.SplashScreenFeature;

/// <summary>
/// How long the last loading phase took, kept as "Timer" so that the next start's bar lasts about as long.
/// The file is written only when the value has moved by a second or more since the last write.
/// </summary>
public sealed class SplashScreenServiceSaveData : SaveData<SplashScreenServiceSaveData>
{
    private float _lastSavedTimerValue = float.MaxValue;

    public SplashScreenServiceSaveData(float timer = 0f)
    {
        Timer = timer;
    }

    /// <summary>Seconds the last loading phase took.</summary>
    public float Timer { get; private set; }

    public void SetTimer(float value)
    {
        Timer = value;
        if (Math.Abs(_lastSavedTimerValue - value) < 1f) return;
        Save();
        _lastSavedTimerValue = value;
    }

    protected override JsonTypeInfo<SplashScreenServiceSaveData> TypeInfo => SaveRecordsJson.Files.SplashScreenServiceSaveData;

    protected override string SaveFile => "splashScreenService";
}
