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

    public void Dispose()
    {
        Log.MessageLogged -= Hear;
        _folder.Dispose();
    }

    private void Hear(LogLevel level, string message)
    {
        if (level == LogLevel.WARNING) _warnings.Add(message);
    }

    [Theory]
    [InlineData(1, 0, "The warriors file holds a 99 that can't be owned; it is skipped.")]
    [InlineData(0, 1, "The warriors file holds a ARCHER that can't be owned; it is skipped.")]
    [InlineData(2_000, 0, "The warriors file holds 2000 records that can't be owned (the first is a 99); they are skipped.")]
    [InlineData(700, 1_300, "The warriors file holds 2000 records that can't be owned (the first is a 99); they are skipped.")]
    [InlineData(0, 2_000, "The warriors file holds 2000 records that can't be owned (the first is a ARCHER); they are skipped.")]
    public void Records_that_cannot_be_owned_are_skipped_with_one_warning_that_counts_them(int unknown, int repeats, string warning)
    {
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
    }

    private static string Record(int type, int level) => "{\"Type\": " + type + ", \"Level\": " + level + ", \"Duplicates\": 0}";
}
