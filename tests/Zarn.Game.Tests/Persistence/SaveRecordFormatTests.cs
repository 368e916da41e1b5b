/*
 * Checks the save format of eight records against fixed sample texts, in both directions. Build
 * makes a record with the sample values and its file is compared byte for byte, while Reload loads
 * a sample file, saves it and expects the same text. Both pick the record by the file name given
 * in Records, so a new row needs a case in each. A separate test uses reflection to check that the
 * record types have generated serialisation.
 */
using System.Reflection;
using System.Text;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.SoundFeature;
using Zarn.Runtime.Features.SplashScreenFeature;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;
using Zarn.Testing;

namespace Zarn.Game.Tests.Persistence;

/// <summary>
/// The bytes each record's file held before its serialisation was generated at build time, written by the
/// reflection-based writer of the previous release for the same values: the generated writer must match them,
/// and read them back to the same values.
/// </summary>
public sealed class SaveRecordFormatTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string> Records => new()
    {
        { "currencyService", "{\n  \"_gold\": 1234.25,\n  \"Diamonds\": 20.5\n}" },
        { "userService", "{\n  \"Username\": \"Ann\\u00E9 \\u0022Z\\u0022\",\n  \"IconIndex\": 3,\n  \"Trophies\": 77\n}" },
        { "arenaService", "{\n  \"_arenaSaveData\": [\n    {\n      \"Id\": 0,\n      \"Wins\": 3\n    },\n    {\n      \"Id\": 2,\n      \"Wins\": 11\n    }\n  ],\n  \"_predefinedCounter\": 4\n}" },
        { "warriorService", "{\n  \"_warriorSaveData\": [\n    {\n      \"Type\": 1,\n      \"Level\": 2,\n      \"Duplicates\": 5\n    },\n    {\n      \"Type\": 8,\n      \"Level\": 1,\n      \"Duplicates\": 0\n    }\n  ]\n}" },
        { "soundService", "{\n  \"Muted\": true\n}" },
        { "tutorialService", "{\n  \"TutorialCompleted\": true\n}" },
        { "splashScreenService", "{\n  \"Timer\": 2.75\n}" },
        { "fightService", "{\n  \"FightLevel\": 3\n}" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_record_is_written_byte_for_byte_as_the_previous_release_wrote_it(string file, string expected)
    {
        Build(file);

        // Comparing bytes and not strings also catches a byte order mark or a changed encoding.
        // The folder constant is reached through one record's closed generic type, whichever
        // record the row names.
        Assert.Equal(Encoding.ASCII.GetBytes(expected), File.ReadAllBytes(DataPersistence.GetFilePath(SaveData<CurrencyServiceSaveData>.SAVE_FOLDER, file)));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_file_of_the_previous_release_reads_back_and_is_rewritten_unchanged(string file, string expected)
    {
        _folder.Write(file, expected);

        // A member that is lost or altered on loading would change the text that is saved back.
        Reload(file);

        Assert.Equal(expected, _folder.Read(file));
    }

    [Fact]
    public void Every_save_record_of_the_game_has_its_generated_serialisation()
    {
        // Finds concrete types whose direct base is SaveData<>. A record that inherits through a
        // class in between would not be found.
        var records = typeof(SaveRecordsJson).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(SaveData<>));

        Assert.All(records, t => Assert.NotNull(SaveRecordsJson.Files.GetTypeInfo(t)));
        // Assert.All passes on an empty sequence, so the count proves that the query found the
        // records. Adding or removing a record type means changing this number.
        Assert.Equal(10, records.Count());
    }

    /// <summary>Builds the record with the sample values through its own operations, which write the file.</summary>
    private static void Build(string file)
    {
        switch (file)
        {
            case "currencyService":
                // The constructor supplies the 20.5 diamonds, and setting Gold stores the amount
                // under the name _gold.
                var currency = new CurrencyServiceSaveData(20.5);
                Set(currency, nameof(CurrencyServiceSaveData.Gold), 1234.25);
                break;
            // This record and the fight record are saved by an explicit call, while the other
            // cases rely on their constructor, setter or method to write the file.
            case "userService": new UserServiceSaveData("Ann\u00e9 \"Z\"", 3, 77).Save(); break;
            case "arenaService":
                var arenas = new ArenaServiceSaveData();
                arenas.Add(new ArenaSaveData(0, 3));
                arenas.Add(new ArenaSaveData(2, 11));
                arenas.PredefinedCounter = 4;
                break;
            case "warriorService":
                var warriors = new WarriorServiceSaveData();
                // Warrior types are stored as numbers, ARCHER as 1 and SORCERER as 8, so
                // renumbering the enum would change what existing files mean.
                warriors.Add(new WarriorSaveData(WarriorType.ARCHER, 2, 5));
                warriors.Add(new WarriorSaveData(WarriorType.SORCERER, 1, 0));
                break;
            case "soundService": Set(new SoundServiceSaveData(), nameof(SoundServiceSaveData.Muted), true); break;
            case "tutorialService": Set(new TutorialServiceSaveData(), nameof(TutorialServiceSaveData.TutorialCompleted), true); break;
            case "splashScreenService": new SplashScreenServiceSaveData().SetTimer(2.75f); break;
            case "fightService": new FightServiceSaveData { FightLevel = 3 }.Save(); break;
        }
    }

    /// <summary>
    /// A name without a case here would leave the file just as the test wrote it, and the
    /// comparison would hold without any loading.
    /// </summary>
    private static void Reload(string file)
    {
        switch (file)
        {
            case "currencyService": new CurrencyServiceSaveData().Load().Save(); break;
            case "userService": new UserServiceSaveData().Load().Save(); break;
            case "arenaService": new ArenaServiceSaveData().Load().Save(); break;
            case "warriorService": new WarriorServiceSaveData().Load().Save(); break;
            case "soundService": new SoundServiceSaveData().Load().Save(); break;
            case "tutorialService": new TutorialServiceSaveData().Load().Save(); break;
            case "splashScreenService": new SplashScreenServiceSaveData().Load().Save(); break;
            case "fightService": new FightServiceSaveData().Load().Save(); break;
        }
    }

    /// <summary>
    /// Reflection can call a setter that is not public, as long as the property has a public
    /// accessor. The boxed value must fit the property's type, and a wrong name ends in a
    /// NullReferenceException.
    /// </summary>
    private static void Set(object record, string property, object value) =>
        record.GetType().GetProperty(property, BindingFlags.Instance | BindingFlags.Public)!.SetValue(record, value);
}
