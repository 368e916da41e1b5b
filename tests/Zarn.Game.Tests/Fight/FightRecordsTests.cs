/*
 * Checks two small fight records without a running fight: the lookup of a possible enemy by index,
 * and the JSON save file of the fight level. The save test works in its own SaveFolder.
 */
using System.Text.Json;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Testing;

namespace Zarn.Game.Tests.Fight;

public sealed class FightRecordsTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    [InlineData(4, false)]
    public void IsPossible_ReadsTheFlagOfTheArenaWarrior_AndIsFalseOutsideTheFour(int index, bool expected)
    {
        // Two records separate a false flag from an index out of range: index 1 is false in the
        // first and true in the second, while -1 and 4 are false in both.
        var mixed = new PveRoundPossibleEnemies { First = true, Second = false, Third = true, Fourth = false };
        var all = new PveRoundPossibleEnemies { First = true, Second = true, Third = true, Fourth = true };

        Assert.Equal(expected, mixed.IsPossible(index));
        Assert.Equal(index is >= 0 and <= 3, all.IsPossible(index));
    }

    [Fact]
    public void TheFightFile_HoldsOnlyTheLevel_UnderItsOwnName()
    {
        using var folder = new SaveFolder();
        folder.Write("fightService", "{\n  \"FightLevel\": 3\n}");

        var loaded = new FightServiceSaveData().Load();
        Assert.Equal(3, loaded.FightLevel);

        loaded.Save();
        using var written = JsonDocument.Parse(folder.Read("fightService"));
        // Listing every member makes an added or renamed one fail the test, which reading
        // FightLevel alone would miss.
        var members = written.RootElement.EnumerateObject().Select(m => (m.Name, m.Value.GetInt32())).ToList();
        Assert.Equal([("FightLevel", 3)], members);
    }
}
