/*
 * Pins the text of the save files and the rules for reading them by going through real files. A
 * test either saves a record and compares its file character by character, or writes a file by
 * hand, loads it and checks the values. Records are never told a folder: they find it through
 * static state that the fixture redirects, so the fixture must exist before a record is saved or
 * loaded. xUnit makes a new instance of the class for each test case and disposes it afterwards,
 * so no case sees another's files.
 */
using System.Text;
using Zarn.SaveData.Runtime;
using Zarn.SaveData.Tests.Fixtures;

namespace Zarn.SaveData.Tests;

public sealed class SaveFileFormatTests : IDisposable
{
    private readonly SaveFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Write_PutsMarkedFieldsFirst_ThenPublicProperties_TwoSpaceIndent_EnumAsInteger()
    {
        // Music is set to false because its default is true, so the file shows the value that was
        // set and not a default.
        var record = new OptionsSaveData { Volume = 3, Difficulty = Difficulty.HARD, Music = false };

        record.Save();

        // Volume appears twice, as the marked field _volume and as the public property, and the
        // computed DoubleVolume is written as well (2 x 3 = 6). Line ends are a bare \n on every
        // platform, with none after the closing brace.
        const string expected =
            "{\n" +
            "  \"_volume\": 3,\n" +
            "  \"_playerName\": \"Player\",\n" +
            "  \"Music\": false,\n" +
            "  \"Difficulty\": 2,\n" +
            "  \"DoubleVolume\": 6,\n" +
            "  \"Volume\": 3,\n" +
            "  \"PlayerName\": \"Player\",\n" +
            "  \"Unmarked\": 12\n" +
            "}";
        Assert.Equal(expected, _folder.ReadFile(OptionsSaveData.FILE));
    }

    [Fact]
    public void Read_MatchesByName_IgnoresUnknownMembers_KeepsDefaultsForMissingOnes_NeverSetsReadOnlyProperties()
    {
        // The unknown member holds a nested array and object, which the reader must skip whole to
        // reach what follows. Volume is missing, so its default of 7 stands and DoubleVolume stays
        // 2 x 7 = 14, whatever the file says.
        _folder.WriteFile(OptionsSaveData.FILE,
            "{ \"_playerName\": \"Kim\", \"Difficulty\": 0, \"Unknown\": [1, 2, {\"x\": 3}], \"DoubleVolume\": 1000 }");

        var loaded = new OptionsSaveData().Load();

        Assert.Equal("Kim", loaded.PlayerName);
        Assert.Equal(Difficulty.EASY, loaded.Difficulty);
        Assert.Equal(7, loaded.Volume);
        Assert.True(loaded.Music);
        Assert.Equal(14, loaded.DoubleVolume);
        Assert.Empty(_folder.Messages);
    }

    [Fact]
    public void RecordWithoutParameterlessConstructor_IsWrittenWithItsReadOnlyProperty_AndBuiltThroughItsConstructor()
    {
        new ProfileSaveData("abc-123", 40).Save();

        Assert.Equal("{\n  \"PlayerId\": \"abc-123\",\n  \"Trophies\": 40\n}", _folder.ReadFile("profileService"));
        // The starting values differ from the saved ones, so the checks pass only if both values
        // came from the file.
        var loaded = new ProfileSaveData("fresh", 0).Load();
        Assert.Equal("abc-123", loaded.PlayerId);
        Assert.Equal(40, loaded.Trophies);
    }

    [Theory]
    [InlineData("{ \"PlayerId\": \"exact\", \"Trophies\": 5 }", "exact", 5)]
    [InlineData("{ \"PlayerId\": \"only id\" }", "only id", 0)]
    [InlineData("{ \"Trophies\": 9 }", null, 9)]
    [InlineData("{ \"playerid\": \"other case\", \"trophies\": 9 }", "other case", 9)]
    [InlineData("{ \"PLAYERID\": \"upper\", \"tROPHIES\": 2 }", "upper", 2)]
    public void ConstructorParameters_AreMatchedToTheFilesNamesIgnoringCase(string json, string? playerId, int trophies)
    {
        // The parameters playerId and trophies take the values of whichever names in the file equal theirs but for case.
        _folder.WriteFile("profileService", json);

        // Neither "fresh" nor -1 is expected in any case. A parameter that the file lacks gets its
        // type's default, null or 0, and not the value held by the record that Load was called on.
        var loaded = new ProfileSaveData("fresh", -1).Load();

        Assert.Equal(playerId, loaded.PlayerId);
        Assert.Equal(trophies, loaded.Trophies);
    }

    [Theory]
    [InlineData("Zo\u00eb")]
    [InlineData("\u5c71\u7530")]
    [InlineData("Stra\u00dfe \ud83d\ude00 <&> \"quoted\" back\\slash")]
    public void TextOutsideSevenBitAscii_IsEscapedInThePureAsciiFile_AndReadsBackUnchanged(string name)
    {
        new OptionsSaveData { PlayerName = name }.Save();

        // The raw bytes are checked because decoding the file to text first would hide how it was
        // stored. The cases include a surrogate pair, and a quote and a backslash, which JSON must
        // escape although they are ASCII.
        var bytes = File.ReadAllBytes(_folder.PathOf(OptionsSaveData.FILE));
        Assert.All(bytes, b => Assert.True(b < 0x80, "byte 0x" + b.ToString("X2") + " is not 7-bit"));
        Assert.Equal(name, new OptionsSaveData().Load().PlayerName);
    }

    [Fact]
    public void AsciiTextWrittenElsewhere_ReadsBackUnchanged()
    {
        // The doubled backslashes put the escapes themselves into the file, here with upper-case
        // hex digits, which must read the same as lower-case ones.
        _folder.WriteFile(OptionsSaveData.FILE, "{\"_playerName\":\"Zo\\u00EB \\u5C71\\u7530\"}");

        Assert.Equal("Zo\u00eb \u5c71\u7530", new OptionsSaveData().Load().PlayerName);
    }

    [Fact]
    public void WarriorsLayout_WritesOnlyTheSubRecordList_InOrder_WithoutTheirCallbacks_AndReadsItBack()
    {
        var roster = new RosterSaveData();
        roster.Add(new WarriorEntrySaveData(Difficulty.HARD, 1, 0));
        roster.Add(new WarriorEntrySaveData(Difficulty.EASY, 4, 2));
        roster.AsReadOnly[0].Duplicates = 3; // the sub-record's callback rewrites the owner's file

        // The first entry was added with 0 duplicates, so the 3 shows that setting the property
        // alone brought the file up to date.
        const string expected =
            "{\n" +
            "  \"_warriorSaveData\": [\n" +
            "    {\n" +
            "      \"Type\": 2,\n" +
            "      \"Level\": 1,\n" +
            "      \"Duplicates\": 3\n" +
            "    },\n" +
            "    {\n" +
            "      \"Type\": 0,\n" +
            "      \"Level\": 4,\n" +
            "      \"Duplicates\": 2\n" +
            "    }\n" +
            "  ]\n" +
            "}";
        Assert.Equal(expected, _folder.ReadFile(RosterSaveData.FILE));

        var loaded = new RosterSaveData().Load();
        Assert.NotSame(roster, loaded);
        Assert.Equal(
            new[] { (Difficulty.HARD, 1, 3), (Difficulty.EASY, 4, 2) },
            loaded.AsReadOnly.Select(w => (w.Type, w.Level, w.Duplicates)).ToArray());
        // The callbacks are not part of the file, so entries come back without one.
        Assert.All(loaded.AsReadOnly, w => Assert.Null(w.Save));

        // Loaded entries can write themselves through their owner only after ConnectEntries. The
        // second entry was saved with level 4, so a 5 in the file can only come from the change
        // below.
        loaded.ConnectEntries();
        loaded.AsReadOnly[1].Level = 5;
        Assert.Contains("\"Level\": 5", _folder.ReadFile(RosterSaveData.FILE));
    }
}
