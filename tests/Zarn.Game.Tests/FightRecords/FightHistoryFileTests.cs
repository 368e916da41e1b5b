/*
 * Writes fight histories to a save folder, or plants hand-made text there, and checks what a new
 * FightHistorySaveData loads from it. Entry builds numbered fights for the round trip, while the
 * other tests write the JSON themselves to reach damaged, out-of-range and overlong files. Reading
 * through a new object matters: it shows what is in the file and not what the first object
 * remembers.
 */
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightHistoryFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing;

namespace Zarn.Game.Tests.FightRecords;

/// <summary>The history file: capped, newest first, read back as written, and never a crash on a bad one.</summary>
public sealed class FightHistoryFileTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose()
    {
        // xUnit calls Dispose after each test case, so static state is reset before the next one
        // begins.
        GameStatics.ResetAll();
        _folder.Dispose();
    }

    /// <summary>
    /// Derives the fields from n, so that neighbouring entries differ. Entry 8 is a PvP defeat
    /// against "Rival 8" with 8 of 11 rounds won, -10 trophies and 80 gold.
    /// </summary>
    private static FightHistoryEntry Entry(int n) => new(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddHours(n),
        "Arena " + n, "Rival " + n, n % 2 == 0, n % 11, 11, n % 3 == 0 ? FightResult.VICTORY : FightResult.DEFEAT, false,
        n % 3 == 0 ? 30 : -10, n * 10.0, [new FightHistoryWarrior(WarriorType.KNIGHT, 2), new FightHistoryWarrior(WarriorType.ARCHER, 1)]);

    [Fact]
    public void The_history_keeps_the_last_fifty_fights_newest_first_and_reads_them_back_as_written()
    {
        var history = new FightHistorySaveData();
        // Nothing here asks for a save, so Add itself has to write the file that the new object
        // reads below.
        for (var n = 1; n <= 57; n++) history.Add(Entry(n));

        var read = new FightHistorySaveData().Load();

        Assert.Equal(FightHistorySaveData.CAPACITY, history.Entries.Count);
        // Of 57 fights the first 7 drop out, which leaves 57 down to 8.
        Assert.Equal(Enumerable.Range(8, 50).Reverse().Select(n => "Rival " + n), history.Entries.Select(e => e.Opponent));
        Assert.Equal(history.Entries.Select(e => (e.Date, e.Arena, e.Opponent, e.Pvp, e.RoundsWon, e.Rounds, e.Result, e.Trophies, e.Gold)),
            read.Entries.Select(e => (e.Date, e.Arena, e.Opponent, e.Pvp, e.RoundsWon, e.Rounds, e.Result, e.Trophies, e.Gold)));
        Assert.Equal([(WarriorType.KNIGHT, 2), (WarriorType.ARCHER, 1)], read.Entries[0].Squad.Select(w => (w.Type, w.Tier)));
        // DateTime equality ignores Kind, so the comparison above would pass even if UTC had been
        // lost.
        Assert.Equal(DateTimeKind.Utc, read.Entries[0].Date.Kind);
    }

    /// <summary>
    /// The number is how many entries survive. Text that cannot be parsed, or is no list, gives 0;
    /// null entries and unknown results are dropped one by one, while an entry that only lacks
    /// texts or a squad is kept.
    /// </summary>
    public static TheoryData<string, string, int> BadFiles => new()
    {
        { "not json", "{ \"_entries\": [ {\"Date\": ", 0 },
        { "not a list", "{ \"_entries\": 12 }", 0 },
        { "nulls among entries", "{ \"_entries\": [ null, { \"Opponent\": \"Ann\", \"Result\": 1 }, null ] }", 1 },
        { "an unknown result", "{ \"_entries\": [ { \"Opponent\": \"Ann\", \"Result\": 7 }, { \"Opponent\": \"Bo\", \"Result\": 0 } ] }", 1 },
        { "no texts and no squad", "{ \"_entries\": [ { \"Arena\": null, \"Opponent\": null, \"Squad\": null, \"Result\": 0 } ] }", 1 },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_history_file_reads_as_what_can_be_shown_without_a_crash(string why, string text, int kept)
    {
        _folder.Write(FightHistorySaveData.FILE, text);

        var read = new FightHistorySaveData().Load();

        Assert.True(kept == read.Entries.Count, why);
        Assert.All(read.Entries, e =>
        {
            Assert.NotNull(e.Arena);
            Assert.NotNull(e.Opponent);
            Assert.NotNull(e.Squad);
        });
    }

    [Fact]
    public void A_hand_edited_entry_comes_into_range_and_keeps_only_the_warriors_it_can_show()
    {
        _folder.Write(FightHistorySaveData.FILE, "{ \"_entries\": [ { \"Opponent\": \"Ann\", \"Result\": 0, \"Rounds\": 5, " +
            "\"RoundsWon\": 9, \"Gold\": -4, \"Squad\": [ { \"Type\": 4, \"Tier\": 2 }, { \"Type\": 99, \"Tier\": 1 }, null, " +
            "{ \"Type\": 1, \"Tier\": 0 } ] } ] }");

        var entry = Assert.Single(new FightHistorySaveData().Load().Entries);

        // The 9 rounds won are cut to the 5 played, and the gold of -4 is raised to 0.
        Assert.Equal(5, entry.RoundsWon);
        Assert.Equal(0, entry.Gold);
        // Dropped are the unknown type 99, the null and the warrior of tier 0.
        Assert.Equal([(WarriorType.KNIGHT, 2)], entry.Squad.Select(w => (w.Type, w.Tier)));
    }

    [Fact]
    public void A_file_of_more_than_fifty_fights_keeps_the_first_fifty_it_holds()
    {
        // The file is newest first, so the cap cuts from its end: R0 to R49 stay, R50 to R69 go.
        var many = string.Join(",", Enumerable.Range(0, 70).Select(n => $"{{ \"Opponent\": \"R{n}\", \"Result\": 0 }}"));
        _folder.Write(FightHistorySaveData.FILE, "{ \"_entries\": [" + many + "] }");

        var read = new FightHistorySaveData().Load();

        Assert.Equal(Enumerable.Range(0, 50).Select(n => "R" + n), read.Entries.Select(e => e.Opponent));
    }
}
