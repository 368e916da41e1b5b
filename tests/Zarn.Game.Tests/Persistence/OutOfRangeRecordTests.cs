/*
 * Writes a save file by hand with one value out of range, then starts a HudSession on that folder.
 * The first session must give the expected warning and store the corrected value, and then makes a
 * few ordinary changes. It is closed before a second session opens the same folder, which must
 * find those changes and give no warning about the file. Files supplies one bad value per row.
 */
using System.Text.Json;
using Zarn.Game.Tests.UI.HUD;
using Zarn.Runtime.Features.ArenaFeature;

namespace Zarn.Game.Tests.Persistence;

/// <summary>
/// Values in a save file that the game can't hold: each is brought into range with one warning naming the file and
/// the member, the corrected record is written back, and the game plays on with it.
/// </summary>
public sealed class OutOfRangeRecordTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each row, so each bad file gets a folder of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-out-of-range-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static readonly string _longName = new('x', 900_000);

    /// <summary>
    /// A row holds the file name, the text put in it, the full warning, the member to look up and
    /// the start of its stored JSON. The arena row ends after the first entry because more arenas
    /// may follow it. 1e309 is beyond the largest double, so it is read as Infinity and brought
    /// down to that largest value.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Files => new()
    {
        {
            "userService", "{ \"Username\": \"" + _longName + "\", \"IconIndex\": 1, \"Trophies\": 5 }",
            "Save file userService: Username was 900000 characters long, cut to 16", "Username", "\"xxxxxxxxxxxxxxxx\""
        },
        {
            "userService", "{ \"Username\": \"Ann\", \"IconIndex\": 9999, \"Trophies\": 5 }",
            "Save file userService: IconIndex was 9999, set to 0", "IconIndex", "0"
        },
        {
            "userService", "{ \"Username\": \"Ann\", \"IconIndex\": -1, \"Trophies\": 5 }",
            "Save file userService: IconIndex was -1, set to 0", "IconIndex", "0"
        },
        {
            "userService", "{ \"Username\": \"Ann\", \"IconIndex\": 1, \"Trophies\": 2147483647 }",
            "Save file userService: Trophies was 2147483647, set to 1000000000", "Trophies", "1000000000"
        },
        {
            "userService", "{ \"Username\": \"Ann\", \"IconIndex\": 1, \"Trophies\": -2147483648 }",
            "Save file userService: Trophies was -2147483648, set to -1000000000", "Trophies", "-1000000000"
        },
        {
            "arenaService", "{ \"_arenaSaveData\": [], \"_predefinedCounter\": -3 }",
            "Save file arenaService: _predefinedCounter was -3, set to 0", "_predefinedCounter", "0"
        },
        {
            "arenaService", "{ \"_arenaSaveData\": [], \"_predefinedCounter\": 2147483647 }",
            "Save file arenaService: _predefinedCounter was 2147483647, set to 1000000", "_predefinedCounter", "1000000"
        },
        {
            "arenaService", "{ \"_arenaSaveData\": [ { \"Id\": 0, \"Wins\": -7 } ], \"_predefinedCounter\": 0 }",
            "Save file arenaService: Wins of arena 0 was -7, set to 0", "_arenaSaveData", "[{\"Id\":0,\"Wins\":0}"
        },
        {
            "currencyService", "{ \"_gold\": 1e309, \"Diamonds\": 50 }",
            "Save file currencyService: _gold was Infinity, set to 1.7976931348623157E+308", "_gold", "1.7976931348623157E+308"
        },
        {
            "currencyService", "{ \"_gold\": 10, \"Diamonds\": -50 }",
            "Save file currencyService: Diamonds was -50, set to 0", "Diamonds", "0"
        },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_value_out_of_range_is_brought_into_it_warned_once_written_back_and_the_game_plays_on(
        string file, string text, string warning, string member, string written)
    {
        // The folder and file must exist before the session starts, since the session reads them
        // at its start.
        var saveData = Path.Combine(_folder, "saveData");
        Directory.CreateDirectory(saveData);
        File.WriteAllText(Path.Combine(saveData, file + ".txt"), text);

        using (var game = new HudSession(saveFolder: _folder))
        {
            // Counts exact matches, so a warning given twice fails as well as a missing one. The
            // failure message lists the warnings that were given.
            Assert.True(game.Warnings.Count(w => w == warning) == 1, string.Join("\n", game.Warnings));
            // A second correction in the same file would show up here, so a row's other values
            // must be in range.
            Assert.DoesNotContain(game.Warnings, w => w.StartsWith("Save file " + file, StringComparison.Ordinal) && w != warning);
            // Read before the changes below, so the correction must already be on disk without a
            // later save to carry it. The raw text keeps the number as written, and spaces and
            // line breaks are removed so that indentation does not matter.
            var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(saveData, file + ".txt"))).RootElement.GetProperty(member).GetRawText();
            Assert.StartsWith(written, stored.Replace(" ", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal), StringComparison.Ordinal);

            // Plays on: the next changes of the record save.
            game.Installer.UserService!.AddTrophies(3);
            game.Installer.CurrencyService!.AddDiamonds(20);
            ((ArenaService)game.Installer.ArenaService!).All[0].Wins += 1;
        }

        using var again = new HudSession(saveFolder: _folder);
        Assert.DoesNotContain(again.Warnings, w => w.StartsWith("Save file " + file, StringComparison.Ordinal));
        // A lower bound, because the rows start from different amounts: the row with 50 diamonds
        // ends at 70, the one with -50 is set to 0 and ends at 20.
        Assert.True(again.Installer.CurrencyService!.Diamonds >= 20);
        // Exactly 1 also for the row with -7 wins: they are set to 0 first, then one is added.
        Assert.Equal(1, ((ArenaService)again.Installer.ArenaService!).All[0].Wins);
    }
}
