/*
 * Feeds WarriorService files with unknown kinds, repeated kinds and numbers out of range, then
 * checks the log, the collection and the file written back. The test class listens to the static
 * log event from its constructor until Dispose, so _warnings holds what one test case caused. Each
 * test writes its file before the service starts, since the service reads it on starting. Record
 * builds the JSON entries from raw numbers, which allows kinds that the enum lacks.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing;

namespace Zarn.Game.Tests.Warriors;

/// <summary>A warriors file stuffed with records that can't be owned costs one warning, not one per record.</summary>
public sealed class WarriorsFileWarningTests : IDisposable
{
    private const string FILE = "warriorService";

    private readonly SaveFolder _folder = new();
    private readonly WarriorFixtures.Cast _cast = new();
    private readonly List<string> _warnings = new();

    public WarriorsFileWarningTests() => Log.MessageLogged += Hear;

    /// <summary>
    /// The log event is static and outlives this object, so without the removal it would keep
    /// calling Hear on finished test cases.
    /// </summary>
    public void Dispose()
    {
        Log.MessageLogged -= Hear;
        _folder.Dispose();
    }

    /// <summary>
    /// Messages of other levels are dropped, so that Assert.Single counts warnings only.
    /// </summary>
    private void Hear(LogLevel level, string message)
    {
        if (level == LogLevel.WARNING) _warnings.Add(message);
    }

    /// <summary>
    /// One bad record is named by itself; more are summed up by count, with the first as the
    /// example. With 700 unknown and 1300 repeated records the text says 2000 and names 99, which
    /// comes first in the file. A value without an enum name prints as its number.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "The warriors file holds a 99 that can't be owned; it is skipped.")]
    [InlineData(0, 1, "The warriors file holds a ARCHER that can't be owned; it is skipped.")]
    [InlineData(2_000, 0, "The warriors file holds 2000 records that can't be owned (the first is a 99); they are skipped.")]
    [InlineData(700, 1_300, "The warriors file holds 2000 records that can't be owned (the first is a 99); they are skipped.")]
    [InlineData(0, 2_000, "The warriors file holds 2000 records that can't be owned (the first is a ARCHER); they are skipped.")]
    public void Records_that_cannot_be_owned_are_skipped_with_one_warning_that_counts_them(int unknown, int repeats, string warning)
    {
        // The first record of kind 1 is the one that is kept, at level 2; the later ones at level
        // 4 count as repeats.
        var records = new List<string> { Record(1, 2) };
        records.AddRange(Enumerable.Repeat(Record(99, 1), unknown));
        records.AddRange(Enumerable.Repeat(Record(1, 4), repeats));
        _folder.Write(FILE, "{\"_warriorSaveData\": [" + string.Join(",", records) + "]}");

        var service = _cast.Service();
        service.Init();
        service.Run();

        Assert.Equal(warning, Assert.Single(_warnings));
        var archer = Assert.Single(service.YourWarriors);
        Assert.Equal((WarriorType.ARCHER, 2), (archer.Type, archer.Level));
        // What was skipped is not written back.
        Assert.Equal("{\n  \"_warriorSaveData\": [\n    {\n      \"Type\": 1,\n      \"Level\": 2,\n      \"Duplicates\": 0\n    }\n  ]\n}", _folder.Read(FILE));
    }

    [Fact]
    public void A_file_under_the_cap_whose_unknown_records_would_rewrite_past_it_keeps_the_known_warriors_and_is_written_small()
    {
        // One known warrior stands before the flood and one after it, so stopping early would lose
        // the second.
        var records = new List<string> { Record(1, 3) };
        records.AddRange(Enumerable.Repeat(Record(99, 1), 21_000));
        records.Add(Record(0, 2));
        var text = "{\"_warriorSaveData\":[" + string.Join(",", records) + "]}";
        // An unknown record takes 42 characters with its comma, so 21000 make 882000. Written back
        // with indents, each would take about 72, or some 1.5 million in all. The text is plain
        // ASCII, so its length equals its size in bytes.
        Assert.InRange(text.Length, 800_000, SaveData.Runtime.DataPersistence.MAX_FILE_BYTES);
        _folder.Write(FILE, text);

        var service = _cast.Service();
        service.Init();
        service.Run();

        Assert.Equal("The warriors file holds 21000 records that can't be owned (the first is a 99); they are skipped.", Assert.Single(_warnings));
        Assert.Equal([(WarriorType.ARCHER, 3), (WarriorType.SWORDSMAN, 2)], service.YourWarriors.Select(w => (w.Type, w.Level)));
        // The file was readable, so it must not be set aside as corrupt.
        Assert.False(File.Exists(_folder.PathOf(FILE) + ".corrupt"));
        Assert.True(new FileInfo(_folder.PathOf(FILE)).Length < 1_000);
        // The warriors kept from such a file still have a working save callback.
        service.YourWarriors[0].Duplicates += 1;
        Assert.Contains("\"Duplicates\": 1", _folder.Read(FILE), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row has one number out of range, hence one warning. A number too low goes to the lower
    /// limit and one too high to the upper: level -5 becomes 1 and int.MaxValue becomes 5. The
    /// other number stays, as the 3 cards in the second row do.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, "Save file warriorService: Level out of range (ARCHER: 0, set to 1)")]
    [InlineData(-5, 3, 1, 3, "Save file warriorService: Level out of range (ARCHER: -5, set to 1)")]
    [InlineData(int.MaxValue, 0, 5, 0, "Save file warriorService: Level out of range (ARCHER: 2147483647, set to 5)")]
    [InlineData(2, -4, 2, 0, "Save file warriorService: Duplicates out of range (ARCHER: -4, set to 0)")]
    [InlineData(2, int.MaxValue, 2, WarriorService.MAX_CARDS, "Save file warriorService: Duplicates out of range (ARCHER: 2147483647, set to 1000000)")]
    public void A_level_or_card_count_out_of_range_is_brought_into_it_with_one_warning_and_written_back(int level, int cards, int heldLevel, int heldCards, string warning)
    {
        _folder.Write(FILE, "{\"_warriorSaveData\": [" + "{\"Type\": 1, \"Level\": " + level + ", \"Duplicates\": " + cards + "}]}");

        var service = _cast.Service();
        service.Init();
        service.Run();

        Assert.Equal(warning, Assert.Single(_warnings));
        var archer = Assert.Single(service.YourWarriors);
        Assert.Equal((heldLevel, heldCards), (archer.Level, archer.Duplicates));
        var written = _folder.Read(FILE);
        Assert.Contains("\"Level\": " + heldLevel + ",", written, StringComparison.Ordinal);
        // The line break right after the number makes the match exact; without it, an expected 0
        // would match any text that merely starts with 0.
        Assert.Contains("\"Duplicates\": " + heldCards + "\n", written, StringComparison.Ordinal);
    }

    private static string Record(int type, int level) => "{\"Type\": " + type + ", \"Level\": " + level + ", \"Duplicates\": 0}";
}
