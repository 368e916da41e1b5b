using System.Text.Json.Serialization;
using Zarn.Engine;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightHistoryFeature;
using Zarn.Runtime.Features.GameWindowFeature;
using Zarn.Runtime.Features.SoundFeature;
using Zarn.Runtime.Features.SplashScreenFeature;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Persistence;

/// <summary>The serialisation of every save record, generated at build time so that a trimmed build keeps it.</summary>
[AuthoredContent]
[JsonSerializable(typeof(CurrencyServiceSaveData))]
[JsonSerializable(typeof(UserServiceSaveData))]
[JsonSerializable(typeof(ArenaServiceSaveData))]
[JsonSerializable(typeof(WarriorServiceSaveData))]
[JsonSerializable(typeof(SoundServiceSaveData))]
[JsonSerializable(typeof(TutorialServiceSaveData))]
[JsonSerializable(typeof(SplashScreenServiceSaveData))]
[JsonSerializable(typeof(FightServiceSaveData))]
[JsonSerializable(typeof(GameWindowSaveData))]
[JsonSerializable(typeof(FightHistorySaveData))]
internal sealed partial class SaveRecordsJson : JsonSerializerContext
{
    /// <summary>The one instance, with the save files' text form.</summary>
    public static SaveRecordsJson Files { get; } = new(SaveFormat.CreateOptions());
}
