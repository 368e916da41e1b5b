using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.FightHistoryFeature;

/// <summary>
/// The fight history file: the last <see cref="CAPACITY"/> fights, newest first ("_entries"). Every fight added
/// writes the file; a file read brings its entries into range and drops what can't be shown.
/// </summary>
public sealed class FightHistorySaveData : SaveData<FightHistorySaveData>
{
    public const string FILE = "fightHistory";
    public const int CAPACITY = 50;

    private List<FightHistoryEntry> _entries = new();

    /// <summary>Stored as "_entries".</summary>
    [JsonInclude, JsonPropertyName("_entries"), JsonPropertyOrder(SaveFormat.STORED_FIELD_ORDER)]
    internal List<FightHistoryEntry> StoredEntries
    {
        get => _entries;
        set => _entries = value;
    }

    /// <summary>Newest first.</summary>
    [JsonIgnore]
    public IReadOnlyList<FightHistoryEntry> Entries => _entries ??= new();

    /// <summary>Puts the fight first, lets the oldest go past <see cref="CAPACITY"/> and writes the file.</summary>
    public void Add(FightHistoryEntry entry)
    {
        (_entries ??= new()).Insert(0, entry);
        if (_entries.Count > CAPACITY) _entries.RemoveRange(CAPACITY, _entries.Count - CAPACITY);
        Save();
    }

    protected override void Prepare(FightHistorySaveData read)
    {
        var kept = new List<FightHistoryEntry>();
        foreach (var entry in read._entries ?? [])
        {
            if (entry is null || !Enum.IsDefined(entry.Result)) continue;
            Mend(entry);
            kept.Add(entry);
            if (kept.Count == CAPACITY) break;
        }
        read._entries = kept;
    }

    // A hand-edited entry keeps what can be shown: missing texts become empty, numbers come into range and
    // warriors of unknown kinds or tiers leave the squad.
    private static void Mend(FightHistoryEntry entry)
    {
        entry.Arena ??= "";
        entry.Opponent ??= "";
        entry.Rounds = Math.Max(0, entry.Rounds);
        entry.RoundsWon = Math.Clamp(entry.RoundsWon, 0, entry.Rounds);
        if (!double.IsFinite(entry.Gold) || entry.Gold < 0) entry.Gold = 0;
        entry.Squad = (entry.Squad ?? []).Where(w => w is not null && Enum.IsDefined(w.Type) && w.Tier >= 1).ToList();
    }

    protected override JsonTypeInfo<FightHistorySaveData> TypeInfo => SaveRecordsJson.Files.FightHistorySaveData;

    protected override string SaveFile => FILE;
}
