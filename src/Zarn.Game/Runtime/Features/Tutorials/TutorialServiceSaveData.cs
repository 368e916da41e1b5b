using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>
/// Whether the tutorial has been played to its end, kept as "TutorialCompleted". Setting it writes the file; the
/// setter is internal so that reading a file never writes one (the value arrives through the constructor).
/// </summary>
public sealed class TutorialServiceSaveData : SaveData<TutorialServiceSaveData>
{
    private bool _tutorialCompleted;

    public TutorialServiceSaveData(bool tutorialCompleted = false)
    {
        _tutorialCompleted = tutorialCompleted;
    }

    public bool TutorialCompleted
    {
        get => _tutorialCompleted;
        internal set
        {
            _tutorialCompleted = value;
            Save();
        }
    }

    protected override JsonTypeInfo<TutorialServiceSaveData> TypeInfo => SaveRecordsJson.Files.TutorialServiceSaveData;

    protected override string SaveFile => "tutorialService";
}
