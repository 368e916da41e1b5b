using System.Text.Json.Serialization;

namespace Zarn.Runtime.Features.ArenaFeature;

/// <summary>
/// The wins booked in one arena, kept inside the arena file as "Id" and "Wins". Each change of wins calls
/// <see cref="Save"/>, which the arena service points at the whole file.
/// </summary>
public sealed class ArenaSaveData
{
    public ArenaSaveData(int id, int wins)
    {
        Id = id;
        Wins = wins;
    }

    public int Id { get; }

    public int Wins { get; private set; }

    /// <summary>Writes the owner's file; absent on records nobody has wired.</summary>
    [JsonIgnore]
    public Action? Save { get; set; }

    public void SetWins(int value)
    {
        Wins = value;
        Save?.Invoke();
    }

    /// <summary>A record tests true when it exists.</summary>
    public static implicit operator bool(ArenaSaveData? saveData) => saveData is not null;
}
